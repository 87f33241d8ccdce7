using System.Numerics;
using Tavolin.Character;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Statistics;

namespace Tavolin.Screens.GameOver;

/// <summary>
/// The game-over screen's entrance: the blue panel rises from below while the red one falls from above
/// onto it, then the red one settles at its own place while the results unfold in the blue one, the
/// icons pop up and the moustache label grows; afterwards the eye button that uncovers the last grid
/// shows.
/// </summary>
public sealed class GameOverScreenAnimation : Component
{
    public const float ENTRANCE_SECONDS = 1f, SETTLE_DELAY = 0.2f, SETTLE_SECONDS = 0.7f;

    public RectTransform? redPanel, bluePanel;
    public GameOverCentralContainerAnimation? centralContainerAnimation;
    public IconContainerAnimation? iconContainerAnimation;
    public MoustacheLengthTextAnimation? moustacheLengthTextAnimation;
    public RectTransform? mainGameSceneTavolinParentContainer, gameOverSceneTavolinParentContainer, tavolinCharacterTransform;
    public SceneObject? eyeShowButton, eyeHideButton, hiddenGameOverContainer, showHideEyeButton, socialShareContainer;
    public Image? whiteOutImage;
    public Services.Social.SocialSharePrompt? socialSharePromptManager;
    public CurrentGameStatistics? currentGameStatistics;
    public bool needsAnimationRun;
    public bool isInitialized;
    public readonly float anchorAddFactor = 2f;

    private Vector2 _defaultRedPanelMaxAnchor, _defaultRedPanelMinAnchor, _defaultBluePanelMaxAnchor, _defaultBluePanelMinAnchor;
    private Sequence? _showHideSequence;
    private bool _left;

    /// <summary>Uses of an eye button here and on the continue offer, across games.</summary>
    public static int viewGridButtonUsedCount
    {
        get => CharacterPreferences.viewGridButtonUseCount.get();
        set => CharacterPreferences.viewGridButtonUseCount.set(value);
    }

    /// <summary>The entrance has completed and the eye button shows.</summary>
    public bool isAppearAnimationComplete { get; private set; }

    protected override void update()
    {
        if (!isInitialized) initialize();
        else if (needsAnimationRun) runAppearAnimation();
    }

    public void initialize()
    {
        if (isInitialized || !isAlive(bluePanel) || !isAlive(redPanel) || !isAlive(showHideEyeButton)) return;
        _defaultRedPanelMaxAnchor = redPanel.anchorMax;
        _defaultRedPanelMinAnchor = redPanel.anchorMin;
        _defaultBluePanelMaxAnchor = bluePanel.anchorMax;
        _defaultBluePanelMinAnchor = bluePanel.anchorMin;
        var bMin = bluePanel.anchorMin;
        var bMax = bluePanel.anchorMax;
        redPanel.anchorMax = new Vector2(bMax.X, bMax.Y + (bMax.Y - bMin.Y));
        redPanel.anchorMin = new Vector2(bMin.X, bMax.Y);
        redPanel.anchorMin += new Vector2(0f, anchorAddFactor);
        redPanel.anchorMax += new Vector2(0f, anchorAddFactor);
        bluePanel.anchorMin -= new Vector2(0f, anchorAddFactor);
        bluePanel.anchorMax -= new Vector2(0f, anchorAddFactor);
        deactivateShowHideButton();
        isInitialized = true;
    }

