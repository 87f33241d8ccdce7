using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.NumbersLetters;

namespace Tavolin.Rules.Factory;

/// <summary>
/// Rules from their identifiers. Worlds, daily challenges, stages and tutorials name a rule by its
/// identifier and get a new object of the right class for the restriction they ask: the plain class,
/// the row-only or the column-only one. The families are asked in a fixed order and the first that
/// knows the identifier makes the rule.
/// </summary>
public class OpComboInstanceUtil
{
    /// <summary>A new rule for the identifier with the restriction, or null when no family builds it.</summary>
    public static OperatorCombination? instantiateOperatorCombinationUsingId(string? operatorCombinationId, int maxColorStyles, int maxResultColorStyles, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, OpComboCreationAdditionalInfo? creationInfo) =>
        instantiateOperatorCombinationUsingId(operatorCombinationId, maxColorStyles, maxResultColorStyles,
            rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY,
            rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY,
            creationInfo);

    /// <summary>
    /// A new rule for the identifier; both flags set asks for a random restriction (each family
    /// asked draws its own). Null when no family builds the identifier.
    /// </summary>
    public static OperatorCombination? instantiateOperatorCombinationUsingId(string? operatorCombinationId, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly, OpComboCreationAdditionalInfo? creationInfo) =>
        BasicOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo)
        ?? NumberOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo)
        ?? AlphabetOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo)
        ?? ShapeOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo)
        ?? CircleOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo)
        ?? TimeOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo)
        ?? MovingOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo)
        ?? NumLetBoxOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo);

    /// <summary>The standard result rule: plus on the left, minus on the right, product on top, nothing below.</summary>
    public static OperatorCombination getStandardOperatorCombination(int maxColorStyles, int maxResultColorStyles, OpComboCreationAdditionalInfo? creationInfo, bool isRowOnly, bool isColumnOnly) =>
        construct(new PlusOperator(null, 0), new MinusOperator(null, 0), new MultiplicationOperator(null, 0), null,
            maxColorStyles, maxResultColorStyles, creationInfo,
            OperatorCombinationUtil.getOperatorCombinationRowColumnType(isRowOnly, isColumnOnly));

    /// <summary>
    /// A result rule with the given operators (the rule keeps only plus, minus and product ones).
    /// Four null operators give the standard plain rule, whatever the restriction.
    /// </summary>
    public static OperatorCombination getStandardOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, IOperator? bottomOperator, int maxColorStyles, int maxResultColorStyles, OpComboCreationAdditionalInfo? creationInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType)
    {
        if (leftOperator is null && rightOperator is null && topOperator is null && bottomOperator is null)
            return getStandardOperatorCombination(maxColorStyles, maxResultColorStyles, creationInfo, false, false);
        return construct(leftOperator, rightOperator, topOperator, bottomOperator, maxColorStyles, maxResultColorStyles, creationInfo, rowColumnType);
    }

    /// <summary>The same with the restriction given as two flags.</summary>
    public static OperatorCombination getStandardOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, IOperator? bottomOperator, int maxColorStyles, int maxResultColorStyles, OpComboCreationAdditionalInfo? creationInfo, bool isRowOnly, bool isColumnOnly) =>
        getStandardOperatorCombination(leftOperator, rightOperator, topOperator, bottomOperator, maxColorStyles, maxResultColorStyles, creationInfo,
            OperatorCombinationUtil.getOperatorCombinationRowColumnType(isRowOnly, isColumnOnly));

    private static ResultMatchOperatorCombination construct(IOperator? left, IOperator? right, IOperator? top, IOperator? bottom, int maxColorStyles, int maxResultColorStyles, OpComboCreationAdditionalInfo? creationInfo, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType) => rowColumnType switch
    {
        // The constructor takes the record itself; it is not assigned a second time.
        OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY => new ResultMatchOperatorCombination_RowOnly(left, right, top, maxColorStyles, maxResultColorStyles, bottom, creationInfo),
        OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY => new ResultMatchOperatorCombination_ColumnOnly(left, right, top, maxColorStyles, maxResultColorStyles, bottom, creationInfo),
        _ => new ResultMatchOperatorCombination(left, right, top, maxColorStyles, maxResultColorStyles, bottom, creationInfo),
    };

    /// <summary>
    /// A random restriction: a quarter row-only, a quarter column-only, half either. A negative seed
    /// draws from the game's random source; a seed of 0 or more takes the first draw of a source made from it.
    /// </summary>
    public static OPERATOR_COMBINATION_ROW_COLUMN_TYPE getRandomOperatorCombinationRowColumnType(int randomSeed)
    {
        var random = randomSeed < 0 ? RandomSource.shared : new RandomSource((ulong)randomSeed);
        return random.range(0, 4) switch
        {
            0 => OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY,
            1 => OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY,
            _ => OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN,
        };
    }

    /// <summary>Row-only when the probability coin with the percentage comes up, else column-only.</summary>
    public static OPERATOR_COMBINATION_ROW_COLUMN_TYPE getRandomRowOnlyOrColumnOnlyType(int rowOnlyProbabilityPercentage) =>
        Util.getProbabilityBoolValue(rowOnlyProbabilityPercentage) ? OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY : OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY;
}
