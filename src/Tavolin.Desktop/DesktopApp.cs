using Tavolin.CommandLine;
using Tavolin.Engine;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Raylib.Audio;
using Tavolin.Engine.Raylib.Rendering;
using Tavolin.Engine.Raylib.Text;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;

namespace Tavolin.Desktop;

/// <summary>The desktop program's run: window, preference store, scene, frame loop, orderly shutdown.</summary>
internal static class DesktopApp
{
    /// <summary>The frame step used for --frames runs, so they repeat exactly whatever the machine's speed.</summary>
    public const float FIXED_STEP_SECONDS = 1f / 60f;
    /// <summary>Longest frame fed to the game: a window drag or a breakpoint must not jump the game ahead.</summary>
    public const float MAX_FRAME_SECONDS = 0.25f;

    public static int run(DesktopOptions options)
    {
        // The game's settings read the edition while the root is built, so this comes first.
        ApplicationConstants.bundleIdentifier = options.bundleId;
        // Such an identifier is allowed (every edition test is false), but its opening screen has no
        // game to start, so a mistyped one is said plainly rather than shown as a blank play button.
        if (!ApplicationConstants.isGameNumberSearch() && !ApplicationConstants.isGameWordSearch()
            && !ApplicationConstants.isGameShapeSearch() && !ApplicationConstants.isGame100Rounds())
            Console.Error.WriteLine($"Tavolin: '{options.bundleId}' names no edition ({ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID}, "
                + $"{ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID}, {ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID}, "
                + $"{ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID}): the opening screen has no game to start");
        if (options.seed is { } seed) RandomSource.reseed(seed);
        // Found now rather than after all the frames have run.
        if (options.screenshotPath is { } shot && ScreenshotFile.checkWritable(shot) is { } why)
        {
            Console.Error.WriteLine($"Tavolin: --screenshot '{shot}' cannot be written ({why})");
            return CommandLineReader.USAGE_ERROR_EXIT_CODE;
        }

        string? storePath = null, dataFolder = null;
        try
        {
            // Without a home the store would land in whatever folder the game was started from.
            if ((options.dataDirectory ?? PreferenceStorePaths.defaultDirectory(options.bundleId)) is not { } chosen)
            {
                Console.Error.WriteLine(NO_HOME);
                usePlayerFolders(options.bundleId);
            }
            else if (dataFolderIn(chosen, options, out storePath, out dataFolder) is { } refused)
            {
                Console.Error.WriteLine(refused);
                return CommandLineReader.USAGE_ERROR_EXIT_CODE;
            }
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Tavolin: no folder for the preference store: {e.Message}");
            return CommandLineReader.USAGE_ERROR_EXIT_CODE;
        }

        if (options.screenshotPath is { } picture && ScreenshotFile.ownFileAt(picture, ownFiles(storePath, dataFolder, options.saveLogPath)) is { } own)
        {
            Console.Error.WriteLine($"Tavolin: --screenshot '{picture}' cannot be written (it is {own}, which the picture would replace)");
            return CommandLineReader.USAGE_ERROR_EXIT_CODE;
        }
        if (options.screenshotPath is { } other && ScreenshotFile.otherThanAPicture(other) is { } held)
        {
            Console.Error.WriteLine($"Tavolin: --screenshot '{other}' cannot be written ({held}, which the picture would replace)");
            return CommandLineReader.USAGE_ERROR_EXIT_CODE;
        }

        // Declared before the store, so it is closed after the store's last save.
        string? logProblem = null;
        using var saveLog = options.saveLogPath is { } logPath ? SaveLog.open(logPath, out logProblem) : null;
        if (options.saveLogPath is not null && saveLog is null)
        {
            Console.Error.WriteLine($"Tavolin: --save-log '{options.saveLogPath}' cannot be written ({logProblem})");
            return CommandLineReader.USAGE_ERROR_EXIT_CODE;
        }

        // A second copy on the same folder would save over this one's progress: it is refused.
        string? lockProblem = null;
        bool heldElsewhere = false;
        using var folderLock = dataFolder is null ? null : DataFolderLock.take(dataFolder, out lockProblem, out heldElsewhere);
        if (folderLock is null && heldElsewhere)
        {
            Console.Error.WriteLine($"Tavolin: another copy of the game is using the data folder '{dataFolder}'; this one does not start, so neither overwrites the other's progress. Close the other copy first.");
            return DesktopOptions.DATA_FOLDER_IN_USE_EXIT_CODE;
        }

        // Ctrl+C in a terminal, a logout or a plain `kill` ends the run as the window's close button
        // does, so the store's last save is written; without this the runtime exits at once. Listened
        // for before the store opens, so a signal during start-up closes it in order too.
        using var endSignals = EndSignals.listen();
        SqlitePreferenceStore? store = null;
        RaylibPlatform? platform = null;
        try
        {
            // No frame is copied aside: the game's own screenshots and --screenshot ask for the frame they keep.
            platform = new RaylibPlatform(new RaylibPlatformOptions
            {
                fontRoles = FontRoles.table,
                captureFrames = false,
                soundCacheFolder = SoundCache.defaultFolder("tavolin"),
                glyphCacheFolder = GlyphCache.defaultFolder("tavolin"),
                fontListCacheFolder = FontListCache.defaultFolder("tavolin"),
                composeCacheFolder = ComposeCache.defaultFolder("tavolin"),
                shaderWarmupFolder = ShaderWarmup.defaultFolder("tavolin"),
                shaderWarmupProgram = warmupProgram(),
            });
            platform.registerSounds(SoundRecipes.all);
            var runner = new SceneRunner(platform);
            // Neither the store nor the scene needs the window, so both are made while it opens.
            platform.openWindowWhileBuilding(() =>
            {
                if (storePath is not null && dataFolder is not null)
                    store = openStore(storePath, dataFolder, folderLock, folderLock is null ? lockProblem ?? "" : null, saveLog);
                else
                    Preferences.current = new MemoryPreferenceStore();
                var root = GameRoot.build(runner);
                Screens.Opening.OpeningScene.open(root);
                return new[] { root };
            });
            int exitCode = loop(options, platform, runner, store, endSignals);
            runner.notifyQuit();
            return exitCode;
        }
        catch (InvalidOperationException e) when (platform is { isWindowOpen: false })
        {
            Console.Error.WriteLine($"Tavolin: {e.Message}");
            return 1;
        }
        finally
        {
            closeInOrder(store, platform, endSignals.whileSaving);
        }
    }

