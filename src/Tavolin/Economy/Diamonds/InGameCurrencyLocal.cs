/*
 * Counts the diamonds of one game in three separate totals (score, bonus, deductions) and derives
 * the shown count from them on demand. Callers go through the add, set and deduct methods, which
 * end in the property setters; the setters pass a change on to the label, the game statistics, the
 * sound or the animation, each total in its own way. Growth of the score total plays the indicator
 * animation, and the label follows when that sequence completes, while a bonus or a deduction
 * refreshes the label at once. The balance itself changes only in gameOver, which hands over the
 * derived count.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Statistics;

namespace Tavolin.Economy.Diamonds;

/// <summary>
/// The diamonds won in the running game, shown on the main-game screen and moved into the balance at
/// game over: won by right answers, won from bonuses and rewards, less what continues took.
/// </summary>
public sealed class InGameCurrencyLocal : Component
{
    public Label? countTextGUI;
    public CurrentGameStatistics? currentGameStatistics;
    public RectTransform? currencyClaimedIndicatorContainer;

    /// <summary>
    /// The indicator's anchors as laid out before any animation moved them; each run starts from
    /// these.
    /// </summary>
    private Vector2 _restAnchorMin, _restAnchorMax;
    private bool _restAnchorsTaken;
    private int _currentInGameCurrencyCountScoreBased;
    private int _currentInGameCurrencyCountBonusBased;
    /// <summary>
    /// Kept as a total of its own and not taken off the other two. With 12 from answers, 5 from
    /// bonuses and 20 deducted the sum is -3 and reads as 0; 5 more won then show as 2, not 5.
    /// </summary>
    private int _currentInGameCurrencyCountDeductions;
    public Sequence? currentSequence;
    /// <summary>
    /// No count can equal this start value, because the count is at least 0, so the first refresh
    /// writes the label.
    /// </summary>
    private int _shownCount = int.MinValue;
    /// <summary>
    /// Both callbacks are made once and reused, so a run of the animation creates no new delegates
    /// for them.
    /// </summary>
    private readonly Action _refreshLabel;
    private readonly Action _hideIndicator;

    public InGameCurrencyLocal()
    {
        _refreshLabel = refreshLabel;
        _hideIndicator = () => currencyClaimedIndicatorContainer?.sceneObject.setActive(false);
    }

    protected override void start()
    {
        takeRestAnchors();
        currencyClaimedIndicatorContainer?.sceneObject.setActive(false);
        refreshLabel();
    }

    public int currentInGameCurrencyCountScoreBased
    {
        get => _currentInGameCurrencyCountScoreBased;
        set
        {
            // Setting the same value again must not replay the animation or the sound.
            if (value == _currentInGameCurrencyCountScoreBased) return;
            bool grew = value > _currentInGameCurrencyCountScoreBased;
            _currentInGameCurrencyCountScoreBased = value;
            writeCollected();
            // The label is not touched here: the new number appears when the sequence completes.
            if (grew) runCurrencyAddedAnimationSequence();
        }
    }

    public int currentInGameCurrencyCountBonusBased
    {
        get => _currentInGameCurrencyCountBonusBased;
        set
        {
            if (value == _currentInGameCurrencyCountBonusBased) return;
            _currentInGameCurrencyCountBonusBased = value;
            refreshLabel();
            writeCollected();
            AudioManager.playDiamondDingSound();
        }
    }

    public int currentInGameCurrencyCountDeductions
    {
        get => _currentInGameCurrencyCountDeductions;
        set
        {
            _currentInGameCurrencyCountDeductions = value;
            refreshLabel();
        }
    }

    /// <summary>The game's diamonds, never below 0.</summary>
    public int currentInGameCurrencyCount =>
        Math.Max(0, _currentInGameCurrencyCountScoreBased + _currentInGameCurrencyCountBonusBased - _currentInGameCurrencyCountDeductions);

    public void addInGameCurrencyCountScoreBased(int count) => currentInGameCurrencyCountScoreBased = _currentInGameCurrencyCountScoreBased + count;
    public void setInGameCurrencyCountScoreBased(int count) => currentInGameCurrencyCountScoreBased = count;
    public void setInGameCurrencyCountBonusBased(int count) => currentInGameCurrencyCountBonusBased = count;
    public void addInGameCurrencyCountBonusBased(int count) => currentInGameCurrencyCountBonusBased = _currentInGameCurrencyCountBonusBased + count;

    public void deductFromInGameCurrencyCount(int count)
    {
        if (count == 0) return;
        currentInGameCurrencyCountDeductions = _currentInGameCurrencyCountDeductions + count;
    }

    /// <summary>Moves the game's diamonds into the balance.</summary>
    public void gameOver() => InGameCurrencyGlobal.addToCurrency(currentInGameCurrencyCount, CURRENCY_EARN_AND_USE_SOURCES.EARN_IN_GAME);

    /// <summary>The diamond-won indicator drops in, then flies to the top right corner and shrinks away.</summary>
    public Sequence? runCurrencyAddedAnimationSequence()
    {
        // Must come before the indicator is set up again, or the old and the new sequence would
        // both move the same anchors.
        killCurrentSequence();
        var sequence = Tweens.sequence();
        var rect = currencyClaimedIndicatorContainer;
        if (rect is not null && isAlive(rect))
        {
            // Does nothing if start has already taken them; otherwise they have to be read before
            // the lines below overwrite the anchors.
            takeRestAnchors();
            rect.sceneObject.setActive(true);
            // The previous run ended shrunk to 0 and in the corner, so scale and anchors are put
            // back first.
            rect.localScale = Vector3.One;
            rect.anchorMin = _restAnchorMin;
            rect.anchorMax = _restAnchorMax;
            sequence.append(rect.doAnchorMax(new Vector2(_restAnchorMax.X, 0.5f), 0.2f).setEase(Ease.OUT_BOUNCE));
            sequence.join(rect.doAnchorMin(new Vector2(_restAnchorMin.X, 0.15f), 0.2f).setEase(Ease.OUT_BOUNCE));
            sequence.append(rect.doAnchorMax(Vector2.One, 0.3f).setDelay(0.3f).setEase(Ease.OUT_BOUNCE));
            sequence.join(rect.doAnchorMin(new Vector2(0.8f, 0.65f), 0.3f).setDelay(0.3f).setEase(Ease.OUT_BOUNCE));
            sequence.join(rect.doScale(0f, 0.3f).setEase(Ease.OUT_BOUNCE).onComplete(_hideIndicator));
        }
        // Outside the indicator check, so the sound and the label refresh are set up even without
        // a live indicator.
        AudioManager.playDiamondDingSound();
        sequence.onComplete(_refreshLabel);
        currentSequence = sequence;
        return sequence;
    }

    public void killCurrentSequence()
    {
        var running = currentSequence;
        // Cleared before complete, so a callback that comes back here finds no running sequence
        // and returns.
        currentSequence = null;
        if (running is null || !running.isActive()) return;
        running.complete();
        running.kill();
    }

    private void takeRestAnchors()
    {
        // A missing container leaves the flag unset, so a later call can still take the anchors.
        if (_restAnchorsTaken || currencyClaimedIndicatorContainer is not { } rect) return;
        _restAnchorMin = rect.anchorMin;
        _restAnchorMax = rect.anchorMax;
        _restAnchorsTaken = true;
    }

    private void writeCollected()
    {
        if (currentGameStatistics is not null) currentGameStatistics.inGameCurrencyCollected = currentInGameCurrencyCount;
    }

    private void refreshLabel()
    {
        int count = currentInGameCurrencyCount;
        // The shown count is stored only after this check, so a count that arrives while the label
        // is missing is not taken as shown and is written by a later refresh.
        if (countTextGUI is null || !isAlive(countTextGUI) || count == _shownCount) return;
        _shownCount = count;
        countTextGUI.text = TextUtil.getNumericTextWithCorrectFontTag(count);
    }
}
