/*
 * Checks how a theme controller recolours graphics held in role lists, at once and through a
 * sequence that fades over time. Each test builds its own Scene, which starts a headless game,
 * puts one grey graphic into each list the tests use and runs one frame. The test then calls
 * setColorThemeWithStyles and compares the graphics with the colours of the chosen styles. Grey
 * marks a graphic that has not been painted, and the fade tests move the returned sequence or the
 * host clock before reading colours.
 */
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Grid.View.Theme;
using Tavolin.Worlds;

namespace Tavolin.Tests.Grid.View.Theme;

/// <summary>The colour theme over six graphics, one per role (a label among them), at once and as a timed fade.</summary>
public class MainGameColorThemeControllerTests
{
    /// <summary>
    /// Owns the host of the game it starts, so each test holds its Scene in a using declaration and
    /// the game ends with the test.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly HeadlessHost host;
        public readonly MainGameColorThemeController theme;
        public readonly Image firstPrimary, secondPrimary, secondSecondary, timer, faded, ruleLine;
        public readonly Label firstSecondary;

        public Scene()
        {
            host = GameHost.startGame(seed: 2).host;
            var canvas = host.createCanvas();
            theme = canvas.addComponent<MainGameColorThemeController>();
            firstPrimary = add<Image>(canvas, theme.firstStylePrimaryColorGraphics);
            firstSecondary = add<Label>(canvas, theme.firstStyleSecondaryColorGraphics);
            secondPrimary = add<Image>(canvas, theme.secondStylePrimaryColorGraphics);
            secondSecondary = add<Image>(canvas, theme.secondStyleSecondaryColorGraphics);
            timer = add<Image>(canvas, theme.timerColorGraphics);
            faded = add<Image>(canvas, theme.fadedRuleDisplayBackgroundGraphics);
            ruleLine = add<Image>(canvas, theme.ruleLineGraphics);
            // The contrast test measures the rule line against this colour, so it is set before a
            // test applies a theme.
            theme.screenColor = ScreenPalette.PAPER;
            host.step();
        }

        /// <summary>
        /// The graphic is known to the controller only through the list it is put in, which is why
        /// a test can add the same graphic to a second list to see which colour wins.
        /// </summary>
        private static T add<T>(SceneObject canvas, List<Graphic> list) where T : Graphic, new()
        {
            var graphic = new SceneObject(typeof(T).Name, canvas).addComponent<T>();
            graphic.color = Color.gray;
            list.Add(graphic);
            return graphic;
        }

