using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using Tavolin.Engine.Hosting;

namespace Tavolin.Engine.Raylib.Text;

/// <summary>One face of a font file on the machine.</summary>
public sealed record FaceEntry(string path, int index, IReadOnlyList<string> families, int weight, bool italic, string styleName);

/// <summary>The face chosen for a family and style, and which style parts must be imitated because the family lacks them.</summary>
public readonly record struct FaceMatch(FaceEntry face, bool synthesizeBold, bool synthesizeItalic);

/// <summary>
/// The font faces the game can draw with, found once: the game's own faces shipped beside the program
/// (Resources/Fonts, and a Fonts folder a player may add), then the machine's, through fontconfig's
/// list where it exists and the usual font folders of Linux, Windows and macOS otherwise. A family the
/// game ships is drawn with its shipped faces only, so the game looks the same on every machine.
/// Matching is by exact family name (case and spaces ignored), then nearest weight and slant.
/// </summary>
public sealed class FontCatalog
{
    private readonly List<FaceEntry> _entries;
    private readonly Dictionary<string, List<FaceEntry>> _byFamily = new();

    /// <param name="entries">The machine's faces.</param>
    /// <param name="shipped">The game's own faces: a family found here is matched among these alone.</param>
    public FontCatalog(IEnumerable<FaceEntry> entries, IEnumerable<FaceEntry>? shipped = null)
    {
        var own = stableOrder(shipped ?? []);
        var ownFiles = new HashSet<(string, int)>(own.Select(e => (e.path, e.index)));
        var system = stableOrder(entries.Where(e => !ownFiles.Contains((e.path, e.index))));
        _entries = own.Concat(system).ToList();
        index(own, ownedFamilies: null);
        index(system, ownedFamilies: new HashSet<string>(_byFamily.Keys, StringComparer.Ordinal));
    }

    // A stable order keeps the chosen face the same from run to run when two faces tie.
    private static List<FaceEntry> stableOrder(IEnumerable<FaceEntry> faces) =>
        faces.OrderBy(e => e.path, StringComparer.Ordinal).ThenBy(e => e.index).ToList();

    private void index(List<FaceEntry> faces, HashSet<string>? ownedFamilies)
    {
        foreach (var e in faces)
            foreach (var family in e.families)
            {
                string key = normalize(family);
                if (key.Length == 0 || ownedFamilies?.Contains(key) == true) continue;
                if (!_byFamily.TryGetValue(key, out var list)) _byFamily[key] = list = new List<FaceEntry>();
                if (!list.Contains(e)) list.Add(e);
            }
    }

    public IReadOnlyList<FaceEntry> entries => _entries;

    /// <summary>The folders beside the program whose faces come before the machine's.</summary>
    public static IReadOnlyList<string> shippedFontFolders(string programFolder) =>
        [Path.Combine(programFolder, "Resources", "Fonts"), Path.Combine(programFolder, "Fonts")];

    /// <summary>Finds the faces: the shipped ones, then the machine's through fontconfig, or its font folders when fontconfig gives nothing.</summary>
    public static FontCatalog discover() => discover(null);

    /// <summary>The same, with fontconfig's list kept in <paramref name="listCache"/> between starts.</summary>
    public static FontCatalog discover(FontListCache? listCache) => discover(listCache, null);

    /// <summary>The same, with the shipped faces' summaries kept in <paramref name="shippedCache"/> between starts too.</summary>
    public static FontCatalog discover(FontListCache? listCache, FontListCache? shippedCache)
    {
        var folders = shippedFontFolders(AppContext.BaseDirectory);
        var shipped = shippedCache is null ? readFaceSummariesIn(folders).ToList() : shippedFaces(folders, shippedCache);
        var found = new List<FaceEntry>();
        var fromFontconfig = listFontconfigFaces(listCache);
        if (fromFontconfig is not null) found.AddRange(parseFcList(fromFontconfig));
        if (found.Count == 0) found.AddRange(readFaceSummariesIn(systemFontFolders()));
        return new FontCatalog(found, shipped);
    }

