/*
 * Recomputes the number a letter or word rule should show, as an independent answer for tests to
 * hold against the rule. Cells are opened into words and words into text; valueOf then picks the
 * count or order code for the rule's class over one colour's cells. valuesAlong groups a line by
 * colour, keeping swipe order within each group, which the order rules depend on, and describes
 * compares those numbers with the blocks shown. Nothing is stored between calls, but rule
 * parameters are read live, so the rule must already have chosen them.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.NumbersLetters;
using WordList = Tavolin.Rules.Core.Words.Words;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>
/// What each letter and word sentence asks, worked out from what the player sees (the letters, the
/// case they are drawn in, the alignment) and the parameter the sentence names, without the rule's
/// operators: one number per colour along a line, colours in the order the swipe meets them.
/// </summary>
internal static class LetterRuleOracle
{
    /// <summary>
    /// Lowercase only, so callers fold the case first. The letter y is not listed and therefore
    /// counts as a consonant.
    /// </summary>
    private const string VOWELS = "aeiou";

    /// <summary>
    /// A cell without creation info gives an empty list, and null words are dropped, so callers can
    /// walk the result without checks. A cell with another kind of content makes the cast throw.
    /// </summary>
    public static List<List<NumberLetterBoxMixCreationGridBlockInfo>> wordsOf(GridBlockUIContentInfoHolder cell) =>
        ((TextBasedNumberLetterBoxGridBlockContentInfo)cell.gridBlockContentInfo!).gridBlockContentCreationInfo?.Where(w => w is not null).ToList() ?? [];

    public static string textOf(List<NumberLetterBoxMixCreationGridBlockInfo> word) => string.Concat(word.Select(l => l.text));

    /// <summary>
    /// Words without text are left out, which lets valueOf take the first and last character of
    /// each one.
    /// </summary>
    private static IEnumerable<string> texts(IEnumerable<GridBlockUIContentInfoHolder> cells) => cells.SelectMany(wordsOf).Select(textOf).Where(t => t.Length > 0);

    private static bool isVowel(char ch) => VOWELS.Contains(char.ToLowerInvariant(ch));

    /// <summary>
    /// The letter test comes first because digits and punctuation are not vowels either and would
    /// otherwise count as consonants.
    /// </summary>
    private static bool isConsonant(char ch) => char.IsLetter(ch) && !isVowel(ch);

    /// <summary>
    /// Gives 0 for strictly ascending, 1 for strictly descending, 2 for neither and -1 for fewer
    /// than two items. A tie clears both flags: a, b, b gives 2. Case is ignored, so B sorts
    /// between a and c.
    /// </summary>
    private static int order(IReadOnlyList<string> items)
    {
        if (items.Count < 2) return -1;
        bool up = true, down = true;
        for (int i = 0; i + 1 < items.Count; i++)
        {
            int c = string.Compare(items[i], items[i + 1], StringComparison.OrdinalIgnoreCase);
            if (c >= 0) up = false;
            if (c <= 0) down = false;
        }
        return up ? 0 : down ? 1 : 2;
    }

    /// <summary>
    /// Uses the same codes for numbers, also strictly: 2, 3, 5 gives 0, 5, 3 gives 1 and 2, 2 gives
    /// 2. There is no -1 here; a single length meets no pair, leaves both flags set and gives 0.
    /// </summary>
    private static int lengthOrder(IReadOnlyList<int> lengths)
    {
        bool up = true, down = true;
        for (int i = 0; i + 1 < lengths.Count; i++)
        {
            if (lengths[i] >= lengths[i + 1]) up = false;
            if (lengths[i] <= lengths[i + 1]) down = false;
        }
        return up ? 0 : down ? 1 : 2;
    }

    /// <summary>
    /// Ignores case, and the length test keeps an empty text, equal to its own reverse, from
    /// counting.
    /// </summary>
    private static bool isPalindrome(string word) => word.Length > 0 && string.Equals(word, new string(word.Reverse().ToArray()), StringComparison.OrdinalIgnoreCase);

    /// <summary>The number the sentence asks for over one colour's cells of a line, in swipe order.</summary>
    public static int valueOf(OperatorCombination rule, IReadOnlyList<GridBlockUIContentInfoHolder> cells)
    {
        // Letters are gathered from all words, including any without text, while the word list
        // below leaves those out. An arm must therefore pick the list that fits what its rule
        // counts.
        var letters = cells.SelectMany(wordsOf).SelectMany(w => w).ToList();
        var words = texts(cells).ToList();
        // The first matching arm wins, so derived classes must precede their bases. The pattern
        // [var ch] accepts only one-character texts, so null and longer texts are not counted.
        // Punctuation is counted as split parts minus one: a text holding the mark once splits in
        // two and gives 1, and a null text gives 0. In a singularPlural pair, index 0 is the
        // singular and index 1 the plural. Block rules count a cell once, however many of its
        // words fit. Unlisted rules throw.
        return rule switch
        {
            ConsonantCountMatchOperatorCombination => letters.Count(l => l.text is [var ch] && isConsonant(ch)),
            VowelCountMatchOperatorCombination => letters.Count(l => l.text is [var ch] && isVowel(ch)),
            FirstLetterConsonantCountMatchOperatorCombination => words.Count(w => isConsonant(w[0])),
            FirstLetterVowelCountMatchOperatorCombination => words.Count(w => isVowel(w[0])),
            LastLetterConsonantCountMatchOperatorCombination => words.Count(w => isConsonant(w[^1])),
            LastLetterVowelCountMatchOperatorCombination => words.Count(w => isVowel(w[^1])),
            NonSpecificLetterCountMatchOperatorCombination r => letters.Count(l => l.text != r.specificMatchLetter.text),
            SpecificLetterCountMatchOperatorCombination r => letters.Count(l => l.text == r.specificMatchLetter.text),
            LastLetterNonSpecificLetterCountMatchOperatorCombination r => words.Count(w => w[^1].ToString() != r.specificMatchLetter.text),
            LastLetterSpecificLetterCountMatchOperatorCombination r => words.Count(w => w[^1].ToString() == r.specificMatchLetter.text),
            FirstLetterNonSpecificLetterCountMatchOperatorCombination r => words.Count(w => w[0].ToString() != r.specificMatchLetter.text),
            FirstLetterSpecificLetterCountMatchOperatorCombination r => words.Count(w => w[0].ToString() == r.specificMatchLetter.text),
            LowerCaseLetterCountMatchOperatorCombination => letters.Count(l => l.caseStatus == (int)ALPHABET_CASE_STATUS.LOWERCASE),
            UpperCaseLetterCountMatchOperatorCombination => letters.Count(l => l.caseStatus == (int)ALPHABET_CASE_STATUS.UPPERCASE),
            TotalLettersCountMatchOperatorCombination => words.Sum(w => w.Length),
            NonPalindromeCountMatchOperatorCombination => words.Count(w => !isPalindrome(w)),
            PalindromeCountMatchOperatorCombination => words.Count(isPalindrome),
            BlocksWithPalindromeCountMatchOperatorCombination => cells.Count(c => wordsOf(c).Select(textOf).Any(isPalindrome)),
            PluralWordCountMatchOperatorCombination => words.Count(w => WordList.singletonInstance.singularPlural.Any(p => p[1] == w)),
            SingularWordCountMatchOperatorCombination => words.Count(w => WordList.singletonInstance.singularPlural.Any(p => p[0] == w)),
            PunctuationCountMatchOperatorCombination r => letters.Sum(l => l.text?.Split(r.selectedPunctuation[1]).Length - 1 ?? 0),
            WordAlignmentCountMatchOperatorCombination r => cells.SelectMany(wordsOf).Count(w => w.Count > 0 && w.All(l => l.alignmentStatus == (int)r.matchAlignmentStatus)),
            BlocksWithNLetterWordsCountMatchOperatorCombination r => cells.Count(c => wordsOf(c).Any(w => textOf(w).Length == r.lettersInWordMatchCount)),
            LastLetterAlphaReverseOrderMatchOperatorCombination => order(words.Select(w => w[^1].ToString()).ToList()),
            AlphaReverseOrderWordMatchOperatorCombination => order(words),
            LettersInWordCountOrderMatchOperatorCombination => lengthOrder(cells.Select(c => wordsOf(c).Sum(w => textOf(w).Length)).ToList()),
            BlocksWithRevAlphaOrderLettersInWordCountMatchOperatorCombination => cells.Count(c => wordsOf(c).Select(textOf).Any(w => order(w.Select(ch => ch.ToString()).ToList()) == 1)),
            BlocksWithAlphabeticalOrderLettersInWordCountMatchOperatorCombination => cells.Count(c => wordsOf(c).Select(textOf).Any(w => order(w.Select(ch => ch.ToString()).ToList()) == 0)),
            _ => throw new ArgumentException(rule.GetType().Name),
        };
    }

    /// <summary>Per colour met along the line (in swipe order), the asked number.</summary>
    public static Dictionary<GridStyleId, int> valuesAlong(OperatorCombination rule, IReadOnlyList<GridBlockUIContentInfoHolder> line) =>
        line.GroupBy(c => c.gridStyle!.styleId).ToDictionary(g => g.Key, g => valueOf(rule, g.ToList()));

    /// <summary>Whether the line is one the sentence describes: it gives every shown number in its colour.</summary>
    public static bool describes(OperatorCombination rule, IReadOnlyList<GridBlockUIContentInfoHolder> line, IEnumerable<GridBlockUIContentInfoHolder> shown)
    {
        var values = valuesAlong(rule, line);
        // A shown block fails if its colour is not on the line, its content is not numeric or its
        // number differs. Colours on the line that are not shown are ignored, and an empty shown
        // list passes.
        return shown.All(s => values.TryGetValue(s.gridStyle!.styleId, out int v) && s.gridBlockContentInfo is NumericIntGridBlockContentInfo n && n.gridContentNumber == v);
    }
}
