using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;

namespace Tavolin.Foundation.Shapes;

/// <summary>The two tweens the screens run on rich-text labels: typing a text and changing the colour.</summary>
public static class LabelTweenUtility
{
    /// <summary>
    /// Types <paramref name="endValue"/> over the label's current text in <paramref name="duration"/>
    /// seconds, with the tween library's text options; the tween targets the label.
    /// </summary>
    public static TextTween DOText(Label label, string endValue, float duration, bool richTextEnabled = true,
        ScrambleMode scrambleMode = ScrambleMode.NONE, string? scrambleChars = null) =>
        label.doText(endValue, duration, richTextEnabled, scrambleMode, scrambleChars);

    /// <summary>Tweens the label's colour to <paramref name="endValue"/> with the default easing; the tween targets the label.</summary>
    public static ColorTween DOLabelColor(Label label, Color endValue, float duration) => label.doColor(endValue, duration);
}
