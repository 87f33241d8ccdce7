namespace Tavolin.Grid.Model.Shapes;

/// <summary>
/// A block of patterns: an outer shape (a regular polygon, a circle or a rectangle) with an inner shape
/// over its middle. Drawn by the view's pattern drawing.
/// <para>
/// With <see cref="runAppearAnimation"/> false (the pattern shown beside the rule text) the content makes
/// no tween at all: its shapes stand complete from the start and never move.
/// </para>
/// </summary>
public class OuterInnerPolygonShapePatternGridBlockContentInfo : TweenOwningGridBlockContentInfo
{
    /// <summary>Whether drawn shapes sweep or grow in (and circles then run their animations).</summary>
    public bool runAppearAnimation;

    /// <summary>The items in reading order; null builds nothing.</summary>
    public List<OuterInnerPolygonShapeInfo>? gridBlockContentCreationInfo;

    public int maxColumns;
    public float spacing;

    public OuterInnerPolygonShapePatternGridBlockContentInfo(List<OuterInnerPolygonShapeInfo>? gridBlockContentCreationInfo)
    {
        runAppearAnimation = true;
        maxColumns = 2;
        spacing = 5f;
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;
    }
}
