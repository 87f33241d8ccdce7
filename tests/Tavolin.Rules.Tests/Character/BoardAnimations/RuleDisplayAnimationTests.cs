/*
 * Checks the slide that replaces one rule sentence with the next, using two slots. runAnimation
 * makes the slot holding the new display the current one at once and moves both slots; when the
 * duration is over, the layout settles, the old slot is emptied and doValidate turns on. While it
 * is on, the anchors are put back in place on each frame. The tests jump within a slide with
 * gotoTime, advance the host or run a slide's clock, then read anchors, sounds, panel sizes and
 * fonts.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Character.BoardAnimations;

/// <summary>
/// The rule sentence's slide on the board screen: the slots' places during and after it, its sounds,
/// the operator panels resizing with it, the settling of the layout, the font fitting and the
/// instruction line's sway.
/// </summary>
public class RuleDisplayAnimationTests
{
    private static SceneObject display(string name) => OperatorCombinationUtil.instantiateTextOnlyRuleDisplayGameObject("Swipe\nthe " + name)!;

    private static (Vector2, Vector2) anchors(RectTransform? rect) => (rect!.anchorMin, rect.anchorMax);

    [Fact]
    public void a_half_second_slide_with_sounds_swipes_at_once_and_alerts_half_way()
    {
        using var f = new BoardFixture();
        f.markSoundsSeen();
        var slide = f.screen.ruleDisplays.runAnimation(display("first"), 0.5f, true, false, null);
        var sounds = f.runUntil(BoardFixture.clockOf(slide), 0.55f);
        Assert.Equal(2, sounds.Count);
        Assert.Equal((AudioManager.SWIPE_SOUND_CLIP, 0.75f), (sounds[0].clip, sounds[0].volume));
        Assert.InRange(sounds[0].at, 0f, f.frame);
        Assert.Equal((AudioManager.NEW_RULE_DISPLAY_ALERT_CLIP, 0.6f), (sounds[1].clip, sounds[1].volume));
        // Half of the 0.5 s slide, with one frame of room because time moves in frames.
        Assert.InRange(sounds[1].at, 0.25f, 0.25f + f.frame);
    }

    [Fact]
    public void the_slots_trade_places_and_the_layout_settles_with_the_old_slot_parked_right_and_emptied()
    {
        using var f = new BoardFixture();
        var rules = f.screen.ruleDisplays;
        var first = display("first");
        rules.runAnimation(first, 0.5f, false, false, null);
        f.host.advance(0.6f);
        var shown = rules.currentDisplayedContainer!;
        // The first slide goes into container2, so the other slot counts as the shown one at the
        // start.
        Assert.Same(f.screen.ruleDisplays.container2, shown);
        Assert.Equal((Vector2.Zero, Vector2.One), anchors(shown.outerContainer));
        Assert.Same(first, rules.getCurrentInstantiatedRuleDisplayObject());

        var second = display("second");
        var slide = rules.runAnimation(second, 0.5f, false, false, null);
        Assert.False(rules.doValidate);
        slide.gotoTime(0.25f);
        // At half time the outgoing slot is at -0.5 on its way out to the left, and the incoming
        // one has come from 1 to 0.5, so they stay edge to edge. currentDisplayedContainer already
        // names the incoming slot.
        Assert.Equal(new Vector2(-0.5f, 0f), shown.outerContainer!.anchorMin);
        Assert.Equal(new Vector2(0.5f, 0f), rules.currentDisplayedContainer!.outerContainer!.anchorMin);
        // While the slide runs the outgoing display is still the one in the hidden slot.
        Assert.Same(first, rules.getCurrentInstantiatedRuleDisplayObject());

        f.host.advance(0.6f);
        Assert.True(rules.doValidate);
        // Parked one full width to the right, the side from which a slot slides in, although it
        // went out to the left.
        Assert.Equal((new Vector2(1f, 0f), new Vector2(2f, 1f)), anchors(shown.outerContainer));
        Assert.Equal(0, shown.innerParentContainer!.childCount);
        Assert.True(first.isDestroyed, "the outgoing display is emptied out of its slot");
        Assert.Same(second, rules.getCurrentInstantiatedRuleDisplayObject());

        // Settled, the layout is put back every frame.
        rules.currentDisplayedContainer.outerContainer!.anchorMin = new Vector2(0.3f, 0f);
        f.host.step();
        Assert.Equal(Vector2.Zero, rules.currentDisplayedContainer.outerContainer.anchorMin);

        rules.clearContainers();
        Assert.False(rules.doValidate);
        Assert.Null(rules.getCurrentInstantiatedRuleDisplayObject());
    }

    [Fact]
    public void a_killed_slide_still_settles_after_its_duration()
    {
        using var f = new BoardFixture();
        var rules = f.screen.ruleDisplays;
        var slide = rules.runAnimation(display("first"), 0.4f, false, false, null);
        f.host.advance(0.1f);
        // Killing the sequence stops the movement but not the settling, which still falls due at
        // 0.4 s. The probes at 0.3 s and 0.45 s stand on either side of it.
        slide.kill();
        f.host.advance(0.2f);
        Assert.False(rules.doValidate);
        f.host.advance(0.15f);
        Assert.True(rules.doValidate);
        Assert.Equal((Vector2.Zero, Vector2.One), anchors(rules.currentDisplayedContainer!.outerContainer));
    }

    [Fact]
    public void an_earlier_slides_timer_does_not_settle_a_later_slide_half_way()
    {
        using var f = new BoardFixture();
        var rules = f.screen.ruleDisplays;
        var first = rules.runAnimation(display("first"), 1f, false, false, null);
        f.host.advance(0.5f);
        // The first slide's settling was due at 1 s, which is 0.5 s into the second slide. The
        // check at 0.6 s comes just after that, when a stale timer would already have settled the
        // layout.
        first.kill();
        var second = rules.runAnimation(display("second"), 1f, false, false, null);
        f.runUntil(BoardFixture.clockOf(second), 0.6f);
        Assert.False(rules.doValidate);
        // The incoming slot left off at -0.5 when the first slide was stopped; 0.6 of the way back is -0.2, not settled at 0.
        Assert.InRange(rules.currentDisplayedContainer!.outerContainer!.anchorMin.X, -0.22f, -0.18f);
        f.runUntil(BoardFixture.clockOf(second), 1.05f);
        Assert.True(rules.doValidate);
    }

    [Theory]
    [InlineData(true, GridUISizing.OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE)]
    [InlineData(false, GridUISizing.OPERATOR_CONTAINER_MIN_PERCENTAGE_SIZE)]
    public void with_a_rule_the_operator_panels_resize_with_the_slide_to_the_rules_size(bool symbols, float size)
    {
        using var f = new BoardFixture();
        var sizing = f.screen.grid.sizing;
        var rule = BoardTestRule.row(0);
        // With match-count operators on the left, right and top, the expected panel size is the
        // minimum instead of the normal one.
        if (!symbols) rule.leftOperator = rule.rightOperator = rule.topOperator = new Tavolin.Rules.Core.Operators.MatchCountOperator(0);
        sizing.setAppropriateGridSize(0.05f, GridUISizing.OPERATOR_AND_BUTTONS_GAP_PERCENTAGE_SIZE, GridUISizing.BUTTONS_CONTAINER_PERCENTAGE_SIZE, rule);
        var slide = f.screen.ruleDisplays.runAnimation(display("first"), 0.5f, false, false, rule);
        slide.gotoTime(0.25f);
        // Half-way through, the size is the mean of the starting 0.05 and the rule's size, so the
        // panels neither jump at the start nor wait for the end.
        Assert.Equal((0.05f + size) / 2f, sizing.currentOperatorPercentageHeight, 4);
        f.host.advance(0.6f);
        Assert.Equal(size, sizing.currentOperatorPercentageHeight, 5);
    }

    /// <summary>
    /// 32 is the boundary and is itself left alone. Above it auto-sizing is switched off and the
    /// size fixed, so 40 becomes 32; below it the size stays and the lines move closer, by -12 at
    /// 30 and -18 at 20.
    /// </summary>
    [Theory]
    // auto-sized size, line spacing after, auto-size still on, size after
    [InlineData(30f, -12f, true, 30f)]
    [InlineData(20f, -18f, true, 20f)]
    [InlineData(32f, 0f, true, 32f)]
    [InlineData(40f, 0f, false, 32f)]
    public void font_fitting_caps_the_rule_line_at_32_and_tightens_the_lines_of_smaller_ones(float autoSized, float lineSpacing, bool autoSize, float size)
    {
        using var f = new BoardFixture();
        var shown = display("rule");
        var label = shown.getComponent<RuleDisplayTextContainer>()!.ruleDisplayTextGUI!;
        label.lineSpacing = 0f;
        // Equal minimum and maximum pin auto-sizing to one known size, whatever the text would
        // need.
        label.fontSizeMin = autoSized;
        label.fontSizeMax = autoSized;
        f.screen.ruleDisplays.runAnimation(shown, 0.5f, false, true, null);
        Assert.Equal(lineSpacing, label.lineSpacing, 4);
        Assert.Equal(autoSize, label.enableAutoSizing);
        label.forceMeshUpdate();
        Assert.Equal(size, label.fontSizeUsed, 3);
    }

    [Fact]
    public void the_instruction_sway_starts_on_the_shown_rule_only()
    {
        using var f = new BoardFixture();
        var rules = f.screen.ruleDisplays;
        rules.runInstructionTextHighlightAnimation(0.075f, 1f);
        var shown = display("first");
        rules.runAnimation(shown, 0.3f, false, false, null);
        // Waits out the 0.3 s slide, so the display is settled when the sway is asked for again.
        f.host.advance(0.4f);
        rules.runInstructionTextHighlightAnimation(0.075f, 1f);
        Assert.NotNull(shown.getComponent<RuleDisplayTextContainer>()!.instructionHighlightSeq);
    }
}
