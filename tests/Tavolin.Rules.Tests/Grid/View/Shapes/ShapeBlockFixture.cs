using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Layout;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;

namespace Tavolin.Tests.Grid.View.Shapes;

/// <summary>
/// A headless host with one block on the canvas: a square of <see cref="BLOCK_SIZE"/> units whose content
/// container is stretched over it, as the grid block gives a content.
/// </summary>
public abstract class ShapeBlockFixture : IDisposable
{
    public const float BLOCK_SIZE = 300f;

    protected readonly HeadlessHost host = new(seed: 21);
    protected readonly SceneObject canvas;
    protected readonly SceneObject container;
    protected readonly GridStyle style = new(GridStyleId.BLUE, new Color(0.9f, 0.8f, 0.1f, 1f), new Color(0.1f, 0.2f, 0.6f, 1f));

    protected ShapeBlockFixture()
    {
        canvas = host.createCanvas();
        var block = new SceneObject("block", canvas);
        block.rectTransform.sizeDelta = new Vector2(BLOCK_SIZE, BLOCK_SIZE);
        container = new SceneObject("content", block);
        container.rectTransform.stretchToParent();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Builds the content under the container and runs one frame, so layout and meshes are done.</summary>
    protected void draw(BaseGridBlockContentInfo content)
    {
        GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
        host.step();
    }

    protected SceneObject main => container.find("main_Parent") ?? throw new InvalidOperationException("no main_Parent was built");

    /// <summary>The slots in reading order.</summary>
    protected List<SceneObject> slots()
    {
        var result = new List<SceneObject>();
        for (int r = 0; r < main.childCount; r++)
        {
            var row = main.getChild(r);
            Assert.Equal("horizontalLayoutParent", row.name);
            for (int s = 0; s < row.childCount; s++) result.Add(row.getChild(s));
        }
        return result;
    }

    protected static float preferredWidth(SceneObject slot) => slot.getComponent<LayoutElement>()!.preferredWidth;

    protected static void near(float expected, float actual, string what, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what}: expected {expected}, got {actual}");

    protected static void near(Vector2 expected, Vector2 actual, string what, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual}");

    /// <summary>The centre of an object's rectangle on the canvas.</summary>
    protected static Vector2 centre(SceneObject o) => o.rectTransform.transformPoint(o.rectTransform.rect.center);
}
