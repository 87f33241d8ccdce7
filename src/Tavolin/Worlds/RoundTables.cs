/*
 * Holds the rounds of the 98-round and 100-round worlds as plain data, separate from the code that
 * builds grids. A decider fetches a row, by list position for the 98 rounds and by round number
 * for the 100, and drawChoice picks one of its choices.
 * Round98_WorldGridCreationCombinationsDecider.buildRecord then turns that choice into a grid
 * record, making the remaining draws for styles, lines and digits. The rows are built once during
 * static initialization and shared by all grids, so they must stay unchanged, and the lookup by
 * round depends on being declared after the table it indexes.
 */
using System.Collections.Frozen;
using Tavolin.Engine;
using Tavolin.Stages;
using static Tavolin.Stages.GRID_SIZE;
using static Tavolin.Worlds.RoundStyles;
using static Tavolin.Worlds.RoundResultStyles;
using static Tavolin.Worlds.RoundRestriction;

namespace Tavolin.Worlds;

/// <summary>What a round record is: a non-number rule, or a number rule with its number source.</summary>
public enum RoundRecordKind
{
    /// <summary>
    /// buildRecord returns from its shape branch before it looks at the number source, which is why
    /// the S helper can leave numbers null for this kind.
    /// </summary>
    SHAPE,
    /// <summary>
    /// buildRecord tests only for SHAPE and treats anything else as a number rule, so a further
    /// kind added here would be built as a number record until that method learns about it. A null
    /// source falls back to RoundNumbers.DEFAULT there.
    /// </summary>
    NUMBER,
}

/// <summary>Colour styles of a round's grid: one, two, or one or two drawn.</summary>
public enum RoundStyles
{
    /// <summary>
    /// The numeric value matters: buildRecord casts the member to int and uses it as the style
    /// count, so this must stay 1. The tables pair it with R_ONE, since a grid of one style can
    /// only be judged by one.
    /// </summary>
    ONE = 1,
    /// <summary>
    /// Cast to the count 2 in the same way. Paired with R_TWO the answer is judged by exactly two
    /// styles; paired with R_DRAWN, as in round 5 of the 100, the grid has two styles but the
    /// answer may be judged by one.
    /// </summary>
    TWO = 2,
    /// <summary>
    /// A marker and not a count: buildRecord checks for it before the cast and calls
    /// getRandomColorStylesCount, which gives 1 or 2. If it reached the cast, the record would ask
    /// for a grid of 0 styles.
    /// </summary>
    ONE_OR_TWO = 0,
}

/// <summary>Styles the answer is judged by: one, two (never more than the grid has), drawn from 1 to the styles, or all of them.</summary>
public enum RoundResultStyles
{
    /// <summary>
    /// Becomes a fixed 1 in buildRecord, whatever number of styles the grid has.
    /// </summary>
    R_ONE,
    /// <summary>
    /// Becomes Math.Min(2, styles), worked out after the grid's own style draw. Round 9 of the 98
    /// uses ONE_OR_TWO: if the grid drew 2 styles the result is 2, if it drew 1 the result is 1.
    /// </summary>
    R_TWO,
    /// <summary>
    /// Has no arm of its own in buildRecord's switch and ends up as null, which selects the builder
    /// overload without a result count and leaves the draw to the record type. A new member without
    /// an arm would behave like this one.
    /// </summary>
    R_DRAWN,
    /// <summary>
    /// Copies the grid's style count after it is drawn. While grids have one or two styles this
    /// gives the same numbers as R_TWO (1 gives 1, 2 gives 2); the two would part only if a grid
    /// could have three.
    /// </summary>
    R_SAME,
}

/// <summary>Lines a round allows: either, a random restriction (a quarter row-only, a quarter column-only), or row-only or column-only.</summary>
public enum RoundRestriction
{
    /// <summary>
    /// Maps straight to ROW_OR_COLUMN with no draw, so each grid of the round accepts both kinds of
    /// line.
    /// </summary>
    EITHER,
    /// <summary>
    /// Drawn again for each record through getRandomOperatorCombinationRowColumnType. With a
    /// quarter for each single direction, half of the grids still accept either line, so two grids
    /// of the same round can differ in what they allow.
    /// </summary>
    RANDOM,
    /// <summary>
    /// Reaches the default arm of restrictionOf, which draws one of the two single directions with
    /// the argument 50. Don't confuse it with the rule type's ROW_OR_COLUMN, which means both lines
    /// and is what EITHER maps to. Round 7 of the 98 is the one row that uses it.
    /// </summary>
    ROW_OR_COLUMN_ONLY,
}

