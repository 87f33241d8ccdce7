/*
 * Defines number-search stages 51 to 100 as small classes that supply a number and fill a round
 * list, then lists stages 1 to 100 as factories. A stage's rounds override appends blocks to the
 * SearchRoundList it receives, either from a round recipe paired with falling int values or
 * through loop helpers that take a count, a start and a delegate choosing the rule. The recipes
 * are functions from an int to a BaseGridCreationInfo, so one recipe serves a whole run of values.
 * Stages that differ only in rule, digit or length share an abstract base here, such as
 * LongOpeningStage, DigitExistsStage or DigitCountLoopStage. Blocks are appended in call order, so
 * reordering the add calls reorders the stage.
 */
using Tavolin.Rules.Core.Numbers;
using static Tavolin.Stages.NumberSearchRuleIds;
using static Tavolin.Stages.SearchRounds;
using G = Tavolin.Rules.Core.Numbers.PossibleNumberGenerator;
using L = Tavolin.Stages.SEARCH_LINE;
using St = Tavolin.Stages.SearchStyles;
using Z = Tavolin.Stages.GRID_SIZE;

namespace Tavolin.Stages;

/// <summary>
/// Holds one fixed rule for the whole stage, and varies only the style count, the allowed line and
/// the value from block to block.
/// </summary>
public sealed class NS_Stage_51 : NumberSearchCatalogueStage
{
    protected override int number => 51;
    /// <summary>
    /// Static, so the rule identifier can be read without creating the stage; LongOpeningStage
    /// instead makes the same member abstract, because its shared code must reach the subclass's
    /// choice.
    /// </summary>
    public static string getOperatorCombinationID() => GREATER_THAN;
    public static G getNumberGenerator() => PreSelectedNumberGenerator.DEFAULT;

    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // Three blocks of 7, 3 and 8 values make 18 entries. The style count rises before the line
        // choice changes, so a player meets one new difficulty at a time.
        r.add(rule(a, St.ONE, L.RC), 20, 25, 15, 10, 10, 10, 9).add(rule(a, St.TWO_DRAWN, L.RC), 8, 7, 6).add(rule(a, St.TWO_DRAWN, L.RND), 5, 5, 5, 5, 5, 5, 4, 3);
    }
}

/// <summary>Count stages with a long opening: one style and either line, then two styles, then drawn lines and styles.</summary>
public abstract class LongOpeningStage : NumberSearchCatalogueStage
{
    /// <summary>
    /// Read by opening and then on each call, so an override must give the same identifier
    /// throughout if the stage is to keep a single rule.
    /// </summary>
    public abstract string getOperatorCombinationID();
    public abstract G getNumberGenerator();

    /// <summary>
    /// Appends the two introductory blocks, both with the L.RC line type. It has to run before a
    /// stage adds its later blocks, since it only appends to the end of r. The two arrays set both
    /// the values and the length of their block.
    /// </summary>
    protected void opening(SearchRoundList r, int[] oneStyle, int[] twoStyles)
    {
        string a = getOperatorCombinationID();
        // getNumberGenerator is passed as a method, not called, so the recipe receives the means
        // to obtain a generator. The method is abstract, so the delegate leads to the subclass's
        // override.
        r.add(rule(a, St.ONE, L.RC, getNumberGenerator), oneStyle).add(rule(a, St.TWO_DRAWN, L.RC, getNumberGenerator), twoStyles);
    }

