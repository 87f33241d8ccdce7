using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Grid.View.Shapes;

namespace Tavolin.Grid.View.Clocks;

/// <summary>
/// Lays out a clock cell: rows of at most maxColumns clocks, each half (or a third, ...) of the cell
/// wide, faces from the clock template and text clocks as bold labels in the style's text colour.
/// </summary>
public static class ClockBlockLayout
{
    private static readonly ShapeSlotLayout.Areas FULL = new(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.One);

    /// <summary>Font sizes a text clock may shrink or grow to.</summary>
    public const float TEXT_FONT_SIZE_MIN = 5f, TEXT_FONT_SIZE_MAX = 150f;

    /// <summary>Vertical reach of a cell of several clocks, as fractions of the block.</summary>
    public const float MULTI_CLOCK_BOTTOM = 0.01f, MULTI_CLOCK_TOP = 0.99f;

    /// <summary>
    /// Kills the cell's tweens, builds its clocks under <paramref name="parentContentContainer"/> and
    /// prepares their paused appear tweens in the content's list.
    /// </summary>
    public static void layOut(ClockTimeDisplayGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(parentContentContainer);
        ArgumentNullException.ThrowIfNull(gridStyle);
        content.killTweens();
        var clocks = content.gridBlockContentCreationInfo;
        if (clocks is null || clocks.Count == 0) return;
        // A column count below 1 would divide by zero; it lays out as one column.
        int maxColumns = Math.Max(1, content.maxColumns);
        var slots = ShapeSlotLayout.createSlots(parentContentContainer, clocks.Count, maxColumns, content.spacing, FULL, slotWidthWhenUnsized: null);
        if (clocks.Count > 1) useNearlyTheWholeBlockHeight(parentContentContainer);
        for (int i = 0; i < slots.Count; i++)
        {
            var info = clocks[i];
            var slot = slots[i];
            var clockContainer = ShapeSlotLayout.createAnchored("clockContainer", slot, Vector2.Zero, Vector2.One);
            if (info is null) continue;
            if (info.showAsText) addTextClock(content, slot, info, gridStyle);
            else addFace(content, clockContainer, info);
        }
    }

    /// <summary>
    /// Several clocks get nearly the whole height of the block: "main_Parent" reaches from 0.01 to 0.99 of
    /// the container's parent vertically. The block's own objects keep their anchors, because they are the
    /// block's and serve every content it shows. Under a colour-blind symbol the reach stops at the
    /// container's own top, which the block has lowered below the symbol.
    /// </summary>
    private static void useNearlyTheWholeBlockHeight(SceneObject container)
    {
        if (container.childCount == 0) return;
        var main = container.getChild(container.childCount - 1);
        if (main.name != "main_Parent") return;
        float low = container.rectTransform.anchorMin.Y, high = container.rectTransform.anchorMax.Y;
        // A container without vertical extent in its parent has nothing to map onto.
        if (!(high - low > 0f)) return;
        float top = container.parent?.getComponent<GridBlock>() is { showsColorBlindMark: true } ? high : MULTI_CLOCK_TOP;
        var t = main.rectTransform;
        t.anchorMin = new Vector2(t.anchorMin.X, (MULTI_CLOCK_BOTTOM - low) / (high - low));
        t.anchorMax = new Vector2(t.anchorMax.X, (top - low) / (high - low));
    }

    private static void addTextClock(ClockTimeDisplayGridBlockContentInfo content, SceneObject slot, ClockTimeInfo info, GridStyle gridStyle)
    {
        var container = ShapeSlotLayout.createAnchored("textContainer", slot, Vector2.Zero, Vector2.One);
        var label = container.addComponent<Label>();
        label.enableAutoSizing = true;
        label.fontSizeMin = TEXT_FONT_SIZE_MIN;
        label.fontSizeMax = TEXT_FONT_SIZE_MAX;
        label.alignment = TextAlignment.CENTER;
        label.fontStyle = FontStyle.BOLD;
        label.enableWordWrapping = false;
        label.color = gridStyle.textColor;
        label.raycastTarget = false;
        label.text = "";
        if (content.allowAppearAnimation) setAppearAnimation(content, label, info);
        else label.text = info.getTextForTime();
    }

    private static void addFace(ClockTimeDisplayGridBlockContentInfo content, SceneObject clockContainer, ClockTimeInfo info)
    {
        var instance = Resources.instantiate(ClockTemplate.PATH, clockContainer);
        var face = instance?.getComponent<ClockTimeDisplayUI>();
        if (face is null)
        {
            // The template is registered at start-up; without it the cell stays empty rather than failing the grid.
            Engine.Log.warning($"Clock template \"{ClockTemplate.PATH}\" is missing or has no clock face; the clock is not drawn.");
            instance?.destroy();
            return;
        }
        setAppearAnimation(content, face, info);
    }

    /// <summary>Prepares the face's sweep to the clock's time, paused; its endless rotations follow when it ends.</summary>
    public static Sequence setAppearAnimation(ClockTimeDisplayGridBlockContentInfo content, ClockTimeDisplayUI face, ClockTimeInfo info)
    {
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(info);
        var owner = content.tweens;
        var sweep = face.setClockTime(info.hour, info.minutes, info.startUpAnimationTimeDuration);
        sweep.onComplete(() => onClockStartupAnimationComplete(face, info, owner));
        sweep.pause();
        owner.Add(sweep);
        return sweep;
    }

    /// <summary>Prepares the text's count-up from 00:00 to the clock's time, paused.</summary>
    public static Tween setAppearAnimation(ClockTimeDisplayGridBlockContentInfo content, Label textGUI, ClockTimeInfo info)
    {
        var countUp = ClockTimeInfo.getTimeAsTextAnimationSequence(textGUI, info);
        countUp.pause();
        content.tweens.Add(countUp);
        return countUp;
    }

    /// <summary>
    /// Starts the face's endless rotations, in list order, and adds them to <paramref name="tweens"/>.
    /// Nothing when the face has gone or the list was replaced by a rebuild meanwhile.
    /// </summary>
    public static void onClockStartupAnimationComplete(ClockTimeDisplayUI face, ClockTimeInfo info, List<Tween> tweens)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(tweens);
        if (!EngineObject.isAlive(face)) return;
        var animations = info.clockAnimations;
        if (animations is null) return;
        for (int i = 0; i < animations.Count; i++)
        {
            switch (animations[i])
            {
                case CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE:
                    tweens.Add(face.runRotatingClockwiseInfiniteAnimation(info.clockAnimationDuration));
                    break;
                case CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE:
                    tweens.Add(face.runRotatingAntiClockwiseInfiniteAnimation(info.clockAnimationDuration));
                    break;
            }
        }
    }
}
