/*
 * Checks how rules are created from identifiers, row or column restrictions and creation records,
 * and how the random choices among them are spread. OpComboInstanceUtil is the general entry
 * point, the Basic and Number factories each answer for their own identifiers, and
 * RuleFamilyFactory picks between forms that share one identifier. Random choices are tested by
 * counting many draws against wide bounds, or by reseeding the shared source and comparing what it
 * yields next.
 */
using Tavolin.Engine;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Factory;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Tests.Foundation;

namespace Tavolin.Tests.Rules.Factory;

/// <summary>The factory entry points: dispatch, restriction, creation records, the standard rule and the random restrictions.</summary>
public sealed class RuleFactoryTests : IDisposable
{
    /// <summary>
    /// Built with seed 21 before each test case and disposed after it, since xUnit makes a new
    /// instance of the class per case.
    /// </summary>
    private readonly RuleRoundFixture f = new(seed: 21);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The lower-case identifier and the one with a trailing space must match nothing, so no
    /// trimming or case folding may rescue them. RESULT_MATCH_OPERATOR_COMBINATION_ID is what the
    /// standard rule reports as its own identifier, yet it cannot be looked up here: that rule
    /// comes from getStandardOperatorCombination.
    /// </summary>
    public static TheoryData<string?> madeByNoFamily => new()
    {
        { null },
        { "" },
        { "number_match_operator_combination_id" },
        { "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID " },
        { "RESULT_MATCH_OPERATOR_COMBINATION_ID" },
        { "FIRST_DIGIT_RESULT_MATCH_OPERATOR_COMBINATION_ID" },
        { "CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID" },
        { "COMPLETE_WORD_MATCH_OPERATOR_COMBINATION_ID" },
    };

