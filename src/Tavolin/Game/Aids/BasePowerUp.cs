using System.Numerics;
using Tavolin.Economy;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Statistics;

namespace Tavolin.Game.Aids;

/// <summary>
/// One aid button of the main-game scene: a one-shot tool spent on the grid in play. A game starts
/// with 0 or 1 unit of each aid (the player's stock plus the free units of its booster, capped at 1);
/// a tap inside the usage window spends a unit and runs the aid's effect, which lasts until the game
/// manager resets the aids at the grid's end. Only one aid can be active in a grid. At game over
/// the aid tells the game's record how much of the player's stock it used up or won.
/// </summary>
/// <remarks>
/// Life cycle: on its first frame the aid drops what an earlier scene's active aid left in the
/// statics and sets up its count. The game manager owns <see cref="allowPowerUpUsage"/> and calls
/// <see cref="resetPowerUpProgressState"/> on all four aids when a grid is laid out or ends.
/// </remarks>
public abstract class BasePowerUp : Component, IDestroyStaticInstance
{
    /// <summary>Use limit per game when no limit booster is in use.</summary>
    public const int DEFAULT_MAX_COUNT = 4;

    /// <summary>Most units of one aid that a game starts with.</summary>
    public const int DEFAULT_START_MAX_COUNT = 1;

    public const float DISABLED_ALPHA = 0.3f;
    public const float REFUSED_SHAKE_SECONDS = 0.3f, REFUSED_SHAKE_STRENGTH = 12f;
    public const float IN_USE_SPIN_SECONDS = 3f;
    public const float BONUS_HOP_HEIGHT = 0.25f, BONUS_HOP_SECONDS = 0.1f;
    public const int BONUS_HOPS = 4;

    /// <summary>Duration of the hint markers' placing: they are simply there.</summary>
    public const float MARKER_SECONDS = 0.01f;

    public static readonly Color COUNT_TEXT_COLOR_WITHOUT_SYSTEM_GIVEN_AIDS = new(0.4f, 0.4f, 0.4f, 1f);
    public static readonly Color COUNT_TEXT_COLOR_WITH_SYSTEM_GIVEN_AIDS = new(0.7019608f, 0.21176471f, 0.2f, 1f);

    static BasePowerUp() => EngineStatics.registerReset(static () =>
    {
        allowPowerUpUsage = false;
        isPowerUpInProgress = false;
        currentPowerUpInProgress = null;
    });

    /// <summary>The usage window: open only while a grid is ready and waiting for a swipe.</summary>
    public static bool allowPowerUpUsage { get; set; }

    /// <summary>An aid is active in the current grid.</summary>
    public static bool isPowerUpInProgress { get; set; }

    public static BasePowerUp? currentPowerUpInProgress { get; set; }

    public Label? countDisplayGUI;
    public Graphic? countDisplayBorder;
    public Button? powerupButton;
    public RectTransform? inUseIndicator;
    public CurrentGameStatistics? currentGameStatistics;
    public AudioSource? audioSource;

    private int _usageCounter;
    private int _availableCount = -1;

    /// <summary>Stock units brought into this game; negative after the start cap when free units made up the one unit.</summary>
    public int userEarnedPowerupsBeingUsedInGameCount;

    /// <summary>Free units granted for this game by the free-units booster.</summary>
    public int systemGivenPowerupsCount;

    /// <summary>Units won from aid bonuses in this game.</summary>
    public int bonusRecievedPowerupsCount;

    private Action? _onButtonTap;
    private Sequence? _bonusSequence;

    // ---- what each aid says ----

    public abstract int getMaxUseCountInOneGame();
    public abstract int getMinStartCountInOneGame();
    protected abstract void doPowerUpStuff();
    public abstract bool isPowerUpAvailableInGameMode(GAME_MODE gameMode);
    public abstract POWERUP_TYPE getPowerUpType();

    // ---- counts ----

    /// <summary>Uses in this game; growing it spends that many units.</summary>
    public int usageCounter
    {
        get => _usageCounter;
        set
        {
            if (value == _usageCounter) return;
            int grown = value - _usageCounter;
            _usageCounter = value;
            if (grown > 0) availableCount = _availableCount - grown;
            else setCorrectAvailableCountOnDisplay();
        }
    }