    /// <summary>
    /// The store first: it saves what is unsaved, and nothing after it may stand in its way (a sound
    /// device whose server went away can hold the platform's close).
    /// </summary>
    internal static void closeInOrder(SqlitePreferenceStore? store, IDisposable? platform, Action<Action>? saving = null)
    {
        try
        {
            if (store is not null)
            {
                if (saving is null) store.Dispose();
                else saving(store.Dispose);
            }
        }
        finally
        {
            platform?.Dispose();
        }
    }

    /// <summary>
    /// Opens the preference store the game reads and publishes it. <paramref name="lockProblem"/> is
    /// why the data folder could not be locked, or null when it was.
    /// </summary>
    private static SqlitePreferenceStore openStore(string storePath, string dataFolder, DataFolderLock? folderLock, string? lockProblem, SaveLog? saveLog)
    {
        var store = new SqlitePreferenceStore(storePath);
        // A lock file removed or replaced under the run must not let a second copy save over this one.
        if (folderLock is not null)
        {
            store.mayWrite = folderLock.stillHeld;
            folderLock.lost = static () => Services.SavingNotice.post(Services.SavingNotice.Kind.FOLDER_TAKEN);
        }
        // Standard error is not where a player looks: what happens to their changes is said in the window too.
        if (savingNoticeFor(store) is { } notice) Services.SavingNotice.post(notice);
        // A folder the lock cannot be made in (read-only, say) still plays. When the store keeps
        // nothing there either, no second copy can save over this one; otherwise the player is told.
        if (lockProblem is not null && !store.isMemoryOnly)
            Console.Error.WriteLine($"Tavolin: the data folder '{dataFolder}' cannot be locked for this run ({lockProblem}); a second copy on it would not be noticed");
        saveLog?.follow(store);
        Preferences.current = store;
        return store;
    }

    /// <summary>
    /// What the window tells of a store that keeps nothing: one read from a folder that cannot be
    /// written still holds the player's progress; one that could not be opened or made (a new player's
    /// read-only folder, a store of a newer version, a journal that is not a file) holds none.
    /// </summary>
    internal static Services.SavingNotice.Kind? savingNoticeFor(SqlitePreferenceStore store) =>
        store.isReadOnly ? Services.SavingNotice.Kind.READ_ONLY_FOLDER
        : store.isMemoryOnly ? Services.SavingNotice.Kind.NOTHING_KEPT
        : null;

    private const string NO_HOME = "Tavolin: there is no home folder to keep the game's files in (HOME is unset, empty, relative or names no folder "
        + "that exists, and so does the user's entry); nothing is saved this run. Set HOME, or give a folder with --data-dir.";

    /// <summary>
    /// This program as it can be started again: the native program or the app host, never the
    /// runtime's host (its own arguments would be needed to reach the game).
    /// </summary>
    private static string? warmupProgram()
    {
        string? self = Environment.ProcessPath, name = typeof(Program).Assembly.GetName().Name;
        // The name holds a dot, so no extension is taken off it.
        return self is not null && Path.GetFileName(self) is var file && (file == name || file == name + ".exe") ? self : null;
    }

