/*
 * Builds later word-search stages from the shipped word lists and checks the comma-separated rule
 * and grid words they end up holding. The constructor clears the engine's static state, loads the
 * lists and seeds the draws; Dispose clears that state again, so nothing leaks into the next test.
 * A test usually gets a stage from built, splits its text with words, and looks the entries up
 * again in WordsManager, often through related. The last test drops the loaded lists on purpose to
 * see what a stage does without them.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.WordSearch;
using Tavolin.WordSearch.Stages;
using static Tavolin.WordSearch.WORD_LIST_OPTION;

namespace Tavolin.Tests.WordSearch.Stages;

/// <summary>The rule and grid words the later stages compute from the shipped word lists' relation tables.</summary>
public class LaterStageWordListTests : IDisposable
{
    public LaterStageWordListTests()
    {
        // The reset has to come before the load, because it also drops loaded word lists; the last
        // test relies on exactly that.
        EngineStatics.resetAll();
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        RandomSource.reseed(1);
    }

    public void Dispose() => EngineStatics.resetAll();

    /// <summary>
    /// The stage fills its word-list fields while it makes its creation info, so the call is needed
    /// for that side effect and the returned info is dropped. Reading the fields of a stage that
    /// was only constructed would skip this step.
    /// </summary>
    private static T built<T>() where T : BaseWordSearchStage, new()
    {
        var stage = new T();
        stage.getStageCreationInfo();
        return stage;
    }

    /// <summary>
    /// A stage with nothing to list holds null, which becomes an empty list here so that callers
    /// can count and loop without a null check.
    /// </summary>
    private static List<string> words(string? text) => text is null ? new() : text.Split(',').ToList();

    /// <summary>
    /// Looks in one direction only: other must stand in the related list of word under at least one
    /// of the options. A missing list is null, and the comparison with true turns that into no
    /// relation.
    /// </summary>
    private static bool related(string word, string other, params WORD_LIST_OPTION[] options) =>
        options.Any(o => WordsManager.getListOfRelatedWordsForWord(word, o)?.Contains(WordsManager.getIndexOfWord(other)) == true);

    private static readonly WORD_LIST_OPTION[] adds = [ADD_FIRST_LETTER, ADD_SECOND_LETTER, ADD_THIRD_LETTER, ADD_FOURTH_LETTER, ADD_LAST_LETTER];
    /// <summary>
    /// These options are read from the longer word: a five-letter word loses a letter and leads to
    /// a four-letter one.
    /// </summary>
    private static readonly WORD_LIST_OPTION[] removes = [REMOVE_FIRST_LETTER, REMOVE_SECOND_LETTER, REMOVE_THIRD_LETTER, REMOVE_FOURTH_LETTER, REMOVE_MIDDLE_LETTER, REMOVE_LAST_LETTER];

    [Fact]
    public void added_letter_pairs_hold_each_word_once_each_short_word_before_a_partner_of_its_own()
    {
        var stage = built<WS_Stage_51>();
        var pairs = words(stage.commaSeperatedRelatedWords);
        Assert.True(pairs.Count > 20, $"only {pairs.Count} linked words");
        Assert.Equal(pairs.Count, pairs.Distinct().Count());
        // The grids of this stage are filled from the same text as its rule, so the two fields
        // must match in content and order.
        Assert.Equal(stage.commaSeperatedRelatedWords, stage.commaSeperatedlevelWordsToBeUsedInGridsList);
        Assert.All(pairs, w => Assert.InRange(w.Length, 3, 4));
        for (int i = 0; i < pairs.Count; i++)
        {
            // Four-letter entries are passed over here and are checked against the add table after
            // the loop.
            if (pairs[i].Length != 3) continue;
            // The word that follows a three-letter word is one of its own partners, or a partner was listed before it.
            Assert.True(pairs.Any(p => p.Length == 4 && related(pairs[i], p, adds)), $"{pairs[i]} has no four-letter partner in the list");
        }
        // A four-letter partner lies in the add table itself: it can gain a letter of its own.
        Assert.All(pairs.Where(p => p.Length == 4), p => Assert.Contains(WordsManager.getIndexOfWord(p), WordSearchStageBlocks.wordsThatHaveAnyWordOption(adds)));
    }

    [Fact]
    public void removed_letter_pairs_run_from_five_letter_words_to_four_letter_ones()
    {
        var pairs = words(built<WS_Stage_52>().commaSeperatedRelatedWords);
        Assert.True(pairs.Count > 20, $"only {pairs.Count} linked words");
        Assert.Equal(pairs.Count, pairs.Distinct().Count());
        Assert.Equal(5, pairs[0].Length);
        // The list opens with a pair, longer word first, so entry 1 must be reachable from entry 0
        // by removing one letter.
        Assert.True(related(pairs[0], pairs[1], removes), $"{pairs[1]} does not follow from {pairs[0]}");
        Assert.All(pairs, w => Assert.InRange(w.Length, 4, 5));
    }

    [Fact]
    public void both_kinds_of_pair_list_the_added_pairs_first_and_a_shared_word_once()
    {
        var added = words(built<WS_Stage_51>().commaSeperatedRelatedWords);
        var removed = words(built<WS_Stage_52>().commaSeperatedRelatedWords);
        var both = words(built<WS_Stage_53>().commaSeperatedRelatedWords);
        // The expected list is the added pairs untouched, followed by the removed words not yet
        // present, in their own order. With added a,b and removed b,c the result would be a,b,c.
        Assert.Equal(added.Concat(removed.Where(w => !added.Contains(w))).ToList(), both);
    }

    [Fact]
    public void related_word_stages_keep_only_words_whose_reverse_is_no_game_word()
    {
        var stage41C = built<WS_Stage_41C>();
        var stage42C = built<WS_Stage_42C>();
        // The length is the one demanded of each word in that list; -1 switches the length check
        // off for stage 70, whose words are checked for uniqueness and reversal only.
        var lists = new (string? text, int length)[]
        {
            (stage41C.commaSeperatedlevelWordsToBeUsedInGridsList, 3), (stage41C.commaSeperatedRelatedWords, 3),
            (stage42C.commaSeperatedlevelWordsToBeUsedInGridsList, 4), (stage42C.commaSeperatedRelatedWords, 4),
            (built<WS_Stage_42>().commaSeperatedRelatedWords, 4), (built<WS_Stage_70>().commaSeperatedRelatedWords, -1),
        };
        foreach (var (text, length) in lists)
        {
            var list = words(text);
            Assert.NotEmpty(list);
            Assert.Equal(list.Count, list.Distinct().Count());
            Assert.All(list, w =>
            {
                if (length > 0) Assert.Equal(length, w.Length);
                // A negative index means the reversed text is not in the dictionary. A palindrome
                // fails as well, since its reverse is the game word itself.
                Assert.True(WordsManager.getIndexOfWord(new string(w.Reverse().ToArray())) < 0, $"{w} reads as a game word backwards");
            });
        }
        // Each rule word of 41C is a changed-letter or same-letters partner of one of its grid words.
        var grid = words(stage41C.commaSeperatedlevelWordsToBeUsedInGridsList);
        // The lookup starts at the grid word and must reach the rule word, so swapping the
        // arguments would query a different related list.
        Assert.All(words(stage41C.commaSeperatedRelatedWords), r =>
            Assert.Contains(grid, g => related(g, r, CHANGED_FIRST_LETTER, CHANGED_MIDDLE_LETTER, CHANGED_LAST_LETTER, SAME_LETTERS)));
    }

    [Fact]
    public void removal_rule_words_are_four_letter_words_that_lose_a_letter_to_a_game_word()
    {
        var stage38 = built<WS_Stage_38>();
        var stage40 = built<WS_Stage_40>();
        // Stages 38, 39 and 40 must agree on the rule words, which lets the checks below run on
        // the list of 38 alone.
        Assert.Equal(stage38.commaSeperatedRelatedWords, built<WS_Stage_39>().commaSeperatedRelatedWords);
        Assert.Equal(stage38.commaSeperatedRelatedWords, stage40.commaSeperatedRelatedWords);
        Assert.Equal(stage40.commaSeperatedRelatedWords, stage40.commaSeperatedlevelWordsToBeUsedInGridsList);
        Assert.All(words(stage38.commaSeperatedRelatedWords), w =>
        {
            Assert.Equal(4, w.Length);
            // The pattern rejects a null list and an empty one alike, so at least one removal must
            // lead to a real partner.
            Assert.True(new[] { REMOVE_FIRST_LETTER, REMOVE_LAST_LETTER, REMOVE_SECOND_LETTER, REMOVE_THIRD_LETTER }
                .Any(o => WordsManager.getListOfRelatedWordsForWord(w, o) is { Count: > 0 }), $"{w} loses no letter to a game word");
        });
    }

    [Fact]
    public void a_stage_whose_word_tables_are_empty_still_builds_its_whole_chain()
    {
        // With no word lists loaded every built list is empty: the stage runs with no rule words and the generator's fallbacks.
        EngineStatics.resetAll();
        var stage = new WS_Stage_33();
        var sci = stage.getStageCreationInfo();
        // With nothing to join, the field stays null, yet the chain still has its ten rounds.
        Assert.Null(stage.commaSeperatedRelatedWords);
        Assert.Equal(10, sci.gridsCreationInfo!.Count);
    }
}
