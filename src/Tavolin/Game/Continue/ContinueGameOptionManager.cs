/*
 * Settles what happens when a grid is lost: whether a continue offer appears, which ways of paying
 * it has, what it costs and how the diamonds are taken. The decision, price and payment are static
 * and work from the statistics and local diamonds passed in, together with the global balance, the
 * current world and the boosters. The component instance holds the record of past offers: awake
 * publishes it, start loads the record from GamePreferences and redraws the gaps, and
 * markContinueGameOptionScreenShownToUser updates and saves it once an offer has been shown. The
 * price depends on how many offers the statistics count, so check and payment need the same count.
 */
using Tavolin.Economy;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Game.Continue;

/// <summary>
/// Decides whether a lost grid gets a continue offer and with which options, prices it, pays it
/// (the balance first, the running game's diamonds for the rest) and keeps a small record of when
/// offers were shown.
/// </summary>
public sealed class ContinueGameOptionManager : Component
{
    public const string NUM_GAMES_BEFORE_OPTION_CAN_BE_RESHOWN_SAVE_KEY = nameof(NUM_GAMES_BEFORE_OPTION_CAN_BE_RESHOWN_SAVE_KEY);
    public const string NUM_SECONDS_BEFORE_OPTION_CAN_BE_RESHOWN_SAVE_KEY = nameof(NUM_SECONDS_BEFORE_OPTION_CAN_BE_RESHOWN_SAVE_KEY);
    public const string NUM_TIMES_AFTER_WHICH_REWARDED_VIDEO_OPTION_CAN_BE_SHOWN_SAVE_KEY = nameof(NUM_TIMES_AFTER_WHICH_REWARDED_VIDEO_OPTION_CAN_BE_SHOWN_SAVE_KEY);
    public const string NUM_GAMES_PLAYED_WHEN_LAST_TIME_OPTION_WAS_SHOWN_SAVE_KEY = nameof(NUM_GAMES_PLAYED_WHEN_LAST_TIME_OPTION_WAS_SHOWN_SAVE_KEY);
    public const string NUM_SECONDS_PLAYED_WHEN_LAST_TIME_OPTION_WAS_SHOWN_SAVE_KEY = nameof(NUM_SECONDS_PLAYED_WHEN_LAST_TIME_OPTION_WAS_SHOWN_SAVE_KEY);
    public const string CURRENT_COUNT_WITHOUT_REWARDED_VIDEO_OPTION_SAVE_KEY = nameof(CURRENT_COUNT_WITHOUT_REWARDED_VIDEO_OPTION_SAVE_KEY);

    /// <summary>
    /// Holds the instance behind currentContinueGameOptionManager, published in awake and withdrawn
    /// in onDestroy; callers must allow for null outside that span.
    /// </summary>
    private static readonly ServiceSlot<ContinueGameOptionManager> s_slot = new();

    public static ContinueGameOptionManager? currentContinueGameOptionManager => s_slot.current;

    public int numGamesPlayedWhenLastTimeOptionWasShown;
    public double numSecondsPlayedWhenLastTimeOptionWasShown;
    public int currentCountWithoutRewardedVideoOption;
    public int minGamesBeforeOptionCanBeShown, maxGamesBeforeOptionCanBeShown;
    public int minSecondsBeforeOptionCanBeShown, maxSecondsBeforeOptionCanBeShown;
    public int minCountBeforeShowingRewardedVideoOption, maxCountBeforeShowingRewardedVideoOption;
    public int numGamesBeforeOptionCanBeReshown;
    public int numSecondsBeforeOptionCanBeReshown;
    public int numTimesAfterWhichRewardedVideoOptionCanBeShown;

    protected override void awake() => s_slot.publish(this);

    protected override void onDestroy() => s_slot.withdraw(this);

