using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>
/// The object template of the word-search marker (<see cref="PATH"/>),
/// laid out for a row swiped from the left. The root spans its parent (the marker container over
/// the grid frame) and holds the clip and, beside it until a run moves it in, the moving container
/// with the band and the highlight's grid-wide parent. The pointer and the badge sit on the
/// highlight's start edge travels with the word; the badge sits on the band at the line's far end,
/// outside the grid, where the other markers put theirs, so no letter covers it.
/// </summary>
public static class WordSearchGridRowColumnMarkerTemplate
{
    public const string PATH = "Prefabs/Grid/Marker/Word Search Row Marker Grid Sized Container";

    /// <summary>Builds one marker under <paramref name="parent"/>.</summary>
    public static SceneObject build(SceneObject? parent)
    {
        var root = stretched("Word Search Row Marker Grid Sized Container", parent);
        var ui = root.addComponent<WordSearchGridRowColumnMarkerUI>();

        var mask = stretched("Marker Mask", root);
        mask.addComponent<RectMask>();

        var inner = stretched("Marker Inner Container", root);

        var band = stretched("Background Fade Fill", inner);
        var bandShape = band.addComponent<UIRoundedRect>();
        bandShape.commonPercentageHeightRadius = 0.5f;
        bandShape.raycastTarget = false;

        var highlightParent = stretched("Highlight Parent", inner);
        var highlight = stretched("Highlight", highlightParent);
        var highlightShape = highlight.addComponent<UIRoundedRect>();
        highlightShape.commonPercentageHeightRadius = 0.5f;
        highlightShape.raycastTarget = false;

        var pointer = new SceneObject("Direction Pointer", highlight);
        var pointerShape = pointer.addComponent<UITriangle>();
        pointerShape.raycastTarget = false;
        var pointerFitter = pointer.addComponent<AspectRatioFitter>();

        var badge = stretched("Badge", band);
        var circle = stretched("Badge Circle", badge);
        var circleFitter = circle.addComponent<AspectRatioFitter>();
        circleFitter.aspectMode = AspectMode.FIT_IN_PARENT;
        circleFitter.aspectRatio = 1f;
        var circleShape = circle.addComponent<UICircle2>();
        circleShape.fill = true;
        circleShape.raycastTarget = false;
        var image = stretched("Badge Image", circle);
        var imageObject = image.addComponent<WordSearchMarkerBadgeImage>();

        ui.rowMarkerGridSizedContainerTransform = root.rectTransform;
        ui.rowMarkerMaskParentContainerTransform = mask.rectTransform;
        ui.rowMarkerInnerContainerTransform = inner.rectTransform;
        ui.backgroundFadeFillRectTransform = band.rectTransform;
        ui.highlightRectTransform = highlight.rectTransform;
        ui.highlightParentInnerGridSizedRectTransform = highlightParent.rectTransform;
        ui.directionPointerRectTransform = pointer.rectTransform;
        ui.svgImageContainerRectTransform = badge.rectTransform;
        ui.pointerTriangleObject = pointerShape;
        ui.backgroundFadeFillRoundedRect = bandShape;
        ui.highlightRoundedRect = highlightShape;
        ui.svgImageObject = imageObject;
        ui.svgImageBackground = circleShape;
        ui.directionPointerAspectRatioFitter = pointerFitter;
        return root;
    }

    private static SceneObject stretched(string name, SceneObject? parent)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        return o;
    }
}
