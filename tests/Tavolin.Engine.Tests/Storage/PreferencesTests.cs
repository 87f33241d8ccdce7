/*
 * Checks the static Preferences.current slot through its life: a memory store at first, then
 * whatever is installed, then a fresh empty store after resetStatics(). It also checks that the
 * memory store counts its saves.
 */
using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>
/// The slot is shared by the whole process, and xUnit does not run tests of one collection in
/// parallel.
/// </summary>
[Collection("Statics")]
public class PreferencesTests
{
    [Fact]
    public void the_current_store_is_a_memory_store_until_one_is_installed_and_after_a_reset()
    {
        // Another test may have left a store installed.
        Preferences.resetStatics();
        Assert.IsType<MemoryPreferenceStore>(Preferences.current);
        Preferences.current.setInt("k", 1);

        var installed = new MemoryPreferenceStore();
        Preferences.current = installed;
        Assert.Same(installed, Preferences.current);

        Preferences.resetStatics();
        Assert.NotSame(installed, Preferences.current);
        Assert.False(Preferences.current.hasKey("k"), "a reset gives an empty store");
        Assert.Throws<ArgumentNullException>(() => Preferences.current = null!);
    }

    [Fact]
    public void the_memory_store_counts_its_saves()
    {
        var store = new MemoryPreferenceStore();
        store.setInt("k", 1);
        store.save();
        store.save();
        Assert.Equal(2, store.saveCount);
        Assert.Equal(1, store.getInt("k"));
    }
}
