using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;

namespace Tavolin.Services.Online;

/// <summary>
/// The tracking-permission pre-prompt. This platform asks no such permission, so the prompts do
/// nothing; only the confirmation flag and the pre-prompt box itself are kept.
/// </summary>
public static class ATTManager
{
    /// <summary>The prompt as the opening asks for it.</summary>
    public static readonly ITrackingPrompt prompt = new Prompt();

    private sealed class Prompt : ITrackingPrompt
    {
        public void promptForTracking() => promptForATTRequestAuthorization(false);
    }

    public const string ATT_PRE_PROMPT_SHOWN_KEY = nameof(ATT_PRE_PROMPT_SHOWN_KEY);

    public static void promptForATTRequestAuthorization(bool forceShowPrePrompt) { }

    public static void showAppleATTPrompt() { }

    public static bool needsRequestForAuthorizationTracking() => false;

    public static bool needToShowATTPrePromptAtStartup() => false;

    public static void showATTPrePrompt() =>
        InGameCustomDialog.currentCustomDialogManager?.showMessageBox(
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("att.headline"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("att.message"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("att.buttontext"),
            userContinueOnATTPrePrompt);

    public static void userContinueOnATTPrePrompt() => markATTPrePromptShown();

    public static void markATTPrePromptShown() => ServicesPreferences.trackingPrePromptShown.set(true);

    public static bool isATTPrePromptShown() => ServicesPreferences.trackingPrePromptShown.get();
}
