/*
 * Plays two games on the same stored preferences, so that the second can pass the best score of
 * the first, and checks the screen that celebrates it. The first session is closed before the
 * second opens the store; the second then swipes correct lines until the personal best screen
 * appears, and looks at its words, digit blocks and dancing character. A leaderboard screen can
 * appear through the same manager field, so the loops have to tell the two apart. A separate
 * theory checks the arithmetic that lays out the digit row.
 */
using Tavolin.Character.Face;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.Game.HighScore;
using Tavolin.Grid.View.Numbers;
using Tavolin.Screens.GameOver;
using Tavolin.Tests.Statistics;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>The high-score screen met in play: a second game passes the first one's score.</summary>
public sealed class HighScoreScreenTests : IDisposable
{
    /// <summary>
    /// One folder for the whole test, so the sessions that open a store from it share their saved
    /// data.
    /// </summary>
    private readonly StoreFolder _file = new();

    private SqlitePreferenceStore store() => _file.open();

    [Fact]
    public void passing_the_stored_best_shows_the_high_score_screen_once_with_the_score_in_blocks()
    {
        int first;
        using (var g = new GameSession(seed: 3, store: store()))
        {
            g.startAndWaitForFirstGrid();
            g.clearRound();
            // Read while the first game is still running, as score belongs to the current game.
            first = score;
            g.loseGame();
        }

        using var game2 = new GameSession(seed: 4, store: store());
        game2.startAndWaitForFirstGrid();
        var high = (DefaultHighScoreManager)HighScoreScreensDelegatorManager.currentDelegatorManager!.currentDelegate!;
        // A screen alone is not enough, because it may be the leaderboard's; the flag says the
        // personal best has been shown.
        while (high.highScoreScreen is null || !high.isHighScoreScreenDisplayedOnce)
        {
            // Bounds the loop, so that a best that is never passed fails the test instead of
            // hanging it.
            Assert.True(stats.numGridsCleared < 20, "the best should have been passed by now");
            // The first game's score is also the local game services' best: that leaderboard's screen may come first, and is continued.
            if (high.highScoreScreen is { } leaderboard)
            {
                game2.host.step(2);
                game2.tap(leaderboard.getComponent<HighScoreScreenAnimation>()!.continueButton!);
                Assert.True(game2.waitForGrid(), "play should go on after the leaderboard's screen");
            }
            int before = stats.numGridsCleared;
            game2.swipeCorrectLine();
            // After a correct line either the next grid takes input or a high-score screen holds
            // play up, so the wait ends on both.
            game2.host.runUntil(() => stats.numGridsCleared == before + 1 && (game.acceptGridButtonsInput || high.highScoreScreen is not null), 15f);
        }
        Assert.True(score > first);
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, state);
        game2.host.step(2);
        var screen = high.highScoreScreen.getComponent<HighScoreScreenAnimation>()!;
        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont("highScore.newLine"), screen.highScoreTextDisplayGUI!.text);
        // One block for each digit: a score of 1250 needs four.
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture).Length, screen.digitBlocks.Count);
        // The mask picks out the bold bit, so other styles set on the same text do not matter.
        foreach (var block in screen.digitBlocks)
            Assert.Equal(FontStyle.BOLD, block.sceneObject.getComponentInChildren<NumericTextContentGridBlock>(true)!.textGUI!.fontStyle & FontStyle.BOLD);

        // The character has stepped onto the screen's stage, its idle loop paused, and dances.
        var character = flow.tavolinCharacterTransform!;
        var dance = character.sceneObject.getComponentInChildren<TavolinDanceAnimation>(true)!;
        Assert.Same(screen.tavolinCharacterParentContainer, character.parent);
        Assert.True(dance.allowDanceAnimations, "the character should dance on the high-score screen");
        Assert.True(screen.tavolinCharacterParentContainer!.screenRect.contains(character.screenRect.center),
            "the character should stand on the screen's stage");

        game2.tap(screen.continueButton!);
        Assert.Null(high.highScoreScreen);
        // Continuing has to undo the move onto the stage: the character returns to its place in
        // the game scene and stops dancing.
        Assert.Same(flow.mainGameSceneTavolinParentContainer, character.parent);
        Assert.False(dance.allowDanceAnimations);
        Assert.True(game2.waitForGrid(), "play should go on after the screen");
        // The score stays above the old best in these three rounds, so a repeated screen would
        // show up here.
        for (int i = 0; i < 3; i++)
        {
            int before = stats.numGridsCleared;
            game2.swipeCorrectLine();
            game2.host.runUntil(() => stats.numGridsCleared == before + 1 && (game.acceptGridButtonsInput || high.highScoreScreen is not null), 15f);
            if (high.highScoreScreen is not { } later) continue;
            // At most a leaderboard's screen; the personal best is not shown again.
            game2.host.step(2);
            var text = later.getComponent<HighScoreScreenAnimation>()!;
            Assert.NotEqual(LocalizationManager.getLocalizedTextWrappedInCorrectFont("highScore.newLine"), text.highScoreTextDisplayGUI!.text);
            game2.tap(text.continueButton!);
            Assert.True(game2.waitForGrid(), "play should go on after the screen");
        }
    }

    [Theory]
    // One square block of the row's full height, centred.
    [InlineData(1, 400f, 100f, 0.25f, 1f, 0.25f)]
    // Four digits in a row four times as wide as high shrink so blocks and gaps fill the row.
    [InlineData(4, 400f, 100f, 0.2425f, 0.97f, 1f)]
    [InlineData(6, 300f, 100f, 0.15833f, 0.475f, 1f)]
    public void the_digit_row_fits_its_parent(int digits, float width, float height, float blockWidth, float blockHeight, float rowWidth)
    {
        // The values are fractions of the parent. For four digits in 400 by 100, a block is 0.2425
        // × 400 = 97 wide and 0.97 × 100 = 97 high, so it stays square; four blocks take 0.97 of
        // the width and three gaps of 0.01 fill the rest. Six digits in 300 by 100 give blocks of
        // 47.5.
        var (b, e, d, f) = HighScoreScreenAnimation.digitRow(digits, width, height);
        Assert.Equal(blockWidth, b, 4);
        Assert.Equal(blockHeight, e, 4);
        Assert.Equal(rowWidth, d, 4);
        // The row's lower edge, which centres it vertically: 0.5 - 0.97 / 2 = 0.015 for four
        // digits.
        Assert.Equal(0.5f - e / 2f, f, 5);
        Assert.True(d <= 1f + 1e-5f);
    }

    public void Dispose() => _file.Dispose();
}
