using System.Text.RegularExpressions;
using Tavolin.Rules.Text;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>A rule sentence read back as the player sees it: normal pieces as N[..], highlighted ones as H[..], every other tag dropped.</summary>
internal static partial class SentencePieces
{
    [GeneratedRegex(@"<smallcaps><(#[0-9A-F]{8})>(.*?)</color></smallcaps>")]
    private static partial Regex PieceRegex();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex TagRegex();

    public static string withoutTags(string text) => TagRegex().Replace(text, "");

    public static string describe(string sentence)
    {
        string marked = PieceRegex().Replace(sentence, m => (m.Groups[1].Value switch
        {
            OperatorCombinationsRuleText.RULE_DISPLAY_NORMAL_COLOR_HEX_CODE => "N[",
            OperatorCombinationsRuleText.RULE_DISPLAY_HIGHLIGHT_COLOR_HEX_CODE => "H[",
            var other => other + "[",
        }) + withoutTags(m.Groups[2].Value) + "]");
        return withoutTags(marked);
    }
}
