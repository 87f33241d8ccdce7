using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Localization;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The platform's pop-ups (on the desktop, drawn in the window by <see cref="InWindowNativeDialogs"/>).
/// Each pop-up keeps the callbacks it was opened with, so a second pop-up opened before the first is
/// answered never takes the first one's answer. <see cref="okCallback"/>, <see cref="cancelCallback"/>
/// and <see cref="remindLaterCallback"/> show the callbacks of the latest call.
/// </summary>
public sealed class CrossPlatformDialog : IDialog
{
    private static INativeDialogService? s_nativeDialogs;

    static CrossPlatformDialog() => EngineStatics.registerReset(resetStatics);

    // The callback sets of pop-ups not answered yet.
    private readonly List<CallbackSet> _open = new();

    /// <summary>The platform's pop-ups; the in-window ones unless another service is installed.</summary>
    public static INativeDialogService nativeDialogs
    {
        get => s_nativeDialogs ??= new InWindowNativeDialogs();
        set => s_nativeDialogs = value ?? throw new ArgumentNullException(nameof(value));
    }

    public Action? okCallback { get; private set; }
    public Action? cancelCallback { get; private set; }
    public Action? remindLaterCallback { get; private set; }

    /// <summary>Pop-ups opened through this object and not answered yet.</summary>
    public int openPopupCount => _open.Count;

    /// <summary>Forgets every callback: the latest ones and those of the pop-ups still open, which then call nothing when answered.</summary>
    public void clearAllCallbacks()
    {
        okCallback = cancelCallback = remindLaterCallback = null;
        foreach (var set in _open) set.clear();
        _open.Clear();
    }

    public void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback) =>
        showDialogBox(title, message,
            LocalizationManager.getLocalizedTextForCurrentLanguage("yes"),
            LocalizationManager.getLocalizedTextForCurrentLanguage("no"),
            okCallback, cancelCallback);

    public void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback)
    {
        var set = remember(okCallback, cancelCallback, null);
        nativeDialogs.showDialog(title, message, yes, no, result =>
        {
            if (!answer(set)) return;
            switch (result)
            {
                case NativeDialogResult.YES: set.ok?.Invoke(); break;
                case NativeDialogResult.NO: set.cancel?.Invoke(); break;
            }
        });
    }

    public void showMessageBox(string title, string message, Action? okCallback) =>
        showMessageBox(title, message, LocalizationManager.getLocalizedTextForCurrentLanguage("ok"), okCallback);

    public void showMessageBox(string title, string message, string ok, Action? okCallback)
    {
        var set = remember(okCallback, null, null);
        nativeDialogs.showMessage(title, message, ok, () =>
        {
            if (answer(set)) set.ok?.Invoke();
        });
    }

    public void showRateUsMessage(string title, string message, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        showRatePrompt(title, message, null, null, null, rateCallback, cancelCallback, remindLaterCallback);

    public void showRateUsMessage(string title, string message, string yes, string later, string no,
        Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback) =>
        showRatePrompt(title, message, yes, later, no, rateCallback, cancelCallback, remindLaterCallback);

    /// <summary>Opens the store's rating page of <see cref="ApplicationConstants.ANDROID_RATE_US_APP_ID"/>, then calls the callback at once.</summary>
    public void redirectToStoreRatingPage(Action? rateCallback)
    {
        okCallback = rateCallback;
        cancelCallback = remindLaterCallback = null;
        nativeDialogs.openStoreRatingPage(ApplicationConstants.ANDROID_RATE_US_APP_ID);
        rateCallback?.Invoke();
    }

    private void showRatePrompt(string title, string message, string? yes, string? later, string? no,
        Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback)
    {
        var set = remember(rateCallback, cancelCallback, remindLaterCallback);
        nativeDialogs.showRatePrompt(title, message, yes, later, no, ApplicationConstants.ANDROID_RATE_US_APP_ID, result =>
        {
            if (!answer(set)) return;
            switch (result)
            {
                case NativeRateResult.RATED: set.ok?.Invoke(); break;
                case NativeRateResult.REMIND: set.remindLater?.Invoke(); break;
                case NativeRateResult.DECLINED: set.cancel?.Invoke(); break;
            }
        });
    }

    private CallbackSet remember(Action? ok, Action? cancel, Action? remindLater)
    {
        okCallback = ok;
        cancelCallback = cancel;
        remindLaterCallback = remindLater;
        var set = new CallbackSet(ok, cancel, remindLater);
        _open.Add(set);
        return set;
    }

    // A pop-up answers once; false when it was answered already or its callbacks were cleared.
    private bool answer(CallbackSet set) => _open.Remove(set);

    internal static void resetStatics() => s_nativeDialogs = null;

    private sealed class CallbackSet(Action? ok, Action? cancel, Action? remindLater)
    {
        public Action? ok = ok, cancel = cancel, remindLater = remindLater;

        public void clear() => ok = cancel = remindLater = null;
    }
}
