/*
 * Checks how the deciders turn stored records, rapid-fire lists and world themes into rules, and
 * which number ranges LevelNumberSources gives for a level or grid size. The tests share the
 * WorldsFixture f, which supplies the standard colour scheme and counts the fallbacks to the
 * standard rule. ListDecider and ThemedDecider replace one source of data each and put labels into
 * the creation info, so that a test can tell from a finished rule where it came from. Results
 * drawn at random are checked by repeating the draw and looking at the range, the set or the ratio
 * that comes out.
 */
using System.Numerics;
using Tavolin.Engine.Storage;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Stages;
using Tavolin.Worlds;
using static Tavolin.Rules.Core.Displays.OPERATOR_COMBINATION_ROW_COLUMN_TYPE;

namespace Tavolin.Tests.Worlds;

/// <summary>The rule deciders: stored records into rules, the fallback, rapid-fire lists, number sources, borrowing and discovery.</summary>
public sealed class DeciderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own fixture and its own fallback count.
    /// </summary>
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void a_result_record_without_operators_or_identifier_gives_the_plain_result_rule()
    {
        foreach (var id in new[] { "RESULT_MATCH_OPERATOR_COMBINATION_ID", "" })
        {
            var record = NumberSearchGridCreationInfo.getGridCreationInfo(id, 5, GRID_SIZE.SIZE_3x3, 1, 1, ROW_ONLY);
            var rule = BaseWorldGridCreationCombinationsDecider.getOperatorCombination(record, 3, 3);
            Assert.IsType<ResultMatchOperatorCombination>(rule);
            // Comparing one tuple checks all four sides together. A missing operator gives a null
            // name and fails, except at the bottom, where none is expected.
            Assert.Equal(("PlusOperator", "MinusOperator", "MultiplicationOperator", true),
                (rule.leftOperator?.GetType().Name, rule.rightOperator?.GetType().Name, rule.topOperator?.GetType().Name, rule.bottomOperator is null));
        }
        // The fallback gives the same rule type, so only the count shows that the plain rule was
        // chosen here and not fallen back to.
        Assert.Equal(0, f.fallbacks);
    }

    [Fact]
    public void a_result_record_keeps_its_operators_and_its_lines()
    {
        // Only the left operator is stored. It must come through as it is, without the plain
        // rule's plus taking its place.
        var record = NumberSearchGridCreationInfo.setOperatorsInStageGridCreationInfo(new MinusOperator(null, 0), null, null, null,
            NumberSearchGridCreationInfo.getGridCreationInfo(null, 5, GRID_SIZE.SIZE_2x2, 1, 1, ROW_ONLY));
        var rule = BaseWorldGridCreationCombinationsDecider.getOperatorCombination(record, 3, 3);
        Assert.IsType<MinusOperator>(rule.leftOperator);
        // ROW_ONLY in the record shows up as the type of the rule, which carries the row-only
        // interface.
        Assert.IsAssignableFrom<IRowMatchOnlyOperatorCombination>(rule);
    }

    [Fact]
    public void a_record_without_style_counts_judges_by_two_of_two()
    {
        // The counts of -1 stand for none given. The result is 2 and 2 although the call passes 1
        // and 1, so the arguments do not fill the gap.
        var record = ShapeSearchGridCreationInfo.getGridCreationInfo("", 5, GRID_SIZE.SIZE_3x3, -1, -1);
        var number = new NumberSearchGridCreationInfo { creationInfo = record.creationInfo };
        var rule = BaseWorldGridCreationCombinationsDecider.getOperatorCombination(number, 1, 1);
        Assert.Equal((2, 2), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
    }

    [Fact]
    public void an_identifier_no_factory_builds_gives_the_standard_rule_and_one_log_line()
    {
        var record = ShapeSearchGridCreationInfo.getGridCreationInfo("NOT_A_RULE_OPERATOR_COMBINATION_ID", 5, GRID_SIZE.SIZE_2x2, 1, 1);
        var rule = BaseWorldGridCreationCombinationsDecider.getOperatorCombination(record, 2, 1);
        Assert.IsType<ResultMatchOperatorCombination>(rule);
        // The record holds 1 and 1 while the call passes 2 and 1, so the fallback takes its style
        // counts from the arguments.
        Assert.Equal((2, 1), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
        // The record asks for a 2x2 grid, yet the fallback rule has 3 as both its least and its
        // greatest number of rows.
        Assert.Equal((3, 3), rule.creationInfo!.minMaxNumRows);
        Assert.Equal(1, f.fallbacks);
        // A null record takes the same way out and raises the same counter, from 1 to 2.
        Assert.IsType<ResultMatchOperatorCombination>(BaseWorldGridCreationCombinationsDecider.getOperatorCombination(null, 1, 1));
        Assert.Equal(2, f.fallbacks);
    }

    [Fact]
    public void a_table_decider_cycles_its_colour_sets_with_the_grid_index()
    {
        var decider = new Round100_WorldGridCreationCombinationsDecider("W");
        // The count of earlier grids picks the colour set, here 0 to 11, and the level rises along
        // with it. Only the style id of the first one-colour style is compared.
        for (int before = 0; before < 12; before++)
        {
            var request = decider.getGridCreationInfo(before + 1, 1, new GridSize(3, 3, 3, 3), f.core.standardScheme(), before);
            Assert.Equal(WorldGridStyleSchemes.getGridStyleInfoForIndex(before).oneColorStyles[0].styleId, request.gridStyleInfo!.oneColorStyles[0].styleId);
        }
    }

    /// <summary>
    /// Replaces nothing but the list, so the picking of an entry under test is the base class's
    /// own. The list may be null.
    /// </summary>
    private sealed class ListDecider : RapidFireRounds_WorldGridCreationCombinationsDecider
    {
        private readonly List<RapidFireRoundDetails>? _list;
        public ListDecider(List<RapidFireRoundDetails>? list) : base("W") => _list = list;
        public override List<RapidFireRoundDetails>? getRapidFireRoundDetails() => _list;
    }

    /// <summary>
    /// The row range (i, i) serves as a label: the rule made from the entry carries it along, so
    /// minMaxNumRows.x tells which entry was used.
    /// </summary>
    private static RapidFireRoundDetails entry(int i) => new("BASIC_WORLD_ID", "UNBUILT_" + i, new OpComboCreationAdditionalInfo { minMaxNumRows = (i, i) });

    [Fact]
    public void a_rapid_fire_list_serves_its_entries_in_order_then_at_random()
    {
        var list = Enumerable.Range(1, 5).Select(entry).ToList();
        var decider = new ListDecider(list);
        // The number of earlier grids is the index into the list: 0 gives entry 1 and 4 gives
        // entry 5.
        var early = Enumerable.Range(0, 5).Select(before => decider.getOperatorCombination(before + 1, 1, new(3, 3), f.core.standardScheme(), before, 1, 1).creationInfo!.minMaxNumRows.x);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, early);
        // With 50 grids before it the list is long used up, so the pick is random. If the five
        // entries are equally likely, 100 draws miss one of them about once in a billion runs.
        var late = Enumerable.Range(0, 100).Select(_ => decider.getOperatorCombination(20, 1, new(3, 3), f.core.standardScheme(), 50, 1, 1).creationInfo!.minMaxNumRows.x).ToHashSet();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, late.Order());
    }

    [Fact]
    public void a_rapid_fire_entry_without_its_ids_or_no_list_gives_the_standard_rule()
    {
        // The entry exists but all its parts are null, which must end in the standard rule just as
        // a missing list does.
        var noIds = new ListDecider(new List<RapidFireRoundDetails> { new(null, null, null) });
        Assert.IsType<ResultMatchOperatorCombination>(noIds.getOperatorCombination(1, 1, new(3, 3), f.core.standardScheme(), 0, 1, 1));
        Assert.IsType<ResultMatchOperatorCombination>(new ListDecider(null).getOperatorCombination(1, 1, new(3, 3), f.core.standardScheme(), 0, 1, 1));
        Assert.Equal(10, noIds.getLevelNumForSwipeRowColumnActivation());
    }

    /// <summary>
    /// Levels 0 and 1 expect the same values, so a level of 0 is handled like the first. Level 2
    /// doubles the upper end to 10.
    /// </summary>
    public static TheoryData<int, string, int, int, int> levelSources => new()
    {
        // level, source kind, min, max, repeat
        { 0, nameof(GeneralNumberGenerator), 1, 5, 15 },
        { 1, nameof(GeneralNumberGenerator), 1, 5, 15 },
        { 2, nameof(GeneralNumberGenerator), 1, 10, 50 },
    };

    [Theory]
    [MemberData(nameof(levelSources))]
    public void the_general_source_widens_after_the_first_level(int level, string kind, int min, int max, int repeat)
    {
        var source = LevelNumberSources.getGeneralNumberGeneratorForResultMatching(level);
        Assert.Equal((kind, min, max, repeat), (source.GetType().Name, source.minNumber, source.maxNumber, source.repeatProbability));
    }

    [Theory]
    [InlineData(1, 6, 2, 2)]
    [InlineData(3, 9, 2, 2)]
    [InlineData(4, 15, 2, 4)]
    public void the_multiples_source_grows_by_level(int level, int max, int leastMultiple, int mostMultiple)
    {
        // The multiple may differ from call to call, so it is drawn 30 times against inclusive
        // bounds. At levels 1 and 3 both bounds are 2, which fixes it; the other values must be
        // the same on each draw.
        for (int i = 0; i < 30; i++)
        {
            var source = LevelNumberSources.getMultipleNumberGeneratorForResultMatching(level);
            Assert.Equal((1, max, 0), (source.minNumber, source.maxNumber, source.repeatProbability));
            Assert.InRange(source.multiple, leastMultiple, mostMultiple);
        }
    }

    /// <summary>
    /// Unlike the result-matching source, the numbers start at 2. The lowest multiple rises to 5 at
    /// level 3 and is back at 2 by level 5, so the range widens there instead of moving up.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 2, 4)]
    [InlineData(3, 100, 5, 9)]
    [InlineData(5, 100, 2, 9)]
    public void the_multiples_rules_source_grows_by_level(int level, int max, int leastMultiple, int mostMultiple)
    {
        for (int i = 0; i < 30; i++)
        {
            var source = LevelNumberSources.getMultipleNumberGeneratorForMultipleNumberMatching(level);
            Assert.Equal((2, max, 0), (source.minNumber, source.maxNumber, source.repeatProbability));
            Assert.InRange(source.multiple, leastMultiple, mostMultiple);
        }
    }

    public static TheoryData<string, int, int, int, int> oddEvenRanges => new()
    {
        // source, level, max, repeat (-1 unchanged), multiple after (-1 unchanged)
        { "general", 1, 10, 10, -1 },
        { "general", 3, 25, 15, -1 },
        { "preselected", 4, 100, 25, -1 },
        { "oddEven", 2, 25, 15, -1 },
        { "multiple7", 2, 40, -1, 2 },
        { "multiple7", 3, 100, -1, 7 },
    };

    [Theory]
    [MemberData(nameof(oddEvenRanges))]
    public void odd_even_matching_sets_the_range_by_level(string kind, int level, int max, int repeat, int multiple)
    {
        // Each source starts with values that no row expects, such as a repeat of 99, so a value
        // that was set can be told from one left alone.
        PossibleNumberGenerator source = kind switch
        {
            "general" => new GeneralNumberGenerator(5, 6, 99),
            "preselected" => new PreSelectedNumberGenerator(new[] { 1, 2 }, 99),
            "oddEven" => new OddEvenNumberGenerator(5, 6, 99, NUMBER_TYPE.ODD),
            _ => new MultipleNumberGenerator(5, 60, 99, 7),
        };
        // Changes the given source in place. For multiple7 at level 2 the maximum goes from 60 to
        // 40 and the multiple from 7 to 2, while the repeat stays 99; at level 3 the multiple
        // stays 7.
        LevelNumberSources.fixNumberGeneratorForOddEvenNumberMatching(source, level);
        Assert.Equal((1, max), (source.minNumber, source.maxNumber));
        Assert.Equal(repeat < 0 ? 99 : repeat, source.repeatProbability);
        // Only this kind of source has a multiple, so the -1 in the other rows is never compared.
        if (source is MultipleNumberGenerator m) Assert.Equal(multiple, m.multiple);
    }

    [Fact]
    public void the_result_source_by_size_is_small_for_small_grids()
    {
        var small = LevelNumberSources.getNumberGeneratorForResultMatching(2, 2);
        Assert.Equal("1,2,3,4 30", $"{string.Join(",", small.preselectedNumbers)} {small.repeatProbability}");
        // A 3x3 grid gets one of three number sets at random. Collecting 100 results in a set
        // drops the repeats and leaves each variant once, with its maximum equal to its largest
        // number.
        var sets = Enumerable.Range(0, 100).Select(_ => LevelNumberSources.getNumberGeneratorForResultMatching(3, 3))
            .Select(s => (string.Join(",", s.preselectedNumbers), s.maxNumber, s.repeatProbability)).ToHashSet();
        Assert.Equal(new HashSet<(string, int, int)> { ("1,2,3,4", 4, 50), ("1,2,3", 3, 50), ("1,2", 2, 50) }, sets);
    }

    [Fact]
    public void a_discovery_entry_is_discovered_once_its_rule_was_answered_and_equal_by_class_and_id()
    {
        // The two entries differ in both numbers and share only the id, so their equality further
        // down shows that the numbers play no part in it.
        var a = new WorldDiscoveryOperatorCombinationWrapper("SOME_RULE_ID", 3, 5);
        var b = new WorldDiscoveryOperatorCombinationWrapper("SOME_RULE_ID", 9, 9);
        Assert.False(a.isOperatorCombinationDiscovered());
        // A single wrong answer is enough to count as discovered. The same entry is asked before
        // and after the write, so it must read the preference at each call.
        Preferences.current.setInt("SOME_RULE_ID" + OperatorCombination.FAILURE_COUNT_SAVE_KEY_SUFFIX, 1);
        Assert.True(a.isOperatorCombinationDiscovered());
        Assert.Equal(a, b);
        // Equal entries need equal hash codes, or hash sets and dictionaries would hold both.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new WorldDiscoveryOperatorCombinationWrapper("OTHER_RULE_ID", 3, 5));
        Assert.False(a.Equals(null));
    }

    /// <summary>
    /// Keeps one decider for its whole life, so the test and the world manager get the same
    /// instance.
    /// </summary>
    private sealed class ThemedWorld : World
    {
        private readonly string _id;
        private readonly ThemedDecider _decider;
        public ThemedWorld(string id) { _id = id; _decider = new ThemedDecider(id); }
        public override string getWorldId() => _id;
        public override string getWorldName() => _id;
        public override string getWorldIconPrefabPath() => "";
        public override int getWorldUnlockCost() => 0;
        public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => Tavolin.Worlds.WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() => _decider;
    }

    /// <summary>
    /// Puts the world id and the ignoreMinLevelAfterDiscovery flag into fontsToUse as plain labels.
    /// They name no fonts; they let the test see which world made a rule and with what flag.
    /// </summary>
    private sealed class ThemedDecider : WorldGridCreationCombinationsDecider_OLD_UNUSED
    {
        public ThemedDecider(string worldId) : base(worldId) { }
        public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate,
            int maxColorStylesToUse, int maxResultColorStyles, bool useOnlyDiscoveredIfNoUndiscoveredExists, bool ignoreMinLevelAfterDiscovery) =>
            getStandardOperatorCombination(currentLevelNum, maxColorStylesToUse, maxResultColorStyles, new OpComboCreationAdditionalInfo { fontsToUse = new() { worldId, ignoreMinLevelAfterDiscovery.ToString() } });
    }

    [Fact]
    public void every_third_themed_grid_is_borrowed_from_an_earlier_world_later_ones_more_often()
    {
        // The order matters: C comes last, so both A and B are earlier worlds it can borrow from.
        var worlds = new List<World> { new ThemedWorld("A"), new ThemedWorld("B"), new ThemedWorld("C") };
        // The worlds must be started before grids are asked for, since the decider on its own
        // knows only its own id.
        Assert.True(WorldsManager.startWorld(Tavolin.Foundation.GAME_MODE.BURST_MODE, worlds, "C"));
        var decider = (ThemedDecider)worlds[2].worldGridCreationCombinationsDecider();
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 600; i++)
        {
            var requests = decider.getGridsCreationInfo(4, 3, new GridSize(3, 3, 3, 3), f.core.standardScheme(), 0);
            var fonts = requests.Select(r => r.operatorCombination!.creationInfo!.fontsToUse!).ToList();
            // The first two grids are C's own and keep the minimum level. The third comes from
            // another world, with the flag set to ignore it.
            Assert.Equal(new[] { "C", "False" }, fonts[0]);
            Assert.Equal(new[] { "C", "False" }, fonts[1]);
            Assert.Equal("True", fonts[2][1]);
            counts[fonts[2][0]] = counts.GetValueOrDefault(fonts[2][0]) + 1;
        }
        Assert.Equal(new[] { "A", "B" }, counts.Keys.Order());
        // A split of 400 to 200 gives 2.0. The range leaves room for chance: of 600 borrowed
        // grids, B may supply from 360 to 437.
        Assert.InRange(counts["B"] / (double)counts["A"], 1.5, 2.7);
        // The overload without the two flags is not implemented for this decider, so callers have
        // to use the longer one.
        Assert.Throws<NotImplementedException>(() => decider.getOperatorCombination(1, 1, new(3, 3), f.core.standardScheme(), 0, 1, 1));
    }
}
