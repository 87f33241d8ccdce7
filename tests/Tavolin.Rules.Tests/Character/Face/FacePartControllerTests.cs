/*
 * Exercises the controllers that move single parts of the face, without going through a whole
 * expression. A test takes a controller from its own CharacterFixture, asks for a move that is
 * often out of range, plays it out with complete or host.advance, and reads the anchors, rotation
 * or scale left on the part. Positions are anchors, that is, fractions of the parent's area, so a
 * clamp shows as an anchor held at a limit. Some tests overwrite a controller's stored default
 * size first, because the limits are worked out from it.
 */
using System.Numerics;
using Tavolin.Character.Face;

namespace Tavolin.Tests.Character.Face;

/// <summary>The part controllers' moves, clamps and mirror images, played to their end.</summary>
public class FacePartControllerTests
{
    /// <summary>
    /// Compares by distance with a small tolerance, since anchors reached through tweened float
    /// arithmetic need not be bit for bit equal.
    /// </summary>
    private static void near(Vector2 expected, Vector2 actual, string what)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void the_eye_box_centre_is_clamped_into_its_area_with_its_size_kept()
    {
        using var f = new CharacterFixture();
        var box = f.part<EyeboxMovementController>();
        var rect = box.eyeboxContainer!;
        // Taken before the move, because the move rewrites both anchors.
        var size = rect.anchorMax - rect.anchorMin;
        // X 1.4 is pulled back to 1 and Y -0.2 up to 0. The limit applies to the centre, so part
        // of the box may reach past the area's edge while its size stays whole.
        box.moveEyeboxContainer(new Vector2(1.4f, -0.2f), 0.2f).complete();
        near(new Vector2(1f, 0f), (rect.anchorMin + rect.anchorMax) / 2f, "centre");
        near(size, rect.anchorMax - rect.anchorMin, "size");
        box.resetToDefault(0.1f).complete();
        near(box._defaultPositionAnchorMinEyeboxContainer, rect.anchorMin, "back at rest");
    }

    /// <summary>
    /// The left eye asks for 0.7 and is held at 0.6 - 0.3 = 0.3; the right eye asks for 0.1 and is
    /// pushed up to 0.4. The far anchor must follow at 0.3 beyond, or the eye would be squeezed.
    /// </summary>
    [Theory]
    [InlineData(true, 0.7f, 0.3f)]
    [InlineData(false, 0.1f, 0.4f)]
    public void an_eye_container_stays_on_its_own_side(bool left, float askedX, float expectedX)
    {
        using var f = new CharacterFixture();
        var eyes = f.part<IndividualEyeMovementController>();
        // A width of 0.3 makes the left limit 0.6 - 0.3.
        eyes._defaultAnchorWidth = 0.3f;
        var rect = left ? eyes.leftEyeContainer! : eyes.rightEyeContainer!;
        (left ? eyes.moveLeftEyeContainer(new Vector2(askedX, 0.1f), 0.1f) : eyes.moveRightEyeContainer(new Vector2(askedX, 0.1f), 0.1f)).complete();
        Assert.Equal(expectedX, rect.anchorMin.X, 4);
        Assert.Equal(expectedX + 0.3f, rect.anchorMax.X, 4);
    }

    [Fact]
    public void a_low_eyebrow_keeps_its_height_inside_its_band()
    {
        using var f = new CharacterFixture();
        var brows = f.part<EyebrowAnimationController>();
        // Must be set before the move, which works out both anchors from this height.
        brows._defaultAnchorHeight = 0.2f;
        // A band 0.2 high centred on 0.05 would start at 0.05 - 0.1 = -0.05. It is shifted up to
        // 0..0.2 and not cut off at the bottom, so the eyebrow keeps its height.
        brows.moveLeftEyebrowYAxis(0.05f, 0.1f).complete();
        Assert.Equal(0f, brows.leftEyebrow!.anchorMin.Y, 4);
        Assert.Equal(0.2f, brows.leftEyebrow.anchorMax.Y, 4);
    }

