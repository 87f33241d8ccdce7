/*
 * Drives the customization page with two components whose scene references are filled in from
 * outside before they start. CharacterCustomizationScreenUI holds the index into the shared list
 * of looks; a page tap moves it, and setupUIForCurrentIndex then pushes that look into the
 * preview, the three rows and the page buttons. CustomizationScreenAnimation first records where
 * its pieces rest and moves, hides or flattens them, then plays one timed sequence that brings
 * them back, so setup has to run before runAnimation. The two meet in
 * runConfettiCelebrationAnimation, used by the entrance and by page turns, where a new shower
 * replaces the one in progress.
 */
using System.Numerics;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;

namespace Tavolin.Character.Outfits;

/// <summary>
/// The customization screen: pages through the preset looks on a large preview, with a row each for
/// the page's hat, dress and hair colour to unlock or wear, a small figure in the worn look and the balance.
/// </summary>
public sealed class CharacterCustomizationScreenUI : Component, IAndroidBackButtonHandler
{
    /// <summary>
    /// Length of the shower after a page turn; the entrance passes its own 2 seconds, so changing
    /// this leaves the entrance as it is.
    /// </summary>
    public const float PAGE_CONFETTI_SECONDS = 2f;

    public TavolinCharacterCustomizer? centralPreviewCustomizedCharacter;
    public TavolinCharacterCustomizer? currentLookCustomizedCharacter;
    public Face.TavolinCharacterOverallAnimationController? centralPreviewCharacterAnimationController;
    public Face.MouthAnimationController? currentLookCharacterMouthAnimationController;
    public Button? nextButton;
    public Button? prevButton;
    public SceneObject? nextBtnContainerGO;
    public SceneObject? prevBtnContainerGO;
    public CustomSVGAssetUnlockUI? hatAssetUnlockUI;
    public CustomSVGAssetUnlockUI? dressAssetUnlockUI;
    public CustomColorAssetUnlockUI? hairColorAssetUnlockUI;
    public Button? backButton;
    public Label? backButtonTextGUI;
    public Label? currentLookTextGUI;
    public Label? currencyCountGUI;
    public CustomizationScreenAnimation? screenAnimationController;
    /// <summary>
    /// Zero-based page. The tap handlers check availability before changing it, which keeps it
    /// inside the list; start resets it to 0, so a value set earlier is lost.
    /// </summary>
    public int currentIndex;

    private readonly Action<Notification> _onBalance;

    /// <summary>
    /// Assigned here because a field initializer cannot refer to an instance method.
    /// </summary>
    public CharacterCustomizationScreenUI() => _onBalance = refreshCurrencyCount;

    public static List<TavolinCharacter> charactersList => TavolinCharacterCustomizationManager.allCharacters;

    /// <summary>
    /// With three looks this holds at index 0 and 1 and fails at 2. An empty list gives false here
    /// and in isPrevCharacterAvailable, so both page buttons are hidden.
    /// </summary>
    public bool isNextCharacterAvailable => charactersList.Count > 0 && currentIndex < charactersList.Count - 1;

    public bool isPrevCharacterAvailable => charactersList.Count > 0 && currentIndex > 0;

    protected override void start()
    {
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        backButton?.onClick.addListener(onCloseButtonTap);
        prevButton?.onClick.addListener(onPrevButtonTap);
        nextButton?.onClick.addListener(onNextButtonTap);
        if (isAlive(backButtonTextGUI)) backButtonTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("backButton");
        if (isAlive(currentLookTextGUI)) currentLookTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("currentLook");
        // Null is fine, as the count comes from the currency global and the notification is
        // ignored.
        refreshCurrencyCount(null);
        // The preview keeps the page's look while the player wears items; the small figure follows the worn look.
        if (isAlive(centralPreviewCustomizedCharacter)) centralPreviewCustomizedCharacter.allowCharacterSetupThroughNotification = false;
        currentIndex = 0;
        // No confetti here: the entrance starts its own shower at SIDES_AT.
        setupUIForCurrentIndex(false);
        if (isAlive(centralPreviewCharacterAnimationController)) centralPreviewCharacterAnimationController.runStartScreenCharacterAnimations();
        if (isAlive(currentLookCharacterMouthAnimationController)) currentLookCharacterMouthAnimationController.showMouthOfExpressionType(Face.MouthExpressionType.NORMAL_GRIN, 0f);
        SynchronousNotificationCenter.registerForNotification(this, InGameCurrencyGlobal.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION, _onBalance);
    }