    /// <summary>
    /// Builds a recipe for the blocks after the opening, with the rule and generator already fixed
    /// and the line type set to L.RND. It adds nothing itself; the result must be handed to r.add
    /// together with its values.
    /// </summary>
    protected Func<int, BaseGridCreationInfo> then(St styles) => rule(getOperatorCombinationID(), styles, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_52 : LongOpeningStage
{
    protected override int number => 52;
    public override string getOperatorCombinationID() => DIGITS_OF_NUMBER;
    /// <summary>
    /// The upper argument is 10000 here, against 1000 in DigitExistsStage.
    /// </summary>
    public override G getNumberGenerator() => digit(0, 10000);

    protected override void rounds(SearchRoundList r)
    {
        // Contributes 7 + 3 = 10 values, half of the stage's 20.
        opening(r, new[] { 30, 25, 20, 15, 10, 10, 9 }, new[] { 8, 7, 6 });
        // Five single values alternate between St.ONE and St.TWO_DRAWN, then St.DRAWN takes the
        // last five, so 5 + 5 = 10 values follow the opening. The pairs at 5 and 4 show both style
        // choices at the same value before it drops.
        r.add(then(St.ONE), 5).add(then(St.TWO_DRAWN), 5).add(then(St.ONE), 4).add(then(St.TWO_DRAWN), 4).add(then(St.ONE), 3).add(then(St.DRAWN), 3, 3, 3, 2, 2);
    }
}

/// <summary>Stages 60, 61, 63 and 64: one round list, their own rule and digit range.</summary>
public abstract class DigitExistsStage : LongOpeningStage
{
    /// <summary>
    /// First argument to digit. The first-digit stages return 1, because a positive whole number
    /// written without leading zeros cannot start with 0; the last-digit stages return 0, because a
    /// number such as 120 can end with it.
    /// </summary>
    protected abstract int lowestDigit { get; }
    /// <summary>
    /// Stage 60 therefore gets digit(1, 1000) and stage 63 gets digit(0, 1000). The property is
    /// read on each call, not stored.
    /// </summary>
    public override G getNumberGenerator() => digit(lowestDigit, 1000);

    protected override void rounds(SearchRoundList r)
    {
        opening(r, new[] { 30, 25, 20, 15, 10, 9, 8 }, new[] { 7, 6, 5 });
        // Like the tail of stage 52, but the third St.ONE value is 4 instead of 3. With the 7 + 3
        // values of the opening the stage has 20. A change here reaches the four derived stages
        // together.
        r.add(then(St.ONE), 5).add(then(St.TWO_DRAWN), 5).add(then(St.ONE), 4).add(then(St.TWO_DRAWN), 4).add(then(St.ONE), 4).add(then(St.DRAWN), 3, 3, 3, 2, 2);
    }
}

public sealed class NS_Stage_53 : NumberSearchCatalogueStage
{
    protected override int number => 53;
    /// <summary>
    /// Rule choice is left to operatorLoop, so no identifier is named here; grid size and style
    /// choice are fixed for the whole stage.
    /// </summary>
    protected override void rounds(SearchRoundList r) => operatorLoop(r, 20, 13, 3, Z.SIZE_3x3, St.TWO_DRAWN);
}

public sealed class NS_Stage_54 : NumberMatchStage
{
    protected override int number => 54;
    /// <summary>
    /// Twenty values in all: five with L.RND, five with L.ROCO, then ten that switch between L.RC
    /// and L.RND. The switch is not strictly one by one, as L.RC holds two values of 4 in a row.
    /// The grid size stays 4x4 throughout, so difficulty comes from the line type and the falling
    /// value.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(match(Z.SIZE_4x4, L.RND), 10, 9, 8, 7, 6).add(match(Z.SIZE_4x4, L.ROCO), 5, 5, 5, 4, 4)
        .add(match(Z.SIZE_4x4, L.RC), 4).add(match(Z.SIZE_4x4, L.RND), 4).add(match(Z.SIZE_4x4, L.RC), 4).add(match(Z.SIZE_4x4, L.RND), 4)
        .add(match(Z.SIZE_4x4, L.RC), 4, 4).add(match(Z.SIZE_4x4, L.RND), 3).add(match(Z.SIZE_4x4, L.RC), 3).add(match(Z.SIZE_4x4, L.RND), 3)
        .add(match(Z.SIZE_4x4, L.RC), 2);
}

public sealed class NS_Stage_55 : NumberSearchCatalogueStage
{
    protected override int number => 55;
    /// <summary>
    /// The first arguments of times fall from 4 to 1 and the second ones add up to 5 + 10 + 10 + 5
    /// = 30. Stage 65 repeats the same numbers in its own copy, so an edit here does not carry
    /// over.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(4, 5), times(3, 10), times(2, 10), times(1, 5)));
}

public sealed class NS_Stage_56 : NumberSearchCatalogueStage
{
    protected override int number => 56;
    public static G getNumberGenerator() => PreSelectedNumberGenerator.DEFAULT;
    /// <summary>
    /// The lambda defers the choice between the two identifiers. Passing the result of coin
    /// directly would draw once and fix one rule for the whole loop.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 20, 14, 3, () => coin(LESS_THAN, GREATER_THAN), St.DRAWN, L.RND);
}

public sealed class NS_Stage_57 : MultiplesStage
{
    protected override int number => 57;
    /// <summary>
    /// The number source is the inherited getNumberGenerator, handed over as a delegate in the last
    /// argument.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 20, 12, 4, () => coin(MULTIPLES, NON_MULTIPLES), St.DRAWN, L.RND, getNumberGenerator);
}

/// <summary>Loops over the three digit-count rules, each round with a new digit source from 0 to 10000.</summary>
public abstract class DigitCountLoopStage : NumberSearchCatalogueStage
{
    /// <summary>
    /// Draws a digit from 0 to 9, as the upper bound of range is excluded, and builds a new
    /// generator around it. Two calls can therefore return generators for different digits. The
    /// draw advances the shared random source.
    /// </summary>
    public static G getNumberGenerator(int startNumber) => new DigitContainingNumberGenerator(Engine.RandomSource.shared.range(0, 10), startNumber, 10000, 0);

    /// <summary>
    /// Fixes what the derived stages have in common and leaves them only count and start. The
    /// lambda around getNumberGenerator(0) supplies its argument and delays the digit draw until
    /// loop asks for it; a generator built here once would keep one digit for the whole stage.
    /// Returns the list from loop so calls can be chained.
    /// </summary>
    protected static SearchRoundList digitLoop(SearchRoundList r, int count, int start) =>
        loop(r, count, start, 3, () => pick(SPECIFIC_DIGIT, TOTAL_DIGITS, DIGITS_OF_NUMBER), St.DRAWN, L.RND, () => getNumberGenerator(0));
}

public sealed class NS_Stage_58 : DigitCountLoopStage
{
    protected override int number => 58;
    /// <summary>
    /// Count 20 and start 13; stages 78 and 94 use the same loop with 25 and 16, and 25 and 15.
    /// </summary>
    protected override void rounds(SearchRoundList r) => digitLoop(r, 20, 13);
}

public sealed class NS_Stage_59 : NumberSearchCatalogueStage
{
    protected override int number => 59;
    /// <summary>
    /// Same arguments as stage 70, kept as a separate copy.
    /// </summary>
    protected override void rounds(SearchRoundList r) => operatorLoop(r, 20, 5, 2, Z.SIZE_2x2, St.ONE);
}

public sealed class NS_Stage_60 : DigitExistsStage
{
    protected override int number => 60;
    protected override int lowestDigit => 1;
    public override string getOperatorCombinationID() => FIRST_DIGIT;
}

public sealed class NS_Stage_61 : DigitExistsStage
{
    protected override int number => 61;
    protected override int lowestDigit => 1;
    /// <summary>
    /// Shares digit range and round list with stage 60; only the rule identifier differs.
    /// </summary>
    public override string getOperatorCombinationID() => FIRST_DIGIT_NOT;
}

public sealed class NS_Stage_62 : NumberSearchCatalogueStage
{
    protected override int number => 62;
    /// <summary>
    /// The second arguments add up to 5 + 5 + 13 + 7 = 30. Stage 76 also reaches 30, but moves one
    /// from the 3 group to the 2 group.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(times(5, 5), times(4, 5), times(3, 13), times(2, 7)));
}

public sealed class NS_Stage_63 : DigitExistsStage
{
    protected override int number => 63;
    protected override int lowestDigit => 0;
    public override string getOperatorCombinationID() => LAST_DIGIT;
}

public sealed class NS_Stage_64 : DigitExistsStage
{
    protected override int number => 64;
    protected override int lowestDigit => 0;
    public override string getOperatorCombinationID() => LAST_DIGIT_NOT;
}

public sealed class NS_Stage_65 : NumberSearchCatalogueStage
{
    protected override int number => 65;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(4, 5), times(3, 10), times(2, 10), times(1, 5)));
}

