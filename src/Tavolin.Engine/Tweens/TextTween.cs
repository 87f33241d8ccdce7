using System.Text;

namespace Tavolin.Engine.Tweens;

/// <summary>
/// Types a target text over the current one, character by character: the first n characters of the
/// target, then either the old text beyond them (tags left out) or random characters. With rich text on,
/// tags do not count as characters and appear whole once reached (a closing tag right after the last
/// typed character, an opening tag with its first character), so the partial text never holds a
/// broken tag. The setter is called only when the shown text changes; scrambled characters are drawn
/// from the cosmetic random source each time a character is typed. Defaults to <see cref="Ease.LINEAR"/>.
/// With setRelative the target is appended to the current text and only the new part is typed.
/// </summary>
public sealed class TextTween : ValueTween<string>
{
    private const string ALL_CHARS = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const string UPPERCASE = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string LOWERCASE = "abcdefghijklmnopqrstuvwxyz";
    private const string NUMERALS = "0123456789";

    private readonly bool _richText;
    private readonly ScrambleMode _scrambleMode;
    private readonly string _scrambleChars;
    private readonly StringBuilder _builder = new();
    private int[] _targetStarts = Array.Empty<int>();
    private int[] _targetEnds = Array.Empty<int>();
    private int[] _oldStarts = Array.Empty<int>();
    private int _typedFrom;
    private int _shown = int.MinValue;

    internal TextTween(Func<string> getter, Action<string> setter, string endValue, float duration, bool richText,
        ScrambleMode scrambleMode, string? scrambleChars)
        : base(getter, setter, endValue ?? "", duration, Ease.LINEAR, "")
    {
        _richText = richText;
        _scrambleMode = scrambleMode;
        _scrambleChars = scrambleMode switch
        {
            ScrambleMode.NONE => "",
            ScrambleMode.UPPERCASE => UPPERCASE,
            ScrambleMode.LOWERCASE => LOWERCASE,
            ScrambleMode.NUMERALS => NUMERALS,
            ScrambleMode.CUSTOM when !string.IsNullOrEmpty(scrambleChars) => scrambleChars,
            _ => ALL_CHARS,
        };
        if (scrambleMode == ScrambleMode.CUSTOM && string.IsNullOrEmpty(scrambleChars))
            Log.warning("Text tween: CUSTOM scramble without characters; using letters and digits.");
    }

    public bool richText => _richText;
    public ScrambleMode scrambleMode => _scrambleMode;

    private protected override void valuesSettled()
    {
        _start ??= "";
        _end ??= "";
        _targetStarts = RichTextTyping.visibleStarts(_end, _richText);
        _targetEnds = RichTextTyping.typedEnds(_end, _targetStarts, _richText);
        _oldStarts = RichTextTyping.visibleStarts(_start, _richText);
        _typedFrom = _relative ? _oldStarts.Length - 1 : 0;
    }

    private protected override void render(int loop, float position, bool beforeStart, MoveMode mode)
    {
        float fraction = easedFraction(loop, position, beforeStart);
        int count = _targetStarts.Length - 1;
        int typed;
        if (fraction <= 0f) typed = -1; // the old text exactly
        else if (fraction >= 1f) typed = count;
        else typed = Math.Clamp(_typedFrom + (int)MathF.Floor(fraction * (count - _typedFrom)), _typedFrom, count);
        if (typed == _shown) return;
        _shown = typed;
        if (typed < 0) set(_start);
        else if (typed == count) set(_end);
        else set(compose(typed, count));
    }

    private string compose(int typed, int count)
    {
        StringBuilder b = _builder;
        b.Clear();
        b.Append(_end, 0, _targetEnds[typed]);
        if (_scrambleMode == ScrambleMode.NONE)
        {
            int oldCount = _oldStarts.Length - 1;
            if (typed < oldCount) RichTextTyping.appendVisible(b, _start, _oldStarts[typed], _richText);
        }
        else
        {
            RandomSource random = Tweens.cosmeticRandom;
            for (int k = typed; k < count; k++)
            {
                // Line breaks stay, so the scrambled text keeps the target's line shape.
                char c = _end[_targetStarts[k]];
                b.Append(c == '\n' ? '\n' : _scrambleChars[random.range(0, _scrambleChars.Length)]);
            }
        }
        return b.ToString();
    }

    internal override bool makeFrom()
    {
        Log.warning("Text tweens do not support from(); ignored.");
        return false;
    }

    private protected override string lerp(string a, string b, float t) => t < 1f ? a : b;
    private protected override string add(string a, string b) => a + b;
    private protected override string addChange(string value, string start, string end, int times) => value;
}
