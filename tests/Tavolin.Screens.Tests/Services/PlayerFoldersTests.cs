/*
 * Checks where shared pictures and the analytics log are written when the player's own folders are
 * set. One share and one event are sent, then the files are looked for in the player's folders and
 * their absence is checked in the data folder. The folder settings are static and must be in place
 * before the host's first step.
 */
using Tavolin.Foundation.Screenshots;
using Tavolin.Services;
using Tavolin.Services.Analytics;
using Tavolin.Services.Social;
using Tavolin.Tests.Foundation.Screenshots;

namespace Tavolin.Tests.Services;

/// <summary>With the player's own folders given, shared pictures and the analytics log go there; the data folder keeps the rest.</summary>
public sealed class PlayerFoldersTests
{
    [Fact]
    public void a_share_goes_to_the_pictures_folder_and_the_analytics_log_to_the_state_folder()
    {
        using var g = new GameSession(seed: 6, openScene: false);
        using var data = new TemporaryDataFolder();
        // A second root, separate from the data folder, so a file written to the wrong place can
        // be told apart by its path.
        using var player = new TemporaryDataFolder();
        ServicesDataFolder.overridePath = data.path;
        ServicesDataFolder.picturesFolder = Path.Combine(player.path, "Pictures", "Tavolin");
        ServicesDataFolder.stateFolder = Path.Combine(player.path, "state", "tavolin");
        ScreenShotUtility.screenCapture = new PictureScreen();
        g.host.step();

        SocialManager.currentSocialManager!.shareOnSocialMedia(null, "My track record");
        LocalAnalyticsLog.shared.customEvent("FOLDER_CHECK", null);
        g.host.advance(1f);

        Assert.True(File.Exists(Path.Combine(player.path, "Pictures", "Tavolin", LocalSocialShare.ScreenshotName)));
        Assert.Contains("My track record", File.ReadAllText(Path.Combine(player.path, "Pictures", "Tavolin", LocalSocialShare.TextName)));
        Assert.Contains(File.ReadAllLines(Path.Combine(player.path, "state", "tavolin", LocalAnalyticsLog.FILE_NAME)), l => l.EndsWith("event FOLDER_CHECK", StringComparison.Ordinal));
        // The log's own reader must follow the state folder too, not just its writer.
        Assert.Contains(LocalAnalyticsLog.readLines(), l => l.EndsWith("event FOLDER_CHECK", StringComparison.Ordinal));
        Assert.False(Directory.Exists(Path.Combine(data.path, ServicesDataFolder.SHARED_FOLDER_NAME)));
        Assert.False(File.Exists(Path.Combine(data.path, LocalAnalyticsLog.FILE_NAME)));
    }
}
