using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Grid.Model;
using Tavolin.Grid.View.Numbers;

namespace Tavolin.Grid.View;

/// <summary>
/// Arranges a rule display in its rectangle: the instruction line, the rule line and the row of
/// result blocks, top to bottom, from the display's top, so the swipe hint sits in one place on every
/// round. A rule without results under it takes their room as well; a display of results alone shows
/// them large in the middle. Result blocks keep their
/// shape and shrink together when the row would be wider than the display. The instruction line
/// is as wide as its text (with a little room each side), so its backdrop hugs the words. Worded
/// results ("Ascending", "Reverse Alphabetical") are drawn as large as their block lets them, but never
/// larger than the rule above them.
/// Heights are fractions of the display's height.
/// </summary>
public sealed class RuleDisplayLayout : Component, ILayoutController
{
    public RectTransform? instructionLine;
    public RectTransform? instructionHolder;
    public Label? instructionLabel;
    public RectTransform? ruleLine;
    public Label? ruleLabel;
    public RectTransform? resultsRow;

    /// <summary>The result blocks, left to right.</summary>
    public List<RectTransform> resultSlots = new();

    /// <summary>A block set apart before the results (the pattern of a pattern display); may be null.</summary>
    public RectTransform? leadingSlot;

    public float instructionHeight = 0.14f;
    public float ruleHeight = 0.3f;
    public float resultHeight = 0.4f;

    /// <summary>Height of the results when no line has text.</summary>
    public float resultHeightAlone = 0.5f;

    /// <summary>Space between the parts of the stack.</summary>
    public float gap = 0.05f;

    /// <summary>Width to height of a result block.</summary>
    public float resultAspect = 1f;

    /// <summary>Space between result blocks, as a fraction of a block's height.</summary>
    public float resultSpacing = 0.22f;

    /// <summary>Extra space after the leading block, as a fraction of a block's height.</summary>
    public float leadingSpacing = 0.5f;

    /// <summary>Room on each side of the instruction's text, in em of its largest size.</summary>
    public float instructionPadding = 0.6f;

    private const float MAX_ROW_WIDTH = 0.96f;

    /// <summary>Room left above and below the stack, as a fraction of the display's height.</summary>
    private const float MARGIN = 0.03f;

    /// <summary>How much larger the rule label is drawn than it is laid out (its sizes are in its own units).</summary>
    public const float RULE_TEXT_SCALE = 1.6f;

    /// <summary>Width to height of a block that shows a word: wide enough for "Alphabetical" at the rule's size.</summary>
    public const float WORDED_RESULT_ASPECT = 3.2f;

    public void setLayout()
    {
        var size = rectTransform.rect.size;
        if (size.X <= 0f || size.Y <= 0f) return;
        bool hasInstruction = hasText(instructionLabel);
        bool hasRule = hasText(ruleLabel);
        int slots = countActive(resultSlots) + (isAlive(leadingSlot) && leadingSlot.sceneObject.activeSelf ? 1 : 0);
        bool hasResults = slots > 0;

        float rowHeight = hasResults ? (hasInstruction || hasRule ? resultHeight : resultHeightAlone) : 0f;
        if (hasResults) rowHeight = fitRowHeight(rowHeight, size);

        float top;
        float ruleRoom = ruleHeight;
        if (hasInstruction || hasRule)
        {
            top = 1f - MARGIN;
            // Without results the rule reaches down to the bottom margin.
            if (!hasResults) ruleRoom = MathF.Max(ruleHeight, top - MARGIN - (hasInstruction ? instructionHeight + gap : 0f));
        }
        else
        {
            top = 0.5f + rowHeight / 2f;
        }

        top = stack(instructionLine, hasInstruction, instructionHeight, top);
        top = stack(ruleLine, hasRule, ruleRoom, top);
        stack(resultsRow, hasResults, rowHeight, top);

        if (hasRule) fitRuleLabel();
        if (hasInstruction) fitInstruction();
        if (hasResults) placeSlots(rowHeight * size.Y);
        if (hasRule && hasResults) capWordedResults();
    }

    // A worded result grows with its block up to the rule's drawn size; the rule may settle on a
    // smaller size after the display is made, so the cap follows it on every pass.
    private void capWordedResults()
    {
        float ruleScale = MathF.Abs(ruleLabel!.rectTransform.lossyScale.Y);
        float ruleSize = ruleLabel.fontSizeUsed * ruleScale;
        if (!(ruleSize > 0f)) return;
        for (int i = 0; i < resultSlots.Count; i++)
        {
            if (!isAlive(resultSlots[i])) continue;
            var content = resultSlots[i].getComponent<GridBlock>()?.gridBlockInfo?.gridBlockContentInfo;
            if (content is not (AscDescResultGridBlockContentInfo or OddEvenResultGridBlockContentInfo or AlphaReverseOrderResultGridBlockContentInfo)) continue;
            if (((NumericIntGridBlockContentInfo)content).textContentGridBlock()?.textGUI is not { } label) continue;
            float scale = MathF.Abs(label.rectTransform.lossyScale.Y);
            if (scale > 1e-4f) label.fontSizeMax = MathF.Max(label.fontSizeMin, ruleSize / scale);
        }
    }