    /// <summary>The best face of <paramref name="family"/> for the style, or null when the family is not installed.</summary>
    public FaceMatch? find(string family, bool bold, bool italic)
    {
        if (!_byFamily.TryGetValue(normalize(family), out var faces) || faces.Count == 0) return null;
        int targetWeight = bold ? 700 : 400;
        FaceEntry? best = null;
        int bestScore = int.MaxValue;
        foreach (var f in faces)
        {
            int score = Math.Abs(f.weight - targetWeight) + (f.italic != italic ? 1000 : 0);
            // Among equals, a face that calls itself regular beats display cuts of the same weight.
            if (!bold && !italic && !f.styleName.Contains("Regular", StringComparison.OrdinalIgnoreCase)) score += 1;
            if (score < bestScore) { bestScore = score; best = f; }
        }
        return new FaceMatch(best!, bold && best!.weight < 600, italic && !best!.italic);
    }

    /// <summary>Family names, spaces and case removed, so "Open Sans" matches "OpenSans" and "open sans".</summary>
    public static string normalize(string family)
    {
        Span<char> buffer = stackalloc char[Math.Min(family.Length, 128)];
        int n = 0;
        foreach (char c in family)
        {
            if (char.IsWhiteSpace(c) || c is '-' or '_') continue;
            if (n == buffer.Length) break;
            buffer[n++] = char.ToLowerInvariant(c);
        }
        return new string(buffer[..n]);
    }

    /// <summary>The format asked of fc-list: file, index, families, style, weight, slant, tab-separated.</summary>
    public const string FC_LIST_FORMAT = "%{file}\\t%{index}\\t%{family}\\t%{style}\\t%{weight}\\t%{slant}\\n";

