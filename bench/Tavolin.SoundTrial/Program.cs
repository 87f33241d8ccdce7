using System.Diagnostics;
using System.Numerics;
using System.Runtime.Versioning;
using Raylib_cs;
using Tavolin.CrashTrials;
using Tavolin.Engine;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Raylib.Input;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.Rules.Core;
using Tavolin.SoundTrial;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

// The sound of a round, end to end: a null sound sink of our own, the real game in a real window
// playing into it, the sink's monitor recorded, and the recording checked against what was played
// when. Then the real program started with no sound server at all must run silent and say so once.
//
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Tavolin.SoundTrial [-- --keep] [--load N] [--seconds S]
//
// Exit code 0 when every check passed, 1 when one failed, 2 when the trial could not run.

[assembly: SupportedOSPlatform("linux")]


if (args is ["--round", var roundWork])
{
    // The child: the game itself, started with the sound server in its environment.
    RoundPlayer.play(roundWork).save(Path.Combine(roundWork, "moments.txt"));
    return 0;
}
bool keep = args.Contains("--keep");
if (args.Any(a => a is "--help" or "-h"))
{
    Console.WriteLine("usage: Tavolin.SoundTrial [--keep] [--load N] [--seconds S]   (--keep leaves the recording and logs in the work folder;"
        + " the dropouts are counted under N busy threads, 90 by default, for S seconds, 30 by default)");
    return 0;
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("no display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
    return 2;
}
string? pulseaudio = Tools.find("pulseaudio"), parec = Tools.find("parec"), paplay = Tools.find("paplay");
if (pulseaudio is null || parec is null || paplay is null)
{
    Console.Error.WriteLine("needs pulseaudio and parec (Debian: pulseaudio, pulseaudio-utils)");
    return 2;
}

var work = Directory.CreateTempSubdirectory("tavolin-sound-trial-").FullName;
Console.WriteLine($"work folder: {work}");
var checks = new Checks();
using (var sink = NullSink.start(pulseaudio, parec, work))
{
    if (sink is null)
    {
        Console.Error.WriteLine($"the null sink did not start (see {work}/pulseaudio.log)");
        return 2;
    }
    int code = sink.runGame(work);
    var recording = sink.stopRecording();
    if (code != 0 || Moments.load(Path.Combine(work, "moments.txt")) is not { } moments)
    {
        Console.Error.WriteLine($"the round did not play to its end (exit code {code}; see {work}/round.log)");
        return 2;
    }
    Recording.check(recording, moments, checks);
    Clicks.check(recording, moments, checks);
    LoudnessGap.check(recording, moments, checks);
}
SilentStart.check(work, checks);
FirstStarts.check(work, checks);
ServerGone.check(pulseaudio, parec, work, checks);
ServerBack.check(pulseaudio, parec, work, checks);
Dropouts.check(pulseaudio, parec, paplay, work, Dropouts.option(args, "--load", 90), Dropouts.option(args, "--seconds", 30), checks);

checks.print();
if (!keep && checks.passed) Directory.Delete(work, recursive: true);
return checks.passed ? 0 : 1;

namespace Tavolin.SoundTrial
{
    /// <summary>When (UTC ticks) each thing the checks look for happened, written by the game's process.</summary>
    internal sealed class Moments
    {
        public long musicOnFrom, musicOnTo, musicOffFrom, musicOffTo, rightSwipe, wrongSwipe;
        public bool musicStopped;
        /// <summary>When the window was minimised and restored, the music switched off, and the game quit with the music on.</summary>
        public long minimisedAt, restoredAt, switchedOffAt, quitAt;

        public static long now => DateTime.UtcNow.Ticks;

        public void save(string path) => File.WriteAllLines(path,
            [$"{musicOnFrom} {musicOnTo} {musicOffFrom} {musicOffTo} {rightSwipe} {wrongSwipe} {(musicStopped ? 1 : 0)} {minimisedAt} {restoredAt} {switchedOffAt} {quitAt}"]);

        public static Moments? load(string path)
        {
            if (!File.Exists(path)) return null;
            var v = File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(long.Parse).ToArray();
            return v.Length != 11 ? null : new Moments
            {
                musicOnFrom = v[0],
                musicOnTo = v[1],
                musicOffFrom = v[2],
                musicOffTo = v[3],
                rightSwipe = v[4],
                wrongSwipe = v[5],
                musicStopped = v[6] == 1,
                minimisedAt = v[7],
                restoredAt = v[8],
                switchedOffAt = v[9],
                quitAt = v[10],
            };
        }
    }

    internal sealed class Checks
    {
        private readonly List<(bool ok, string what)> _results = new();

        public void add(bool ok, string what) => _results.Add((ok, what));

        public bool passed => _results.Count > 0 && _results.All(r => r.ok);

        public void print()
        {
            foreach (var (ok, what) in _results) Console.WriteLine($"{(ok ? "ok  " : "FAIL")} {what}");
        }
    }

    /// <summary>A finger for the window: one drag at a time, in canvas coordinates, a sample per frame.</summary>
    internal sealed class ScriptedFinger : IInputSource
    {
        private readonly Queue<(Vector2 point, bool down)> _samples = new();
        private Vector2 _last;

        public bool idle => _samples.Count == 0;

        /// <summary>The window as minimised, as the window system reports it.</summary>
        public bool minimised { get; set; }

        public void drag(Vector2 from, Vector2 to, int frames)
        {
            for (int i = 0; i <= frames; i++) _samples.Enqueue((Vector2.Lerp(from, to, i / (float)frames), true));
            _samples.Enqueue((to, false));
        }

        public void tap(Vector2 at)
        {
            for (int i = 0; i < 4; i++) _samples.Enqueue((at, true));
            _samples.Enqueue((at, false));
        }

        public void read(ref RawInputFrame frame)
        {
            frame.windowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            frame.focused = true;
            frame.minimized = minimised;
            frame.closeRequested = false;
            frame.keysPressed ??= new List<KeyCode>();
            frame.keysPressed.Clear();
            bool down = false;
            if (_samples.TryDequeue(out var s)) (_last, down) = (s.point, s.down);
            frame.mousePosition = toWindow(_last, frame.windowSize);
            frame.leftButtonDown = down;
        }

        private static Vector2 toWindow(Vector2 canvasPoint, Vector2 window) =>
            new Tavolin.Engine.Raylib.Display.LetterboxMapping(window, Canvas.DEFAULT_REFERENCE_RESOLUTION).canvasToWindow(canvasPoint);
    }

    /// <summary>The real game in a window with sound, one round: music on, music off, a right swipe, a wrong swipe.</summary>
    internal static class RoundPlayer
    {
        public static Moments play(string work)
        {
            var moments = new Moments();
            var finger = new ScriptedFinger();
            using var platform = new RaylibPlatform(new RaylibPlatformOptions
            {
                fontRoles = FontRoles.table,
                captureFrames = false,
                soundCacheFolder = Path.Combine(work, "cache"),
                title = "Tavolin sound trial",
            }, finger);
            Preferences.current = new MemoryPreferenceStore();
            platform.registerSounds(SoundRecipes.all);
            var runner = new SceneRunner(platform);
            var canvas = GameRoot.build(runner);
            if (!WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null)) throw new InvalidOperationException("the rounds world did not start");
            GameHost.openMainGameScene(canvas);
            platform.openWindow();

            void frame() => runner.tick(Math.Clamp(platform.lastFrameSeconds, 1f / 240f, 0.1f));
            var clock = Stopwatch.StartNew();
            void seconds(double s)
            {
                var until = clock.Elapsed.TotalSeconds + s;
                while (clock.Elapsed.TotalSeconds < until) frame();
            }
            bool until(Func<bool> condition, double limit)
            {
                var end = clock.Elapsed.TotalSeconds + limit;
                while (!condition() && clock.Elapsed.TotalSeconds < end) frame();
                return condition();
            }
            void fingerDone() => until(() => finger.idle, 5);
            void tapStart()
            {
                if (!until(() => GameSession.state == GAME_STATE.GAME_READY_TO_START, 20)) throw new InvalidOperationException("the start card did not come");
                finger.tap(GameSession.flow.startButton!.rectTransform.screenRect.center);
                fingerDone();
                if (!until(() => GameSession.game.acceptGridButtonsInput, 20)) throw new InvalidOperationException("the first grid did not come");
            }
            void swipe(int row, int column, SwipeDirection direction)
            {
                (Vector2 a, Vector2 b) = row != SwipeRowColumnInfoWrapper.NO_LINE
                    ? direction == SwipeDirection.LEFT_TO_RIGHT ? (GameSession.rowPoint(row, 0.05f), GameSession.rowPoint(row, 0.95f)) : (GameSession.rowPoint(row, 0.95f), GameSession.rowPoint(row, 0.05f))
                    : direction == SwipeDirection.TOP_TO_BOTTOM ? (GameSession.columnPoint(column, 0.05f), GameSession.columnPoint(column, 0.95f)) : (GameSession.columnPoint(column, 0.95f), GameSession.columnPoint(column, 0.05f));
                finger.drag(a, b, 12);
                fingerDone();
            }

            // A line the rule does not take, along the way its right line runs (a row-only or column-only rule refuses the other way without a sound).
            (int row, int column, SwipeDirection direction)? wrongLineLikeTheRightOne()
            {
                var grid = GameSession.grid;
                var rule = grid.operatorCombination!;
                var right = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
                bool rows = right.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE;
                int lines = rows ? grid.numRowsInGrid : grid.numColumnsInGrid;
                for (int i = 0; i < lines; i++)
                {
                    int r = rows ? i : SwipeRowColumnInfoWrapper.NO_LINE, c = rows ? SwipeRowColumnInfoWrapper.NO_LINE : i;
                    if (!rule.isMatchConditionAchieved(grid.currentGridBlockInfoObjects!, r, c, right.correctSwipeDirection)) return (r, c, right.correctSwipeDirection);
                }
                return null;
            }

            // The opening: the music starts by itself once its clip is made.
            if (!until(() => platform.audio.isMusicPlaying, 20)) throw new InvalidOperationException("the music did not start");
            seconds(1.0);
            moments.musicOnFrom = Moments.now;
            seconds(3.0);
            moments.musicOnTo = Moments.now;

            // Music off, as the options' switch does it; nothing else sounds for a while.
            moments.switchedOffAt = Moments.now;
            Settings.allowBackgroundMusic = false;
            moments.musicStopped = !platform.audio.isMusicPlaying;
            seconds(0.6);
            moments.musicOffFrom = Moments.now;
            seconds(2.0);
            moments.musicOffTo = Moments.now;

            tapStart();
            // The round's own sounds (pops, the new rule) die away first.
            seconds(1.8);
            var line = GameSession.grid.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Console.WriteLine($"sound trial: right swipe on row {line.correctRowNum} column {line.correctColNum} {line.correctSwipeDirection}");
            swipe(line.correctRowNum, line.correctColNum, line.correctSwipeDirection);
            moments.rightSwipe = Moments.now;
            if (!until(() => GameSession.game.acceptGridButtonsInput, 20)) throw new InvalidOperationException("the next grid did not come");
            seconds(1.8);
            var wrong = wrongLineLikeTheRightOne() ?? throw new InvalidOperationException("the second grid has no wrong line");
            Console.WriteLine($"sound trial: wrong swipe on row {wrong.row} column {wrong.column} {wrong.direction}, state {GameSession.state}, taking swipes {GameSession.game.acceptGridButtonsInput}");
            swipe(wrong.row, wrong.column, wrong.direction);
            Console.WriteLine($"sound trial: after it, state {GameSession.state}, taking swipes {GameSession.game.acceptGridButtonsInput}");
            moments.wrongSwipe = Moments.now;
            seconds(2.0);
            // The music back on for the quit, as a player who closes the window while it plays.
            Settings.allowBackgroundMusic = true;
            seconds(2.5);
            // Minimised and back (the game pauses): the music pauses and goes on.
            finger.minimised = true;
            moments.minimisedAt = Moments.now;
            seconds(1.0);
            finger.minimised = false;
            moments.restoredAt = Moments.now;
            seconds(2.0);
            runner.notifyQuit();
            // The platform closes the device as this returns.
            moments.quitAt = Moments.now;
            return moments;
        }
    }
}
