using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The way to the platform's pop-ups. A scene component: when created it publishes itself in
/// <see cref="currentDialogManager"/> (the latest one wins) and makes a <see cref="CrossPlatformDialog"/>
/// its <see cref="delegateDialog"/>, to which the show operations go.
/// </summary>
public sealed class DialogManager : Component, IDialog
{
    private static readonly ServiceSlot<DialogManager> s_slot = new();

    public DialogManager() => s_slot.publish(this);

    /// <summary>The manager in use, or null when none exists.</summary>
    public static DialogManager? currentDialogManager => s_slot.current;

    /// <summary>Where the show operations go; null forwards nothing.</summary>
    public IDialog? delegateDialog { get; set; } = new CrossPlatformDialog();

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
    }

    public void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback) =>
        delegateDialog?.showDialogBox(title, message, okCallback, cancelCallback);

    public void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback) =>
        delegateDialog?.showDialogBox(title, message, yes, no, okCallback, cancelCallback);

    public void showMessageBox(string title, string message, Action? okCallback) =>
        delegateDialog?.showMessageBox(title, message, okCallback);

    public void showMessageBox(string title, string message, string ok, Action? okCallback) =>
        delegateDialog?.showMessageBox(title, message, ok, okCallback);

    public void showRateUsMessage(string title, string message, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        delegateDialog?.showRateUsMessage(title, message, rateCallback, cancelCallback, remindLaterCallback);

    public void showRateUsMessage(string title, string message, string yes, string later, string no,
        Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        delegateDialog?.showRateUsMessage(title, message, yes, later, no, rateCallback, cancelCallback, remindLaterCallback);

    /// <summary>
    /// With a web page for rating (<see cref="ApplicationConstants.getRateReviewWebURL"/>, the PC
    /// store's) opens it in the browser and calls nothing; otherwise hands the request to
    /// <see cref="delegateDialog"/>.
    /// </summary>
    public void redirectToStoreRatingPage(Action? rateCallback)
    {
        string? webPage = ApplicationConstants.getRateReviewWebURL();
        if (!string.IsNullOrEmpty(webPage))
        {
            StorePage.openWebPage(webPage);
            return;
        }
        delegateDialog?.redirectToStoreRatingPage(rateCallback);
    }

}
