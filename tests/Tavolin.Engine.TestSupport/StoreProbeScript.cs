using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>
/// The writes of the kill test, compiled into the probe and into the tests: the probe runs them
/// against the database, the test replays them into a memory store to know what must be there.
/// </summary>
internal static class StoreProbeScript
{
    public const string READY_LINE = "saved";
    public const int KEY_COUNT = 600;
    private const int BATCHES = 5;
    private const int WRITES_PER_BATCH = 500;

    /// <summary>Every key the script touches.</summary>
    public static IEnumerable<string> keys()
    {
        for (var i = 0; i < KEY_COUNT; i++) yield return key(i);
        for (var i = 0; i < 50; i++) yield return $"unsaved {i}";
    }

    /// <summary>Several batches of writes over the same keys, each batch changing types and deleting some, each followed by save().</summary>
    public static void writeSaved(IPreferenceStore store)
    {
        for (var batch = 0; batch < BATCHES; batch++)
        {
            for (var i = 0; i < WRITES_PER_BATCH; i++)
            {
                var index = (i * 7 + batch * 131) % KEY_COUNT;
                var seed = unchecked((int)((uint)index * 2654435761u + (uint)batch * 40503u));
                switch ((index + batch) % 4)
                {
                    case 0: store.setInt(key(index), seed); break;
                    // Any bit pattern: NaN payloads and subnormals must survive the kill as well.
                    case 1: store.setFloat(key(index), BitConverter.Int32BitsToSingle(seed)); break;
                    case 2: store.setString(key(index), $"batch {batch} ünïcödé 'quoted' \"{seed}\""); break;
                    default: store.deleteKey(key(index)); break;
                }
            }
            store.save();
        }
    }

    /// <summary>Writes after the last save: new keys and overwrites of saved ones. A killed probe must lose all of them.</summary>
    public static void writeUnsaved(IPreferenceStore store)
    {
        for (var i = 0; i < 50; i++) store.setString($"unsaved {i}", "lost at the kill");
        for (var i = 0; i < KEY_COUNT; i += 10) store.setInt(key(i), -1);
        store.deleteKey(key(1));
    }

    private static string key(int index) => $"probe key {index}";

    /// <summary>Rounds the looping probe saves at most, far more than a test waits for.</summary>
    public const int MAX_ROUNDS = 1_000_000;
    public const int ROUND_KEYS = 40;
    public const string ROUND_KEY = "round";

    /// <summary>One round: the round's number and every round key set to values of that round, all saved together.</summary>
    public static void writeRound(IPreferenceStore store, int round)
    {
        store.setInt(ROUND_KEY, round);
        for (var i = 0; i < ROUND_KEYS; i++) store.setString($"round key {i}", roundValue(round, i));
    }

    public static string roundValue(int round, int i) => $"round {round} key {i} " + new string('r', i * 10);

    public static string roundLine(int round) => $"saved round {round}";
}
