using Tavolin.Engine;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Factory;
using Tavolin.Stages;

namespace Tavolin.Worlds;

/// <summary>
/// The rule of every round of the 98 rounds, from <see cref="RoundTables.ROUNDS_98"/>; it also owns the
/// record builders the 99-round and 100-round deciders share. Every record carries 60 seconds, which
/// the rounds worlds do not read (their time strategies decide), and every <c>randomSeed</c> is ignored.
/// </summary>
public class Round98_WorldGridCreationCombinationsDecider : BaseWorldGridCreationCombinationsDecider
{
    /// <summary>Seconds stored in the table records.</summary>
    public const int TABLE_RECORD_SECONDS = 60;

    public Round98_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>The record of round index + 1; none outside rounds 1 to 98.</summary>
    public override BaseGridCreationInfo? getGridCreationInfoForIndex(int index)
    {
        if (index < 0 || index >= RoundTables.ROUNDS_98.Count) return null;
        return buildRecord(RoundTables.drawChoice(RoundTables.ROUNDS_98[index]), TABLE_RECORD_SECONDS);
    }

    /// <summary>
    /// The record of one table choice, every draw made anew. A row asking for two result styles on a
    /// grid that drew one style gets one: the answer cannot be judged by more styles than the grid has.
    /// </summary>
    public static SearchGridCreationInfo buildRecord(RoundChoice choice, int time)
    {
        int styles = choice.styles == RoundStyles.ONE_OR_TWO ? getRandomColorStylesCount(-1) : (int)choice.styles;
        var restriction = restrictionOf(choice.restriction);
        int? resultStyles = choice.resultStyles switch
        {
            RoundResultStyles.R_ONE => 1,
            RoundResultStyles.R_TWO => Math.Min(2, styles),
            RoundResultStyles.R_SAME => styles,
            _ => null,
        };
        string id = choice.operatorCombinationId;
        if (choice.kind == RoundRecordKind.SHAPE)
            return resultStyles is { } r
                ? getShapeSearchGridCreationInfo(id, time, restriction, styles, r, choice.size)
                : getShapeSearchGridCreationInfo(id, time, restriction, styles, choice.size);
        var source = numberSourceOf(choice.numbers ?? RoundNumbers.DEFAULT);
        return resultStyles is { } n
            ? getNumberSearchGridCreationInfo(id, time, restriction, source, styles, n, choice.size)
            : getNumberSearchGridCreationInfo(id, time, restriction, source, styles, choice.size);
    }

    private static OPERATOR_COMBINATION_ROW_COLUMN_TYPE restrictionOf(RoundRestriction restriction) => restriction switch
    {
        RoundRestriction.EITHER => OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN,
        RoundRestriction.RANDOM => OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(-1),
        _ => OpComboInstanceUtil.getRandomRowOnlyOrColumnOnlyType(50),
    };

    private static PossibleNumberGenerator numberSourceOf(RoundNumbers numbers)
    {
        if (numbers.isDefault) return PreSelectedNumberGenerator.DEFAULT;
        if (numbers.isDigitSource) return getDigitContainingNumberGenerator(numbers.minNumber, numbers.maxNumber, numbers.firstDigit);
        return getNumberGenerator(numbers.numbers!);
    }

    // ---- record builders ----

    /// <summary>Shape, 3x3, one or two styles, result styles drawn, random restriction.</summary>
    public static ShapeSearchGridCreationInfo getDefaultShapeSearchGridCreationInfo(string operatorCombinationId, int time, int randomSeed) =>
        getShapeSearchGridCreationInfo(operatorCombinationId, time, OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(-1),
            getRandomColorStylesCount(randomSeed), GRID_SIZE.SIZE_3x3);

    /// <summary>As the default shape record with the result styles at most <paramref name="resultColorStylesCount"/>.</summary>
    public static ShapeSearchGridCreationInfo getDefaultShapeSearchGridCreationInfo(string operatorCombinationId, int time, int randomSeed, int resultColorStylesCount)
    {
        int styles = getRandomColorStylesCount(randomSeed);
        return getShapeSearchGridCreationInfo(operatorCombinationId, time, OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(-1),
            styles, Math.Min(styles, resultColorStylesCount), GRID_SIZE.SIZE_3x3);
    }

    /// <summary>Shape of that size and styles, result styles drawn.</summary>
    public static ShapeSearchGridCreationInfo getShapeSearchGridCreationInfo(string operatorCombinationId, int time, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, int maxColorStyles, GRID_SIZE gridSize) =>
        ShapeSearchGridCreationInfo.getGridCreationInfo(operatorCombinationId, time, gridSize, maxColorStyles, rowColumnType);

    public static ShapeSearchGridCreationInfo getShapeSearchGridCreationInfo(string operatorCombinationId, int time, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, int maxColorStyles, int resultColorStylesCount, GRID_SIZE gridSize) =>
        ShapeSearchGridCreationInfo.getGridCreationInfo(operatorCombinationId, time, gridSize, maxColorStyles, resultColorStylesCount, rowColumnType);

    /// <summary>Number record with the shared default source, result styles drawn.</summary>
    public static NumberSearchGridCreationInfo getNumberSearchGridCreationInfo(string operatorCombinationId, int time, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, int maxColorStyles, GRID_SIZE gridSize) =>
        getNumberSearchGridCreationInfo(operatorCombinationId, time, rowColumnType, PreSelectedNumberGenerator.DEFAULT, maxColorStyles, gridSize);

    public static NumberSearchGridCreationInfo getNumberSearchGridCreationInfo(string operatorCombinationId, int time, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, int maxColorStyles, int resultColorStylesCount, GRID_SIZE gridSize) =>
        getNumberSearchGridCreationInfo(operatorCombinationId, time, rowColumnType, PreSelectedNumberGenerator.DEFAULT, maxColorStyles, resultColorStylesCount, gridSize);

    /// <summary>Number record with that source, result styles drawn.</summary>
    public static NumberSearchGridCreationInfo getNumberSearchGridCreationInfo(string operatorCombinationId, int time, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, PossibleNumberGenerator numberGenerator, int maxColorStyles, GRID_SIZE gridSize) =>
        NumberSearchGridCreationInfo.getGridCreationInfo(operatorCombinationId, time, gridSize, maxColorStyles, numberGenerator, rowColumnType);

    public static NumberSearchGridCreationInfo getNumberSearchGridCreationInfo(string operatorCombinationId, int time, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, PossibleNumberGenerator numberGenerator, int maxColorStyles, int resultColorStylesCount, GRID_SIZE gridSize) =>
        NumberSearchGridCreationInfo.getGridCreationInfo(operatorCombinationId, time, gridSize, maxColorStyles, resultColorStylesCount, numberGenerator, rowColumnType);

    /// <summary>A new source over the numbers, repeat probability 0.</summary>
    public static PreSelectedNumberGenerator getNumberGenerator(int[] preselectedNumbers) => new(preselectedNumbers, 0);

    /// <summary>A new digit source over min to max whose digit is drawn from <paramref name="selectedDigitStart"/> to 9, repeat probability 0.</summary>
    public static DigitContainingNumberGenerator getDigitContainingNumberGenerator(int minNumber, int maxNumber, int selectedDigitStart) =>
        new(RandomSource.shared.range(selectedDigitStart, 10), minNumber, maxNumber, 0);

    /// <summary>1 or 2, drawn.</summary>
    public static int getRandomColorStylesCount(int randomSeed) => RandomSource.shared.range(1, 3);
}
