using Tavolin.Foundation;
using Tavolin.Worlds.DailyChallenges;

namespace Tavolin.Worlds;

/// <summary>
/// What the worlds keep in the store: per world, whether it was completed once and whether it was
/// unlocked with diamonds; the selection screen's start world; and the daily challenges' completion
/// counts per date and the challenge worlds that have statistics.
/// </summary>
public static class WorldsPreferences
{
    // The keys' fixed parts, as the key makers write them (used by the rows below, so set first).
    private static readonly string COMPLETED_ONCE_ENDING = World.getCompletedOnceSaveKey("");
    private static readonly string UNLOCK_MARK_START = World.getWorldUnlockMarkKey("");

    public static readonly StoredPreferenceFamily<bool> worldCompletedOnce = new(
        "<world id>" + COMPLETED_ONCE_ENDING, false, PreferenceFormats.BOOL, static key => key.EndsWith(COMPLETED_ONCE_ENDING, StringComparison.Ordinal));

    public static readonly StoredPreferenceFamily<bool> worldUnlockedWithDiamonds = new(
        UNLOCK_MARK_START + "<world id>", false, PreferenceFormats.BOOL, static key => key.StartsWith(UNLOCK_MARK_START, StringComparison.Ordinal));

    /// <summary>The world the selection screen opens on; empty for the first.</summary>
    public static readonly StoredPreference<string> selectionScreenStartWorldId = new(WorldsManager.WORLD_SELECTION_SCREEN_START_WORLD_ID_SAVE_KEY, "", PreferenceFormats.STRING);

    /// <summary>How often a day's challenge was completed.</summary>
    public static readonly StoredPreferenceFamily<int> dailyChallengeCompletionCount = new(
        "<challenge>" + DailyChallengeManager.COMPLETION_COUNT_KEY_PART + "<day>_<month>_<year>", 0, PreferenceFormats.INT, static key => isCompletionCountKey(key));

    /// <summary>The challenge worlds that have statistics, in the plain store.</summary>
    public static readonly StoredPreference<string[]> dailyChallengeWorldIds = new(
        DailyChallengeManager.DAILY_CHALLENGE_STATS_SAVED_WORLD_IDS_KEY, [], PreferenceFormats.STRING_ARRAY, PreferenceRoad.PLAIN);

    /// <summary>A challenge's name, the count part, then three numbers joined by "_".</summary>
    private static bool isCompletionCountKey(string key)
    {
        int part = key.IndexOf(DailyChallengeManager.COMPLETION_COUNT_KEY_PART, StringComparison.Ordinal);
        if (part < 0 || !Enum.TryParse<DAILY_CHALLENGE_NUMBER>(key.AsSpan(0, part), out var challenge)
            || !string.Equals(EnumHelper.getEnumNameAsString(challenge), key[..part], StringComparison.Ordinal))
            return false;
        var date = key.AsSpan(part + DailyChallengeManager.COMPLETION_COUNT_KEY_PART.Length);
        int numbers = 0;
        foreach (var range in date.Split('_'))
        {
            var number = date[range];
            if (number.IsEmpty) return false;
            foreach (char c in number)
                if (!char.IsAsciiDigit(c)) return false;
            numbers++;
        }
        return numbers == 3;
    }
}
