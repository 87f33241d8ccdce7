using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Economy.Diamonds;

/// <summary>
/// The player's diamond balance and the running total per source of earning or spending, kept in the
/// encrypted preference layer. Creating the component loads both and pays the first-start gift once
/// per installation; it must exist before anything reads the balance.
/// </summary>
public sealed class InGameCurrencyGlobal : Component
{
    public const string IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION = nameof(IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION);
    public const string IN_GAME_CURRENCY_COUNT_SAVE_KEY = nameof(IN_GAME_CURRENCY_COUNT_SAVE_KEY);
    public const string DIAMONDS_COUNT_PROVIDED_TO_PLAYERS_AT_STARTUP_SAVE_KEY = nameof(DIAMONDS_COUNT_PROVIDED_TO_PLAYERS_AT_STARTUP_SAVE_KEY);
    public const int DIAMONDS_COUNT_PROVIDED_TO_PLAYERS_AT_STARTUP = 100;

    private const string USE_PREFIX = "USE_";
    private static int s_currentCurrencyCount;
    private static readonly CURRENCY_EARN_AND_USE_SOURCES[] s_sources = Enum.GetValues<CURRENCY_EARN_AND_USE_SOURCES>();

    /// <summary>Running total per source, as positive numbers; null until first loaded.</summary>
    public static Dictionary<CURRENCY_EARN_AND_USE_SOURCES, int>? earnAndUseStatistics { get; set; }

    static InGameCurrencyGlobal() => EngineStatics.registerReset(static () =>
    {
        s_currentCurrencyCount = 0;
        earnAndUseStatistics = null;
    });

    protected override void awake()
    {
        retrieveCurrencyCount();
        makeOneTimePayment();
    }

    /// <summary>The balance; a negative one reads (and is kept) as 0. Writing posts the changed notification.</summary>
    public static int currentCurrencyCount
    {
        get
        {
            if (s_currentCurrencyCount < 0) s_currentCurrencyCount = 0;
            return s_currentCurrencyCount;
        }
        set
        {
            s_currentCurrencyCount = value;
            SynchronousNotificationCenter.dispatchNotification(IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION);
        }
    }

    public static void addToCurrency(int count, CURRENCY_EARN_AND_USE_SOURCES source)
    {
        currentCurrencyCount = currentCurrencyCount + count;
        saveCurrencyCount(source, count);
    }

    /// <summary>Takes up to <paramref name="count"/> diamonds; the source's total grows by what was actually taken.</summary>
    public static void deductFromCurrency(int count, CURRENCY_EARN_AND_USE_SOURCES source)
    {
        int before = currentCurrencyCount;
        currentCurrencyCount = before - count;
        int taken = before - currentCurrencyCount;
        saveCurrencyCount(source, taken);
    }

    public static void saveCurrencyCount(CURRENCY_EARN_AND_USE_SOURCES source, int count)
    {
        EconomyPreferences.currencyCount.set(currentCurrencyCount);
        var totals = earnAndUseStatistics ??= loadTotals();
        totals.TryGetValue(source, out int total);
        total += count;
        totals[source] = total;
        EconomyPreferences.currencyTotalOfSource.set(source.ToString(), total);
        EncryptedPreferences.Save();
    }

    public static void retrieveCurrencyCount()
    {
        currentCurrencyCount = EconomyPreferences.currencyCount.get();
        earnAndUseStatistics = loadTotals();
    }

    private static Dictionary<CURRENCY_EARN_AND_USE_SOURCES, int> loadTotals()
    {
        var totals = new Dictionary<CURRENCY_EARN_AND_USE_SOURCES, int>(s_sources.Length);
        foreach (var source in s_sources) totals[source] = EconomyPreferences.currencyTotalOfSource.get(source.ToString());
        return totals;
    }

    /// <summary>Diamonds spent over every "USE_" source.</summary>
    public static int currencyCountUsedUpByPlayer
    {
        get
        {
            if (earnAndUseStatistics is not { Count: > 0 } totals) return 0;
            int sum = 0;
            foreach (var (source, total) in totals)
                if (source.ToString().StartsWith(USE_PREFIX, StringComparison.Ordinal)) sum += total;
            return sum;
        }
    }

    public static bool isOneTimePayoffMade() => EconomyPreferences.startupDiamondsGiven.get();

    public static void markOneTimePaymentMade() => EconomyPreferences.startupDiamondsGiven.set(true);

    public static void makeOneTimePayment()
    {
        if (isOneTimePayoffMade()) return;
        addToCurrency(DIAMONDS_COUNT_PROVIDED_TO_PLAYERS_AT_STARTUP, CURRENCY_EARN_AND_USE_SOURCES.EARN_ONE_TIME_AT_STARTUP);
        markOneTimePaymentMade();
        // The gift is saved with its flag, so a run stopped here cannot pay it twice.
        EncryptedPreferences.Save();
    }
}
