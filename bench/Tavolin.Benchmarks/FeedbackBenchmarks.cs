using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Markers;
using Tavolin.Grid.View.Theme;
using Tavolin.Rules.Core;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// The round feedback on a laid-out 4x4 grid: a whole right answer played frame by frame at 60 fps
/// (board muted, marker made and slid in, the line's blocks popped, the card opened, then the card
/// closed and the marker removed, 48 frames); one steady frame with three hint markers and a card on
/// screen, which should allocate nothing; and the frames of a one-second colour change over 40
/// graphics.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FeedbackBenchmarks
{
    private const float FRAME = 1f / 60f;

    private HeadlessHost _host = null!;
    private GridFrame _grid = null!;
    private BoardFeedbackLayout _board = null!;
    private MainGameColorThemeController _theme = null!;
    private GridStyleInfo _schemeA = null!, _schemeB = null!;
    private bool _flip;

    [GlobalSetup(Targets = new[] { nameof(rightAnswerPlayedThrough), nameof(colourChangeOverASecond) })]
    public void setUp() => build();

    // Each benchmark runs in a process of its own, so this one's board can hold its markers and card throughout.
    [GlobalSetup(Target = nameof(steadyFrameWithHintsAndCard))]
    public void setUpWithHintsAndCard()
    {
        build();
        var animation = _board.animation;
        animation.markRow(_grid.info, 0, SwipeDirection.LEFT_TO_RIGHT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        animation.markRow(_grid.info, 2, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        animation.markColumn(_grid.info, 1, SwipeDirection.TOP_TO_BOTTOM, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        animation.showLevelUpFlashCard(0.2f, 1e6f);
        // Past the slides, the fades and the card's opening, so the frames measured are steady.
        _host.step(60);
    }

    private void build()
    {
        _host = new HeadlessHost(FRAME, seed: 1);
        _host.platform.headlessRenderer.captureText = false;
        var canvas = GameHost.openGame(_host.runner);

        var space = new SceneObject("Grid Main Container", canvas);
        space.rectTransform.setAnchorsZeroOffsets(new Vector2(0.03f, 0.14f), new Vector2(0.97f, 0.67f));
        _grid = GridFrame.create(space);
        _board = BoardFeedbackLayout.create(_grid);

        var style = GridStyles.getGridStyleForId(GridStyleId.BLUE)!;
        var model = new GridBlockUIContentInfoHolder[4, 4];
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                model[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(r * 4 + c + 1), style);
        _grid.layout.layOutGrid(model, null);
        _grid.info.fixGridBlocksScale();

        _theme = new SceneObject("Theme", canvas).addComponent<MainGameColorThemeController>();
        var lists = new[]
        {
            _theme.firstStylePrimaryColorGraphics, _theme.firstStyleSecondaryColorGraphics, _theme.secondStylePrimaryColorGraphics,
            _theme.secondStyleSecondaryColorGraphics, _theme.timerColorGraphics,
        };
        for (int i = 0; i < 40; i++)
        {
            var image = new SceneObject("Themed " + i, canvas).addComponent<Image>();
            image.rectTransform.sizeDelta = new Vector2(20f, 20f);
            (i < 35 ? lists[i % lists.Length] : _theme.fadedRuleDisplayBackgroundGraphics).Add(image);
        }
        _schemeA = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        _schemeB = WorldGridStylesUtil.getGridStyleInfo_Option8();
        _host.step(3);
    }

    [Benchmark]
    public int rightAnswerPlayedThrough()
    {
        var animation = _board.animation;
        animation.runGridRightAnimation(_grid.info, 1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, null);
        _host.step(36);
        animation.closeCorrectFlashCard(0.2f, true);
        _host.step(12);
        GridRightOrWrongAnimation.unmuteAll(_grid.info);
        return _board.correctMarkers.childCount;
    }

    [Benchmark]
    public int steadyFrameWithHintsAndCard()
    {
        _host.step();
        return _host.lastFrame.Count;
    }

    [Benchmark]
    public Color colourChangeOverASecond()
    {
        _flip = !_flip;
        _theme.setColorThemeWithStyles(_flip ? _schemeB : _schemeA, 1f);
        _host.step(61);
        return _theme.timerColorGraphics[0].color;
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();
}