    protected override void start()
    {
        // The ranges must be set before setUpOptionAvailableValues draws from them. Equal bounds
        // of 0 make the gaps in games and seconds 0, while the video count is drawn as 0 or 1.
        minGamesBeforeOptionCanBeShown = maxGamesBeforeOptionCanBeShown = 0;
        minSecondsBeforeOptionCanBeShown = maxSecondsBeforeOptionCanBeShown = 0;
        minCountBeforeShowingRewardedVideoOption = 0;
        maxCountBeforeShowingRewardedVideoOption = 1;
        retrieveLastTimeOptionShownValues();
        retrieveNextTimeOptionAvailableValues();
        if (numGamesBeforeOptionCanBeReshown <= 0) setUpOptionAvailableValues(true);
        var overall = overallStatistics;
        int played = overall?.totalGamesPlayed ?? 0;
        // Starts the record at the present totals when none exists or when it is ahead of the
        // statistics. A record of 12 games against 5 played would otherwise give -7 games since
        // the last offer.
        if (numGamesPlayedWhenLastTimeOptionWasShown <= 0 || numGamesPlayedWhenLastTimeOptionWasShown > played)
        {
            numGamesPlayedWhenLastTimeOptionWasShown = played;
            numSecondsPlayedWhenLastTimeOptionWasShown = overall?.totalTimePlayed ?? 0d;
            saveLastTimeOptionShownValues();
        }
        // Replaces the loaded gaps with a fresh draw, so those of an earlier run do not carry
        // over.
        setUpOptionAvailableValues(true);
        saveNextTimeOptionAvailableValues();
    }

    private static OverallStatistics? overallStatistics => StatisticsManager.currentStatisticsManager?.getOverAllStatistics();

    // ---- the offer ----

    /// <summary>The offer for a lost grid: the first needs a cleared-grid minimum and a usable option; later ones, up to the allowed number, always show.</summary>
    public static CONTINUE_GAME_OPTIONS getContinueGameOptions(CurrentGameStatistics? statistics, InGameCurrencyLocal? localCurrency)
    {
        // Missing statistics count as no offer shown yet, so the rules for a first offer apply.
        int shown = statistics?.numTimesContinueGameOptionShownToPlayer ?? 0;
        var fallback = CONTINUE_GAME_OPTIONS.NO_SHOW;
        if (shown <= 0)
        {
            if (!isGoodTimeToShowContinueGameOption(statistics)) return CONTINUE_GAME_OPTIONS.NO_SHOW;
        }
        else
        {
            // With a limit of 2, one earlier offer allows another and two earlier offers end it.
            if (shown >= getNumberOfTimesContinueGameOptionShouldBeShownInOneGame()) return CONTINUE_GAME_OPTIONS.NO_SHOW;
            // From the second offer on, the screen appears even when neither a video nor enough
            // diamonds are at hand; a first offer in that state stays hidden.
            fallback = CONTINUE_GAME_OPTIONS.CURRENCY_NOT_AVAILABLE_REWARDED_VIDEO_NOT_AVAILABLE_FORCE_SHOW;
        }
        bool video = isRewardedVideoAdAvailable();
        bool diamonds = isInGameCurrencyUseOptionAvailable(localCurrency, statistics);
        if (video && diamonds) return CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_AVAILABLE;
        if (video) return CONTINUE_GAME_OPTIONS.CURRENCY_NOT_AVAILABLE_REWARDED_VIDEO_AVAILABLE;
        if (diamonds) return CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_NOT_AVAILABLE;
        return fallback;
    }

    public static bool canContinueGameOptionBeShown(CONTINUE_GAME_OPTIONS option) => option != CONTINUE_GAME_OPTIONS.NO_SHOW;

    /// <summary>
    /// The forced offer counts as video-enabled although no video was ready when it was chosen, so
    /// true here does not prove that a video can play.
    /// </summary>
    public static bool isVideoAdOptionEnabled(CONTINUE_GAME_OPTIONS option) =>
        option is CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_AVAILABLE
            or CONTINUE_GAME_OPTIONS.CURRENCY_NOT_AVAILABLE_REWARDED_VIDEO_AVAILABLE
            or CONTINUE_GAME_OPTIONS.CURRENCY_NOT_AVAILABLE_REWARDED_VIDEO_NOT_AVAILABLE_FORCE_SHOW;

    /// <summary>
    /// The forced offer is left out, because it is chosen only when the diamonds do not cover the
    /// price.
    /// </summary>
    public static bool isCurrencyOptionEnabled(CONTINUE_GAME_OPTIONS option) =>
        option is CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_AVAILABLE
            or CONTINUE_GAME_OPTIONS.CURRENCY_AVAILABLE_REWARDED_VIDEO_NOT_AVAILABLE;

