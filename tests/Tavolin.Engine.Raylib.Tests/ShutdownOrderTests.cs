using Tavolin.Desktop;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Tests.Storage;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>The desktop program's close: the player's unsaved changes are on disk before anything that can hang.</summary>
public class ShutdownOrderTests
{
    /// <summary>A platform whose close reads what the file holds at that moment, then hangs up or throws as a lost sound device would.</summary>
    private sealed class ClosingPlatform(string storePath, bool throws) : IDisposable
    {
        public int keptWhenClosed = -1;

        public void Dispose()
        {
            using (var reader = new SqlitePreferenceStore(storePath)) keptWhenClosed = reader.getInt("rounds played");
            if (throws) throw new InvalidOperationException("the sound device did not close");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void the_stores_unsaved_change_is_written_before_the_platform_closes(bool platformThrows)
    {
        using var folder = new TempFolder();
        var store = new SqlitePreferenceStore(folder.dbPath);
        store.setInt("rounds played", 12);
        Assert.True(store.hasUnsavedChanges);
        var platform = new ClosingPlatform(folder.dbPath, platformThrows);

        var closing = () => DesktopApp.closeInOrder(store, platform);

        if (platformThrows) Assert.Throws<InvalidOperationException>(closing);
        else closing();
        Assert.Equal(12, platform.keptWhenClosed);
    }
}