public sealed class NS_Stage_66 : OddEvenStage
{
    protected override int number => 66;
    /// <summary>
    /// Both identifiers are count rules; ODD_EVEN joins them only in stages 85 and 93, which need
    /// pick because coin is used for two choices.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 20, 18, 4, () => coin(EVEN_COUNT, ODD_COUNT), St.TWO_DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_67 : NumberSearchCatalogueStage
{
    protected override int number => 67;
    public static G getNumberGenerator() => digit(1, 1000);
    /// <summary>
    /// Mixes the rules that stages 60 and 61 teach separately, with the same digit(1, 1000) source.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 18, 15, 2, () => coin(FIRST_DIGIT, FIRST_DIGIT_NOT), St.DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_68 : NumberSearchCatalogueStage
{
    protected override int number => 68;
    public static G getNumberGenerator() => digit(0, 1000);
    /// <summary>
    /// Mixes the rules of stages 63 and 64, and keeps their lower digit argument of 0.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 20, 15, 3, () => coin(LAST_DIGIT, LAST_DIGIT_NOT), St.DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_69 : NumberSearchCatalogueStage
{
    protected override int number => 69;
    protected override void rounds(SearchRoundList r) => loop(r, 20, 15, 4, () => pick(MIN_NUMBER, MAX_NUMBER, MIN_MAX_NUMBER), St.ONE, L.RND);
}

public sealed class NS_Stage_70 : NumberSearchCatalogueStage
{
    protected override int number => 70;
    protected override void rounds(SearchRoundList r) => operatorLoop(r, 20, 5, 2, Z.SIZE_2x2, St.ONE);
}

public sealed class NS_Stage_71 : NumberSearchCatalogueStage
{
    protected override int number => 71;
    protected override void rounds(SearchRoundList r) => loop(r, 20, 10, 3, () => coin(EMPTY_BLOCKS, NON_EMPTY_BLOCKS), St.DRAWN, L.RND);
}

public sealed class NS_Stage_72 : NumberSearchCatalogueStage
{
    protected override int number => 72;
    /// <summary>
    /// One source serves first-digit and last-digit rules alike, so the lower argument is 1, the
    /// value the first-digit stages use.
    /// </summary>
    public static G getNumberGenerator() => digit(1, 1000);
    protected override void rounds(SearchRoundList r) =>
        loop(r, 20, 16, 3, () => pick(FIRST_DIGIT, FIRST_DIGIT_NOT, LAST_DIGIT, LAST_DIGIT_NOT), St.DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_73 : OneToNineStage
{
    protected override int number => 73;
    public static string getOperatorCombinationID() => ASC_DESC;
    /// <summary>
    /// seconds accepts a plain array beside the times groups, which spares a times call for values
    /// that occur once, here 8, 7 and 6.
    /// </summary>
    protected override void rounds(SearchRoundList r) =>
        r.add(ordered(getOperatorCombinationID(), L.RND), seconds(new[] { 8, 7, 6 }, times(5, 3), times(4, 5), times(3, 5), times(2, 4)));
}

public sealed class NS_Stage_74 : OneToNineStage
{
    protected override int number => 74;
    public static string getOperatorCombinationID() => FIRST_DIGIT_ASC_DESC;
    /// <summary>
    /// The first block spells out its steep fall from 60 to 10 with L.RC; the second switches to
    /// L.RND and continues from 9 downwards.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(ordered(getOperatorCombinationID(), L.RC), 60, 30, 20, 15, 10)
        .add(ordered(getOperatorCombinationID(), L.RND), seconds(new[] { 9, 8, 7, 6 }, times(5, 3), times(4, 3), times(3, 2)));
}

public sealed class NS_Stage_75 : NumberSearchCatalogueStage
{
    protected override int number => 75;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(4, 5), times(3, 15), times(2, 15), times(1, 5)));
}

public sealed class NS_Stage_76 : NumberSearchCatalogueStage
{
    protected override int number => 76;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(times(5, 5), times(4, 5), times(3, 12), times(2, 8)));
}

public sealed class NS_Stage_77 : OneToNineStage
{
    protected override int number => 77;
    /// <summary>
    /// Combines the rules introduced alone in stages 73 and 74.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 20, 18, 3, () => coin(ASC_DESC, FIRST_DIGIT_ASC_DESC), St.ONE, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_78 : DigitCountLoopStage
{
    protected override int number => 78;
    protected override void rounds(SearchRoundList r) => digitLoop(r, 25, 16);
}

public sealed class NS_Stage_79 : NumberSearchCatalogueStage
{
    protected override int number => 79;
    public static G getNumberGenerator() => PreSelectedNumberGenerator.DEFAULT;
    protected override void rounds(SearchRoundList r) => loop(r, 25, 17, 3, () => coin(LESS_THAN, GREATER_THAN), St.DRAWN, L.RND);
}

public sealed class NS_Stage_80 : OddEvenStage
{
    protected override int number => 80;
    public static string getOperatorCombinationID() => ODD_EVEN;

    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // Twenty values in which the style choice alternates for the first ten, from 45 down to 5.
        // The first four use L.RC and the rest L.RND. St.TWO appears only with L.RC; after that
        // St.TWO_DRAWN replaces it. The last ten values come in two runs of five, St.DRAWN and
        // then St.TWO_DRAWN.
        r.add(counted(a, St.ONE, L.RC), 45).add(counted(a, St.TWO, L.RC), 30).add(counted(a, St.ONE, L.RC), 25).add(counted(a, St.TWO, L.RC), 20)
            .add(counted(a, St.ONE, L.RND), 15).add(counted(a, St.TWO_DRAWN, L.RND), 10).add(counted(a, St.ONE, L.RND), 9).add(counted(a, St.TWO_DRAWN, L.RND), 8)
            .add(counted(a, St.ONE, L.RND), 7).add(counted(a, St.TWO_DRAWN, L.RND), 5).add(counted(a, St.DRAWN, L.RND), 5, 5, 4, 4, 4)
            .add(counted(a, St.TWO_DRAWN, L.RND), 4, 4, 4, 3, 3);
    }
}

public sealed class NS_Stage_81 : OddEvenStage
{
    protected override int number => 81;
    /// <summary>
    /// Stage 66 with a count of 25 instead of 20 and a start of 21 instead of 18.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 25, 21, 4, () => coin(EVEN_COUNT, ODD_COUNT), St.TWO_DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_82 : NumberSearchCatalogueStage
{
    protected override int number => 82;
    protected override void rounds(SearchRoundList r) => loop(r, 25, 18, 4, () => coin(POSITIVE, NEGATIVE), St.DRAWN, L.RND);
}

public sealed class NS_Stage_83 : NumberSearchCatalogueStage
{
    protected override int number => 83;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(4, 5), times(3, 15), times(2, 15), times(1, 5)));
}

public sealed class NS_Stage_84 : NumberMatchStage
{
    protected override int number => 84;

