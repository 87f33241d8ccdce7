/*
 * Uses the aids in real seeded games and checks their counts, looks, effects and the stock left
 * afterwards. Most tests go through session(), which sets stock and boosters before the scene
 * opens, then wait for the first grid, tap an aid with use() and clear or lose the round. The
 * aids, the clock and the statistics are reached through statics of GameSession, so they belong to
 * the session open at the time. One aid at a time may be in progress, and several tests rest on
 * that shared state being let go when the grid is cleared. A few tests at the end check the
 * counting rules directly.
 */
using Tavolin.Economy;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.Game.Aids;
using Tavolin.Rules.Core;
using Tavolin.Statistics;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>The four aids used in real seeded rounds: their start counts, effects, looks and the stock they use up.</summary>
public class AidTests
{
    /// <summary>A game whose player holds <paramref name="stock"/> of every aid, with the given boosters in use.</summary>
    private static GameSession session(int stock = StatisticsManager.DEFAULT_INITIAL_COUNT_GIVEN_TO_PLAYER_AT_START, int seed = 3, params (BOOSTER_TYPE, float)[] boosters)
    {
        // The scene stays closed until boosters and stock are in place, because the aids take
        // their start counts from them when it opens.
        var g = new GameSession(seed: seed, openScene: false);
        BoosterManager.quantities.publish(new OwnedBoosters(boosters));
        var shop = StatisticsManager.currentStatisticsManager!.shopStatistics;
        // The shop keeps a net change and not the stock itself, which is the initial count plus
        // that change. A stock of 0 is therefore stored as minus the initial count.
        foreach (var type in Enum.GetValues<POWERUP_TYPE>())
            shop.powerUpsEarnedOrBurnedInGame[type] = stock - StatisticsManager.DEFAULT_INITIAL_COUNT_GIVEN_TO_PLAYER_AT_START;
        g.open();
        return g;
    }

    /// <summary>
    /// These shortcuts look the aid up on each access, so they do not hold on to objects of an
    /// earlier session.
    /// </summary>
    private static TimeFreezePowerUp freeze => flow.timeFreezePowerUp!;
    private static TimeAddPowerUp timeAdd => flow.timeAddPowerUp!;
    private static TwoHintsPowerUp hints => flow.twoHintsPowerUp!;
    private static TwoChancesPowerUp chances => flow.twoChancesPowerUp!;
    private static BasePowerUp[] all => new BasePowerUp[] { freeze, timeAdd, hints, chances };

    /// <summary>
    /// Taps the button and runs one frame for the tap to take effect. It does not check that the
    /// aid was accepted, so tests use it for refused taps too.
    /// </summary>
    private static void use(GameSession g, BasePowerUp aid)
    {
        g.tap(aid.powerupButton!);
        g.host.step();
    }

    private static string countText(int n) => TextUtil.getNumericTextWithCorrectFontTag(n);

    /// <summary>
    /// At most one unit can be brought into a game, whatever the stock or the two free units. A
    /// free unit is spent before the player's own, so a stock of 1 with the booster is still 1
    /// after a use, while a stock of 3 without it drops to 2.
    /// </summary>
    public static TheoryData<int, BOOSTER_TYPE?, int, bool, int> START_COUNTS => new()
    {
        // stock, free-units booster (2 units), count at start, shown in the free-units colour, net change after one use
        { 3, null, 1, false, -1 },
        { 2, null, 1, false, -1 },
        { 0, BOOSTER_TYPE.FREE_UNITS_OF_TIME_FREEZE_AID_PER_GAME_BOOST, 1, true, 0 },
        { 1, BOOSTER_TYPE.FREE_UNITS_OF_TIME_FREEZE_AID_PER_GAME_BOOST, 1, true, 0 },
    };

