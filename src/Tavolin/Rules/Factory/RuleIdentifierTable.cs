/*
 * Maps each rule identifier to the forms that can be built for it, as one fixed array per family,
 * filled once when the class is initialised. The row helpers make the entries, inFamily stamps the
 * family on them, and entriesOf hands the finished array to RuleFamilyFactory, which scans it from
 * index 0 and builds from the matching entry. The two compare-number limits and the draw position
 * steer the random draw made during the number family's scan. Static fields are initialised from
 * top to bottom, so a field that another initialiser reads has to stand above it.
 */
using Tavolin.Rules.Boxes;
using static Tavolin.Rules.Factory.RuleIdentifiers;

namespace Tavolin.Rules.Factory;

/// <summary>
/// The vocabulary of the rule factories: every identifier a family factory recognises, family by
/// family in the order that factory compares them, with the classes it builds for the plain,
/// row-only and column-only restriction (<see cref="RuleForms"/>, written by the build from each
/// leaf's <see cref="Core.RuleLeafAttribute"/>). 163 identifiers, none in two families.
/// </summary>
public static class RuleIdentifierTable
{
    /// <summary>The number family draws its compare number after this many comparisons.</summary>
    public const int NUMBER_FAMILY_COMPARE_NUMBER_DRAW_POSITION = 5;

    /// <summary>Lowest and highest (both included) compare number the number family draws.</summary>
    public const int MIN_COMPARE_NUMBER = 8;
    /// <summary>
    /// The factory passes this value plus one as the exclusive end of its range, range(8, 11), so
    /// the possible draws are 8, 9 and 10. Keep it no lower than MIN_COMPARE_NUMBER, or that range
    /// has nothing in it. Widening the range changes which number a given seed yields, even though
    /// the count of draws stays the same. Being a const, the value is copied into the assemblies
    /// that use it, so those have to be rebuilt after a change.
    /// </summary>
    public const int MAX_COMPARE_NUMBER = 10;

    /// <summary>
    /// Identifiers of rules that no family factory builds: the result rules (the standard rule comes
    /// from <c>OpComboInstanceUtil.getStandardOperatorCombination</c>), the circle type base, and the
    /// word-search rules, which the word-search engine makes itself.
    /// </summary>
    public static readonly IReadOnlyList<string> IDENTIFIERS_NO_FACTORY_BUILDS =
    [
        RESULT_MATCH_OPERATOR_COMBINATION_ID,
        FIRST_DIGIT_RESULT_MATCH_OPERATOR_COMBINATION_ID,
        FIRST_DIGIT_RESULT_ODD_EVEN_MATCH_OPERATOR_COMBINATION_ID,
        LAST_DIGIT_RESULT_MATCH_OPERATOR_COMBINATION_ID,
        ODD_EVEN_RESULT_MATCH_OPERATOR_COMBINATION_ID,
        CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        ADD_ONE_LETTER_IN_WORD_MATCH_OPERATOR_COMBINATION_ID,
        CHANGE_ONE_LETTER_IN_WORD_MATCH_OPERATOR_COMBINATION_ID,
        COMPLETE_WORD_MATCH_OPERATOR_COMBINATION_ID,
        COMPLETE_WORD_NOT_MATCH_OPERATOR_COMBINATION_ID,
        ENDING_WITH_LETTER_WORD_MATCH_OPERATOR_COMBINATION_ID,
        REMOVE_ONE_LETTER_IN_WORD_MATCH_OPERATOR_COMBINATION_ID,
        SAME_LETTERS_IN_WORD_MATCH_OPERATOR_COMBINATION_ID,
        STARTING_WITH_LETTER_WORD_MATCH_OPERATOR_COMBINATION_ID,
        WORD_LENGTH_MATCH_OPERATOR_COMBINATION_ID,
    ];

