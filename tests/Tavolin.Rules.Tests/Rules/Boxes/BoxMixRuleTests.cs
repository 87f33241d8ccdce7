/*
 * Exercises the box-mix rule from its creation to a played round. The factory tests go from a
 * group identifier to a rule object and check its type, its ids and the random numbers used on the
 * way. The play tests generate a grid first, then read the answer from gridBlockInfoWrapper and
 * the task from getRuleText. The long trial parses that sentence and counts the characters along
 * each accepted swipe itself, so the rule is held to what it tells the player. The last class
 * covers rounds without a language set.
 */
using System.Reflection;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Ids = Tavolin.Rules.Boxes.NumberLetterBoxMixTemplateIds;
using Rule = Tavolin.Rules.Boxes.NumberLetterBoxMixCountMatchOperatorCombinationTemplate;

namespace Tavolin.Tests.Rules.Boxes;

/// <summary>The box-mix rule made by the factory and played on seeded grids, read through its sentence.</summary>
public sealed class BoxMixRuleTests : IDisposable
{
    /// <summary>Grids per template id (500); TAVOLIN_BOX_TRIALS changes it for a longer or a quicker trial.</summary>
    private static readonly int TRIALS = int.TryParse(Environment.GetEnvironmentVariable("TAVOLIN_BOX_TRIALS"), out int n) && n > 0 ? n : 500;

    private readonly RuleRoundFixture f = new(seed: 3131);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// One test case per composite group, taken from the rule's own table, so a group added there
    /// is tested without a change here.
    /// </summary>
    public static TheoryData<string> groups => new(Rule.GROUPS.Select(g => g.compositeGroupId));

    /// <summary>
    /// Runs over template ids, not groups: the long trial builds its rules with the constructor and
    /// needs no group per template.
    /// </summary>
    public static TheoryData<string> templates => new(Ids.ALL);

    /// <summary>
    /// Pairs each swipe restriction with the class that the factory must return for it.
    /// </summary>
    private static readonly (OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, Type type)[] FORMS =
    [
        (OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, typeof(Rule)),
        (OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, typeof(NumberLetterBoxMixCountMatchOperatorCombinationTemplate_RowOnly)),
        (OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, typeof(NumberLetterBoxMixCountMatchOperatorCombinationTemplate_ColumnOnly)),
    ];

