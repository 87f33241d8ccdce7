/*
 * Fills the game screen's fixed labels with localized text. Two static tables tie a label field,
 * read through a getter, to its localization key: one table for single labels, one for lists that
 * share a key. The key list handed to the base class is derived from the same tables, so a new
 * label needs a field and a table row and no separate key entry.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Game.Scene;

/// <summary>The fixed labels of the game screen.</summary>
public sealed class MainGameSceneLocalizer : BaseScreenLocalizer
{
    public Label? diamondMultiplierTextGUI;
    public Label? scoreMultiplierTextGUI;
    public Label? pauseInfoTextGUI;
    public Label? pauseNewGridInfoTextGUI;
    public Label? pauseNewGridFullTimeInfoTextGUI;
    public Label? resumeGameTextGUI;
    public Label? continueGameTextGUI;
    public Label? bonusTitleTextGUI;
    public Label? bonusExplanationTextGUI;
    public Label? bonusOKButtonTextGUI;
    public Label? timeBoostTextGUI;
    /// <summary>
    /// A list, as several labels can show the same end-game text; the scene builder gives it one.
    /// </summary>
    public Label?[]? endGameTextGUIs;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<MainGameSceneLocalizer>[] KEYED_LABELS =
    {
        new(nameof(diamondMultiplierTextGUI), static l => l.diamondMultiplierTextGUI, "boost.diamonds.multiplier.title"),
        new(nameof(scoreMultiplierTextGUI), static l => l.scoreMultiplierTextGUI, "boost.score.multiplier.title"),
        new(nameof(pauseInfoTextGUI), static l => l.pauseInfoTextGUI, "game.pauseInfo"),
        new(nameof(pauseNewGridInfoTextGUI), static l => l.pauseNewGridInfoTextGUI, "game.pauseInfo.newGrid"),
        new(nameof(pauseNewGridFullTimeInfoTextGUI), static l => l.pauseNewGridFullTimeInfoTextGUI, "game.pauseInfo.newGridFullTime"),
        new(nameof(resumeGameTextGUI), static l => l.resumeGameTextGUI, "game.resumeGame"),
        new(nameof(continueGameTextGUI), static l => l.continueGameTextGUI, "continueGameOption.title"),
        new(nameof(bonusTitleTextGUI), static l => l.bonusTitleTextGUI, "game.bonus"),
        new(nameof(bonusExplanationTextGUI), static l => l.bonusExplanationTextGUI, "game.bonus.explanation"),
        new(nameof(bonusOKButtonTextGUI), static l => l.bonusOKButtonTextGUI, "ok"),
        new(nameof(timeBoostTextGUI), static l => l.timeBoostTextGUI, "game.addTimeBoost.message"),
    };

    /// <summary>The lists whose every label shows a key's text.</summary>
    public static readonly KeyedLabelList<MainGameSceneLocalizer>[] KEYED_LABEL_LISTS =
    {
        new(nameof(endGameTextGUIs), static l => l.endGameTextGUIs, "game.endGame"),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below both
    /// tables; above them it would read null.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, KEYED_LABEL_LISTS);

    public override IReadOnlyList<string> localizationKeys => s_keys;

    /// <summary>
    /// The getters read the fields when a table is used, so labels assigned after this component
    /// was added are found, while a label assigned after this call waits for the next one.
    /// </summary>
    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
        setUp(KEYED_LABEL_LISTS);
    }
}
