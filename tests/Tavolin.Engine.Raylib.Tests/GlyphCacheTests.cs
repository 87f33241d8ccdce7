/*
 * Takes GlyphCache through its round of load, draw and save: load gives a face the images kept for
 * it and returns their number, FontFace.bitmap makes those still lacking, and save writes them
 * out. New FontFace and GlyphCache objects over the same folders act as the next start, since
 * nothing in memory carries over. `_folder` is the user's cache and `_shipped` a second place to
 * read from; Dispose removes both. The captured log tells a refused file from one that was not
 * there, as load returns 0 for either.
 */
using Tavolin.Engine.Raylib.Text;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>A face's glyph images are made at the first start and kept; later starts read them back.</summary>
// The log sink is one for the process: tests that read it do not run beside each other.
[Collection(ConsoleCollection.NAME)]
public sealed class GlyphCacheTests : IDisposable
{
    private const string DEJAVU = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-glyph-cache-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public GlyphCacheTests() => Log.setSink((_, message) => { lock (_log) _log.Add(message); });

    public void Dispose()
    {
        Log.setSink(null);
        // The test of an unwritable folder puts a plain file at this path.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        else if (File.Exists(_folder)) File.Delete(_folder);
        if (Directory.Exists(_shipped)) Directory.Delete(_shipped, recursive: true);
    }

    // The images published with the program, beside the user's own folder.
    private readonly string _shipped = Path.Combine(Path.GetTempPath(), "tavolin-glyph-shipped-" + Guid.NewGuid().ToString("N"));

    private static FontFace face(bool bold = false) => new(DEJAVU, 0, bold, synthesizeItalic: false);

    /// <summary>
    /// The space has nothing to draw and the euro sign lies outside Latin-1; both count among the
    /// six images a load is expected to return.
    /// </summary>
    private static readonly int[] SAMPLE = ['A', 'g', 'W', ' ', '7', 0x20AC];

    /// <summary>A first start: the face makes its images and the cache keeps them.</summary>
    private FontFace madeAndKept(GlyphCache cache, bool bold = false)
    {
        var made = face(bold);
        // Zero shows that nothing was kept for this face before, so the images below are made and
        // not read.
        Assert.Equal(0, cache.load(made));
        foreach (int cp in SAMPLE) made.bitmap(cp);
        cache.save(made);
        return made;
    }

    [Fact]
    public void a_second_start_reads_the_images_back_the_same_instead_of_making_them()
    {
        using var made = madeAndKept(new GlyphCache(_folder));
        using var read = face();
        Assert.Equal(SAMPLE.Length, new GlyphCache(_folder).load(read));
        foreach (int cp in SAMPLE)
        {
            // Asked before `bitmap`, which would make a missing image and so hide a failed read.
            Assert.True(read.hasBitmap(cp));
            var a = made.bitmap(cp);
            var b = read.bitmap(cp);
            Assert.Equal((a.width, a.height, a.left, a.bottom, a.right, a.top), (b.width, b.height, b.left, b.bottom, b.right, b.top));
            Assert.Equal(a.pixels, b.pixels);
        }
        Assert.DoesNotContain(_log, l => l.StartsWith("glyph cache", StringComparison.Ordinal));
    }

    [Fact]
    public void an_imitated_bold_is_kept_apart_from_the_plain_face()
    {
        var cache = new GlyphCache(_folder);
        using var plain = madeAndKept(cache);
        using var bold = face(bold: true);
        // Both faces come from one font file but their images differ; with one path, each would
        // overwrite or read the other's.
        Assert.NotEqual(cache.pathFor(plain), cache.pathFor(bold));
        Assert.Equal(0, cache.load(bold));
    }

    public static TheoryData<string> damages => new() { "cut short", "one byte changed", "another face's file", "empty" };

    [Theory, MemberData(nameof(damages))]
    public void a_damaged_or_foreign_file_is_ignored_and_written_again(string damage)
    {
        var cache = new GlyphCache(_folder);
        using var made = madeAndKept(cache);
        string path = cache.pathFor(made);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "cut short": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            // One flipped bit leaves the length as it was, so a check of the size alone would let
            // it through.
            case "one byte changed": bytes[bytes.Length / 2] ^= 0x40; File.WriteAllBytes(path, bytes); break;
            case "another face's file":
                // This file is whole, so a check for damage would pass it; it must also be matched
                // to the face that asks.
                using (var bold = madeAndKept(cache, bold: true)) File.Copy(cache.pathFor(bold), path, overwrite: true);
                break;
            default: File.WriteAllBytes(path, []); break;
        }

