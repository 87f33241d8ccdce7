using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation;

/// <summary>
/// Where the foundation finds the services that other parts of it provide (localization, sound), so
/// settings and edition names work before, and without, those components. Reset between tests.
/// </summary>
public static class FoundationServices
{
    private static bool s_warnedNoText;

    static FoundationServices() => EngineStatics.registerReset(resetStatics);

    /// <summary>The localization in use, or null before the localization manager exists.</summary>
    public static readonly ServiceSlot<ILocalizedTextSource> localizedText = new();

    /// <summary>The music player in use, or null before the sound manager exists.</summary>
    public static readonly ServiceSlot<IBackgroundMusicControl> backgroundMusic = new();

    /// <summary>The current language's text of a key; without a localization, the empty text a missing key gives (logged once).</summary>
    internal static string textForCurrentLanguage(string shortKey) =>
        localizedText.current?.getLocalizedTextForCurrentLanguage(shortKey) ?? noText(shortKey);

    /// <summary>The same, wrapped in the language's font.</summary>
    internal static string textWrappedInCorrectFont(string shortKey) =>
        localizedText.current?.getLocalizedTextWrappedInCorrectFont(shortKey) ?? noText(shortKey);

    private static string noText(string shortKey)
    {
        if (!s_warnedNoText)
        {
            s_warnedNoText = true;
            Log.warning($"no localization is loaded yet: text '{shortKey}' (and any later one) reads as empty");
        }
        return "";
    }

    internal static void resetStatics()
    {
        s_warnedNoText = false;
    }
}
