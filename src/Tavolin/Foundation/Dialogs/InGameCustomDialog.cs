using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The game's own dialogs. A scene component: when created it publishes itself in
/// <see cref="currentCustomDialogManager"/> (the latest one wins) and registers the dialog template
/// when no one has. Every operation builds a new box from the template under
/// <see cref="customDialogParentContainer"/>; when no box could be made, nothing happens. Without a
/// container the boxes go on a canvas of their own above the game's screens.
/// </summary>
public sealed class InGameCustomDialog : Component, IDialog
{
    /// <summary>Drawing order of the canvas used when no container is set: above the screens, below the platform's pop-ups.</summary>
    public const int FALLBACK_CANVAS_SORTING_ORDER = 900;

    private static readonly ServiceSlot<InGameCustomDialog> s_slot = new();
    private SceneObject? _fallbackCanvas;

    public InGameCustomDialog() => s_slot.publish(this);

    /// <summary>The component in use, or null.</summary>
    public static InGameCustomDialog? currentCustomDialogManager => s_slot.current;

    /// <summary>Where boxes are created (scene data).</summary>
    public SceneObject? customDialogParentContainer;

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
        if (isAlive(_fallbackCanvas)) _fallbackCanvas.destroy();
    }

    public void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback) =>
        createBox()?.showDialogBox(title, message, okCallback, cancelCallback);

    public void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback) =>
        createBox()?.showDialogBox(title, message, yes, no, okCallback, cancelCallback);

    public void showMessageBox(string title, string message, Action? okCallback) =>
        createBox()?.showMessageBox(title, message, okCallback);

    public void showMessageBox(string title, string message, string ok, Action? okCallback) =>
        createBox()?.showMessageBox(title, message, ok, okCallback);

    public void showRateUsMessage(string title, string message, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        createBox()?.showRateUsMessage(title, message, rateCallback, cancelCallback, remindLaterCallback);

    public void showRateUsMessage(string title, string message, string yes, string later, string no,
        Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        createBox()?.showRateUsMessage(title, message, yes, later, no, rateCallback, cancelCallback, remindLaterCallback);

    /// <summary>Hands the request to <see cref="DialogManager.currentDialogManager"/>.</summary>
    public void redirectToStoreRatingPage(Action? rateCallback)
    {
        var manager = DialogManager.currentDialogManager;
        if (manager is null)
        {
            Log.warning("dialogs: no dialog manager exists; the store page was not opened");
            return;
        }
        manager.redirectToStoreRatingPage(rateCallback);
    }

    /// <summary>A box with heading and message and no buttons, its background opaque whatever <paramref name="backgroundGraphicAlpha"/> says; the caller closes it.</summary>
    public DialogueBox? showDialogBox(string title, string message, float backgroundGraphicAlpha)
    {
        var box = createBox();
        box?.showDialogBox(title, message, 1f);
        return box;
    }

    /// <summary>The waiting box: the localized "loading.wait" over the localized "loading" and "..."; the caller closes it.</summary>
    public DialogueBox? showLoadingDialogBox() =>
        showDialogBox(
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("loading.wait"),
            LocalizationManager.getTextWrappedInCorrectFont(LocalizationManager.getLocalizedTextForCurrentLanguage("loading") + "..."),
            1f);

    /// <summary>A new box from the template, uncached; null (logged) when there is no template or it has no <see cref="DialogueBox"/>.</summary>
    private DialogueBox? createBox()
    {
        var parent = isAlive(customDialogParentContainer) ? customDialogParentContainer : fallbackCanvas();
        var made = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(DialogueBoxTemplate.PATH, parent);
        if (made is null) return null;
        var box = made.getComponent<DialogueBox>();
        if (box is null)
        {
            Log.error($"dialogs: the template '{DialogueBoxTemplate.PATH}' has no dialogue box; nothing shown");
            made.destroy();
        }
        return box;
    }

    private SceneObject fallbackCanvas()
    {
        if (isAlive(_fallbackCanvas)) return _fallbackCanvas;
        _fallbackCanvas = new SceneObject("In-Game Dialogs");
        _fallbackCanvas.addComponent<Canvas>().sortingOrder = FALLBACK_CANVAS_SORTING_ORDER;
        return _fallbackCanvas;
    }

}
