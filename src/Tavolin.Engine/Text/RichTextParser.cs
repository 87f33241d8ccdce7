/*
 * Scans markup character by character and hands each shown character, with the format then in
 * force, to ParsedText.append. parse resets the state, looks for the '>' of each '<', and passes
 * the tag to tryApplyTag, which sends closing tags on to tryClose. Both only change _format and
 * the stacks and counters behind it, except that a br tag emits a line break. A refused tag makes
 * parse emit just the '<' and go on with the next character. All state sits in instance fields
 * that parse clears first, so one parser can work on only one text at a time.
 */
namespace Tavolin.Engine.Text;

/// <summary>
/// Turns label markup into a <see cref="ParsedText"/>. Tolerant by design: a tag it does not know, or
/// one whose value it cannot read, stays in the text literally, as a player would see it; a tag left
/// open runs to the end; a closing tag closes the latest open tag of its own kind and is dropped when
/// none is open. One parser can be reused for any number of texts; it keeps its stacks between calls.
/// </summary>
public sealed class RichTextParser
{
    /// <summary>
    /// The '&gt;' must come within 255 characters after the '&lt;', which bounds the lookahead that
    /// every '&lt;' costs.
    /// </summary>
    private const int MAX_TAG_LENGTH = 256;
    private const int MAX_INTERNED_NAMES = 64;

    private static readonly (string name, Color32 color)[] s_namedColors =
    {
        ("red", new Color32(255, 0, 0, 255)),
        ("green", new Color32(0, 255, 0, 255)),
        ("blue", new Color32(0, 0, 255, 255)),
        ("white", new Color32(255, 255, 255, 255)),
        ("black", new Color32(0, 0, 0, 255)),
        ("yellow", new Color32(255, 255, 0, 255)),
        ("orange", new Color32(255, 128, 0, 255)),
        ("purple", new Color32(160, 32, 240, 255)),
    };

    /// <summary>
    /// The format the next emitted character gets. It must mirror the last entry of each stack and
    /// the counters below, so every change to those updates it too.
    /// </summary>
    private TextFormat _format;
    /// <summary>
    /// Set by every change to _format and cleared by emit. While it is false, append skips
    /// comparing formats, so a change that forgot to set it would leave the following characters in
    /// the previous run.
    /// </summary>
    private bool _formatChanged;
    /// <summary>
    /// Style tags carry no value, so a nesting depth is enough: after "&lt;b&gt;&lt;b&gt;" one
    /// "&lt;/b&gt;" leaves 1 and the text stays bold.
    /// </summary>
    private int _bold, _italic, _underline, _strike, _noBreak;
    /// <summary>
    /// In these lists the last entry is the value in force, and an empty list means the property is
    /// unset.
    /// </summary>
    private readonly List<TextCase> _cases = new();
    private readonly List<TextLength> _sizes = new();
    private readonly List<TextLength> _lineHeights = new();
    private readonly List<TextLength> _spacings = new();
    private readonly List<TextLength> _indents = new();
    private readonly List<HorizontalTextAlignment> _alignments = new();
    /// <summary>
    /// Font and material are pushed as a pair, so closing a font tag restores both together.
    /// </summary>
    private readonly List<(string font, string? material)> _fonts = new();
    private readonly List<Color32> _colors = new();
    // Font and material names repeat from text to text; keeping them means a changed text with the
    // same fonts parses without new strings.
    private readonly List<string> _names = new();

