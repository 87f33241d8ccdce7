using Tavolin.Foundation.Localization;
using Tavolin.Game.Timer;

namespace Tavolin.Tests.Game;

/// <summary>The clock's label for a whole number of seconds: minutes and seconds, two digits each, in the numeric font.</summary>
public class TimerLabelTests
{
    [Theory]
    [InlineData(0, "00", "00")]
    [InlineData(9, "00", "09")]
    [InlineData(59, "00", "59")]
    [InlineData(60, "01", "00")]
    [InlineData(82, "01", "22")]
    [InlineData(5999, "99", "59")]
    // Past the kept labels, and below zero, the label is made each time.
    [InlineData(6000, "100", "00")]
    [InlineData(-3, "00", "00")]
    public void the_label_shows_minutes_and_seconds_in_the_numeric_font(int seconds, string minutes, string rest)
    {
        string expected = TextUtil.getNumericTextWithCorrectFontTag(
            TextUtil.getNumericTextWithCorrectFontTag(minutes) + ":" + TextUtil.getNumericTextWithCorrectFontTag(rest));
        Assert.Equal(expected, GameTimer.labelText(seconds));
        // Asked again (a kept label), the same text.
        Assert.Equal(expected, GameTimer.labelText(seconds));
    }
}
