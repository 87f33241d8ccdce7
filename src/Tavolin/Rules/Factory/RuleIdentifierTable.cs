using Tavolin.Rules.Boxes;
using Tavolin.Rules.Core;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Rules.ShapesClocks;

namespace Tavolin.Rules.Factory;

/// <summary>
/// The vocabulary of the rule factories: every identifier a family factory recognises, family by
/// family in the order that factory compares them, with the classes it builds for the plain,
/// row-only and column-only restriction. 163 identifiers, none in two families.
/// </summary>
public static class RuleIdentifierTable
{
    /// <summary>The number family draws its compare number after this many comparisons.</summary>
    public const int NUMBER_FAMILY_COMPARE_NUMBER_DRAW_POSITION = 5;

    /// <summary>Lowest and highest (both included) compare number the number family draws.</summary>
    public const int MIN_COMPARE_NUMBER = 8;
    public const int MAX_COMPARE_NUMBER = 10;

    /// <summary>
    /// Identifiers of rules that no family factory builds: the result rules (the standard rule comes
    /// from <c>OpComboInstanceUtil.getStandardOperatorCombination</c>), the circle type base, and the
    /// word-search rules, which the word-search engine makes itself.
    /// </summary>
    public static readonly IReadOnlyList<string> IDENTIFIERS_NO_FACTORY_BUILDS =
    [
        RuleIdentifiers.RESULT_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.FIRST_DIGIT_RESULT_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.FIRST_DIGIT_RESULT_ODD_EVEN_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.LAST_DIGIT_RESULT_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.ODD_EVEN_RESULT_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.ADD_ONE_LETTER_IN_WORD_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.CHANGE_ONE_LETTER_IN_WORD_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.COMPLETE_WORD_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.COMPLETE_WORD_NOT_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.ENDING_WITH_LETTER_WORD_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.REMOVE_ONE_LETTER_IN_WORD_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.SAME_LETTERS_IN_WORD_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.STARTING_WITH_LETTER_WORD_MATCH_OPERATOR_COMBINATION_ID,
        RuleIdentifiers.WORD_LENGTH_MATCH_OPERATOR_COMBINATION_ID,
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
        for (int i = 0; i < rows.Length; i++) rows[i] = rows[i] with { family = family };
        return rows;
    }

    private static RuleIdentifierEntry single(string identifier, RuleForm form) =>
        new(RULE_FAMILY.BASIC, identifier, FORM_CHOICE.SINGLE, [form]);

    private static RuleIdentifierEntry forms(string identifier, FORM_CHOICE choice, params RuleForm[] forms) =>
        new(RULE_FAMILY.BASIC, identifier, choice, forms);

    private static readonly RuleForm BOX_MIX_FORM = RuleForms.NumberLetterBoxMixCountMatchOperatorCombinationTemplate;

    private static RuleIdentifierEntry box(string compositeGroupId, string templateId) =>
        new(RULE_FAMILY.BASIC, compositeGroupId, FORM_CHOICE.SINGLE, [BOX_MIX_FORM], [templateId]);

    // ---- the families ----

    private static readonly RuleIdentifierEntry[] s_basic = inFamily(RULE_FAMILY.BASIC,
    [
        single(RuleIdentifiers.ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.OddEvenNumbersMatchOperatorCombination),
        single(RuleIdentifiers.NUMBER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumberMatchOperatorCombination),
        single(RuleIdentifiers.EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.EmptyBlocksCountMatchOperatorCombination),
        single(RuleIdentifiers.NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonEmptyBlocksCountMatchOperatorCombination),
    ]);

