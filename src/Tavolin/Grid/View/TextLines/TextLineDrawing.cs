using System.Numerics;
using System.Text;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;

namespace Tavolin.Grid.View.TextLines;

/// <summary>
/// How lines of styled text parts (words made of letters) draw into a block: one bold label per line,
/// stacked top to bottom, each line's parts joined. A line whose last aligned part says left, centre
/// or right takes that part of the block's width at a smaller size.
/// </summary>
public static class TextLineDrawing
{
    private const float LAYOUT_SPACING = 3f;
    private const float LABEL_MIN_SIZE = 5f;

    // The caps are the board's text points; our canvas is twice the board's reference size, so a
    // point is two canvas units (as for the tutorial's texts). Unscaled, a letter filled a fifth of its block.
    private const float CANVAS_UNITS_PER_POINT = 2f;
    private const float LINE_MAX_SIZE = 40f * CANVAS_UNITS_PER_POINT;
    private const float LETTER_FACE_LINE_MAX_SIZE = 50f * CANVAS_UNITS_PER_POINT;
    private const float ALIGNED_LINE_MAX_SIZE = 30f * CANVAS_UNITS_PER_POINT;

    public static void addGridBlockContentUIElements(TextBasedNumberLetterBoxGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        ArgumentNullException.ThrowIfNull(content);
        var lines = content.gridBlockContentCreationInfo;
        if (lines is null || lines.Count == 0) return;

        var main = new SceneObject("main_Parent", parentContentContainer);
        var (min, max) = lines.Count == 1 ? (new Vector2(0.05f, 0.15f), new Vector2(0.95f, 0.85f)) : (Vector2.Zero, Vector2.One);
        main.rectTransform.setAnchorsZeroOffsets(min, max);
        var column = main.addComponent<VerticalLayoutGroup>();
        column.childForceExpandWidth = true;
        column.childForceExpandHeight = true;
        column.childAlignment = TextAnchor.MIDDLE_CENTER;
        column.spacing = LAYOUT_SPACING;

        var sb = new StringBuilder();
        for (int l = 0; l < lines.Count; l++)
        {
            var parts = lines[l];
            if (parts is null || parts.Count == 0) continue;
            sb.Clear();
            float maxSize = LINE_MAX_SIZE;
            int alignment = NumberLetterBoxMixCreationGridBlockInfo.WILDCARD;
            for (int i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                if (part is null) continue;
                // A part without characters adds only markup; a line of such parts is no line.
                if (!string.IsNullOrEmpty(part.text)) sb.Append(part.getFormattedText(true));
                if (TextPartFormatting.usesLetterCaseFont(part)) maxSize = LETTER_FACE_LINE_MAX_SIZE;
                if (TextPartFormatting.isSet(part.alignmentStatus)) alignment = part.alignmentStatus;
            }
            if (sb.Length == 0) continue;
            string text = sb.ToString();
            if (content.characterSpacing >= 0f) text = TextUtil.getTextWithCharacterSpacing(text, content.characterSpacing);

            var (x0, x1) = alignment switch
            {
                (int)ALIGNMENT_STATUS.RIGHT => (0.6f, 1f),
                (int)ALIGNMENT_STATUS.CENTER => (0.3f, 0.7f),
                (int)ALIGNMENT_STATUS.LEFT => (0f, 0.4f),
                _ => (0f, 1f),
            };
            if (TextPartFormatting.isSet(alignment)) maxSize = ALIGNED_LINE_MAX_SIZE;

            var holder = new SceneObject("textParentContainer", main);
            var textObject = new SceneObject("textContainer", holder);
            textObject.rectTransform.setAnchorsZeroOffsets(new Vector2(x0, 0f), new Vector2(x1, 1f));
            var label = textObject.addComponent<Label>();
            label.enableAutoSizing = true;
            label.fontSizeMin = LABEL_MIN_SIZE;
            label.fontSizeMax = maxSize;
            label.alignment = TextAlignment.CENTER;
            label.enableWordWrapping = false;
            label.richText = true;
            label.italicSlant = TextPartFormatting.ITALIC_SLANT;
            label.fontStyle = FontStyle.BOLD;
            label.text = text;
            label.color = gridStyle.textColor;
            label.raycastTarget = false;
        }
    }
}
