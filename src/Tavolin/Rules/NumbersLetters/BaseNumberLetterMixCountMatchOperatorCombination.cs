using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Words;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The base of the letter and word rules that count character descriptions: the grid comes from
/// <see cref="generateGridBlockInfoMatrix"/> with a random correct line, the parameter is one
/// description from <see cref="getMatchInfo"/> with exist status 0, and the display is the generic one.
/// </summary>
public abstract class BaseNumberLetterMixCountMatchOperatorCombination : OperatorCombination
{
    // The very lists the word lists classify letters with, so both sides agree on what a letter is.
    public static readonly IReadOnlyList<string> ALL_LOWERCASE = LetterTables.ALL_LOWERCASE;
    public static readonly IReadOnlyList<string> ALL_UPPERCASE = LetterTables.ALL_UPPERCASE;
    public static readonly IReadOnlyList<string> VOWELS_LOWERCASE = LetterTables.VOWELS_LOWERCASE;

    /// <summary>"1" to "9", then "0".</summary>
    public static readonly IReadOnlyList<string> ALL_NUMBERS = Array.AsReadOnly(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "0" });

    protected BaseNumberLetterMixCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateOpComboGridBlockInfoWrapper(generateGridBlockInfoMatrix(numRows, numColumns, styles));

    /// <summary>The numRows × numColumns blocks of one round.</summary>
    public abstract GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles);

    /// <summary>A fresh description of the characters that count, or null where the parameter is not a description.</summary>
    public virtual NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => null;

    /// <summary>The rule sentence.</summary>
    public abstract string getRuleText();

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumberLetterBoxOperatorComboAdditionInfo(getMatchInfo(), 0)];

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());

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
}