    [Theory]
    [MemberData(nameof(madeByNoFamily))]
    public void identifiers_no_family_knows_yield_null_without_a_message(string? id)
    {
        // Capture has to start before the call to see its messages. An unknown identifier is an
        // ordinary null result, so callers must check for null and cannot count on a log entry.
        using var log = new LogCapture();
        Assert.Null(OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null));
        Assert.Empty(log.entries);
    }

    [Fact]
    public void the_family_factories_only_build_their_own_family()
    {
        const string even = EvenCountMatchOperatorCombination.EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID;
        const string empty = EmptyBlocksCountMatchOperatorCombination.EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID;
        // Null is how a family says that an identifier is not its own, as opposed to throwing.
        Assert.Null(BasicOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(even, 2, 2, false, false, null));
        Assert.IsType<EvenCountMatchOperatorCombination>(NumberOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(even, 2, 2, false, false, null));
        // The two flags are row only, then column only, so true and false select the row-only
        // subclass.
        Assert.IsType<EmptyBlocksCountMatchRowOnlyOperatorCombination>(BasicOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(empty, 2, 2, true, false, null));
        Assert.Null(NumberOpComboInstanceUtil.instantiateOperatorCombinationUsingIdStatic(empty, 2, 2, false, false, null));
    }

    [Fact]
    public void both_flags_give_each_restriction_about_a_third_of_the_time()
    {
        var counts = new Dictionary<Type, int>();
        // Both flags set is not a contradiction but a three-way draw between the row-only,
        // column-only and unrestricted types. Of 900 rules about 300 of each are expected; the
        // bounds allow 60 either way, roughly four standard deviations, so an even draw very
        // rarely fails.
        for (int i = 0; i < 900; i++)
        {
            var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(OddCountMatchOperatorCombination.ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID, 2, 2, true, true, null)!;
            counts[rule.GetType()] = counts.GetValueOrDefault(rule.GetType()) + 1;
        }
        Assert.Equal(3, counts.Count);
        Assert.All(counts, c => Assert.InRange(c.Value, 240, 360));
    }

    /// <summary>
    /// Each case gives the record's two counts, then the two the rule should end with. The factory
    /// is called with 1 and 1, so { 2, -1, 2, 1 } shows the counts being overridden independently:
    /// 2 comes from the record and 1 from the call.
    /// </summary>
    public static TheoryData<int, int, int, int> creationCounts => new()
    {
        // The record's counts above 0 win; -1 leaves the factory's.
        { 3, 2, 3, 2 },
        { -1, -1, 1, 1 },
        { 2, -1, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(creationCounts))]
    public void a_creation_record_overrides_the_style_counts_it_sets(int recordStyles, int recordResults, int styles, int results)
    {
        var record = new OpComboCreationAdditionalInfo { numGridStylesToUseInGrid = recordStyles, numGridStylesToUseForResultMatching = recordResults };
        var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(EvenCountMatchOperatorCombination.EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID, 1, 1, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, record)!;
        Assert.Same(record, rule.creationInfo);
        Assert.Equal((styles, results), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
    }

    [Fact]
    public void the_number_family_draws_its_compare_number_on_every_call()
    {
        // Two fresh sources with one seed: the one whose call made an even rule has drawn as much as the one that made a compare rule.
        RandomSource.reseed(5);
        // This rule needs the compare number, so its call surely draws one.
        var less = (LessThanNumberCountMatchOperatorCombination)OpComboInstanceUtil.instantiateOperatorCombinationUsingId(LessThanNumberCountMatchOperatorCombination.LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, 1, 1, false, false, null)!;
        // The next number from the shared source acts as a marker of how far the call advanced it.
        // It must be read straight after the call, before anything else draws.
        int afterCompare = RandomSource.shared.range(0, 1_000_000);
        RandomSource.reseed(5);
        OpComboInstanceUtil.instantiateOperatorCombinationUsingId(EvenCountMatchOperatorCombination.EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID, 1, 1, false, false, null);
        int afterEven = RandomSource.shared.range(0, 1_000_000);

        Assert.InRange(less.numberToCompare, RuleIdentifierTable.MIN_COMPARE_NUMBER, RuleIdentifierTable.MAX_COMPARE_NUMBER);
        // Equal markers mean both calls used up the same amount of randomness, although an even
        // rule has no use for a compare number. Drawing it only when needed would change what
        // later draws give for the same seed.
        Assert.Equal(afterCompare, afterEven);
    }

    [Fact]
    public void the_standard_rule_puts_plus_minus_and_product_on_three_sides()
    {
        var rule = OpComboInstanceUtil.getStandardOperatorCombination(2, 1, null, true, false);
        Assert.IsType<ResultMatchOperatorCombination_RowOnly>(rule);
        Assert.IsType<PlusOperator>(rule.leftOperator);
        Assert.IsType<MinusOperator>(rule.rightOperator);
        Assert.IsType<MultiplicationOperator>(rule.topOperator);
        Assert.Null(rule.bottomOperator);
        Assert.Equal((2, 1), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
        // The row-only subclass reports the plain identifier, so the restriction cannot be told
        // from the identifier alone.
        Assert.Equal("RESULT_MATCH_OPERATOR_COMBINATION_ID", rule.getInstanceOperatorCombinationID());
    }

    /// <summary>
    /// The first case has no operators and loses its column restriction; the second differs only in
    /// having a top operator and keeps it. The ROW_ONLY case also has just a top operator, so what
    /// counts is that an operator was given, not that it suits the restriction.
    /// </summary>
    public static TheoryData<OPERATOR_COMBINATION_ROW_COLUMN_TYPE, bool, Type> standardWithOperators => new()
    {
        { OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, false, typeof(ResultMatchOperatorCombination) },
        { OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, true, typeof(ResultMatchOperatorCombination_ColumnOnly) },
        { OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, true, typeof(ResultMatchOperatorCombination_RowOnly) },
        { OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, true, typeof(ResultMatchOperatorCombination) },
    };

    [Theory]
    [MemberData(nameof(standardWithOperators))]
    public void four_missing_operators_give_the_plain_standard_rule_whatever_the_restriction(OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, bool withTopOperator, Type expected)
    {
        var top = withTopOperator ? new MultiplicationOperator(null, 0) : null;
        var rule = OpComboInstanceUtil.getStandardOperatorCombination(null, null, top, null, 1, 1, null, restriction);
        Assert.IsType(expected, rule);
        if (withTopOperator)
        {
            // The operator passed in is used as it is, and the missing left one stays null: once
            // one operator is given, the others are not filled with the standard plus and minus.
            Assert.Same(top, rule.topOperator);
            Assert.Null(rule.leftOperator);
        }
    }

    [Fact]
    public void the_standard_rule_keeps_its_explicit_counts_over_the_record()
    {
        // The record asks for 3 and 3 against explicit counts of 2 and 1. Unlike creation by
        // identifier, where the record's counts win, here the arguments win, though the record is
        // still attached to the rule.
        var record = new OpComboCreationAdditionalInfo { numGridStylesToUseInGrid = 3, numGridStylesToUseForResultMatching = 3 };
        var rule = OpComboInstanceUtil.getStandardOperatorCombination(2, 1, record, false, false);
        Assert.Same(record, rule.creationInfo);
        Assert.Equal((2, 1), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
    }

    [Fact]
    public void a_random_restriction_is_a_quarter_row_a_quarter_column_and_half_either()
    {
        // Starting each enum value at 0 lets the increment below work and makes a type that is
        // never drawn fail its range check, not the lookup.
        var counts = Enum.GetValues<OPERATOR_COMBINATION_ROW_COLUMN_TYPE>().ToDictionary(t => t, _ => 0);
        // Passing -1 gives a fresh draw on each call, while 7 acts as a seed that repeats its
        // answer. With 2000 draws the expected counts are 500, 500 and 1000, and the bounds lie
        // about four standard deviations away.
        for (int i = 0; i < 2000; i++) counts[OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(-1)]++;
        Assert.InRange(counts[OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY], 420, 580);
        Assert.InRange(counts[OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY], 420, 580);
        Assert.InRange(counts[OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN], 900, 1100);
        Assert.Equal(OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(7), OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(7));
    }

    /// <summary>
    /// The percentage is the chance of row only. At 100, at 0 and below 0 the outcome is certain,
    /// so all 20 repeats must agree; one stray result means the coin is wrong at its edge.
    /// </summary>
    [Theory]
    [InlineData(0, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY)]
    [InlineData(-5, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY)]
    [InlineData(100, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY)]
    public void row_or_column_only_follows_the_probability_coin(int percentage, OPERATOR_COMBINATION_ROW_COLUMN_TYPE expected) =>
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(expected, OpComboInstanceUtil.getRandomRowOnlyOrColumnOnlyType(percentage)));

    [Fact]
    public void a_form_sharing_identifier_keeps_its_first_form_until_played()
    {
        var entry = new RuleIdentifierEntry(RULE_FAMILY.CIRCLE, "TEST_FORMS_OPERATOR_COMBINATION_ID", FORM_CHOICE.FIRST_UNTIL_PLAYED,
            [form("A"), form("B"), form("C")]);
        // Thirty draws that all give 0 must come before the rule is marked below, because that
        // mark changes the answer for this identifier.
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Equal(0, RuleFamilyFactory.chooseFormIndex(entry, 3)));

        // The rule borrows the entry's identifier, and marking its result is what counts as
        // playing it. chooseFormIndex receives only the entry, so the played state is kept by
        // identifier outside the rule object.
        var played = new ResultMatchOperatorCombination(null, null, null, 1, 1, null, null) { operatorCombinationId = entry.identifier };
        played.markOperatorResult(true);
        // With an even draw over three forms, 60 tries miss one of them less than once in a
        // billion runs.
        var seen = Enumerable.Range(0, 60).Select(_ => RuleFamilyFactory.chooseFormIndex(entry, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], seen.Order());

        // The copy gets an identifier that was never marked, so its spread over all three forms
        // can come only from ALWAYS_RANDOM, not from the earlier play.
        var always = entry with { formChoice = FORM_CHOICE.ALWAYS_RANDOM, identifier = "NEVER_PLAYED_OPERATOR_COMBINATION_ID" };
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 60).Select(_ => RuleFamilyFactory.chooseFormIndex(always, 3)).ToHashSet().Order());
    }

    /// <summary>A form that is never built: only the form's index is drawn.</summary>
    private static RuleForm form(string name)
    {
        // Throws if called, so the test also fails if choosing an index ever starts building the
        // form.
        static OperatorCombination never(in RuleConstructionArguments _) => throw new InvalidOperationException("not drawn");
        return RuleForm.built(name, never, name + "_RowOnly", never, name + "_ColumnOnly", never);
    }
}
