using System.Numerics;
using System.Runtime.CompilerServices;
using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>
/// How a word-search letter draws: the first part of the first line on the word-search block's own
/// label, in a darker shade of the block's colour (deeper, or a light tint on a dark block, where the plain shade cannot be read), turned by the letter's rotation and underlined
/// when turned, so a 6 and a 9 or a p and a d can be told apart. Every drawing starts from the
/// label's resting scale and anchors, so drawing a block again gives the same letter.
/// </summary>
public static class WordSearchLetterDrawing
{
    private const float LETTER_SHADE = 0.7f;
    private const float LABEL_MIN_SIZE = 5f;
    private const float LABEL_MAX_SIZE = 500f;
    private const float GEOMETRIC_FACE_SCALE = 0.675f;

    private sealed class Resting
    {
        public Vector3 scale;
        public Vector2 anchorMin, anchorMax;
    }

    // The label's template placement, read before its first drawing.
    private static readonly ConditionalWeakTable<WordSearchGridBlockContentInfoUI, Resting> s_resting = new();

    public static void addGridBlockContentUIElements(WordSearchGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        ArgumentNullException.ThrowIfNull(content);
        var ui = parentContentContainer.getComponent<WordSearchGridBlockContentInfoUI>();
        if (ui is null) return;
        ui.setText(null);
        var label = ui.textGUI;
        if (!EngineObject.isAlive(label)) return;

        var rect = label.rectTransform;
        var resting = s_resting.GetValue(ui, _ => new Resting { scale = rect.localScale, anchorMin = rect.anchorMin, anchorMax = rect.anchorMax });
        rect.localScale = resting.scale;
        rect.anchorMin = resting.anchorMin;
        rect.anchorMax = resting.anchorMax;

        label.enableAutoSizing = true;
        label.fontSizeMin = LABEL_MIN_SIZE;
        label.fontSizeMax = LABEL_MAX_SIZE;
        label.richText = true;
        label.raycastTarget = false;
        label.color = GridPalette.readableShade(gridStyle.backgroundColor, LETTER_SHADE);

        int rotation = content.rotationStatus;
        rect.localRotation = rotation switch
        {
            (int)INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN => 180f,
            (int)INVERTED_Y_AXIS_STATUS.ROTATE_90 => 90f,
            (int)INVERTED_Y_AXIS_STATUS.ROTATE_270 => 270f,
            _ => 0f,
        };

        var lines = content.gridBlockContentCreationInfo;
        if (lines is null || lines.Count == 0 || lines[0] is not { Count: > 0 } firstLine || firstLine[0] is not { } part) return;

        string text = part.getFormattedText(false) ?? "";
        if (rotation != (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP && text.Length > 0) text = TextUtil.getUnderlinedText(text);
        if (part.sizePercentage > 0) rect.localScale *= part.sizePercentage / 100f;

        switch (part.fontToUse)
        {
            case TextUtil.WORD_SEARCH_UPPERCASE_TEXT_FONT_NAME:
                rect.anchorMin = rect.anchorMin with { Y = 0.15f };
                rect.anchorMax = rect.anchorMax with { Y = 0.85f };
                break;
            case TextUtil.WORD_SEARCH_LOWERCASE_TEXT_FONT_NAME:
                rect.anchorMin = rect.anchorMin with { Y = 0f };
                rect.anchorMax = rect.anchorMax with { Y = 1f };
                break;
            case TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME:
                rect.localScale *= GEOMETRIC_FACE_SCALE;
                break;
        }
        ui.setText(text);
    }
}
