using Tavolin.Engine;
using Tavolin.Rules.Core.Numbers;
using static Tavolin.Stages.SearchRounds;
using G = Tavolin.Rules.Core.Numbers.PossibleNumberGenerator;
using L = Tavolin.Stages.SEARCH_LINE;
using O = Tavolin.Stages.SearchRounds.ONE_OPERATOR;
using St = Tavolin.Stages.SearchStyles;
using Z = Tavolin.Stages.GRID_SIZE;

namespace Tavolin.Stages;

/// <summary>The rule identifiers the number-search catalogue plays; each holds its own name.</summary>
public static class NumberSearchRuleIds
{
    public const string POSITIVE = "POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string NEGATIVE = "NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string ODD_COUNT = "ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string EVEN_COUNT = "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string ASC_DESC = "ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID";
    public const string FIRST_DIGIT_ASC_DESC = "FIRST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID";
    public const string MULTIPLES = "MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID";
    public const string NON_MULTIPLES = "NON_MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID";
    public const string TOTAL_DIGITS = "TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string SPECIFIC_DIGIT = "DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string DIGITS_OF_NUMBER = "DIGITS_COUNT_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string LESS_THAN = "LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string GREATER_THAN = "GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string FIRST_DIGIT = "FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string FIRST_DIGIT_NOT = "FIRST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string LAST_DIGIT = "LAST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string LAST_DIGIT_NOT = "LAST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID";
    public const string ODD_EVEN = "ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID";
}

/// <summary>
/// A number-search stage of the catalogue: id "_" + its number + "_NS"; its rounds come from
/// <see cref="rounds"/>, written with the number sources below.
/// </summary>
public abstract class NumberSearchCatalogueStage : BaseNumberSearchStage
{
    protected abstract int number { get; }

    public override string getUniqueID() => "_" + number + "_NS";

    public override List<BaseGridCreationInfo> getGridsCreationInfo()
    {
        var list = new SearchRoundList();
        rounds(list);
        return list;
    }

    protected abstract void rounds(SearchRoundList r);

    // ---- number sources ----

    protected static PreSelectedNumberGenerator numbers(params int[] values) => new(values, 0);

    protected static PreSelectedNumberGenerator oneToNine() => new(1, 9, 0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 });

    protected static OddEvenNumberGenerator oddEven() => new(1, 10, 0, NUMBER_TYPE.MIXED_ODD_EVEN);

    /// <summary>Multiples of a number drawn from 3 to 9, between 2 and 100.</summary>
    protected static MultipleNumberGenerator multiples() => new(2, 100, 0, RandomSource.shared.range(3, 10));

    /// <summary>Numbers from 0 to <paramref name="max"/> sorted by a digit drawn from <paramref name="lowestDigit"/> to 9.</summary>
    protected static DigitContainingNumberGenerator digit(int lowestDigit, int max) => new(RandomSource.shared.range(lowestDigit, 10), 0, max, 0);

    // ---- rounds ----

    protected static Func<int, BaseGridCreationInfo> res(Z size, St styles) => s => result(s, size, styles);

    protected static Func<int, BaseGridCreationInfo> op(O one, Z size, St styles, L line) => s => result(one, s, size, styles, line);

    protected static Func<int, BaseGridCreationInfo> rule(string id, Z size, St styles, L line, Func<G>? source = null) =>
        s => SearchRounds.number(id, s, size, styles, line, source?.Invoke());

    protected static Func<int, BaseGridCreationInfo> rule(string id, St styles, L line, Func<G>? source = null) => rule(id, Z.SIZE_3x3, styles, line, source);

    /// <summary>A loop of rounds whose rule each round chooses anew, with max(start − i, floor) seconds.</summary>
    protected static SearchRoundList loop(SearchRoundList r, int count, int start, int floor, Func<string> choose, St styles, L line, Func<G>? source = null) =>
        r.loop(count, start, floor, (_, s) => SearchRounds.number(choose(), s, Z.SIZE_3x3, styles, line, source?.Invoke()));

    private static readonly O[] s_operators = { O.PLUS, O.MULTIPLICATION, O.MINUS };

    /// <summary>A loop of one-operator result rounds, the operator picked per round, row or column only.</summary>
    protected static SearchRoundList operatorLoop(SearchRoundList r, int count, int start, int floor, Z size, St styles) =>
        r.loop(count, start, floor, (_, s) => result(s_operators[RandomSource.shared.range(0, 3)], s, size, styles, L.ROCO));

    /// <summary>One-operator result rounds with a grid drawn per round: 3x3 with two styles and at least 3 s, or 2x2 with one.</summary>
    protected static SearchRoundList operatorLoopMixedGrids(SearchRoundList r, int count, int start) => r.loop(count, start, 2, (_, s) =>
    {
        bool small = RandomSource.shared.range(0, 2) == 1;
        return result(s_operators[RandomSource.shared.range(0, 3)], small ? s : Math.Max(s, 3), small ? Z.SIZE_2x2 : Z.SIZE_3x3,
            small ? St.ONE : St.TWO_DRAWN, L.ROCO);
    });

    /// <summary>For each operator in the order plus, multiplication, minus, the rounds the given groups make.</summary>
    protected static SearchRoundList eachOperator(SearchRoundList r, Z size, params (int seconds, St styles, L line)[] rounds)
    {
        foreach (var one in s_operators)
            foreach (var (s, styles, line) in rounds) r.Add(result(one, s, size, styles, line));
        return r;
    }

    protected static int[] times(int seconds, int count) => Enumerable.Repeat(seconds, count).ToArray();

    protected static int[] seconds(params int[][] groups) => groups.SelectMany(g => g).ToArray();
}