/// <summary>The number source of a number round: the shared default, a new source over a fixed set, or a digit source over a range.</summary>
public sealed class RoundNumbers
{
    /// <summary>
    /// Recognized by identity, not by content, so this one instance must be used wherever the
    /// default is meant. It maps to the shared PreSelectedNumberGenerator.DEFAULT, whereas a set or
    /// digit source gets a new generator for each record. Its null and -1 only keep it from looking
    /// like another source.
    /// </summary>
    public static readonly RoundNumbers DEFAULT = new(null, -1, 0, 0);

    /// <summary>The set's numbers; null for the default and digit sources.</summary>
    public readonly int[]? numbers;

    /// <summary>The least digit a digit source draws (to 9); -1 for the other sources.</summary>
    public readonly int firstDigit;

    /// <summary>
    /// Start of the range handed to the digit generator. It has meaning only when isDigitSource is
    /// true; the 0 stored for the default and for sets is a filler and not a lower limit on their
    /// numbers.
    /// </summary>
    public readonly int minNumber;
    /// <summary>
    /// End of the digit generator's range, passed on unchanged, and likewise a filler 0 for the
    /// other sources. In digit(1, 1, 1000) the first 1 is the least digit, while the second 1 and
    /// the 1000 are the range.
    /// </summary>
    public readonly int maxNumber;

    /// <summary>
    /// Private so that instances come only from DEFAULT, set and digit, which keeps the three forms
    /// apart: neither numbers nor digit, numbers only, or digit only. No argument is checked here,
    /// so callers keep the rules: firstDigit of a digit source must be 0 to 9, because a negative
    /// value reads as no digit source and 10 or more leaves nothing to draw below the exclusive
    /// bound of 10 in getDigitContainingNumberGenerator.
    /// </summary>
    private RoundNumbers(int[]? numbers, int firstDigit, int minNumber, int maxNumber)
    {
        // Keeps the caller's array without copying it. The same array feeds a new generator each
        // time the row is played, and readonly protects the field but not the elements, so
        // changing an element would alter the round for later grids.
        this.numbers = numbers;
        // Doubles as the tag that tells the forms apart, so the value for non-digit sources has to
        // be negative: 0 is a real first digit.
        this.firstDigit = firstDigit;
        this.minNumber = minNumber;
        this.maxNumber = maxNumber;
    }

    /// <summary>A new source over exactly these numbers, repeat probability 0, for every grid.</summary>
    public static RoundNumbers set(params int[] numbers) => new(numbers, -1, 0, 0);

    /// <summary>A new digit source over min to max whose digit is drawn from <paramref name="firstDigit"/> to 9.</summary>
    public static RoundNumbers digit(int firstDigit, int minNumber, int maxNumber) => new(null, firstDigit, minNumber, maxNumber);

    /// <summary>
    /// Compares references, so an object with equal fields would not count as the default.
    /// numberSourceOf would then pass it by both tests and hand its null numbers to
    /// getNumberGenerator.
    /// </summary>
    public bool isDefault => ReferenceEquals(this, DEFAULT);
    /// <summary>
    /// The comparison includes 0 because digit(0, 0, 1000) is a digit source whose digit may be 0;
    /// testing for more than 0 would send it down the set path with null numbers.
    /// </summary>
    public bool isDigitSource => firstDigit >= 0;

    /// <summary>
    /// Tests the forms in the same order as numberSourceOf. The last branch can rely on numbers
    /// being present, because an instance that is neither the default nor a digit source was made
    /// by set. Results look like "default", "digit 0-9, 0 to 1000" or "{1, 3, 5}". The text also
    /// appears when a RoundChoice is printed, since a record's generated ToString prints its
    /// members.
    /// </summary>
    public override string ToString() =>
        isDefault ? "default" : isDigitSource ? $"digit {firstDigit}-9, {minNumber} to {maxNumber}" : "{" + string.Join(", ", numbers!) + "}";
}

/// <summary>One possible record of a round: the rule's stem and how its record is built.</summary>
public sealed record RoundChoice(string stem, RoundRecordKind kind, GRID_SIZE size, RoundStyles styles, RoundResultStyles resultStyles, RoundRestriction restriction, RoundNumbers? numbers)
{
    /// <summary>The full rule identifier of the stem.</summary>
    public string operatorCombinationId => stem + "_OPERATOR_COMBINATION_ID";
}

