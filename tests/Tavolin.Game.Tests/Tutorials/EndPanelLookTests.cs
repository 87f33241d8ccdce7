/*
 * Measures, in a rendered frame, the free space between the last words of a tutorial's end panel
 * and its button. The theory opens a script by name through the navigator, skips to its final
 * phase, lets the panel settle, and compares two screen positions: the right edge of the visible
 * glyphs and the left edge of the button. The required gap scales with the panel's width.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Tests.Screens;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Tutorials;

/// <summary>The end panel of each mid-game tutorial: its words end clear of its OK button.</summary>
public class EndPanelLookTests
{
    /// <summary>The least room between the words' ink and the button, as a share of the panel's width.</summary>
    private const float GAP_SHARE = 0.04f;

    public static TheoryData<string> scripts => new()
    {
        nameof(Tutorial98Rounds_I), nameof(Tutorial98Rounds_II), nameof(Tutorial98Rounds_III), nameof(Tutorial98Rounds_IV), nameof(TutorialCompleteGameManager),
    };

    /// <summary>
    /// The last arm takes any name not listed above it, so a name added to the theory data without
    /// its own arm would silently measure TutorialCompleteGameManager instead.
    /// </summary>
    private static TutorialNonMathGridGameManager script(string name) => name switch
    {
        nameof(Tutorial98Rounds_I) => new Tutorial98Rounds_I(),
        nameof(Tutorial98Rounds_II) => new Tutorial98Rounds_II(),
        nameof(Tutorial98Rounds_III) => new Tutorial98Rounds_III(),
        nameof(Tutorial98Rounds_IV) => new Tutorial98Rounds_IV(),
        _ => new TutorialCompleteGameManager(),
    };

    [Theory]
    [MemberData(nameof(scripts))]
    public void the_end_panels_words_end_clear_of_its_button(string name)
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        var player = new TutorialPlayer(g);
        g.navigator.onTutorialShowButtonClick(script(name));
        Assert.True(player.waitForFirstPhase(), "the tutorial did not open");
        // Phases count from 0, so a script of 11 phases is left standing at phase 10, the one that
        // shows the end panel.
        var s = TutorialPlayer.script;
        while ((int)s.currentPhase + 1 < s.phaseCount) s.moveToNextPhase(null);
        g.host.advance(3f);
        var panel = TutorialPlayer.panel!;
        Assert.IsType<EndTutorialRuleDisplay>(panel);
        var words = panel.ruleTextGUI!;
        // The draw record is matched by layout instance, not by text, because its world matrix is
        // what takes glyph positions to screen units. Single fails if that layout was drawn twice
        // or not at all.
        var record = g.host.lastFrame.Single(r => ReferenceEquals(r.layout, words.layout));
        // A glyph's right edge is its x plus its advance times its size. Whitespace and zero-sized
        // glyphs are left out because they have no ink and could push the edge too far right. The
        // maximum covers wrapped lines too.
        float inkRight = words.layout.glyphs.Where(gl => gl.size > 0f && !char.IsWhiteSpace((char)gl.codepoint))
            .Max(gl => Vector2.Transform(new Vector2(gl.position.X + FixedTextMeasurer.instance.glyphAdvance(gl.fontName, gl.style, gl.codepoint) * gl.size, gl.position.Y), record.world).X);
        var button = panel.ruleDisplayButton!.rectTransform.screenRect;
        float width = panel.rectTransform.screenRect.width;
        // On a panel 500 units wide the gap must be at least 0.04 * 500 = 20 units; overlapping
        // words give a negative gap and fail as well.
        Assert.True(button.x - inkRight >= GAP_SHARE * width,
            $"\"{words.text}\" ends {button.x - inkRight:0.0} units from its button; at least {GAP_SHARE * width:0.0} are wanted");
    }
}
