using Tavolin.Engine.Text;

namespace Tavolin.Foundation.Localization.ScreenLocalizers;

/// <summary>Any one label: its key and placeholder values are set on the template. Nothing happens without both a label and a key.</summary>
public sealed class SingleTextGUILocalizer : BaseScreenLocalizer
{
    public Label? textGUI;
    public string? localizationKey;
    public string[]? replacements;

    public override IReadOnlyList<string> localizationKeys =>
        string.IsNullOrEmpty(localizationKey) ? Array.Empty<string>() : new[] { localizationKey };

    public override void setupLocalizedText()
    {
        if (!isAlive(textGUI) || string.IsNullOrEmpty(localizationKey)) return;
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(textGUI, localizationKey, replacements);
    }
}
