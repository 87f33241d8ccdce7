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

    private static readonly RuleForm BOX_MIX_FORM = RuleForm.built(
        nameof(NumberLetterBoxMixCountMatchOperatorCombinationTemplate), (in RuleConstructionArguments a) => new NumberLetterBoxMixCountMatchOperatorCombinationTemplate(a.compositeGroupId!, a.templateId!, a.maxColorStyles, a.maxResultColorStyles),
        nameof(NumberLetterBoxMixCountMatchOperatorCombinationTemplate_RowOnly), (in RuleConstructionArguments a) => new NumberLetterBoxMixCountMatchOperatorCombinationTemplate_RowOnly(a.compositeGroupId!, a.templateId!, a.maxColorStyles, a.maxResultColorStyles),
        nameof(NumberLetterBoxMixCountMatchOperatorCombinationTemplate_ColumnOnly), (in RuleConstructionArguments a) => new NumberLetterBoxMixCountMatchOperatorCombinationTemplate_ColumnOnly(a.compositeGroupId!, a.templateId!, a.maxColorStyles, a.maxResultColorStyles));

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
        single(RuleIdentifiers.CLOSED_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ClosedShapeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ClosedShapeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClosedShapeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ClosedShapeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClosedShapeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ClosedShapeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NUM_EDGES_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NumEdgesAscDescOrderMatchOperatorCombination), (in RuleConstructionArguments a) => new NumEdgesAscDescOrderMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesAscDescOrderMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NumEdgesAscDescOrderMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesAscDescOrderMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NumEdgesAscDescOrderMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NUM_EDGES_EQUAL_TO_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NumEdgesEqualToBlockCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NumEdgesEqualToBlockCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesEqualToBlockCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NumEdgesEqualToBlockCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesEqualToBlockCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NumEdgesEqualToBlockCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NUM_EDGES_EQUAL_TO_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NumEdgesEqualToShapeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NumEdgesEqualToShapeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesEqualToShapeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NumEdgesEqualToShapeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesEqualToShapeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NumEdgesEqualToShapeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NUM_EDGES_GREATER_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NumEdgesGreaterThanBlockCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NumEdgesGreaterThanBlockCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesGreaterThanBlockCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NumEdgesGreaterThanBlockCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesGreaterThanBlockCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NumEdgesGreaterThanBlockCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NUM_EDGES_GREATER_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NumEdgesGreaterThanShapeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NumEdgesGreaterThanShapeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesGreaterThanShapeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NumEdgesGreaterThanShapeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesGreaterThanShapeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NumEdgesGreaterThanShapeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NUM_EDGES_LESS_THAN_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NumEdgesLessThanBlockCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NumEdgesLessThanBlockCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesLessThanBlockCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NumEdgesLessThanBlockCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesLessThanBlockCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NumEdgesLessThanBlockCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NUM_EDGES_LESS_THAN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NumEdgesLessThanShapeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NumEdgesLessThanShapeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesLessThanShapeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NumEdgesLessThanShapeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesLessThanShapeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NumEdgesLessThanShapeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NUM_EDGES_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NumEdgesTotalCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NumEdgesTotalCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesTotalCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NumEdgesTotalCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NumEdgesTotalCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NumEdgesTotalCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.OPEN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(OpenShapeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new OpenShapeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(OpenShapeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new OpenShapeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(OpenShapeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new OpenShapeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.OUTER_INNER_POLYGON_TYPE_INFO_PATTERN_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination), (in RuleConstructionArguments a) => new OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.POLYGON_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(PolygonTypeInfoMatchCountMatchOperatorCombination), (in RuleConstructionArguments a) => new PolygonTypeInfoMatchCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(PolygonTypeInfoMatchCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new PolygonTypeInfoMatchCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(PolygonTypeInfoMatchCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new PolygonTypeInfoMatchCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.ROUNDED_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(RoundedCornersContainingShapesCountMatchOperatorCombination), (in RuleConstructionArguments a) => new RoundedCornersContainingShapesCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(RoundedCornersContainingShapesCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new RoundedCornersContainingShapesCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(RoundedCornersContainingShapesCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new RoundedCornersContainingShapesCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.ROUNDED_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(RoundedCornersTotalCountMatchOperatorCombination), (in RuleConstructionArguments a) => new RoundedCornersTotalCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(RoundedCornersTotalCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new RoundedCornersTotalCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(RoundedCornersTotalCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new RoundedCornersTotalCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.SHARP_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(SharpCornersContainingShapesCountMatchOperatorCombination), (in RuleConstructionArguments a) => new SharpCornersContainingShapesCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SharpCornersContainingShapesCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new SharpCornersContainingShapesCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SharpCornersContainingShapesCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new SharpCornersContainingShapesCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.SHARP_CORNERS_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(SharpCornersTotalCountMatchOperatorCombination), (in RuleConstructionArguments a) => new SharpCornersTotalCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SharpCornersTotalCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new SharpCornersTotalCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SharpCornersTotalCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new SharpCornersTotalCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TRIANGLE_POINT_DOWN_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TrianglePointDownCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TrianglePointDownCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TrianglePointDownCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TrianglePointDownCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TrianglePointDownCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TrianglePointDownCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TRIANGLE_POINT_LEFT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TrianglePointLeftCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TrianglePointLeftCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TrianglePointLeftCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TrianglePointLeftCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TrianglePointLeftCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TrianglePointLeftCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TRIANGLE_POINT_RIGHT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TrianglePointRightCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TrianglePointRightCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TrianglePointRightCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TrianglePointRightCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TrianglePointRightCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TrianglePointRightCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TrianglePointUpCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TrianglePointUpCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TrianglePointUpCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TrianglePointUpCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TrianglePointUpCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TrianglePointUpCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
    ]);

    private static readonly RuleIdentifierEntry[] s_circle = inFamily(RULE_FAMILY.CIRCLE,
    [
        single(RuleIdentifiers.BORDERED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(BorderedCircleTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new BorderedCircleTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BorderedCircleTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new BorderedCircleTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BorderedCircleTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new BorderedCircleTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CIRCLE_FILL_SIZE_EQUAL_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(CircleFillSizeEqualCountMatchOperatorCombination), (in RuleConstructionArguments a) => new CircleFillSizeEqualCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CircleFillSizeEqualCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new CircleFillSizeEqualCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CircleFillSizeEqualCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new CircleFillSizeEqualCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CIRCLE_FILL_SIZE_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(CircleFillSizeGreaterThanMatchOperatorCombination), (in RuleConstructionArguments a) => new CircleFillSizeGreaterThanMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CircleFillSizeGreaterThanMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new CircleFillSizeGreaterThanMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CircleFillSizeGreaterThanMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new CircleFillSizeGreaterThanMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CIRCLE_FILL_SIZE_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(CircleFillSizeLessThanMatchOperatorCombination), (in RuleConstructionArguments a) => new CircleFillSizeLessThanMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CircleFillSizeLessThanMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new CircleFillSizeLessThanMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CircleFillSizeLessThanMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new CircleFillSizeLessThanMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CIRCLE_FILL_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(CirclesFillSizeAscDescOrderMatchOperatorCombination), (in RuleConstructionArguments a) => new CirclesFillSizeAscDescOrderMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CirclesFillSizeAscDescOrderMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new CirclesFillSizeAscDescOrderMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CirclesFillSizeAscDescOrderMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new CirclesFillSizeAscDescOrderMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(CirclesSizeAscDescOrderMatchOperatorCombination), (in RuleConstructionArguments a) => new CirclesSizeAscDescOrderMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CirclesSizeAscDescOrderMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new CirclesSizeAscDescOrderMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(CirclesSizeAscDescOrderMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new CirclesSizeAscDescOrderMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.SMALL_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(SmallSizeCircleTypeInfoCountMatchOperatorCombination), (in RuleConstructionArguments a) => new SmallSizeCircleTypeInfoCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SmallSizeCircleTypeInfoCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new SmallSizeCircleTypeInfoCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SmallSizeCircleTypeInfoCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new SmallSizeCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.BIG_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(BigSizeCircleTypeInfoCountMatchOperatorCombination), (in RuleConstructionArguments a) => new BigSizeCircleTypeInfoCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BigSizeCircleTypeInfoCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new BigSizeCircleTypeInfoCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BigSizeCircleTypeInfoCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new BigSizeCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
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
        forms(RuleIdentifiers.BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, FORM_CHOICE.FIRST_UNTIL_PLAYED, RuleForm.built(
            nameof(BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination), (in RuleConstructionArguments a) => new BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination), (in RuleConstructionArguments a) => new BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles)), RuleForm.built(
            nameof(BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination), (in RuleConstructionArguments a) => new BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CONCENTRIC_CIRCLES_COUNT_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ConcentricCirclesCountAscDescOrderMatchOperatorCombination), (in RuleConstructionArguments a) => new ConcentricCirclesCountAscDescOrderMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ConcentricCirclesCountAscDescOrderMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ConcentricCirclesCountAscDescOrderMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ConcentricCirclesCountAscDescOrderMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ConcentricCirclesCountAscDescOrderMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CONCENTRIC_CIRCLES_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ConcentricCirclesCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ConcentricCirclesCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ConcentricCirclesCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ConcentricCirclesCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ConcentricCirclesCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ConcentricCirclesCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.DASHED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(DashedCircleTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new DashedCircleTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(DashedCircleTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new DashedCircleTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(DashedCircleTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new DashedCircleTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.DIFFERENT_TYPE_CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination), (in RuleConstructionArguments a) => new DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new DifferentTypeCirclesSizeAscDescOrderMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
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
        single(RuleIdentifiers.FILLED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(FilledCircleTypeCountMatchOperatorCombination), (in RuleConstructionArguments a) => new FilledCircleTypeCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(FilledCircleTypeCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new FilledCircleTypeCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(FilledCircleTypeCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new FilledCircleTypeCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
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
        single(RuleIdentifiers.ANTI_CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(AntiClockwiseMovingClocksCountMatchOperatorCombination), (in RuleConstructionArguments a) => new AntiClockwiseMovingClocksCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseMovingClocksCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new AntiClockwiseMovingClocksCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseMovingClocksCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new AntiClockwiseMovingClocksCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(AscDescDaysMatchOperatorCombination), (in RuleConstructionArguments a) => new AscDescDaysMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AscDescDaysMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new AscDescDaysMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AscDescDaysMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new AscDescDaysMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.ASC_DESC_MONTHS_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(AscDescMonthsMatchOperatorCombination), (in RuleConstructionArguments a) => new AscDescMonthsMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AscDescMonthsMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new AscDescMonthsMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AscDescMonthsMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new AscDescMonthsMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.ASC_DESC_TIME_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(AscDescTimeMatchOperatorCombination), (in RuleConstructionArguments a) => new AscDescTimeMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AscDescTimeMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new AscDescTimeMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AscDescTimeMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new AscDescTimeMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CLOCKWISE_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ClockwiseMovingClocksCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ClockwiseMovingClocksCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseMovingClocksCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ClockwiseMovingClocksCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseMovingClocksCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ClockwiseMovingClocksCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.FASTEST_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(FastestMovingClockMatchOperatorCombination), (in RuleConstructionArguments a) => new FastestMovingClockMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(FastestMovingClockMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new FastestMovingClockMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(FastestMovingClockMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new FastestMovingClockMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(MovingClocksCountMatchOperatorCombination), (in RuleConstructionArguments a) => new MovingClocksCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(MovingClocksCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new MovingClocksCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(MovingClocksCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new MovingClocksCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.SLOWING_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(SlowestMovingClockMatchOperatorCombination), (in RuleConstructionArguments a) => new SlowestMovingClockMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SlowestMovingClockMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new SlowestMovingClockMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SlowestMovingClockMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new SlowestMovingClockMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(SpecificMonthMatchOperatorCombination), (in RuleConstructionArguments a) => new SpecificMonthMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SpecificMonthMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new SpecificMonthMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(SpecificMonthMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new SpecificMonthMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.STOPPED_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(StoppedClocksCountMatchOperatorCombination), (in RuleConstructionArguments a) => new StoppedClocksCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(StoppedClocksCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new StoppedClocksCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(StoppedClocksCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new StoppedClocksCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TIME_AM_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TimeAMCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TimeAMCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeAMCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TimeAMCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeAMCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TimeAMCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TIME_EQUAL_TO_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TimeEqualToCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TimeEqualToCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeEqualToCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TimeEqualToCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeEqualToCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TimeEqualToCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TIME_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TimeGreaterThanCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TimeGreaterThanCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeGreaterThanCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TimeGreaterThanCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeGreaterThanCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TimeGreaterThanCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TIME_INVALID_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TimeInvalidCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TimeInvalidCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeInvalidCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TimeInvalidCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeInvalidCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TimeInvalidCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TIME_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TimeLessThanCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TimeLessThanCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeLessThanCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TimeLessThanCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeLessThanCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TimeLessThanCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TIME_PM_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TimePMCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TimePMCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimePMCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TimePMCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimePMCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TimePMCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TIME_VALID_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TimeValidCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TimeValidCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeValidCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TimeValidCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TimeValidCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TimeValidCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
    ]);

    private static readonly RuleIdentifierEntry[] s_moving = inFamily(RULE_FAMILY.MOVING,
    [
        single(RuleIdentifiers.ANTI_CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.ANTI_CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.ANTI_CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(AntiClockwiseDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new AntiClockwiseDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.ANTI_CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(BlinkingDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new BlinkingDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new BlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new BlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(BlinkingFilledDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new BlinkingFilledDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ClockwiseDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ClockwiseDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CONTRACTING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ContractingBorderedCirclesAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ContractingBorderedCirclesAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ContractingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ContractingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ContractingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ContractingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CONTRACTING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ContractingCirclesAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ContractingCirclesAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ContractingCirclesAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ContractingCirclesAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ContractingCirclesAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ContractingCirclesAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CONTRACTING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ContractingFilledCirclesAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ContractingFilledCirclesAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ContractingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ContractingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ContractingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ContractingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.EXPANDING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ExpandingBorderedCirclesAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ExpandingBorderedCirclesAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.EXPANDING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ExpandingCirclesAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ExpandingCirclesAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ExpandingCirclesAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ExpandingCirclesAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ExpandingCirclesAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ExpandingCirclesAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.EXPANDING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ExpandingFilledCirclesAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ExpandingFilledCirclesAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ExpandingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ExpandingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ExpandingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ExpandingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(LeftToRightMoveAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new LeftToRightMoveAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(LeftToRightMoveAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new LeftToRightMoveAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(LeftToRightMoveAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new LeftToRightMoveAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(RightToLeftMoveAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new RightToLeftMoveAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(RightToLeftMoveAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new RightToLeftMoveAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(RightToLeftMoveAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new RightToLeftMoveAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NON_BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NonBlinkingDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NonBlinkingDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NonBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NonBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NonBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NonBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.NON_BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.ANTI_CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(BottomToTopMoveAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new BottomToTopMoveAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BottomToTopMoveAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new BottomToTopMoveAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(BottomToTopMoveAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new BottomToTopMoveAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
        single(RuleIdentifiers.TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, RuleForm.built(
            nameof(TopToBottomMoveAnimationCountMatchOperatorCombination), (in RuleConstructionArguments a) => new TopToBottomMoveAnimationCountMatchOperatorCombination(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TopToBottomMoveAnimationCountMatchOperatorCombination_RowOnly), (in RuleConstructionArguments a) => new TopToBottomMoveAnimationCountMatchOperatorCombination_RowOnly(a.maxColorStyles, a.maxResultColorStyles),
            nameof(TopToBottomMoveAnimationCountMatchOperatorCombination_ColumnOnly), (in RuleConstructionArguments a) => new TopToBottomMoveAnimationCountMatchOperatorCombination_ColumnOnly(a.maxColorStyles, a.maxResultColorStyles))),
    ]);

    private static readonly RuleIdentifierEntry[] s_num_let_box = inFamily(RULE_FAMILY.NUM_LET_BOX,
        [.. NumberLetterBoxMixCountMatchOperatorCombinationTemplate.GROUPS.Select(g => box(g.compositeGroupId, g.templateId))]);
}