    /// <summary>The identifiers of one family in comparison order.</summary>
    public static IReadOnlyList<RuleIdentifierEntry> entriesOf(RULE_FAMILY family) => family switch
    {
        RULE_FAMILY.BASIC => s_basic,
        RULE_FAMILY.NUMBER => s_number,
        RULE_FAMILY.ALPHABET => s_alphabet,
        RULE_FAMILY.SHAPE => s_shape,
        RULE_FAMILY.CIRCLE => s_circle,
        RULE_FAMILY.TIME => s_time,
        RULE_FAMILY.MOVING => s_moving,
        RULE_FAMILY.NUM_LET_BOX => s_num_let_box,
        _ => [],
    };

    /// <summary>Every entry, family by family in dispatch order.</summary>
    public static IEnumerable<RuleIdentifierEntry> allEntries =>
        Enum.GetValues<RULE_FAMILY>().SelectMany(entriesOf);

    /// <summary>The box-mix template ids of a composite group, in order; null for any other string.</summary>
    public static List<string>? getOrderedTemplateIdsForCompositeGroupId(string? compositeGroupId) =>
        NumberLetterBoxMixCountMatchOperatorCombinationTemplate.getOrderedTemplateIdsForCompositeGroupId(compositeGroupId);

    // ---- row helpers ----

    private static RuleIdentifierEntry[] inFamily(RULE_FAMILY family, RuleIdentifierEntry[] rows)
    {
        // The helpers single, forms and box create their rows with RULE_FAMILY.BASIC, so the real
        // family is known only after this step. In the with expression the left family is the
        // record's property and the right one is the parameter. Entries are immutable records, so
        // the slot gets a changed copy: a row passed with NUMBER goes in as BASIC and comes out as
        // NUMBER, with the same identifier, form choice, form list and template ids. A table built
        // without inFamily would keep BASIC on its rows.
        for (int i = 0; i < rows.Length; i++) rows[i] = rows[i] with { family = family };
        // This is the array that was passed in, rewritten in place, with its order and length
        // unchanged. Each caller here passes a newly written list that nothing else holds, so the
        // rewriting touches no other table. The same instance is later returned by entriesOf on
        // each call, which makes its rows shared state: treat them as read-only once the class has
        // been initialised.
        return rows;
    }

    /// <summary>
    /// With FORM_CHOICE.SINGLE, chooseFormIndex returns 0 before it reaches the random source, so a
    /// row made here costs no form draw. Turning such a row into one made by forms, with two or
    /// more forms, adds a draw to each matching call and shifts the later results of a seeded run.
    /// The template ids are left null, as they belong to the box-mix rows. The result has to go
    /// through inFamily to get its proper family.
    /// </summary>
    private static RuleIdentifierEntry single(string identifier, RuleForm form) =>
        new(RULE_FAMILY.BASIC, identifier, FORM_CHOICE.SINGLE, [form]);

    /// <summary>
    /// The order of the forms matters, because the drawn index points into this list and index 0 is
    /// the form that FIRST_UNTIL_PLAYED falls back on. Pass at least two: with one form
    /// chooseFormIndex returns 0 and draws nothing, and with none the factory's lookup of index 0
    /// throws. Pass a choice other than SINGLE too, since SINGLE would make the forms after the
    /// first unreachable. Adding a form later widens the draw, for example from range(0, 3) to
    /// range(0, 4), and so changes seeded results.
    /// </summary>
    private static RuleIdentifierEntry forms(string identifier, FORM_CHOICE choice, params RuleForm[] forms) =>
        new(RULE_FAMILY.BASIC, identifier, choice, forms);

    /// <summary>
    /// Has to stay above s_num_let_box, whose initialiser calls box and so reads this field. Static
    /// fields are set in the order they are written, so if it stood lower, the box rows would be
    /// filled with a null form and the factory would fail when it called classFor on it. One form
    /// serves all the box-mix groups, because the group and the template reach the constructor
    /// through RuleConstructionArguments and not through a class of their own.
    /// </summary>
    private static readonly RuleForm BOX_MIX_FORM = RuleForms.NumberLetterBoxMixCountMatchOperatorCombinationTemplate;

