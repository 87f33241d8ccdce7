namespace Tavolin.Trials;

/// <summary>
/// Which games the trial plays: a share of the total per edition, each game numbered within its
/// edition, all shuffled by the trial's seed so every worker plays a mix of editions.
/// </summary>
internal static class TrialPlan
{
    /// <summary>
    /// Shares of the games. The stage editions count a stage as a game: single stages, each from the
    /// opening screen with the stages before it cleared, and walks of ten stages one after another;
    /// both go through each edition's stages in order several times over. The daily challenges go
    /// round their 30 days.
    /// </summary>
    public static readonly IReadOnlyList<(TrialEdition edition, int share)> SHARES = new[]
    {
        (TrialEdition.rounds98, 3), (TrialEdition.rounds99, 3), (TrialEdition.rounds100, 3),
        (TrialEdition.daily1, 6), (TrialEdition.daily2, 6),
        (TrialEdition.burst, 5), (TrialEdition.infinite, 4),
        (TrialEdition.numbers, 15), (TrialEdition.shapes, 15), (TrialEdition.words, 12),
        (TrialEdition.numbersWalk, 10), (TrialEdition.shapesWalk, 10), (TrialEdition.wordsWalk, 8),
    };

    /// <summary>The games to play, a walk standing for its stages; <paramref name="total"/> counts stages.</summary>
    public static List<(TrialEdition edition, int number)> games(int total, int seed, IReadOnlySet<TrialEdition>? only)
    {
        var shares = SHARES.Where(s => only is null || only.Contains(s.edition)).ToList();
        int sum = shares.Sum(s => s.share);
        var list = new List<(TrialEdition, int)>(total);
        int given = 0;
        for (int i = 0; i < shares.Count; i++)
        {
            int count = i == shares.Count - 1 ? total - given : (int)Math.Round((double)total * shares[i].share / sum);
            count = Math.Max(0, Math.Min(count, total - given));
            int items = TrialEditions.isWalk(shares[i].edition) ? (count + TrialWalk.STAGES_PER_WALK - 1) / TrialWalk.STAGES_PER_WALK : count;
            for (int n = 0; n < items; n++) list.Add((shares[i].edition, n));
            given += count;
        }
        var rng = new Random(seed);
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
