using System.Reflection;
using System.Text.RegularExpressions;
using NetArchTest.Rules;
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Architecture;

/// <summary>
/// The game's subsystems stand in one order (src/Tavolin/LayerOrder.txt, which the build's layer
/// analyzer reads from the source): a type may name types of its own subsystem and of those below it.
/// This walk reads the compiled references too, so an arrow no name shows (a type only inferred)
/// fails here; the listed arrows are the file's. That each listed arrow is used, points up and says
/// why, the build checks.
/// </summary>
public class LayerOrderTests
{
    private const string ROOT = "(root)";

    private static readonly string[] LINES = File.ReadAllLines(Path.Combine(repositoryRoot(), "src", "Tavolin", "LayerOrder.txt"))
        .Select(l => (l.Contains('#') ? l[..l.IndexOf('#')] : l).Trim()).Where(l => l.Length > 0).ToArray();

    /// <summary>Bottom first; the composition root (the <c>Tavolin</c> namespace itself) is on top.</summary>
    private static readonly string[] ORDER = LINES.Where(l => l.StartsWith("order ", StringComparison.Ordinal))
        .SelectMany(l => l["order ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();

    /// <summary>Upward arrows that stay: from and to (the file gives why).</summary>
    private static readonly (string from, string to)[] ALLOWED_UPWARD = LINES.Where(l => l.Contains("->", StringComparison.Ordinal))
        .Select(l => l.Split(':')[0].Split("->"))
        .Select(p => (p[0].Trim(), p[1].Trim())).ToArray();

    private static string repositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tavolin.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("Tavolin.sln not found above " + AppContext.BaseDirectory);
    }

    private static readonly Assembly GAME = typeof(BaseGridBlockContentInfo).Assembly;

    /// <summary>The subsystem of a game type: the folder under src/Tavolin (the grid's model and view apart), or null outside the game.</summary>
    private static string? subsystemOf(Type t)
    {
        var ns = t.Namespace;
        if (ns is null || t.Assembly != GAME) return null;
        if (ns == "Tavolin") return ROOT;
        var parts = ns.Split('.');
        if (parts[0] != "Tavolin") return null;
        return parts[1] == "Grid" && parts.Length > 2 ? "Grid." + parts[2] : parts[1];
    }

    /// <summary>What a subsystem's types are found by: its namespace, or the root's own types (its namespace holds all the others).</summary>
    private static string[] namesOf(string subsystem) => subsystem == ROOT
        ? GAME.GetTypes().Where(t => t.Namespace == "Tavolin" && !t.IsNested).Select(t => t.FullName!).ToArray()
        : new[] { "Tavolin." + subsystem };

    private static int rank(string s) => Array.IndexOf(ORDER, s);

    /// <summary>The types of <paramref name="from"/> that name any of <paramref name="to"/>, each with what it names.</summary>
    internal static List<string> typesNaming(string from, IEnumerable<string> to)
    {
        var names = to.SelectMany(namesOf).ToArray();
        if (names.Length == 0) return new();
        var result = Types.InAssembly(GAME)
            .That().ResideInNamespaceMatching(from == ROOT ? @"^Tavolin$" : $@"^Tavolin\.{Regex.Escape(from)}(\.|$)")
            .ShouldNot().HaveDependencyOnAny(names)
            .GetResult();
        return (result.FailingTypes ?? Enumerable.Empty<IType>())
            .Select(t => $"{from}: {t.FullName} ({t.Explanation})")
            .ToList();
    }

    [Fact]
    public void every_subsystem_of_the_game_has_its_place_in_the_order()
    {
        var subsystems = GAME.GetTypes().Select(subsystemOf).OfType<string>().Distinct();
        Assert.Empty(subsystems.Except(ORDER));
    }

    [Fact]
    public void no_subsystem_names_one_above_it_beyond_the_listed_arrows()
    {
        var upward = ORDER.Where(from => from != ROOT).SelectMany(from => typesNaming(from,
            ORDER.Where(to => rank(to) > rank(from) && !ALLOWED_UPWARD.Any(l => l.from == from && l.to == to))));
        var found = upward.OrderBy(s => s, StringComparer.Ordinal).ToList();
        Assert.True(found.Count == 0, "upward arrows:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("Rules", "Grid.Model")]
    [InlineData("Screens", "Foundation")]
    [InlineData(ROOT, "Screens")]
    [InlineData("Economy", "ScreenKit")]
    public void the_walk_sees_the_arrows_of_the_game(string from, string to) => Assert.NotEmpty(typesNaming(from, new[] { to }));
}
