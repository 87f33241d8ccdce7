/*
 * Runs FontListCache through a first start, a repeated one, changed font folders, a damaged file
 * and a place that cannot be written, and checks how often the lister is asked. The tests pass
 * `ask` as the lister, which counts its calls in `_asked`, and mostly `stampNow` as the key, taken
 * from the font folders at that moment. Each test has its own temporary folder and captures the
 * log in `_log`. The last test goes through FontCatalog.discover instead, to show that the kept
 * list supplies the shipped faces.
 */
using Tavolin.Engine.Raylib.Text;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>fontconfig's list is kept between starts under a stamp of what can change it; anything else asks fc-list again.</summary>
[Collection(ConsoleCollection.NAME)]
public sealed class FontListCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-font-list-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so the count starts at zero every time.
    /// </summary>
    private int _asked;

    public FontListCacheTests() => Log.setSink((_, message) => { lock (_log) _log.Add(message); });

    public void Dispose()
    {
        Log.setSink(null);
        // One test puts a plain file at this path, so both kinds are removed.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        else if (File.Exists(_folder)) File.Delete(_folder);
    }

    private const string LIST = "/fonts/a.ttf\t0\tAlpha,Ålpha\tRegular\t80\t0\n";

    private string? ask()
    {
        _asked++;
        return LIST;
    }

    private string fonts => Path.Combine(_folder, "fonts");
    /// <summary>
    /// Worked out anew at each call, which is how a folder change between two reads becomes a
    /// different key.
    /// </summary>
    private ulong stampNow() => FontListCache.stamp("/bin/sh", [fonts])!.Value;

    [Fact]
    public void a_second_start_reads_the_kept_list_without_asking()
    {
        Directory.CreateDirectory(fonts);
        var cache = new FontListCache(Path.Combine(_folder, "cache"));
        Assert.Equal(LIST, cache.readOrAsk(stampNow(), ask));
        // A new cache object has nothing in memory, so the list can only come from the disk or
        // from `ask`.
        Assert.Equal(LIST, new FontListCache(Path.Combine(_folder, "cache")).readOrAsk(stampNow(), ask));
        Assert.Equal(1, _asked);
    }

    public static TheoryData<string> changes => new() { "a font folder added", "a font added", "a font removed", "the list damaged", "the list cut short" };

    [Theory, MemberData(nameof(changes))]
    public void a_changed_font_folder_or_a_damaged_list_asks_again(string change)
    {
        // The font lies one level down: adding or removing a file there changes the time of `old`
        // but not of `fonts`, so the stamp has to take in subfolders.
        Directory.CreateDirectory(Path.Combine(fonts, "old"));
        File.WriteAllText(Path.Combine(fonts, "old", "b.ttf"), "");
        var cache = new FontListCache(Path.Combine(_folder, "cache"));
        cache.readOrAsk(stampNow(), ask);
        // Folder times are kept to the tick, but a change within the same tick must show as well.
        Thread.Sleep(20);
        var bytes = File.ReadAllBytes(cache.path);
        switch (change)
        {
            case "a font folder added": Directory.CreateDirectory(Path.Combine(fonts, "new")); break;
            case "a font added": File.WriteAllText(Path.Combine(fonts, "old", "c.ttf"), ""); break;
            case "a font removed": File.Delete(Path.Combine(fonts, "old", "b.ttf")); break;
            // One flipped bit leaves the length and the folder stamp as they were; only a check of
            // the contents can show it.
            case "the list damaged": bytes[^3] ^= 0x20; File.WriteAllBytes(cache.path, bytes); break;
            default: File.WriteAllBytes(cache.path, bytes[..(bytes.Length - 4)]); break;
        }
        Assert.Equal(LIST, cache.readOrAsk(stampNow(), ask));
        Assert.Equal(2, _asked);
        if (change.StartsWith("the list", StringComparison.Ordinal))
            Assert.Contains(_log, l => l.Contains("is not the file it should be", StringComparison.Ordinal));
    }

    [Fact]
    public void a_list_that_cannot_be_kept_is_still_used_and_said_once()
    {
        // A file where the parent folder should be makes creating `cache` under it fail.
        File.WriteAllText(_folder, "");
        var cache = new FontListCache(Path.Combine(_folder, "cache"));
        Assert.Equal(LIST, cache.readOrAsk(1, ask));
        Assert.Equal(LIST, cache.readOrAsk(1, ask));
        Assert.Equal(2, _asked);
        Assert.Single(_log, l => l.Contains("cannot keep the font list", StringComparison.Ordinal));
    }

    [Fact]
    public void a_lister_without_an_answer_is_asked_again_next_time()
    {
        var cache = new FontListCache(_folder);
        Assert.Null(cache.readOrAsk(1, () => null));
        // No file is left for a null answer, or later starts would read a list that was never
        // given.
        Assert.False(File.Exists(cache.path));
    }

    [Fact]
    public void the_shipped_faces_are_read_back_from_the_kept_list_as_they_were_read_from_their_files()
    {
        static string[] described(IEnumerable<FaceEntry> faces) =>
            faces.Select(e => $"{e.path}|{e.index}|{e.weight}|{e.italic}|{e.styleName}|{string.Join(",", e.families)}").ToArray();
        var folders = FontCatalog.shippedFontFolders(AppContext.BaseDirectory);
        var shipped = FontCatalog.readFaceSummariesIn(folders).ToList();
        Assert.NotEmpty(shipped);
        var cache = new FontListCache(_folder, FontListCache.SHIPPED_LIST);
        var first = FontCatalog.discover(null, cache);
        Assert.Equal(described(shipped), described(FontCatalog.readSummaries(cache.read(FontListCache.shippedStamp(folders))!)));

        // What the next start finds is the kept list, not the files.
        cache.keep(FontListCache.shippedStamp(folders), FontCatalog.writeSummaries(shipped.Take(1))!);
        // The kept list now names a single face under an unchanged stamp; reading the files again
        // would bring all of them back.
        var second = FontCatalog.discover(null, cache);
        Assert.Equal(described(shipped.Take(1)), described(second.entries.Take(1)));
        // The machine's faces are the same in both catalogs: with 50 entries of which 20 are
        // shipped, 31 remain.
        Assert.Equal(first.entries.Count - shipped.Count + 1, second.entries.Count);
    }
}
