using System.Globalization;
using System.Text;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Screenshots;
using Tavolin.Statistics;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Services.Social;

/// <summary>The platform's share sheet: one picture with a text.</summary>
public interface ISocialShare
{
    void shareSocial(byte[] data, string text, string? urlString, Rect popOverRect);
    string? getAppURL();
}

/// <summary>What the screens ask of sharing.</summary>
public interface ITavolinSocialShare
{
    void shareOnSocialMediaFromGameOverScreen(RectTransform? callingObjectRectTransform, CurrentGameStatistics? currentGameStatistics);
    void shareOnSocialMedia(RectTransform? callingObjectRectTransform, string shareText);
}

/// <summary>
/// The desktop's share sheet: the screenshot and the text are written to the player's pictures folder
/// (<see cref="ServicesDataFolder.sharedPath"/>; the "Shared" folder in the data folder when there is
/// none) as "social_share_screenshot.png" and "social_share_text.txt", replaced on every share, and a
/// message box says where they are. Without any folder there is nowhere to put them: the share is
/// logged and nothing is written, as it is when a
/// symbolic link stands at the folder or a file (it is not written through).
/// </summary>
public sealed class LocalSocialShare : ISocialShare
{
    public const string ScreenshotName = "social_share_screenshot.png";
    public const string TextName = "social_share_text.txt";

    public string? lastFolder { get; private set; }

    public string? getAppURL() => ApplicationConstants.ANDROID_PLAY_STORE_APP_URL;

    public void shareSocial(byte[] data, string text, string? urlString, Rect popOverRect)
    {
        if (ServicesDataFolder.sharedPath is not { } folder)
        {
            Log.warning("share: no data folder; the screenshot and text are not written");
            return;
        }
        string picture = Path.Combine(folder, ScreenshotName);
        string textFile = Path.Combine(folder, TextName);
        // Links are looked for from the folder's parent, so one at the folder itself counts too.
        string root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))) ?? folder;
        if ((DataFolderLinks.linkOnTheWay(root, picture) ?? DataFolderLinks.linkOnTheWay(root, textFile)) is { } link)
        {
            Log.warning($"share: '{link}' is a symbolic link, which the game does not write through; the screenshot and text are not written");
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            // Writing to a named pipe would freeze the window until something read it: such a file is skipped.
            if (writable(picture))
            {
                if (File.Exists(picture)) File.Delete(picture);
                File.WriteAllBytes(picture, data);
            }
            string subject = LocalizationManager.getLocalizedTextForCurrentLanguage("share");
            if (writable(textFile)) File.WriteAllText(textFile, subject + "\n" + text + " \n" + urlString + "\n", new UTF8Encoding(false));
            lastFolder = folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.warning($"share: the files could not be written to '{folder}' ({e.Message})");
            return;
        }
        Foundation.Dialogs.DialogManager.currentDialogManager?.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont("share"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("share.savedTo", folder), null);
    }

    private static bool writable(string file)
    {
        if (!FileKinds.notARegularFile(file)) return true;
        Log.warning($"share: '{file}' is not a regular file (a named pipe or a device, say); it is left as it is and not written");
        return false;
    }
}

/// <summary>Takes a screenshot and hands it, with a text, to the share sheet.</summary>
public sealed class SocialManager : Component, ITavolinSocialShare, Statistics.ISocialShare
{
    private static readonly ServiceSlot<SocialManager> s_slot = new();

    public SocialManager() => s_slot.publish(this);

    public static SocialManager? currentSocialManager => s_slot.current;

    public ISocialShare? socialShareImpl;
    public string? shareText;
    public RectTransform? callingObjectRectTransform;

    protected override void awake() => StatisticsServices.socialShare.publish(this);

    protected override void start() => socialShareImpl ??= new LocalSocialShare();

    protected override void onDestroy()
    {
        StatisticsServices.socialShare.withdraw(this);
        s_slot.withdraw(this);
    }

    public void shareOnSocialMediaFromGameOverScreen(RectTransform? callingObjectRectTransform, CurrentGameStatistics? currentGameStatistics)
    {
        if (socialShareImpl is null) return;
        shareOnSocialMedia(callingObjectRectTransform, getGameOverSocialShareText(currentGameStatistics));
    }

    public static string getGameOverSocialShareText(CurrentGameStatistics? stats) =>
        LocalizationManager.getLocalizedTextForCurrentLanguage("share.promptText", (stats?.totalScore ?? 0).ToString(CultureInfo.InvariantCulture));

