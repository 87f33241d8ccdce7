/*
 * Builds two count rules whose grids hold simple polygon shapes, together with the pattern each
 * rule counts and the sentence that describes it. A rule fills the grid with shapes of random
 * fill, draws its pattern on first use, and then hands that same pattern to the line operators as
 * additional info. In the first rule the pattern also decides the wording, and each grid build
 * clears it, so the grid must be built before the sentence or the additional info is read. The
 * second rule keeps its pattern across grid builds and shows it as a small block beside the
 * sentence, using the styles stored while the grid objects were generated.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>
/// The count of blocks whose shape of one kind is filled, per colour of the line. Every block shows a
/// triangle, a diamond and a circle, each filled or outlined; the counted kind is drawn anew for each
/// grid and is always filled.
/// </summary>
[RuleLeaf("POLYGON_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "PolygonTypeInfoMatchCountMatchOperatorCombination_RowOnly", columnOnly = "PolygonTypeInfoMatchCountMatchOperatorCombination_ColumnOnly")]
public partial class PolygonTypeInfoMatchCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>
    /// Null means not drawn yet. The sentence and the operators' additional info both read it
    /// through matchInfo, so they agree on the counted kind until the next grid build clears it.
    /// </summary>
    protected PolygonShapeInfo? _matchInfo;

    public PolygonTypeInfoMatchCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // No pattern exists at construction, so the operator starts with null and 0; the pattern
        // is supplied later by getOperatorCombinationAdditionalInfo.
        setSameOperatorOnAllSides(static () => new CircleTypeInfoMatchCountOperator(null, 0));
    }

    /// <summary>The counted pattern: a filled triangle, diamond or circle of any size, drawn on first use after each grid build.</summary>
    public PolygonShapeInfo matchInfo
    {
        get
        {
            if (_matchInfo is null)
            {
                // Any negative choice asks for a random kind; int.MinValue cannot be mistaken for
                // a real index.
                _matchInfo = selectRandomPolygonShapeInfo(SHAPE_FORM_TYPE.FILLED_ONLY, int.MinValue);
                // The blocks' shapes are set to size 90, so the pattern takes the wildcard instead
                // of a size of its own.
                _matchInfo.percentageSize = ShapeInfo.INTEGER_WILDCARD;
            }
            return _matchInfo;
        }
    }

    /// <summary>Shapes per block: one of each kind.</summary>
    public virtual int getNumShapes() => 3;

    /// <summary>
    /// The grid build uses this count as the range of choices, so 3 gives choices 0, 1 and 2, one
    /// of each kind. A count of 4 would add a second circle, because choice 3 falls to the default
    /// arm.
    /// </summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => 3;

    /// <summary>Outlined or filled, one half each.</summary>
    public static SHAPE_FORM_TYPE selectShapeFormType() =>
        RandomSource.shared.range(0, 2) == 0 ? SHAPE_FORM_TYPE.BORDERED_ONLY : SHAPE_FORM_TYPE.FILLED_ONLY;

    /// <summary>Choice 0 a triangle, 1 a diamond, 2 a circle; a negative choice is drawn.</summary>
    public virtual PolygonShapeInfo selectRandomPolygonShapeInfo(SHAPE_FORM_TYPE form, int choiceIndex)
    {
        // The upper bound is exclusive, so the draw gives 0, 1 or 2.
        if (choiceIndex < 0) choiceIndex = RandomSource.shared.range(0, 3);
        return choiceIndex switch
        {
            0 => getPolygonShape1(form),
            1 => getPolygonShape2(form),
            _ => getPolygonShape3(form),
        };
    }

    /// <summary>
    /// The edge count is also how getRuleText recognises the kind: 3 is named a triangle, 4 a
    /// diamond and anything else a circle. Change the numbers in both places together.
    /// </summary>
    public static PolygonShapeInfo getPolygonShape1(SHAPE_FORM_TYPE form) => polygonOf(3, form);

    public static PolygonShapeInfo getPolygonShape2(SHAPE_FORM_TYPE form) => polygonOf(4, form);

    public static PolygonShapeInfo getPolygonShape3(SHAPE_FORM_TYPE form) => polygonOf(90, form);

    /// <summary>
    /// Any form other than FILLED_ONLY gives the outlined template.
    /// </summary>
    private static PolygonShapeInfo polygonOf(int edges, SHAPE_FORM_TYPE form) =>
        form == SHAPE_FORM_TYPE.FILLED_ONLY ? PolygonShapeInfo.getFilledPolygonShapeTemplate(edges) : PolygonShapeInfo.getBorderedPolygonShapeTemplate(edges);

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // Clearing comes first so that the next read of matchInfo draws a kind for this grid. A
        // sentence fetched before this call may name a different kind from the one counted
        // afterwards.
        _matchInfo = null;
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                // One style is drawn per block, so its three shapes share a colour. An empty
                // styles array throws here.
                var style = PolygonRules.drawStyle(styles);
                int count = getCreationInfoCountBasedOnNumRowColumns(numRows, numColumns);
                var shapes = new List<CircularShapeInfo>(count);
                for (int choice = 0; choice < count; choice++)
                {
                    // The loop index fixes the kind and only the fill is random. A block with a
                    // filled triangle, an outlined diamond and a filled circle fits a triangle or
                    // circle pattern, but not a diamond one.
                    var shape = selectRandomPolygonShapeInfo(selectShapeFormType(), choice);
                    shape.percentageSize = 90;
                    shapes.Add(shape);
                }
                grid[r, c] = PolygonRules.polygonBlock(r, c, shapes, style);
            }
        }
        return grid;
    }

    /// <summary>
    /// If nothing has read the pattern since the grid was built, this call draws it; later lines
    /// then receive the same object.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new CircularShapeInfoOperatorComboAdditionInfo(matchInfo)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    /// <summary>"Total Count of Filled Triangles" (Diamonds, Circles) after the opening.</summary>
    public override string getRuleText()
    {
        var type = OperatorCombinationsRuleText.getOperatorCombinationType(this);
        // Reading matchInfo here may be its first use, in which case asking for the sentence
        // settles the counted kind.
        var (english, pluralKey) = matchInfo.numEdges switch
        {
            3 => ("Triangles ", "triangle.plural"),
            4 => ("Diamonds ", "diamondShape.plural"),
            _ => ("Circles ", "circle.plural"),
        };
        if (LocalizationManager.isCurrentLanguageEnglish())
        {
            return OperatorCombinationsRuleText.getEnglishRuleText(styleInfoInUse, type,
                OperatorCombinationsRuleText.getNormalRuleFormattedText("Total Count of ", styleInfoInUse),
                OperatorCombinationsRuleText.getHighlightedRuleFormattedText("Filled ", styleInfoInUse),
                OperatorCombinationsRuleText.getHighlightedRuleFormattedText(english, styleInfoInUse));
        }
        // The two localized words are joined into one replacement, so their order, filled before
        // the plural noun, is the same in every non-English language.
        string kind = LocalizationManager.getLocalizedTextWrappedInCorrectFont("filled") + " " + LocalizationManager.getLocalizedTextWrappedInCorrectFont(pluralKey);
        // nameof yields this class's name even when the object is a subclass, so one key serves
        // them all and type carries the difference. Renaming the class changes the lookup key.
        return OperatorCombinationsRuleText.getNonEnglishFormattedRuleTextForKey(nameof(PolygonTypeInfoMatchCountMatchOperatorCombination), [kind], styleInfoInUse, needsToRemoveZeroCountResultsMatch, true, false, type);
    }
}

/// <summary>
/// The count of blocks whose outer and inner shape match the pattern shown beside the sentence, in
/// one colour. The pattern's kinds are fixed when the rule is made, its fills at first use; every
/// block's outer shape has the pattern's outer kind, its inner shape a random kind, both filled or
/// outlined at random.
/// </summary>
[RuleLeaf("OUTER_INNER_POLYGON_TYPE_INFO_PATTERN_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination_RowOnly", columnOnly = "OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination_ColumnOnly")]
public partial class OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>
    /// 0 is a diamond and 1 a square. The outer index is used for the pattern and for every block,
    /// so an outer shape can differ from the pattern only in its fill.
    /// </summary>
    public readonly int selectedOuterShapeIndex;
    public readonly int selectedInnerShapeIndex;
    /// <summary>
    /// Null until generateGridBlockInfoObjects stores the grid's styles; the rule display needs
    /// them to colour its pattern block.
    /// </summary>
    public GridStyle[]? styles;
    /// <summary>
    /// The grid build leaves both patterns alone, so they stay the same when the grid is built
    /// again.
    /// </summary>
    protected ShapeInfo? _innerMatchInfo;
    protected ShapeInfo? _outerMatchInfo;

    /// <summary>
    /// Both arguments are ignored: the base receives 1 and 1, the same counts that
    /// setupGridStylesCounts sets.
    /// </summary>
    public OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(1, 1)
    {
        setSameOperatorOnAllSides(static () => new OuterInnerPolygonTypeInfoMatchCountOperator(0));
        selectedOuterShapeIndex = RandomSource.shared.range(0, 2);
        selectedInnerShapeIndex = RandomSource.shared.range(0, 2);
    }

    public override void setupGridStylesCounts()
    {
        numGridStylesToUseInGrid = 1;
        numGridStylesToUseForResultMatching = 1;
    }

    /// <summary>
    /// The index fixes the kind, while the fill is drawn on the first read and then kept, so later
    /// readers see the same pattern.
    /// </summary>
    public ShapeInfo outerMatchInfo => _outerMatchInfo ??= anySize(selectRandomPolygonShapeInfo(selectedOuterShapeIndex));

    public ShapeInfo innerMatchInfo => _innerMatchInfo ??= anySize(selectRandomPolygonShapeInfo(selectedInnerShapeIndex));

    /// <summary>
    /// Changes the shape it is given and returns that same object, which lets the properties assign
    /// it in one expression.
    /// </summary>
    private static ShapeInfo anySize(ShapeInfo shape)
    {
        shape.percentageSize = ShapeInfo.INTEGER_WILDCARD;
        return shape;
    }

    /// <summary>A diamond: the 4-edge polygon.</summary>
    public virtual ShapeInfo getPolygonShape1(SHAPE_FORM_TYPE form) =>
        form == SHAPE_FORM_TYPE.FILLED_ONLY ? PolygonShapeInfo.getFilledPolygonShapeTemplate(4) : PolygonShapeInfo.getBorderedPolygonShapeTemplate(4);

    /// <summary>An upright square.</summary>
    public virtual ShapeInfo getPolygonShape2(SHAPE_FORM_TYPE form) =>
        form == SHAPE_FORM_TYPE.FILLED_ONLY ? RectangleShapeInfo.getFilledRectangleTemplate() : RectangleShapeInfo.getBorderedWithoutFillRectangleTemplate();

    /// <summary>
    /// Used for the grid's inner shapes and for the displayed pattern, so both appear at the same
    /// scale.
    /// </summary>
    public virtual int getInnerPercentageSize() => 35;

    /// <summary>Shapes per pair.</summary>
    public virtual int getNumShapes() => 2;

    /// <summary>Pairs per block: one.</summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);

    /// <summary>A shape of a drawn form: choice 0 a diamond, any other a square; a negative choice is drawn.</summary>
    public virtual ShapeInfo selectRandomPolygonShapeInfo(int choiceIndex)
    {
        var form = PolygonTypeInfoMatchCountMatchOperatorCombination.selectShapeFormType();
        if (choiceIndex < 0) choiceIndex = RandomSource.shared.range(0, 2);
        return choiceIndex == 0 ? getPolygonShape1(form) : getPolygonShape2(form);
    }

    /// <summary>
    /// Takes the form from the caller instead of drawing it, because the displayed pattern must
    /// repeat a fill that is already settled.
    /// </summary>
    private ShapeInfo shapeOf(int choiceIndex, SHAPE_FORM_TYPE form) => choiceIndex == 0 ? getPolygonShape1(form) : getPolygonShape2(form);

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // The draw from 1 up to but excluding 2 gives one pair per block. The total is discarded
        // because no budget is spread over the grid.
        var perBlock = PolygonRules.drawShapeCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out _);
        return PolygonRules.fillGrid(numRows, numColumns, styles, perBlock, (r, c, count, style) =>
        {
            var pairs = new List<OuterInnerPolygonShapeInfo>(count);
            for (int i = 0; i < count; i++)
            {
                var outer = selectRandomPolygonShapeInfo(selectedOuterShapeIndex);
                // The negative choice makes the inner kind random. With the outer kind fixed, a
                // block equals the pattern when outer fill, inner kind and inner fill all agree, a
                // chance of 1/2 × 1/2 × 1/2 = 1/8.
                var inner = selectRandomPolygonShapeInfo(int.MinValue);
                inner.percentageSize = getInnerPercentageSize();
                pairs.Add(new OuterInnerPolygonShapeInfo(outer, inner));
            }
            return new GridBlockUIContentInfoHolder(r, c, new OuterInnerPolygonShapePatternGridBlockContentInfo(pairs), style);
        });
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        // Stored for instantiateRuleDisplayGameObject; calling generateGridBlockInfoMatrix
        // directly does not update it.
        this.styles = styles;
        return generateOpComboGridBlockInfoWrapper(generateGridBlockInfoMatrix(numRows, numColumns, styles));
    }

    /// <summary>The pattern drawn beside the sentence: the pattern's kinds and fills, inner at its smaller size, standing still.</summary>
    public virtual GridBlockUIContentInfoHolder getGridBlockInfoForRuleTextDisplay(GridStyle[] styles)
    {
        // New shapes are made because the match patterns carry the wildcard size. Setting a real
        // size on innerMatchInfo would also change the pattern handed to the operators.
        var outer = shapeOf(selectedOuterShapeIndex, outerMatchInfo.shapeForm);
        var inner = shapeOf(selectedInnerShapeIndex, innerMatchInfo.shapeForm);
        inner.percentageSize = getInnerPercentageSize();
        var content = new OuterInnerPolygonShapePatternGridBlockContentInfo([new OuterInnerPolygonShapeInfo(outer, inner)]) { runAppearAnimation = false };
        return new GridBlockUIContentInfoHolder(0, 0, content, PolygonRules.drawStyle(styles));
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new OuterInnerCircularShapeInfoOperatorComboAdditionInfo(outerMatchInfo, innerMatchInfo)];

    /// <summary>
    /// Relies on generateGridBlockInfoObjects having stored the styles. With null or empty styles
    /// the pattern argument is null, which also keeps drawStyle from throwing.
    /// </summary>
    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiatePatternMatchRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText(),
            styles is { Length: > 0 } ? getGridBlockInfoForRuleTextDisplay(styles) : null);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    /// <summary>
    /// The sentence names no shape kinds; it refers the player to the pattern block that
    /// instantiateRuleDisplayGameObject places with it.
    /// </summary>
    public override string getRuleText() =>
        ShapesOperatorCombinationsRuleText.getOuterInnerPolygonTypeInfoPatternMatchCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

