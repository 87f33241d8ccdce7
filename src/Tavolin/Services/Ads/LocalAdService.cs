using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.ScreenKit;

namespace Tavolin.Services.Ads;

/// <summary>
/// The desktop's ad service: nothing is fetched from anywhere. A load is ready after a short wait; a
/// show puts a placeholder over the whole window for the time an ad would take, with a countdown and
/// a button to skip, and reports the outcome: watched to the end when the time ran out, skipped when
/// the player closed it. Its banner is a strip along the bottom of the window, plainly marked as a
/// placeholder where an ad would be, never an advertiser's; the screens are inset above it.
/// Waits run on real time, so a paused game does not hold an ad on screen.
/// </summary>
public sealed class LocalAdService : Component, IAdService
{
    public const string OVERLAY_NAME = "Ad Placeholder";
    public const int OVERLAY_SORTING_ORDER = 950;
    public const string BANNER_NAME = "Banner Ad Placeholder";
    public const int BANNER_SORTING_ORDER = 900;

    public float loadSeconds = 0.5f;
    public float interstitialSeconds = 5f;
    public float rewardedVideoSeconds = 10f;

    private bool _initialized;
    private readonly List<(float due, Action action)> _pending = new();
    private SceneObject? _overlay;
    private Label? _countdown;
    private float _showLeft;
    private string? _showing;
    private IAdServiceListener? _showListener;
    private SceneObject? _banner;
    private Action? _bannerHidden;

    public bool isSupported => true;
    public bool isInitialized => _initialized;

    /// <summary>The placement on screen, or null.</summary>
    public string? showingPlacementId => _showing;

    /// <summary>The placeholder's skip button while one shows.</summary>
    public Button? skipButton { get; private set; }

    /// <summary>The banner strip while it shows, or null.</summary>
    public SceneObject? banner => isAlive(_banner) && _banner.activeSelf ? _banner : null;

    public void initialize(string gameId, bool testMode, IAdServiceListener listener)
    {
        _initialized = true;
        later(0f, listener.onInitializationComplete);
    }

    public void load(string placementId, IAdServiceListener listener) => later(loadSeconds, () => listener.onAdLoaded(placementId));

    public void show(string placementId, IAdServiceListener listener)
    {
        if (_showing is not null)
        {
            later(0f, () => listener.onShowFailure(placementId, "another ad is on screen"));
            return;
        }
        _showing = placementId;
        _showListener = listener;
        _showLeft = placementId == AdServiceProvider.REWARDED_VIDEO_PLACEMENT_ID ? rewardedVideoSeconds : interstitialSeconds;
        buildOverlay();
        listener.onShowStart(placementId);
    }

    // The strip is drawn here, not fetched: it is ready at once, so the screens are inset before anything lays itself out.
    public void loadBanner(string placementId, BANNER_LOCATION position, Action onLoaded, Action<string> onError) => onLoaded();

    public void showBanner(string placementId, Action onShown, Action onHidden)
    {
        if (!isAlive(_banner)) _banner = buildBanner();
        _banner.setActive(true);
        _bannerHidden = onHidden;
        onShown();
    }

    /// <summary>Hides the strip (keeping it for the next show, unless destroyed) and reports it hidden.</summary>
    public void hideBanner(bool destroy)
    {
        if (!isAlive(_banner)) return;
        if (destroy)
        {
            _banner.destroy();
            _banner = null;
        }
        else _banner.setActive(false);
        var hidden = _bannerHidden;
        _bannerHidden = null;
        hidden?.Invoke();
    }

    /// <summary>Ends the ad on screen as if its time had run out (or, with false, as if skipped).</summary>
    public void finishShowing(bool watchedToEnd) => endShow(watchedToEnd ? AdShowCompletionState.COMPLETED : AdShowCompletionState.SKIPPED);

