using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Factory;

namespace Tavolin.Stages;

/// <summary>Which lines a catalogue round accepts: fixed, or drawn when the stage's list is built.</summary>
public enum SEARCH_LINE
{
    /// <summary>A row or a column.</summary>
    RC,
    ROW_ONLY,
    COLUMN_ONLY,

    /// <summary>Row only 1/4, column only 1/4, either 1/2.</summary>
    RND,

    /// <summary>Row only or column only, even chances.</summary>
    ROCO,
}

/// <summary>
/// Colour-style counts of a round: styles in the grid (0 = drawn 1 or 2) and styles the answer is
/// judged by (0 = drawn from 1 to the grid's count).
/// </summary>
public readonly record struct SearchStyles(int grid, int matching)
{
    public static readonly SearchStyles ONE = new(1, 1), TWO_DRAWN = new(2, 0), TWO = new(2, 2), DRAWN = new(0, 0);
}

/// <summary>
/// The round builders the search catalogues are written with. Random values of a round are drawn in
/// the catalogue's order: the rule (by the caller), the grid's style count, the line, then the
/// matching count inside the record builder.
/// </summary>
public static class SearchRounds
{
    public const string RESULT_MATCH = "RESULT_MATCH_OPERATOR_COMBINATION_ID";
    public const string EMPTY_BLOCKS = "EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string NON_EMPTY_BLOCKS = "NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string MIN_NUMBER = "MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID";
    public const string MAX_NUMBER = "MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID";
    public const string MIN_MAX_NUMBER = "MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID";
    public const string NUMBER_MATCH = "NUMBER_MATCH_OPERATOR_COMBINATION_ID";

    /// <summary>The eleven two-digit numbers of the number-match rounds.</summary>
    public static readonly int[] NUMBER_MATCH_NUMBERS = { 11, 21, 22, 23, 32, 12, 33, 34, 43, 13, 31 };

    public static OPERATOR_COMBINATION_ROW_COLUMN_TYPE line(SEARCH_LINE line) => line switch
    {
        SEARCH_LINE.ROW_ONLY => OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY,
        SEARCH_LINE.COLUMN_ONLY => OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY,
        SEARCH_LINE.RND => OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(-1),
        SEARCH_LINE.ROCO => OpComboInstanceUtil.getRandomRowOnlyOrColumnOnlyType(50),
        _ => OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN,
    };

    public static int gridStyles(SearchStyles styles) => styles.grid > 0 ? styles.grid : RandomSource.shared.range(1, 3);

    /// <summary>Even chances: true gives the first of two rules.</summary>
    public static bool coin() => Util.getProbabilityBoolValue(50);

    /// <summary>A uniform 0 or 1: 1 gives the first of two rules.</summary>
    public static string flip(string one, string zero) => RandomSource.shared.range(0, 2) == 1 ? one : zero;

    public static string coin(string heads, string tails) => coin() ? heads : tails;

    public static string pick(params string[] ids) => ids[RandomSource.shared.range(0, ids.Length)];

    /// <summary>
    /// One shape-search round: the box, circle, polygon, clock, letter and animation rules as shape
    /// records; the block-count, extreme-number and number-match rules as number records.
    /// </summary>
    public static BaseGridCreationInfo shape(string id, int seconds, GRID_SIZE size, SearchStyles styles, SEARCH_LINE rowColumn,
        PossibleNumberGenerator? numberMatchSource = null)
    {
        switch (id)
        {
            case EMPTY_BLOCKS or NON_EMPTY_BLOCKS:
                return number(id, seconds, size, styles, rowColumn, null);
            case MIN_NUMBER or MAX_NUMBER or MIN_MAX_NUMBER:
                return number(id, seconds, size, SearchStyles.ONE, rowColumn, null);
            case NUMBER_MATCH:
                return number(id, seconds, size, SearchStyles.TWO, rowColumn, numberMatchSource ?? newNumberMatchSource());
        }
        int g = gridStyles(styles);
        var type = line(rowColumn);
        return styles.matching > 0
            ? ShapeSearchGridCreationInfo.getGridCreationInfo(id, seconds, size, g, styles.matching, type)
            : ShapeSearchGridCreationInfo.getGridCreationInfo(id, seconds, size, g, type);
    }

