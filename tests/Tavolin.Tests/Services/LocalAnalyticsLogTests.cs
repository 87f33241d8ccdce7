/*
 * Captures log messages while an action runs and compares the analytics lines among them with the
 * exact list expected. Each test prepares its fixture first and passes only the reporting step to
 * `reportsDuring`, so unrelated set-up is not captured.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Rating;
using Tavolin.Tests.Foundation.Rating;

namespace Tavolin.Tests.Services;

/// <summary>With no analytics service installed, each report of the game's analytics ports is one local log line.</summary>
public class LocalAnalyticsLogTests
{
    /// <summary>
    /// The sink is cleared in `finally`, so an action that throws does not leave later messages
    /// going into this list. Other log lines are filtered out by their prefix.
    /// </summary>
    private static List<string> reportsDuring(Action act)
    {
        var lines = new List<string>();
        Log.setSink((_, message) => lines.Add(message));
        try { act(); }
        finally { Log.setSink(null); }
        return lines.Where(l => l.StartsWith("analytics: ", StringComparison.Ordinal)).ToList();
    }

    [Fact]
    public void the_rating_prompt_logs_the_visit_to_the_store_page()
    {
        using var f = new RatingFixture();
        iRate.analytics = null;
        f.startSession();
        Assert.Equal(new[] { "analytics: STORE_REVIEW_PAGE_VISITED" }, reportsDuring(() => f.rating!.redirectToStoreRatingPage()));
    }

    [Fact]
    public void the_language_set_up_at_start_is_logged_once()
    {
        using var host = new HeadlessHost();
        // The language is set before the manager is created, since the manager picks its language
        // at start-up.
        LocalizationManager.systemLanguage = SystemLanguage.ENGLISH;
        var reports = reportsDuring(() =>
        {
            var services = new SceneObject("AppServices");
            services.addComponent<SynchronousNotificationCenter>();
            services.addComponent<LocalizationManager>();
            // The step belongs inside the captured action so that start-up work done on the first
            // frame is logged while the sink is in place.
            host.step();
        });
        Assert.Equal(new[] { "analytics: language in use " + Language.ENG_US_UK_LANG_ID }, reports);
    }
}
