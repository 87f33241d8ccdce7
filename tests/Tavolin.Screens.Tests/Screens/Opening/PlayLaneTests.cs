/*
 * Taps the lanes of each edition's opening screen and checks which game, challenge or stage
 * starts, or why none does. A test prepares saved progress, stages and the clock in the callback
 * that runs before the screen opens, because the lanes take their labels, locks and check marks
 * from that state. It then taps a lane, waits for the main-game scene to slide in, and reads the
 * result from the settings, the current world and the navigator. Rounds lanes are locked for a new
 * player, so tests that play them mark the tutorials as seen first.
 */
using Microsoft.Extensions.Time.Testing;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Stages;
using Tavolin.Tests.Worlds;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.Screens.Opening;

/// <summary>The opening screen of each edition, tapped as a new player taps it.</summary>
public class PlayLaneTests
{
    private const string ROUNDS = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
    private const string NUMBERS = ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID;
    private const string SHAPES = ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID;
    private const string WORDS = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;

    /// <summary>
    /// Pairs each rounds lane with the mode its tap must set; the 100 lane runs as the story mode.
    /// </summary>
    public static TheoryData<string, GAME_MODE> roundsLanes => new()
    {
        { "100", GAME_MODE.STORY_MODE },
        { "98", GAME_MODE.ROUNDS_98 },
        { "99", GAME_MODE.ROUNDS_99 },
    };

