/*
 * Fills the aids page's labels from two static tables whose accessors fetch each label from the
 * instance when setupLocalizedText runs, so BoosterScreenTemplates can assign the fields after the
 * component is added.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Economy;

/// <summary>The labels of the boosters' aid upgrades screen.</summary>
public sealed class AidBoostersMainScreenLocalizer : BaseScreenLocalizer
{
    public Label? backButtonTextGUI;
    public Label? boostIncreaseAidPowersTextGUI;
    public Label? boostIncreaseAidLimitsTextGUI;
    public Label? boostFreeAidsTextGUI;
    public Label? boostReduceCostAidsTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<AidBoostersMainScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(backButtonTextGUI), static l => l.backButtonTextGUI, "backButton"),
    };

    /// <summary>The two-line captions: the 80% line height, then the key's text in the language's font.</summary>
    public static readonly KeyedLabel<AidBoostersMainScreenLocalizer>[] LINE_HEIGHT_LABELS =
    {
        new(nameof(boostIncreaseAidPowersTextGUI), static l => l.boostIncreaseAidPowersTextGUI, "boost.aidsMainScreen.upgradeAid.title"),
        new(nameof(boostIncreaseAidLimitsTextGUI), static l => l.boostIncreaseAidLimitsTextGUI, "boost.aidsMainScreen.increaseLimits.title"),
        new(nameof(boostFreeAidsTextGUI), static l => l.boostFreeAidsTextGUI, "boost.aidsMainScreen.free.title"),
        new(nameof(boostReduceCostAidsTextGUI), static l => l.boostReduceCostAidsTextGUI, "boost.aidsMainScreen.reduceCost.title"),
    };

    /// <summary>
    /// The four caption keys are repeated by hand, so a row added to LINE_HEIGHT_LABELS needs its
    /// key here too. Static fields initialize in textual order, so this must stay below
    /// KEYED_LABELS or keysOf would receive null.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, null, "boost.aidsMainScreen.upgradeAid.title", "boost.aidsMainScreen.increaseLimits.title", "boost.aidsMainScreen.free.title", "boost.aidsMainScreen.reduceCost.title");

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
        // These rows bypass setUp because the line-height prefix has to stand in front of the
        // wrapped text.
        foreach (var row in LINE_HEIGHT_LABELS) direct(row.label(this), LINE_HEIGHT_80 + wrapped(row.shortKey), row.field);
    }
}
