using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Stages;

/// <summary>
/// The stage table of the running edition (which stage kinds each stage world plays, in order) and
/// every saved mark of stage progress. A scene component whose state is static: the table is built
/// when the component is created and kept for the process; all other operations are static.
/// Progress lives in the encrypted preference layer. Stage numbers are zero-based; only the
/// readable-format operations add 1.
/// </summary>
public sealed class StageCreationInfoManager : Component
{
    public const string STAGE_NUMBER = nameof(STAGE_NUMBER);

    // The stage worlds' ids; the word-search world lives with its engine in WordSearch/.
    public const string WORD_SEARCH_WORLD_ID = "WORD_SEARCH";
    public const string NUMBER_SEARCH_WORLD_ID = "NUMBER_SEARCH";
    public const string SHAPE_SEARCH_WORLD_ID = "SHAPE_SEARCH";

    private static Dictionary<string, IReadOnlyList<Func<IStage>>> s_worldStageCreationInfos = new(StringComparer.Ordinal);

    static StageCreationInfoManager() => EngineStatics.registerReset(resetStatics);

    /// <summary>World id to that world's stage kinds in play order; each entry makes a fresh stage object.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<Func<IStage>>> worldStageCreationInfos => s_worldStageCreationInfos;

    protected override void awake() => createStageCreationInfoDictionary();

    /// <summary>Rebuilds the table with the running edition's world only; with no known edition it stays empty.</summary>
    public static void createStageCreationInfoDictionary()
    {
        s_worldStageCreationInfos = new Dictionary<string, IReadOnlyList<Func<IStage>>>(StringComparer.Ordinal);
        if (ApplicationConstants.isGameWordSearch()) createWordSearchStageCreationInfoDictionary();
        if (ApplicationConstants.isGameNumberSearch()) createNumberSearchStageCreationInfoDictionary();
        if (ApplicationConstants.isGameShapeSearch()) createShapeSearchStageCreationInfoDictionary();
    }

    private static void createWordSearchStageCreationInfoDictionary() => registerCatalogue(WORD_SEARCH_WORLD_ID, WordSearch.Stages.WordSearchStageCatalogue.playOrder());

    private static void createNumberSearchStageCreationInfoDictionary() => registerCatalogue(NUMBER_SEARCH_WORLD_ID, NumberSearchCatalogue.stages);

    private static void createShapeSearchStageCreationInfoDictionary() => registerCatalogue(SHAPE_SEARCH_WORLD_ID, ShapeSearchCatalogue.stages);

    private static void registerCatalogue(string worldId, IReadOnlyList<Func<IStage>> kinds)
    {
        if (kinds.Count == 0) Log.warning($"the stage catalogue of {worldId} is empty: the world has no stages");
        setStageKindsForWorld(worldId, kinds);
    }

    /// <summary>Registers (or replaces) a world's stage kinds in play order.</summary>
    public static void setStageKindsForWorld(string worldId, IReadOnlyList<Func<IStage>> kinds)
    {
        ArgumentNullException.ThrowIfNull(worldId);
        ArgumentNullException.ThrowIfNull(kinds);
        s_worldStageCreationInfos[worldId] = kinds;
    }

    private static IReadOnlyList<Func<IStage>>? stagesOf(string? worldId) =>
        worldId is not null && s_worldStageCreationInfos.TryGetValue(worldId, out var kinds) ? kinds : null;

    private static IStage? freshStage(string? worldId, int stageNumber)
    {
        var kinds = stagesOf(worldId);
        if (stageNumber < 0 || kinds is null || stageNumber >= kinds.Count) return null;
        return kinds[stageNumber]();
    }

    // ---- the table ----

    /// <summary>True when the world is registered with at least one stage.</summary>
    public static bool hasStages(string? worldId) => stagesOf(worldId) is { Count: > 0 };

    /// <summary>The number of stage kinds of the world; 0, with one log line, for a world the edition does not register.</summary>
    public static int getNumberOfStagesInWorld(string? worldId)
    {
        var kinds = stagesOf(worldId);
        if (kinds is null)
        {
            Log.warning($"stage world '{worldId}' is not registered in this edition: it has no stages");
            return 0;
        }
        return kinds.Count;
    }

    /// <summary>A fresh record of the stage with its moustache range and unique id set; none outside the table.</summary>
    public static StageCreationInfo? getStageCreationInfoForStageNumber(string? worldId, int stageNumber)
    {
        var stage = freshStage(worldId, stageNumber);
        if (stage is null) return null;
        var record = stage.getStageCreationInfo();
        if (record is null) return null;
        var (start, end) = getMinMaxMoustacheLengthForStageInWorld(stageNumber, stagesOf(worldId)!.Count);
        record.startMoustacheLength = start;
        record.endMoustacheLength = end;
        record.uniqueId = stage.getUniqueID();
        return record;
    }

    /// <summary>The stage's unique id without building its rounds; none outside the table.</summary>
    public static string? getStageCreationInfoUniqueIDForStageNumber(string? worldId, int stageNumber) =>
        freshStage(worldId, stageNumber)?.getUniqueID();

    public static (int start, int end) getMinMaxMoustacheLengthForStageInWorld(int stageNumber, string? worldId) =>
        getMinMaxMoustacheLengthForStageInWorld(stageNumber, getNumberOfStagesInWorld(worldId));

