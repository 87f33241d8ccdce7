using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View.Numbers;

namespace Tavolin.Grid.View;

/// <summary>
/// Lays a grid model out as blocks in the grid area: equal square blocks with a gap between them,
/// as large as the longer side of the grid allows up to a cap, centred. Lengths are fractions of the
/// grid area (which the frame sizing keeps square).
/// </summary>
public sealed class GridLayout : Component
{
    /// <summary>Segments a block's rounded corners are drawn with; more is not seen at block size.</summary>
    public const int BLOCK_CORNER_SEGMENTS = 5;

    /// <summary>Gap between neighbouring blocks, as a fraction of the grid area's side.</summary>
    public float spaceWidthPercentage = 0.04f;

    /// <summary>Largest block side, as a fraction of the grid area's side.</summary>
    public float maxBlockSizePercentage = 0.25f;

    public GridSwipeButtonLayout? swipeButtonLayout;
    public GridInfo? currentGridInfo;

    /// <summary>Left and right margin of the last layout, fraction of the grid area, rounded to 3 decimals.</summary>
    public float calculatedPaddingHorizontal;

    /// <summary>Top and bottom margin of the last layout.</summary>
    public float calculatedPaddingVertical;

    /// <summary>The grid area; blocks become its children.</summary>
    public SceneObject? gridLayoutParentContainer;

    private static bool s_warnedBadTemplate;

    static GridLayout() => EngineStatics.registerReset(static () => s_warnedBadTemplate = false);

    /// <summary>The generic block template (registered on first need).</summary>
    public static ObjectTemplate? GRID_BLOCK_GENERIC_PREFAB
    {
        get
        {
            return PrefabResourcesUtil.loadPrefabInstance(GridBlockTemplate.PATH, true);
        }
    }

    /// <summary>The side of a block for a grid of the size: the longer side decides (rows when equal), capped.</summary>
    public static float blockSide(int rows, int columns, float spacing, float maxSide)
    {
        float side = columns > rows ? (1f - spacing * (columns - 1)) / columns : (1f - spacing * (rows - 1)) / rows;
        return MathF.Min(side, maxSide);
    }

    /// <summary>A length rounded to 3 decimals, halves to the even neighbour.</summary>
    public static float round3(float value) => (float)(Math.Round(value * 1000.0, MidpointRounding.ToEven) / 1000.0);

    /// <summary>
    /// Replaces the blocks by one block per cell of the model, made from the template (null: the
    /// generic block), row by row, and hands the new array to the grid info and the swipe buttons.
    /// </summary>
    public void layOutGrid(GridBlockUIContentInfoHolder[,] gridBlockInfoObjects, ObjectTemplate? gridBlockPrefab)
    {
        ArgumentNullException.ThrowIfNull(gridBlockInfoObjects);
        var area = gridLayoutParentContainer;
        if (!isAlive(area))
        {
            Log.error($"GridLayout on '{name}' has no grid area; the grid is not laid out");
            return;
        }
        Util.destroyAllChildren(area.rectTransform);
        if (isAlive(currentGridInfo)) currentGridInfo.currentGridBlocks = null;

        int rows = gridBlockInfoObjects.GetLength(0), columns = gridBlockInfoObjects.GetLength(1);
        float s = spaceWidthPercentage;
        float b = blockSide(rows, columns, s, maxBlockSizePercentage);
        calculatedPaddingHorizontal = round3((1f - b * columns - s * (columns - 1)) / 2f);
        calculatedPaddingVertical = round3((1f - b * rows - s * (rows - 1)) / 2f);
        float h = calculatedPaddingHorizontal, v = calculatedPaddingVertical;

        var template = gridBlockPrefab ?? GRID_BLOCK_GENERIC_PREFAB;
        var blocks = new GridBlock[rows, columns];
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < columns; j++)
            {
                var block = makeBlock(template, area);
                var rect = block.rectTransform;
                PerformanceImprovement.improveRoundedRect(block.sceneObject, BLOCK_CORNER_SEGMENTS);
                rect.localScale = Vector3.One;
                rect.setAnchorsZeroOffsets(new Vector2(h + (b + s) * j, 1f - v - (b + s) * i - b), new Vector2(h + (b + s) * j + b, 1f - v - (b + s) * i));
                block.gridBlockInfo = gridBlockInfoObjects[i, j];
                blocks[i, j] = block;
            }
        }

        syncTextSizes(blocks);
        (area.getComponent<GridTextSizeSync>() ?? area.addComponent<GridTextSizeSync>()).watch(blocks);
        if (isAlive(swipeButtonLayout)) swipeButtonLayout.layoutButtons(blocks);
        if (isAlive(currentGridInfo)) currentGridInfo.currentGridBlocks = blocks;
    }

    // Each label fits its own text, so "Thu" would come out larger than "Mon" and "7" larger than
    // "-12"; one size for the whole grid reads as one set.
    private static void syncTextSizes(GridBlock[,] blocks)
    {
        var labels = new List<Label?>();
        foreach (var block in blocks)
        {
            if (block.gridBlockInfo?.gridBlockContentInfo is NumericIntGridBlockContentInfo numeric && numeric.textContentGridBlock() is { } text)
                labels.Add(text.textGUI);
        }
        Util.syncTextMeshesFontSizes(labels.ToArray());
    }

    // A template without a block component would leave a hole in the grid; the generic block stands in.
    private static GridBlock makeBlock(ObjectTemplate? template, SceneObject area)
    {
        var made = PrefabResourcesUtil.instantiatePrefabInstance(template, area);
        var block = made?.getComponent<GridBlock>();
        if (block is not null) return block;
        if (made is not null) made.destroyImmediate();
        if (!s_warnedBadTemplate)
        {
            s_warnedBadTemplate = true;
            Log.error($"block template '{template?.path ?? "none"}' makes no GridBlock; the generic block is used instead");
        }
        var generic = PrefabResourcesUtil.instantiatePrefabInstance(GRID_BLOCK_GENERIC_PREFAB, area)
            ?? throw new InvalidOperationException($"the generic block template '{GridBlockTemplate.PATH}' cannot be made");
        return generic.getComponent<GridBlock>()
            ?? throw new InvalidOperationException($"the generic block template '{GridBlockTemplate.PATH}' makes no GridBlock");
    }

    protected override void onDestroy()
    {
        swipeButtonLayout = null;
        currentGridInfo = null;
        gridLayoutParentContainer = null;
    }
}
