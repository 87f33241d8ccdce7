using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View;

namespace Tavolin.Game.Timer;

/// <summary>
/// The countdown of the main-game screen: a slider whose value is the seconds left, a minutes:seconds
/// label beside it; while running it loses the frame time every frame, and in its end zone the grid's
/// blocks shake harder and harder and a clock tick grows louder.
/// </summary>
public sealed class GameTimer : Component
{
    public const float DEFAULT_MIN_PERCENTAGE_TO_START_NUMBER_SHAKING = 0.4f;

    /// <summary>The end zone never starts earlier than this many seconds before the end.</summary>
    public const float END_ZONE_MAX_SECONDS = 20f;

    public Slider? progressSlider;
    public Label? timerText;
    public GridInfo? currentGridInfo;
    public AudioSource? clockTickAudioSource;

    /// <summary>The slider's filled part; its right anchor follows the share of time left.</summary>
    public RectTransform? fillRect;

    /// <summary>Shows the seconds the time-add booster put on the clock; absent until boosters exist.</summary>
    public Economy.Indicators.MultiplierFactorBoostGUIIndicator? timeAddBoostGUIIndicator;
    public Tavolin.Character.Face.TavolinCharacterOverallAnimationController? tavolinCharacterAnimationController;

    private bool _isTimerUpdating;
    private float _boostTime;
    public bool shakeSequenceCalledThroughUpdate;
    public bool isNearWorryAnimationTriggered;
    public bool isNearEndAnimationTriggered;
    public float minPercentageToStartNumberShaking = DEFAULT_MIN_PERCENTAGE_TO_START_NUMBER_SHAKING;
    public readonly List<Sequence> allShakeSequences = new();
    public bool stopNumberShake;

    private int _shownSeconds = int.MinValue;

    /// <summary>What the clock shows while a time freeze holds it (the fill iced over, a frost badge at its end); hidden otherwise.</summary>
    public SceneObject? frozenLook;
    private bool _frozen;
    private Color _textColourBeforeFreeze;

    /// <summary>A time freeze holds the clock: it stays stopped, and looks it, until the grid ends.</summary>
    public bool isFrozen => _frozen;

    /// <summary>The label of each whole second up to 99:59, made once: the clock shows the same few texts again and again.</summary>
    private static readonly string?[] s_labelTexts = new string?[100 * 60];

    public bool isTimerUpdating => _isTimerUpdating;

    /// <summary>Seconds the time-add booster added to this clock; setting it shows or hides the indicator.</summary>
    public float boostTime
    {
        get => _boostTime;
        set
        {
            _boostTime = value;
            showHideTimeAddBoostIndicator(value, false);
        }
    }

    protected override void update()
    {
        if (!_isTimerUpdating)
        {
            stopTick();
            return;
        }
        setProgressValue(timeLeft() - Time.deltaTime);
        if (currentGridInfo is null || !isAlive(currentGridInfo)) return;
        if (shakeSequenceCalledThroughUpdate) shakeSequenceCalledThroughUpdate = false;
        else shakeSequenceCalledThroughUpdate = startShakeIfDue();

        float share = getTimeLeftAsPercentage();
        if (!isNearEndAnimationTriggered && share <= minPercentageToStartNumberShaking * 0.5f)
        {
            characterFace()?.runMainGameCharacterAnimationsForTimerNearingEnd();
            isNearEndAnimationTriggered = true;
            refreshTick();
            return;
        }
        if (!isNearWorryAnimationTriggered && share <= minPercentageToStartNumberShaking)
        {
            characterFace()?.runMainGameCharacterAnimationsForTimerNearingWorry();
            isNearWorryAnimationTriggered = true;
        }
        refreshTick();
    }

    public void startTimer()
    {
        showFrozen(false);
        stopNumberShake = false;
        _isTimerUpdating = true;
        shakeSequenceCalledThroughUpdate = false;
        resetFaces();
        stopTick();
    }

    /// <summary>Stops the clock and its shake; the seconds left stay as they are.</summary>
    public void endTimer()
    {
        showFrozen(false);
        _isTimerUpdating = false;
        stopNumberShake = true;
        killShakes();
        shakeSequenceCalledThroughUpdate = false;
        resetFaces();
        stopTick();
    }

    /// <summary>Stops the clock for the rest of the grid, as <see cref="endTimer"/> does, and shows on it that it is frozen.</summary>
    public void freeze()
    {
        endTimer();
        showFrozen(true);
    }

