/*
 * Runs the booster displays inside a headless game and checks what a player would see of them. The
 * nested Fixture boots the game, builds an indicator with its parts wired by hand, and shuts the
 * host down at the end of a test. The tests then show, hide or disable a display, advance the
 * host's time and read active flags, texts, anchors and tween handles. Animations move only while
 * the host advances, whereas the number of help texts shown is kept in Preferences and outlives a
 * single indicator.
 */
using System.Numerics;
using Tavolin.Economy;
using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Text;

namespace Tavolin.Tests.Economy;

/// <summary>The booster indicators: the factor text, the help text's lifetime count, the banner and the rocket.</summary>
public class BoosterIndicatorTests
{
    /// <summary>
    /// A test makes its own with using, so the host is disposed even when an assertion fails.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost host;
        public readonly SceneObject canvas;
        public Fixture() => (host, canvas) = GameHost.startGame(seed: 2);

        /// <summary>
        /// The label and the circle sit under the shown part, so switching that one object hides
        /// both, while the help text hangs beside it and is switched on its own. The step comes
        /// last so that the first frame finds every reference set. Each call builds a new indicator
        /// on the same canvas, which lets a test act out several games.
        /// </summary>
        public MultiplierFactorBoostGUIIndicator indicator(BOOSTER_TYPE type)
        {
            var o = new SceneObject("Indicator", canvas);
            var i = o.addComponent<MultiplierFactorBoostGUIIndicator>();
            i.boosterType = type;
            i.indicator = new SceneObject("Shown Part", o);
            i.multiplierFactorTextGUI = i.indicator.addComponent<Label>();
            i.rotationCircleTransform = new SceneObject("Circle", i.indicator).rectTransform;
            var help = new SceneObject("Help", o).addComponent<HelpTextGUI>();
            help.helpTextContainerRectTransform = new SceneObject("Box", help.sceneObject).rectTransform;
            help.helpTextPointerTransform = new SceneObject("Pointer", help.sceneObject).rectTransform;
            i.helpTextGUI = help;
            host.step();
            return i;
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// The factor must be strictly above 1: at exactly 1 nothing is shown. The two flags after it
    /// ask for the help text and force a repeated show. The text is compared for 1.5 because that
    /// is the one row in which it appears.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, true)]
    public void only_a_factor_above_one_shows_and_it_reads_with_a_small_x(float factor, bool shows)
    {
        using var f = new Fixture();
        var i = f.indicator(BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST);
        i.showMultiplierFactorGUIIndicator(factor, false, false);
        Assert.Equal(shows, i.isShowing);
        Assert.Equal(shows, i.indicator!.activeSelf);
        if (shows) Assert.Equal(BoosterAnimations.getMultiplerText(1.5f), i.multiplierFactorTextGUI!.text);
        Assert.Contains("1.5", BoosterAnimations.getMultiplerText(1.5f));
        Assert.EndsWith("<size=60%>x</size>", BoosterAnimations.getMultiplerText(1.5f));
    }

    /// <summary>
    /// Three new indicators stand for three games and share the stored count. The first two
    /// showings raise it to 2; the third finds it used up, shows no help and leaves it at 2. The
    /// key starts with the booster type, so the count for diamonds is still 0.
    /// </summary>
    [Fact]
    public void the_help_text_shows_on_the_first_two_showings_of_a_booster_type_and_never_after()
    {
        using var f = new Fixture();
        var shown = new List<bool>();
        for (int game = 0; game < 3; game++)
        {
            var i = f.indicator(BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST);
            i.showMultiplierFactorGUIIndicator(2f, true, false);
            shown.Add(i.helpTextGUI!.helpTextContainerRectTransform!.sceneObject.activeSelf);
            i.hideMultiplierFactorGUIIndicator();
            // Hiding must take the help text away too and let go of the spin tween, or it would go
            // on turning a hidden circle.
            Assert.False(i.helpTextGUI.helpTextContainerRectTransform.sceneObject.activeSelf);
            Assert.Null(i.rotationTween);
        }
        Assert.Equal(new[] { true, true, false }, shown);
        Assert.Equal(2, Preferences.current.getInt("SCORE_MULTIPLIER_BOOST_HELP_TEXT_SHOWN_COUNT_SAVE_KEY"));
        Assert.Equal(0, Preferences.current.getInt("DIAMONDS_MULTIPLIER_HELP_TEXT_SHOWN_COUNT_SAVE_KEY"));
    }

    /// <summary>
    /// The unforced second call leaves both the running tween and the text "2x" as they were. The
    /// forced one kills the old spin before starting another; otherwise two tweens would write the
    /// same rotation.
    /// </summary>
    [Fact]
    public void a_second_show_does_nothing_unless_forced_which_restarts_the_spin()
    {
        using var f = new Fixture();
        var i = f.indicator(BOOSTER_TYPE.DIAMONDS_MULTIPLIER);
        i.showMultiplierFactorGUIIndicator("2x", false, false);
        var spin = i.rotationTween;
        i.showMultiplierFactorGUIIndicator("3x", false, false);
        Assert.Same(spin, i.rotationTween);
        Assert.Equal("2x", i.multiplierFactorTextGUI!.text);
        i.showMultiplierFactorGUIIndicator("3x", false, true);
        Assert.NotSame(spin, i.rotationTween);
        Assert.False(spin!.isActive());
        f.host.advance(3.5f);
        // After 3.5 seconds the circle should be about half a turn round, with ten degrees of room
        // either side.
        Assert.InRange(i.rotationCircleTransform!.localRotation, 170f, 190f);
    }

    /// <summary>
    /// The animation calls are static and work on the BoosterAnimations component in the scene.
    /// Before there is one, the caller still gets a tween, of zero length, so it can be used
    /// without a null check.
    /// </summary>
    [Fact]
    public void the_banner_slides_in_with_its_text_and_out_and_without_a_banner_nothing_happens()
    {
        using var f = new Fixture();
        Assert.Equal(0f, BoosterAnimations.runTopBoosterNotificationShowAnimation("ignored", 1f).duration());
        var o = new SceneObject("Booster Animations", f.canvas);
        var b = o.addComponent<BoosterAnimations>();
        b.topBoosterNotificationRectTransform = new SceneObject("Banner", o).rectTransform;
        b.topBoosterNotificationTextGUI = b.topBoosterNotificationRectTransform.sceneObject.addComponent<Label>();
        f.host.step();
        Assert.False(b.topBoosterNotificationRectTransform.sceneObject.activeSelf);
        BoosterAnimations.runTopBoosterNotificationShowAnimation("+500", 1f);
        // A little more than the one second asked for, so the slide is over when the anchors are
        // compared exactly.
        f.host.advance(1.05f);
        Assert.Equal((Vector2.Zero, Vector2.One), (b.topBoosterNotificationRectTransform.anchorMin, b.topBoosterNotificationRectTransform.anchorMax));
        Assert.Equal("+500", b.topBoosterNotificationTextGUI.text);
        BoosterAnimations.runTopBoosterNotificationHideAnimation(1f);
        f.host.advance(1.05f);
        Assert.False(b.topBoosterNotificationRectTransform.sceneObject.activeSelf);
        // Hidden, the top anchor is at 2, a full parent height above its place on screen, so the
        // next show can slide in from there.
        Assert.Equal(new Vector2(1f, 2f), b.topBoosterNotificationRectTransform.anchorMax);
    }

    /// <summary>
    /// Before the flag is set, a frame passes without any sequence. Setting it starts the bobbing
    /// during the following frames, without another call.
    /// </summary>
    [Fact]
    public void the_rocket_bobs_once_allowed_and_disabling_puts_it_back()
    {
        using var f = new Fixture();
        var icon = new SceneObject("Boosters Icon", f.canvas);
        var rocket = new SceneObject("Rocket", icon);
        rocket.rectTransform.setAnchorsZeroOffsets(new Vector2(0.2f, 0.3f), new Vector2(0.4f, 0.6f));
        var launch = icon.addComponent<BoostIconLaunchingAnimation>();
        launch.rocketBoostImageRectTransform = rocket.rectTransform;
        f.host.step();
        Assert.Null(launch.runningSequence);
        launch.isAnimationRunAllowed = true;
        // The sequence lasts 1.25 seconds, so a quarter is 0.3125 and 0.3 seconds is still within
        // the rise.
        f.host.advance(0.3f);
        Assert.True(rocket.rectTransform.anchorMax.Y > 0.6f, "the rocket should rise in its first quarter");
        Assert.Equal(1.25f, launch.runningSequence!.duration(false), 3);
        // No frame passes between this call and the check, so the anchors must be restored as part
        // of disabling, even in mid-flight. Without that, the next run would start from a shifted
        // place. The flag stays set, so enabling the icon starts a sequence again at once.
        icon.setActive(false);
        Assert.Equal((new Vector2(0.2f, 0.3f), new Vector2(0.4f, 0.6f)), (rocket.rectTransform.anchorMin, rocket.rectTransform.anchorMax));
        icon.setActive(true);
        Assert.NotNull(launch.runningSequence);
    }
}