    public void runAppearAnimation()
    {
        if (!isInitialized || redPanel is null || bluePanel is null)
        {
            needsAnimationRun = true;
            return;
        }
        attachTavolinToGameOverScene();
        var down = new Vector2(0f, anchorAddFactor);
        var s = Tweens.sequence();
        s.insertCallback(0f, AudioManager.playSwipeSound);
        s.insert(0f, redPanel.doAnchorMin(redPanel.anchorMin - down, ENTRANCE_SECONDS).setEase(Ease.OUT_BOUNCE));
        s.insert(0f, redPanel.doAnchorMax(redPanel.anchorMax - down, ENTRANCE_SECONDS).setEase(Ease.OUT_BOUNCE));
        s.insert(0f, bluePanel.doAnchorMin(_defaultBluePanelMinAnchor, ENTRANCE_SECONDS).setEase(Ease.OUT_BOUNCE));
        s.insert(0f, bluePanel.doAnchorMax(_defaultBluePanelMaxAnchor, ENTRANCE_SECONDS).setEase(Ease.OUT_BOUNCE));
        s.insertCallback(ENTRANCE_SECONDS, AudioManager.playSoftClickSound);
        float settle = ENTRANCE_SECONDS + SETTLE_DELAY;
        s.insert(settle, redPanel.doAnchorMin(_defaultRedPanelMinAnchor, SETTLE_SECONDS).setEase(Ease.OUT_BOUNCE));
        s.insert(settle, redPanel.doAnchorMax(_defaultRedPanelMaxAnchor, SETTLE_SECONDS).setEase(Ease.OUT_BOUNCE));
        if (isAlive(centralContainerAnimation)) s.insert(settle, centralContainerAnimation.runAppearAnimation(SETTLE_SECONDS, Ease.OUT_BOUNCE));
        if (isAlive(iconContainerAnimation)) s.insert(settle, iconContainerAnimation.runAppearAnimation());
        if (isAlive(moustacheLengthTextAnimation)) s.insert(settle, moustacheLengthTextAnimation.runAppearAnimation());
        s.onComplete(onGameOverScreenAnimationComplete);
        needsAnimationRun = false;
        // The entrance took pooled tweens for good: made again in this busy frame, so the character's
        // idle life and the eye's arrow find them in the quiet frames after it.
        Tweens.refillReserve();
    }

    /// <summary>
    /// The player has left the screen (home, or the next game) while its entrance still ran: the screen
    /// slides away with the scene, and what its end offers would come over whatever is shown next.
    /// </summary>
    public void onScreenLeft() => _left = true;

    public void onGameOverScreenAnimationComplete()
    {
        if (_left) return;
        InterstitialAdverts.show(AdPlacements.AD_PLACEMENT_POSITION_AFTER_GAME_OVER_ANIMATION);
        activateShowHideButton();
        if (isAlive(socialSharePromptManager)) socialSharePromptManager.showSharePromptText(currentGameStatistics);
        isAppearAnimationComplete = true;
    }

    public void activateShowHideButton() => showHideEyeButton?.setActive(true);

    public void deactivateShowHideButton()
    {
        _showHideSequence?.kill(false);
        _showHideSequence = null;
        showHideEyeButton?.setActive(false);
    }

    public void attachTavolinToGameOverScene()
    {
        if (isAlive(tavolinCharacterTransform) && isAlive(gameOverSceneTavolinParentContainer))
            tavolinCharacterTransform.setParent(gameOverSceneTavolinParentContainer, false);
    }

    public void attachTavolinToMainGameScene()
    {
        if (isAlive(tavolinCharacterTransform) && isAlive(mainGameSceneTavolinParentContainer))
            tavolinCharacterTransform.setParent(mainGameSceneTavolinParentContainer, false);
    }

    /// <summary>The eye: the results step aside and the last grid shows with its correct line.</summary>
    public void showGameSceneFromGameOverScene()
    {
        eyeShowButton?.setActive(false);
        eyeHideButton?.setActive(true);
        attachTavolinToMainGameScene();
        hiddenGameOverContainer?.setActive(false);
        socialShareContainer?.setActive(false);
        if (whiteOutImage is not null) whiteOutImage.color = whiteOutImage.color.withAlpha(0f);
        viewGridButtonUsedCount++;
    }

    public void showGameOverSceneFromGameScene()
    {
        eyeShowButton?.setActive(true);
        eyeHideButton?.setActive(false);
        attachTavolinToGameOverScene();
        hiddenGameOverContainer?.setActive(true);
        socialShareContainer?.setActive(true);
        if (whiteOutImage is not null) whiteOutImage.color = whiteOutImage.color.withAlpha(1f);
    }

    protected override void onDestroy()
    {
        _showHideSequence?.kill(false);
        _showHideSequence = null;
    }
}
