/*
 * Holds two components of the world-selection screen: a controller for its colour theme and the
 * lock over a world's icon. The controller publishes itself in a static slot when it awakes, and
 * callers reach it through currentColorThemeController. Its targets method pairs lists of graphics
 * with colours, and both the instant and the blended recolouring walk those pairs. The lock
 * remembers the anchors its parts begin with, derives hidden places outside the parent from them,
 * and moves between the two. Animations are returned as sequences, so that a caller can join them
 * to its own.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Grid.Model;

namespace Tavolin.Screens.WorldSelection;

/// <summary>Recolours the world-selection screen's decorations from a world's colour style, at once or as a blend.</summary>
public sealed class WorldSelectionScreenColorThemeController : Component, IDestroyStaticInstance
{
    private static readonly ServiceSlot<WorldSelectionScreenColorThemeController> s_slot = new();

    public static WorldSelectionScreenColorThemeController? currentColorThemeController => s_slot.current;

    public List<Graphic>? firstStylePrimaryColorGraphics = new();
    public List<Graphic>? firstStyleSecondaryColorGraphics = new();
    public List<Graphic>? secondStylePrimaryColorGraphics = new();
    public List<Graphic>? secondStyleSecondaryColorGraphics = new();
    public List<Graphic>? ruleTextHighlightColorGraphics = new();
    public List<Graphic>? ruleTextNormalColorGraphics = new();
    public List<Graphic>? fadedRuleDisplayBackgroundGraphics = new();

    /// <summary>
    /// A controller published earlier is emptied and withdrawn before this one takes the slot, so
    /// the latest to awake is the one callers reach.
    /// </summary>
    protected override void awake()
    {
        DestroyStaticInstance();
        s_slot.publish(this);
    }

    protected override void onDestroy() => s_slot.withdraw(this);

    /// <summary>
    /// Acts on the published controller, which need not be the one it is called on. Its lists
    /// become null, which changeColor and changeColorOverTime take as nothing to do, so a caller
    /// still holding that controller recolours nothing.
    /// </summary>
    public void DestroyStaticInstance()
    {
        if (currentColorThemeController is { } published)
        {
            published.firstStylePrimaryColorGraphics = null;
            published.firstStyleSecondaryColorGraphics = null;
            published.secondStylePrimaryColorGraphics = null;
            published.secondStyleSecondaryColorGraphics = null;
            published.ruleTextHighlightColorGraphics = null;
            published.ruleTextNormalColorGraphics = null;
            published.fadedRuleDisplayBackgroundGraphics = null;
            s_slot.withdraw(published);
        }
    }

    /// <summary>
    /// Unpacks the style for the overload below. The two rule text colours are stored as hex codes
    /// and are parsed here.
    /// </summary>
    public void setColorThemeWithStyles(GridStyleInfo styleInfo) =>
        setColorThemeWithStyles(styleInfo.primaryStyle, styleInfo.secondaryStyle, Util.hexToColor(styleInfo.ruleDisplayHighlightTextColorHexCode),
            Util.hexToColor(styleInfo.ruleDisplayNormalTextColorHexCode), styleInfo.fadedRuleDisplayBackgroundColor);

    public Sequence setColorThemeWithStyles(GridStyleInfo styleInfo, float animationDuration) =>
        setColorThemeWithStyles(styleInfo.primaryStyle, styleInfo.secondaryStyle, Util.hexToColor(styleInfo.ruleDisplayHighlightTextColorHexCode),
            Util.hexToColor(styleInfo.ruleDisplayNormalTextColorHexCode), styleInfo.fadedRuleDisplayBackgroundColor, animationDuration);

    public void setColorThemeWithStyles(GridStyle? style1, GridStyle? style2, Color ruleTextHighlightColor, Color ruleTextNormalColor, Color fadedRuleDisplayBackgroundGraphicsColor)
    {
        foreach (var (graphics, color) in targets(style1, style2, ruleTextHighlightColor, ruleTextNormalColor, fadedRuleDisplayBackgroundGraphicsColor)) changeColor(graphics, color);
    }

    public Sequence setColorThemeWithStyles(GridStyle? style1, GridStyle? style2, Color ruleTextHighlightColor, Color ruleTextNormalColor, Color fadedRuleDisplayBackgroundGraphicsColor, float animationDuration)
    {
        var sequence = Tweens.sequence();
        foreach (var (graphics, color) in targets(style1, style2, ruleTextHighlightColor, ruleTextNormalColor, fadedRuleDisplayBackgroundGraphicsColor))
            sequence.join(changeColorOverTime(graphics, color, animationDuration));
        return sequence;
    }

    /// <summary>
    /// The one place that says which list takes which colour, so the instant and the blended theme
    /// cannot drift apart. A missing style skips its two lists, which keep their present colours;
    /// the three rule lists are always included.
    /// </summary>
    private IEnumerable<(List<Graphic>? graphics, Color color)> targets(GridStyle? style1, GridStyle? style2, Color highlight, Color normal, Color faded)
    {
        if (style1 is not null)
        {
            yield return (firstStylePrimaryColorGraphics, style1.backgroundColor);
            yield return (firstStyleSecondaryColorGraphics, style1.textColor);
        }
        if (style2 is not null)
        {
            yield return (secondStylePrimaryColorGraphics, style2.backgroundColor);
            yield return (secondStyleSecondaryColorGraphics, style2.textColor);
        }
        yield return (ruleTextHighlightColorGraphics, highlight);
        yield return (ruleTextNormalColorGraphics, normal);
        yield return (fadedRuleDisplayBackgroundGraphics, faded);
    }

    /// <summary>Every graphic of the list takes the colour (a label's is its text colour); no list, nothing.</summary>
    public static void changeColor(List<Graphic>? graphics, Color color)
    {
        if (graphics is null) return;
        foreach (var g in graphics)
            if (isAlive(g)) g.color = color;
    }

    /// <summary>A linear blend of every graphic of the list to the colour, all together; no list, an empty sequence.</summary>
    public static Sequence changeColorOverTime(List<Graphic>? graphics, Color color, float animationDuration)
    {
        var sequence = Tweens.sequence();
        if (graphics is null) return sequence;
        foreach (var g in graphics)
            if (isAlive(g)) sequence.join(g.doColor(color, animationDuration).setEase(Ease.LINEAR));
        return sequence;
    }
}

/// <summary>The lock over a world's icon: a dimming background, the lock with its text, and the unlock button.</summary>
public sealed class LockAnimation : Component
{
    public RectTransform? fadeBackgroundRT;
    public RectTransform? lockIconTextRT;
    public RectTransform? unlockButtonContainerRT;

    /// <summary>
    /// The shown places, stored as min X, min Y, max X, max Y in that order. An array keeps its
    /// zeros if its part is missing when initialize runs.
    /// </summary>
    public float[] lockIconTextRTMinMaxAnchor = new float[4];
    public float[] unlockButtonContainerRTMinMaxAnchor = new float[4];
    public bool isInitialized;

    /// <summary>
    /// The anchors must be remembered before hiddenPose moves the parts, or the hidden place would
    /// be stored as the shown one.
    /// </summary>
    protected override void start()
    {
        initialize();
        hiddenPose();
    }

    /// <summary>
    /// Only the first call records. Later the parts may be in their hidden place, and recording
    /// again would lose the shown one. The run methods call it too, in case they come before start.
    /// </summary>
    public void initialize()
    {
        if (isInitialized) return;
        remember(lockIconTextRT, lockIconTextRTMinMaxAnchor);
        remember(unlockButtonContainerRT, unlockButtonContainerRTMinMaxAnchor);
        isInitialized = true;
    }

    private static void remember(RectTransform? rect, float[] into)
    {
        if (!isAlive(rect)) return;
        into[0] = rect.anchorMin.X; into[1] = rect.anchorMin.Y; into[2] = rect.anchorMax.X; into[3] = rect.anchorMax.Y;
    }

    private float lockHeight => lockIconTextRTMinMaxAnchor[3] - lockIconTextRTMinMaxAnchor[1];
    private float unlockHeight => unlockButtonContainerRTMinMaxAnchor[3] - unlockButtonContainerRTMinMaxAnchor[1];

    /// <summary>
    /// Keeps X and height, and puts the upper edge at 0, just below the parent. A lock remembered
    /// at Y 0.3 to 0.7 has a height of 0.4 and hides at -0.4 to 0.
    /// </summary>
    private (Vector2 min, Vector2 max) lockHidden => (new(lockIconTextRTMinMaxAnchor[0], -lockHeight), new(lockIconTextRTMinMaxAnchor[2], 0f));
    /// <summary>
    /// Leaves on the opposite side, with the lower edge at 1. A button remembered at Y 0.1 to 0.25
    /// hides at 1 to 1.15.
    /// </summary>
    private (Vector2 min, Vector2 max) unlockHidden => (new(unlockButtonContainerRTMinMaxAnchor[0], 1f), new(unlockButtonContainerRTMinMaxAnchor[2], 1f + unlockHeight));
    private static (Vector2 min, Vector2 max) shown(float[] a) => (new(a[0], a[1]), new(a[2], a[3]));

    private void hiddenPose()
    {
        // Only the X scale goes to 0, so the background opens and closes sideways at full height.
        if (isAlive(fadeBackgroundRT)) fadeBackgroundRT.localScale = new Vector3(0f, 1f, 1f);
        set(lockIconTextRT, lockHidden);
        set(unlockButtonContainerRT, unlockHidden);
    }

    private static void set(RectTransform? rect, (Vector2 min, Vector2 max) anchors)
    {
        if (!isAlive(rect)) return;
        rect.anchorMin = anchors.min;
        rect.anchorMax = anchors.max;
    }

    /// <summary>
    /// Takes the hidden pose first, so the parts travel the full way even if an earlier animation
    /// left them partly shown.
    /// </summary>
    public Sequence runLockShowAnimation(float duration)
    {
        initialize();
        hiddenPose();
        return animate(duration, 1f, shown(lockIconTextRTMinMaxAnchor), shown(unlockButtonContainerRTMinMaxAnchor));
    }

    /// <summary>
    /// Unlike the show animation it sets no pose first and starts from where the parts are, so it
    /// can run on a lock that is already hidden.
    /// </summary>
    public Sequence runLockHideAnimation(float duration)
    {
        initialize();
        return animate(duration, 0f, lockHidden, unlockHidden);
    }

    /// <summary>
    /// The background scales in the first half, then the lock and the unlock button move together
    /// in the second. With a duration of 0.5 that is 0 to 0.25 and 0.25 to 0.5.
    /// </summary>
    private Sequence animate(float duration, float backgroundScaleX, (Vector2 min, Vector2 max) lockTo, (Vector2 min, Vector2 max) unlockTo)
    {
        var sequence = Tweens.sequence();
        float half = duration / 2f;
        // A missing background leaves a pause of the same length, so the parts still move in the
        // second half.
        if (isAlive(fadeBackgroundRT)) sequence.append(fadeBackgroundRT.doScale(new Vector3(backgroundScaleX, 1f, 1f), half).setEase(Ease.LINEAR));
        else sequence.appendInterval(half);
        // The first part present is appended, to start after the background, and the rest is
        // joined to it. The flag is needed because the lock may be missing, and then the unlock
        // button has to be the one appended.
        bool first = true;
        foreach (var (rect, to) in new[] { (lockIconTextRT, lockTo), (unlockButtonContainerRT, unlockTo) })
        {
            if (!isAlive(rect)) continue;
            var min = rect.doAnchorMin(to.min, half).setEase(Ease.LINEAR);
            if (first) sequence.append(min); else sequence.join(min);
            first = false;
            sequence.join(rect.doAnchorMax(to.max, half).setEase(Ease.LINEAR));
        }
        return sequence;
    }
}
