/*
 * Checks the controller that keeps the character's face and hat moving while it idles. A preset
 * fills the allowed faces, movements and mouths and the waiting times, then starts the loops; the
 * table of presets here holds the expected values, and apply calls the preset by name. The
 * remaining tests cover the loop's changes of state: started too early, paused, disabled, and
 * interrupted during the half-second hand-over at game over. They run on simulated time, so each
 * advance is chosen to fall just before or after a known moment.
 */
using Tavolin.Character.Face;

namespace Tavolin.Tests.Character.Face;

/// <summary>The idle loop: presets, waiting for the rig, pause and resume, and the game-over hand-over.</summary>
public class ExpressionLoopTests
{
    /// <summary>
    /// Columns: preset method, allowed faces, number of movement types, allowed mouths, then
    /// shortest and longest wait between animations in seconds. The lists are compared in order.
    /// The continue-offer row has to stay last, because a test below picks it by position.
    /// </summary>
    public static TheoryData<string, FaceAnimationTypes[], int, MouthExpressionType[], float, float> presets => new()
    {
        { nameof(TavolinCharacterOverallAnimationController.runStartScreenCharacterAnimations),
            new[] { FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT },
            25, new[] { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT, MouthExpressionType.WOW, MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH }, 2f, 4f },
        { nameof(TavolinCharacterOverallAnimationController.runMainGameCharacterAnimationsForTimerStart),
            new[] { FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT, FaceAnimationTypes.SQUINT_CENTER, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT },
            25, new[] { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT, MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH }, 1f, 1.5f },
        { nameof(TavolinCharacterOverallAnimationController.runMainGameCharacterAnimationsForTimerNearingWorry),
            new[] { FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT, FaceAnimationTypes.SQUINT_CENTER, FaceAnimationTypes.SMIRK_INVERTED_LEFT_RIGHT, FaceAnimationTypes.SMIRK_INVERTED_RIGHT_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT },
            25, new[] { MouthExpressionType.POKER_FACE_MID, MouthExpressionType.NORMAL_SAD, MouthExpressionType.SMIRK_LEFT_INVERTED, MouthExpressionType.SMIRK_RIGHT_INVERTED }, 1f, 1.5f },
        { nameof(TavolinCharacterOverallAnimationController.runMainGameCharacterAnimationsForTimerNearingEnd),
            new[] { FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SMIRK_INVERTED_LEFT_RIGHT, FaceAnimationTypes.SMIRK_INVERTED_RIGHT_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT, FaceAnimationTypes.WORRIED, FaceAnimationTypes.ANGRY },
            25, new[] { MouthExpressionType.WOW, MouthExpressionType.ANGRY, MouthExpressionType.POKER_FACE_MID, MouthExpressionType.NORMAL_SAD }, 1f, 2f },
        { nameof(TavolinCharacterOverallAnimationController.runGameOverScreenCharacterAnimations),
            new[] { FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT },
            8, new[] { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT, MouthExpressionType.WOW, MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH }, 2f, 4f },
        { nameof(TavolinCharacterOverallAnimationController.runCharacterAnimationsForContinueGameOptionsScreen),
            new[] { FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT },
            25, new[] { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT }, 0.5f, 1f },
    };

    /// <summary>
    /// Calls the preset by reflection, which keeps the table to plain names. The method must be
    /// public and take no arguments, or the lookup or the call throws.
    /// </summary>
    private static void apply(TavolinCharacterOverallAnimationController loop, string preset) =>
        typeof(TavolinCharacterOverallAnimationController).GetMethod(preset)!.Invoke(loop, null);

    [Theory]
    [MemberData(nameof(presets))]
    public void each_preset_sets_its_sets_and_ranges_and_runs_the_loops(string preset, FaceAnimationTypes[] faces, int movementCount, MouthExpressionType[] mouths, float minWait, float maxWait)
    {
        using var f = new CharacterFixture();
        apply(f.loop, preset);
        Assert.Equal(faces, f.loop.allowedFaceAnimationTypes);
        Assert.Equal(movementCount, f.loop.allowedFaceMovementTypes!.Length);
        Assert.Equal(mouths, f.loop.allowedMouthExpressionTypes);
        // The waits differ by preset: 2 to 4 s on the start screen, but 0.5 to 1 s at the continue
        // offer.
        Assert.Equal((minWait, maxWait), (f.loop.minWaitDurationBetweenAnimations, f.loop.maxWaitDurationBetweenAnimations));
        // These timings for the return to rest and the hat shakes are the same for all presets, so
        // they are written here and not in the table.
        Assert.Equal((1f, 0.5f, 1f, 2.5f, 5f), (f.loop.resetToDefaultDuration, f.loop.minHatShakeDuration, f.loop.maxHatShakeDuration,
            f.loop.minDurationOfWaitBetweenHatShakes, f.loop.maxDurationOfWaitBetweenHatShakes));
        Assert.True(f.loop.isRunningAnimations && f.loop.isBlinking);
        Assert.NotNull(f.loop.faceAnimationsSequence);
        // The loop keeps going: several cycles later it still has a cycle playing.
        f.host.advance(20f);
        Assert.True(f.loop.faceAnimationsSequence!.isActive(), $"{preset}: the expression loop stopped");
        // A hat sequence that was never made counts as stopped.
        Assert.True(f.loop.hatAnimationsSequence?.isActive() ?? false, $"{preset}: the hat loop stopped");
    }

