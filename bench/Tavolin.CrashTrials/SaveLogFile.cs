using System.Globalization;

namespace Tavolin.CrashTrials;

/// <summary>A table state: its row count and digest, as the save log reports it or as read from a file.</summary>
internal readonly record struct TableState(int keys, string sha256)
{
    public override string ToString() => $"{keys} keys, {sha256[..12]}";
}

/// <summary>One line of the program's --save-log file.</summary>
internal readonly record struct SaveLogLine(string what, long sequence, TableState state);

/// <summary>What the program's --save-log file of one run says.</summary>
internal sealed class SaveLogFile
{
    private SaveLogFile(bool opened, bool memoryOnly, List<SaveLogLine> lines, int unreadable)
    {
        this.opened = opened;
        this.memoryOnly = memoryOnly;
        this.lines = lines;
        this.unreadable = unreadable;
    }

    /// <summary>True when the store had opened (the "open" line is there).</summary>
    public bool opened { get; }

    /// <summary>True when the store said it opened on no file.</summary>
    public bool memoryOnly { get; }

    public IReadOnlyList<SaveLogLine> lines { get; }

    /// <summary>Lines that are none of the known ones; the last may be cut off by the kill, any other is a fault.</summary>
    public int unreadable { get; }

    public int savesReported => lines.Count(l => l.what == "saved");

    public int commitsReported => lines.Count(l => l.what == "commit");

    /// <summary>The last committed save, or null when none was reported.</summary>
    public SaveLogLine? lastSaved => lines.LastOrDefault(l => l.what == "saved") is { what: not null } last ? last : null;

    /// <summary>The saves about to commit after the last reported one: the one under way at the kill, if any.</summary>
    public IEnumerable<SaveLogLine> underWay
    {
        get
        {
            var after = lastSaved?.sequence ?? 0;
            return lines.Where(l => l.what == "commit" && l.sequence > after);
        }
    }

    /// <summary>Reads the file; no file reads as a run whose store never opened.</summary>
    public static SaveLogFile read(string path, out bool lastLineCut)
    {
        lastLineCut = false;
        if (!File.Exists(path)) return new SaveLogFile(false, false, [], 0);
        var text = File.ReadAllText(path);
        var parts = text.Split('\n');
        var opened = false;
        var memoryOnly = false;
        var lines = new List<SaveLogLine>();
        var unreadable = 0;
        for (var i = 0; i < parts.Length; i++)
        {
            var line = parts[i];
            if (line.Length == 0) continue;
            // Every line is written whole, so text without its newline can only be the last one.
            if (i == parts.Length - 1)
            {
                lastLineCut = true;
                continue;
            }
            if (line is "open file" or "open memory-only")
            {
                opened = true;
                memoryOnly = line == "open memory-only";
                continue;
            }
            var words = line.Split(' ');
            if (words is [("commit" or "saved") and var what, var n, "keys", var k, "sha256", var digest]
                && long.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var sequence)
                && int.TryParse(k, NumberStyles.None, CultureInfo.InvariantCulture, out var keys)
                && digest.Length == 64)
            {
                lines.Add(new SaveLogLine(what, sequence, new TableState(keys, digest)));
            }
            else
            {
                unreadable++;
            }
        }
        return new SaveLogFile(opened, memoryOnly, lines, unreadable);
    }
}
