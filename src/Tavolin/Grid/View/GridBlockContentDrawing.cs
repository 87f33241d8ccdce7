using System.Collections.Frozen;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.Model.Triangles;
using Tavolin.Grid.View.Clocks;
using Tavolin.Grid.View.LetterBoxes;
using Tavolin.Grid.View.Numbers;
using Tavolin.Grid.View.Shapes;
using Tavolin.Grid.View.TextLines;
using Tavolin.Grid.View.Triangles;
using Tavolin.Grid.View.WordSearch;

namespace Tavolin.Grid.View;

/// <summary>
/// The block's way into its content's drawing: one table row per content kind, naming the view code
/// that draws it. A kind is drawn by the row of its own class or, failing that, of the nearest base
/// class with a row (day and month names draw as numbers). A kind with no row at all draws itself
/// through its own <see cref="BaseGridBlockContentInfo.addGridBlockContentUIElements"/>.
/// </summary>
public static class GridBlockContentDrawing
{
    private delegate void Draw(BaseGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle);

    private static Draw row<T>(Action<T, SceneObject, GridStyle> draw) where T : BaseGridBlockContentInfo =>
        (content, container, style) => draw((T)content, container, style);

    private static readonly FrozenDictionary<Type, Draw> s_drawers = new Dictionary<Type, Draw>
    {
        [typeof(NumericIntGridBlockContentInfo)] = row<NumericIntGridBlockContentInfo>(NumericContentDrawing.addGridBlockContentUIElements),
        [typeof(NumberLetterBoxGridBlockContentInfo)] = row<NumberLetterBoxGridBlockContentInfo>(NumberLetterBoxDrawing.addGridBlockContentUIElements),
        [typeof(TextBasedNumberLetterBoxGridBlockContentInfo)] = row<TextBasedNumberLetterBoxGridBlockContentInfo>(TextLineDrawing.addGridBlockContentUIElements),
        [typeof(WordSearchGridBlockContentInfo)] = row<WordSearchGridBlockContentInfo>(WordSearchLetterDrawing.addGridBlockContentUIElements),
        [typeof(CircularShapeGridBlockContentInfo)] = row<CircularShapeGridBlockContentInfo>(CircularShapeDrawing.draw),
        [typeof(RectangularShapeGridBlockContentInfo)] = row<RectangularShapeGridBlockContentInfo>(RectangularShapeDrawing.draw),
        [typeof(OuterInnerPolygonShapePatternGridBlockContentInfo)] = row<OuterInnerPolygonShapePatternGridBlockContentInfo>(OuterInnerPolygonShapePatternDrawing.draw),
        [typeof(TriangleShapeGridBlockContentInfo)] = row<TriangleShapeGridBlockContentInfo>(TriangleBlockDrawing.draw),
        [typeof(ClockTimeDisplayGridBlockContentInfo)] = row<ClockTimeDisplayGridBlockContentInfo>(ClockBlockLayout.layOut),
    }.ToFrozenDictionary();

    /// <summary>Whether the table draws contents of the kind (by its own row or a base class's).</summary>
    public static bool drawsKind(Type kind) => drawerOf(kind) is not null;

    /// <summary>Builds the content's visual elements under the container in the style.</summary>
    public static void addGridBlockContentUIElements(BaseGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(parentContentContainer);
        ArgumentNullException.ThrowIfNull(gridStyle);
        if (drawerOf(content.GetType()) is { } draw) draw(content, parentContentContainer, gridStyle);
        else content.addGridBlockContentUIElements(parentContentContainer, gridStyle);
    }

    private static Draw? drawerOf(Type kind)
    {
        for (Type? k = kind; k is not null && k != typeof(BaseGridBlockContentInfo); k = k.BaseType)
        {
            if (s_drawers.TryGetValue(k, out var draw)) return draw;
        }
        return null;
    }

    /// <summary>The content's appear hook: letter boxes start their flips; other kinds run their own hook (tween-owning kinds play their tweens).</summary>
    public static void onGridBlockAppearOnStage(BaseGridBlockContentInfo content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content is NumberLetterBoxGridBlockContentInfo boxes) NumberLetterBoxDrawing.onGridBlockAppearOnStage(boxes);
        else content.onGridBlockAppearOnStage();
    }

    /// <summary>The content's destroy hook: letter boxes stop their flips; other kinds run their own hook (tween-owning kinds kill their tweens).</summary>
    public static void OnDestroy(BaseGridBlockContentInfo content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content is NumberLetterBoxGridBlockContentInfo boxes) NumberLetterBoxDrawing.OnDestroy(boxes);
        else content.OnDestroy();
    }
}
