using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Grid.View.Theme;
using Tavolin.ScreenKit;
using Tavolin.Worlds;

namespace Tavolin.Tutorials;

/// <summary>
/// The tutorial screen's entrance. It parks the timer and the aid buttons off screen (the aids phase
/// brings them in), flattens the character, takes the tutorials' standard colours and, when the
/// navigator asks for the entrance, settles the face, bounces the character up and announces its end
/// so the script starts its first phase. It reaches no game aspect: a
/// tutorial shown over a paused game leaves that game's state, timer and aids as they were.
/// </summary>
public sealed class TutorialSceneEntrance : Component, IMainGameSceneAppearance
{
    public const float FACE_RESET_SECONDS = 0.35f;
    public const float CHARACTER_RISE_SECONDS = 0.7f;
    public const float FACE_SETTLE_SECONDS = 0.7f;

    public readonly List<RectTransform> powerUpButtons = new();
    public RectTransform? timer;
    public RectTransform? tavolinCharacter;
    public FaceAnimations? faceAnimationsController;
    public MainGameColorThemeController? currentColorThemeController;
    public bool runPowerupAnimationAtStart;
    public bool runGameTimerAnimationAtStart;

    private bool _isInitialized;
    private bool _animationNeedsToRun;

    public bool isInitialized => _isInitialized;

    protected override void start()
    {
        if (timer is { } t) t.setAnchorsZeroOffsets(new Vector2(1f, t.anchorMin.Y), new Vector2(2f, t.anchorMax.Y));
        if (isAlive(tavolinCharacter)) tavolinCharacter.localScale = new Vector3(1f, 0f, 1f);
        foreach (var button in powerUpButtons) button.setAnchorsZeroOffsets(new Vector2(button.anchorMin.X, -3f), new Vector2(button.anchorMax.X, -2f));
        currentColorThemeController?.setColorThemeWithStyles(WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors());
        _isInitialized = true;
    }

    protected override void update()
    {
        if (!_animationNeedsToRun || !_isInitialized) return;
        _animationNeedsToRun = false;
        runAppearAnimation(false);
    }

    /// <summary>The entrance; null when asked before the first frame, and then it runs on the next one.</summary>
    public Sequence? runAppearAnimation(bool showObjectives)
    {
        if (!_isInitialized)
        {
            _animationNeedsToRun = true;
            return null;
        }
        var sequence = Tweens.sequence();
        var face = isAlive(faceAnimationsController) ? faceAnimationsController : null;
        if (face?.resetToDefault(FACE_RESET_SECONDS, MouthExpressionType.NORMAL_GRIN) is { } reset) sequence.append(reset);
        else sequence.appendInterval(FACE_RESET_SECONDS);
        if (runGameTimerAnimationAtStart) sequence.insertCallback(0f, () => runGameTimerAppearAnimation(0f));
        if (isAlive(tavolinCharacter)) sequence.append(tavolinCharacter.doScale(Vector3.One, CHARACTER_RISE_SECONDS).setEase(Ease.OUT_BOUNCE));
        else sequence.appendInterval(CHARACTER_RISE_SECONDS);
        if (runPowerupAnimationAtStart) sequence.join(runPowerUpButtonsAppearAnimation(1.2f));
        if (face?.resetToDefault(FACE_SETTLE_SECONDS, MouthExpressionType.NORMAL_GRIN) is { } settle) sequence.join(settle);
        sequence.onComplete(static () => SynchronousNotificationCenter.dispatchNotification(NotificationNames.MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION));
        return sequence;
    }

    /// <summary>The tutorial screen has no start button.</summary>
    public Sequence? runStartButtonAnimation(float duration) => null;

    /// <summary>The timer slides in from the right over the duration; 0 or less places it at once and gives null.</summary>
    public Sequence? runGameTimerAppearAnimation(float duration)
    {
        if (timer is not { } t) return null;
        var min = new Vector2(0f, t.anchorMin.Y);
        var max = new Vector2(1f, t.anchorMax.Y);
        if (duration <= 0f)
        {
            t.setAnchorsZeroOffsets(min, max);
            return null;
        }
        var sequence = Tweens.sequence();
        sequence.join(t.doAnchorMin(min, duration).setEase(Ease.LINEAR));
        sequence.join(t.doAnchorMax(max, duration).setEase(Ease.LINEAR));
        return sequence;
    }

    /// <summary>The aid buttons rise one after another: button i of n over total × i / n.</summary>
    public Sequence runPowerUpButtonsAppearAnimation(float totalDuration)
    {
        var sequence = Tweens.sequence();
        int n = powerUpButtons.Count;
        for (int i = 0; i < n; i++)
        {
            var button = powerUpButtons[i];
            float duration = totalDuration * (i + 1) / n;
            sequence.join(button.doAnchorMin(new Vector2(button.anchorMin.X, 0f), duration).setEase(Ease.OUT_BACK));
            sequence.insert(0f, button.doAnchorMax(new Vector2(button.anchorMax.X, 1f), duration).setEase(Ease.OUT_BACK));
        }
        return sequence;
    }
}