    [Theory]
    [MemberData(nameof(START_COUNTS))]
    public void a_game_starts_with_at_most_one_unit_and_one_use_changes_the_stock_by_the_net_amount(int stock, BOOSTER_TYPE? free, int start, bool freeColour, int net)
    {
        // The seed has to be written out in the first call because the boosters follow it as
        // params.
        using var g = free is { } booster ? session(stock, 3, (booster, 2f)) : session(stock);
        string label = $"stock {stock}, free {free}";
        Assert.Equal(start, freeze.availableCount);
        Assert.Equal(countText(start), freeze.countDisplayGUI!.text);
        var colour = freeColour ? BasePowerUp.COUNT_TEXT_COLOR_WITH_SYSTEM_GIVEN_AIDS : BasePowerUp.COUNT_TEXT_COLOR_WITHOUT_SYSTEM_GIVEN_AIDS;
        Assert.True(colour == freeze.countDisplayGUI.color, label);
        Assert.True(colour == freeze.countDisplayBorder!.color, label);
        // The statistics note the start count when the game is set up, before any aid is used.
        Assert.Equal(start, stats.powerUpsCountAtStartOfGame[POWERUP_TYPE.TIME_FREEZE]);

        g.startAndWaitForFirstGrid();
        use(g, freeze);
        Assert.Equal(0, freeze.availableCount);
        // The net change is settled at the end of the game, so the game is lost before it is read.
        g.loseGame();
        Assert.Equal(net, stats.getPowerUpsEarnedOrBurned(POWERUP_TYPE.TIME_FREEZE));
        Assert.Equal(stock + net, StatisticsManager.currentStatisticsManager!.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TIME_FREEZE));
        // An aid left unused changes nothing.
        Assert.Equal(0, stats.getPowerUpsEarnedOrBurned(POWERUP_TYPE.TIME_ADD));
    }

    [Fact]
    public void without_stock_or_free_units_every_aid_is_faded_without_its_button_and_a_tap_spends_nothing()
    {
        using var g = session(stock: 0);
        g.startAndWaitForFirstGrid();
        foreach (var aid in all)
        {
            Assert.False(aid.isPowerUpEnabled, aid.GetType().Name);
            Assert.False(aid.powerupButton!.sceneObject.activeSelf);
            foreach (var graphic in aid.getComponentsInChildren<Graphic>())
                Assert.Equal(BasePowerUp.DISABLED_ALPHA, graphic.color.a);
            g.tap(aid.powerupButton!);
            // Calls the aid directly as well, since a hidden button could refuse the tap by
            // itself. The aid must refuse the use on its own account.
            aid.usePowerUp();
            Assert.Equal(0, aid.usageCounter);
        }
        // A refused use must not leave an aid marked as in progress, which would block the others,
        // nor stop the clock.
        Assert.False(BasePowerUp.isPowerUpInProgress);
        Assert.True(timer.isTimerUpdating);
    }

    [Fact]
    public void while_one_aid_runs_the_others_look_unavailable_and_a_tap_on_one_is_refused_aloud_then_the_next_grid_frees_them()
    {
        using var g = session();
        g.startAndWaitForFirstGrid();
        use(g, freeze);
        var audio = g.host.platform.headlessAudio;
        foreach (var aid in new BasePowerUp[] { timeAdd, hints, chances })
        {
            Assert.True(aid.isBlockedByAnotherAid);
            Assert.False(aid.isPowerUpEnabled, aid.GetType().Name);
            foreach (var graphic in aid.getComponentsInChildren<Graphic>())
                Assert.Equal(BasePowerUp.DISABLED_ALPHA, graphic.color.a);
            // Emptied for each aid, so the error sound found below belongs to this tap and not to
            // the one before.
            audio.oneShots.Clear();
            g.tap(aid.powerupButton!);
            g.host.step();
            Assert.Contains(audio.oneShots, s => s.clip == Tavolin.Foundation.Audio.AudioManager.ERROR_CLIP);
            Assert.Equal(0, aid.usageCounter);
            // The refused tap costs nothing: the unit is still there for the next grid.
            Assert.Equal(1, aid.availableCount);
        }
        Assert.True(freeze.isPowerUpEnabled, "the aid in use keeps its look");

        // Clearing the grid ends the freeze, and with it the block on the other three.
        g.clearRound();
        foreach (var aid in new BasePowerUp[] { timeAdd, hints, chances })
        {
            Assert.True(aid.isPowerUpEnabled, aid.GetType().Name);
            foreach (var graphic in aid.getComponentsInChildren<Graphic>())
                Assert.Equal(1f, graphic.color.a);
        }
        use(g, hints);
        Assert.True(hints.isPowerUpCurrentlyInUse());
    }

    [Fact]
    public void time_freeze_stops_the_clock_for_the_rest_of_the_grid_and_the_next_grid_runs_its_own_clock()
    {
        using var g = session();
        g.startAndWaitForFirstGrid();
        // Lets some time run off first, so the clock is stopped partway and not at its full time.
        g.host.advance(0.5f);
        use(g, freeze);
        // Read after the aid has taken effect, as the value the clock must still show later.
        float left = timer.timeLeft();
        Assert.False(timer.isTimerUpdating);
        Assert.True(freeze.isPowerUpCurrentlyInUse());
        Assert.True(freeze.inUseIndicator!.sceneObject.activeSelf);
        Assert.Equal(countText(0), freeze.countDisplayGUI!.text);
        Assert.Equal(1, stats.powerUpsUsed[POWERUP_TYPE.TIME_FREEZE]);

        // Waits longer than the whole time of the grid, so a clock that was still running would
        // have run out.
        g.host.advance(timer.getMaxTime() + 2f);
        Assert.Equal(left, timer.timeLeft());
        Assert.True(game.acceptGridButtonsInput, "a frozen grid waits for its swipe");
        // The clock itself shows it holds: its fill iced over with the frost badge at its end, drawn over the world's colour.
        var drawn = frozenDraws(g);
        Assert.True(drawn.ice is { } ice && ice == (Color32)ScreenPalette.FROST, $"the frozen fill is drawn in {drawn.ice}");
        Assert.True(drawn.badge, "the frost badge is drawn");
        Assert.Equal(ScreenPalette.SKY_FILL, timer.timerText!.color);

        g.clearRound();
        // The next frame draws neither ice nor badge, so the frozen look goes together with the
        // freeze.
        Assert.Equal((null, false), frozenDraws(g));
        Assert.Equal(ScreenPalette.INK, timer.timerText.color);
        Assert.False(freeze.inUseIndicator.sceneObject.activeSelf);
        Assert.False(BasePowerUp.isPowerUpInProgress);
        // The aid is no longer in use but stays disabled, because its only unit is spent.
        Assert.False(freeze.isPowerUpEnabled);
        Assert.True(timer.isTimerUpdating);
    }

    [Fact]
    public void a_whole_game_clock_frozen_for_one_grid_runs_unfrozen_at_the_next()
    {
        // In this mode one clock runs on across the grids, so the freeze has to be lifted from it;
        // no new clock comes with the next grid to hide one left behind.
        using var g = new GameSession(seed: 3, mode: GAME_MODE.BURST_MODE);
        g.startAndWaitForFirstGrid();
        use(g, freeze);
        Assert.True(timer.isFrozen);
        // The cast makes the colour nullable, so that both tuples have the same type.
        Assert.Equal(((Color32?)ScreenPalette.FROST, true), frozenDraws(g));
        g.clearRound();
        Assert.True(timer.isTimerUpdating);
        Assert.False(timer.isFrozen);
        Assert.Equal((null, false), frozenDraws(g));
    }

    // The frozen fill's colour and whether the badge was drawn, from the last frame's draws.
    private static (Color32? ice, bool badge) frozenDraws(GameSession g)
    {
        // Runs one frame so that the draws show the present state. Where the clock is running,
        // this also takes a frame off it.
        g.host.step();
        var look = timer.sceneObject.find("Fill/Frozen Look")!;
        var iceMesh = look.getComponent<Tavolin.Foundation.Shapes.UIRoundedRect>()!.mesh;
        var badgeMesh = look.find("Frost Badge")!.getComponent<Tavolin.Foundation.Shapes.UICircle2>()!.mesh;
        // Stays null when no draw uses the ice mesh, which is how callers tell a hidden fill from
        // a coloured one.
        Color32? ice = null;
        bool badge = false;
        foreach (var r in g.host.lastFrame)
        {
            // Draws are matched by mesh instance, not by look. The colour is that of the first
            // vertex times the tint of the draw, so a fade or tint applied to the fill shows up in
            // it.
            if (ReferenceEquals(r.mesh, iceMesh)) ice = (Color)iceMesh.colorSpan[0] * r.tint;
            if (ReferenceEquals(r.mesh, badgeMesh)) badge = true;
        }
        return (ice, badge);
    }

    [Fact]
    public void time_add_puts_ten_seconds_on_both_the_grid_time_and_the_time_left()
    {
        using var g = session();
        // The label is already filled in before the game starts, and the seconds on it must match
        // the 10 added below.
        Assert.Equal(TextUtil.getNumericTextWithCorrectFontTag(10) + " " + LocalizationManager.getLocalizedTextWrappedInCorrectFont("sec"), timeAdd.timeAddedTextGUI!.text);
        g.startAndWaitForFirstGrid();
        float max = timer.getMaxTime(), left = timer.timeLeft();
        use(g, timeAdd);
        Assert.Equal(max + 10f, timer.getMaxTime());
        // The clock goes on running during the frame in use(), so the time left may fall short of
        // the full 10 seconds by up to 0.1.
        Assert.InRange(timer.timeLeft(), left + 10f - 0.1f, left + 10f);
        Assert.True(timer.isTimerUpdating);
    }

    [Fact]
    public void two_chances_lets_a_wrong_first_swipe_be_retried_on_the_same_grid_but_not_a_wrong_second_one()
    {
        using var g = session();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        string swipe = LocalizationManager.getLocalizedTextWrappedInCorrectFont("powerup.swipe");
        // At rest the label offers the number of swipes, 2 here. In use it counts them as spent
        // out of allowed, 0 / 2 and then 1 / 2.
        Assert.Equal(countText(2) + " " + swipe, chances.numSwipesTextGUI!.text);
        float max = timer.getMaxTime();
        use(g, chances);
        Assert.Equal(countText(0) + " / " + countText(2), chances.numSwipesTextGUI.text);
        // The aid also puts one second on the time of the grid.
        Assert.Equal(max + 1f, timer.getMaxTime());
        // Kept to compare by reference after the wrong swipe: the same rule object means that the
        // grid was kept and not replaced by a new one.
        var rule = grid.operatorCombination;

        g.swipeWrongLine();
        Assert.Equal(countText(1) + " / " + countText(2), chances.numSwipesTextGUI.text);
        Assert.True(g.waitForGrid(3f), "the grid should take swipes again after the wrong answer's animation");
        Assert.Same(rule, grid.operatorCombination);
        // The first wrong swipe must pass without the offer to continue, which a wrong answer
        // otherwise brings up.
        Assert.Equal(0, game.continueOfferRequestCount);
        Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, state);
        Assert.True(timer.isTimerUpdating);

        g.swipeWrongLine();
        // The offer comes some frames after the swipe, so the test waits for it, for at most 5
        // seconds.
        g.host.runUntil(() => game.continueOfferRequestCount > 0, 5f);
        Assert.Equal(1, game.continueOfferRequestCount);
        // With both swipes gone the aid resets itself, so its label offers 2 swipes again.
        Assert.Equal(countText(2) + " " + swipe, chances.numSwipesTextGUI.text);
        Assert.False(chances.isPowerUpCurrentlyInUse());
    }

    [Fact]
    public void two_chances_spent_on_a_right_first_swipe_clears_the_grid_and_resets()
    {
        using var g = session();
        g.startAndWaitForFirstGrid();
        use(g, chances);
        g.clearRound();
        Assert.Equal(1, stats.numGridsCleared);
        // At -1 no swipes are being counted. The right answer resets the aid even though one of
        // its two swipes was left.
        Assert.Equal(-1, chances.currentAvailableOpportunities);
        Assert.False(BasePowerUp.isPowerUpInProgress);
    }

    /// <summary>
    /// float.MinValue stands for no booster and gives the default of 2 lines; other quantities are
    /// the number of lines, the right one included.
    /// </summary>
    public static TheoryData<float, int> HINT_COUNTS => new()
    {
        // hint-options booster quantity, lines marked
        { float.MinValue, 2 },
        { 1f, 1 },
        { 2f, 2 },
        { 3f, 3 },
    };

    [Theory]
    [MemberData(nameof(HINT_COUNTS))]
    public void two_hints_marks_the_right_line_and_the_rest_are_distinct_decoys(float quantity, int lines)
    {
        using var g = session(boosters: (BOOSTER_TYPE.REDUCE_HINT_OPTIONS_IN_HINT_AID_BOOST, quantity));
        // Small grids may have too few lines to mark, so rounds are cleared until rows plus
        // columns less one reaches the number wanted. Three marks need a sum of at least 4, as a 2
        // by 2 grid has.
        g.startAndWaitForFirstGrid();
        while (grid.numRowsInGrid + grid.numColumnsInGrid - 1 < lines) g.clearRound();
        Assert.Equal(countText(lines) + " " + LocalizationManager.getLocalizedTextWrappedInCorrectFont("powerup.hint"), hints.numHintsTextGUI!.text);
        float max = timer.getMaxTime();
        // Read before the aid is used and after any extra rounds, so it is the answer of the grid
        // being marked.
        var answer = g.correctLine;
        use(g, hints);

        var markers = flow.gridAnimationController!.hintMarkerParentContainer!;
        Assert.Equal(lines, markers.childCount);
        // Flattens the lists kept per direction into pairs of direction and index, one for each
        // marked line.
        var marked = hints.markedLines.SelectMany(p => p.Value.Select(i => (direction: p.Key, index: i))).ToList();
        Assert.Equal(lines, marked.Count);
        // The answer is either a row or a column, and NO_LINE in the row number means that it is a
        // column.
        bool rightIsRow = answer.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE;
        int rightIndex = rightIsRow ? answer.correctRowNum : answer.correctColNum;
        Assert.Contains((answer.correctSwipeDirection, rightIndex), marked);
        // Only the exact answer is taken out here. The same line swiped the other way would stay
        // among the decoys, to be caught in the loop below.
        var decoys = marked.Where(m => !(m.direction == answer.correctSwipeDirection && m.index == rightIndex)).ToList();
        Assert.Equal(lines - 1, decoys.Count);
        foreach (var (direction, index) in decoys)
        {
            // A row may be marked in either direction, so both count as a row. With row 1 from
            // left to right as the answer, row 1 from right to left is no valid decoy.
            bool row = direction is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;
            Assert.False(row == rightIsRow && index == rightIndex, $"the right line came back as a decoy ({direction} {index})");
            if (!row) Assert.Equal(SwipeDirection.TOP_TO_BOTTOM, direction);
        }
        // Reduces each decoy to column or row plus index, so one row marked in both directions
        // counts once and fails the comparison.
        Assert.Equal(decoys.Count, decoys.Select(d => (d.direction is SwipeDirection.TOP_TO_BOTTOM, d.index)).Distinct().Count());
        Assert.Equal(max + 1f, timer.getMaxTime());

        // The marks belong to one grid, so both the list and the markers on screen must be gone
        // when the next one comes.
        g.clearRound();
        Assert.Empty(hints.markedLines);
        Assert.Equal(0, markers.childCount);
    }

    [Fact]
    public void a_second_aid_tapped_while_one_is_active_does_nothing()
    {
        using var g = session();
        g.startAndWaitForFirstGrid();
        // Time add is in progress until the grid is cleared, although its seconds are added at
        // once; that is why the freeze after it is refused.
        use(g, timeAdd);
        float max = timer.getMaxTime();
        use(g, freeze);
        Assert.Equal(1, freeze.availableCount);
        Assert.True(timer.isTimerUpdating);
        Assert.Equal(max, timer.getMaxTime());
        Assert.Same(timeAdd, BasePowerUp.currentPowerUpInProgress);
        // The refused aid must not be counted as used in the statistics either.
        Assert.Equal(1, stats.totalPowerUpsUsedInGame());
    }

    [Fact]
    public void aids_are_shut_outside_a_ready_grid_before_the_start_while_the_answer_is_judged_and_after_game_over()
    {
        using var g = session();
        // The game is ready but not started, so there is no grid yet on which an aid could work.
        g.host.runUntil(() => state == GAME_STATE.GAME_READY_TO_START, 5f);
        use(g, freeze);
        Assert.Equal(0, freeze.usageCounter);

        g.startAndWaitForFirstGrid();
        Assert.True(BasePowerUp.allowPowerUpUsage);
        // The swipe shuts the aids at once, while its answer is still being judged, so no unit can
        // be spent on a grid that is already decided.
        g.swipeCorrectLine();
        Assert.False(BasePowerUp.allowPowerUpUsage);
        use(g, freeze);
        Assert.Equal(0, freeze.usageCounter);

        // Waits for the next grid, where the aids are open again, so the last refusal comes from
        // the end of the game and not from the swipe before.
        g.host.runUntil(() => game.acceptGridButtonsInput, 15f);
        g.loseGame();
        use(g, freeze);
        Assert.Equal(0, freeze.usageCounter);
    }

    [Fact]
    public void a_pause_shuts_the_aids_and_the_grid_laid_out_again_opens_them()
    {
        using var g = session();
        g.startAndWaitForFirstGrid();
        g.tap(flow.pauseButton!);
        Assert.False(BasePowerUp.allowPowerUpUsage);
        g.tap(flow.resumeGameButton!);
        // Resuming does not open the aids by itself; they come back once the grid is laid out and
        // takes swipes again.
        Assert.True(g.waitForGrid());
        Assert.True(BasePowerUp.allowPowerUpUsage);
        use(g, timeAdd);
        Assert.Equal(1, timeAdd.usageCounter);
    }

    [Theory]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_BURST_MODE, false)]
    [InlineData(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, true)]
    [InlineData(GAME_MODE.STORY_MODE, true)]
    [InlineData(GAME_MODE.ROUNDS_98, true)]
    public void time_add_is_left_out_of_the_timed_daily_challenge_whatever_its_count(GAME_MODE mode, bool offered)
    {
        using var g = session();
        // The mode is changed in the statistics of an open game, and the toggle below makes each
        // aid judge its state anew.
        stats.currentGameMode = mode;
        foreach (var aid in all)
        {
            aid.toggleEnableDisablePowerup();
            Assert.Equal(aid is TimeAddPowerUp ? offered : true, aid.isPowerUpEnabled);
        }
        // The unit is still there, so it is the mode and not an empty count that shuts the aid.
        Assert.Equal(1, timeAdd.availableCount);
    }

    /// <summary>
    /// The rows fit one rule: bonus units less the uses beyond the free ones, but not below minus
    /// the stock brought in. Two uses with one bonus unit and one unit brought give 1 - 2 = -1.
    /// Three uses with one unit brought would give -3 and stop at -1. A negative stock brought in
    /// burns nothing.
    /// </summary>
    public static TheoryData<int, int, int, int, int> NET_CHANGES => new()
    {
        // uses, free units, bonus units, stock brought in, net change
        { 0, 0, 0, 1, 0 },
        { 1, 0, 0, 1, -1 },
        { 1, 2, 0, -1, 0 },
        { 2, 1, 0, 0, 0 },
        { 0, 0, 2, 1, 2 },
        { 2, 0, 1, 1, -1 },
        { 3, 0, 0, 1, -1 },
    };

    [Theory]
    [MemberData(nameof(NET_CHANGES))]
    public void the_net_change_spends_free_units_first_and_never_burns_more_stock_than_was_brought_in(int uses, int free, int bonus, int brought, int net)
    {
        using var g = session();
        var aid = freeze;
        // The counters are set by hand, because a game with the default limit of one unit would
        // not reach rows such as three uses.
        aid.systemGivenPowerupsCount = free;
        aid.bonusRecievedPowerupsCount = bonus;
        aid.userEarnedPowerupsBeingUsedInGameCount = brought;
        aid.availableCount = 5;
        aid.usageCounter = uses;
        Assert.Equal(net, aid.getUserEarnedOrBurnedPowerUpsUsedInCurrentGame());
    }

    [Fact]
    public void a_bonus_unit_brings_a_disabled_aid_back_with_four_hops()
    {
        using var g = session(stock: 0);
        g.startAndWaitForFirstGrid();
        var rect = hints.rectTransform;
        // Kept from before the hops, since the button must land exactly where it started.
        var min = rect.anchorMin;
        hints.bonusRecieved(1);
        Assert.True(hints.isPowerUpEnabled);
        Assert.Equal(1, hints.availableCount);
        g.host.advance(0.1f);
        Assert.True(rect.anchorMin.Y > min.Y, "the button should be up in the air");
        g.host.advance(0.8f);
        Assert.Equal(min, rect.anchorMin);
        use(g, hints);
        g.loseGame();
        // The unit used was the bonus unit, so gain and use cancel out and the empty stock does
        // not go below 0.
        Assert.Equal(0, stats.getPowerUpsEarnedOrBurned(POWERUP_TYPE.TWO_HINT));
    }

    /// <summary>
    /// float.MinValue means that no booster is owned, which gives the default limit and no free
    /// units. A quantity of 0 is a real value and sets the limit to 0, and 3.9 is cut to 3, not
    /// rounded to 4.
    /// </summary>
    [Theory]
    [InlineData(float.MinValue, BasePowerUp.DEFAULT_MAX_COUNT, 0)]
    [InlineData(0f, 0, 0)]
    [InlineData(3.9f, 3, 3)]
    public void booster_quantities_become_counts_by_truncation_and_none_gives_the_defaults(float quantity, int limit, int free)
    {
        Assert.Equal(limit, BasePowerUp.getEffectiveMaxUseCountInOneGame(quantity));
        Assert.Equal(free, BasePowerUp.getEffectiveSystemGivenPowerupsCountInOneGame(quantity));
    }

    [Fact]
    public void a_booster_rung_gives_its_truncated_quantity_and_a_missing_one_the_rung_defaults()
    {
        // The 3.7 must come out as 3 in all five counts, since rounding would give 4.
        var rung = new Upgrade("3", 3.7f, 0, 2);
        Assert.Equal((3, 3, 3, 3, 3), (BasePowerUp.getEffectiveMaxUseCountInOneGame(rung), BasePowerUp.getEffectiveSystemGivenPowerupsCountInOneGame(rung),
            TimeAddPowerUp.getTimeToBeAdded(rung), TwoChancesPowerUp.getMaxNumOpportunites(rung), TwoHintsPowerUp.getNumHints(rung)));
        // Without a rung the counts differ by aid: no seconds and no free units, but still 2
        // swipes and 2 hints.
        Assert.Equal((BasePowerUp.DEFAULT_MAX_COUNT, 0, 0, 2, 2), (BasePowerUp.getEffectiveMaxUseCountInOneGame((Upgrade?)null), BasePowerUp.getEffectiveSystemGivenPowerupsCountInOneGame((Upgrade?)null),
            TimeAddPowerUp.getTimeToBeAdded((Upgrade?)null), TwoChancesPowerUp.getMaxNumOpportunites((Upgrade?)null), TwoHintsPowerUp.getNumHints((Upgrade?)null)));
    }

    [Fact]
    public void in_a_game_without_owned_upgrades_the_aids_give_the_first_rungs()
    {
        // Opened without session(), so no booster list is published by the test. Time add then
        // gives 10 seconds, where a missing rung would give 0.
        using var g = new GameSession(seed: 3);
        Assert.Equal((10, 2, 2, 0), (TimeAddPowerUp.getTimeToBeAdded(), TwoChancesPowerUp.getMaxNumOpportunites(), TwoHintsPowerUp.getNumHints(), timeAdd.getMinStartCountInOneGame()));
        Assert.Equal(1, timeAdd.availableCount);
    }

    [Fact]
    public void every_aid_has_its_name()
    {
        using var g = session();
        foreach (var type in Enum.GetValues<POWERUP_TYPE>())
            Assert.False(string.IsNullOrEmpty(BasePowerUp.getPowerUpName(type)), type.ToString());
        // The loop above found a name for each defined kind, so the null here shows that 5 is not
        // one of them and that an unknown kind gets null instead of an exception.
        Assert.Null(BasePowerUp.getPowerUpName((POWERUP_TYPE)5));
    }
}