    /// <summary>
    /// Rereads the balance whenever the component is enabled, without waiting for the next change
    /// notification.
    /// </summary>
    protected override void onEnable() => refreshCurrencyCount(null);

    /// <summary>
    /// Undoes the two registrations made in start. The back-button one may already be gone, since
    /// onCloseButtonTap removes it too.
    /// </summary>
    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, InGameCurrencyGlobal.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void refreshCurrencyCount(Notification? notification)
    {
        if (isAlive(currencyCountGUI)) currencyCountGUI.text = TextUtil.getNumericTextWithCorrectFontTag(InGameCurrencyGlobal.currentCurrencyCount);
    }

    public void onNextButtonTap()
    {
        // Played before the availability check, so a tap on the last page still clicks but changes
        // nothing.
        AudioManager.playButtonTap();
        if (!isNextCharacterAvailable) return;
        currentIndex++;
        setupUIForCurrentIndex(true);
    }

    public void onPrevButtonTap()
    {
        AudioManager.playButtonTap();
        if (!isPrevCharacterAvailable) return;
        currentIndex--;
        setupUIForCurrentIndex(true);
    }

    /// <summary>Shows the page's look and its three rows; outside the list only the page buttons are refreshed.</summary>
    public void setupUIForCurrentIndex(bool runConfetti)
    {
        var list = charactersList;
        if (list.Count > 0 && currentIndex >= 0 && currentIndex < list.Count)
        {
            // One look feeds the preview and all three rows, so the items offered are the ones the
            // large figure is wearing.
            var look = list[currentIndex].assetDetails;
            setupUIForCharacter(look);
            hatAssetUnlockUI?.setupUI(look.currentHatInUse);
            dressAssetUnlockUI?.setupUI(look.currentDressInUse);
            hairColorAssetUnlockUI?.setupUI(look.currentHairColorInUse);
            if (runConfetti) screenAnimationController?.runConfettiCelebrationAnimation(PAGE_CONFETTI_SECONDS);
        }
        // Outside the bounds check on purpose: with an empty list the buttons still have to be
        // hidden.
        toggleNextPrevBtnVisibility();
    }

    public void setupUIForCharacter(TavolinCharacterCustomizationAssetsDetails look)
    {
        if (isAlive(centralPreviewCustomizedCharacter)) centralPreviewCustomizedCharacter.setUpCharacter(look);
    }

    public void toggleNextPrevBtnVisibility()
    {
        if (isAlive(nextBtnContainerGO)) nextBtnContainerGO.setActive(isNextCharacterAvailable);
        if (isAlive(prevBtnContainerGO)) prevBtnContainerGO.setActive(isPrevCharacterAvailable);
    }

    public void onCloseButtonTap()
    {
        // Without a common handler nothing closes the screen; a warning is logged instead.
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onCharacterCustomizationScreenCloseButtonClick();
        else Log.warning("customization: no common button handlers; the screen stays open");
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress() => onCloseButtonTap();

    /// <summary>
    /// Matches onCloseButtonTap, which also takes this object off the back-button handlers.
    /// </summary>
    public bool removeHandlerAfterBackButtonHandled() => true;
}

/// <summary>
/// The customization screen's entrance: the top bands round their corners, the preview springs up from
/// flat, the confetti and the block rain start while the side graphics slide in, the corner pieces
/// swing up and the rows rise from below in turn, then the worn-look backgrounds open, the worn-look
/// figure appears and the page buttons and the balance slide in.
/// </summary>
public sealed class CustomizationScreenAnimation : Component
{
    /// <summary>
    /// Start times in seconds from the beginning of the sequence, chained to the lengths in
    /// runAnimation: the preview springs for 0.85 from 1, reaching 1.85; the 2-second shower from
    /// there reaches 3.85; the worn-look grounds open for 0.3, reaching 4.15; the last slides take
    /// 0.5 and end at 4.65. Changing a length there may call for moving the later times.
    /// </summary>
    public const float CORNER_SECONDS = 1f, PREVIEW_AT = 1f, SIDES_AT = 1.85f, WORN_LOOK_AT = 3.85f, BUTTONS_AT = 4.15f;

