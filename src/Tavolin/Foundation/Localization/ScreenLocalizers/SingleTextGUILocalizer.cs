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

    /// <summary>
    /// Gives a label its key: the label shows the key's text at once and follows every language change
    /// from then on. A label given a key again keeps its one localizer with the new key. Returns the label.
    /// </summary>
    public static Label localize(Label label, string localizationKey, params string[]? replacements)
    {
        var localizer = label.getComponent<SingleTextGUILocalizer>() ?? label.sceneObject.addComponent<SingleTextGUILocalizer>();
        localizer.textGUI = label;
        localizer.localizationKey = localizationKey;
        localizer.replacements = replacements is { Length: > 0 } ? replacements : null;
        localizer.setupLocalizedText();
        return label;
    }

    public override void setupLocalizedText()
    {
        if (!isAlive(textGUI) || string.IsNullOrEmpty(localizationKey)) return;
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(textGUI, localizationKey, replacements);
    }
}