    /// <summary>Offers allowed in one game: 2 in the rounds edition, else the multiple-continue booster's count, at least 1.</summary>
    public static int getNumberOfTimesContinueGameOptionShouldBeShownInOneGame()
    {
        // The rounds edition returns before the booster is looked up, so an upgrade does not raise
        // its limit.
        if (ApplicationConstants.isGame100Rounds()) return 2;
        return BoosterValues.offersPerGame(
            BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.MULTIPLE_CONTINUE_GAME_OPTIONS_BOOST));
    }

    /// <summary>The first offer of a game waits for 1 cleared grid in the rounds edition, 2 elsewhere.</summary>
    public static bool isGoodTimeToShowContinueGameOption(CurrentGameStatistics? statistics)
    {
        // Without statistics there is no cleared-grid count to test, and the offer is let through.
        if (statistics is null) return true;
        return statistics.numGridsCleared >= (ApplicationConstants.isGame100Rounds() ? 1 : 2);
    }

    public static bool isRewardedVideoAdAvailable() => RewardedVideos.isReady();

    /// <summary>
    /// Adds up the same two purses that the payment draws on. A sum equal to the price is enough:
    /// 60 in the game and 40 in the balance cover 100.
    /// </summary>
    public static bool isInGameCurrencyUseOptionAvailable(InGameCurrencyLocal? localCurrency, CurrentGameStatistics? statistics) =>
        (localCurrency?.currentInGameCurrencyCount ?? 0) + InGameCurrencyGlobal.currentCurrencyCount >= getInGameCurrencyCostToContinueGame(statistics);

    // ---- the price ----

    /// <summary>
    /// The price: the world's own price for daily-challenge and stage worlds, else 100; doubled once for a
    /// later offer in the rounds edition; then the lower of the booster's discount and a quarter.
    /// </summary>
    public static int getInGameCurrencyCostToContinueGame(CurrentGameStatistics? statistics)
    {
        int cost = World.IN_GAME_CURRENCY_ACTUAL_COST_TO_CONTINUE_GAME;
        var world = WorldsManager.currentWorldsManager?.currentWorldInProgress;
        if (world is Tavolin.Worlds.DailyChallenges.BaseDailyChallengeWorld challenge) cost = challenge.getCostToContinueGame();
        else if (world is BaseStageWorld stage) cost = stage.getCostToContinueGame();
        // Doubles once, however many offers came before: a base of 100 becomes 200, never 400. It
        // happens before the discount, which therefore applies to the doubled cost.
        if (ApplicationConstants.isGame100Rounds() && statistics is not null && statistics.numTimesContinueGameOptionShownToPlayer > 0) cost *= 2;
        return offerPrice(cost, BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.REDUCE_COST_TO_CONTINUE_GAME_BOOST));
    }

    /// <summary>
    /// The lower of the booster-discounted cost and a quarter of it. The quarter wins for every discount
    /// below 75 %, so of the booster's rungs only the 80 % one changes the price (and only it is sold).
    /// </summary>
    public static int offerPrice(int cost, float discountPercent) => BoosterValues.continueOfferPrice(cost, discountPercent);

    /// <summary><paramref name="actualCost"/> less the truncated percentage; unchanged for a negative discount (no booster).</summary>
    public static int getInGameCurrencyCostToContinueGame(int actualCost, float relevantQuantityDiscount) =>
        BoosterValues.discounted(actualCost, relevantQuantityDiscount);

    // ---- paying ----

    /// <summary>The balance pays first; the running game's diamonds cover the rest as far as they go.</summary>
    public static void useInGameCurrencyOptionToContinueGame(int currencyToDeduct, InGameCurrencyLocal? localCurrency)
    {
        // A price of zero or less takes nothing, which also keeps a negative amount from reaching
        // the deductions.
        if (currencyToDeduct <= 0) return;
        int global = InGameCurrencyGlobal.currentCurrencyCount;
        // For a price of 100 with 70 in the balance and 50 in the game, the shortfall is 30, so 70
        // and 30 are taken. With only 20 in the game the shortfall is cut to 20 and 90 is taken in
        // all, with no sign to the caller; check isInGameCurrencyUseOptionAvailable first.
        int shortfall = global < currencyToDeduct ? currencyToDeduct - global : 0;
        if (localCurrency is not null && localCurrency.currentInGameCurrencyCount < shortfall) shortfall = localCurrency.currentInGameCurrencyCount;
        int fromGlobal = Math.Min(global, currencyToDeduct);
        if (fromGlobal > 0) InGameCurrencyGlobal.deductFromCurrency(fromGlobal, CURRENCY_EARN_AND_USE_SOURCES.USE_CONTINUE_GAME);
        if (localCurrency is not null && shortfall > 0) localCurrency.deductFromInGameCurrencyCount(shortfall);
    }

    // ---- the offer record ----

    public void markContinueGameOptionScreenShownToUser(CurrentGameStatistics? statistics, bool wasRewardedVideoOptionPresented)
    {
        var overall = overallStatistics;
        // The running game is added on top of the overall totals, as one game here and as its
        // playing time below: with 41 games played, the record says 42.
        numGamesPlayedWhenLastTimeOptionWasShown = (overall?.totalGamesPlayed ?? 0) + 1;
        numSecondsPlayedWhenLastTimeOptionWasShown = (overall?.totalTimePlayed ?? 0d) + (statistics?.totalTimePlayed ?? 0d);
        currentCountWithoutRewardedVideoOption = wasRewardedVideoOptionPresented ? 0 : currentCountWithoutRewardedVideoOption + 1;
        saveLastTimeOptionShownValues();
        // The number of offers before a video is redrawn only when this offer had one; otherwise
        // the earlier draw stays in force while the two gaps are renewed.
        setUpOptionAvailableValues(wasRewardedVideoOptionPresented);
    }

    /// <summary>
    /// Can be -1 right after an offer, because the record already counts the running game; it
    /// reaches 0 once the overall total includes that game.
    /// </summary>
    public int getNumGamesPlayedSinceLastTimeOptionWasShown() => (overallStatistics?.totalGamesPlayed ?? 0) - numGamesPlayedWhenLastTimeOptionWasShown;

    public static bool isRewardedVideoAdOptionShowCriteriaFulfilled() => true;

    public void setUpOptionAvailableValues(bool resetRewardedVideoReqdCount)
    {
        numGamesBeforeOptionCanBeReshown = draw(minGamesBeforeOptionCanBeShown, maxGamesBeforeOptionCanBeShown);
        numSecondsBeforeOptionCanBeReshown = draw(minSecondsBeforeOptionCanBeShown, maxSecondsBeforeOptionCanBeShown);
        if (resetRewardedVideoReqdCount)
            numTimesAfterWhichRewardedVideoOptionCanBeShown = draw(minCountBeforeShowingRewardedVideoOption, maxCountBeforeShowingRewardedVideoOption);
        // Saves all three values, including a video count that was kept, so the preferences match
        // the fields after every draw.
        saveNextTimeOptionAvailableValues();
    }

    /// <summary>
    /// Both ends are included: draw(0, 1) calls range(0, 2) and gives 0 or 1. When max is not above
    /// min the result is min, with no random draw.
    /// </summary>
    private static int draw(int min, int max) => max <= min ? min : RandomSource.shared.range(min, max + 1);

    public void saveNextTimeOptionAvailableValues()
    {
        GamePreferences.continueGamesBeforeReshown.set(numGamesBeforeOptionCanBeReshown);
        GamePreferences.continueSecondsBeforeReshown.set(numSecondsBeforeOptionCanBeReshown);
        GamePreferences.continueOffersBeforeVideoOption.set(numTimesAfterWhichRewardedVideoOptionCanBeShown);
    }

    public void retrieveNextTimeOptionAvailableValues()
    {
        numGamesBeforeOptionCanBeReshown = GamePreferences.continueGamesBeforeReshown.get();
        // The cast drops any fraction in the stored seconds.
        numSecondsBeforeOptionCanBeReshown = (int)GamePreferences.continueSecondsBeforeReshown.get();
        numTimesAfterWhichRewardedVideoOptionCanBeShown = GamePreferences.continueOffersBeforeVideoOption.get();
    }

    public void saveLastTimeOptionShownValues()
    {
        GamePreferences.continueGamesPlayedWhenLastShown.set(numGamesPlayedWhenLastTimeOptionWasShown);
        // Stored as a float, so a long playing time loses its finest digits and may come back
        // slightly different from the double in the field.
        GamePreferences.continueSecondsPlayedWhenLastShown.set((float)numSecondsPlayedWhenLastTimeOptionWasShown);
        GamePreferences.continueOffersWithoutVideoOption.set(currentCountWithoutRewardedVideoOption);
    }

    /// <summary>
    /// Must read the same three preferences that saveLastTimeOptionShownValues writes; a value
    /// added to one needs its partner in the other.
    /// </summary>
    public void retrieveLastTimeOptionShownValues()
    {
        numGamesPlayedWhenLastTimeOptionWasShown = GamePreferences.continueGamesPlayedWhenLastShown.get();
        numSecondsPlayedWhenLastTimeOptionWasShown = GamePreferences.continueSecondsPlayedWhenLastShown.get();
        currentCountWithoutRewardedVideoOption = GamePreferences.continueOffersWithoutVideoOption.get();
    }
}
