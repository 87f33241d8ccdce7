using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Stages;

namespace Tavolin.Worlds;

/// <summary>
/// Every one of the 99 rounds is an arithmetic grid: numbers from {1, 2, 3} for rounds 1 to 30 (one
/// source shared by the world's grids) and the default {1, 2, 3, 4} after; one colour style for rounds
/// 1 to 5, one or two after; sizes as the 99-round world's size strategy.
/// </summary>
public class Round99_WorldGridCreationCombinationsDecider : Round98_WorldGridCreationCombinationsDecider
{
    private PreSelectedNumberGenerator? _numberGenerator;

    public Round99_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>The world's source over {1, 2, 3} without repeats, made on first read.</summary>
    public PreSelectedNumberGenerator numberGenerator => _numberGenerator ??= new PreSelectedNumberGenerator(new[] { 1, 2, 3 }, 0);

    public override BaseGridCreationInfo? getGridCreationInfoForIndex(int index) => getResultGridCreationInfo(-1, index, -1);

    public NumberSearchGridCreationInfo getResultGridCreationInfo(int time, int roundNumberZeroIndex, int randomSeed)
    {
        PossibleNumberGenerator source = roundNumberZeroIndex < 30 ? numberGenerator : PreSelectedNumberGenerator.DEFAULT;
        return resultMatchGridCreationInfo(time, getGridSizeForRoundNumber(roundNumberZeroIndex),
            getColorStylesCount(roundNumberZeroIndex, randomSeed), source);
    }

    /// <summary>A result-rule record: plus left, minus right, product on top, no bottom, either line; the result styles drawn from 1 to the styles in the grid.</summary>
    protected static NumberSearchGridCreationInfo resultMatchGridCreationInfo(int time, GRID_SIZE size, int styles, PossibleNumberGenerator source)
    {
        var record = NumberSearchGridCreationInfo.getGridCreationInfo(ResultMatchOperatorCombination.RESULT_MATCH_OPERATOR_COMBINATION_ID, time, size, styles, source,
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        return NumberSearchGridCreationInfo.setOperatorsInStageGridCreationInfo(new PlusOperator(null, 0), new MinusOperator(null, 0), new MultiplicationOperator(null, 0), null, record);
    }

    public static GRID_SIZE getGridSizeForRoundNumber(int roundNumberZeroIndex) =>
        Round99_WorldGridSizeDecider.isTwoByTwoRound(roundNumberZeroIndex + 1) ? GRID_SIZE.SIZE_2x2 : GRID_SIZE.SIZE_3x3;

    public static int getColorStylesCount(int roundNumberZeroIndex, int randomSeed) =>
        roundNumberZeroIndex + 1 < 6 ? 1 : getRandomColorStylesCount(randomSeed);
}