    private void showFrozen(bool frozen)
    {
        if (_frozen == frozen) return;
        _frozen = frozen;
        if (isAlive(frozenLook)) frozenLook.setActive(frozen);
        if (!isAlive(timerText)) return;
        // The seconds take the frost's ink while they hold, and their own back when the clock moves again.
        if (frozen) (_textColourBeforeFreeze, timerText.color) = (timerText.color, ScreenPalette.SKY_FILL);
        else timerText.color = _textColourBeforeFreeze;
    }

    public void pauseTimer() => _isTimerUpdating = false;

    /// <summary>Runs the clock again; a clock that moves is no longer frozen (a whole-game clock resumes at the next grid).</summary>
    public void resumeTimer()
    {
        showFrozen(false);
        _isTimerUpdating = true;
    }

    public void setMaxTime(float maxTime)
    {
        if (maxTime > 0f && progressSlider is not null) progressSlider.maxValue = maxTime;
        refreshFill();
        // The clock counts down from here: its labels are made now rather than in the frames that show them.
        makeLabelsUpTo((int)MathF.Ceiling(getMaxTime()));
    }

    private static void makeLabelsUpTo(int seconds)
    {
        int last = Math.Min(seconds, s_labelTexts.Length - 1);
        for (int s = 0; s <= last; s++) labelText(s);
    }

    public float getMaxTime() => progressSlider?.maxValue ?? 0f;

    /// <summary>Sets the seconds left (not below 0) and the label, rounded up to whole seconds.</summary>
    public void setProgressValue(float seconds)
    {
        if (progressSlider is null) return;
        progressSlider.value = MathF.Max(0f, seconds);
        refreshFill();
        int whole = (int)MathF.Ceiling(progressSlider.value);
        if (whole == _shownSeconds || timerText is null) return;
        // The label changes once a second, so the text is built only then.
        _shownSeconds = whole;
        timerText.text = labelText(whole);
    }

    /// <summary>A positive amount also raises the maximum; a negative one lowers only the seconds left.</summary>
    public void incrementTime(float seconds)
    {
        if (seconds >= 0f) setMaxTime(getMaxTime() + seconds);
        setProgressValue(timeLeft() + seconds);
    }

    public float timeLeft() => progressSlider?.value ?? 0f;

    public float getTimeLeftAsPercentage()
    {
        float max = getMaxTime();
        return max > 0f ? timeLeft() / max : 0f;
    }

    public void enableGridBlockShake()
    {
        stopNumberShake = false;
        shakeSequenceCalledThroughUpdate = false;
    }

    public void disableGridBlockShake()
    {
        stopNumberShake = true;
        killShakes();
        shakeSequenceCalledThroughUpdate = false;
    }

    /// <summary>Ends the shake at once with every block back upright.</summary>
    public void killAllShakeSequences()
    {
        stopNumberShake = true;
        killShakes();
    }

    private void killShakes()
    {
        // A completed cycle starts the next one; stopNumberShake is set first so none does.
        stopNumberShake = true;
        for (int i = 0; i < allShakeSequences.Count; i++)
        {
            var s = allShakeSequences[i];
            if (!s.isActive()) continue;
            s.complete();
            s.kill();
        }
        allShakeSequences.Clear();
    }

    public void showHideTimeAddBoostIndicator(float seconds, bool showHelpTextIfPossible)
    {
        if (timeAddBoostGUIIndicator is null || !isAlive(timeAddBoostGUIIndicator)) return;
        if (seconds > 0f) timeAddBoostGUIIndicator.showMultiplierFactorGUIIndicator(getTimeAddBoostText((int)seconds), showHelpTextIfPossible, false);
        else timeAddBoostGUIIndicator.hideMultiplierFactorGUIIndicator();
    }

    public void hideTimeAddBoostHelpTextIndicators()
    {
        if (timeAddBoostGUIIndicator is not null && isAlive(timeAddBoostGUIIndicator)) timeAddBoostGUIIndicator.hideHelpText();
    }

    /// <summary>The label of a clock showing that many whole seconds.</summary>
    public static string labelText(int seconds)
    {
        if (seconds < 0 || seconds >= s_labelTexts.Length) return TextUtil.getNumericTextWithCorrectFontTag(getTimeAsText(seconds));
        return s_labelTexts[seconds] ??= TextUtil.getNumericTextWithCorrectFontTag(getTimeAsText(seconds));
    }

    public static string getTimeAddBoostText(int boostTime) =>
        "<line-height=50%>+" + boostTime + "\n<size=65%>" + LocalizationManager.getLocalizedTextWrappedInCorrectFont("sec") + "</size>";

    /// <summary>Minutes and seconds, two digits each, in the numeric font.</summary>
    public static string getTimeAsText(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return TextUtil.getNumericTextWithCorrectFontTag((seconds / 60).ToString("00")) + ":" +
               TextUtil.getNumericTextWithCorrectFontTag((seconds % 60).ToString("00"));
    }

