namespace Tavolin.Trials;

/// <summary>
/// How a trial game's player plays, drawn from the game's seed: most grids answered right, some
/// wrong or left to time out, a taste for aids, pauses and the back key, and whether a continue is
/// taken. A third of the players make no mistake, so some games reach their end by winning; the
/// endless modes have a player who stops trying after a number of grids, so every game ends.
/// </summary>
internal sealed record BotProfile(double wrongPerGrid, double timeoutPerGrid, double aidPerGrid, double pausePerLook, double backPerLook,
    double quitWhenPaused, double acceptContinue, int giveUpAfterGrids)
{
    public static BotProfile draw(Random rng, TrialEdition edition)
    {
        double kind = rng.NextDouble();
        // Looks happen every other frame, so a per-look chance is tiny.
        double pause = rng.NextDouble() < 0.5 ? 0.0004 : 0.0;
        double back = rng.NextDouble() < 0.4 ? 0.0003 : 0.0;
        double aids = rng.NextDouble() < 0.6 ? 0.15 : 0.0;
        double quit = rng.NextDouble() < 0.15 ? 0.3 : 0.0;
        int giveUp = edition switch
        {
            TrialEdition.infinite => rng.Next(3, 40),
            TrialEdition.burst => rng.Next(5, 40),
            // A daily challenge that goes on for a high score after its goal.
            TrialEdition.daily1 or TrialEdition.daily2 => rng.Next(20, 80),
            _ => int.MaxValue,
        };
        if (kind < 0.35) return new BotProfile(0, 0, aids, pause, back, quit, 1.0, giveUp);
        if (kind < 0.75) return new BotProfile(0.01, 0.01, aids, pause, back, quit, 0.8, giveUp);
        return new BotProfile(0.05, 0.04, aids, pause, back, quit, 0.3, giveUp);
    }
}
