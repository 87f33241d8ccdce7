using Tavolin.Economy.Indicators;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Tutorials;

/// <summary>The bubble of one aid: its name, what it does, and the note shared by all four.</summary>
public sealed class TutorialHelpTextGUI : HelpTextGUI
{
    public int powerUpType;
    public Label? titleTextGUI, descriptionTextGUI, otherInfoTextGUI;

    public override void initialize()
    {
        base.initialize();
        fillTexts();
        // The bubble's texts are its own, not the localizer's: they follow a language change from here (once, however often it starts).
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => fillTexts());
    }

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
        base.onDestroy();
    }

    private void fillTexts()
    {
        setPowerupTitle();
        setOtherInfoText();
        setDescriptiontext();
    }

    public void setPowerupTitle()
    {
        if (titleTextGUI is not null) titleTextGUI.text = AidTexts.getPowerUpName(powerUpType) ?? "";
    }

    public void setOtherInfoText() =>
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(otherInfoTextGUI,
            "<line-height=85%>" + LocalizationManager.getLocalizedTextForCurrentLanguage("tutorial.helptextgui.line2") + "\n\n" +
            LocalizationManager.getLocalizedTextForCurrentLanguage("tutorial.helptextgui.line1"));

    public void setDescriptiontext()
    {
        string prefix = "<line-height=85%>";
        if (!LocalizationManager.isCurrentLanguageEnglish())
        {
            if (descriptionTextGUI is not null) descriptionTextGUI.enableAutoSizing = true;
            prefix = "<line-height=75%>";
        }
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(descriptionTextGUI, prefix + getPowerUpDescriptionText(powerUpType));
    }

    /// <summary>The aid's description in the current language's font; null for a type that is no aid.</summary>
    public static string? getPowerUpDescriptionText(int powerUpType) => AidTexts.getPowerUpDescriptionText(powerUpType);
}