    /// <summary>
    /// The composite group id becomes the identifier that the factory compares, and the template id
    /// is kept as a list of one. For this family the factory skips chooseFormIndex:
    /// instantiateBoxMix takes forms[0] directly and makes its random draw over the templates
    /// instead. It gets those templates by calling getOrderedTemplateIdsForCompositeGroupId with
    /// the identifier, not from the list stored here, so changing this list alone does not change
    /// which template is built.
    /// </summary>
    private static RuleIdentifierEntry box(string compositeGroupId, string templateId) =>
        new(RULE_FAMILY.BASIC, compositeGroupId, FORM_CHOICE.SINGLE, [BOX_MIX_FORM], [templateId]);

    // ---- the families ----

    private static readonly RuleIdentifierEntry[] s_basic = inFamily(RULE_FAMILY.BASIC,
    [
        single(ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.OddEvenNumbersMatchOperatorCombination),
        single(NUMBER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumberMatchOperatorCombination),
        single(EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.EmptyBlocksCountMatchOperatorCombination),
        single(NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonEmptyBlocksCountMatchOperatorCombination),
    ]);

    /// <summary>
    /// Needs at least six rows, because the factory draws the compare number when its loop reaches
    /// index 5, just before it compares the less-than row. With fewer rows the draw would not
    /// happen and the compare number would stay 0. The loop does not stop at a match: when the
    /// digit-count row matches at index 0, the scan still goes on to index 5 and draws 8, 9 or 10.
    /// An unknown identifier also uses up that draw before null is returned. The rows are all
    /// single, so no form draw follows.
    /// </summary>
    private static readonly RuleIdentifierEntry[] s_number = inFamily(RULE_FAMILY.NUMBER,
    [
        single(DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SpecificDigitCountMatchOperatorCombination),
        single(MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.MultiplesNumberMatchOperatorCombination),
        single(POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PositiveNumberBlocksCountMatchOperatorCombination),
        single(NON_MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonMultiplesNumberMatchOperatorCombination),
        single(NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NegativeNumberBlocksCountMatchOperatorCombination),
        single(LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LessThanNumberCountMatchOperatorCombination),
        single(GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.GreaterThanNumberCountMatchOperatorCombination),
        single(ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AscDescNumbersMatchOperatorCombination),
        single(TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TotalDigitsCountMatchOperatorCombination),
        single(DIGITS_COUNT_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.DigitsCountOfNumberCountMatchOperatorCombination),
        single(FIRST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitAscDescNumbersMatchOperatorCombination),
        single(FIRST_DIGIT_EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitEvenCountMatchOperatorCombination),
        single(FIRST_DIGIT_ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitOddCountMatchOperatorCombination),
        single(FIRST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitGreaterThanNumberCountMatchOperatorCombination),
        single(FIRST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitLessThanNumberCountMatchOperatorCombination),
        single(FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitExistsCountMatchOperatorCombination),
        single(FIRST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitNotExistsCountMatchOperatorCombination),
        single(LAST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitAscDescNumbersMatchOperatorCombination),
        single(LAST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitGreaterThanNumberCountMatchOperatorCombination),
        single(LAST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitLessThanNumberCountMatchOperatorCombination),
        single(LAST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitExistsCountMatchOperatorCombination),
        single(LAST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitNotExistsCountMatchOperatorCombination),
        single(MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, RuleForms.MaxNumberMatchWholeGridOperatorCombination),
        single(MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, RuleForms.MinMaxNumberMatchWholeGridOperatorCombination),
        single(MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, RuleForms.MinNumberMatchWholeGridOperatorCombination),
        single(EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.EvenCountMatchOperatorCombination),
        single(ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.OddCountMatchOperatorCombination),
    ]);

