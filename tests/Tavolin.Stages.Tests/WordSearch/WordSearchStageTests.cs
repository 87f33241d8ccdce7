/*
 * Exercises the word-search stages at two levels: the stage base, whose fields turn into word
 * indices, a word chain and a record, and the world, which plays that record. The private stage
 * fixes the chain to cat, fat, hat so that the rounds can be predicted. In the world test, control
 * runs from the registered stage kind to the world, its decider, the rule of a round and finally
 * the game time. Dictionary and engine state are static, so the constructor fills them before a
 * test body runs and Dispose resets them afterwards.
 */
using System.Numerics;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Stages;
using Tavolin.WordSearch;
using Tavolin.Worlds;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;

namespace Tavolin.Tests.WordSearch;

/// <summary>The stage base's record from its fields, and the word-search world playing it round by round.</summary>
public sealed class WordSearchStageTests : IDisposable
{
    /// <summary>
    /// Stages refer to words by dictionary index, so a word used in a test has to stand here. "zzz"
    /// is left out on purpose, because one test needs a word that cannot be found. Cat, fat, hat,
    /// bat and mat differ in one letter, which gives the one-letter-changed option something to
    /// find.
    /// </summary>
    private static readonly string[] WORDS = { "cat", "fat", "hat", "bat", "mat", "cart", "cats", "act", "tac", "dog" };

    private readonly GameHost _game;

    /// <summary>
    /// xUnit creates a new instance for each test, so the host and the dictionary are set up again
    /// before each test body.
    /// </summary>
    public WordSearchStageTests()
    {
        _game = new GameHost(31);
        SmallDictionary.load(WORDS);
    }

    public void Dispose()
    {
        _game.Dispose();
        EngineStatics.resetAll();
    }

    private sealed class InOrderStage : BaseWordSearchStage
    {
        public override string getUniqueID() => "_1_1_1";

        /// <summary>
        /// The fields are set here and not in a constructor, so they hold these values only once
        /// this method has run. They must be set before the base call, which builds the record from
        /// them.
        /// </summary>
        public override StageCreationInfo? getStageCreationInfo()
        {
            startWord = "cat";
            // The uneven spaces are deliberate: the words must be trimmed before lookup, or " fat"
            // would not match "fat".
            commaSeperatedRelatedWords = " fat,  hat ";
            ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
            canPlayPreviousWords = false;
            generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
            useSpecificWordFindOptionForStartWord = false;
            generatorinfoToUse = new List<GeneratorInfo> { new() { findOption = SPECIFIC_WORD, allowedWordLengths = new() { WORD_LENGTH.THREE } } };
            // Three links are the start word plus the two related words, so the given words are
            // used up exactly.
            chainLength = 3;
            var record = base.getStageCreationInfo();
            // The rounds exist only after the base call, so their square-grid settings are
            // attached here. The 40 seconds come back in the world test as the time of the round,
            // and the single left-to-right direction narrows where the word can lie.
            foreach (var round in record!.gridsCreationInfo!.Cast<WordSearchGridCreationInfo>())
                round.link!.creationInfo = getCreationAdditionalInfoSquareGrid(40, 4, new List<SwipeDirection> { SwipeDirection.LEFT_TO_RIGHT }, null, null);
            return record;
        }
    }

    [Fact]
    public void both_word_lists_are_trimmed_and_an_absent_grid_list_stays_absent()
    {
        var stage = new BaseWordSearchStage { commaSeperatedRelatedWords = " fat,  hat", commaSeperatedlevelWordsToBeUsedInGridsList = " fat,  hat" };
        // The expected indices come from the same lookup the stage uses, so the test does not
        // depend on how the dictionary numbers its words.
        var expected = new[] { WordsManager.getIndexOfWord("fat"), WordsManager.getIndexOfWord("hat") };
        Assert.Equal(expected, stage.wordsUsedInRule);
        Assert.Equal(expected, stage.levelWordsToBeUsedInGridsList);
        var empty = new BaseWordSearchStage();
        // The two lists treat missing text differently: the related words become an empty list,
        // the grid words stay null. Callers have to keep the two cases apart.
        Assert.Empty(empty.wordsUsedInRule);
        Assert.Null(empty.levelWordsToBeUsedInGridsList);
        // An unknown word is not dropped but keeps its place as -1, so the list stays as long as
        // the text's word count.
        Assert.Equal(new[] { -1 }, new BaseWordSearchStage { commaSeperatedRelatedWords = "zzz" }.wordsUsedInRule);
    }

    [Fact]
    public void the_record_has_one_round_per_link_in_chain_order_under_the_stage_id()
    {
        var record = new InOrderStage().getStageCreationInfo()!;
        Assert.Equal("_1_1_1", record.uniqueId);
        Assert.Equal(new[] { "cat", "fat", "hat" }, record.gridsCreationInfo!.Cast<WordSearchGridCreationInfo>().Select(r => r.link!.wordToSearch));
        // A chain length without a start word or related words yields no record, and neither does
        // an empty list of links. Callers must expect null here.
        Assert.Null(new BaseWordSearchStage { chainLength = 3 }.getStageCreationInfo());
        Assert.Null(BaseWordSearchStage.createStageCreationInfoFromWordChainLinks(new List<WordChainLink>()));
    }

