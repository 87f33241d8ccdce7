using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;

namespace Tavolin.Tests.Foundation.Dialogs;

/// <summary>A platform whose pop-ups the test answers by hand.</summary>
internal sealed class ScriptedPopups : INativeDialogService
{
    public readonly List<(string title, string[] buttons, Action<NativeDialogResult> answer)> dialogs = new();
    public readonly List<(string title, string ok, Action close)> messages = new();
    public readonly List<(string title, string? rate, string? later, string? no, string? appId, Action<NativeRateResult> answer)> ratePrompts = new();
    public readonly List<string?> storePages = new();

    public void showDialog(string title, string message, string yes, string no, Action<NativeDialogResult> onResult) =>
        dialogs.Add((title, new[] { yes, no }, onResult));

    public void showMessage(string title, string message, string ok, Action onClosed) => messages.Add((title, ok, onClosed));

    public void showRatePrompt(string title, string message, string? rate, string? later, string? no, string? storeAppId, Action<NativeRateResult> onResult) =>
        ratePrompts.Add((title, rate, later, no, storeAppId, onResult));

    public void openStoreRatingPage(string? storeAppId) => storePages.Add(storeAppId);
}

public class CrossPlatformDialogTests
{
    [Fact]
    public void two_pop_ups_opened_before_the_first_is_answered_keep_their_own_callbacks()
    {
        using var f = new ChromeFixture();
        var popups = new ScriptedPopups();
        CrossPlatformDialog.nativeDialogs = popups;
        var calls = new List<string>();
        var dialog = new CrossPlatformDialog();
        dialog.showDialogBox("First", "1", () => calls.Add("first yes"), () => calls.Add("first no"));
        dialog.showDialogBox("Second", "2", () => calls.Add("second yes"), () => calls.Add("second no"));

        popups.dialogs[0].answer(NativeDialogResult.YES);
        popups.dialogs[1].answer(NativeDialogResult.NO);
        // A platform that reports a pop-up twice is not heard twice.
        popups.dialogs[0].answer(NativeDialogResult.NO);
        Assert.Equal(new[] { "first yes", "second no" }, calls);
        Assert.Equal(0, dialog.openPopupCount);
    }

    [Fact]
    public void the_yes_no_box_uses_the_plain_localized_texts_and_the_latest_callbacks_stay_readable()
    {
        using var f = new ChromeFixture();
        var popups = new ScriptedPopups();
        CrossPlatformDialog.nativeDialogs = popups;
        var dialog = new CrossPlatformDialog();
        Action ok = () => { }, cancel = () => { };
        dialog.showDialogBox("Title", "Message", ok, cancel);
        Assert.Equal(new[] { "Yes", "No" }, popups.dialogs[0].buttons);
        Assert.Same(ok, dialog.okCallback);
        Assert.Same(cancel, dialog.cancelCallback);
        Assert.Null(dialog.remindLaterCallback);

        dialog.showMessageBox("Title", "Message", ok);
        Assert.Equal("OK", popups.messages[0].ok);
        Assert.Null(dialog.cancelCallback);
    }

    [Theory]
    [InlineData(NativeRateResult.RATED, "rate")]
    [InlineData(NativeRateResult.REMIND, "later")]
    [InlineData(NativeRateResult.DECLINED, "no")]
    [InlineData(NativeRateResult.CLOSED, "")]
    public void the_rate_prompt_result_calls_the_matching_callback_only(NativeRateResult result, string expected)
    {
        using var f = new ChromeFixture();
        var popups = new ScriptedPopups();
        CrossPlatformDialog.nativeDialogs = popups;
        var calls = new List<string>();
        var dialog = new CrossPlatformDialog();
        dialog.showRateUsMessage("Rate", "Please", () => calls.Add("rate"), () => calls.Add("no"), () => calls.Add("later"));
        var prompt = Assert.Single(popups.ratePrompts);
        Assert.Null(prompt.rate);
        Assert.Equal(ApplicationConstants.ANDROID_RATE_US_APP_ID, prompt.appId);

        prompt.answer(result);
        Assert.Equal(expected, string.Join(",", calls));
    }

    [Fact]
    public void clearing_the_callbacks_silences_the_pop_ups_still_open()
    {
        using var f = new ChromeFixture();
        var popups = new ScriptedPopups();
        CrossPlatformDialog.nativeDialogs = popups;
        int calls = 0;
        var dialog = new CrossPlatformDialog();
        dialog.showMessageBox("Title", "Message", () => calls++);
        dialog.clearAllCallbacks();
        popups.messages[0].close();
        Assert.Equal(0, calls);
        Assert.Null(dialog.okCallback);
    }

    [Fact]
    public void redirecting_opens_the_store_page_of_the_edition_and_calls_back_at_once()
    {
        using var f = new ChromeFixture();
        int rated = 0;
        f.dialogManager.redirectToStoreRatingPage(() => rated++);
        Assert.Equal(1, rated);
        Assert.Equal(new[] { StorePage.ROUNDS_STORE_PAGE_URL }, f.browser.opened);
    }

    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, StorePage.NUMBER_SEARCH_STORE_PAGE_URL)]
    [InlineData(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, StorePage.WORD_SEARCH_STORE_PAGE_URL)]
    [InlineData(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, StorePage.SHAPE_SEARCH_STORE_PAGE_URL)]
    [InlineData(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, StorePage.ROUNDS_STORE_PAGE_URL)]
    public void each_edition_opens_its_own_constant_page(string bundleId, string page)
    {
        using var f = new ChromeFixture();
        ApplicationConstants.bundleIdentifier = bundleId;
        f.dialogManager.redirectToStoreRatingPage(null);
        Assert.Equal(new[] { page }, f.browser.opened);
    }

    [Theory]
    [InlineData("https://example.com/evil")]
    [InlineData("market://details?id=com.quillory.tavolin.wsl")] // another edition's entry
    [InlineData("")]
    [InlineData(null)]
    public void a_store_entry_other_than_the_editions_own_opens_nothing(string? entry)
    {
        using var f = new ChromeFixture();
        using var log = new LogCapture();
        Assert.False(StorePage.openStoreRatingPage(entry), $"'{entry}' opens nothing");
        Assert.Empty(f.browser.opened);
        Assert.Equal(1, log.countContaining("no rating page is known"));
    }

    [Fact]
    public void an_edition_nobody_knows_opens_nothing()
    {
        using var f = new ChromeFixture();
        ApplicationConstants.bundleIdentifier = "com.example.other";
        f.dialogManager.redirectToStoreRatingPage(null);
        Assert.Empty(f.browser.opened);
    }

    [Fact]
    public void without_a_browser_the_page_is_only_logged()
    {
        using var f = new ChromeFixture();
        f.browser.canStart = false;
        using var log = new LogCapture();
        int rated = 0;
        f.dialogManager.redirectToStoreRatingPage(() => rated++);
        Assert.Equal(1, rated);
        Assert.Equal(1, log.countContaining(StorePage.ROUNDS_STORE_PAGE_URL + " (no browser could be started)"));
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=x", true)]
    [InlineData("http://quillory.com/tavolin", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://user:secret@example.com/", false)]
    [InlineData("--help", false)]
    [InlineData("play.google.com/store", false)]
    public void the_system_browser_opens_only_web_addresses(string url, bool accepted)
    {
        Assert.Equal(accepted, SystemBrowserLauncher.isWebAddress(url));
        // What is refused never reaches a process.
        if (!accepted) Assert.False(SystemBrowserLauncher.instance.tryOpen(url), $"'{url}' is refused");
    }
}