    /// <summary>Units left in this game, never below 0 once set; -1 before the game's count is set up.</summary>
    public int availableCount
    {
        get => _availableCount;
        set
        {
            int v = Math.Max(value, 0);
            if (v == _availableCount) return;
            _availableCount = v;
            setCorrectAvailableCountOnDisplay();
        }
    }

    public void incrementPowerUpAvailableCount(int count)
    {
        if (count == 0) return;
        availableCount = _availableCount + count;
    }

    public void decrementPowerUpAvailableCount(int count)
    {
        if (count == 0) return;
        availableCount = _availableCount - count;
    }

    /// <summary>An aid bonus won in this game: more units, the button re-evaluated, and a little hop.</summary>
    public void bonusRecieved(int count)
    {
        bonusRecievedPowerupsCount += count;
        availableCount = _availableCount + count;
        toggleEnableDisablePowerup();
        runBonusClaimedAnimation();
    }

    // ---- life cycle ----

    protected override void awake()
    {
        _onButtonTap ??= usePowerUp;
        powerupButton?.onClick.addListener(_onButtonTap);
    }

    protected override void start()
    {
        DestroyStaticInstance();
        init();
    }

    protected override void onDestroy()
    {
        if (_onButtonTap is not null) powerupButton?.onClick.removeListener(_onButtonTap);
        _bonusSequence?.kill();
        if (inUseIndicator is not null) inUseIndicator.doKill();
        if (ReferenceEquals(currentPowerUpInProgress, this)) currentPowerUpInProgress = null;
    }

    /// <summary>
    /// Run on the aid's first frame, before any grid of its game is ready, so an aid still marked
    /// active belongs to an earlier scene: it loses its scene references and the active marks are
    /// cleared, so no aid of the new game starts blocked.
    /// </summary>
    public virtual void DestroyStaticInstance()
    {
        if (currentPowerUpInProgress is { } old && !ReferenceEquals(old, this))
        {
            old.countDisplayGUI = null;
            old.countDisplayBorder = null;
            old.powerupButton = null;
            old.inUseIndicator = null;
            old.currentGameStatistics = null;
            // The in-progress flag belonged to that aid: left set, it would block every aid of this game.
            isPowerUpInProgress = false;
        }
        currentPowerUpInProgress = null;
    }

    public virtual void init() => setUpStartAvailableCount();

    /// <summary>The game's start count: the stock plus the free units, at most 1; recorded in the game's record.</summary>
    public void setUpStartAvailableCount()
    {
        var stats = currentGameStatistics;
        if (stats is null) return;
        var type = getPowerUpType();
        userEarnedPowerupsBeingUsedInGameCount = StatisticsManager.currentStatisticsManager?.getNumPowerUpsAvailableToUse(type) ?? 0;
        systemGivenPowerupsCount = getMinStartCountInOneGame();
        availableCount = Math.Max(0, userEarnedPowerupsBeingUsedInGameCount + systemGivenPowerupsCount);
        setCorrectAvailableCountOnDisplay();
        if (availableCount > DEFAULT_START_MAX_COUNT)
        {
            availableCount = DEFAULT_START_MAX_COUNT;
            setCorrectAvailableCountOnDisplay();
            userEarnedPowerupsBeingUsedInGameCount = DEFAULT_START_MAX_COUNT - systemGivenPowerupsCount;
        }
        stats.markPowerUpAvailableCountAtStartOfGame(type, availableCount);
        toggleEnableDisablePowerup();
    }

    // ---- use ----

    public bool canPowerUpBeUsed() => allowPowerUpUsage && _availableCount > 0 && !isPowerUpInProgress;

    public bool isPowerUpCurrentlyInUse() => isPowerUpInProgress && ReferenceEquals(currentPowerUpInProgress, this);

    public void markPowerUpInProgress()
    {
        isPowerUpInProgress = true;
        currentPowerUpInProgress = this;
        refreshOtherAidsLooks();
    }

    /// <summary>Another aid is active in this grid, so this one cannot be used until the grid ends.</summary>
    public bool isBlockedByAnotherAid => isPowerUpInProgress && !ReferenceEquals(currentPowerUpInProgress, this);

