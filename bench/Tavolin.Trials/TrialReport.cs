/*
 * Turns the text lines of the trial's workers into live console messages and, at the end, a
 * Markdown table with a pass or fail verdict. Lines enter through take, which tells them apart by
 * format, and takeError, which goes by log level; both append to lists that print later reads,
 * under one shared lock. Because print judges completeness by what has arrived, it has to run
 * after the workers' last lines are in. Its return value is the verdict for the whole trial.
 */
using System.Globalization;
using System.Text;

namespace Tavolin.Trials;

/// <summary>Collects the workers' lines: each failure is printed as it comes, with what replays it; the summary at the end.</summary>
internal sealed class TrialReport(IReadOnlyCollection<(TrialEdition edition, int number)> plan)
{
    /// <summary>
    /// Guards the four lists and the progress threshold. Console output in take happens under it
    /// too, so the lines of one failure are not split by another message from here.
    /// </summary>
    private readonly object _lock = new();
    private readonly List<TrialResult> _results = new();
    private readonly List<HeapSample> _heap = new();
    private readonly List<string> _loggedErrors = new();
    private readonly List<string> _workerErrors = new();
    /// <summary>
    /// Count of results at which the next progress line is due; results arrive one at a time, so it
    /// is met exactly at 500, 1000 and so on.
    /// </summary>
    private int _nextProgress = 500;

    public void take(int worker, string line)
    {
        lock (_lock)
        {
            // Each parser returns null for a foreign prefix or field count, so the line falls
            // through to the next test. What matches nothing is kept as worker output rather than
            // dropped.
            if (TrialResult.parse(line) is { } result)
            {
                _results.Add(result);
                if (result.failed) printFailure(result);
                if (_results.Count >= _nextProgress)
                {
                    _nextProgress += 500;
                    Console.WriteLine($"trials: {_results.Count} games played, {_results.Count(r => r.failed)} failed");
                }
            }
            else if (HeapSample.parse(line) is { } sample)
            {
                _heap.Add(sample);
                Console.WriteLine($"trials: worker {sample.worker} after {sample.gamesPlayed} games: heap {mb(sample.heapBytes)}, working set {mb(sample.workingSetBytes)}");
            }
            else if (line.StartsWith(TrialLog.PREFIX + "\t", StringComparison.Ordinal)) _loggedErrors.Add(line[(TrialLog.PREFIX.Length + 1)..]);
            else _workerErrors.Add($"worker {worker}: {line}");
        }
    }

    public void takeError(int worker, string line)
    {
        // The game's log before a game installs its own sink (the root's start-up): errors count, the rest is chatter.
        if (line.StartsWith("[info]", StringComparison.Ordinal) || line.StartsWith("[warning]", StringComparison.Ordinal)) return;
        lock (_lock)
        {
            // No kinds are merged here, unlike in TrialLog: each error line is kept, tagged with
            // its worker.
            if (line.StartsWith("[error]", StringComparison.Ordinal)) _loggedErrors.Add($"worker {worker}\t{line}");
            else _workerErrors.Add($"worker {worker}: {line}");
        }
    }

    private static void printFailure(TrialResult r)
    {
        Console.WriteLine($"trials: FAILED {r.edition} game {r.number} seed {r.seed}: {r.outcome}");
        // The detail arrives with its line breaks restored by TrialResult.parse; indenting each
        // keeps a stack trace under its heading.
        Console.WriteLine("  " + r.detail.Replace("\n", "\n  "));
        Console.WriteLine($"  replay: dotnet run -c Release --project bench/Tavolin.Trials -- bots --replay {r.edition} {r.number} {r.seed}");
    }

