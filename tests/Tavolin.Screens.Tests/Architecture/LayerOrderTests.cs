using System.Reflection;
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
        "Foundation", "Grid.Model", "Rules", "Grid.View", "Worlds", "Stages", "Statistics", "Economy",
        "Game", "Character", "Screens", "WordSearch", "Tutorials", "Services", ROOT,
    };

    private const string ROOT = "(root)";

    /// <summary>Upward arrows that stay: from, to, and why.</summary>
    private static readonly (string from, string to, string why)[] ALLOWED_UPWARD =
    {
        ("Foundation", "Services", "the rating prompt and the language switch report to analytics"),
        ("Grid.Model", "Rules", "a grid-creation request carries the rules and number generator it is made for; a scheme holds the colour-blind symbols"),
        ("Grid.View", "WordSearch", "the board sizes and marks word-search grids by their rule interface, which lives with the edition"),
        ("Rules", "Stages", "the result rule builds its own number-search creation request and grid size"),
        ("Rules", "WordSearch", "the word-search rule text reads letter positions through the edition's helper"),
        ("Rules", "Worlds", "the number rules pick their generator from the worlds' number deciders"),
        ("Worlds", "Stages", "every world's decider fills the grid-creation requests, which live with the stages"),
        ("Worlds", "Statistics", "the daily challenge judges its goal from the current game's statistics"),
        ("Worlds", "Game", "the high-score daily challenge takes its target from the score rules"),
        ("Worlds", "WordSearch", "the world registry lists the word-search world among the others"),
        ("Worlds", "Services", "world completion and daily challenges report to analytics"),
        ("Stages", "WordSearch", "the stage table holds the word-search stages beside the number stages"),
        ("Statistics", "Economy", "the analytics statistics count gift offers by gift type"),
        ("Statistics", "Game", "news and achievements read the diamonds, bonuses and moustache length of play"),
        ("Statistics", "Services", "the rank news reads the leaderboards"),
        ("Economy", "Game", "boosters and offers spend and earn diamonds and hand out continues"),
        ("Economy", "Character", "the gift screens celebrate with the character's confetti"),
        ("Economy", "Screens", "the booster screens are screens: screen changes, shared buttons and looks"),
        ("Economy", "Services", "offers play rewarded videos and report purchases to analytics"),
        ("Game", "Character", "the game manager drives the board's right-or-wrong and rule-display animations"),
        ("Game", "Screens", "the game manager opens the continue, game-over and high-score screens"),
        ("Game", "WordSearch", "a stage game shows the edition's stage-completion screen"),
        ("Game", "Tutorials", "the game manager starts the mid-game tutorials"),
        ("Game", "Services", "the game manager shows adverts and rewarded videos, posts scores and reports to analytics"),
        ("Character", "Screens", "the outfit screen is a screen built from the opening screen's parts"),
        ("Character", "WordSearch", "the board animation marks word-search answers by their rule interface"),
        ("Character", "Tutorials", "the main scene's animation waits while a tutorial game runs"),
        ("Character", "Services", "unlocks report to analytics; the main scene schedules reminders and asks for tracking consent"),
        ("Screens", "Services", "menu and end screens show leaderboards, sharing prompts and adverts and report to analytics"),
        ("WordSearch", "Services", "the stage-completion screen offers a rewarded video"),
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

    /// <summary>The type and, for arrays, pointers and constructed generics, the types it is made of.</summary>
    private static IEnumerable<Type> partsOf(Type t)
    {
        if (t.HasElementType)
        {
            foreach (var e in partsOf(t.GetElementType()!)) yield return e;
            yield break;
        }
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
        {
            yield return t.GetGenericTypeDefinition();
            foreach (var a in t.GetGenericArguments()) foreach (var e in partsOf(a)) yield return e;
            yield break;
        }
        yield return t;
    }

    private static Type outermost(Type t)
    {
        while (t.DeclaringType is { } d) t = d;
        return t;
    }

    /// <summary>Every arrow between two subsystems, with one example use for the message.</summary>
    private static Dictionary<(string from, string to), string> arrows()
    {
        var found = new Dictionary<(string, string), string>();
        foreach (var type in GAME.GetTypes())
        {
            if (subsystemOf(type) is not { } from) continue;
            foreach (var (_, where, referenced) in TypeReferences.of(type))
            {
                foreach (var used in partsOf(referenced))
                {
                    if (subsystemOf(used) is not { } to || to == from) continue;
                    found.TryAdd((from, to), $"{outermost(type).FullName}: {where} uses {used.FullName}");
                }
            }
        }
        return found;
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
        int rank(string s) => Array.IndexOf(ORDER, s);
        var upward = arrows()
            .Where(a => rank(a.Key.to) > rank(a.Key.from))
            .Where(a => !ALLOWED_UPWARD.Any(l => l.from == a.Key.from && l.to == a.Key.to))
            .Select(a => $"{a.Key.from} -> {a.Key.to} ({a.Value})")
            .OrderBy(s => s, StringComparer.Ordinal)
            .ToList();
        Assert.True(upward.Count == 0, "upward arrows:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void the_walk_sees_the_arrows_of_the_game()
    {
        var found = arrows().Keys.ToList();
        Assert.Contains(("Rules", "Grid.Model"), found);
        Assert.Contains((ROOT, "Screens"), found);
    }

    [Fact]
    public void the_listed_arrows_point_up_and_each_says_why()
    {
        int rank(string s) => Array.IndexOf(ORDER, s);
        Assert.All(ALLOWED_UPWARD, l =>
        {
            Assert.True(rank(l.from) >= 0 && rank(l.to) > rank(l.from), $"{l.from} -> {l.to} is not an upward arrow of the order");
            Assert.False(string.IsNullOrWhiteSpace(l.why), $"{l.from} -> {l.to} gives no reason");
        });
        Assert.Equal(ALLOWED_UPWARD.Length, ALLOWED_UPWARD.Select(l => (l.from, l.to)).Distinct().Count());
    }
}
