namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The platform's pop-ups and its store page: what <see cref="CrossPlatformDialog"/> asks of the
/// machine. Each call shows one pop-up of its own; its result is reported once, on the main thread, to
/// the callback given with that call. On the desktop the pop-ups are drawn in the game's window
/// (<see cref="InWindowNativeDialogs"/>).
/// </summary>
public interface INativeDialogService
{
    /// <summary>Shows a pop-up with two buttons; <paramref name="onResult"/> hears which one ended it.</summary>
    void showDialog(string title, string message, string yes, string no, Action<NativeDialogResult> onResult);

    /// <summary>Shows a message with one button; <paramref name="onClosed"/> runs when it goes, by the button or the back key.</summary>
    void showMessage(string title, string message, string ok, Action onClosed);

    /// <summary>
    /// Shows the rating pop-up for the store entry <paramref name="storeAppId"/>. Null button texts
    /// mean the platform's own. Choosing to rate also opens the store's rating page.
    /// </summary>
    void showRatePrompt(string title, string message, string? rate, string? later, string? no, string? storeAppId,
        Action<NativeRateResult> onResult);

    /// <summary>Opens the store's rating page of the store entry <paramref name="storeAppId"/>.</summary>
    void openStoreRatingPage(string? storeAppId);
}
