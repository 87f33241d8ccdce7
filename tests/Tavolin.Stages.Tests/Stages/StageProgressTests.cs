/*
 * Checks how cleared stages are recorded and read back through StageCreationInfoManager, over a
 * SQLite file in a temporary folder. The constructor points the static Preferences.current at that
 * file and registers a ten-stage world, so the manager's calls land in the store under test. Tests
 * mark stages with clear, usually call restart to drop the open store, and then read the progress
 * again from disk. Stage numbers count from 0, while the ids and the readable number count from 1.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Tests.Worlds;

namespace Tavolin.Tests.Stages;

/// <summary>Stage progress kept in the encrypted layer of a real SQLite store, closed and opened again as the next launch would.</summary>
public sealed class StageProgressTests : IDisposable
{
    private const string W = StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID;
    private readonly WorldsFixture f = new();
    /// <summary>
    /// The random part of the name keeps each test case on its own database, even when runs
    /// overlap.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-stages-" + Guid.NewGuid().ToString("N"));
    private SqlitePreferenceStore? _store;

    /// <summary>
    /// The field initialisers have already run, so the fixture is in place before its preferences
    /// are replaced here. The folder must exist before the store creates its file in it.
    /// </summary>
    public StageProgressTests()
    {
        Directory.CreateDirectory(_folder);
        openStore();
        StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(10));
    }

    private string dbPath => Path.Combine(_folder, "prefs.db");

    private void openStore()
    {
        _store = new SqlitePreferenceStore(dbPath);
        Preferences.current = _store;
    }

    /// <summary>Closes the store and opens the same file again.</summary>
    private void restart()
    {
        // The first store has to let go of the file before a second one opens it. The memory store
        // stands in between, so Preferences.current does not point at a disposed store meanwhile.
        _store!.Dispose();
        Preferences.current = new MemoryPreferenceStore();
        openStore();
    }

    public void Dispose()
    {
        // The database is closed first, since an open file can keep the folder from being deleted.
        // A folder that still can't be removed does not fail the test.
        _store?.Dispose();
        f.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    private static void clear(int stage) =>
        StageCreationInfoManager.markStageCompleted(stage, StageCreationInfoManager.getStageCreationInfoForStageNumber(W, stage), W);

    [Fact]
    public void progress_survives_a_restart_of_the_store_and_is_never_lowered()
    {
        // A world without marks has -1 as its last completed stage, which makes 0 both the next
        // stage and the readable number.
        Assert.Equal((0, 0, -1), (StageCreationInfoManager.getCurrentStageNumberToStartInWorld(W),
            StageCreationInfoManager.getLastCompletedStageNumberOfWorldInReadableFormat(W), StageCreationInfoManager.getLastCompletedStageNumberInWorld(W)));

        // Stage 2 is cleared after stage 5, so a plain overwrite would lower the last completed
        // stage from 5 to 2.
        clear(0);
        clear(5);
        clear(2);
        restart();

        Assert.Equal(5, StageCreationInfoManager.getLastCompletedStageNumberInWorld(W));
        Assert.Equal(6, StageCreationInfoManager.getCurrentStageNumberToStartInWorld(W));
        Assert.Equal(6, StageCreationInfoManager.getLastCompletedStageNumberOfWorldInReadableFormat(W));
        Assert.Equal(new[] { 0, 2, 5 }, Enumerable.Range(0, 10).Where(i => StageCreationInfoManager.isStageCleared(i, W)));
        Assert.Equal(3, StageCreationInfoManager.getTotalStagesClearedWithoutSkipping(W));
        // Stage 1 was not cleared, so the unbroken run from the start ends at 0, although three
        // stages are cleared in total.
        Assert.Equal(0, StageCreationInfoManager.getHighestStageClearedWithoutSkipping(W));
        // Stage 3 has the id _4_T and was not cleared; stage 5 has _6_T and was.
        Assert.Equal((false, true), (PlayerPrefsX.GetBool("_4_T_STAGE_COMPLETED"), PlayerPrefsX.GetBool("_6_T_STAGE_COMPLETED")));
        // The fallback -9 is no stage number, so a missing key can't pass for the stored 5.
        Assert.Equal(5, EncryptedPreferences.GetInt(W + ":_6_T_STAGE_COMPLETED_" + StageCreationInfoManager.STAGE_NUMBER, -9));
    }

    [Fact]
    public void the_marks_are_kept_encrypted_under_encrypted_keys()
    {
        clear(0);
        restart();
        Assert.False(_store!.hasKey(W + "_LAST_STAGE_COMPLETED"));
        Assert.False(_store.hasKey(W + "_STAGE_COMPLETED :0"));
        string storedKey = EncryptedPreferences.encryptedKey(W + "_LAST_STAGE_COMPLETED");
        Assert.True(_store.hasKey(storedKey));
        // The plain text of the stored stage number would be 0. The last assertion then shows that
        // the manager can still read it.
        Assert.NotEqual("0", _store.getString(storedKey));
        Assert.Equal(0, StageCreationInfoManager.getLastCompletedStageNumberInWorld(W));
    }

    [Fact]
    public void after_the_last_stage_the_world_offers_the_last_stage_again()
    {
        // Clearing 0 to 9 would make 10 the next stage, which a world of ten does not have, so it
        // stays at 9.
        for (int i = 0; i < 10; i++) clear(i);
        restart();
        Assert.Equal(9, StageCreationInfoManager.getCurrentStageNumberToStartInWorld(W));
        Assert.Equal(10, StageCreationInfoManager.getTotalStagesClearedWithoutSkipping(W));
        Assert.Equal(9, StageCreationInfoManager.getHighestStageClearedWithoutSkipping(W));
    }

    [Fact]
    public void a_mark_under_the_stage_id_counts_without_the_numbered_mark()
    {
        // Only the mark under the id is written. Since _4_T belongs to stage 3, that stage counts
        // as cleared and its neighbour 2 does not.
        PlayerPrefsX.SetBool(StageCreationInfoManager.getStageCompletedSaveKey(StageCreationInfoManager.getWorldNameWithStageInfo(W, "_4_T")), true);
        Assert.True(StageCreationInfoManager.isStageCleared(3, W));
        Assert.False(StageCreationInfoManager.isStageCleared(2, W));
    }
}