/// <summary>One round of a table; its choices are drawn with equal chance, anew for every grid.</summary>
public sealed record RoundTableRow(int round, RoundChoice[] choices);

/// <summary>
/// The round tables of the 98-round and 100-round worlds, one row per round, each readable against
/// its source table. The 100 rounds not listed here are result grids.
/// </summary>
public static class RoundTables
{
    /// <summary>
    /// Accepts any number of choices but needs at least one: with none, drawChoice would index an
    /// empty array. The round number is not compared with the row's place in the list. For
    /// ROUNDS_98 the place decides which level plays the row, so round 4 must sit at index 3, and
    /// inserting or moving a row shifts the levels after it. For ROUNDS_100 the number decides and
    /// the place does not matter.
    /// </summary>
    private static RoundTableRow row(int round, params RoundChoice[] choices) => new(round, choices);

    /// <summary>
    /// Builds a choice for a rule without numbers. The stem is written without its suffix, so
    /// "VOWEL_COUNT_MATCH" is looked up as "VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID"; including
    /// the suffix here would double it. With SIZE_3x3, ONE_OR_TWO, R_DRAWN and RANDOM, buildRecord
    /// draws 1 or 2 styles, draws the allowed lines, and calls the shape builder without a result
    /// count.
    /// </summary>
    private static RoundChoice S(string stem, GRID_SIZE size, RoundStyles styles, RoundResultStyles resultStyles, RoundRestriction restriction) =>
        new(stem, RoundRecordKind.SHAPE, size, styles, resultStyles, restriction, null);

    /// <summary>
    /// As S, but with a number source. The call runs once, when the table is built, so the
    /// RoundNumbers is a shared description and only the generator made from it is new per grid.
    /// Round 6 of the 98, with TWO, R_TWO, EITHER and set(2), traces to 2 grid styles, Math.Min(2,
    /// 2) = 2 result styles, both lines allowed, and a fresh generator over {2}. Two choices
    /// holding separately made sets are unequal as records, because RoundNumbers has no value
    /// equality.
    /// </summary>
    private static RoundChoice N(string stem, GRID_SIZE size, RoundStyles styles, RoundResultStyles resultStyles, RoundRestriction restriction, RoundNumbers numbers) =>
        new(stem, RoundRecordKind.NUMBER, size, styles, resultStyles, restriction, numbers);

    /// <summary>The default shape record: 3x3, one or two styles, result styles drawn, random restriction.</summary>
    private static RoundChoice DEFAULT_SHAPE(string stem) => S(stem, SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM);

