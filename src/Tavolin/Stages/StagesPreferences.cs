using Tavolin.Foundation;

namespace Tavolin.Stages;

/// <summary>
/// Stage progress in the store: a completed stage is marked under its number, under its unique id and
/// under its own world name, and each stage world keeps its last completed stage. Keys are made from a
/// world id and a stage, so each row knows its keys by their ending.
/// </summary>
public static class StagesPreferences
{
    // The keys' fixed parts, as the key makers write them (used by the rows below, so set first).
    private static readonly string BY_NUMBER_PART = StageCreationInfoManager.getStageCompletedSaveKey(0, "")[..^1];
    private static readonly string COMPLETED_ENDING = StageCreationInfoManager.getStageCompletedSaveKey(null);
    private static readonly string LAST_COMPLETED_ENDING = StageCreationInfoManager.getLastCompletedStageNumberSaveKey(null);
    private static readonly string STAGE_NUMBER_ENDING = StageCreationInfoManager.getStageCompletedSaveKey(null, StageCreationInfoManager.STAGE_NUMBER);

    /// <summary>The zero-based number of the last stage completed in a world; -1 before the first.</summary>
    public static readonly StoredPreferenceFamily<int> lastCompletedStage = new(
        "<world id>" + LAST_COMPLETED_ENDING, -1, PreferenceFormats.INT, static key => key.EndsWith(LAST_COMPLETED_ENDING, StringComparison.Ordinal));

    /// <summary>The mark of a stage by its number in its world.</summary>
    public static readonly StoredPreferenceFamily<bool> stageCompletedByNumber = new(
        "<world id>" + BY_NUMBER_PART + "<stage number>", false, PreferenceFormats.BOOL, static key => isByNumberKey(key));

    /// <summary>The mark of a stage by its unique id, and by its own world name (world id, ":", unique id).</summary>
    public static readonly StoredPreferenceFamily<bool> stageCompleted = new(
        "<unique id or world id:unique id>" + COMPLETED_ENDING, false, PreferenceFormats.BOOL,
        static key => key.EndsWith(COMPLETED_ENDING, StringComparison.Ordinal) && !key.EndsWith(LAST_COMPLETED_ENDING, StringComparison.Ordinal));

    /// <summary>A completed stage's number, under its own world name.</summary>
    public static readonly StoredPreferenceFamily<int> completedStageNumber = new(
        "<world id>:<unique id>" + STAGE_NUMBER_ENDING, 0, PreferenceFormats.INT, static key => key.EndsWith(STAGE_NUMBER_ENDING, StringComparison.Ordinal));

    private static bool isByNumberKey(string key)
    {
        int part = key.LastIndexOf(BY_NUMBER_PART, StringComparison.Ordinal);
        if (part < 0) return false;
        var number = key.AsSpan(part + BY_NUMBER_PART.Length);
        if (number.StartsWith("-")) number = number[1..];
        if (number.IsEmpty) return false;
        foreach (char c in number)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }
}
