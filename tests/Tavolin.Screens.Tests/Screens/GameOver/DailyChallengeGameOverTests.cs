/*
 * Plays daily challenges to a lost game and checks the card, the missed-target note and the
 * leaderboard icon. The order of the set-up matters: the session is created without its scene, the
 * clock is fixed, the challenge is chosen and its world started, and only then is the scene
 * opened. An ordinary game serves as the counterpart, where the note must stay hidden.
 */
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Screens.GameOver;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>The score-target daily challenge: what its card promises, and what its game-over screen says after a failed attempt.</summary>
public class DailyChallengeGameOverTests
{
    private static string plain(string? text) => System.Text.RegularExpressions.Regex.Replace(text ?? "", "<[^>]*>", "");

    [Fact]
    public void the_card_states_one_rule_and_a_missed_target_says_what_was_missed_and_that_the_reward_is_not_earned()
    {
        // Index 9 of the first schedule: 25 grids with 5000 points to reach.
        var day = new DateTime(2025, 11, 14, 12, 0, 0);
        using var g = new GameSession(seed: 4, openScene: false);
        // The date decides which challenge is scheduled, so the clock has to be fixed before
        // startWorld; otherwise the result would change with the day the test runs.
        TestClock.install(day);
        Settings.currentChallengeNumber = DAILY_CHALLENGE_NUMBER.CHALLENGE_1;
        Assert.True(WorldsManager.startWorld(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, null, null));
        // IsType accepts only this exact class, so a different scheduled challenge stops the test
        // here and not at a puzzling text mismatch.
        var target = Assert.IsType<DailyChallengeFiniteGridsHighScore>(world);

        // The game ends when its grids are played, target reached or not: the card says so and no more.
        string card = plain(target.getDailyChallengeInfoText());
        Assert.Contains("25 grids to solve", card);
        Assert.Contains($"Score {target.highScoreToReach} points to complete the challenge", card);
        Assert.DoesNotContain("keep coming", card);
        // The help text is stripped of tags like the card, so the two can be compared as plain
        // words.
        Assert.Contains(plain(LocalizationManager.getLocalizedTextWrappedInCorrectFont("scoreChallenge.helptext")), card);

        g.open();
        g.startAndWaitForFirstGrid();
        // One grid of the 25 is cleared before the loss, which leaves the score short of the
        // target.
        g.clearRound();
        g.loseGame();
        // While the screen or its animation is missing, the null-conditional chain yields null,
        // which is not equal to true, so the wait simply goes on.
        Assert.True(g.host.runUntil(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 10f));
        var results = game.gameOverScreen!.getComponent<GameOverScreen>()!;
        Assert.True(results.challengeNoteGUI!.sceneObject.activeInHierarchy, "the game-over screen does not say the challenge was missed");
        string note = plain(results.challengeNoteGUI.text);
        Assert.Contains($"Target score of {target.highScoreToReach} not reached", note);
        Assert.Contains($"The reward of {target.getRewardAmountOnChallengeCompletion()} diamonds is not earned", note);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void the_leaderboard_icon_of_a_challenge_shows_only_with_the_online_board_and_opens_that_board(bool online)
    {
        var day = new DateTime(2025, 11, 14, 12, 0, 0);
        using var g = new GameSession(seed: 4, openScene: false);
        TestClock.install(day);
        g.host.step();
        if (online)
        {
            // Signing in and setting up the database are done before the game is played, so the
            // online board is there when the game-over screen decides about its icon.
            Tavolin.Services.Online.FirebaseAuthentiction.signInUserAnonymously(null);
            Tavolin.Services.Online.FirebaseLeaderboardController.initializeFirebaseDB();
        }
        Settings.currentChallengeNumber = DAILY_CHALLENGE_NUMBER.CHALLENGE_1;
        Assert.True(WorldsManager.startWorld(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, null, null));
        g.open();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 10f));
        var icons = game.gameOverScreen!.getComponent<AssignIconButtonEventHandlers>()!;
        Assert.Equal(online, icons.leaderboardButtonGO!.activeInHierarchy);
        // Offline, the hidden icon is the whole expectation, and there is nothing to tap.
        if (!online) return;
        g.tap(icons.leaderboardButton!);
        g.host.advance(1f);
        Assert.NotNull(g.host.find<Tavolin.Services.Online.GlobalLeaderboardScreenUI>());
    }

    [Fact]
    public void a_rounds_game_over_says_nothing_of_a_challenge()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 5f));
        g.host.step();
        // activeSelf shows that the note itself is switched off, not merely hidden by an inactive
        // parent.
        Assert.False(game.gameOverScreen!.getComponent<GameOverScreen>()!.challengeNoteGUI!.sceneObject.activeSelf);
    }
}
