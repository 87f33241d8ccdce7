/*
 * Checks the online daily-challenge board from signing in to the rows on screen, using a local
 * realtime database. A test writes rivals' records straight into that database, signs in and opens
 * the board, then posts scores through the controller's static methods. getTopScoresFromDB reads
 * the stored records into the list that getTopScores returns, so it has to run first. The static
 * controller and database are shared, while a new session and clock are set up for each test case.
 * The second class reaches the board by playing and losing a whole challenge instead of posting by
 * hand.
 */
using System.Text;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.ScreenKit;
using Tavolin.Services.Online;
using static Tavolin.Services.Online.FirebaseLeaderboardController;

namespace Tavolin.Tests.Services;

/// <summary>The online daily-challenge board over the local realtime database, as a signed-in player meets it.</summary>
public sealed class OnlineLeaderboardTests : IDisposable
{
    /// <summary>
    /// An evening hour, so that a far-west zone falls on another universal day: 18:30 at -11 hours
    /// is 05:30 on 8 March in universal time, while at +14 hours it is 04:30 on 7 March.
    /// </summary>
    private static readonly DateTime DAY = new(2024, 3, 7, 18, 30, 0);
    private readonly GameSession _g = new(openScene: false);

    /// <summary>
    /// The field initialiser has already built the session here, so the fixed clock is in place
    /// before the host takes its first step.
    /// </summary>
    public OnlineLeaderboardTests()
    {
        TestClock.install(DAY);
        _g.host.step();
    }

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// The order matters: the board opens only for a player who is already signed in, as the first
    /// test shows by opening it too early.
    /// </summary>
    private static void signInAndOpen()
    {
        FirebaseAuthentiction.signInUserAnonymously(null);
        initializeFirebaseDB();
    }

    /// <summary>Another player's record, as the hosted database would hold it.</summary>
    private static void otherPlayer(string id, long score, int grids, string name, long timestamp = 100) =>
        LocalRealtimeDatabase.setValue($"All_Scores/{getDateRootPath(DAY)}/{getChallengeRootPath(DAILY_CHALLENGE_NUMBER.CHALLENGE_2)}/{id}",
            new PlayerChallengeScore(id, score, grids, name, "", "AND", timestamp).ToDictionary());

    /// <summary>
    /// Reads the glyphs that were laid out, not the label's text, so markup taken as formatting
    /// would show up as missing characters. Spaces are removed, so expected strings must be written
    /// without them.
    /// </summary>
    private static string shown(Label? label)
    {
        var b = new StringBuilder();
        foreach (var g in label!.layout.glyphs) b.Append(char.ConvertFromUtf32(g.codepoint));
        return b.ToString().Replace(" ", "", StringComparison.Ordinal);
    }

