/*
 * Lays nine world icon prefabs out in a grid on one sheet, starts the animation of each and saves
 * a picture, then checks the number of icon components that came of them.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Screens.WorldSelection;
using Tavolin.Worlds;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>The numbers, circles, shapes, time, box, moving and mixed worlds' icons side by side, in the middle of their animations.</summary>
public class WorldIconWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_world_icons_are_drawn_mid_animation() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        var paper = new SceneObject("Paper", canvas);
        paper.rectTransform.stretchToParent();
        paper.addComponent<Image>().color = ScreenPalette.PAPER;
        string[] paths =
        {
            Numbers_I_World.NUMBERS_I_WORLD_ICON_PREFAB, Numbers_II_World.NUMBERS_II_WORLD_ICON_PREFAB, Circles_World.CIRCLES_WORLD_ICON_PREFAB,
            Shapes_World.SHAPES_WORLD_ICON_PREFAB, Time_World.TIME_WORLD_ICON_PREFAB, NumberLetterBox_World.NUM_LET_BOX_WORLD_ICON_PREFAB,
            Moving_World.MOVING_WORLD_ICON_PREFAB, EndlessMixed_World.ENDLESS_MIXED_WORLD_ICON_PREFAB, NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ICON_PREFAB,
        };
        for (int i = 0; i < paths.Length; i++)
        {
            var holder = new SceneObject("Holder " + i, canvas);
            // Three columns, filled row by row downwards: i = 5 gives column 2 and row 1, so x =
            // 0.667 and y = 0.55.
            float x = (i % 3) / 3f, y = 0.75f - (i / 3) * 0.2f;
            holder.rectTransform.setAnchorsZeroOffsets(new Vector2(x + 0.02f, y), new Vector2(x + 0.31f, y + 0.17f));
            var icon = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(paths[i], holder);
            // The icon gets one frame before its animation starts. This also staggers the icons:
            // at the picture the first has run for 108 frames and the last for 100.
            w.frames(1, FRAME);
            AbstractBaseWorldIcon.startDefaultAnimation(icon);
        }
        w.frames(100, FRAME);
        _output.WriteLine("world icons: " + w.save("tavolin-world-icons.png"));
        // A single prefab that brings no icon component makes the count 8 and fails the test.
        Assert.Equal(paths.Length, canvas.getComponentsInChildren<AbstractBaseWorldIcon>().Length);
    });
}
