using System.Text;

namespace Tavolin.Engine.Tweens;

/// <summary>
/// How typing sees a text: which characters are visible and where each begins. With rich text on, a
/// markup tag (<c>&lt;</c>, at least one character, <c>&gt;</c>, no <c>&lt;</c> inside) is not a character;
/// a lone <c>&lt;</c> is. A surrogate pair counts as one character, so typing never splits one.
/// </summary>
internal static class RichTextTyping
{
    /// <summary>
    /// The index in <paramref name="text"/> where each visible character begins, plus the text's length
    /// as a last entry.
    /// </summary>
    public static int[] visibleStarts(string text, bool richText)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i = next(text, i, richText, ref count)) { }
        var starts = new int[count + 1];
        int k = 0;
        for (int i = 0; i < text.Length;)
        {
            int before = k;
            int after = next(text, i, richText, ref k);
            if (k != before) starts[before] = i;
            i = after;
        }
        starts[count] = text.Length;
        return starts;
    }

    /// <summary>
    /// For each n from 0 to the visible count, where a prefix holding n visible characters ends: just
    /// after the n-th character and the closing tags right behind it, so a typed run closes its tags
    /// at once while an opening tag waits for its first character.
    /// </summary>
    public static int[] typedEnds(string text, int[] starts, bool richText)
    {
        int count = starts.Length - 1;
        var ends = new int[count + 1];
        for (int n = 1; n < count; n++)
        {
            int i = starts[n - 1];
            i += char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            while (richText && i + 1 < text.Length && text[i] == '<' && text[i + 1] == '/')
            {
                int close = tagEnd(text, i);
                if (close < 0) break;
                i = close + 1;
            }
            ends[n] = i;
        }
        ends[count] = text.Length;
        return ends;
    }

    /// <summary>Appends the visible characters of <paramref name="text"/> from index <paramref name="from"/> on, tags left out.</summary>
    public static void appendVisible(StringBuilder builder, string text, int from, bool richText)
    {
        for (int i = from; i < text.Length;)
        {
            int close = richText ? tagEnd(text, i) : -1;
            if (close >= 0)
            {
                i = close + 1;
                continue;
            }
            builder.Append(text[i]);
            i++;
        }
    }

    /// <summary>Index of the '&gt;' closing a tag that opens at <paramref name="i"/>, or -1 if no tag opens there.</summary>
    public static int tagEnd(string text, int i)
    {
        if (text[i] != '<') return -1;
        for (int j = i + 1; j < text.Length; j++)
        {
            char c = text[j];
            if (c == '>') return j > i + 1 ? j : -1;
            if (c == '<') return -1;
        }
        return -1;
    }

    // Steps over one tag or one character starting at i; counts the character.
    private static int next(string text, int i, bool richText, ref int count)
    {
        if (richText)
        {
            int close = tagEnd(text, i);
            if (close >= 0) return close + 1;
        }
        count++;
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) return i + 2;
        return i + 1;
    }
}
