/*
 * Drives the booster screens through simulated taps and checks what the player would then read on
 * them. Each test builds its own economy fixture, opens the boosters screen from the opening
 * screen, taps a category icon and inspects the rows under the manager's current screen.
 * Transitions run on the fixture's host, so the host has to be advanced after a tap before the
 * result is read. Purchases go through the row's upgrade button and draw on the diamond balance,
 * which is static state that a test sets just before it buys.
 */
using Tavolin.Economy;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine.Widgets;
using Tavolin.ScreenKit;

namespace Tavolin.Tests.Economy;

/// <summary>The booster screens as the player meets them: opened from the opening screen, categories tapped, rungs bought.</summary>
public class BoosterScreenTests
{
    /// <summary>
    /// Needs a fixture whose opening screen is loaded, because the button is looked up by name
    /// under the base screen and First throws when it is missing. The host is advanced before the
    /// current screen is read, so the navigator has had time to change to the boosters screen.
    /// </summary>
    private static BoosterScreensManager openBoosters(EconomyFixture f)
    {
        f.tap(f.navigator.baseScreen!.getComponentsInChildren<Button>().First(b => b.name == "Boosters Button"));
        f.host.advance(1f);
        return f.navigator.getCurrentScreen()!.getComponent<BoosterScreensManager>()!;
    }

    /// <summary>
    /// Takes the aid manager type so that one helper serves both the boosters screen and the aids
    /// screen. Single fails on a duplicate icon as well as on a missing one.
    /// </summary>
    private static T icon<T>(AidBoostScreenManager manager, BOOSTER_MAIN_SCREENS_TYPE type) where T : AidBoostMainScreenIconGUI =>
        manager.getComponentsInChildren<T>().Single(i => i.screenType == type);

    /// <summary>
    /// Works only while a category is open, since it searches below currentScreen, which is null
    /// once the category is closed. Rows of another category are not found.
    /// </summary>
    private static BoosterGUIContainer row(AidBoostScreenManager manager, BOOSTER_TYPE type) =>
        manager.currentScreen!.getComponentsInChildren<BoosterGUIContainer>().Single(r => r.boosterType == type);

    /// <summary>
    /// Removes everything from a "&lt;" to the next "&gt;", so "&lt;b&gt;Next:&lt;/b&gt; 1.5x"
    /// becomes "Next: 1.5x" and the assertions do not depend on styling.
    /// </summary>
    private static string plain(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "<[^>]*>", "");

    private static int dividers(BoosterGUIContainer r) => r.dividerRow!.sceneObject.getComponentsInChildren<Tavolin.Engine.Graphics.Image>().Length;

    [Fact]
    public void a_category_tap_collapses_the_icons_and_slides_in_its_rows_with_their_texts_and_a_fresh_install_shows_0_percent()
    {
        using var f = new EconomyFixture();
        var manager = openBoosters(f);
        var score = icon<BoostMainScreenIconGUI>(manager, BOOSTER_MAIN_SCREENS_TYPE.BOOST_SCORE);
        Assert.Equal("0%", score.progressPercentageTextGUI!.text);
        f.tap(score.iconButton!);
        // Lets the collapse and the slide run out. The row lookups below read the finished screen,
        // not one still moving.
        f.host.advance(1.5f);
        Assert.Equal(BOOSTER_MAIN_SCREENS_TYPE.BOOST_SCORE, manager.currentScreenOnDisplay);
        Assert.True(manager.expandButton!.sceneObject.activeSelf, "the collapsed screen shows its expand button");
        Assert.False(score.layoutGroupTopHalf!.sceneObject.activeSelf);
        var multiplier = row(manager, BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST);
        Assert.Equal("Score Multiplier", plain(multiplier.titleTextGUI!.text));
        Assert.Equal("Multiplier: 1.0x", plain(multiplier.currentValueTextGUI!.text));
        Assert.Equal("Next: 1.5x", plain(multiplier.upgradeInfoTextGUI!.text));
        Assert.Equal("25", multiplier.costTextGUI!.text);
        Assert.Equal(5, dividers(multiplier));
        // The tapped icon stays on the collapsed screen but its graphic is faded to a tenth of
        // full opacity. The expand test checks the way back to 1.
        Assert.Equal(Tavolin.Engine.Color.white.withAlpha(0.1f).a, score.mainGuiColorGraphics[0].color.a);
    }