    /// <summary>
    /// Null when <paramref name="chosen"/> can be the data folder, with the store's path in it; else
    /// the line that refuses it. A file in the way is a mistyped folder: refused, rather than a whole run that saves nothing.
    /// </summary>
    private static string? dataFolderIn(string chosen, DesktopOptions options, out string? storePath, out string? dataFolder)
    {
        storePath = dataFolder = null;
        string folder = Path.GetFullPath(chosen);
        if (fileInTheWay(folder) is { } file)
        {
            return file == folder
                ? $"Tavolin: the data folder '{folder}' is a file, not a folder"
                : $"Tavolin: the data folder '{folder}' cannot be made: '{file}' is a file, not a folder";
        }
        storePath = Path.Combine(folder, PreferenceStorePaths.fileName);
        // A run on a folder of its own (--data-dir) keeps everything there; otherwise shared
        // pictures and the analytics log go where a player looks for them.
        if (options.dataDirectory is null) usePlayerFolders(options.bundleId);
        dataFolder = folder;
        return null;
    }

    /// <summary>The sub-folder of the player's pictures folder that shared pictures go to.</summary>
    public const string PICTURES_FOLDER_NAME = "Tavolin";

    /// <summary>Shared pictures to the player's pictures folder (when there is one), the analytics log to the state folder.</summary>
    internal static void usePlayerFolders(string applicationName)
    {
        Services.ServicesDataFolder.picturesFolder = PlayerFolders.picturesDirectory() is { } pictures ? Path.Combine(pictures, PICTURES_FOLDER_NAME) : null;
        Services.ServicesDataFolder.stateFolder = PlayerFolders.stateDirectory(applicationName);
    }

    /// <summary>The files of a run that a screenshot must never replace, with what each is.</summary>
    private static IEnumerable<(string path, string what)> ownFiles(string? storePath, string? dataFolder, string? saveLogPath)
    {
        if (saveLogPath is not null) yield return (saveLogPath, "the save log");
        var analytics = Tavolin.Services.Analytics.LocalAnalyticsLog.FILE_NAME;
        foreach (var folder in new[] { dataFolder, Services.ServicesDataFolder.stateFolder })
            if (!string.IsNullOrEmpty(folder))
            {
                yield return (Path.Combine(folder, analytics), "the analytics log");
                yield return (Path.Combine(folder, analytics + ".1"), "the analytics log's older part");
            }
        if (storePath is null || dataFolder is null) yield break;
        var services = Path.Combine(dataFolder, Tavolin.Services.LocalServicesDatabase.FILE_NAME);
        foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" })
        {
            yield return (storePath + suffix, "the preference store" + (suffix.Length > 0 ? $"'s {suffix[1..]} file" : ""));
            yield return (services + suffix, "the services' database" + (suffix.Length > 0 ? $"'s {suffix[1..]} file" : ""));
        }
        yield return (storePath + ".salvage", "the preference store's recovery file");
        yield return (Path.Combine(dataFolder, DataFolderLock.FILE_NAME), "the data folder's lock");
        // A file moved aside may hold entries no start has taken in yet.
        foreach (var (database, what) in new[] { (storePath, "the preference store"), (services, "the services' database") })
            foreach (var moved in DamagedDatabaseFile.movedAside(database))
                foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" })
                    yield return (moved + suffix, $"{what}'s moved-aside file '{Path.GetFileName(moved)}{suffix}'");
    }

    /// <summary>The folder itself or the nearest of its parents that exists, when that is a file; else null.</summary>
    private static string? fileInTheWay(string folder)
    {
        for (string? at = folder; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at)) return null;
            if (File.Exists(at)) return at;
        }
        return null;
    }

    private static int loop(DesktopOptions options, RaylibPlatform platform, SceneRunner runner, SqlitePreferenceStore? store, EndSignals endSignals)
    {
        int frame = 0;
        while (!runner.quitRequested && !platform.quitRequested && !endSignals.requested)
        {
            endSignals.beat();
            float dt = options.frames is not null ? FIXED_STEP_SECONDS : Math.Clamp(platform.lastFrameSeconds, 0f, MAX_FRAME_SECONDS);
            // Only the frame --screenshot saves is read back.
            if (options.screenshotPath is not null && options.frames is { } last && frame + 1 >= last) platform.requestFrameCapture();
            runner.tick(dt);
            // A save another program's lock held up is written once the file is free.
            store?.retryFailedSave();
            frame++;
            // The game's own screenshots ask for the frame they want kept, so no frame is copied
            // aside (a whole-window copy) unless one is wanted.
            if (options.frames is { } frames && frame >= frames)
            {
                if (options.screenshotPath is null) return 0;
                var pixels = platform.readLastFrame();
                if (pixels is not null && ScreenshotFile.write(options.screenshotPath, temporary => PngWriter.tryWrite(temporary, pixels)))
                {
                    Console.WriteLine($"Tavolin: saved {options.screenshotPath} after {frame} frames");
                    return 0;
                }
                Console.Error.WriteLine($"Tavolin: could not write the screenshot {options.screenshotPath}");
                return 1;
            }
        }
        if (options.screenshotPath is not null)
        {
            Console.Error.WriteLine($"Tavolin: the window was closed after {frame} frames, before the screenshot");
            return 1;
        }
        return 0;
    }
}