    public UIRoundedRect? leftTopRect, rightTopRect;
    public Graphic? leftBottomGraphic, rightBottomGraphic, leftCenterGraphic, rightCenterGraphic;
    public Graphic? leftCurrentLookBGGraphic, rightCurrentLookBGGraphic, currentLookTextBGGraphic;
    public Effects.FallingGridBlocksAnimation? fallingGridBlocksAnimation;
    public RectTransform? tavolinCharacter;
    /// <summary>
    /// Order matters: the first entry is parked lowest and arrives first, so the list must begin
    /// with the bottom row.
    /// </summary>
    public List<RectTransform> laneRTsFromBottomToTop = new();
    public SceneObject? currentLookTavolinCharacterGO;
    public SceneObject? currentLookTextGO;
    public RectTransform? previousButtonRT;
    public RectTransform? nextButtonRT;
    public RectTransform? currenyContainerRT;
    public IConfettiCelebration? confettiCelebrationController;

    /// <summary>
    /// Resting anchors of each row, filled by the first setup. runAnimation looks up each row here,
    /// so a row added to the list after that has no entry and the lookup throws.
    /// </summary>
    public readonly Dictionary<RectTransform, (Vector2 min, Vector2 max)> lanesAnchorMinMax = new();
    /// <summary>
    /// Resting anchors returned by park. They stay zero for a missing piece, which does no harm
    /// because slideBack skips that same piece.
    /// </summary>
    private (Vector2 min, Vector2 max) _prev, _next, _currency, _leftCenter, _rightCenter;
    private Sequence? _confetti;

    protected override void start()
    {
        setup();
        runAnimation();
    }

    public void setup()
    {
        if (isAlive(tavolinCharacter)) tavolinCharacter.localScale = new Vector3(1f, 0f, 1f);
        // Recorded only once, so a repeated setup does not take the parked position for the
        // resting one.
        if (lanesAnchorMinMax.Count == 0)
            foreach (var lane in laneRTsFromBottomToTop) lanesAnchorMinMax[lane] = (lane.anchorMin, lane.anchorMax);
        int n = laneRTsFromBottomToTop.Count;
        for (int i = 0; i < n; i++)
        {
            var lane = laneRTsFromBottomToTop[i];
            var (min, max) = lanesAnchorMinMax[lane];
            float h = max.Y - min.Y;
            // Stacks the rows edge to edge far below the screen, keeping their order. With three
            // rows of height 0.12, the first spans -6.36 to -6.24, the second -6.24 to -6.12 and
            // the third -6.12 to -6.
            lane.anchorMin = new Vector2(min.X, -6f - h * (n - i));
            lane.anchorMax = new Vector2(max.X, -6f - h * (n - i - 1));
        }
        foreach (var top in new[] { leftTopRect, rightTopRect })
            if (isAlive(top)) top.leftBottomCornerPercentageHeightRadius = 0f;
        _prev = park(previousButtonRT, offLeft);
        _next = park(nextButtonRT, offRight);
        // Parks the balance directly above its parent's top edge with its height kept: 0.81 to
        // 0.865 becomes 1 to 1.055.
        _currency = park(currenyContainerRT, r => (new Vector2(r.anchorMin.X, 1f), new Vector2(r.anchorMax.X, r.anchorMax.Y - r.anchorMin.Y + 1f)));
        _leftCenter = park(leftCenterGraphic?.rectTransform, offLeft);
        _rightCenter = park(rightCenterGraphic?.rectTransform, offRight);
        show(leftCenterGraphic?.sceneObject, false);
        show(rightCenterGraphic?.sceneObject, false);
        // The two foot bars turn about their inner lower corners, by opposite angles, so that they
        // mirror each other.
        swing(leftBottomGraphic, new Vector2(1f, 0f), 90f);
        swing(rightBottomGraphic, new Vector2(0f, 0f), -90f);
        // Each ground is pinned at the edge it shares with the other, so growing from zero width
        // opens the pair outwards from the seam.
        if (isAlive(leftCurrentLookBGGraphic)) leftCurrentLookBGGraphic.rectTransform.pivot = new Vector2(1f, 0.5f);
        if (isAlive(rightCurrentLookBGGraphic)) rightCurrentLookBGGraphic.rectTransform.pivot = new Vector2(0f, 0.5f);
        foreach (var background in new[] { leftCurrentLookBGGraphic, rightCurrentLookBGGraphic, currentLookTextBGGraphic })
            if (isAlive(background)) background.rectTransform.localScale = new Vector3(0f, 1f, 1f);
        // The rain starts with the confetti, not with the screen.
        if (isAlive(fallingGridBlocksAnimation)) fallingGridBlocksAnimation.allowAnimation = false;
        show(currentLookTavolinCharacterGO, false);
        show(currentLookTextGO, false);
    }

