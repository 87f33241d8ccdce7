namespace Tavolin.Services;

/// <summary>Text from outside (other players' and friends' names) on the way into rich-text labels.</summary>
public static class ServicesText
{
    /// <summary>The text with every "&lt;" kept out of the markup, so a name shows exactly as written.</summary>
    public static string escapeMarkup(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("<", "<noparse><</noparse>", StringComparison.Ordinal);
}