        using var again = face();
        var next = new GlyphCache(_folder);
        Assert.Equal(0, next.load(again));
        Assert.Contains(_log, l => l.Contains("is not the file it should be", StringComparison.Ordinal));
        Assert.Equal(made.bitmap('A').pixels, again.bitmap('A').pixels);
        next.save(again);
        using var third = face();
        // Only 'A' was drawn after the refused load, so the new file holds one image where there
        // were six.
        Assert.Equal(1, new GlyphCache(_folder).load(third));
    }

    [Fact]
    public void a_cache_folder_that_cannot_be_written_still_draws_and_says_so_once()
    {
        // A plain file in the place of the parent folder makes creating `glyphs` under it fail.
        File.WriteAllText(_folder, "");
        var cache = new GlyphCache(Path.Combine(_folder, "glyphs"));
        using var f = face();
        Assert.Equal(0, cache.load(f));
        f.bitmap('A');
        cache.save(f);
        // A new glyph gives the second save something to write; without it the single log line
        // would not show that the repeated failure was kept quiet.
        f.bitmap('B');
        cache.save(f);
        Assert.False(f.bitmap('A').isEmpty);
        Assert.Single(_log, l => l.Contains("cannot keep the glyphs", StringComparison.Ordinal));
    }

    [Fact]
    public void a_face_is_written_again_only_when_it_has_made_new_glyphs()
    {
        var cache = new GlyphCache(_folder);
        using var made = madeAndKept(cache);
        string path = cache.pathFor(made);
        var written = File.GetLastWriteTimeUtc(path);
        // Set back by a day, so that a write shows however coarse the file times are.
        File.SetLastWriteTimeUtc(path, written.AddDays(-1));
        cache.save(made);
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(path));
        // Not among the sample, so the face now has an image its file lacks.
        made.bitmap('Q');
        cache.save(made);
        Assert.True(File.GetLastWriteTimeUtc(path) > written.AddDays(-1));
    }

    [Fact]
    public void a_new_players_first_start_reads_the_images_shipped_with_the_program()
    {
        using var made = madeAndKept(new GlyphCache(_shipped));
        // The first folder is the one written to; the shipped one serves as a source for a face
        // the user's folder has no file for.
        var cache = new GlyphCache(_folder, _shipped);
        using var first = face();
        Assert.Equal(SAMPLE.Length, cache.load(first));
        Assert.Equal(made.bitmap('g').pixels, first.bitmap('g').pixels);
        // Nothing new made: nothing is copied into the user's folder.
        cache.save(first);
        Assert.False(File.Exists(cache.pathFor(first)));
        // A glyph the shipped file lacks is made and kept in the user's folder, which the next start reads.
        first.bitmap('Q');
        cache.save(first);
        using var second = face();
        // The six shipped images and the new 'Q' make seven.
        Assert.Equal(SAMPLE.Length + 1, new GlyphCache(_folder, _shipped).load(second));
        Assert.DoesNotContain(_log, l => l.StartsWith("glyph cache", StringComparison.Ordinal));
    }

    [Theory, MemberData(nameof(damages))]
    public void a_replaced_or_damaged_shipped_file_is_refused_and_its_glyphs_made_again(string damage)
    {
        var shipped = new GlyphCache(_shipped);
        using var made = madeAndKept(shipped);
        string path = shipped.pathFor(made);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "cut short": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            case "one byte changed": bytes[bytes.Length / 2] ^= 0x40; File.WriteAllBytes(path, bytes); break;
            case "another face's file":
                using (var bold = madeAndKept(shipped, bold: true)) File.Copy(shipped.pathFor(bold), path, overwrite: true);
                break;
            default: File.WriteAllBytes(path, []); break;
        }

        var cache = new GlyphCache(_folder, _shipped);
        using var again = face();
        Assert.Equal(0, cache.load(again));
        // The message must name the shipped folder, as that tells the user which of the two copies
        // was refused.
        Assert.Contains(_log, l => l.Contains("is not the file it should be", StringComparison.Ordinal) && l.Contains(_shipped, StringComparison.Ordinal));
        Assert.Equal(made.bitmap('A').pixels, again.bitmap('A').pixels);
        cache.save(again);
        // The glyphs had to be made again, so they count as new and are kept in the user's folder,
        // unlike those read from a good shipped file.
        Assert.True(File.Exists(cache.pathFor(again)));
    }

    [Fact]
    public void a_shipped_file_that_is_a_link_is_not_followed()
    {
        // Creating a symbolic link on Windows can need a privilege the test run lacks.
        if (OperatingSystem.IsWindows()) return;
        var elsewhere = new GlyphCache(Path.Combine(_shipped, "elsewhere"));
        using var made = madeAndKept(elsewhere);
        Directory.CreateDirectory(_shipped);
        // The link has the very name the cache looks for and leads to a good file of the same
        // face, so being a link is the only reason left for the load to return 0.
        File.CreateSymbolicLink(Path.Combine(_shipped, Path.GetFileName(elsewhere.pathFor(made))), elsewhere.pathFor(made));
        using var f = face();
        Assert.Equal(0, new GlyphCache(_folder, _shipped).load(f));
    }
}
