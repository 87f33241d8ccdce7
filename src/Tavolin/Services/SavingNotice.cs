using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.Tutorials;

namespace Tavolin.Services;

/// <summary>
/// Tells the player in the window, not only on standard error, when what they do is not saved: the
/// data folder cannot be written or its store cannot be used, or another copy of the game has taken
/// it. Each is said once, in the game's message box, at the first frame no grid is in play (no
/// tutorial, no game but one that is over), so it never covers a running round. <see cref="post"/> may be called from any thread.
/// </summary>
public sealed class SavingNotice : Component
{
    public enum Kind
    {
        /// <summary>The store was read from a folder that cannot be written: the progress is there, nothing new is kept.</summary>
        READ_ONLY_FOLDER,

        /// <summary>Another copy of the game holds the data folder now: nothing more of this one is kept.</summary>
        FOLDER_TAKEN,

        /// <summary>No store could be opened or made in the data folder: the run starts from nothing and keeps nothing.</summary>
        NOTHING_KEPT,
    }

    private static readonly object s_gate = new();
    private static readonly List<Kind> s_waiting = new();
    private static readonly HashSet<Kind> s_posted = new();
    // Read every frame without the lock: nothing waits almost always.
    private static volatile int s_waitingCount;

    static SavingNotice() => EngineStatics.registerReset(static () =>
    {
        lock (s_gate)
        {
            s_waiting.Clear();
            s_posted.Clear();
            s_waitingCount = 0;
        }
    });

    /// <summary>Asks for the notice to be shown; a kind already asked for this run is not shown again.</summary>
    public static void post(Kind kind)
    {
        lock (s_gate)
        {
            if (!s_posted.Add(kind)) return;
            s_waiting.Add(kind);
            s_waitingCount = s_waiting.Count;
        }
    }

    /// <summary>True while a tutorial is on screen, or a game whose round is not over.</summary>
    public static bool gridInPlay =>
        TutorialDelegatorGameManager.currentDelegatorManager is not null
        || GameManagerDelegatorManager.currentDelegatorManager is { } game && game.getCurrentGameState() != GAME_STATE.GAME_OVER;

    protected override void update()
    {
        if (s_waitingCount == 0 || gridInPlay || DialogManager.currentDialogManager is not { } dialogs) return;
        Kind kind;
        lock (s_gate)
        {
            kind = s_waiting[0];
            s_waiting.RemoveAt(0);
            s_waitingCount = s_waiting.Count;
        }
        dialogs.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont("savingNotice.title"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont(textKey(kind)), null);
    }

    private static string textKey(Kind kind) => kind switch
    {
        Kind.READ_ONLY_FOLDER => "savingNotice.readOnlyFolder",
        Kind.FOLDER_TAKEN => "savingNotice.folderTaken",
        _ => "savingNotice.nothingKept",
    };
}