    [Fact]
    public void the_board_stays_closed_until_a_signed_in_player_opens_it_and_a_second_opening_keeps_it_open()
    {
        // Nobody has signed in yet, so this opening has no effect and the score sent below leaves
        // no local record.
        initializeFirebaseDB();
        Assert.False(isFirebaseDBAvailable());
        sendScoreToGlobalLeaderboardIfNecessary(500, 5, DAY, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        Assert.Null(getLocalPlayerScore(DAILY_CHALLENGE_NUMBER.CHALLENGE_1, DAY));

        signInAndOpen();
        Assert.True(isFirebaseDBAvailable());
        initializeFirebaseDB();
        Assert.True(isFirebaseDBAvailable());
        // The same lookup gave null before the opening, so opening the board is what gives the
        // player a local record.
        Assert.NotNull(getLocalPlayerScore(DAILY_CHALLENGE_NUMBER.CHALLENGE_1, DAY));
    }

    [Fact]
    public void a_daily_challenge_score_posts_to_the_board_and_reads_back_with_its_rank()
    {
        otherPlayer("p-900", 900, 20, "Ada");
        otherPlayer("p-700", 700, 14, "Bea");
        otherPlayer("p-500", 500, 11, "Cy");
        signInAndOpen();
        // A player with nothing stored starts from a record of 0, which is why the 650 posted next
        // counts as a new best.
        Assert.Equal(0, getLocalPlayerScore(DAILY_CHALLENGE_NUMBER.CHALLENGE_2, DAY)!.score);

        sendScoreToGlobalLeaderboardIfNecessary(650, 12, DAY, DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
        // Not above the record: nothing is written.
        sendScoreToGlobalLeaderboardIfNecessary(650, 99, DAY, DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
        getTopScoresFromDB(DAILY_CHALLENGE_NUMBER.CHALLENGE_2, DAY);

        var top = getTopScores(DAILY_CHALLENGE_NUMBER.CHALLENGE_2, DAY)!;
        Assert.Equal(new long[] { 900, 700, 650, 500 }, top.Select(r => r.score));
        var mine = top[2];
        // The player's 650 falls between 700 and 500, at index 2 and so in third place. The 12
        // grids checked below, not 99, show that the second post of an equal score changed
        // nothing.
        Assert.Equal(PlayerChallengeScore.getLocalUserGeneratedUniqueId(), mine.generatedUserId);
        Assert.Equal((12, FirebaseAuthentiction.getFirebaseAuthorisedUser()!.userId), (mine.numGrids, mine.firebaseAuthUserId));
        Assert.Equal(getDateTimestamp(DAY), mine.timestamp);
        // Another start of the app reads the same record back.
        localPlayerScores.Clear();
        // With the in-memory scores just cleared, the 650 expected below can only come from the
        // database.
        getScoreForLocalUserFromDB(DAILY_CHALLENGE_NUMBER.CHALLENGE_2, DAY);
        Assert.Equal(650, getLocalPlayerScore(DAILY_CHALLENGE_NUMBER.CHALLENGE_2, DAY)!.score);
    }

    /// <summary>
    /// The zones lie at both ends of the range, so a stamp or date path worked out in universal
    /// time instead of local time would give the wrong hour in both cases, and the wrong day in the
    /// west.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(-11)]
    public void a_posted_score_keeps_and_shows_the_local_date_and_time_it_was_set_at_far_east_and_far_west(int zoneHours)
    {
        // Replaces the clock set by the constructor before anything is posted; DAY is now the
        // local time in the given zone.
        TestClock.install(DAY, TestClock.zone(zoneHours));
        signInAndOpen();
        sendScoreToGlobalLeaderboardIfNecessary(650, 12, DAY, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        getTopScoresFromDB(DAILY_CHALLENGE_NUMBER.CHALLENGE_1, DAY);
        var mine = Assert.Single(getTopScores(DAILY_CHALLENGE_NUMBER.CHALLENGE_1, DAY)!);
        Assert.Equal(getDateTimestamp(DAY), mine.timestamp);
        Assert.EndsWith(" 03/07/2024 18:30", mine.ToString());
    }

    [Fact]
    public void the_player_id_is_a_random_identifier_kept_across_calls()
    {
        string id = PlayerChallengeScore.getLocalUserGeneratedUniqueId();
        Assert.True(Guid.TryParse(id, out _), id);
        Assert.Equal(id, PlayerChallengeScore.getLocalUserGeneratedUniqueId());
        // GetUniqueID may return null, which counts as empty text here; the check is that the
        // computer's name does not appear in the identifier.
        Assert.DoesNotContain(Environment.MachineName, PlayerChallengeScore.GetUniqueID() ?? "", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Each row isolates one key by letting the later keys point the other way. In the first, 10
    /// beats 9 despite fewer grids and a later time; then 2 grids beat 1, time 1 beats 5, and
    /// finally "a" comes before "b".
    /// </summary>
    [Theory]
    // score, grids, timestamp, name of the first; the same of the second; whether the first sorts first
    [InlineData(10, 1, 5, "b", 9, 9, 1, "a", true)]
    [InlineData(10, 2, 5, "b", 10, 1, 1, "a", true)]
    [InlineData(10, 2, 1, "b", 10, 2, 5, "a", true)]
    [InlineData(10, 2, 5, "a", 10, 2, 5, "b", true)]
    [InlineData(10, 2, 5, "b", 10, 2, 5, "a", false)]
    public void records_sort_by_score_grids_time_then_name(long s1, int g1, long t1, string n1, long s2, int g2, long t2, string n2, bool firstFirst)
    {
        // The name is the fifth argument here and the fourth for the second record. The last two
        // rows therefore pass only if the comparison uses whichever of the two names is filled in.
        var a = new PlayerChallengeScore("1", s1, g1, "", n1, "AND", t1);
        var b = new PlayerChallengeScore("2", s2, g2, n2, "", "AND", t2);
        Assert.Equal(firstFirst, a.CompareTo(b) < 0);
    }

    [Fact]
    public void a_node_without_a_score_reads_as_the_lowest_and_sorts_last()
    {
        // The score and time are absent and the grid count is not a number; reading falls back to
        // the lowest values and to time 0 instead of throwing.
        var record = new PlayerChallengeScore(new Dictionary<string, object> { ["user_id"] = "x", ["numGrids"] = "many" });
        Assert.Equal((long.MinValue, int.MinValue, 0L), (record.score, record.numGrids, record.timestamp));
        Assert.True(new PlayerChallengeScore("y", 0, 0, "", "", "AND", 0).CompareTo(record) < 0);
    }

    [Fact]
    public void the_screen_shows_the_player_once_and_names_with_markup_as_text()
    {
        otherPlayer("p-900", 900, 20, "<b>Hax</b>");
        otherPlayer("p-300", 300, 6, "Bea");
        signInAndOpen();
        sendScoreToGlobalLeaderboardIfNecessary(350, 7, DAY, DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
        getTopScoresFromDB(DAILY_CHALLENGE_NUMBER.CHALLENGE_2, DAY);
        // Posted after the list was read, so the cached list still holds 900, 350 and 300 while
        // the player's local record is already 400.
        sendScoreToGlobalLeaderboardIfNecessary(400, 9, DAY, DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
        // The cached list is from before the second post: the player's older record (350) is in it.
        Assert.Contains(getTopScores(DAILY_CHALLENGE_NUMBER.CHALLENGE_2, DAY)!, r => r.score == 350);
        CommonButtonHandlers.showGlobalLeaderboardScreen(DAILY_CHALLENGE_NUMBER.CHALLENGE_2, DAY);
        _g.host.step(2);

        var ui = _g.host.find<GlobalLeaderboardScreenUI>()!;
        // The rows come out as 900, 400 and 300: the player's newer record takes the place of the
        // cached 350 instead of adding a fourth row.
        Assert.Equal(3, ui.rows.Count);
        Assert.Equal(new[] { 1, 2, 3 }, ui.rows.Select(r => r.rank));
        Assert.Equal("<b>Hax</b>", shown(ui.rows[0].nameTextGUI));
        Assert.Equal(new[] { "Me" }, ui.rows.Select(r => shown(r.nameTextGUI)).Where(n => n == "Me"));
        Assert.Equal("400", shown(ui.rows[1].scoreTextGUI));
        Assert.Equal(ScreenPalette.LOCAL_PLAYER_ROW, ui.rows[1].backgroundGraphic!.color);

        ui.closeButton!.click();
        _g.host.step();
        Assert.Null(_g.host.find<GlobalLeaderboardScreenUI>());
    }

    [Fact]
    public void with_the_board_closed_the_screen_is_empty_and_keeps_its_place()
    {
        // No sign-in has taken place, so there are no scores to list; the screen must still open,
        // with its content anchored at the same height.
        CommonButtonHandlers.showGlobalLeaderboardScreen(DAILY_CHALLENGE_NUMBER.CHALLENGE_1, DAY);
        _g.host.step();
        var ui = _g.host.find<GlobalLeaderboardScreenUI>()!;
        Assert.Empty(ui.rows);
        Assert.Equal((0.465f, 0.465f), (ui.contentContainerRT!.anchorMin.Y, ui.contentContainerRT.anchorMax.Y));
    }

}

/// <summary>A whole daily challenge played to its end posts its score to the open board.</summary>
public sealed class DailyChallengeBoardTests
{
    /// <summary>
    /// The board is opened before play starts, and the test itself sends no score: the record
    /// checked at the end is posted by the game when it is lost.
    /// </summary>
    [Fact]
    public void a_finished_daily_challenge_is_on_the_board_with_its_rank()
    {
        using var g = new GameSession(seed: 9, mode: GAME_MODE.DAILY_CHALLENGE_STORY_MODE, openScene: false, clock: TestClock.at(new DateTime(2026, 12, 27, 9, 0, 0)));
        g.host.step();
        FirebaseAuthentiction.signInUserAnonymously(null);
        initializeFirebaseDB();
        var world = Assert.IsAssignableFrom<Tavolin.Worlds.DailyChallenges.BaseDailyChallengeWorld>(GameSession.world);
        var challenge = Settings.currentChallengeNumber;
        // The rival is stored under the world's own challenge date and number, the path the game's
        // post must also use. With a score of 1, it ranks below the player as long as two cleared
        // rounds earn more than that.
        LocalRealtimeDatabase.setValue($"All_Scores/{getDateRootPath(world.challengeDate)}/{getChallengeRootPath(challenge)}/someone",
            new PlayerChallengeScore("someone", 1, 1, "Ada", "", "AND", 1).ToDictionary());
        g.open();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        g.loseGame();

        long score = GameSession.stats.totalScore;
        Assert.True(score > 1);
        Assert.Equal(score, getLocalPlayerScore(challenge, world.challengeDate)!.score);
        getTopScoresFromDB(challenge, world.challengeDate);
        var top = getTopScores(challenge, world.challengeDate)!;
        Assert.Equal(new[] { score, 1L }, top.Select(r => r.score));
        Assert.Equal(PlayerChallengeScore.getLocalUserGeneratedUniqueId(), top[0].generatedUserId);
    }
}
