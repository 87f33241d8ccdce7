/*
 * Checks the first 52 word-search stages: their order and ids, the settings of each round they
 * build, and the letter grids those rounds lay out. The tests get stages by position through
 * stageAt or construct them directly, call getStageCreationInfo, and read the chain of rounds
 * through links. Building a stage draws from the shared RandomSource, so tests that depend on
 * draws reseed it first. The constructor resets the static state and loads the shipped words; the
 * grid test loads them again because its host resets that state.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Stages;
using Tavolin.WordSearch;
using Tavolin.WordSearch.Stages;
using Tavolin.Worlds;

namespace Tavolin.Tests.WordSearch.Stages;

/// <summary>The first 52 stages of the word-search catalogue, built from the shipped dictionary with seeded draws.</summary>
public class WordSearchStageCatalogueTests : IDisposable
{
    public WordSearchStageCatalogueTests()
    {
        EngineStatics.resetAll();
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
    }

    public void Dispose() => EngineStatics.resetAll();

    /// <summary>
    /// The order is the play order and is compared entry by entry with the catalogue, so a stage
    /// inserted in the catalogue must be inserted here at the same place. Later positions then
    /// shift, including those in fillSparedBy.
    /// </summary>
    private static readonly string[] s_classes =
    [
        "1", "2", "3", "4", "5", "5A", "6", "7", "8", "9", "10", "10A", "11", "12", "13", "14", "14A", "14B", "14C", "15",
        "15A", "16", "16A", "17", "18", "19", "20", "21", "22", "23", "24", "24A", "24B", "24C", "24D", "25", "26", "27", "28", "29",
        "30", "31", "32", "32A", "32B", "32C", "32D", "32E", "32F", "32G", "32H", "32I",
    ];

    /// <summary>
    /// Positions run from 1 to 52, one theory case for each entry of the list above.
    /// </summary>
    public static TheoryData<int> positions => new(Enumerable.Range(1, s_classes.Length));

    /// <summary>
    /// The catalogue holds factories, so each call gives a new stage without fields left over from
    /// an earlier build.
    /// </summary>
    private static BaseWordSearchStage stageAt(int position) => WordSearchStageCatalogue.stages[position - 1]();

    /// <summary>
    /// Fails at once if the record is missing or a round has another type. The links come back in
    /// round order, so round n is at index n - 1.
    /// </summary>
    private static List<WordChainLink> links(StageCreationInfo? sci) =>
        Assert.IsType<StageCreationInfo>(sci).gridsCreationInfo!.Select(r => Assert.IsType<WordSearchGridCreationInfo>(r).link!).ToList();

    [Fact]
    public void the_classes_stand_in_play_order_with_their_stored_ids()
    {
        Assert.Equal(s_classes.Length, WordSearchStageCatalogue.FIRST_STAGES);
        for (int position = 1; position <= s_classes.Length; position++)
        {
            var stage = stageAt(position);
            string number = s_classes[position - 1];
            Assert.Equal("WS_Stage_" + number, stage.GetType().Name);
            // Ids use the class number in lower case, with 14B as the one exception that keeps its
            // capital. 5A gives _5a_5a_5a, while 14B gives _14B_14B_14B.
            string part = number == "14B" ? number : number.ToLowerInvariant();
            Assert.Equal($"_{part}_{part}_{part}", stage.getUniqueID());
        }
        Assert.Equal("_14B_14B_14B", stageAt(18).getUniqueID());
        Assert.Equal(("_14a_14a_14a", "_14c_14c_14c", "_5a_5a_5a", "_10a_10a_10a"),
            (stageAt(17).getUniqueID(), stageAt(19).getUniqueID(), stageAt(6).getUniqueID(), stageAt(12).getUniqueID()));
    }

    [Fact]
    public void the_word_search_edition_registers_the_catalogue_and_builds_stage_0_as_the_first_stage()
    {
        // The table is created for the application set here, so this assignment has to come first.
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        string world = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        Assert.Equal(WordSearchStageCatalogue.stages.Length, StageCreationInfoManager.getNumberOfStagesInWorld(world));
        Assert.Equal(125, WordSearchStageCatalogue.stages.Length);
        // Stage numbers start at 0: number 5 is position 6, class 5A, and number 51 is position
        // 52, class 32I.
        Assert.Equal("_5a_5a_5a", StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(world, 5));
        Assert.Equal("_32i_32i_32i", StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(world, 51));
        RandomSource.reseed(3);
        var record = StageCreationInfoManager.getStageCreationInfoForStageNumber(world, 0)!;
        Assert.Equal("_1_1_1", record.uniqueId);
        Assert.Equal(3, record.gridsCreationInfo!.Count);
    }

    [Fact]
    public void asking_a_stage_for_its_id_draws_nothing()
    {
        RandomSource.reseed(11);
        // Remembers the first number the seed yields. After the second reseed the same number must
        // still be next, which holds only if neither constructing a stage nor asking for its id
        // takes a draw.
        uint next = RandomSource.shared.nextUInt();
        RandomSource.reseed(11);
        foreach (var make in WordSearchStageCatalogue.stages) make().getUniqueID();
        Assert.Equal(next, RandomSource.shared.nextUInt());
    }

    /// <summary>Every stage, several seeds: a record with the stage's id, exactly chainLength rounds, and every round given settings within the catalogue's ranges.</summary>
    [Theory]
    [MemberData(nameof(positions))]
    public void every_stage_builds_a_full_chain_with_settings_in_every_round(int position)
    {
        for (int seed = 1; seed <= 4; seed++)
        {
            // Gives each pair of seed and position its own value, because positions stay far below
            // the factor. Seed 2 at position 5 gives 2 * 7919 + 5 = 15843.
            RandomSource.reseed(seed * 7919 + position);
            var stage = stageAt(position);
            var sci = Assert.IsType<StageCreationInfo>(stage.getStageCreationInfo());
            Assert.Equal(stage.getUniqueID(), sci.uniqueId);
            Assert.True(stage.chainLength >= 1, $"{stage.GetType().Name} has chain length {stage.chainLength}");
            var chain = links(sci);
            // The chain must be neither shorter nor longer than the stage declares; chainLength is
            // read after the build, when the stage has set its fields.
            Assert.Equal(stage.chainLength, chain.Count);
            Assert.False(stage.useSpecificWordFindOptionForStartWord);
            for (int round = 1; round <= chain.Count; round++)
            {
                var link = chain[round - 1];
                var info = link.creationInfo;
                Assert.True(info is not null, $"{stage.GetType().Name} round {round} has no settings");
                // Both bounds are allowed: a round lasts from 1 to 60 seconds, and each grid
                // dimension is from 3 to 5.
                Assert.InRange(info!.timeInSeconds, 1, 60);
                Assert.InRange(info.minMaxPrimaryCorrectSwipeDirectionDimension.x, 3, 5);
                Assert.InRange(info.minMaxSecondaryDimension.x, 3, 5);
                Assert.NotEmpty(info.allowedDirections!);
                Assert.NotEmpty(info.allowedCases!);
                Assert.NotEmpty(info.allowedRotations!);
                // A finished round must name a concrete grid type; RANDOM is not accepted as a
                // final setting.
                Assert.NotEqual(WORD_NOT_MATCH_GRID_TYPE.RANDOM, info.wordNotMatchGridType);
                Assert.False(string.IsNullOrEmpty(link.wordToSearch), $"{stage.GetType().Name} round {round} hides no word");
                Assert.True(WordsManager.getIndexOfWord(link.wordToSearch) >= 0, $"{stage.GetType().Name} round {round} hides '{link.wordToSearch}', no game word");
                // Fonts are optional: null passes, but a round that sets them must have settled on
                // exactly one.
                if (info.fontsToUse is { } fonts) Assert.Single(fonts);
            }
        }
    }

    /// <summary>
    /// Every round of every stage, as the world plays it: the rule its link makes lays a letter grid
    /// whose correct line is accepted, in one of the round's directions, at the round's size and time.
    /// </summary>
    [Theory]
    [MemberData(nameof(positions))]
    public void every_round_lays_a_grid_with_a_correct_swipe_at_its_time_size_and_directions(int position)
    {
        // The colour styles live in the game root's scene; the host starts from clean statics, so the lists load after it.
        using var game = new GameHost(seed: position);
        Assert.True(WordsManager.loadWordListsNow());
        for (int seed = 1; seed <= 2; seed++)
        {
            // Uses another factor than the settings test, so the grids are checked on other draws.
            RandomSource.reseed(seed * 104729 + position);
            var stage = stageAt(position);
            var sci = Assert.IsType<StageCreationInfo>(stage.getStageCreationInfo());
            // The decider takes the stage number counted from 0, hence position - 1. One decider
            // serves the whole chain, since it carries the words played so far from round to
            // round.
            var decider = new Word_Search_WorldGridCreationCombinationsDecider(position - 1, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, sci);
            var chain = links(sci);
            for (int round = 1; round <= chain.Count; round++)
            {
                string where = $"{stage.GetType().Name} round {round} ({chain[round - 1].logValues()})";
                var settings = chain[round - 1].creationInfo!;
                var rule = decider.instantiateOperatorCombination(chain[round - 1], WordsManager.ALL_WORDS_IN_DICTIONARY, true);
                Assert.True(rule is not null, $"{where}: no rule");
                // The grid and its correct line are read from the wrapper after this call, so
                // generation has to come first.
                rule!.generateGridBlockInfoObjects(0, 0, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors());
                var grid = rule.gridBlockInfoWrapper!.gridBlockInfoObjects!;
                var line = rule.gridBlockInfoWrapper.correctRowColumnInfo!;
                Assert.True(line.hasLine, $"{where}: no correct line");
                // Feeds the recorded answer back into the rule, which proves that the line the
                // generator noted is one the rule itself accepts.
                Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"{where}: the correct swipe {line} is refused");
                Assert.Contains(line.correctSwipeDirection, settings.allowedDirections!);
                Assert.Equal(settings.timeInSeconds, rule.getTimeForCurrentGrid(round));
                // The answer lies in a row or a column; NO_LINE as the row number means it is a
                // column.
                bool along = line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE;
                // Counts the lines parallel to the answer and the length of each. A grid of 3 rows
                // and 5 columns gives 3 lines of 5 for a row answer and 5 lines of 3 for a column
                // answer.
                var (lines, length) = along ? (grid.GetLength(0), grid.GetLength(1)) : (grid.GetLength(1), grid.GetLength(0));
                // The primary dimension is the number of lines and the secondary one their length,
                // so the same settings lead to a transposed array when the answer is a column.
                Assert.True((settings.minMaxPrimaryCorrectSwipeDirectionDimension.x, settings.minMaxSecondaryDimension.x) == (lines, length),
                    $"{where}: {lines} lines of {length} on a {settings.minMaxPrimaryCorrectSwipeDirectionDimension.x}x{settings.minMaxSecondaryDimension.x} round");
                // The row-only and column-only limits are checked just for rounds whose find
                // option asks for a line without a word.
                if (settings.rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY && WordSearchChainGenerator.isFindOptionRequiresWithoutWord(chain[round - 1].findWordOption))
                    Assert.True(along, $"{where}: a row-only round's answer is a column");
                if (settings.rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY && WordSearchChainGenerator.isFindOptionRequiresWithoutWord(chain[round - 1].findWordOption))
                    Assert.False(along, $"{where}: a column-only round's answer is a row");
                // The round's word was found: the next round's rule may build on it.
                decider.previouslyPlayedWords.Clear();
                // Rebuilt from the chain after each round, so the rule for round 3 sees the words
                // of rounds 1 and 2. Without this, a rule that refers to earlier words would have
                // none to build on.
                decider.previouslyPlayedWords.AddRange(chain.Take(round).Select(l => l.wordToSearch!));
            }
        }
    }

    [Fact]
    public void a_start_word_and_in_order_rule_words_are_named_round_after_round()
    {
        RandomSource.reseed(5);
        // The whole sequence is compared, so these lines fix the number of rounds as well as the
        // words and their order.
        Assert.Equal(["cat", "fat", "hat"], links(new WS_Stage_1().getStageCreationInfo()).Select(l => l.specificWordToBuildUpon));
        Assert.Equal(["see", "yes", "hey", "wed", "fed", "bee"], links(new WS_Stage_2().getStageCreationInfo()).Select(l => l.specificWordToBuildUpon));
        Assert.Equal(["sea", "sue", "she", "ski", "sky"], links(new WS_Stage_3().getStageCreationInfo()).Select(l => l.specificWordToBuildUpon));
        Assert.Equal(["dog", "fog", "log", "lot", "got", "hot"], links(new WS_Stage_6().getStageCreationInfo()).Select(l => l.specificWordToBuildUpon));
    }

    [Fact]
    public void two_requests_for_one_stage_give_the_same_id_and_fresh_draws()
    {
        // Seeded once, outside the loop, so that the draws move on from request to request.
        // Reseeding inside it would repeat the same start word.
        RandomSource.reseed(21);
        var starts = new HashSet<string?>();
        for (int i = 0; i < 6; i++)
        {
            var sci = new WS_Stage_4().getStageCreationInfo();
            Assert.Equal("_4_4_4", sci.uniqueId);
            starts.Add(links(sci)[0].wordToSearch);
        }
        // The set keeps distinct start words only; a count above 1 shows that at least two
        // requests began differently.
        Assert.True(starts.Count > 1, "six requests of a random-start stage all began on the same word");
    }

    [Fact]
    public void row_only_or_column_only_rounds_are_drawn_where_the_stage_draws_them()
    {
        var seen = new HashSet<OPERATOR_COMBINATION_ROW_COLUMN_TYPE>();
        // One seed could draw the same line type every time; twenty seeds with four drawn rounds
        // each give both types room to appear.
        for (int seed = 0; seed < 20; seed++)
        {
            RandomSource.reseed(seed);
            var chain = links(new WS_Stage_6().getStageCreationInfo());
            // Rounds 1 and 4 are left open to rows and columns, while rounds 2, 3, 5 and 6 must be
            // limited to one of them.
            Assert.Equal(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, chain[0].creationInfo!.rowColumnType);
            Assert.Equal(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, chain[3].creationInfo!.rowColumnType);
            foreach (int round in new[] { 2, 3, 5, 6 })
            {
                var type = chain[round - 1].creationInfo!.rowColumnType;
                Assert.NotEqual(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, type);
                seen.Add(type);
            }
            Assert.Equal(WORD_NOT_MATCH_GRID_TYPE.TWISTED, chain[4].creationInfo!.wordNotMatchGridType);
        }
        // The open type is ruled out above, so two entries mean that both limited types were
        // drawn.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// Pairs a position, counted from 1 as stageAt expects, with the find option whose rounds that
    /// stage leaves out when it sets its fill properties.
    /// </summary>
    public static TheoryData<int, FIND_WORD_OPTIONS> fillSparedBy => new()
    {
        { 30, FIND_WORD_OPTIONS.SPECIFIC_WORD },        // WS_Stage_23
        { 31, FIND_WORD_OPTIONS.SPECIFIC_WORD },        // WS_Stage_24
        { 35, FIND_WORD_OPTIONS.SPECIFIC_WORD },        // WS_Stage_24D
        { 41, FIND_WORD_OPTIONS.SPECIFIC_WORD },        // WS_Stage_30
        { 48, FIND_WORD_OPTIONS.SPECIFIC_WORD },        // WS_Stage_32E
        { 17, FIND_WORD_OPTIONS.WITHOUT_PREVIOUS_PLAYED_WORD }, // WS_Stage_14A
        { 50, FIND_WORD_OPTIONS.WITHOUT_PREVIOUS_PLAYED_WORD }, // WS_Stage_32G
    };

    /// <summary>Rounds of the spared option keep the default fill; every other round gets three-letter decoys, words anywhere in their lines and an extra-block status from the stage's curve.</summary>
    [Theory]
    [MemberData(nameof(fillSparedBy))]
    public void round_properties_skip_the_rounds_of_the_spared_option(int position, FIND_WORD_OPTIONS spared)
    {
        for (int seed = 0; seed < 3; seed++)
        {
            RandomSource.reseed(seed);
            foreach (var link in links(stageAt(position).getStageCreationInfo()))
            {
                var info = link.creationInfo!;
                // The branch goes by the find option of the round, not by its place in the chain,
                // because drawn options may stand in different rounds from seed to seed.
                if (link.findWordOption == spared)
                    Assert.Equal((EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, WORDS_FILL_DIRECTION_STATUS.UNI_DIRECTION, "ANY"),
                        (info.extraBlockStatus, info.fillDirectionStatus, string.Join(",", info.allowedLengths!)));
                else
                    Assert.Equal((WORDS_FILL_START_END_STATUS.RANDOM, "THREE"), (info.startEndStatus, string.Join(",", info.allowedLengths!)));
            }
        }
    }

    [Fact]
    public void without_rounds_of_the_long_mixed_stages_last_three_seconds_wherever_they_stand()
    {
        // Factories are listed instead of stages so that each seed builds a new object.
        foreach (var make in new Func<BaseWordSearchStage>[] { () => new WS_Stage_15A(), () => new WS_Stage_24D(), () => new WS_Stage_32G() })
            for (int seed = 0; seed < 3; seed++)
            {
                RandomSource.reseed(seed);
                var chain = links(make().getStageCreationInfo());
                var withoutRounds = chain.Where(l => WordSearchChainGenerator.isFindOptionRequiresWithoutWord(l.findWordOption)).ToList();
                // Needed because a check over an empty list would pass without having tested
                // anything.
                Assert.NotEmpty(withoutRounds);
                Assert.All(withoutRounds, l => Assert.Equal(3, l.creationInfo!.timeInSeconds));
            }
        RandomSource.reseed(4);
        var fifteenA = links(new WS_Stage_15A().getStageCreationInfo());
        Assert.All(fifteenA.Where(l => WordSearchChainGenerator.isFindOptionRequiresWithoutWord(l.findWordOption)),
            l => Assert.Equal(EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, l.creationInfo!.extraBlockStatus));
        // Twenty rounds in two halves: the line length is 3 for the first ten and 4 for the last
        // ten.
        Assert.Equal([3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4], fifteenA.Select(l => l.creationInfo!.minMaxSecondaryDimension.x));
    }

    [Fact]
    public void drawn_fonts_and_cases_come_only_from_the_stage_s_choices()
    {
        // Collects fonts over ten seeds, since a single build may not show each choice.
        var fontsSeen = new HashSet<string>();
        for (int seed = 0; seed < 10; seed++)
        {
            RandomSource.reseed(seed);
            foreach (var link in links(new WS_Stage_32I().getStageCreationInfo()))
                fontsSeen.Add(Assert.Single(link.creationInfo!.fontsToUse!));
            // This stage allows upper case alone, whereas the stage below may draw its case but
            // must settle on one for each round.
            foreach (var link in links(new WS_Stage_32G().getStageCreationInfo()))
                Assert.Equal([ALPHABET_CASE_STATUS.UPPERCASE], link.creationInfo!.allowedCases!);
            foreach (var link in links(new WS_Stage_32A().getStageCreationInfo()))
                Assert.Single(link.creationInfo!.allowedCases!);
        }
        // Both sides are sorted because a hash set has no fixed order. Equality demands that both
        // fonts turned up and that no third one did.
        Assert.Equal(new[] { TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME }.OrderBy(f => f), fontsSeen.OrderBy(f => f));
    }

    [Fact]
    public void a_stage_that_makes_no_chain_is_a_clear_error_naming_it()
    {
        // The error must surface from the build itself, and its message must carry the id and the
        // class name so that the stage can be found.
        var error = Assert.Throws<InvalidOperationException>(() => new NoTemplatesStage().getStageCreationInfo());
        Assert.Contains("_no_chain_", error.Message);
        Assert.Contains(nameof(NoTemplatesStage), error.Message);
    }

    /// <summary>
    /// The smallest stage that can be built without giving a chain: it declares three rounds but
    /// supplies nothing to make them from.
    /// </summary>
    private sealed class NoTemplatesStage : WordSearchCatalogueStage
    {
        public override string getUniqueID() => "_no_chain_";

        protected override void setStageFields() => chainLength = 3;

        /// <summary>
        /// Left empty on purpose, as this is where the test needs the stage to add nothing.
        /// </summary>
        protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) { }
    }
}