        public void Dispose() => host.Dispose();
    }

    private static GridStyle style(GridStyleId id) => GridStyles.getGridStyleForId(id)!;

    public static TheoryData<string> fadedColours => new() { "F1E9DC", "E6DCCB", "FFFFFF", "BFA98C", "2C3746" };

    /// <summary>
    /// The three styles are null and only the faded background is given, so the rule line must keep
    /// a contrast of at least 3:1 whether that background is white or as dark as 2C3746.
    /// </summary>
    [Theory]
    [MemberData(nameof(fadedColours))]
    public void the_rule_line_stands_out_from_the_screen_in_every_scheme_at_once_and_when_faded(string fadedHex)
    {
        using var s = new Scene();
        var faded = Tavolin.Foundation.Util.hexToColor(fadedHex);
        s.theme.setColorThemeWithStyles(null, null, null, faded);
        Assert.Equal(faded, s.faded.color);
        Assert.True(Tavolin.Foundation.Util.contrastRatio(s.ruleLine.color, s.theme.screenColor) >= 3f, $"{fadedHex}: {Tavolin.Foundation.Util.contrastRatio(s.ruleLine.color, s.theme.screenColor):F2}:1");
        s.theme.setColorThemeWithStyles(null, null, null, Color.white, 0.5f);
        // The fade lasts half a second and the clock moves a whole one, so the check reads the end
        // colour and not one halfway.
        s.host.advance(1f);
        Assert.True(Tavolin.Foundation.Util.contrastRatio(s.ruleLine.color, s.theme.screenColor) >= 3f, "after a fade to white");
    }

    [Fact]
    public void at_once_each_role_takes_its_styles_colour_and_a_label_its_text_colour()
    {
        using var s = new Scene();
        var scheme = WorldGridStylesUtil.getGridStyleInfo_Option8();
        s.theme.setColorThemeWithStyles(scheme);
        Assert.Equal(scheme.primaryStyle.backgroundColor, s.firstPrimary.color);
        Assert.Equal(scheme.primaryStyle.textColor, s.firstSecondary.color);
        Assert.Equal(scheme.secondaryStyle.backgroundColor, s.secondPrimary.color);
        Assert.Equal(scheme.secondaryStyle.textColor, s.secondSecondary.color);
        Assert.Equal(scheme.timerTextGridStyle.backgroundColor, s.timer.color);
        Assert.Equal(scheme.fadedRuleDisplayBackgroundColor, s.faded.color);
    }

    /// <summary>
    /// A null style means "keep the present colour", not "reset". The missing second style leaves
    /// its two graphics grey, and the later call without styles leaves the first primary graphic
    /// red from the call before, while the faded background turns white.
    /// </summary>
    [Fact]
    public void an_absent_style_leaves_its_graphics_and_the_faded_background_is_recoloured_even_with_no_style()
    {
        using var s = new Scene();
        var faded = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        s.theme.setColorThemeWithStyles(style(GridStyleId.RED), null, style(GridStyleId.GREEN), faded);
        Assert.Equal(style(GridStyleId.RED).backgroundColor, s.firstPrimary.color);
        Assert.Equal(Color.gray, s.secondPrimary.color);
        Assert.Equal(Color.gray, s.secondSecondary.color);
        Assert.Equal(style(GridStyleId.GREEN).backgroundColor, s.timer.color);
        Assert.Equal(faded, s.faded.color);

        s.theme.setColorThemeWithStyles(null, null, null, Color.white);
        Assert.Equal(Color.white, s.faded.color);
        Assert.Equal(style(GridStyleId.RED).backgroundColor, s.firstPrimary.color);
    }

    /// <summary>
    /// The graphic is in the first style's list and in the timer's, so it is given red and yellow
    /// in one call. Yellow must win, which fixes the order in which the controller paints its
    /// lists.
    /// </summary>
    [Fact]
    public void a_graphic_in_two_lists_ends_with_the_later_lists_colour()
    {
        using var s = new Scene();
        s.theme.timerColorGraphics.Add(s.firstPrimary);
        s.theme.setColorThemeWithStyles(style(GridStyleId.RED), style(GridStyleId.BLUE), style(GridStyleId.YELLOW), Color.white);
        Assert.Equal(style(GridStyleId.YELLOW).backgroundColor, s.firstPrimary.color);
    }

    [Fact]
    public void the_timed_form_reaches_the_next_scheme_in_its_time_linearly_all_together()
    {
        using var s = new Scene();
        var from = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        var to = WorldGridStylesUtil.getGridStyleInfo_Option8();
        s.theme.setColorThemeWithStyles(from);
        var sequence = s.theme.setColorThemeWithStyles(to, 1f);
        Assert.Equal(1f, sequence.duration(), 5);

        // Half of a one-second linear fade is a factor of 0.5, so each colour read here must be
        // the midpoint between the two schemes.
        sequence.gotoTime(0.5f);
        Assert.Equal(Color.lerp(from.primaryStyle.backgroundColor, to.primaryStyle.backgroundColor, 0.5f), s.firstPrimary.color);
        Assert.Equal(Color.lerp(from.primaryStyle.textColor, to.primaryStyle.textColor, 0.5f), s.firstSecondary.color);
        Assert.Equal(Color.lerp(from.fadedRuleDisplayBackgroundColor, to.fadedRuleDisplayBackgroundColor, 0.5f), s.faded.color);

        // Slightly more than the full second, so that rounding in the frame steps cannot leave the
        // fade just short of its end.
        s.host.advance(1.05f);
        Assert.True(sequence.isComplete() || !sequence.isActive(), "the fade is over after its second");
        Assert.Equal(to.primaryStyle.backgroundColor, s.firstPrimary.color);
        Assert.Equal(to.secondaryStyle.textColor, s.secondSecondary.color);
        Assert.Equal(to.timerTextGridStyle.backgroundColor, s.timer.color);
        Assert.Equal(to.fadedRuleDisplayBackgroundColor, s.faded.color);
    }
}
