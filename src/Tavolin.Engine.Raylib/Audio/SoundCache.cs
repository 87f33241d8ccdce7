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
        if (load(path, recipe) is { } kept) return kept;
        var clip = SoundSynthesizer.render(recipe);
        store(path, clip);
        return clip;
    }

    /// <summary>
    /// Removes the clips this cache kept for recipes that are no longer among <paramref name="kept"/>
    /// (an earlier version's music), and any half-written file: the folder does not grow with every change.
    /// </summary>
    public void forgetAllBut(IEnumerable<SoundRecipe> kept)
    {
        var current = kept.Select(r => Path.GetFileName(pathFor(r))).ToHashSet(StringComparer.Ordinal);
        try
        {
            if (!Directory.Exists(_folder)) return;
            foreach (var file in Directory.EnumerateFiles(_folder))
            {
                string name = Path.GetFileName(file);
                bool ours = name.Length > 64 && name.AsSpan(0, 64).IndexOfAnyExcept(s_hashDigits) < 0 && (name.EndsWith(".wav", StringComparison.Ordinal) || name.EndsWith(".part", StringComparison.Ordinal));
                if (ours && !current.Contains(name)) File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.info($"sound cache: old clips in '{_folder}' could not be removed ({e.Message})");
        }
    }

    private static AudioClip? load(string path, SoundRecipe recipe)
    {
        byte[] wav;
        try
        {
            if (!File.Exists(path)) return null;
            wav = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.info($"sound cache: '{path}' could not be read ({e.Message}); the clip is made again");
            return null;
        }
        int count = (int)(recipe.seconds * recipe.sampleRate);
        if (WavEncoder.decode(wav, recipe.sampleRate) is not { } samples || samples.Length != count)
        {
            Log.info($"sound cache: '{path}' is not the clip it should be; it is made again");
            return null;
        }
        return new AudioClip(recipe.name, samples, recipe.sampleRate);
    }

    private void store(string path, AudioClip clip)
    {
        if (CacheFiles.writeAtomically(path, WavEncoder.encode(clip.samples, clip.sampleRate)) is not { } problem || _writeProblemLogged) return;
        _writeProblemLogged = true;
        Log.warning($"sound cache: '{_folder}' cannot keep the clips ({problem}); they are made again at each start");
    }
}
