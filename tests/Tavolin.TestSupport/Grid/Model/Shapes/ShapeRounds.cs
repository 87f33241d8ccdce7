/*
 * Defines the rounds that exercise shape drawing together with real shape operators, and the
 * points at which each drawn cell is checked. The cell tables pair a content factory with its
 * probes, and all() turns each table into a round through round(). That method ties a StandInRule
 * to a ShapeRound: when the rule is asked for a cell's content, it calls cellAt and runs that
 * cell's factory. A test that calls cellAt with the same row and column therefore gets the probes
 * belonging to what was drawn there.
 */
using System.Numerics;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Tests.Grid.View;
using Tavolin.Worlds;
using static Tavolin.Tests.Grid.Model.Shapes.ShapeBuilders;

namespace Tavolin.Tests.Grid.Model.Shapes;

/// <summary>What a probe point shows: the block's text colour (the shapes), its background, or the screen.</summary>
internal enum ProbeColour { TEXT, BACKGROUND }

/// <summary>
/// A point to check in a drawn block: in item <paramref name="item"/>'s slot, at a fraction of the
/// slot's largest centred square (where a shape of size 100 is drawn), x from the left and y from the bottom.
/// </summary>
internal readonly record struct ShapeProbe(string what, int item, Vector2 at, ProbeColour colour);

/// <summary>One kind of cell of a shape round: its content, made fresh for every grid, and its probes.</summary>
internal sealed record ShapeCell(Func<BaseGridBlockContentInfo> content, params ShapeProbe[] probes);

/// <summary>A shape round: the rule (real shape operators on every side, with their parameter) and the cells in reading order.</summary>
internal sealed class ShapeRound
{
    public required string name;
    /// <summary>
    /// Its rule calls back into this same object for cell contents, so the request and the cells
    /// belong together and should not be swapped between rounds.
    /// </summary>
    public required GridCreationInfo request;
    public required ShapeCell[] cells;
    /// <summary>
    /// Must equal the column count given to the request, because cellAt turns a row and column into
    /// an index with it. It is not a required member, and left at 0 it would make every row return
    /// the same cells.
    /// </summary>
    public int columns;

    /// <summary>
    /// Counts cells in reading order and starts again when the table runs out. With four cells and
    /// four columns, row 2, column 1 gives (2 * 4 + 1) % 4 = 1, so each row repeats the same four
    /// cells. An empty table would fail with a division by zero.
    /// </summary>
    public ShapeCell cellAt(int row, int column) => cells[(row * columns + column) % cells.Length];
}

/// <summary>
/// The rounds the shape window test plays: circle blocks of one, two, three and four items (solid and
/// dashed rings, arcs, fills, concentric rings, polygons), rounded rectangles of each item count and
/// outer/inner patterns with cut-outs.
/// </summary>
internal static class ShapeRounds
{
    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    /// <summary>
    /// The item index counts slots from 0 in the order the stacks are passed, and comes last so
    /// that probes of the first slot can omit it. Positions follow from sizes: a shape of size 65
    /// reaches 0.325 from the centre and one of size 100 reaches 0.5, so the bull's-eye probe at y
    /// 0.88, which is 0.38 from the centre, falls in the gap between the two rings.
    /// </summary>
    private static ShapeProbe p(string what, float x, float y, ProbeColour colour, int item = 0) => new(what, item, new Vector2(x, y), colour);

    /// <summary>
    /// Puts one operator instance on all four sides and gives the rule a single parameter, so a
    /// round tests one kind of operator at a time.
    /// </summary>
    private static ShapeRound round(string name, int rows, int columns, GridStyleInfo scheme, int styles, IOperator op, BaseOperatorCombinationAdditionalInfo parameter, ShapeCell[] cells)
    {
        var rule = new StandInRule(styles, styles)
        {
            leftOperator = op,
            rightOperator = op,
            topOperator = op,
            bottomOperator = op,
            parameters = new[] { parameter },
        };
        // The rule has to exist before the request that holds it, and the round before the
        // delegate that reads its cells. That is why cellContent is assigned last, after the
        // request has already been made.
        var shape = new ShapeRound { name = name, request = GridRounds.request(rule, rows, columns, scheme), cells = cells, columns = columns };
        // Runs the factory on each call instead of keeping a finished content, since the shape
        // helpers modify the objects they work on.
        rule.cellContent = (r, c, _) => shape.cellAt(r, c).content();
        return shape;
    }

