using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Statistics;

namespace Tavolin.Economy;

/// <summary>What the aids shop reports to analytics.</summary>
public interface IShopAnalytics
{
    void markAidBoughtInShopUsingDiamonds(POWERUP_TYPE aidBought, int count);
}

/// <summary>
/// One aid on sale in the aids shop: one unit per tap at its base price less the reduce-cost booster
/// of that aid. Bought units join the player's stock in the shop statistics.
/// </summary>
public abstract class BasePowerUpShopItem : Component
{
    /// <summary>Where purchases are reported; the game root publishes the analytics facade here, and without one the report is dropped.</summary>
    public static readonly ServiceSlot<IShopAnalytics> analytics = new();

    public Button? addButton;
    public Label? costTextGUI;
    public Label? availableCountTextGUI;
    public Label? powerUpTitleGUI;
    public Label? currencyCountGUI;
    private int _currentAvailableCount;

    public abstract POWERUP_TYPE getPowerUpType();
    public abstract int getCost();

    /// <summary>The units held; a negative value is kept as 0.</summary>
    public int currentAvailableCount
    {
        get => _currentAvailableCount;
        set => _currentAvailableCount = Math.Max(0, value);
    }

    protected override void start()
    {
        refreshCounts();
        addButton?.onClick.addListener(onAddButtonClick);
        setPowerupTitle();
    }

    public void onAddButtonClick() => addPowerUp(1, true);

    /// <summary>Buys <paramref name="count"/> units, or, with too few diamonds, says so and changes nothing.</summary>
    public void addPowerUp(int count, bool playSound)
    {
        if (count <= 0) return;
        int price = getCost();
        long total = (long)count * price;
        if (InGameCurrencyGlobal.currentCurrencyCount < total)
        {
            EconomyMessages.notEnoughDiamonds();
            return;
        }
        if (playSound) AudioManager.playButtonTap();
        currentAvailableCount += count;
        InGameCurrencyGlobal.deductFromCurrency((int)total, CURRENCY_EARN_AND_USE_SOURCES.USE_POWERUP_BOUGHT_IN_STORE);
        if (StatisticsManager.currentStatisticsManager is { } statistics) statistics.getShopStatistics().powerUpBoughtWithInGameCurrency(getPowerUpType(), count);
        else Log.warning("shop: no statistics; the bought aids are not recorded");
        refreshCounts();
        refreshCurrencyCount();
        AudioManager.playDiamondDingSound();
        analytics.current?.markAidBoughtInShopUsingDiamonds(getPowerUpType(), count);
    }

    public void refreshCounts()
    {
        currentAvailableCount = StatisticsManager.currentStatisticsManager?.getNumPowerUpsAvailableToUse(getPowerUpType()) ?? 0;
        write(availableCountTextGUI, TextUtil.getNumericTextWithCorrectFontTag(currentAvailableCount));
        write(costTextGUI, TextUtil.getNumericTextWithCorrectFontTag(getCost()));
    }

    public void refreshCurrencyCount() => write(currencyCountGUI, TextUtil.getNumericTextWithCorrectFontTag(InGameCurrencyGlobal.currentCurrencyCount));

    public void setPowerupTitle()
    {
        if (isAlive(powerUpTitleGUI)) powerUpTitleGUI.text = AidTexts.getPowerUpName((int)getPowerUpType()) ?? "";
    }

    private static void write(Label? label, string text)
    {
        if (!isAlive(label)) return;
        label.text = text;
        label.forceMeshUpdate();
    }

    // ---- prices ----

    public const int TIME_FREEZE_POWER_UP_SHOP_ITEM_BASE_COST = 40;
    public const int TIME_ADD_POWER_UP_SHOP_ITEM_BASE_COST = 30;
    public const int TWO_CHANCES_POWER_UP_SHOP_ITEM_BASE_COST = 10;
    public const int TWO_HINTS_POWER_UP_SHOP_ITEM_BASE_COST = 20;

    public static int getBaseCost(POWERUP_TYPE aid) => aid switch
    {
        POWERUP_TYPE.TIME_FREEZE => TIME_FREEZE_POWER_UP_SHOP_ITEM_BASE_COST,
        POWERUP_TYPE.TIME_ADD => TIME_ADD_POWER_UP_SHOP_ITEM_BASE_COST,
        POWERUP_TYPE.TWO_SWIPE => TWO_CHANCES_POWER_UP_SHOP_ITEM_BASE_COST,
        _ => TWO_HINTS_POWER_UP_SHOP_ITEM_BASE_COST,
    };

    /// <summary>The price after the booster in use of the type; never above the base price.</summary>
    public static int getEffectiveCost(int actualCost, BOOSTER_TYPE boosterType) =>
        getEffectiveCost(actualCost, BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(boosterType));

    /// <summary>The price after the rung's discount; no rung gives the base price.</summary>
    public static int getEffectiveCost(int actualCost, Upgrade? upgrade) =>
        upgrade is null ? Math.Max(0, actualCost) : getEffectiveCost(actualCost, upgrade.relevantQuantity);

    /// <summary>Base less the integer part of percent / 100 x base; a negative percent (the none marker too) leaves the base.</summary>
    public static int getEffectiveCost(int actualCost, float discountPercentage)
    {
        int c = Math.Max(0, actualCost);
        int price = discountPercentage >= 0f ? c - (int)(discountPercentage / 100f * c) : c;
        // A discount past 100 % would make the price negative and a purchase pay out; it stops at free.
        return Math.Max(0, Math.Min(price, c));
    }
}

public sealed class TimeFreezePowerUpShopItem : BasePowerUpShopItem
{
    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TIME_FREEZE;
    public override int getCost() => getEffectiveCost(TIME_FREEZE_POWER_UP_SHOP_ITEM_BASE_COST, BOOSTER_TYPE.REDUCE_COST_OF_TIME_FREEZE_AID_BOOST);
}

public sealed class TimeAddPowerUpShopItem : BasePowerUpShopItem
{
    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TIME_ADD;
    public override int getCost() => getEffectiveCost(TIME_ADD_POWER_UP_SHOP_ITEM_BASE_COST, BOOSTER_TYPE.REDUCE_COST_OF_TIME_ADD_AID_BOOST);
}

public sealed class TwoChancesPowerUpShopItem : BasePowerUpShopItem
{
    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TWO_SWIPE;
    public override int getCost() => getEffectiveCost(TWO_CHANCES_POWER_UP_SHOP_ITEM_BASE_COST, BOOSTER_TYPE.REDUCE_COST_OF_MULTIPLE_SWIPE_AID_BOOST);
}

public sealed class TwoHintsPowerUpShopItem : BasePowerUpShopItem
{
    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TWO_HINT;
    public override int getCost() => getEffectiveCost(TWO_HINTS_POWER_UP_SHOP_ITEM_BASE_COST, BOOSTER_TYPE.REDUCE_COST_OF_HINT_AID_BOOST);
}
