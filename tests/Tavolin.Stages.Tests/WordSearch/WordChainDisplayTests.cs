/*
 * Feeds fixed word lists to two displays of played words and compares what they show. For the
 * strip, a combination fills a freshly built display under a test host, the host steps once, and
 * each tile is turned into a short string so that a whole strip compares as a list. The completion
 * summary is a static call and needs no display.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Screens.Celebrations;
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch;

/// <summary>The strip of played words at game over, and the found-word summary of the stage-completion screen.</summary>
public sealed class WordChainDisplayTests : IDisposable
{
    private readonly GameHost _game = new(5);

    public void Dispose()
    {
        _game.Dispose();
        EngineStatics.resetAll();
    }

    private List<string> show(List<string> played, int position)
    {
        var strip = WordChainDisplayTemplate.build(_game.root, new(0f, 0f), new(1f, 0.1f));
        new CompleteWordMatchOperatorCombination(position, played, null, true, null).showWordChain(strip);
        _game.host.step();
        // A hidden strip counts as an empty list, the result expected for a position past the last
        // word.
        if (!strip.sceneObject.activeSelf) return new List<string>();
        var tiles = strip.linksLayoutParentContainer!.getComponentsInChildren<WordLinkUI>();
        return tiles.Select(tile).ToList();
    }

    // A tile's word, with a star when it is the highlighted one.
    private static string word(WordLinkUI tile)
    {
        // None of these words contains another, so the order of the search cannot change the
        // answer.
        foreach (var w in new[] { "pan", "pin", "pen", "pun", "pod" })
            if (tile.wordTextGUI!.text.Contains(w, StringComparison.Ordinal)) return w;
        return "?";
    }

    /// <summary>
    /// The highlight is recognised by its colour, compared with the default of a new
    /// WordChainDisplayUI.
    /// </summary>
    private static string tile(WordLinkUI t) => t.backgroundGraphic!.color.Equals(new WordChainDisplayUI().selectedWordBackgroundColor) ? "*" + word(t) : word(t);

    /// <summary>
    /// Position 0 refers to the last word and negative positions count back: -3 of four words is
    /// index 4 - 1 - 3 = 0, pan. The rows show at most the last three words, moved back only as far
    /// as the referred word needs, so -2 of five words leaves pen in first place.
    /// </summary>
    public static TheoryData<string[], int, string[]> chains => new()
    {
        { new[] { "pan", "pin", "pen", "pun" }, -3, new[] { "*pan", "pin", "pen" } },
        { new[] { "pan", "pin", "pen", "pun" }, 0, new[] { "pin", "pen", "*pun" } },
        { new[] { "pan", "pin", "pen", "pun" }, -1, new[] { "pin", "*pen", "pun" } },
        { new[] { "pan", "pin", "pen", "pun", "pod" }, -2, new[] { "*pen", "pun", "pod" } },
        { new[] { "pan" }, 0, new[] { "*pan" } },
        { new[] { "pan", "pin" }, 1, new string[0] },
    };

    [Theory]
    [MemberData(nameof(chains))]
    public void the_strip_shows_the_referred_word_among_its_neighbours(string[] played, int position, string[] expected)
    {
        Assert.Equal(expected, show(played.ToList(), position));
    }

    [Fact]
    public void the_completion_summary_keeps_six_words_each_side_of_a_long_middle()
    {
        var twenty = Enumerable.Range(0, 20).Select(i => "w" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToList();
        var (first, middle, last) = StageCompletionScreen.getChainSummary(twenty);
        Assert.Equal("W00", first);
        Assert.Equal("W19", last);
        // With the first and last set apart, eighteen words remain; w01 to w06 and w13 to w18
        // stay, and the separator replaces w07 to w12.
        Assert.Equal("W01  W02  W03  W04  W05  W06  " + StageCompletionScreen.MIDDLE_SEPARATOR + "W13  W14  W15  W16  W17  W18", middle);
        // Blank entries are dropped, and the others are trimmed and upper-cased.
        Assert.Equal(("CAT", "FAT", "HAT"), StageCompletionScreen.getChainSummary(new[] { "cat", "", " fat ", "hat" }));
        Assert.Equal(("", "", ""), StageCompletionScreen.getChainSummary(null));
    }
}
