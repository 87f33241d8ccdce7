/*
 * Plays the first word-search stage through the real opening screen while the game reads its
 * resources from a damaged temporary copy. The constructor copies the shipped resources, the test
 * damages that copy, points the resource root at it, waits for the word lists and then clears
 * three rounds. It checks that the damaged list is reported once, that no error is logged and that
 * the completion screen appears. Dispose deletes the copy.
 */
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation;
using Tavolin.Game.Modes;
using Tavolin.Tests.Foundation;
using Tavolin.Tests.Screens;
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch.Stages;

/// <summary>The word-search edition started on a damaged copy of the shipped word lists: the first stage is still played to its end.</summary>
public sealed class DamagedWordListPlayTests : IDisposable
{
    /// <summary>
    /// A new name per instance keeps the cases from sharing a folder, since xUnit creates an
    /// instance for each.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tavolin-damaged-words-" + Guid.NewGuid().ToString("N"));

    public DamagedWordListPlayTests() => copy(Path.Combine(AppContext.BaseDirectory, "Resources"), _dir);

    public void Dispose()
    {
        // The host and log are disposed when the test method ends, so they are gone before the
        // folder is deleted.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string file(string resource) => Path.Combine(_dir, resource + ".txt");

    public static TheoryData<string> damages => new() { "empty", "missing", "binary garbage", "every c-word list gone", "absurdly long lines" };

    private void damage(string how)
    {
        var c3 = file(WordListsLoading.getGameWordsResourcePath(3, 'c'));
        switch (how)
        {
            case "empty": File.WriteAllText(c3, ""); break;
            case "missing": File.Delete(c3); break;
            case "binary garbage":
                var bytes = new byte[4096];
                // The fixed seed makes the garbage the same from run to run.
                new Random(46).NextBytes(bytes);
                File.WriteAllBytes(c3, bytes);
                break;
            case "every c-word list gone":
                // Covers the lengths 3 to 5, so no c-word file of these lengths is left to fall
                // back on.
                for (int n = 3; n <= 5; n++) File.Delete(file(WordListsLoading.getGameWordsResourcePath(n, 'c')));
                break;
            case "absurdly long lines":
                File.AppendAllText(c3, "\n" + new string('c', 2_000_000) + "\n");
                File.AppendAllText(file(WordListsLoading.DICTIONARY_RESOURCE_PATH), "\n" + new string('q', 2_000_000) + "\n");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(damages))]
    public void the_first_stage_is_played_to_its_completion_and_the_damage_is_said_once(string how)
    {
        damage(how);
        using var log = new LogCapture();
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, seed: 8, beforeOpening: () =>
        {
            // The resource root has to change before the opening starts, or the lists would be
            // read from the undamaged resources.
            OpeningScreenHost.seenTheTutorials();
            Resources.rootDirectory = _dir;
        });
        // The remaining lists load on worker threads, in real time: wait by the clock, not by frames.
        StageSession.waitForWordLists(g.host);
        // Only the three-letter c list is counted, so the case that deletes three files still
        // expects one entry.
        Assert.Equal(1, log.entries.Count(e => e.level != LogLevel.INFO && e.message.Contains("3L_START_C", StringComparison.Ordinal)));
        // The long lines are appended, so the good words before them may still load; in the other
        // cases the list holding "cat" is lost.
        if (how != "absurdly long lines") Assert.DoesNotContain("cat", WordsManager.ALL_WORDS_USED_IN_GAME);

        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame(), $"{how}: the word-search stage should slide in");
        var manager = Assert.IsType<WordSearchStageWorldGameManager>(GameSession.game);
        g.tapStart();
        for (int round = 1; round <= 3; round++)
        {
            Assert.True(g.waitForGrid(), $"{how}: round {round} should become ready");
            Assert.IsAssignableFrom<BaseWordSearchOperatorCombination>(GameSession.grid.operatorCombination);
            g.clearRound();
        }
        Assert.True(g.host.runUntil(() => manager.stageCompletionScreen is not null, 10f), $"{how}: the cleared stage should end with its completion screen");
        // Warnings about the damage are allowed, errors are not.
        Assert.DoesNotContain(log.entries, e => e.level == LogLevel.ERROR);
    }

    private static void copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.EnumerateFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.EnumerateDirectories(from)) copy(d, Path.Combine(to, Path.GetFileName(d)));
    }
}
