/*
 * Checks that the first, middle and last found words on the stage completion screen look like one
 * chain. The test clears a real stage and checks its own words, then overwrites the same three
 * labels with the summary of a longer, made-up list. After each, expectOneChain compares the
 * labels' sizes and colours and sweeps them for legibility.
 */
using Tavolin.Foundation;
using Tavolin.Screens.Celebrations;
using Tavolin.Tests.Support;

namespace Tavolin.Tests.Screens.Celebrations;

/// <summary>The found words on a word-search stage's completion screen, read as one chain.</summary>
public class WordChainLookTests
{
    [Fact]
    public void the_first_middle_and_last_words_share_one_size_and_ink_for_a_short_chain_and_a_long_one()
    {
        using var s = new StageSession(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID);
        s.tapStartButton();
        Assert.True(s.playStage().cleared, "the first stage was not cleared");
        var screen = StageSession.game.stageCompletionScreen!.getComponentInChildren<StageCompletionScreen>(true)!;
        Assert.True(s.host.runUntil(() => screen.continueButton!.sceneObject.activeInHierarchy, 10f), "no Continue on the completion screen");
        s.host.advance(0.5f);
        Assert.False(string.IsNullOrEmpty(screen.middleWordsTextGUI!.text), "the stage found no middle words");
        expectOneChain(s, screen, "the stage's own chain");

        // Twenty words: six, the separator, six more between the first and the last.
        var words = Enumerable.Range(0, 20).Select(i => "WORD" + (char)('A' + i)).ToList();
        // The list runs from WORDA to WORDT. Those two go to the ends, and of the 18 between them
        // 12 are shown, so the separator stands for 6.
        var (first, middle, last) = StageCompletionScreen.getChainSummary(words);
        (screen.firstWordTextGUI!.text, screen.middleWordsTextGUI.text, screen.lastWordTextGUI!.text) = (first, middle, last);
        s.host.advance(0.2f);
        expectOneChain(s, screen, "a chain of twenty");
    }

    private static void expectOneChain(StageSession s, StageCompletionScreen screen, string what)
    {
        var labels = new[] { screen.firstWordTextGUI!, screen.middleWordsTextGUI!, screen.lastWordTextGUI! };
        var sizes = labels.Select(l => l.fontSizeUsed).ToList();
        Assert.True(sizes.Distinct().Count() == 1, $"{what}: the words run at {string.Join(", ", sizes)}");
        // Distinct reduces equal colours to one entry, so a single label with another ink leaves
        // two and fails.
        Assert.Single(labels.Select(l => l.color).Distinct());
        var sweep = new LegibilitySweep();
        sweep.check(s.host, what, l => !labels.Contains(l));
        Assert.True(sweep.failures.Count == 0, LegibilitySweep.describe(sweep.failures));
    }
}
