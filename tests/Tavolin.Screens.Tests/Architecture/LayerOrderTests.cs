using System.Reflection;
using System.Text.RegularExpressions;
using NetArchTest.Rules;
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Architecture;

/// <summary>
/// The game's subsystems stand in one order (docs/architecture.md, "Layers of the game"): a type may
/// name types of its own subsystem and of those below it. The arrows that still point up are listed,
/// each with the reason it stays; a new one fails here.
/// </summary>
public class LayerOrderTests
{
    /// <summary>Bottom first; the composition root (the <c>Tavolin</c> namespace itself) is on top.</summary>
    private static readonly string[] ORDER =
    {
        "Foundation", "Grid.Model", "Rules", "Grid.View", "Stages", "Worlds", "WordSearch", "Statistics", "ScreenKit",
        "Economy", "Game", "Character", "Screens", "Tutorials", "Services", ROOT,
    };

    private const string ROOT = "(root)";

    /// <summary>Upward arrows that stay: from, to, and why.</summary>
    private static readonly (string from, string to, string why)[] ALLOWED_UPWARD =
    {
        ("Stages", "WordSearch", "the stage table of the running edition registers the word-search catalogue beside the number and shape catalogues"),
        ("Worlds", "WordSearch", "the world registry makes the word-search world for its mode, as it makes the other stage worlds"),
        ("Statistics", "Economy", "the analytics statistics count gift offers by gift type; the news reads the diamond balance"),
        ("Economy", "Character", "the gift screens celebrate with the character's confetti"),
        ("Game", "Character", "the game manager drives the board's right-or-wrong and rule-display animations and the character, which the main scene template builds"),
        ("Game", "Screens", "the game manager opens the continue, game-over, high-score, milestone and stage-completion screens"),
        ("Character", "Screens", "the main scene's opening shows the objectives card, and the opening rocket is drawn with the world icons' shape parts"),
        ("Screens", "Services", "the high-score and game-over screens hold the leaderboard rows and the share prompt the services draw"),
    };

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

    [Fact]
    public void every_listed_arrow_is_still_there() =>
        Assert.All(ALLOWED_UPWARD, l => Assert.True(typesNaming(l.from, new[] { l.to }).Count > 0, $"{l.from} -> {l.to} is listed but no longer used"));

    [Fact]
    public void the_listed_arrows_point_up_and_each_says_why()
    {
        Assert.All(ALLOWED_UPWARD, l =>
        {
            Assert.True(rank(l.from) >= 0 && rank(l.to) > rank(l.from), $"{l.from} -> {l.to} is not an upward arrow of the order");
            Assert.False(string.IsNullOrWhiteSpace(l.why), $"{l.from} -> {l.to} gives no reason");
        });
        Assert.Equal(ALLOWED_UPWARD.Length, ALLOWED_UPWARD.Select(l => (l.from, l.to)).Distinct().Count());
    }
}
