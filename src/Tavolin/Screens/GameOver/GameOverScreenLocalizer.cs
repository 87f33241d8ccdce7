using Tavolin.Character.BoardAnimations;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Screens.GameOver;

/// <summary>The labels of the game-over screen.</summary>
public sealed class GameOverScreenLocalizer : BaseScreenLocalizer
{
    public Label? gridsTextGUI;
    public Label? scoreTextGUI;
    public Label? diamondsTextGUI;
    public Label?[]? currentTextGUIs;
    public Label?[]? bestTextGUIs;

    /// <summary>The share prompt's button, which waits hidden until the game has earned it.</summary>
    public Label? shareButtonTextGUI;

    /// <summary>The words beside the arrow that points at the eye button, hidden with it until the entrance ends.</summary>
    public Label? viewGridTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<GameOverScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(gridsTextGUI), static l => l.gridsTextGUI, "grids"),
        new(nameof(scoreTextGUI), static l => l.scoreTextGUI, "score"),
        new(nameof(diamondsTextGUI), static l => l.diamondsTextGUI, "diamonds"),
        new(nameof(shareButtonTextGUI), static l => l.shareButtonTextGUI, "share"),
        new(nameof(viewGridTextGUI), static l => l.viewGridTextGUI, ViewGridPromptArrow.VIEW_GRID_TEXT_KEY),
    };

    /// <summary>The lists whose every label shows a key's text.</summary>
    public static readonly KeyedLabelList<GameOverScreenLocalizer>[] KEYED_LABEL_LISTS =
    {
        new(nameof(currentTextGUIs), static l => l.currentTextGUIs, "current"),
        new(nameof(bestTextGUIs), static l => l.bestTextGUIs, "best"),
    };

    private static readonly string[] s_keys = keysOf(KEYED_LABELS, KEYED_LABEL_LISTS);

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
        setUp(KEYED_LABEL_LISTS);
    }
}
