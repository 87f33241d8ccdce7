using System.Globalization;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;

namespace Tavolin.Economy;

/// <summary>
/// A permanent upgrade bought one rung at a time. The ladder is built when the booster is created and
/// never changes; the rung in use starts at the highest rung with a valid unlock record and only moves
/// up, through <see cref="unlockNextUpgrade"/>. Each change of the rung in use posts
/// <see cref="NotificationNames.UPGRADE_IN_USE_CHANGED_NOTIFICATION"/> with the booster's type. A subclass fixes the type,
/// the ladder and the texts the booster screens show.
/// </summary>
public abstract class BaseBooster : Component
{
    /// <summary>How the next rung is offered (see <see cref="getNextUpgradeSale"/>).</summary>
    public enum NextUpgradeSale { NONE, SOLD, GIVEN_FREE, NOT_SOLD }

    public const string UPGRADE_UNLOCKED_SAVE_KEY_SUFFIX = nameof(UPGRADE_UNLOCKED_SAVE_KEY_SUFFIX);
    public const string UNLOCKED_VALUE_SUFFIX = "_UNLOCKED";
    public const string NEXT_UPGRADE_VALUE_COLOR = "#B2473EFF";

    private Upgrade? _currentInUseUpgrade;

    /// <summary>The ladder in rising rank; empty before the booster is created.</summary>
    public List<Upgrade> availableUpgrades { get; private set; } = new();

    protected override void awake()
    {
        availableUpgrades = createAvailableUpgradeList();
        assignCurrentUpgradeInUse();
    }

    public abstract BOOSTER_TYPE getBoosterType();
    public abstract string getDefaultUpgradeId();
    public abstract List<Upgrade> createAvailableUpgradeList();
    public abstract string? getTitleGUIText();
    public abstract string? getCurrentValueGUIText();
    public abstract string? getExplanationGUIText();
    public abstract string? extractNextUpgradeInfoText(Upgrade? nextUpgrade);

    /// <summary>The rung in use. Setting it to the same rung, or to a lower rank than the one in use, is ignored.</summary>
    public Upgrade? currentInUseUpgrade
    {
        get => _currentInUseUpgrade;
        set
        {
            if (ReferenceEquals(value, _currentInUseUpgrade)) return;
            if (value is not null && _currentInUseUpgrade is not null && value.rank < _currentInUseUpgrade.rank) return;
            _currentInUseUpgrade = value;
            SynchronousNotificationCenter.dispatchNotification(NotificationNames.UPGRADE_IN_USE_CHANGED_NOTIFICATION,
                new Dictionary<string, object> { [NotificationPayloadKeys.UPGRADE_CHANGED_BOOSTER_TYPE_KEY] = getBoosterType() });
        }
    }

    public Upgrade? getUpgradeForId(string? upgradeId)
    {
        if (upgradeId is null) return null;
        foreach (var upgrade in availableUpgrades)
            if (string.Equals(upgrade.upgradeId, upgradeId, StringComparison.Ordinal)) return upgrade;
        return null;
    }

    public Upgrade? getDefaultUpgrade() => getUpgradeForId(getDefaultUpgradeId());

    /// <summary>The unlock record's key: the type's name, the rung's id and the suffix constant, joined by "_".</summary>
    public string getUnlockSaveKey(Upgrade upgrade) =>
        EnumHelper.getEnumNameAsString(getBoosterType()) + "_" + upgrade.upgradeId + "_" + UPGRADE_UNLOCKED_SAVE_KEY_SUFFIX;

    public static string getUnlockedValue(Upgrade upgrade) => upgrade.upgradeId + UNLOCKED_VALUE_SUFFIX;

    /// <summary>The first rung always; another only when its record holds exactly its unlocked value.</summary>
    public bool isUpgradeUnlocked(Upgrade? upgrade)
    {
        if (upgrade is null) return false;
        if (string.Equals(upgrade.upgradeId, getDefaultUpgradeId(), StringComparison.Ordinal)) return true;
        return string.Equals(EconomyPreferences.upgradeUnlockRecord.get(getUnlockSaveKey(upgrade)), getUnlockedValue(upgrade), StringComparison.Ordinal);
    }

    /// <summary>The highest unlocked rung becomes the rung in use, whatever records the rungs below it lack.</summary>
    public void assignCurrentUpgradeInUse()
    {
        if (availableUpgrades.Count == 0) return;
        for (int i = availableUpgrades.Count - 1; i >= 0; i--)
        {
            if (!isUpgradeUnlocked(availableUpgrades[i])) continue;
            currentInUseUpgrade = availableUpgrades[i];
            return;
        }
        currentInUseUpgrade = getDefaultUpgrade();
    }

