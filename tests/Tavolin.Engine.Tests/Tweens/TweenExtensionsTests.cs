/*
 * Checks the tween shortcuts of rects, graphics, groups and labels, and what becomes of a running
 * tween when its object is destroyed. Each test starts tweens on objects of a fresh headless host,
 * lets frames pass through TweenClock or the host itself, and reads the property back. The tween
 * system is static, so it is reset before the first tween of a test and again when the test ends.
 * Because the first update after creation does not advance a tween, run(0.5f) means five updates
 * of which four count.
 */
namespace Tavolin.Engine.Tests.Tweens;

using System.Numerics;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because a reset or
/// update from another class would act on the same static tweens.
/// </summary>
[Collection("Tweens")]
public sealed class TweenExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _object;
    private readonly RectTransform _rect;

    public TweenExtensionsTests()
    {
        Tweens.resetStatics();
        TextServices.measurer = FixedTextMeasurer.instance;
        _object = new SceneObject("animated", _host.createCanvas());
        _rect = _object.rectTransform;
    }

    /// <summary>
    /// The reset comes first, so no tween still points at a rect of the host when the host is
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        Tweens.resetStatics();
        _host.Dispose();
    }

    /// <summary>
    /// A row holds a label for failure messages, the call that starts a one-second tween, a reader
    /// for the property, and the value expected after half a second. The one-axis rows read the
    /// whole vector, so a helper that also moved the other axis would fail.
    /// </summary>
    public static TheoryData<string, Func<RectTransform, Tween>, Func<RectTransform, object>, object> rectHelpers => new()
    {
        { "anchored position", r => r.doAnchorPos(new Vector2(10f, -20f), 1f), r => r.anchoredPosition, new Vector2(5f, -10f) },
        { "anchored x only", r => r.doAnchorPosX(10f, 1f), r => r.anchoredPosition, new Vector2(5f, 0f) },
        { "anchored y only", r => r.doAnchorPosY(10f, 1f), r => r.anchoredPosition, new Vector2(0f, 5f) },
        { "anchor min", r => r.doAnchorMin(new Vector2(1f, 0f), 1f), r => r.anchorMin, new Vector2(0.75f, 0.25f) },
        { "anchor max", r => r.doAnchorMax(new Vector2(0f, 1f), 1f), r => r.anchorMax, new Vector2(0.25f, 0.75f) },
        { "size", r => r.doSizeDelta(new Vector2(300f, 100f), 1f), r => r.sizeDelta, new Vector2(200f, 100f) },
        { "uniform scale", r => r.doScale(3f, 1f), r => r.localScale, new Vector3(2f) },
        { "scale", r => r.doScale(new Vector3(2f, 0f, 1f), 1f), r => r.localScale, new Vector3(1.5f, 0.5f, 1f) },
        { "rotation", r => r.doLocalRotate(90f, 1f), r => r.localRotation, 45f },
    };

    [Theory]
    [MemberData(nameof(rectHelpers))]
    public void rect_helpers_move_their_property_and_target_the_rect(string name, Func<RectTransform, Tween> start,
        Func<RectTransform, object> read, object halfway)
    {
        // Starting the anchors at 0.5 lets a row move them both ways: towards (1, 0) they stand at
        // (0.75, 0.25) half-way. Likewise a width going from 100 to 300 stands at 200.
        _rect.anchorMin = _rect.anchorMax = new Vector2(0.5f);
        _rect.sizeDelta = new Vector2(100f, 100f);
        var t = start(_rect).setEase(Ease.LINEAR);
        Assert.Same(_rect, t.target);
        TweenClock.run(0.5f);
        Assert.Equal(halfway, read(_rect));
        // The count of 1 shows that the helper registered its tween under the rect, since doKill
        // finds tweens by their target.
        Assert.Equal(1, _rect.doKill());
        Assert.False(t.isActive(), name);
    }

    /// <summary>
    /// Both tweens write the same vector property, so each must leave the other's component alone.
    /// After four counted steps X is half-way to 8, while Y has used up its 0.5 seconds and stands
    /// at -8.
    /// </summary>
    [Fact]
    public void axis_tweens_of_one_position_run_side_by_side()
    {
        _rect.doAnchorPosX(8f, 1f).setEase(Ease.LINEAR);
        _rect.doAnchorPosY(-8f, 0.5f).setEase(Ease.LINEAR);
        TweenClock.run(0.5f);
        Assert.Equal(new Vector2(4f, -8f), _rect.anchoredPosition);
    }

    /// <summary>
    /// Half-way, the image's alpha has gone from 1 to 0.5 and the group's from 1 to 0.75, with red,
    /// green and blue untouched.
    /// </summary>
    [Fact]
    public void fades_touch_alpha_only()
    {
        var image = _object.addComponent<Image>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var group = _object.addComponent<CanvasGroup>();
        image.doFade(0f, 1f).setEase(Ease.LINEAR);
        group.doFade(0.5f, 1f).setEase(Ease.LINEAR);
        TweenClock.run(0.5f);
        Assert.Equal((new Color(0.2f, 0.4f, 0.6f, 0.5f), 0.75f), (image.color, group.alpha));

        // The image's fade still has four steps to go and overlaps this tween. The first of the
        // five updates advances the fade but not the new colour tween, so the fade ends one update
        // earlier and the colour tween has the last word on alpha.
        image.doColor(Color.white, 0.5f).setEase(Ease.LINEAR);
        TweenClock.run(0.5f);
        Assert.Equal(Color.white, image.color);
    }

    /// <summary>
    /// The length of 0.375 is three steps. After two of them, two of the three visible characters
    /// are out, with the bold tag closed and not counted as text, and alpha has dropped by two
    /// thirds to 1/3. The third step finishes both tweens.
    /// </summary>
    [Fact]
    public void a_label_types_its_text_and_fades_like_any_graphic()
    {
        var label = _object.addComponent<Label>();
        label.text = "";
        label.doText("<b>Go</b>!", 0.375f);
        label.doFade(0f, 0.375f).setEase(Ease.LINEAR);
        TweenClock.run(0.25f);
        Assert.Equal("<b>Go</b>", label.text);
        Assert.Equal(1f / 3f, label.color.a, 5);
        Assert.True(Tweens.isTweening(label));
        TweenClock.step();
        Assert.Equal("<b>Go</b>!", label.text);
        Assert.False(Tweens.isTweening(label));
    }

    /// <summary>
    /// The middle check proves that the shake really moves the rect. The second run goes past the
    /// 0.5 seconds, and the final comparison is exact, so no rounding may be left behind in
    /// position, rotation or scale.
    /// </summary>
    [Fact]
    public void shakes_and_punches_of_a_rect_end_where_they_started()
    {
        _rect.anchoredPosition = new Vector2(5f, 5f);
        _rect.localRotation = 10f;
        _rect.doShakeAnchorPos(0.5f, 20f);
        _rect.doShakeRotation(0.5f);
        _rect.doPunchScale(new Vector3(0.2f), 0.5f);
        TweenClock.run(0.25f);
        Assert.NotEqual(new Vector2(5f, 5f), _rect.anchoredPosition);
        TweenClock.run(0.5f);
        Assert.Equal((new Vector2(5f, 5f), 10f, Vector3.One), (_rect.anchoredPosition, _rect.localRotation, _rect.localScale));
    }

    /// <summary>
    /// Destroying a target ends its tweens without calling onKill, hence zero kills. The sequence
    /// lives on because its other child has a living target: two steps before the destruction and
    /// two after bring that one to 50 of 100.
    /// </summary>
    [Fact]
    public void a_destroyed_target_stops_its_tweens_quietly_alone_or_in_a_sequence()
    {
        var other = new SceneObject("other", _host.createCanvas()).rectTransform;
        int kills = 0;
        var alone = _rect.doAnchorPosX(100f, 1f).onKill(() => kills++);
        var nested = _rect.doAnchorPosY(100f, 1f);
        var seq = Tweens.sequence().append(nested).join(other.doAnchorPosY(100f, 1f).setEase(Ease.LINEAR));
        TweenClock.run(0.25f);
        var frozen = _rect.anchoredPosition;

        _object.destroyImmediate();
        TweenClock.step(2);
        Assert.Equal(frozen, _rect.anchoredPosition);
        Assert.Equal((false, false, true, 0), (alone.isActive(), nested.isActive(), seq.isActive(), kills));
        Assert.Equal(50f, other.anchoredPosition.Y);
    }

    /// <summary>
    /// No TweenClock here: the host's own frames must update the tweens. The object is destroyed
    /// through destroy(), which takes effect at the end of a frame, so the host has to step again
    /// before the tween is checked.
    /// </summary>
    [Fact]
    public void the_scene_runner_drives_tweens_and_end_of_frame_destruction_stops_them()
    {
        var t = _rect.doAnchorPosX(100f, 10f).setEase(Ease.LINEAR);
        _host.step(3);
        Assert.True(_rect.anchoredPosition.X > 0f);
        _object.destroy();
        _host.step(2);
        Assert.False(t.isActive());
    }
}
