/*
 * Builds one small scene per case on a headless host, with a cream page, a dark panel and one
 * label, then runs a single sweep over it and compares the kinds of failure with the one planted.
 * The case picks where the label sits, its text and its size, and may lay a button or a veil over
 * it afterwards. The rect and label helpers place objects by anchors, and creation order matters
 * because the sweep judges by what is drawn before and after the text.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;

namespace Tavolin.Tests.Screens;

/// <summary>The sweep's reading of a frame, on small scenes whose one fault is known.</summary>
public class LegibilitySweepCheckTests
{
    private static readonly Color CREAM = new(0.96f, 0.94f, 0.9f, 1f), DARK = new(0.17f, 0.22f, 0.27f, 1f);

    public enum CASE { READABLE, WHITE_ON_CREAM, TINY, SPILLS_OUT_OF_PANEL, UNDER_A_BUTTON, UNDER_AN_OPAQUE_VEIL }

    /// <summary>
    /// A null kind means the sweep must report nothing at all; otherwise exactly one failure of
    /// that kind must appear, though other kinds may come with it.
    /// </summary>
    [Theory]
    [InlineData(CASE.READABLE, null)]
    [InlineData(CASE.WHITE_ON_CREAM, "contrast")]
    [InlineData(CASE.TINY, "size")]
    [InlineData(CASE.SPILLS_OUT_OF_PANEL, "spill")]
    [InlineData(CASE.UNDER_A_BUTTON, "covered by button")]
    [InlineData(CASE.UNDER_AN_OPAQUE_VEIL, null)]
    public void a_label_with_one_fault_is_named_for_it_and_a_sound_one_passes(CASE shape, string? kind)
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        rect(canvas, "Page", Vector2.Zero, Vector2.One, CREAM);
        var panel = rect(canvas, "Panel", new Vector2(0.2f, 0.4f), new Vector2(0.8f, 0.6f), DARK);
        // At half scale, 60 units become 30 px, so the 3:1 floor for large text applies; white on
        // cream reaches only about 1.1:1. The 14 units of the tiny case become 7 px, under the 11
        // px floor.
        var text = shape switch
        {
            CASE.WHITE_ON_CREAM => label(canvas, new Vector2(0.2f, 0.7f), new Vector2(0.8f, 0.8f), "On the page", Color.white, 60f),
            CASE.TINY => label(panel, new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.9f), "Fine print", Color.white, 14f),
            CASE.SPILLS_OUT_OF_PANEL => label(panel, new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.9f), "A sentence far too long for its panel", Color.white, 80f),
            _ => label(panel, new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.9f), "Reads well", Color.white, 60f),
        };
        if (shape == CASE.UNDER_A_BUTTON)
        {
            // With zero alpha the button neither hides nor tints the glyphs, so only the
            // comparison of its rectangle with their ink can catch it. Its parent is the far
            // larger canvas, so the label is not taken for its own caption.
            var o = rect(canvas, "Stray Button", new Vector2(0.3f, 0.42f), new Vector2(0.7f, 0.58f), new Color(0f, 0f, 0f, 0f));
            o.addComponent<Button>().targetGraphic = o.getComponent<Image>();
        }
        // Added last to be drawn over the label: full cover passes the half-opacity limit, so
        // every glyph is skipped and nothing is judged.
        if (shape == CASE.UNDER_AN_OPAQUE_VEIL) rect(canvas, "Veil", Vector2.Zero, Vector2.One, CREAM);

        var sweep = new LegibilitySweep();
        sweep.check(host, "test scene");

        if (kind is null) Assert.Empty(sweep.failures);
        else
        {
            // Ink that leaves its panel also lands on the page, so a spill may fail contrast as well; every failure names the label.
            var failure = Assert.Single(sweep.failures, f => f.kind == kind);
            Assert.Equal("test scene", failure.screen);
            Assert.All(sweep.failures, f => Assert.EndsWith("/" + text.sceneObject.name, f.label));
        }
    }

    private static SceneObject rect(SceneObject parent, string name, Vector2 min, Vector2 max, Color colour)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        o.addComponent<Image>().color = colour;
        return o;
    }

    private static Label label(SceneObject parent, Vector2 min, Vector2 max, string text, Color colour, float size)
    {
        var o = new SceneObject("Text", parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var l = o.addComponent<Label>();
        l.text = text;
        l.color = colour;
        l.fontSize = size;
        l.alignment = TextAlignment.CENTER;
        // Keeps the long sentence on one line so that it crosses the panel's edge. The spill is
        // found on a glyph whose centre is still on the panel while its ink passes the edge by
        // more than 2 units.
        l.enableWordWrapping = false;
        return l;
    }
}
