using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Screens.Play;

/// <summary>The labels of the offer to continue a lost game. The title always ends in a question mark added after the text.</summary>
public sealed class ContinueGameOptionScreenLocalizer : BaseScreenLocalizer
{
    public Label? noThanksButtonTextGUI;
    public Label? orTextGUI;
    public Label? watchVideoAdTextGUI;
    public Label? titleTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<ContinueGameOptionScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(noThanksButtonTextGUI), static l => l.noThanksButtonTextGUI, "userDecline"),
        new(nameof(orTextGUI), static l => l.orTextGUI, "or"),
        new(nameof(watchVideoAdTextGUI), static l => l.watchVideoAdTextGUI, "continueGameOption.watchVideoAd"),
    };

    private static readonly string[] s_keys = keysOf(KEYED_LABELS, null, "continueGameOption.title");

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
        direct(titleTextGUI, wrapped("continueGameOption.title") + "?", nameof(titleTextGUI));
    }
}