    protected override void update()
    {
        float dt = Time.unscaledDeltaTime;
        for (int i = 0; i < _pending.Count; i++)
            _pending[i] = (_pending[i].due - dt, _pending[i].action);
        for (int i = 0; i < _pending.Count;)
        {
            if (_pending[i].due > 0f) { i++; continue; }
            var action = _pending[i].action;
            _pending.RemoveAt(i);
            action();
        }
        if (_showing is null) return;
        _showLeft -= dt;
        if (_countdown is not null) _countdown.text = ((int)MathF.Ceiling(MathF.Max(0f, _showLeft))).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_showLeft <= 0f) endShow(AdShowCompletionState.COMPLETED);
    }

    protected override void onDestroy()
    {
        if (isAlive(_overlay)) _overlay.destroy();
        if (isAlive(_banner)) _banner.destroy();
    }

    private void later(float seconds, Action action) => _pending.Add((seconds, action));

    private void endShow(AdShowCompletionState state)
    {
        if (_showing is not { } placement) return;
        var listener = _showListener;
        _showing = null;
        _showListener = null;
        skipButton = null;
        _countdown = null;
        if (isAlive(_overlay))
        {
            // Off the back-key stack at once, not at the end of the frame.
            _overlay.getComponent<BackKeyAnswer>()?.release();
            _overlay.destroy();
        }
        _overlay = null;
        listener?.onShowComplete(placement, state);
    }

    // The strip: the game's ink band along the bottom, a small "AD" tag and the placeholder's own words.
    private static SceneObject buildBanner()
    {
        var strip = new SceneObject(BANNER_NAME);
        strip.addComponent<Canvas>().sortingOrder = BANNER_SORTING_ORDER;
        strip.rectTransform.anchorMin = Vector2.Zero;
        strip.rectTransform.anchorMax = new Vector2(1f, 0f);
        strip.rectTransform.pivot = new Vector2(0.5f, 0f);
        strip.rectTransform.offsetMin = Vector2.Zero;
        // As tall as the inset the provider asks the screens to leave for it.
        strip.rectTransform.offsetMax = new Vector2(0f, AdServiceProvider.currentAdServiceProvider?.adHeight() ?? AdServiceProvider.bannerHeight(1920f, 160f, 1f));
        strip.addComponent<Image>().color = ScreenPalette.INK;
        var tag = EndOfGameScreenParts.panel(strip, "Ad Tag", new Vector2(0.03f, 0.22f), new Vector2(0.13f, 0.78f), ScreenPalette.SKY_FILL);
        EndOfGameScreenParts.label(tag, "Ad Tag Text", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), ScreenPalette.PAPER, 40f).text = "<b>AD</b>";
        var text = EndOfGameScreenParts.label(strip, "Placeholder Text", new Vector2(0.16f, 0.18f), new Vector2(0.97f, 0.82f), ScreenPalette.PAPER, 44f, TextAlignment.LEFT);
        Foundation.Localization.ScreenLocalizers.SingleTextGUILocalizer.localize(text, "ad.banner.placeholder");
        return strip;
    }

    private void buildOverlay()
    {
        _overlay = new SceneObject(OVERLAY_NAME);
        _overlay.addComponent<Canvas>().sortingOrder = OVERLAY_SORTING_ORDER;
        // The veil takes every tap, as a full-screen ad does.
        _overlay.addComponent<Image>().color = new Color(0.06f, 0.07f, 0.1f, 0.94f);
        var card = EndOfGameScreenParts.panel(_overlay, "Card", new Vector2(0.1f, 0.3f), new Vector2(0.9f, 0.7f), ScreenPalette.PAPER);
        EndOfGameScreenParts.label(card, "Title", new Vector2(0.06f, 0.62f), new Vector2(0.94f, 0.9f), ScreenPalette.INK, 90f).text =
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("ad.placeholder");
        _countdown = EndOfGameScreenParts.label(card, "Countdown", new Vector2(0.3f, 0.36f), new Vector2(0.7f, 0.6f), ScreenPalette.INK, 120f);
        _countdown.text = ((int)MathF.Ceiling(_showLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        skipButton = EndOfGameScreenParts.pill(card, "Skip Button", new Vector2(0.3f, 0.08f), new Vector2(0.7f, 0.28f),
            ScreenPalette.INK, ScreenPalette.PAPER, "ad.skip", out _);
        skipButton.onClick.addListener(() => endShow(AdShowCompletionState.SKIPPED));
        // A full-screen ad takes the back key itself: it closes the ad as the skip button does, and
        // the screen under it never sees the press.
        _overlay.addComponent<BackKeyAnswer>().take(() => endShow(AdShowCompletionState.SKIPPED));
    }
}
