/*
 * Builds the later word-search stages without playing them and checks the record each one makes:
 * its rounds, chosen words and per-round settings. The build helpers reseed the shared random
 * source, create the stage from the catalogue and request its record; links and settings then
 * unpack the rounds for the assertions. Some tests pin fixed ladders by round number, while others
 * collect values over several seeds and compare the set of results with the allowed choices. Stage
 * names are turned into catalogue positions through playOrderNames, so its order must match the
 * catalogue.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;
using Tavolin.Stages;
using Tavolin.WordSearch;
using Tavolin.WordSearch.Stages;
using static Tavolin.WordSearch.EXTRA_BLOCKS_STATUS;

namespace Tavolin.Tests.WordSearch.Stages;

/// <summary>The stages from play position 53 to the last, built from the shipped word lists with a seeded random source.</summary>
public class LaterStageTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each case, so each one starts from reset statics and freshly
    /// loaded lists. Building a stage picks words, which needs the lists in place.
    /// </summary>
    public LaterStageTests()
    {
        EngineStatics.resetAll();
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
    }

    public void Dispose() => EngineStatics.resetAll();

    /// <summary>
    /// Index i here names the stage made by laterStages[i]. Inserting or moving a stage in the
    /// catalogue needs the same change here, or the name-based build would return the wrong stage.
    /// </summary>
    private static readonly string[] playOrderNames =
    [
        "33", "34", "35", "36", "37", "37A", "38", "39", "40", "41", "41A", "41B", "41C", "42", "42A", "42B", "42C", "42D", "42E", "43",
        "44", "45", "46", "47", "48", "48A", "48B", "48C", "48D", "49", "50", "51", "52", "53", "54", "55", "56", "57", "58", "59", "60",
        "60A", "61", "62", "63", "64", "65", "66", "67", "68", "69", "70", "71", "72", "73", "74", "75", "76", "77", "78", "79", "80",
        "81", "82", "83", "84", "85", "86", "87", "88", "89", "90", "91",
    ];

    /// <summary>
    /// Holds factories, not stages, so a stage is constructed only after its test has set the seed.
    /// </summary>
    private static readonly Func<BaseWordSearchStage>[] laterStages = WordSearchStageCatalogue.stages[WordSearchStageCatalogue.FIRST_STAGES..];

    /// <summary>
    /// Passes positions instead of the factories, because integers can be serialised and xUnit can
    /// then list and run each case by itself.
    /// </summary>
    public static TheoryData<int> positions()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < laterStages.Length; i++) data.Add(i);
        return data;
    }

    private static (BaseWordSearchStage stage, StageCreationInfo sci) build(int position, int seed)
    {
        // Reseeded before the factory call, so draws made in a constructor would also repeat for
        // the same seed.
        RandomSource.reseed(seed);
        var stage = laterStages[position]();
        return (stage, stage.getStageCreationInfo() ?? throw new Xunit.Sdk.XunitException($"{stage.getUniqueID()} made no record"));
    }

    /// <summary>
    /// The name must match exactly, including its capital letter: "48a" gives index -1, and the
    /// array access in the other overload then throws.
    /// </summary>
    private static (BaseWordSearchStage stage, StageCreationInfo sci) build(string name, int seed) => build(Array.IndexOf(playOrderNames, name), seed);

    /// <summary>
    /// The cast throws if a round is of another type; a missing link is not caught here and shows
    /// up in the code that uses it.
    /// </summary>
    private static List<WordChainLink> links(StageCreationInfo sci) =>
        sci.gridsCreationInfo!.Select(g => ((WordSearchGridCreationInfo)g).link!).ToList();

    /// <summary>
    /// Throws with the stage id instead of returning a null entry, so a round without settings is
    /// reported by its stage.
    /// </summary>
    private static List<WordSearchOpComboCreationAdditionalInfo> settings(StageCreationInfo sci) =>
        links(sci).Select(l => l.creationInfo ?? throw new Xunit.Sdk.XunitException($"a round of {sci.uniqueId} has no settings")).ToList();

    [Fact]
    public void the_play_order_runs_from_stage_33_to_stage_91_with_the_ids_of_their_names()
    {
        // Compared first, since the loop runs over the names only and would miss extra stages at
        // the end of the catalogue.
        Assert.Equal(playOrderNames.Length, laterStages.Length);
        for (int i = 0; i < playOrderNames.Length; i++)
        {
            var stage = laterStages[i]();
            string n = playOrderNames[i].ToLowerInvariant();
            Assert.Equal("WS_Stage_" + playOrderNames[i], stage.GetType().Name);
            // The id repeats the lower-case name three times: "37A" gives "_37a_37a_37a", while
            // the class name keeps the capital.
            Assert.Equal($"_{n}_{n}_{n}", stage.getUniqueID());
        }
    }

    /// <summary>
    /// The first number after seed 5 is noted, the seed is set again, and all stages are created
    /// and asked for their ids. A single draw on the way would shift the sequence, so the next
    /// number would almost certainly differ from the noted one.
    /// </summary>
    [Fact]
    public void asking_for_the_id_alone_draws_nothing()
    {
        RandomSource.reseed(5);
        int untouched = RandomSource.shared.range(0, 1_000_000);
        RandomSource.reseed(5);
        foreach (var make in laterStages) make().getUniqueID();
        Assert.Equal(untouched, RandomSource.shared.range(0, 1_000_000));
    }

    [Theory]
    [MemberData(nameof(positions))]
    public void every_stage_builds_its_chain_length_of_rounds_each_with_its_settings(int position)
    {
        // Two seeds give each stage two different sets of draws to satisfy the same limits.
        foreach (int seed in new[] { 1, 2 })
        {
            var (stage, sci) = build(position, seed);
            string id = stage.getUniqueID();
            Assert.Equal(id, sci.uniqueId);
            Assert.True(stage.chainLength >= 1, id);
            Assert.Equal(stage.chainLength, sci.gridsCreationInfo!.Count);
            foreach (var (link, round) in links(sci).Select((l, i) => (l, i + 1)))
            {
                // A negative index means the word is not in the game's list, so the round would
                // search for a word the game does not know.
                Assert.True(WordsManager.getIndexOfWord(link.wordToSearch) >= 0, $"{id} round {round} searches '{link.wordToSearch}', no game word");
                var info = link.creationInfo;
                Assert.NotNull(info);
                Assert.InRange(info.timeInSeconds, 1, 60);
                Assert.InRange(info.minMaxPrimaryCorrectSwipeDirectionDimension.x, 3, 6);
                Assert.InRange(info.minMaxSecondaryDimension.x, 3, 6);
                // x and y are the lower and upper bound; equal bounds fix the number of lines
                // instead of leaving a range.
                Assert.Equal(info.minMaxPrimaryCorrectSwipeDirectionDimension.x, info.minMaxPrimaryCorrectSwipeDirectionDimension.y);
                // Repeated entries do not count towards the four.
                Assert.Equal(4, info.allowedDirections!.Distinct().Count());
                Assert.NotEmpty(info.allowedCases!);
                Assert.NotEmpty(info.allowedRotations!);
            }
        }
    }

    [Fact]
    public void the_last_stage_plays_all_25_rounds_at_2_seconds_on_3x3()
    {
        var (_, sci) = build("91", 3);
        var all = settings(sci);
        Assert.Equal(WS_Stage_91.rounds, all.Count);
        Assert.All(all, s =>
        {
            Assert.Equal(2, s.timeInSeconds);
            Assert.Equal((3, 3), s.minMaxPrimaryCorrectSwipeDirectionDimension);
            Assert.Equal((3, 3), s.minMaxSecondaryDimension);
        });
        // Three letters on lines of three cells: the searched word fills its whole line.
        Assert.All(links(sci), l => Assert.Equal(3, l.wordToSearch!.Length));
    }

    /// <summary>
    /// The same stage is built twice in one process. If the shift changed settings that outlive a
    /// record, the second build would be shifted again and its seconds would no longer match the
    /// list.
    /// </summary>
    [Theory]
    [InlineData("67", new[] { 8, 7, 7, 6, 6, 5, 5, 4, 4, 3 })]
    [InlineData("84", new[] { 12, 11, 10, 10, 10, 9, 9, 9, 9, 8 })]
    public void a_seconds_shift_is_applied_once_per_record(string stage, int[] seconds)
    {
        foreach (int seed in new[] { 4, 5 })
            Assert.Equal(seconds, settings(build(stage, seed).sci).Select(s => s.timeInSeconds));
    }

    // Stage, extra blocks of rounds 1, 2, ... (whatever template made the round), lengths, fill direction.
    public static TheoryData<string, EXTRA_BLOCKS_STATUS[], WORD_LENGTH[], WORDS_FILL_DIRECTION_STATUS> everyRoundLadders() => new()
    {
        { "38", [BLANK, BLANK, BLANK, BLANK, BLANK, MIXED_BLANK_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH], [WORD_LENGTH.THREE], WORDS_FILL_DIRECTION_STATUS.UNI_DIRECTION },
        { "39", Enumerable.Repeat(FILLED_HASH, 10).ToArray(), [WORD_LENGTH.THREE], WORDS_FILL_DIRECTION_STATUS.DUAL_DIRECTION },
        { "43", [BLANK, BLANK, BLANK, BLANK, BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH, FILLED_HASH], [WORD_LENGTH.ANY], WORDS_FILL_DIRECTION_STATUS.DUAL_DIRECTION },
        { "44", [BLANK, BLANK, BLANK, BLANK, BLANK, BLANK, BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH], [WORD_LENGTH.ANY], WORDS_FILL_DIRECTION_STATUS.DUAL_DIRECTION },
        { "48A", [BLANK, BLANK, BLANK, BLANK, BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH], [WORD_LENGTH.ANY], WORDS_FILL_DIRECTION_STATUS.DUAL_DIRECTION },
        { "59", [BLANK, BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH], [WORD_LENGTH.FOUR, WORD_LENGTH.THREE], WORDS_FILL_DIRECTION_STATUS.UNI_DIRECTION },
        { "64", [FILLED_REUSE_LETTERS, BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH], [WORD_LENGTH.FOUR, WORD_LENGTH.THREE], WORDS_FILL_DIRECTION_STATUS.UNI_DIRECTION },
        { "67", [BLANK, BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH], [WORD_LENGTH.FOUR, WORD_LENGTH.FIVE], WORDS_FILL_DIRECTION_STATUS.DUAL_DIRECTION },
        { "82", [BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS], [WORD_LENGTH.FOUR, WORD_LENGTH.FIVE], WORDS_FILL_DIRECTION_STATUS.UNI_DIRECTION },
        { "83", [FILLED_REUSE_LETTERS, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS, MIXED_HASH_LETTERS], [WORD_LENGTH.FOUR, WORD_LENGTH.FIVE], WORDS_FILL_DIRECTION_STATUS.UNI_DIRECTION },
        { "85", [BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH], [WORD_LENGTH.FOUR, WORD_LENGTH.FIVE], WORDS_FILL_DIRECTION_STATUS.UNI_DIRECTION },
    };

    [Theory]
    [MemberData(nameof(everyRoundLadders))]
    public void round_properties_of_every_round_follow_the_round_number(string stage, EXTRA_BLOCKS_STATUS[] extra, WORD_LENGTH[] lengths, WORDS_FILL_DIRECTION_STATUS direction)
    {
        var all = settings(build(stage, 6).sci);
        // Compares whole sequences, so a wrong number of rounds fails too. For stage 38 that means
        // five BLANK rounds, one MIXED_BLANK_HASH and four FILLED_HASH.
        Assert.Equal(extra, all.Select(s => s.extraBlockStatus));
        Assert.All(all, s =>
        {
            Assert.Equal(lengths, s.allowedLengths);
            Assert.Equal(direction, s.fillDirectionStatus);
            Assert.Equal(WORDS_FILL_START_END_STATUS.RANDOM, s.startEndStatus);
        });
    }

    // Stages whose properties pass skips SPECIFIC_WORD links, with the extra blocks a built round gets by number.
    public static TheoryData<string, EXTRA_BLOCKS_STATUS[]> builtRoundLadders() => new()
    {
        { "33", [BLANK, BLANK, BLANK, BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH] },
        { "35", [BLANK, BLANK, BLANK, BLANK, BLANK, .. Enumerable.Repeat(MIXED_BLANK_HASH, 9)] },
        { "51", Enumerable.Repeat(MIXED_BLANK_HASH, 15).ToArray() },
        { "53", Enumerable.Repeat(MIXED_BLANK_HASH, 16).ToArray() },
        { "56", Enumerable.Repeat(MIXED_BLANK_HASH, 15).ToArray() },
        { "68", [BLANK, BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH] },
        { "71", [BLANK, BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, MIXED_BLANK_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH, FILLED_HASH] },
        { "74", [BLANK, BLANK, BLANK, BLANK, BLANK, .. Enumerable.Repeat(MIXED_BLANK_HASH, 9)] },
        { "77", [BLANK, BLANK, MIXED_BLANK_HASH, MIXED_BLANK_HASH, .. Enumerable.Repeat(FILLED_HASH, 10)] },
        { "80", Enumerable.Repeat(MIXED_BLANK_HASH, 15).ToArray() },
    };

    /// <summary>
    /// Rounds that search a specific word must keep FILLED_REUSE_LETTERS and any length; the rest
    /// follow the ladder.
    /// </summary>
    [Theory]
    [MemberData(nameof(builtRoundLadders))]
    public void a_specific_word_round_keeps_its_round_settings_when_the_properties_skip_it(string stage, EXTRA_BLOCKS_STATUS[] builtRounds)
    {
        foreach (int seed in new[] { 7, 8, 9 })
        {
            var chain = links(build(stage, seed).sci);
            Assert.Equal(builtRounds.Length, chain.Count);
            for (int i = 0; i < chain.Count; i++)
            {
                var info = chain[i].creationInfo!;
                bool specific = chain[i].findWordOption == FIND_WORD_OPTIONS.SPECIFIC_WORD;
                // The ladder is read by position in the whole chain, so a specific-word round
                // still uses up its step. In stage 33 the sixth round is MIXED_BLANK_HASH even if
                // one of the first five was specific.
                Assert.Equal(specific ? FILLED_REUSE_LETTERS : builtRounds[i], info.extraBlockStatus);
                if (specific) Assert.Equal([WORD_LENGTH.ANY], info.allowedLengths);
            }
        }
    }

    [Theory]
    [InlineData("41B")]
    [InlineData("41C")]
    public void fifteen_round_ladders_give_four_letter_decoys_to_added_letter_rounds_only(string stage)
    {
        var chain = links(build(stage, 10).sci);
        var extra = chain.Select(l => l.creationInfo!.extraBlockStatus).ToArray();
        // The ladder is 6 + 5 + 4 = 15 rounds.
        Assert.Equal([.. Enumerable.Repeat(BLANK, 6), .. Enumerable.Repeat(MIXED_BLANK_HASH, 5), .. Enumerable.Repeat(FILLED_HASH, 4)], extra);
        // Adding a letter to a three-letter word makes four letters, so those rounds need
        // four-letter decoys; the others stay at three.
        Assert.All(chain, l => Assert.Equal(
            [l.findWordOption == FIND_WORD_OPTIONS.ADD_ONE_LETTER_TO_PREVIOUS_WORD ? WORD_LENGTH.FOUR : WORD_LENGTH.THREE], l.creationInfo!.allowedLengths));
    }

    [Theory]
    [InlineData("36")]
    [InlineData("41A")]
    [InlineData("42E")]
    [InlineData("48C")]
    [InlineData("61")]
    [InlineData("72")]
    [InlineData("88")]
    public void quarter_turns_alternate_by_round_number_with_one_list_per_turn(string stage)
    {
        var all = settings(build(stage, 11).sci);
        // The first two rounds supply the two lists that later rounds are compared with, so a
        // stage in this test needs at least two rounds.
        var turn90 = all[0].allowedRotations!;
        var turn270 = all[1].allowedRotations!;
        Assert.Equal([INVERTED_Y_AXIS_STATUS.ROTATE_90, INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP], turn90);
        Assert.Equal([INVERTED_Y_AXIS_STATUS.ROTATE_270, INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP], turn270);
        // The turns do not strictly alternate: rounds 5 and 6 both use the 90 list, and 7 and 8
        // both use the 270 list. Rounds not named here take 270.
        int[] ninety = [1, 3, 5, 6, 9];
        // Checks for the same list object, not equal contents, so a stage that makes a new list
        // per round fails.
        for (int round = 1; round <= all.Count; round++)
            Assert.Same(ninety.Contains(round) ? turn90 : turn270, all[round - 1].allowedRotations);
    }

    [Theory]
    [InlineData("36", 100)]
    [InlineData("41", 100)]
    [InlineData("48", 100)]
    [InlineData("57", 100)]
    [InlineData("63", 100)]
    [InlineData("69", 50)]
    [InlineData("89", 100)]
    public void drawn_rounds_vary_their_row_or_column_and_only_stage_69_twists_its_grids(string stage, int normalProbability)
    {
        var rowColumn = new HashSet<OPERATOR_COMBINATION_ROW_COLUMN_TYPE>();
        var notMatch = new HashSet<WORD_NOT_MATCH_GRID_TYPE>();
        // One build may not show all outcomes, so values are gathered over six seeds. The seeds
        // are fixed, which keeps the result repeatable.
        for (int seed = 20; seed < 26; seed++)
            foreach (var s in settings(build(stage, seed).sci))
            {
                rowColumn.Add(s.rowColumnType);
                notMatch.Add(s.wordNotMatchGridType);
            }
        // Three distinct values must turn up: rows, columns and either of them.
        Assert.Equal(3, rowColumn.Count);
        // The probability is not measured; it only selects the expected set. At 100 just NORMAL
        // may appear, at 50 both types must. Sorting gives enum order, so the expected list has to
        // follow it.
        Assert.Equal(normalProbability == 100 ? [WORD_NOT_MATCH_GRID_TYPE.NORMAL] : [WORD_NOT_MATCH_GRID_TYPE.NORMAL, WORD_NOT_MATCH_GRID_TYPE.TWISTED],
            notMatch.OrderBy(t => t).ToArray());
    }

    /// <summary>
    /// Counterpart of the test above: here both properties must hold one fixed value in all rounds.
    /// </summary>
    [Theory]
    [InlineData("33")]
    [InlineData("54")]
    [InlineData("87")]
    public void undrawn_rounds_keep_normal_grids_for_rows_or_columns(string stage) =>
        Assert.All(settings(build(stage, 12).sci), s =>
        {
            Assert.Equal(WORD_NOT_MATCH_GRID_TYPE.NORMAL, s.wordNotMatchGridType);
            Assert.Equal(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, s.rowColumnType);
        });

    /// <summary>
    /// A null second font marks a stage that uses a single font; otherwise both fonts must turn up
    /// over the four seeds.
    /// </summary>
    [Theory]
    [InlineData("42A", TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME)]
    [InlineData("42D", TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME)]
    [InlineData("58", TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME)]
    [InlineData("89", TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME)]
    [InlineData("90", TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME)]
    [InlineData("37", TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME, null)]
    [InlineData("46", TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME, null)]
    [InlineData("75", TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME, null)]
    public void each_round_shows_one_of_the_stage_fonts_from_one_shared_list_per_font(string stage, string font, string? otherFont)
    {
        var seen = new Dictionary<string, List<string>>();
        for (int seed = 30; seed < 34; seed++)
            foreach (var s in settings(build(stage, seed).sci))
            {
                // Assert.Single returns the only element, so this is one font name, and a round
                // offering two fonts fails.
                var fonts = Assert.Single(s.fontsToUse!);
                Assert.Contains(fonts, otherFont is null ? [font] : new[] { font, otherFont });
                // Sharing is checked within the first build only, because another build may make
                // its own lists. The lookup has to come before TryAdd, or a list would be compared
                // with itself.
                if (seed == 30 && seen.TryGetValue(fonts, out var earlier)) Assert.Same(earlier, s.fontsToUse);
                seen.TryAdd(fonts, s.fontsToUse!);
            }
        Assert.Equal(otherFont is null ? 1 : 2, seen.Count);
    }

    [Theory]
    [InlineData("46")]
    [InlineData("50")]
    public void drawn_grid_shapes_come_from_three_by_four_four_by_three_and_four_by_four(string stage)
    {
        // Pairs are lines first, then cells per line, so (3, 4) and (4, 3) are different shapes.
        // Set equality fails both on an unexpected shape and on one that never turns up in the
        // four seeds.
        var shapes = new HashSet<(int, int)>();
        for (int seed = 40; seed < 44; seed++)
            foreach (var s in settings(build(stage, seed).sci))
                shapes.Add((s.minMaxPrimaryCorrectSwipeDirectionDimension.x, s.minMaxSecondaryDimension.x));
        Assert.Equal(new HashSet<(int, int)> { (3, 4), (4, 3), (4, 4) }, shapes);
    }

    [Theory]
    [InlineData("55")]
    [InlineData("79")]
    public void drawn_length_templates_ask_for_words_as_long_as_their_rule_word(string stage)
    {
        var lengths = new HashSet<int>();
        for (int seed = 50; seed < 53; seed++)
            foreach (var link in links(build(stage, seed).sci))
            {
                Assert.Equal((6, 6), link.creationInfo!.minMaxSecondaryDimension);
                // Only this option ties the searched word's length to another word; the line
                // length above is checked for the other rounds as well.
                if (link.findWordOption != FIND_WORD_OPTIONS.SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD) continue;
                // With "cat" as the rule word, for example, the word to search must also have
                // three letters.
                Assert.Equal(link.specificWordToBuildUpon!.Length, link.wordToSearch!.Length);
                lengths.Add(link.wordToSearch.Length);
            }
        // Each of the lengths 3, 4 and 5 has to occur at least once over the three seeds.
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, lengths);
    }

    [Fact]
    public void two_requests_for_a_stage_give_the_same_id_and_new_draws()
    {
        // Seeded once for both requests. Going through build would reseed before the second one
        // and repeat the same words.
        RandomSource.reseed(60);
        var first = new WS_Stage_58().getStageCreationInfo();
        var second = new WS_Stage_58().getStageCreationInfo();
        Assert.Equal(first.uniqueId, second.uniqueId);
        // The word sequences are compared as a whole, so a difference in one round is enough.
        Assert.NotEqual(links(first).Select(l => l.wordToSearch), links(second).Select(l => l.wordToSearch));
    }
}
