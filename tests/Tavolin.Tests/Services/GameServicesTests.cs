/*
 * Plays sessions against the local game services client and checks what reaches the leaderboards,
 * what loads back and which messages appear. Scores travel in two steps: game over stores them in
 * the client under the board's id, and a refresh then brings them into the Leaderboard objects
 * that play compares against. Other tests fill those objects by hand to fix the value to beat. The
 * second class reads the popups' labels with their markup removed.
 */
using Tavolin.Foundation;
using Tavolin.Services.Online;
using Tavolin.Tests.Support;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Services;

/// <summary>The game services on the local client: sign-in at start, reports at game over, loads by scope.</summary>
public sealed class GameServicesTests
{
    /// <summary>
    /// Three cleared rounds before the loss make 3 the expected grids value, while the expected
    /// score is whatever the game's statistics hold after game over.
    /// </summary>
    [Fact]
    public void a_finished_game_reports_its_score_and_grids_to_its_modes_leaderboards_and_they_load_back_ranked()
    {
        using var g = new GameSession(seed: 4);
        Assert.True(GameServicesManager.currentGameServicesManager!.isGameServicesEnabled(), "the local player is signed in at start");
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        g.clearRound();
        g.loseGame();
        long score = stats.totalScore;

        var scoreBoard = LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.SCORE)!;
        var gridsBoard = LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.GRIDS)!;
        // Single also proves that the finished game left just one entry in the scope.
        Assert.Equal(score, LocalGameServices.bests(scoreBoard.gameServiceLeaderboardId, LeaderboardTimeScope.TODAY).Single().value);
        Assert.Equal(3, LocalGameServices.bests(gridsBoard.gameServiceLeaderboardId, LeaderboardTimeScope.ALL_TIME).Single().value);

        // The bests above were read straight from the client; the Leaderboard objects are checked
        // only after this refresh.
        GameServicesManager.currentGameServicesManager!.refreshAllLocalUserAndOverallHighScoresForAllLeaderboards(null);
        Assert.Equal((score, 1), (scoreBoard.getOverallTodayHighScoreValue(), scoreBoard.localUserAllTimeHighScore!.rank));
        // Despite the method's name a tie passes: the score equal to the board's best gives true,
        // one point less gives false.
        Assert.True(scoreBoard.isScoreGreaterThanOverallAllTimeScore(score));
        Assert.False(scoreBoard.isScoreGreaterThanOverallAllTimeScore(score - 1));
    }

    [Theory]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, LEADERBOARD_TYPE.SCORE)]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_BURST_MODE, LEADERBOARD_TYPE.GRIDS)]
    [InlineData(GAME_MODE.STAGES_NUM_SEARCH, LEADERBOARD_TYPE.STAGES)]
    public void the_rounds_edition_has_no_leaderboard_for_daily_challenges_or_stages(GAME_MODE mode, LEADERBOARD_TYPE type)
    {
        using var g = new GameSession(openScene: false);
        Assert.Null(LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(mode, type));
        // The count shows that the null above comes from this pairing having no board, not from an
        // empty list of boards.
        Assert.Equal(6, LeaderboardsManager.getAllLeaderboards()!.Count);
    }

    /// <summary>
    /// With no best loaded even 1,000,000 does not pass, so a missing board cannot announce a
    /// record. Once the best is 500, 500 passes and 499 does not.
    /// </summary>
    [Fact]
    public void without_a_leaderboard_loaded_no_score_beats_it_and_a_tie_does()
    {
        var board = new Leaderboard(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.SCORE, "id", "local.id");
        Assert.False(board.isScoreGreaterThanOverallTodayScore(1_000_000));
        board.overallTodayHighScore = new GameServicesScore(500, 1, "local.id", "Ada");
        Assert.True(board.isScoreGreaterThanOverallTodayScore(500));
        Assert.False(board.isScoreGreaterThanOverallTodayScore(499));
    }

    [Fact]
    public void before_sign_in_a_fetch_answers_at_once_with_nothing()
    {
        var client = new LocalGameServices();
        (long, bool)? answer = null;
        // The callback must run before the call returns, since nothing is stepped or awaited;
        // otherwise `answer` would still be null. The failed fetch gives -1 with false.
        client.fetchLocalUserAllTimeHighScoreFromGameServices("local.id", (v, ok) => answer = (v, ok));
        Assert.Equal((-1L, false), answer);
    }

    [Fact]
    public void passing_todays_leaderboard_best_interrupts_play_once_with_its_screen()
    {
        using var g = new GameSession(seed: 4);
        var board = LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.SCORE)!;
        // A best of 1, set before play starts, is low enough for the first correct swipe to pass
        // it.
        board.overallTodayHighScore = new GameServicesScore(1, 1, board.gameServiceLeaderboardId, "Ada");
        g.startAndWaitForFirstGrid();
        g.swipeCorrectLine();
        Assert.True(g.host.runUntil(() => g.host.find<Tavolin.Screens.HighScoreScreenAnimation>() is not null, 5f), "the leaderboard screen should show");
        var screen = g.host.find<Tavolin.Screens.HighScoreScreenAnimation>()!;
        // One more step runs before the label is read, so the screen found by the wait gets a
        // frame to fill in its text.
        g.host.step();
        Assert.Contains("Today", screen.highScoreTextDisplayGUI!.text);
        g.tap(screen.continueButton!);
        Assert.True(g.waitForGrid(), "play goes on after the screen");
        // The next cleared round is again above the best of 1, yet the screen must not return.
        g.clearRound();
        Assert.Null(g.host.find<Tavolin.Screens.HighScoreScreenAnimation>());
    }
}