    /// <summary>
    /// The button's tap: outside the window or without units nothing happens; while an aid is active
    /// the tap is refused with the error sound and a shake, so the player knows why nothing happened.
    /// </summary>
    public void usePowerUp()
    {
        if (!canPowerUpBeUsed())
        {
            if (allowPowerUpUsage && _availableCount > 0 && isPowerUpInProgress) refuseTap();
            return;
        }
        AudioManager.playPowerUpAidUsedSound(audioSource, AudioManager.AID_USED_VOLUME);
        markPowerUpInProgress();
        usageCounter = _usageCounter + 1;
        doPowerUpStuff();
        showInUseIndicator();
        // The aid's one-off animations took pooled tweens: they are made again now, not in the calm after.
        Tweens.refillReserve();
        currentGameStatistics?.markPowerUpUsed(getPowerUpType());
    }

    /// <summary>The grid is over for the aid: the active marks go, the button is re-evaluated and the in-use ring hides.</summary>
    public virtual void resetPowerUpProgressState()
    {
        isPowerUpInProgress = false;
        currentPowerUpInProgress = null;
        toggleEnableDisablePowerup();
        refreshOtherAidsLooks();
        hideInUseIndicator();
    }

    // The aids of one scene sit side by side in one row.
    private void refreshOtherAidsLooks()
    {
        if (!isAlive(this) || sceneObject.parent is not { } row) return;
        foreach (var aid in row.getComponentsInChildren<BasePowerUp>())
            if (!ReferenceEquals(aid, this)) aid.toggleEnableDisablePowerup();
    }

    private void refuseTap()
    {
        AudioManager.playErrorSound();
        if (!isAlive(this)) return;
        rectTransform.doKill(true);
        rectTransform.doShakeAnchorPos(REFUSED_SHAKE_SECONDS, new Vector2(REFUSED_SHAKE_STRENGTH, 0f));
    }

    // ---- the game's net change of the player's stock ----

    /// <summary>Free units are spent first; a negative result burns stock, never more than the game brought in.</summary>
    public int getUserEarnedOrBurnedPowerUpsUsedInCurrentGame()
    {
        if (_usageCounter <= systemGivenPowerupsCount) return bonusRecievedPowerupsCount;
        return Math.Max(systemGivenPowerupsCount + bonusRecievedPowerupsCount - _usageCounter, -userEarnedPowerupsBeingUsedInGameCount);
    }

    public void setUserEarnedOrBurnedPowerUpCountInStatistics() =>
        currentGameStatistics?.setUserEarnedOrBurnedPowerUpCountInStatistics(getPowerUpType(), getUserEarnedOrBurnedPowerUpsUsedInCurrentGame());

    // ---- looks ----

    /// <summary>Disabled when the mode has no such aid or no unit is left; faded but still answering a tap while another aid is active.</summary>
    public void toggleEnableDisablePowerup()
    {
        bool off = (currentGameStatistics is { } stats && !isPowerUpAvailableInGameMode(stats.currentGameMode)) || _availableCount <= 0;
        if (off) disablePowerup();
        else if (isBlockedByAnotherAid) showBlockedByAnotherAid();
        else enablePowerup();
    }

    /// <summary>The faded look of an aid that cannot be used now; its button stays, so a tap is answered with the refusal.</summary>
    public void showBlockedByAnotherAid()
    {
        isPowerUpEnabled = false;
        if (isAlive(powerupButton)) powerupButton.sceneObject.setActive(true);
        setActiveGraphicsAlpha(DISABLED_ALPHA);
    }

    /// <summary>The aid takes taps and shows at full strength.</summary>
    public bool isPowerUpEnabled { get; private set; } = true;

    public void enablePowerup()
    {
        isPowerUpEnabled = true;
        if (isAlive(powerupButton)) powerupButton.sceneObject.setActive(true);
        setActiveGraphicsAlpha(1f);
    }

    public void disablePowerup()
    {
        isPowerUpEnabled = false;
        if (isAlive(powerupButton)) powerupButton.sceneObject.setActive(false);
        setActiveGraphicsAlpha(DISABLED_ALPHA);
    }

    private void setActiveGraphicsAlpha(float alpha)
    {
        if (!isAlive(this)) return;
        foreach (var graphic in getComponentsInChildren<Graphic>())
        {
            var c = graphic.color;
            if (c.a != alpha) graphic.color = new Color(c.r, c.g, c.b, alpha);
        }
    }