    /// <summary>
    /// Looking up a rule here makes no random draw in the factory, since the compare number is
    /// drawn only for the number family and the rows are all single. The identifiers are compared
    /// as whole strings with ordinal, case-sensitive equality, so the palindrome and non-palindrome
    /// rows cannot be taken for each other while their strings differ. The word rules in
    /// IDENTIFIERS_NO_FACTORY_BUILDS, such as WORD_LENGTH_MATCH_OPERATOR_COMBINATION_ID, have no
    /// row here, and asking this family for one of them gives null.
    /// </summary>
    private static readonly RuleIdentifierEntry[] s_alphabet = inFamily(RULE_FAMILY.ALPHABET,
    [
        single(ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AlphaReverseOrderWordMatchOperatorCombination),
        single(BLOCKS_WITH_ALPHABETICAL_ORDER_LETTERS_IN_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlocksWithAlphabeticalOrderLettersInWordCountMatchOperatorCombination),
        single(BLOCKS_WITH_N_LETTER_WORDS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlocksWithNLetterWordsCountMatchOperatorCombination),
        single(BLOCKS_WITH_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlocksWithPalindromeCountMatchOperatorCombination),
        single(BLOCKS_WITH_REV_ALPHA_ORDER_LETTERS_IN_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlocksWithRevAlphaOrderLettersInWordCountMatchOperatorCombination),
        single(CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ConsonantCountMatchOperatorCombination),
        single(FIRST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstLetterConsonantCountMatchOperatorCombination),
        single(FIRST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstLetterNonSpecificLetterCountMatchOperatorCombination),
        single(FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstLetterSpecificLetterCountMatchOperatorCombination),
        single(FIRST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstLetterVowelCountMatchOperatorCombination),
        single(LAST_LETTER_ALPHA_REVERSE_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterAlphaReverseOrderMatchOperatorCombination),
        single(LAST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterConsonantCountMatchOperatorCombination),
        single(LAST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterNonSpecificLetterCountMatchOperatorCombination),
        single(LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterSpecificLetterCountMatchOperatorCombination),
        single(LAST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterVowelCountMatchOperatorCombination),
        single(LETTERS_IN_WORD_COUNT_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LettersInWordCountOrderMatchOperatorCombination),
        single(LOWER_CASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LowerCaseLetterCountMatchOperatorCombination),
        single(NON_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonPalindromeCountMatchOperatorCombination),
        single(NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonSpecificLetterCountMatchOperatorCombination),
        single(PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PalindromeCountMatchOperatorCombination),
        single(PLURAL_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PluralWordCountMatchOperatorCombination),
        single(PUNCTUATION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PunctuationCountMatchOperatorCombination),
        single(SINGULAR_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SingularWordCountMatchOperatorCombination),
        single(SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SpecificLetterCountMatchOperatorCombination),
        single(TOTAL_LETTERS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TotalLettersCountMatchOperatorCombination),
        single(UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.UpperCaseLetterCountMatchOperatorCombination),
        single(VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.VowelCountMatchOperatorCombination),
        single(WORD_ALIGNMENT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.WordAlignmentCountMatchOperatorCombination),
    ]);

    /// <summary>
    /// The link between an identifier and its form exists only in the row itself. The compiler
    /// checks just that the second argument is a RuleForm, so a swapped pair among the six equal,
    /// greater-than and less-than edge rows, which differ only in block or shape, would compile and
    /// build the wrong rule. The greater-than and less-than rows here receive a compare number of
    /// 0, because only the number family draws one.
    /// </summary>
    private static readonly RuleIdentifierEntry[] s_shape = inFamily(RULE_FAMILY.SHAPE,
    [
        single(CLOSED_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClosedShapeCountMatchOperatorCombination),
        single(NUM_EDGES_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesAscDescOrderMatchOperatorCombination),
        single(NUM_EDGES_EQUAL_TO_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesEqualToBlockCountMatchOperatorCombination),
        single(NUM_EDGES_EQUAL_TO_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesEqualToShapeCountMatchOperatorCombination),
        single(NUM_EDGES_GREATER_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesGreaterThanBlockCountMatchOperatorCombination),
        single(NUM_EDGES_GREATER_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesGreaterThanShapeCountMatchOperatorCombination),
        single(NUM_EDGES_LESS_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesLessThanBlockCountMatchOperatorCombination),
        single(NUM_EDGES_LESS_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesLessThanShapeCountMatchOperatorCombination),
        single(NUM_EDGES_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesTotalCountMatchOperatorCombination),
        single(OPEN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.OpenShapeCountMatchOperatorCombination),
        single(OUTER_INNER_POLYGON_TYPE_INFO_PATTERN_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination),
        single(POLYGON_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PolygonTypeInfoMatchCountMatchOperatorCombination),
        single(ROUNDED_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.RoundedCornersContainingShapesCountMatchOperatorCombination),
        single(ROUNDED_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.RoundedCornersTotalCountMatchOperatorCombination),
        single(SHARP_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SharpCornersContainingShapesCountMatchOperatorCombination),
        single(SHARP_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SharpCornersTotalCountMatchOperatorCombination),
        single(TRIANGLE_POINT_DOWN_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TrianglePointDownCountMatchOperatorCombination),
        single(TRIANGLE_POINT_LEFT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TrianglePointLeftCountMatchOperatorCombination),
        single(TRIANGLE_POINT_RIGHT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TrianglePointRightCountMatchOperatorCombination),
        single(TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TrianglePointUpCountMatchOperatorCombination),
    ]);

