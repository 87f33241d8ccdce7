using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Worlds.DailyChallenges;

/// <summary>
/// The two challenges of a calendar day: a pure function of the local date and the challenge number,
/// so every player meets the same challenge on the same day. Makes the challenge world of a date and
/// keeps the per-date completion counts and the list of challenge worlds with statistics. A scene
/// component without state: when created it publishes itself (and its records to the worlds and the
/// statistics); every operation is static. Dates come only from <see cref="DateClock"/>.
/// </summary>
public sealed class DailyChallengeManager : Component
{
    public const string DAILY_CHALLENGE_STATS_SAVED_WORLD_IDS_KEY = nameof(DAILY_CHALLENGE_STATS_SAVED_WORLD_IDS_KEY);

    // Spelled so in every stored key.
    internal const string COMPLETION_COUNT_KEY_PART = ":DAILY_CHALLANGE_COMPLETION_COUNT:";

    private static readonly ServiceSlot<DailyChallengeManager> s_slot = new();
    private static readonly Records s_records = new();

    public static DailyChallengeManager? currentDailyChallengeManager => s_slot.current;

    protected override void awake()
    {
        s_slot.publish(this);
        WorldServices.dailyChallenges.publish(s_records);
        WorldServices.dailyChallengeRecords.publish(s_records);
    }

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
        WorldServices.dailyChallenges.withdraw(s_records);
        WorldServices.dailyChallengeRecords.withdraw(s_records);
    }

    // ---- the day's world ----

    public static World instantiateAndSetGameModeForTodayChallenge(DAILY_CHALLENGE_NUMBER challengeNumber) =>
        instantiateChallengeWorldAndSetGameMode(DateClock.now, challengeNumber);

    public static World instantiateChallengeWorldAndSetGameMode(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        int index = getDayIndex(challengeDate);
        return challengeNumber == DAILY_CHALLENGE_NUMBER.CHALLENGE_2
            ? DailyChallenge2Factory.instantiateChallenge2WorldForIndex(index, challengeDate, DAILY_CHALLENGE_NUMBER.CHALLENGE_2)
            : DailyChallenge1Factory.instantiateChallenge1WorldForIndex(index, challengeDate, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
    }

    /// <summary>
    /// Days since the last 5 November, worked out within the date's own year: 0 on 5 November, 56 on
    /// 31 December, 57 on 1 January, 364 (365 in a leap year) on 4 November.
    /// </summary>
    public static int getDayIndex(DateTime date)
    {
        int a = date.DayOfYear;
        int b = new DateTime(date.Year, 11, 5).DayOfYear;
        int c = new DateTime(date.Year, 12, 31).DayOfYear;
        int index = a - b;
        if (a < b) index += c;
        return index;
    }

    // ---- completion records ----

    public static void markDailyChallengeCompleted(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        int count = getDailyChallengeCompletionCount(challengeDate, challengeNumber);
        WorldsPreferences.dailyChallengeCompletionCount.set(getKey(challengeDate, challengeNumber), count + 1);
        WorldServices.analytics.current?.markDailyChallengeCompleted(challengeNumber);
    }

    public static int getDailyChallengeCompletionCount(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        WorldsPreferences.dailyChallengeCompletionCount.get(getKey(challengeDate, challengeNumber));

    public static bool isDailyChallengeCompleted(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        getDailyChallengeCompletionCount(challengeDate, challengeNumber) > 0;

    public static string[] getAllSavedDailyChallengeWorldIds() => WorldsPreferences.dailyChallengeWorldIds.get();

    public static void saveDailyChallengeWorldId(string? worldId)
    {
        if (string.IsNullOrEmpty(worldId)) return;
        var ids = new List<string>(getAllSavedDailyChallengeWorldIds());
        if (ids.Contains(worldId)) return;
        ids.Add(worldId);
        WorldsPreferences.dailyChallengeWorldIds.set(ids.ToArray());
    }

    /// <summary>"CHALLENGE_2:DAILY_CHALLANGE_COMPLETION_COUNT:5_11_2020": challenge, then day, month and year.</summary>
    internal static string getKey(DateTime date, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        (EnumHelper.getEnumNameAsString(challengeNumber) ?? EnumHelper.getEnumNameAsString(DAILY_CHALLENGE_NUMBER.CHALLENGE_1)) + COMPLETION_COUNT_KEY_PART + date.Day + "_" + date.Month + "_" + date.Year;

    // The statics seen through the worlds' and the statistics' service interfaces.
    private sealed class Records : IDailyChallengeWorldSource, IDailyChallengeStatistics
    {
        public World? instantiateAndSetGameModeForTodayChallenge(DAILY_CHALLENGE_NUMBER challengeNumber) =>
            DailyChallengeManager.instantiateAndSetGameModeForTodayChallenge(challengeNumber);

        public bool isDailyChallengeCompleted(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber) =>
            DailyChallengeManager.isDailyChallengeCompleted(challengeDate, challengeNumber);

        public void saveDailyChallengeWorldId(string worldId) => DailyChallengeManager.saveDailyChallengeWorldId(worldId);
    }
}
