/*
 * Plays games to their end on a headless host and checks the icon row of the game-over screen:
 * where the icons sit, what a tap opens, what the back key does, how the row animates in and what
 * the replay button says. The first class starts its tests from loseAGame, which loses a rounds
 * game and hands back the results screen with its icon component. The second class plays one stage
 * through StageSession for three different endings. GameSession and StageSession expose the
 * running game through static members, so the tests read it there after playing.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Screenshots;
using Tavolin.Foundation.Templates;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Screens.GameOver;
using Tavolin.Services;
using Tavolin.Services.Ads;
using Tavolin.Services.Online;
using Tavolin.Services.Social;
using Tavolin.Tests.Foundation.Screenshots;
using Tavolin.Tests.Services;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>
/// The game-over screen's icon row as a player meets it after losing a rounds game started from the
/// opening screen: every icon there, on screen and clear of the banner, each opening its screen and
/// the back key coming back to the results.
/// </summary>
public class GameOverIconRowTests
{
    /// <summary>A rounds game from its lane: one round cleared, then a wrong line and the offer declined; the entrance has ended.</summary>
    internal static (SceneObject screen, AssignIconButtonEventHandlers icons) loseAGame(OpeningScreenHost g, bool waitForEntrance = true)
    {
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        g.tapStart();
        Assert.True(g.waitForGrid());
        g.clearRound();
        Assert.True(g.waitForGrid());
        // A grid without a wrong line could not lose the game, so the helper throws here instead
        // of timing out later. The result names either a row or a column, and NO_LINE in the row
        // means the column is the one to swipe.
        var wrong = GameSession.findWrongLine() ?? throw new InvalidOperationException("the grid has no wrong line");
        if (wrong.row != SwipeRowColumnInfoWrapper.NO_LINE) GameSession.swipeRow(g.host, wrong.row, wrong.direction);
        else GameSession.swipeColumn(g.host, wrong.column, wrong.direction);
        var game = GameSession.game;
        // Ends as soon as either the continue offer or the end of the game appears. The result is
        // not asserted, because the wait for the game-over screen below fails with a message if
        // neither came.
        g.host.runUntil(() => game.continueOptionScreen is not null || game.isGameOverDone, 5f);
        // The offer is declined if it is there; a game that ended without one goes straight on to
        // the results.
        if (game.continueOptionScreen?.userDeclinedButton is { } decline)
        {
            g.host.step();
            g.tap(decline);
        }
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 5f), "no game-over screen");
        var screen = game.gameOverScreen!;
        // With waitForEntrance false the caller gets the screen as soon as it exists, with the
        // entrance still to run, which is what a test that samples the animation needs.
        if (waitForEntrance) Assert.True(g.host.runUntil(() => screen.getComponent<GameOverScreenAnimation>()!.isAppearAnimationComplete, 8f));
        return (screen, screen.getComponent<AssignIconButtonEventHandlers>()!);
    }

    /// <summary>
    /// The cast is needed to reach the banner; with any other ad service it throws.
    /// </summary>
    private static LocalAdService ads => (LocalAdService)AdServiceProvider.currentAdServiceProvider!.adService!;

    /// <summary>
    /// Prefab path of the screen the navigator has open, used both for comparing and in failure
    /// messages.
    /// </summary>
    private static string? shownScreen(OpeningScreenHost g) => g.navigator.pathOfScreen(g.navigator.getCurrentScreen());

    [Fact]
    public void every_icon_is_on_screen_clear_of_the_banner_opens_its_screen_and_the_back_key_comes_back_to_the_results()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        var (screen, icons) = loseAGame(g);
        var canvas = g.canvas.rectTransform.screenRect;
        // The banner's yMax is its top edge, as y grows upwards here, so an icon clears the banner
        // when its yMin is at least this value.
        float bannerTop = ads.banner!.rectTransform.screenRect.yMax;
        // The store icon leads to a different screen on a PC build, so the expected path is picked
        // by the same build check.
        string store = ApplicationConstants.isBuildForPC() ? PrefabResourcesUtil.STORE_TRADE_AIDS_SCREEN_PREFAB_PATH : PrefabResourcesUtil.STORE_MENU_SCREEN_PREFAB_PATH;
        // These icons open a screen of the navigator and are tapped one by one further down. Home,
        // replay, leaderboard and share do something else, so they join for the layout checks
        // alone, with an empty path that is discarded.
        var menus = new (string what, Button? button, string path)[]
        {
            ("statistics", icons.statisticsButton, ScreenChangeHandler.STATISTICS_SCREEN_PREFAB_PATH),
            ("toolbox", icons.toolboxButton, ScreenChangeHandler.TOOLBOX_SCREEN_PREFAB_PATH),
            ("boosters", icons.boosterButton, PrefabResourcesUtil.BOOSTER_MAIN_SCREEN_PREFAB_PATH),
            ("store", icons.storeButton, store),
            ("more aids", icons.moreAidsButton, PrefabResourcesUtil.STORE_TRADE_AIDS_SCREEN_PREFAB_PATH),
            ("achievements", icons.achievementButton, ScreenChangeHandler.ACHIEVEMENTS_SCREEN_PREFAB_PATH),
        };
        // Rectangles of the icons already checked. Comparing a new icon with the earlier ones
        // covers each pair once: ten icons give 45 comparisons.
        var shown = new List<(string what, Rect rect)>();
        foreach (var (what, button, _) in menus.Select(m => (m.what, m.button, m.path))
                     .Append(("home", icons.homeButton, "")).Append(("replay", icons.restartButton, ""))
                     .Append(("leaderboard", icons.leaderboardButton, "")).Append(("share", icons.socialShareButton, "")))
        {
            Assert.True(button is not null && button.sceneObject.activeInHierarchy, $"the {what} icon is not shown");
            var r = button.rectTransform.screenRect;
            Assert.True(r.xMin >= canvas.xMin && r.xMax <= canvas.xMax && r.yMax <= canvas.yMax && r.yMin >= bannerTop, $"the {what} icon {r} leaves the screen {canvas} or meets the banner at {bannerTop}");
            Assert.True(r.width > 40f && r.height > 40f, $"the {what} icon {r} is too small to tap");
            foreach (var (other, o) in shown)
                Assert.False(r.overlaps(o), $"the {what} icon {r} lies over the {other} icon {o}");
            shown.Add((what, r));
        }
        // The challenge button must still be assigned, since a null here would throw; what is
        // checked is that it stays inactive.
        Assert.False(icons.challengeButtonGO!.activeInHierarchy, "the challenge icon never shows");

        foreach (var (what, button, path) in menus)
        {
            g.tap(button!);
            // Taps and back presses start transitions, so a second of game time passes before the
            // result is read.
            g.host.advance(1f);
            Assert.True(shownScreen(g) == path, $"the {what} icon opened {shownScreen(g) ?? "nothing"}");
            g.pressBack();
            g.host.advance(1f);
            // No current screen in the navigator means nothing lies over the results, which are
            // not a navigator screen themselves.
            Assert.True(g.navigator.getCurrentScreen() is null, $"the back key on the {what} screen left {shownScreen(g)} open");
            Assert.True(screen.activeInHierarchy && icons.homeButton!.sceneObject.activeInHierarchy, $"the results are not back after the {what} screen");
            // The last handler in the list is the one the back key reaches. If the results were
            // not last again after a menu closed, the following back presses would go to something
            // else.
            Assert.Same(screen, AndroidBackButton.backButtonHandlers[^1]);
        }

        // The game services' boards open over the results and close back onto them.
        g.tap(icons.leaderboardButton!);
        g.host.advance(1f);
        // The boards are looked up in the host by component type, not through the navigator as the
        // menus above are.
        Assert.NotNull(g.host.find<GameServicesScreen>());
        g.pressBack();
        g.host.advance(1f);
        Assert.Null(g.host.find<GameServicesScreen>());
        Assert.True(screen.activeInHierarchy);

        // The back key on the results goes home.
        g.pressBack();
        g.host.advance(1f);
        // Going home must take down the game scene, bring back the opening screen's parts and take
        // the results out of the back key handlers, or a later back press would reach a screen
        // that is gone.
        Assert.Null(g.mainGameScene);
        Assert.True(g.navigator.openingScreenMovingPartsContainer!.activeInHierarchy);
        Assert.DoesNotContain(screen, AndroidBackButton.backButtonHandlers);
    }

    [Fact]
    public void the_share_icon_taps_and_shares_the_finished_game()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        using var folder = new TemporaryDataFolder();
        // The capture source is static and is replaced before the game is played, so that the
        // share takes its picture from the test's own screen.
        ScreenShotUtility.screenCapture = new PictureScreen();
        var (_, icons) = loseAGame(g);
        var audio = g.host.platform.headlessAudio;
        // Playing the game has left its own sounds in the list; without clearing them the first
        // clip would not be the tap's.
        audio.oneShots.Clear();
        g.tap(icons.socialShareButton!);
        g.host.advance(1f);
        Assert.Equal(AudioManager.BUTTON_TAP_CLIP, audio.oneShots.First().clip);
        // The local share service writes its text into a folder under the data folder, so the
        // temporary folder has to be in place before the share icon is tapped.
        string text = File.ReadAllText(Path.Combine(folder.path, ServicesDataFolder.SHARED_FOLDER_NAME, LocalSocialShare.TextName));
        Assert.Contains($"I scored {GameSession.stats.totalScore} in #Tavolin!", text);
    }

    [Fact]
    public void the_row_comes_in_between_its_borders_and_its_icons_land_one_after_another()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        var (screen, _) = loseAGame(g, waitForEntrance: false);
        var row = screen.getComponent<IconContainerAnimation>()!;
        var icons = row.icons;
        Assert.Equal(10, icons.Count);
        // Read before the entrance moves anything: the borders start displaced by moveAddFactor in
        // opposite directions, so adding it for the top one and subtracting it for the bottom one
        // gives their resting places.
        float topHome = row.topBorder!.anchorMin.X + row.moveAddFactor, bottomHome = row.bottomBorder!.anchorMin.X - row.moveAddFactor;

        // While the panels fall in: the borders wait off to their sides, the ground is hidden, no icon shows.
        g.host.advance(1.1f);
        // At 1.1 s the row has not begun, as it starts at 1.2 s.
        Assert.All(icons, i => Assert.Equal(Vector3.Zero, i.localScale));
        Assert.False(row.background!.activeSelf);
        Assert.True(row.topBorder.anchorMin.X < -0.5f && row.bottomBorder.anchorMin.X > 0.5f);

        // The row starts with the red panel's settle at 1.2 s; the borders meet 0.4 s later and the ground shows.
        g.host.advance(0.55f);
        // The clock now stands at 1.65 s, which is 0.45 s into the row and just past the 0.4 s the
        // borders take.
        Assert.True(row.background.activeSelf);
        Assert.Equal(topHome, row.topBorder.anchorMin.X, 3);
        Assert.Equal(bottomHome, row.bottomBorder.anchorMin.X, 3);
        // Icon i of n has grown for i / n s: the first ones are in, the last is still growing.
        Assert.Equal(Vector3.One, icons[0].localScale);
        // Of ten icons, number 3 needs 3 / 10 = 0.3 s and is done at 0.45 s, while number 9 needs
        // 0.9 s and is not.
        Assert.Equal(Vector3.One, icons[3].localScale);
        Assert.NotEqual(Vector3.One, icons[^1].localScale);
        g.host.advance(0.6f);
        // At 2.25 s the row has run for 1.05 s, past the 0.9 s of the last icon.
        Assert.All(icons, i => Assert.Equal(Vector3.One, i.localScale));
    }
}

/// <summary>The replay button of a stage edition's game-over screen, after stages played by the bot on the real screens.</summary>
public class StageGameOverReplayButtonTests
{
    /// <summary>
    /// The world is given two stages. One cleared before and one cleared now make two, so nothing
    /// is left to play and the button leads home; with none cleared before, a win still leaves the
    /// second stage.
    /// </summary>
    public static TheoryData<string, int, bool, string, string> stageEnds => new()
    {
        // stages cleared before this game, this one cleared, the picture and the words shown
        { "a lost stage is replayed", 0, false, "Replay", "gameOver.replay" },
        { "a cleared stage leads to the next", 0, true, "Next Stage", "gameOver.nextStage" },
        { "the last stage cleared leads home", 1, true, "Home", "gameOver.home" },
    };

    [Theory]
    [MemberData(nameof(stageEnds))]
    public void the_replay_button_shows_and_does_what_the_stage_end_calls_for(string what, int clearedBefore, bool clearNow, string picture, string words)
    {
        const string W = Tavolin.Stages.StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID;
        using var s = new StageSession(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID);
        Tavolin.Stages.StageCreationInfoManager.setStageKindsForWorld(W, Tavolin.Tests.Worlds.TestStage.kinds(2));
        // Earlier stages are marked as completed without being played. The stage kinds have to be
        // set first, because the creation info is looked up for that world.
        for (int i = 0; i < clearedBefore; i++)
            Tavolin.Stages.StageCreationInfoManager.markStageCompleted(i, Tavolin.Stages.StageCreationInfoManager.getStageCreationInfoForStageNumber(W, i), W);
        // The same move is made whatever the stage and round, so the game is either won throughout
        // or lost at its first swipe.
        s.moves = (_, _) => clearNow ? StageMove.right : StageMove.wrong;
        var play = s.playStages(1)[0];
        Assert.Equal(clearNow, play.cleared);
        // A completion screen with a continue button comes before the results when there is one,
        // and has to be tapped away; otherwise the block is skipped. Inactive children are
        // searched too, as the button may not be showing yet.
        if (StageSession.game.stageCompletionScreen?.getComponentInChildren<Tavolin.Screens.Celebrations.BaseStageCompletionScreen>(true) is { continueButton: { } next })
        {
            Assert.True(s.host.runUntil(() => next.sceneObject.activeInHierarchy, 10f));
            s.tap(next);
            Assert.True(s.host.runUntil(() => StageSession.game.stageCompletionScreen is null, 10f));
        }
        // Any missing link in the chain gives null, and comparing with true turns that into "not
        // yet", so the wait can begin before the screen exists.
        Assert.True(s.host.runUntil(() => StageSession.game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 10f), $"{what}: no game-over screen");
        s.answerOverlays();
        var icons = StageSession.game.gameOverScreen!.getComponent<AssignIconButtonEventHandlers>()!;
        Assert.Equal(picture, icons.replayButtonSVGImage!.vectorImage!.name);
        Assert.Equal(Tavolin.Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont(words), icons.replayButtonTextGUI!.text);
        // The picture takes the button's ink, as its words do.
        Assert.All(icons.replayButtonSVGImage.picture!.getComponentsInChildren<Tavolin.Engine.Graphics.Graphic>(true), p => Assert.Equal(icons.replayButtonTextGUI.color, p.color));

        // Kept from before the tap, so that a new stage can be told from the old one by reference.
        var old = s.navigator.currentMainGameScene;
        s.tap(icons.restartButton!);
        s.host.advance(1f);
        if (picture == "Home") Assert.Null(s.navigator.currentMainGameScene);
        else
        {
            Assert.True(s.host.runUntil(() => s.navigator.currentMainGameScene is { } scene && !ReferenceEquals(scene, old), 5f), $"{what}: no new stage");
            // Stages count from 0: with none cleared before, a win moves on to stage 1 and a loss
            // stays on stage 0.
            Assert.Equal(clearNow ? clearedBefore + 1 : clearedBefore, StageSession.world.currentStage);
        }
    }
}
