/*
 * Builds the scene objects of nine world icons in code, pairing each with the path its world class
 * names. A build method gets a switched-off root and a tile from the tile helper, puts the icon
 * component on the root and the drawn parts under the tile, then hands those parts to the
 * component's fields. It finishes through done, which switches the root on, so the fields are
 * filled before the object becomes active. Positions are anchors, fractions of the parent from 0
 * to 1, so an icon scales with whatever it is placed in.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View.Clocks;
using Tavolin.ScreenKit;
using Tavolin.Worlds;

namespace Tavolin.Screens.WorldSelection;

/// <summary>The templates of the numbers, circles, shapes, time, box, moving and mixed worlds' icons, drawn on a dark tile.</summary>
public static class MoreWorldIconTemplates
{

    /// <summary>
    /// An iterator of path and builder pairs: enumerating it creates no scene object, and a builder
    /// makes a fresh tree each time it is called with a parent, which may be null.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (Numbers_I_World.NUMBERS_I_WORLD_ICON_PREFAB, p => buildNumbers(p, "Numbers I World Icon", ScreenPalette.GOLD));
        // The second numbers world shares the first one's zooming digits in its own colour.
        yield return (Numbers_II_World.NUMBERS_II_WORLD_ICON_PREFAB, p => buildNumbers(p, "Numbers II World Icon", ScreenPalette.SKY));
        yield return (Circles_World.CIRCLES_WORLD_ICON_PREFAB, buildCircles);
        yield return (Shapes_World.SHAPES_WORLD_ICON_PREFAB, buildShapes);
        yield return (Time_World.TIME_WORLD_ICON_PREFAB, buildTime);
        yield return (NumberLetterBox_World.NUM_LET_BOX_WORLD_ICON_PREFAB, buildBoxes);
        yield return (Moving_World.MOVING_WORLD_ICON_PREFAB, buildMoving);
        yield return (EndlessMixed_World.ENDLESS_MIXED_WORLD_ICON_PREFAB, buildEndless);
        yield return (NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ICON_PREFAB, buildNumbersOnly);
    }

    /// <summary>
    /// Returns two objects with different roles: the root fills its parent and carries the icon
    /// component, while the tile inside it carries the background and the drawn parts. The tile
    /// spans 0.08 to 0.92 of the root, so in a root 200 wide it is 168 wide with a margin of 16 on
    /// each side.
    /// </summary>
    private static (SceneObject root, SceneObject tile) tile(SceneObject? parent, string name, Color fill)
    {
        var o = new SceneObject(name, parent);
        // The root stays off while parts and fields are still being added; a builder that did not
        // end with done would return an icon that is switched off.
        o.setActive(false);
        o.rectTransform.stretchToParent();
        var t = new SceneObject("Tile", o);
        t.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f), new Vector2(0.92f));
        var shape = t.addComponent<UIRoundedRect>();
        shape.color = fill;
        shape.commonPercentageHeightRadius = 0.15f;
        shape.raycastTarget = false;
        return (o, t);
    }

    /// <summary>A drawn part stretched between the anchors, taking no taps.</summary>
    internal static T part<T>(SceneObject parent, string name, Vector2 min, Vector2 max, Color color) where T : Graphic, new()
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var g = o.addComponent<T>();
        g.color = color;
        g.raycastTarget = false;
        return g;
    }

    /// <summary>
    /// Must be the last step of a builder, after the icon's fields are assigned, because the icons'
    /// start methods read those fields.
    /// </summary>
    private static SceneObject done(SceneObject root)
    {
        root.setActive(true);
        return root;
    }

    /// <summary>
    /// Serves both numbers worlds with the same Numbers_I_WorldIcon component; only the object name
    /// and the digit colour differ.
    /// </summary>
    public static SceneObject buildNumbers(SceneObject? parent, string name, Color digits)
    {
        var (o, t) = tile(parent, name, ScreenPalette.INK);
        // The mask sits on the tile, the parent of both labels, so the large digits are clipped to
        // the tile.
        t.addComponent<RectMask>();
        var icon = o.addComponent<Numbers_I_WorldIcon>();
        Label digit(string n)
        {
            // Both labels get the same anchors, so the two digits lie on top of each other. They
            // begin empty, and the icon writes the digits when its animation runs.
            var l = EndOfGameScreenParts.label(t, n, new Vector2(0.1f), new Vector2(0.9f), digits, 400f);
            l.text = "";
            return l;
        }
        icon.primaryTextGUI = digit("Primary Digit");
        icon.secondaryTextGUI = digit("Secondary Digit");
        icon.primaryTextGUIRectTransform = icon.primaryTextGUI.rectTransform;
        icon.secondaryTextGUIRectTransform = icon.secondaryTextGUI.rectTransform;
        return done(o);
    }

    /// <summary>
    /// All four parts are centred on 0.5 and nest by size: the outer ring's box is 0.84 of the
    /// tile, the dashed circle's 0.66, the bordered one's 0.48 and the filled one's 0.24.
    /// </summary>
    public static SceneObject buildCircles(SceneObject? parent)
    {
        var (o, t) = tile(parent, "Circles World Icon", ScreenPalette.INK);
        var icon = o.addComponent<CirclesWorldIcon>();
        var outer = part<UIDashedCircle>(t, "Outer Dashed Circle", new Vector2(0.08f), new Vector2(0.92f), Color.white.withAlpha(0.6f));
        outer.numDashes = 16;
        outer.angularDashLength = 10f;
        outer.percentageBorderStrokeWidthCommon = 0.05f;
        // Only the transform is handed over, since the icon just rotates this ring; the other
        // three are passed as shapes because their start and end angles are animated.
        icon.outerDashedCircle = outer.rectTransform;
        icon.filledCircle = part<UICircle2>(t, "Filled Circle", new Vector2(0.38f), new Vector2(0.62f), ScreenPalette.GOLD);
        var bordered = part<UICircle2>(t, "Bordered Circle", new Vector2(0.26f), new Vector2(0.74f), ScreenPalette.ACCENT);
        bordered.fill = false;
        bordered.percentageBorderStrokeWidthCommon = 0.12f;
        icon.borderedCircle = bordered;
        var dashed = part<UIDashedCircle>(t, "Dashed Circle", new Vector2(0.17f), new Vector2(0.83f), ScreenPalette.SKY);
        dashed.numDashes = 20;
        dashed.angularDashLength = 9f;
        dashed.percentageBorderStrokeWidthCommon = 0.08f;
        icon.dashedCircle = dashed;
        return done(o);
    }

    /// <summary>
    /// Both inner figures are created as circles and become polygons when ShapesWorldIcon sets
    /// their segments. The square gets no corner radius here, as the icon's animation drives its
    /// corners.
    /// </summary>
    public static SceneObject buildShapes(SceneObject? parent)
    {
        var (o, t) = tile(parent, "Shapes World Icon", ScreenPalette.INK);
        var icon = o.addComponent<ShapesWorldIcon>();
        var square = part<UIRoundedRect>(t, "Rounded Rect", new Vector2(0.12f), new Vector2(0.88f), Color.white.withAlpha(0.14f));
        icon.roundedRect = square;
        icon.outerShape = part<UICircle2>(t, "Outer Shape", new Vector2(0.2f), new Vector2(0.8f), ScreenPalette.ACCENT);
        icon.innerShape = part<UICircle2>(t, "Inner Shape", new Vector2(0.34f), new Vector2(0.66f), ScreenPalette.GOLD);
        return done(o);
    }

    public static SceneObject buildTime(SceneObject? parent)
    {
        var (o, t) = tile(parent, "Time World Icon", ScreenPalette.INK);
        var icon = o.addComponent<TimeWorldIcon>();
        var place = new SceneObject("Clock Place", t);
        place.rectTransform.setAnchorsZeroOffsets(new Vector2(0.12f), new Vector2(0.88f));
        // The display component is looked up on the object the clock template returns. If none
        // were there, TimeWorldIcon would skip its animation and the clock would stand still.
        icon.clockTimeDisplay = ClockTemplate.build(place).getComponent<ClockTimeDisplayUI>();
        return done(o);
    }

    /// <summary>
    /// The four cells are 0.4 of the tile wide and high, from 0.08 to 0.48 and from 0.52 to 0.92,
    /// which leaves a gap of 0.04 between them. Anchors grow upwards, so the top cells have the
    /// larger y values.
    /// </summary>
    public static SceneObject buildBoxes(SceneObject? parent)
    {
        var (o, t) = tile(parent, "NumLetBox World Icon", ScreenPalette.INK);
        var icon = o.addComponent<NumberLetterBoxWorldIcon>();
        (RectTransform box, RectTransform inner) cell(string n, Vector2 min, Vector2 max, string mark)
        {
            // The slot has the same anchors as the box but is its sibling, so it stays in place
            // when the box's transform changes. The label is a child of the box and follows it.
            var slot = part<UIRoundedRect>(t, n + " Slot", min, max, Color.white.withAlpha(0.1f));
            slot.commonPercentageHeightRadius = 0.2f;
            var box = part<UIRoundedRect>(t, n, min, max, ScreenPalette.GOLD);
            box.commonPercentageHeightRadius = 0.2f;
            var l = EndOfGameScreenParts.label(box.sceneObject, n + " Content", new Vector2(0.15f), new Vector2(0.85f), ScreenPalette.INK, 120f);
            l.text = "<b>" + mark + "</b>";
            return (box.rectTransform, l.rectTransform);
        }
        (icon.topLeft, icon.topLeftInner) = cell("Top Left", new Vector2(0.08f, 0.52f), new Vector2(0.48f, 0.92f), "A");
        (icon.topRight, icon.topRightInner) = cell("Top Right", new Vector2(0.52f, 0.52f), new Vector2(0.92f, 0.92f), "7");
        (icon.bottomLeft, icon.bottomLeftInner) = cell("Bottom Left", new Vector2(0.08f, 0.08f), new Vector2(0.48f, 0.48f), "3");
        (icon.bottomRight, icon.bottomRightInner) = cell("Bottom Right", new Vector2(0.52f, 0.08f), new Vector2(0.92f, 0.48f), "K");
        return done(o);
    }

    public static SceneObject buildMoving(SceneObject? parent)
    {
        var (o, t) = tile(parent, "Moving World Icon", ScreenPalette.INK);
        var icon = o.addComponent<MovingWorldIcon>();
        // A larger inset gives a smaller ring, because it is taken off both sides: 0.16 leaves a
        // box of 0.68 of the tile, and 0.36 leaves 0.28.
        RectTransform ring(string n, float inset, Color c, float width)
        {
            var r = part<UIDashedCircle>(t, n, new Vector2(inset), new Vector2(1f - inset), c);
            r.numDashes = 6;
            r.angularDashLength = 40f;
            r.percentageBorderStrokeWidthCommon = width;
            return r.rectTransform;
        }
        icon.outerCircle1 = ring("Outer Circle 1", 0.16f, ScreenPalette.SKY, 0.06f);
        icon.innerCircle1 = ring("Inner Circle 1", 0.24f, ScreenPalette.GOLD, 0.08f);
        icon.outerCircle2 = ring("Outer Circle 2", 0.3f, ScreenPalette.ACCENT, 0.1f);
        icon.innerCircle2 = ring("Inner Circle 2", 0.36f, Color.white, 0.12f);
        var diamond = part<UICircle2>(t, "Diamond Piece", new Vector2(0.43f), new Vector2(0.57f), Color.white);
        // Four segments turn the circle into a four-cornered figure.
        diamond.segments = 4;
        diamond.percentageBorderStrokeWidthCommon = 0.25f;
        icon.diamondPiece = diamond;
        // The side of a dot's box as a fraction of the tile. The 0.45 used below is 0.5 - s / 2,
        // which centres a dot along its edge, and 1 - s makes it end exactly at the far edge; a
        // new s needs a new 0.45 too.
        const float s = 0.1f;
        RectTransform dot(string n, Vector2 min) => part<UICircle2>(t, n, min, min + new Vector2(s), ScreenPalette.GOLD).rectTransform;
        icon.topDot = dot("Top Dot", new Vector2(0.45f, 1f - s));
        icon.bottomDot = dot("Bottom Dot", new Vector2(0.45f, 0f));
        icon.leftDot = dot("Left Dot", new Vector2(0f, 0.45f));
        icon.rightDot = dot("Right Dot", new Vector2(1f - s, 0.45f));
        return done(o);
    }

    /// <summary>
    /// A faint panel into which showWorldInHolder later puts another world's icon. That call
    /// destroys the holder's children first, so nothing lasting may be placed under it.
    /// </summary>
    private static SceneObject holder(SceneObject t, string name, Vector2 min, Vector2 max) =>
        part<UIRoundedRect>(t, name, min, max, ScreenPalette.INK.withAlpha(0.08f)).sceneObject;

    /// <summary>
    /// The tile is white here, so the holders' thin ink tint shows up against it.
    /// </summary>
    public static SceneObject buildEndless(SceneObject? parent)
    {
        var (o, t) = tile(parent, "Endless World Icon", Color.white);
        var icon = o.addComponent<EndlessWorldIcon>();
        // The length of this array decides how many slots the icon runs, as EndlessWorldIcon sizes
        // its other arrays from it in start.
        icon.iconParents = new SceneObject?[]
        {
            holder(t, "Icon Parent 1", new Vector2(0.06f, 0.52f), new Vector2(0.47f, 0.94f)),
            holder(t, "Icon Parent 2", new Vector2(0.53f, 0.52f), new Vector2(0.94f, 0.94f)),
            holder(t, "Icon Parent 3", new Vector2(0.06f, 0.06f), new Vector2(0.47f, 0.47f)),
            holder(t, "Icon Parent 4", new Vector2(0.53f, 0.06f), new Vector2(0.94f, 0.47f)),
        };
        return done(o);
    }

    /// <summary>
    /// Two holders side by side on top and a third centred below them, from 0.3 to 0.7. Which field
    /// a holder goes into decides its world: the first gets the basic world, the second and third
    /// the two numbers worlds.
    /// </summary>
    public static SceneObject buildNumbersOnly(SceneObject? parent)
    {
        var (o, t) = tile(parent, "Numbers Only World Icon", Color.white);
        var icon = o.addComponent<NumbersOnlyWorldIcon>();
        icon.iconParent1 = holder(t, "Icon Parent 1", new Vector2(0.06f, 0.52f), new Vector2(0.47f, 0.94f));
        icon.iconParent2 = holder(t, "Icon Parent 2", new Vector2(0.53f, 0.52f), new Vector2(0.94f, 0.94f));
        icon.iconParent3 = holder(t, "Icon Parent 3", new Vector2(0.3f, 0.06f), new Vector2(0.7f, 0.47f));
        return done(o);
    }
}
