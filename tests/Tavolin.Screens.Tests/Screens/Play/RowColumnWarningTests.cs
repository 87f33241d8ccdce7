/*
 * Covers the warning shown when a player swipes a row on a column-only grid, or the reverse. One
 * test opens the screen directly and follows its view count, two reach it by real play through a
 * shared helper and then leave it by OK or by ending the game, and the last inspects the text
 * alone. The grid, game and flow objects come from the static import of GameSession, so a session
 * must be created before they are used. Seeds are fixed, so the grids dealt are meant to repeat
 * from run to run.
 */
using Tavolin.Engine.Platform;
using Tavolin.Foundation.Localization;
using Tavolin.Tests.Support;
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
        // The mistake is written straight into the grid's operator combination, so the game's
        // question below has an error to judge without a swipe being played.
        grid.operatorCombination!.errorInfo = new ErrorInfo { isRowSwipedInPlaceOfColumn = true };
        for (int shown = 0; shown < 2; shown++)
        {
            // Asking does not count as a showing: the count is still equal to shown here and
            // becomes shown + 1 once the screen has been opened and stepped.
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

    /// <summary>
    /// Clears a grid (so the rounds edition may offer a continue), plays on to a grid that takes only rows or
    /// only columns, and swipes the other way: the warning opens.
    /// </summary>
    private static RowColumnOnlyGridInfoWarningScreen swipeTheOtherWayOnALockedGrid(GameSession g)
    {
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        // Clears rounds until a one-way grid comes up; the limit of 40 turns an unlucky seed into
        // a failure instead of an endless loop.
        for (int round = 0; grid.operatorCombination is not (IRowMatchOnlyOperatorCombination or IColumnMatchOnlyOperatorCombination); round++)
        {
            Assert.True(round < 40, "no row-only or column-only grid came");
            g.clearRound();
        }
        // A row-only grid gets a column swipe and a column-only grid a row swipe, so the move is
        // wrong in either case.
        if (grid.operatorCombination is IRowMatchOnlyOperatorCombination) g.swipeColumn(0, SwipeDirection.TOP_TO_BOTTOM);
        else g.swipeRow(0, SwipeDirection.LEFT_TO_RIGHT);
        Assert.True(g.host.runUntil(() => g.warning is not null, 5f), "the warning should open");
        g.host.step();
        return g.warning!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void the_warnings_ok_goes_on_to_the_offer_with_the_reason_on_its_card_and_the_back_key_pauses_the_game_over_the_warning(bool backKeyFirst)
    {
        using var g = new GameSession(seed: 3);
        var warning = swipeTheOtherWayOnALockedGrid(g);
        // Names the way the player should have swiped: on a row-only grid, where a column was
        // swiped, the reason is the swipeRow text.
        string reason = LocalizationManager.getLocalizedTextWrappedInCorrectFont(grid.operatorCombination is IRowMatchOnlyOperatorCombination
            ? "errorDescription.swipeRow" : "errorDescription.swipeColumn");
        var ok = warning.closeButton!;
        if (backKeyFirst)
        {
            // The game is still in play under the warning: the back key pauses it, the pause box on top.
            g.host.pressKey(KeyCode.ESCAPE);
            g.host.step();
            Assert.True(game.isGamePaused);
            Assert.True(flow.pauseScreen!.activeInHierarchy);
            // With the pause box on top, a tap where OK lies must not reach the warning: it stays
            // open and no offer appears until the game is resumed.
            g.tap(ok);
            g.host.step();
            Assert.NotNull(g.warning);
            Assert.Null(game.continueOptionScreen);
            g.tap(flow.resumeGameButton!);
            g.host.step();
            Assert.False(game.isGamePaused);
            Assert.False(flow.pauseScreen.activeInHierarchy);
            Assert.NotNull(g.warning);
        }

        // OK goes on with the wrong answer: the offer, with no pause box on the way.
        bool pauseShown = false;
        g.tap(ok);
        // The predicate is evaluated repeatedly while the host runs, so the flag catches a pause
        // box that shows only briefly. Waiting also ends on a finished game, which then fails at
        // the offer check below.
        Assert.True(g.host.runUntil(() =>
        {
            pauseShown |= flow.pauseScreen!.activeInHierarchy;
            return game.continueOptionScreen is not null || game.isGameOverDone;
        }, 5f));
        Assert.False(pauseShown, "no pause box between the warning and the offer");
        Assert.Null(g.warning);
        var offer = game.continueOptionScreen!;
        Assert.NotNull(offer);
        g.host.step();
        Assert.True(offer.reasonTextGUI!.sceneObject.activeInHierarchy);
        Assert.Equal("<line-height=80%>" + reason, offer.reasonTextGUI.text);
        Assert.Equal(offer.questionTextGUI!.fontSizeMax, offer.reasonTextGUI.fontSizeMax);
        // The reason is on the offer's card, so the separate error description must stay hidden.
        Assert.False(flow.errorDescriptionContainerGameObject!.activeInHierarchy);
    }

    [Fact]
    public void ending_the_game_from_the_pause_box_over_the_warning_leaves_no_warning_over_the_game_over_screen()
    {
        using var g = new GameSession(seed: 3);
        swipeTheOtherWayOnALockedGrid(g);
        g.host.pressKey(KeyCode.ESCAPE);
        g.host.step();
        g.tap(flow.endGameButton!);
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 5f));
        g.host.step();
        Assert.Null(g.warning);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void the_warning_has_five_paragraphs_and_four_in_the_word_search_mode(bool wordSearch, int paragraphs)
    {
        using var g = new GameSession(seed: 1, openScene: false);
        string text = RowColumnOnlyGridInfoWarningScreen.infoText(wordSearch);
        // Splitting on the paragraph break and subtracting one counts the breaks: five paragraphs
        // have four, the word search text three.
        Assert.Equal(paragraphs - 1, text.Split("<line-height=70%>\n\n<line-height=80%>").Length - 1);
        Assert.StartsWith("<b><size=120%>" + LocalizationManager.getLocalizedTextWrappedInCorrectFont("rowColumnOnlyGridImportantWarningInfo.line1"), text);
        Assert.Equal(!wordSearch, text.Contains(LocalizationManager.getLocalizedTextWrappedInCorrectFont("rowColumnOnlyGridImportantWarningInfo.line2"), StringComparison.Ordinal));
    }
}
