/*
 * Compares docs/architecture.md with the source directories and LayerOrder.txt of the checkout
 * that the tests run from. ROOT is found by walking up from the test binaries, DOC is read once
 * from there, and each test sets what blockAfter or firstColumnOf parses out of a section against
 * what is on disk. Section headings are matched whole, so renaming one in the document fails the
 * test that reads it.
 */
using System.Text.RegularExpressions;

namespace Tavolin.Tests.Architecture;

/// <summary>
/// docs/architecture.md stays true to the tree: its project list names every project under src/ and
/// its subsystem table every folder of the game, and neither names one that is gone.
/// </summary>
public partial class ArchitectureDocTests
{
    private static readonly string ROOT = repositoryRoot();
    /// <summary>
    /// Static initialisers run in textual order, so this has to stay below ROOT, which would still
    /// be null above it.
    /// </summary>
    private static readonly string DOC = File.ReadAllText(Path.Combine(ROOT, "docs", "architecture.md"));

    private static string repositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tavolin.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("Tavolin.sln not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The lines of the first fenced block after the heading.</summary>
    private static string[] blockAfter(string heading)
    {
        int at = DOC.IndexOf("\n## " + heading + "\n", StringComparison.Ordinal);
        Assert.True(at >= 0, "no section '" + heading + "'");
        int open = DOC.IndexOf("```", at, StringComparison.Ordinal);
        // Searching from open + 3 skips the opening fence. Whatever follows those three backticks
        // is content, so a language tag on the fence would come back as the first line.
        int close = DOC.IndexOf("```", open + 3, StringComparison.Ordinal);
        return DOC[(open + 3)..close].Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>Every code span of the first column of the section's table.</summary>
    private static string[] firstColumnOf(string heading)
    {
        int at = DOC.IndexOf("\n## " + heading + "\n", StringComparison.Ordinal);
        Assert.True(at >= 0, "no section '" + heading + "'");
        // Starting at + 4 steps past this section's own heading mark; -1 means it is the last
        // section and runs to the end.
        int end = DOC.IndexOf("\n## ", at + 4, StringComparison.Ordinal);
        var rows = DOC[at..(end < 0 ? DOC.Length : end)].Split('\n').Where(l => l.StartsWith("| `", StringComparison.Ordinal));
        // The text before the leading pipe is element 0, so the first cell is element 1: "| `A/`,
        // `B/` | x |" yields "A/" and "B/".
        return rows.SelectMany(r => CodeSpan().Matches(r.Split('|')[1]).Select(m => m.Groups[1].Value)).ToArray();
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex CodeSpan();

    [Fact]
    public void the_project_list_names_every_project_under_src_and_no_other()
    {
        var projects = Directory.GetDirectories(Path.Combine(ROOT, "src"))
            .Where(d => Directory.GetFiles(d, "*.csproj").Length > 0)
            .Select(d => "src/" + Path.GetFileName(d)).Order(StringComparer.Ordinal).ToArray();
        // Both sides are sorted, so the document may list projects in its own order, but a project
        // listed twice fails.
        var listed = blockAfter("Layers and the one seam").Select(l => l.Split(' ')[0]).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(projects, listed);
    }

    [Fact]
    public void the_subsystem_table_names_every_folder_of_the_game_and_each_named_place_exists()
    {
        string game = Path.Combine(ROOT, "src", "Tavolin");
        var named = firstColumnOf("Where each subsystem lives");
        var folders = Directory.GetDirectories(game).Select(Path.GetFileName).OfType<string>()
            .Where(f => f is not ("bin" or "obj"));
        // The slash ends the name: folder "Grid" is covered by "Grid/" or "Grid/Model/", not by
        // "Grids/".
        Assert.All(folders, f => Assert.True(named.Any(n => n == f + "/" || n.StartsWith(f + "/", StringComparison.Ordinal)),
            $"src/Tavolin/{f} has no row in the subsystem table"));
        Assert.All(named, n => Assert.True(Directory.Exists(Path.Combine(game, n)) || File.Exists(Path.Combine(game, n)),
            $"the subsystem table names src/Tavolin/{n}, which does not exist"));
    }

    [Fact]
    public void the_layer_order_of_the_doc_is_the_build_s()
    {
        var order = File.ReadAllLines(Path.Combine(ROOT, "src", "Tavolin", "LayerOrder.txt"))
            .Where(l => l.StartsWith("order ", StringComparison.Ordinal))
            .SelectMany(l => l["order ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(s => s != "(root)").ToArray();
        // Not sorted, since the sequence itself is under test. "Grid/Model" becomes "Grid.Model"
        // to match the order file, and the top layer, written differently on each side, is dropped
        // from both.
        var documented = blockAfter("Layers of the game").Where(l => l.Length > 0 && char.IsUpper(l[0]))
            .Select(l => l.Split(' ')[0].Replace('/', '.')).Where(s => s != "Tavolin").ToArray();
        Assert.Equal(order, documented);
    }
}
