/*
 * Builds small layouts under a headless canvas, runs a frame and compares the resulting rectangles
 * with sums worked out by hand. The box and child helpers make the parent and its children; the
 * layout component under test then sets sizes and positions during the step. The dropdown test
 * goes through taps instead and checks value and caption.
 */
using System.Numerics;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;

namespace Tavolin.Engine.Tests;

[Collection("Engine")]
public class LayoutGroupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Anchors and pivot at the lower-left corner put the group at the canvas origin, so the screen
    /// rects of its children read as positions inside the group.
    /// </summary>
    private SceneObject box(SceneObject canvas, Vector2 size)
    {
        var o = new SceneObject("group", canvas);
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = Vector2.Zero;
        o.rectTransform.pivot = Vector2.Zero;
        o.rectTransform.sizeDelta = size;
        return o;
    }

    private static SceneObject child(SceneObject parent, Vector2 size, string name)
    {
        var c = new SceneObject(name, parent);
        c.rectTransform.sizeDelta = size;
        return c;
    }

    [Fact]
    public void a_row_places_children_by_preferred_size_spacing_padding_and_alignment()
    {
        var group = box(_host.createCanvas(), new Vector2(500, 100));
        var h = group.addComponent<HorizontalLayoutGroup>();
        // Leaves 500 - 20 = 480 across and 100 - 10 = 90 up, which is why both children come out
        // 90 high under the forced expansion.
        h.padding = new Padding(10, 10, 5, 5);
        h.spacing = 20;
        h.childForceExpandWidth = false;
        h.childForceExpandHeight = true;
        h.childControlWidth = false;
        h.childAlignment = TextAnchor.MIDDLE_CENTER;
        var a = child(group, new Vector2(100, 10), "a");
        var b = child(group, new Vector2(60, 10), "b");
        b.addComponent<LayoutElement>().preferredWidth = 80;
        var skipped = child(group, new Vector2(30, 30), "skipped");
        skipped.addComponent<LayoutElement>().ignoreLayout = true;
        _host.step();

        // Widths are not controlled, so each keeps its own: 100 + 20 + 60 = 180, centred in the 480 inside the padding.
        Assert.Equal(new Rect(160, 5, 100, 90), a.rectTransform.screenRect);
        // The row starts at 10 + (480 - 180) / 2 = 160, so the second child sits at 160 + 100 + 20
        // = 280. Its preferred width of 80 has no say yet.
        Assert.Equal(new Rect(280, 5, 60, 90), b.rectTransform.screenRect);
        h.childControlWidth = true;
        _host.step();
        // Controlled: a plain child asks for nothing, the layout element for 80.
        Assert.Equal(new Rect(200, 5, 0, 90), a.rectTransform.screenRect);
        // The row is now 0 + 20 + 80 = 100 wide and starts at 10 + (480 - 100) / 2 = 200. The
        // child without width still takes its spacing, which puts this one at 220.
        Assert.Equal(new Rect(220, 5, 80, 90), b.rectTransform.screenRect);
        // The ignored child keeps its own size and adds neither width nor spacing to the sums
        // above.
        Assert.Equal(new Vector2(30, 30), skipped.rectTransform.rect.size);
    }

    [Fact]
    public void a_column_shares_space_under_force_expand_and_follows_label_height()
    {
        var group = box(_host.createCanvas(), new Vector2(200, 400));
        var v = group.addComponent<VerticalLayoutGroup>();
        v.childForceExpandHeight = true;
        var a = child(group, new Vector2(10, 10), "a");
        a.addComponent<LayoutElement>().preferredHeight = 100;
        var label = child(group, new Vector2(10, 10), "label").addComponent<Label>();
        label.text = "one line";
        label.fontSize = 40;
        _host.step();

        float labelHeight = label.preferredHeight;
        Assert.Equal(40f, labelHeight, 3);
        // The height left over is split evenly between the two children: (400 - 100 - 40) / 2 =
        // 130 each.
        float share = (400 - 100 - labelHeight) / 2;
        // y grows upwards, so the first child, at the top, starts at 400 - 230 = 170 and the label
        // fills the 170 below it.
        Assert.Equal(new Rect(0, 400 - 100 - share, 200, 100 + share), a.rectTransform.screenRect);
        Assert.Equal(labelHeight + share, label.rectTransform.rect.height, 3);
    }

    /// <summary>
    /// Each row holds the mode, the parent size and the expected size at a ratio of width to height
    /// of 0.5. Fitting in 1000 by 500 is limited by height, giving 250 by 500; enveloping it is
    /// driven by width, giving 1000 by 2000. The last two modes ignore the parent and start from
    /// the child's own 100 by 50.
    /// </summary>
    public static TheoryData<AspectMode, Vector2, Vector2> aspectCases => new()
    {
        { AspectMode.FIT_IN_PARENT, new Vector2(1000, 500), new Vector2(250, 500) },
        { AspectMode.FIT_IN_PARENT, new Vector2(100, 500), new Vector2(100, 200) },
        { AspectMode.ENVELOPE_PARENT, new Vector2(1000, 500), new Vector2(1000, 2000) },
        { AspectMode.WIDTH_CONTROLS_HEIGHT, new Vector2(1000, 500), new Vector2(100, 200) },
        { AspectMode.HEIGHT_CONTROLS_WIDTH, new Vector2(1000, 500), new Vector2(25, 50) },
    };

    [Theory]
    [MemberData(nameof(aspectCases))]
    public void the_aspect_fitter_keeps_its_ratio(AspectMode mode, Vector2 parentSize, Vector2 expected)
    {
        var parent = box(_host.createCanvas(), parentSize);
        var c = child(parent, new Vector2(100, 50), "fitted");
        var fitter = c.addComponent<AspectRatioFitter>();
        fitter.aspectRatio = 0.5f;
        fitter.aspectMode = mode;
        _host.step();
        Assert.Equal(expected, c.rectTransform.rect.size);
    }

    [Fact]
    public void a_dropdown_shows_its_choice_and_steps_on_click()
    {
        var canvas = _host.createCanvas();
        var o = new SceneObject("dropdown", canvas);
        o.rectTransform.sizeDelta = new Vector2(300, 80);
        o.addComponent<Image>();
        var dd = o.addComponent<Dropdown>();
        dd.captionText = new SceneObject("caption", o).addComponent<Label>();
        dd.addOptions(new[] { "English", "Deutsch", "Español" });
        var picked = new List<int>();
        dd.onValueChanged.addListener(picked.Add);
        Assert.Equal("English", dd.captionText.text);
        _host.tap(o.rectTransform.position);
        _host.tap(o.rectTransform.position);
        _host.tap(o.rectTransform.position);
        // The first option is already chosen, so three taps step to 1 and 2 and then wrap round to
        // 0.
        Assert.Equal(new[] { 1, 2, 0 }, picked);
        // 9 is past the last of the three options and clamps to index 2, and the caption follows.
        dd.setValueWithoutNotify(9);
        Assert.Equal(2, dd.value);
        Assert.Equal("Español", dd.captionText.text);
    }
}