    public void shareOnSocialMedia(RectTransform? callingObjectRectTransform, string shareText)
    {
        this.shareText = null;
        this.callingObjectRectTransform = null;
        if (socialShareImpl is not null)
        {
            this.shareText = shareText;
            this.callingObjectRectTransform = callingObjectRectTransform;
        }
        if (ScreenShotUtility.singleton is { } shots) shots.takeScreenshot(onScreenshot);
        else Log.warning("share: no screenshot utility; nothing is shared");
        Analytics.Analytics.markSocialShareAttempted();
    }

    private void onScreenshot(byte[]? png)
    {
        if (png is null || socialShareImpl is not { } share || shareText is null) return;
        share.shareSocial(png, shareText, share.getAppURL(), RectTransformToScreenSpace(callingObjectRectTransform));
    }

    public static Rect RectTransformToScreenSpace(RectTransform? t) => t?.screenRect ?? default;
}

/// <summary>The game-over screen's line that invites the player to share, after a good game.</summary>
public sealed class SocialSharePrompt : Component
{
    public const string GROUP1_PREFIX = "share.group1.prompt";
    public const string GROUP2_PREFIX = "share.group2.prompt";
    public const string GROUP3_PREFIX = "share.group3.prompt";
    public const string GROUP4_PREFIX = "share.group4.prompt";
    private static readonly (string prefix, int count)[] s_groups = { (GROUP1_PREFIX, 3), (GROUP2_PREFIX, 6), (GROUP3_PREFIX, 6), (GROUP4_PREFIX, 7) };

    public SceneObject? sharePromptGO;
    public Label? sharePromptTextGUI;
    public Button? shareButton;
    public CurrentGameStatistics? currentGameStatistics;

    protected override void start()
    {
        sharePromptGO?.setActive(false);
        shareButton?.onClick.addListener(() =>
        {
            AudioManager.playButtonTap();
            SocialManager.currentSocialManager?.shareOnSocialMediaFromGameOverScreen(shareButton.rectTransform, currentGameStatistics);
        });
    }

    // The prompt decorates the game-over screen: its draws must not shift a seeded game's grids.
    private static RandomSource random => RandomSource.cosmetic;

    private static bool chance(int percentage) => percentage > 0 && (percentage >= 100 || random.range(0, 101) <= percentage);

    public void showSharePromptText(CurrentGameStatistics? stats)
    {
        sharePromptGO?.setActive(false);
        if (!ApplicationConstants.isSocialSharingSupported() || !LocalizationManager.isCurrentLanguageEnglish() || stats is null) return;
        var world = WorldsManager.currentWorldsManager?.currentWorldInProgress;
        bool lucky = chance(70);
        if (world is BaseStageWorld stage ? !(lucky || stage.isStageCompleted) : !lucky) return;
        int g = stats.numGridsCleared;
        (int, int, int, int) weights;
        if (world is BaseStageWorld stageWorld)
        {
            int total = stageWorld.getTotalNumberOfGridsInWorld();
            if (total < 1) total = 10;
            if ((double)g / total < 0.5) return;
            int s = stageWorld.currentStage;
            weights = s < 3 ? (20, 40, 40, 0) : s < 7 ? (5, 50, 50, 0) : (0, 25, 25, 50);
        }
        else
        {
            int lifetime = StatisticsManager.currentStatisticsManager?.overallStatistics?.totalNumGridsCleared ?? 0;
            if (g < 5 || lifetime < 25) return;
            weights = g < 10 ? (20, 40, 40, 0) : g < 15 ? (5, 50, 50, 0) : (0, 25, 25, 50);
        }
        string text = getRandomPrompt(weights.Item1, weights.Item2, weights.Item3, weights.Item4);
        if (string.IsNullOrEmpty(text)) return;
        currentGameStatistics = stats;
        if (sharePromptTextGUI is not null)
            sharePromptTextGUI.text = TextUtil.getBoldText(TextUtil.getTextWithLineHeightPercentage(TextUtil.getTextWithFontTag(text, TextUtil.SHARE_PROMPT_TEXT_FONT_NAME), 80));
        sharePromptGO?.setActive(true);
    }

    /// <summary>A text of the group the draw falls in; empty when it falls in none.</summary>
    public static string getRandomPrompt(int w1, int w2, int w3, int w4)
    {
        int c = random.range(0, w1 + w2 + w3 + w4 + 1);
        int group = w1 >= 1 && c <= w1 ? 0
            : w2 >= 1 && c > w1 && c <= w1 + w2 ? 1
            : w3 >= 1 && c > w1 + w2 && c <= w1 + w2 + w3 ? 2
            : w4 >= 1 && c > w1 + w2 + w3 ? 3
            : -1;
        if (group < 0) return "";
        var (prefix, count) = s_groups[group];
        return LocalizationManager.getLocalizedTextForCurrentLanguage(prefix + random.range(1, count + 1).ToString(CultureInfo.InvariantCulture));
    }
}
