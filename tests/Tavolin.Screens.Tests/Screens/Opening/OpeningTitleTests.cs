/*
 * Compares the opening title's rich text, tags included, with what each edition should show, and
 * measures the scrolling of the decorative strips. The title is typed in over time, so the tests
 * wait until the visible text equals the full text kept by the start-up handler before they
 * compare it. The strip test works with anchor positions, where 1 is one full width.
 */
using Tavolin.Character.Effects;
using Tavolin.Foundation;

namespace Tavolin.Tests.Screens.Opening;

/// <summary>The opening screen's title as it has typed in: the honorific line and the name with the edition's words.</summary>
public class OpeningTitleTests
{
    /// <summary>
    /// The start-up handler owns both title lines and the text that is still to be typed, so the
    /// title tests go through it.
    /// </summary>
    private static StartUpAnimationEventHandler conductorOf(OpeningScreenHost o) =>
        o.navigator.baseScreen!.getComponentInChildren<StartUpAnimationEventHandler>()!;

    [Fact]
    public void a_search_edition_shows_the_honorific_the_shaped_name_and_its_two_words_in_small_italic_capitals()
    {
        using var o = new OpeningScreenHost(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID);
        var c = conductorOf(o);
        // The length check matters: before typing starts both strings could be empty and would
        // match at once. Ten seconds is the limit for the typing to finish.
        Assert.True(o.host.runUntil(() => c.isAnimationTriggered && c.bottomTextUI!.text.Length > 0 && c.bottomTextUI.text == c._bottomTextHolder, 10f));
        Assert.Equal("m<size=70%>r.</size>", c.topTextUI!.text);
        string bottom = c.bottomTextUI!.text;
        Assert.StartsWith("t<size=75%>avoli</size>n<line-height=30%>\n</line-height>", bottom);
        Assert.Contains("<size=30%>", bottom);
        Assert.Contains("<i><uppercase>Number   Search</uppercase></i>", bottom);
    }

    [Fact]
    public void the_rounds_edition_shows_no_sub_title_and_a_language_change_writes_the_title_again()
    {
        using var o = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID);
        var c = conductorOf(o);
        Assert.True(o.host.runUntil(() => c.isAnimationTriggered && c.bottomTextUI!.text == c._bottomTextHolder, 10f));
        // Full equality shows that nothing follows the name, where the search edition adds a line
        // break and two words.
        Assert.Equal("t<size=75%>avoli</size>n", c.bottomTextUI!.text);

        // A language change after the typing writes the title again.
        c.topTextUI!.text = c.bottomTextUI.text = "";
        // The dispatch is synchronous, so the texts can be compared straight away without stepping
        // the host.
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
        Assert.Equal("m<size=70%>r.</size>", c.topTextUI.text);
        Assert.Equal("t<size=75%>avoli</size>n", c.bottomTextUI.text);
    }

    [Fact]
    public void the_stroked_strips_scroll_one_width_in_three_seconds_the_top_right_and_the_bottom_left_and_stand_still_while_hidden()
    {
        using var o = new OpeningScreenHost(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID);
        var strips = o.navigator.baseScreen!.getComponentInChildren<StrokedDecorationAnimation>()!;
        Assert.NotNull(strips.currentRunningContinousSequence);
        // The strips are already moving, so distances are taken from where they stand now.
        float top = strips.topBorder1!.anchorMin.X, bottom = strips.bottomBorder1!.anchorMin.X;
        o.host.advance(0.75f);
        // A pass takes three seconds, so 0.75 seconds moves a strip by 0.75 / 3 = 0.25 of its
        // width.
        Assert.Equal(0.25f, wrapped(strips.topBorder1.anchorMin.X - top), 2);
        // The bottom strip runs the other way. Its change of -0.25 wraps to (-0.25 + 1) % 1 =
        // 0.75, which tells the two directions apart.
        Assert.Equal(0.75f, wrapped(strips.bottomBorder1.anchorMin.X - bottom), 2);
        // The copies stay one width apart, so the strip never shows a gap.
        Assert.Equal(1f, strips.topBorder1.anchorMin.X - strips.topBorder2!.anchorMin.X, 3);
        Assert.Equal(1f, strips.bottomBorder2!.anchorMin.X - strips.bottomBorder1.anchorMin.X, 3);

        strips.sceneObject.setActive(false);
        // Read after hiding, so any movement during the next second would show up in the exact
        // comparison.
        top = strips.topBorder1.anchorMin.X;
        o.host.advance(1f);
        Assert.Equal(top, strips.topBorder1.anchorMin.X);
        strips.sceneObject.setActive(true);
        o.host.advance(0.75f);
        // Measured from the place where the strip stopped: it goes on from there, and the hidden
        // second does not count.
        Assert.Equal(0.25f, wrapped(strips.topBorder1.anchorMin.X - top), 2);
    }

    // A scroll measured over a pass boundary: the distance within one width.
    private static float wrapped(float delta) => ((delta % 1f) + 1f) % 1f;
}