    private static readonly RuleIdentifierEntry[] s_number = inFamily(RULE_FAMILY.NUMBER,
    [
        single(RuleIdentifiers.DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SpecificDigitCountMatchOperatorCombination),
        single(RuleIdentifiers.MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.MultiplesNumberMatchOperatorCombination),
        single(RuleIdentifiers.POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PositiveNumberBlocksCountMatchOperatorCombination),
        single(RuleIdentifiers.NON_MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonMultiplesNumberMatchOperatorCombination),
        single(RuleIdentifiers.NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NegativeNumberBlocksCountMatchOperatorCombination),
        single(RuleIdentifiers.LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LessThanNumberCountMatchOperatorCombination),
        single(RuleIdentifiers.GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.GreaterThanNumberCountMatchOperatorCombination),
        single(RuleIdentifiers.ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AscDescNumbersMatchOperatorCombination),
        single(RuleIdentifiers.TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TotalDigitsCountMatchOperatorCombination),
        single(RuleIdentifiers.DIGITS_COUNT_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.DigitsCountOfNumberCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitAscDescNumbersMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_DIGIT_EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitEvenCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_DIGIT_ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitOddCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitGreaterThanNumberCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitLessThanNumberCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitExistsCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstDigitNotExistsCountMatchOperatorCombination),
        single(RuleIdentifiers.LAST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitAscDescNumbersMatchOperatorCombination),
        single(RuleIdentifiers.LAST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitGreaterThanNumberCountMatchOperatorCombination),
        single(RuleIdentifiers.LAST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitLessThanNumberCountMatchOperatorCombination),
        single(RuleIdentifiers.LAST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitExistsCountMatchOperatorCombination),
        single(RuleIdentifiers.LAST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastDigitNotExistsCountMatchOperatorCombination),
        single(RuleIdentifiers.MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, RuleForms.MaxNumberMatchWholeGridOperatorCombination),
        single(RuleIdentifiers.MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, RuleForms.MinMaxNumberMatchWholeGridOperatorCombination),
        single(RuleIdentifiers.MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, RuleForms.MinNumberMatchWholeGridOperatorCombination),
        single(RuleIdentifiers.EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.EvenCountMatchOperatorCombination),
        single(RuleIdentifiers.ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.OddCountMatchOperatorCombination),
    ]);

    private static readonly RuleIdentifierEntry[] s_alphabet = inFamily(RULE_FAMILY.ALPHABET,
    [
        single(RuleIdentifiers.ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AlphaReverseOrderWordMatchOperatorCombination),
        single(RuleIdentifiers.BLOCKS_WITH_ALPHABETICAL_ORDER_LETTERS_IN_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlocksWithAlphabeticalOrderLettersInWordCountMatchOperatorCombination),
        single(RuleIdentifiers.BLOCKS_WITH_N_LETTER_WORDS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlocksWithNLetterWordsCountMatchOperatorCombination),
        single(RuleIdentifiers.BLOCKS_WITH_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlocksWithPalindromeCountMatchOperatorCombination),
        single(RuleIdentifiers.BLOCKS_WITH_REV_ALPHA_ORDER_LETTERS_IN_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlocksWithRevAlphaOrderLettersInWordCountMatchOperatorCombination),
        single(RuleIdentifiers.CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ConsonantCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstLetterConsonantCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstLetterNonSpecificLetterCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstLetterSpecificLetterCountMatchOperatorCombination),
        single(RuleIdentifiers.FIRST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FirstLetterVowelCountMatchOperatorCombination),
        single(RuleIdentifiers.LAST_LETTER_ALPHA_REVERSE_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterAlphaReverseOrderMatchOperatorCombination),
        single(RuleIdentifiers.LAST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterConsonantCountMatchOperatorCombination),
        single(RuleIdentifiers.LAST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterNonSpecificLetterCountMatchOperatorCombination),
        single(RuleIdentifiers.LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterSpecificLetterCountMatchOperatorCombination),
        single(RuleIdentifiers.LAST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LastLetterVowelCountMatchOperatorCombination),
        single(RuleIdentifiers.LETTERS_IN_WORD_COUNT_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LettersInWordCountOrderMatchOperatorCombination),
        single(RuleIdentifiers.LOWER_CASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LowerCaseLetterCountMatchOperatorCombination),
        single(RuleIdentifiers.NON_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonPalindromeCountMatchOperatorCombination),
        single(RuleIdentifiers.NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonSpecificLetterCountMatchOperatorCombination),
        single(RuleIdentifiers.PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PalindromeCountMatchOperatorCombination),
        single(RuleIdentifiers.PLURAL_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PluralWordCountMatchOperatorCombination),
        single(RuleIdentifiers.PUNCTUATION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PunctuationCountMatchOperatorCombination),
        single(RuleIdentifiers.SINGULAR_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SingularWordCountMatchOperatorCombination),
        single(RuleIdentifiers.SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SpecificLetterCountMatchOperatorCombination),
        single(RuleIdentifiers.TOTAL_LETTERS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TotalLettersCountMatchOperatorCombination),
        single(RuleIdentifiers.UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.UpperCaseLetterCountMatchOperatorCombination),
        single(RuleIdentifiers.VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.VowelCountMatchOperatorCombination),
        single(RuleIdentifiers.WORD_ALIGNMENT_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.WordAlignmentCountMatchOperatorCombination),
    ]);