    /// <summary>
    /// Follows the identifier both ways: the factory turns a group id into a rule, and the id which
    /// that rule reports must lead back to the same template.
    /// </summary>
    [Theory]
    [MemberData(nameof(groups))]
    public void a_group_comes_back_from_the_factory_as_its_template_under_its_own_identifier(string groupId)
    {
        // Single throws if the group is absent or listed twice, so the test also holds each group
        // to exactly one template.
        string templateId = Rule.GROUPS.Single(g => g.compositeGroupId == groupId).templateId;
        foreach (var (restriction, type) in FORMS)
        {
            var rule = (Rule)OpComboInstanceUtil.instantiateOperatorCombinationUsingId(groupId, 2, 1, restriction, new OpComboCreationAdditionalInfo())!;
            // IsType demands the exact class, so a row-only subclass would not pass where the base
            // rule is expected.
            Assert.IsType(type, rule);
            // The two ids differ on purpose: the instance reports the group id, which the factory
            // accepts, while operatorCombinationIdInUse holds the template that fixes what is
            // counted.
            Assert.Equal((groupId, templateId, 2, 1), (rule.getInstanceOperatorCombinationID(), rule.operatorCombinationIdInUse, rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
            Assert.True(rule.zeroCountErrorCandidate);
            Assert.Equal(new System.Numerics.Vector2(3, 3), rule.getMaxRowColumnLimit());
            // The four directions use the same kind of counter at index 0, so a swipe from any
            // side reads the first parameter.
            Assert.All(new[] { rule.leftOperator, rule.rightOperator, rule.topOperator, rule.bottomOperator }, op => Assert.Equal(0, Assert.IsType<NumberLetterBoxCountOperator>(op).chainedIndex));
            // Passes null for the additional info, which must work as well as the empty object
            // above.
            var again = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(rule.getInstanceOperatorCombinationID(), 2, 1, restriction, null);
            Assert.Equal(templateId, ((Rule)again!).operatorCombinationIdInUse);
        }
        // The rule class and the general identifier table are asked separately and must agree on
        // the same one-entry list.
        Assert.Equal([templateId], Rule.getOrderedTemplateIdsForCompositeGroupId(groupId)!);
        Assert.Equal([templateId], RuleIdentifierTable.getOrderedTemplateIdsForCompositeGroupId(groupId)!);
    }

    /// <summary>
    /// Compares positions in the random stream. The factory runs from seed 77 and the next number
    /// is noted; then the expected draws are made by hand from the same seed. One draw more or less
    /// in the factory would shift the stream, and with it the grids that follow for a given seed.
    /// </summary>
    [Fact]
    public void the_factory_draws_a_template_index_even_for_a_group_of_one()
    {
        RandomSource.reseed(77);
        OpComboInstanceUtil.instantiateOperatorCombinationUsingId(RuleIdentifiers.NUM_LET_MIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null);
        uint afterFactory = RandomSource.shared.nextUInt();
        // Rewinds to the same start so that the two draws below can stand in for the factory call.
        // They must keep this order and these ranges.
        RandomSource.reseed(77);
        // The number family draws its compare number on every call; then the box-mix factory draws its index.
        RandomSource.shared.range(RuleIdentifierTable.MIN_COMPARE_NUMBER, RuleIdentifierTable.MAX_COMPARE_NUMBER + 1);
        // The upper bound is exclusive, so the result can only be 0. The call is still made
        // because the factory makes it for a group of one.
        RandomSource.shared.range(0, 1);
        Assert.Equal(RandomSource.shared.nextUInt(), afterFactory);
    }

    /// <summary>
    /// Keeps the two kinds of id apart: the factory and the group lookup return null for a template
    /// id, and the constructor throws when the template is unknown.
    /// </summary>
    [Fact]
    public void template_ids_and_other_strings_are_no_groups_and_the_class_has_no_identifier()
    {
        Assert.Null(OpComboInstanceUtil.instantiateOperatorCombinationUsingId(Ids.B__NumLet__Mir, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null));
        Assert.Null(Rule.getOrderedTemplateIdsForCompositeGroupId(Ids.B_Emp));
        Assert.Null(Rule.getOrderedTemplateIdsForCompositeGroupId("boxed_empty_operator_combination_id"));
        // The class must carry the attribute itself, since inherit is false, but with a null
        // identifier: the rule is reached through its groups.
        Assert.Null(typeof(Rule).GetCustomAttribute<RuleLeafAttribute>(inherit: false)!.identifier);
        Assert.Throws<ArgumentException>(() => new Rule(RuleIdentifiers.BOXED_EMPTY_OPERATOR_COMBINATION_ID, "B__Nothing", 1, 1));
    }

    /// <summary>
    /// The last two numbers are the smallest and largest character count that cells may hold. For 1
    /// and 2 the expected set is {1, 2}, so both must occur; for 1 and 1 each cell holds exactly
    /// one.
    /// </summary>
    [Theory]
    [InlineData(RuleIdentifiers.BOXED_EMPTY_OPERATOR_COMBINATION_ID, 2, 1, 2)]
    [InlineData(RuleIdentifiers.BOXED_EMPTY_OPERATOR_COMBINATION_ID, 3, 1, 1)]
    [InlineData(RuleIdentifiers.BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID, 2, 1, 2)]
    [InlineData(RuleIdentifiers.NUM_LET_MIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID, 2, 1, 1)]
    public void small_grids_of_the_plain_box_puzzles_hold_one_or_two_characters_a_cell(string groupId, int size, int fewest, int most)
    {
        var seen = new HashSet<int>();
        // Forty grids give at least 160 cells, which leaves room for both counts to turn up where
        // two are possible.
        for (int i = 0; i < 40; i++)
        {
            var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(groupId, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;
            rule.generateGridBlockInfoObjects(size, size, f.standardScheme());
            foreach (var cell in rule.gridBlockInfoWrapper!.gridBlockInfoObjects!)
                seen.Add(((NumberLetterBoxGridBlockContentInfo)cell.gridBlockContentInfo!).gridBlockContentCreationInfo!.Count);
        }
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), seen.Order());
    }

    /// <summary>
    /// The texts are compared without tags but otherwise exactly, including the spelling and the
    /// trailing spaces. The first line follows from the restriction and the rest from the group's
    /// template.
    /// </summary>
    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, string> sentences => new()
    {
        { RuleIdentifiers.NUM_LET_NOT_UNDERLINED_NOT_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, "(SWIPE ROW or COLUMN)\nCount of Characters -- Not Underlined & Not Italicisized " },
        { RuleIdentifiers.BOXED_UNBOXED_NUM_LET_MIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, "(SWIPE ROW ONLY)\nCount of Characters Enclosed in Box & Mirrored (left-right reversed) " },
        { RuleIdentifiers.BOXED_EMPTY_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, "(SWIPE COLUMN ONLY)\nCount of Empty Rectangle Boxes" },
        { RuleIdentifiers.BOXED_UNBOXED_NUM_LET_INVERTED_COMPOSITE_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, "(SWIPE ROW or COLUMN)\nCount of Characters Enclosed in Box & Inverted (upside down) " },
        { RuleIdentifiers.NUM_LET_NOT_INVERTED_COMPOSITE_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, "(SWIPE ROW or COLUMN)\nCount of Characters -- Right Way Up " },
    };

    [Theory]
    [MemberData(nameof(sentences))]
    public void a_sentence_names_the_kind_then_the_box_then_each_mark_joined_by_ampersands(string groupId, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, string expected)
    {
        var rule = (Rule)OpComboInstanceUtil.instantiateOperatorCombinationUsingId(groupId, 2, 2, restriction, null)!;
        rule.generateGridBlockInfoObjects(3, 3, f.standardScheme());
        string sentence = rule.getRuleText();
        Assert.Equal(expected, RuleRoundFixture.plain(sentence));
        Assert.StartsWith("<font=", sentence);
        // Only a sentence with an ampersand must contain the 70% size tag. For the others the tag
        // is looked up in itself, so the assertion holds.
        Assert.Contains("<size=70%>", sentence.Contains('&') ? sentence : "<size=70%>");
    }

    /// <summary>
    /// The cell holds the same empty box twice, which gives 2. The empty character without a box
    /// and the boxed 4 each meet half of the pattern and must not count.
    /// </summary>
    [Fact]
    public void only_empty_boxes_count_for_the_empty_box_puzzle()
    {
        var rule = new Rule(RuleIdentifiers.BOXED_EMPTY_OPERATOR_COMBINATION_ID, Ids.B_Emp, 1, 1);
        var emptyBoxed = new NumberLetterBoxMixCreationGridBlockInfo { boxedStatus = (int)BOXED_STATUS.BOXED, text = null };
        var emptyUnboxed = new NumberLetterBoxMixCreationGridBlockInfo { boxedStatus = (int)BOXED_STATUS.UNBOXED, text = null };
        var boxedDigit = new NumberLetterBoxMixCreationGridBlockInfo { boxedStatus = (int)BOXED_STATUS.BOXED, text = "4" };
        var cell = new GridBlockUIContentInfoHolder(0, 0, new NumberLetterBoxGridBlockContentInfo([emptyBoxed, emptyUnboxed, boxedDigit, emptyBoxed]), f.A);
        // Describes a left-to-right swipe along row 0 with no column. The first entry of the
        // returned array is the pattern, matching the operators' chained index of 0.
        var info = rule.getOperatorCombinationAdditionalInfo([cell], null, new SwipeRowColumnInfoWrapper(0, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.LEFT_TO_RIGHT));
        Assert.Equal(2, ((NumberLetterBoxCountOperator)rule.leftOperator!).getMatchCount([cell], info![0]));
    }

    /// <summary>
    /// The central check on fairness. The generated answer must be accepted, and any other line the
    /// rule accepts must also hold the counts shown, measured from the sentence and not from the
    /// rule's own pattern.
    /// </summary>
    [Theory]
    [MemberData(nameof(templates))]
    public void every_seeded_grid_has_a_right_line_and_every_accepted_swipe_shows_the_described_counts(string templateId)
    {
        // When no group lists the template, the default entry has a null id and the general box
        // group is used instead.
        var group = Rule.GROUPS.FirstOrDefault(g => g.templateId == templateId).compositeGroupId ?? RuleIdentifiers.BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID;
        var scheme = f.standardScheme();
        for (int trial = 0; trial < TRIALS; trial++)
        {
            // Cycles through the three swipe forms, each with its own style counts. The size below
            // alternates between 2 and 3, so six trials in a row pair each form with both sizes.
            Rule rule = (trial % 3) switch
            {
                0 => new Rule(group, templateId, 2, 2),
                1 => new NumberLetterBoxMixCountMatchOperatorCombinationTemplate_RowOnly(group, templateId, 3, 2),
                _ => new NumberLetterBoxMixCountMatchOperatorCombinationTemplate_ColumnOnly(group, templateId, 1, 1),
            };
            int size = 2 + trial % 2;
            rule.generateGridBlockInfoObjects(size, size, scheme);
            var wrapper = rule.gridBlockInfoWrapper!;
            var grid = wrapper.gridBlockInfoObjects!;
            var correct = wrapper.correctRowColumnInfo!;
            // The message names the template and trial, which helps to find the grid that failed,
            // as the seed is fixed.
            Assert.True(rule.isMatchConditionAchieved(grid, correct.correctRowNum, correct.correctColNum, correct.correctSwipeDirection), $"{templateId} trial {trial}: the right line is accepted");

            var described = BoxRounds.describedBy(rule.getRuleText());
            var expected = wrapper.resultGridBlockInfoObjects!;
            // Without a result the inner loop would have nothing to compare, and the trial would
            // pass without checking anything.
            Assert.NotEmpty(expected);
            foreach (var (row, column, direction, line) in RuleRoundFixture.allSwipes(grid))
            {
                // A rejected swipe makes no promise, so it is skipped. More than one line may be
                // accepted, and each of those is checked.
                if (!rule.isMatchConditionAchieved(grid, row, column, direction)) continue;
                var counts = BoxRounds.countsAlong(line, described);
                foreach (var result in expected)
                {
                    int shown = ((NumericIntGridBlockContentInfo)result.gridBlockContentInfo!).gridContentNumber;
                    // A colour that does not occur in the counts fails the check, even if the
                    // number shown is 0.
                    Assert.True(counts.TryGetValue(result.gridStyle!.styleId, out int count) && count == shown,
                        $"{templateId} trial {trial}: {direction} {row}/{column} was accepted, but it holds {count} of what the sentence says in {result.gridStyle.styleId}, not {shown}");
                }
            }
        }
    }
}

/// <summary>Outside English (no language set) the puzzle counts digits.</summary>
public sealed class BoxMixOtherLanguageTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 3132, gameRoot: false);

    public void Dispose() => f.Dispose();

    [Fact]
    public void an_italic_puzzle_counts_italic_characters_of_any_kind_and_every_character_is_a_digit()
    {
        // The pattern keeps a wildcard content type, so the puzzle asks for italic characters of
        // any kind although digits are all that appear.
        var rule = new Rule(RuleIdentifiers.NUM_LET_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID, Ids.NumLet__Ita, 1, 1);
        Assert.Equal(NumberLetterBoxMixCreationGridBlockInfo.WILDCARD, rule.getMatchInfo().contentTypeStatus);
        var grid = rule.generateGridBlockInfoMatrix(3, 3, [f.A]);
        Assert.All(grid.Cast<GridBlockUIContentInfoHolder>(), c => Assert.True(char.IsDigit(((NumberLetterBoxGridBlockContentInfo)c.gridBlockContentInfo!).gridBlockContentCreationInfo![0].text![0])));
        // The letter template must switch to digits here: no letters are drawn without a language,
        // so a letter pattern would find nothing to count. The number template below is digits in
        // any case.
        Assert.Equal((int)CONTENT_TYPE_STATUS.NUMBER_ONLY, new Rule(RuleIdentifiers.BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID, Ids.B__Let, 1, 1).getMatchInfo().contentTypeStatus);
        Assert.Equal((int)CONTENT_TYPE_STATUS.NUMBER_ONLY, new Rule(RuleIdentifiers.BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID, Ids.B__Num, 1, 1).getMatchInfo().contentTypeStatus);
    }
}