    [Fact]
    public void the_continue_offer_never_grins_and_only_the_near_end_face_can_worry_or_be_angry()
    {
        foreach (var row in presets)
        {
            var faces = row.Data.Item2;
            bool nearEnd = row.Data.Item1 == nameof(TavolinCharacterOverallAnimationController.runMainGameCharacterAnimationsForTimerNearingEnd);
            // The near-end row must hold both faces; another row fails if it holds the two
            // together.
            Assert.Equal(nearEnd, faces.Contains(FaceAnimationTypes.WORRIED) && faces.Contains(FaceAnimationTypes.ANGRY));
        }
        // Relies on the continue offer being the last row of the table.
        Assert.DoesNotContain(FaceAnimationTypes.HUGE_GRIN, presets.Last().Data.Item2);
    }

    [Fact]
    public void a_run_asked_before_the_rig_is_ready_starts_on_the_first_frame_it_is()
    {
        // Uses a bare host, because CharacterFixture has already stepped past the frames in which
        // the rig becomes ready.
        using var host = new Tavolin.Engine.Hosting.HeadlessHost(1f / 60f, 3);
        var canvas = host.createCanvas();
        var c = TavolinCharacterTemplate.buildFitted(canvas, new(0.2f, 0.2f), new(0.8f, 0.8f));
        c.animations.runAnimations();
        // The early request starts nothing but is remembered, and the flag is cleared once the
        // loop has begun.
        Assert.False(c.animations.isRunningAnimations);
        Assert.True(c.animations.needsToStartAnimationRun);
        host.step(2);
        Assert.True(c.animations.isRunningAnimations);
        Assert.False(c.animations.needsToStartAnimationRun);
    }

    [Fact]
    public void pausing_remembers_only_a_running_loop()
    {
        using var f = new CharacterFixture();
        // The loop is stopped before the pause, so there is nothing to remember and resuming must
        // leave it stopped.
        f.loop.stopAnimations();
        f.loop.pauseAnimations();
        f.loop.attemptToResume();
        Assert.False(f.loop.isRunningAnimations);

        f.loop.runStartScreenCharacterAnimations();
        f.loop.pauseAnimations();
        // The second pause finds the loop already stopped. It must not overwrite what the first
        // one remembered, or the resume below would do nothing.
        f.loop.pauseAnimations();
        Assert.False(f.loop.isRunningAnimations);
        f.loop.attemptToResume();
        Assert.True(f.loop.isRunningAnimations);
    }

    [Fact]
    public void disabling_the_character_mid_cycle_and_enabling_it_restarts_both_loops_with_the_hat_at_rest()
    {
        using var f = new CharacterFixture();
        f.loop.runMainGameCharacterAnimationsForTimerStart();
        f.host.advance(3f);
        // Kept to prove that enabling builds a new cycle and does not carry on with the one that
        // was cut short.
        var cycle = f.loop.faceAnimationsSequence;
        f.loop.sceneObject.setActive(false);
        Assert.False(f.loop.isRunningAnimations);
        var hat = f.part<HatAnimationController>();
        // The recorded box keeps its lower corner in X and Y. Disabling in the middle of a shake
        // must put the hat back there and not leave it where the shake had taken it.
        Assert.Equal(new System.Numerics.Vector2(hat._hatAnchorMinMax.X, hat._hatAnchorMinMax.Y), hat.hat!.anchorMin);
        // Enabling alone restarts the loop; no preset is applied again.
        f.loop.sceneObject.setActive(true);
        Assert.True(f.loop.isRunningAnimations);
        Assert.NotSame(cycle, f.loop.faceAnimationsSequence);
    }

    /// <summary>
    /// Follows the hand-over in two looks: at 0.3 s the sad mouth shows and the loop is still
    /// stopped, and at 0.65 s the game-over preset is running.
    /// </summary>
    [Fact]
    public void the_game_over_face_hands_over_to_its_preset_after_half_a_second()
    {
        using var f = new CharacterFixture();
        f.loop.runMainGameCharacterAnimationsForTimerStart();
        f.host.advance(1f);
        f.loop.startGameOverCharacterAnimation();
        // The running loop is stopped first, so it cannot pick a new expression over the sad face.
        Assert.False(f.loop.isRunningAnimations);
        f.host.advance(0.3f);
        Assert.Equal(MouthExpressionType.NORMAL_SAD, f.part<MouthAnimationController>().currentShowingContainer!.expressionType);
        Assert.False(f.loop.isRunningAnimations);
        // The half-second return to rest; the sad mouth grows in after its 0.1 s pause.
        f.host.advance(0.35f);
        Assert.True(f.loop.isRunningAnimations);
        // Eight movement types belong to the game-over preset; the timer-start preset used before
        // has 25.
        Assert.Equal(8, f.loop.allowedFaceMovementTypes!.Length);
    }

    /// <summary>
    /// Covers both ways to interrupt the hand-over: applying another preset, and stopping the
    /// animations. Either must cancel the preset still to come.
    /// </summary>
    [Fact]
    public void another_preset_within_the_hand_over_keeps_its_face()
    {
        using var f = new CharacterFixture();
        f.loop.startGameOverCharacterAnimation();
        f.host.advance(0.2f);
        // Leaving the game-over screen quickly: the opening screen's face is applied.
        f.loop.runStartScreenCharacterAnimations();
        // Well past the end of the half-second hand-over, so a late game-over preset would have
        // cut the movement types from 25 to 8.
        f.host.advance(1f);
        Assert.Equal(25, f.loop.allowedFaceMovementTypes!.Length);
        // SQUINT_LEFT is in the start-screen set but not in the game-over set, so it tells the two
        // apart.
        Assert.Contains(FaceAnimationTypes.SQUINT_LEFT, f.loop.allowedFaceAnimationTypes!);

        f.loop.startGameOverCharacterAnimation();
        f.host.advance(0.2f);
        // Stopped 0.2 s into the hand-over. A second later the loop must still be off, which shows
        // that the pending preset did not start it again.
        f.loop.stopAnimations();
        f.host.advance(1f);
        Assert.False(f.loop.isRunningAnimations);
    }
}
