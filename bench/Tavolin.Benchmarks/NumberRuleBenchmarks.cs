/*
 * Measures number rules by pairing, for each case, a rule with a number generator and putting both
 * in one grid request. Setup makes that pair, then runs the request once and keeps the resulting
 * grid. The generation bench repeats the same request, while the swipe bench asks the rule about
 * the kept grid. The nested rule class turns a case into data: an operator factory, a parameter
 * array and a draw function that picks the numbers.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// One 4x4 round of a 2-style number rule on the numeric template, through the grid request as the
/// game flow asks for it (generator draw, grid, correct line, expected results, zero handling), and
/// one swipe check of a row of that round. The first five cases count even numbers with numbers
/// from each generator; the last five put each operator family on the sides, with numbers from a
/// general generator over 1..99.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class NumberRuleBenchmarks
{
    /// <summary>
    /// Each member is run against both benches and needs its own arm in setUp: the discard arm
    /// there serves OPERATORS_MIN_MAX, so a new member without an arm would be measured as that
    /// case.
    /// </summary>
    public enum CASE
    {
        GENERATOR_GENERAL,
        GENERATOR_PRESELECTED,
        GENERATOR_ODD_EVEN,
        GENERATOR_MULTIPLE_CONFUSING,
        GENERATOR_DIGIT_CONTAINING,
        OPERATORS_PROPERTY_CHAIN,
        OPERATORS_ORDER,
        OPERATORS_COMPARISON,
        OPERATORS_MULTIPLE,
        OPERATORS_MIN_MAX,
    }

    [ParamsAllValues]
    public CASE family { get; set; }

    private HeadlessHost _host = null!;
    private GridCreationInfo _request = null!;
    private BenchRule _rule = null!;
    /// <summary>
    /// Written only by setUp. The generation bench returns its grids without storing them here, so
    /// the swipe bench checks the same round on each call.
    /// </summary>
    private GridBlockUIContentInfoHolder[,] _grid = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameHost.openGame(_host.runner);

        // Serves the first case and all the operator cases. In the arms below, draw function and
        // generator belong together: several draws cast the generator to a narrower interface, so
        // a mismatched pair fails with an InvalidCastException once numbers are drawn.
        var general = new GeneralNumberGenerator(1, 99, 20);
        (BenchRule rule, PossibleNumberGenerator generator) pick = family switch
        {
            CASE.GENERATOR_GENERAL => (BenchRule.evenCount((g, n) => g.generateRandomNumbers(n)), general),
            CASE.GENERATOR_PRESELECTED => (BenchRule.evenCount((g, n) => ((IOddEvenNumberGenerator)g).generateRandomOddEvenNumbers(n)),
                new PreSelectedNumberGenerator(new[] { 3, 8, 12, 15, 21, 24, 30, 33, 47, 52, 61, 64, 70, 85, 92, 99 }, 30)),
            CASE.GENERATOR_ODD_EVEN => (BenchRule.evenCount((g, n) => g.generateRandomNumbers(n)), new OddEvenNumberGenerator(1, 99, 20, NUMBER_TYPE.MIXED_ODD_EVEN)),
            CASE.GENERATOR_MULTIPLE_CONFUSING => (BenchRule.evenCount(confusingMix), new MultipleNumberGenerator(1, 99, 20, 4)),
            CASE.GENERATOR_DIGIT_CONTAINING => (BenchRule.evenCount(digitMix), new DigitContainingNumberGenerator(3, 1, 999, 20)),
            CASE.OPERATORS_PROPERTY_CHAIN => (new BenchRule(() => new FirstDigitOperator(new OddEvenCheckOperator(new MatchCountOperator(2), 1), 0),
                new BaseOperatorCombinationAdditionalInfo[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo(1) }, plainDraw), general),
            CASE.OPERATORS_ORDER => (new BenchRule(() => new NumbersOrderOperator(null, 0, false), null, plainDraw) { keepZeroResults = true }, general),
            CASE.OPERATORS_COMPARISON => (new BenchRule(() => new LessThanGreaterThanOperator(new MatchCountOperator(1), 0),
                new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(50), new NumericIntOperatorComboAdditionInfo((int)NUMBER_STATUS.LESS_THAN) }, plainDraw), general),
            CASE.OPERATORS_MULTIPLE => (new BenchRule(() => new MultipleCheckOperator(0), new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(3) }, plainDraw) { keepZeroResults = true }, general),
            _ => (new BenchRule(() => new MinMaxWholeGridOperator(0), null, plainDraw) { keepZeroResults = true }, general),
        };
        _rule = pick.rule;
        _request = new GridCreationInfo
        {
            probableGridSize = new Vector2(4, 4),
            probableNumberGenerator = pick.generator,
            operatorCombination = _rule,
            gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
        };
        // Makes the grid for the swipe bench and also runs the whole path once before measuring,
        // so a case that cannot produce a round can fail here.
        _grid = _request.getGridBlockInfoObjects(true);
    }

    private static int[] plainDraw(PossibleNumberGenerator generator, int count) => generator.generateRandomNumbers(count);

    /// <summary>
    /// Fills the first half with multiples and the rest with non-multiples. The second part takes
    /// count - count / 2, so an odd count is still covered: 16 splits into 8 and 8, 5 into 2 and 3.
    /// </summary>
    private static int[] confusingMix(PossibleNumberGenerator generator, int count)
    {
        var multiples = (IMultipleNumberGenerator)generator;
        var numbers = new int[count];
        multiples.getConfusingMultiplesOfNumber(count / 2).CopyTo(numbers, 0);
        multiples.getConfusingNonMultiplesOfNumber(count - count / 2).CopyTo(numbers, count / 2);
        return numbers;
    }

    /// <summary>
    /// Splits the count as confusingMix does. When the generator returns null for a half, its plain
    /// random draw fills that half instead.
    /// </summary>
    private static int[] digitMix(PossibleNumberGenerator generator, int count)
    {
        var digits = (IDigitContainingNumberGenerator)generator;
        var numbers = new int[count];
        (digits.getFirstDigitContainingNumbersWithNumDigits(count / 2, 2) ?? generator.generateRandomNumbers(count / 2)).CopyTo(numbers, 0);
        (digits.getNonFirstDigitContainingNumbers(count - count / 2) ?? generator.generateRandomNumbers(count - count / 2)).CopyTo(numbers, count / 2);
        return numbers;
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    /// <summary>
    /// The grid is returned so that BenchmarkDotNet consumes it and the work cannot be optimised
    /// away.
    /// </summary>
    [Benchmark]
    public GridBlockUIContentInfoHolder[,] generate4x4Round() => _request.getGridBlockInfoObjects(true);

    /// <summary>
    /// Whether the row matches depends on the round drawn; true and false are equally valid here.
    /// </summary>
    [Benchmark]
    public bool swipeCheck4x4Row() => _rule.isMatchConditionAchieved(_grid, 1, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.RIGHT_TO_LEFT);

    /// <summary>A 2-style template rule with one operator object per side and a fixed parameter array.</summary>
    private sealed class BenchRule : BaseAbstractNumericOperatorCombinationTemplate
    {
        /// <summary>
        /// Null for rules whose operators are given no parameters. Otherwise the entries line up
        /// with the numbers passed to the operators: the chain of 0, 1 and 2 has three entries.
        /// </summary>
        private readonly BaseOperatorCombinationAdditionalInfo[]? _parameters;
        private readonly Func<PossibleNumberGenerator, int, int[]> _draw;

        /// <summary>
        /// Set by an object initialiser, which runs after the constructor, so it must be in place
        /// before a round is requested.
        /// </summary>
        public bool keepZeroResults;

        /// <summary>
        /// Calls the factory once per side, so the four sides never share an operator object or the
        /// operators nested in it.
        /// </summary>
        public BenchRule(Func<IOperator> makeOperator, BaseOperatorCombinationAdditionalInfo[]? parameters, Func<PossibleNumberGenerator, int, int[]> draw) : base(2, 2)
        {
            leftOperator = makeOperator();
            rightOperator = makeOperator();
            topOperator = makeOperator();
            bottomOperator = makeOperator();
            _parameters = parameters;
            _draw = draw;
        }

        /// <summary>
        /// OddEvenCheckOperator takes 0 and its inner MatchCountOperator 1, matching an array of an
        /// empty entry followed by EVEN. Only the draw differs between the cases that use this.
        /// </summary>
        public static BenchRule evenCount(Func<PossibleNumberGenerator, int, int[]> draw) =>
            new(() => new OddEvenCheckOperator(new MatchCountOperator(1), 0),
                new BaseOperatorCombinationAdditionalInfo[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo((int)NUMBER_TYPE.EVEN) }, draw);

        protected override string declaredOperatorCombinationID => "BENCH_NUMBER_OPERATOR_COMBINATION_ID";

        public override string getRuleText() => "";

        /// <summary>
        /// Draws one number per cell, 16 for a 4x4 grid. The generator in use must already be set,
        /// as the null-forgiving mark checks nothing at run time.
        /// </summary>
        public override int[] generateNumbers(int numRows, int numColumns) => _draw(numberGeneratorInUse!, numRows * numColumns);

        // Order, multiple and min-max codes include 0 as a meaningful status, as their rules keep it.
        public override void setNeedsToRemoveZeroCountResultsMatch()
        {
            if (keepZeroResults) needsToRemoveZeroCountResultsMatch = false;
            else base.setNeedsToRemoveZeroCountResultsMatch();
        }

        /// <summary>
        /// Ignores the selection and hands out the same array each time, so a caller that wrote to
        /// it would change later answers.
        /// </summary>
        public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) => _parameters;

        public override SceneObject? instantiateRuleDisplayGameObject() => null;

        /// <summary>
        /// Equals the grid size setUp requests; change the two together.
        /// </summary>
        public override Vector2 getMaxRowColumnLimit() => new(4, 4);
    }
}
