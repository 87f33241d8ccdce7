using System.Diagnostics;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.WordSearch;

namespace Tavolin.RaylibBench;

/// <summary>
/// The time from the window's first frame to the first input a player can give: the opening
/// screen's play lanes (the stage editions' START among them) landed and answering a tap, and in the
/// word-search edition its word lists loaded. The game
/// is started the way the desktop program starts it, for a new player, and runs at the window's own
/// frame times; the wait is set against the sum of the opening screen's own animations.
/// </summary>
internal static class FirstInput
{
    public static readonly (string name, string bundleId)[] editions =
    [
        ("rounds", ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID),
        ("number-search", ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID),
        ("shape-search", ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID),
        ("word-search", ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID),
    ];

    /// <summary>
    /// The opening screen's animations before the lanes can be tapped, in seconds: the character grows
    /// in (0.85) and its hat spins on (1), the title types (0.06 and 0.3), the icon row pops in (1.25),
    /// then the lanes slide in (0.5).
    /// </summary>
    public const double ANIMATIONS_SECONDS = 0.85 + 1 + 0.06 + 0.3 + 1.25 + PlayButtonManager.STARTUP_ANIMATION_SECONDS;

    /// <summary>The longest frame the desktop program feeds the game.</summary>
    private const float MAX_FRAME_SECONDS = 0.25f;

    /// <summary>One start of the edition: prints the seconds from the first frame to the lanes answering.</summary>
    public static int run(string bundleId)
    {
        ApplicationConstants.bundleIdentifier = bundleId;
        Preferences.current = new MemoryPreferenceStore();
        using var platform = new RaylibPlatform(new RaylibPlatformOptions { fontRoles = FontRoles.table, captureFrames = false });
        platform.registerSounds(SoundRecipes.all);
        var runner = new SceneRunner(platform);
        var root = GameRoot.build(runner);
        Screens.Opening.OpeningScene.open(root);
        var lanes = root.getComponentInChildren<PlayButtonManager>(includeInactive: true) ?? throw new InvalidOperationException("the opening screen has no play lanes");
        // Before its first frame every lane still stands where the template puts it: its resting place.
        var rest = lanes.laneRTsFromBottomToTop.Select(l => (min: l.anchorMin, max: l.anchorMax)).ToArray();
        // A new player of the rounds edition has only the 98-round lane to tap; the stage editions their START.
        var buttons = new[] { lanes.rounds100GameButton, lanes.rounds98GameButton, lanes.rounds99GameButton, lanes.dailyChallengeButton, lanes.dailyChallenge2Button }
            .Select(l => l?.playButton).OfType<Engine.Widgets.Button>().ToArray();
        platform.openWindow(new[] { root });
        long first = 0;
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            runner.tick(Math.Clamp(platform.lastFrameSeconds, 0f, MAX_FRAME_SECONDS));
            if (frame == 0)
            {
                first = Stopwatch.GetTimestamp();
                continue;
            }
            if (landed(lanes, rest) && buttons.Any(b => b.interactable && b.sceneObject.activeInHierarchy) && wordListsReady())
            {
                Program.report(Stopwatch.GetElapsedTime(first).TotalSeconds, frame);
                return 0;
            }
        }
        Console.Error.WriteLine("bench: the play lanes did not land within 30 s: " + string.Join("; ", lanes.laneRTsFromBottomToTop.Select((l, i) => $"{l.anchorMin} {l.anchorMax} (rest {rest[i].min} {rest[i].max})")));
        return 1;
    }

    // In the word-search edition a tap before the word lists are in waits behind a loading dialog.
    private static bool wordListsReady() =>
        !ApplicationConstants.isGameWordSearch() || WordsManager.status.current is not { } lists || lists.isWordsListsPopulated;

    private static bool landed(PlayButtonManager lanes, (Vector2 min, Vector2 max)[] rest)
    {
        for (int i = 0; i < rest.Length; i++)
        {
            var lane = lanes.laneRTsFromBottomToTop[i];
            if (Vector2.Distance(lane.anchorMin, rest[i].min) > 1e-4f || Vector2.Distance(lane.anchorMax, rest[i].max) > 1e-4f) return false;
        }
        return true;
    }
}