    /// <summary>
    /// The rows made by forms draw an index on each matching call. In the small-size-and-specific
    /// row, range(0, 3) may give 2: while the usage count is 0 this is replaced by 0 and the filled
    /// form is built, and from a count of 1 on the dashed form at index 2 is built. The difficult
    /// outer-inner row uses ALWAYS_RANDOM, so a draw of 2 gives its bordered-bordered form even on
    /// the first play. Reordering a FIRST_UNTIL_PLAYED row therefore changes which form comes up
    /// before the identifier has been played.
    /// </summary>
    private static readonly RuleIdentifierEntry[] s_circle = inFamily(RULE_FAMILY.CIRCLE,
    [
        single(BORDERED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BorderedCircleTypeCountMatchOperatorCombination),
        single(CIRCLE_FILL_SIZE_EQUAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CircleFillSizeEqualCountMatchOperatorCombination),
        single(CIRCLE_FILL_SIZE_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CircleFillSizeGreaterThanMatchOperatorCombination),
        single(CIRCLE_FILL_SIZE_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CircleFillSizeLessThanMatchOperatorCombination),
        single(CIRCLE_FILL_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CirclesFillSizeAscDescOrderMatchOperatorCombination),
        single(CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CirclesSizeAscDescOrderMatchOperatorCombination),
        single(SMALL_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SmallSizeCircleTypeInfoCountMatchOperatorCombination),
        single(BIG_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BigSizeCircleTypeInfoCountMatchOperatorCombination),
        forms(SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, FORM_CHOICE.FIRST_UNTIL_PLAYED, RuleForms.SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination, RuleForms.SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination, RuleForms.SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination),
        forms(BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, FORM_CHOICE.FIRST_UNTIL_PLAYED, RuleForms.BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination, RuleForms.BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination, RuleForms.BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination),
        single(CONCENTRIC_CIRCLES_COUNT_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ConcentricCirclesCountAscDescOrderMatchOperatorCombination),
        single(CONCENTRIC_CIRCLES_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ConcentricCirclesCountMatchOperatorCombination),
        single(DASHED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.DashedCircleTypeCountMatchOperatorCombination),
        single(DIFFERENT_TYPE_CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination),
        forms(DIFFICULT_OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, FORM_CHOICE.ALWAYS_RANDOM, RuleForms.Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination, RuleForms.Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination, RuleForms.Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination, RuleForms.Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination),
        single(FILLED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FilledCircleTypeCountMatchOperatorCombination),
        forms(OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, FORM_CHOICE.FIRST_UNTIL_PLAYED, RuleForms.Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination, RuleForms.Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination, RuleForms.Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination, RuleForms.Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination),
    ]);

