using System.Numerics;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.Core;

/// <summary>
/// The request for one grid: a probable size, a number source for number rules, the round's rule and
/// the colour scheme. The rule generates the grid and keeps it; asking again without forcing returns
/// the same grid object.
/// </summary>
public class GridCreationInfo
{
    /// <summary>x = rows, y = columns (whole numbers stored as floats).</summary>
    public Vector2 probableGridSize;

    /// <summary>The number source proposed for number rules; may be null.</summary>
    public PossibleNumberGenerator? probableNumberGenerator;

    /// <summary>The rule of the round; it generates and keeps the grid.</summary>
    public OperatorCombination? operatorCombination;

    /// <summary>The colour scheme the grid's styles are drawn from.</summary>
    public GridStyleInfo? gridStyleInfo;

    /// <summary>
    /// The grid of the request's rule, [rows, columns]. The rule generates first when
    /// <paramref name="forceGenerateGridBlocks"/> is set or it holds no grid yet; only then does a
    /// number rule receive <see cref="probableNumberGenerator"/> (null included). The size is
    /// truncated toward zero.
    /// </summary>
    /// <exception cref="InvalidOperationException">The request has no rule or no colour scheme, or the rule made no grid.</exception>
    public GridBlockUIContentInfoHolder[,] getGridBlockInfoObjects(bool forceGenerateGridBlocks)
    {
        var rule = operatorCombination ?? throw new InvalidOperationException("the grid request has no rule to generate its grid");
        if (forceGenerateGridBlocks || rule.gridBlockInfoWrapper?.gridBlockInfoObjects is null)
        {
            if (rule is NumberGeneratorOperatorCombination numberRule) numberRule.numberGeneratorInUse = probableNumberGenerator;
            var styling = gridStyleInfo ?? throw new InvalidOperationException($"the grid request for {rule.GetType().Name} has no colour scheme");
            rule.generateGridBlockInfoObjects((int)probableGridSize.X, (int)probableGridSize.Y, styling);
        }
        return rule.gridBlockInfoWrapper?.gridBlockInfoObjects
            ?? throw new InvalidOperationException($"{rule.GetType().Name} generated no grid");
    }
}
