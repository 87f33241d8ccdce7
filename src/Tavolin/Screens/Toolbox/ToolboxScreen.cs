using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.ScreenKit;

namespace Tavolin.Screens.Toolbox;

/// <summary>
/// The toolbox's entries that depend on the language and the edition: the about entry shows only in
/// English (the credits are English), the colour-blind row not in the word-search edition.
/// </summary>
public sealed class ToolboxScreen : BaseScreenLocalizer
{
    public SceneObject? aboutGameObject;
    public SceneObject? colorBlindSettingGameObject;

    public override void setupLocalizedText()
    {
        if (!isAlive(aboutGameObject)) return;
        aboutGameObject.setActive(LocalizationManager.isCurrentLanguageEnglish());
    }

    public override void initializeAtStart()
    {
        base.initializeAtStart();
        if (isAlive(colorBlindSettingGameObject))
        {
            colorBlindSettingGameObject.setActive(!ApplicationConstants.isGameWordSearch());
            closeUpSettingsRows(colorBlindSettingGameObject.parent);
        }
    }

    // The rows still shown share the panel, so a hidden row leaves no blank band.
    private static void closeUpSettingsRows(SceneObject? panel)
    {
        if (panel is null) return;
        var shown = new List<SceneObject>();
        for (int i = 0; i < panel.childCount; i++)
            if (panel.getChild(i) is { activeSelf: true } row) shown.Add(row);
        for (int i = 0; i < shown.Count; i++) ToolboxScreenTemplate.placeSettingsRow(shown[i].rectTransform, i, shown.Count);
    }
}

/// <summary>Widens a button to its label once the label has been laid out, rounding up to the next hundredth of its parent.</summary>
public sealed class ToolboxButtonSizer : Component
{
    public RectTransform? labelContainerRectTransform;
    public Label? textMesh;
    public RectTransform? buttonTransform;
    public bool isResizingComplete;

    protected override void update()
    {
        if (!isResizingComplete) isResizingComplete = resizeButtonAnchors();
    }

    /// <summary>False, with nothing changed, until the label has text bounds and its container a width.</summary>
    public bool resizeButtonAnchors()
    {
        if (!isAlive(labelContainerRectTransform) || !isAlive(textMesh) || !isAlive(buttonTransform)) return false;
        float t = textMesh.preferredWidth;
        if (t <= 0f) return false;
        float f = labelContainerRectTransform.anchorMax.X - labelContainerRectTransform.anchorMin.X;
        float width = labelContainerRectTransform.rect.width;
        // A label container with no share of its parent, or not laid out yet, gives no parent width.
        if (f <= 0f || width <= 0f) return false;
        float p = width / f;
        float right = MathF.Ceiling((t + (1f - f) * p) / p * 100f) / 100f;
        buttonTransform.anchorMax = new Vector2(right, buttonTransform.anchorMax.Y);
        return true;
    }
}

/// <summary>The toolbox's own buttons; it never stands in for the common handlers.</summary>
public sealed class ToolboxScreenButtonHandlers : CommonButtonHandlers, IAndroidBackButtonHandler
{
    public SceneObject? challengeFriendsGO;
    public SceneObject? leaderboardGO;
    public SceneObject? rateGO;

    protected override void awake() { }

    protected override void start()
    {
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        if (!ApplicationConstants.isLeaderboard_ChallengeFriends_Achievement_Supported())
        {
            hide(leaderboardGO);
            hide(challengeFriendsGO);
        }
        if (!ApplicationConstants.canApplicationBeRated()) hide(rateGO);
        hide(challengeFriendsGO);
    }

    private static void hide(SceneObject? o)
    {
        if (isAlive(o)) o.setActive(false);
    }

    public static void onAboutButtonClick()
    {
        AudioManager.playButtonTap();
        navigator()?.onAboutButtonClick();
    }

    /// <summary>The running edition's complete tutorial; it closes back to the toolbox.</summary>
    public static void onTutorialButtonClick()
    {
        AudioManager.playButtonTap();
        foreach (var edition in CompleteTutorials.editionsRunning())
            navigator()?.onTutorialShowButtonClick(CompleteTutorials.create(edition));
    }

    public static void onChallengeFriendsButtonClick()
    {
        AudioManager.playButtonTap();
        if (ScreenServices.gameServices.current is { } services) services.challengeFriendsWithLesserScore(Settings.currentGameMode, Settings.currentDifficultyLevel);
        else Log.info("buttons: no game services; no friends are challenged");
        ScreenServices.markCountEvent(CHALLENGE_FRIENDS_GAMECENTER_TAP_ANALYTICS_KEY);
    }

    public void handleAndroidBackButtonPress() => onToolboxScreenCloseButtonClick();

    public bool removeHandlerAfterBackButtonHandled() => true;
}

/// <summary>The complete tutorial of each edition, as the toolbox's tutorial entry shows it.</summary>
public enum COMPLETE_TUTORIAL
{
    WORD_SEARCH,
    NUMBER_SEARCH,
    SHAPE_SEARCH,
    ROUNDS_100,
}

/// <summary>Where the tutorials register each edition's complete script.</summary>
public static class CompleteTutorials
{
    private static readonly Dictionary<COMPLETE_TUTORIAL, Func<ITutorialScript>> s_scripts = new();

    static CompleteTutorials() => Engine.Hosting.EngineStatics.registerReset(resetStatics);

    private static void resetStatics() => s_scripts.Clear();

    public static void register(COMPLETE_TUTORIAL tutorial, Func<ITutorialScript> create) =>
        s_scripts[tutorial] = create ?? throw new ArgumentNullException(nameof(create));

    /// <summary>A fresh script, or null when none is registered.</summary>
    public static ITutorialScript? create(COMPLETE_TUTORIAL tutorial) => s_scripts.TryGetValue(tutorial, out var make) ? make() : null;

    /// <summary>The editions whose test holds, in the order word search, number search, shape search, 100 rounds.</summary>
    public static IEnumerable<COMPLETE_TUTORIAL> editionsRunning()
    {
        if (ApplicationConstants.isGameWordSearch()) yield return COMPLETE_TUTORIAL.WORD_SEARCH;
        if (ApplicationConstants.isGameNumberSearch()) yield return COMPLETE_TUTORIAL.NUMBER_SEARCH;
        if (ApplicationConstants.isGameShapeSearch()) yield return COMPLETE_TUTORIAL.SHAPE_SEARCH;
        if (ApplicationConstants.isGame100Rounds()) yield return COMPLETE_TUTORIAL.ROUNDS_100;
    }
}
