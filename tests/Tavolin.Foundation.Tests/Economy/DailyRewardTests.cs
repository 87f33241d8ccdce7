/*
 * Checks when the daily diamonds are paid and how many, by replaying program starts on a clock the
 * tests move. The constructor installs the clock, builds an economy fixture and notes the opening
 * balance. From then on session() restarts the program, runs some frames and returns how much the
 * balance rose, so _balance carries over from one session to the next. Tests change or replace
 * _clock between sessions to reach another day, hour or zone. The last test uses its own fixture
 * on a real database file, to see what has been written to it.
 */
using Microsoft.Extensions.Time.Testing;
using Tavolin.Economy;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;

namespace Tavolin.Tests.Economy;

/// <summary>The daily diamonds, session after session, on a clock the test sets.</summary>
public sealed class DailyRewardTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests swap in a clock in another zone or on an earlier day;
    /// session() installs whichever clock is held here.
    /// </summary>
    private FakeTimeProvider _clock = TestClock.at(new DateTime(2026, 5, 10, 9, 30, 0));
    private readonly EconomyFixture _f;
    /// <summary>
    /// The balance after the latest start, against which session() measures the next reward.
    /// </summary>
    private int _balance;

    public DailyRewardTests()
    {
        DateClock.current = _clock;
        _f = new EconomyFixture();
        _f.host.advance(1f);
        _balance = InGameCurrencyGlobal.currentCurrencyCount;
    }

    /// <summary>The program started again at the clock's time; the reward given by this session (0 for none), its box checked.</summary>
    private int session()
    {
        _f.restart();
        // Set after the restart and before any frame runs, so the frames below read the test's
        // clock, including one just swapped in.
        DateClock.current = _clock;
        _f.host.step(20);
        int given = InGameCurrencyGlobal.currentCurrencyCount - _balance;
        _balance = InGameCurrencyGlobal.currentCurrencyCount;
        var boxes = _f.inGameBoxes();
        // A reward must come with exactly one box naming the same amount, and a start without a
        // reward must show none. Asserting it here covers each session of the tests that use this
        // helper.
        if (given > 0) Assert.Equal(("Thank You!", $"Here are {given} free diamonds for today. Come back tomorrow for more!"), Assert.Single(boxes));
        else Assert.Empty(boxes);
        return given;
    }

    [Fact]
    public void the_first_session_gets_nothing_the_second_gets_25_and_a_second_claim_the_same_day_gets_nothing()
    {
        Assert.Equal(100, _balance);
        Assert.Empty(_f.inGameBoxes());
        Assert.Equal(25, session());
        Assert.Equal(25, EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.EARN_FREE_GIFT));
        // From 09:30 to 19:30, still 10 May, so the date has not changed.
        _clock.Advance(TimeSpan.FromHours(10));
        Assert.Equal(0, session());
    }

    [Fact]
    public void consecutive_days_climb_from_25_to_50_then_start_over_and_a_missed_day_starts_over()
    {
        var given = new List<int>();
        for (int day = 0; day < 8; day++)
        {
            given.Add(session());
            _clock.advanceDays(1);
        }
        // The step is 5 diamonds a day; the sixth day reaches 50 and the seventh begins again at
        // 25.
        Assert.Equal(new[] { 25, 30, 35, 40, 45, 50, 25, 30 }, given);
        // The loop already left the clock on 18 May. One more day makes it 19 May, so the 18th has
        // no session and 25 is paid where an unbroken streak would pay 35.
        _clock.advanceDays(1);
        Assert.Equal(25, session());
    }

    [Fact]
    public void a_reward_at_23_59_and_a_session_at_00_01_continue_the_streak()
    {
        _clock.setLocalNow(new DateTime(2026, 5, 10, 23, 59, 0));
        Assert.Equal(25, session());
        // Only two minutes pass, but the date becomes 11 May: the streak counts calendar days, not
        // 24-hour spans.
        _clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(30, session());
    }

    [Theory]
    [InlineData(14)]
    [InlineData(-11)]
    [InlineData(-12)]
    public void far_east_and_far_west_the_day_turns_at_local_midnight(int zoneHours)
    {
        // At +14 this is 09:30 on the 10th in universal time, and at -11 it is 10:30 on the 11th.
        // An hour later the universal date is unchanged, so counting by it would refuse the second
        // reward.
        _clock = TestClock.at(new DateTime(2026, 5, 10, 23, 30, 0), TestClock.zone(zoneHours));
        Assert.Equal(25, session());
        // An hour on it is the next day here, though still the same day in universal time: the streak goes on.
        _clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(30, session());
        // Late that evening it is still the same day here, though universal time has turned: nothing more.
        _clock.setLocalNow(new DateTime(2026, 5, 11, 23, 50, 0));
        Assert.Equal(0, session());
    }

    [Fact]
    public void midnight_passing_while_the_game_runs_gives_nothing_until_the_next_start_which_continues_the_streak()
    {
        _clock = TestClock.at(new DateTime(2026, 5, 10, 23, 58, 0), TestClock.zone(14));
        Assert.Equal(25, session());
        // Clears the box of the 25 diamonds, so that the empty check below speaks only of what
        // midnight brought.
        _f.closeBoxes();
        _clock.Advance(TimeSpan.FromMinutes(5));
        _f.host.advance(2f);
        Assert.Equal(_balance, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Empty(_f.inGameBoxes());
        Assert.Equal(30, session());
    }

    [Fact]
    public void a_clock_set_back_to_a_day_among_the_last_rewards_gives_nothing()
    {
        for (int day = 0; day < 3; day++)
        {
            session();
            _clock.advanceDays(1);
        }
        // The player turns the machine's clock back.
        _clock = TestClock.at(_clock.localNow().AddDays(-2));
        Assert.Equal(0, session());
    }

    [Fact]
    public void the_date_and_the_step_are_saved_in_the_same_save_as_the_diamonds()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tavolin-daily-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (var store = new SqlitePreferenceStore(Path.Combine(folder, "prefs.db")))
            {
                using var f = new EconomyFixture(store);
                // The first start pays nothing, so a second one is needed to bring 100 up to 125.
                f.restart();
                DateClock.current = _clock;
                f.host.step(20);
                Assert.Equal(125, InGameCurrencyGlobal.currentCurrencyCount);
                // A second program reads the file while this one still runs, as after a kill right after the grant.
                using var after = new SqlitePreferenceStore(Path.Combine(folder, "prefs.db"));
                Preferences.current = after;
                Assert.Equal(125, EncryptedPreferences.GetInt(InGameCurrencyGlobal.IN_GAME_CURRENCY_COUNT_SAVE_KEY));
                // Step 0 is the 25-diamond step. The default of -1 tells a saved 0 from a missing
                // entry.
                Assert.Equal(0, EncryptedPreferences.GetInt(DailyDiamondRewardManager.LAST_GIVEN_REWARD_INDEX_SAVE_KEY, -1));
                Assert.True(DailyDiamondRewardManager.areDatesSame(_clock.localNow(), Util.getDate(DailyDiamondRewardManager.getIndexedKey(0))));
                // The second store is disposed first when the block ends, then the fixture, so the
                // preferences must point at the open store again by then.
                Preferences.current = store;
            }
        }
        finally
        {
            // A file still held open must not turn a passed test into a failure, so a failed
            // delete is ignored.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    public void Dispose() => _f.Dispose();
}
