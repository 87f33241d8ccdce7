using Tavolin.Foundation;

namespace Tavolin.Statistics.Trackers;

/// <summary>The figures of one finished game that its proficiency is computed from.</summary>
public sealed class ProficiencyStat
{
    public GAME_MODE gameMode;
    public DifficultyLevel difficultyLevel;
    public int numGridsSolved;
    public int numGridsFailedToSolve;
    public long gameScore;
    public int totalLevelsCountInAllWorldsInGame;
    public double totalTimeGivenToSolveGrid;
    public double totalTimeTakenToSolveGrid;
    public int bonusGainedCount;
    public int bonusMissedCount;
    public int totalPowerupsUsed;

    public static ProficiencyStat getProficiencyStatistics(CurrentGameStatistics stats) => new()
    {
        gameMode = stats.currentGameMode,
        difficultyLevel = stats.difficultyLevel,
        numGridsSolved = stats.numGridsCleared,
        numGridsFailedToSolve = stats.numGridsFailedToClear,
        gameScore = stats.totalScore,
        totalLevelsCountInAllWorldsInGame = stats.totalLevelsCountInGame,
        totalTimeGivenToSolveGrid = stats.totalTimeGivenToSolveTheGrids,
        totalTimeTakenToSolveGrid = stats.actualTimeTakenToClearTheGrids,
        bonusGainedCount = stats.totalBonusEarnedInGame(),
        bonusMissedCount = stats.totalBonusMissedInGame(),
        totalPowerupsUsed = stats.totalPowerUpsUsedInGame(),
    };

    /// <summary>A rating from 0 to 100 of how well the game was played.</summary>
    public float calculateProficiency() => gameMode == GAME_MODE.BURST_MODE ? calculateProficiencyForBurstMode() : calculateProficiencyForStoryInfiniteMode();

    // min(x, 1), where a value that is not a number counts as 1.
    private static float atMostOne(float x) => x < 1f ? x : 1f;

    private static float lifetimeGridsTerm() =>
        atMostOne((StatisticsManager.currentStatisticsManager?.overallStatistics.totalNumGridsCleared ?? 0) / 3000f) * 15f;

    private void addAidTerm(int minimumGrids, ref float points, ref float weight)
    {
        if (numGridsSolved < minimumGrids) return;
        weight += 20f;
        points += totalPowerupsUsed <= 0 ? 20f : atMostOne((float)numGridsSolved / totalPowerupsUsed / 5f) * 20f;
    }

    public float calculateProficiencyForBurstMode()
    {
        float points = atMostOne(numGridsSolved / 100f) * 100f;
        float weight = 115f;
        if (numGridsFailedToSolve > 0 || numGridsSolved >= 10)
        {
            weight = 165f;
            points += (1f - atMostOne(numGridsFailedToSolve / 25)) * 50f;
        }
        points += lifetimeGridsTerm();
        addAidTerm(10, ref points, ref weight);
        return points / weight * 100f;
    }

    public float calculateProficiencyForStoryInfiniteMode()
    {
        float divisor = difficultyLevel switch
        {
            DifficultyLevel.HARD => 60f,
            DifficultyLevel.MEDIUM => 90f,
            DifficultyLevel.DEFAULT => 120f,
            DifficultyLevel.KID_EASY => 150f,
            _ => 30f,
        };
        float timeShare = (float)(totalTimeTakenToSolveGrid / totalTimeGivenToSolveGrid);
        // No time given: the share is no number (or infinite) and earns nothing.
        float timeTerm = float.IsFinite(timeShare) ? (1f - atMostOne(timeShare)) * 60f : 0f;
        float points = atMostOne(totalLevelsCountInAllWorldsInGame / divisor) * 100f + timeTerm + lifetimeGridsTerm();
        float weight = 175f;
        if (bonusGainedCount + bonusMissedCount >= 1)
        {
            points += atMostOne((float)bonusGainedCount / (bonusGainedCount + bonusMissedCount)) * 20f;
            weight = 195f;
        }
        addAidTerm(20, ref points, ref weight);
        return points / weight * 100f;
    }
}

