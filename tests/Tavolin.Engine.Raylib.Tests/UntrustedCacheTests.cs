/*
 * Puts unexpected things where the program keeps its cached sounds, glyphs, font lists, compose
 * tables and start-up profile, and checks that the program carries on. The usual path is to let a
 * cache write a good file, swap it with plant or alter its bytes, then read through a new cache
 * object. The result must be right, the log must hold one message and, where the cache rewrites
 * its file, the new one must be sound. Reads that could hang or swallow a huge file go through
 * within10s. The folder _root and the list _log belong to one test at a time, and Dispose clears
 * up after it.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Raylib.Audio;
using Tavolin.Engine.Raylib.Text;
using Tavolin.Foundation.Audio;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>
/// A cache file that is not what the game wrote (a named pipe, a link to a device, a huge file, a
/// crafted one) costs the start the time to make it again, never the start itself; and nothing is
/// written or removed through a linked cache folder.
/// </summary>
[Collection(ConsoleCollection.NAME)]
public sealed class UntrustedCacheTests : IDisposable
{
    /// <summary>
    /// The tests that open a FontFace read this file, so they need the font installed at exactly
    /// this path.
    /// </summary>
    private const string DEJAVU = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private readonly string _root = Directory.CreateTempSubdirectory("tavolin-untrusted-").FullName;
    private readonly List<string> _log = new();

    /// <summary>
    /// The sink is shared by the whole process, which is why the class is in the same collection as
    /// other users of the log.
    /// </summary>
    public UntrustedCacheTests() => Log.setSink((_, message) => { lock (_log) _log.Add(message); });

    public void Dispose()
    {
        Log.setSink(null);
        // A recursive delete removes links themselves and does not follow them, so what the
        // planted links lead to is left alone.
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// The texts serve twice: they show in the test names and they choose the case in plant.
    /// </summary>
    public const string PIPE = "a named pipe", ZERO = "a link to /dev/zero", HUGE = "a sparse 1 GB file", LINK = "a link to a good copy";

    /// <summary>
    /// Puts the given kind of thing at the path, after moving a file already there to the same name
    /// plus ".good". A planted link leads to that copy, so its content is right and only its being
    /// a link is wrong; it needs a file to have been there first.
    /// </summary>
    private static void plant(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Move(path, path + ".good");
        switch (kind)
        {
            case PIPE:
                // Opening a pipe for reading waits until someone opens it for writing, and here
                // nobody does. A careless read would hang.
                using (var p = System.Diagnostics.Process.Start("/usr/bin/mkfifo", [path])!) p.WaitForExit();
                break;
            // This device never reaches an end, so reading until the end would not stop.
            case ZERO: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case HUGE:
                // Setting the length writes no data, so the file is huge by its size but quick to
                // make.
                using (var f = new FileStream(path, FileMode.Create)) f.SetLength(1L << 30);
                break;
            default: File.CreateSymbolicLink(path, path + ".good"); break;
        }
    }

    /// <summary>
    /// Runs the read on a worker, so a read that waits for ever fails the test instead of holding the
    /// run, and checks that it did not take in a huge file whole.
    /// </summary>
    private static T within10s<T>(Func<T> read)
    {
        // Counts what the whole process has allocated, not only the worker, so other threads add
        // to the figure. The limit is generous for that reason.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        // LongRunning asks for a thread of its own, so a read that hangs does not hold a pool
        // thread.
        var task = Task.Factory.StartNew(read, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "the read did not come back");
        long taken = GC.GetTotalAllocatedBytes(precise: true) - before;
        // The limit is 256 MB, a quarter of the planted file: reading that file whole goes over
        // it, while the work of making the content again should stay under.
        Assert.True(taken < 256 << 20, $"the read took {taken >> 20} MB");
        return task.Result;
    }

    /// <summary>
    /// A link is ruled out by its target, and the planted 1 GB file by the limit of 8 MB.
    /// </summary>
    private static bool regular(string path) => File.Exists(path) && new FileInfo(path).LinkTarget is null && new FileInfo(path).Length < 8 << 20;

    public static TheoryData<string> kinds => new() { PIPE, ZERO, HUGE, LINK };

    [Theory, MemberData(nameof(kinds))]
    public void a_sound_clip_that_is_not_a_file_the_game_wrote_is_made_again(string kind)
    {
        // The shortest recipe is taken because it is rendered more than once here.
        var recipe = SoundRecipes.all.OrderBy(r => r.seconds).First();
        var folder = Path.Combine(_root, "sounds");
        var made = new SoundCache(folder).renderOrLoad(recipe);
        string path = new SoundCache(folder).pathFor(recipe);
        plant(path, kind);
        var clip = within10s(() => new SoundCache(folder).renderOrLoad(recipe));
        Assert.Equal(made.samples, clip.samples);
        // Exactly one message, and it must name the path, so a cache that replaced the file
        // without a word would fail.
        Assert.Single(_log, l => l.StartsWith("sound cache: '" + path, StringComparison.Ordinal));
        Assert.True(regular(path));
        _log.Clear();
        Assert.Equal(made.samples.Length, new SoundCache(folder).renderOrLoad(recipe).samples.Length);
        // A silent second read shows that the new file was accepted as it stands.
        Assert.Empty(_log);
    }

    [Theory, MemberData(nameof(kinds))]
    public void a_glyph_file_that_is_not_a_file_the_game_wrote_is_made_again(string kind)
    {
        var folder = Path.Combine(_root, "glyphs");
        string path;
        using (var made = new FontFace(DEJAVU, 0, false, false))
        {
            made.bitmap('A');
            new GlyphCache(folder).save(made);
            // The path depends on the face, so it is asked for while the face is still open.
            path = new GlyphCache(folder).pathFor(made);
        }
        plant(path, kind);
        using var face = new FontFace(DEJAVU, 0, false, false);
        var cache = new GlyphCache(folder);
        // The result is the number of glyphs taken from the file; zero means that the file was
        // turned down.
        Assert.Equal(0, within10s(() => cache.load(face)));
        Assert.Single(_log, l => l.StartsWith("glyph cache: '" + path, StringComparison.Ordinal));
        // The face now draws the glyph itself, which gives save something to write over the
        // planted file.
        face.bitmap('A');
        cache.save(face);
        Assert.True(regular(path));
        using var again = new FontFace(DEJAVU, 0, false, false);
        // One glyph was saved, so one must come back, read from the disk into a face that has
        // drawn nothing.
        Assert.Equal(1, new GlyphCache(folder).load(again));
    }

    [Theory]
    [InlineData(FontListCache.FONTCONFIG_LIST, PIPE)]
    [InlineData(FontListCache.FONTCONFIG_LIST, ZERO)]
    [InlineData(FontListCache.FONTCONFIG_LIST, HUGE)]
    [InlineData(FontListCache.SHIPPED_LIST, PIPE)]
    [InlineData(FontListCache.SHIPPED_LIST, LINK)]
    public void a_font_list_that_is_not_a_file_the_game_wrote_is_listed_again(string file, string kind)
    {
        var folder = Path.Combine(_root, "fonts");
        // The same number 7 is given when keeping and when reading, so the planted file is the
        // only reason for asking again.
        new FontListCache(folder, file).keep(7, "list\n");
        var path = new FontListCache(folder, file).path;
        plant(path, kind);
        int asked = 0;
        Assert.Equal("list\n", within10s(() => new FontListCache(folder, file).readOrAsk(7, () => { asked++; return "list\n"; })));
        // The counter tells a list that was asked for from one read out of the planted link, since
        // both hold the same text.
        Assert.Equal(1, asked);
        Assert.Single(_log, l => l.StartsWith("font list cache: '" + path, StringComparison.Ordinal));
        Assert.True(regular(path));
    }

    [Theory]
    [InlineData(0, 16)]
    [InlineData(1, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 16)]
    [InlineData(100_000, 1 << 20)]
    public void a_file_is_read_whole_up_to_its_bound_and_refused_past_it(int length, int bound)
    {
        var path = Path.Combine(_root, "file.bin");
        var bytes = new byte[length];
        // Seeding with the length gives the same bytes on each run.
        new Random(length).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
        // Either the bytes or a problem comes back, not both. With a bound of 16, lengths up to 16
        // are read whole and 17 is refused; an empty file gives an empty array, not null.
        var read = BoundedFile.read(path, bound, followLinks: false, out var problem);
        if (length <= bound)
        {
            Assert.Null(problem);
            Assert.Equal(bytes, read);
        }
        else
        {
            Assert.Null(read);
            Assert.Contains("larger than", problem);
        }
    }

    [Theory]
    [InlineData(PIPE)]
    [InlineData(ZERO)]
    [InlineData(HUGE)]
    public void a_font_file_that_is_not_a_regular_file_of_a_sane_size_is_not_read(string kind)
    {
        var path = Path.Combine(_root, "Fonts", "Face.ttf");
        // Nothing stood at this path before, so no good copy is made. That is why the linked kind
        // is not among the cases.
        plant(path, kind);
        // Record.Exception hands the exception back as a value. Thrown inside the task, it would
        // reach the test wrapped in an AggregateException.
        var e = within10s(() => Record.Exception(() => new FontFace(path, 0, false, false)));
        Assert.IsType<IOException>(e);
        // Listing the faces of such a file gives an empty result, where opening it as a face
        // throws.
        Assert.Empty(within10s(() => FontCatalog.readFaceSummaries(path)));
    }

    [Fact]
    public void a_font_list_names_faces_only_inside_the_font_folders()
    {
        var fonts = Path.Combine(_root, "fonts");
        var inside = $"{fonts}/a.ttf\t0\tAlpha\n{fonts}/deep/b.otf\t0\tBeta\n";
        // When no row has to go, the very same string object comes back.
        Assert.Same(inside, FontCatalog.onlyFontsIn(inside, [fonts]));
        // Two of these paths start with the font folder's text but climb out through "..", and the
        // last one merely shares its beginning. Comparing the start of the text alone would let
        // them in.
        foreach (var outside in new[] { "/dev/zero", $"{fonts}/../prefs.db", $"{fonts}/../../elsewhere.ttf", "relative/c.ttf", $"{fonts}-other/d.ttf" })
            Assert.Equal(inside, FontCatalog.onlyFontsIn(inside + outside + "\t0\tGamma\n", [fonts]));
    }

    [Fact]
    public void a_kept_font_list_naming_files_outside_the_font_folders_is_listed_again()
    {
        var fonts = Path.Combine(_root, "fonts");
        var cache = new FontListCache(Path.Combine(_root, "cache"));
        // Kept under the number that is asked for later, so only the check on the content can turn
        // it down.
        cache.keep(7, "/dev/zero\t0\tAlpha\tRegular\t80\t0\n");
        var good = $"{fonts}/a.ttf\t0\tAlpha\tRegular\t80\t0\n";
        // The last argument decides whether a kept list may be used: filtering must leave it
        // unchanged, so one outside row spoils the whole list.
        Assert.Equal(good, cache.readOrAsk(7, () => good, kept => FontCatalog.onlyFontsIn(kept, [fonts]) == kept));
        Assert.Single(_log, l => l.Contains("names files outside the font folders", StringComparison.Ordinal));
        // Read by a new object and without a way to ask, so the good list must have reached the
        // disk.
        Assert.Equal(good, new FontListCache(Path.Combine(_root, "cache")).read(7));
    }

    [Fact]
    public void a_noisy_clip_under_a_good_header_is_made_again()
    {
        var recipe = SoundRecipes.all.OrderBy(r => r.seconds).First();
        var folder = Path.Combine(_root, "sounds");
        var made = new SoundCache(folder).renderOrLoad(recipe);
        string path = new SoundCache(folder).pathFor(recipe);
        // The first 44 bytes and the last 40 stay as they were. In a file of 1000 bytes, bytes 44
        // to 959 would be overwritten.
        var bytes = File.ReadAllBytes(path);
        // Full-scale noise in place of the samples; header and length as the game writes them.
        new Random(3).NextBytes(bytes.AsSpan(44, bytes.Length - 44 - 40));
        File.WriteAllBytes(path, bytes);
        Assert.Equal(made.samples, new SoundCache(folder).renderOrLoad(recipe).samples);
        Assert.Single(_log, l => l.Contains("is not the clip it should be", StringComparison.Ordinal));
    }

    [Fact]
    public void a_linked_sound_folder_is_neither_written_nor_emptied()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        // Named in the pattern of the cache's own clips, 64 characters and ".wav", so clearing out
        // by name alone would remove it.
        var lookalike = Path.Combine(elsewhere, new string('a', 64) + ".wav");
        File.WriteAllText(lookalike, "the player's file");
        var folder = Path.Combine(_root, "sounds");
        Directory.CreateSymbolicLink(folder, elsewhere);
        var recipe = SoundRecipes.all.OrderBy(r => r.seconds).First();
        var cache = new SoundCache(folder);
        Assert.Equal((int)(recipe.seconds * recipe.sampleRate), cache.renderOrLoad(recipe).samples.Length);
        // Asked a second time to show that the message about the folder is not repeated.
        cache.renderOrLoad(recipe);
        cache.forgetAllBut([recipe]);
        // Compares the contents of the files found there, which catches an added, a removed and an
        // overwritten file at once.
        Assert.Equal(["the player's file"], Directory.EnumerateFiles(elsewhere).Select(File.ReadAllText));
        Assert.Single(_log, l => l.Contains("cannot keep the clips", StringComparison.Ordinal) && l.Contains("link", StringComparison.Ordinal));
    }

    [Fact]
    public void a_linked_glyph_folder_is_neither_written_nor_emptied()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        // The file looks like an old glyph cache by its ending, and the date set below makes it
        // look long unused, so it is what forgetUnused would pick in a folder of its own.
        var old = Path.Combine(elsewhere, "0123456789abcdef.glyphs");
        File.WriteAllText(old, "the player's file");
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddDays(-90));
        var folder = Path.Combine(_root, "glyphs");
        Directory.CreateSymbolicLink(folder, elsewhere);
        var cache = new GlyphCache(folder);
        using var face = new FontFace(DEJAVU, 0, false, false);
        cache.load(face);
        face.bitmap('A');
        // Drawing a glyph first gives save something to write; otherwise an untouched folder would
        // prove little.
        cache.save(face);
        cache.forgetUnused();
        Assert.Equal([old], Directory.EnumerateFiles(elsewhere));
    }

    /// <summary>
    /// Pairs a code point with its bitmap as a record, so a test can change one half with a "with"
    /// expression.
    /// </summary>
    private sealed record Glyph(int codepoint, GlyphBitmap bitmap);

    /// <summary>
    /// Decoding needs the fingerprint of the face the file was written for. The files passed in are
    /// good ones, hence the null-forgiving mark.
    /// </summary>
    private static List<Glyph> glyphsIn(string path, FontFace face) =>
        GlyphCache.decode(File.ReadAllBytes(path), face.fingerprint)!.Select(g => new Glyph(g.codepoint, g.bitmap)).ToList();

    // Written by the game's own writer, so the hash over it is recomputed as a crafted file's can be.
    private static void rewrite(string path, FontFace face, List<Glyph> glyphs) =>
        File.WriteAllBytes(path, GlyphCache.encode(glyphs.Select(g => KeyValuePair.Create(g.codepoint, g.bitmap)).ToList(), face.fingerprint));

    /// <summary>
    /// Copies a bitmap with some values changed. A new side gives blank square pixels and stretches
    /// the right and top edges in proportion: a bitmap 8 wide that spans 4 units spans 512 at 1024.
    /// The size is then the odd thing about it, not the scale.
    /// </summary>
    private static GlyphBitmap with(GlyphBitmap b, float? left = null, float? right = null, int? side = null) => new()
    {
        width = side ?? b.width,
        height = side ?? b.height,
        pixels = side is { } n ? new byte[n * n] : b.pixels,
        left = left ?? b.left,
        bottom = b.bottom,
        right = right ?? (side is { } m ? b.left + m * (b.right - b.left) / b.width : b.right),
        top = side is { } k ? b.bottom + k * (b.top - b.bottom) / b.height : b.top,
    };

    public static TheoryData<string> crafts => new() { "letters shuffled", "NaN placement", "placement 1e30", "a 1024 x 1024 glyph", "a glyph the face lacks", "a glyph twice" };

    [Theory, MemberData(nameof(crafts))]
    public void a_crafted_glyph_file_with_a_recomputed_hash_is_made_again(string craft)
    {
        var folder = Path.Combine(_root, "glyphs");
        string path;
        using (var made = new FontFace(DEJAVU, 0, false, false))
        {
            for (int cp = 'A'; cp <= 'Z'; cp++) made.bitmap(cp);
            new GlyphCache(folder).save(made);
            path = new GlyphCache(folder).pathFor(made);
        }
        using var face = new FontFace(DEJAVU, 0, false, false);
        var list = glyphsIn(path, face);
        switch (craft)
        {
            // Each code point gets the bitmap of the next entry and the last gets that of the
            // first. The old list is read to its end before the variable is replaced.
            case "letters shuffled": list = list.Select((g, i) => g with { bitmap = list[(i + 1) % list.Count].bitmap }).ToList(); break;
            case "NaN placement": list[3] = list[3] with { bitmap = with(list[3].bitmap, left: float.NaN) }; break;
            case "placement 1e30": list[3] = list[3] with { bitmap = with(list[3].bitmap, left: -1e30f, right: 1e30f) }; break;
            case "a 1024 x 1024 glyph": list[0] = list[0] with { bitmap = with(list[0].bitmap, side: 1024) }; break;
            // This code point lies in a private use area, where the font has no glyph of its own.
            case "a glyph the face lacks": list.Add(list[0] with { codepoint = 0x10FFF0 }); break;
            default: list.Insert(1, list[0]); break;
        }
        rewrite(path, face, list);
        // One wrong entry discards the file as a whole: none of the sound glyphs beside it are
        // taken either.
        Assert.Equal(0, new GlyphCache(folder).load(face));
        Assert.Single(_log, l => l.Contains("is not the file it should be", StringComparison.Ordinal));
        using var fresh = new FontFace(DEJAVU, 0, false, false);
        // The face that turned the file down must draw the letter like one that never saw it, so
        // no wrong pixels were left behind by the failed load.
        Assert.Equal(fresh.bitmap('B').pixels, face.bitmap('B').pixels);
    }

    [Fact]
    public void the_game_s_own_glyph_file_rewritten_the_same_way_is_still_read()
    {
        var folder = Path.Combine(_root, "glyphs");
        using var made = new FontFace(DEJAVU, 0, false, false);
        for (int cp = 'A'; cp <= 'Z'; cp++) made.bitmap(cp);
        new GlyphCache(folder).save(made);
        var path = new GlyphCache(folder).pathFor(made);
        var file = File.ReadAllBytes(path);
        using var face = new FontFace(DEJAVU, 0, false, false);
        // Decodes and encodes again without a change. This is the counterpart to the crafted
        // files: it shows that they are refused for what was altered, not for having been
        // rewritten.
        rewrite(path, face, glyphsIn(path, face));
        Assert.Equal(file, File.ReadAllBytes(path));
        // The letters A to Z make 26 glyphs, and the empty log below shows that none was
        // questioned.
        Assert.Equal(26, new GlyphCache(folder).load(face));
        Assert.Empty(_log);
    }

    [Fact]
    public void the_compose_folder_keeps_only_regular_files_of_a_sane_size()
    {
        var folder = Path.Combine(_root, "compose");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "table"), "compiled");
        plant(Path.Combine(folder, "pipe"), PIPE);
        plant(Path.Combine(folder, "zero"), ZERO);
        plant(Path.Combine(folder, "huge"), HUGE);
        // Null means that the folder may be used. The same call also clears out the entries that
        // do not belong, as the next line checks.
        Assert.Null(ComposeCache.unusable(folder));
        Assert.Equal(["table"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void a_linked_compose_folder_is_not_used_and_what_it_leads_to_is_left_alone()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        plant(Path.Combine(elsewhere, "pipe"), PIPE);
        var folder = Path.Combine(_root, "compose");
        Directory.CreateSymbolicLink(folder, elsewhere);
        // Here the answer is a text with the reason, and it has to mention the link.
        Assert.Contains("link", ComposeCache.unusable(folder));
        // The pipe would have been removed from an ordinary folder; that it is still there shows
        // that the clearing did not go through the link.
        Assert.Single(Directory.EnumerateFileSystemEntries(elsewhere));
    }

    public static TheoryData<string> jitProfileKinds => new() { PIPE, ZERO, HUGE, LINK, "a folder" };

    [Theory, MemberData(nameof(jitProfileKinds))]
    public void a_start_up_jit_record_that_is_not_a_file_the_runtime_wrote_is_removed_before_the_runtime_opens_it(string kind)
    {
        var folder = Path.Combine(_root, "jit");
        string name = Tavolin.Desktop.StartupJit.profileName("com.quillory.tavolin.rapidfire");
        string path = Path.Combine(folder, name);
        if (kind == "a folder") Directory.CreateDirectory(path);
        else
        {
            Directory.CreateDirectory(folder);
            // The content does not matter. The file is there so that plant can move it aside and
            // the linked kind has something to lead to.
            File.WriteAllBytes(path, new byte[64]);
            plant(path, kind);
        }
        bool usable = Tavolin.Desktop.StartupJit.prepare(folder, name);
        // What stands there now is nothing, for the runtime to write; a folder is left alone and no record kept.
        Assert.Equal(kind != "a folder", usable);
        // Links are not followed here, because a link left behind with its target gone would
        // otherwise look like nothing at all.
        if (usable) Assert.Equal(FileKind.ABSENT, FileKinds.of(path, followLinks: false));
        // Only the link may be deleted, not the file it leads to.
        if (kind == LINK) Assert.True(File.Exists(path + ".good"), "the link's target went with it");
    }

    [Fact]
    public void a_start_up_jit_record_is_kept_only_in_the_games_own_folder_and_named_apart_for_each_edition()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        var linked = Path.Combine(_root, "linked");
        Directory.CreateSymbolicLink(linked, elsewhere);
        string name = Tavolin.Desktop.StartupJit.profileName("com.quillory.tavolin.nsl");
        // The link is tried in two places, first as the parent of the folder and then as the
        // folder itself.
        Assert.False(Tavolin.Desktop.StartupJit.prepare(Path.Combine(linked, "jit"), name));
        Assert.False(Tavolin.Desktop.StartupJit.prepare(linked, name));
        // Neither refused call may have created anything behind the link, not even the "jit"
        // folder.
        Assert.Empty(Directory.EnumerateFileSystemEntries(elsewhere));
        // Neither "own" nor "jit" exists yet, so prepare has to make both.
        Assert.True(Tavolin.Desktop.StartupJit.prepare(Path.Combine(_root, "own", "jit"), name));
        Assert.True(Directory.Exists(Path.Combine(_root, "own", "jit")));
        // An identifier from the command line names no path.
        Assert.Matches("^startup-[0-9a-f]{16}\\.jitprofile$", Tavolin.Desktop.StartupJit.profileName("../../x/y"));
        // Different identifiers must give different names, so two editions do not share one
        // record.
        Assert.NotEqual(name, Tavolin.Desktop.StartupJit.profileName("com.quillory.tavolin.wsl"));
    }
}
