/*
 * Plays whole expressions on a character rig and checks where the eyes, eyebrows, moustache and
 * mouth end up, how long a sequence lasts and which sequences are still registered as running. A
 * test builds its own CharacterFixture, starts an expression through the animate helper or calls
 * nod and shakeHeadForNo directly, then either jumps to the end with complete or lets time pass
 * with host.advance. The part controllers come from the same fixture, so the assertions read the
 * state the face has just written. Blinking is switched off in the tests that step through time or
 * replay expressions.
 */
using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Engine.Tweens;

namespace Tavolin.Tests.Character.Face;

/// <summary>Expressions and face movements on the whole rig.</summary>
public class FaceAnimationsTests
{
    /// <summary>
    /// Both angles are fixed at 15 and the right eye's scales at 1, so a test varies just the left
    /// eye, the twirl, the mouth and the movement. The two durations default to 1 and 2 seconds;
    /// they differ so that a wait for the larger one can be told from a wait for the smaller.
    /// </summary>
    private static Sequence animate(FaceAnimations face, FaceAnimationTypes type, float leftEyeX = 1f, float leftEyeY = 1f, float twirl = 0f,
        FaceMovementTypes movement = FaceMovementTypes.NONE, float a = 1f, float m = 2f, MouthExpressionType mouth = MouthExpressionType.LAUGH, bool blinking = true) =>
        face.animateWithProperties(a, m, type, 15f, 15f, leftEyeX, 1f, leftEyeY, 1f, twirl, mouth, blinking, movement, true, 0f);

    [Fact]
    public void a_huge_grin_ignores_the_angles_scales_mouth_twirl_blinking_and_movement()
    {
        using var f = new CharacterFixture();
        var s = animate(f.face, FaceAnimationTypes.HUGE_GRIN, 0.5f, 0.5f, 4f, FaceMovementTypes.LOOK_UP);
        // Counted before complete, while the sequence still runs. A twirl of 4 that was honoured
        // would add a second entry, as it does for the default look.
        Assert.Single(f.face.killableRunningSequences);
        s.complete();
        var eyes = f.part<IndividualEyeAnimationController>();
        // The eye was asked for 0.5 by 0.5 and the eyebrow for 15 degrees, so 1.2 by 0.2 and an
        // angle of 0 can't have come from the arguments.
        Assert.Equal(new Vector3(1.2f, 0.2f, 1f), eyes.leftEye!.localScale);
        Assert.Equal(0f, f.part<EyebrowAnimationController>().leftEyebrow!.localRotation, 3);
        Assert.Equal(10f, f.part<MoustacheHandlesRotationController>().rightMoustacheHandle!.localRotation, 3);
        Assert.Equal(MouthExpressionType.BIG_GRIN, f.part<MouthAnimationController>().currentShowingContainer!.expressionType);
    }

    [Fact]
    public void the_default_look_twirls_at_once_without_a_movement_and_after_it_with_one()
    {
        using var f = new CharacterFixture();
        animate(f.face, FaceAnimationTypes.DEFAULT_LOOK, twirl: 3f, blinking: false);
        // One entry is the expression itself and the other is the twirl, which runs beside it.
        Assert.Equal(2, f.face.killableRunningSequences.Count);
        f.host.advance(0.3f);
        Assert.NotEqual(0f, f.part<MoustacheHandlesRotationController>().rightMoustacheHandle!.localRotation);

        animate(f.face, FaceAnimationTypes.DEFAULT_LOOK, twirl: 3f, movement: FaceMovementTypes.LOOK_UP, blinking: false);
        // Relies on the twirl being first in the list; a change in the order of registration would
        // make this read the expression instead.
        var twirl = f.face.killableRunningSequences[0];
        // The larger duration is 2 seconds: 1.9 stops just short of it, and the further 0.2
        // reaches 2.1, when the twirl must be under way.
        f.host.advance(1.9f);
        Assert.False(twirl.hasStarted() && twirl.elapsed() > 0f, "the twirl waits for the larger of the two durations");
        f.host.advance(0.2f);
        Assert.True(twirl.elapsed() > 0f);
    }

