using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View.Markers;

/// <summary>
/// The row and column marker template, built in code and registered under its path, laid out for a
/// row swiped left to right. The bar is a capsule over the line whose start end is a little squarer,
/// so it reads the way it was swiped; the pointer is an arrowhead as tall as the line at the start
/// end; the badge is a disc as large as the button slot allows with the kind's picture in it.
/// </summary>
public static class RowMarkerTemplate
{
    public const string PATH = "Prefabs/Grid/Marker/Row Marker Grid Sized Container";

    /// <summary>Corner radius of the bar's start end and of its far end, as fractions of its height.</summary>
    public const float BAR_START_RADIUS = 0.3f, BAR_END_RADIUS = 0.5f;

    /// <summary>The bar's stroke as a fraction of its height.</summary>
    public const float BAR_STROKE = 0.045f;

    /// <summary>The badge across the line (its y anchors in a row, reused across a column).</summary>
    public static readonly Vector2 BADGE_ACROSS = new(0.12f, 0.88f);

    /// <summary>The picture inside the badge's disc.</summary>
    public const float BADGE_IMAGE_INSET = 0.2f;

    public static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("Row Marker Grid Sized Container", parent);
        root.rectTransform.stretchToParent();
        var ui = root.addComponent<GridRowColumnMarkerUI>();

        var mask = new SceneObject("Row Marker Mask Parent Container", root);
        mask.rectTransform.stretchToParent();
        mask.addComponent<RectMask>();

        var inner = new SceneObject("Row Marker Inner Container", root);
        inner.rectTransform.stretchToParent();

        var barObject = new SceneObject("Boundary Rect", inner);
        barObject.rectTransform.stretchToParent();
        var bar = barObject.addComponent<UIRoundedRect>();
        bar.leftTopCornerPercentageHeightRadius = BAR_START_RADIUS;
        bar.leftBottomCornerPercentageHeightRadius = BAR_START_RADIUS;
        bar.rightTopCornerPercentageHeightRadius = BAR_END_RADIUS;
        bar.rightBottomCornerPercentageHeightRadius = BAR_END_RADIUS;
        bar.commonPercentageHeightRadius = BAR_END_RADIUS;
        bar.commonPerformanceNumSegments = 18;
        bar.strokeWidthPercentageHeightRadius = BAR_STROKE;
        bar.raycastTarget = false;

        var pointerObject = new SceneObject("Pointer Triangle", inner);
        pointerObject.rectTransform.stretchToParent();
        var pointer = pointerObject.addComponent<UITriangle>();
        pointer.pointUp = false;
        pointer.pointRight = true;
        pointer.raycastTarget = false;

        var badgeObject = new SceneObject("SVG Image Container", inner);
        badgeObject.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, BADGE_ACROSS.X), new Vector2(1f, BADGE_ACROSS.Y));

        var discObject = new SceneObject("SVG Image Background", badgeObject);
        discObject.rectTransform.stretchToParent();
        discObject.addComponent<AspectRatioFitter>().aspectMode = AspectMode.FIT_IN_PARENT;
        var disc = discObject.addComponent<UICircle2>();
        disc.segments = 48;
        disc.raycastTarget = false;

        var imageObject = new SceneObject("SVG Image", discObject);
        imageObject.rectTransform.setAnchorsZeroOffsets(new Vector2(BADGE_IMAGE_INSET), new Vector2(1f - BADGE_IMAGE_INSET));
        var image = imageObject.addComponent<VectorImageView>();

        ui.rowMarkerGridSizedContainerTransform = root.rectTransform;
        ui.rowMarkerMaskParentContainerTransform = mask.rectTransform;
        ui.rowMarkerInnerContainerTransform = inner.rectTransform;
        ui.boundaryRectTransform = barObject.rectTransform;
        ui.pointerTriangleRectTransform = pointerObject.rectTransform;
        ui.svgImageContainerTransform = badgeObject.rectTransform;
        ui.boundaryRectObject = bar;
        ui.pointerTriangleObject = pointer;
        ui.svgImageBackground = disc;
        ui.svgImageObject = image;
        return root;
    }
}