    private static readonly RuleIdentifierEntry[] s_shape = inFamily(RULE_FAMILY.SHAPE,
    [
        single(RuleIdentifiers.CLOSED_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClosedShapeCountMatchOperatorCombination),
        single(RuleIdentifiers.NUM_EDGES_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesAscDescOrderMatchOperatorCombination),
        single(RuleIdentifiers.NUM_EDGES_EQUAL_TO_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesEqualToBlockCountMatchOperatorCombination),
        single(RuleIdentifiers.NUM_EDGES_EQUAL_TO_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesEqualToShapeCountMatchOperatorCombination),
        single(RuleIdentifiers.NUM_EDGES_GREATER_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesGreaterThanBlockCountMatchOperatorCombination),
        single(RuleIdentifiers.NUM_EDGES_GREATER_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesGreaterThanShapeCountMatchOperatorCombination),
        single(RuleIdentifiers.NUM_EDGES_LESS_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesLessThanBlockCountMatchOperatorCombination),
        single(RuleIdentifiers.NUM_EDGES_LESS_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesLessThanShapeCountMatchOperatorCombination),
        single(RuleIdentifiers.NUM_EDGES_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NumEdgesTotalCountMatchOperatorCombination),
        single(RuleIdentifiers.OPEN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.OpenShapeCountMatchOperatorCombination),
        single(RuleIdentifiers.OUTER_INNER_POLYGON_TYPE_INFO_PATTERN_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination),
        single(RuleIdentifiers.POLYGON_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.PolygonTypeInfoMatchCountMatchOperatorCombination),
        single(RuleIdentifiers.ROUNDED_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.RoundedCornersContainingShapesCountMatchOperatorCombination),
        single(RuleIdentifiers.ROUNDED_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.RoundedCornersTotalCountMatchOperatorCombination),
        single(RuleIdentifiers.SHARP_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SharpCornersContainingShapesCountMatchOperatorCombination),
        single(RuleIdentifiers.SHARP_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SharpCornersTotalCountMatchOperatorCombination),
        single(RuleIdentifiers.TRIANGLE_POINT_DOWN_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TrianglePointDownCountMatchOperatorCombination),
        single(RuleIdentifiers.TRIANGLE_POINT_LEFT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TrianglePointLeftCountMatchOperatorCombination),
        single(RuleIdentifiers.TRIANGLE_POINT_RIGHT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TrianglePointRightCountMatchOperatorCombination),
        single(RuleIdentifiers.TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TrianglePointUpCountMatchOperatorCombination),
    ]);

