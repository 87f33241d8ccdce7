/*
 * Checks how game reports reach two analytics services, first through a recorder and then in the
 * local log of a whole game. In AnalyticsTests a test makes reports through Analytics, or through
 * game code that leads there, and compares the recorder's two lists: first and second hold what
 * each service was given. The second service gets nothing until HostedServices.startUp() has run,
 * so tests that expect reports there call it before reporting. AnalyticsLogTests uses no recorder:
 * it plays a game with GameSession and reads the lines back from LocalAnalyticsLog.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Rating;
using Tavolin.Services.Analytics;
using Tavolin.Services.Online;
using Tavolin.Statistics;
using Tavolin.Tests.Foundation.Rating;

namespace Tavolin.Tests.Services;

/// <summary>
/// xUnit makes a new instance for each test case, so every case starts with its own host and its
/// own recorder, and Dispose runs after each one.
/// </summary>
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the recorder is
    /// installed.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly RecordingAnalytics _reports = RecordingAnalytics.install();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void a_report_made_before_the_hosted_services_check_reaches_only_the_first_service()
    {
        // EARLY is not held back for later: once the second service is on, it still receives only
        // LATE.
        Analytics.markCountEvent("EARLY");
        HostedServices.startUp();
        Analytics.markCountEvent("LATE");
        Assert.Equal(new[] { "EARLY", "LATE" }, _reports.first);
        Assert.Equal(new[] { "LATE" }, _reports.second);
    }

    [Fact]
    public void without_a_published_services_check_the_second_service_stays_off()
    {
        // Initializing alone is not enough. HostedServices.startUp() is left out here, so the
        // manager stays unavailable and the report goes to the first service only.
        FirebaseManager.initializeFirebase();
        Analytics.markCountEvent("LATE");
        Assert.False(FirebaseManager.isFirebaseAvailable());
        Assert.Equal(new[] { "LATE" }, _reports.first);
        Assert.Empty(_reports.second);
    }

    [Fact]
    public void colons_reach_the_first_service_as_they_are_and_the_second_as_underscores()
    {
        HostedServices.startUp();
        Analytics.markCountEvent("ROUND_WORLD:TOTAL_GAMES");
        Assert.Equal("ROUND_WORLD:TOTAL_GAMES", Assert.Single(_reports.first));
        Assert.Equal("ROUND_WORLD_TOTAL_GAMES", Assert.Single(_reports.second));
    }

    /// <summary>
    /// A plain cut to 39 characters or fewer would turn both names of a pair into one. In the last
    /// pair one name is the whole beginning of the other, so only the ending "_2" tells them apart.
    /// </summary>
    public static TheoryData<string, string> longNamesSharingABeginning() => new()
    {
        // Each pair is the same in its first 39 characters once ":" became "_".
        { "DAILY_CHALLENGE_BURST_MODE:DEFAULT:NUM_GRIDS_IN_ONE_GAME", "DAILY_CHALLENGE_BURST_MODE:DEFAULT:NUM_DIAMONDS_IN_ONE_GAME" },
        { "DAILY_CHALLENGE_STORY_MODE:KID_EASY:TAP_ON_START_BUTTON", "DAILY_CHALLENGE_STORY_MODE:KID_EASY:TAP_ON_REPLAY_BUTTON" },
        { "STAGES_SHAPE_SEARCH:MEDIUM:ROUND_WORLD:WORLD_COMPLETED", "STAGES_SHAPE_SEARCH:MEDIUM:ROUND_WORLD:WORLD_COMPLETED_2" },
    };

    [Theory]
    [MemberData(nameof(longNamesSharingABeginning))]
    public void long_names_stay_distinct_within_the_second_services_limit(string one, string other)
    {
        HostedServices.startUp();
        Analytics.markCountEvent(one);
        Analytics.markCountEvent(other);
        Assert.Equal(new[] { one, other }, _reports.first);
        // Two different names must come out of two different names; if shortening merged them, the
        // distinct count would be 1.
        Assert.Equal(2, _reports.second.Distinct().Count());
        foreach (var name in _reports.second)
        {
            Assert.True(name.Length <= Analytics.FIREBASE_MAX_KEY_LENGTH, name);
            // The first 32 characters must survive shortening, for example
            // "DAILY_CHALLENGE_BURST_MODE_DEFAU". The names of a pair agree well beyond that
            // point, so the beginning of the first one serves for both.
            Assert.StartsWith(one.Replace(':', '_')[..32], name);
        }
        // The same name always shortens the same way.
        Assert.Equal(Analytics.toFirebaseName(one), _reports.second[0]);
    }

    /// <summary>
    /// The longest of these has 37 characters and must still pass through unchanged, so shortening
    /// may not begin below that length.
    /// </summary>
    [Theory]
    [InlineData("FULL_TUT_COMP_VIEW")]
    [InlineData("GAME_SERVICES_LEADERBOARD_VISIT")]
    [InlineData("FB_SYNC_SCORES_PUBLISH_PERMISSION_TAP")]
    public void names_within_the_limit_keep_their_own_text(string name) => Assert.Equal(name, Analytics.toFirebaseName(name));

    /// <summary>
    /// With no parameter name, a count of 1 sends the bare event and a count of 5 goes under the
    /// key COUNT. A named parameter carries its count even when it is 1, and its colon also becomes
    /// an underscore for the second service.
    /// </summary>
    [Theory]
    [InlineData(null, 1, "EVENT", "EVENT")]
    [InlineData(null, 5, "EVENT {COUNT=5}", "EVENT {COUNT=5}")]
    [InlineData("GRID:COUNT", 1, "EVENT {GRID:COUNT=1}", "EVENT {GRID_COUNT=1}")]
    [InlineData("GRID", 7, "EVENT {GRID=7}", "EVENT {GRID=7}")]
    public void a_count_goes_with_a_named_parameter_and_never_with_a_null_one(string? parameter, int count, string first, string second)
    {
        HostedServices.startUp();
        Analytics.markCountEvent("EVENT", parameter, count);
        Assert.Equal(first, Assert.Single(_reports.first));
        Assert.Equal(second, Assert.Single(_reports.second));
    }

    [Fact]
    public void an_empty_name_and_an_aid_bought_zero_times_send_nothing()
    {
        // Both services are on, so an empty list means that the report was dropped and not that a
        // service was off.
        HostedServices.startUp();
        Analytics.markCountEvent("");
        Analytics.markAidBoughtInShopUsingDiamonds(POWERUP_TYPE.TIME_FREEZE, 0);
        Analytics.markNumGridsPlayedInCurrentGame(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, 0);
        Assert.Empty(_reports.first);
        Assert.Empty(_reports.second);
        // The same call with a count of 3 does report, which shows that the zero was what silenced
        // it above. The key joins the aid's name and COUNT.
        Analytics.markAidBoughtInShopUsingDiamonds(POWERUP_TYPE.TIME_FREEZE, 3);
        Assert.Equal("AIDS_TRADED_FOR_DIAMONDS {TIME_FREEZE:COUNT=3}", Assert.Single(_reports.first));
        Assert.Equal("AIDS_TRADED_FOR_DIAMONDS {TIME_FREEZE_COUNT=3}", Assert.Single(_reports.second));
    }

    /// <summary>
    /// The stage is padded with zeros to four digits, so 7 gives S0007 and 12 gives S0012. Word
    /// search has the prefix WSL, while the other two modes use their enum name.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.STAGES_SHAPE_SEARCH, 1, "STAGES_SHAPE_SEARCH_S0001")]
    [InlineData(GAME_MODE.STAGES_NUM_SEARCH, 7, "STAGES_NUM_SEARCH_S0007")]
    [InlineData(GAME_MODE.STAGES_WORD_SEARCH, 12, "WSL_S0012")]
    public void stage_levels_are_named_by_mode_and_four_digit_stage(GAME_MODE mode, int stage, string name)
    {
        HostedServices.startUp();
        Assert.Equal(name, Analytics.getStageNameForAnalytics(mode, stage));
        Analytics.sendLevelStartAnalytics(name, stage);
        // The number travels beside the name without padding: stage 12 gives "start WSL_S0012 12".
        Assert.Equal($"start {name} {stage}", Assert.Single(_reports.first));
        Assert.Equal($"level_start {{level_name={name}, level={stage}}}", Assert.Single(_reports.second));
    }

    [Fact]
    public void a_level_end_without_name_or_number_sends_nothing_whatever_its_values()
    {
        HostedServices.startUp();
        // Name and number are both missing here, and the filled dictionary does not make up for
        // them.
        Analytics.sendLevelEndAnalytics(null, 0, true, new Dictionary<string, int> { ["NUM_GRIDS"] = 4 });
        Assert.Empty(_reports.first);
        Assert.Empty(_reports.second);
        // A false result reads "fail" at the first service and success=False at the second; the
        // extra values are added at the end of both.
        Analytics.sendLevelEndAnalytics("WSL_S0003", 3, false, new Dictionary<string, int> { ["NUM_GRIDS"] = 4 });
        Assert.Equal("fail WSL_S0003 3 NUM_GRIDS=4", Assert.Single(_reports.first));
        Assert.Equal("level_end {level_name=WSL_S0003, level=3, success=False, NUM_GRIDS=4}", Assert.Single(_reports.second));
    }

    [Fact]
    public void a_daily_challenge_start_in_the_rounds_edition_reports_in_order()
    {
        // The expected list holds for this edition only, so the edition is checked before anything
        // is reported.
        Assert.True(ApplicationConstants.isGame100Rounds());
        // One tap yields four reports: the overall count, the mode and difficulty, the world, and
        // the challenge, where CHALLENGE_2 gives the prefix DC_2.
        Analytics.markStartButtonTapped(GAME_MODE.DAILY_CHALLENGE_BURST_MODE, DifficultyLevel.DEFAULT, "DAILY_WORLD", DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
        Assert.Equal(new[]
        {
            "TOTAL_GAMES",
            "DAILY_CHALLENGE_BURST_MODE:DEFAULT:TAP_ON_START_BUTTON",
            "DAILY_WORLD:TOTAL_GAMES",
            "DC_2_DAILY_CHALLENGE_STARTED",
        }, _reports.first);
    }

    [Fact]
    public void the_language_set_up_at_start_reports_through_the_facade()
    {
        LocalizationManager.systemLanguage = SystemLanguage.ENGLISH;
        // The facade is published before the components are added, so that a report made while
        // they start has somewhere to go. The test itself never asks for a language change.
        GameRoot.publishAnalytics();
        var services = new SceneObject("AppServices");
        services.addComponent<SynchronousNotificationCenter>();
        services.addComponent<LocalizationManager>();
        _host.step();
        Assert.Equal(new[] { Language.ENG_US_UK_LANG_ID + "___LANGUAGE_CHANGED_KEY" }, _reports.first);
    }

    [Fact]
    public void the_rating_prompt_reports_through_the_facade()
    {
        using var f = new RatingFixture();
        // This recorder is installed after the fixture is set up, and the assertion reads it
        // instead of the one in the field.
        var reports = RecordingAnalytics.install();
        GameRoot.publishAnalytics();
        f.startSession();
        iRate.redirectToStoreRatingPage();
        Assert.Contains("STORE_REVIEW_PAGE_VISITED", reports.first);
    }
}

/// <summary>A whole game played as a player does leaves its reports in the local analytics log.</summary>
public sealed class AnalyticsLogTests
{
    /// <summary>
    /// Keeps the lines that contain the marker and returns the text after its first occurrence. The
    /// markers include their surrounding spaces, so a result begins directly with the event name.
    /// </summary>
    private static string[] reportsOf(IReadOnlyList<string> lines, string marker) =>
        lines.Where(l => l.Contains(marker, StringComparison.Ordinal)).Select(l => l[(l.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..]).ToArray();

    [Fact]
    public void a_whole_game_is_in_the_local_log_under_distinct_names()
    {
        using var g = new GameSession(seed: 11);
        using var folder = new TemporaryDataFolder();
        g.host.step();
        Assert.True(FirebaseManager.isFirebaseAvailable(), "the start-up check passes on this machine");
        g.startAndWaitForFirstGrid();
        // Two cleared rounds followed by a loss give COUNT=2 in the last expected report; the lost
        // grid adds nothing.
        g.clearRound();
        g.clearRound();
        g.loseGame();

        var lines = LocalAnalyticsLog.readLines();
        // Language reports are filtered out of both lists, which leaves only what the game itself
        // sent.
        var services = reportsOf(lines, " services event ").Where(s => !s.Contains("LANGUAGE_CHANGED_KEY", StringComparison.Ordinal)).ToArray();
        var firebase = reportsOf(lines, " firebase event ").Where(s => !s.Contains("LANGUAGE_CHANGED_KEY", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[]
        {
            "TOTAL_GAMES",
            "STORY_MODE:DEFAULT:TAP_ON_START_BUTTON",
            $"{GameSession.world.getWorldId()}:TOTAL_GAMES",
            "NORMAL_MAIN_GAME_STARTED",
            "STORY_MODE:DEFAULT:NUM_GRIDS_IN_ONE_GAME {COUNT=2}",
        }, services);
        // Equal lengths show that no game report was missed by the second service.
        Assert.Equal(services.Length, firebase.Length);
        // Every event keeps a name of its own at the second service, within its length.
        var shortNames = firebase.Select(s => s.Split(' ')[0]).ToArray();
        // Splitting at the space drops the parameters. The names are compared by how many differ,
        // because their text may change on the way to the second service.
        Assert.Equal(services.Select(s => s.Split(' ')[0]).Distinct().Count(), shortNames.Distinct().Count());
        Assert.All(shortNames, n => Assert.True(n.Length <= Analytics.FIREBASE_MAX_KEY_LENGTH, n));
    }
}
