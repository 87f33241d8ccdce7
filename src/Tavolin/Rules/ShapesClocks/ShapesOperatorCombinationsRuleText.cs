/*
 * Builds the sentences for rules about edges, corners, open or closed shapes, triangle directions
 * and the outer-inner pattern. Every builder ends in the inherited sentence method, passing a text
 * key, the replacements if the sentence holds a number, the block-text flags, and a lambda that
 * lists the English fragments. Fragments are made only when that lambda is invoked, and each
 * carries its own spaces, so reordering them means checking the gaps. The edge comparisons and the
 * triangle directions go through two private helpers that vary a few words of a common sentence.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Text;

/// <summary>
/// The polygon, square and triangle rule sentences. Each key is the builder's own name, except the
/// two shape-worded edge comparisons, which share the block wording's key. K, where a sentence has
/// one, is its only replacement.
/// </summary>
public class ShapesOperatorCombinationsRuleText : OperatorCombinationsRuleText
{
    /// <summary>
    /// Blocks creation from outside, since the members are static. The class cannot itself be
    /// declared static because it inherits its formatting helpers from a base class.
    /// </summary>
    private ShapesOperatorCombinationsRuleText()
    {
    }

    /// <summary>
    /// The key deliberately names the block version; using this method's own name would look up a
    /// different entry. Only the English differs, through the joiner: 5 gives "Count of Shapes with
    /// Less than 5 Edges".
    /// </summary>
    public static string getNumEdgesLessThanShapeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numEdges, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        comparedEdges(nameof(getNumEdgesLessThanBlockCountMatchRowColumnTextCondition), "with ", "Less than ", styleInfo, numEdges, addMin1BlockText, combinationType);

    /// <summary>
    /// Borrows the block version's key in the same way, so renaming that method changes the lookup
    /// for both. In English, 5 gives "Count of Shapes with Greater than 5 Edges".
    /// </summary>
    public static string getNumEdgesGreaterThanShapeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numEdges, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        comparedEdges(nameof(getNumEdgesGreaterThanBlockCountMatchRowColumnTextCondition), "with ", "Greater than ", styleInfo, numEdges, addMin1BlockText, combinationType);

    /// <summary>
    /// The English text says Shapes although the method name says Block: 5 gives "Count of Shapes
    /// having Less than 5 Edges". Its name is the key for the shape version too.
    /// </summary>
    public static string getNumEdgesLessThanBlockCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numEdges, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        comparedEdges(nameof(getNumEdgesLessThanBlockCountMatchRowColumnTextCondition), "having ", "Less than ", styleInfo, numEdges, addMin1BlockText, combinationType);

    /// <summary>
    /// Differs from the less-than version in both key and comparison word. The two must be changed
    /// together, because the comparison word does not reach the key's replacements.
    /// </summary>
    public static string getNumEdgesGreaterThanBlockCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numEdges, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        comparedEdges(nameof(getNumEdgesGreaterThanBlockCountMatchRowColumnTextCondition), "having ", "Greater than ", styleInfo, numEdges, addMin1BlockText, combinationType);

    /// <summary>
    /// The number is formatted twice, once as the replacement for K and once as an English
    /// fragment, so a change to its formatting belongs in both places. The leading space in " Edges
    /// " separates the word from the number.
    /// </summary>
    public static string getNumEdgesEqualToShapeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numEdges, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getNumEdgesEqualToShapeCountMatchRowColumnTextCondition), [getEnlargedNumberText(numEdges, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Shapes ", styleInfo),
            getNormalRuleFormattedText("with ", styleInfo),
            getEnlargedNumberText(numEdges, styleInfo),
            getHighlightedRuleFormattedText(" Edges ", styleInfo),
        ]);

    /// <summary>
    /// Has its own key, unlike the comparison pairs, because the sentence counts blocks and not
    /// shapes: 4 gives "Count of Blocks with Shapes having exact 4 Edges".
    /// </summary>
    public static string getNumEdgesEqualToBlockCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int numEdges, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getNumEdgesEqualToBlockCountMatchRowColumnTextCondition), [getEnlargedNumberText(numEdges, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Blocks ", styleInfo),
            getNormalRuleFormattedText("with ", styleInfo),
            getHighlightedRuleFormattedText("Shapes ", styleInfo),
            getNormalRuleFormattedText("having ", styleInfo),
            getHighlightedRuleFormattedText("exact ", styleInfo),
            getEnlargedNumberText(numEdges, styleInfo),
            getHighlightedRuleFormattedText(" Edges", styleInfo),
        ]);

    /// <summary>
    /// Null replacements, since the sentence contains no number. It describes a sum of edges, not a
    /// count of shapes: a triangle and a square together would give 3 + 4 = 7.
    /// </summary>
    public static string getNumEdgesTotalCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getNumEdgesTotalCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Total count of ", styleInfo),
            getHighlightedRuleFormattedText("Edges ", styleInfo),
            getNormalRuleFormattedText("in all ", styleInfo),
            getHighlightedRuleFormattedText("Shapes ", styleInfo),
        ]);

    /// <summary>
    /// The one builder here that takes addUniqueBlockText from its caller; the others pass false in
    /// that position. The sentence describes an ordering by edge count, so it has no "Count of"
    /// opening.
    /// </summary>
    public static string getNumEdgesAscDescOrderMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getNumEdgesAscDescOrderMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () =>
        [
            getHighlightedRuleFormattedText("Order ", styleInfo),
            getNormalRuleFormattedText("of ", styleInfo),
            getHighlightedRuleFormattedText("Shapes ", styleInfo),
            getNormalRuleFormattedText("based on ", styleInfo),
            getHighlightedRuleFormattedText("Count of Edges ", styleInfo),
        ]);

    /// <summary>
    /// Counts squares, not corners: a square contributes one however many rounded corners it has.
    /// The corner sum has its own builder, getRoundedCornersTotalCountMatchRowColumnTextCondition.
    /// </summary>
    public static string getRoundedCornersContainingShapesCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getRoundedCornersContainingShapesCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Squares ", styleInfo),
            getNormalRuleFormattedText("with ", styleInfo),
            getHighlightedRuleFormattedText("Rounded Corners ", styleInfo),
        ]);

    /// <summary>
    /// The bracketed words narrow the meaning: a square that mixes sharp and rounded corners is
    /// outside this description. Dropping them would leave the player unsure about such squares.
    /// </summary>
    public static string getSharpCornersContainingShapesCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getSharpCornersContainingShapesCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Squares ", styleInfo),
            getNormalRuleFormattedText("with ", styleInfo),
            getHighlightedRuleFormattedText("Sharp Corners ", styleInfo),
            getNormalRuleFormattedText("(no rounded corners) ", styleInfo),
        ]);

    /// <summary>
    /// Counts corners across the squares, so a square with three rounded corners adds 3 to the
    /// total described here.
    /// </summary>
    public static string getRoundedCornersTotalCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getRoundedCornersTotalCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Total count of ", styleInfo),
            getHighlightedRuleFormattedText("Rounded Corners ", styleInfo),
            getNormalRuleFormattedText("in ", styleInfo),
            getHighlightedRuleFormattedText("all Squares ", styleInfo),
        ]);

    /// <summary>
    /// Complements the rounded total: a square with three rounded corners has one sharp corner left
    /// and adds 1. The bracketed words follow the corners they explain, ahead of "in all Squares".
    /// </summary>
    public static string getSharpCornersTotalCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getSharpCornersTotalCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Total count of ", styleInfo),
            getHighlightedRuleFormattedText("Sharp Corners ", styleInfo),
            getNormalRuleFormattedText("(not rounded) ", styleInfo),
            getNormalRuleFormattedText("in ", styleInfo),
            getHighlightedRuleFormattedText("all Squares ", styleInfo),
        ]);

    /// <summary>
    /// The bracketed words define "Closed" for the player, so the sentence can be understood
    /// without knowing the term. They are in the normal style, leaving the emphasis on the counted
    /// thing.
    /// </summary>
    public static string getClosedShapeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getClosedShapeCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Closed ", styleInfo),
            getHighlightedRuleFormattedText("Shapes ", styleInfo),
            getNormalRuleFormattedText("(start & end points are same) ", styleInfo),
        ]);

    /// <summary>
    /// Mirrors the closed-shape sentence fragment for fragment, with the opposite definition in
    /// brackets. Keep the two parallel so that players can tell them apart by the highlighted word.
    /// </summary>
    public static string getOpenShapeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getOpenShapeCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Open ", styleInfo),
            getHighlightedRuleFormattedText("Shapes ", styleInfo),
            getNormalRuleFormattedText("(start & end points are different) ", styleInfo),
        ]);

    /// <summary>
    /// The direction reaches the text twice, through the key and through the English word, and
    /// nothing checks that they agree. The other three direction builders follow the same pattern.
    /// </summary>
    public static string getTrianglePointUpCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        pointingTriangles(nameof(getTrianglePointUpCountMatchRowColumnTextCondition), "Up ", styleInfo, addMin1BlockText, combinationType);

    public static string getTrianglePointDownCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        pointingTriangles(nameof(getTrianglePointDownCountMatchRowColumnTextCondition), "Down ", styleInfo, addMin1BlockText, combinationType);

    public static string getTrianglePointLeftCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        pointingTriangles(nameof(getTrianglePointLeftCountMatchRowColumnTextCondition), "Left ", styleInfo, addMin1BlockText, combinationType);

    public static string getTrianglePointRightCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        pointingTriangles(nameof(getTrianglePointRightCountMatchRowColumnTextCondition), "Right ", styleInfo, addMin1BlockText, combinationType);

    /// <summary>
    /// Used by the outer-inner pattern rule. The wording names no shapes, so one key covers every
    /// pattern, but "right side" ties it to where the pattern block is displayed; moving the block
    /// would make the sentence wrong.
    /// </summary>
    public static string getOuterInnerPolygonTypeInfoPatternMatchCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getOuterInnerPolygonTypeInfoPatternMatchCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Total count of ", styleInfo),
            getHighlightedRuleFormattedText("Patterns matching ", styleInfo),
            getNormalRuleFormattedText("the ", styleInfo),
            getHighlightedRuleFormattedText("Pattern ", styleInfo),
            getNormalRuleFormattedText("on the ", styleInfo),
            getHighlightedRuleFormattedText("right side ", styleInfo),
        ]);

    /// <summary>
    /// The caller supplies the key, because nameof in here would give this helper's name. The
    /// joiner and comparison appear only in the English fragments, so other languages can tell less
    /// from greater by the key alone.
    /// </summary>
    private static string comparedEdges(string key, string joiner, string comparison, GridStyleInfo? styleInfo, int numEdges, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(key, [getEnlargedNumberText(numEdges, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Shapes ", styleInfo),
            getNormalRuleFormattedText(joiner, styleInfo),
            getHighlightedRuleFormattedText(comparison, styleInfo),
            getEnlargedNumberText(numEdges, styleInfo),
            getHighlightedRuleFormattedText(" Edges", styleInfo),
        ]);

    /// <summary>
    /// No replacement is passed, so a translated text must contain its direction under its own key.
    /// Passing one key for two directions would give both the same translation while the English
    /// still differed.
    /// </summary>
    private static string pointingTriangles(string key, string direction, GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(key, null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Total count of ", styleInfo),
            getHighlightedRuleFormattedText("Triangles ", styleInfo),
            getNormalRuleFormattedText("pointing ", styleInfo),
            getHighlightedRuleFormattedText(direction, styleInfo),
        ]);
}
