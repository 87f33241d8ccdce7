using System.Diagnostics;
using Tavolin.Engine.Raylib.Text;
using static Tavolin.BadInputTrials.Checks;

namespace Tavolin.BadInputTrials;

/// <summary>
/// The game's cache files (font lists, glyph images, sound clips) made pipes, links to a device, huge,
/// crafted with the hashes the game checks, or kept in a linked folder: the start costs time, never
/// more, and draws what it draws with a sound cache.
/// </summary>
public static partial class Cases
{
    /// <summary>The peak memory of a start; a good one takes about a fifth of it.</summary>
    public const long PEAK_LIMIT_MB = 1024;

    private static string? s_goodCache, s_reference;

    private static IEnumerable<TrialCase> caches()
    {
        const string group = "caches";
        yield return new(group, "fc-list.txt a named pipe", t => cache(t, "fclist-pipe", c => toPipe(fontList(c, FontListCache.FONTCONFIG_LIST)), FontListCache.FONTCONFIG_LIST));
        yield return new(group, "shipped.txt a named pipe", t => cache(t, "shipped-pipe", c => toPipe(fontList(c, FontListCache.SHIPPED_LIST)), FontListCache.SHIPPED_LIST));
        yield return new(group, "a glyph file a named pipe", t => cache(t, "glyph-pipe", c => toPipe(glyphFiles(c)[0]), ".glyphs"));
        yield return new(group, "a sound clip a named pipe", t => cache(t, "clip-pipe", c => toPipe(music(c)), ".wav"));
        yield return new(group, "a shipped font file a named pipe", shippedFontPipe);
        yield return new(group, "fc-list.txt a link to /dev/zero", t => cache(t, "fclist-zero", c => toZero(fontList(c, FontListCache.FONTCONFIG_LIST)), FontListCache.FONTCONFIG_LIST));
        yield return new(group, "a glyph file a link to /dev/zero", t => cache(t, "glyph-zero", c => toZero(glyphFiles(c)[0]), ".glyphs"));
        yield return new(group, "a sound clip a link to /dev/zero", t => cache(t, "clip-zero", c => toZero(music(c)), ".wav"));
        yield return new(group, "fc-list.txt naming /dev/zero as every face", t => fontListNaming(t, "fclist-faces", FontListCache.FONTCONFIG_LIST));
        yield return new(group, "shipped.txt naming /dev/zero as every face", t => fontListNaming(t, "shipped-faces", FontListCache.SHIPPED_LIST));
        yield return new(group, "every glyph file a sparse 1.9 GB file", t => cache(t, "glyph-huge", c =>
        {
            foreach (var f in glyphFiles(c)) grow(f, 1_900_000_000);
        }, Path.GetFileName(glyphFiles(goodCache(t).cache)[0])));
        yield return new(group, "the music a sparse 1.7 GB file", t => cache(t, "clip-huge", c => grow(music(c), 1_700_000_000), ".wav"));
        yield return new(group, "every clip noise under a good header", t => crafted(t, "clip-noise", "sounds", "*.wav", bytes =>
        {
            // The samples only: the header, the length and whatever follows the samples stay as written.
            new Random(5).NextBytes(bytes.AsSpan(44, bytes.Length - 84));
            return bytes;
        }));
        yield return new(group, "glyph files with letters shuffled", t => crafted(t, "glyph-shuffled", "glyphs", "*.glyphs", bytes =>
            reglyph(bytes, list => list.Select((g, i) => (g.codepoint, list[(i + 1) % list.Count].bitmap)).ToList())));
        yield return new(group, "glyph files with NaN placement", t => crafted(t, "glyph-nan", "glyphs", "*.glyphs", bytes =>
            reglyph(bytes, list => list.Select(g => (g.codepoint, placed(g.bitmap, float.NaN, g.bitmap.right, g.bitmap.width))).ToList())));
        yield return new(group, "glyph files with placement 1e30", t => crafted(t, "glyph-far", "glyphs", "*.glyphs", bytes =>
            reglyph(bytes, list => list.Select(g => (g.codepoint, placed(g.bitmap, -1e30f, 1e30f, g.bitmap.width))).ToList())));
        yield return new(group, "glyph files of 1024 x 1024 glyphs", t => crafted(t, "glyph-giant", "glyphs", "*.glyphs", bytes =>
            reglyph(bytes, list => list.Select(g => (g.codepoint, g.bitmap.isEmpty ? g.bitmap : giant(g.bitmap))).ToList())));
        yield return new(group, "the sounds folder a link elsewhere", linkedSounds);
    }

