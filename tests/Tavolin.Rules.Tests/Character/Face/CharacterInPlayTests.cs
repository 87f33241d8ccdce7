/*
 * Plays seeded games and checks which set of expressions the character's idle loop may use at each
 * stage. Answers, the declined offer and the clock are driven through the game session, and the
 * controller is only read, apart from one deliberate stop. The allowed sets identify the face,
 * since the expression showing at a given moment is picked from them.
 */
using Tavolin.Character.Face;
using Tavolin.Game;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Character.Face;

/// <summary>Seeded games in which the player's answers and the clock drive the character's faces.</summary>
public class CharacterInPlayTests
{
    private static TavolinCharacterOverallAnimationController face => flow.tavolinCharacterAnimationController!;

    /// <summary>
    /// Compares content, length and order, so the expected list must be written in the order the
    /// controller uses.
    /// </summary>
    private static bool uses(params FaceAnimationTypes[] expected) => face.allowedFaceAnimationTypes!.SequenceEqual(expected);

    private static readonly FaceAnimationTypes[] TIMER_START =
    {
        FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE,
        FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT,
        FaceAnimationTypes.SQUINT_CENTER, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT,
    };

    [Fact]
    public void the_entrance_brings_the_character_in_and_each_new_grid_gives_it_the_calm_face()
    {
        using var g = new GameSession(seed: 5);
        var figure = flow.tavolinCharacterTransform!;
        Assert.True(g.host.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 5f));
        Assert.Equal(1f, figure.localScale.Y, 3);
        g.startAndWaitForFirstGrid();
        Assert.True(uses(TIMER_START), "the first grid's clock starts the calm face");
        Assert.True(face.isRunningAnimations);
        // Stopped on purpose, so that the running loop found below must have been started by the
        // next grid and not left over from the first.
        face.stopAnimations();
        g.clearRound();
        Assert.True(uses(TIMER_START), "a right answer's next grid brings the calm face back");
        Assert.True(face.isRunningAnimations);
    }

    [Fact]
    public void a_wrong_answer_shows_the_continue_face_and_declining_hands_over_to_the_game_over_face()
    {
        using var g = new GameSession(seed: 5);
        g.startAndWaitForFirstGrid();
        // One right answer comes first, so the offer follows a wrong answer in a game already
        // under way.
        g.clearRound();
        g.swipeWrongLine();
        var offer = g.waitForOffer();
        Assert.NotNull(offer);
        Assert.True(uses(FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT));
        g.tap(offer.userDeclinedButton!);
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f));
        // Eight movement types mark the game-over face; the other presets allow 25. The loop must
        // run as well, because it stands still while the sad face returns to rest.
        Assert.True(g.host.runUntil(() => face.isRunningAnimations && face.allowedFaceMovementTypes!.Length == 8, 2f), "the game-over face should follow the sad return to rest");
        Assert.Contains(FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, face.allowedFaceAnimationTypes!);
    }

    [Fact]
    public void a_clock_running_low_worries_the_character_then_gives_it_the_near_end_face()
    {
        using var g = new GameSession(seed: 5);
        g.startAndWaitForFirstGrid();
        Assert.True(g.host.runUntil(() => timer.isNearWorryAnimationTriggered, 60f));
        Assert.Contains(FaceAnimationTypes.SQUINT_CENTER, face.allowedFaceAnimationTypes!);
        // WORRIED belongs to the near-end set, so its absence shows that the clock has reached
        // only the first of its two warnings.
        Assert.DoesNotContain(FaceAnimationTypes.WORRIED, face.allowedFaceAnimationTypes!);
        // The 60 s is a limit on simulated time; the wait ends as soon as the trigger is set.
        Assert.True(g.host.runUntil(() => timer.isNearEndAnimationTriggered, 60f));
        Assert.Contains(FaceAnimationTypes.WORRIED, face.allowedFaceAnimationTypes!);
        Assert.Contains(FaceAnimationTypes.ANGRY, face.allowedFaceAnimationTypes!);
    }
}
