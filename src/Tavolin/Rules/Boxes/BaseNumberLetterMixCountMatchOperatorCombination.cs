using System.Collections.ObjectModel;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Words;

namespace Tavolin.Rules.Boxes;

/// <summary>
/// The base of the box-character rules and of the letter and word rules that count character
/// descriptions: every cell holds characters (boxes or words) and a line is right when its count of
/// characters matching <see cref="getMatchInfo"/> equals the shown count. A subclass supplies its
/// cells, the pattern to count and the sentence; the base draws a random correct line over the
/// cells, hands the pattern to the counting operators (exist status 0) and shows the generic
/// display. It also owns the character lists, the description helpers and the random character
/// generator.
/// <para>
/// The lists are shared and never changed. The letter lists are the very objects of
/// <see cref="LetterTables"/>, so the word lists and these rules agree on one alphabet.
/// </para>
/// </summary>
public abstract class BaseNumberLetterMixCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>Upper-case letters that look unchanged when both turned upside down and mirrored.</summary>
    public static readonly IReadOnlyList<string> INVERTED_MIRRORED_EXCLUSION_LIST = chars("NZS");
    public static readonly IReadOnlyList<string> INVERTED_ALLOWED_UPPERCASE = chars("AFGJLRSTUVYNZ");
    public static readonly IReadOnlyList<string> INVERTED_ALLOWED_LOWERCASE = chars("afhijkstuvyz");
    public static readonly IReadOnlyList<string> INVERTED_ALLOWED_NUMBERS = chars("12457");
    public static readonly IReadOnlyList<string> MIRRORED_ALLOWED_UPPERCASE = chars("ZSRPNLKJGFEDCB");
    public static readonly IReadOnlyList<string> MIRRORED_ALLOWED_LOWERCASE = chars("ysrkhgfeazc");
    public static readonly IReadOnlyList<string> MIRRORED_ALLOWED_NUMBERS = chars("75432");
    /// <summary>"1" to "9", then "0".</summary>
    public static readonly IReadOnlyList<string> ALL_NUMBERS = chars("1234567890");
    public static readonly IReadOnlyList<string> ALL_UPPERCASE = LetterTables.ALL_UPPERCASE;
    public static readonly IReadOnlyList<string> ALL_LOWERCASE = LetterTables.ALL_LOWERCASE;
    public static readonly IReadOnlyList<string> VOWELS_UPPERCASE = LetterTables.VOWELS_UPPERCASE;
    public static readonly IReadOnlyList<string> VOWELS_LOWERCASE = LetterTables.VOWELS_LOWERCASE;
    public static readonly IReadOnlyList<string> CONSONANTS_UPPERCASE = LetterTables.CONSONANTS_UPPERCASE;
    public static readonly IReadOnlyList<string> CONSONANTS_LOWERCASE = LetterTables.CONSONANTS_LOWERCASE;

    protected BaseNumberLetterMixCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
    }

    /// <summary>
    /// The characters a player counts, as a pattern (unset statuses match anything); null where the
    /// rule's parameter is not a description, which counts nothing.
    /// </summary>
    public virtual NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => null;

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumberLetterBoxOperatorComboAdditionInfo(getMatchInfo(), 0)];

    // ---- descriptions ----

    /// <summary>A description: not empty, letters only, and the one status given (the others any).</summary>
    public static NumberLetterBoxMixCreationGridBlockInfo letterDescription(int letterTypeStatus = NumberLetterBoxMixCreationGridBlockInfo.WILDCARD, int caseStatus = NumberLetterBoxMixCreationGridBlockInfo.WILDCARD, int alignmentStatus = NumberLetterBoxMixCreationGridBlockInfo.WILDCARD) => new()
    {
        emptyStatus = (int)EMPTY_STATUS.NOT_EMPTY,
        contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY,
        letterTypeStatus = letterTypeStatus,
        caseStatus = caseStatus,
        alignmentStatus = alignmentStatus,
    };

    /// <summary>A description whose text is the letter (not empty by that), every other status any.</summary>
    public static NumberLetterBoxMixCreationGridBlockInfo textDescription(string letter) => new() { text = letter };

    /// <summary>One uniform draw from a list.</summary>
    public static string drawFrom(IReadOnlyList<string> list) => list[RandomSource.shared.range(0, list.Count)];

    // ---- the random character ----

    /// <summary>A random character drawn by the record's sixteen values.</summary>
    public static NumberLetterBoxMixCreationGridBlockInfo getCreationInfoHelper(NumberLetterBoxCreationInfoProbability p)
    {
        ArgumentNullException.ThrowIfNull(p);
        return getCreationInfoHelper(p.emptyProbability, p.letterProbabilityMax, p.boxedProbability, p.strikeThroughProbability,
            p.underlineProbability, p.italicProbability, p.invertedProbability, p.mirroredProbability, p.lowercaseProbability,
            p.vowelProbability, p.sizePercentageProbability, p.minSizePercentage, p.maxSizePercentage,
            p.leftAlignProbabilityMax, p.centerAlignProbabilityMax, p.rightAlignProbabilityMax);
    }

    /// <summary>
    /// A random character. Outside English every character is a digit (the letter coin is not even
    /// thrown). An attribute combination no character can show leaves the text null, which makes an
    /// empty character rather than a wrong one.
    /// </summary>
    public static NumberLetterBoxMixCreationGridBlockInfo getCreationInfoHelper(
        int emptyProbability, int letterProbabilityMax, int boxedProbability, int strikeThroughProbability,
        int underlineProbability, int italicProbability, int invertedProbability, int mirroredProbability,
        int lowercaseProbability, int vowelProbability, int sizePercentageProbability, int minSizePercentage,
        int maxSizePercentage, int leftAlignProbabilityMax, int centerAlignProbabilityMax, int rightAlignProbabilityMax)
    {
        bool english = LocalizationManager.isCurrentLanguageEnglish();
        var info = new NumberLetterBoxMixCreationGridBlockInfo { setFontBasedOnContentStatus = true };

        info.emptyStatus = (int)(emptyProbability >= 0 && Util.getProbabilityBoolValue(emptyProbability) ? EMPTY_STATUS.EMPTY : EMPTY_STATUS.NOT_EMPTY);
        info.boxedStatus = (int)(boxedProbability >= 0 && Util.getProbabilityBoolValue(boxedProbability) ? BOXED_STATUS.BOXED : BOXED_STATUS.UNBOXED);
        if (info.emptyStatus == (int)EMPTY_STATUS.EMPTY) return info;

        bool inverted = invertedProbability >= 0 && Util.getProbabilityBoolValue(invertedProbability);
        bool mirrored = mirroredProbability >= 0 && Util.getProbabilityBoolValue(mirroredProbability);
        info.invertedYAxisStatus = (int)(inverted ? INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN : INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP);
        info.mirroredXAxisStatus = (int)(mirrored ? MIRRORED_X_AXIS_STATUS.MIRRORED : MIRRORED_X_AXIS_STATUS.NOT_MIRRORED);

        int letterCoin = english ? letterProbabilityMax : 0;
        string? text;
        if (letterCoin < 0 || !Util.getProbabilityBoolValue(letterCoin))
        {
            info.contentTypeStatus = (int)CONTENT_TYPE_STATUS.NUMBER_ONLY;
            text = getNumberString(inverted, mirrored);
        }
        else
        {
            info.contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY;
            if (lowercaseProbability >= 0)
                info.caseStatus = (int)(Util.getProbabilityBoolValue(lowercaseProbability) ? ALPHABET_CASE_STATUS.LOWERCASE : ALPHABET_CASE_STATUS.UPPERCASE);
            if (vowelProbability >= 0)
                info.letterTypeStatus = (int)(Util.getProbabilityBoolValue(vowelProbability) ? ALPHABET_LETTER_TYPE_STATUS.VOWEL : ALPHABET_LETTER_TYPE_STATUS.CONSONANT);
            text = getLetterString(inverted, mirrored,
                info.caseStatus == (int)ALPHABET_CASE_STATUS.LOWERCASE, info.caseStatus == (int)ALPHABET_CASE_STATUS.UPPERCASE,
                info.letterTypeStatus == (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL, info.letterTypeStatus == (int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT);
        }
        info.text = text;

        info.strikethroughStatus = onOff(strikeThroughProbability);
        info.underlineStatus = onOff(underlineProbability);
        info.italicStatus = onOff(italicProbability);

        if (leftAlignProbabilityMax >= 0 || centerAlignProbabilityMax >= 0 || rightAlignProbabilityMax >= 0)
        {
            int r = RandomSource.shared.range(0, 101);
            if (r <= leftAlignProbabilityMax) info.alignmentStatus = (int)ALIGNMENT_STATUS.LEFT;
            else if (r <= centerAlignProbabilityMax) info.alignmentStatus = (int)ALIGNMENT_STATUS.CENTER;
            else if (r <= rightAlignProbabilityMax) info.alignmentStatus = (int)ALIGNMENT_STATUS.RIGHT;
        }

        info.sizePercentage = sizePercentageProbability >= 0 && Util.getProbabilityBoolValue(sizePercentageProbability)
            ? RandomSource.shared.range(minSizePercentage, maxSizePercentage + 1)
            : 100;
        return info;
    }

    // The strike-through, underline and italic enums share their values: 10 off, 11 on.
    private static int onOff(int probability) =>
        probability >= 0 && Util.getProbabilityBoolValue(probability) ? (int)UNDERLINE_STATUS.UNDERLINED : (int)UNDERLINE_STATUS.NOT_UNDERLINED;

    /// <summary>One random digit that can be shown so; null when none can.</summary>
    public static string? getNumberString(bool isInverted, bool isMirrored)
    {
        IReadOnlyList<string>? candidates;
        if (!isInverted && !isMirrored)
        {
            candidates = ALL_NUMBERS;
        }
        else
        {
            var lists = new List<IReadOnlyList<string>>(2);
            if (isInverted) lists.Add(INVERTED_ALLOWED_NUMBERS);
            if (isMirrored) lists.Add(MIRRORED_ALLOWED_NUMBERS);
            candidates = getCommonSubsetPossibleValues(lists);
        }
        return pick(candidates);
    }

    /// <summary>
    /// One random letter that can be shown so and is of the asked kind; null when none is. With
    /// neither or both cases asked, the case is drawn.
    /// </summary>
    public static string? getLetterString(bool isInverted, bool isMirrored, bool isLowerCase, bool isUpperCase, bool isVowel, bool isConsonant)
    {
        bool lower = isLowerCase;
        if (isLowerCase == isUpperCase) lower = RandomSource.shared.range(0, 2) == 0;

        var lists = new List<IReadOnlyList<string>>(3);
        if (isInverted) lists.Add(lower ? INVERTED_ALLOWED_LOWERCASE : INVERTED_ALLOWED_UPPERCASE);
        if (isMirrored) lists.Add(lower ? MIRRORED_ALLOWED_LOWERCASE : MIRRORED_ALLOWED_UPPERCASE);
        if (!isInverted && !isMirrored) lists.Add(lower ? ALL_LOWERCASE : ALL_UPPERCASE);
        if (isVowel) lists.Add(lower ? VOWELS_LOWERCASE : VOWELS_UPPERCASE);
        else if (isConsonant) lists.Add(lower ? CONSONANTS_LOWERCASE : CONSONANTS_UPPERCASE);
        else lists.Add(lower ? ALL_LOWERCASE : ALL_UPPERCASE);

        var candidates = getCommonSubsetPossibleValues(lists);
        if (!lower && isInverted && isMirrored && candidates is not null)
            candidates = candidates.Where(c => !INVERTED_MIRRORED_EXCLUSION_LIST.Contains(c)).ToList();
        return pick(candidates);
    }

    /// <summary>
    /// The strings every list holds, in the order of the shortest list (the first on ties); a single
    /// list is given back itself. Null for no lists.
    /// </summary>
    public static IReadOnlyList<string>? getCommonSubsetPossibleValues(IReadOnlyList<IReadOnlyList<string>>? listOfLists)
    {
        if (listOfLists is null || listOfLists.Count == 0) return null;
        if (listOfLists.Count == 1) return listOfLists[0];
        var shortest = listOfLists[0];
        for (int i = 1; i < listOfLists.Count; i++)
        {
            if (listOfLists[i].Count < shortest.Count) shortest = listOfLists[i];
        }
        var common = new List<string>(shortest.Count);
        for (int s = 0; s < shortest.Count; s++)
        {
            bool inAll = true;
            for (int i = 0; i < listOfLists.Count && inAll; i++)
            {
                if (!ReferenceEquals(listOfLists[i], shortest) && !listOfLists[i].Contains(shortest[s])) inAll = false;
            }
            if (inAll) common.Add(shortest[s]);
        }
        return common;
    }

    /// <summary>False below 0, else the probability coin.</summary>
    public static bool getStatusBoolValueBasedOnProbability(int probability) =>
        probability >= 0 && Util.getProbabilityBoolValue(probability);

    private static string? pick(IReadOnlyList<string>? candidates) =>
        candidates is null || candidates.Count == 0 ? null : drawFrom(candidates);

    private static ReadOnlyCollection<string> chars(string s)
    {
        var list = new string[s.Length];
        for (int i = 0; i < s.Length; i++) list[i] = s[i].ToString();
        return Array.AsReadOnly(list);
    }
}
