using Tavolin.Engine;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;

namespace Tavolin.Economy;

/// <summary>The in-game message boxes of the store, the rewards and the wardrobe.</summary>
public static class EconomyMessages
{
    /// <summary>The in-game message box with the localized title and text, in the language's font, without a callback.</summary>
    public static void showInGameMessage(string titleKey, string messageKey, params string[] replacements)
    {
        var dialogs = InGameCustomDialog.currentCustomDialogManager;
        if (dialogs is null)
        {
            Log.warning($"economy: no in-game dialog; the message '{messageKey}' is not shown");
            return;
        }
        dialogs.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont(titleKey),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont(messageKey, replacements), null);
    }

    /// <summary>Buying with too few diamonds: the error sound and the "sorry" box; nothing else changes.</summary>
    public static void notEnoughDiamonds()
    {
        AudioManager.playErrorSound();
        showInGameMessage("sorry", "trade.notEnoughDiamonds");
    }
}
