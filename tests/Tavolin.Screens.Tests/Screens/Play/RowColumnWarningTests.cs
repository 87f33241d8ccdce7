using Tavolin.Foundation.Localization;
using Tavolin.Rules.Core;
using Tavolin.Screens.Play;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Screens.Play;

/// <summary>The row/column warning met in play, and its paragraphs.</summary>
public class RowColumnWarningTests
{
    [Fact]
    public void each_showing_of_the_warning_is_counted_and_after_two_the_game_asks_for_it_no_more()
    {
        using var g = new GameSession(seed: 3);
        g.startAndWaitForFirstGrid();
        grid.operatorCombination!.errorInfo = new ErrorInfo { isRowSwipedInPlaceOfColumn = true };
        for (int shown = 0; shown < 2; shown++)
        {
            Assert.True(game.showRowColumnOnlyGridInfoWarning());
            var o = Tavolin.Foundation.Templates.PrefabResourcesUtil.loadAndInstantiatePrefabInstance(RowColumnOnlyGridInfoWarningScreenTemplate.PATH, g.scene)!;
            g.host.step();
            var screen = o.getComponent<RowColumnOnlyGridInfoWarningScreen>()!;
            Assert.Equal(RowColumnOnlyGridInfoWarningScreen.infoText(false), screen.infoTextGUI!.text);
            Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont("ok"), screen.closeBtnTextGUI!.text);
            Assert.Equal(shown + 1, RowColumnOnlyGridInfoWarningScreen.getScreenViewCount());
            o.destroy();
            g.host.step();
        }
        Assert.False(game.showRowColumnOnlyGridInfoWarning());
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void the_warning_has_five_paragraphs_and_four_in_the_word_search_mode(bool wordSearch, int paragraphs)
    {
        using var g = new GameSession(seed: 1, openScene: false);
        string text = RowColumnOnlyGridInfoWarningScreen.infoText(wordSearch);
        Assert.Equal(paragraphs - 1, text.Split("<line-height=70%>\n\n<line-height=80%>").Length - 1);
        Assert.StartsWith("<b><size=120%>" + LocalizationManager.getLocalizedTextWrappedInCorrectFont("rowColumnOnlyGridImportantWarningInfo.line1"), text);
        Assert.Equal(!wordSearch, text.Contains(LocalizationManager.getLocalizedTextWrappedInCorrectFont("rowColumnOnlyGridImportantWarningInfo.line2"), StringComparison.Ordinal));
    }
}