    /// <summary>
    /// The sign convention differs between the two pairs: a positive angle is applied as given to
    /// the left eyebrow but to the right moustache end, and the partner gets the negative.
    /// </summary>
    [Fact]
    public void both_eyebrows_and_both_moustache_ends_turn_as_mirror_images()
    {
        using var f = new CharacterFixture();
        var brows = f.part<EyebrowAnimationController>();
        var handles = f.part<MoustacheHandlesRotationController>();
        brows.rotateBothEyebrows(20f, 0.2f).complete();
        handles.rotateBothMoustacheHandles(10f, 0.2f).complete();
        Assert.Equal(20f, brows.leftEyebrow!.localRotation, 3);
        Assert.Equal(-20f, brows.rightEyebrow!.localRotation, 3);
        Assert.Equal(-10f, handles.leftMoustacheHandle!.localRotation, 3);
        Assert.Equal(10f, handles.rightMoustacheHandle!.localRotation, 3);
    }

    [Fact]
    public void an_eyeball_stops_at_the_rim_of_its_eye()
    {
        using var f = new CharacterFixture();
        var balls = f.part<EyeballMovementController>();
        var ball = balls.leftEyeBall!.getComponent<EyeballRectTransform>()!;
        balls.moveEyeBallSequence(balls.leftEyeBall, new Vector2(1f, 1f), 0.5f);
        // Runs past the 0.5 second move, so the eyeball has come to a stop.
        f.host.advance(0.6f);
        var r = balls.leftEyeBall.rectTransform;
        var centre = (r.anchorMin + r.anchorMax) / 2f;
        // Anchors are fractions, so the offset from the middle (0.5, 0.5) is multiplied by the
        // parent's width to compare it with the eyeball's width and the limiting radius.
        float distance = ball.parentWidth * (new Vector2(0.5f) - centre).Length();
        // Without this check an eyeball that never moved would pass the rim check below.
        Assert.True(distance > 0f, "the eyeball should have moved towards the corner");
        // The eyeball's own half width counts too: its outer edge must stay inside the radius, not
        // just its centre.
        Assert.True(distance + r.rect.width / 2f <= ball.limitingRadius + 1e-3f, $"the eyeball left its eye: {distance} + {r.rect.width / 2f} > {ball.limitingRadius}");
    }

    [Fact]
    public void the_same_mouth_asked_twice_shrinks_hides_and_grows_again()
    {
        using var f = new CharacterFixture();
        var mouths = f.part<MouthAnimationController>();
        var grin = mouths.getMouthContainerOfType(MouthExpressionType.NORMAL_GRIN)!;
        mouths.showMouthOfExpressionType(MouthExpressionType.NORMAL_GRIN, 0.3f).complete();
        Assert.True(grin.mouth!.activeSelf);
        var again = mouths.showMouthOfExpressionType(MouthExpressionType.NORMAL_GRIN, 0.3f);
        // At 0.12 of 0.3 seconds the mouth may be nearly shrunk or already hidden, so the next
        // check accepts either.
        f.host.advance(0.12f);
        Assert.True(grin.mouth.rectTransform.localScale.X < 0.2f || !grin.mouth.activeSelf, "the mouth should shrink away first");
        again.complete();
        Assert.True(grin.mouth.activeSelf);
        Assert.Equal(1f, grin.mouth.rectTransform.localScale.X, 3);
        Assert.Single(mouths.allContainers, c => c.mouth!.activeSelf);
    }

    [Fact]
    public void a_new_hat_shake_snaps_the_hat_back_before_it_starts()
    {
        using var f = new CharacterFixture();
        var hat = f.part<HatAnimationController>();
        var box = hat._hatAnchorMinMax;
        hat.shakeHat(1f);
        f.host.advance(0.3f);
        // Held in a local because the check needs the first tween, whatever the field holds after
        // the second shake.
        var first = hat._currentRunningTween!;
        hat.shakeHat(1f);
        Assert.False(first.isActive());
        // The host has not advanced since the second shake, so the snap back must happen inside
        // the call itself. Otherwise a shake begun from a tilted hat would take that tilt as its
        // rest.
        Assert.Equal(new Vector2(box.X, box.Y), hat.hat!.anchorMin);
        Assert.Equal(0f, hat.hat.localRotation);
    }

    [Fact]
    public void a_twirl_lasts_its_total_and_ends_at_rest()
    {
        using var f = new CharacterFixture();
        var handles = f.part<MoustacheHandlesRotationController>();
        var twirl = handles.twirlMoustacheRightHandle(12f, 1, 2f);
        // The 2 seconds asked for plus the 1 ms snap to rest at the start.
        Assert.Equal(2.001f, twirl.duration(), 3);
        twirl.complete();
        Assert.Equal(0f, handles.rightMoustacheHandle!.localRotation, 3);
    }
}
