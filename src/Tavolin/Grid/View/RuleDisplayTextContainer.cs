using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Grid.View;

/// <summary>
/// The rule sentence of a rule display: the instruction line (the swipe hint before the text's first
/// newline) and the rule line after it. In English the instruction sits on a white backdrop. After a
/// wrong answer the instruction line can be made to sway sideways until the next sentence comes.
/// </summary>
public sealed class RuleDisplayTextContainer : Component
{
    public const string RULE_DISPLAY_INSTRUCTIONS_BG_COLOR_HEX_CODE = "#FFFFFFFF";

    /// <summary>How far the backdrop reaches past the instruction line on each side, as a fraction of it.</summary>
    private const float BACKDROP_OVERHANG = 0.03f;

    /// <summary>The instruction label's inset from its line at the top and the bottom, in layout units.</summary>
    private const float INSTRUCTION_INSET = 1.5f;

    public Label? topInstructionsTextGUI;
    public Label? ruleDisplayTextGUI;
    public bool isBGAttached;
    public Sequence? instructionHighlightSeq;

    /// <summary>
    /// Shows a rule text: before its first newline the instruction, up to the next one the rule; a
    /// text without a newline is all rule. Further lines are dropped; a null text empties both.
    /// Stops a running sway first.
    /// </summary>
    public void setRuleText(string? text)
    {
        killInstructionTextHighlightSeq();
        var (instruction, rule) = splitRuleText(text);
        if (isAlive(ruleDisplayTextGUI)) ruleDisplayTextGUI.text = rule;
        if (!isAlive(topInstructionsTextGUI)) return;
        var label = topInstructionsTextGUI;
        label.text = instruction;
        label.forceMeshUpdate();
        if (LocalizationManager.isCurrentLanguageEnglish())
        {
            attachInstructionTextBackground();
        }
        else
        {
            // The size auto-sizing just fitted stays, so the line does not change size when it sways.
            float fitted = label.fontSizeUsed;
            label.enableAutoSizing = false;
            label.fontSize = fitted;
            label.forceMeshUpdate();
        }
    }

    /// <summary>The instruction and the rule of a rule text (see <see cref="setRuleText"/>).</summary>
    public static (string instruction, string rule) splitRuleText(string? text)
    {
        var pieces = (text ?? "").Split('\n');
        return pieces.Length >= 2 ? (pieces[0], pieces[1]) : ("", pieces[0]);
    }

    /// <summary>Starts the endless sway of the instruction line, unless one runs or there is no instruction.</summary>
    public void runInstructionTextHighlightAnimation(float anchorMoveDistance, float quarterTime)
    {
        if (instructionHighlightSeq is not null || !isAlive(topInstructionsTextGUI)) return;
        instructionHighlightSeq = getXAxisShakeSequence(instructionLine, anchorMoveDistance, quarterTime, -1);
    }

    /// <summary>Stops the sway (sent to its end, so the line rests where it belongs) and forgets it.</summary>
    public void killInstructionTextHighlightSeq()
    {
        var seq = instructionHighlightSeq;
        instructionHighlightSeq = null;
        seq?.kill(complete: true);
    }

    // The line sways with its backdrop: the label's parent, or the label itself when it has none.
    private RectTransform? instructionLine
    {
        get
        {
            var label = topInstructionsTextGUI;
            if (!isAlive(label)) return null;
            return label.rectTransform.parent ?? label.rectTransform;
        }
    }

    /// <summary>
    /// A sway of the rectangle's anchors across: a quarter time out to the left by the distance, half
    /// out to the right, a quarter back, repeated <paramref name="loops"/> times (−1: without end).
    /// None without a rectangle.
    /// </summary>
    public static Sequence? getXAxisShakeSequence(RectTransform? rectTransform, float anchorMoveDistance, float quarterTime, int loops)
    {
        if (!isAlive(rectTransform)) return null;
        var rect = rectTransform;
        var min = rect.anchorMin;
        var max = rect.anchorMax;
        float d = anchorMoveDistance, q = quarterTime;
        var seq = Tweens.sequence().setTarget(rect);
        seq.append(rect.doAnchorMin(new Vector2(min.X - d, min.Y), q).setEase(Ease.LINEAR));
        seq.join(rect.doAnchorMax(new Vector2(max.X - d, max.Y), q).setEase(Ease.LINEAR));
        seq.append(rect.doAnchorMin(new Vector2(min.X + d, min.Y), 2f * q).setEase(Ease.LINEAR));
        seq.join(rect.doAnchorMax(new Vector2(max.X + d, max.Y), 2f * q).setEase(Ease.LINEAR));
        seq.append(rect.doAnchorMin(min, q).setEase(Ease.LINEAR));
        seq.join(rect.doAnchorMax(max, q).setEase(Ease.LINEAR));
        seq.setLoops(loops);
        return seq;
    }

    /// <summary>Puts the white backdrop behind the instruction line, once.</summary>
    public void attachInstructionTextBackground()
    {
        if (isBGAttached || !isAlive(topInstructionsTextGUI)) return;
        var label = topInstructionsTextGUI;
        var line = label.rectTransform.parent;
        if (line is null) return;

        var backdrop = Util.addEmptyGameObject(line, "bgObject");
        backdrop.setAsFirstSibling();
        label.alignment = TextAlignment.CENTER;
        var rect = backdrop.rectTransform;
        rect.anchorMin = new Vector2(-BACKDROP_OVERHANG, 0f);
        rect.anchorMax = new Vector2(1f + BACKDROP_OVERHANG, 1f);
        var labelRect = label.rectTransform;
        labelRect.offsetMax = new Vector2(0f, -INSTRUCTION_INSET);
        labelRect.offsetMin = new Vector2(0f, INSTRUCTION_INSET);

        var image = backdrop.addComponent<Image>();
        image.color = Util.hexToColor(RULE_DISPLAY_INSTRUCTIONS_BG_COLOR_HEX_CODE);
        image.raycastTarget = false;
        isBGAttached = true;
    }

    protected override void onDestroy() => killInstructionTextHighlightSeq();
}
