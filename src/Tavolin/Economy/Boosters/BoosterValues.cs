using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Economy;

/// <summary>The numbers the booster rows show that are worked out from a rung: continue prices, offers per game, the offer frequency.</summary>
public static class BoosterValues
{
    /// <summary>The aid's localized name.</summary>
    public static string aidName(POWERUP_TYPE aid) => AidTexts.getPowerUpName((int)aid) ?? "";

    /// <summary>The continue price after the rung's discount; a negative rung leaves it whole.</summary>
    public static int continueCost(Upgrade upgrade) => discounted(World.IN_GAME_CURRENCY_ACTUAL_COST_TO_CONTINUE_GAME, upgrade.relevantQuantity);

    /// <summary>Base minus the integer part of base x percent / 100; a negative percent leaves the base.</summary>
    public static int discounted(int baseCost, float percent) => percent >= 0f ? baseCost - (int)(baseCost * percent / 100f) : baseCost;

    /// <summary>
    /// What a continue offer of <paramref name="cost"/> asks at a <paramref name="percent"/> discount: the
    /// lower of the discounted cost and a quarter of it. The quarter wins for every discount below 75 %.
    /// </summary>
    public static int continueOfferPrice(int cost, float percent) => Math.Min(discounted(cost, percent), (int)(cost * 0.25f));

    public static int offersPerGame(Upgrade upgrade) => offersPerGame(upgrade.relevantQuantity);

    /// <summary>Continue offers in one game for the multiple-continue booster's count: the count, at least 1.</summary>
    public static int offersPerGame(float count) => count > 0f ? (int)count : 1;

    /// <summary>How often a continue is offered, in words: at random, every other game, every game or every Nth game.</summary>
    public static string frequencyText(Upgrade? upgrade)
    {
        int f = upgrade is null ? -1 : (int)upgrade.relevantQuantity;
        if (f < 0) return LocalizationManager.getLocalizedTextWrappedInCorrectFont("boost.continue.frequency.current.value.random");
        if (f == 2) return LocalizationManager.getLocalizedTextWrappedInCorrectFont("boost.continue.frequency.current.value.everyAltGame");
        if (f == 0) return LocalizationManager.getLocalizedTextWrappedInCorrectFont("boost.continue.frequency.current.value.everyGame");
        return LocalizationManager.getLocalizedTextWrappedInCorrectFont("boost.continue.frequency.current.value.everyNthGame", TextUtil.getNumericTextWithCorrectFontTag(f));
    }
}
