using System.Collections;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;

namespace Tavolin.WordSearch;

/// <summary>Whether the word lists have loaded, or have failed to.</summary>
public interface IWordListsStatus
{
    bool isWordsListsPopulated { get; }
    bool hasWordsListsLoadingFailed { get; }
}

/// <summary>
/// The word-search edition's dictionary: loads the word lists once per run behind a loading dialog,
/// builds the tables on worker tasks, and announces with "WORDS_LISTS_POPULATED_NOTIFICATION" when
/// they are ready; a missing dictionary or a failed task is announced too, so nobody waits for ever.
/// The tables are static and read-only; a word is handled as its index in
/// <see cref="ALL_WORDS_USED_IN_GAME"/>. Nothing may read them before <see cref="isWordsListsPopulated"/>.
/// </summary>
public sealed partial class WordsManager : Component, IWordListsStatus
{
    public const string WORDS_LISTS_LOADING_FAILED_NOTIFICATION = nameof(WORDS_LISTS_LOADING_FAILED_NOTIFICATION);

    /// <summary>The word dictionary's loading state, as the play button waits on it; the dictionary publishes itself here when it is created.</summary>
    public static readonly ServiceSlot<IWordListsStatus> status = new();

    private static WordTables? s_tables;
    private static bool s_isLoading;
    private static bool s_hasFailed;

    static WordsManager() => EngineStatics.registerReset(resetStatics);

    private static void resetStatics()
    {
        s_tables = null;
        s_isLoading = false;
        s_hasFailed = false;
    }

    public static bool isWordsListsPopulated => s_tables is not null;

    /// <summary>True when the last loading run could not finish (missing dictionary, failed task).</summary>
    public static bool hasWordsListsLoadingFailed => s_hasFailed;

    bool IWordListsStatus.isWordsListsPopulated => isWordsListsPopulated;
    bool IWordListsStatus.hasWordsListsLoadingFailed => hasWordsListsLoadingFailed;

    public int tasksStarted { get; private set; }
    public int tasksCompleted { get; private set; }

    protected override void awake() => status.publish(this);

    protected override void start() => startCoroutine(startWordListPopulationAfterLoadingScreen());

    protected override void onDestroy()
    {
        status.withdraw(this);
    }

    private IEnumerator startWordListPopulationAfterLoadingScreen()
    {
        // One run fills the tables for the whole program; a second never builds them again.
        if (isWordsListsPopulated || s_isLoading) yield break;
        s_isLoading = true;
        s_hasFailed = false;
        yield return null;
        var box = InGameCustomDialog.currentCustomDialogManager?.showLoadingDialogBox();
        yield return null;
        var run = WordListsLoading.start(loadtextAsset);
        if (isAlive(box)) box.destroyDialogueBox();
        if (run.failure is { } why)
        {
            reportLoadingFailed(why);
            yield break;
        }
        tasksStarted = run.tasks.Count;
        // The tasks' completions are handled here, on the main thread, in their start order.
        foreach (var task in run.tasks)
        {
            while (!task.IsCompleted) yield return null;
            if (!onTaskCompleted(task, run)) yield break;
        }
    }

    private static string? loadtextAsset(string path) => Engine.Resources.Resources.loadText(path);

    // False when the run is over because the task failed.
    private bool onTaskCompleted(Task task, WordListsLoading run)
    {
        if (task.Exception is { } e)
        {
            WordTables.logTaskFailure(e.GetBaseException());
            reportLoadingFailed("a table task failed");
            return false;
        }
        tasksCompleted++;
        checkAllListsLoaded(run);
        return true;
    }

    private void checkAllListsLoaded(WordListsLoading run)
    {
        if (tasksCompleted < tasksStarted) return;
        publish(run.tables);
    }

    private static void publish(WordTables tables)
    {
        tables.freeze();
        s_tables = tables;
        s_isLoading = false;
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.WORDS_LISTS_POPULATED_NOTIFICATION, null);
    }

    private static void reportLoadingFailed(string why)
    {
        s_isLoading = false;
        s_hasFailed = true;
        Log.error("the word lists could not be loaded: " + why);
        SynchronousNotificationCenter.dispatchNotification(WORDS_LISTS_LOADING_FAILED_NOTIFICATION, null);
    }

    /// <summary>
    /// The whole loading run at once, on the calling thread and its three tasks, for tools and
    /// checks that have no frames to wait through; true when the tables are (or already were) ready.
    /// </summary>
    public static bool loadWordListsNow(Func<string, string?>? loadText = null)
    {
        if (isWordsListsPopulated) return true;
        var run = WordListsLoading.start(loadText ?? loadtextAsset);
        if (run.failure is { } why)
        {
            reportLoadingFailed(why);
            return false;
        }
        try
        {
            Task.WaitAll(run.tasks.ToArray());
        }
        catch (AggregateException e)
        {
            WordTables.logTaskFailure(e.GetBaseException());
            reportLoadingFailed("a table task failed");
            return false;
        }
        publish(run.tables);
        return true;
    }
}