    protected override void rounds(SearchRoundList r)
    {
        // The first ten values, five per line type; the loop below adds the other fifteen.
        r.add(match(Z.SIZE_4x4, L.RND), 10, 9, 8, 7, 6).add(match(Z.SIZE_4x4, L.ROCO), 5, 5, 5, 5, 5);
        // Five 4s, seven 3s and three 2s. The array length alone sets how many entries the loop
        // adds.
        int[] tail = { 4, 4, 4, 4, 4, 3, 3, 3, 3, 3, 3, 3, 2, 2, 2 };
        // Adds one value per call because the line type changes each time: even indexes take L.RC
        // and odd ones L.RND. Index 0 gives L.RC with 4, index 5 gives L.RND with the first 3, and
        // index 14 ends on L.RC with 2. That makes 8 L.RC and 7 L.RND entries.
        for (int i = 0; i < tail.Length; i++) r.add(match(Z.SIZE_4x4, i % 2 == 0 ? L.RC : L.RND), tail[i]);
    }
}

public sealed class NS_Stage_85 : OddEvenStage
{
    protected override int number => 85;
    protected override void rounds(SearchRoundList r) => loop(r, 20, 13, 3, () => pick(EVEN_COUNT, ODD_COUNT, ODD_EVEN), St.DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_86 : NumberSearchCatalogueStage
{
    protected override int number => 86;
    protected override void rounds(SearchRoundList r) => loop(r, 25, 12, 3, () => coin(EMPTY_BLOCKS, NON_EMPTY_BLOCKS), St.DRAWN, L.RND);
}

public sealed class NS_Stage_87 : MultiplesStage
{
    protected override int number => 87;
    protected override void rounds(SearchRoundList r) => loop(r, 25, 14, 4, () => coin(MULTIPLES, NON_MULTIPLES), St.DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_88 : NumberSearchCatalogueStage
{
    protected override int number => 88;
    /// <summary>
    /// Splits at the value 3: the first block ends with times(3, 10) and the second starts with
    /// times(3, 12), so the style choice changes while the value stays level. The second arguments
    /// total 20 + 20 = 40.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(times(5, 5), times(4, 5), times(3, 10)))
        .add(res(Z.SIZE_3x3, St.DRAWN), seconds(times(3, 12), times(2, 8)));
}

public sealed class NS_Stage_89 : OneToNineStage
{
    protected override int number => 89;
    protected override void rounds(SearchRoundList r) => loop(r, 25, 20, 3, () => coin(ASC_DESC, FIRST_DIGIT_ASC_DESC), St.ONE, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_90 : NumberSearchCatalogueStage
{
    protected override int number => 90;
    /// <summary>
    /// Same numbers and rules as stage 82, with St.TWO_DRAWN in place of St.DRAWN.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 25, 18, 4, () => coin(POSITIVE, NEGATIVE), St.TWO_DRAWN, L.RND);
}

public sealed class NS_Stage_91 : NumberSearchCatalogueStage
{
    protected override int number => 91;
    protected override void rounds(SearchRoundList r) => loop(r, 25, 15, 4, () => pick(MIN_NUMBER, MAX_NUMBER, MIN_MAX_NUMBER), St.ONE, L.RND);
}

public sealed class NS_Stage_92 : NumberSearchCatalogueStage
{
    protected override int number => 92;
    /// <summary>
    /// Takes only two numbers, with no grid size or style argument, unlike operatorLoop; stage 98
    /// calls it with 40 and 20.
    /// </summary>
    protected override void rounds(SearchRoundList r) => operatorLoopMixedGrids(r, 30, 10);
}

public sealed class NS_Stage_93 : OddEvenStage
{
    protected override int number => 93;
    protected override void rounds(SearchRoundList r) => loop(r, 25, 18, 3, () => pick(EVEN_COUNT, ODD_COUNT, ODD_EVEN), St.DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_94 : DigitCountLoopStage
{
    protected override int number => 94;
    protected override void rounds(SearchRoundList r) => digitLoop(r, 25, 15);
}

public sealed class NS_Stage_95 : NumberSearchCatalogueStage
{
    protected override int number => 95;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(4, 5), times(3, 15), times(2, 12), times(1, 8)));
}

public sealed class NS_Stage_96 : NumberSearchCatalogueStage
{
    protected override int number => 96;
    public static G getNumberGenerator() => PreSelectedNumberGenerator.DEFAULT;
    protected override void rounds(SearchRoundList r) => loop(r, 25, 15, 3, () => coin(LESS_THAN, GREATER_THAN), St.DRAWN, L.RND);
}

public sealed class NS_Stage_97 : NumberSearchCatalogueStage
{
    protected override int number => 97;
    public static G getNumberGenerator() => digit(1, 1000);
    protected override void rounds(SearchRoundList r) =>
        loop(r, 30, 23, 3, () => pick(FIRST_DIGIT, FIRST_DIGIT_NOT, LAST_DIGIT, LAST_DIGIT_NOT), St.DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_98 : NumberSearchCatalogueStage
{
    protected override int number => 98;
    protected override void rounds(SearchRoundList r) => operatorLoopMixedGrids(r, 40, 20);
}

public sealed class NS_Stage_99 : NumberSearchCatalogueStage
{
    protected override int number => 99;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(4, 5), times(3, 25), times(2, 10), times(1, 10)));
}

public sealed class NS_Stage_100 : NumberSearchCatalogueStage
{
    protected override int number => 100;
    /// <summary>
    /// Opens with the same block as stage 88, then runs longer: the second arguments total 20 + 30
    /// = 50, and the last group, times(1, 1), is the only one in the stage whose first argument is
    /// 1.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(times(5, 5), times(4, 5), times(3, 10)))
        .add(res(Z.SIZE_3x3, St.DRAWN), seconds(times(3, 15), times(2, 14), times(1, 1)));
}

/// <summary>The 100 number-search stages in play order.</summary>
public static class NumberSearchCatalogue
{
    /// <summary>
    /// Position decides play order: index i creates stage i + 1, so index 50 gives NS_Stage_51,
    /// whose number is 51. Keep the position and the number property in step when inserting or
    /// moving an entry. The list holds factories, so no stage is built when the list is
    /// initialised, and each call returns a new instance. A stage class needs a parameterless
    /// constructor to be listed this way.
    /// </summary>
    public static readonly IReadOnlyList<Func<IStage>> stages = new Func<IStage>[]
    {
        () => new NS_Stage_1(), () => new NS_Stage_2(), () => new NS_Stage_3(), () => new NS_Stage_4(), () => new NS_Stage_5(),
        () => new NS_Stage_6(), () => new NS_Stage_7(), () => new NS_Stage_8(), () => new NS_Stage_9(), () => new NS_Stage_10(),
        () => new NS_Stage_11(), () => new NS_Stage_12(), () => new NS_Stage_13(), () => new NS_Stage_14(), () => new NS_Stage_15(),
        () => new NS_Stage_16(), () => new NS_Stage_17(), () => new NS_Stage_18(), () => new NS_Stage_19(), () => new NS_Stage_20(),
        () => new NS_Stage_21(), () => new NS_Stage_22(), () => new NS_Stage_23(), () => new NS_Stage_24(), () => new NS_Stage_25(),
        () => new NS_Stage_26(), () => new NS_Stage_27(), () => new NS_Stage_28(), () => new NS_Stage_29(), () => new NS_Stage_30(),
        () => new NS_Stage_31(), () => new NS_Stage_32(), () => new NS_Stage_33(), () => new NS_Stage_34(), () => new NS_Stage_35(),
        () => new NS_Stage_36(), () => new NS_Stage_37(), () => new NS_Stage_38(), () => new NS_Stage_39(), () => new NS_Stage_40(),
        () => new NS_Stage_41(), () => new NS_Stage_42(), () => new NS_Stage_43(), () => new NS_Stage_44(), () => new NS_Stage_45(),
        () => new NS_Stage_46(), () => new NS_Stage_47(), () => new NS_Stage_48(), () => new NS_Stage_49(), () => new NS_Stage_50(),
        () => new NS_Stage_51(), () => new NS_Stage_52(), () => new NS_Stage_53(), () => new NS_Stage_54(), () => new NS_Stage_55(),
        () => new NS_Stage_56(), () => new NS_Stage_57(), () => new NS_Stage_58(), () => new NS_Stage_59(), () => new NS_Stage_60(),
        () => new NS_Stage_61(), () => new NS_Stage_62(), () => new NS_Stage_63(), () => new NS_Stage_64(), () => new NS_Stage_65(),
        () => new NS_Stage_66(), () => new NS_Stage_67(), () => new NS_Stage_68(), () => new NS_Stage_69(), () => new NS_Stage_70(),
        () => new NS_Stage_71(), () => new NS_Stage_72(), () => new NS_Stage_73(), () => new NS_Stage_74(), () => new NS_Stage_75(),
        () => new NS_Stage_76(), () => new NS_Stage_77(), () => new NS_Stage_78(), () => new NS_Stage_79(), () => new NS_Stage_80(),
        () => new NS_Stage_81(), () => new NS_Stage_82(), () => new NS_Stage_83(), () => new NS_Stage_84(), () => new NS_Stage_85(),
        () => new NS_Stage_86(), () => new NS_Stage_87(), () => new NS_Stage_88(), () => new NS_Stage_89(), () => new NS_Stage_90(),
        () => new NS_Stage_91(), () => new NS_Stage_92(), () => new NS_Stage_93(), () => new NS_Stage_94(), () => new NS_Stage_95(),
        () => new NS_Stage_96(), () => new NS_Stage_97(), () => new NS_Stage_98(), () => new NS_Stage_99(), () => new NS_Stage_100(),
    };
}
