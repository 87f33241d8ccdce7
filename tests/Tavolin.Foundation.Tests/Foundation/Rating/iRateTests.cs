/*
 * Describes when iRate asks for a rating and what each answer changes. RatingFixture supplies a
 * clock that the tests move, the current component and its prompts; startSession stands for one
 * launch. With the default settings a prompt needs ten days since first use, ten sessions and ten
 * events, and showing it resets both counts. Sessions, events, dates and the rated or declined
 * version are read through static members of iRate, and they carry over from one start to the next
 * within a test.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Rating;

namespace Tavolin.Tests.Foundation.Rating;

public class iRateTests
{
    /// <summary>A player who has used the game for <paramref name="days"/> days, with as many sessions and events as asked, and no prompt yet.</summary>
    private static void usedFor(RatingFixture f, double days, int sessions, int events)
    {
        // The first start counts as session one, so the loop adds the rest. Time moves only after
        // the last start and the events are deferred, so no check is made with the days already
        // passed and the counts are kept for the test.
        f.startSession();
        for (int i = 1; i < sessions; i++) f.startSession();
        for (int i = 0; i < events; i++) f.rating!.logEvent(deferPrompt: true);
        f.clock.advanceDays(days);
        Assert.False(f.isPromptShown, "no prompt while setting up");
    }

    [Fact]
    public void a_fresh_install_is_not_asked_before_its_tenth_day()
    {
        using var f = new RatingFixture();
        f.startSession();
        for (int i = 0; i < 12; i++) f.rating!.logEvent(deferPrompt: false);
        // Fifteen starts 0.6 days apart reach day 9. With the first start and the one on day 10
        // that makes 17 sessions, so the days alone were holding the prompt back.
        Assert.Equal(-1, f.sessionsUntilPrompt(max: 15, daysBetween: 0.6)); // 9 days in
        Assert.False(f.isPromptShown, "day 9: too early");

        f.clock.advanceDays(1);
        f.startSession();
        Assert.True(f.isPromptShown, "day 10 with 17 sessions and 12 events");
        Assert.Single(f.prompts());
    }

    [Fact]
    public void the_tenth_session_start_brings_the_prompt_when_days_and_events_are_there()
    {
        using var f = new RatingFixture();
        usedFor(f, days: 12, sessions: 8, events: 10);
        f.startSession();
        Assert.False(f.isPromptShown, "9 sessions are not enough");
        f.startSession();
        Assert.True(f.isPromptShown, "the 10th session");
    }

    [Fact]
    public void the_tenth_event_brings_the_prompt_unless_it_is_deferred()
    {
        using var f = new RatingFixture();
        usedFor(f, days: 12, sessions: 10, events: 8);
        // Event nine. The deferred one below is the tenth and meets the limit without asking, so
        // the eleventh brings the prompt.
        f.rating!.logEvent(deferPrompt: false);
        Assert.False(f.isPromptShown, "9 events are not enough");
        f.rating.logEvent(deferPrompt: true);
        Assert.False(f.isPromptShown, "a deferred event counts but does not ask");
        Assert.Equal(10, iRate.eventCount);
        f.rating.logEvent(deferPrompt: false);
        f.scene.host.step();
        Assert.True(f.isPromptShown, "the next undeferred event asks");
    }

    [Fact]
    public void a_prompt_starts_counting_again_and_counts_as_a_reminder()
    {
        using var f = new RatingFixture();
        usedFor(f, days: 12, sessions: 9, events: 10);
        f.startSession();
        Assert.True(f.isPromptShown);
        // Both counts are already zero before any answer is given, so even an unanswered prompt
        // starts the wait again.
        Assert.Equal((0, 0), (iRate.sessionsCount, iRate.eventCount));
        Assert.Equal(f.clock.localNow(), iRate.lastReminded);
    }

    [Fact]
    public void after_no_thanks_the_prompt_never_comes_again_not_even_after_an_update()
    {
        using var f = new RatingFixture();
        usedFor(f, days: 12, sessions: 9, events: 10);
        f.startSession();
        f.answer("no");
        Assert.True(iRate.declinedThisVersion, "declined in 1.0");
        Assert.False(f.isPromptShown);

        // Fifteen events and thirty daily starts meet the count limits again, so only the decline
        // can be keeping the prompt away.
        for (int i = 0; i < 15; i++) f.rating.logEvent(deferPrompt: false);
        Assert.Equal(-1, f.sessionsUntilPrompt(max: 30, daysBetween: 1));

        iRate.applicationVersion = "1.1";
        Assert.Equal(-1, f.sessionsUntilPrompt(max: 15, daysBetween: 1));
        Assert.True(iRate.declinedAnyVersion, "the decline of 1.0 still counts");
        Assert.False(iRate.declinedThisVersion, "1.1 itself was never declined");
    }

    [Fact]
    public void after_remind_later_the_prompt_needs_ten_new_sessions_and_ten_new_events()
    {
        using var f = new RatingFixture();
        usedFor(f, days: 12, sessions: 9, events: 10);
        f.startSession();
        f.answer("later");
        Assert.Equal((0, 0), (iRate.sessionsCount, iRate.eventCount));

        // Well past the reminder period, the counting starts from the prompt.
        f.clock.advanceDays(3);
        for (int i = 0; i < 9; i++) f.rating!.logEvent(deferPrompt: true);
        // Ten starts bring sessions to ten while events stop at nine; the next event is the last
        // condition.
        Assert.Equal(-1, f.sessionsUntilPrompt(max: 10));
        Assert.Equal(10, iRate.sessionsCount);
        Assert.False(f.isPromptShown, "10 new sessions but 9 new events");
        f.rating.logEvent(deferPrompt: false);
        f.scene.host.step();
        Assert.True(f.isPromptShown, "the tenth new event");
    }

    [Fact]
    public void remind_later_holds_the_prompt_back_for_its_period()
    {
        using var f = new RatingFixture();
        usedFor(f, days: 12, sessions: 9, events: 10);
        f.startSession();
        f.answer("later");
        var reminded = iRate.lastReminded;
        // Enough new sessions and events at once, but inside the two days.
        for (int i = 0; i < 10; i++) f.rating.logEvent(deferPrompt: true);
        // Ten starts 0.15 days apart end 1.5 days after the reminder. Both counts have reached
        // ten, so only the two-day reminder period is left to hold the prompt.
        Assert.Equal(-1, f.sessionsUntilPrompt(max: 10, daysBetween: 0.15)); // 1.5 days
        Assert.False(f.rating!.shouldPromptForRating(), "1.5 days after remind later");

        // Exactly two days after the reminder, so the end of the period is included.
        f.clock.setLocalNow(reminded.AddDays(2));
        f.startSession();
        Assert.True(f.isPromptShown, "two days on, with 11 sessions and 10 events since");
    }

    [Fact]
    public void a_player_who_updates_after_thirty_days_without_rating_waits_one_more_day()
    {
        using var f = new RatingFixture();
        f.startSession(r => r.promptAtLaunch = false);
        f.clock.advanceDays(30);
        Assert.Equal(-1, f.sessionsUntilPrompt(0));

        iRate.applicationVersion = "1.1";
        f.startSession(r => r.promptAtLaunch = false);
        // After 30 days without a rating, the update moves first use to 9 days ago, one short of
        // the ten the prompt needs.
        Assert.Equal(f.clock.localNow().AddDays(-9), iRate.firstUsed);
        Assert.Equal("1.1", Preferences.current.getString(iRate.LAST_VERSION_USED_KEY));
    }

    [Fact]
    public void an_update_after_thirty_days_delays_a_ready_prompt_by_one_day()
    {
        using var f = new RatingFixture();
        usedFor(f, days: 30, sessions: 10, events: 10);
        iRate.applicationVersion = "1.1";
        f.rating!.sceneObject.destroy();
        f.startSession();
        Assert.False(f.isPromptShown, "first use moved to 9 days ago");
        f.clock.advanceDays(1);
        f.startSession();
        // Two starts after the update cannot make ten sessions, so the prompt also shows that the
        // counts from 1.0 were kept.
        Assert.True(f.isPromptShown, "one day later");
    }

    /// <summary>
    /// Session n falls on day n - 1 after the update. At session 10 only nine days have passed, so
    /// session 11 on day ten is the first to meet both limits. Without
    /// promptForNewVersionIfUserRated, no prompt comes in twenty sessions and the result is -1.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 11)] // ten days and ten new sessions (the eleventh start is day 10)
    public void after_rating_an_update_starts_the_counts_over(bool promptForNewVersionIfUserRated, int expectedSession)
    {
        using var f = new RatingFixture();
        usedFor(f, days: 12, sessions: 9, events: 10);
        f.startSession();
        f.answer("rate");
        Assert.True(iRate.ratedThisVersion, "rated 1.0");

        iRate.applicationVersion = "1.1";
        f.clock.advanceDays(5);
        f.startSession(r => r.promptForNewVersionIfUserRated = promptForNewVersionIfUserRated);
        Assert.Equal(f.clock.localNow(), iRate.firstUsed);
        Assert.Equal((1, 0), (iRate.sessionsCount, iRate.eventCount));
        // The rating prompt had set this to its own time. MaxValue here means no reminder is
        // pending, and it does not keep the later prompt back.
        Assert.Equal(DateTime.MaxValue, iRate.lastReminded);
        for (int i = 0; i < 10; i++) f.rating.logEvent(deferPrompt: true);

        // The start above was session 1, so only later rounds move the clock and start another.
        // Breaking out keeps session at the number that brought the prompt; a loop that runs out
        // leaves 21, which the last line turns into -1.
        int session = 1;
        for (; session <= 20; session++)
        {
            if (session > 1)
            {
                f.clock.advanceDays(1);
                f.startSession(r => r.promptForNewVersionIfUserRated = promptForNewVersionIfUserRated);
            }
            if (f.isPromptShown) break;
        }
        Assert.Equal(expectedSession, f.isPromptShown ? session : -1);
    }

    [Fact]
    public void rating_saves_the_version_reports_the_visit_and_opens_the_store_page()
    {
        using var f = new RatingFixture();
        usedFor(f, days: 12, sessions: 9, events: 10);
        f.startSession();
        f.answer("rate");
        Assert.Equal("1.0", Preferences.current.getString(iRate.RATED_VERSION_KEY));
        Assert.Equal(new[] { "STORE_REVIEW_PAGE_VISITED" }, f.analytics.events);
        Assert.Equal(new[] { StorePage.ROUNDS_STORE_PAGE_URL }, f.scene.browser.opened);
        Assert.Equal(1, f.scene.tapSounds);
        Assert.Empty(f.prompts());
    }

    [Fact]
    public void the_settings_rate_button_opens_the_store_and_counts_as_rated()
    {
        using var f = new RatingFixture();
        f.startSession();
        iRate.redirectToStoreRatingPage();
        Assert.True(iRate.ratedThisVersion, "going to the store rates");
        Assert.Equal(new[] { StorePage.ROUNDS_STORE_PAGE_URL }, f.scene.browser.opened);
        Assert.Equal(new[] { "STORE_REVIEW_PAGE_VISITED" }, f.analytics.events);
    }

    [Fact]
    public void preview_mode_always_asks_and_an_edition_that_cannot_be_rated_never_does()
    {
        using var f = new RatingFixture();
        f.startSession(r => r.previewMode = true);
        Assert.True(f.isPromptShown, "preview mode asks at the first start");
        f.answer("no");

        // Preview mode stays on, so the unknown bundle identifier must win over it.
        ApplicationConstants.bundleIdentifier = "com.example.unknown";
        f.startSession(r => r.previewMode = true);
        Assert.False(f.isPromptShown, "no store entry, no prompt");
    }

    [Fact]
    public void the_component_names_its_object_and_publishes_itself()
    {
        using var f = new RatingFixture();
        var rating = f.startSession();
        Assert.Equal(iRate.GAME_OBJECT_NAME, rating.sceneObject.name);
        Assert.Same(rating, iRate.sharedInstance);
    }

    /// <summary>
    /// The flag is parsed as a whole number. 1 reports the event and resets the counts, a larger
    /// value only resets them, and zero, a negative number, text or a missing flag changes nothing.
    /// </summary>
    [Theory]
    [InlineData("1", true, true)]
    [InlineData("2", false, true)]
    [InlineData("40", false, true)]
    [InlineData("0", false, false)]
    [InlineData("-3", false, false)]
    [InlineData("yes", false, false)]
    [InlineData("70000", false, false)] // outside 16 bits
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    public void the_review_pop_up_flag_is_read_with_a_guard(string? flag, bool reported, bool reset)
    {
        using var f = new RatingFixture();
        usedFor(f, days: 1, sessions: 3, events: 4);
        iRate.isIOSRatePopupShown(flag);
        Assert.Equal(reported, f.analytics.events.Contains("IOS_SYSTEM_REVIEW_POPUP_SHOWN"));
        Assert.Equal(reset ? (0, 0) : (3, 4), (iRate.sessionsCount, iRate.eventCount));
    }

    [Fact]
    public void without_an_in_game_dialog_the_prompt_is_logged_instead()
    {
        using var f = new RatingFixture();
        // Gone before the start, so the prompt that preview mode forces finds no dialog to use.
        f.scene.inGameDialogs.destroyImmediate();
        using var log = new LogCapture();
        f.startSession(r => r.previewMode = true);
        Assert.Empty(f.prompts());
        Assert.Equal(1, log.countContaining("no in-game dialog"));
    }

    [Theory]
    [InlineData(0f, 10, 10, 0.5)] // no day condition
    [InlineData(10f, 0, 10, 11)] // no session condition
    [InlineData(10f, 10, 0, 11)] // no event condition
    public void a_condition_set_to_zero_or_less_is_off(float days, int sessions, int events, double daysUsed)
    {
        using var f = new RatingFixture();
        void configure(iRate r)
        {
            r.daysUntilPrompt = days;
            r.sessionsUntilPrompt = sessions;
            r.eventsUntilPrompt = events;
        }
        f.startSession(configure);
        // The start after the clock moves is the last one needed. For a limit of 10 there is one
        // start above, eight in the loop and one at the end; for 0 the first and last still run,
        // which makes two.
        int needed = Math.Max(sessions, 1);
        for (int i = 1; i < needed - 1; i++) f.startSession(configure);
        for (int i = 0; i < events; i++) f.rating!.logEvent(deferPrompt: true);
        f.clock.advanceDays(daysUsed);
        f.startSession(configure);
        Assert.True(f.isPromptShown, $"days {days}, sessions {sessions}, events {events}: the other two conditions suffice");
    }
}