/// <summary>The game services' messages read as text: what a number counts, which board a line is.</summary>
public sealed class GameServicesMessagesTests
{
    [Fact]
    public void the_game_services_achievements_message_names_what_it_counts()
    {
        using var g = new GameSession(openScene: false);
        GameServicesManager.currentGameServicesManager!.showAchievementsUI();
        g.host.step();
        // Inactive popups are left out, and Single fails if more than one is open.
        var popup = g.host.findAll<Tavolin.Foundation.Dialogs.NativePopup>(includeInactive: false).Single();
        var texts = popup.sceneObject.getComponentsInChildren<Tavolin.Engine.Text.Label>().Select(l => plain(l.text)).ToArray();
        Assert.Contains("Achievements", texts);
        Assert.Contains("Completed: 0", texts);
    }

    [Fact]
    public void the_leaderboards_message_names_each_board_by_its_modes_name_never_by_an_identifier()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        GameServicesManager.currentGameServicesManager!.showGeneralLeaderboardUI();
        g.host.step();
        var popup = g.host.findAll<Tavolin.Foundation.Dialogs.NativePopup>(includeInactive: false).Single();
        // One label may hold several boards' lines, so each text is split at its line breaks to
        // let whole lines be compared.
        var lines = popup.sceneObject.getComponentsInChildren<Tavolin.Engine.Text.Label>().SelectMany(l => plain(l.text).Split('\n')).ToArray();
        Assert.Contains($"Marathon - Score: {stats.totalScore}", lines);
        Assert.Contains("Marathon - Grids: 1", lines);
        // A board without a score shows a dash, unlike the Marathon boards, which were given
        // values by the game just lost.
        Assert.Contains("98 Rounds - Score: -", lines);
        Assert.Contains("99 Rounds - Grids: -", lines);
        // The enum names and ids used in code contain underscores, so a single one in the text
        // would betray an identifier shown to the player.
        Assert.DoesNotContain(lines, l => l.Contains('_'));
    }

    private static string plain(string? rich) => System.Text.RegularExpressions.Regex.Replace(rich ?? "", "<[^>]*>", "");
}