    public Upgrade? getNextUpgradeToBeUnlocked()
    {
        if (availableUpgrades.Count == 0 || _currentInUseUpgrade is null) return null;
        int index = indexOfInUse();
        return index >= 0 && index < availableUpgrades.Count - 1 ? availableUpgrades[index + 1] : null;
    }

    /// <summary>
    /// Buys the next rung: too few diamonds plays the error sound and says so, changing nothing;
    /// otherwise the price is taken, the record written and saved, and the rung in use moves up. A rung
    /// that would change nothing in play is never charged: it is given when a later rung changes play,
    /// and refused with the reason when none does.
    /// </summary>
    public void unlockNextUpgrade(bool playSound)
    {
        var next = getNextUpgradeToBeUnlocked();
        if (next is null) return;
        var sale = getNextUpgradeSale();
        if (sale == NextUpgradeSale.NOT_SOLD)
        {
            // Diamonds are never taken for a rung that would change nothing in play.
            AudioManager.playErrorSound();
            showMessage("boost.notSold.title", "boost.notSold.message");
            return;
        }
        if (sale == NextUpgradeSale.GIVEN_FREE)
        {
            if (playSound) AudioManager.playButtonTap();
            EconomyPreferences.upgradeUnlockRecord.set(getUnlockSaveKey(next), getUnlockedValue(next));
            EncryptedPreferences.Save();
            assignCurrentUpgradeInUse();
            return;
        }
        if (InGameCurrencyGlobal.currentCurrencyCount < next.costInGameCurrency)
        {
            AudioManager.playErrorSound();
            showNotEnoughDiamondsMessage();
            return;
        }
        if (playSound) AudioManager.playButtonTap();
        // The record is written first, so the one save of the price carries both: a stop keeps both or neither.
        EconomyPreferences.upgradeUnlockRecord.set(getUnlockSaveKey(next), getUnlockedValue(next));
        InGameCurrencyGlobal.deductFromCurrency(next.costInGameCurrency, CURRENCY_EARN_AND_USE_SOURCES.USE_UNLOCK_UPGRADES);
        assignCurrentUpgradeInUse();
        AudioManager.playBonusClaimedPositiveSound(AudioManager.BONUS_CLAIMED_VOLUME);
    }

    private static void showNotEnoughDiamondsMessage() => showMessage("sorry", "trade.notEnoughDiamonds");

    private static void showMessage(string titleKey, string messageKey)
    {
        var dialogs = DialogManager.currentDialogManager;
        if (dialogs is null)
        {
            Log.warning($"boosters: no dialog manager; the message '{messageKey}' is not shown");
            return;
        }
        dialogs.showMessageBox(LocalizationManager.getLocalizedTextForCurrentLanguage(titleKey),
            LocalizationManager.getLocalizedTextForCurrentLanguage(messageKey), null);
    }

    /// <summary>
    /// What a rung does in play, as play reads it; two rungs with the same effect play alike. Most
    /// boosters' effect is the quantity itself; one that play reads differently (or not at all) says so.
    /// </summary>
    protected virtual float effectInPlay(Upgrade rung) => rung.relevantQuantity;

    /// <summary>
    /// How the next rung is offered: sold at its price when it changes play; given without charge when
    /// it plays like the rung in use but a later rung changes play (so the ladder goes on); not sold when
    /// neither it nor any later rung would change anything; none without a next rung.
    /// </summary>
    public NextUpgradeSale getNextUpgradeSale()
    {
        var inUse = _currentInUseUpgrade;
        int index = indexOfInUse();
        if (inUse is null || index < 0 || index >= availableUpgrades.Count - 1) return NextUpgradeSale.NONE;
        float now = effectInPlay(inUse);
        if (effectInPlay(availableUpgrades[index + 1]) != now) return NextUpgradeSale.SOLD;
        for (int i = index + 2; i < availableUpgrades.Count; i++)
            if (effectInPlay(availableUpgrades[i]) != now) return NextUpgradeSale.GIVEN_FREE;
        return NextUpgradeSale.NOT_SOLD;
    }

    /// <summary>0 on the first rung (or without a ladder), 100 on the last.</summary>
    public virtual float getPercentageCompletedBoost()
    {
        if (availableUpgrades.Count <= 1 || _currentInUseUpgrade is null) return 0f;
        int index = indexOfInUse();
        if (index <= 0) return 0f;
        return index / (float)(availableUpgrades.Count - 1) * 100f;
    }

