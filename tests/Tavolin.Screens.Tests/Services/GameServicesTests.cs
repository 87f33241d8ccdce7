/*
 * Plays games on the local game services client and follows their scores into the leaderboards,
 * then onto the screen that shows them. The first class compares the statistics of a finished game
 * with the client's stored bests and with the Leaderboard objects. The second opens the screen
 * through the manager, passes it through openedScreen, and compares its rows and texts with the
 * same sources. The manager, the list of leaderboards and the preference store are reached through
 * static members, so a test that needs the first two creates its GameSession before reading them.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.ScreenKit;
using Tavolin.Services.Online;
using Tavolin.Tests.Screens;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Services;

/// <summary>The game services on the local client: sign-in at start, reports at game over, loads by scope.</summary>
public sealed class GameServicesTests
{
    [Fact]
    public void a_finished_game_reports_its_score_and_grids_to_its_modes_leaderboards_and_they_load_back_ranked()
    {
        using var g = new GameSession(seed: 4);
        Assert.True(GameServicesManager.currentGameServicesManager!.isGameServicesEnabled(), "the local player is signed in at start");
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        // The third cleared round is what makes the grids board expect 3 below.
        g.clearRound();
        g.loseGame();
        long score = stats.totalScore;

        var scoreBoard = LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.SCORE)!;
        var gridsBoard = LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.GRIDS)!;
        // Single checks more than the value: a second entry for the same player would fail here.
        Assert.Equal(score, LocalGameServices.bests(scoreBoard.gameServiceLeaderboardId, LeaderboardTimeScope.TODAY).Single().value);
        Assert.Equal(3, LocalGameServices.bests(gridsBoard.gameServiceLeaderboardId, LeaderboardTimeScope.ALL_TIME).Single().value);

        // The client already holds the score, but the Leaderboard object's own high-score fields
        // are read only after this refresh has filled them.
        GameServicesManager.currentGameServicesManager!.refreshAllLocalUserAndOverallHighScoresForAllLeaderboards(null);
        Assert.Equal((score, 1), (scoreBoard.getOverallTodayHighScoreValue(), scoreBoard.localUserAllTimeHighScore!.rank));
        // A tie counts as greater: the score equals the overall best and passes, while one point
        // less does not.
        Assert.True(scoreBoard.isScoreGreaterThanOverallAllTimeScore(score));
        Assert.False(scoreBoard.isScoreGreaterThanOverallAllTimeScore(score - 1));
    }

    /// <summary>
    /// The zones are chosen so that the local date and the UTC date change at different moments. At
    /// +14, 23:58 on 10 May is 09:58 UTC the same day; at -11 it is 10:58 UTC on 11 May. Five
    /// minutes later the local day has turned in both cases and the UTC date in neither, so a board
    /// that counted its day in UTC would still list the score.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(-11)]
    public void todays_board_starts_empty_at_local_midnight_while_the_game_runs_far_east_and_far_west(int zoneHours)
    {
        var clock = TestClock.at(new DateTime(2026, 5, 10, 23, 58, 0), TestClock.zone(zoneHours));
        using var g = new GameSession(seed: 4, clock: clock);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        long score = stats.totalScore;
        string board = LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.SCORE)!.gameServiceLeaderboardId;
        Assert.Equal(score, LocalGameServices.bests(board, LeaderboardTimeScope.TODAY).Single().value);

        // Five minutes on it is the next day here, though not yet in universal time.
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Empty(LocalGameServices.bests(board, LeaderboardTimeScope.TODAY));
        Assert.Equal(score, LocalGameServices.bests(board, LeaderboardTimeScope.ALL_TIME).Single().value);
    }

    [Theory]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, LEADERBOARD_TYPE.SCORE)]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_BURST_MODE, LEADERBOARD_TYPE.GRIDS)]
    [InlineData(GAME_MODE.STAGES_NUM_SEARCH, LEADERBOARD_TYPE.STAGES)]
    public void the_rounds_edition_has_no_leaderboard_for_daily_challenges_or_stages(GAME_MODE mode, LEADERBOARD_TYPE type)
    {
        // No scene is needed, as the leaderboard list is there once the session exists.
        using var g = new GameSession(openScene: false);
        Assert.Null(LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(mode, type));
        Assert.Equal(6, LeaderboardsManager.getAllLeaderboards()!.Count);
    }

    [Fact]
    public void a_leaderboards_last_best_is_kept_as_before_a_long_in_two_halves_and_a_rank_under_its_service_id()
    {
        // A new in-memory store keeps these keys apart from whatever was stored before; the
        // finally block replaces it again so that the values written here don't reach later tests,
        // even when an assertion fails.
        Preferences.current = new MemoryPreferenceStore();
        try
        {
            // Both keys are built from the service id, not from the collection id, so a board must
            // be given the same service id to find its stored values.
            string id = LeaderboardsManager.gameServiceIdFor(LeaderboardConstants.ROUNDS_98_SCORE_LEADERBOARDS_COLLECTION_ID);
            string valueKey = Leaderboard.getKey(id, Leaderboard.LAST_STORED_ALL_TIME_HIGH_SCORE_VALUE_KEY);
            string rankKey = Leaderboard.getKey(id, Leaderboard.LAST_STORED_ALL_TIME_HIGH_SCORE_RANK_KEY);
            // As an earlier version stored it.
            PlayerPrefsX.SetLong(valueKey, 5_000_000_123L);
            EncryptedPreferences.SetInt(rankKey, 7);
            var board = new Leaderboard(GAME_MODE.ROUNDS_98, LEADERBOARD_TYPE.SCORE, LeaderboardConstants.ROUNDS_98_SCORE_LEADERBOARDS_COLLECTION_ID, id);
            board.retrieveLastSavedScoreValues();
            Assert.Equal((5_000_000_123L, 7), (board.lastStoredAllTimeHighScore!.scoreValue, board.lastStoredAllTimeHighScore.rank));

            // A negative value below the int range checks that the sign survives the split, since
            // it is carried by the upper half alone.
            board.localUserAllTimeHighScore = new GameServicesScore(-3_000_000_000L, 2, id, "me");
            board.saveLatestScoreValues();
            Assert.Equal((-3_000_000_000L, 2), (PlayerPrefsX.GetLong(valueKey), EncryptedPreferences.GetInt(rankKey)));
            // Saving has to renew the board's in-memory copy as well as the store; rank 7 was
            // loaded before and must now read 2.
            Assert.Equal(2, board.lastStoredAllTimeHighScore!.rank);
        }
        finally
        {
            Preferences.current = new MemoryPreferenceStore();
        }
    }

    /// <summary>
    /// With no overall score loaded the answer is false however high the score, so play isn't
    /// interrupted for a board that is merely unknown. Once 500 is loaded, 500 itself passes and
    /// 499 does not.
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
        // This client is made directly and never signed in, unlike the one a GameSession starts.
        var client = new LocalGameServices();
        (long, bool)? answer = null;
        // The callback must run before the call returns, because nothing waits for it: an answer
        // given later would leave null here and fail the next assertion. The pair of -1 and false
        // stands for no score.
        client.fetchLocalUserAllTimeHighScoreFromGameServices("local.id", (v, ok) => answer = (v, ok));
        Assert.Equal((-1L, false), answer);
    }

    [Fact]
    public void passing_todays_leaderboard_best_interrupts_play_once_with_its_screen()
    {
        using var g = new GameSession(seed: 4);
        var board = LeaderboardsManager.getLeaderboardForLeaderboardTypeAndGameMode(GAME_MODE.STORY_MODE, LEADERBOARD_TYPE.SCORE)!;
        // A best of 1 is low enough for the first correct line to pass it. It is set before the
        // game starts so that it is in place when that line is scored.
        board.overallTodayHighScore = new GameServicesScore(1, 1, board.gameServiceLeaderboardId, "Ada");
        g.startAndWaitForFirstGrid();
        g.swipeCorrectLine();
        Assert.True(g.host.runUntil(() => g.host.find<Tavolin.Screens.GameOver.HighScoreScreenAnimation>() is not null, 5f), "the leaderboard screen should show");
        var screen = g.host.find<Tavolin.Screens.GameOver.HighScoreScreenAnimation>()!;
        // One more frame runs before the text is read.
        g.host.step();
        Assert.Contains("Today", screen.highScoreTextDisplayGUI!.text);
        g.tap(screen.continueButton!);
        Assert.True(g.waitForGrid(), "play goes on after the screen");
        // The score is still above the best after this round, so the absence of the screen shows
        // that the interruption isn't repeated within the game.
        g.clearRound();
        Assert.Null(g.host.find<Tavolin.Screens.GameOver.HighScoreScreenAnimation>());
    }
}

/// <summary>The game services' own screen in the window: the boards by mode name and scope, the player among the friends, the achievements.</summary>
public sealed class GameServicesScreenTests
{
    /// <summary>
    /// Strips everything between angle brackets, so that texts can be compared without their
    /// styling; null becomes an empty string.
    /// </summary>
    private static string plain(string? rich) => System.Text.RegularExpressions.Regex.Replace(rich ?? "", "<[^>]*>", "");

    /// <summary>
    /// Steps one frame, then requires the screen to be there and no popup to be active, so an
    /// action that answers with a dialog fails here and not in a later lookup.
    /// </summary>
    private static GameServicesScreen openedScreen(GameSession g)
    {
        g.host.step();
        var screen = g.host.find<GameServicesScreen>();
        Assert.NotNull(screen);
        Assert.Empty(g.host.findAll<Tavolin.Foundation.Dialogs.NativePopup>(includeInactive: false));
        return screen!;
    }

    [Fact]
    public void the_achievements_count_agrees_with_the_ticks_of_the_achievements_screen()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        var manager = Tavolin.Statistics.Achievements.AchievementManager.currentAchievementManager!;
        // Without at least one marked achievement the comparison of counts could pass at zero on
        // both sides.
        Assert.True(manager.allAchievements.Count(a => a.isAchievementMarkedAsCompletePreviously()) > 0, "a first game completes an achievement");
        // An aid bought in the shop after the game: the first trade is reached now, and no game has marked it yet.
        Tavolin.Statistics.StatisticsManager.currentStatisticsManager!.getShopStatistics().powerUpBoughtWithInGameCurrency(Tavolin.Statistics.POWERUP_TYPE.TIME_ADD, 1);

        // The reference count comes from the other screen and not from the manager's marks,
        // because the trade just reached isn't marked yet and both screens still have to agree on
        // it.
        var achievementsScreen = Tavolin.Foundation.Templates.PrefabResourcesUtil.loadAndInstantiatePrefabInstance(ScreenChangeHandler.ACHIEVEMENTS_SCREEN_PREFAB_PATH, g.canvas)!;
        g.host.step(2);
        // Count runs at once, so the number stays valid after the screen it was read from is
        // destroyed.
        var ticks = achievementsScreen.getComponentsInChildren<Tavolin.Statistics.Achievements.AchievementDisplayContainer>()
            .Count(r => r.tickSignContainer!.activeSelf);
        achievementsScreen.destroy();
        g.host.step();

        GameServicesManager.currentGameServicesManager!.showAchievementsUI();
        var screen = openedScreen(g);
        Assert.True(screen.showingAchievements);
        Assert.Equal($"Completed: {ticks} / {manager.allAchievements.Count}", plain(screen.completedTextGUI!.text));
        // A row is recognised by its LayoutElement, and a completed one by the child object named
        // Completed Mark; a further LayoutElement nested inside a row would break the count.
        var rows = screen.achievementRowsParent!.getComponentsInChildren<Tavolin.Engine.Layout.LayoutElement>();
        Assert.Equal(manager.allAchievements.Count, rows.Length);
        Assert.Equal(ticks, rows.Count(r => r.sceneObject.find("Completed Mark") is not null));
    }

    [Fact]
    public void each_board_is_named_by_its_mode_and_ranks_the_player_among_the_friends_in_each_scope()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        long score = stats.totalScore;
        GameServicesManager.currentGameServicesManager!.showGeneralLeaderboardUI();
        var screen = openedScreen(g);
        Assert.False(screen.showingAchievements);
        Assert.Equal(6, screen.boards.Count);

        var titles = new List<string>();
        // The title is read before the move, so the starting board is included. The search for the
        // story mode score board below steps on from wherever this loop ends, and may need
        // moveBoard to come round from the last board to the first.
        for (int i = 0; i < screen.boards.Count; i++)
        {
            titles.Add(plain(screen.boardNameTextGUI!.text));
            screen.moveBoard(1);
        }
        Assert.Contains("Marathon - Score", titles);
        Assert.Contains("98 Rounds - Grids", titles);
        // An underscore would mean that a raw identifier such as STORY_MODE had reached the
        // player.
        Assert.DoesNotContain(titles, t => t.Contains('_'));

        while (screen.board!.gameMode != GAME_MODE.STORY_MODE || screen.board.leaderboardType != LEADERBOARD_TYPE.SCORE) screen.moveBoard(1);
        var (first, second) = (LocalGameServices.FRIENDS[0], LocalGameServices.FRIENDS[1]);
        long firstBest = first.bests[screen.board.leaderboardId], secondBest = second.bests[screen.board.leaderboardId];
        // Today only the player has played; this week one friend; all time both.
        screen.showScope(LeaderboardTimeScope.TODAY);
        // The expected list is complete: one row with rank 1, the local player's name, the score
        // just made and the local-player flag.
        Assert.Equal(new[] { new GameServicesBoardRow(1, Tavolin.Services.Online.PlayerChallengeScore.getLocalUserRandomUserName()!, score, true) }, screen.shownRows);
        screen.showScope(LeaderboardTimeScope.WEEK);
        // The player's own name is replaced by a fixed word, leaving only the order to compare:
        // the friend stands first, so this game's score has to stay below that friend's best.
        Assert.Equal(new[] { first.name, "me" }, screen.shownRows.Select(r => r.isLocalPlayer ? "me" : r.name));
        screen.showScope(LeaderboardTimeScope.ALL_TIME);
        Assert.Equal(new[] { firstBest, secondBest, score }.OrderDescending(), screen.shownRows.Select(r => r.value));
        // The rank is one more than the number of friends with a strictly higher best. With
        // friends at 900 and 300 and the player at 500, it is 1 + 1 = 2.
        Assert.Equal(1 + new[] { firstBest, secondBest }.Count(v => v > score), screen.shownRows.Single(r => r.isLocalPlayer).rank);
        // Labels whose body is inactive are passed over, so the screen may hold more row labels
        // than it has rows to show.
        var shownNames = screen.rowLabels.Where(r => r.body.sceneObject.activeSelf).Select(r => plain(r.name.text)).ToList();
        Assert.Equal(screen.shownRows.Select(r => r.name), shownNames);
    }


    /// <summary>
    /// Runs once for each edition the legibility sweep lists. The comparison with the social
    /// network applies only where the edition has the marathon score board.
    /// </summary>
    [Theory]
    [MemberData(nameof(LegibilitySweepTests.editions), MemberType = typeof(LegibilitySweepTests))]
    public void each_local_friend_holds_a_best_of_its_own_on_every_board_of_the_edition(string edition)
    {
        using var g = new GameSession(openScene: false, bundleId: edition);
        // Boards without a service id are left out, and the check that some remain keeps the loops
        // below from passing over nothing.
        var boards = LeaderboardsManager.getAllLeaderboards()!.Where(b => !string.IsNullOrEmpty(b.gameServiceLeaderboardId)).ToList();
        Assert.NotEmpty(boards);
        foreach (var (name, _, _) in LocalGameServices.FRIENDS)
        {
            // Single requires the friend to appear exactly once in the ranking. The board's type
            // is kept beside the value because a score and a grid count may coincide, while two
            // boards of one type may not.
            var shown = boards.Select(b => (b.leaderboardType, value: LocalGameServices.rankedAmongFriends(b, LeaderboardTimeScope.ALL_TIME).Single(r => r.name == name).value)).ToList();
            // One figure per board: no two boards of a kind (scores, grids, stages) show the same best of one friend.
            foreach (var kind in shown.GroupBy(s => s.leaderboardType))
                Assert.Equal(kind.Count(), kind.Select(s => s.value).Distinct().Count());
        }
        // The marathon score is the one the friend holds on the social network.
        if (boards.FirstOrDefault(b => b.leaderboardId == LeaderboardConstants.ROUNDS_100_SCORE_LEADERBOARDS_COLLECTION_ID) is { } marathon)
            Assert.Equal(Tavolin.Services.Social.LocalSocialNetwork.FRIENDS[0].score,
                LocalGameServices.rankedAmongFriends(marathon, LeaderboardTimeScope.ALL_TIME).Single(r => r.name == LocalGameServices.FRIENDS[0].name).value);
    }

    [Fact]
    public void a_name_with_markup_is_shown_as_written()
    {
        using var g = new GameSession(openScene: false);
        var board = LeaderboardsManager.getAllLeaderboards()!.First(b => !string.IsNullOrEmpty(b.gameServiceLeaderboardId));
        // The record goes straight into the table under another player's id, before the screen
        // opens and reads it. Its value of 99999 is meant to put it at the top, which the look at
        // the first row label relies on.
        Tavolin.Services.LocalServicesDatabase.execute("INSERT INTO game_service_scores (leaderboard, player, name, value, at) VALUES ($b, 'other', '<b>Bold</b>', 99999, $at)",
            ("$b", (object?)board.gameServiceLeaderboardId), ("$at", Tavolin.Engine.DateClock.now.ToString("O", System.Globalization.CultureInfo.InvariantCulture)));
        GameServicesManager.currentGameServicesManager!.showGeneralLeaderboardUI();
        var screen = openedScreen(g);
        screen.showLeaderboards(board.gameServiceLeaderboardId);
        // Each opening bracket is wrapped in noparse tags of its own, so the bold markup is
        // displayed as text. The raw label text is checked here, because plain would strip the
        // very tags in question.
        Assert.Contains("<noparse><</noparse>b>Bold<noparse><</noparse>/b>", screen.rowLabels[0].name.text);
    }

    [Fact]
    public void the_friends_button_gives_way_to_the_friends_board_and_close_takes_the_screen_away()
    {
        using var g = new GameSession(openScene: false);
        // The session starts without a scene, so the opening scene is put on the canvas by hand
        // before the services' screen is shown over it.
        Tavolin.Screens.Opening.OpeningScene.open(g.canvas);
        g.host.step();
        GameServicesManager.currentGameServicesManager!.showGeneralLeaderboardUI();
        var screen = openedScreen(g);
        g.tap(screen.friendsButton!);
        Assert.True(g.host.runUntil(() => g.host.find<Tavolin.Services.Social.FacebookLeaderboardScreenUI>() is not null, 3f), "the friends' board opens");
        // The first screen must be gone by the time the friends' board is found, not merely
        // covered by it.
        Assert.Null(g.host.find<GameServicesScreen>());

        GameServicesManager.currentGameServicesManager!.showAchievementsUI();
        // The variable now holds a newly opened screen; the one whose friends button was tapped no
        // longer exists.
        screen = openedScreen(g);
        g.tap(screen.closeButton!);
        g.host.step(2);
        Assert.Null(g.host.find<GameServicesScreen>());
    }
}