    [Fact]
    public void find_options_with_a_common_template_give_one_clone_each_and_a_template_list_wins()
    {
        var common = new GeneratorInfo { allowedWordLengths = new() { WORD_LENGTH.THREE } };
        var stage = new BaseWordSearchStage { findOptionsToUse = new() { SPECIFIC_WORD, ANY_WORD }, commonGeneratorInfo = common, chainLength = 2, startWord = "cat", commaSeperatedRelatedWords = "fat" };
        var chain = stage.generateWordChain()!;
        Assert.Equal(2, chain.Count);
        // The find options and the common template are still set on this stage, so the template
        // list has to win over them for the later links to carry its option. The first link is
        // skipped because it belongs to the start word, and links that were not generated
        // successfully are filtered out.
        stage.generatorinfoToUse = new() { new GeneratorInfo { findOption = ONE_LETTER_CHANGED_OF_PREVIOUS_WORD } };
        stage.useSpecificWordFindOptionForStartWord = false;
        Assert.All(stage.generateWordChain()!.Skip(1).Where(g => g.generationStatus == GENERATION_STATUS.SUCCESS),
            g => Assert.Equal(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, g.link!.findWordOption));
        var clone = common.clone();
        // The clone needs a list of its own; with a shared one, changing the word lengths of one
        // link would change the template and its other clones.
        Assert.NotSame(common.allowedWordLengths, clone.allowedWordLengths);
    }

    [Fact]
    public void a_square_round_takes_every_default_it_is_not_given()
    {
        var s = BaseWordSearchStage.getCreationAdditionalInfoSquareGrid(60, 3, null, null, null);
        Assert.Equal(60, s.timeInSeconds);
        // The size argument 3 becomes both the minimum and the maximum of the two dimensions,
        // hence (3, 3) twice.
        Assert.Equal((3, 3), s.minMaxPrimaryCorrectSwipeDirectionDimension);
        Assert.Equal((3, 3), s.minMaxSecondaryDimension);
        Assert.Equal(4, s.allowedDirections!.Count);
        Assert.Equal(new[] { ALPHABET_CASE_STATUS.UPPERCASE }, s.allowedCases);
        Assert.Equal(new[] { INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP }, s.allowedRotations);
        Assert.Equal(WORD_NOT_MATCH_GRID_TYPE.NORMAL, s.wordNotMatchGridType);
        Assert.Equal(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, s.rowColumnType);
        // Only the ends 100 and 0 are checked, where the outcome of the random choice is fixed:
        // 100 gives NORMAL and 0 gives TWISTED.
        Assert.Equal(WORD_NOT_MATCH_GRID_TYPE.NORMAL, BaseWordSearchStage.getRandomWordNotMatchGridType(100));
        Assert.Equal(WORD_NOT_MATCH_GRID_TYPE.TWISTED, BaseWordSearchStage.getRandomWordNotMatchGridType(0));
    }

    [Fact]
    public void the_world_plays_each_round_from_its_link_and_keeps_the_words_found_in_this_play()
    {
        // The stage kind has to be registered before the world is asked for rounds, as it supplies
        // the links they are played from.
        StageCreationInfoManager.setStageKindsForWorld(StageCreationInfoManager.WORD_SEARCH_WORLD_ID, new Func<IStage>[] { () => new InOrderStage() });
        var world = new Word_Search_World();
        Assert.Equal("WORD_SEARCH", world.getWorldId());
        Assert.True(world.isGameModeAllowed(Tavolin.Foundation.GAME_MODE.STAGES_WORD_SEARCH));
        Assert.False(world.isGameModeAllowed(Tavolin.Foundation.GAME_MODE.STAGES_NUM_SEARCH));
        var decider = (Word_Search_WorldGridCreationCombinationsDecider)world.worldGridCreationCombinationsDecider();
        var styles = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();

        var found = new List<string>();
        for (int round = 1; round <= 3; round++)
        {
            var rule = (BaseWordSearchOperatorCombination)decider.getOperatorCombination(round, 1, new Vector2(4, 4), styles, round - 1, 2, 1);
            // A word joins the list only after its own rule has been made: the list is empty in
            // round 1 and holds cat in round 2. The local list repeats this by adding the word at
            // the end of the loop.
            Assert.Equal(found, decider.previouslyPlayedWords);
            rule.generateGridBlockInfoObjects(4, 4, styles);
            Assert.Equal(40, world.gameTime!.getTimeForCurrentGrid(round, rule, 1, new Vector2(4, 4), default));
            // The correct line is read after the blocks have been generated. Swiping exactly that
            // line must satisfy the rule.
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Assert.True(rule.isMatchConditionAchieved(rule.gridBlockInfoWrapper.gridBlockInfoObjects!, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
            found.Add(rule.currentWordToSearch!);
        }
        Assert.Equal(new[] { "cat", "fat", "hat" }, decider.previouslyPlayedWords);

        // Past the last round the world falls back to a three-letter word to find.
        var extra = decider.getOperatorCombination(4, 1, new Vector2(4, 4), styles, 3, 2, 1);
        Assert.Equal(3, ((CompleteWordMatchOperatorCombination)extra).currentWordToSearch!.Length);
        // Without a rule there is no link to take seconds from, so the time is 5 and not the 40 of
        // the rounds.
        Assert.Equal(5, world.gameTime!.getTimeForCurrentGrid(1, null, 1, new Vector2(4, 4), default));

        // A new play starts with an empty list.
        var again = new Word_Search_World();
        Assert.Empty(((Word_Search_WorldGridCreationCombinationsDecider)again.worldGridCreationCombinationsDecider()).previouslyPlayedWords);
    }
}