    /// <summary>
    /// Moves a piece directly past its parent's left edge, width unchanged: anchors 0.02 to 0.16
    /// become -0.14 to 0.
    /// </summary>
    private static (Vector2, Vector2) offLeft(RectTransform r) => (new Vector2(r.anchorMin.X - r.anchorMax.X, r.anchorMin.Y), new Vector2(0f, r.anchorMax.Y));

    /// <summary>
    /// The mirror of offLeft: anchors 0.84 to 0.98 become 1 to 1.14.
    /// </summary>
    private static (Vector2, Vector2) offRight(RectTransform r) => (new Vector2(1f, r.anchorMin.Y), new Vector2(r.anchorMax.X - r.anchorMin.X + 1f, r.anchorMax.Y));

    private static void swing(Graphic? graphic, Vector2 pivot, float degrees)
    {
        if (!isAlive(graphic)) return;
        graphic.sceneObject.setActive(false);
        graphic.rectTransform.pivot = pivot;
        graphic.rectTransform.localRotation = degrees;
    }

    /// <summary>
    /// Needs setup to have run, since the slides and rows end at the anchors recorded there. The
    /// returned sequence covers the whole entrance, though the confetti runs in a sequence of its
    /// own.
    /// </summary>
    public Sequence runAnimation()
    {
        var sequence = Tweens.sequence();
        foreach (var top in new[] { leftTopRect, rightTopRect })
            if (isAlive(top))
                sequence.insert(0f, Tweens.to(() => top.leftBottomCornerPercentageHeightRadius, v => top.leftBottomCornerPercentageHeightRadius = v, 1f, CORNER_SECONDS)
                    .setEase(Ease.IN_OUT_BOUNCE).setTarget(top));
        if (isAlive(tavolinCharacter))
        {
            sequence.insertCallback(PREVIEW_AT, AudioManager.playPopSound);
            sequence.insert(PREVIEW_AT, tavolinCharacter.doScale(Vector3.One, 0.85f).setEase(Ease.OUT_ELASTIC));
        }
        // The side and foot pieces were hidden in setup and have to be shown at the moment their
        // slides and turns begin.
        sequence.insertCallback(SIDES_AT, () =>
        {
            runConfettiCelebrationAnimation(2f);
            if (isAlive(fallingGridBlocksAnimation)) fallingGridBlocksAnimation.startAnimation();
            show(leftCenterGraphic?.sceneObject, true);
            show(rightCenterGraphic?.sceneObject, true);
            show(leftBottomGraphic?.sceneObject, true);
            show(rightBottomGraphic?.sceneObject, true);
        });
        slideBack(sequence, SIDES_AT, leftCenterGraphic?.rectTransform, _leftCenter, 0.85f);
        slideBack(sequence, SIDES_AT, rightCenterGraphic?.rectTransform, _rightCenter, 0.85f);
        foreach (var corner in new[] { leftBottomGraphic, rightBottomGraphic })
            if (isAlive(corner)) sequence.insert(SIDES_AT, corner.rectTransform.doLocalRotate(0f, 0.7f).setEase(Ease.LINEAR));
        foreach (var background in new[] { leftCurrentLookBGGraphic, rightCurrentLookBGGraphic, currentLookTextBGGraphic })
            if (isAlive(background)) sequence.insert(WORN_LOOK_AT, background.rectTransform.doScale(Vector3.One, 0.3f).setEase(Ease.LINEAR));
        int n = laneRTsFromBottomToTop.Count;
        for (int i = 0; i < n; i++)
        {
            var lane = laneRTsFromBottomToTop[i];
            var (min, max) = lanesAnchorMinMax[lane];
            // Rows start together but take longer higher up: with three, about 0.23, 0.47 and 0.7
            // seconds, so the bottom row settles first. Both anchors share the time and easing,
            // which keeps the row's height constant as it rises.
            float d = 0.7f * (i + 1) / n;
            // Equal to SIDES_AT but written out, so moving that constant alone would part the rows
            // from the side graphics.
            sequence.insert(1.85f, lane.doAnchorMin(min, d).setEase(Ease.OUT_CIRC));
            sequence.insert(1.85f, lane.doAnchorMax(max, d).setEase(Ease.OUT_CIRC));
        }
        sequence.insertCallback(BUTTONS_AT, () =>
        {
            show(currentLookTavolinCharacterGO, true);
            show(currentLookTextGO, true);
        });
        slideBack(sequence, BUTTONS_AT, previousButtonRT, _prev, 0.5f);
        slideBack(sequence, BUTTONS_AT, nextButtonRT, _next, 0.5f);
        slideBack(sequence, BUTTONS_AT, currenyContainerRT, _currency, 0.5f);
        return sequence;
    }

