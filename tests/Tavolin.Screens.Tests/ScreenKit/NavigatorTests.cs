/*
 * Tests the navigator that opens, stacks and closes screens and slides the main game in and out.
 * Each test builds an OpeningScreenHost for one edition and registers any templates in its
 * beforeOpening callback. It then taps or calls the navigator, advances the clock past or into a
 * slide, and looks at currentScreens, the live scene objects and the settings. Small components
 * stand in for the tutorial host and the game's entrance, and count calls in static fields. Those
 * counts outlive a test, so a test that reads one sets it to zero first.
 */
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.Game.Scene;
using Tavolin.ScreenKit;
using Tavolin.Tests.Screens;

namespace Tavolin.Tests.ScreenKit;

/// <summary>A tutorial script of the test's own, registered as the tutorials register theirs.</summary>
internal sealed class TestTutorialScript : ITutorialScript { }

/// <summary>The tutorial screen's host as a test builds it: it keeps the script it is handed.</summary>
internal sealed class TestTutorialHost : Component, ITutorialHost, IDestroyStaticInstance
{
    public ITutorialScript? currentGameManager { get; set; }
    /// <summary>
    /// Static because the count is read after the component has been destroyed along with its
    /// tutorial screen.
    /// </summary>
    public static int cleared;
    public void DestroyStaticInstance() => cleared++;
}

/// <summary>Counts the navigator's calls of the main-game scene's entrance.</summary>
internal sealed class CountingAppearance : Component, IMainGameSceneAppearance
{
    /// <summary>
    /// Shared by all instances, so a second scene made by mistake raises the same count as a second
    /// call on one scene.
    /// </summary>
    public static int appearCalls;
    public Sequence? runAppearAnimation(bool showObjectives)
    {
        appearCalls++;
        // A real sequence of 0.2 s gives the navigator an entrance that takes time, so a test can
        // interrupt it.
        return Tweens.sequence().appendInterval(0.2f);
    }
    public Sequence? runStartButtonAnimation(float duration) => null;
}

public class NavigatorTests
{
    private const string ROUNDS = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
    private const string WORDS = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;

    /// <summary>
    /// Gives the 98 rounds and the result combo tutorials a script, and the shared tutorial path a
    /// bare screen. Passed as beforeOpening, it marks no tutorial as seen, so the player still
    /// counts as new.
    /// </summary>
    private static void registerTutorials()
    {
        TutorialTable.registerScript(TUTORIAL_SCRIPT.TUTORIAL_98_ROUNDS_I, () => new TestTutorialScript());
        TutorialTable.registerScript(TUTORIAL_SCRIPT.RESULT_OP_COMBO, () => new TestTutorialScript());
        Resources.registerTemplate(ScreenChangeHandler.TUTORIAL_SCREEN_PREFAB_PATH, parent =>
        {
            var screen = new SceneObject("Tutorial Screen", parent);
            screen.rectTransform.stretchToParent();
            screen.addComponent<Image>();
            screen.addComponent<TestTutorialHost>();
            return screen;
        });
    }

    /// <summary>The main-game scene from its template with a counting entrance in place of its own, so the navigator's calls are the ones counted.</summary>
    private static void registerCountingMainGameScene() =>
        Resources.registerTemplate(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH, parent =>
        {
            var scene = MainGameSceneTemplate.build(parent);
            // The scene's own entrance is removed at once, before the counting one is added, so
            // the navigator cannot find two components that answer as the entrance.
            scene.getComponent<Tavolin.Character.Effects.MainGameSceneAnimation>()!.destroyImmediate();
            scene.addComponent<CountingAppearance>();
            return scene;
        });

