using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Screens.GameOver;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>The game-over screen's entrance as a player watches it after losing a game.</summary>
public class GameOverEntranceTests
{
    [Fact]
    public void the_results_unfold_row_by_row_the_home_icon_pops_up_the_replay_button_spins_in_and_then_the_eye_shows()
    {
        using var g = new GameSession(seed: 7);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 3f));
        var screen = game.gameOverScreen!;
        var animation = screen.getComponent<GameOverScreenAnimation>()!;
        var central = screen.getComponent<GameOverCentralContainerAnimation>()!;
        var home = screen.getComponent<AssignIconButtonEventHandlers>()!.homeButton!.rectTransform;
        var moustache = screen.getComponent<MoustacheLengthTextAnimation>()!.textTransform!;
        var details = new[] { central.detailContainer1!, central.detailContainer2!, central.detailContainer3! };

        // While the panels fall into place the results are a flat line and the buttons are not there.
        g.host.advance(1f);
        Assert.Equal(0f, central.centralContainerRectTransform!.localScale.Y);
        Assert.All(details, d => Assert.Equal(0f, d.localScale.Y));
        Assert.Equal(Vector3.Zero, central.replayButtonContainer!.localScale);
        Assert.Equal(Vector3.Zero, home.localScale);
        Assert.Equal(0f, moustache.localScale.X);
        Assert.False(animation.showHideEyeButton!.activeSelf);

        // The panel has unfolded (1.2 s + 0.7 s); its first row follows 0.2 s later.
        g.host.advance(1f);
        Assert.Equal(1f, central.centralContainerRectTransform.localScale.Y);
        Assert.Equal(0f, details[0].localScale.Y);
        Assert.Equal(Vector3.One, home.localScale);
        Assert.False(animation.isAppearAnimationComplete);

        g.host.advance(1.2f);
        Assert.All(details, d => Assert.Equal(Vector3.One, d.localScale));
        Assert.Equal(Vector3.One, central.replayButtonContainer.localScale);
        Assert.Equal(0f, central.replayButtonContainer.localRotation % 360f);
        Assert.Equal(Vector3.One, moustache.localScale);
        Assert.True(animation.isAppearAnimationComplete);
        Assert.True(animation.showHideEyeButton.activeSelf);
    }
}

/// <summary>Where the character stands when a game is over, and where the eye button takes it.</summary>
public class GameOverCharacterTests
{
    [Fact]
    public void the_character_stands_above_the_results_whole_on_screen_and_the_eye_takes_it_back_to_the_board()
    {
        using var g = new GameSession(seed: 7);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 6f));
        var screen = game.gameOverScreen!;
        var animation = screen.getComponent<GameOverScreenAnimation>()!;
        var figure = flow.tavolinCharacterTransform!;
        var head = figure.sceneObject.getComponentsInChildren<RectTransform>(true).First(r => r.sceneObject.name == "Hat");
        var red = animation.redPanel!.screenRect;
        var canvas = g.canvas.rectTransform.screenRect;

        Assert.True(figure.sceneObject.isChildOf(screen), "the character stayed behind on the board, under the white-out");
        var body = figure.screenRect;
        Assert.True(body.yMin >= red.yMax - 1f, $"the character {body} stands in the results panel {red}");
        Assert.True(head.screenRect.yMax <= canvas.yMax && body.xMin >= canvas.xMin && body.xMax <= canvas.xMax, $"the character {body} with its hat {head.screenRect} leaves the screen {canvas}");

        animation.showGameSceneFromGameOverScene();
        g.host.step();
        Assert.False(figure.sceneObject.isChildOf(screen));
        animation.showGameOverSceneFromGameScene();
        g.host.step();
        Assert.True(figure.sceneObject.isChildOf(screen));
    }
}

/// <summary>The results panel's "Best" heading stands over the bests and only where the mode keeps bests.</summary>
public class GameOverBestHeadingTests
{
    [Theory]
    [InlineData(Tavolin.Foundation.GAME_MODE.STORY_MODE, true)]
    [InlineData(Tavolin.Foundation.GAME_MODE.ROUNDS_99, true)]
    [InlineData(Tavolin.Foundation.GAME_MODE.DAILY_CHALLENGE_STORY_MODE, false)]
    public void the_best_heading_shows_exactly_when_the_bests_do(Tavolin.Foundation.GAME_MODE mode, bool bests)
    {
        using var g = new GameSession(seed: 9, mode: mode);
        g.startAndWaitForFirstGrid();
        // Ended from the pause menu, so the day's own challenge grids (the clock's date) cannot matter.
        g.tap(flow.pauseButton!);
        g.tap(flow.endGameButton!);
        Assert.True(g.host.runUntil(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 6f));
        var screen = game.gameOverScreen!;
        var heading = screen.getComponentsInChildren<Tavolin.Engine.Text.Label>(true).First(l => l.sceneObject.name == "Best Heading");
        var results = screen.getComponent<GameOverScreen>()!;
        Assert.Equal(bests, results.bestScoreGUI_GO!.activeInHierarchy);
        Assert.Equal(bests, heading.sceneObject.activeInHierarchy);
        if (bests) Assert.True(heading.rectTransform.screenRect.yMin >= results.bestScoreGUI!.rectTransform.screenRect.yMax, "the heading is not above the best score");
    }

    /// <summary>The title panel's lines: a game with a mode name keeps its line, one without closes the moustache line up under the title.</summary>
    [Theory]
    [InlineData(GAME_MODE.STORY_MODE, true)]
    [InlineData(GAME_MODE.ROUNDS_98, false)]
    public void the_title_panel_closes_up_over_a_mode_name_that_shows_nothing(GAME_MODE mode, bool modeLine)
    {
        using var g = new GameSession(seed: 7, mode: mode);
        g.startAndWaitForFirstGrid();
        g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 3f));
        g.host.advance(3f);
        var results = game.gameOverScreen!.getComponent<GameOverScreen>()!;
        var moustache = results.moustacheLengthTextGUI!.rectTransform;
        // The moustache line never reaches up into the title; alone, it takes the freed band's middle.
        Assert.Equal(modeLine ? 0.24f : 0.42f, moustache.anchorMax.Y, 3);
        if (modeLine) Assert.True(results.difficultyLevelTextGUI!.rectTransform.anchorMin.Y >= moustache.anchorMax.Y - 0.001f);
    }
}