    /// <summary>The count in the numeric font, red while free units remain unspent.</summary>
    public void setCorrectAvailableCountOnDisplay()
    {
        if (!isAlive(countDisplayGUI)) return;
        countDisplayGUI.text = TextUtil.getNumericTextWithCorrectFontTag(_availableCount);
        var colour = systemGivenPowerupsCount > 0 && _usageCounter < systemGivenPowerupsCount
            ? COUNT_TEXT_COLOR_WITH_SYSTEM_GIVEN_AIDS
            : COUNT_TEXT_COLOR_WITHOUT_SYSTEM_GIVEN_AIDS;
        countDisplayGUI.color = colour.withAlpha(countDisplayGUI.color.a);
        if (isAlive(countDisplayBorder)) countDisplayBorder.color = colour.withAlpha(countDisplayBorder.color.a);
    }

    /// <summary>The in-use ring shows and spins once every 3 s for as long as the aid is active.</summary>
    public void showInUseIndicator()
    {
        if (!isAlive(inUseIndicator)) return;
        inUseIndicator.sceneObject.setActive(true);
        inUseIndicator.localRotation = 0f;
        inUseIndicator.doLocalRotate(360f, IN_USE_SPIN_SECONDS, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR).setLoops(-1, LoopType.RESTART);
    }

    public void hideInUseIndicator()
    {
        if (!isAlive(inUseIndicator)) return;
        inUseIndicator.doKill(true);
        inUseIndicator.localRotation = 0f;
        inUseIndicator.sceneObject.setActive(false);
    }

    /// <summary>Four quick hops of the aid's button.</summary>
    public virtual void runBonusClaimedAnimation()
    {
        if (!isAlive(this)) return;
        var rect = rectTransform;
        _bonusSequence?.complete();
        Vector2 min = rect.anchorMin, max = rect.anchorMax;
        var up = new Vector2(0f, BONUS_HOP_HEIGHT);
        var sequence = Tweens.sequence();
        for (int i = 0; i < BONUS_HOPS; i++)
        {
            sequence.append(rect.doAnchorMin(min + up, BONUS_HOP_SECONDS)).join(rect.doAnchorMax(max + up, BONUS_HOP_SECONDS));
            sequence.append(rect.doAnchorMin(min, BONUS_HOP_SECONDS).setEase(Ease.OUT_BOUNCE)).join(rect.doAnchorMax(max, BONUS_HOP_SECONDS).setEase(Ease.OUT_BOUNCE));
        }
        _bonusSequence = sequence;
    }

    // ---- booster quantities ----

    /// <summary>A booster's quantity, or <see cref="float.MinValue"/> when none of its upgrades is in use.</summary>
    protected static float boosterQuantity(BOOSTER_TYPE type) => BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(type);

    protected static bool isNoneMarker(float quantity) => quantity == BoosterManager.NONE_MARKER;

    public static int getEffectiveMaxUseCountInOneGame(BOOSTER_TYPE boosterType) =>
        Math.Max(0, getEffectiveMaxUseCountInOneGame(boosterQuantity(boosterType)));

    public static int getEffectiveMaxUseCountInOneGame(float relevantQuantityLimit) =>
        isNoneMarker(relevantQuantityLimit) ? DEFAULT_MAX_COUNT : (int)relevantQuantityLimit;

    /// <summary>The limit of a booster rung; 4 when none is given.</summary>
    public static int getEffectiveMaxUseCountInOneGame(Upgrade? upgrade) =>
        upgrade is null ? DEFAULT_MAX_COUNT : getEffectiveMaxUseCountInOneGame(upgrade.relevantQuantity);

    public static int getEffectiveSystemGivenPowerupsCountInOneGame(BOOSTER_TYPE boosterType) =>
        getEffectiveSystemGivenPowerupsCountInOneGame(boosterQuantity(boosterType));

    public static int getEffectiveSystemGivenPowerupsCountInOneGame(float relevantQuantityCount) =>
        isNoneMarker(relevantQuantityCount) ? 0 : (int)relevantQuantityCount;

    /// <summary>The free units of a booster rung; 0 when none is given.</summary>
    public static int getEffectiveSystemGivenPowerupsCountInOneGame(Upgrade? upgrade) =>
        upgrade is null ? 0 : getEffectiveSystemGivenPowerupsCountInOneGame(upgrade.relevantQuantity);

    /// <summary>The aid's localized name; null for a value that is no aid.</summary>
    public static string? getPowerUpName(POWERUP_TYPE type) => AidTexts.getPowerUpName((int)type);

    /// <summary>A number and a localized word joined by a blank, the number in the numeric font.</summary>
    protected static string countAndWord(int count, string key) =>
        TextUtil.getNumericTextWithCorrectFontTag(count) + " " + LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);
}
