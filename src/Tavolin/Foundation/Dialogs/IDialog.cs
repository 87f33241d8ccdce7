namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The dialogs the game can show, behind one interface: the platform's pop-ups
/// (<see cref="CrossPlatformDialog"/>, reached through <see cref="DialogManager"/>) and the game's own
/// dialog box (<see cref="InGameCustomDialog"/>). Titles, messages and button texts come localized from
/// the caller. A callback may be null; a null callback is simply not called.
/// </summary>
public interface IDialog
{
    /// <summary>A yes/no box with the localized "yes" and "no" texts.</summary>
    void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback);

    /// <summary>A two-button box with the given texts: yes calls <paramref name="okCallback"/>, no calls <paramref name="cancelCallback"/>.</summary>
    void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback);

    /// <summary>A message with one button, the localized "ok".</summary>
    void showMessageBox(string title, string message, Action? okCallback);

    /// <summary>A message with one button of the given text.</summary>
    void showMessageBox(string title, string message, string ok, Action? okCallback);

    /// <summary>The three-button rating prompt with the implementer's default button texts.</summary>
    void showRateUsMessage(string title, string message, Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback);

    /// <summary>The three-button rating prompt with the given texts: yes rates, later reminds, no declines.</summary>
    void showRateUsMessage(string title, string message, string yes, string later, string no,
        Action? rateCallback, Action? cancelCallback, Action? remindLaterCallback);

    /// <summary>Opens the store's rating page of the running edition.</summary>
    void redirectToStoreRatingPage(Action? rateCallback);
}