    [Fact]
    public void buying_in_a_row_refreshes_it_and_the_icon_and_the_last_rung_hides_the_button_and_rounds_the_whole_bar()
    {
        using var f = new EconomyFixture();
        var manager = openBoosters(f);
        var scoreIcon = icon<BoostMainScreenIconGUI>(manager, BOOSTER_MAIN_SCREENS_TYPE.BOOST_SCORE);
        f.tap(scoreIcon.iconButton!);
        f.host.advance(1.5f);
        var initial = row(manager, BOOSTER_TYPE.INITIAL_BONUS_SCORE_BOOST);
        // The sum of the prices of the four rungs above the free one, 380 in all. A balance of
        // exactly 0 afterwards shows that each tap charged its own rung once.
        EconomyFixture.setBalance(5 + 25 + 100 + 250);
        // The host is not advanced between taps or before the assertions, so the row has to
        // refresh within the tap itself. The same row object is read throughout, which means it is
        // updated in place and not rebuilt.
        for (int i = 0; i < 4; i++) f.tap(initial.upgradeButton!);
        Assert.Equal(0, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.False(initial.costButtonContainer!.activeSelf);
        Assert.Equal("Fully Upgraded", plain(initial.upgradeInfoTextGUI!.text));
        Assert.Equal("Starting score: +2500", plain(initial.currentValueTextGUI!.text));
        var bar = initial.progressBarRoundedRectGraphic!;
        Assert.Equal((0.5f, 0.5f, 0.5f, 0.5f), (bar.leftTopCornerPercentageHeightRadius, bar.leftBottomCornerPercentageHeightRadius, bar.rightTopCornerPercentageHeightRadius, bar.rightBottomCornerPercentageHeightRadius));
        // The icon speaks for its whole category, not for one row. The starting score booster is
        // complete, but the score multiplier is still on its first rung, so the icon reads 50% and
        // not 100%.
        Assert.Equal("50%", scoreIcon.progressPercentageTextGUI!.text);
    }

    [Fact]
    public void a_second_category_tapped_during_the_slide_replaces_the_first_so_only_one_category_screen_is_left()
    {
        using var f = new EconomyFixture();
        var manager = openBoosters(f);
        f.tap(icon<BoostMainScreenIconGUI>(manager, BOOSTER_MAIN_SCREENS_TYPE.BOOST_LIVES).iconButton!);
        f.host.advance(1.5f);
        f.tap(icon<BoostMainScreenIconGUI>(manager, BOOSTER_MAIN_SCREENS_TYPE.BOOST_TIME).iconButton!);
        // Five steps leave the change from lives to time unfinished, so the diamonds tap lands in
        // the middle of it. Advancing the full 1.5 here would test an ordinary change instead.
        f.host.step(5);
        f.tap(icon<BoostMainScreenIconGUI>(manager, BOOSTER_MAIN_SCREENS_TYPE.BOOST_DIAMONDS).iconButton!);
        f.host.advance(1.5f);
        var screens = manager.screensParent!.getComponentsInChildren<BoosterScreenUI>();
        // Assert.Single also returns the one element. A lives or time screen left behind under the
        // parent would make the count two and fail here.
        var shown = Assert.Single(screens);
        Assert.Same(manager.currentScreen, shown.sceneObject);
        Assert.Equal(BOOSTER_MAIN_SCREENS_TYPE.BOOST_DIAMONDS, manager.currentScreenOnDisplay);
        Assert.Contains(shown.boosters, r => r.boosterType == BOOSTER_TYPE.DIAMONDS_MULTIPLIER);
        // The remaining screen must fill its parent exactly. An interrupted slide that left it
        // part of the way across would still pass the checks above but fail this one.
        Assert.Equal(new Tavolin.Engine.Rect(manager.screensParent.rectTransform.screenRect.x, manager.screensParent.rectTransform.screenRect.y,
            manager.screensParent.rectTransform.screenRect.width, manager.screensParent.rectTransform.screenRect.height), shown.rectTransform.screenRect);
    }

    [Fact]
    public void the_expand_button_closes_the_category_and_brings_the_icons_back()
    {
        using var f = new EconomyFixture();
        var manager = openBoosters(f);
        var lives = icon<BoostMainScreenIconGUI>(manager, BOOSTER_MAIN_SCREENS_TYPE.BOOST_LIVES);
        f.tap(lives.iconButton!);
        f.host.advance(1.5f);
        f.tap(manager.expandButton!);
        f.host.advance(1f);
        Assert.Equal(BOOSTER_MAIN_SCREENS_TYPE.NONE, manager.currentScreenOnDisplay);
        Assert.Null(manager.currentScreen);
        // Clearing the manager's reference is not enough: the category's screen must also be gone
        // from the parent, or it would stay beside the next one opened.
        Assert.Empty(manager.screensParent!.getComponentsInChildren<BoosterScreenUI>());
        Assert.True(lives.layoutGroupTopHalf!.sceneObject.activeSelf);
        Assert.False(manager.expandButton!.sceneObject.activeSelf);
        Assert.Equal(1f, lives.mainGuiColorGraphics[0].color.a);
    }

    [Fact]
    public void the_aids_icon_opens_the_aids_main_screen_in_its_colour_whose_categories_show_their_rows()
    {
        using var f = new EconomyFixture();
        var manager = openBoosters(f);
        var aids = icon<BoostMainScreenIconGUI>(manager, BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_MAIN_SCREEN);
        f.tap(aids.iconButton!);
        f.host.advance(1f);
        // Unlike the other categories, this icon changes the navigator's current screen instead of
        // sliding rows into the boosters screen. The aids screen therefore has its own manager,
        // which the later lookups use.
        Assert.Equal(ScreenChangeHandler.BOOSTER_SCREEN_AIDS_BOOST_MAIN_SCREEN_PREFAB_PATH, f.navigator.pathOfScreen(f.navigator.getCurrentScreen()));
        var aidManager = f.navigator.getCurrentScreen()!.getComponent<AidBoostScreenManager>()!;
        var power = icon<AidBoostMainScreenIconGUI>(aidManager, BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_UPGRADE_POWERS_SCREEN);
        // The colour is handed on from the tapped icon, so both sides are compared with each other
        // and not with a fixed colour.
        Assert.Equal(aids.mainGUIColor, power.mainGUIColor);
        f.tap(power.iconButton!);
        f.host.advance(1f);
        var hint = row(aidManager, BOOSTER_TYPE.REDUCE_HINT_OPTIONS_IN_HINT_AID_BOOST);
        Assert.Equal(0, dividers(hint));
        var bonusTime = row(aidManager, BOOSTER_TYPE.INCREASE_TIME_ADDED_IN_TIME_ADD_AID_BOOST);
        Assert.Equal("Time added: +10 sec", plain(bonusTime.currentValueTextGUI!.text));
        Assert.Equal("Next: 10 sec", plain(bonusTime.upgradeInfoTextGUI!.text));
        // That rung plays as the one in use, so it is given, not sold.
        Assert.Equal("Free", bonusTime.costTextGUI!.text);
        Assert.False(bonusTime.costIcon!.activeSelf);

        f.tap(aidManager.closeButton!);
        f.host.advance(1f);
        // Same instance, not just the same kind of screen: closing the aids screen returns to the
        // boosters screen that was left open beneath it.
        Assert.Same(manager.sceneObject, f.navigator.getCurrentScreen());
    }

    [Fact]
    public void a_buy_without_enough_diamonds_leaves_the_row_as_it_was()
    {
        using var f = new EconomyFixture();
        var manager = openBoosters(f);
        f.tap(icon<BoostMainScreenIconGUI>(manager, BOOSTER_MAIN_SCREENS_TYPE.BOOST_LIVES).iconButton!);
        f.host.advance(1.5f);
        var lives = row(manager, BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST);
        Assert.False(lives.explanationContainer!.activeSelf, "the lives row has no explanation");
        // Too little for the next lives rung, so the tap below must be refused.
        EconomyFixture.setBalance(49);
        string before = lives.currentValueTextGUI!.text;
        f.tap(lives.upgradeButton!);
        Assert.Equal(before, lives.currentValueTextGUI.text);
        Assert.Equal(49, InGameCurrencyGlobal.currentCurrencyCount);
        // The refusal is told to the player in one dialog, while the row's text and the balance
        // stay untouched.
        Assert.Single(f.dialogs.shown);
    }
}