    public virtual int getTotalUpgradesCount() => availableUpgrades.Count == 0 ? 0 : availableUpgrades.Count - 1;

    /// <summary>True for no rung, when none is in use, or when the rung is not below the one in use.</summary>
    public bool testUpgradeCanBeUsed(Upgrade? upgrade) => upgrade is null || _currentInUseUpgrade is null || upgrade.rank >= _currentInUseUpgrade.rank;

    private int indexOfInUse()
    {
        var inUse = _currentInUseUpgrade;
        if (inUse is null) return -1;
        for (int i = 0; i < availableUpgrades.Count; i++)
            if (string.Equals(availableUpgrades[i].upgradeId, inUse.upgradeId, StringComparison.Ordinal)) return i;
        return -1;
    }

    // ---- texts ----

    public static string FULLY_UPGRADED => LocalizationManager.getLocalizedTextWrappedInCorrectFont("boost.fullyUpgraded");

    public virtual string? getFormattedExplanationGUIText()
    {
        var text = getExplanationGUIText();
        return string.IsNullOrEmpty(text) ? text : getFormattedExplanationText(text);
    }

    /// <summary>The completed text once fully upgraded, else the next rung's text (none without one).</summary>
    public virtual string? getNextUpgradeInfoGUIText(string completedText) =>
        getPercentageCompletedBoost() >= 100f ? completedText : getNextUpgradeToBeUnlocked() is { } next ? extractNextUpgradeInfoText(next) : null;

    public string? getNextUpgradeInfoGUIText() =>
        getNextUpgradeInfoGUIText(FULLY_UPGRADED) is { } text ? TextUtil.getItalicText(TextUtil.getBoldText(TextUtil.getSmallCapsText(text))) : null;

    public static string getFormattedCurrentValueText(string? label, string? value) =>
        TextUtil.getSmallCapsText(TextUtil.getItalicText(label + ": " + TextUtil.getBoldText(TextUtil.getPercentageSizeText(value, 115f))));

    public static string getFormattedNextUpgradeValueText(string? value) =>
        TextUtil.getPercentageSizeText(TextUtil.getTextWithColor(value, NEXT_UPGRADE_VALUE_COLOR), 115f);

    public static string getFormattedExplanationText(string? text) =>
        TextUtil.getBoldText(TextUtil.getUpperCaseText(TextUtil.getTextWithZeroDescenderFontTag(TextUtil.getTextWithLineHeightPercentage(text, 85f))));

    // ---- helpers of the ladders ----

    /// <summary>A ladder from (suffix, quantity, cost) rows, ranked 1, 2, 3 ... in order.</summary>
    protected static List<Upgrade> ladder(string prefix, params (string suffix, float quantity, int cost)[] rungs)
    {
        var list = new List<Upgrade>(rungs.Length);
        for (int i = 0; i < rungs.Length; i++) list.Add(new Upgrade(prefix + rungs[i].suffix, rungs[i].quantity, rungs[i].cost, i + 1));
        return list;
    }

    protected static string localized(string key, params string[] replacements) =>
        LocalizationManager.getLocalizedTextWrappedInCorrectFont(key, replacements);

    /// <summary>A whole number in the numeric font (the quantity's integer part).</summary>
    protected static string N(float quantity) => TextUtil.getNumericTextWithCorrectFontTag((int)quantity);

    protected static string N(int number) => TextUtil.getNumericTextWithCorrectFontTag(number);

    /// <summary>The quantity with one decimal in the numeric font.</summary>
    protected static string F(float quantity) => TextUtil.getFloatNumericTextWithCorrectFontTag(quantity, 1);

    protected static string plain(int number) => number.ToString(CultureInfo.InvariantCulture);

    protected static string sec => LocalizationManager.getLocalizedTextForCurrentLanguage("sec");

    /// <summary>The current value under the label key, or none without a rung in use.</summary>
    protected string? currentValue(string labelKey, Func<Upgrade, string> value) =>
        currentInUseUpgrade is { } inUse ? getFormattedCurrentValueText(localized(labelKey), value(inUse)) : null;

    /// <summary>The next-upgrade key with the next rung's value, or none without a next rung.</summary>
    protected static string? nextValue(string nextKey, Upgrade? next, Func<Upgrade, string> value) =>
        next is null ? null : localized(nextKey, getFormattedNextUpgradeValueText(value(next)));
}