/// <summary>A game's figures with the proficiency computed from them.</summary>
public sealed class ProficiencyDataPoint : IComparable
{
    private ProficiencyStat? _proficiencyStat;
    private float _proficiency;

    public ProficiencyDataPoint(CurrentGameStatistics stats) : this(ProficiencyStat.getProficiencyStatistics(stats)) { }

    public ProficiencyDataPoint(ProficiencyStat stat) => proficiencyStat = stat;

    public ProficiencyStat? proficiencyStat
    {
        get => _proficiencyStat;
        set
        {
            if (value is null || ReferenceEquals(value, _proficiencyStat)) return;
            _proficiencyStat = value;
            _proficiency = value.calculateProficiency();
        }
    }

    public float proficiency => _proficiency;

    public int CompareTo(object? obj)
    {
        if (obj is null) return 1;
        if (obj is ProficiencyDataPoint other) return _proficiency.CompareTo(other._proficiency);
        throw new ArgumentException("Object is not a ProficiencyDataPoint");
    }
}

/// <summary>The proficiency of every finished game in the plain store, and its grouped view for the graph and the news.</summary>
public static class ProficiencyTracker
{
    public const string ALL_PROFICIENCIES_SAVE_KEY = "ALL_PROFICIENCIES_SAVE_KEY";

    public static float[] getAllSavedProficiencies() => StatisticsPreferences.proficiencySeries.get();

    /// <summary>Appends the finished game's proficiency; the lifetime figures already hold the game.</summary>
    public static void addProficiencyStat(CurrentGameStatistics stats)
    {
        float value = new ProficiencyDataPoint(stats).proficiency;
        var all = getAllSavedProficiencies();
        var longer = new float[all.Length + 1];
        all.CopyTo(longer, 0);
        longer[all.Length] = value;
        saveAllProficiencies(longer);
    }

    public static void saveAllProficiencies(float[]? allProficiencies)
    {
        if (allProficiencies is null || allProficiencies.Length == 0) return;
        StatisticsPreferences.proficiencySeries.set(allProficiencies);
        EncryptedPreferences.Save();
    }

    public static float[]? getProficiencyGraphDataPoints(int maxDatapoints, int groupSize) =>
        getProficiencyWeightedAverageDataPoints(getAllSavedProficiencies(), maxDatapoints, groupSize);

    /// <summary>
    /// Groups of <paramref name="groupSize"/> from the newest back (the newest, possibly partial, group
    /// first), at most <paramref name="maxDatapoints"/> groups, each replaced by its weighted average;
    /// returned oldest first. Null for no values.
    /// </summary>
    public static float[]? getProficiencyWeightedAverageDataPoints(float[]? allProficiencies, int maxDatapoints, int groupSize)
    {
        if (allProficiencies is null || allProficiencies.Length == 0 || groupSize < 1) return null;
        int length = allProficiencies.Length;
        int whole = length / groupSize * groupSize;
        var groups = new List<float>();
        if (length > whole && maxDatapoints > 0) groups.Add(getProficiencyWeightedAverage(allProficiencies[whole..length]));
        for (int end = whole; end > 0 && groups.Count < maxDatapoints; end -= groupSize)
        {
            var group = new float[groupSize];
            for (int k = 0; k < groupSize; k++) group[k] = allProficiencies[end - 1 - k];
            groups.Add(getProficiencyWeightedAverage(group));
        }
        if (groups.Count == 0) return null;
        groups.Reverse();
        return groups.ToArray();
    }

    /// <summary>Largest first, weights halving from one value to the next and adding up to 1 (4/7, 2/7, 1/7 for three). Sorts the array in place.</summary>
    public static float getProficiencyWeightedAverage(float[] proficiencies)
    {
        int n = proficiencies.Length;
        if (n == 0) return 0f;
        Array.Sort(proficiencies, static (a, b) => b.CompareTo(a));
        double top = Math.Pow(2, n - 1) / (Math.Pow(2, n) - 1);
        double sum = 0;
        for (int i = 0; i < n; i++) sum += proficiencies[i] * top / Math.Pow(2, i);
        return (float)sum;
    }
}
