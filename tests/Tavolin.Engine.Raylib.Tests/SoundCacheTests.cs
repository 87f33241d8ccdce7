/*
 * Exercises the on-disk store of rendered clips against a temporary folder: writing, reading back,
 * replacing a damaged file, going on without a usable folder, and clearing out stale files. A new
 * SoundCache object over the same folder plays the part of the next program start. The constructor
 * points the shared Log at a list and Dispose lets go of it, so the class sits in
 * ConsoleCollection, whose classes do not run side by side. The fingerprint and WAV tests at the
 * end need no folder.
 */
using System.Diagnostics;
using Tavolin.Engine.Audio;
using Tavolin.Engine.Raylib.Audio;
using Tavolin.Foundation.Audio;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>The clips are made at the first start and kept; later starts read them back.</summary>
[Collection(ConsoleCollection.NAME)]
public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// Only a name is chosen here, unique for each test because xUnit builds a new object per test.
    /// Each test decides whether the path is missing, a folder or a plain file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-sound-cache-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();
    private readonly ITestOutputHelper _output;

    public SoundCacheTests(ITestOutputHelper output)
    {
        _output = output;
        // The sink is static and outlives this object unless Dispose clears it. The lock keeps the
        // list whole if messages come from several threads.
        Log.setSink((_, message) => { lock (_log) _log.Add(message); });
    }

    public void Dispose()
    {
        Log.setSink(null);
        // Some tests never create the folder, and Directory.Delete throws on a missing path.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static SoundRecipe music => SoundRecipes.all.Single(r => r.name == AudioManager.BACKGROUND_MUSIC_CLIP);

    [Fact]
    public void a_second_start_reads_the_music_back_instead_of_making_it()
    {
        var cache = new SoundCache(_folder);
        var clock = Stopwatch.StartNew();
        var made = cache.renderOrLoad(music);
        var making = clock.Elapsed;
        Assert.True(File.Exists(cache.pathFor(music)));

        clock.Restart();
        var read = new SoundCache(_folder).renderOrLoad(music);
        // The times are only printed. Asserting on them would make the test depend on the
        // machine's load.
        _output.WriteLine($"music made in {making.TotalMilliseconds:0} ms, read back in {clock.Elapsed.TotalMilliseconds:0} ms");
        Assert.Equal(made.samples.Length, read.samples.Length);
        Assert.Equal(made.sampleRate, read.sampleRate);
        // Samples are stored as 16-bit steps of 1/32767, so the tolerance of 1/16000 allows about
        // two steps of rounding. Checking one sample in 97 keeps the loop short.
        for (int i = 0; i < made.samples.Length; i += 97) Assert.Equal(made.samples[i], read.samples[i], 1f / 16000f);
        Assert.DoesNotContain(_log, l => l.StartsWith("sound cache", StringComparison.Ordinal));
    }

    [Fact]
    public void a_damaged_kept_file_is_made_again_and_replaced()
    {
        var cache = new SoundCache(_folder);
        string path = cache.pathFor(music);
        Directory.CreateDirectory(_folder);
        // A hundred zero bytes under the right name: the file is found, but it has no valid
        // header.
        File.WriteAllBytes(path, new byte[100]);
        var clip = cache.renderOrLoad(music);
        Assert.Equal((int)(music.seconds * music.sampleRate), clip.samples.Length);
        Assert.Contains(_log, l => l.Contains("is not the clip it should be", StringComparison.Ordinal));
        // Emptying the log makes the last check cover the second read alone. Silence there shows
        // that the damaged file was replaced and not merely passed over.
        _log.Clear();
        Assert.Equal(clip.samples.Length, new SoundCache(_folder).renderOrLoad(music).samples.Length);
        Assert.Empty(_log);
    }

    [Fact]
    public void a_cache_folder_that_cannot_be_written_still_gives_the_clip_and_says_so_once()
    {
        // A file where the folder should be.
        File.WriteAllText(_folder, "");
        try
        {
            var cache = new SoundCache(Path.Combine(_folder, "sounds"));
            var quick = new SoundRecipe("short", 0.5f, 0.5f, [new ToneLayer(0f, 0.4f, 440f, 440f, 0.5f, 2f, 0.01f)]);
            // Half a second gives 22050 samples, since a recipe that names no rate gets 44100 a
            // second.
            Assert.Equal(22050, cache.renderOrLoad(quick).samples.Length);
            Assert.Equal(22050, cache.renderOrLoad(quick with { seconds = 0.5f }).samples.Length);
            // Two clips were asked of the same cache object, yet only one message may appear.
            Assert.Single(_log, l => l.Contains("cannot keep the clips", StringComparison.Ordinal));
        }
        finally
        {
            // Dispose removes a folder only, so the plain file standing in its place has to go
            // here.
            File.Delete(_folder);
        }
    }

    [Fact]
    public void clips_kept_for_recipes_no_longer_made_are_removed_and_nothing_else()
    {
        var cache = new SoundCache(_folder);
        var now = new SoundRecipe("short", 0.2f, 0.5f, [new ToneLayer(0f, 0.1f, 440f, 440f, 0.5f, 2f, 0.01f)]);
        // Same clip name, different peak: clearing out must tell recipes apart by their content,
        // not by name.
        var before = now with { peak = 0.4f };
        cache.renderOrLoad(before);
        cache.renderOrLoad(now);
        string foreign = Path.Combine(_folder, "notes.txt");
        File.WriteAllText(foreign, "");
        // Half-written files: one whose writer has ended, one of a writer that was cut short long ago
        // (its number since taken by a running process), one still being written by another copy.
        using var writer = Process.Start(new ProcessStartInfo("sleep", ["60"]) { UseShellExecute = false })!;
        try
        {
            // The process id sits between ".wav" and a random part, which lets two files of one
            // writer stand side by side.
            string part(int pid) => Path.Combine(_folder, $"{new string('a', 64)}.wav.{pid}.{Path.GetRandomFileName()}.part");
            string ended = part(endedProcess()), old = part(writer.Id), writing = part(writer.Id);
            foreach (var f in new[] { ended, old, writing }) File.WriteAllText(f, "");
            // This file carries the same live process id as the one still being written, so only
            // its age can mark it as abandoned.
            File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
            cache.forgetAllBut([now]);
            Assert.Equal(new[] { Path.GetFileName(writing), Path.GetFileName(cache.pathFor(now)), "notes.txt" }.Order(StringComparer.Ordinal),
                Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally
        {
            // Disposing a Process does not end it, so the sleeper is killed even when an assertion
            // fails.
            writer.Kill();
            writer.WaitForExit();
        }
    }

    /// <summary>
    /// Runs a command that exits at once and waits for it, so the id returned belongs to a process
    /// that is already gone.
    /// </summary>
    private static int endedProcess()
    {
        using var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        ended.WaitForExit();
        return ended.Id;
    }

    [Fact]
    public void the_fingerprint_follows_every_part_of_the_recipe()
    {
        string plain = SoundCache.fingerprint(music);
        // An empty "with" gives a new object of equal content, so the fingerprint cannot rest on
        // object identity.
        Assert.Equal(plain, SoundCache.fingerprint(music with { }));
        Assert.NotEqual(plain, SoundCache.fingerprint(music with { peak = music.peak * 1.01f }));
        Assert.NotEqual(plain, SoundCache.fingerprint(music with { layers = music.layers.Skip(1).ToList() }));
        var retuned = music.layers.ToList();
        // Only a PluckLayer is changed; another kind would pass through as it is. The check below
        // therefore needs the music's last layer to be a pluck.
        retuned[^1] = retuned[^1] switch { PluckLayer p => p with { frequency = p.frequency * 2f }, var other => other };
        Assert.NotEqual(plain, SoundCache.fingerprint(music with { layers = retuned }));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(43)]
    [InlineData(45)]
    public void wav_images_that_are_not_whole_are_refused(int length)
    {
        var wav = WavEncoder.encode(new[] { 0.5f, -0.5f }, 22050);
        Assert.Equal(new[] { 0.5f, -0.5f }, WavEncoder.decode(wav, 22050)!, new FloatTolerance(1f / 16000f));
        // Two samples make 44 + 4 = 48 bytes. The cases are nothing at all, a header one byte
        // short, and a header with half a sample; Math.Min keeps the slice shorter than the whole.
        Assert.Null(WavEncoder.decode(wav.AsSpan(0, Math.Min(length, wav.Length - 1)), 22050));
        Assert.Null(WavEncoder.decode(wav, 44100));
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
