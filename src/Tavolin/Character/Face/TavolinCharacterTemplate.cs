using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Character.Face;

/// <summary>
/// The character drawn with the vector shapes: a body, an egg-shaped head with eyes, eyebrows, a
/// twirled moustache and a mouth for every expression, and a hat. The face parts that move with the
/// gaze sit in small movement areas, so a look to an edge shifts them a little, not off the head. The
/// figure carries its part controllers, the expression layer, the idle loop and the dance.
/// </summary>
public static class TavolinCharacterTemplate
{

    /// <summary>The figure placed in a scene: its place, the fitted box that moves between places, and its parts.</summary>
    public sealed record Placed(RectTransform place, RectTransform figure, FaceAnimations face,
        TavolinCharacterOverallAnimationController animations, TavolinDanceAnimation dance);

    public const float ASPECT = 0.8f;

    /// <summary>
    /// A place in the anchor box given, and in it the figure kept at its own proportions. The fitted
    /// box is what screens move from place to place; the figure inside it moves when it dances.
    /// </summary>
    public static Placed buildFitted(SceneObject parent, Vector2 min, Vector2 max)
    {
        var place = new SceneObject("Tavolin Parent Container", parent);
        place.rectTransform.setAnchorsZeroOffsets(min, max);
        var fitted = new SceneObject("Tavolin Character Fit", place);
        fitted.rectTransform.stretchToParent();
        var fitter = fitted.addComponent<AspectRatioFitter>();
        fitter.aspectMode = AspectMode.FIT_IN_PARENT;
        fitter.aspectRatio = ASPECT;
        var root = build(fitted);
        return new Placed(place.rectTransform, fitted.rectTransform, root.getComponent<FaceAnimations>()!,
            root.getComponent<TavolinCharacterOverallAnimationController>()!, root.getComponent<TavolinDanceAnimation>()!);
    }

    /// <summary>Builds the figure to fill its parent's box (best 4 wide by 5 high).</summary>
    public static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("Tavolin Character", parent);
        root.setActive(false);
        root.rectTransform.stretchToParent();

        var body = box(root, "Body", new Vector2(0.22f, 0f), new Vector2(0.78f, 0.3f));
        var bodyShape = body.addComponent<UIRoundedRect>();
        bodyShape.color = ScreenPalette.SKY;
        bodyShape.commonPercentageWidthRadius = 0.35f;

