using System.Collections;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View;

/// <summary>
/// Small savings for busy screens: fewer arc segments on vector shapes where more would not be seen,
/// and rich-text labels brought up to date before an animation starts so the first frames do not
/// pay for it. The component only hosts the waiting routine; everything else is static.
/// </summary>
/// <remarks>
/// This engine keeps no registry of elements waiting for a layout rebuild: rectangles are computed on
/// demand and a graphic rebuilds only when its own mesh is out of date. Taking elements out of such a
/// registry therefore has nothing to do, and the operations that would are kept so callers read as
/// they should.
/// </remarks>
public sealed class PerformanceImprovement : Component
{
    private static readonly ServiceSlot<PerformanceImprovement> s_slot = new();

    /// <summary>The component created last, which runs the waiting routine.</summary>
    public static PerformanceImprovement? singletonInstance => s_slot.current;

    protected override void awake() => s_slot.publish(this);

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
    }

    /// <summary>Lowers every segment count above <paramref name="segments"/> of every rounded rectangle under the object.</summary>
    public static void improveRoundedRect(SceneObject? parentConatiner, int segments)
    {
        if (!isAlive(parentConatiner)) return;
        foreach (var rect in parentConatiner.getComponentsInChildren<UIRoundedRect>(includeInactive: true))
        {
            if (rect.commonPerformanceNumSegments > segments) rect.commonPerformanceNumSegments = segments;
            if (rect.leftTopCornerPerformanceNumSegments > segments) rect.leftTopCornerPerformanceNumSegments = segments;
            if (rect.rightTopCornerPerformanceNumSegments > segments) rect.rightTopCornerPerformanceNumSegments = segments;
            if (rect.leftBottomCornerPerformanceNumSegments > segments) rect.leftBottomCornerPerformanceNumSegments = segments;
            if (rect.rightBottomCornerPerformanceNumSegments > segments) rect.rightBottomCornerPerformanceNumSegments = segments;
        }
    }

    /// <summary>Lowers the segment count of every circle under the object to at most <paramref name="segments"/>.</summary>
    public static void improveUICircle2(SceneObject? parentConatiner, int segments)
    {
        if (!isAlive(parentConatiner)) return;
        foreach (var circle in parentConatiner.getComponentsInChildren<UICircle2>(includeInactive: true))
            if (circle.segments > segments) circle.segments = segments;
    }

    /// <summary>Every graphic and layout controller under the object; null for no object.</summary>
    public static Component[]? getCanvasElements(SceneObject? o)
    {
        if (!isAlive(o)) return null;
        var found = new List<Component>();
        foreach (var c in o.getComponentsInChildren<Component>(includeInactive: true))
            if (c is Graphic or ILayoutController) found.Add(c);
        return found.ToArray();
    }

    /// <summary>The same for a rectangle's object.</summary>
    public static Component[]? getCanvasElements(RectTransform? rect) => isAlive(rect) ? getCanvasElements(rect.sceneObject) : null;

    /// <summary>Nothing waits for a rebuild in this engine (see the remarks), so there is nothing to take out.</summary>
    public static void deregisterCanvasElements(Component[]? elements) { }

    /// <summary>The same for every array of the list.</summary>
    public static void removeAllElementsFromRebuildList(List<Component[]?>? elements)
    {
        if (elements is null) return;
        for (int i = 0; i < elements.Count; i++) deregisterCanvasElements(elements[i]);
    }

    /// <summary>Lays out every label among the elements now.</summary>
    public static void forceUpdateRichTextLabels(Component[]? elements)
    {
        if (elements is null) return;
        for (int i = 0; i < elements.Length; i++)
            if (elements[i] is Label label && isAlive(label)) label.forceMeshUpdate();
    }

    /// <summary>The same for every array of the list; the first failure ends it (logged).</summary>
    public static void forceUpdateRichTextLabels(List<Component[]?>? elements)
    {
        if (elements is null) return;
        try
        {
            for (int i = 0; i < elements.Count; i++) forceUpdateRichTextLabels(elements[i]);
        }
        catch (Exception e)
        {
            Log.warning($"bringing labels up to date stopped early: {e.Message}");
        }
    }

    /// <summary>
    /// Brings the labels up to date now, and again, with those among the elements, one frame later:
    /// an object that starts disabled lays its labels out in its first visible frame otherwise.
    /// </summary>
    public static void improvePerformanceOfAnimationStartingFromDisableState(Sequence? seq, Component[]? canvasElements, Component[]? textMeshForceUpdateElements)
    {
        forceUpdateRichTextLabels(textMeshForceUpdateElements);
        var host = singletonInstance;
        if (host is null || !host.isActiveAndEnabled) return;
        host.startCoroutine(waitAndUpdate(canvasElements));
    }

    private static IEnumerator waitAndUpdate(Component[]? canvasElements)
    {
        yield return null;
        forceUpdateRichTextLabels(canvasElements);
        yield return null;
        // The step that would keep the elements out of the rebuild registry while the sequence plays has
        // nothing to remove here (see the remarks); no update callback is attached, which would replace the
        // sequence's own.
    }
}