    /// <summary>
    /// Follows the unlocking in steps. At first just the 98 lane is open, the 98 tutorial's view
    /// count opens the 99 lane, and the result combo tutorial's count opens the 100 lane and the
    /// second daily challenge.
    /// </summary>
    [Fact]
    public void a_new_player_has_only_the_98_lane_until_its_tutorial_and_then_the_99s_are_viewed()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: registerTutorials);
        var l = g.lanes;
        Assert.False(l.rounds98GameButton!.isDisabled);
        Assert.True(l.rounds99GameButton!.isDisabled);
        Assert.True(l.rounds100GameButton!.isDisabled);
        Assert.True(l.dailyChallengeButton!.isDisabled);
        Assert.True(l.dailyChallenge2Button!.isDisabled);
        Assert.False(l.rounds99GameButton.helpImageGO!.activeSelf);
        // A faded lane does not take the tap.
        g.tapLane(l.rounds100GameButton);
        // A second passes before the check, since a game that did start would need time to appear.
        g.host.advance(1f);
        Assert.Null(g.mainGameScene);

        Preferences.current.setInt(TutorialTable.ROUNDS_98_TUTORIAL_1_VIEW_COUNT_KEY, 1);
        // The lanes read the view counts when their appearance is set up, so the changed
        // preference shows after this call.
        l.setupButtonsAppearance();
        Assert.False(l.rounds99GameButton.isDisabled);
        Assert.True(l.rounds100GameButton.isDisabled);
        Preferences.current.setInt(TutorialTable.RESULT_OPCOMBO_TUTORIAL_VIEW_COUNT_KEY, 1);
        l.setupButtonsAppearance();
        Assert.False(l.rounds100GameButton.isDisabled);
        Assert.False(l.dailyChallenge2Button.isDisabled);
    }

    [Fact]
    public void the_98_lane_of_a_new_player_shows_its_tutorial_first_and_its_end_slides_the_game_in()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: registerTutorials);
        TestTutorialHost.cleared = 0;
        g.tapLane(g.lanes.rounds98GameButton);
        g.host.advance(1f);
        var tutorial = g.navigator.currentRunningTutorialScene!;
        Assert.NotNull(tutorial);
        // The opening screen and the tutorial on top of it.
        Assert.Equal(2, g.navigator.currentScreens.Count);
        Assert.IsType<TestTutorialScript>(tutorial.getComponent<TestTutorialHost>()!.currentGameManager);
        // This flag records that the tutorial was opened on the way to a game, so closing it leads
        // into the game and not back to the menu.
        Assert.True(g.navigator.isMoveToMainGameSceneFromTutorial);
        Assert.Null(g.mainGameScene);

        g.navigator.onTutorialCloseButtonClick();
        Assert.True(g.waitForMainGame(), "the game should follow its tutorial");
        Assert.Equal(GAME_MODE.ROUNDS_98, Settings.currentGameMode);
        // The game scene is not kept in currentScreens, so the opening screen is the single entry
        // left once the tutorial has gone.
        Assert.Single(g.navigator.currentScreens);
        Assert.False(EngineObject.isAlive(tutorial));
        // At least one call is asked for, not exactly one, so clearing the statics more than once
        // is accepted.
        Assert.True(TestTutorialHost.cleared >= 1, "the tutorial's statics are cleared before it goes");
        Assert.Single(g.host.findAll<Tavolin.Character.Effects.MainGameSceneAnimation>());
    }

    [Fact]
    public void coming_home_after_the_first_98_game_opens_the_99_lane()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: registerTutorials);
        g.tapLane(g.lanes.rounds98GameButton);
        g.host.advance(1f);
        g.navigator.onTutorialCloseButtonClick();
        Assert.True(g.waitForMainGame());
        // What the tutorial records when it has been viewed.
        Preferences.current.setInt(TutorialTable.ROUNDS_98_TUTORIAL_1_VIEW_COUNT_KEY, 1);
        // The lane is still faded although the view count is already stored, which shows that the
        // change below comes from the return home.
        Assert.True(g.lanes.rounds99GameButton!.isDisabled);
        g.navigator.showHomeFromGameOver(true);
        g.host.advance(0.6f);
        Assert.False(g.lanes.rounds99GameButton.isDisabled);
        // The 100 lane stays closed because the result combo tutorial has not been viewed.
        Assert.True(g.lanes.rounds100GameButton!.isDisabled);
    }

    /// <summary>
    /// The player is new, so the 98 tutorial is due, but its template is taken away before the
    /// opening screen is built. The navigator has to go on to the game and leave no running
    /// tutorial behind.
    /// </summary>
    [Fact]
    public void a_tutorial_that_is_due_but_has_no_screen_does_not_hold_up_the_game()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () => Resources.unregisterTemplate(ScreenChangeHandler.TUTORIAL_SCREEN_PREFAB_PATH));
        g.tapLane(g.lanes.rounds98GameButton);
        Assert.True(g.waitForMainGame());
        Assert.Null(g.navigator.currentRunningTutorialScene);
    }

    [Fact]
    public void the_back_key_unwinds_the_pushed_screens_one_at_a_time_down_to_the_opening_screen()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () =>
        {
            // The callback given to registerMenuScreen is the close handler of that screen, so a
            // back press runs the same path as its close button.
            OpeningScreenHost.registerMenuScreen(ScreenChangeHandler.STATISTICS_SCREEN_PREFAB_PATH, _ => CommonButtonHandlers.onStatisticsScreenCloseButtonClick());
            OpeningScreenHost.registerMenuScreen(ScreenChangeHandler.ACHIEVEMENTS_SCREEN_PREFAB_PATH, _ => CommonButtonHandlers.onAchievementsScreenCloseButtonClick());
        });
        var nav = g.navigator;
        g.tap(g.menuButton("Statistics Button"));
        g.host.advance(0.6f);
        var statistics = nav.getCurrentScreen()!;
        nav.onAchievementsButtonClick();
        g.host.advance(0.6f);
        // Opening, statistics and achievements screens. The two that are covered stay in the list
        // but are switched off, and each back press removes the top one and shows the one below.
        Assert.Equal(3, nav.currentScreens.Count);
        Assert.False(nav.baseScreen!.activeSelf);
        Assert.False(statistics.activeSelf);

        g.pressBack();
        g.host.advance(0.6f);
        Assert.Equal(2, nav.currentScreens.Count);
        Assert.Same(statistics, nav.getCurrentScreen());
        Assert.True(statistics.activeSelf);
        g.pressBack();
        g.host.advance(0.6f);
        Assert.Single(nav.currentScreens);
        Assert.Null(nav.getCurrentScreen());
        Assert.True(nav.baseScreen.activeSelf);
        // Anchors back at zero show that the slide has returned the opening screen to its resting
        // place, and not merely switched it on.
        Assert.Equal(System.Numerics.Vector2.Zero, nav.baseScreen.rectTransform.anchorMin);
        Assert.False(EngineObject.isAlive(statistics));
        // A further back press has nothing left to close.
        g.pressBack();
        g.host.advance(0.6f);
        Assert.Single(nav.currentScreens);
    }

    [Fact]
    public void tapping_the_character_on_the_opening_screen_opens_the_customization_screen_and_back_closes_it()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var nav = g.navigator;
        var character = nav.baseScreen!.find("Opening Moving Parts/Character Customization Button")!.getComponent<Tavolin.Engine.Widgets.Button>()!;
        g.tap(character);
        g.host.advance(0.8f);
        // The screen is recognised by the template path the navigator remembers for it, so the
        // check does not depend on the object's name.
        Assert.Equal(PrefabResourcesUtil.CHARACTER_CUSTOMIZATION_SCREEN_PREFAB_PATH, nav.pathOfScreen(nav.getCurrentScreen()));
        g.pressBack();
        g.host.advance(0.8f);
        Assert.Null(nav.getCurrentScreen());
    }

    /// <summary>
    /// The second opening is made by calling the handler directly, because a real tap could be
    /// stopped by the screen sliding over the button. This way it is the navigator itself that must
    /// refuse it.
    /// </summary>
    [Fact]
    public void a_double_tap_on_a_menu_button_opens_one_screen()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () =>
            OpeningScreenHost.registerMenuScreen(ScreenChangeHandler.STATISTICS_SCREEN_PREFAB_PATH, _ => CommonButtonHandlers.onStatisticsScreenCloseButtonClick()));
        var button = g.menuButton("Statistics Button");
        g.tap(button);
        g.host.step(3);
        // The first screen is still sliding in over the button.
        g.navigator.onStatisticsButtonClick();
        g.host.advance(0.6f);
        // The opening screen and one statistics screen. The search for BackClosesScreen below also
        // catches a second screen that was built but never listed.
        Assert.Equal(2, g.navigator.currentScreens.Count);
        Assert.Single(g.host.findAll<BackClosesScreen>());
    }

    /// <summary>
    /// Three starts are asked for: the tap, a call straight after it, and another five steps later.
    /// One game scene may result, and the loading dialog must not be left showing.
    /// </summary>
    [Fact]
    public void a_double_tap_on_a_play_lane_starts_one_game()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        g.tapLane(g.lanes.rounds100GameButton);
        // Within the loading dialog's 0.05 s, then during the slide.
        g.lanes.onMainGamePlayButtonClick();
        g.host.step(5);
        g.lanes.onMainGamePlayButtonClick();
        Assert.True(g.waitForMainGame());
        Assert.Single(g.host.findAll<Tavolin.Character.Effects.MainGameSceneAnimation>());
        Assert.Equal(0, g.dialogsShowing);
    }

    [Fact]
    public void a_menu_screen_whose_template_is_not_built_shows_nothing()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        // Every menu button's screen is built now: a path without a template stands for one that is not.
        Assert.Null(g.navigator.openScreen("Prefabs/Screens/Not Built Screen", true));
        g.host.advance(0.6f);
        Assert.Single(g.navigator.currentScreens);
        Assert.True(g.navigator.baseScreen!.activeSelf);
    }

    [Fact]
    public void the_main_game_scene_is_made_and_appears_once_even_when_its_entry_is_completed_from_its_own_end()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () =>
        {
            // With the tutorials marked as seen, the tap leads straight to the game, and no
            // tutorial entrance is mixed into the count.
            OpeningScreenHost.seenTheTutorials();
            registerCountingMainGameScene();
        });
        CountingAppearance.appearCalls = 0;
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        Assert.Equal(1, CountingAppearance.appearCalls);
        Assert.Single(g.host.findAll<CountingAppearance>());

        // Completing the running transitions early (the next transition does) makes nothing twice.
        g.navigator.showHomeFromGameOver(false);
        g.host.advance(0.6f);
        // Set back to zero so that the second entry is counted by itself and again has to come to
        // exactly one.
        CountingAppearance.appearCalls = 0;
        g.lanes.onMainGamePlayButtonClick();
        // The first call completes the running transition, whose end may start work of its own.
        // The second call then completes whatever is running by that time, and neither may build
        // the scene or start its entrance again.
        g.navigator.killCurrentRunningSequence();
        g.navigator.killCurrentRunningSequence();
        g.host.advance(0.6f);
        Assert.Equal(1, CountingAppearance.appearCalls);
        Assert.Single(g.host.findAll<CountingAppearance>());
    }

    [Fact]
    public void a_tutorial_closed_while_it_still_slides_in_gives_one_tutorial_entrance_and_one_game()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () =>
        {
            registerTutorials();
            // Registered after registerTutorials for the same path, so this version is the one
            // used. It carries a counting entrance, which puts the tutorial's entrance into the
            // same count as the game's.
            Resources.registerTemplate(ScreenChangeHandler.TUTORIAL_SCREEN_PREFAB_PATH, parent =>
            {
                var screen = new SceneObject("Tutorial Screen", parent);
                screen.rectTransform.stretchToParent();
                screen.addComponent<TestTutorialHost>();
                screen.addComponent<CountingAppearance>();
                return screen;
            });
            registerCountingMainGameScene();
        });
        CountingAppearance.appearCalls = 0;
        g.tapLane(g.lanes.rounds98GameButton);
        // Three steps are enough to create the tutorial but leave it still sliding in, which is
        // the moment under test.
        g.host.step(3);
        var tutorial = g.navigator.currentRunningTutorialScene!;
        g.navigator.onTutorialCloseButtonClick();
        Assert.True(g.waitForMainGame());
        g.host.advance(0.6f);
        // One entrance for the tutorial and one for the game. A third would mean that closing
        // early had run one of them again.
        Assert.Equal(2, CountingAppearance.appearCalls);
        Assert.False(EngineObject.isAlive(tutorial));
        Assert.Single(g.navigator.currentScreens);
        Assert.Single(g.host.findAll<CountingAppearance>());
    }

    [Fact]
    public void home_from_a_game_brings_the_opening_screen_back_and_the_scene_goes_with_its_statics()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: OpeningScreenHost.seenTheTutorials);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        // The reference is kept because g.mainGameScene is null after the return home, and the old
        // object itself must be seen to be destroyed.
        var scene = g.mainGameScene!;
        // Checked before leaving, so that the null afterwards proves the static was cleared and
        // not that it was never set.
        Assert.NotNull(GameManagerDelegatorManager.currentDelegatorManager);
        g.navigator.showHomeFromGameOver(true);
        g.host.advance(0.6f);
        Assert.False(EngineObject.isAlive(scene));
        Assert.Null(g.mainGameScene);
        Assert.Null(GameManagerDelegatorManager.currentDelegatorManager);
        Assert.True(g.navigator.openingScreenMovingPartsContainer!.activeInHierarchy);
        Assert.True(g.navigator.openingScreenStaticPartsContainer!.activeInHierarchy);
        // And the lanes start a new game again.
        g.tapLane(g.lanes.rounds98GameButton);
        Assert.True(g.waitForMainGame());
    }

    [Fact]
    public void a_restart_slides_the_new_game_over_the_old_one_which_goes_half_a_second_later()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: OpeningScreenHost.seenTheTutorials);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        var old = g.mainGameScene!;
        g.navigator.startNewGameFromGameOverScene(GAME_MODE.ROUNDS_99, null, null);
        // At 0.3 s the old scene must still lie under the new one. At 0.3 + 0.4 = 0.7 s the half
        // second is over and it must be gone.
        g.host.advance(0.3f);
        Assert.True(EngineObject.isAlive(old));
        g.host.advance(0.4f);
        Assert.False(EngineObject.isAlive(old));
        Assert.NotSame(old, g.mainGameScene);
        Assert.Equal(GAME_MODE.ROUNDS_99, Settings.currentGameMode);
        // Just one entrance component is left, so the old scene has gone and the restart built a
        // single new one.
        Assert.Single(g.host.findAll<Tavolin.Character.Effects.MainGameSceneAnimation>());
    }
}
