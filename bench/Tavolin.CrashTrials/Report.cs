/*
 * Turns the finished runs into one plain text, which is kept as report.md and returned for Program
 * to print. write splits the runs by kind and gives a section to each kind that has any;
 * appendPlay builds the one for ordinary kills, and appendChecks adds the same pass counts to all
 * three. Several counts match exact words in the runs' moment, match, integrity and failure texts,
 * so rewording those where they are made changes the figures without any error.
 */
using System.Globalization;
using System.Text;

namespace Tavolin.CrashTrials;

/// <summary>The figures of a trial, printed and kept as report.md in the work folder.</summary>
internal static class Report
{
    /// <summary>
    /// final is null when there were no play or locked runs, and its section is then left out. The
    /// work folder must exist already; a report.md in it is overwritten.
    /// </summary>
    public static string write(TrialOptions options, TrialSetup setup, List<RunResult> results, FinalResult? final, TimeSpan wall, string work, List<string> warmupFailures)
    {
        var b = new StringBuilder();
        // Where keeps the order of results, so each list stays in the order the runs were made.
        // appendPlay needs that for its first and last store sizes.
        var plain = results.Where(r => r.kind == RunKind.PLAY).ToList();
        var locked = results.Where(r => r.kind == RunKind.LOCKED).ToList();
        var fresh = results.Where(r => r.kind == RunKind.FRESH).ToList();
        b.AppendLine(CultureInfo.InvariantCulture, $"# Crash trials, seed {options.seed}");
        b.AppendLine();
        b.AppendLine(CultureInfo.InvariantCulture, $"program: {string.Join(' ', setup.programPrefix.Prepend(setup.program))}");
        // The invariant culture keeps the decimal point in any locale: 750 seconds are written as
        // 12.5.
        b.AppendLine(CultureInfo.InvariantCulture, $"wall time: {wall.TotalMinutes:0.0} min for {results.Count} runs and the start after them");
        b.AppendLine();
        // Runs with no opening time are left out, so the median may cover fewer runs than the
        // total above.
        var opened = results.Where(r => r.storeOpenAtMs != null).Select(r => r.storeOpenAtMs!.Value).Order().ToList();
        // The list is sorted, so its ends are the extremes. The median is the element at Count /
        // 2: of 100, 200, 300 and 400 ms that is index 2, so 300, the upper of the middle two and
        // not their average.
        if (opened.Count > 0) b.AppendLine(CultureInfo.InvariantCulture, $"store open after start (every series): median {opened[opened.Count / 2]} ms ({opened[0]} to {opened[^1]})");
        if (plain.Count > 0) appendPlay(b, plain);
        if (locked.Count > 0)
        {
            b.AppendLine();
            b.AppendLine(CultureInfo.InvariantCulture, $"kills with another connection holding the store's write lock: {locked.Count}");
            // The commonest moment comes first. The sort is stable, so moments with equal counts
            // stay in the order they first occurred.
            foreach (var group in locked.GroupBy(r => r.moment).OrderByDescending(g => g.Count()))
                b.AppendLine(CultureInfo.InvariantCulture, $"  {group.Key}: {group.Count()}");
            b.AppendLine(CultureInfo.InvariantCulture, $"  lock let go in play: {locked.Count(r => r.lockReleased)}, held to the kill: {locked.Count(r => !r.lockReleased)}");
            b.AppendLine(CultureInfo.InvariantCulture, $"  'saving is delayed' warnings: {locked.Sum(r => r.delayWarnings)}, saves reported: {locked.Sum(r => r.saves)}");
            appendChecks(b, locked);
        }
        if (final != null)
        {
            b.AppendLine();
            b.AppendLine(CultureInfo.InvariantCulture, $"start after the kills: exit code {final.exitCode}, {final.saves} saves reported, prefs {final.prefsIntegrity}, services {final.servicesIntegrity}, screenshot {final.screenshot}");
            foreach (var failure in final.failures) b.AppendLine(CultureInfo.InvariantCulture, $"  FAIL {failure}");
        }
        if (fresh.Count > 0)
        {
            b.AppendLine();
            b.AppendLine(CultureInfo.InvariantCulture, $"kills in a new player's first start, each on an empty folder: {fresh.Count}");
            foreach (var group in fresh.GroupBy(r => r.moment).OrderByDescending(g => g.Count()))
                b.AppendLine(CultureInfo.InvariantCulture, $"  {group.Key}: {group.Count()}");
            b.AppendLine(CultureInfo.InvariantCulture, $"  killed before the store had opened: {fresh.Count(r => !r.storeOpened)}, with no prefs.db yet: {fresh.Count(r => r.prefsIntegrity == "absent")}, saves reported: {fresh.Sum(r => r.saves)}");
            appendChecks(b, fresh);
            // A run whose restart is null does not match the pattern, so it is not counted as
            // clean.
            b.AppendLine(CultureInfo.InvariantCulture, $"  started again cleanly (exit code 0, store on its file, equal to its last reported save): {fresh.Count(r => r.restart is { failures.Count: 0 })}/{fresh.Count}");
        }
        // Program copies a restart's failures into its fresh run, so a run that passed after the
        // kill but failed when started again is in this list.
        var failed = results.Where(r => r.failures.Count > 0).ToList();
        b.AppendLine();
        // With final null the comparison gives false, so a trial without that start is not failed
        // for it.
        var finalFailed = final?.failures.Count > 0;
        // This counts runs, not failures: one run with two failures and one warm-up failure give
        // "1 runs failed a check, and 1 of the warm-up copy's". The final start's failures are not
        // repeated below, as its section has listed them.
        b.AppendLine(failed.Count == 0 && !finalFailed && warmupFailures.Count == 0 ? "every check passed"
            : $"{failed.Count} runs failed a check{(finalFailed ? ", and the start after them" : "")}{(warmupFailures.Count > 0 ? $", and {warmupFailures.Count} of the warm-up copy's" : "")}");
        foreach (var failure in warmupFailures) b.AppendLine(CultureInfo.InvariantCulture, $"  {failure}");
        foreach (var r in failed)
            foreach (var failure in r.failures)
                b.AppendLine(CultureInfo.InvariantCulture, $"  {r.label} {r.number}: {failure}");
        var text = b.ToString();
        File.WriteAllText(Path.Combine(work, "report.md"), text);
        return text;
    }

    private static void appendPlay(StringBuilder b, List<RunResult> plain)
    {
        b.AppendLine();
        b.AppendLine(CultureInfo.InvariantCulture, $"kills in play: {plain.Count}");
        foreach (var group in plain.GroupBy(r => r.moment).OrderByDescending(g => g.Count()))
            b.AppendLine(CultureInfo.InvariantCulture, $"  {group.Key}: {group.Count()}");
        var startups = plain.Where(r => r.moment.StartsWith("start-up", StringComparison.Ordinal)).ToList();
        if (startups.Count > 0)
            b.AppendLine(CultureInfo.InvariantCulture, $"  (of the start-up kills, {startups.Count(r => !r.storeOpened)} came before the store had opened)");
        b.AppendLine(CultureInfo.InvariantCulture, $"  saves reported: {plain.Sum(r => r.saves)} (commits announced {plain.Sum(r => r.commits)}), taps, drags and back keys: {plain.Sum(r => r.actions)}");
        var shown = plain.Where(r => r.windowAtMs != null).Select(r => r.windowAtMs!.Value).Order().ToList();
        if (shown.Count > 0) b.AppendLine(CultureInfo.InvariantCulture, $"  window shown after start: median {shown[shown.Count / 2]} ms ({shown[0]} to {shown[^1]})");
        // Unlike the times above, these stay in run order, since the first and last are wanted.
        // Runs without a store state are skipped: if run 1 has none, "after the first run" shows
        // run 2's entries.
        var kept = plain.Where(r => r.after != null).Select(r => r.after!.Value.keys).ToList();
        if (kept.Count > 0) b.AppendLine(CultureInfo.InvariantCulture, $"  entries in the store: {kept[0]} after the first run, {kept.Max()} at most, {kept[^1]} after the last");
        appendChecks(b, plain);
    }

    private static void appendChecks(StringBuilder b, List<RunResult> runs)
    {
        // A store with no file yet passes: 48 runs with "ok", 1 "absent" and 1 with another text
        // give 49/50 (1 with no file yet).
        b.AppendLine(CultureInfo.InvariantCulture, $"  prefs.db integrity_check ok: {runs.Count(r => r.prefsIntegrity is "ok" or "absent")}/{runs.Count} ({runs.Count(r => r.prefsIntegrity == "absent")} with no file yet)");
        b.AppendLine(CultureInfo.InvariantCulture, $"  services.db integrity_check ok: {runs.Count(r => r.servicesIntegrity is "ok" or "absent")}/{runs.Count} ({runs.Count(r => r.servicesIntegrity == "absent")} with no file yet)");
        // The words are looked for anywhere in the failure, so one copied from a restart behind
        // "the start after it:" counts here. The standard error line below looks only at the
        // beginning, so it leaves those out.
        b.AppendLine(CultureInfo.InvariantCulture, $"  no store moved aside: {runs.Count(r => !r.failures.Any(f => f.Contains("moved aside", StringComparison.Ordinal)))}/{runs.Count}");
        // An empty match or "none" means no accepted state was found; any other text counts as
        // accepted. The three counts in brackets compare whole texts.
        b.AppendLine(CultureInfo.InvariantCulture, $"  store equal to an accepted state: {runs.Count(r => r.match is not ("" or "none"))}/{runs.Count}"
            + $" (the last reported save {runs.Count(r => r.match == "the last reported save")}, the save under way {runs.Count(r => r.match == "the save under way")}, unchanged with no save reported {runs.Count(r => r.match == "unchanged")})");
        b.AppendLine(CultureInfo.InvariantCulture, $"  nothing said on standard error about the stores: {runs.Count(r => !r.failures.Any(f => f.StartsWith("the program said", StringComparison.Ordinal)))}/{runs.Count}");
    }
}