    /// <summary>
    /// Identifier and class names do not always agree word for word: the SLOWING_MOVING_CLOCKS
    /// identifier builds the SlowestMovingClock classes, so follow the row and not the spelling.
    /// The table is reached only through its arm in entriesOf; without that arm the switch falls to
    /// the empty list and each time identifier yields null with no error. Its place in allEntries
    /// comes from the enum value, 5, which puts it between circle and moving wherever the field
    /// stands in the class.
    /// </summary>
    private static readonly RuleIdentifierEntry[] s_time = inFamily(RULE_FAMILY.TIME,
    [
        single(ANTI_CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseMovingClocksCountMatchOperatorCombination),
        single(ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AscDescDaysMatchOperatorCombination),
        single(ASC_DESC_MONTHS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AscDescMonthsMatchOperatorCombination),
        single(ASC_DESC_TIME_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AscDescTimeMatchOperatorCombination),
        single(CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseMovingClocksCountMatchOperatorCombination),
        single(FASTEST_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FastestMovingClockMatchOperatorCombination),
        single(MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.MovingClocksCountMatchOperatorCombination),
        single(SLOWING_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SlowestMovingClockMatchOperatorCombination),
        single(SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SpecificMonthMatchOperatorCombination),
        single(STOPPED_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.StoppedClocksCountMatchOperatorCombination),
        single(TIME_AM_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeAMCountMatchOperatorCombination),
        single(TIME_EQUAL_TO_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeEqualToCountMatchOperatorCombination),
        single(TIME_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeGreaterThanCountMatchOperatorCombination),
        single(TIME_INVALID_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeInvalidCountMatchOperatorCombination),
        single(TIME_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeLessThanCountMatchOperatorCombination),
        single(TIME_PM_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimePMCountMatchOperatorCombination),
        single(TIME_VALID_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeValidCountMatchOperatorCombination),
    ]);

    /// <summary>
    /// Many identifiers here differ by one word, such as blinking and non-blinking or filled and
    /// bordered, so check both halves of a row when adding or moving one. If an identifier appeared
    /// twice, the first row would win, because the factory takes a match only while it has none,
    /// and the second could not be reached. With distinct identifiers the order of the rows does
    /// not affect which rule is built, only the order in which allEntries lists them.
    /// </summary>
    private static readonly RuleIdentifierEntry[] s_moving = inFamily(RULE_FAMILY.MOVING,
    [
        single(ANTI_CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination),
        single(ANTI_CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination),
        single(ANTI_CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseDiamondsAnimationCountMatchOperatorCombination),
        single(ANTI_CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination),
        single(BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination),
        single(BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlinkingDiamondsAnimationCountMatchOperatorCombination),
        single(BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlinkingFilledDiamondsAnimationCountMatchOperatorCombination),
        single(CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination),
        single(CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination),
        single(CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseDiamondsAnimationCountMatchOperatorCombination),
        single(CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination),
        single(CONTRACTING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ContractingBorderedCirclesAnimationCountMatchOperatorCombination),
        single(CONTRACTING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ContractingCirclesAnimationCountMatchOperatorCombination),
        single(CONTRACTING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ContractingFilledCirclesAnimationCountMatchOperatorCombination),
        single(EXPANDING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ExpandingBorderedCirclesAnimationCountMatchOperatorCombination),
        single(EXPANDING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ExpandingCirclesAnimationCountMatchOperatorCombination),
        single(EXPANDING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ExpandingFilledCirclesAnimationCountMatchOperatorCombination),
        single(LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LeftToRightMoveAnimationCountMatchOperatorCombination),
        single(RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.RightToLeftMoveAnimationCountMatchOperatorCombination),
        single(NON_BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination),
        single(NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonBlinkingDiamondsAnimationCountMatchOperatorCombination),
        single(NON_BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination),
        single(ANTI_CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination),
        single(CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination),
        single(BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BottomToTopMoveAnimationCountMatchOperatorCombination),
        single(TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TopToBottomMoveAnimationCountMatchOperatorCombination),
    ]);

    /// <summary>
    /// The rows come from GROUPS, one for each element and in the same order, so a new group is
    /// added there and not here. The spread runs the query once, during class initialisation, and
    /// elements added to GROUPS afterwards would not appear. A group id must also be known to
    /// getOrderedTemplateIdsForCompositeGroupId: if that returns null or an empty list, the factory
    /// logs an error and returns null although the row matched. For a group with one template the
    /// draw is range(0, 1), which gives 0.
    /// </summary>
    private static readonly RuleIdentifierEntry[] s_num_let_box = inFamily(RULE_FAMILY.NUM_LET_BOX,
        [.. NumberLetterBoxMixCountMatchOperatorCombinationTemplate.GROUPS.Select(g => box(g.compositeGroupId, g.templateId))]);
}