    [Theory]
    [MemberData(nameof(roundsLanes))]
    public void a_rounds_lane_slides_its_game_in_over_the_opening_screen(string lane, GAME_MODE mode)
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: OpeningScreenHost.seenTheTutorials);
        var lanes = g.lanes;
        // The switch's default arm covers the 99 lane, so a new row in the data needs its own arm
        // here or it would tap that lane.
        g.tapLane(lane switch { "100" => lanes.rounds100GameButton, "98" => lanes.rounds98GameButton, _ => lanes.rounds99GameButton });
        Assert.True(g.waitForMainGame(), $"the {lane} lane's game should slide in");
        Assert.Equal(mode, Settings.currentGameMode);
        Assert.True(GameSession.world.isGameModeAllowed(mode), $"{GameSession.world.getWorldId()} is not a world of {mode}");
        // Once the game is in, both halves of the opening screen are switched off, no dialog is
        // open, and the navigator holds a single screen.
        Assert.False(g.navigator.openingScreenMovingPartsContainer!.activeSelf);
        Assert.False(g.navigator.openingScreenStaticPartsContainer!.activeSelf);
        Assert.Equal(0, g.dialogsShowing);
        Assert.Single(g.navigator.currentScreens);
    }

    [Fact]
    public void the_marathon_started_from_its_lane_plays_its_first_round()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: OpeningScreenHost.seenTheTutorials);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        g.tapStart();
        Assert.True(g.waitForGrid(), "the first grid should take swipes");
        Assert.IsType<Round100_World>(GameSession.world);
        g.clearRound();
        // The count is one after a single cleared round, so the cleared grid was the marathon's
        // first.
        Assert.Equal(1, GameSession.stats.numGridsCleared);
    }

    [Theory]
    [InlineData(DAILY_CHALLENGE_NUMBER.CHALLENGE_1)]
    [InlineData(DAILY_CHALLENGE_NUMBER.CHALLENGE_2)]
    public void a_daily_lane_starts_the_days_challenge_of_its_number(DAILY_CHALLENGE_NUMBER challenge)
    {
        // A fixed day, so the challenge started does not depend on the day the test runs.
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () =>
        {
            // Both steps belong in the callback: the tutorials open the lanes, and the clock must
            // be set before the screen first asks for the day.
            OpeningScreenHost.seenTheTutorials();
            TestClock.install(new DateTime(2026, 12, 27, 9, 0, 0));
        });
        g.tapLane(challenge == DAILY_CHALLENGE_NUMBER.CHALLENGE_1 ? g.lanes.dailyChallengeButton : g.lanes.dailyChallenge2Button);
        g.host.advance(1f);
        Assert.Equal(challenge, Settings.currentChallengeNumber);
        Assert.NotNull(g.mainGameScene);
        var world = Assert.IsAssignableFrom<Tavolin.Worlds.DailyChallenges.BaseDailyChallengeWorld>(WorldsManager.currentWorldsManager!.currentWorldInProgress);
        // The number is checked on the world as well as in the settings, since the two lanes could
        // start the same challenge while the setting alone looked right.
        Assert.Equal(challenge, world.challengeNumber);
        Assert.True(Settings.isCurrentGameModeDailyChallenge());
    }

    /// <summary>The world the lane's tap started, once the main-game scene has slid in.</summary>
    private static BaseDailyChallengeWorld startedChallenge(OpeningScreenHost g, PlayGroupButton? lane)
    {
        g.tapLane(lane);
        // Waiting comes before reading the world, so callers get the world of the game that has
        // actually arrived.
        Assert.True(g.waitForMainGame(), "the challenge's game should slide in");
        return Assert.IsAssignableFrom<BaseDailyChallengeWorld>(WorldsManager.currentWorldsManager!.currentWorldInProgress);
    }

    // The challenges of 24 March 2026; far east and far west that local day falls on the 23rd and the 25th in universal time.
    [Theory]
    [InlineData(14, 0, 30, DAILY_CHALLENGE_NUMBER.CHALLENGE_1, "DC:HS:NT:CIR:2x:25:5000")]
    [InlineData(14, 13, 30, DAILY_CHALLENGE_NUMBER.CHALLENGE_2, "DC2:HS:NT:MAT:2_3_4:25:4900")]
    [InlineData(-11, 23, 30, DAILY_CHALLENGE_NUMBER.CHALLENGE_1, "DC:HS:NT:CIR:2x:25:5000")]
    [InlineData(-12, 12, 30, DAILY_CHALLENGE_NUMBER.CHALLENGE_2, "DC2:HS:NT:MAT:2_3_4:25:4900")]
    public void a_daily_lane_offers_the_challenge_of_the_local_date(int zoneHours, int hour, int minute, DAILY_CHALLENGE_NUMBER challenge, string worldId)
    {
        var today = new DateTime(2026, 3, 24);
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () =>
        {
            OpeningScreenHost.seenTheTutorials();
            // The clock gets a local time and its zone. In the first row 00:30 on the 24th at +14
            // is 10:30 on the 23rd in universal time; in the third, 23:30 at -11 is 10:30 on the
            // 25th. A date taken from universal time would pick another day's challenge.
            TestClock.install(today.AddHours(hour).AddMinutes(minute), TestClock.zone(zoneHours));
        });
        var world = startedChallenge(g, challenge == DAILY_CHALLENGE_NUMBER.CHALLENGE_1 ? g.lanes.dailyChallengeButton : g.lanes.dailyChallenge2Button);
        // The date is compared together with the id, as the id carries no date of its own.
        Assert.Equal((worldId, today), (world.getWorldId(), world.getChallengeDate().Date));
    }

    [Theory]
    [InlineData(14)]
    [InlineData(-11)]
    public void the_daily_lanes_turn_over_at_local_midnight_while_the_game_runs(int zoneHours)
    {
        var yesterday = new DateTime(2026, 3, 23);
        // Assigned inside the callback, which has run by the time the host is constructed; the
        // test keeps it to move time later.
        FakeTimeProvider clock = null!;
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () =>
        {
            OpeningScreenHost.seenTheTutorials();
            clock = TestClock.install(yesterday.AddHours(23).AddMinutes(58), TestClock.zone(zoneHours));
            // Marked after the clock is installed and before the screen opens, so the lane is
            // drawn with its check mark from the start.
            DailyChallengeManager.markDailyChallengeCompleted(yesterday, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        });
        var check = g.lanes.dailyChallengeButton!.completedCheckImageGO!;
        Assert.True(check.activeSelf, "the day's first challenge is done: its lane has the check mark");

        // Midnight passes with the opening screen up: the lane starts the new day's challenge.
        clock.Advance(TimeSpan.FromMinutes(3));
        // The clock went from 23:58 to 00:01, and the opening screen was not reopened in between.
        // The tap itself must therefore look up the date again.
        var world = startedChallenge(g, g.lanes.dailyChallengeButton);
        Assert.Equal(("DC:HS:NT:CIR:2x:25:5000", yesterday.AddDays(1)), (world.getWorldId(), world.getChallengeDate().Date));

        // Back home, the new day's challenge is not done yet.
        g.navigator.showHomeFromGameOver(true);
        g.host.advance(0.6f);
        Assert.False(check.activeSelf, "a new day's challenge has no check mark");
    }

    [Theory]
    [InlineData(NUMBERS, GAME_MODE.STAGES_NUM_SEARCH, "NUMBER_SEARCH")]
    [InlineData(SHAPES, GAME_MODE.STAGES_SHAPE_SEARCH, "SHAPE_SEARCH")]
    public void a_stage_edition_has_one_lane_that_starts_its_next_stage(string bundle, GAME_MODE mode, string worldId)
    {
        using var g = new OpeningScreenHost(bundle, beforeOpening: () =>
        {
            OpeningScreenHost.seenTheTutorials();
            // Three stages are set up and the first is completed, which leaves a next stage to
            // offer.
            StageCreationInfoManager.setStageKindsForWorld(worldId, TestStage.kinds(3));
            StageCreationInfoManager.markStageCompleted(0, StageCreationInfoManager.getStageCreationInfoForStageNumber(worldId, 0), worldId);
        });
        var lanes = g.lanes;
        // The other lanes are absent in a stage edition, not merely hidden, so code shared by the
        // editions has to allow for null here.
        Assert.Null(lanes.rounds98GameButton);
        Assert.Null(lanes.dailyChallengeButton);
        Assert.Single(lanes.laneRTsFromBottomToTop);
        // Stages are numbered from zero inside and from one on the label: with stage 0 completed
        // the lane says 2, and the world below reports 1.
        Assert.Equal("<uppercase>Start<size=40%>        </size>Stage<size=40%>        </size>2</uppercase>", lanes.rounds100GameButton!.textGUI!.text);
        g.tapLane(lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        Assert.Equal(mode, Settings.currentGameMode);
        Assert.Equal(1, ((BaseStageWorld)GameSession.world).currentStage);
    }

    [Fact]
    public void a_stage_lane_whose_last_stage_is_cleared_shows_its_check_mark_in_the_completion_colour()
    {
        const string W = "NUMBER_SEARCH";
        using var g = new OpeningScreenHost(NUMBERS, beforeOpening: () =>
        {
            StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(2));
            // Both stages are completed, 0 and 1, so no next stage is left and the lane counts as
            // finished.
            for (int s = 0; s < 2; s++) StageCreationInfoManager.markStageCompleted(s, StageCreationInfoManager.getStageCreationInfoForStageNumber(W, s), W);
        });
        var lane = g.lanes.rounds100GameButton!;
        Assert.True(lane.isMarkedCompleted);
        Assert.True(lane.completedCheckImageGO!.activeSelf);
        // The label takes the colour from the lanes' own setting, so a changed palette does not
        // break the test.
        Assert.Equal(g.lanes.completionColor, lane.textGUI!.color);
    }

    [Fact]
    public void a_stage_edition_without_stages_starts_nothing_and_keeps_its_opening_screen()
    {
        // An empty list of stages is a valid setup: the lane is still there to tap, but the tap
        // has nothing to start.
        using var g = new OpeningScreenHost(SHAPES, beforeOpening: () =>
            StageCreationInfoManager.setStageKindsForWorld(StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID, Array.Empty<Func<IStage>>()));
        g.tapLane(g.lanes.rounds100GameButton);
        // A second is given to the tap so that a scene or dialog arriving late would still be
        // noticed.
        g.host.advance(1f);
        Assert.Null(g.mainGameScene);
        Assert.True(g.navigator.baseScreen!.activeInHierarchy);
        Assert.Equal(0, g.dialogsShowing);
    }

    [Fact]
    public void the_help_button_of_a_rounds_lane_opens_the_help_panel_and_its_close_button_hides_it()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var lanes = g.lanes;
        Assert.False(lanes.helpTextScreenGO!.activeSelf);
        // The tutorials are not marked as seen here, so the help button has to work for a new
        // player too.
        g.tap(lanes.rounds98GameButton!.helpButton!);
        g.host.step();
        Assert.True(lanes.helpTextScreenGO.activeSelf);
        Assert.Equal(PlayButtonManager.getNumRoundsFormattedText(98), lanes.helpTextTitleGUI!.text);
        Assert.Contains("98 rounds of counting", lanes.helpTextContentGUI!.text);
        g.tap(lanes.helpTextCloseButton!);
        g.host.step();
        Assert.False(lanes.helpTextScreenGO.activeSelf);
        // Neither opening nor closing the help may count as a tap on the lane underneath.
        Assert.Null(g.mainGameScene);
    }

    [Fact]
    public void the_lanes_start_above_the_screen_and_drop_to_their_places()
    {
        using var host = new OpeningScreenHost(ROUNDS);
        var rt = host.lanes.rounds100GameButton!.rectTransform;
        // Resting anchors of the top lane, from the layout; after the drop it is back there.
        Assert.InRange(rt.anchorMax.Y, 0.6f, 0.63f);
        // Puts the lanes in their waiting place; the drop is played by the second call, so the two
        // must come in this order.
        host.lanes.prepareForGameStartUpAnimation();
        // Anchors are fractions of the parent's height, so 12 is far above the top edge at 1.
        Assert.True(rt.anchorMin.Y >= 12f, $"the lane should wait above the screen, at {rt.anchorMin.Y}");
        host.lanes.playStartupButtonAnimation();
        // After 0.6 seconds the drop must be over, with the lane back in the same range as before.
        host.host.advance(0.6f);
        Assert.InRange(rt.anchorMax.Y, 0.6f, 0.63f);
    }

    [Fact]
    public void the_rounds_lane_labels_are_number_and_rounds_with_the_marathon_in_bold()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        // The tags are part of the expected text. Bold is the one difference in style between this
        // label and the marathon's.
        Assert.Equal("<i>#98    <smallcaps>Rounds</smallcaps></i>", g.lanes.rounds98GameButton!.textGUI!.text);
        Assert.Equal("<b><i>#100    <smallcaps>Rounds</smallcaps></i></b>", g.lanes.rounds100GameButton!.textGUI!.text);
        Assert.Equal("<smallcaps>Daily Challenge</smallcaps> #2", g.lanes.dailyChallenge2Button!.textGUI!.text);
    }

    [Fact]
    public void disabling_a_lane_twice_fades_it_once_and_enabling_restores_it()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: OpeningScreenHost.seenTheTutorials);
        var lane = g.lanes.rounds99GameButton!;
        var body = lane.getComponent<Graphic>()!;
        // The starting alpha is remembered, as the faded and restored values are both measured
        // against it.
        float alpha = body.color.a;
        lane.disableButton();
        lane.disableButton();
        // From an alpha of 1 the lane fades to 0.2. If the second call faded it again it would be
        // 0.04, and enabling could then restore the wrong value.
        Assert.Equal(alpha * 0.2f, body.color.a, 4);
        Assert.False(lane.playButton!.interactable);
        Assert.False(lane.helpImageGO!.activeSelf);
        lane.enableButton();
        Assert.Equal(alpha, body.color.a, 4);
        Assert.True(lane.helpImageGO.activeSelf);
    }

    /// <summary>
    /// Each locked lane with the lane named in its note. The lanes open in a chain: 98 opens 99,
    /// and 99 opens the marathon and both daily challenges.
    /// </summary>
    public static TheoryData<string, string> lockedLanes => new()
    {
        { "99", "#98 Rounds" },
        { "100", "#99 Rounds" },
        { "daily 1", "#99 Rounds" },
        { "daily 2", "#99 Rounds" },
    };

    [Theory]
    [MemberData(nameof(lockedLanes))]
    public void a_tap_on_a_locked_lane_says_which_lane_opens_it_and_the_back_key_closes_the_note(string which, string opener)
    {
        // No tutorials are marked as seen, which is what leaves these lanes locked.
        using var g = new OpeningScreenHost(ROUNDS);
        var lanes = g.lanes;
        var lane = which switch
        {
            "99" => lanes.rounds99GameButton!,
            "100" => lanes.rounds100GameButton!,
            "daily 1" => lanes.dailyChallengeButton!,
            _ => lanes.dailyChallenge2Button!,
        };
        Assert.True(lane.isDisabled);
        // Taps the middle of the lane on the screen, as a finger would, so whatever lies on top
        // there receives it.
        g.host.tap(lane.rectTransform.screenRect.center);
        g.host.step();
        Assert.True(lanes.helpTextScreenGO!.activeSelf, $"a tap on the locked {which} lane says something");
        // The note borrows the lane's own label as its title, so the two texts must match, tags
        // included.
        Assert.Equal(lane.textGUI!.text, lanes.helpTextTitleGUI!.text);
        // The card's title is bold whichever lane it names.
        Assert.All(lanes.helpTextTitleGUI.layout.glyphs.Where(gl => !char.IsWhiteSpace((char)gl.codepoint)),
            gl => Assert.True((gl.style & Tavolin.Engine.Text.FontStyle.BOLD) != 0, $"'{(char)gl.codepoint}' of the {which} card's title is not bold"));
        // Removes the style tags so that the sentence is compared as the player reads it:
        // "<b>#98</b> Rounds" becomes "#98 Rounds".
        string note = System.Text.RegularExpressions.Regex.Replace(lanes.helpTextContentGUI!.text, "<[^>]*>", "");
        Assert.Equal($"Locked: play {opener} and finish its tutorial to open this lane.", note);
        Assert.Null(g.mainGameScene);
        // A locked tap explains and does nothing more: no game starts, and neither does a
        // tutorial.
        Assert.Null(g.navigator.currentRunningTutorialScene);
        g.pressBack();
        Assert.False(lanes.helpTextScreenGO.activeSelf);

        // Opened, the lane lets its taps through to its play button again.
        lane.enableButton();
        // The button that catches taps on a locked lane has to go away with the lock, or it would
        // keep taking them.
        Assert.False(lane.lockedTapButton!.sceneObject.activeSelf);
    }
}
