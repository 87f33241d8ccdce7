using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.NumbersLetters;

namespace Tavolin.Worlds;

/// <summary>
/// A world's rule decider: for every grid of a level it picks the size, the colour set, how many
/// colour styles the grid uses and how many the answer is judged by, and the rule, then clamps the
/// size to what the rule can show. Subclasses choose the rule; every draw is made anew per request.
/// </summary>
public abstract class AbstractWorldGridCreationCombinationsDecider
{
    /// <summary>What the table-driven deciders log when a grid gets the standard rule instead of its own.</summary>
    public const string STANDARD_RULE_FALLBACK_MESSAGE = "RETURNING A STANDARD RESULT OP COMBO BECAUSE OTHER COMBO COULDN'T BE CREATED";

    /// <summary>The world this decider serves.</summary>
    public string worldId;

    protected AbstractWorldGridCreationCombinationsDecider(string worldId)
    {
        this.worldId = worldId;
    }

    /// <summary>The zero-based index of the grid in the world in this game.</summary>
    public virtual int getGridIndex(int gridNumberInLevel, int totalGridCountInWorldTillDate) =>
        gridNumberInLevel + totalGridCountInWorldTillDate - 1;

    /// <summary>
    /// Colour styles of a grid (1 to 3) from one draw: small grids use one (the 98-round mode mixes
    /// in two), 3x3 mostly two, 4x4 two or three, larger grids one.
    /// </summary>
    public virtual int getMaxColourStylestoUseInGrid(int currentLevelNum, Vector2 gridSize, GridStyleInfo? styleInfo)
    {
        int cells = (int)gridSize.X * (int)gridSize.Y;
        int d = RandomSource.shared.range(1, 101);
        var (p1, p2) = cells switch
        {
            <= 4 when Settings.currentGameMode == GAME_MODE.ROUNDS_98 => (40, 60),
            <= 4 => (100, 0),
            <= 9 => (15, 85),
            <= 16 => (0, 60),
            <= 25 => (0, 40),
            _ => (100, 0),
        };
        if (d <= p1) return 1;
        if (d <= p1 + p2) return 2;
        return 3;
    }

    /// <summary>A uniform draw from 1 to <paramref name="maxColorStylesToUse"/>.</summary>
    public virtual int getMaxColourStylestoUseForResultMatching(int maxColorStylesToUse, Vector2 gridSize, GridStyleInfo? styleInfo) =>
        RandomSource.shared.range(1, Math.Max(1, maxColorStylesToUse) + 1);

    /// <summary>One request per grid of the level, grids 1 to <paramref name="gridsRequiredCount"/> in order.</summary>
    public virtual List<GridCreationInfo> getGridsCreationInfo(int currentLevelNum, int gridsRequiredCount, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate)
    {
        var requests = new List<GridCreationInfo>(Math.Max(0, gridsRequiredCount));
        for (int n = 1; n <= gridsRequiredCount; n++)
            requests.Add(getGridCreationInfo(currentLevelNum, n, gridSizeBounds, styleInfo, totalGridCountInWorldTillDate));
        return requests;
    }

    /// <summary>
    /// One request: a square size drawn within the bounds, the two style counts, the rule, and the
    /// size shrunk to the rule's largest grid. The number source is left to the rule.
    /// </summary>
    public virtual GridCreationInfo getGridCreationInfo(int currentLevelNum, int gridNumberInLevel, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate) =>
        buildGridCreationInfo(currentLevelNum, gridSizeBounds, styleInfo, (size, styles, resultStyles) =>
            getOperatorCombination(currentLevelNum, gridNumberInLevel, size, styleInfo, totalGridCountInWorldTillDate, styles, resultStyles));

    /// <summary>The steps of one request, with the rule chosen by <paramref name="chooseRule"/> from the size and the two style counts.</summary>
    protected GridCreationInfo buildGridCreationInfo(int currentLevelNum, GridSize gridSizeBounds, GridStyleInfo styleInfo, Func<Vector2, int, int, OperatorCombination> chooseRule)
    {
        var request = new GridCreationInfo();
        var size = gridSizeBounds.getNumRowsColumns(false);
        request.probableGridSize = size;
        request.gridStyleInfo = styleInfo;
        int styles = getMaxColourStylestoUseInGrid(currentLevelNum, size, styleInfo);
        int resultStyles = getMaxColourStylestoUseForResultMatching(styles, size, styleInfo);
        var rule = chooseRule(size, styles, resultStyles);
        request.operatorCombination = rule;
        var limit = rule.getMaxRowColumnLimit();
        if (limit.X < size.X || limit.Y < size.Y)
            request.probableGridSize = new Vector2(MathF.Min(limit.X, size.X), MathF.Min(limit.Y, size.Y));
        return request;
    }

    /// <summary>The rule of one grid.</summary>
    public abstract OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate, int maxColorStylesToUse, int maxResultColorStyles);

    /// <summary>The plain result rule: plus on the left, minus on the right, product on top, no bottom; then the creation record.</summary>
    public static OperatorCombination getStandardOperatorCombination(int levelNum, int maxColorStyles, int maxResultColorStyles, OpComboCreationAdditionalInfo? creationInfo)
    {
        var rule = new ResultMatchOperatorCombination(new PlusOperator(null, 0), new MinusOperator(null, 0), new MultiplicationOperator(null, 0),
            maxColorStyles, maxResultColorStyles, null, null);
        rule.creationInfo = creationInfo;
        return rule;
    }
}
