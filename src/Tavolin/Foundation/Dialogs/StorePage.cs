using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The store's rating page on the desktop: a fixed web address per edition, opened in the user's
/// browser. Only these constant addresses (and the constant web pages of
/// <see cref="ApplicationConstants"/>) are ever opened, never a text that was stored or received;
/// when no browser can be started the address is only logged.
/// </summary>
public static class StorePage
{
    public const string NUMBER_SEARCH_STORE_PAGE_URL = "https://play.google.com/store/apps/details?id=" + ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID;
    public const string WORD_SEARCH_STORE_PAGE_URL = "https://play.google.com/store/apps/details?id=" + ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
    public const string SHAPE_SEARCH_STORE_PAGE_URL = "https://play.google.com/store/apps/details?id=" + ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID;
    public const string ROUNDS_STORE_PAGE_URL = "https://play.google.com/store/apps/details?id=" + ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;

    /// <summary>What starts the browser: the game root publishes the system's opener, a test may publish another; without one no browser starts.</summary>
    public static readonly ServiceSlot<IBrowserLauncher> browserLauncher = new();

    /// <summary>The running edition's store page, the first edition that matches in the order the edition choices test them; null when none matches.</summary>
    public static string? getStoreRatingPageURL() =>
        ApplicationConstants.isGame100Rounds() ? ROUNDS_STORE_PAGE_URL
        : ApplicationConstants.isGameShapeSearch() ? SHAPE_SEARCH_STORE_PAGE_URL
        : ApplicationConstants.isGameWordSearch() ? WORD_SEARCH_STORE_PAGE_URL
        : ApplicationConstants.isGameNumberSearch() ? NUMBER_SEARCH_STORE_PAGE_URL
        : null;

    /// <summary>
    /// Opens the rating page of the store entry. Only the running edition's own entry
    /// (<see cref="ApplicationConstants.ANDROID_RATE_US_APP_ID"/>) is known; the page opened for it is
    /// the edition's constant address. Any other entry is refused with a log line. True when a
    /// browser was started.
    /// </summary>
    public static bool openStoreRatingPage(string? storeAppId)
    {
        string? ownEntry = ApplicationConstants.ANDROID_RATE_US_APP_ID;
        string? url = getStoreRatingPageURL();
        if (string.IsNullOrEmpty(storeAppId) || !string.Equals(storeAppId, ownEntry, StringComparison.Ordinal) || url is null)
        {
            Log.warning($"store page: no rating page is known for '{storeAppId}'; nothing opened");
            return false;
        }
        return openWebPage(url);
    }

    /// <summary>
    /// Opens one of the game's constant web pages in the browser. When no browser starts, the player
    /// is told so in a message box with the address (a tap must not just do nothing), and it is logged.
    /// True when a browser was started.
    /// </summary>
    public static bool openWebPage(string url)
    {
        if (browserLauncher.current?.tryOpen(url) == true) return true;
        Log.info($"store page: {url} (no browser could be started)");
        if (InGameCustomDialog.currentCustomDialogManager is { } dialogs)
            dialogs.showMessageBox(Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("browser.notStarted.title"),
                Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("browser.notStarted.message", wrappableAddress(url)), null);
        return false;
    }

    /// <summary>Where an address may break in a narrow box: after each of these, never inside a word.</summary>
    public const string ADDRESS_BREAK_AFTER = "/.?&=-";

    /// <summary>The address with a zero-width break after each of <see cref="ADDRESS_BREAK_AFTER"/>, so a box too narrow for it wraps it between its parts.</summary>
    public static string wrappableAddress(string url)
    {
        var b = new System.Text.StringBuilder(url.Length + 16);
        foreach (char c in url)
        {
            b.Append(c);
            if (ADDRESS_BREAK_AFTER.Contains(c)) b.Append('\u200B');
        }
        return b.ToString();
    }
}
