using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Game;

namespace Tavolin.Screens.Play;

/// <summary>
/// The warning after a row swiped where the rule takes only columns, or the reverse: why that swipe
/// was wrong, then play goes on with the wrong answer. It counts its own showings; the game asks for it
/// only while that count is below two.
/// </summary>
public sealed class RowColumnOnlyGridInfoWarningScreen : Component
{
    public const string ROW_COLUMN_ONLY_GRID_INFO_VIEW_COUNT = nameof(ROW_COLUMN_ONLY_GRID_INFO_VIEW_COUNT);
    private const string PARAGRAPH = "<line-height=70%>\n\n<line-height=80%>";

    private static readonly string[] LINE_KEYS =
    {
        "rowColumnOnlyGridImportantWarningInfo.line1", "rowColumnOnlyGridImportantWarningInfo.line2", "rowColumnOnlyGridImportantWarningInfo.line3",
        "rowColumnOnlyGridImportantWarningInfo.line4", "rowColumnOnlyGridImportantWarningInfo.line5",
    };

    public Label? infoTextGUI, closeBtnTextGUI;
    public Button? closeButton;

    public static int getScreenViewCount() => ScreensPreferences.rowColumnOnlyGridInfoViewCount.get();

    public static void markScreenViewed() => ScreensPreferences.rowColumnOnlyGridInfoViewCount.set(getScreenViewCount() + 1);

    protected override void start()
    {
        markScreenViewed();
        closeButton?.onClick.addListener(continueGame);
        if (closeBtnTextGUI is not null) closeBtnTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("ok");
        if (infoTextGUI is not null) infoTextGUI.text = infoText(Settings.currentGameMode == GAME_MODE.STAGES_WORD_SEARCH);
    }

    /// <summary>The warning's paragraphs: the heading, then four lines (three in the word-search mode, which has no second).</summary>
    public static string infoText(bool wordSearch)
    {
        static string line(int n) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(LINE_KEYS[n - 1]);
        string text = "<b><size=120%>" + line(1) + "</size></b>" + PARAGRAPH;
        if (!wordSearch) text += line(2) + PARAGRAPH;
        return text + line(3) + PARAGRAPH + line(4) + PARAGRAPH + line(5);
    }

    public static void continueGame()
    {
        AudioManager.playButtonTap();
        GameManagerDelegatorManager.currentDelegatorManager?.onRowColumnOnlyGridInfoWarningScreenClose();
    }
}
