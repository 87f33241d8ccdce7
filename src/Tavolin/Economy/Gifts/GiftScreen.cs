/*
 * Runs a gift's screen from entrance to close. On start it wires the buttons, plays the entrance
 * and asks the current RewardManager for the shown pack; assigning that pack to rewardContents
 * makes the subclass fill its tiles. Accepting takes two steps: the button passes the pack to the
 * manager, and the pack is paid only when the accepted notification arrives. Declining records the
 * refusal and closes at once. Both ways end in runCloseAnimation, whose last step announces that
 * the screen has closed.
 */
using System.Globalization;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View.Markers;
using Tavolin.ScreenKit;
using Tavolin.Statistics;

namespace Tavolin.Economy;

/// <summary>
/// A gift's screen: its heading and contents drop in, the accept button takes the gift (after a watched
/// video for the video gift), and the screen leaves through the bottom. It always shows pack 30 (one
/// hint aid), as the gifts were left; nothing in the game opens it.
/// </summary>
public abstract class BaseGiftScreen : Component
{
    public const REWARD_CONTENT_PACK_ID SHOWN_PACK = REWARD_CONTENT_PACK_ID.FREE_GIFT_1_TWO_HINTS_TIME_POWERUP;

    public VectorImage? diamondsImage, timeFreezeImage, timeAddImage, hintImage, twoChancesImage;
    public RectTransform? textHeadingRectTransform;
    public RectTransform? contentRectTransform;
    /// <summary>
    /// Shapes that fade to the green grid style's background once the gift is accepted.
    /// </summary>
    public List<Graphic> colorChangeGraphics = new();
    public SceneObject? acceptButtonContainer;
    public SceneObject? claimedNotice;
    public IConfettiCelebration? confettiCelebration;
    public Button? acceptButton;
    public Button? closeButton;
    private RewardContents? _rewardContents;
    private readonly Action<Notification> _onAccepted;

    protected BaseGiftScreen() => _onAccepted = _ => onGiftAccepted();

    public RewardContents? rewardContents
    {
        get => _rewardContents;
        // Drawing hangs on a change of reference: assigning the same object again redraws nothing,
        // even if its counts were altered in between. The field is set before the redraw because
        // the subclass reads the pack back through this property.
        set
        {
            if (ReferenceEquals(value, _rewardContents)) return;
            _rewardContents = value;
            setupScreenUIBasedOnRewardContents();
        }
    }

    /// <summary>
    /// Called by the setter after the pack has changed, possibly to null, so an implementation must
    /// cope with having no pack.
    /// </summary>
    public abstract void setupScreenUIBasedOnRewardContents();

    protected override void start()
    {
        acceptButton?.onClick.addListener(() =>
        {
            disableButtons();
            AudioManager.playButtonTap();
            RewardManager.currentRewardManager?.onAcceptOfferButtonClick(rewardContents);
        });
        closeButton?.onClick.addListener(() =>
        {
            disableButtons();
            AudioManager.playButtonTap();
            if (RewardManager.currentRewardManager is not null) RewardManager.markGiftWasDeclined(rewardContents);
            runCloseAnimation(0f);
        });
        confettiCelebration?.startConfettiShower();
        // The tweens are joined, not appended, so heading and contents move together and the
        // entrance lasts one second.
        var entrance = Tweens.sequence();
        if (isAlive(textHeadingRectTransform))
        {
            // The heading starts one width to the left of its parent (x from -1 to 0) and slides
            // until it fills it (x from 0 to 1).
            textHeadingRectTransform.setAnchorsZeroOffsets(new Vector2(-1f, 0f), new Vector2(0f, 1f));
            entrance.join(textHeadingRectTransform.doAnchorMin(Vector2.Zero, 1f).setEase(Ease.OUT_BOUNCE));
            entrance.join(textHeadingRectTransform.doAnchorMax(Vector2.One, 1f).setEase(Ease.OUT_BOUNCE));
        }
        if (isAlive(contentRectTransform))
        {
            // The contents start one parent height above their place (y from 1 to 2) and drop into
            // it.
            contentRectTransform.setAnchorsZeroOffsets(new Vector2(0f, 1f), new Vector2(1f, 2f));
            entrance.join(contentRectTransform.doAnchorMin(Vector2.Zero, 1f).setEase(Ease.OUT_BOUNCE));
            entrance.join(contentRectTransform.doAnchorMax(Vector2.One, 1f).setEase(Ease.OUT_BOUNCE));
        }
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.GIFT_REWARD_OFFER_ACCEPTED_BY_USER_NOTIFICATION, _onAccepted);
        if (isAlive(claimedNotice)) claimedNotice.setActive(false);
        if (isAlive(acceptButtonContainer)) acceptButtonContainer.setActive(true);
        // A null result equals the field's initial null, so the setter returns early and no tile
        // is set up.
        rewardContents = RewardManager.currentRewardManager?.getRewardContentsForPackId(SHOWN_PACK);
    }

    /// <summary>
    /// Uses the same owner and name as the registration in start, so the two must be changed
    /// together.
    /// </summary>
    protected override void onDestroy() => SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.GIFT_REWARD_OFFER_ACCEPTED_BY_USER_NOTIFICATION);

    /// <summary>
    /// Pays the pack first, then swaps the accept button for the claimed notice. The two-second
    /// delay leaves time for the one-second colour fade and for reading the notice before the
    /// contents leave.
    /// </summary>
    private void onGiftAccepted()
    {
        if (RewardManager.currentRewardManager is not null) RewardManager.markGiftWasAccepted(rewardContents);
        if (isAlive(claimedNotice)) claimedNotice.setActive(true);
        if (isAlive(acceptButtonContainer)) acceptButtonContainer.setActive(false);
        var green = GridStyles.getGridStyleForId(GridStyleId.GREEN)?.backgroundColor;
        if (green is { } colour)
            foreach (var g in colorChangeGraphics)
                if (isAlive(g)) g.doColor(colour, 1f);
        runCloseAnimation(2f);
    }

    /// <summary>
    /// Waits for the delay, moves the contents out in one second, then stops the confetti and sends
    /// the close notification. Without live contents an empty second takes the move's place, so the
    /// timing stays the same: about 3 seconds after an acceptance (2 + 1), 1 after a refusal. The
    /// screen is not destroyed here; that is left to whoever handles the notification.
    /// </summary>
    public Sequence runCloseAnimation(float delay)
    {
        var sequence = Tweens.sequence();
        sequence.appendInterval(delay);
        if (isAlive(contentRectTransform))
        {
            sequence.append(contentRectTransform.doAnchorMin(new Vector2(0f, -1f), 1f).setEase(Ease.OUT_BOUNCE));
            sequence.join(contentRectTransform.doAnchorMax(new Vector2(1f, 0f), 1f).setEase(Ease.OUT_BOUNCE));
        }
        else sequence.appendInterval(1f);
        sequence.appendCallback(() =>
        {
            confettiCelebration?.stopConfettiShowerImmediate();
            SynchronousNotificationCenter.dispatchNotification(NotificationNames.GIFT_REWARD_OFFER_SCREEN_CLOSE_NOTIFICATION);
        });
        return sequence;
    }

    /// <summary>
    /// Both buttons go off at the first press, so that a gift cannot be accepted twice, or declined
    /// while its acceptance is under way.
    /// </summary>
    private void disableButtons()
    {
        if (isAlive(acceptButton)) acceptButton.interactable = false;
        if (isAlive(closeButton)) closeButton.interactable = false;
    }

    /// <summary>
    /// An aid other than the first three falls through to the two-chances picture, so a new aid
    /// needs its own case here.
    /// </summary>
    protected VectorImage? imageFor(POWERUP_TYPE aid) => aid switch
    {
        POWERUP_TYPE.TIME_FREEZE => timeFreezeImage,
        POWERUP_TYPE.TIME_ADD => timeAddImage,
        POWERUP_TYPE.TWO_HINT => hintImage,
        _ => twoChancesImage,
    };
}

