/*
 * Runs the world icons on a headless host and checks their endless animations by advancing the
 * host's time. Each test gets its icon from one helper, which loads the prefab into a sized
 * holder, steps a frame and starts the animation, so times in the tests count from that start. The
 * tests then read the icon's tweens, indices, arc angles or slots at chosen moments. The host and
 * canvas are made anew for each test and the host is disposed after it.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Templates;
using Tavolin.Screens.WorldSelection;
using Tavolin.Worlds;

namespace Tavolin.Tests.Screens.WorldSelection;

/// <summary>The numbers, circles, shapes, time, box, moving and mixed worlds' icons.</summary>
public sealed class WorldIconTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly SceneObject _canvas;

    public WorldIconTests() => (_host, _canvas) = GameHost.startGame(seed: 3);

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> icons => new()
    {
        Numbers_I_World.NUMBERS_I_WORLD_ICON_PREFAB, Numbers_II_World.NUMBERS_II_WORLD_ICON_PREFAB, Circles_World.CIRCLES_WORLD_ICON_PREFAB,
        Shapes_World.SHAPES_WORLD_ICON_PREFAB, Time_World.TIME_WORLD_ICON_PREFAB, NumberLetterBox_World.NUM_LET_BOX_WORLD_ICON_PREFAB,
        Moving_World.MOVING_WORLD_ICON_PREFAB, EndlessMixed_World.ENDLESS_MIXED_WORLD_ICON_PREFAB, NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ICON_PREFAB,
    };

    /// <summary>
    /// The holder gets a real size of 300 by 300 before the icon is loaded into it, and one frame
    /// passes before the animation starts. That frame comes before the start, so it does not shift
    /// the times the tests measure.
    /// </summary>
    private (SceneObject o, AbstractBaseWorldIcon icon) make(string path)
    {
        var holder = new SceneObject("Holder", _canvas);
        holder.rectTransform.sizeDelta = new System.Numerics.Vector2(300f, 300f);
        var o = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(path, holder)!;
        var icon = o.getComponentInChildren<AbstractBaseWorldIcon>(includeInactive: true)!;
        _host.step();
        icon.runIconAnimation();
        return (o, icon);
    }

    [Theory]
    [MemberData(nameof(icons))]
    public void each_icon_loops_for_ever_and_destroying_it_leaves_no_tween_running(string path)
    {
        var (o, icon) = make(path);
        // Twelve seconds is longer than the 10 s cycle of the circles icon, so a tween there that
        // ran once instead of looping would have ended by now.
        _host.advance(12f);
        Assert.All(icon.currentTweens, t => Assert.True(t.isActive(), $"{path}: a loop ended"));
        // The tweens are copied first, so the check after the destruction still has them whatever
        // becomes of the icon's own collection.
        var tweens = icon.currentTweens.ToArray();
        o.destroy();
        _host.step();
        Assert.All(tweens, t => Assert.False(t.isActive(), $"{path}: a tween outlived its icon"));
    }

    [Fact]
    public void the_numbers_icon_zooms_the_digits_in_order_a_new_one_every_half_second()
    {
        var (_, icon) = make(Numbers_I_World.NUMBERS_I_WORLD_ICON_PREFAB);
        var numbers = (Numbers_I_WorldIcon)icon;
        var seen = new List<int>();
        // Samples every 0.25 s for 6 s. A digit that lasts half a second is met about twice, so
        // repeats are dropped, and so is a negative index.
        for (int i = 0; i < 24; i++)
        {
            if (numbers.index >= 0 && (seen.Count == 0 || seen[^1] != numbers.index)) seen.Add(numbers.index);
            _host.advance(0.25f);
        }
        // Six seconds hold at most twelve digits: 0 to 9, then 0 and 1 again. The expected run is
        // cut to the number seen, so a slightly late start does not fail the test, but a skipped
        // or swapped digit does.
        Assert.Equal(Enumerable.Range(0, 10).Concat(Enumerable.Range(0, 2)).Take(seen.Count), seen);
    }

    [Fact]
    public void the_circles_icon_completes_its_filled_circle_at_a_quarter_and_has_nothing_left_at_three_quarters()
    {
        var (_, icon) = make(Circles_World.CIRCLES_WORLD_ICON_PREFAB);
        var circles = (CirclesWorldIcon)icon;
        // The quarter falls at 2.5 s; the extra 0.02 s makes sure that the frame completing the
        // circle has run. The next advance brings the time to 7.42 s.
        _host.advance(2.52f);
        Assert.Equal(360, circles.filledCircle!.endAngle);
        // Just before 7.5 s: the filled and bordered arcs are gone, the dashed one all but gone.
        _host.advance(4.9f);
        // An arc is empty when its two angles meet, whatever angle that is. The dashed arc is
        // still closing, so up to 30 degrees of it may be left.
        Assert.Equal(circles.filledCircle.startAngle, circles.filledCircle.endAngle);
        Assert.Equal(circles.borderedCircle!.startAngle, circles.borderedCircle.endAngle);
        Assert.InRange(MathF.Abs(circles.dashedCircle!.endAngle - circles.dashedCircle.startAngle), 0, 30);
    }

    [Fact]
    public void the_mixed_icons_show_nothing_in_a_slot_whose_world_is_missing()
    {
        var (o, _) = make(NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ICON_PREFAB);
        var mosaic = o.getComponent<NumbersOnlyWorldIcon>()!;
        // No game mode instantiates the basic or numbers worlds, so every slot stays empty.
        Assert.Null(mosaic.currentIconParent1WorldId);
        Assert.Equal(0, mosaic.iconParent1!.childCount);
    }
}
