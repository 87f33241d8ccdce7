/*
 * Checks tweens that type a string into a target: what counts as one character, how rich text tags
 * are carried along, and what stands in the part not yet typed. The helper type() runs one tween
 * on _text and returns each string the setter received, while _text keeps the last one. Tests
 * compare the full list when every stage matters, and only _text or the last entry when a single
 * moment does. The tween sets the text only when it changes, so the lists hold no repeated frames.
 */
namespace Tavolin.Engine.Tests.Tweens;

using Tavolin.Engine.Tweens;

[Collection("Tweens")]
public class TextTweenTests
{
    private string _text = "";

    public TextTweenTests() => Tweens.resetStatics();

    /// <summary>Every text the setter received while the tween ran for <paramref name="seconds"/> in 1/64 s steps.</summary>
    private List<string> type(string from, string to, float duration, float seconds, Func<TextTween, TextTween>? configure = null,
        bool richText = true, ScrambleMode scramble = ScrambleMode.NONE, string? chars = null)
    {
        _text = from;
        var seen = new List<string>();
        var t = Tweens.toText(() => _text, s => { _text = s; seen.Add(s); }, to, duration, richText, scramble, chars);
        // Applied before the first update, so settings such as setRelative are in place when the
        // tween reads its start text.
        configure?.Invoke(t);
        // The extra frame is the first update, which spends no tween time; without it each sample
        // would be 1/64 s early.
        int frames = (int)(seconds * 64f) + 1;
        for (int i = 0; i < frames; i++) Tweens.update(1f / 64f, 1f / 64f);
        return seen;
    }

    [Fact]
    public void plain_text_appears_one_character_at_a_time_and_only_changes_are_set()
    {
        var seen = type("", "Hello", 0.5f, 1f);
        // Five characters over 0.5 s take 0.1 s each, more than six frames, so no stage is
        // skipped. The first entry is the empty start text.
        Assert.Equal(new[] { "", "H", "He", "Hel", "Hell", "Hello" }, seen);
    }

    [Theory]
    [InlineData(0.25f, "<b>Hi</b>")]
    [InlineData(0.125f, "<b>H")]
    [InlineData(0.375f, "<b>Hi</b> ")]
    [InlineData(0.5f, "<b>Hi</b> <color=#f00>t")]
    [InlineData(1f, "<b>Hi</b> <color=#f00>there</color>")]
    [InlineData(1.125f, "<b>Hi</b> <color=#f00>there</color>!")]
    public void rich_text_tags_count_for_nothing_and_arrive_whole(float at, string expected)
    {
        // 9 visible characters over 1.125 s: one per 0.125 s.
        type("", "<b>Hi</b> <color=#f00>there</color>!", 1.125f, at);
        // A closing tag arrives with the character before it and an opening tag with the character
        // after it: at 0.25 s the </b> is already there, while at 0.375 s the color tag is still
        // missing.
        Assert.Equal(expected, _text);
    }

    [Fact]
    public void no_partial_text_ever_holds_a_broken_tag()
    {
        const string target = "<size=120%><b>Score</b></size> <color=#ff0000>12</color> a<b <i>x</i><br>end";
        var seen = type("", target, 1f, 1.5f);
        Assert.Equal(target, seen[^1]);
        // Matches only brackets with no other bracket between them, so the lone '<' in "a<b " is
        // not listed as a tag.
        var tags = System.Text.RegularExpressions.Regex.Matches(target, "<[^<>]+>");
        foreach (string s in seen)
        {
            Assert.True(target.StartsWith(s, StringComparison.Ordinal), $"'{s}' is not a prefix of the target");
            foreach (System.Text.RegularExpressions.Match tag in tags)
                Assert.False(tag.Index < s.Length && tag.Index + tag.Length > s.Length, $"'{s}' cuts the tag {tag.Value}");
        }
        // "a<b " is not a tag: its '<' is a character and types like one.
        Assert.Contains(seen, s => s.EndsWith("a<", StringComparison.Ordinal));
    }

    [Fact]
    public void without_rich_text_tags_are_typed_like_any_other_characters()
    {
        var seen = type("", "<b>", 0.375f, 1f, richText: false);
        // Three characters at 0.125 s each: the brackets are typed singly, where rich text would
        // bring in the whole tag at once.
        Assert.Equal(new[] { "", "<", "<b", "<b>" }, seen);
    }

    [Fact]
    public void the_old_text_shows_beyond_what_is_typed_without_its_tags()
    {
        var seen = type("<b>Bye</b>, you", "Hello", 0.625f, 1f);
        // The old text without tags is "Bye, you". After four typed characters its first four are
        // covered, giving "Hell" + " you"; at the end what is left of it is dropped and only the
        // target remains.
        Assert.Equal(new[] { "Bye, you", "Hye, you", "Hee, you", "Hel, you", "Hell you", "Hello" }, seen);
    }

    [Fact]
    public void relative_typing_appends_and_types_only_the_new_part()
    {
        var seen = type("Hi", " there", 0.75f, 1f, t => t.setRelative());
        // The six new characters take 0.125 s each, and "Hi" stands complete from the first entry
        // because it is not typed again.
        Assert.Equal(new[] { "Hi", "Hi ", "Hi t", "Hi th", "Hi the", "Hi ther", "Hi there" }, seen);
    }

    [Theory]
    [InlineData(ScrambleMode.UPPERCASE, null, "ABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    [InlineData(ScrambleMode.NUMERALS, null, "0123456789")]
    [InlineData(ScrambleMode.CUSTOM, "*#", "*#")]
    public void scrambling_fills_the_rest_with_characters_from_the_chosen_set(ScrambleMode mode, string? chars, string allowed)
    {
        const string target = "<b>abc</b>\ndefgh";
        var seen = type("", target, 1f, 0.5f, scramble: mode, chars: chars);
        // Nine visible characters over 1 s make 4.5 at the halfway point, and only whole ones
        // show.
        string mid = seen[^1]; // four of nine typed, the line break being one
        Assert.StartsWith("<b>abc</b>\n", mid);
        string rest = mid["<b>abc</b>\n".Length..];
        // The scrambled part is as long as the text still to come, "defgh", so the total length
        // does not change while typing.
        Assert.Equal(5, rest.Length);
        Assert.All(rest, c => Assert.Contains(c, allowed));
    }

    [Fact]
    public void scrambling_keeps_line_breaks_and_repeats_under_the_same_seed()
    {
        RandomSource.cosmetic.setSeed((ulong)4);
        var first = type("", "ab\ncd", 1f, 0.3f, scramble: ScrambleMode.ALL_CHARS);
        // The first tween has run for only 0.3 of its 1 s. Left alive, it would keep writing _text
        // during the second run.
        Tweens.killAll();
        RandomSource.cosmetic.setSeed((ulong)4);
        var second = type("", "ab\ncd", 1f, 0.3f, scramble: ScrambleMode.ALL_CHARS);
        Assert.Equal(first, second);
        // The line break is not scrambled: it already stands at its own index before it is typed,
        // so the text keeps its lines.
        Assert.Equal('\n', first[1][2]);
        Assert.Equal(5, first[1].Length);
    }

    [Fact]
    public void a_surrogate_pair_is_typed_as_one_character()
    {
        var seen = type("", "a\U0001F600b", 0.375f, 1f);
        // The emoji takes two chars in a .NET string but only one typing step, so there are three
        // steps for four chars and no entry holds half a pair.
        Assert.Equal(new[] { "", "a", "a\U0001F600", "a\U0001F600b" }, seen);
    }
}