    private static readonly RuleIdentifierEntry[] s_circle = inFamily(RULE_FAMILY.CIRCLE,
    [
        single(RuleIdentifiers.BORDERED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BorderedCircleTypeCountMatchOperatorCombination),
        single(RuleIdentifiers.CIRCLE_FILL_SIZE_EQUAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CircleFillSizeEqualCountMatchOperatorCombination),
        single(RuleIdentifiers.CIRCLE_FILL_SIZE_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CircleFillSizeGreaterThanMatchOperatorCombination),
        single(RuleIdentifiers.CIRCLE_FILL_SIZE_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CircleFillSizeLessThanMatchOperatorCombination),
        single(RuleIdentifiers.CIRCLE_FILL_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CirclesFillSizeAscDescOrderMatchOperatorCombination),
        single(RuleIdentifiers.CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.CirclesSizeAscDescOrderMatchOperatorCombination),
        single(RuleIdentifiers.SMALL_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SmallSizeCircleTypeInfoCountMatchOperatorCombination),
        single(RuleIdentifiers.BIG_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BigSizeCircleTypeInfoCountMatchOperatorCombination),
        forms(RuleIdentifiers.SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, FORM_CHOICE.FIRST_UNTIL_PLAYED, RuleForm.built(
            nameof(SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination), (in RuleConstructionArguments a) => new SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination), (in RuleConstructionArguments a) => new SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination), (in RuleConstructionArguments a) => new SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        forms(RuleIdentifiers.BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, FORM_CHOICE.FIRST_UNTIL_PLAYED, RuleForms.BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination, RuleForms.BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination, RuleForms.BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination),
        single(RuleIdentifiers.CONCENTRIC_CIRCLES_COUNT_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ConcentricCirclesCountAscDescOrderMatchOperatorCombination),
        single(RuleIdentifiers.CONCENTRIC_CIRCLES_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ConcentricCirclesCountMatchOperatorCombination),
        single(RuleIdentifiers.DASHED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.DashedCircleTypeCountMatchOperatorCombination),
        single(RuleIdentifiers.DIFFERENT_TYPE_CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForms.DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination),
        forms(RuleIdentifiers.DIFFICULT_OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, FORM_CHOICE.ALWAYS_RANDOM, RuleForm.built(
            nameof(Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.FILLED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FilledCircleTypeCountMatchOperatorCombination),
        forms(RuleIdentifiers.OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, FORM_CHOICE.FIRST_UNTIL_PLAYED, RuleForm.built(
            nameof(Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
    ]);

    private static readonly RuleIdentifierEntry[] s_time = inFamily(RULE_FAMILY.TIME,
    [
        single(RuleIdentifiers.ANTI_CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseMovingClocksCountMatchOperatorCombination),
        single(RuleIdentifiers.ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AscDescDaysMatchOperatorCombination),
        single(RuleIdentifiers.ASC_DESC_MONTHS_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AscDescMonthsMatchOperatorCombination),
        single(RuleIdentifiers.ASC_DESC_TIME_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AscDescTimeMatchOperatorCombination),
        single(RuleIdentifiers.CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseMovingClocksCountMatchOperatorCombination),
        single(RuleIdentifiers.FASTEST_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.FastestMovingClockMatchOperatorCombination),
        single(RuleIdentifiers.MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.MovingClocksCountMatchOperatorCombination),
        single(RuleIdentifiers.SLOWING_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SlowestMovingClockMatchOperatorCombination),
        single(RuleIdentifiers.SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID, RuleForms.SpecificMonthMatchOperatorCombination),
        single(RuleIdentifiers.STOPPED_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.StoppedClocksCountMatchOperatorCombination),
        single(RuleIdentifiers.TIME_AM_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeAMCountMatchOperatorCombination),
        single(RuleIdentifiers.TIME_EQUAL_TO_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeEqualToCountMatchOperatorCombination),
        single(RuleIdentifiers.TIME_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeGreaterThanCountMatchOperatorCombination),
        single(RuleIdentifiers.TIME_INVALID_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeInvalidCountMatchOperatorCombination),
        single(RuleIdentifiers.TIME_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeLessThanCountMatchOperatorCombination),
        single(RuleIdentifiers.TIME_PM_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimePMCountMatchOperatorCombination),
        single(RuleIdentifiers.TIME_VALID_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TimeValidCountMatchOperatorCombination),
    ]);

    private static readonly RuleIdentifierEntry[] s_moving = inFamily(RULE_FAMILY.MOVING,
    [
        single(RuleIdentifiers.ANTI_CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.ANTI_CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.ANTI_CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.ANTI_CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlinkingDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BlinkingFilledDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.CONTRACTING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ContractingBorderedCirclesAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.CONTRACTING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ContractingCirclesAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.CONTRACTING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ContractingFilledCirclesAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.EXPANDING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ExpandingBorderedCirclesAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.EXPANDING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ExpandingCirclesAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.EXPANDING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ExpandingFilledCirclesAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.LeftToRightMoveAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.RightToLeftMoveAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.NON_BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonBlinkingDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.NON_BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.ANTI_CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.BottomToTopMoveAnimationCountMatchOperatorCombination),
        single(RuleIdentifiers.TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForms.TopToBottomMoveAnimationCountMatchOperatorCombination),
    ]);

    private static readonly RuleIdentifierEntry[] s_num_let_box = inFamily(RULE_FAMILY.NUM_LET_BOX,
        [.. NumberLetterBoxMixCountMatchOperatorCombinationTemplate.GROUPS.Select(g => box(g.compositeGroupId, g.templateId))]);
}
