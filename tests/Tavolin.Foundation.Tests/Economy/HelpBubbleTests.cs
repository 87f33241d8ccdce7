/*
 * Checks the bubble that explains a bonus, with a hand-built box and pointer in place of the
 * laid-out ones. The first test gives it to a running game's bonus manager and follows its whole
 * life: hidden, shown with a bob, then put away by its button. The second calls the whole-number
 * variant of the bob directly, with and without the box. Both read the parts' heights after a
 * known amount of frame time.
 */
using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game.Bonus;

namespace Tavolin.Tests.Economy;

/// <summary>The one help bubble as the bonus uses it: shown once with its bob over the game, dismissed by its OK button.</summary>
public class HelpBubbleTests
{
    /// <summary>
    /// The box and the pointer are separate transforms under one stretched parent, since the bob
    /// moves both and each can be shown without the other.
    /// </summary>
    private static HelpTextGUI bubble(SceneObject parent)
    {
        var o = new SceneObject("Bonus Help Text", parent);
        o.rectTransform.stretchToParent();
        var help = o.addComponent<HelpTextGUI>();
        help.helpTextContainerRectTransform = new SceneObject("Box", o).rectTransform;
        help.helpTextPointerTransform = new SceneObject("Pointer", o).rectTransform;
        return help;
    }

    private static (float box, float pointer) heights(HelpTextGUI h) =>
        (h.helpTextContainerRectTransform!.anchoredPosition.Y, h.helpTextPointerTransform!.anchoredPosition.Y);

    [Fact]
    public void the_bonus_help_bobs_five_units_a_second_shows_once_ever_and_its_ok_puts_it_away()
    {
        // Frames of a tenth of a second make the bob countable: ten frames down, ten frames up.
        using var s = new GameSession(seed: 5, frameSeconds: 0.1f);
        s.startAndWaitForFirstGrid();
        var aspect = BonusDelegatorManager.currentDelegatorManager!;
        var manager = (DefaultBonusManager)aspect.currentDelegate!;
        // Handed over before the next frame, after which the bubble must be hidden.
        var help = aspect.bonusHelpTextGUI = bubble(s.scene);
        s.host.step();
        Assert.False(help.isBoxShown || help.isPointerShown, "the bubble should start hidden");
        Assert.False(manager.attemptToShowBonusHelpText(), "without a bonus there is nothing to explain");

        manager.attachBonus(aspect.currentAvailableBonusList.OfType<ScoreAddBonus>().Single());
        // Taken before the bubble is shown, because the bob starts from here and later offsets are
        // measured against it.
        var rest = heights(help);
        Assert.True(manager.attemptToShowBonusHelpText());
        Assert.True(help.isBoxShown && help.isPointerShown);
        // One bob: both parts go 5 units down over a second and come back over the next.
        float lowest = float.MaxValue;
        // 21 frames of 0.1 seconds cover the two seconds of the bob with one to spare. The two
        // offsets are compared on each frame, so the parts may not drift apart even midway.
        for (int i = 0; i < 21; i++)
        {
            s.host.step();
            var (box, pointer) = heights(help);
            Assert.Equal(box - rest.box, pointer - rest.pointer, 3);
            lowest = MathF.Min(lowest, box - rest.box);
        }
        Assert.Equal(-5f, lowest, 3);
        Assert.Equal(rest.box, heights(help).box, 3);
        Assert.False(manager.attemptToShowBonusHelpText(), "the bonus help shows once");

        int dismissed = 0;
        var listener = new object();
        SynchronousNotificationCenter.registerForNotification(listener, DefaultBonusManager.BONUS_HELP_TEXT_DISMISSED_NOTIFICATION, _ => dismissed++);
        s.host.advance(0.5f);
        DefaultBonusManager.onBonusHelpTextOKButtonClick();
        Assert.Equal(1, dismissed);
        Assert.False(help.isBoxShown || help.isPointerShown);
        // Compared without tolerance, unlike the checks during the bob: putting the bubble away
        // sets both parts back exactly where they began.
        Assert.Equal(rest, heights(help));
        Assert.Null(help.movementSequence);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void the_whole_number_bob_shows_the_pointer_and_the_box_only_when_asked(bool showMainBody, bool boxShown)
    {
        using var s = new GameSession(seed: 5, openScene: false);
        var help = bubble(s.canvas);
        s.host.step();
        help.runHelpTextMovementDownUpDownSequence(5, showMainBody);
        s.host.advance(0.5f);
        Assert.True(help.isPointerShown);
        Assert.Equal(boxShown, help.isBoxShown);
        // Halfway through the one-second descent of 5 units the pointer is about 2.5 down; the
        // range leaves room for a frame more or less.
        Assert.InRange(help.helpTextPointerTransform!.anchoredPosition.Y, -2.6f, -2.3f);
    }
}
