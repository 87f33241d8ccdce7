using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.ScreenKit;
using Tavolin.Statistics;
using Tavolin.Statistics.Graphs;

namespace Tavolin.Screens.Records;

/// <summary>
/// The player's track record: the proficiency graph and the score graph of the recent games, drawn and
/// animated in once the screen has slid in, with a share button and a link to the statistics.
/// </summary>
public sealed class TrackRecordGraphScreen : Component, IAndroidBackButtonHandler, ITrackRecordGraphScreen
{
    public const string SHARE_TEXT = "My performance track record in #Tavolin! Looks good, doesn't it?";
    public const string SOCIAL_SHARE_ATTEMPTED_ANALYTICS_KEY = "SOCIAL_SHARE_ATTEMPTED";

    public ProficiencyGraph? proficiencyGraph;
    public ScoreGraph? scoreGraph;
    public GraphAnimation? proficiencyGraphAnimation;
    public GraphAnimation? scoreGraphAnimation;
    public SceneObject? scoreGraphLegend;
    public SceneObject? shareButtonParent;
    public SceneObject? statisticsButtonParent;
    public Button? shareButton;
    public Button? statisticsButton;
    public Button? closeButton;
    public RectTransform? shareButtonIconRectTransform;

    private bool _graphsRun;

    protected override void start()
    {
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        statisticsButton?.onClick.addListener(static () => { if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onStatisticsButtonClick(); });
        closeButton?.onClick.addListener(onCloseButtonTap);
        shareButton?.onClick.addListener(onSocialShareButtonClick);
        toggleObjectsVisibility(false);
        // The navigator starts the graphs when its slide ends; a screen that arrived without a slide starts them itself.
        if (ScreenChangeHandler.screenChangeHandler?.currentRunningSequence?.isActive() != true) runGraphScreenAnimation();
    }

    /// <summary>Draws both graphs and runs their entrances, the proficiency graph's first; once per screen.</summary>
    public void runGraphScreenAnimation()
    {
        if (_graphsRun) return;
        _graphsRun = true;
        proficiencyGraph?.drawGraph();
        scoreGraph?.drawGraph();
        toggleObjectsVisibility(false);
        proficiencyGraphAnimation?.runGraphAppearAnimation();
        if (scoreGraphAnimation?.runGraphAppearAnimation() is { } scores) scores.onComplete(() => toggleObjectsVisibility(false));
    }

    /// <summary>The score graph's legend stays hidden.</summary>
    public void toggleObjectsVisibility(bool isVisible)
    {
        if (isAlive(scoreGraphLegend)) scoreGraphLegend.setActive(isVisible);
    }

    public void onSocialShareButtonClick()
    {
        AudioManager.playButtonTap();
        // The share sheet counts the attempt itself; without one the attempt is still counted here.
        if (StatisticsServices.socialShare.current is { } share) share.shareOnSocialMedia(shareButtonIconRectTransform, SHARE_TEXT);
        else
        {
            Log.info("track record: no share sheet; nothing is shared");
            ScreenServices.markCountEvent(SOCIAL_SHARE_ATTEMPTED_ANALYTICS_KEY);
        }
    }

    public void onCloseButtonTap()
    {
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onTrackRecordGraphScreenCloseButtonClick();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress() => onCloseButtonTap();

    public bool removeHandlerAfterBackButtonHandled() => true;
}
