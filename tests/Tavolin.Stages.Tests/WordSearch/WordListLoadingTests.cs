/*
 * Runs the word-search opening screen in a test host and steps its frames by hand while the word
 * lists load. A test either keeps the shipped lists or points Resources.rootDirectory at its own
 * temporary folder before the screen opens. It then calls stepUntilSettled, which ends on one of
 * two static WordsManager flags, populated or failed. The dialog headings, the word tables and the
 * state of the lanes are checked after that.
 */
using System.Diagnostics;
using Tavolin.Engine.Resources;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Tests.Screens;
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch;

/// <summary>The word-search edition loads its dictionary behind the opening screen, and says so when it cannot.</summary>
public class WordListLoadingTests : IDisposable
{
    private const string WORDS = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh GUID gives each its own folder.
    /// Nothing creates it until write is called, which is why Dispose checks that it exists.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tavolin-words-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private static List<string> headings(OpeningScreenHost g) =>
        g.host.findAll<DialogueBox>(includeInactive: false).Select(b => b.headingTextGUI!.text).ToList();

    // The tasks run on worker threads: frames go on until the tables are in (or the loading gave up).
    private static void stepUntilSettled(OpeningScreenHost g)
    {
        // Running out of the 20 seconds ends the loop without an error, so callers must still
        // assert which flag was set.
        var clock = Stopwatch.StartNew();
        while (!WordsManager.isWordsListsPopulated && !WordsManager.hasWordsListsLoadingFailed && clock.Elapsed < TimeSpan.FromSeconds(20)) g.host.step();
    }

    private void write(string path, string text)
    {
        // Callers pass the resource path without an extension. It may contain subfolders, so the
        // parent directory is made first.
        var file = Path.Combine(_dir, path + ".txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void the_edition_loads_the_shipped_lists_once_behind_a_dialog_and_announces_them()
    {
        int announced = 0;
        // The observer is registered before the screen opens, so an announcement made early in the
        // loading is still counted.
        using var g = new OpeningScreenHost(WORDS, beforeOpening: () =>
            SynchronousNotificationCenter.registerForNotification(this, NotificationNames.WORDS_LISTS_POPULATED_NOTIFICATION, _ => announced++));
        stepUntilSettled(g);
        Assert.True(WordsManager.isWordsListsPopulated);
        Assert.Equal(1, announced);
        Assert.Empty(headings(g));
        Assert.Equal(WordsManager.ALL_WORDS_USED_IN_GAME.Count, WordsManager.allWordsUsedInGameList.Count);
        // A second loader finds the tables made and builds nothing again.
        int count = WordsManager.allWordsUsedInGameList.Count;
        new Tavolin.Engine.SceneObject("Second Loader").addComponent<WordsManager>();
        g.host.step(5);
        Assert.Equal(count, WordsManager.allWordsUsedInGameList.Count);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void the_loading_dialog_shows_while_the_lists_are_read()
    {
        using var g = new OpeningScreenHost(WORDS, advanceSeconds: 0f);
        // At most five frames are stepped while waiting for the dialog, so a dialog that fails to
        // appear ends in a failed assertion and not in an endless loop.
        int frames = 0;
        while (headings(g).Count == 0 && frames++ < 5) g.host.step();
        Assert.Equal(new[] { "Please Wait" }, headings(g));
        Assert.False(WordsManager.isWordsListsPopulated);
        // The next frame reads the lists and closes the dialog; the tables are still being built.
        g.host.step();
        Assert.Empty(headings(g));
        stepUntilSettled(g);
        Assert.True(WordsManager.isWordsListsPopulated);
    }

    [Fact]
    public void a_missing_dictionary_is_reported_and_a_tap_says_the_words_could_not_be_loaded()
    {
        // One letter list exists but the dictionary does not, and that alone makes the loading
        // fail.
        write(WordListsLoading.getGameWordsResourcePath(3, 'c'), "cat\ncot\n");
        using var g = new OpeningScreenHost(WORDS, beforeOpening: () => Resources.rootDirectory = _dir);
        stepUntilSettled(g);
        Assert.True(WordsManager.hasWordsListsLoadingFailed);
        Assert.False(WordsManager.isWordsListsPopulated);
        g.tapLane(g.lanes.rounds100GameButton);
        g.host.step();
        Assert.Equal(new[] { "Word Lists Unavailable" }, headings(g));
        Assert.False(g.lanes.isWaitingForWordsLists);
        Assert.Null(g.mainGameScene);
        // The rest of the opening screen goes on: its menu still answers.
        Assert.True(g.navigator.baseScreen!.activeInHierarchy);
    }

    [Fact]
    public void a_tap_while_loading_waits_and_is_told_when_the_dictionary_turns_out_missing()
    {
        // No file is written here, so the root folder does not even exist. The callback throws if
        // the stages are started in spite of that.
        using var g = new OpeningScreenHost(WORDS, beforeOpening: () => Resources.rootDirectory = _dir, advanceSeconds: 0f);
        g.lanes.checkWordsListPopulationAndStartGame(() => throw new InvalidOperationException("the stages must not start"));
        Assert.True(g.lanes.isWaitingForWordsLists);
        stepUntilSettled(g);
        g.host.step();
        Assert.Equal(new[] { "Word Lists Unavailable" }, headings(g));
        Assert.False(g.lanes.isWaitingForWordsLists);
    }

    [Fact]
    public void damaged_lines_of_a_word_list_are_left_out_and_the_rest_loads()
    {
        write(WordListsLoading.DICTIONARY_RESOURCE_PATH, "cat\ncot\ndog\n");
        // Here cots is too long for the three-letter list, c@t holds a character that is no
        // letter, and an empty line and control characters follow. None of them reaches the table,
        // and the repeated cat is kept once.
        write(WordListsLoading.getGameWordsResourcePath(3, 'c'), "cat\r\nCot\r\ncots\r\nc@t\r\n\r\ncot\rcat\n\u0000\u0001");
        // In the d list cat has the wrong start letter, so it does not turn up again after dog.
        // The other letters have no file at all, and the loading still succeeds.
        write(WordListsLoading.getGameWordsResourcePath(3, 'd'), "dog\ncat\n");
        using var g = new OpeningScreenHost(WORDS, beforeOpening: () => Resources.rootDirectory = _dir);
        stepUntilSettled(g);
        Assert.True(WordsManager.isWordsListsPopulated);
        Assert.Equal(new[] { "cat", "cot", "dog" }, WordsManager.ALL_WORDS_USED_IN_GAME);
        Assert.Equal(new[] { "cot" }, SmallDictionary.words(WordsManager.getListOfRelatedWordsForWord("cat", WORD_LIST_OPTION.CHANGED_MIDDLE_LETTER)));
    }
}
