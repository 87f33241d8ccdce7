/*
 * Measures shape blocks in two separate settings, and the setup that runs before a benchmark
 * decides which fields are filled. The general setup makes the contents, rows and wanted shapes
 * that the build and operator benchmarks share; the two frame benchmarks have targeted setups that
 * run in its place and fill a 4x4 grid on a host of their own. Static factories supply the same
 * shapes to both settings. Build benchmarks draw into one container and must leave it empty for
 * the next call, while frame benchmarks carry their host's state on from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Shapes;

namespace Tavolin.Benchmarks;

/// <summary>
/// Shape blocks: building one block of each kind (objects, forced layout, tweens), a frame of a 4x4
/// grid of four-item circle blocks while every arc sweeps (each sweep looped for ever, so every frame
/// rebuilds all 64 circles), a frame of that grid standing still, and the shape operators over a
/// swiped row of four blocks.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShapeBlockBenchmarks
{
    private const float BLOCK = 230f;

    /// <summary>
    /// Only one of the two hosts exists in a run: this one for the frame benchmarks, the other for
    /// the rest. A benchmark that reads the other setting's fields meets null.
    /// </summary>
    private HeadlessHost _sweepHost = null!;
    private HeadlessHost _buildHost = null!;
    private SceneObject _buildContainer = null!;
    private GridStyle _style = null!;
    private CircularShapeGridBlockContentInfo _circles = null!;
    private RectangularShapeGridBlockContentInfo _rects = null!;
    private OuterInnerPolygonShapePatternGridBlockContentInfo _patterns = null!;
    /// <summary>
    /// The rows are input for the operators alone: holders with a content and a style, which no
    /// setup draws.
    /// </summary>
    private GridBlockUIContentInfoHolder[] _circleRow = null!;
    private GridBlockUIContentInfoHolder[] _rectRow = null!;
    private GridBlockUIContentInfoHolder[] _patternRow = null!;
    private BaseOperatorCombinationAdditionalInfo[] _bordered = null!;
    private BaseOperatorCombinationAdditionalInfo[] _outerInner = null!;
    private BaseOperatorCombinationAdditionalInfo[] _polygonMatch = null!;
    private BaseOperatorCombinationAdditionalInfo[] _rounded = null!;
    /// <summary>
    /// The operators are made with the instance, outside the measured methods, so the row
    /// benchmarks time the evaluation and not the construction.
    /// </summary>
    private readonly IOperator _typeCount = new CircleTypeCountOperator(null, 0);
    private readonly IOperator _typeMatch = new CircleTypeInfoMatchCountOperator(null, 0);
    private readonly IOperator _outerInnerCount = new OuterInnerCircleTypeInfoMatchCountOperator(null, 0);
    private readonly IOperator _corners = new RoundedRectCornerTypeCountOperator(null, 0);
    private readonly IOperator _patternCount = new OuterInnerPolygonTypeInfoMatchCountOperator(0);

    /// <summary>
    /// Changes the shape it is given and hands the same one back, so that the change fits inside a
    /// list initialiser. Here 270 makes a three-quarter arc.
    /// </summary>
    private static CircularShapeInfo arc(CircularShapeInfo c, int end)
    {
        c.endAngle = end;
        return c;
    }

    /// <summary>
    /// Builds new lists and items on each call, so every block gets a content of its own. The four
    /// items hold six shapes between them: the first and third pair an outer shape with one sized
    /// to 45 or 50 percent.
    /// </summary>
    private static List<ConcentricCircularShapeInfo> fourCircleItems() => new()
    {
        new(new List<CircularShapeInfo> { CircularShapeInfo.getBorderedCircleTemplate(), sized(CircularShapeInfo.getFilledCircleTemplate(), 45) }),
        new(new List<CircularShapeInfo> { arc(CircularShapeInfo.getFilledCircleTemplate(), 270) }),
        new(new List<CircularShapeInfo> { CircularShapeInfo.getDashedCircleTemplate(), sized(PolygonShapeInfo.getFilledPolygonShapeTemplate(6), 50) }),
        new(new List<CircularShapeInfo> { PolygonShapeInfo.getBorderedPolygonShapeTemplate(5) }),
    };

    private static List<ConcentricRectangularShapeInfo> fourRectItems()
    {
        // The radii are set before the list is built because they need statements. One rectangle
        // gets the common radius and the other only its left top corner, so the row for the corner
        // count holds plain, fully rounded and partly rounded rectangles.
        var rounded = RectangleShapeInfo.getFilledRectangleTemplate();
        rounded.commonPercentageWidthRadius = 0.3f;
        var corner = RectangleShapeInfo.getBorderedWithoutFillRectangleTemplate();
        corner.leftTopCornerPercentageWidthRadius = 0.3f;
        return new()
        {
            new(new List<RectangleShapeInfo> { RectangleShapeInfo.getFilledRectangleTemplate() }),
            new(new List<RectangleShapeInfo> { rounded }),
            new(new List<RectangleShapeInfo> { corner, sized(RectangleShapeInfo.getFilledRectangleTemplate(), 40) }),
            new(new List<RectangleShapeInfo> { RectangleShapeInfo.getBorderedWithoutFillRectangleTemplate() }),
        };
    }

    private static List<OuterInnerPolygonShapeInfo> twoPatterns() => new()
    {
        new(PolygonShapeInfo.getFilledPolygonShapeTemplate(4), sized(RectangleShapeInfo.getFilledRectangleTemplate(), 35)),
        new(PolygonShapeInfo.getBorderedPolygonShapeTemplate(4), sized(CircularShapeInfo.getFilledCircleTemplate(), 35)),
    };

    /// <summary>
    /// Changes the passed shape in place, like arc, but keeps its concrete type: a sized rectangle
    /// can still go into a list of rectangles without a cast.
    /// </summary>
    private static T sized<T>(T shape, int size) where T : ShapeInfo
    {
        shape.percentageSize = size;
        return shape;
    }

    /// <summary>
    /// Returns the inner content object, not the block itself, so what is drawn later lands in a
    /// child that fills the block.
    /// </summary>
    private static SceneObject block(SceneObject canvas, int row, int column)
    {
        var o = new SceneObject($"block {row} {column}", canvas);
        o.rectTransform.sizeDelta = new Vector2(BLOCK, BLOCK);
        // Blocks sit 250 apart, their 230 side plus a gap of 20, and 1.5 is the middle of indices
        // 0 to 3. Columns 0 to 3 therefore land at -375, -125, 125 and 375, centred on the anchor;
        // a grid of another size would need another middle.
        o.rectTransform.anchoredPosition = new Vector2((column - 1.5f) * (BLOCK + 20f), (row - 1.5f) * (BLOCK + 20f));
        var content = new SceneObject("content", o);
        content.rectTransform.stretchToParent();
        return content;
    }

    /// <summary>
    /// With no target named, this runs for the benchmarks that have no setup of their own: the
    /// three builds and the five row operators.
    /// </summary>
    [GlobalSetup]
    public void setUp()
    {
        _buildHost = new HeadlessHost(seed: 1);
        _style = new GridStyle(GridStyleId.BLUE, Color.white, new Color(0.2f, 0.3f, 0.7f, 1f));
        _buildContainer = block(_buildHost.createCanvas(), 0, 0);
        _circles = new CircularShapeGridBlockContentInfo(fourCircleItems());
        _rects = new RectangularShapeGridBlockContentInfo(fourRectItems());
        _patterns = new OuterInnerPolygonShapePatternGridBlockContentInfo(twoPatterns());

        _circleRow = new GridBlockUIContentInfoHolder[4];
        _rectRow = new GridBlockUIContentInfoHolder[4];
        _patternRow = new GridBlockUIContentInfoHolder[4];
        var other = new GridStyle(GridStyleId.RED, Color.white, Color.black);
        for (int c = 0; c < 4; c++)
        {
            // Columns 0 and 2 take the blue style, 1 and 3 the red one, so each row has two blocks
            // of each style.
            var style = c % 2 == 0 ? _style : other;
            _circleRow[c] = new GridBlockUIContentInfoHolder(0, c, new CircularShapeGridBlockContentInfo(fourCircleItems()), style);
            _rectRow[c] = new GridBlockUIContentInfoHolder(0, c, new RectangularShapeGridBlockContentInfo(fourRectItems()), style);
            _patternRow[c] = new GridBlockUIContentInfoHolder(0, c, new OuterInnerPolygonShapePatternGridBlockContentInfo(twoPatterns()), style);
        }
        _bordered = new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo((int)SHAPE_FORM_TYPE.BORDERED_ONLY) };
        _rounded = new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo((int)ROUNDED_RECT_CORNER_TYPE.ROUNDED) };
        // Made like the fourth circle item, a bordered shape of five sides, but with the wildcard
        // in place of a percentage as its size.
        var polygon = PolygonShapeInfo.getBorderedPolygonShapeTemplate(5);
        polygon.percentageSize = ShapeInfo.INTEGER_WILDCARD;
        _polygonMatch = new BaseOperatorCombinationAdditionalInfo[] { new CircularShapeInfoOperatorComboAdditionInfo(polygon) };
        _outerInner = new BaseOperatorCombinationAdditionalInfo[]
        {
            new OuterInnerCircularShapeInfoOperatorComboAdditionInfo(CircularShapeInfo.getBorderedCircleTemplate(), sized(CircularShapeInfo.getFilledCircleTemplate(), ShapeInfo.INTEGER_WILDCARD)),
        };
    }

    [GlobalSetup(Target = nameof(sweepFrame4x4))]
    public void setUpSweepingGrid() => setUpGrid(sweeping: true);

    [GlobalSetup(Target = nameof(stillFrame4x4))]
    public void setUpStillGrid() => setUpGrid(sweeping: false);

    /// <summary>
    /// Fills the style again because the general setup does not run for the frame benchmarks.
    /// </summary>
    private void setUpGrid(bool sweeping)
    {
        _sweepHost = new HeadlessHost(seed: 2);
        _style = new GridStyle(GridStyleId.BLUE, Color.white, new Color(0.2f, 0.3f, 0.7f, 1f));
        var canvas = _sweepHost.createCanvas();
        var contents = new List<CircularShapeGridBlockContentInfo>();
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                var content = new CircularShapeGridBlockContentInfo(fourCircleItems());
                content.addGridBlockContentUIElements(block(canvas, r, c), _style);
                contents.Add(content);
            }
        }
        // The order matters here: the elements are added first, two frames pass, and the loops are
        // set on each content's tweens before the block is told that it appears.
        _sweepHost.step(2);
        foreach (var content in contents)
        {
            // Looped for ever, every frame is a frame of the sweep.
            if (sweeping) foreach (var sweep in content.tweens) sweep.setLoops(-1);
            content.onGridBlockAppearOnStage();
        }
        // Thirty frames pass before timing starts, which keeps the blocks' first appearance out of
        // the measurement. The still grid depends on this wait too, since its sweeps are not
        // looped and must be over by then.
        _sweepHost.step(30);
    }

    [Benchmark]
    public int buildCircleBlock() => buildAndClear(_circles);

    [Benchmark]
    public int buildRectangleBlock() => buildAndClear(_rects);

    [Benchmark]
    public int buildPatternBlock() => buildAndClear(_patterns);

    /// <summary>
    /// The same content is drawn and torn down on every call, so the measured time covers both.
    /// Returning the child count gives BenchmarkDotNet a result to consume.
    /// </summary>
    private int buildAndClear(BaseGridBlockContentInfo content)
    {
        GridBlockContentDrawing.addGridBlockContentUIElements(content, _buildContainer, _style);
        // Index 0 is the block just built only if the container was empty at the start of the
        // call.
        int built = _buildContainer.getChild(0).childCount;
        content.OnDestroy();
        // No frame is stepped between builds, so the removal has to take effect at once. A child
        // left behind would stay at index 0, and the next call would count and remove that one
        // instead of its own.
        _buildContainer.getChild(0).destroyImmediate();
        return built;
    }

    /// <summary>A frame of 16 blocks of four circle items each, every arc mid-sweep: 64 meshes rebuilt.</summary>
    [Benchmark]
    public int sweepFrame4x4()
    {
        // Each call moves the host on by one frame, so successive calls time successive points of
        // the looping sweep rather than one repeated picture.
        _sweepHost.step();
        return Time.frameCount;
    }

    /// <summary>The same grid once every arc has swept in.</summary>
    [Benchmark]
    public int stillFrame4x4()
    {
        _sweepHost.step();
        return Time.frameCount;
    }

    /// <summary>
    /// The five row benchmarks differ only in operator, row and wanted value, and return the size
    /// of the result so that the evaluation is not optimised away.
    /// </summary>
    [Benchmark]
    public int circleFormCountRow() => _typeCount.getOperatorResult(_circleRow, _bordered, null).Count;

    [Benchmark]
    public int polygonMatchCountRow() => _typeMatch.getOperatorResult(_circleRow, _polygonMatch, null).Count;

    [Benchmark]
    public int outerInnerCountRow() => _outerInnerCount.getOperatorResult(_circleRow, _outerInner, null).Count;

    [Benchmark]
    public int roundedCornerCountRow() => _corners.getOperatorResult(_rectRow, _rounded, null).Count;

    [Benchmark]
    public int patternCountRow() => _patternCount.getOperatorResult(_patternRow, _outerInner, null).Count;
}
