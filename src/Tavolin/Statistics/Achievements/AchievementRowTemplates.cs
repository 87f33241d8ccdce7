/*
 * Builds the scene objects for achievement rows, in a plain form and in one with a count. The
 * templates method pairs each prefab path with a delegate that calls build, and build lays out one
 * row and hands its parts to the AchievementDisplayContainer on the root. The helpers label, tick
 * and bar make the texts and the tick mark. Most positions are anchor fractions of the parent, so
 * they follow the row's size, while the tick uses fixed sizes. No state is kept between calls, so
 * each call to build yields a separate row.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Statistics.Achievements;

/// <summary>The two achievement rows: a rounded card with the sentence, a bar track underneath and a tick; the counting row adds the count on the right.</summary>
public static class AchievementRowTemplates
{
    /// <summary>
    /// Preferred height given to the layout. Vertical anchors in build are fractions of the real
    /// height, so at 200 the track, from 0.1 to 0.25, is 30 units high.
    /// </summary>
    public const float ROW_HEIGHT = 200f;

    /// <summary>The plain row and the row that also counts towards its goal.</summary>
    public const string ROW_PATH = "Prefabs/Achievements/Achievement Display Container";
    public const string PROGRESS_ROW_PATH = "Prefabs/Achievements/Achievement Display Container Progress Display";

    /// <summary>
    /// Runs lazily: enumerating yields only paths and delegates, and a row exists once its delegate
    /// is called with a parent, which may be null.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (AchievementRowTemplates.ROW_PATH, p => build(p, false));
        yield return (AchievementRowTemplates.PROGRESS_ROW_PATH, p => build(p, true));
    }

    public static SceneObject build(SceneObject? parent, bool withCount)
    {
        var root = new SceneObject(withCount ? "Achievement Display Container Progress Display" : "Achievement Display Container", parent);
        root.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0f), new Vector2(1f, 1f));
        root.addComponent<LayoutElement>().preferredHeight = ROW_HEIGHT;
        var background = root.addComponent<UIRoundedRect>();
        background.commonPercentageHeightRadius = 0.16f;
        background.raycastTarget = false;
        var row = root.addComponent<AchievementDisplayContainer>();
        row.backgroundGraphic = background;

        // The sentence ends further left when a count is present: the count's box starts at 0.75,
        // so 0.74 keeps the two apart. Without it the text may run to 0.84, short of the tick
        // centred at 0.9.
        float textRight = withCount ? 0.74f : 0.84f;
        var text = label(root, "Criteria", new Vector2(0.04f, 0.34f), new Vector2(textRight, 0.94f), 46f, TextAlignment.LEFT);
        text.enableWordWrapping = true;
        row.achievementCriteriaText = text;

        var track = new SceneObject("Progress Track", root);
        track.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.1f), new Vector2(0.96f, 0.25f));
        var trackShape = track.addComponent<UIRoundedRect>();
        trackShape.color = Color.white.withAlpha(0.55f);
        trackShape.commonPercentageHeightRadius = 0.5f;
        trackShape.raycastTarget = false;

        var red = new SceneObject("Progress Red Background", track);
        red.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0f), new Vector2(1f, 1f));
        var redShape = red.addComponent<UIRoundedRect>();
        redShape.color = AchievementDisplayContainer.RED_BACKGROUND_COLOR.withAlpha(0.85f);
        redShape.commonPercentageHeightRadius = 0.5f;
        redShape.raycastTarget = false;
        row.progressRedBackgroundGameObject = red;

        var bar = new SceneObject("Progress Bar", track);
        // Both horizontal anchors are 0 with zero offsets, so the bar starts with no width. As a
        // child of the track it measures progress in track fractions: a right anchor of 0.4 would
        // cover 40 percent.
        bar.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0f), new Vector2(0f, 1f));
        var barShape = bar.addComponent<UIRoundedRect>();
        barShape.color = AchievementDisplayContainer.GREEN_PROGRESS_COLOR;
        barShape.commonPercentageHeightRadius = 0.5f;
        barShape.raycastTarget = false;
        row.progressRectTransform = bar.rectTransform;
        row.progressBarGraphic = barShape;

        row.tickSignContainer = tick(root);

        // Only this variant assigns progressCountDisplayTextGUI; for the plain row build leaves it
        // unset, so code using the field must allow for that.
        if (withCount)
        {
            var count = label(root, "Progress Count", new Vector2(0.75f, 0.38f), new Vector2(0.96f, 0.9f), 44f, TextAlignment.RIGHT);
            count.fontName = TextUtil.NUMERIC_FONT_ASSET;
            row.progressCountDisplayTextGUI = count;
        }
        return root;
    }

    // A white tick on a dark disc, drawn from two bars; hidden until the achievement is complete.
    private static SceneObject tick(SceneObject row)
    {
        var container = new SceneObject("Tick Sign", row);
        // Equal minimum and maximum anchors pin the tick to one point, which makes sizeDelta its
        // actual size, 96 by 96, whatever the row's width.
        container.rectTransform.anchorMin = new Vector2(0.9f, 0.62f);
        container.rectTransform.anchorMax = new Vector2(0.9f, 0.62f);
        container.rectTransform.sizeDelta = new Vector2(96f, 96f);
        var disc = container.addComponent<UICircle2>();
        disc.color = ScreenPalette.INK;
        disc.raycastTarget = false;
        // With positive angles turning anticlockwise, the short stroke ends near (-2, -20) and the
        // long one starts near (-8, -19), so they join at the foot of the tick. Moving or resizing
        // one means adjusting the other.
        bar(container, new Vector2(-14f, -8f), new Vector2(34f, 12f), -45f);
        bar(container, new Vector2(10f, 2f), new Vector2(56f, 12f), 50f);
        container.setActive(false);
        return container;
    }

    private static void bar(SceneObject parent, Vector2 position, Vector2 size, float degrees)
    {
        var o = new SceneObject("Tick Stroke", parent);
        var rect = o.rectTransform;
        rect.anchorMin = new Vector2(0.5f, 0.5f);
        rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        rect.localRotation = degrees;
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = Color.white;
        shape.commonPercentageHeightRadius = 0.5f;
        shape.raycastTarget = false;
    }

    /// <summary>
    /// Text shrinks from maxSize down to 18 to fit its anchored box, so maxSize must not be below
    /// 18. Callers override what differs afterwards, such as wrapping or the numeric font.
    /// </summary>
    private static Label label(SceneObject parent, string name, Vector2 min, Vector2 max, float maxSize, TextAlignment alignment)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var l = o.addComponent<Label>();
        l.fontName = TextUtil.TEXT_FONT_ASSET;
        l.alignment = alignment;
        l.enableAutoSizing = true;
        l.fontSizeMin = 18f;
        l.fontSizeMax = maxSize;
        l.raycastTarget = false;
        l.color = ScreenPalette.INK;
        return l;
    }
}
