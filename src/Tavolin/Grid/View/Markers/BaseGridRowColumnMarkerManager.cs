using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Templates;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View.Markers;

/// <summary>
/// The base of the row and column marker manager: the grid layout it reads the block gap from, the
/// block ranges of a line, the making of a marker object from its template and the unmuting of a
/// line's blocks.
/// A manager keeps no list of the markers it makes: each lives under the parent it was made under
/// until the board animation controller empties the parents.
/// </summary>
public abstract class BaseGridRowColumnMarkerManager : Component
{
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);

    static BaseGridRowColumnMarkerManager() => EngineStatics.registerReset(static () => s_warned.Clear());

    /// <summary>Read only for its gap between blocks (<see cref="GridLayout.spaceWidthPercentage"/>).</summary>
    public GridLayout? gridLayoutManager;

    /// <summary>The gap between blocks as a fraction of the grid; 0 without a layout.</summary>
    public float spaceWidthPercentage => isAlive(gridLayoutManager) ? gridLayoutManager.spaceWidthPercentage : 0f;

    /// <summary>Rebuilds the marker sizes from the frame sizing; called on every grid UI size change.</summary>
    public abstract void setupCorrectGridSizes(GridUISizing? gridSizing);

    /// <summary>
    /// Creates a marker of the kind under <paramref name="parentContainerMarkerType"/> over the row and
    /// returns its sliding sequence, or null when it has nothing to show.
    /// </summary>
    public abstract Sequence? markRow(GridInfo? currentGridInfo, int row, SwipeDirection swipeDirection, float duration,
        SceneObject? parentContainerMarkerType, GRID_ROW_COLUMN_MARKER_TYPE markerType);

    /// <summary>The same for a column.</summary>
    public abstract Sequence? markColumn(GridInfo? currentGridInfo, int col, SwipeDirection swipeDirection, float duration,
        SceneObject? parentContainerMarkerType, GRID_ROW_COLUMN_MARKER_TYPE markerType);

    /// <summary>
    /// (min y, max y) of the anchors of block [row, 0], fractions of the grid area: a row's blocks
    /// share one range, so its first block gives it. (0, 0) when the grid has no such block.
    /// </summary>
    public static Vector2 getAnchorYMaxMinForRow(GridInfo? currentGridInfo, int row)
    {
        var block = blockAt(currentGridInfo, row, 0);
        return block is null ? Vector2.Zero : new Vector2(block.rectTransform.anchorMin.Y, block.rectTransform.anchorMax.Y);
    }

    /// <summary>(min x, max x) of the anchors of block [0, col]; (0, 0) when the grid has no such block.</summary>
    public static Vector2 getAnchorXMaxMinForColumn(GridInfo? currentGridInfo, int col)
    {
        var block = blockAt(currentGridInfo, 0, col);
        return block is null ? Vector2.Zero : new Vector2(block.rectTransform.anchorMin.X, block.rectTransform.anchorMax.X);
    }

    /// <summary>The laid-out block at [row, col], or null when there is none there.</summary>
    public static GridBlock? blockAt(GridInfo? currentGridInfo, int row, int col)
    {
        if (!isAlive(currentGridInfo)) return null;
        var blocks = currentGridInfo.currentGridBlocks;
        if (blocks is null || (uint)row >= (uint)blocks.GetLength(0) || (uint)col >= (uint)blocks.GetLength(1)) return null;
        var block = blocks[row, col];
        return isAlive(block) ? block : null;
    }

    /// <summary>Whether the grid has a block array that holds the row (or the column when <paramref name="isRow"/> is false).</summary>
    public static bool hasLine(GridInfo? currentGridInfo, int index, bool isRow)
    {
        if (!isAlive(currentGridInfo) || currentGridInfo.currentGridBlocks is not { } blocks) return false;
        return (uint)index < (uint)blocks.GetLength(isRow ? 0 : 1);
    }

    /// <summary>Shows the block at full alpha at once, when there is one.</summary>
    protected static void unmuteBlock(GridInfo? currentGridInfo, int row, int col) => blockAt(currentGridInfo, row, col)?.showUnmuted(0f);

    /// <summary>
    /// A new marker object from the template under the parent, and its marker component; null, with
    /// one log line per template, when the template is missing or makes no such component.
    /// </summary>
    protected static T? instantiateMarker<T>(string templatePath, SceneObject? parent) where T : class
    {
        var made = PrefabResourcesUtil.instantiatePrefabInstance(PrefabResourcesUtil.loadPrefabInstance(templatePath, true), parent);
        if (made is null)
        {
            warnOnce(templatePath, $"marker template '{templatePath}' cannot be made; no marker is shown");
            return null;
        }
        var ui = made.getComponent<T>();
        if (ui is not null) return ui;
        made.destroyImmediate();
        warnOnce(templatePath, $"marker template '{templatePath}' makes no {typeof(T).Name}; no marker is shown");
        return null;
    }

    /// <summary>Logs the message once for the key until the statics are reset.</summary>
    protected static void warnOnce(string key, string message)
    {
        if (s_warned.Add(key)) Log.warning(message);
    }
}