    /// <summary>Stops the shower now and returns a sequence that runs it for the duration.</summary>
    public Sequence runConfettiCelebrationAnimation(float duration)
    {
        // Kills the earlier sequence so that its pending stop cannot cut the new shower short:
        // after a second page turn 1 second into a 2-second shower, the old stop would end the new
        // one halfway.
        _confetti?.kill();
        confettiCelebrationController?.stopConfettiShower();
        var sequence = Tweens.sequence();
        sequence.insertCallback(0f, () => confettiCelebrationController?.startConfettiShower());
        sequence.insertCallback(duration, () => confettiCelebrationController?.stopConfettiShower());
        _confetti = sequence;
        return sequence;
    }

    /// <summary>
    /// Returns the anchors held at the time of the call, so the piece has to be at rest when this
    /// runs. The away position is worked out before either anchor is written, because it depends on
    /// both.
    /// </summary>
    private static (Vector2, Vector2) park(RectTransform? rect, Func<RectTransform, (Vector2 min, Vector2 max)> away)
    {
        if (!isAlive(rect)) return default;
        var recorded = (rect.anchorMin, rect.anchorMax);
        var (min, max) = away(rect);
        rect.anchorMin = min;
        rect.anchorMax = max;
        return recorded;
    }

    /// <summary>
    /// Moves both anchors linearly over the same time, so a piece parked at its own size keeps that
    /// size all the way in.
    /// </summary>
    private static void slideBack(Sequence sequence, float at, RectTransform? rect, (Vector2 min, Vector2 max) recorded, float seconds)
    {
        if (!isAlive(rect)) return;
        sequence.insert(at, rect.doAnchorMin(recorded.min, seconds).setEase(Ease.LINEAR));
        sequence.insert(at, rect.doAnchorMax(recorded.max, seconds).setEase(Ease.LINEAR));
    }

    private static void show(SceneObject? o, bool shown)
    {
        if (isAlive(o)) o.setActive(shown);
    }
}
