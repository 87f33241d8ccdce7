using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

/// <summary>A localization that shows which lookup ran for which key.</summary>
internal sealed class MarkedTexts : ILocalizedTextSource
{
    public string getLocalizedTextForCurrentLanguage(string shortKey, string[]? replacements = null) => $"text({shortKey})";
    public string getLocalizedTextWrappedInCorrectFont(string shortKey, string[]? replacements = null) => $"font({shortKey})";
}

/// <summary>A music player that records each call with the music setting it saw at that moment.</summary>
internal sealed class RecordingMusic : IBackgroundMusicControl
{
    public readonly List<string> calls = new();
    public void playBackgroundMusic() => calls.Add($"play (allowed={Settings.allowBackgroundMusic})");
    public void pauseBackgroundMusic() => calls.Add($"pause (allowed={Settings.allowBackgroundMusic})");
}
