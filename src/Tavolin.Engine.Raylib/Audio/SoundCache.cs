using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tavolin.Engine.Audio;

namespace Tavolin.Engine.Raylib.Audio;

/// <summary>
/// Keeps the game's clips as WAV files named by the hash of their recipe and the synthesiser's
/// version, so only the first start makes them. A missing, damaged or unreadable file is made again; a folder that cannot be written
/// only costs the next start the same time again, and says so once.
/// </summary>
public sealed class SoundCache
{
    // A cached file is named by the lower-case hex hash of its recipe.
    private static readonly SearchValues<char> s_hashDigits = SearchValues.Create("0123456789abcdef");

    private readonly string _folder;
    private bool _writeProblemLogged;

    public SoundCache(string folder) => _folder = folder;

    /// <summary>The user's cache folder for the game's sounds.</summary>
    public static string? defaultFolder(string applicationName) => CacheFiles.userFolder(applicationName, "sounds");

    /// <summary>Where the recipe's clip is kept.</summary>
    public string pathFor(SoundRecipe recipe) => Path.Combine(_folder, fingerprint(recipe) + ".wav");

    /// <summary>The hash of everything that decides the recipe's samples, the synthesiser's version included.</summary>
    public static string fingerprint(SoundRecipe recipe)
    {
        var text = new StringBuilder();
        var culture = CultureInfo.CurrentCulture;
        // Records print their numbers in the current culture; the hash must not depend on it.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            text.Append(SoundSynthesizer.VERSION).Append('|').Append(recipe.name).Append('|').Append(recipe.seconds).Append('|')
                .Append(recipe.peak).Append('|').Append(recipe.loudness).Append('|').Append(recipe.sampleRate).Append('|').Append(recipe.fadeEdges);
            foreach (var layer in recipe.layers) text.Append('\n').Append(layer);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>The kept clip when there is a sound one, else the clip made now (and kept for next time).</summary>
    public AudioClip renderOrLoad(SoundRecipe recipe)
    {
        string path = pathFor(recipe);
        // A folder that is not the game's own is neither read nor written (saying so is the store's).
        if (CacheFiles.foreignFolder(_folder) is null && load(path, recipe) is { } kept) return kept;
        var clip = SoundSynthesizer.render(recipe);
        store(path, clip);
        return clip;
    }

    /// <summary>
    /// Removes the clips this cache kept for recipes that are no longer among <paramref name="kept"/>
    /// (an earlier version's music), and any half-written file whose writer has gone: the folder does not
    /// grow with every change, and another copy starting at the same time keeps what it is writing.
    /// </summary>
    public void forgetAllBut(IEnumerable<SoundRecipe> kept)
    {
        var current = kept.Select(r => Path.GetFileName(pathFor(r))).ToHashSet(StringComparer.Ordinal);
        try
        {
            // Files of the same names somewhere a link leads are not the game's to remove.
            if (!Directory.Exists(_folder) || CacheFiles.foreignFolder(_folder) is not null) return;
            foreach (var file in Directory.EnumerateFiles(_folder))
            {
                string name = Path.GetFileName(file);
                if (name.Length <= 64 || name.AsSpan(0, 64).IndexOfAnyExcept(s_hashDigits) >= 0) continue;
                bool gone = name.EndsWith(".wav", StringComparison.Ordinal) ? !current.Contains(name)
                    : name.EndsWith(CacheFiles.PART_SUFFIX, StringComparison.Ordinal) && CacheFiles.isAbandonedPart(file);
                if (gone) File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.info($"sound cache: old clips in '{_folder}' could not be removed ({e.Message})");
        }
    }

    // After the clip's WAV image, a chunk of its own holds the SHA-256 of the recipe's fingerprint and
    // the image, so a file that was not written for this recipe (noise under a good header, another
    // clip) is told from the game's own.
    private static ReadOnlySpan<byte> CHECK_CHUNK => "tvck"u8;
    private const int CHECK_BYTES = 8 + 32;

    /// <summary>The bytes of the file kept for the clip: its WAV image and the check chunk.</summary>
    internal static byte[] encode(AudioClip clip, string fingerprint)
    {
        var wav = WavEncoder.encode(clip.samples, clip.sampleRate);
        var bytes = new byte[wav.Length + CHECK_BYTES];
        wav.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        CHECK_CHUNK.CopyTo(bytes.AsSpan(wav.Length));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(wav.Length + 4), 32);
        check(bytes.AsSpan(0, wav.Length), fingerprint).CopyTo(bytes.AsSpan(wav.Length + 8));
        return bytes;
    }

    private static byte[] check(ReadOnlySpan<byte> wav, string fingerprint)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.ASCII.GetBytes(fingerprint));
        // The RIFF size is left out: it counts the check chunk too.
        sha.AppendData(wav[8..]);
        return sha.GetHashAndReset();
    }

    private static AudioClip? load(string path, SoundRecipe recipe)
    {
        int count = (int)(recipe.seconds * recipe.sampleRate);
        // The file is exactly as long as the clip the recipe makes: anything else is not read.
        long size = 44 + 2L * count + CHECK_BYTES;
        var bytes = BoundedFile.read(path, size, followLinks: false, out var problem);
        if (bytes is null)
        {
            if (problem is not null) Log.info($"sound cache: '{path}' cannot be used ({problem}); the clip is made again");
            return null;
        }
        int wavBytes = bytes.Length - CHECK_BYTES;
        if (bytes.Length != size || !bytes.AsSpan(wavBytes, 4).SequenceEqual(CHECK_CHUNK) || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(wavBytes + 4)) != 32
            || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != bytes.Length - 8
            || !check(bytes.AsSpan(0, wavBytes), Path.GetFileNameWithoutExtension(path)).AsSpan().SequenceEqual(bytes.AsSpan(wavBytes + 8))
            || WavEncoder.decode(bytes.AsSpan(0, wavBytes), recipe.sampleRate) is not { } samples || samples.Length != count
            || !withinPeak(samples, recipe.peak))
        {
            Log.info($"sound cache: '{path}' is not the clip it should be; it is made again");
            return null;
        }
        return new AudioClip(recipe.name, samples, recipe.sampleRate);
    }

    // The synthesiser scales every clip to at most its recipe's peak.
    private static bool withinPeak(float[] samples, float peak)
    {
        float limit = Math.Min(peak, 1f) + 2f / 32767f, max = 0f;
        foreach (float v in samples) max = MathF.Max(max, MathF.Abs(v));
        return max <= limit;
    }

    private void store(string path, AudioClip clip)
    {
        if (CacheFiles.writeAtomically(path, encode(clip, Path.GetFileNameWithoutExtension(path))) is not { } problem || _writeProblemLogged) return;
        _writeProblemLogged = true;
        Log.warning($"sound cache: '{_folder}' cannot keep the clips ({problem}); they are made again at each start");
    }
}