/// <summary>The gift screen with one to four reward tiles.</summary>
public sealed class GiftScreen : BaseGiftScreen
{
    /// <summary>The containers for one, two, three and four rewards, each with its tiles.</summary>
    public readonly List<(SceneObject container, List<RewardDisplay> tiles)> rewardContainers = new();

    public override void setupScreenUIBasedOnRewardContents()
    {
        // Hides each container first, so a change of pack leaves no earlier tiles visible, and a
        // pack that cannot be drawn leaves the area empty.
        foreach (var (container, _) in rewardContainers)
            if (isAlive(container)) container.setActive(false);
        var contents = rewardContents;
        if (contents is null) return;
        // Diamonds are a single reward, so they use the first tile of the one-reward container,
        // without the background that aids get.
        if (contents.rewardContentType == REWARD_CONTENT_TYPE.DIAMONDS_ONLY)
        {
            if (rewardContainers.Count == 0 || rewardContainers[0].tiles.Count == 0) return;
            rewardContainers[0].container.setActive(true);
            rewardContainers[0].tiles[0].setupRewardContentsDisplayUI(contents.diamondsCurrencyCount, "DIAMONDS", diamondsImage, false);
            return;
        }
        // Only aid packs go on from here; the combined, unknown and none types show no tiles.
        if (contents.rewardContentType != REWARD_CONTENT_TYPE.POWERUPS_ONLY || contents.powerupCounts is not { } aids) return;
        int n = aids.Count;
        if (n < 1 || n > 4 || rewardContainers.Count < n) return;
        // Containers are stored by reward count from one, so three aids use index 2. The list must
        // keep that order.
        var (box, tiles) = rewardContainers[n - 1];
        if (!isAlive(box) || tiles.Count < n) return;
        box.setActive(true);
        int i = 0;
        foreach (var (aid, count) in aids)
            tiles[i++].setupRewardContentsDisplayUI(count, AidTexts.getPowerUpName((int)aid) ?? "", imageFor(aid), true);
        // Gives the descriptions in use a common font size, so a long aid name does not end up
        // smaller than its neighbours.
        Util.syncTextMeshesFontSizes(tiles.Take(n).Select(t => t.descriptionTextGUI).ToArray());
    }
}

/// <summary>One reward tile: the count, what it is, its picture and an optional background.</summary>
public sealed class RewardDisplay : Component
{
    public Label? countTextGUI;
    public Label? descriptionTextGUI;
    public VectorImageView? image;
    public SceneObject? imageBackground;

    /// <summary>
    /// Sets whichever parts are alive and skips the rest, so a tile may lack any of them. The count
    /// is written with the invariant culture, whatever the device's language.
    /// </summary>
    public void setupRewardContentsDisplayUI(int count, string description, VectorImage? picture, bool needsBackground)
    {
        if (isAlive(countTextGUI)) countTextGUI.text = count.ToString(CultureInfo.InvariantCulture);
        if (isAlive(descriptionTextGUI)) descriptionTextGUI.text = description;
        if (isAlive(image)) image.vectorImage = picture;
        if (isAlive(imageBackground)) imageBackground.setActive(needsBackground);
    }
}
