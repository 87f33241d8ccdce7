using System.Numerics;
using System.Runtime.CompilerServices;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;

namespace Tavolin.Grid.View.LetterBoxes;

/// <summary>
/// How letters and numbers in boxes draw into a block: up to <c>maxColumns</c> cells a row, rows top
/// to bottom, each cell an optional square outline in the text colour around its bold text.
/// Mirrored and upside-down cells are drawn upright first and flip into place 0.3 s after the block
/// has appeared; the flips are the content's tweens, played by its appear hook and killed by its
/// destroy hook.
/// </summary>
public static class NumberLetterBoxDrawing
{
    private const float LAYOUT_SPACING = 3f;
    private const float FLIP_DELAY = 0.3f;
    private const float FLIP_DURATION = 0.3f;
    private const float LABEL_MIN_SIZE = 5f;
    private const float LABEL_MAX_SIZE = 150f;

    // The content's appear tweens; it is plain data, so the view keeps them beside it.
    private static readonly ConditionalWeakTable<NumberLetterBoxGridBlockContentInfo, List<Tween>> s_tweens = new();

    /// <summary>The content's flip tweens made so far (drawing again adds to them); empty before any drawing.</summary>
    public static IReadOnlyList<Tween> tweensOf(NumberLetterBoxGridBlockContentInfo content) => tweenList(content);

    public static void addGridBlockContentUIElements(NumberLetterBoxGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        ArgumentNullException.ThrowIfNull(content);
        var parts = content.gridBlockContentCreationInfo;
        if (parts is null || parts.Count == 0) return;
        int n = parts.Count;
        int maxColumns = Math.Max(1, content.maxColumns);

        var main = child(parentContentContainer, "main_Parent");
        var (min, max) = n == 1 ? (new Vector2(0.1f, 0.15f), new Vector2(0.9f, 0.85f))
            : n <= maxColumns ? (new Vector2(0.05f, 0.2f), new Vector2(0.95f, 0.8f))
            : (Vector2.Zero, Vector2.One);
        main.rectTransform.setAnchorsZeroOffsets(min, max);
        var column = main.addComponent<VerticalLayoutGroup>();
        column.childForceExpandWidth = true;
        column.childForceExpandHeight = true;
        column.childAlignment = TextAnchor.MIDDLE_CENTER;
        column.spacing = LAYOUT_SPACING;
        main.rectTransform.forceUpdateRectTransforms();
        float mainWidth = main.rectTransform.rect.width;

        int rows = (n + maxColumns - 1) / maxColumns;
        int perRow = rows < 2 ? n : maxColumns;
        var tweens = tweenList(content);
        float s = content.strokeWidthPercentage;
        for (int first = 0; first < n; first += perRow)
        {
            var row = child(main, "horizontalLayoutParent");
            // Kept proportional before the row lays out, so a block drawn before it reached its final
            // size (a rule display's result block) still splits its width evenly.
            row.addComponent<CellWidthFitter>().setUp(main.rectTransform, perRow);
            var group = row.addComponent<HorizontalLayoutGroup>();
            group.childForceExpandWidth = false;
            group.childForceExpandHeight = true;
            group.childAlignment = TextAnchor.MIDDLE_CENTER;
            group.spacing = LAYOUT_SPACING;

            for (int i = first; i < Math.Min(n, first + perRow); i++)
            {
                var part = parts[i];
                var cell = child(row, "boxTextParentContainer");
                cell.addComponent<LayoutElement>().preferredWidth = mainWidth / perRow;
                if (part is null) continue;
                drawCell(cell, part, gridStyle, s);

                var cellRect = cell.rectTransform;
                cellRect.localScale = new Vector3(
                    part.mirroredXAxisStatus == (int)MIRRORED_X_AXIS_STATUS.MIRRORED ? -1f : 1f,
                    part.invertedYAxisStatus == (int)INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN ? -1f : 1f,
                    1f);
                tweens.Add(flipTween(cellRect));
            }
        }
    }

