/*
 * Runs a booster page on which one category screen at a time slides in under the icons, with the
 * currency balance kept current. awake publishes the manager in a static slot, and start calls
 * initialize, which wires the balance notification, the buttons and the back key. displayScreen
 * builds the chosen category's screen and its slide; the slide's completion makes that screen the
 * settled one and destroys its predecessor. Two fields tell the stages apart:
 * currentScreenOnDisplay changes as soon as a slide is built, currentScreen when it ends.
 * BoosterScreensManager puts the collapse of its icons in front.
 */
using System.Numerics;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;

namespace Tavolin.Economy;

/// <summary>
/// A booster main screen: category icons above a place where one category screen at a time slides in,
/// and the balance. Opening a category while another is still sliding in replaces that one, so the
/// screens never stack. This class runs the aids main screen; <see cref="BoosterScreensManager"/> the boosters one.
/// </summary>
public class AidBoostScreenManager : Component, IAndroidBackButtonHandler, IDestroyStaticInstance
{
    public const float CATEGORY_SLIDE_SECONDS = 0.5f;
    private static readonly ServiceSlot<AidBoostScreenManager> s_aidSlot = new();

    public static AidBoostScreenManager? currentAidBoostScreensManager => s_aidSlot.current;

    public BOOSTER_MAIN_SCREENS_TYPE currentScreenOnDisplay = BOOSTER_MAIN_SCREENS_TYPE.NONE;
    public SceneObject? screensParent;
    public Label? currencyCountTextGUI;
    public AidBoostMainScreenIconGUI? defaultSelectedIconUI;
    public SceneObject? currentScreen;
    public Button? closeButton;

    // The category screen still sliding in, and its slide.
    private SceneObject? _incomingScreen;
    /// <summary>
    /// Protected because BoosterScreensManager swaps in its longer sequence, collapse and slide
    /// together, so that dropIncomingScreen stops both.
    /// </summary>
    protected Sequence? _incomingSequence;
    private readonly Action<Notification> _onBalance;

    public AidBoostScreenManager() => _onBalance = _ => refreshCurrencyCount();

    protected override void awake()
    {
        // Runs before publish because it looks at whichever manager the slot still holds; once
        // this one is published, the earlier one could no longer be found there.
        DestroyStaticInstance();
        publish();
    }

    protected virtual void publish() => s_aidSlot.publish(this);

    protected override void start() => initialize();

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, InGameCurrencyGlobal.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
        withdraw();
    }

    protected virtual void withdraw() => s_aidSlot.withdraw(this);

    /// <summary>A manager still published loses its references and its back-key registration.</summary>
    public virtual void DestroyStaticInstance()
    {
        if (s_aidSlot.current is { } previous && !ReferenceEquals(previous, this) && GetType() == typeof(AidBoostScreenManager)) previous.forget();
    }

    /// <summary>
    /// Clearing the label also quiets the forgotten manager: its balance notification stays
    /// registered until onDestroy, and refreshCurrencyCount returns at its first check.
    /// </summary>
    protected void forget()
    {
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
        screensParent = null;
        currencyCountTextGUI = null;
        defaultSelectedIconUI = null;
        closeButton = null;
    }

    public virtual void initialize()
    {
        refreshCurrencyCount();
        SynchronousNotificationCenter.registerForNotification(this, InGameCurrencyGlobal.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION, _onBalance);
        // A virtual call, so in BoosterScreensManager a default icon collapses the icon grid too.
        if (defaultSelectedIconUI is not null) displayScreen(defaultSelectedIconUI);
        closeButton?.onClick.addListener(onCloseButtonTap);
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
    }

    /// <summary>
    /// Besides running on balance notifications, this is the update callback of the collapse and
    /// expand sequences, so the text mesh is rebuilt while the balance is being moved.
    /// </summary>
    public void refreshCurrencyCount()
    {
        if (!isAlive(currencyCountTextGUI)) return;
        currencyCountTextGUI.text = TextUtil.getNumericTextWithCorrectFontTag(InGameCurrencyGlobal.currentCurrencyCount);
        currencyCountTextGUI.forceMeshUpdate();
    }

    public virtual Sequence? displayScreen(AidBoostMainScreenIconGUI icon) =>
        displayScreen(icon.screenType, icon.mainGUIColor, icon.titleTextGUI?.text);

    /// <summary>Slides in the category's screen; none when it is already shown or has no template.</summary>
    public virtual Sequence? displayScreen(BOOSTER_MAIN_SCREENS_TYPE type, Color color, string? title)
    {
        // currentScreenOnDisplay is set before the slide has finished, so a second tap on a
        // category that is still arriving stops here as well.
        if (type == currentScreenOnDisplay) return null;
        var path = BoosterCategories.templatePath(type);
        if (path is null) return null;
        // A category still sliding in gives way to this one.
        dropIncomingScreen();
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(path, screensParent);
        if (screen is null) return null;
        if (screen.getComponent<BoosterScreenUI>() is { } ui)
        {
            ui.assignMainGUIGraphicsColor(color);
            ui.setTitleText(title);
        }
        currentScreenOnDisplay = type;
        // The settled screen, not one that was cut short. With A settled and B sliding in,
        // choosing C destroys B and puts A back in place; when C's slide ends, A is destroyed and
        // C becomes currentScreen.
        var previous = currentScreen;
        var sequence = Tweens.sequence();
        sequence.append(ScreenChangeHandler.getScreenMoveForwardAnimation(previous, screen, CATEGORY_SLIDE_SECONDS));
        sequence.onStart(refreshIconStates);
        sequence.onComplete(() =>
        {
            // Only the slide that still owns _incomingScreen may settle; a completion arriving
            // after its screen was dropped would otherwise destroy the settled one.
            if (!ReferenceEquals(_incomingScreen, screen)) return;
            _incomingScreen = null;
            _incomingSequence = null;
            if (previous is not null && isAlive(previous)) previous.destroy();
            currentScreen = screen;
            refreshCurrencyCount();
        });
        _incomingScreen = screen;
        _incomingSequence = sequence;
        return sequence;
    }

    protected void dropIncomingScreen()
    {
        var sliding = _incomingSequence;
        var incoming = _incomingScreen;
        // Cleared before the kill, so a completion callback that ran during it would find another
        // value in _incomingScreen and return.
        _incomingSequence = null;
        _incomingScreen = null;
        if (sliding is not null && sliding.isActive()) sliding.kill();
        if (incoming is not null && isAlive(incoming)) incoming.destroy();
        // The killed slide may have left the settled screen partway out, so it is stretched over
        // its parent again.
        if (isAlive(currentScreen)) currentScreen.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
    }

    /// <summary>The open category's icon is dimmed, every other one bright.</summary>
    public void refreshIconStates()
    {
        foreach (var icon in getComponentsInChildren<AidBoostMainScreenIconGUI>(includeInactive: true))
        {
            if (icon.screenType == currentScreenOnDisplay) icon.showDisableState();
            else icon.showEnableState();
        }
    }

    public virtual void onCloseButtonTap()
    {
        AudioManager.playButtonTap();
        ScreenChangeHandler.screenChangeHandler?.onAidBoostersMainScreenCloseButtonClick();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress() => onCloseButtonTap();

    public bool removeHandlerAfterBackButtonHandled() => true;
}

