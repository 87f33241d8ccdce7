using System.Numerics;
using System.Runtime.CompilerServices;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>
/// How a word-search letter draws: the first part of the first line on the word-search block's own
/// label, in a darker shade of the block's colour (deeper, or a light tint on a dark block, where the plain shade cannot be read), turned by the letter's rotation and underlined
/// when turned, so a 6 and a 9 or a p and a d can be told apart. Every drawing starts from the
/// label's resting scale and anchors, so drawing a block again gives the same letter. At the smallest
/// grids every face must still read letter by letter: strokes are widened by an outline in the
/// letter's own ink, the outlined face draws a solid front over a dim shadow of its own (its stand-in
/// face's fronts are hollow, the block's colour showing through), and the looping hand's P, a bare loop,
/// is written in the script face instead.
/// </summary>
public static class WordSearchLetterDrawing
{
    private const float LETTER_SHADE = 0.7f;
    private const float LABEL_MIN_SIZE = 5f;
    private const float LABEL_MAX_SIZE = 500f;
    /// <summary>Added to each side of a thin face's strokes, as a fraction of the letter's size: no stroke stays a hairline.</summary>
    public const float STROKE_WIDENING = 0.02f;

    /// <summary>The geometric face fills its label edge to edge; drawn a little smaller it keeps clear of the block's rim.</summary>
    public const float GEOMETRIC_FACE_SCALE = 0.85f;

    /// <summary>How far the outlined face's shadow drops, right and down, as a fraction of the block's side.</summary>
    public const float OUTLINED_SHADOW_DROP = 0.05f;

    /// <summary>Where the shadow's colour lies between the block's (0) and the letter's (1): seen, yet well below the front.</summary>
    public const float OUTLINED_SHADOW_INK = 0.55f;

    /// <summary>The outlined face's rim round its front, in the block's colour, which sets the front off its shadow.</summary>
    public const float OUTLINED_RIM = 0.06f;

    private const string SHADOW_NAME = "Letter Shadow";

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
        var ink = GridPalette.readableShade(gridStyle.backgroundColor, LETTER_SHADE);
        label.color = ink;
        label.outlineWidth = STROKE_WIDENING;
        label.outlineColor = ink;
        // A block drawn again in another face keeps no shadow from before.
        if (parentContentContainer.find(SHADOW_NAME)?.getComponent<Label>() is { } oldShadow) oldShadow.text = "";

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
        if (part.fontToUse == TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME && part.text == "P")
            text = text.Replace(TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_LOWERCASE_TEXT_FONT_NAME, StringComparison.Ordinal);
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
            case TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME:
                label.outlineWidth = OUTLINED_RIM;
                label.outlineColor = gridStyle.backgroundColor.withAlpha(1f);
                castShadow(shadowOf(parentContentContainer, label), label, text, Color.lerp(gridStyle.backgroundColor.withAlpha(1f), ink, OUTLINED_SHADOW_INK));
                break;
            case TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME:
                rect.localScale *= GEOMETRIC_FACE_SCALE;
                break;
            case TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME:
                // Its shapes are heavy already; widened, their holes would close.
                label.outlineWidth = 0f;
                break;
        }
        ui.setText(text);
    }

    // The shadow label sits before the letter in the container, so the letter is drawn over it; it is
    // made once per block and kept, as the block keeps its letter.
    private static Label shadowOf(SceneObject container, Label letter)
    {
        if (container.find(SHADOW_NAME)?.getComponent<Label>() is { } kept) return kept;
        var shadowObject = new SceneObject(SHADOW_NAME, container);
        shadowObject.setSiblingIndex(letter.sceneObject.getSiblingIndex());
        var shadow = shadowObject.addComponent<Label>();
        shadow.alignment = letter.alignment;
        shadow.enableWordWrapping = false;
        shadow.richText = true;
        shadow.raycastTarget = false;
        return shadow;
    }

    // The same letter, placed and sized as the front, moved right and down by a share of the block.
    private static void castShadow(Label shadow, Label letter, string text, Color colour)
    {
        var from = letter.rectTransform;
        var to = shadow.rectTransform;
        var drop = new Vector2(OUTLINED_SHADOW_DROP, -OUTLINED_SHADOW_DROP);
        to.anchorMin = from.anchorMin + drop;
        to.anchorMax = from.anchorMax + drop;
        to.sizeDelta = from.sizeDelta;
        to.anchoredPosition = from.anchoredPosition;
        to.localScale = from.localScale;
        to.localRotation = from.localRotation;
        shadow.fontName = letter.fontName;
        shadow.enableAutoSizing = letter.enableAutoSizing;
        shadow.fontSizeMin = letter.fontSizeMin;
        shadow.fontSizeMax = letter.fontSizeMax;
        shadow.outlineWidth = STROKE_WIDENING;
        shadow.outlineColor = colour;
        shadow.color = colour;
        shadow.text = text;
    }
}
