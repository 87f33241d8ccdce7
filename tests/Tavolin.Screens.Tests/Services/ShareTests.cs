/*
 * Checks that sharing writes a screenshot and a text into the shared folder, and that prompts
 * respect their group weights. The sharing tests replace the screen capture with a known picture,
 * share through the current social manager and advance the host so the files are written before
 * they are read. Sharing from the game-over screen builds its text from the score, while a direct
 * share keeps the text it is given.
 */
using Tavolin.Foundation.Screenshots;
using Tavolin.Services;
using Tavolin.Services.Social;
using Tavolin.Tests.Foundation.Screenshots;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Services;

/// <summary>Sharing a finished game writes its screenshot and text where the player is told they are.</summary>
public sealed class ShareTests
{
    [Fact]
    public void sharing_a_finished_game_writes_the_screenshot_and_the_text_and_counts_the_attempt()
    {
        using var g = new GameSession(seed: 6);
        using var folder = new TemporaryDataFolder();
        // The headless screen keeps no pixels; this one shows a known picture.
        ScreenShotUtility.screenCapture = new PictureScreen();
        // Installed before play begins, so the attempt reported by the later share is recorded.
        var reports = RecordingAnalytics.install();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        g.host.advance(2f);

        SocialManager.currentSocialManager!.shareOnSocialMediaFromGameOverScreen(null, stats);
        g.host.advance(1f);

        string shared = Path.Combine(folder.path, ServicesDataFolder.SHARED_FOLDER_NAME);
        var png = File.ReadAllBytes(Path.Combine(shared, LocalSocialShare.ScreenshotName));
        // These are the first four bytes of the PNG signature, enough to show that an image was
        // written and not an empty or text file.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png.Take(4));
        string text = File.ReadAllText(Path.Combine(shared, LocalSocialShare.TextName));
        Assert.Contains($"I scored {stats.totalScore} in #Tavolin!", text);
        Assert.Contains("SOCIAL_SHARE_ATTEMPTED", reports.first);
    }

    [Fact]
    public void a_text_of_its_own_is_shared_as_given()
    {
        using var g = new GameSession(seed: 6, openScene: false);
        using var folder = new TemporaryDataFolder();
        ScreenShotUtility.screenCapture = new PictureScreen();
        g.host.step();
        SocialManager.currentSocialManager!.shareOnSocialMedia(null, "My track record");
        g.host.advance(1f);
        string text = File.ReadAllText(Path.Combine(folder.path, ServicesDataFolder.SHARED_FOLDER_NAME, LocalSocialShare.TextName));
        Assert.Contains("My track record", text);
        Assert.DoesNotContain("I scored", text);
    }

    /// <summary>
    /// Both rows give the first group a weight of 0 and share 100 among the others, so the three
    /// texts listed below must not turn up. The draw is random, hence the 200 tries.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 50, 0)]
    [InlineData(0, 25, 25, 50)]
    public void a_prompt_never_comes_from_a_group_without_weight(int w1, int w2, int w3, int w4)
    {
        using var g = new GameSession(openScene: false);
        for (int i = 0; i < 200; i++)
        {
            string text = SocialSharePrompt.getRandomPrompt(w1, w2, w3, w4);
            Assert.DoesNotContain(text, new[] { "Nice start! Share it with your friends?", "Every expert started somewhere. Share your game!", "Think your friends can do better? Share and see!" });
        }
    }
}
