using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;

namespace Tavolin.Grid.View;

/// <summary>
/// Builds the swipe buttons beside the grid, one per line on each side, and hands each side's buttons
/// to that side's operator panel. The grid layout's entry, <see cref="layoutButtons"/>, only empties
/// the four containers: the game plays by finger swipes, and no code calls the per-side builders.
/// </summary>
public sealed class GridSwipeButtonLayout : Component
{
    public RectTransform? leftButtonContainer;
    public RectTransform? rightButtonContainer;
    public RectTransform? topButtonContainer;
    public RectTransform? bottomButtonContainer;
    public GridUI? gridUI;

    public static ObjectTemplate? leftButtonPrefab => template(GridSwipeButtonTemplate.LEFT_PATH);
    public static ObjectTemplate? rightButtonPrefab => template(GridSwipeButtonTemplate.RIGHT_PATH);
    public static ObjectTemplate? topButtonPrefab => template(GridSwipeButtonTemplate.TOP_PATH);
    public static ObjectTemplate? bottomButtonPrefab => template(GridSwipeButtonTemplate.BOTTOM_PATH);

    private static ObjectTemplate? template(string path)
    {
        return PrefabResourcesUtil.loadPrefabInstance(path, true);
    }

    /// <summary>Empties the four button containers; the blocks are not used.</summary>
    public void layoutButtons(GridBlock[,]? blocks)
    {
        Util.destroyAllChildren(leftButtonContainer);
        Util.destroyAllChildren(rightButtonContainer);
        Util.destroyAllChildren(topButtonContainer);
        Util.destroyAllChildren(bottomButtonContainer);
    }

    /// <summary>One button per column above the grid, for top-to-bottom swipes.</summary>
    public void layoutTopButtons(GridBlock[,] blocks) => layoutSide(blocks, topButtonPrefab, topButtonContainer, gridUI?.topOperatorUI, vertical: false);

    /// <summary>One button per column below the grid, for bottom-to-top swipes.</summary>
    public void layoutBottomButtons(GridBlock[,] blocks) => layoutSide(blocks, bottomButtonPrefab, bottomButtonContainer, gridUI?.bottomOperatorUI, vertical: false);

    /// <summary>One button per row left of the grid, for left-to-right swipes.</summary>
    public void layoutLeftButtons(GridBlock[,] blocks) => layoutSide(blocks, leftButtonPrefab, leftButtonContainer, gridUI?.leftOperatorUI, vertical: true);

    /// <summary>One button per row right of the grid, for right-to-left swipes.</summary>
    public void layoutRightButtons(GridBlock[,] blocks) => layoutSide(blocks, rightButtonPrefab, rightButtonContainer, gridUI?.rightOperatorUI, vertical: true);

    // Rows for the left and right sides, columns for top and bottom; each button spans its line's block.
    private static void layoutSide(GridBlock[,] blocks, ObjectTemplate? prefab, RectTransform? container, OperatorUI? panel, bool vertical)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        int n = vertical ? blocks.GetLength(0) : blocks.GetLength(1);
        var buttons = new GridSwipeButton[n];
        int made = 0;
        for (int i = 0; i < n; i++)
        {
            var block = vertical ? blocks[i, 0] : blocks[0, i];
            if (!isAlive(block) || !isAlive(container)) continue;
            var o = PrefabResourcesUtil.instantiatePrefabInstance(prefab, container.sceneObject);
            var button = o?.getComponent<GridSwipeButton>();
            if (button is null)
            {
                if (o is not null) o.destroyImmediate();
                Log.error($"swipe button template '{prefab?.path ?? "none"}' makes no GridSwipeButton");
                continue;
            }
            var anchors = block.rectTransform;
            if (vertical) layoutCommon(o!, 0f, 1f, anchors.anchorMin.Y, anchors.anchorMax.Y);
            else layoutCommon(o!, anchors.anchorMin.X, anchors.anchorMax.X, 0f, 1f);
            button.isActive = true;
            if (vertical) button.row = i;
            else button.column = i;
            buttons[made++] = button;
        }
        if (made < n) Array.Resize(ref buttons, made);
        if (isAlive(panel)) panel.operatorSwipeButtons = buttons;
    }

    /// <summary>Scale 1 and the anchors given; the template's offsets stay.</summary>
    public static void layoutCommon(SceneObject swipeButton, float minX, float maxX, float minY, float maxY)
    {
        ArgumentNullException.ThrowIfNull(swipeButton);
        var rect = swipeButton.rectTransform;
        rect.localScale = System.Numerics.Vector3.One;
        rect.anchorMin = new System.Numerics.Vector2(minX, minY);
        rect.anchorMax = new System.Numerics.Vector2(maxX, maxY);
    }

    protected override void onDestroy()
    {
        leftButtonContainer = rightButtonContainer = topButtonContainer = bottomButtonContainer = null;
        gridUI = null;
    }
}