    /// <summary>Reads fc-list output in <see cref="FC_LIST_FORMAT"/>; lines that do not parse are skipped.</summary>
    public static IEnumerable<FaceEntry> parseFcList(string output)
    {
        foreach (var raw in output.Split('\n'))
        {
            var parts = raw.TrimEnd('\r').Split('\t');
            if (parts.Length < 6 || parts[0].Length == 0) continue;
            if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) continue;
            var families = parts[2].Replace("\\,", "\u0001").Split(',')
                .Select(f => f.Replace('\u0001', ',').Trim()).Where(f => f.Length > 0).ToList();
            if (families.Count == 0) continue;
            // fontconfig may list several weights or slants for variable faces; the first one is the default instance.
            int fcWeight = parseFirstInt(parts[4], 80);
            int fcSlant = parseFirstInt(parts[5], 0);
            string style = parts[3].Split(',')[0];
            yield return new FaceEntry(parts[0], index, families, fontconfigWeightToOpenType(fcWeight), fcSlant > 0, style);
        }
    }

    /// <summary>fontconfig's weight scale (80 regular, 200 bold) on the OpenType scale (400, 700).</summary>
    public static int fontconfigWeightToOpenType(int fc)
    {
        ReadOnlySpan<(int fc, int ot)> map = [(0, 100), (40, 200), (50, 300), (55, 350), (75, 380), (80, 400), (100, 500), (180, 600), (200, 700), (205, 800), (210, 900), (215, 950)];
        if (fc <= map[0].fc) return map[0].ot;
        for (int i = 1; i < map.Length; i++)
            if (fc <= map[i].fc)
            {
                var (f0, o0) = map[i - 1];
                var (f1, o1) = map[i];
                return o0 + (o1 - o0) * (fc - f0) / (f1 - f0);
            }
        return 950;
    }

    private static int parseFirstInt(string text, int fallback)
    {
        text = text.Trim().TrimStart('[');
        int end = 0;
        while (end < text.Length && (char.IsDigit(text[end]) || text[end] == '.')) end++;
        return double.TryParse(text[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? (int)v : fallback;
    }

    private static string? listFontconfigFaces(FontListCache? listCache)
    {
        if (OperatingSystem.IsWindows()) return null;
        if (HelperPrograms.find("fc-list") is not { } program) return null;
        var folders = systemFontFolders().ToList();
        string? ask() => runFcList(program) is { } answer ? onlyFontsIn(answer, folders) : null;
        if (listCache is null || FontListCache.stamp(program, folders) is not { } stamp) return ask();
        return listCache.readOrAsk(stamp, ask, kept => onlyFontsIn(kept, folders) == kept);
    }

    private static string? runFcList(string program)
    {
        try
        {
            var start = new ProcessStartInfo(program, new[] { "--format", FC_LIST_FORMAT.Replace("\\t", "\t").Replace("\\n", "\n") })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(10_000) || !output.Wait(1000))
            {
                try { process.Kill(); } catch (InvalidOperationException) { }
                Log.warning("fonts: fc-list did not answer within 10 s; reading the font folders instead");
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    internal static IEnumerable<string> systemFontFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            yield return Path.Combine(local, "Microsoft", "Windows", "Fonts");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts";
            yield return "/Library/Fonts";
            yield return Path.Combine(home, "Library", "Fonts");
        }
        else
        {
            yield return "/usr/share/fonts";
            yield return "/usr/local/share/fonts";
            yield return Path.Combine(home, ".local", "share", "fonts");
            // fontconfig reads the user's data folder's fonts where the variable moves it.
            string? data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(data) && Path.IsPathRooted(data) && Path.GetFullPath(Path.Combine(data, "fonts")) != Path.Combine(home, ".local", "share", "fonts"))
                yield return Path.Combine(data, "fonts");
            yield return Path.Combine(home, ".fonts");
        }
    }

    /// <summary>Whether the file's name is that of a font file the game reads.</summary>
    public static bool isFontFile(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc" or ".otc";

    /// <summary>
    /// The lines of a list (fontconfig's or the summaries', each naming its file first) whose file is a
    /// font file under one of the folders: a kept list, damaged or made by someone else, can name any
    /// file, and the game only reads fonts from font folders.
    /// </summary>
    internal static string onlyFontsIn(string list, IEnumerable<string> folders)
    {
        var roots = folders.Where(f => !string.IsNullOrEmpty(f) && Path.IsPathRooted(f))
            .Select(f => Path.TrimEndingDirectorySeparator(Path.GetFullPath(f)) + Path.DirectorySeparatorChar).ToList();
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        bool inside(string line)
        {
            int tab = line.IndexOf('\t');
            var path = tab < 0 ? line : line[..tab];
            if (path.Contains('\0') || !Path.IsPathRooted(path) || !isFontFile(path)) return false;
            var full = Path.GetFullPath(path);
            return roots.Any(r => full.StartsWith(r, comparison));
        }
        var lines = list.Split('\n');
        var kept = lines.Where(l => l.Length == 0 || inside(l)).ToArray();
        return kept.Length == lines.Length ? list : string.Join('\n', kept);
    }

    private static List<FaceEntry> shippedFaces(IReadOnlyList<string> folders, FontListCache cache)
    {
        ulong stamp = FontListCache.shippedStamp(folders);
        List<FaceEntry>? faces = null;
        var text = cache.readOrAsk(stamp, () => writeSummaries(faces = readFaceSummariesIn(folders).ToList()), kept => onlyFontsIn(kept, folders) == kept);
        return faces ?? readSummaries(text!);
    }

    // One face a line: path, index, weight, italic (0 or 1), style name, then its family names, tab-separated.
    internal static string? writeSummaries(IEnumerable<FaceEntry> faces)
    {
        var text = new System.Text.StringBuilder();
        foreach (var f in faces)
        {
            // A tab or line break inside a name cannot be kept in this form: the faces are then read at each start.
            if (new[] { f.path, f.styleName }.Concat(f.families).Any(t => t.AsSpan().IndexOfAny('\t', '\n', '\r') >= 0)) return null;
            text.Append(f.path).Append('\t').Append(f.index.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(f.weight.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(f.italic ? '1' : '0').Append('\t').Append(f.styleName);
            foreach (var family in f.families) text.Append('\t').Append(family);
            text.Append('\n');
        }
        return text.ToString();
    }

    internal static List<FaceEntry> readSummaries(string text)
    {
        var faces = new List<FaceEntry>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            if (parts.Length < 6 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)
                || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int weight))
                continue;
            faces.Add(new FaceEntry(parts[0], index, parts[5..], weight, parts[3] == "1", parts[4]));
        }
        return faces;
    }

    /// <summary>The faces of every font file under the folders (missing folders give nothing).</summary>
    public static IEnumerable<FaceEntry> readFaceSummariesIn(IEnumerable<string> folders)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        int files = 0;
        foreach (var folder in folders)
        {
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) continue;
            foreach (var path in Directory.EnumerateFiles(folder, "*", options))
            {
                if (!isFontFile(path)) continue;
                if (++files > 20_000) yield break;
                foreach (var e in readFaceSummaries(path)) yield return e;
            }
        }
    }

    /// <summary>
    /// Reads names, weight and slant of every face in a file without loading the whole file: only the
    /// table directory and the small naming tables are read. Unreadable files give nothing.
    /// </summary>
    public static List<FaceEntry> readFaceSummaries(string path)
    {
        var result = new List<FaceEntry>();
        try
        {
            // A named pipe or a device in a font folder would hold the start or read for ever.
            using var handle = BoundedFile.open(path, FontFace.MAX_FILE_BYTES, followLinks: true, out _, out var problem);
            if (handle is null)
            {
                if (problem is not null) Log.warning($"fonts: '{path}' is not read ({problem}); its faces are not offered");
                return result;
            }
            using var stream = new FileStream(handle, FileAccess.Read, 4096);
            var head = readAt(stream, 0, 12);
            if (head is null) return result;
            int faces = OpenTypeFont.countFaces(head);
            bool collection = BinaryPrimitives.ReadUInt32BigEndian(head) == 0x74746366;
            for (int i = 0; i < faces; i++)
            {
                long offset = 0;
                if (collection)
                {
                    var o = readAt(stream, 12 + 4 * i, 4);
                    if (o is null) break;
                    offset = BinaryPrimitives.ReadUInt32BigEndian(o);
                }
                var compact = compactFace(stream, offset);
                if (compact is null) continue;
                var font = OpenTypeFont.read(compact);
                if (font.familyNames.Count == 0) continue;
                result.Add(new FaceEntry(path, i, font.familyNames, font.weight, font.isItalic, font.subfamilyName));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A damaged or locked font file is simply not offered.
        }
        return result;
    }

    private static readonly uint[] s_summaryTables = { 0x68656164 /* head */, 0x68686561 /* hhea */, 0x4F532F32 /* OS/2 */, 0x6E616D65 /* name */ };

    private static byte[]? compactFace(FileStream stream, long offset)
    {
        var header = readAt(stream, offset, 12);
        if (header is null) return null;
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4));
        var directory = readAt(stream, offset + 12, 16 * numTables);
        if (directory is null) return null;
        var chosen = new List<(uint tag, byte[] data)>();
        for (int t = 0; t < numTables; t++)
        {
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(16 * t));
            if (Array.IndexOf(s_summaryTables, tag) < 0) continue;
            long at = BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(16 * t + 8));
            int length = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(directory.AsSpan(16 * t + 12)), 1u << 20);
            var data = readAt(stream, at, length);
            if (data is not null) chosen.Add((tag, data));
        }
        int size = 12 + 16 * chosen.Count + chosen.Sum(c => (c.data.Length + 3) & ~3);
        var output = new byte[size];
        header.AsSpan(0, 4).CopyTo(output);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(4), (ushort)chosen.Count);
        int write = 12 + 16 * chosen.Count;
        for (int i = 0; i < chosen.Count; i++)
        {
            int rec = 12 + 16 * i;
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec), chosen[i].tag);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec + 8), (uint)write);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec + 12), (uint)chosen[i].data.Length);
            chosen[i].data.CopyTo(output, write);
            write += (chosen[i].data.Length + 3) & ~3;
        }
        return output;
    }

    private static byte[]? readAt(FileStream stream, long offset, int length)
    {
        if (length < 0 || offset < 0 || offset + length > stream.Length) return null;
        var buffer = new byte[length];
        stream.Position = offset;
        stream.ReadExactly(buffer);
        return buffer;
    }
}
