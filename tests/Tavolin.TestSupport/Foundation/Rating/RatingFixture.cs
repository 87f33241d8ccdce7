using Microsoft.Extensions.Time.Testing;
using Tavolin.Engine;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Rating;
using Tavolin.Tests.Foundation.Dialogs;

namespace Tavolin.Tests.Foundation.Rating;

internal sealed class RecordingRatingAnalytics : IRatingAnalytics
{
    public readonly List<string> events = new();
    public void markStoreReviewPageVisited() => events.Add("STORE_REVIEW_PAGE_VISITED");
    public void markIOSSystemReviewPopupShown() => events.Add("IOS_SYSTEM_REVIEW_POPUP_SHOWN");
}

/// <summary>
/// The rating prompt over the dialog scene, with a clock the test sets. The first session is the game
/// root's own prompt; each later one starts by making a new component (the store lives on, as it does
/// between runs of the game).
/// </summary>
internal sealed class RatingFixture : IDisposable
{
    public const string PROMPT_TITLE = "Rate Tavolin";

    public readonly ChromeFixture scene = new(firstFrame: false);
    public readonly FakeTimeProvider clock = TestClock.at(new DateTime(2024, 3, 1, 12, 0, 0));
    public readonly RecordingRatingAnalytics analytics = new();
    public iRate? rating;

    public RatingFixture(string version = "1.0")
    {
        DateClock.current = clock;
        iRate.applicationVersion = version;
        iRate.analytics.publish(analytics);
    }

    /// <summary>A start of the game: the root's prompt, then a new component each time, whose first frame counts the session.</summary>
    public iRate startSession(Action<iRate>? configure = null)
    {
        if (rating is null) rating = iRate.sharedInstance ?? throw new InvalidOperationException("the game root has no rating prompt");
        else
        {
            rating.destroy();
            rating = new SceneObject("Rating").addComponent<iRate>();
        }
        configure?.Invoke(rating);
        scene.host.step();
        return rating;
    }

    /// <summary>Rating prompts on screen now.</summary>
    public List<DialogueBox> prompts() => scene.openBoxes().Where(b => b.headingTextGUI?.text == PROMPT_TITLE).ToList();

    public bool isPromptShown => prompts().Count > 0;

    /// <summary>Answers the one prompt on screen: "rate", "later" or "no".</summary>
    public void answer(string choice)
    {
        var prompt = Assert.Single(prompts());
        var button = choice switch
        {
            "rate" => prompt.button1!,
            "no" => prompt.button2!,
            "later" => prompt.button3!,
            _ => throw new ArgumentException(choice),
        };
        scene.tap(button);
    }

    /// <summary>Runs sessions until a prompt shows or <paramref name="max"/> sessions passed; the sessions run.</summary>
    public int sessionsUntilPrompt(int max, double daysBetween = 0)
    {
        for (int i = 1; i <= max; i++)
        {
            clock.advanceDays(daysBetween);
            startSession();
            if (isPromptShown) return i;
        }
        return -1;
    }

    public void Dispose() => scene.Dispose();
}