    /// <summary>
    /// Wraps a plain number as an operator parameter; enum values are cast to int by the caller
    /// first.
    /// </summary>
    private static BaseOperatorCombinationAdditionalInfo count(int v) => new NumericIntOperatorComboAdditionInfo(v);

    /// <summary>
    /// Changes the shape it is given and returns it, so that it can be nested inside stack(...). It
    /// sets a rotation and leaves the start and end angles alone.
    /// </summary>
    private static CircularShapeInfo turned(CircularShapeInfo c, float degrees)
    {
        c.zRotationInDegrees = degrees;
        return c;
    }

    /// <summary>
    /// Gives the start and the end of the arc the same stroke width, so neither end is set thicker
    /// than the other.
    /// </summary>
    private static CircularShapeInfo thick(CircularShapeInfo c, float fraction)
    {
        c.percentageStartAngleBorderStrokeWidth = c.percentageEndAngleBorderStrokeWidth = fraction;
        return c;
    }

    // Circle blocks of one item: every form, arcs, concentric rings and polygons.
    private static readonly ShapeCell[] ONE_CIRCLE =
    {
        new(() => circleContent(stack(filled())), p("disc centre", 0.5f, 0.5f, ProbeColour.TEXT)),
        new(() => circleContent(stack(outlined())), p("ring band", 0.5f, 0.975f, ProbeColour.TEXT), p("ring hole", 0.5f, 0.5f, ProbeColour.BACKGROUND)),
        new(() => circleContent(stack(dashed())), p("dashed ring hole", 0.5f, 0.5f, ProbeColour.BACKGROUND)),
        // A quarter described 0 to 90 shows top left.
        new(() => circleContent(stack(arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, 90))), p("quarter pie", 0.3f, 0.7f, ProbeColour.TEXT), p("beside the quarter", 0.7f, 0.3f, ProbeColour.BACKGROUND)),
        new(() => circleContent(stack(thick(arc(SHAPE_FORM_TYPE.BORDERED_ONLY, 0, 270), 0.2f))), p("three-quarter arc hole", 0.5f, 0.5f, ProbeColour.BACKGROUND)),
        new(() => circleContent(stack(outlined(), outlined(65), filled(30))), p("bull's-eye centre", 0.5f, 0.5f, ProbeColour.TEXT), p("between the rings", 0.5f, 0.88f, ProbeColour.BACKGROUND)),
        new(() => circleContent(stack(polygon(6))), p("hexagon centre", 0.5f, 0.5f, ProbeColour.TEXT)),
        new(() => circleContent(stack(turned(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY), 45f))), p("outlined square hole", 0.5f, 0.5f, ProbeColour.BACKGROUND)),
        new(() => circleContent(stack(dashed(), filled(45))), p("disc in a dashed ring", 0.5f, 0.5f, ProbeColour.TEXT), p("between dashes and disc", 0.5f, 0.8f, ProbeColour.BACKGROUND)),
    };

    /// <summary>
    /// Probes ending in 1 look into the second slot. The half disc described 0 to 180 is expected
    /// in the upper half, text at y 0.7 and background at y 0.3, which agrees with the quarter
    /// described 0 to 90 showing top left: angles run clockwise from the left. The last cell lists
    /// no probes, so its probe array is empty rather than null.
    /// </summary>
    private static readonly ShapeCell[] TWO_CIRCLES =
    {
        new(() => circleContent(stack(filled()), stack(outlined())), p("left disc", 0.5f, 0.5f, ProbeColour.TEXT), p("right ring hole", 0.5f, 0.5f, ProbeColour.BACKGROUND, 1)),
        new(() => circleContent(stack(polygon(3)), stack(polygon(5, SHAPE_FORM_TYPE.BORDERED_ONLY))), p("triangle centre", 0.5f, 0.45f, ProbeColour.TEXT), p("pentagon hole", 0.5f, 0.5f, ProbeColour.BACKGROUND, 1)),
        new(() => circleContent(stack(dashed(80)), stack(arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, 180))), p("half disc", 0.5f, 0.7f, ProbeColour.TEXT, 1), p("below the half disc", 0.5f, 0.3f, ProbeColour.BACKGROUND, 1)),
        new(() => circleContent(stack(outlined(), filled(50)), stack(filled(60)))),
    };

    /// <summary>
    /// Three cells for three columns, so every row of the 3x3 round shows the same sequence.
    /// </summary>
    private static readonly ShapeCell[] THREE_CIRCLES =
    {
        new(() => circleContent(stack(filled()), stack(outlined()), stack(dashed())), p("third slot's dashed ring hole", 0.5f, 0.5f, ProbeColour.BACKGROUND, 2), p("first disc", 0.5f, 0.5f, ProbeColour.TEXT)),
        new(() => circleContent(stack(polygon(4)), stack(polygon(6)), stack(polygon(8, SHAPE_FORM_TYPE.BORDERED_ONLY)))),
        new(() => circleContent(stack(arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, 90)), stack(arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, 180)), stack(arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, 270)))),
    };

    /// <summary>
    /// In the first cell the small disc has size 50 and so reaches 0.25 from the centre of slot 3;
    /// the probe at y 0.9 is 0.4 away and must show background. The hexagon from 0 to 240 covers
    /// two thirds of a turn, while the square from 45 to 405 covers a full one.
    /// </summary>
    private static readonly ShapeCell[] FOUR_CIRCLES =
    {
        new(() => circleContent(stack(filled()), stack(outlined()), stack(dashed()), stack(filled(50))), p("small disc", 0.5f, 0.5f, ProbeColour.TEXT, 3), p("around the small disc", 0.5f, 0.9f, ProbeColour.BACKGROUND, 3)),
        new(() => circleContent(stack(polygon(3)), stack(polygon(4)), stack(polygon(5)), stack(polygon(6)))),
        new(() => circleContent(stack(outlined(), filled(40)), stack(outlined(), outlined(50)), stack(dashed(), outlined(55)), stack(arc(SHAPE_FORM_TYPE.BORDERED_ONLY, 0, 90)))),
        new(() => circleContent(stack(polygon(3, SHAPE_FORM_TYPE.BORDERED_ONLY)), stack(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY, start: 45, end: 405)), stack(polygon(6, SHAPE_FORM_TYPE.BORDERED_ONLY, start: 0, end: 240)), stack(filled(75)))),
    };

    /// <summary>
    /// Writes all three radii on every call, so one that is left out becomes 0 whatever the
    /// template held. With a common radius of 0.3 of the width, the top left arc is centred at
    /// (0.3, 0.7); the probe at (0.02, 0.98) is about 0.40 from there, beyond the radius, and so
    /// shows background.
    /// </summary>
    private static RectangleShapeInfo rounded(RectangleShapeInfo r, float commonWidth = 0f, float leftTop = 0f, float rightBottom = 0f)
    {
        r.commonPercentageWidthRadius = commonWidth;
        r.leftTopCornerPercentageWidthRadius = leftTop;
        r.rightBottomCornerPercentageWidthRadius = rightBottom;
        return r;
    }

    /// <summary>
    /// Six cells for nine places, so the bottom row of the 3x3 round repeats the first three. In
    /// the framed cell the inner square of size 45 spans 0.275 to 0.725, which leaves the probe at
    /// y 0.15 between the frame and the square.
    /// </summary>
    private static readonly ShapeCell[] RECTANGLES =
    {
        new(() => rectContent(rectStack(filledRect())), p("square centre", 0.5f, 0.5f, ProbeColour.TEXT), p("sharp corner", 0.03f, 0.97f, ProbeColour.TEXT)),
        new(() => rectContent(rectStack(rounded(filledRect(), commonWidth: 0.3f))), p("cut-off corner", 0.02f, 0.98f, ProbeColour.BACKGROUND), p("rounded square centre", 0.5f, 0.5f, ProbeColour.TEXT)),
        new(() => rectContent(rectStack(outlinedRect())), p("outline", 0.05f, 0.5f, ProbeColour.TEXT), p("outline hole", 0.5f, 0.5f, ProbeColour.BACKGROUND)),
        new(() => rectContent(rectStack(rounded(filledRect(), leftTop: 0.3f)), rectStack(rounded(outlinedRect(), rightBottom: 0.3f))), p("left-top cut off", 0.02f, 0.98f, ProbeColour.BACKGROUND), p("right-bottom still sharp", 0.96f, 0.04f, ProbeColour.TEXT)),
        new(() => rectContent(rectStack(outlinedRect(), rounded(filledRect(45), commonWidth: 0.2f)), rectStack(filledRect(70)), rectStack(rounded(filledRect(), leftTop: 0.3f, rightBottom: 0.3f))), p("square in a frame", 0.5f, 0.5f, ProbeColour.TEXT), p("inside the frame", 0.5f, 0.15f, ProbeColour.BACKGROUND)),
        new(() => rectContent(rectStack(filledRect()), rectStack(outlinedRect()), rectStack(rounded(filledRect(), commonWidth: 0.5f)), rectStack(rounded(outlinedRect(), commonWidth: 0.25f))), p("fourth outline hole", 0.5f, 0.5f, ProbeColour.BACKGROUND, 3)),
    };

    /// <summary>
    /// Takes the base shape type for both parts, so circles, polygons and rectangles can be
    /// combined freely.
    /// </summary>
    private static OuterInnerPolygonShapeInfo pattern(ShapeInfo? outer, ShapeInfo? inner) => new(outer, inner);

    /// <summary>
    /// The probes expect two behaviours: inside a filled outer shape the inner one is cut out and
    /// shows background, while inside an outlined one it is drawn in the text colour. For the
    /// hexagon, the ring of size 45 reaches 0.225 from the centre, so y 0.72, at 0.22, hits the
    /// cut-out band and the centre remains text.
    /// </summary>
    private static readonly ShapeCell[] PATTERNS =
    {
        new(() => patternContent(pattern(polygon(4, start: 45, end: 405), filledRect(35))), p("cut-out in a solid square", 0.5f, 0.5f, ProbeColour.BACKGROUND), p("solid square", 0.5f, 0.8f, ProbeColour.TEXT)),
        new(() => patternContent(pattern(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY, start: 45, end: 405), filledRect(35))), p("rectangle in an outlined square", 0.5f, 0.5f, ProbeColour.TEXT), p("inside the outline", 0.5f, 0.75f, ProbeColour.BACKGROUND)),
        new(() => patternContent(pattern(filled(), polygon(3, size: 45))), p("triangle cut out of a disc", 0.5f, 0.45f, ProbeColour.BACKGROUND), p("disc", 0.5f, 0.9f, ProbeColour.TEXT)),
        new(() => patternContent(pattern(polygon(6), outlined(45))), p("ring cut out of a hexagon", 0.5f, 0.72f, ProbeColour.BACKGROUND), p("hexagon inside the ring", 0.5f, 0.5f, ProbeColour.TEXT)),
        new(() => patternContent(pattern(outlinedRect(), filled(40)), pattern(filledRect(), polygon(5, size: 45)))),
        new(() => patternContent(pattern(filled(), filledRect(35)), pattern(polygon(4, SHAPE_FORM_TYPE.BORDERED_ONLY, start: 45, end: 405), filled(35)), pattern(polygon(3), filled(30)))),
    };

    /// <summary>
    /// Makes new rules, requests and rounds on every call, while the cell tables behind them are
    /// shared.
    /// </summary>
    public static ShapeRound[] all()
    {
        // One operator and one parameter serve both the one-item and the two-item circle rounds.
        var circlesCount = new CircleTypeCountOperator(null, 0);
        var bordered = count((int)SHAPE_FORM_TYPE.BORDERED_ONLY);
        // The size in each name repeats the rows and columns passed after it, so change them
        // together. The pattern round's parameter describes a square from 45 to 405 around a
        // rectangle, like the first two pattern cells, and puts the wildcard in both sizes so that
        // it names no definite size.
        return new[]
        {
            round("circles-one-item-3x3", 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(), 3, circlesCount, bordered, ONE_CIRCLE),
            round("circles-two-items-4x4", 4, 4, WorldGridStylesUtil.getGridStyleInfo_Option8(), 2, circlesCount, bordered, TWO_CIRCLES),
            round("circles-three-items-3x3", 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(), 2, new PolygonEdgeCountOperator(null, 0), count(0), THREE_CIRCLES),
            round("circles-four-items-4x4", 4, 4, WorldGridStylesUtil.getGridStyleInfo_Option8(), 2, new CircleFillSizeEqualToOperator(null, 0), count(360), FOUR_CIRCLES),
            round("rectangles-3x3", 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(), 3, new RoundedRectCornerTypeShapeCountOperator(null, 0), count((int)ROUNDED_RECT_CORNER_TYPE.ROUNDED), RECTANGLES),
            round("patterns-3x3", 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option8(), 2, new OuterInnerPolygonTypeInfoMatchCountOperator(0),
                new OuterInnerCircularShapeInfoOperatorComboAdditionInfo(polygon(4, size: ShapeInfo.INTEGER_WILDCARD, start: 45, end: 405), filledRect(ShapeInfo.INTEGER_WILDCARD)), PATTERNS),
        };
    }
}
