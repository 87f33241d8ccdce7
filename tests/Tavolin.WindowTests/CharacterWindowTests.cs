/*
 * Draws the character in a shared window and checks it by saved pictures, pixel colours and the
 * state of its animations. The first test takes one character through three expressions, a dance
 * and a celebration on the same canvas, so each step starts from what the last one left. The
 * second opens the start-up scene and saves it during and after its animation. Sampled skin
 * colours go into one ColourExpectation, which is settled at the end of the first test.
 */
using System.Numerics;
using Tavolin.Character.Effects;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// The character drawn large in a real window: three expressions, a moment of its dance, and a
/// celebration (confetti and fireworks) over it; and the opening screen in the middle of its
/// start-up. Each is saved as a PNG and checked at a sample point of the face.
/// </summary>
public class CharacterWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// Lays a full-size sheet of paper colour first and then the character over it, fitted to the
    /// middle 80% of the canvas width and 50% of its height.
    /// </summary>
    private static TavolinCharacterTemplate.Placed stage(SceneObject canvas)
    {
        var paper = new SceneObject("Paper", canvas);
        paper.rectTransform.stretchToParent();
        paper.addComponent<Image>().color = ScreenPalette.PAPER;
        return TavolinCharacterTemplate.buildFitted(canvas, new Vector2(0.1f, 0.25f), new Vector2(0.9f, 0.75f));
    }

    [Fact]
    public void the_character_shows_its_expressions_dances_and_celebrates() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        var c = stage(canvas);
        w.frames(2, FRAME);
        var colours = new ColourExpectation(30);
        // A function, not a fixed point, so it follows the face if the face has moved. For a face
        // 500 wide and 400 high the point lies 140 left of the centre and 20 below it.
        var cheek = () => c.face.transform.screenRect.center + new Vector2(-0.28f * c.face.transform.screenRect.width, -0.05f * c.face.transform.screenRect.height);

        (FaceAnimationTypes type, MouthExpressionType mouth, string name)[] faces =
        {
            (FaceAnimationTypes.HUGE_GRIN, MouthExpressionType.BIG_GRIN, "huge-grin"),
            (FaceAnimationTypes.WORRIED, MouthExpressionType.WOW, "worried"),
            (FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, MouthExpressionType.NORMAL_SAD, "cynic-left"),
        };
        foreach (var (type, mouth, name) in faces)
        {
            // Returning to the default face before each expression keeps the one before from
            // showing through in the next picture.
            c.face.resetToDefault(0.01f, mouth);
            w.frames(10, FRAME);
            c.face.animateWithProperties(0.4f, 0.4f, type, 0f, 0f, 1f, 1f, 1f, 1f, 0f, mouth, false, FaceMovementTypes.LOOK_UP, true, 0f);
            w.frames(40, FRAME);
            shot(w, "character-" + name);
            colours.expect(w.pixels(), name + " skin", cheek(), ScreenPalette.SKIN);
        }

        c.face.resetToDefault(0.01f, MouthExpressionType.NORMAL_GRIN);
        c.dance.startDancing();
        w.frames(100, FRAME);
        shot(w, "character-dance");
        // Must come before stopDancing, while the dance still has running sequences to count.
        Assert.True(c.dance.killableSequences.Count > 0, "a dance should be playing");
        c.dance.stopDancing();

        var shower = ConfettiCelebrationTemplate.build(canvas);
        var sky = new SceneObject("Fireworks", canvas);
        sky.rectTransform.stretchToParent();
        var fireworks = sky.addComponent<FireworksAnimation>();
        // The fireworks get their circles from outside: four are made under the same full-size
        // object and handed over before any frame runs.
        fireworks.dashedCircles = Enumerable.Range(0, 4).Select(i =>
        {
            var o = new SceneObject("Dashed Circle " + i, sky);
            return (UIDashedCircle?)o.addComponent<UIDashedCircle>();
        }).ToArray();
        shower.startConfettiShower();
        w.frames(45, FRAME);
        shot(w, "character-celebration");
        // One active piece in the pool is enough to show that the shower has started.
        Assert.Contains(shower.confettiBlocksPool, p => p.activeSelf);
        colours.assertNone();
    });

    [Fact]
    public void the_opening_screen_is_drawn_in_the_middle_of_its_start_up() => _window.run(w =>
    {
        // Set before the game root and the opening scene are built, so both start under this app's
        // identifier.
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        OpeningScene.open(canvas);
        // The hat spins onto the head between 0.85 s and 1.85 s.
        w.frames(80, FRAME);
        shot(w, "opening-mid-start-up");
        var conductor = canvas.getComponentInChildren<StartUpAnimationEventHandler>()!;
        Assert.True(conductor.isAnimationTriggered);
        w.frames(180, FRAME);
        shot(w, "opening-after-start-up");
    });

    private void shot(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-{name}.png")}");
}