    private static string mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture) + " MB";

    // Hours run on past a day: the simulated time of thousands of games is many days.
    private static string time(double seconds)
    {
        // Rounding comes before the split, so 59.6 seconds gives 1:00 and not 0:60. Hours appear
        // from 3600 up: 125 gives 2:05, 3725 gives 1:02:05, 90000 gives 25:00:00.
        long s = (long)Math.Round(seconds);
        return s >= 3600 ? $"{s / 3600}:{s / 60 % 60:00}:{s % 60:00}" : $"{s / 60}:{s % 60:00}";
    }

    /// <summary>Prints the summary; true when the trial passed.</summary>
    public bool print(TimeSpan wall, List<string> workerFailures)
    {
        lock (_lock)
        {
            var b = new StringBuilder();
            b.AppendLine();
            b.AppendLine("| edition | games | won | lost | quit | stuck | exceptions | grids cleared | simulated | real (sum) |");
            b.AppendLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
            foreach (var g in _results.GroupBy(r => r.edition).OrderBy(g => g.Key)) row(b, g.Key.ToString(), g.ToList());
            // The real time here adds up the games of all workers, so it can exceed the wall time
            // when they run side by side.
            row(b, "**all**", _results);
            b.AppendLine();
            // The divisor is at least one second, which keeps a very short run from dividing by
            // zero or showing an inflated rate.
            b.AppendLine($"wall time {time(wall.TotalSeconds)} for {_results.Count} games ({(_results.Count / Math.Max(1.0, wall.TotalSeconds)).ToString("F1", CultureInfo.InvariantCulture)} games/s)");

            bool memoryFlat = true;
            b.AppendLine();
            b.AppendLine($"memory after a forced full collection, every eighth of a worker's games (at most every {TrialsProgram.HEAP_SAMPLE_EVERY}) and at its end " +
                         $"(fails when the last is above first x {TrialsProgram.HEAP_MARGIN_FACTOR.ToString(CultureInfo.InvariantCulture)} + {mb(TrialsProgram.HEAP_MARGIN_BYTES)} for the heap, " +
                         $"first x {TrialsProgram.WORKING_SET_MARGIN_FACTOR.ToString(CultureInfo.InvariantCulture)} + {mb(TrialsProgram.WORKING_SET_MARGIN_BYTES)} for the working set):");
            foreach (var w in _heap.GroupBy(h => h.worker).OrderBy(w => w.Key))
            {
                // Sorted by games played, since the verdict compares only the first and last
                // sample; a peak in between is printed but not judged.
                var samples = w.OrderBy(s => s.gamesPlayed).ToList();
                string heaps = string.Join(", ", samples.Select(s => $"{s.gamesPlayed}: {mb(s.heapBytes)} / {mb(s.workingSetBytes)}"));
                string verdict;
                if (samples.Count < 2)
                {
                    // Every worker with two games or more samples at least twice; one sample means one game.
                    verdict = samples.Count == 1 && samples[0].gamesPlayed < 2 ? "one game, nothing to compare" : "TOO FEW SAMPLES";
                    memoryFlat &= verdict != "TOO FEW SAMPLES";
                }
                else
                {
                    var first = samples[0];
                    var last = samples[^1];
                    bool heapOk = last.heapBytes <= first.heapBytes * TrialsProgram.HEAP_MARGIN_FACTOR + TrialsProgram.HEAP_MARGIN_BYTES;
                    bool setOk = last.workingSetBytes <= first.workingSetBytes * TrialsProgram.WORKING_SET_MARGIN_FACTOR + TrialsProgram.WORKING_SET_MARGIN_BYTES;
                    verdict = heapOk && setOk ? "flat" : $"GROWING ({(heapOk ? "" : "heap ")}{(setOk ? "" : "working set")})";
                    memoryFlat &= heapOk && setOk;
                }
                b.AppendLine($"  worker {w.Key}: {heaps} — {verdict}");
            }

            if (_loggedErrors.Count > 0)
            {
                b.AppendLine();
                // The count is taken before exact repeats are removed and the list is cut at 40,
                // so it can be higher than the number of lines below it.
                b.AppendLine($"errors the game logged (first of each kind, {_loggedErrors.Count}):");
                foreach (string e in _loggedErrors.Distinct().Take(40)) b.AppendLine("  " + e);
            }
            var otherOutput = _workerErrors.Concat(workerFailures).ToList();
            if (otherOutput.Count > 0)
            {
                b.AppendLine();
                b.AppendLine("worker output and failures:");
                foreach (string e in otherOutput.Take(60)) b.AppendLine("  " + e);
            }

            int failed = _results.Count(r => r.failed);
            // Distinct pairs, so several results under one edition and number, as when a walk
            // reports stage by stage, count as one entry of the plan.
            int reported = _results.Select(r => (r.edition, r.number)).Distinct().Count();
            bool complete = reported == plan.Count;
            // Lost and quit games do not fail the trial, nor do logged errors or stray worker
            // output, which are only printed. Entries in workerFailures do.
            bool passed = failed == 0 && complete && memoryFlat && workerFailures.Count == 0;
            b.AppendLine();
            if (!complete) b.AppendLine($"trials: only {reported} of the {plan.Count} planned games and walks reported");
            b.AppendLine(passed ? "trials: PASSED" : $"trials: FAILED ({failed} games stuck or threw{(memoryFlat ? "" : ", memory grew")}{(workerFailures.Count > 0 ? ", a worker failed" : "")})");
            // Written in one call, still under the lock, so no message from take lands inside the
            // summary.
            Console.Write(b.ToString());
            return passed;
        }
    }

    private static void row(StringBuilder b, string name, List<TrialResult> games)
    {
        int count(TrialOutcome o) => games.Count(r => r.outcome == o);
        b.AppendLine($"| {name} | {games.Count} | {count(TrialOutcome.won)} | {count(TrialOutcome.lost)} | {count(TrialOutcome.quit)} | {count(TrialOutcome.stuck)} | " +
                     $"{count(TrialOutcome.exception)} | {games.Sum(r => r.gridsCleared)} | {time(games.Sum(r => r.simulatedSeconds))} | {time(games.Sum(r => r.realSeconds))} |");
    }
}