    /// <summary>
    /// The moustache range of stage i of n: stages climb in steps from 0 so the last one ends at the
    /// full length; a stage whose range would pass the full length starts at a random point near its end.
    /// Arithmetic is in single precision with halves rounded to even, as the stored ranges expect.
    /// </summary>
    public static (int start, int end) getMinMaxMoustacheLengthForStageInWorld(int stageNumber, int numberOfStages)
    {
        const float MAX = StageCreationInfo.MAX_MOUSTACHE_LENGTH;
        const float MIN = StageCreationInfo.MIN_MOUSTACHE_LENGTH;
        if (numberOfStages < 2) return ((int)MIN, (int)MAX);
        int a = rnd(MathF.Max(0.15f, 1f / numberOfStages) * MAX);
        float step = MathF.Max(4.0f, ((int)MAX - a) / (numberOfStages - 1));
        int start = rnd(step * stageNumber);
        int c = rnd(step * 1.8f * stageNumber + MAX * 0.08f);
        int end = c - start > a ? a + start : c;
        if (end > MAX)
        {
            start = rnd(RandomSource.shared.range(MAX - 1.5f * a, MAX - a));
            end = (int)MAX;
        }
        if (stageNumber == numberOfStages - 1) end = (int)MAX;
        return (start, end);
    }

    private static int rnd(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>World id + ":" + the stage's unique id: the stage's own world name, its statistics id.</summary>
    public static string getWorldNameWithStageInfo(string? worldId, string? stageUniqueId) => worldId + ":" + stageUniqueId;

    public static string getWorldNameWithStageInfo(string? worldId, StageCreationInfo? record) => getWorldNameWithStageInfo(worldId, record?.uniqueId);

    /// <summary>The per-stage world names of stages 0 to <paramref name="lastStageToInclude"/>, in order.</summary>
    public static List<string> getStagesUniqueNames(string? worldId, int lastStageToInclude)
    {
        var names = new List<string>();
        int count = stagesOf(worldId)?.Count ?? 0;
        for (int i = 0; i < count && i <= lastStageToInclude; i++)
            names.Add(getWorldNameWithStageInfo(worldId, getStageCreationInfoUniqueIDForStageNumber(worldId, i)));
        return names;
    }

    // ---- progress ----

    /// <summary>Last completed + 1, at least 0 and at most the last stage (so a finished world offers its last stage again).</summary>
    public static int getCurrentStageNumberToStartInWorld(string? worldId)
    {
        int stage = Math.Max(0, getLastCompletedStageNumberInWorld(worldId) + 1);
        int count = getNumberOfStagesInWorld(worldId);
        if (stage >= count) stage = count - 1;
        return stage;
    }

    public static int getLastCompletedStageNumberInWorld(string? worldId) =>
        StagesPreferences.lastCompletedStage.get(getLastCompletedStageNumberSaveKey(worldId));

    public static string getLastCompletedStageNumberSaveKey(string? worldId) => worldId + "_LAST_STAGE_COMPLETED";

    public static int getLastCompletedStageNumberOfWorldInReadableFormat(string? worldId) => getLastCompletedStageNumberInWorld(worldId) + 1;

    public static int getStageNumberOfWorldInReadableFormat(int stageNumber) => stageNumber + 1;

    /// <summary>The numbered mark, else the mark under the stage's unique id.</summary>
    public static bool isStageCleared(int stageNumber, string? worldId)
    {
        if (StagesPreferences.stageCompletedByNumber.get(getStageCompletedSaveKey(stageNumber, worldId))) return true;
        var uniqueId = getStageCreationInfoUniqueIDForStageNumber(worldId, stageNumber);
        return StagesPreferences.stageCompleted.get(getStageCompletedSaveKey(getWorldNameWithStageInfo(worldId, uniqueId)));
    }

    /// <summary>Stages of the world with a cleared mark; gaps allowed.</summary>
    public static int getTotalStagesClearedWithoutSkipping(string? worldId)
    {
        int cleared = 0;
        int count = stagesOf(worldId)?.Count ?? 0;
        for (int i = 0; i < count; i++)
            if (isStageCleared(i, worldId)) cleared++;
        return cleared;
    }

    /// <summary>The last stage of the unbroken run of cleared stages from stage 0; -1 when stage 0 is not cleared or there are no stages.</summary>
    public static int getHighestStageClearedWithoutSkipping(string? worldId)
    {
        int count = stagesOf(worldId)?.Count ?? 0;
        int highest = -1;
        for (int i = 0; i < count && isStageCleared(i, worldId); i++) highest = i;
        return highest;
    }

    public static string getStageCompletedSaveKey(int stageNumber, string? worldId) =>
        worldId + "_STAGE_COMPLETED :" + stageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string getStageCompletedSaveKey(string? prefix) => prefix + "_STAGE_COMPLETED";

    public static string getStageCompletedSaveKey(string? prefix, string? suffix) => prefix + "_STAGE_COMPLETED_" + suffix;

    /// <summary>Writes every completion mark of the stage, never lowers the last completed stage, and flushes the store.</summary>
    public static void markStageCompleted(int stageNumber, StageCreationInfo? record, string? worldId)
    {
        StagesPreferences.stageCompletedByNumber.set(getStageCompletedSaveKey(stageNumber, worldId), true);
        if (stageNumber >= 0 && getLastCompletedStageNumberInWorld(worldId) < stageNumber)
            StagesPreferences.lastCompletedStage.set(getLastCompletedStageNumberSaveKey(worldId), stageNumber);
        string? uniqueId = record?.uniqueId;
        StagesPreferences.stageCompleted.set(getStageCompletedSaveKey(uniqueId), true);
        string stageWorldName = getWorldNameWithStageInfo(worldId, uniqueId);
        StagesPreferences.stageCompleted.set(getStageCompletedSaveKey(stageWorldName), true);
        StagesPreferences.completedStageNumber.set(getStageCompletedSaveKey(stageWorldName, STAGE_NUMBER), stageNumber);
        EncryptedPreferences.Save();
    }

    internal static void resetStatics() => s_worldStageCreationInfos = new Dictionary<string, IReadOnlyList<Func<IStage>>>(StringComparer.Ordinal);
}