    /// <summary>A kept font list whose every face is /dev/zero, under the stamp and hash the game checks.</summary>
    private static List<Check> fontListNaming(Trials t, string name, string file) => cacheRun(t, name, c =>
    {
        var path = fontList(c, file);
        // fontconfig's list is stamped with the cache folder too: a start on this one keeps it under the stamp the next start looks for.
        if (file == FontListCache.FONTCONFIG_LIST)
            t.runner.run(t.program, ["--data-dir", t.scratch.newFolder("cache-" + name + "-first"), "--frames", "30"], new Dictionary<string, string> { ["XDG_CACHE_HOME"] = c });
        ulong stamp = BitConverter.ToUInt64(File.ReadAllBytes(path), 8);
        var list = new FontListCache(Path.GetDirectoryName(path)!, file).read(stamp)!;
        var crafted = string.Join('\n', list.Split('\n').Select(l => l.Contains('\t') ? "/dev/zero" + l[l.IndexOf('\t')..] : l));
        new FontListCache(Path.GetDirectoryName(path)!, file).keep(stamp, crafted);
    }, file, what: "outside the font folders").checks;

    private static string fontList(string cache, string name) => Path.Combine(cache, "tavolin", "fonts", name);
    private static string[] glyphFiles(string cache) => Directory.GetFiles(Path.Combine(cache, "tavolin", "glyphs"), "*.glyphs").Order(StringComparer.Ordinal).ToArray();
    // The largest clip, the one worth most to the cache.
    private static string music(string cache) => Directory.GetFiles(Path.Combine(cache, "tavolin", "sounds"), "*.wav").MaxBy(f => new FileInfo(f).Length)!;

    private static void toPipe(string path)
    {
        File.Delete(path);
        mkfifo(path);
    }

    private static void toZero(string path)
    {
        File.Delete(path);
        File.CreateSymbolicLink(path, "/dev/zero");
    }

    private static void grow(string path, long length)
    {
        using var f = new FileStream(path, FileMode.Open);
        f.SetLength(length);
    }

    /// <summary>A glyph file decoded with its own fingerprint, changed, and written by the game's own writer (hash and all).</summary>
    private static byte[] reglyph(byte[] bytes, Func<List<(int codepoint, GlyphBitmap bitmap)>, List<(int codepoint, GlyphBitmap bitmap)>> change)
    {
        var fingerprint = bytes[8..16];
        var glyphs = change(GlyphCache.decode(bytes, fingerprint)!.Where(g => !g.bitmap.isEmpty).ToList());
        return GlyphCache.encode(glyphs.Select(g => KeyValuePair.Create(g.codepoint, g.bitmap)).ToList(), fingerprint);
    }

    private static GlyphBitmap placed(GlyphBitmap b, float left, float right, int side) => new()
    {
        width = side,
        height = b.height,
        pixels = b.pixels,
        left = left,
        bottom = b.bottom,
        right = right,
        top = b.top,
    };

    private static GlyphBitmap giant(GlyphBitmap b)
    {
        float pixel = (b.right - b.left) / b.width;
        return new GlyphBitmap { width = 1024, height = 1024, pixels = new byte[1024 * 1024], left = b.left, bottom = b.bottom, right = b.left + 1024 * pixel, top = b.bottom + 1024 * pixel };
    }

