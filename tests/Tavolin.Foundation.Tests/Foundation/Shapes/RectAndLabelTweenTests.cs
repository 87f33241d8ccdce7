/*
 * Checks tweens that slide a rectangle sideways, type text into a label and change its colour.
 * Each test starts a tween, looks at it about half-way, where a tolerance allows for whole frames,
 * and then advances past the end, where the result must be exact.
 */
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

public class RectAndLabelTweenTests : ShapeFixture
{
    [Fact]
    public void a_sideways_slide_moves_both_insets_by_the_distance_and_keeps_the_width()
    {
        var rect = new SceneObject("panel", canvas).rectTransform;
        rect.stretchToParent();
        rect.SetLeft(20f);
        rect.SetRight(30f);
        float width = rect.rect.width;
        // Moving right by 50 adds to the left inset and takes from the right one: 20 becomes 70
        // and 30 becomes -20, so their sum and with it the width stay the same.
        var tween = rect.MoveRectTransformLeftRightByDistance(50f, 1f);
        Assert.Same(rect, tween.target);

        host.advance(0.5f);
        near(45f, rect.GetLeft(), 1f, "left half-way (linear)");
        near(width, rect.rect.width, 1e-3f, "width half-way");

        host.advance(0.6f);
        Assert.Equal((70f, -20f), (rect.GetLeft(), rect.GetRight()));
        near(width, rect.rect.width, 1e-3f, "width at the end");
    }

    [Fact]
    public void a_label_types_its_new_text_and_targets_the_label()
    {
        var label = new SceneObject("count", canvas).addComponent<Label>();
        label.text = "";
        var tween = LabelTweenUtility.DOText(label, "12345678", 1f, richTextEnabled: true, ScrambleMode.NONE, null);
        Assert.Same(label, tween.target);
        host.advance(0.5f);
        Assert.InRange(label.text.Length, 3, 5);
        // The typed text is passed as the expected start, so it must be a prefix of the full text,
        // about four of its eight characters.
        Assert.StartsWith(label.text, "12345678");
        host.advance(0.6f);
        Assert.Equal("12345678", label.text);
    }

    [Fact]
    public void a_label_colour_tween_uses_the_default_ease_and_ends_on_the_colour()
    {
        var label = new SceneObject("title", canvas).addComponent<Label>();
        label.color = Color.black;
        var tween = LabelTweenUtility.DOLabelColor(label, Color.white, 0.5f);
        Assert.Same(label, tween.target);
        // Asked while the tween is still running, since the lookup goes by the target object.
        Assert.True(Tweens.isTweening(label), "the label is the tween's target");
        host.advance(0.25f);
        // The default ease (out-quad) is three quarters of the way at half the time.
        near(0.75f, label.color.r, 0.05f, "red half-way");
        host.advance(0.3f);
        Assert.Equal(Color.white, label.color);
    }
}