    /// <summary>The clock is in its end zone: at most 20 seconds and at most the shaking share of its time left.</summary>
    public bool isInEndZone() => timeLeft() <= END_ZONE_MAX_SECONDS && getTimeLeftAsPercentage() <= minPercentageToStartNumberShaking;

    private bool startShakeIfDue()
    {
        if (!isInEndZone() || allShakeSequences.Count > 0) return false;
        runShakeCycle();
        return true;
    }

    private void runShakeCycle()
    {
        if (stopNumberShake || currentGridInfo?.currentGridBlocks is not { Length: > 0 } blocks) return;
        float angle = shakeAngle(getTimeLeftAsPercentage(), minPercentageToStartNumberShaking);
        allShakeSequences.Clear();
        for (int r = 0; r < blocks.GetLength(0); r++)
            for (int c = 0; c < blocks.GetLength(1); c++)
            {
                var block = blocks[r, c];
                if (block is null || !isAlive(block)) continue;
                var rect = block.rectTransform;
                var s = Tweens.sequence()
                    .append(rect.doLocalRotate(-angle, 0.03f).setEase(Ease.LINEAR))
                    .append(rect.doLocalRotate(angle, 0.06f).setEase(Ease.LINEAR))
                    .append(rect.doLocalRotate(0f, 0.03f).setEase(Ease.LINEAR));
                if (allShakeSequences.Count == 0) s.onComplete(onFirstShakeComplete);
                allShakeSequences.Add(s);
            }
    }

    private void onFirstShakeComplete()
    {
        // Completing the shakes to stop them lands here too; then the list is being emptied by its owner.
        if (stopNumberShake) return;
        allShakeSequences.Clear();
        if (_isTimerUpdating) runShakeCycle();
    }

    /// <summary>1 degree where the end zone starts, 4 degrees at 0 seconds.</summary>
    public static float shakeAngle(float shareLeft, float shakingShare) =>
        lerp(1f, 4f, 1f - inverseLerp(0f, shakingShare, shareLeft));

    /// <summary>Silent where the end zone starts, 0.3 at a tenth of the time or less.</summary>
    public static float tickVolume(float shareLeft, float shakingShare) =>
        lerp(0f, 0.3f, 1f - inverseLerp(0.1f, shakingShare, shareLeft));

    private void refreshTick()
    {
        if (!isInEndZone() || !_isTimerUpdating)
        {
            stopTick();
            return;
        }
        if (clockTickAudioSource is null || !isAlive(clockTickAudioSource)) return;
        float volume = tickVolume(getTimeLeftAsPercentage(), minPercentageToStartNumberShaking);
        if (clockTickAudioSource.isPlaying) clockTickAudioSource.volume = volume;
        else AudioManager.playClockTickingSound(clockTickAudioSource, volume);
    }

    private void stopTick()
    {
        if (clockTickAudioSource is not null && isAlive(clockTickAudioSource) && clockTickAudioSource.isPlaying) clockTickAudioSource.stop();
    }

    private Tavolin.Character.Face.TavolinCharacterOverallAnimationController? characterFace() =>
        isAlive(tavolinCharacterAnimationController) ? tavolinCharacterAnimationController : null;

    private void resetFaces()
    {
        characterFace()?.runMainGameCharacterAnimationsForTimerStart();
        isNearWorryAnimationTriggered = false;
        isNearEndAnimationTriggered = false;
    }

    private void refreshFill()
    {
        if (fillRect is null || progressSlider is null) return;
        float share = shownShare(getTimeLeftAsPercentage(), fillRect.parent?.rect.width ?? 0f, UIPrimitiveBase.windowPixelWidth());
        if (fillRect.anchorMax.X != share) fillRect.anchorMax = new System.Numerics.Vector2(share, fillRect.anchorMax.Y);
    }

    /// <summary>
    /// The share of the bar the fill covers: the time's share, its end moved to a whole number of
    /// window pixels (of canvas units without a window). A fill that moved by part of a pixel would be
    /// drawn the same, yet its rounded mesh would be rebuilt for it every frame.
    /// </summary>
    internal static float shownShare(float share, float barWidth, float pixel)
    {
        if (pixel <= 0f) pixel = 1f;
        if (!(barWidth > pixel) || !float.IsFinite(share)) return share;
        float pixels = MathF.Round(Math.Clamp(share, 0f, 1f) * barWidth / pixel);
        return Math.Min(1f, pixels * pixel / barWidth);
    }

    private static float lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    private static float inverseLerp(float a, float b, float v) => a == b ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);
}