    /// <summary>Rounds 1 to 98 of the 98-round world; index = round - 1.</summary>
    public static readonly IReadOnlyList<RoundTableRow> ROUNDS_98 = new[]
    {
        row(1, S("CONCENTRIC_CIRCLES_COUNT_MATCH", SIZE_2x2, ONE, R_ONE, EITHER)),
        row(2, S("TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH", SIZE_2x2, ONE, R_ONE, EITHER)),
        row(3, N("NON_EMPTY_BLOCKS_COUNT_MATCH", SIZE_2x2, ONE, R_ONE, EITHER, RoundNumbers.set(1))),
        row(4, S("NUM_LET_UNDERLINED_COMPOSITE", SIZE_3x3, ONE, R_ONE, EITHER)),
        row(5, S("TRIANGLE_POINT_DOWN_DIRECTION_COUNT_MATCH", SIZE_3x3, TWO, R_TWO, EITHER)),
        row(6, N("EMPTY_BLOCKS_COUNT_MATCH", SIZE_3x3, TWO, R_TWO, EITHER, RoundNumbers.set(2))),
        row(7, S("SPECIFIC_MONTH_MATCH", SIZE_3x3, ONE, R_ONE, ROW_OR_COLUMN_ONLY)),
        row(8, S("TOTAL_LETTERS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_SAME, RANDOM)),
        row(9, N("POSITIVE_NUMBER_BLOCKS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_TWO, RANDOM, RoundNumbers.set(3))),
        row(10, S("BLOCKS_WITH_N_LETTER_WORDS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_TWO, RANDOM)),
        row(11, N("NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_TWO, RANDOM, RoundNumbers.set(5))),
        row(12, S("STOPPED_CLOCKS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_TWO, RANDOM)),
        row(13, N("MIN_NUMBER_MATCH_WHOLE_GRID", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.DEFAULT)),
        row(14, S("MOVING_CLOCKS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_TWO, RANDOM)),
        row(15, N("MAX_NUMBER_MATCH_WHOLE_GRID", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.DEFAULT)),
        row(16, S("TRIANGLE_POINT_LEFT_DIRECTION_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_SAME, RANDOM)),
        row(17, N("MIN_MAX_NUMBER_MATCH_WHOLE_GRID", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.DEFAULT)),
        row(18, N("ASC_DESC_NUMBERS_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.set(1, 2, 3, 4, 5, 6, 7, 8, 9))),
        row(19, S("FILLED_CIRCLE_TYPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_SAME, RANDOM)),
        row(20, N("TOTAL_DIGITS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_TWO, RANDOM, RoundNumbers.digit(0, 0, 1000))),
        row(21, S("NUM_LET_ITALIC_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_SAME, RANDOM)),
        row(22, S("BORDERED_CIRCLE_TYPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_SAME, RANDOM)),
        row(23, S("NUM_LET_NOT_ITALIC_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_SAME, RANDOM)),
        row(24, S("DASHED_CIRCLE_TYPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_TWO, RANDOM)),
        row(25, S("NUM_LET_NOT_UNDERLINED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_SAME, RANDOM)),
        row(26, S("CONCENTRIC_CIRCLES_COUNT_ASC_DESC_ORDER_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(27, S("CLOSED_SHAPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(28, S("CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(29, S("OPEN_SHAPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(30, S("ANTI_CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(31, N("MIN_NUMBER_MATCH_WHOLE_GRID", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.DEFAULT)),
        row(32, S("LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(33, S("NUM_EDGES_EQUAL_TO_SHAPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(34, S("RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(35, S("TRIANGLE_POINT_RIGHT_DIRECTION_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(36, S("FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(37, N("LAST_DIGIT_EXISTS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.digit(0, 0, 1000))),
        row(38, S("LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(39, N("FIRST_DIGIT_EXISTS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.digit(1, 1, 1000))),
        row(40, S("NUM_LET_INVERTED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(41, S("PALINDROME_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(42, S("NUM_LET_NOT_INVERTED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(43, S("NON_PALINDROME_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(44, S("CIRCLE_FILL_SIZE_EQUAL_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(45, S("TIME_EQUAL_TO_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(46, S("DASHED_CIRCLE_TYPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(47, N("DIGITS_COUNT_NUMBER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.digit(0, 0, 10000))),
        row(48, S("VOWEL_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(49, N("DIGIT_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.digit(0, 0, 10000))),
        row(50, S("CONSONANT_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(51, S("ALPHA_REVERSE_ORDER_WORD_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(52, N("EMPTY_BLOCKS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.DEFAULT)),
        row(53, S("BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(54, S("NUM_LET_MIRRORED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(55, S("NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(56, S("NUM_LET_UNMIRRORED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(57, S("CIRCLE_SIZE_ASC_DESC_ORDER_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(58, N("ASC_DESC_NUMBERS_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.set(1, 2, 3, 4, 5, 6, 7, 8, 9))),
        row(59, S("LETTERS_IN_WORD_COUNT_ORDER_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(60, S("TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(61, S("SMALL_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(62, S("SPECIFIC_LETTER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(63, S("BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(64, S("NON_SPECIFIC_LETTER_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(65, S("BIG_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(66, N("POSITIVE_NUMBER_BLOCKS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.set(1, 3, 5))),
        row(67, S("SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(68, N("NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.set(1, 3, 5))),
        row(69, S("BOXED_EMPTY", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(70, S("BORDERED_CIRCLE_TYPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(71, S("BOXED_UNBOXED_NUM_LET_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(72, N("NUMBER_MATCH", SIZE_4x4, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.set(11, 21, 22, 23, 32, 12, 33, 34, 43, 13, 31))),
        row(73, S("BOXED_UNBOXED_NUM_LET_UNDERLINED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(74, N("MAX_NUMBER_MATCH_WHOLE_GRID", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.DEFAULT)),
        row(75, S("SLOWING_MOVING_CLOCKS_COUNT_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(76, N("LESS_THAN_NUMBER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.DEFAULT)),
        row(77, S("FASTEST_MOVING_CLOCKS_COUNT_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(78, N("GREATER_THAN_NUMBER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.DEFAULT)),
        row(79, S("NUM_EDGES_ASC_DESC_ORDER_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(80, S("FILLED_CIRCLE_TYPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(81, S("BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(82, S("ASC_DESC_MONTHS_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(83, S("TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(84, S("ASC_DESC_DAYS_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(85, N("NUMBER_MATCH", SIZE_4x4, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.set(11, 21, 22, 23, 32, 12, 33, 34, 43, 13, 31))),
        row(86, S("SPECIFIC_MONTH_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(87, S("LOWER_CASE_LETTER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(88, S("NUM_LET_UNDERLINED_ITALIC_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(89, S("UPPERCASE_LETTER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(90, N("NON_EMPTY_BLOCKS_COUNT_MATCH", SIZE_3x3, TWO, R_DRAWN, EITHER, RoundNumbers.DEFAULT)),
        row(91, N("MIN_MAX_NUMBER_MATCH_WHOLE_GRID", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.DEFAULT)),
        row(92, S("ROUNDED_CORNERS_CONTAINING_SHAPES_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(93, S("POLYGON_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE, R_ONE, RANDOM)),
        row(94, S("SHARP_CORNERS_CONTAINING_SHAPES_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(95, S("PUNCTUATION_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(96, S("NUM_LET_UNDERLINED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(97, S("ALPHA_REVERSE_ORDER_WORD_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(98, S("CONCENTRIC_CIRCLES_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
    };

    /// <summary>The result rounds of the 100-round world: 3x3 arithmetic grids.</summary>
    public static readonly IReadOnlySet<int> RESULT_ROUNDS_100 = new[]
    {
        2, 4, 6, 8, 10, 12, 14, 16, 18, 21, 24, 27, 30, 33, 36, 39, 42, 45, 48, 51,
        54, 57, 60, 63, 66, 69, 72, 75, 78, 80, 82, 84, 86, 88, 90, 92, 94, 96, 98, 100,
    }.ToFrozenSet();

    /// <summary>The other 60 rounds of the 100-round world, in round order.</summary>
    public static readonly IReadOnlyList<RoundTableRow> ROUNDS_100 = new[]
    {
        row(1, S("CONCENTRIC_CIRCLES_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(3, S("TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("TRIANGLE_POINT_DOWN_DIRECTION_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("TRIANGLE_POINT_LEFT_DIRECTION_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("TRIANGLE_POINT_RIGHT_DIRECTION_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(5, N("EMPTY_BLOCKS_COUNT_MATCH", SIZE_3x3, TWO, R_DRAWN, EITHER, RoundNumbers.DEFAULT), N("NON_EMPTY_BLOCKS_COUNT_MATCH", SIZE_3x3, TWO, R_DRAWN, EITHER, RoundNumbers.DEFAULT)),
        row(7, S("NUM_LET_UNDERLINED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("NUM_LET_NOT_UNDERLINED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(9, S("SPECIFIC_MONTH_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(11, S("TOTAL_LETTERS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(13, N("NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.set(1, 3, 5)), N("POSITIVE_NUMBER_BLOCKS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.set(1, 3, 5))),
        row(15, S("BLOCKS_WITH_N_LETTER_WORDS_COUNT_MATCH", SIZE_3x3, TWO, R_DRAWN, RANDOM)),
        row(17, S("STOPPED_CLOCKS_COUNT_MATCH", SIZE_3x3, TWO, R_DRAWN, RANDOM), S("MOVING_CLOCKS_COUNT_MATCH", SIZE_3x3, TWO, R_DRAWN, RANDOM)),
        row(19, N("MIN_NUMBER_MATCH_WHOLE_GRID", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.DEFAULT)),
        row(20, DEFAULT_SHAPE("BORDERED_CIRCLE_TYPE_COUNT_MATCH"), DEFAULT_SHAPE("FILLED_CIRCLE_TYPE_COUNT_MATCH"), S("DASHED_CIRCLE_TYPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(22, N("MAX_NUMBER_MATCH_WHOLE_GRID", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.DEFAULT)),
        row(23, S("NUM_LET_ITALIC_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("NUM_LET_NOT_ITALIC_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(25, N("MIN_MAX_NUMBER_MATCH_WHOLE_GRID", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.DEFAULT)),
        row(26, S("CLOSED_SHAPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("OPEN_SHAPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(28, N("ASC_DESC_NUMBERS_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM, RoundNumbers.set(1, 2, 3, 4, 5, 6, 7, 8, 9))),
        row(29, S("CONCENTRIC_CIRCLES_COUNT_ASC_DESC_ORDER_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(31, N("TOTAL_DIGITS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.digit(0, 0, 1000))),
        row(32, S("CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM), S("ANTI_CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(34, S("FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(35, S("LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM), S("RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(37, N("LAST_DIGIT_EXISTS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.digit(0, 0, 1000))),
        row(38, S("NUM_EDGES_EQUAL_TO_SHAPE_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(40, S("LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(41, S("NUM_LET_INVERTED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("NUM_LET_NOT_INVERTED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(43, N("FIRST_DIGIT_EXISTS_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.digit(1, 1, 1000))),
        row(44, S("CIRCLE_FILL_SIZE_EQUAL_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(46, S("PALINDROME_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("NON_PALINDROME_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(47, S("TIME_EQUAL_TO_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(49, N("DIGITS_COUNT_NUMBER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.digit(0, 0, 10000))),
        row(50, DEFAULT_SHAPE("VOWEL_COUNT_MATCH"), S("CONSONANT_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(52, N("DIGIT_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.digit(0, 0, 10000))),
        row(53, S("ALPHA_REVERSE_ORDER_WORD_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(55, S("BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM), S("NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(56, S("NUM_LET_MIRRORED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("NUM_LET_UNMIRRORED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(58, S("CIRCLE_SIZE_ASC_DESC_ORDER_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(59, S("LETTERS_IN_WORD_COUNT_ORDER_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(61, S("SMALL_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("BIG_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(62, S("BOXED_EMPTY", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(64, DEFAULT_SHAPE("SPECIFIC_LETTER_COUNT_MATCH"), S("NON_SPECIFIC_LETTER_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(65, S("SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(67, S("BOXED_UNBOXED_NUM_LET_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(68, N("NUMBER_MATCH", SIZE_4x4, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.set(11, 21, 22, 23, 32, 12, 33, 34, 43, 13, 31))),
        row(70, S("SLOWING_MOVING_CLOCKS_COUNT_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(71, N("GREATER_THAN_NUMBER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.DEFAULT), N("LESS_THAN_NUMBER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.DEFAULT)),
        row(73, S("FASTEST_MOVING_CLOCKS_COUNT_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(74, S("NUM_EDGES_ASC_DESC_ORDER_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(76, S("ASC_DESC_MONTHS_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(77, S("BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM), S("TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(79, S("ASC_DESC_DAYS_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(81, S("UPPERCASE_LETTER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("LOWER_CASE_LETTER_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(83, S("NUM_LET_UNDERLINED_ITALIC_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(85, S("SHARP_CORNERS_CONTAINING_SHAPES_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("ROUNDED_CORNERS_CONTAINING_SHAPES_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(87, S("POLYGON_TYPE_INFO_MATCH_COUNT_MATCH", SIZE_2x2, ONE, R_ONE, RANDOM)),
        row(89, S("PUNCTUATION_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(91, S("NUM_LET_UNDERLINED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM), S("NUM_LET_NOT_UNDERLINED_COMPOSITE", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
        row(93, N("NUMBER_MATCH", SIZE_4x4, ONE_OR_TWO, R_DRAWN, RANDOM, RoundNumbers.set(11, 21, 22, 23, 32, 12, 33, 34, 43, 13, 31))),
        row(95, S("SPECIFIC_MONTH_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(97, S("ALPHA_REVERSE_ORDER_WORD_MATCH", SIZE_3x3, ONE, R_ONE, RANDOM)),
        row(99, S("CONCENTRIC_CIRCLES_COUNT_MATCH", SIZE_3x3, ONE_OR_TWO, R_DRAWN, RANDOM)),
    };

    /// <summary>
    /// Needed because ROUNDS_100 skips the result rounds, so position and round differ: index 1
    /// holds round 3. It must stay below ROUNDS_100, since static fields are initialized in textual
    /// order and the table would otherwise still be null here, failing the whole type's
    /// initialization. A round listed twice also fails there, as the keys must be unique. The
    /// decider checks RESULT_ROUNDS_100 before this lookup, so a round present in both would be
    /// played as a result grid and its row ignored.
    /// </summary>
    private static readonly FrozenDictionary<int, RoundTableRow> s_rounds100ByRound = ROUNDS_100.ToFrozenDictionary(r => r.round);

    /// <summary>The 100-round row of a round, or null for a result round or a round outside 1 to 100.</summary>
    public static RoundTableRow? getRound100Row(int round) => s_rounds100ByRound.GetValueOrDefault(round);

    /// <summary>One of the row's choices, each with equal chance (no draw for a single choice).</summary>
    public static RoundChoice drawChoice(RoundTableRow row) =>
        row.choices.Length == 1 ? row.choices[0] : row.choices[RandomSource.shared.range(0, row.choices.Length)];
}
