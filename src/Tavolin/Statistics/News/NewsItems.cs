/*
 * Composes the sentences for the news ticker from the player's best score, ranks, totals,
 * diamonds, achievements and proficiency, along with fixed greetings and jokes. A news getter
 * reads its figures at the moment of the call and returns either a finished English sentence or
 * null when there is nothing worth telling. Null can also mean that the source is absent, such as
 * no current statistics manager, so a caller needs only one test. NewsTickerManager calls getters
 * through its table of sources and skips null answers. Nothing is stored between calls.
 */
using System.Globalization;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Statistics.Achievements;
using Tavolin.Statistics.Trackers;

namespace Tavolin.Statistics.News;

public static class HighScoreNews
{
    /// <summary>The best score of the first mode with a record, when there is one above 0.</summary>
    public static string? getOverAllHighScoreText()
    {
        var bests = StatisticsManager.currentStatisticsManager?.overallStatistics.getHighestScoreOverall();
        if (bests is null || bests.Count == 0) return null;
        // First() throws on an empty collection, so the count test above has to come before it.
        long best = bests.First().Value;
        return best > 0 ? "Your current Best Score is " + best.ToString(CultureInfo.InvariantCulture) : null;
    }
}

/// <summary>
/// The three texts cover ranks 1, 2 to 10 and 11 to 100 without overlap, so one mode's rank fits at
/// most one of them. Different modes can still give several: rank 1 in one mode and 40 in another
/// yields both the top and the top 100 text.
/// </summary>
public static class RankNews
{
    public static string? getTopOfLeaderboardText()
    {
        if (StatisticsServices.leaderboards.current?.allTimeRanks() is not { } ranks) return null;
        // A mode without a rank compares unequal to 1 and so does not count.
        return ranks.Any(b => b.allTimeRank == 1) ? "Congratulations! Your score is at the top of the leaderboard! Excellent Work!" : null;
    }

    /// <summary>
    /// The pattern fails both for null (no ranks to read) and for an empty list (no mode in the
    /// range).
    /// </summary>
    public static string? getTop10RankText() =>
        getDifficultyLevelsForRankRange(2, 10) is { Count: > 0 } ? "Congratulations! You are in the top 10 on the leaderboard! Aim for the Top Spot now!" : null;

    public static string? getTop100RankText() =>
        getDifficultyLevelsForRankRange(11, 100) is { Count: > 0 } ? "Congratulations! You are in the top 100 on the leaderboard! Aim for a Top 10 Spot now!" : null;

    /// <summary>The modes whose all-time rank lies in the range, both ends included, in leaderboard order.</summary>
    public static List<GAME_MODE?>? getDifficultyLevelsForRankRange(int minRank, int maxRank)
    {
        // Null says that there are no ranks to look at; an empty list says that they were read and
        // none lies in the range.
        if (StatisticsServices.leaderboards.current?.allTimeRanks() is not { } ranks) return null;
        var modes = new List<GAME_MODE?>();
        // For 2 to 10, ranks 2 and 10 are taken and 1 and 11 are not; a mode without a rank is
        // left out.
        foreach (var (mode, allTimeRank) in ranks)
            if (allTimeRank is { } rank && rank >= minRank && rank <= maxRank) modes.Add(mode);
        return modes;
    }
}

public static class RulesDiscoveredNews
{
    public static string? getRulesDiscoveredText() => null;
}

public static class StatsNews
{
    public static string? getGridsCompletedText()
    {
        int grids = StatisticsManager.currentStatisticsManager?.overallStatistics.totalNumGridsCleared ?? 0;
        if (grids < 50) return null;
        // Integer division rounds down to a multiple of 50: 137 grids read as "100+". The test
        // above keeps "0+" from appearing.
        return "Congratulations! You have successfully solved " + (grids / 50 * 50).ToString(CultureInfo.InvariantCulture) + "+ grids in the game! Many more to come!";
    }

    public static string? getGamesCompletedText()
    {
        int games = StatisticsManager.currentStatisticsManager?.overallStatistics.totalGamesPlayed ?? 0;
        if (games < 25) return null;
        // Rounded down to a multiple of 25, so 60 games read as "50+".
        return "Congratulations! You have successfully played " + (games / 25 * 25).ToString(CultureInfo.InvariantCulture) + "+ games! Keep playing!";
    }
}

public static class DiamondCountNews
{
    public static string? getDiamondCountText()
    {
        int balance = InGameCurrencyGlobal.currentCurrencyCount;
        // The sentence speaks of diamonds in the plural, which fits from a balance of 2 upwards.
        if (balance < 2) return null;
        return "You have " + balance.ToString(CultureInfo.InvariantCulture) + " Diamonds in the bank. Keep playing to earn more diamonds and make good use of them.";
    }
}

