/*
 * Turns the English sentence of a box-mix rule into a predicate over single characters, then
 * counts the characters of a line that satisfy it. The parser eats the sentence from the left and
 * adds one test per phrase, so a phrase that is unknown or out of order fails an assertion. The
 * count sums over the characters inside each cell and groups by colour: a colour on the line
 * without a match gets 0, and a colour not on the line has no key.
 */
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Rules.Boxes;

/// <summary>
/// Reads an English box-mix sentence the way a player does and counts what it describes on the
/// cells themselves (the shown character, its box, its marks), without the rule's pattern.
/// </summary>
internal static class BoxRounds
{
    /// <summary>The test the sentence's body (after the opening line) describes.</summary>
    public static Func<NumberLetterBoxMixCreationGridBlockInfo, bool> describedBy(string sentence)
    {
        // The sentence must contain a line break; without one there is no second element and the
        // index throws.
        string body = RuleRoundFixture.plain(sentence).Split('\n', 2)[1];
        // Empty boxes are handled apart because every other sentence requires a character.
        if (body == "Count of Empty Rectangle Boxes") return c => string.IsNullOrEmpty(c.text) && c.boxedStatus == (int)BOXED_STATUS.BOXED;

        // The non-empty test has to stay first: All stops at the first false result, which keeps
        // the text![0] in later tests from reading an empty string.
        var tests = new List<Func<NumberLetterBoxMixCreationGridBlockInfo, bool>> { c => !string.IsNullOrEmpty(c.text) };
        string rest = body;
        string take(string prefix)
        {
            Assert.StartsWith(prefix, rest);
            rest = rest[prefix.Length..];
            return prefix;
        }
        take("Count of ");
        if (rest.StartsWith("Numbers ", StringComparison.Ordinal)) { take("Numbers "); tests.Add(c => char.IsDigit(c.text![0])); }
        else if (rest.StartsWith("Letters ", StringComparison.Ordinal)) { take("Letters "); tests.Add(c => char.IsLetter(c.text![0])); }
        else take("Characters ");

        bool first = true;
        void attribute(string yes, string no, Func<NumberLetterBoxMixCreationGridBlockInfo, bool> has, string? yesNote = null, string? noNote = null)
        {
            // The first attribute follows two dashes and later ones an ampersand, as in "Letters
            // -- Mirrored (left-right reversed) & Not Underlined ".
            string separator = first ? "-- " : "& ";
            if (!rest.StartsWith(separator + yes, StringComparison.Ordinal) && !rest.StartsWith(separator + no, StringComparison.Ordinal)) return;
            take(separator);
            bool positive = rest.StartsWith(yes, StringComparison.Ordinal);
            take(positive ? yes : no);
            // A note, where one is given, is compulsory; "Right Way Up " has none.
            if ((positive ? yesNote : noNote) is { } note) take(note);
            tests.Add(c => has(c) == positive);
            first = false;
        }

        // The box phrase has no separator of its own, but it counts as the first attribute, so
        // whatever follows it must start with an ampersand.
        if (rest.StartsWith("Enclosed in Box ", StringComparison.Ordinal) || rest.StartsWith("Not Enclosed in Box ", StringComparison.Ordinal))
        {
            bool boxed = rest.StartsWith("Enclosed", StringComparison.Ordinal);
            take(boxed ? "Enclosed in Box " : "Not Enclosed in Box ");
            tests.Add(c => (c.boxedStatus == (int)BOXED_STATUS.BOXED) == boxed);
            first = false;
        }
        attribute("Mirrored ", "Not Mirrored ", c => c.mirroredXAxisStatus == (int)MIRRORED_X_AXIS_STATUS.MIRRORED, "(left-right reversed) ", "(left-right reversed) ");
        attribute("Inverted ", "Right Way Up ", c => c.invertedYAxisStatus == (int)INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN, "(upside down) ");
        attribute("Underlined ", "Not Underlined ", c => c.underlineStatus == (int)UNDERLINE_STATUS.UNDERLINED);
        attribute("Italicisized ", "Not Italicisized ", c => c.italicStatus == (int)ITALIC_STATUS.ITALIC);
        // Leftover text means a phrase was not understood, and the predicate would then be too
        // loose.
        Assert.Equal("", rest);
        return c => tests.All(t => t(c));
    }

    /// <summary>Per colour along the line, how many characters pass the test.</summary>
    public static Dictionary<GridStyleId, int> countsAlong(IEnumerable<GridBlockUIContentInfoHolder> line, Func<NumberLetterBoxMixCreationGridBlockInfo, bool> counted) =>
        line.GroupBy(c => c.gridStyle!.styleId).ToDictionary(g => g.Key,
            g => g.Sum(c => ((NumberLetterBoxGridBlockContentInfo)c.gridBlockContentInfo!).gridBlockContentCreationInfo!.Count(counted)));
}