    [Fact]
    public void the_default_look_scales_an_eye_only_when_both_of_its_scales_differ_from_one()
    {
        using var f = new CharacterFixture();
        var eye = f.part<IndividualEyeAnimationController>().leftEye!;
        // Only X differs from 1 here, so the scale request is dropped whole and the eye keeps 1 by
        // 1.
        animate(f.face, FaceAnimationTypes.DEFAULT_LOOK, 0.9f, 1f, blinking: false).complete();
        Assert.Equal(Vector3.One, eye.localScale);
        animate(f.face, FaceAnimationTypes.DEFAULT_LOOK, 0.9f, 0.8f, blinking: false).complete();
        Assert.Equal(new Vector3(0.9f, 0.8f, 1f), eye.localScale);
    }

    /// <summary>
    /// Both calls ask for 5 seconds, which would push the result far outside these ranges if it
    /// were used. The few milliseconds above 0.9 and 1.2 leave room for the snaps.
    /// </summary>
    [Fact]
    public void a_nod_takes_nine_tenths_of_a_second_whatever_the_duration()
    {
        using var f = new CharacterFixture();
        // Each step's moustache twirl starts with its 1 ms snap to rest.
        Assert.InRange(f.face.nod(5f, 3).duration(), 0.9f, 0.907f);
        Assert.InRange(f.face.shakeHeadForNo(5f, 3).duration(), 1.2f, 1.21f);
    }

    [Fact]
    public void a_second_expression_completes_the_first_before_it_starts()
    {
        using var f = new CharacterFixture();
        var first = animate(f.face, FaceAnimationTypes.WORRIED, a: 1f, blinking: false);
        // Stops the worried face a tenth of the way into its 1 second, so that an angle of 30
        // below proves it was completed and not merely halted where it stood.
        f.host.advance(0.1f);
        animate(f.face, FaceAnimationTypes.SQUINT_LEFT, blinking: false);
        Assert.False(first.isActive());
        // The worried face's eyebrows reached their end, then the squint left them alone.
        Assert.Equal(30f, f.part<EyebrowAnimationController>().leftEyebrow!.localRotation, 2);
    }

    [Theory]
    [InlineData(FaceAnimationTypes.WINK_LEFT, 2.6f)]
    [InlineData(FaceAnimationTypes.ENQUIRE, 6.3f)]
    public void the_fixed_expressions_last_as_long_as_their_values_say(FaceAnimationTypes type, float seconds)
    {
        using var f = new CharacterFixture();
        // The helper passes 1 and 2 seconds, so 2.6 and 6.3 must come from the expressions
        // themselves.
        Assert.Equal(seconds, animate(f.face, type).duration(), 3);
    }

    [Fact]
    public void every_expression_and_every_movement_plays_to_its_end_and_the_face_returns_to_rest()
    {
        // One fixture serves all the combinations, so an expression starts from whatever the
        // previous one left behind, and the final reset has to undo the sum of them.
        using var f = new CharacterFixture();
        var box = f.part<EyeboxMovementController>();
        foreach (var type in Enum.GetValues<FaceAnimationTypes>())
            foreach (var movement in Enum.GetValues<FaceMovementTypes>())
            {
                var s = animate(f.face, type, 0.9f, 0.9f, 2f, movement, 0.2f, 0.3f, blinking: false);
                Assert.True(s.duration() < 10f, $"{type} with {movement} lasts {s.duration()} s");
                s.complete();
            }
        // Sequences still registered are stopped first, so that none can write over the rest pose
        // while it is being restored.
        f.face.killAllSequences(false);
        f.face.resetToDefault(0.1f).complete();
        Assert.Equal(box._defaultPositionAnchorMinEyeboxContainer, box.eyeboxContainer!.anchorMin);
        Assert.Equal(0f, f.part<EyebrowAnimationController>().rightEyebrow!.localRotation, 3);
    }
}
