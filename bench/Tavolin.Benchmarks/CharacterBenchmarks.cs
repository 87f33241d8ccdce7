using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Character.BoardAnimations;
using Tavolin.Character.Effects;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Tests.Support;

namespace Tavolin.Benchmarks;

/// <summary>
/// A frame with the character, a confetti shower and a laid-out 4x4 board on screen. The steady
/// frame has the character blinking and twirling its moustache (its endless sequences) under a
/// shower that has filled its pool: it should allocate nothing. The idle-loop frame runs the game's
/// timer-start face, whose cycles build new expression sequences every few seconds; its allocation
/// is that cost spread over the frames.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CharacterBenchmarks
{
    private const float FRAME = 1f / 60f;
    private HeadlessHost _host = null!;

    private TavolinCharacterTemplate.Placed build()
    {
        _host = new HeadlessHost(FRAME, seed: 1);
        _host.platform.headlessRenderer.captureText = false;
        var canvas = GameHost.openGame(_host.runner);
        var space = new SceneObject("Grid Main Container", canvas);
        space.rectTransform.setAnchorsZeroOffsets(new Vector2(0.03f, 0.14f), new Vector2(0.97f, 0.67f));
        var grid = GridFrame.create(space);
        BoardFeedbackLayout.create(grid);
        var style = GridStyles.getGridStyleForId(GridStyleId.GREEN)!;
        var model = new GridBlockUIContentInfoHolder[4, 4];
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                model[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(16 - r * 4 - c), style);
        grid.layout.layOutGrid(model, null);
        grid.info.fixGridBlocksScale();
        var character = TavolinCharacterTemplate.buildFitted(canvas, new Vector2(0.3f, 0.7f), new Vector2(0.7f, 0.95f));
        ConfettiCelebrationTemplate.build(canvas).startConfettiShower();
        _host.step(3);
        return character;
    }

    [GlobalSetup(Target = nameof(steadyFrame))]
    public void setUpSteady()
    {
        var c = build();
        c.face.showNormalBlinkingFace(0.3f, MouthExpressionType.NORMAL_GRIN, 5f, 3f);
        // Past the first falls, so the pool is filled and pieces are reused.
        _host.step(180);
    }

    [GlobalSetup(Target = nameof(idleLoopFrame))]
    public void setUpIdleLoop()
    {
        var c = build();
        c.animations.runMainGameCharacterAnimationsForTimerStart();
        _host.step(180);
    }

    [Benchmark]
    public int steadyFrame()
    {
        _host.step();
        return _host.lastFrame.Count;
    }

    [Benchmark]
    public int idleLoopFrame()
    {
        _host.step();
        return _host.lastFrame.Count;
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();
}
