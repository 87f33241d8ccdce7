/*
 * Checks the helpers of WordSearchStageBlocks that filter words and pair them by relation, using
 * dictionaries of a few words so that each result can be worked out by hand. Each test loads its
 * own words through SmallDictionary, after the constructor has reset the static state. The helpers
 * take and return word indices, which ids and SmallDictionary.words translate from and to text.
 * The last test builds the first stages of the catalogue on a dictionary too small for their
 * lists.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Stages;
using Tavolin.WordSearch;
using Tavolin.WordSearch.Stages;

namespace Tavolin.Tests.WordSearch.Stages;

/// <summary>The stages' word-list building blocks over a small fixed dictionary.</summary>
public class WordSearchStageBlocksTests : IDisposable
{
    public WordSearchStageBlocksTests() => EngineStatics.resetAll();

    public void Dispose() => EngineStatics.resetAll();

    /// <summary>
    /// The words must already be loaded, since the index comes from the current dictionary.
    /// </summary>
    private static List<int> ids(params string[] words) => words.Select(WordsManager.getIndexOfWord).ToList();

    [Fact]
    public void non_reversible_words_leave_out_palindromes_and_words_whose_reverse_is_a_game_word()
    {
        SmallDictionary.load(["act", "bat", "cat", "dad", "tab", "tops", "spot"]);
        // dad is its own reverse, and bat and tab are each other's, so three of the five drop out.
        // What remains keeps the order of the input: cat before act, although the dictionary lists
        // act first.
        Assert.Equal(["cat", "act"], SmallDictionary.words(WordSearchStageBlocks.nonReversibleWords(ids("cat", "dad", "bat", "act", "tab"))));
        // tops and spot have four letters, and the second cat is dropped as a duplicate.
        Assert.Equal(["cat"], SmallDictionary.words(WordSearchStageBlocks.wordsOfLengthIn(ids("tops", "cat", "spot", "cat"), 3)));
        Assert.Empty(WordSearchStageBlocks.nonReversibleWords(null));
    }

    [Fact]
    public void an_option_no_game_word_has_counts_as_an_empty_list()
    {
        SmallDictionary.load(["cat", "dog", "emu"]);
        // The manager answers null for an option without words, while the block below turns that
        // into an empty list that callers can loop over.
        Assert.Null(WordsManager.getWordsThatHaveWordOption(WORD_LIST_OPTION.REMOVE_MIDDLE_LETTER));
        Assert.Empty(WordSearchStageBlocks.wordsThatHaveWordOption(WORD_LIST_OPTION.REMOVE_MIDDLE_LETTER));
        Assert.Null(WordSearchStageBlocks.oneLetterChangedThreeLetterWords());
        Assert.Null(WordSearchStageBlocks.sameLettersThreeLetterWords());
        // When no word qualifies, both texts are null and not empty.
        Assert.Equal((null, null), WordSearchStageBlocks.relatedWordLists([WORD_LIST_OPTION.CHANGED_FIRST_LETTER], [WORD_LIST_OPTION.SAME_LETTERS]));
    }

    [Fact]
    public void related_word_lists_keep_grid_words_with_both_partners_and_their_partners_once()
    {
        // cat has a same-letters partner (act) and changed partners (bat, cot); bat reads tab backwards.
        SmallDictionary.load(["act", "bat", "cat", "cot", "tab", "cut"]);
        // The first option group only filters grid words; the second also supplies the rule words.
        // cat passes with bat, cot and cut as changed partners and act as same-letters partner, so
        // act alone becomes the rule word. act has no changed partner, and bat is out because it
        // reads tab backwards.
        var (grid, rule) = WordSearchStageBlocks.relatedWordLists(
            [WORD_LIST_OPTION.CHANGED_MIDDLE_LETTER, WORD_LIST_OPTION.CHANGED_LAST_LETTER, WORD_LIST_OPTION.CHANGED_FIRST_LETTER], [WORD_LIST_OPTION.SAME_LETTERS]);
        Assert.Equal(("cat", "act"), (grid, rule));
        // Here cat is the grid word, through bat. Its middle-letter partners are cot and cut; its
        // first-letter partner bat is left out as reversible. The repeated middle-letter option
        // must not list cot and cut twice.
        var (_, changedPartners) = WordSearchStageBlocks.relatedWordLists(
            [WORD_LIST_OPTION.CHANGED_FIRST_LETTER], [WORD_LIST_OPTION.CHANGED_MIDDLE_LETTER, WORD_LIST_OPTION.CHANGED_FIRST_LETTER, WORD_LIST_OPTION.CHANGED_MIDDLE_LETTER]);
        Assert.Equal("cot,cut", changedPartners);
    }

    /// <summary>With a dictionary too small for the stages' relations every built list comes out empty; each stage still plays its full chain on fallback links.</summary>
    [Fact]
    public void every_stage_builds_its_full_chain_even_when_its_built_lists_are_empty()
    {
        SmallDictionary.load(["cat", "dog", "emu", "fig", "hen", "ink", "jam", "kit", "log", "mud", "nap", "owl"]);
        // Positions count from 1 and the catalogue array from 0, hence the subtraction below.
        for (int position = 1; position <= WordSearchStageCatalogue.FIRST_STAGES; position++)
        {
            // Seeding by position makes a failing stage repeatable on its own, whatever ran before
            // it.
            RandomSource.reseed(position);
            var stage = WordSearchStageCatalogue.stages[position - 1]();
            var sci = Assert.IsType<StageCreationInfo>(stage.getStageCreationInfo());
            Assert.Equal(stage.chainLength, sci.gridsCreationInfo!.Count);
            Assert.All(sci.gridsCreationInfo, r => Assert.NotNull(((WordSearchGridCreationInfo)r).link!.creationInfo));
        }
    }
}
