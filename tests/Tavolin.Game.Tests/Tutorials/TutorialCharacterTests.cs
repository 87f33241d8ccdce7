/*
 * Watches the tutorial screen's character over time and checks where it stands. Both tests run the
 * screen headlessly through an OpeningScreenHost and reach the character through the static
 * TutorialPlayer.screenHost, so a tutorial must be open before `figure` is read. The first test
 * makes the opening taps itself, to stop between the screen's set-up and phase 1; the second uses
 * openFromToolbox, which returns once phase 1 has started.
 */
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Tests.Screens;

namespace Tavolin.Tests.Tutorials;

/// <summary>The character on the tutorial screen: it rises with the entrance and the explanations give it the calm face.</summary>
public class TutorialCharacterTests
{
    /// <summary>
    /// The faces the controller must allow once phase 1 has started. Assert.Equal compares the
    /// contents, so a missing or an extra face fails the test.
    /// </summary>
    private static readonly FaceAnimationTypes[] TIMER_START =
    {
        FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE,
        FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT,
        FaceAnimationTypes.SQUINT_CENTER, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT,
    };

    /// <summary>
    /// Looked up anew at each use; it throws while no tutorial screen is open.
    /// </summary>
    private static RectTransform figure => TutorialPlayer.screenHost!.sceneAnimationController!.tavolinCharacter!;

    [Fact]
    public void the_character_waits_flat_rises_with_the_entrance_and_the_introduction_gives_it_the_calm_face()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID);
        var player = new TutorialPlayer(g);
        g.tap(g.menuButton("Toolbox Button"));
        g.host.advance(0.6f);
        g.tap(g.host.findAll<Engine.Widgets.Button>().First(b => b.sceneObject.name == "Tutorial Button"));
        // Stops as soon as the scene controller is set up, because the flat character can be seen
        // only before the entrance has run.
        Assert.True(g.host.runUntil(() => TutorialPlayer.screenHost?.sceneAnimationController?.isInitialized == true, 2f));
        Assert.Equal(0f, figure.localScale.Y, 3);
        var character = TutorialPlayer.screenHost!.tavolinCharacterAnimationController!;
        Assert.False(character.isRunningAnimations);

        Assert.True(player.waitForFirstPhase());
        // Compared with exactly 1, so the rise has to end on its full value and not merely near
        // it.
        Assert.True(g.host.runUntil(() => figure.localScale.Y == 1f, 1f), $"the character stands at {figure.localScale.Y} of its height");
        Assert.True(figure.sceneObject.activeInHierarchy);
        Assert.Equal(TIMER_START, character.allowedFaceAnimationTypes);
        Assert.True(character.isRunningAnimations);
    }

    [Fact]
    public void the_character_stands_on_the_screen_clear_of_the_rule_panel_and_the_lives()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID);
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        var host = TutorialPlayer.screenHost!;
        var at = figure.screenRect;
        var screen = host.rectTransform.screenRect;
        Assert.True(at.width > 0f && at.height > 0f, $"the character has no size: {at}");
        Assert.True(at.x >= screen.x && at.xMax <= screen.xMax && at.y >= screen.y && at.yMax <= screen.yMax, $"the character {at} is off the screen {screen}");
        foreach (var other in new[] { host.ruleDisplayAnimationController!.rectTransform, host.livesContainer!.rectTransform })
        {
            var r = other.screenRect;
            // One free axis is enough, and touching edges count as apart: a character spanning x 0
            // to 10 clears a panel that starts at x 10.
            bool apart = at.xMax <= r.x || r.xMax <= at.x || at.yMax <= r.y || r.yMax <= at.y;
            Assert.True(apart, $"the character {at} overlaps {other.sceneObject.name} {r}");
        }
    }
}
