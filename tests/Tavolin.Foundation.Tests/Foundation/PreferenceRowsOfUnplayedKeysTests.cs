/*
 * Checks that a value saved through the older writers can be taken over by the table rows without
 * changing its stored form. CASES gives each key its road, its writer and the value to expect. The
 * test writes one key into an empty MemoryPreferenceStore, finds the claiming row through
 * PreferenceTableTests.allRows, reads and rewrites the value with it, and compares the store's
 * entries before and after. The store is installed in the static Preferences.current, so it must
 * be in place before anything is written.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

/// <summary>
/// Keys of the economy, the character, the game and the screens that the stores written before do not
/// hold (gifts not offered yet, later daily rewards, the timed modes' hints...), written as the game
/// wrote them before its tables: each belongs to exactly one row, which reads the value and writes it
/// back in the same stored form.
/// </summary>
public sealed class PreferenceRowsOfUnplayedKeysTests : IDisposable
{
    /// <summary>
    /// Must stay above CASES: static initialisers run in textual order, and CASES uses this date
    /// while it is being built. With the default date, DAY.AddDays(-9) would throw. The time of day
    /// makes a row that keeps only the date fail.
    /// </summary>
    private static readonly DateTime DAY = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);

    private static readonly Dictionary<string, (PreferenceRoad road, Action<string> write, object expected)> CASES = new(StringComparer.Ordinal)
    {
        ["FREE_SMALL_TOKEN_OF_APPRECIATION_TIME_PLAYED_GIFT_LAST_OFFERED_SAVE_KEY"] = enc(k => EncryptedPreferences.SetFloat(k, 412.5f), 412.5f),
        ["REWARDED_VIDEO_VIEW_OFFER_NUM_GRIDS_GIFT_LAST_OFFERED_SAVE_KEY"] = enc(k => EncryptedPreferences.SetInt(k, 161), 161),
        ["REWARDED_VIDEO_VIEW_OFFER_NUM_GAMES_GIFT_LAST_OFFERED_SAVE_KEY"] = enc(k => EncryptedPreferences.SetInt(k, 19), 19),
        ["FREE_SMALL_TOKEN_OF_APPRECIATION_MIN_TIME_GIFT_NEXT_OFFERED_SAVE_KEY"] = enc(k => EncryptedPreferences.SetFloat(k, 533.25f), 533.25f),
        ["FREE_SMALL_TOKEN_OF_APPRECIATION_MIN_NUM_GRIDS_GIFT_NEXT_OFFERED_SAVE_KEY"] = enc(k => EncryptedPreferences.SetInt(k, 77), 77),
        ["REWARDED_VIDEO_VIEW_OFFER_MIN_NUM_GAMES_NEXT_OFFERED_SAVE_KEY"] = enc(k => EncryptedPreferences.SetInt(k, 21), 21),
        ["REWARDED_VIDEO_VIEW_OFFER_MIN_TIME_INTERVAL_NEXT_OFFERED_SAVE_KEY"] = enc(k => EncryptedPreferences.SetFloat(k, 50123.5f), 50123.5f),
        ["DATE_TIME_GIFT_LAST_OFFERED_SAVE_KEY"] = enc(k => Util.saveDate(DAY, k), DAY),
        ["DAILY_REWARD_SAVE_KEY_9"] = enc(k => Util.saveDate(DAY.AddDays(-9), k), DAY.AddDays(-9)),
        ["EARN_FREE_GIFT_REWARDED_VIDEO_VIEW"] = enc(k => EncryptedPreferences.SetInt(k, 75), 75),
        ["USE_UNLOCK_WORLDS"] = enc(k => EncryptedPreferences.SetInt(k, 250), 250),
        ["SCORE_MULTIPLIER_BOOST_SCORE_MULTIPLIER_BOOST_UPGRADE_3_UPGRADE_UNLOCKED_SAVE_KEY_SUFFIX"] =
            enc(k => EncryptedPreferences.SetString(k, "SCORE_MULTIPLIER_BOOST_UPGRADE_3_UNLOCKED"), "SCORE_MULTIPLIER_BOOST_UPGRADE_3_UNLOCKED"),
        ["DIAMONDS_MULTIPLIER_HELP_TEXT_SHOWN_COUNT_SAVE_KEY"] = plain(k => Preferences.current.setInt(k, 2), 2),
        ["HAIR_COLOR_JOKER"] = enc(k => PlayerPrefsX.SetBool(k, true), true),
        ["DRESS_KING"] = enc(k => PlayerPrefsX.SetBool(k, false), false),
        ["BONUS_HELP_TEXT_SHOW_COUNT_SAVE_KEY"] = plain(k => Preferences.current.setInt(k, 1), 1),
        ["CURRENT_MISSED_COUNT_SAVE_KEY"] = plain(k => Preferences.current.setInt(k, 3), 3),
        ["NEXT_REMIND_AFTER_COUNT_SAVE_KEY"] = plain(k => Preferences.current.setInt(k, 5), 5),
        ["ROW_SWIPED_IN_PLACE_OF_COLUMN:BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY"] = plain(k => Preferences.current.setInt(k, 4), 4),
        ["OPERATOR_SWAPPED:TV_100_BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY"] = plain(k => Preferences.current.setInt(k, 1), 1),
        ["V_1_4_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY1"] = enc(k => PlayerPrefsX.SetBool(k, true), true),
        ["V_1_5_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY"] = enc(k => PlayerPrefsX.SetBool(k, true), true),
        ["ROW_COLUMN_ONLY_GRID_INFO_VIEW_COUNT"] = enc(k => EncryptedPreferences.SetInt(k, 2), 2),
    };

    /// <summary>
    /// Labels the writer with its road but does not check it, so the writer must really save on
    /// that road; the test looks for owners only among rows of the road given here.
    /// </summary>
    private static (PreferenceRoad, Action<string>, object) enc(Action<string> write, object expected) => (PreferenceRoad.ENCRYPTED, write, expected);
    private static (PreferenceRoad, Action<string>, object) plain(Action<string> write, object expected) => (PreferenceRoad.PLAIN, write, expected);

    private readonly MemoryPreferenceStore _store = new();

    /// <summary>
    /// The test runner makes a new instance for each key, so each case starts with an empty store.
    /// </summary>
    public PreferenceRowsOfUnplayedKeysTests() => Preferences.current = _store;

    public void Dispose() => Preferences.current = new MemoryPreferenceStore();

    /// <summary>
    /// Only the keys are passed to the theory; the test looks up the writer and expected value in
    /// CASES.
    /// </summary>
    public static TheoryData<string> KEYS => new(CASES.Keys);

    [Theory]
    [MemberData(nameof(KEYS))]
    public void a_key_written_before_the_tables_belongs_to_one_row_that_reads_it_and_writes_it_back_unchanged(string key)
    {
        var (road, write, expected) = CASES[key];
        write(key);
        var before = _store.entryForms();
        Assert.Single(before);

        // A claim needs both the right road and a keyOf that accepts the key; two claims fail as
        // surely as none.
        var claims = PreferenceTableTests.allRows().Where(r => r.row.road == road && r.row.keyOf(key) is not null).ToList();
        var (owner, row) = Assert.Single(claims);
        Assert.Equal(key, row.keyOf(key));
        Assert.Equal(expected, row.readBoxed(key));
        Assert.True(row.writeBoxed(key, row.readBoxed(key)), owner);
        // Equal values are not enough: a row that rewrote the same value in another stored form
        // would fail here.
        Assert.Equal(before, _store.entryForms());
    }
}