    /// <summary>
    /// Parses <paramref name="text"/> into <paramref name="into"/>, replacing what it held. With
    /// <paramref name="richText"/> false every character is literal; "\n", "\r\n" and "\r" are line
    /// breaks either way.
    /// </summary>
    public void parse(string? text, bool richText, ParsedText into)
    {
        // Clearing comes before the empty check, so null or empty text yields an empty result
        // instead of the previous one.
        into.clear();
        resetState();
        if (string.IsNullOrEmpty(text)) return;

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '<' && richText)
            {
                int close = findTagEnd(text, i);
                if (close > 0)
                {
                    var content = text.AsSpan(i + 1, close - i - 1);
                    // Tested before tryApplyTag because this tag consumes the text after it as
                    // well, not just itself.
                    if (content.TrimEnd().Equals("noparse", StringComparison.OrdinalIgnoreCase))
                    {
                        // The returned index is that of the last character consumed; the loop's
                        // i++ then steps past it.
                        i = appendUnparsed(text, close + 1, into);
                        continue;
                    }
                    if (tryApplyTag(content, into))
                    {
                        i = close;
                        continue;
                    }
                }
            }
            if (c == '\r')
            {
                // The '\r' of a "\r\n" pair is skipped and the '\n' emits the break on the next
                // pass, so "a\r\nb" gives three characters.
                if (i + 1 < text.Length && text[i + 1] == '\n') continue;
                c = '\n';
            }
            emit(c, into);
        }
    }

    /// <summary>
    /// Drops tags the previous text left open, which would otherwise format the start of this one.
    /// </summary>
    private void resetState()
    {
        _format = default;
        _formatChanged = true;
        _bold = _italic = _underline = _strike = _noBreak = 0;
        _cases.Clear();
        _sizes.Clear();
        _lineHeights.Clear();
        _spacings.Clear();
        _indents.Clear();
        _alignments.Clear();
        _fonts.Clear();
        _colors.Clear();
    }

    private void emit(char c, ParsedText into)
    {
        into.append(c, _format, _formatChanged);
        _formatChanged = false;
    }

    /// <summary>Index of the '>' that ends a tag opened at <paramref name="open"/>, or -1 when there is none.</summary>
    private static int findTagEnd(string text, int open)
    {
        int limit = Math.Min(text.Length, open + MAX_TAG_LENGTH);
        for (int j = open + 1; j < limit; j++)
        {
            char c = text[j];
            // Quotes are not considered here: the first '>' ends the tag even inside a quoted
            // value.
            if (c == '>') return j;
            // Stopping at another '<' keeps a stray one from swallowing a real tag: in "a < b
            // <b>c" the first '<' is literal and "<b>" still applies.
            if (c == '<' || c == '\n') return -1;
        }
        return -1;
    }

    /// <summary>Appends text literally up to the closing noparse tag (or the end); returns the index to continue after.</summary>
    private int appendUnparsed(string text, int from, ParsedText into)
    {
        // The closing tag must match exactly apart from case, with no inner spaces. When the
        // opening tag ends the text, the span is empty and the search gives -1.
        int end = text.AsSpan(from).IndexOf("</noparse>", StringComparison.OrdinalIgnoreCase);
        int stop = end < 0 ? text.Length : from + end;
        for (int k = from; k < stop; k++)
        {
            char c = text[k];
            if (c == '\r')
            {
                // Bounded by stop, so a '\r' directly before the closing tag still becomes a line
                // break.
                if (k + 1 < stop && text[k + 1] == '\n') continue;
                c = '\n';
            }
            emit(c, into);
        }
        // In "<noparse>x</noparse>y" from is 9, end 1 and stop 10, giving 10 + 10 - 1 = 19, the
        // closing '>'; the caller's i++ lands on 'y'.
        return end < 0 ? text.Length : stop + "</noparse>".Length - 1;
    }

    /// <summary>
    /// Returning false leaves the tag in the text, so nothing is pushed, counted or emitted until
    /// the whole tag has been read and accepted.
    /// </summary>
    private bool tryApplyTag(ReadOnlySpan<char> tag, ParsedText into)
    {
        // "a < b > c" is text, not a tag: a tag's name follows the '<' directly.
        if (tag.IsEmpty || char.IsWhiteSpace(tag[0])) return false;
        tag = tag.TrimEnd();
        if (tag[0] == '/') return tryClose(tag[1..].Trim());
        // The short colour form shares the stack of the color tag, so "</color>" ends it.
        if (tag[0] == '#')
        {
            if (!Color.tryParseHtml(tag, out var hex)) return false;
            pushColor(hex);
            return true;
        }

        // The name is the leading run of ASCII letters and hyphens: "line-height=120%" splits into
        // "line-height" and "=120%", while "<3>" has no name and stays text.
        int n = 0;
        while (n < tag.Length && (char.IsAsciiLetter(tag[n]) || tag[n] == '-')) n++;
        if (n == 0) return false;
        var name = tag[..n];
        var rest = tag[n..].TrimStart();

        ReadOnlySpan<char> value = default;
        bool hasValue = false;
        if (!rest.IsEmpty && rest[0] == '=')
        {
            rest = rest[1..].TrimStart();
            if (!readValue(ref rest, out value)) return false;
            hasValue = true;
        }

        ReadOnlySpan<char> material = default;
        bool hasMaterial = false;
        rest = rest.TrimStart();
        // What follows the value may only be one material attribute. Anything else refuses the
        // whole tag, so "<font=My Font>" stays literal: the bare value ends at the space and
        // "Font" is no known attribute.
        while (!rest.IsEmpty)
        {
            // Only br may end in a slash; "<b/>" is refused below because '/' starts no attribute
            // name.
            if (rest.SequenceEqual("/") && named(name, "br")) break;
            int a = 0;
            while (a < rest.Length && (char.IsAsciiLetter(rest[a]) || rest[a] == '-')) a++;
            if (a == 0 || !named(rest[..a], "material") || hasMaterial) return false;
            rest = rest[a..].TrimStart();
            if (rest.IsEmpty || rest[0] != '=') return false;
            rest = rest[1..].TrimStart();
            if (!readValue(ref rest, out material)) return false;
            hasMaterial = true;
            rest = rest.TrimStart();
        }
        if (hasMaterial && !named(name, "font")) return false;

        // Tags that take no value. A tag such as "<size>" that needs one also ends here and is
        // refused.
        if (!hasValue)
        {
            if (named(name, "b")) { _bold++; refreshStyle(); return true; }
            if (named(name, "i")) { _italic++; refreshStyle(); return true; }
            if (named(name, "u")) { _underline++; refreshStyle(); return true; }
            if (named(name, "s")) { _strike++; refreshStyle(); return true; }
            if (named(name, "nobr")) { _noBreak++; refreshStyle(); return true; }
            if (named(name, "smallcaps")) { pushCase(TextCase.SMALL_CAPS); return true; }
            if (named(name, "uppercase") || named(name, "allcaps")) { pushCase(TextCase.UPPER); return true; }
            if (named(name, "lowercase")) { pushCase(TextCase.LOWER); return true; }
            // The break carries the current format, which layout uses for the height of an empty
            // line and the step to the next one.
            if (named(name, "br")) { emit('\n', into); return true; }
            return false;
        }

        if (named(name, "size"))
        {
            // Signed sizes ("+2") read elsewhere as offsets; refusing them beats silently taking them as absolute.
            var v = value.Trim().Trim('"').TrimStart();
            if (v.IsEmpty || v[0] is '+' or '-') return false;
            if (!TextLength.tryParse(value, out var size)) return false;
            push(_sizes, size, ref _format.size);
            return true;
        }
        if (named(name, "line-height"))
        {
            if (!TextLength.tryParse(value, out var lh)) return false;
            push(_lineHeights, lh, ref _format.lineHeight);
            return true;
        }
        if (named(name, "cspace"))
        {
            // Layout reads character spacing only in em or units, so an accepted percentage would
            // vanish without effect.
            if (!TextLength.tryParse(value, out var cs) || cs.unit == TextUnit.PERCENT) return false;
            push(_spacings, cs, ref _format.characterSpacing);
            return true;
        }
        if (named(name, "indent"))
        {
            if (!TextLength.tryParse(value, out var ind)) return false;
            push(_indents, ind, ref _format.indent);
            return true;
        }
        if (named(name, "align"))
        {
            HorizontalTextAlignment a;
            if (named(value, "left")) a = HorizontalTextAlignment.LEFT;
            else if (named(value, "center") || named(value, "centre")) a = HorizontalTextAlignment.CENTER;
            else if (named(value, "right")) a = HorizontalTextAlignment.RIGHT;
            else if (named(value, "justified") || named(value, "justify")) a = HorizontalTextAlignment.JUSTIFIED;
            else return false;
            _alignments.Add(a);
            _format.alignment = a;
            _formatChanged = true;
            return true;
        }
        if (named(name, "font"))
        {
            if (value.Trim().IsEmpty) return false;
            var font = intern(value.Trim());
            // A blank material counts as none. The null is pushed as well, so a nested font tag
            // without a material does not inherit the outer one's.
            string? mat = hasMaterial && !material.Trim().IsEmpty ? intern(material.Trim()) : null;
            _fonts.Add((font, mat));
            _format.fontName = font;
            _format.materialName = mat;
            _formatChanged = true;
            return true;
        }
        if (named(name, "color") || named(name, "colour"))
        {
            if (!tryReadColor(value, out var c)) return false;
            pushColor(c);
            return true;
        }
        // Reached by unknown names and by valueless tags given a value, such as "<b=1>".
        return false;
    }

    /// <summary>
    /// Returns true for every known name even when nothing is open, which is how a stray closing
    /// tag disappears from the text.
    /// </summary>
    private bool tryClose(ReadOnlySpan<char> name)
    {
        // The counters stop at zero; if a stray "</b>" took one to -1, the next "<b>" would only
        // bring it back to 0 and show no bold.
        if (named(name, "b")) { if (_bold > 0) _bold--; refreshStyle(); return true; }
        if (named(name, "i")) { if (_italic > 0) _italic--; refreshStyle(); return true; }
        if (named(name, "u")) { if (_underline > 0) _underline--; refreshStyle(); return true; }
        if (named(name, "s")) { if (_strike > 0) _strike--; refreshStyle(); return true; }
        if (named(name, "nobr")) { if (_noBreak > 0) _noBreak--; refreshStyle(); return true; }
        if (named(name, "smallcaps")) { popCase(TextCase.SMALL_CAPS); return true; }
        if (named(name, "uppercase") || named(name, "allcaps")) { popCase(TextCase.UPPER); return true; }
        if (named(name, "lowercase")) { popCase(TextCase.LOWER); return true; }
        if (named(name, "size")) { pop(_sizes, ref _format.size); return true; }
        if (named(name, "line-height")) { pop(_lineHeights, ref _format.lineHeight); return true; }
        if (named(name, "cspace")) { pop(_spacings, ref _format.characterSpacing); return true; }
        if (named(name, "indent")) { pop(_indents, ref _format.indent); return true; }
        if (named(name, "align"))
        {
            if (_alignments.Count > 0) _alignments.RemoveAt(_alignments.Count - 1);
            // Null hands the choice back to the label: layout falls back to its own alignment, and
            // likewise to its font and to a white tint for color.
            _format.alignment = _alignments.Count > 0 ? _alignments[^1] : null;
            _formatChanged = true;
            return true;
        }
        if (named(name, "font"))
        {
            if (_fonts.Count > 0) _fonts.RemoveAt(_fonts.Count - 1);
            _format.fontName = _fonts.Count > 0 ? _fonts[^1].font : null;
            _format.materialName = _fonts.Count > 0 ? _fonts[^1].material : null;
            _formatChanged = true;
            return true;
        }
        if (named(name, "color") || named(name, "colour"))
        {
            if (_colors.Count > 0) _colors.RemoveAt(_colors.Count - 1);
            _format.color = _colors.Count > 0 ? _colors[^1] : null;
            _formatChanged = true;
            return true;
        }
        // A real closing noparse tag is consumed by appendUnparsed, so only a stray one arrives
        // here.
        if (named(name, "br") || named(name, "noparse")) return true;
        return false;
    }

    /// <summary>
    /// Rebuilds all style bits from the counters, so closing one style cannot disturb another.
    /// Setting the flag without a real change is harmless, since append compares the formats before
    /// starting a run.
    /// </summary>
    private void refreshStyle()
    {
        _format.fontStyle = (_bold > 0 ? FontStyle.BOLD : FontStyle.NORMAL) | (_italic > 0 ? FontStyle.ITALIC : FontStyle.NORMAL);
        _format.flags = (_underline > 0 ? TextRunOptions.UNDERLINE : TextRunOptions.NONE)
            | (_strike > 0 ? TextRunOptions.STRIKETHROUGH : TextRunOptions.NONE)
            | (_noBreak > 0 ? TextRunOptions.NO_BREAK : TextRunOptions.NONE);
        _formatChanged = true;
    }

    private void pushCase(TextCase c)
    {
        _cases.Add(c);
        _format.textCase = c;
        _formatChanged = true;
    }

    // Case tags share one property, so closing one removes its own latest opening, not whatever is on top.
    private void popCase(TextCase c)
    {
        // For "<uppercase><smallcaps></uppercase>" this removes entry 0, and SMALL_CAPS stays in
        // force.
        int at = _cases.LastIndexOf(c);
        if (at >= 0) _cases.RemoveAt(at);
        _format.textCase = _cases.Count > 0 ? _cases[^1] : TextCase.NONE;
        _formatChanged = true;
    }

    /// <summary>
    /// The caller must pass the _format field that belongs to the stack; pop relies on the same
    /// pairing.
    /// </summary>
    private void push(List<TextLength> stack, TextLength value, ref TextLength current)
    {
        stack.Add(value);
        current = value;
        _formatChanged = true;
    }

    private void pop(List<TextLength> stack, ref TextLength current)
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
        // In "<size=20>a<size=30>b</size>c" the 'c' returns to 20; a further "</size>" empties the
        // stack and leaves the size unset.
        current = stack.Count > 0 ? stack[^1] : TextLength.none;
        _formatChanged = true;
    }

    private void pushColor(Color32 c)
    {
        _colors.Add(c);
        _format.color = c;
        _formatChanged = true;
    }

    private static bool tryReadColor(ReadOnlySpan<char> value, out Color32 color)
    {
        value = value.Trim();
        color = default;
        if (value.IsEmpty) return false;
        // A value starting with '#' is decided by the HTML colour parser alone; the names are not
        // tried after it fails.
        if (value[0] == '#')
        {
            if (!Color.tryParseHtml(value, out var c)) return false;
            color = c;
            return true;
        }
        // Inside this loop named is the colour and hides the method of that name, so the
        // comparison calls Equals directly.
        foreach (var (name, named) in s_namedColors)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = named;
                return true;
            }
        }
        return false;
    }

    /// <summary>Reads a quoted or bare value from the front of <paramref name="rest"/> and advances past it.</summary>
    private static bool readValue(scoped ref ReadOnlySpan<char> rest, out ReadOnlySpan<char> value)
    {
        value = default;
        if (rest.IsEmpty) return false;
        char q = rest[0];
        if (q == '"' || q == '\'')
        {
            // end counts from after the opening quote: for "Big" in quotes it is 3, so the value
            // is Slice(1, 3) and 5 characters are skipped. Empty quotes succeed with an empty
            // value, left for the caller to judge.
            int end = rest[1..].IndexOf(q);
            if (end < 0) return false;
            value = rest.Slice(1, end);
            rest = rest[(end + 2)..];
            return true;
        }
        // A bare value runs to the next white space, so names containing spaces need quotes.
        int n = 0;
        while (n < rest.Length && !char.IsWhiteSpace(rest[n])) n++;
        value = rest[..n];
        rest = rest[n..];
        return n > 0;
    }

    private string intern(ReadOnlySpan<char> name)
    {
        // Compares spans, case included, so a known name is found without allocating a string.
        foreach (var s in _names)
            if (name.SequenceEqual(s)) return s;
        // Emptying the list only costs new strings later; names already held by runs or by _fonts
        // stay valid.
        if (_names.Count >= MAX_INTERNED_NAMES) _names.Clear();
        var made = name.ToString();
        _names.Add(made);
        return made;
    }

    /// <summary>
    /// Ignores case but not surrounding spaces, so callers trim where they want to allow them.
    /// </summary>
    private static bool named(ReadOnlySpan<char> s, string name) => s.Equals(name, StringComparison.OrdinalIgnoreCase);
}
