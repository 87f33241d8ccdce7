using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Localization;

namespace Tavolin.Grid.Model.Clocks;

/// <summary>
/// One time shown in a clock cell, as a face or as digital text. Hours and minutes are kept as stored:
/// the valid/invalid-time rules put impossible values here on purpose, so nothing normalises them.
/// The rule and the operators share the object; only the rule writes it, and only while generating.
/// </summary>
public class ClockTimeInfo
{
    /// <summary>Hour of the day; 0 to 23 for a real time.</summary>
    public int hour;

    /// <summary>Minutes; 0 to 59 for a real time.</summary>
    public int minutes;

    /// <summary>Seconds the hands take to sweep to the time, or the text to count up to it.</summary>
    public float startUpAnimationTimeDuration = 0.5f;

    /// <summary>Seconds for one full turn of the minute hand in the endless rotations; smaller is faster.</summary>
    public float clockAnimationDuration = 1f;

    /// <summary>True draws the time as digital text instead of a face.</summary>
    public bool showAsText;

    /// <summary>The endless animations started after the appear animation; null for none.</summary>
    public List<CLOCK_ANIMATIONS>? clockAnimations;

    /// <summary>Minutes since midnight; setting it splits the value by integer division.</summary>
    public int totalMinutes
    {
        get => hour * 60 + minutes;
        set
        {
            hour = value / 60;
            minutes = value % 60;
        }
    }

    /// <summary>PM when the hour is above 11 (so impossible hours of 24 and more count as PM, negative ones as AM).</summary>
    public TIME_AM_PM getTimeStatus() => hour > 11 ? TIME_AM_PM.PM : TIME_AM_PM.AM;

    public bool isTimeinAM() => getTimeStatus() == TIME_AM_PM.AM;

    /// <summary>Hour 0 to 23 and minutes 0 to 59.</summary>
    public bool isTimeValid() => hour >= 0 && hour <= 23 && minutes >= 0 && minutes <= 59;

    /// <summary>The stored hour and minutes as two-digit fields in the time font: 7 and 80 read 07:80.</summary>
    public string getTextForTime() => TextUtil.getTimeStringWithCorrectFontTag(hour, minutes);

    /// <summary>The text for a number of minutes since midnight: 65 reads 01:05.</summary>
    public static string getTextForTimeInMins(int mins)
    {
        // The hour is worked out in single precision and truncated, as the count-up always did.
        int hrs = (int)(mins / 60f);
        return TextUtil.getTimeStringWithCorrectFontTag(hrs, mins % 60);
    }

    /// <summary>
    /// A linear count from 0 to the clock's total minutes over its start-up duration; every update writes
    /// the running time into <paramref name="textGUI"/>. The tween plays from the next frame unless paused.
    /// </summary>
    public static IntTween getTimeAsTextAnimationSequence(Label textGUI, ClockTimeInfo info)
    {
        ArgumentNullException.ThrowIfNull(textGUI);
        ArgumentNullException.ThrowIfNull(info);
        int current = 0;
        var tween = Tweens.to(() => current, v => current = v, info.totalMinutes, info.startUpAnimationTimeDuration)
            .setEase(Ease.LINEAR)
            .setTarget(textGUI);
        tween.onUpdate(() => textGUI.text = getTextForTimeInMins(current));
        return tween;
    }
}
