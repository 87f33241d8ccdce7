/*
 * Builds the rounds of the shape-search and number-search stages and compares them with expected
 * counts, times, sizes and rules. The two catalogue theories hand each stage to walk, which asks a
 * decider for every round's grid and checks it against the round's record. The remaining tests
 * look closer at chosen stages, at number sources shared between rounds, and at the helpers that
 * pick a rule by theme or mix themes. Stage indexes are zero-based here, while the stage class
 * names and unique ids carry their own numbering.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Stages;
using Tavolin.Tests.Worlds;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.Stages;

/// <summary>The shape-search and number-search catalogues walked whole: every round of every stage builds its grid.</summary>
public sealed class SearchCatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case starts with its
    /// own fixture seeded with 40 and disposes it afterwards.
    /// </summary>
    private readonly WorldsFixture f = new(seed: 40);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Expected rounds per shape-search stage, by zero-based index. An entry must change together
    /// with its stage, and so must the sums 420 and 595 checked below.
    /// </summary>
    private static readonly int[] s_shapeRounds =
    {
        6, 10, 10, 12, 12, 15, 10, 12, 12, 15, 15, 15, 15, 13, 15, 15, 15, 18, 15, 15, 15, 20, 15, 15, 15, 15, 15, 15, 15, 15,
        15, 15, 15, 15, 20, 15, 15, 15, 15, 15, 15, 15, 15, 15, 20, 15, 15, 15, 15, 15, 20, 25, 25, 25, 25, 30, 25, 30, 30, 50,
    };

    /// <summary>
    /// Expected rounds per number-search stage, by zero-based index: the first 50 entries add up to
    /// 759 and the other 50 to 1278, together 2037.
    /// </summary>
    private static readonly int[] s_numberRounds =
    {
        8, 8, 8, 9, 9, 9, 9, 10, 10, 13, 10, 13, 10, 15, 15, 13, 15, 15, 20, 12, 12, 20, 13, 13, 18, 12, 15, 20, 13, 15, 15, 20, 13, 15, 13, 25, 25,
        15, 15, 15, 20, 20, 20, 25, 30, 15, 18, 15, 25, 18,
        18, 20, 20, 20, 30, 20, 20, 20, 20, 20, 20, 30, 20, 20, 30, 20, 18, 20, 20, 20, 20, 20, 20, 17, 40, 30, 20, 25, 25, 20, 25, 25, 40, 25, 20,
        25, 25, 40, 25, 25, 25, 30, 25, 25, 40, 25, 30, 40, 50, 50,
    };

    public static IEnumerable<object[]> numberStages => Enumerable.Range(0, 100).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(numberStages))]
    public void every_round_of_every_number_search_stage_builds_its_grid(int stageNumber)
    {
        var stage = NumberSearchCatalogue.stages[stageNumber]();
        Assert.Equal($"_{stageNumber + 1}_NS", stage.getUniqueID());
        // The decider is made without a record because walk gives it the one it checks against.
        walk(StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, stageNumber, stage, s_numberRounds[stageNumber],
            (s, _) => new Number_Search_WorldGridCreationCombinationsDecider(s, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, null));
    }

    [Fact]
    public void the_number_search_catalogue_holds_2037_rounds_with_the_stated_shapes()
    {
        Assert.Equal((759, 1278), (s_numberRounds.Take(50).Sum(), s_numberRounds.Skip(50).Sum()));
        var one = new NS_Stage_1().getGridsCreationInfo().Cast<NumberSearchGridCreationInfo>().ToList();
        // Eight rounds, each 5 seconds shorter than the one before, from 60 down to 25.
        Assert.Equal(new[] { 60, 55, 50, 45, 40, 35, 30, 25 }, one.Select(r => r.creationInfo!.timeInSeconds));
        Assert.All(one, r => Assert.Equal(("PlusOperator", "MinusOperator", "MultiplicationOperator", true), (r.leftOperator!.GetType().Name, r.rightOperator!.GetType().Name,
            r.topOperator!.GetType().Name, r.bottomOperator is null)));
        var fourteen = new NS_Stage_14().getGridsCreationInfo().Cast<SearchGridCreationInfo>().ToList();
        // Range(3, 15) runs from 3 to 17, so reversed it expects fifteen rounds falling from 17
        // seconds to 3.
        Assert.Equal(Enumerable.Range(3, 15).Reverse(), fourteen.Select(r => r.creationInfo!.timeInSeconds));
        var thirtyEight = new NS_Stage_38().getGridsCreationInfo().Cast<SearchGridCreationInfo>().ToList();
        Assert.All(thirtyEight.Where(r => r.operatorCombinationId == NumberSearchRuleIds.NON_MULTIPLES), r => Assert.True(r.creationInfo!.timeInSeconds >= 5));
        Assert.All(new NS_Stage_43().getGridsCreationInfo().Cast<SearchGridCreationInfo>(), r => Assert.NotEqual(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, r.rowColumnType));
        // The grid size decides the limits: a round with 3 rows lasts at least 3 seconds and uses
        // two styles, any other at least 2 seconds and one style. Neither may last over 10 seconds
        // or leave open whether a row or a column is sought.
        foreach (var r in new NS_Stage_92().getGridsCreationInfo().Cast<SearchGridCreationInfo>())
        {
            var c = r.creationInfo!;
            Assert.InRange(c.timeInSeconds, c.minMaxNumRows.x == 3 ? 3 : 2, 10);
            Assert.Equal(c.minMaxNumRows.x == 3 ? 2 : 1, c.numGridStylesToUseInGrid);
            Assert.NotEqual(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, r.rowColumnType);
        }
        var last = (SearchGridCreationInfo)new NS_Stage_100().getGridsCreationInfo()[^1];
        Assert.Equal((1, 3, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN), (last.creationInfo!.timeInSeconds, last.creationInfo.minMaxNumRows.x, last.rowColumnType));
        var two = new NS_Stage_2();
        // Stage 2 keeps one number generator across its rounds, shown by rounds 1 and 6 holding
        // the same instance. Stage 57 is the opposite case: its 20 rounds have 20 distinct
        // generators.
        var kept = ((NumGeneratorOpComboCreationAdditionalInfo)((SearchGridCreationInfo)two.getGridsCreationInfo()[0]).creationInfo!).numberGenerator;
        Assert.Same(kept, ((NumGeneratorOpComboCreationAdditionalInfo)((SearchGridCreationInfo)two.getGridsCreationInfo()[5]).creationInfo!).numberGenerator);
        var fiftySeven = new NS_Stage_57().getGridsCreationInfo().Select(r => ((NumGeneratorOpComboCreationAdditionalInfo)((SearchGridCreationInfo)r).creationInfo!).numberGenerator).ToList();
        Assert.Equal(20, fiftySeven.Distinct().Count());
    }

    [Theory]
    [InlineData(true, 9)]
    [InlineData(true, 10)]
    [InlineData(false, 2)]
    [InlineData(false, 15)]
    [InlineData(false, 30)]
    [InlineData(false, 53)]
    [InlineData(false, 83)]
    public void the_4x4_number_match_stages_fill_sixteen_cells_from_eleven_numbers(bool shapeSearch, int stageNumber)
    {
        var stage = (shapeSearch ? ShapeSearchCatalogue.stages : NumberSearchCatalogue.stages)[stageNumber]();
        // The decider gets the stage's record in its constructor, so it can be asked for rounds
        // straight away.
        var decider = shapeSearch
            ? (BaseStageWorldGridCreationCombinationsDecider)new Shape_Search_WorldGridCreationCombinationsDecider(stageNumber, StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID, stage.getStageCreationInfo())
            : new Number_Search_WorldGridCreationCombinationsDecider(stageNumber, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, stage.getStageCreationInfo());
        int fourByFour = 0;
        for (int i = 0; i < decider.getNumberOfRounds(); i++)
        {
            var record = (SearchGridCreationInfo)decider.getGridCreationInfoForIndex(i)!;
            // Stages mix rules and sizes, so rounds of another rule or without 4 rows are passed
            // over.
            if (record.operatorCombinationId != SearchRounds.NUMBER_MATCH || record.creationInfo!.minMaxNumRows.x != 4) continue;
            fourByFour++;
            // The first argument counts rounds from 1 and the last is the zero-based index, so
            // both must move together.
            var grid = decider.getGridCreationInfo(i + 1, 1, new GridSize(4, 4, 4, 4), WorldGridStylesUtil.getGridStyleInfo_World_StartUp(), i).getGridBlockInfoObjects(true);
            var shown = new List<int>();
            foreach (var cell in grid)
                if (cell.gridBlockContentInfo is NumericIntGridBlockContentInfo n) shown.Add(n.gridContentNumber);
            // Only numeric cells were collected, so 16 means that the whole 4x4 grid holds
            // numbers. Eleven numbers cannot fill it without repeats, and the rule has to allow
            // for that.
            Assert.Equal(16, shown.Count);
            Assert.All(shown, v => Assert.Contains(v, SearchRounds.NUMBER_MATCH_NUMBERS));
        }
        // Without this count a stage that had lost its 4x4 number-match rounds would pass with
        // nothing checked.
        Assert.True(fourByFour > 0, "the stage has 4x4 number-match rounds");
    }

    public static IEnumerable<object[]> shapeStages => Enumerable.Range(0, 60).Select(i => new object[] { i });

    /// <summary>
    /// Builds every round of the stage through the stage world's decider, as a game would, and checks the
    /// grid against its record: the size, the seconds and the styles the record gives, and a correct line.
    /// </summary>
    private static void walk(string worldId, int stageNumber, IStage stage, int? expectedRounds, Func<int, int, BaseStageWorldGridCreationCombinationsDecider> decider)
    {
        var record = stage.getStageCreationInfo();
        var rounds = record.gridsCreationInfo!;
        if (expectedRounds is { } n) Assert.Equal(n, rounds.Count);
        var d = decider(stageNumber, rounds.Count);
        // The decider must work on the very record read here, because the loop later requires each
        // rule to hold the same creation info instance, not an equal one.
        d.stageCreationInfo = record;
        for (int i = 0; i < rounds.Count; i++)
        {
            var round = Assert.IsAssignableFrom<SearchGridCreationInfo>(rounds[i]);
            var creation = round.creationInfo!;
            string where = $"{worldId} stage {stageNumber} ({record.uniqueId}) round {i + 1} {round}";
            Assert.True(creation.timeInSeconds >= 1, where);
            // At least one style takes part in the matching, and no more than the grid uses. Max
            // keeps the range valid when the grid's own number is 0.
            Assert.InRange(creation.numGridStylesToUseForResultMatching, 1, Math.Max(1, creation.numGridStylesToUseInGrid));
            // The size passed in is 4x4 for every round, yet the grid is later compared with the
            // record's size, so a decider that used the argument would fail on the smaller rounds.
            var request = d.getGridCreationInfo(i + 1, 1, new GridSize(4, 4, 4, 4), WorldGridStylesUtil.getGridStyleInfo_World_StartUp(), i);
            var rule = request.operatorCombination!;
            // A round without a rule id, or with RESULT_MATCH, names no single rule to compare
            // with; for the others the rule made must carry the id the record asks for.
            if (!string.IsNullOrEmpty(round.operatorCombinationId) && round.operatorCombinationId != SearchRounds.RESULT_MATCH)
                Assert.True(round.operatorCombinationId == rule.getInstanceOperatorCombinationID(), $"{where} made {rule.GetType().Name}");
            var grid = request.getGridBlockInfoObjects(true);
            Assert.True((creation.minMaxNumRows.x, creation.minMaxNumColumns.x) == (grid.GetLength(0), grid.GetLength(1)),
                $"{where}: {grid.GetLength(0)}x{grid.GetLength(1)} grid");
            foreach (var cell in grid) Assert.True(cell is not null, $"{where}: a cell was left empty");
            Assert.Same(creation, rule.creationInfo);
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // An index of 0 or more marks the line that is set, so at least one of the row and the
            // column must be.
            Assert.True(line.correctRowNum >= 0 || line.correctColNum >= 0, $"{where} has no correct line");
            // A round limited to rows must have its answer in a row, and likewise for columns
            // below; ROW_OR_COLUMN rounds may have either.
            if (round.rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY) Assert.True(line.correctRowNum >= 0, where);
            if (round.rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY) Assert.True(line.correctColNum >= 0, where);
        }
    }

    [Theory]
    [MemberData(nameof(shapeStages))]
    public void every_round_of_every_shape_search_stage_builds_its_grid(int stageNumber)
    {
        var stage = ShapeSearchCatalogue.stages[stageNumber]();
        // The label 14A shifts the numbering: index 13 is stage 14, index 14 is 14A, and from
        // index 15 on the label equals the index, so the last of the 60 is 59.
        string label = stageNumber < 14 ? (stageNumber + 1).ToString() : stageNumber == 14 ? "14A" : stageNumber.ToString();
        Assert.Equal($"_{label}_SS", stage.getUniqueID());
        walk(StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID, stageNumber, stage, s_shapeRounds[stageNumber],
            (s, _) => new Shape_Search_WorldGridCreationCombinationsDecider(s, StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID, null));
    }

    [Fact]
    public void the_shape_search_catalogue_holds_1015_rounds_and_stage_1_is_the_same_on_every_build()
    {
        // 420 and 595 add up to the 1015 rounds of the catalogue.
        Assert.Equal((420, 595), (s_shapeRounds.Take(30).Sum(), s_shapeRounds.Skip(30).Sum()));
        var one = new SS_Stage_1().getGridsCreationInfo().Cast<ShapeSearchGridCreationInfo>().ToList();
        Assert.Equal(new[] { 60, 30, 15, 30, 20, 10 }, one.Select(r => r.creationInfo!.timeInSeconds));
        Assert.Equal(new[] { 2, 2, 2, 3, 3, 3 }, one.Select(r => r.creationInfo!.minMaxNumRows.x));
        Assert.All(one, r => Assert.Equal((1, 1, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN), (r.creationInfo!.numGridStylesToUseInGrid, r.creationInfo.numGridStylesToUseForResultMatching, r.rowColumnType)));
        var three = new SS_Stage_3().getGridsCreationInfo().Cast<SearchGridCreationInfo>().ToList();
        Assert.Equal((OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY), (three[0].rowColumnType, three[1].rowColumnType));
        Assert.All(new SS_Stage_5().getGridsCreationInfo().Cast<SearchGridCreationInfo>().Where(r => r.operatorCombinationId == ShapeSearchRuleIds.MONTH),
            r => Assert.Equal((3, 4), (r.creationInfo!.timeInSeconds, r.creationInfo.minMaxNumRows.x)));
        Assert.Equal(1, ((SearchGridCreationInfo)new SS_Stage_21().getGridsCreationInfo()[^1]).creationInfo!.timeInSeconds);
    }

    [Fact]
    public void the_number_match_rounds_of_stages_10_and_11_share_one_eleven_number_source_and_fill_their_4x4_grids()
    {
        var ten = new SS_Stage_10();
        // The rounds are asked for twice from one stage object to show that the number source
        // belongs to the stage and not to a single call; a new SS_Stage_10 has its own.
        var first = ten.getGridsCreationInfo().Cast<NumberSearchGridCreationInfo>().ToList();
        var second = ten.getGridsCreationInfo().Cast<NumberSearchGridCreationInfo>().ToList();
        var source = Assert.IsType<PreSelectedNumberGenerator>(((NumGeneratorOpComboCreationAdditionalInfo)first[0].creationInfo!).numberGenerator);
        Assert.Equal(SearchRounds.NUMBER_MATCH_NUMBERS, source.preselectedNumbers);
        Assert.All(first.Concat(second), r => Assert.Same(source, ((NumGeneratorOpComboCreationAdditionalInfo)r.creationInfo!).numberGenerator));
        Assert.All(first, r => Assert.Equal((4, 4, 2, 2), (r.creationInfo!.minMaxNumRows.x, r.creationInfo.minMaxNumColumns.x, r.creationInfo.numGridStylesToUseInGrid, r.creationInfo.numGridStylesToUseForResultMatching)));
        Assert.NotSame(source, new SS_Stage_10().numberGenerator);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(40)]
    public void a_theme_choice_below_the_menu_draws_a_row_and_one_past_it_takes_the_last(int choice)
    {
        // A negative choice draws at random, so it is tried 30 times and each draw must be a row
        // of the theme. Choice 40 lies past the end and must give CONCENTRIC_ORDER each time.
        for (int i = 0; i < 30; i++)
        {
            var round = (SearchGridCreationInfo)ShapeSearchGridCreationInfo.getGridCreationInfo_C(1, GRID_SIZE.SIZE_3x3, choice);
            Assert.Contains(round.operatorCombinationId, ShapeSearchGridCreationInfo.circlesTheme.Select(r => r.id));
            if (choice > 0) Assert.Equal(ShapeSearchRuleIds.CONCENTRIC_ORDER, round.operatorCombinationId);
        }
        var numbers = (NumberSearchGridCreationInfo)ShapeSearchGridCreationInfo.getGridCreationInfo_N(1, GRID_SIZE.SIZE_2x2, 5);
        // The request was for 1 second at 2x2, but this choice gives 3 seconds and 4 rows, so the
        // chosen row can override what the caller asks for.
        Assert.Equal((4, 3, 2, 2), (numbers.creationInfo!.minMaxNumRows.x, numbers.creationInfo.timeInSeconds, numbers.creationInfo.numGridStylesToUseInGrid, numbers.creationInfo.numGridStylesToUseForResultMatching));
        // The override also goes downwards: asked for 4x4, this choice gives 2 rows.
        Assert.Equal(2, ((SearchGridCreationInfo)ShapeSearchGridCreationInfo.getGridCreationInfo_A(9, GRID_SIZE.SIZE_4x4, 9)).creationInfo!.minMaxNumRows.x);
    }

    [Fact]
    public void the_mixer_deals_every_choice_once_with_falling_seconds()
    {
        var rounds = ShapeSearchGridCreationInfo.getRandomizedGridCreationInfo(new List<int> { 3, 4 }, null, new List<int>(), new List<int> { 1 }, null,
            new List<int> { 1, 2 }, new List<int> { 4, 5 }, true, 5, 1);
        // Each number in the lists becomes one round, 2 + 1 + 2 + 2 = 7; null and empty lists add
        // none.
        Assert.Equal(7, rounds.Count);
        var mins = rounds.Cast<SearchGridCreationInfo>().Select(r => r.creationInfo!.timeInSeconds).ToList();
        // The seconds start at 5, fall by one per round and stop at 1, as the last two arguments
        // say. These are lower bounds, since a round may have more seconds than its place gives
        // it.
        var falling = new[] { 5, 4, 3, 2, 1, 1, 1 };
        for (int i = 0; i < 7; i++) Assert.True(mins[i] >= falling[i], $"round {i} has {mins[i]} s");
        // Stage 57 has 30 rounds, which leaves 7 besides the other 23.
        Assert.Equal(7, new SS_Stage_57().getGridsCreationInfo().Count - 23);
    }
}
