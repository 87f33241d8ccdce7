using System.Globalization;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Statistics;

namespace Tavolin.Economy;

/// <summary>
/// Free diamonds once a calendar day from the second session on: 25, 30 ... 50 on consecutive days, then
/// 25 again; a missed day starts over. The check runs once, on the 17th frame after the component starts.
/// </summary>
public sealed class DailyDiamondRewardManager : Component
{
    public static readonly int[] rewardAmounts = { 25, 30, 35, 40, 45, 50 };
    public const string DATES_SAVE_KEY = "DAILY_REWARD_SAVE_KEY";
    public const string LAST_GIVEN_REWARD_INDEX_SAVE_KEY = "LAST_GIVEN_REWARD_INDEX_SAVE_KEY";
    public const int numDatesToSave = 10;
    public const int FRAMES_BEFORE_CHECK = 16;

    public int counter;
    public bool isRewardChecked;

    protected override void update()
    {
        if (isRewardChecked) return;
        if (counter < FRAMES_BEFORE_CHECK)
        {
            counter++;
            return;
        }
        isRewardChecked = true;
        giveRewardIfNecessary();
    }

    public static string getIndexedKey(int i) => DATES_SAVE_KEY + "_" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>The saved dates, newest first; <see cref="DateTime.MaxValue"/> (never) for a missing one.</summary>
    public static DateTime[] retrieveSavedDates()
    {
        var dates = new DateTime[numDatesToSave];
        for (int i = 0; i < numDatesToSave; i++) dates[i] = EconomyPreferences.dailyRewardDate.get(getIndexedKey(i));
        return dates;
    }

    /// <summary>The dates one place older (the oldest dropped) with the new date in front.</summary>
    public static DateTime[] rollOverDates(DateTime[] dates, DateTime newDate)
    {
        var rolled = new DateTime[numDatesToSave];
        rolled[0] = newDate;
        for (int i = 1; i < numDatesToSave; i++) rolled[i] = i - 1 < dates.Length ? dates[i - 1] : DateTime.MaxValue;
        return rolled;
    }

    public static void saveDates(DateTime[] dates)
    {
        for (int i = 0; i < numDatesToSave && i < dates.Length; i++)
        {
            if (dates[i] == DateTime.MaxValue) continue;
            EconomyPreferences.dailyRewardDate.set(getIndexedKey(i), dates[i]);
        }
    }

    public static bool areDatesSame(DateTime date1, DateTime date2) => date1.Day == date2.Day && date1.Month == date2.Month && date1.Year == date2.Year;

    public static bool shouldRewardBeGiven(DateTime[] dates)
    {
        if (ApplicationConstants.isBuildForPC()) return false;
        if ((SessionStatistics.currentSessionStatistics?.totalNumSessionsTillDateIncludingCurrent ?? 0) < 2) return false;
        var today = DateClock.now;
        foreach (var date in dates)
            if (date != DateTime.MaxValue && areDatesSame(date, today)) return false;
        return true;
    }

    /// <summary>The next step: one past the saved one while yesterday had the last reward, else the first.</summary>
    public static int getNextRewardIndex(DateTime lastSavedDate)
    {
        int index = getLastSavedRewardIndex() + 1;
        if (index >= rewardAmounts.Length || index < 0) index = 0;
        if (lastSavedDate == DateTime.MaxValue) return index;
        return lastSavedDate < DateTime.MaxValue.AddDays(-1) && areDatesSame(lastSavedDate.AddDays(1), DateClock.now) ? index : 0;
    }

    public static int getLastSavedRewardIndex() => EconomyPreferences.dailyRewardLastIndex.get();

    public static void saveLastRewardIndex(int index) => EconomyPreferences.dailyRewardLastIndex.set(index);

    /// <summary>
    /// Gives today's reward when it is due. The step and the date are written before the diamonds, whose
    /// save carries all three: a save that fails leaves the reward ungiven and unrecorded alike, never
    /// given twice.
    /// </summary>
    public static void giveRewardIfNecessary()
    {
        try
        {
            var dates = retrieveSavedDates();
            if (!shouldRewardBeGiven(dates)) return;
            int index = getNextRewardIndex(dates[0]);
            int amount = rewardAmounts[index];
            saveLastRewardIndex(index);
            saveDates(rollOverDates(dates, DateClock.now));
            InGameCurrencyGlobal.addToCurrency(amount, CURRENCY_EARN_AND_USE_SOURCES.EARN_FREE_GIFT);
            EconomyMessages.showInGameMessage("thankYou", "dailyreward.detail", amount.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Log.warning("daily reward: the check stopped: " + e.Message);
        }
    }
}
