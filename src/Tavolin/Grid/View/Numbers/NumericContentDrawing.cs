using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;

namespace Tavolin.Grid.View.Numbers;

/// <summary>
/// How the numeric family draws into a block: numbers, day and month names, and the result kinds
/// (numbers, odd or even, ascending or descending, alphabetical order). Each drawing makes the text
/// content template under the block's content container, writes the kind's text into its label in
/// the style's text colour and places the label for the kind; in colour-blind mode every kind keeps
/// the template's placement, which leaves room for the symbol. The label of the last drawing stays
/// reachable through <see cref="textContentGridBlock"/> for screens that restyle it.
/// </summary>
public static class NumericContentDrawing
{
    private const int NO_NUMBER = NumericIntGridBlockContentInfo.EMPTY_CELL_NUMBER;

    private static readonly string[] DAY_KEYS = { "mon", "tue", "wed", "thu", "fri", "sat", "sun" };
    private static readonly string[] MONTH_KEYS = { "jan", "feb", "mar", "apr", "may", "jun", "jul", "aug", "sep", "oct", "nov", "dec" };

    // The last label each content drew; the content itself is plain data and keeps no view state.
    private static readonly ConditionalWeakTable<NumericIntGridBlockContentInfo, NumericTextContentGridBlock> s_lastLabel = new();

    private static readonly Vector2 NUMBER_ANCHOR_MIN = new(0.15f, 0.225f), NUMBER_ANCHOR_MAX = new(0.85f, 0.775f);
    private const float WORDED_RESULT_MARGIN = 0.1f;
    private static readonly Vector2 RESULT_ANCHOR_MIN = new(0f, 0.05f), RESULT_ANCHOR_MAX = new(1f, 0.95f);

    /// <summary>Draws the content into the container in the style.</summary>
    public static void addGridBlockContentUIElements(NumericIntGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        ArgumentNullException.ThrowIfNull(content);
        var contentInfoGO = content.instantiateContentInfoPrefab(parentContentContainer);
        if (contentInfoGO is null) return;
        var label = contentInfoGO.getComponent<NumericTextContentGridBlock>();
        if (label is null)
        {
            Log.error($"the text content template '{TextContentTemplate.PATH}' carries no NumericTextContentGridBlock; {content} is not drawn");
            return;
        }
        label.setText(content.getTextBasedOnNumericContent(), gridStyle.textColor);
        s_lastLabel.AddOrUpdate(content, label);
        content.setAdditionalPropertiesOnUI(contentInfoGO);
    }

    /// <summary>The label the content drew into last, or null when it has not been drawn (or that label is gone).</summary>
    public static NumericTextContentGridBlock? textContentGridBlock(this NumericIntGridBlockContentInfo content) =>
        s_lastLabel.TryGetValue(content, out var label) && EngineObject.isAlive(label) ? label : null;

    /// <summary>Makes the text content template under the container; null (logged by the registry) when it is missing.</summary>
    public static SceneObject? instantiateContentInfoPrefab(this NumericIntGridBlockContentInfo content, SceneObject parentContentContainer)
    {
        return PrefabResourcesUtil.loadAndInstantiatePrefabInstance(TextContentTemplate.PATH, parentContentContainer);
    }

    /// <summary>The rich text the kind shows.</summary>
    public static string getTextBasedOnNumericContent(this NumericIntGridBlockContentInfo content)
    {
        ArgumentNullException.ThrowIfNull(content);
        int n = content.gridContentNumber;
        switch (content)
        {
            case AlphaReverseOrderResultGridBlockContentInfo:
                return n switch
                {
                    0 => TextUtil.getBoldText(TextUtil.getUpperCaseText(TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag("Alphabetical"))),
                    1 => TextUtil.getBoldText(TextUtil.getUpperCaseText(TextUtil.getTextWithZeroDescenderFontTag(
                        TextUtil.getTextWithLineHeightPercentage("Reverse\nAlphabetical", 80f)))),
                    _ => "",
                };
            case AscDescResultGridBlockContentInfo:
                return n switch
                {
                    0 => wordedResult("ascending"),
                    1 => wordedResult("descending"),
                    _ => "",
                };
            case OddEvenResultGridBlockContentInfo:
                return n switch
                {
                    1 => wordedResult("odd"),
                    4 => wordedResult("even"),
                    _ => "",
                };
            case NumericIntResultGridBlockContentInfo:
                return n == NO_NUMBER ? "" : TextUtil.getNumericTextWithCorrectFontTag(n);
            case DayTextGridBlockContentInfo:
                return calendarName(DAY_KEYS, n);
            case MonthTextGridBlockContentInfo:
                return calendarName(MONTH_KEYS, n);
            default:
                return plainNumberText(content);
        }
    }

    /// <summary>Places the label for the kind; in colour-blind mode the template's placement stays.</summary>
    public static void setAdditionalPropertiesOnUI(this NumericIntGridBlockContentInfo content, SceneObject contentInfoGO)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (!EngineObject.isAlive(contentInfoGO) || Settings.isColorBlindMode) return;
        var rect = contentInfoGO.rectTransform;
        if (content is NumericIntResultGridBlockContentInfo)
        {
            rect.setAnchorsZeroOffsets(RESULT_ANCHOR_MIN, RESULT_ANCHOR_MAX);
            if (content is AlphaReverseOrderResultGridBlockContentInfo) rect.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
            // A worded result ("Even", "Ascending") would run from edge to edge of its block: its
            // label keeps a margin at each side inside the placement.
            if (content is OddEvenResultGridBlockContentInfo or AscDescResultGridBlockContentInfo && content.textContentGridBlock()?.textGUI is { } words)
            {
                var w = words.rectTransform;
                w.setAnchorsZeroOffsets(new Vector2(WORDED_RESULT_MARGIN, w.anchorMin.Y), new Vector2(1f - WORDED_RESULT_MARGIN, w.anchorMax.Y));
            }
        }
        else
        {
            rect.setAnchorsZeroOffsets(NUMBER_ANCHOR_MIN, NUMBER_ANCHOR_MAX);
        }
    }

    // A record with an empty text takes the number for good, so the word rules see it from then on.
    private static string plainNumberText(NumericIntGridBlockContentInfo content)
    {
        int n = content.gridContentNumber;
        string text = "";
        var record = content.additionalUIInfo;
        if (record is not null)
        {
            if (string.IsNullOrEmpty(record.text) && n != NO_NUMBER) record.text = n.ToString(CultureInfo.InvariantCulture);
            if (!string.IsNullOrEmpty(record.text)) text = record.getFormattedText(false) ?? "";
        }
        if (text.Length == 0 && n != NO_NUMBER) text = TextUtil.getNumericTextWithCorrectFontTag(n);
        return text;
    }

    private static string calendarName(string[] keys, int number)
    {
        string name = number >= 1 && number <= keys.Length ? LocalizationManager.getLocalizedTextWrappedInCorrectFont(keys[number - 1]) : "";
        return TextUtil.getSmallCapsText(TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(name));
    }

    private static string wordedResult(string key) =>
        TextUtil.getBoldText(TextUtil.getSmallCapsText(TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(
            LocalizationManager.getLocalizedTextWrappedInCorrectFont(key))));
}
