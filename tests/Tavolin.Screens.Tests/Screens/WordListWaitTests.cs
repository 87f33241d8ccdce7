/*
 * Checks how the word-search start waits for its word lists. Each test opens the opening screen
 * with a hook that removes the edition's loader and may publish a status the test controls, then
 * asks the lanes to start a game and steps the host. The outcome is read from three places: the
 * headings of the open dialogs, the waiting flag of the lanes and a counter raised by the start
 * callback. Setting a status flag alone tells no one, so the tests follow it with a notification.
 */
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game;
using Tavolin.WordSearch;

namespace Tavolin.Tests.Screens;

/// <summary>Word lists whose state a test sets.</summary>
public sealed class TestWordLists : IWordListsStatus
{
    public bool isWordsListsPopulated { get; set; }
    public bool hasWordsListsLoadingFailed { get; set; }
}

/// <summary>The word-search edition's main lane waits for the word lists, and never forever.</summary>
public class WordListWaitTests
{
    // The lanes wait on lists the test controls: the edition's own loader is taken out of the scene.
    private static void useLists(IWordListsStatus? lists)
    {
        // Inactive objects are searched too, and the loaders go at once, so none can report lists
        // of its own during the test. With a null argument nothing is published in their place.
        foreach (var root in Tavolin.Engine.SceneRunner.current!.rootObjects)
            foreach (var loader in root.getComponentsInChildren<Tavolin.WordSearch.WordsManager>(includeInactive: true))
                loader.destroyImmediate();
        if (lists is not null) WordsManager.status.publish(lists);
    }

    private const string WORDS = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;

    /// <summary>
    /// Inactive boxes are left out, so a closed dialog does not count. Comparing the whole list
    /// also proves that no second dialog is open.
    /// </summary>
    private static List<string> headings(OpeningScreenHost g) =>
        g.host.findAll<DialogueBox>(includeInactive: false).Select(b => b.headingTextGUI!.text).ToList();

    /// <summary>
    /// The first row sets the flag before it sends the notification, so a listener that reads the
    /// status sees the failure. The second does nothing, which leaves the time limit as the one way
    /// out of the wait.
    /// </summary>
    public static TheoryData<string, Action<TestWordLists>> failures => new()
    {
        { "the loading reports a failure", lists => { lists.hasWordsListsLoadingFailed = true; SynchronousNotificationCenter.dispatchNotification(WordsManager.WORDS_LISTS_LOADING_FAILED_NOTIFICATION, null); } },
        { "nothing arrives within the limit", _ => { } },
    };

    [Theory]
    [MemberData(nameof(failures))]
    public void when_the_lists_cannot_arrive_the_loading_dialog_closes_and_says_so(string why, Action<TestWordLists> fail)
    {
        var lists = new TestWordLists();
        using var g = new OpeningScreenHost(WORDS, beforeOpening: () => useLists(lists));
        int started = 0;
        g.lanes.checkWordsListPopulationAndStartGame(() => started++);
        g.host.step();
        Assert.Equal(new[] { "Please Wait" }, headings(g));
        Assert.True(g.lanes.isWaitingForWordsLists);
        fail(lists);
        // Both rows run half a second past the limit. After a reported failure, this also shows
        // that the limit does not add a second dialog.
        g.host.advance(PlayButtonManager.WORDS_LISTS_WAIT_LIMIT_SECONDS + 0.5f);
        Assert.True(headings(g).SequenceEqual(new[] { "Word Lists Unavailable" }), $"{why}: dialogs {string.Join(", ", headings(g))}");
        Assert.False(g.lanes.isWaitingForWordsLists);
        Assert.Equal(0, started);
        // A late arrival starts nothing any more.
        lists.isWordsListsPopulated = true;
        // The callback given at the start must have been dropped with the wait, or this
        // notification would raise the counter to 1.
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.WORDS_LISTS_POPULATED_NOTIFICATION, null);
        Assert.Equal(0, started);
    }

    [Fact]
    public void lists_that_arrive_while_waiting_start_the_stages_once_and_close_the_dialog()
    {
        var lists = new TestWordLists();
        using var g = new OpeningScreenHost(WORDS, beforeOpening: () => useLists(lists));
        int started = 0;
        g.lanes.checkWordsListPopulationAndStartGame(() => started++);
        // A second tap while waiting keeps the one wait.
        g.lanes.checkWordsListPopulationAndStartGame(() => started++);
        g.host.step();
        lists.isWordsListsPopulated = true;
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.WORDS_LISTS_POPULATED_NOTIFICATION, null);
        g.host.step();
        // Two taps passed two callbacks, yet one arrival may run just one of them; a count of 2
        // would mean a game started twice.
        Assert.Equal(1, started);
        Assert.Empty(headings(g));
        Assert.False(g.lanes.isWaitingForWordsLists);
        // Running past the limit shows that the arrival also ended the countdown, which would
        // otherwise open the unavailable dialog over a started game.
        g.host.advance(PlayButtonManager.WORDS_LISTS_WAIT_LIMIT_SECONDS + 0.5f);
        Assert.Empty(headings(g));
    }

    [Fact]
    public void lists_already_loaded_start_at_once_without_a_dialog()
    {
        using var g = new OpeningScreenHost(WORDS, beforeOpening: () => useLists(new TestWordLists { isWordsListsPopulated = true }));
        int started = 0;
        g.lanes.checkWordsListPopulationAndStartGame(() => started++);
        g.host.step();
        Assert.Equal(1, started);
        Assert.Empty(headings(g));
    }

    [Fact]
    public void a_tap_on_the_word_search_lane_with_no_word_lists_at_all_says_so_at_once()
    {
        // Null means no status is published, so there is nothing to wait for: the message must
        // come within one step, not after the limit.
        using var g = new OpeningScreenHost(WORDS, beforeOpening: () => useLists(null));
        g.tapLane(g.lanes.rounds100GameButton);
        g.host.step();
        Assert.Equal(new[] { "Word Lists Unavailable" }, headings(g));
        Assert.False(g.lanes.isWaitingForWordsLists);
        Assert.Null(g.mainGameScene);
    }
}