    // The row's blocks keep their shape: a row that would run wider than the display makes them smaller.
    private float fitRowHeight(float rowHeight, Vector2 size)
    {
        int n = countActive(resultSlots);
        bool leading = isAlive(leadingSlot) && leadingSlot.sceneObject.activeSelf;
        float h = rowHeight * size.Y;
        float width = rowWidth(h, n, leading);
        float limit = MAX_ROW_WIDTH * size.X;
        if (width > limit) rowHeight *= limit / width;
        return rowHeight;
    }

    private float rowWidth(float h, int n, bool leading)
    {
        float w = h * resultAspect;
        float width = n * w + Math.Max(0, n - 1) * resultSpacing * h;
        if (leading) width += h * resultAspect + leadingSpacing * h + (n > 0 ? resultSpacing * h : 0f);
        return width;
    }

    private float stack(RectTransform? line, bool present, float height, float top)
    {
        if (!isAlive(line)) return present ? top - height - gap : top;
        if (line.sceneObject.activeSelf != present) line.sceneObject.setActive(present);
        if (!present) return top;
        setAnchors(line, new Vector2(0f, top - height), new Vector2(1f, top));
        return top - height - gap;
    }

    // The label is laid out in its line shrunk by its scale, so drawn enlarged it fills the line.
    private void fitRuleLabel()
    {
        if (!isAlive(ruleLine) || !isAlive(ruleLabel)) return;
        var rect = ruleLabel.rectTransform;
        if (!ReferenceEquals(rect.parent, ruleLine)) return;
        float scale = MathF.Abs(rect.localScale.X) > 1e-4f ? MathF.Abs(rect.localScale.X) : 1f;
        var size = ruleLine.rect.size / scale;
        if (rect.sizeDelta != size) rect.sizeDelta = size;
    }

    private void fitInstruction()
    {
        if (!isAlive(instructionHolder) || !isAlive(instructionLabel) || !isAlive(instructionLine)) return;
        var label = instructionLabel;
        float em = label.enableAutoSizing ? label.fontSizeMax : label.fontSize;
        float lineWidth = instructionLine.rect.width;
        float width = MathF.Min(label.preferredWidth + 2f * instructionPadding * em, lineWidth);
        // Only the width: the anchors are the template's, and the sway moves them.
        var holder = instructionHolder;
        var sd = holder.sizeDelta;
        if (sd.X != width || sd.Y != 0f) holder.sizeDelta = new Vector2(width, 0f);
    }

    private void placeSlots(float rowHeightUnits)
    {
        var row = resultsRow!;
        float rowWidthUnits = row.rect.width;
        if (rowWidthUnits <= 0f) return;
        int n = countActive(resultSlots);
        bool leading = isAlive(leadingSlot) && leadingSlot.sceneObject.activeSelf;
        float h = rowHeightUnits;
        float w = h * resultAspect;
        float x = (rowWidthUnits - rowWidth(h, n, leading)) / 2f;
        if (leading)
        {
            setAnchors(leadingSlot, new Vector2(x / rowWidthUnits, 0f), new Vector2((x + w) / rowWidthUnits, 1f));
            x += w + leadingSpacing * h + (n > 0 ? resultSpacing * h : 0f);
        }
        for (int i = 0; i < resultSlots.Count; i++)
        {
            var slot = resultSlots[i];
            if (!isAlive(slot) || !slot.sceneObject.activeSelf) continue;
            setAnchors(slot, new Vector2(x / rowWidthUnits, 0f), new Vector2((x + w) / rowWidthUnits, 1f));
            x += w + resultSpacing * h;
        }
    }

    private static bool hasText(Label? label) => isAlive(label) && label.text.Length > 0;

    private static int countActive(List<RectTransform> slots)
    {
        int n = 0;
        for (int i = 0; i < slots.Count; i++)
            if (isAlive(slots[i]) && slots[i].sceneObject.activeSelf) n++;
        return n;
    }

    private static void setAnchors(RectTransform? rect, Vector2 min, Vector2 max)
    {
        if (!isAlive(rect)) return;
        rect.setAnchorsZeroOffsets(min, max);
    }
}
