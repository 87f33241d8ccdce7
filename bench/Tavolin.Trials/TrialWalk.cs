using System.Diagnostics;
using Tavolin.Engine;
using Tavolin.Engine.Storage;
using Tavolin.Stages;
using Tavolin.Tests.Support;

namespace Tavolin.Trials;

/// <summary>
/// A stage edition walked stage after stage by the shared stage player: one store carried through
/// the walk as a player's progress is, the opening screen once, then each stage's rounds, its
/// completion screen and the game-over screen's next-stage button into the next stage; a lost
/// stage is replayed by the same button. Each stage played counts as a game. Walk w starts at
/// stage w x <see cref="STAGES_PER_WALK"/>, so the walks go through the whole catalogue in order.
/// </summary>
internal sealed class TrialWalk
{
    public const int STAGES_PER_WALK = 10;

    /// <summary>A lost stage is tried this many times with the walk's moves, then once more played right.</summary>
    public const int TRIES_PER_STAGE = 3;

    private readonly TrialEdition _edition;
    private readonly int _number;
    private readonly int _seed;
    private readonly Random _rng;

    public TrialWalk(TrialEdition edition, int number, int seed)
    {
        if (!TrialEditions.isWalk(edition)) throw new ArgumentException($"{edition} is not a stage walk", nameof(edition));
        _edition = edition;
        _number = number;
        _seed = seed;
        _rng = new Random(seed);
    }

    public List<TrialResult> play()
    {
        var results = new List<TrialResult>();
        var walked = TrialEditions.walkedEditionOf(_edition);
        string world = TrialEditions.stageWorldOf(walked)!;
        var watch = Stopwatch.StartNew();
        double stageStartReal = 0, stageStartSim = 0;
        int stage = -1;
        StageSession? session = null;
        // Moves: most rounds right, some wrong or left to run out, drawn once per walk from its seed.
        double wrong = _rng.NextDouble() < 0.5 ? 0.04 : 0.0, late = _rng.NextDouble() < 0.5 ? 0.03 : 0.0;
        bool playRight = false;
        try
        {
            session = new StageSession(TrialEditions.bundleOf(walked), _seed, new MemoryPreferenceStore(), seenTutorials: true, frameSeconds: TrialGame.FRAME_SECONDS);
            Log.setSink(TrialLog.record);
            int count = StageCreationInfoManager.getNumberOfStagesInWorld(world);
            int first = _number * STAGES_PER_WALK % Math.Max(1, count);
            TrialProgress.clearStagesBefore(world, first);
            session.moves = (_, _) => playRight ? StageMove.right : _rng.NextDouble() switch
            {
                var r when r < wrong => StageMove.wrong,
                var r when r < wrong + late && Tavolin.Game.Timer.GameTimerDelegatorManager.currentDelegatorManager?.isTimerUpdating() == true => StageMove.late,
                _ => StageMove.right,
            };
            if (walked == TrialEdition.words && !TrialProgress.waitForWordLists(() => session.host.step())) throw new TrialStuckException("the word lists did not load behind the opening screen");
            session.tapStartButton();
            for (int i = 0; i < STAGES_PER_WALK; i++)
            {
                for (int attempt = 1; ; attempt++)
                {
                    stage = StageSession.world.currentStage;
                    stageStartReal = watch.Elapsed.TotalSeconds;
                    stageStartSim = Time.unscaledTime;
                    playRight = attempt > TRIES_PER_STAGE;
                    var play = session.playStage();
                    results.Add(new TrialResult(_edition, _number, _seed, play.cleared ? TrialOutcome.won : TrialOutcome.lost, Time.unscaledTime - stageStartSim,
                        watch.Elapsed.TotalSeconds - stageStartReal, play.roundsPlayed, $"stage {play.number + 1} ({play.id}), try {attempt}, {play.roundsPlayed} of {play.rounds} rounds"));
                    bool last = i == STAGES_PER_WALK - 1 || StageSession.world.areAllStagesCompletedInWorld();
                    if (play.cleared && last) return results;
                    stage = -1;
                    session.goOnToNextStage();
                    if (play.cleared) break;
                }
            }
            return results;
        }
        catch (Exception e)
        {
            bool stuck = e is TrialStuckException || e is InvalidOperationException && e.Message.Contains("did not come within", StringComparison.Ordinal);
            results.Add(new TrialResult(_edition, _number, _seed, stuck ? TrialOutcome.stuck : TrialOutcome.exception, Time.unscaledTime - stageStartSim,
                watch.Elapsed.TotalSeconds - stageStartReal, 0, $"{(stage >= 0 ? $"stage {stage + 1}" : "between stages")}: {(stuck ? e.Message : e.ToString())}"));
            return results;
        }
        finally
        {
            try { session?.Dispose(); }
            catch (Exception e) { Console.Error.WriteLine($"trials: cleaning up after walk {_edition} {_number} threw: {e.Message}"); }
        }
    }
}
