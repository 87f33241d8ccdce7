namespace Tavolin.Foundation.Localization;

/// <summary>One looked-up text with what is needed to show it: its key, the font of its language and the language.</summary>
public sealed class LocalizedData
{
    /// <summary>The short key, or null when none was given.</summary>
    public string? key;

    /// <summary>The text with its placeholders replaced, or null when no key was given.</summary>
    public string? localizedText;

    /// <summary>The language's font asset, or null for the default fonts.</summary>
    public string? fontToUse;

    /// <summary>The language's identifier.</summary>
    public string? language;
}
