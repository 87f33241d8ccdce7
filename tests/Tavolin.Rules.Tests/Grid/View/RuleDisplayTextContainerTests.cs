/*
 * Checks how a rule's display text is split into an instruction and a rule line, and how the
 * instruction's tag is drawn and animated. The constructor puts a text-only display into the
 * fixture's rule area and steps the host once, so a test starts with the display already in the
 * scene. Tests then call setRuleText, step the host before reading laid-out sizes, and inspect the
 * two text components and the holder around the instruction.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Grid.View;

namespace Tavolin.Tests.Grid.View;

public sealed class RuleDisplayTextContainerTests : IDisposable
{
    private readonly ViewFixture f = new();
    private readonly RuleDisplayTextContainer text;

    public RuleDisplayTextContainerTests()
    {
        var display = Tavolin.Rules.Core.OperatorCombinationUtil.instantiateTextOnlyRuleDisplayGameObject(null)!;
        display.rectTransform.setParent(f.screen.ruleArea.rectTransform, worldPositionStays: false);
        display.rectTransform.stretchToParent();
        text = display.getComponent<RuleDisplayTextContainer>()!;
        f.host.step();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The cases fix the edges of the split: without a newline the whole text is the rule, a
    /// leading or trailing newline leaves one half empty, a third line is dropped, and null gives
    /// two empty strings.
    /// </summary>
    public static TheoryData<string?, string, string> splits => new()
    {
        // text, instruction, rule
        { "Count of Odd Numbers", "", "Count of Odd Numbers" },
        { "(SWIPE ROW ONLY)\nCount of Odd Numbers", "(SWIPE ROW ONLY)", "Count of Odd Numbers" },
        { "one\ntwo\nthree", "one", "two" },
        { "\nthe rule", "", "the rule" },
        { "the hint\n", "the hint", "" },
        { null, "", "" },
    };

    [Theory]
    [MemberData(nameof(splits))]
    public void the_text_before_the_first_newline_is_the_instruction_and_the_next_line_the_rule(string? ruleText, string instruction, string rule)
    {
        text.setRuleText(ruleText);
        Assert.Equal((instruction, rule), (text.topInstructionsTextGUI!.text, text.ruleDisplayTextGUI!.text));
    }

    [Fact]
    public void in_english_the_instruction_gets_one_white_backdrop_behind_it()
    {
        text.setRuleText("hint\nrule");
        // The second call shows that repeated texts do not pile up backdrops; sibling index 0
        // below puts the one that remains behind the words.
        text.setRuleText("another hint\nanother rule");
        var line = text.topInstructionsTextGUI!.rectTransform.parent!.sceneObject;
        var backdrops = Enumerable.Range(0, line.childCount).Select(line.getChild).Where(c => c.name == "bgObject").ToArray();
        Assert.Single(backdrops);
        Assert.Equal(0, backdrops[0].getSiblingIndex());
        Assert.Equal(Color.white, backdrops[0].getComponent<Image>()!.color);
        // The anchors let the backdrop reach 3% of the line's width past each end.
        Assert.Equal((new Vector2(-0.03f, 0f), new Vector2(1.03f, 1f)), (backdrops[0].rectTransform.anchorMin, backdrops[0].rectTransform.anchorMax));
        Assert.True(text.isBGAttached);
    }

    [Fact]
    public void the_backdrop_hugs_the_instruction_and_vanishes_without_one()
    {
        text.setRuleText("(SWIPE ROW ONLY)\nrule");
        f.host.step();
        var holder = text.topInstructionsTextGUI!.rectTransform.parent!;
        float words = text.topInstructionsTextGUI.preferredWidth;
        Assert.True(holder.rect.width > words && holder.rect.width < words * 1.6f, $"the tag is {holder.rect.width} wide for words {words} wide");

        text.setRuleText("rule alone");
        f.host.step();
        Assert.False(holder.sceneObject.activeInHierarchy, "no instruction, no tag");
    }

    [Fact]
    public void the_instruction_sways_once_until_the_text_is_set_again()
    {
        text.setRuleText("hint\nrule");
        f.host.step();
        var holder = text.topInstructionsTextGUI!.rectTransform.parent!;
        var rest = holder.anchorMin;
        text.runInstructionTextHighlightAnimation(0.075f, 1f);
        var first = text.instructionHighlightSeq;
        text.runInstructionTextHighlightAnimation(0.075f, 1f);
        // A request made while a sway is running keeps the running sequence instead of starting
        // another.
        Assert.Same(first, text.instructionHighlightSeq);

        // With a step of 1 second the holder is at the left extreme after 1 second and at the
        // right extreme after 3. At 4.5 seconds it is still away from rest, so the motion repeats.
        f.host.advance(1f);
        Assert.Equal(rest.X - 0.075f, holder.anchorMin.X, 2);
        f.host.advance(2f);
        Assert.Equal(rest.X + 0.075f, holder.anchorMin.X, 2);
        f.host.advance(1.5f);
        Assert.NotEqual(rest.X, holder.anchorMin.X);

        // Setting even the same text drops the sequence and puts the anchor back, so a sway cut
        // off midway leaves no offset behind.
        text.setRuleText("hint\nrule");
        Assert.Null(text.instructionHighlightSeq);
        Assert.Equal(rest, holder.anchorMin);
        text.runInstructionTextHighlightAnimation(0.075f, 1f);
        Assert.NotNull(text.instructionHighlightSeq);
    }

    [Fact]
    public void a_sway_needs_a_rectangle()
    {
        Assert.Null(RuleDisplayTextContainer.getXAxisShakeSequence(null, 0.1f, 1f, 1));
        var rect = new SceneObject("line", f.screen.canvas).rectTransform;
        var seq = RuleDisplayTextContainer.getXAxisShakeSequence(rect, 0.1f, 0.5f, 2)!;
        // Two repeats of four half-second legs (out, back, out the other way, back) make 4
        // seconds.
        Assert.Equal(4f, seq.duration(), 4);
    }
}