    /// <summary>One number round of any rule but the result rule; the default source when none is given.</summary>
    public static NumberSearchGridCreationInfo number(string id, int seconds, GRID_SIZE size, SearchStyles styles, SEARCH_LINE rowColumn,
        PossibleNumberGenerator? source)
    {
        int g = gridStyles(styles);
        source ??= PreSelectedNumberGenerator.DEFAULT;
        var type = line(rowColumn);
        return styles.matching > 0
            ? NumberSearchGridCreationInfo.getGridCreationInfo(id, seconds, size, g, styles.matching, source, type)
            : NumberSearchGridCreationInfo.getGridCreationInfo(id, seconds, size, g, source, type);
    }

    /// <summary>The result rule with plus on the left, minus on the right and the product on top, on the default source.</summary>
    public static NumberSearchGridCreationInfo result(int seconds, GRID_SIZE size, SearchStyles styles) =>
        NumberSearchGridCreationInfo.setOperatorsInStageGridCreationInfo(new PlusOperator(null, 0), new MinusOperator(null, 0),
            new MultiplicationOperator(null, 0), null, plainResult(seconds, size, styles, SEARCH_LINE.RC));

    public enum ONE_OPERATOR { PLUS, MULTIPLICATION, MINUS }

    /// <summary>The result rule with one operator on left, right and top.</summary>
    public static NumberSearchGridCreationInfo result(ONE_OPERATOR op, int seconds, GRID_SIZE size, SearchStyles styles, SEARCH_LINE rowColumn)
    {
        IOperator make() => op switch
        {
            ONE_OPERATOR.PLUS => new PlusOperator(null, 0),
            ONE_OPERATOR.MINUS => new MinusOperator(null, 0),
            _ => new MultiplicationOperator(null, 0),
        };
        return NumberSearchGridCreationInfo.setOperatorsInStageGridCreationInfo(make(), make(), make(), null, plainResult(seconds, size, styles, rowColumn));
    }

    private static NumberSearchGridCreationInfo plainResult(int seconds, GRID_SIZE size, SearchStyles styles, SEARCH_LINE rowColumn) =>
        number(RESULT_MATCH, seconds, size, styles, rowColumn, null);

    /// <summary>The result rule on another source: no operators, so the standard plus, minus and product rule plays.</summary>
    public static NumberSearchGridCreationInfo result(int seconds, GRID_SIZE size, SearchStyles styles, PossibleNumberGenerator source) =>
        number(RESULT_MATCH, seconds, size, styles, SEARCH_LINE.RC, source);

    public static PreSelectedNumberGenerator newNumberMatchSource() => new(NUMBER_MATCH_NUMBERS, 0);
}

/// <summary>A stage's rounds in play order, added a group at a time.</summary>
public sealed class SearchRoundList : List<BaseGridCreationInfo>
{
    /// <summary>One round per given number of seconds.</summary>
    public SearchRoundList add(Func<int, BaseGridCreationInfo> round, params int[] seconds)
    {
        foreach (int s in seconds) Add(round(s));
        return this;
    }

    /// <summary>Round i (from 0) of <paramref name="count"/> gets max(start − i, floor) seconds.</summary>
    public SearchRoundList loop(int count, int start, int floor, Func<int, int, BaseGridCreationInfo> round)
    {
        for (int i = 0; i < count; i++) Add(round(i, Math.Max(start - i, floor)));
        return this;
    }

    /// <summary>The pair of groups, <paramref name="times"/> times in a row.</summary>
    public SearchRoundList repeat(int times, Action<SearchRoundList> pair)
    {
        for (int i = 0; i < times; i++) pair(this);
        return this;
    }
}
