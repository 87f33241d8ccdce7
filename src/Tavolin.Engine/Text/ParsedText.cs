namespace Tavolin.Engine.Text;

/// <summary>
/// Markup turned into plain characters (tags removed, line breaks as '\n') and the runs that format
/// them. Filled by <see cref="RichTextParser"/>; buffers are kept between parses so parsing a text of
/// a similar size again allocates nothing.
/// </summary>
public sealed class ParsedText
{
    internal char[] buffer = new char[64];
    internal TextRun[] runBuffer = new TextRun[8];

    /// <summary>Number of characters in <see cref="chars"/>.</summary>
    public int length { get; internal set; }

    public int runCount { get; internal set; }

    /// <summary>The characters shown, tags removed.</summary>
    public ReadOnlySpan<char> chars => buffer.AsSpan(0, length);

    public ReadOnlySpan<TextRun> runs => runBuffer.AsSpan(0, runCount);

    /// <summary>The shown characters as a new string (tests and debugging; allocates).</summary>
    public override string ToString() => new(chars);

    internal void clear()
    {
        length = 0;
        runCount = 0;
    }

    /// <summary>Adds one character; a new run starts only when the format changed since the last one.</summary>
    internal void append(char c, in TextFormat format, bool formatMayHaveChanged)
    {
        if (runCount == 0 || (formatMayHaveChanged && runBuffer[runCount - 1].format != format))
        {
            if (runCount == runBuffer.Length) Array.Resize(ref runBuffer, runBuffer.Length * 2);
            runBuffer[runCount++] = new TextRun { start = length, length = 0, format = format };
        }
        if (length == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[length++] = c;
        runBuffer[runCount - 1].length++;
    }
}