public static class AchievementNews
{
    public static string? getAchievementCompletedCountText()
    {
        var manager = AchievementManager.currentAchievementManager;
        if (manager is null) return null;
        int n = manager.allAchievements.Count, c = manager.completedAchievements.Count;
        // Must come before the comparison below: with no achievements at all, 0 of 0 would pass as
        // having completed everything.
        if (n == 0 || c == 0) return null;
        // Tested before the plural text, so a full set gets this sentence whatever its size. With
        // five achievements, 5 completed lands here, 2 to 4 give the count, and a single one gives
        // null.
        if (c == n) return "Wow! Congratulations! You have completed all of the Achievements in the game!";
        return c > 1 ? "You have completed " + c.ToString(CultureInfo.InvariantCulture) + " achievements till date! Well done and keep going!" : null;
    }
}

public static class ProficiencyNews
{
    public static string? getCurrentProficiencyText()
    {
        // Asks for two points with the same group size as ProficiencyGraph. The newest point is
        // last, and nothing is said until there are two, although only the last is shown.
        var points = ProficiencyTracker.getProficiencyGraphDataPoints(2, 3);
        if (points is null || points.Length < 2) return null;
        // The cast drops the fraction, so 20.9 counts as 20 and stays silent, while 21 is the
        // lowest level reported.
        int b = (int)points[^1];
        return b > 20 ? "Your current Proficiency Level stands at : " + b.ToString(CultureInfo.InvariantCulture) + "%." : null;
    }

    public static string? getIncreasedOrDecreasedProficiencyText()
    {
        var points = ProficiencyTracker.getProficiencyGraphDataPoints(2, 3);
        if (points is null || points.Length < 2) return null;
        int b = (int)points[^1], d = (int)points[^2];
        // Compares the truncated values, the same ones the text shows. A move from 60.9 to 63.1 is
        // 60 to 63 and is reported; 60.0 to 62.9 is 60 to 62 and is not.
        if (Math.Abs(b - d) <= 2) return null;
        string from = d.ToString(CultureInfo.InvariantCulture), to = b.ToString(CultureInfo.InvariantCulture);
        return d < b
            ? "Your Proficiency Level has increased from " + from + "% to " + to + "%. Well done!"
            : "Your Proficiency Level has fallen from " + from + "% to " + to + "%. Keep improving!";
    }
}

/// <summary>The greetings and the joke items of the ticker.</summary>
public static class GibberishNews
{
    private static readonly string[] s_allGreetings =
    {
        "Good Day Sir/Ma'am!",
        "Greetings! Hope you are having a wonderful day!",
        "Hello and Welcome back!",
        "A big Hello to the most wonderful player on earth!",
        "Hey! Thanks for joining us again!",
        "Wonderful to see you again!",
    };

    private static readonly string[] s_allFakeNews =
    {
        "Our sources say today is a good day to write a favourable review for the game.",
        "The weather should remain fine for you to play long sessions of the game.",
        "In other news, no alien attacks have been reported so far. Please carry on playing the game.",
        "Unconfirmed reports suggest that Mr. Tavolin hasn't slept in days. He usually sleeps at night.",
        "Mr. Tavolin has rubbished all claims of his participation in the annual moustache pulling competition.",
        "Today's Horoscope : The stars foretell that the day will go great for the people who write a review for the game!",
        "The good news is that there is no bad news; the bad news is that there is no good news. Huh?",
        "UNESCO has just declared Mr. Tavolin's moustache as the Best Moustache in the World.",
        "The news that Mathematics has been removed from school syllabus has turned out be fake, like most of our other news.",
        "BREAKING FIRST HERE : As of Jan 1st 00:00 hrs, the previous year is deemed finished. We are now in the New Year whether we like it or not.",
        "Sports News : No one is playing any sports. Everyone is playing Mr. Tavolin, the brain-teasing game on their mobile phones.",
        "The Best News Ticker ever, isn't it?",
        "Today's Headlines : Most of our staff is on leave, so we are skipping headlines today.",
        "Today's Science News : Scientists still haven't found any cure for people addicted to playing Mr. Tavolin.",
        "Science News : Playing Mr. Tavolin everyday sharpens the brain cells and improves the memory. Also good for a glowing skin. Or a tan.",
    };

    public static IReadOnlyList<string> getAllGreetings() => s_allGreetings;

    public static IReadOnlyList<string> getAllFakeNewsList() => s_allFakeNews;

    /// <summary>
    /// Each call draws anew from the whole array, so the same greeting can come up twice in a row.
    /// </summary>
    public static string getUniqueGreeting() => s_allGreetings[RandomSource.cosmetic.range(0, s_allGreetings.Length)];

    /// <summary>Up to <paramref name="count"/> different jokes, in the order drawn.</summary>
    public static List<string> getUniqueFakeNews(int count)
    {
        // Works on a copy, because drawn jokes are removed and the shared array must stay whole
        // for the next call.
        var left = new List<string>(s_allFakeNews);
        var drawn = new List<string>();
        // Ends early when the jokes run out, so a count above their number returns them all; a
        // count of 0 or less returns an empty list.
        while (drawn.Count < count && left.Count > 0)
        {
            int i = RandomSource.cosmetic.range(0, left.Count);
            drawn.Add(left[i]);
            // Removal is what keeps the drawn jokes different from one another.
            left.RemoveAt(i);
        }
        return drawn;
    }
}
