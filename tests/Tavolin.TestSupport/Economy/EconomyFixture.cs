using Tavolin.Economy;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;

namespace Tavolin.Tests.Economy;

/// <summary>The native pop-ups the game asked for, by title and message.</summary>
internal sealed class RecordingDialog : IDialog
{
    public readonly List<(string title, string message)> shown = new();
    public void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback) => shown.Add((title, message));
    public void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback) => shown.Add((title, message));
    public void showMessageBox(string title, string message, Action? okCallback) => shown.Add((title, message));
    public void showMessageBox(string title, string message, string ok, Action? okCallback) => shown.Add((title, message));
    public void showRateUsMessage(string title, string message, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) => shown.Add((title, message));
    public void showRateUsMessage(string title, string message, string yes, string later, string no, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) => shown.Add((title, message));
    public void redirectToStoreRatingPage(Action? rateCallback) { }
}

/// <summary>
/// The game as the store and rewards meet it: a headless host with the game root and the opening
/// screen's navigator on a preference store that outlives the run, so <see cref="restart"/> starts
/// the program again on the same saved data. Native pop-ups are recorded; in-game boxes are found on the canvas.
/// </summary>
internal sealed class EconomyFixture : IDisposable
{
    public readonly IPreferenceStore store;
    public HeadlessHost host = null!;
    public SceneObject canvas = null!;
    public ScreenChangeHandler navigator = null!;
    public RecordingDialog dialogs = null!;

    public EconomyFixture(IPreferenceStore? store = null, bool openingScreen = true)
    {
        this.store = store ?? new MemoryPreferenceStore();
        launch(openingScreen);
    }

    public void launch(bool openingScreen = true)
    {
        (host, canvas) = GameHost.startGame(seed: 1, store: store);
        dialogs = new RecordingDialog();
        DialogManager.currentDialogManager!.delegateDialog = dialogs;
        if (openingScreen) navigator = OpeningScene.open(canvas);
        host.step();
    }

    /// <summary>Quits (saving) and starts the program again on the same store.</summary>
    public void restart(bool openingScreen = true)
    {
        Preferences.current.save();
        host.Dispose();
        launch(openingScreen);
    }

    /// <summary>Sets the balance, saving it as the game would.</summary>
    public static void setBalance(int diamonds)
    {
        InGameCurrencyGlobal.currentCurrencyCount = diamonds;
        InGameCurrencyGlobal.saveCurrencyCount(CURRENCY_EARN_AND_USE_SOURCES.EARN_IN_GAME, 0);
    }

    /// <summary>
    /// Moves the booster up by <paramref name="rungs"/>, each rung bought with exactly its price; a rung
    /// that is not sold is written to the store as one bought in an earlier version would be.
    /// </summary>
    public static void reachRungs(BaseBooster booster, int rungs)
    {
        for (int i = 0; i < rungs; i++)
        {
            var next = booster.getNextUpgradeToBeUnlocked()!;
            if (booster.getNextUpgradeSale() == BaseBooster.NextUpgradeSale.NOT_SOLD)
            {
                EncryptedPreferences.SetString(booster.getUnlockSaveKey(next), BaseBooster.getUnlockedValue(next));
                booster.assignCurrentUpgradeInUse();
                continue;
            }
            setBalance(next.costInGameCurrency);
            booster.unlockNextUpgrade(false);
        }
    }

    public static int total(CURRENCY_EARN_AND_USE_SOURCES source) => InGameCurrencyGlobal.earnAndUseStatistics![source];

    /// <summary>The in-game message boxes open now, title and message as shown.</summary>
    public List<(string title, string message)> inGameBoxes() =>
        host.findAll<DialogueBox>().Where(b => !b.isDestroyed && b.sceneObject.activeInHierarchy)
            .Select(b => (b.headingTextGUI?.text ?? "", b.messageTextGUI?.text ?? "")).ToList();

    /// <summary>Answers every open in-game box with its first button, as the player would.</summary>
    public void closeBoxes()
    {
        foreach (var box in host.findAll<DialogueBox>().Where(b => !b.isDestroyed && b.sceneObject.activeInHierarchy).Reverse())
            if (box.button1 is { } ok) tap(ok);
        host.step();
    }

    /// <summary>A tap where the player sees the button, once it has grown in (the opening screen pops its menu in).</summary>
    public void tap(Tavolin.Engine.Widgets.Button button)
    {
        host.runUntil(() => button.rectTransform.lossyScale.X >= 0.999f, 5f);
        host.tap(button.rectTransform.screenRect.center);
    }

    public void Dispose() => host.Dispose();
}