        var backing = box(root, "Egghead Background", new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.92f));
        var backingShape = backing.addComponent<UIRoundedRect>();
        backingShape.color = ScreenPalette.SKIN_SHADE;
        backingShape.commonPercentageHeightRadius = 0.5f;

        var head = box(root, "Egghead Complete", new Vector2(0.12f, 0.22f), new Vector2(0.88f, 0.92f));
        var headShape = head.addComponent<UIRoundedRect>();
        headShape.color = ScreenPalette.SKIN;
        headShape.commonPercentageHeightRadius = 0.5f;

        var face = root.addComponent<FaceAnimations>();

        // Eyes: the eye box moves its centre within a small area of the head.
        var eyeArea = box(head, "Eye Movement Area", new Vector2(0.42f, 0.56f), new Vector2(0.58f, 0.64f));
        var eyeBox = box(eyeArea, "Eye Box", new Vector2(-1.6f, -1.75f), new Vector2(2.6f, 2.75f));
        var leftContainer = box(eyeBox, "Left Eye Container", new Vector2(0.06f, 0.19f), new Vector2(0.44f, 0.81f));
        var rightContainer = box(eyeBox, "Right Eye Container", new Vector2(0.56f, 0.19f), new Vector2(0.94f, 0.81f));
        var leftEye = eye(leftContainer, out var leftBall);
        var rightEye = eye(rightContainer, out var rightBall);
        var eyeScaling = root.addComponent<IndividualEyeAnimationController>();
        eyeScaling.leftEye = leftEye.rectTransform;
        eyeScaling.rightEye = rightEye.rectTransform;
        var eyeMovement = root.addComponent<IndividualEyeMovementController>();
        eyeMovement.leftEyeContainer = leftContainer.rectTransform;
        eyeMovement.rightEyeContainer = rightContainer.rectTransform;
        var eyeBoxMovement = root.addComponent<EyeboxMovementController>();
        eyeBoxMovement.eyeboxContainer = eyeBox.rectTransform;
        var eyeballs = root.addComponent<EyeballMovementController>();
        eyeballs.leftEyeBall = leftBall;
        eyeballs.rightEyeBall = rightBall;

        // Eyebrows: their band of the head is the space their top edge moves in.
        var browBand = box(head, "Eyebrow Band", new Vector2(0.1f, 0.7f), new Vector2(0.9f, 0.86f));
        var leftBrow = brow(browBand, "Left Eyebrow", new Vector2(0.08f, 0.3f), new Vector2(0.44f, 0.62f));
        var rightBrow = brow(browBand, "Right Eyebrow", new Vector2(0.56f, 0.3f), new Vector2(0.92f, 0.62f));
        var brows = root.addComponent<EyebrowAnimationController>();
        brows.leftEyebrow = leftBrow.rectTransform;
        brows.rightEyebrow = rightBrow.rectTransform;

        // Moustache: its two ends turn about the middle.
        var moustacheArea = box(head, "Moustache Movement Area", new Vector2(0.44f, 0.34f), new Vector2(0.56f, 0.4f));
        var moustache = box(moustacheArea, "Moustache Container", new Vector2(-2.4f, -1.6f), new Vector2(3.4f, 2.6f));
        var leftHandle = handle(moustache, "Left Moustache Handle", -1f);
        var rightHandle = handle(moustache, "Right Moustache Handle", 1f);
        var moustacheMovement = root.addComponent<MoustacheMovementController>();
        moustacheMovement.moustacheContainer = moustache.rectTransform;
        var handles = root.addComponent<MoustacheHandlesRotationController>();
        handles.leftMoustacheHandle = leftHandle.rectTransform;
        handles.rightMoustacheHandle = rightHandle.rectTransform;

        var mouths = root.addComponent<MouthAnimationController>();
        var mouthArea = box(head, "Mouth Area", new Vector2(0.3f, 0.08f), new Vector2(0.7f, 0.3f));
        buildMouths(mouthArea, mouths);

        var hat = box(root, "Hat", new Vector2(0.2f, 0.84f), new Vector2(0.8f, 1.08f));
        var brim = box(hat, "Hat Brim", new Vector2(0f, 0f), new Vector2(1f, 0.22f));
        var brimShape = brim.addComponent<UIRoundedRect>();
        brimShape.color = ScreenPalette.INK;
        brimShape.commonPercentageHeightRadius = 0.5f;
        var crown = box(hat, "Hat Crown", new Vector2(0.2f, 0.12f), new Vector2(0.8f, 1f));
        var crownShape = crown.addComponent<UIRoundedRect>();
        crownShape.color = ScreenPalette.INK;
        crownShape.commonPercentageWidthRadius = 0.12f;
        var band = box(crown, "Hat Band", new Vector2(0f, 0.12f), new Vector2(1f, 0.34f));
        band.addComponent<UIRoundedRect>().color = ScreenPalette.HAT_BAND;
        var hatController = root.addComponent<HatAnimationController>();
        hatController.hat = hat.rectTransform;

        face.eyeScalingAnimationController = eyeScaling;
        face.individualEyeMovementController = eyeMovement;
        face.eyeBoxMovementAnimationController = eyeBoxMovement;
        face.eyebrowAnimationController = brows;
        face.moustacheMovementAnimationController = moustacheMovement;
        face.eyeballMovementController = eyeballs;
        face.moustacheHandlesRotationAnimationController = handles;
        face.mouthAnimationController = mouths;

        var overall = root.addComponent<TavolinCharacterOverallAnimationController>();
        overall.faceAnimationsController = face;
        overall.hatAnimationController = hatController;
        overall.parentTavolinCharacterContainer = root;

        var dance = root.addComponent<TavolinDanceAnimation>();
        dance.eggheadComplete = head.rectTransform;
        dance.eggheadBackground = backing.rectTransform;
        dance.body = body.rectTransform;
        dance.tavolin = root.rectTransform;
        dance.faceAnimationsController = face;

        // Eyes, mouths and curls change size and show in turn as the face plays; each circle's mesh
        // is made at its largest now, so none grows in the middle of play.
        foreach (var circle in root.getComponentsInChildren<UICircle2>(includeInactive: true)) circle.reserveLargestMesh();
        // Likewise the tweens its expressions, hat shakes and dances are made of.
        TavolinCharacterOverallAnimationController.reserveAnimations();

        root.setActive(true);
        return root;
    }

    private static SceneObject box(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        return o;
    }

    private static SceneObject eye(SceneObject container, out SceneObject ball)
    {
        var white = box(container, "Eye", Vector2.Zero, Vector2.One);
        var disc = white.addComponent<UICircle2>();
        disc.color = Color.white;
        disc.raycastTarget = false;
        ball = box(white, "Eyeball", new Vector2(0.31f, 0.31f), new Vector2(0.69f, 0.69f));
        var pupil = ball.addComponent<UICircle2>();
        pupil.color = ScreenPalette.INK;
        pupil.raycastTarget = false;
        ball.addComponent<EyeballRectTransform>();
        return white;
    }

    private static SceneObject brow(SceneObject band, string name, Vector2 min, Vector2 max)
    {
        var o = box(band, name, min, max);
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = ScreenPalette.MOUSTACHE;
        shape.commonPercentageHeightRadius = 0.5f;
        shape.raycastTarget = false;
        return o;
    }

    private static SceneObject handle(SceneObject moustache, string name, float side)
    {
        var o = box(moustache, name, new Vector2(side < 0 ? 0f : 0.5f, 0f), new Vector2(side < 0 ? 0.5f : 1f, 1f));
        o.rectTransform.pivot = new Vector2(side < 0 ? 1f : 0f, 0.5f);
        var bar = box(o, "Moustache Bar", new Vector2(side < 0 ? 0.18f : 0f, 0.25f), new Vector2(side < 0 ? 1f : 0.82f, 0.75f));
        var shape = bar.addComponent<UIRoundedRect>();
        shape.color = ScreenPalette.MOUSTACHE;
        shape.commonPercentageHeightRadius = 0.5f;
        shape.raycastTarget = false;
        // The curled tip, lifted at the outer end.
        var tip = box(o, "Moustache Tip", new Vector2(side < 0 ? 0f : 0.72f, 0.45f), new Vector2(side < 0 ? 0.28f : 1f, 1.1f));
        var curl = tip.addComponent<UICircle2>();
        curl.color = ScreenPalette.MOUSTACHE;
        curl.fill = false;
        curl.percentageBorderStrokeWidthCommon = 0.32f;
        curl.startAngle = side < 0 ? 0 : 180;
        curl.endAngle = side < 0 ? 270 : 450;
        curl.raycastTarget = false;
        return o;
    }

    // Angle 0 is left of the centre and angles grow counter-clockwise: 0..180 is the lower half, a smile.
    private static void buildMouths(SceneObject area, MouthAnimationController mouths)
    {
        arc(area, mouths, MouthExpressionType.NORMAL_GRIN, 10, 170, 0.16f, 0f, 0f);
        pie(area, mouths, MouthExpressionType.BIG_GRIN, 0, 180, 0.9f, 0f);
        arc(area, mouths, MouthExpressionType.SMIRK_LEFT, 20, 150, 0.16f, -14f, -0.08f);
        arc(area, mouths, MouthExpressionType.SMIRK_RIGHT, 30, 160, 0.16f, 14f, 0.08f);
        ring(area, mouths, MouthExpressionType.WOW);
        arc(area, mouths, MouthExpressionType.ANGRY, 200, 340, 0.22f, 0f, 0f, 0.6f);
        bar(area, mouths, MouthExpressionType.POKER_FACE_MID);
        pie(area, mouths, MouthExpressionType.LAUGH, 10, 170, 0.8f, 0f);
        arc(area, mouths, MouthExpressionType.NORMAL_SAD, 205, 335, 0.16f, 0f, 0f, 0.7f);
        arc(area, mouths, MouthExpressionType.SMIRK_LEFT_INVERTED, 210, 340, 0.16f, 14f, -0.08f, 0.7f);
        arc(area, mouths, MouthExpressionType.SMIRK_RIGHT_INVERTED, 200, 330, 0.16f, -14f, 0.08f, 0.7f);
        pie(area, mouths, MouthExpressionType.BIG_LAUGH, 0, 180, 1f, 0f, 1.2f);
    }

    private static SceneObject mouthObject(SceneObject area, MouthAnimationController mouths, MouthExpressionType type, Vector2 min, Vector2 max, float maxY = 1f)
    {
        var o = box(area, type.ToString(), min, max);
        mouths.allContainers.Add(new MouthContainer { expressionType = type, mouth = o, maximizedYScale = maxY });
        return o;
    }

    private static void arc(SceneObject area, MouthAnimationController mouths, MouthExpressionType type, int from, int to, float stroke, float turn, float shift, float lift = 1.3f)
    {
        var o = mouthObject(area, mouths, type, new Vector2(0.1f + shift, 0.5f * lift - 0.8f), new Vector2(0.9f + shift, 0.5f * lift + 0.8f));
        o.rectTransform.localRotation = turn;
        var c = o.addComponent<UICircle2>();
        c.color = ScreenPalette.MOUTH;
        c.fill = false;
        c.percentageBorderStrokeWidthCommon = stroke;
        c.startAngle = from;
        c.endAngle = to;
        c.raycastTarget = false;
    }

    private static void pie(SceneObject area, MouthAnimationController mouths, MouthExpressionType type, int from, int to, float width, float turn, float maxY = 1f)
    {
        float half = width / 2f;
        var o = mouthObject(area, mouths, type, new Vector2(0.5f - half, 0.95f - 2f * half), new Vector2(0.5f + half, 0.95f), maxY);
        o.rectTransform.pivot = new Vector2(0.5f, 1f);
        o.rectTransform.localRotation = turn;
        var c = o.addComponent<UICircle2>();
        c.color = ScreenPalette.MOUTH;
        c.startAngle = from;
        c.endAngle = to;
        c.normalizedCenter = new Vector2(0.5f, 1f);
        c.raycastTarget = false;
    }

    private static void ring(SceneObject area, MouthAnimationController mouths, MouthExpressionType type)
    {
        var o = mouthObject(area, mouths, type, new Vector2(0.38f, 0.15f), new Vector2(0.62f, 0.85f));
        var c = o.addComponent<UICircle2>();
        c.color = ScreenPalette.MOUTH;
        c.fill = false;
        c.percentageBorderStrokeWidthCommon = 0.3f;
        c.raycastTarget = false;
    }

    private static void bar(SceneObject area, MouthAnimationController mouths, MouthExpressionType type)
    {
        var o = mouthObject(area, mouths, type, new Vector2(0.25f, 0.45f), new Vector2(0.75f, 0.58f));
        var r = o.addComponent<UIRoundedRect>();
        r.color = ScreenPalette.MOUTH;
        r.commonPercentageHeightRadius = 0.5f;
        r.raycastTarget = false;
        // Shown only now and then, so its mesh is sized now: 740 vertices and 1110 indices without soft
        // edges, room for three times as many with them.
        r.mesh.reserve(2304, 3456);
    }
}