/// <summary>The boosters main screen: choosing a category collapses the icons once; the expand button brings them back and closes the category.</summary>
public sealed class BoosterScreensManager : AidBoostScreenManager
{
    /// <summary>
    /// A slot of its own, so the boosters page and the aids page can each be published without
    /// displacing the other.
    /// </summary>
    private static readonly ServiceSlot<BoosterScreensManager> s_slot = new();

    public static BoosterScreensManager? currentBoosterScreensManager => s_slot.current;

    public BoostMainScreenAnimation? boostMainScreenAnimationsController;
    public Button? expandButton;

    protected override void publish() => s_slot.publish(this);

    protected override void withdraw() => s_slot.withdraw(this);

    public override void DestroyStaticInstance()
    {
        if (s_slot.current is { } previous && !ReferenceEquals(previous, this))
        {
            previous.forget();
            previous.boostMainScreenAnimationsController = null;
            previous.expandButton = null;
        }
    }

    public override void initialize()
    {
        base.initialize();
        expandButton?.onClick.addListener(onExpandButtonTap);
    }

    public override Sequence? displayScreen(AidBoostMainScreenIconGUI icon)
    {
        // The aids icon leads to a page of its own instead of a category screen, so nothing here
        // changes state: no collapse, no dimmed icon.
        if (icon.screenType == BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_MAIN_SCREEN)
        {
            ScreenChangeHandler.screenChangeHandler?.onAidBoostersMainScreenButtonClick(icon.mainGUIColor);
            return null;
        }
        return base.displayScreen(icon);
    }

    public override Sequence? displayScreen(BOOSTER_MAIN_SCREENS_TYPE type, Color color, string? title)
    {
        if (type == currentScreenOnDisplay) return null;
        if (type == BOOSTER_MAIN_SCREENS_TYPE.NONE)
        {
            // The arriving screen goes first, then the settled one, both without a slide. The type
            // is reset before refreshIconStates reads it, so the icons turn bright, and null is
            // returned because the expand sequence isn't handed to the caller.
            dropIncomingScreen();
            currentScreenOnDisplay = BOOSTER_MAIN_SCREENS_TYPE.NONE;
            if (isAlive(currentScreen)) currentScreen.destroy();
            currentScreen = null;
            expandMainScreen(CATEGORY_SLIDE_SECONDS);
            refreshIconStates();
            return null;
        }
        // Only the first choice animates the collapse: 0.5 s, then the 0.5 s slide. A switch gives
        // it 0.01 s, which is barely visible but still brings the icons to their collapsed anchors
        // if the first move was cut short.
        bool firstCategory = currentScreenOnDisplay == BOOSTER_MAIN_SCREENS_TYPE.NONE && !isAlive(currentScreen);
        var sequence = Tweens.sequence();
        if (collapseMainScreen(firstCategory ? CATEGORY_SLIDE_SECONDS : 0.01f) is { } collapse) sequence.append(collapse);
        if (base.displayScreen(type, color, title) is not { } slide) return sequence;
        sequence.append(slide);
        // The whole move is what a later choice cuts short.
        _incomingSequence = sequence;
        return sequence;
    }

    public Sequence? expandMainScreen(float duration) => boostMainScreenAnimationsController?.expand(duration, refreshCurrencyCount);

    public Sequence? collapseMainScreen(float duration) => boostMainScreenAnimationsController?.collapse(duration, refreshCurrencyCount);

    public void onExpandButtonTap()
    {
        AudioManager.playButtonTap();
        // The colour and title only fill the signature; the NONE branch reads neither.
        displayScreen(BOOSTER_MAIN_SCREENS_TYPE.NONE, new Color(0f, 0f, 0f, 1f), null);
    }

    public override void onCloseButtonTap()
    {
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onBoostersMainScreenCloseButtonClick();
        else Log.warning("boosters: no common button handlers; the boosters screen stays open");
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }
}