    /// <summary>Plays every flip of the content.</summary>
    public static void onGridBlockAppearOnStage(NumberLetterBoxGridBlockContentInfo content)
    {
        var tweens = tweenList(content);
        for (int i = 0; i < tweens.Count; i++) tweens[i].play();
    }

    /// <summary>Kills every flip without completing it and starts a new list.</summary>
    public static void OnDestroy(NumberLetterBoxGridBlockContentInfo content)
    {
        var tweens = tweenList(content);
        for (int i = 0; i < tweens.Count; i++) tweens[i].kill();
        s_tweens.AddOrUpdate(content, new List<Tween>());
    }

    private static List<Tween> tweenList(NumberLetterBoxGridBlockContentInfo content) => s_tweens.GetValue(content, static _ => new List<Tween>());

    private static void drawCell(SceneObject cell, NumberLetterBoxMixCreationGridBlockInfo part, GridStyle style, float s)
    {
        if (part.boxedStatus == (int)BOXED_STATUS.BOXED)
        {
            var box = child(cell, "boxContainer");
            box.rectTransform.stretchToParent();
            var outline = box.addComponent<UIRoundedRect>();
            outline.color = Color.clear;
            outline.strokeColor = style.textColor;
            outline.strokeWidthPercentageWidthRadius = s;
            outline.commonPercentageWidthRadius = 0f;
            outline.commonPercentageHeightRadius = 0f;
            outline.commonPerformanceNumSegments = 0;
            outline.leftTopCornerPerformanceNumSegments = 0;
            outline.rightTopCornerPerformanceNumSegments = 0;
            outline.leftBottomCornerPerformanceNumSegments = 0;
            outline.rightBottomCornerPerformanceNumSegments = 0;
            outline.raycastTarget = false;
        }

        string text = part.getFormattedText(true) ?? "";
        if (text.Length == 0) return;
        var textObject = child(cell, "textContainer");
        textObject.rectTransform.setAnchorsZeroOffsets(new Vector2(s, 2f * s), new Vector2(1f - s, 1f - 2f * s));
        var label = textObject.addComponent<Label>();
        label.enableAutoSizing = true;
        label.fontSizeMin = LABEL_MIN_SIZE;
        label.fontSizeMax = LABEL_MAX_SIZE;
        label.alignment = TextAlignment.CENTER;
        label.enableWordWrapping = false;
        label.richText = true;
        label.italicSlant = TextPartFormatting.ITALIC_SLANT;
        label.text = text;
        label.color = style.textColor;
        label.raycastTarget = false;
    }

    // Shown upright, the cell turns back to its own scale once its block has appeared.
    private static Vector3Tween flipTween(RectTransform cellRect)
    {
        var resting = cellRect.localScale;
        cellRect.localScale = Vector3.One;
        return cellRect.doScale(resting, FLIP_DURATION)
            .setDelay(FLIP_DELAY)
            .onComplete(() =>
            {
                if (EngineObject.isAlive(cellRect)) cellRect.localScale = resting;
            })
            .pause();
    }

    private static SceneObject child(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.localScale = Vector3.One;
        o.rectTransform.localRotation = 0f;
        return o;
    }

    /// <summary>Keeps a row's cells at an equal share of the box area's width, whatever that width becomes.</summary>
    private sealed class CellWidthFitter : Component, ILayoutController
    {
        private RectTransform? _area;
        private int _cellsPerRow = 1;

        public void setUp(RectTransform area, int cellsPerRow)
        {
            _area = area;
            _cellsPerRow = Math.Max(1, cellsPerRow);
        }

        public void setLayout()
        {
            if (!isAlive(_area)) return;
            float width = _area.rect.width / _cellsPerRow;
            var o = sceneObject;
            for (int i = 0; i < o.childCount; i++)
            {
                var element = o.getChild(i).getComponent<LayoutElement>();
                if (element is not null && element.preferredWidth != width) element.preferredWidth = width;
            }
        }
    }
}
