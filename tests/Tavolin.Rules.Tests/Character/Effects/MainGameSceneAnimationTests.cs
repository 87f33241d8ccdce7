/*
 * Checks how the main scene brings in its timer, character, start button and aid buttons. The
 * first test creates the scene by hand, so it can ask for the entrance before any frame has run,
 * then follows it to the ready state and the completion notification. The others let the session
 * open the scene, and look at the buttons' staggered rise and at the start button once play has
 * begun.
 */
using System.Numerics;
using Tavolin.Character.Effects;
using Tavolin.Engine;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.ScreenKit;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Character.Effects;

/// <summary>The main-game scene's entrance as the navigator asks for it.</summary>
public class MainGameSceneAnimationTests
{
    private static MainGameSceneAnimation entranceOf(SceneObject scene) => scene.getComponent<MainGameSceneAnimation>()!;

    [Fact]
    public void an_entrance_asked_before_the_first_frame_plays_once_the_scene_is_set_up_and_ends_ready_to_start()
    {
        // The session leaves the scene unopened, because the request must come before the scene's
        // first frame.
        using var g = new GameSession(seed: 4, openScene: false);
        var scene = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(ScreenChangeHandler.MAIN_GAME_SCREEN_PREFAB_PATH, g.canvas)!;
        var entrance = entranceOf(scene);
        int completed = 0;
        // Registered under this test instance; the same owner and name are needed to deregister at
        // the end, or the handler would outlive the test.
        Tavolin.Foundation.SynchronousNotificationCenter.registerForNotification(this, MainGameSceneAnimation.MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION, _ => completed++);
        // Nothing can play yet, so no animation is returned and the request is kept in a flag
        // until the first step.
        Assert.Null(entrance.runAppearAnimation(false));
        Assert.True(entrance.animationNeedsToRun);
        g.host.step();
        // Set up in its first frame, the remembered entrance then ran: the timer is in place, the aid buttons still below.
        Assert.False(entrance.animationNeedsToRun);
        Assert.Equal(0f, entrance.timer!.anchorMin.X);
        Assert.All(entrance.powerUpButtons, b => Assert.True(b.anchorMin.Y < -2f, $"{b.name} should start below the screen"));
        Assert.True(g.host.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 3f));
        Assert.True(flow.startButton!.sceneObject.activeSelf);
        Assert.Equal(Vector3.One, entrance.tavolinCharacter!.localScale);
        // Completion is reported separately from the ready state, so it gets its own wait. The
        // buttons are checked only afterwards, when their rise has ended.
        Assert.True(g.host.runUntil(() => completed == 1, 2f));
        Assert.All(entrance.powerUpButtons, b => Assert.Equal((0f, 1f), (b.anchorMin.Y, b.anchorMax.Y)));
        Tavolin.Foundation.SynchronousNotificationCenter.deregisterForNotification(this, MainGameSceneAnimation.MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION);
    }

    [Fact]
    public void the_aid_buttons_arrive_one_after_another_over_the_total()
    {
        using var g = new GameSession(seed: 4);
        var entrance = entranceOf(g.scene);
        int n = entrance.powerUpButtons.Count;
        var rise = entrance.runPowerUpButtonsAppearAnimation(1.2f);
        Assert.Equal(1.2f, rise.duration(), 3);
        // Places the boxes from three heights to two heights below the bottom edge, leaving their
        // horizontal anchors alone, before the rise is built again from there.
        foreach (var b in entrance.powerUpButtons) { b.anchorMin = new Vector2(b.anchorMin.X, -3f); b.anchorMax = new Vector2(b.anchorMax.X, -2f); }
        rise = entrance.runPowerUpButtonsAppearAnimation(1.2f);
        // Each button has an equal share of the total: with four, the first would arrive after 0.3
        // s. The extra 0.02 s carries the clock past that moment.
        g.host.advance(1.2f / n + 0.02f);
        Assert.Equal(1f, entrance.powerUpButtons[0].anchorMax.Y, 2);
        Assert.True(entrance.powerUpButtons[n - 1].anchorMax.Y < 0.9f, "the last button is still rising");
    }

    [Fact]
    public void tapping_start_hides_the_start_button_and_makes_it_deaf()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        Assert.False(flow.startButton!.sceneObject.activeSelf);
        Assert.False(flow.startButton.interactable);
    }
}
