using System.Text.RegularExpressions;
using Tavolin.Rules.Text;

namespace Tavolin.Tests.Rules;

/// <summary>A rule sentence as the tests compare it: normal pieces as N[..], highlighted ones as H[..], every other tag dropped.</summary>
internal static partial class SentencePieces
{
    [GeneratedRegex(@"<smallcaps><(#[0-9A-F]{8})>(.*?)</color></smallcaps>")]
    private static partial Regex PieceRegex();

    [GeneratedRegex(@"<[^>]*>")]
    public static partial Regex TagRegex();

    /// <summary>The text with every tag dropped.</summary>
    public static string withoutTags(string text) => TagRegex().Replace(text, "");

    /// <summary>The marked sentence; <paramref name="piece"/>, where given, rewrites each piece's own text first.</summary>
    public static string describe(string sentence, Func<string, string>? piece = null)
    {
        string marked = PieceRegex().Replace(sentence, m => (m.Groups[1].Value switch
        {
            OperatorCombinationsRuleText.RULE_DISPLAY_NORMAL_COLOR_HEX_CODE => "N[",
            OperatorCombinationsRuleText.RULE_DISPLAY_HIGHLIGHT_COLOR_HEX_CODE => "H[",
            var other => other + "[",
        }) + (piece is null ? m.Groups[2].Value : piece(m.Groups[2].Value)) + "]");
        return withoutTags(marked);
    }
}
