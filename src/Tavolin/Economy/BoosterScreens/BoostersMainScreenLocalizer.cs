/*
 * Fills the captions of the boosters' main screen from localization keys. setupLocalizedText works
 * in two passes: the inherited setUp handles the plain rows, then the line-height rows are written
 * one by one with a formatting prefix. localizationKeys reports the keys of both tables, so a new
 * caption needs a label field and a row in one of them.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Economy;

/// <summary>The labels of the boosters' main screen.</summary>
public sealed class BoostersMainScreenLocalizer : BaseScreenLocalizer
{
    public Label? backButtonTextGUI;
    public Label? boostLivesTextGUI;
    public Label? boostDiamondsTextGUI;
    public Label? boostContinueOptionTextGUI;
    public Label? boostScoreTextGUI;
    public Label? boostAidsTextGUI;
    public Label? boostTimeTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<BoostersMainScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(backButtonTextGUI), static l => l.backButtonTextGUI, "backButton"),
    };

    /// <summary>The two-line captions: the 80% line height, then the key's text in the language's font.</summary>
    public static readonly KeyedLabel<BoostersMainScreenLocalizer>[] LINE_HEIGHT_LABELS =
    {
        new(nameof(boostLivesTextGUI), static l => l.boostLivesTextGUI, "boostMainScreen.lives"),
        new(nameof(boostDiamondsTextGUI), static l => l.boostDiamondsTextGUI, "boostMainScreen.diamonds"),
        new(nameof(boostContinueOptionTextGUI), static l => l.boostContinueOptionTextGUI, "boostMainScreen.continue"),
        new(nameof(boostScoreTextGUI), static l => l.boostScoreTextGUI, "boostMainScreen.score"),
        new(nameof(boostAidsTextGUI), static l => l.boostAidsTextGUI, "boostMainScreen.aids"),
        new(nameof(boostTimeTextGUI), static l => l.boostTimeTextGUI, "boostMainScreen.time"),
    };

    /// <summary>
    /// Only the KEYED_LABELS keys are collected from their table; the six line-height keys are
    /// repeated by hand and must match the rows of LINE_HEIGHT_LABELS. Static initializers run in
    /// textual order, so this field must stay below KEYED_LABELS or keysOf would receive null.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, null, "boostMainScreen.lives", "boostMainScreen.diamonds", "boostMainScreen.continue", "boostMainScreen.score", "boostMainScreen.aids", "boostMainScreen.time");

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
        // The prefix has to come before the wrapped text so that the line height covers the whole
        // caption.
        foreach (var row in LINE_HEIGHT_LABELS) direct(row.label(this), LINE_HEIGHT_80 + wrapped(row.shortKey), row.field);
    }
}