    /// <summary>A cache the game wrote on a first start, and that start's picture: each case copies the one and must draw the other.</summary>
    private static (string cache, string reference) goodCache(Trials t)
    {
        if (s_goodCache is not null) return (s_goodCache, s_reference!);
        var cache = t.scratch.newFolder("cache-good");
        var shot = Path.Combine(t.scratch.root, "cache-good.png");
        var memory = Path.Combine(t.scratch.root, "cache-good.peak");
        var o = t.runner.run(t.program, ["--data-dir", t.scratch.newFolder("cache-good-data"), "--seed", "1", "--screenshot", shot, "--frames", Trials.FRAMES.ToString()],
            new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache }, memory);
        Console.WriteLine($"          a first start, filling its cache: peak memory {peakMb(memory)} MB, {o.took.TotalSeconds:0.0} s");
        if (o.exitCode != 0 || !File.Exists(shot) || glyphFiles(cache).Length == 0 || Directory.GetFiles(Path.Combine(cache, "tavolin", "sounds")).Length == 0)
            throw new InvalidOperationException($"the first start did not fill its cache (exit {o.exitCode}): {o.stderr}");
        (s_goodCache, s_reference) = (cache, shot);
        return (cache, shot);
    }

    /// <summary>A copy of the good cache, damaged, and a start on it: it starts, draws as with a sound cache, and stays within the memory bound.</summary>
    private static (List<Check> checks, RunOutcome outcome, string cache) cacheRun(Trials t, string name, Action<string> damage, string? fileFragment,
        string? program = null, bool samePicture = true, string what = "cannot be used")
    {
        var (good, reference) = goodCache(t);
        var cache = Path.Combine(t.scratch.root, "cache-" + name);
        using (var cp = Process.Start("cp", ["-a", good, cache])!) cp.WaitForExit();
        damage(cache);
        var shot = Path.Combine(t.scratch.root, "cache-" + name + ".png");
        var memory = Path.Combine(t.scratch.root, "cache-" + name + ".peak");
        var o = t.runner.run(program ?? t.program, ["--data-dir", t.scratch.newFolder("cache-" + name + "-data"), "--seed", "1", "--screenshot", shot, "--frames", Trials.FRAMES.ToString()],
            new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache }, memory);
        var checks = new List<Check> { exitCode(o, 0), noTrace(o), picture(shot) };
        bool same = File.Exists(shot) && sha(shot) == sha(reference);
        if (samePicture) checks.Add(fact("drawn as with a sound cache", same, same ? "" : "the picture differs from the first start's"));
        long peak = peakMb(memory);
        Console.WriteLine($"          peak memory {peak} MB, {o.took.TotalSeconds:0.0} s");
        checks.Add(fact($"peak memory under {PEAK_LIMIT_MB} MB", peak is > 0 and < PEAK_LIMIT_MB, $"{peak} MB"));
        if (fileFragment is not null) checks.Add(oneMessage(o, fileFragment, what));
        var odd = Directory.EnumerateFiles(Path.Combine(cache, "tavolin"), "*", SearchOption.AllDirectories)
            .Where(f => new FileInfo(f).LinkTarget is not null || new FileInfo(f).Length >= 16 << 20).ToList();
        checks.Add(fact("every cache file a regular file of a sane size again", odd.Count == 0, odd.Count == 0 ? "" : Path.GetRelativePath(cache, odd[0])));
        return (checks, o, cache);
    }

    // What /usr/bin/time wrote, in KB; -1 when the run left nothing to read.
    private static long peakMb(string file) =>
        File.Exists(file) && long.TryParse(File.ReadAllLines(file).LastOrDefault(), out long kb) ? kb >> 10 : -1;

    private static List<Check> cache(Trials t, string name, Action<string> damage, string? fileFragment) => cacheRun(t, name, damage, fileFragment).checks;

    /// <summary>Every file of a cache folder crafted; the start draws as with a sound cache and writes each of them again.</summary>
    private static IEnumerable<Check> crafted(Trials t, string name, string folder, string pattern, Func<byte[], byte[]> craft)
    {
        var made = new Dictionary<string, string>();
        var (checks, _, cache) = cacheRun(t, name, c =>
        {
            foreach (var f in Directory.GetFiles(Path.Combine(c, "tavolin", folder), pattern))
            {
                File.WriteAllBytes(f, craft(File.ReadAllBytes(f)));
                made[Path.GetFileName(f)] = sha(f);
            }
        }, null);
        var dir = Path.Combine(cache, "tavolin", folder);
        var kept = made.Where(m => File.Exists(Path.Combine(dir, m.Key)) && sha(Path.Combine(dir, m.Key)) == m.Value).Select(m => m.Key).ToList();
        checks.Add(fact("every crafted file made again", kept.Count == 0, kept.Count == 0 ? "" : $"{kept.Count} of {made.Count} kept, e.g. {kept[0]}"));
        return checks;
    }

    private static IEnumerable<Check> shippedFontPipe(Trials t)
    {
        var program = t.scratch.copyOfProgram(t.program, "font-pipe");
        var fonts = Path.Combine(Path.GetDirectoryName(program)!, "Resources", "Fonts");
        // Its family is drawn with another face then, so the picture is not the first start's.
        var face = Directory.GetFiles(fonts, "*.ttf", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Last();
        toPipe(face);
        var (checks, o, _) = cacheRun(t, "font-pipe", _ => { }, null, program, samePicture: false);
        checks.Add(oneMessage(o, Path.GetFileName(face), "not a regular file"));
        return checks;
    }

    private static IEnumerable<Check> linkedSounds(Trials t)
    {
        string elsewhere = "";
        var before = new Dictionary<string, string>();
        var (checks, _, _) = cacheRun(t, "sounds-link", c =>
        {
            var sounds = Path.Combine(c, "tavolin", "sounds");
            elsewhere = Path.Combine(c, "elsewhere");
            Directory.Move(sounds, elsewhere);
            // One clip the start must make again, and a file of the player's named like a clip.
            File.Delete(Directory.GetFiles(elsewhere).MaxBy(f => new FileInfo(f).Length)!);
            File.WriteAllText(Path.Combine(elsewhere, new string('0', 64) + ".wav"), "the player's own file, named like a clip");
            Directory.CreateSymbolicLink(sounds, elsewhere);
            foreach (var f in Directory.GetFiles(elsewhere)) before[Path.GetFileName(f)] = sha(f);
        }, null);
        var after = Directory.GetFiles(elsewhere).ToDictionary(f => Path.GetFileName(f), sha);
        checks.Add(fact("nothing written or removed where the link leads", after.Count == before.Count && after.All(a => before.GetValueOrDefault(a.Key) == a.Value),
            $"{before.Count} files before, {after.Count} after"));
        return checks;
    }
}
