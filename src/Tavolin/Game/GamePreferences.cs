/*
 * Declares the game's stored values as typed entries, each joining a key to its default and its
 * storage format. The keys are constants of the classes that own the features, so changing one
 * there makes this code look under a new key and leaves the old value unread. Explanation counts
 * form a family whose keys are checked against a fixed set built when the class is initialised.
 */
using System.Collections.Frozen;
using Tavolin.Foundation;
using Tavolin.Game.Bonus;
using Tavolin.Game.Continue;
using Tavolin.Game.Modes;
using Tavolin.Rules.Core;

namespace Tavolin.Game;

/// <summary>Every value the game keeps in the store: when the continue offer may come back, and the hints' counts.</summary>
public static class GamePreferences
{
    /// <summary>
    /// Pairs each enum name with both mode keys, so three kinds would give six entries, compared
    /// case-sensitively. This field must stay above errorInfoShownCount: static initialisers run in
    /// textual order, and that one binds Contains to this set, which would still be null. Renaming
    /// an enum member changes its key.
    /// </summary>
    private static readonly FrozenSet<string> s_errorInfoKeys = (
        from kind in Enum.GetNames<ERROR_INFO_TYPE>()
        from mode in new[] { BurstModeGameManager.BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY, DailyChallengeFiniteTimeGameManager.BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY }
        select kind + ":" + mode).ToFrozenSet(StringComparer.Ordinal);

    public static readonly StoredPreference<int> continueGamesBeforeReshown =
        new(ContinueGameOptionManager.NUM_GAMES_BEFORE_OPTION_CAN_BE_RESHOWN_SAVE_KEY, 0, PreferenceFormats.INT);

    /// <summary>Whole seconds, kept as a float.</summary>
    public static readonly StoredPreference<float> continueSecondsBeforeReshown =
        new(ContinueGameOptionManager.NUM_SECONDS_BEFORE_OPTION_CAN_BE_RESHOWN_SAVE_KEY, 0f, PreferenceFormats.FLOAT);

    public static readonly StoredPreference<int> continueOffersBeforeVideoOption =
        new(ContinueGameOptionManager.NUM_TIMES_AFTER_WHICH_REWARDED_VIDEO_OPTION_CAN_BE_SHOWN_SAVE_KEY, 0, PreferenceFormats.INT);

    public static readonly StoredPreference<int> continueGamesPlayedWhenLastShown =
        new(ContinueGameOptionManager.NUM_GAMES_PLAYED_WHEN_LAST_TIME_OPTION_WAS_SHOWN_SAVE_KEY, 0, PreferenceFormats.INT);

    /// <summary>
    /// A float like continueSecondsBeforeReshown, so the two can be combined without conversion.
    /// </summary>
    public static readonly StoredPreference<float> continueSecondsPlayedWhenLastShown =
        new(ContinueGameOptionManager.NUM_SECONDS_PLAYED_WHEN_LAST_TIME_OPTION_WAS_SHOWN_SAVE_KEY, 0f, PreferenceFormats.FLOAT);

    public static readonly StoredPreference<int> continueOffersWithoutVideoOption =
        new(ContinueGameOptionManager.CURRENT_COUNT_WITHOUT_REWARDED_VIDEO_OPTION_SAVE_KEY, 0, PreferenceFormats.INT);

    public static readonly StoredPreference<int> bonusHelpTextShowCount =
        new(DefaultBonusManager.BONUS_HELP_TEXT_SHOW_COUNT_SAVE_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);

    /// <summary>Game overs in the basic and numbers worlds since the bonus world's hint.</summary>
    public static readonly StoredPreference<int> bonusWorldHintMissedCount =
        new(BonusLevelAvailableIndicationText.CURRENT_MISSED_COUNT_SAVE_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);

    /// <summary>
    /// Defaults to the first reminder threshold instead of 0, so a player with nothing stored
    /// starts from that count.
    /// </summary>
    public static readonly StoredPreference<int> bonusWorldHintRemindAfterCount =
        new(BonusLevelAvailableIndicationText.NEXT_REMIND_AFTER_COUNT_SAVE_KEY, BonusLevelAvailableIndicationText.FIRST_REMIND_AFTER_COUNT,
            PreferenceFormats.INT, PreferenceRoad.PLAIN);

    /// <summary>Explanations of a wrong swipe shown, per kind and timed mode: "KIND:mode key".</summary>
    public static readonly StoredPreferenceFamily<int> errorInfoShownCount =
        new("<ERROR_INFO_TYPE name>:<timed mode's key>", 0, PreferenceFormats.INT, s_errorInfoKeys.Contains, PreferenceRoad.PLAIN);
}
