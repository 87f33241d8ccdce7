using Tavolin.Engine;
using Tavolin.Engine.Widgets;

namespace Tavolin.Foundation.Localization;

/// <summary>
/// The settings screen's language drop-down: one option per supported language, in list order, showing
/// each language's own name. Choosing an option makes that language current (with everything the
/// change does), then refills the list and redraws the caption.
/// </summary>
public sealed class LanguageSelector : Component
{
    /// <summary>The drop-down (scene data); the one on this object when not set.</summary>
    public Dropdown? languageDropdown;

    private Action<int>? _onValueChanged;

    protected override void start()
    {
        languageDropdown ??= getComponent<Dropdown>();
        if (!isAlive(languageDropdown))
        {
            Log.warning($"language selector '{name}' has no drop-down to fill");
            return;
        }
        populateDropdown();
        _onValueChanged = onLanguageSelected;
        languageDropdown.onValueChanged.addListener(_onValueChanged);
    }

    protected override void onDestroy()
    {
        if (_onValueChanged is not null && isAlive(languageDropdown)) languageDropdown.onValueChanged.removeListener(_onValueChanged);
    }

    /// <summary>Fills the options and selects the current language's when its index is above 0 (index 0 is selected after a refill anyway).</summary>
    public void populateDropdown()
    {
        if (!isAlive(languageDropdown)) return;
        var dropdown = languageDropdown;
        dropdown.clearOptions();
        var languages = LocalizationManager.supportedLanguages;
        var names = new List<string>(languages.Count);
        int currentIndex = -1;
        for (int i = 0; i < languages.Count; i++)
        {
            names.Add(languages[i].getLanguageNameLocalizationKey());
            if (ReferenceEquals(languages[i], LocalizationManager.currentLanguage)) currentIndex = i;
        }
        dropdown.addOptions(names);
        if (currentIndex > 0) dropdown.setValueWithoutNotify(currentIndex);
        // With one language there is nothing to choose: the button looks as still as it is.
        dropdown.interactable = names.Count > 1;
    }

    /// <summary>The option at the index was chosen: its language becomes current, then the list is refilled and the caption redrawn.</summary>
    public void onLanguageSelected(int index)
    {
        var languages = LocalizationManager.supportedLanguages;
        if (index >= 0 && index < languages.Count) LocalizationManager.currentLanguage = languages[index];
        populateDropdown();
        if (isAlive(languageDropdown)) languageDropdown.refreshShownValue();
    }
}
