/*
 * Keeps the references to the tutorial screen's objects and ties the running script to this
 * component's lifetime. awake clears the host published before, then publishes this one in its own
 * slot and in TutorialHosts.running. start hands control to the script's setUp, so
 * currentGameManager has to be assigned before start runs. onDestroy tears the script down and
 * withdraws both entries. The back key goes to the help bubbles first and to the script after
 * them.
 */
using Tavolin.Character.BoardAnimations;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game.Timer;
using Tavolin.Grid.View;
using Tavolin.ScreenKit;

namespace Tavolin.Tutorials;

/// <summary>
/// The tutorial screen's host: it holds everything on the screen and owns the running script, which
/// reaches the screen only through <see cref="currentDelegatorManager"/>.
/// </summary>
public sealed class TutorialDelegatorGameManager : Component, ITutorialHost, IDestroyStaticInstance, IAndroidBackButtonHandler
{
    private static readonly ServiceSlot<TutorialDelegatorGameManager> s_slot = new();

    /// <summary>The live host, or null when no tutorial screen exists.</summary>
    public static TutorialDelegatorGameManager? currentDelegatorManager => s_slot.current;

    public GridInfo? currentGridInfo;
    public GridLayout? gridLayoutManager;
    public GameTimer? timer;
    public GridRightOrWrongAnimation? gridAnimationController;
    public TavolinCharacterOverallAnimationController? tavolinCharacterAnimationController;
    public TouchInput? touchInput;
    public TutorialSceneEntrance? sceneAnimationController;
    public SceneObject? swipeOrUseGridButtonHelpTextContainer;
    public Label? swipeOrUseGridButtonHelpTextGUI;
    public TutorialHelpTextGUIManager? helpTextGUIManager;
    public SceneObject? livesContainer, currencyContainer, boosterShopItemsContainer, gridContainer, gameTimerContainer;
    public Button? quitTutorialButton;
    public SceneObject? quitTutorialButtonGO;
    public SceneObject? resultHelpContainer;
    public Label? block1NumberGUI, block2NumberGUI, result1NumberGUI, operator1GUI;
    public Label? block3NumberGUI, block4NumberGUI, result2NumberGUI, operator2GUI, titleGUI;
    public readonly List<Graphic> style1Graphics = new(), style2Graphics = new();
    public SceneObject? rowColumnOnlyGridImportantWarningContainer;
    public Label? rowColumnOnlyGridImportantWarningContainerTextGUI;
    public RuleDisplayAnimation? ruleDisplayAnimationController;

    private TutorialNonMathGridGameManager? _script;

    /// <summary>The running script; the navigator sets it right after it makes the screen.</summary>
    public ITutorialScript? currentGameManager
    {
        get => _script;
        // A script that does not derive from TutorialNonMathGridGameManager becomes null here
        // without an error; start and the back key's quit then do nothing.
        set => _script = value as TutorialNonMathGridGameManager;
    }

    public TutorialNonMathGridGameManager? script => _script;

    protected override void awake()
    {
        // The old host goes before this one is published: in the reverse order the call would find
        // this host in the slot and tear down its own script.
        DestroyStaticInstance();
        s_slot.publish(this);
        TutorialHosts.running.publish(this);
    }

    protected override void start() => _script?.setUp();

    protected override void onDestroy()
    {
        // The script is torn down while the host is still published, because it reaches the
        // screen's objects through currentDelegatorManager.
        _script?.tearDown();
        TutorialHosts.running.withdraw(this);
        s_slot.withdraw(this);
    }

    public void DestroyStaticInstance()
    {
        if (s_slot.published is { } host)
        {
            // These references are cleared before tearDown, so the old script's tearDown has to
            // cope with a null grid, layout, board animation and character.
            host.currentGridInfo = null;
            host.gridLayoutManager = null;
            host.gridAnimationController = null;
            host.tavolinCharacterAnimationController = null;
            host._script?.tearDown();
            // With the script dropped, a later onDestroy of the old host does not tear it down a
            // second time.
            host._script = null;
            TutorialHosts.running.withdraw(host);
            s_slot.withdraw(host);
        }
    }

    /// <summary>The back key closes an open help box first; else it acts as the quit button while that button can be tapped.</summary>
    public void handleAndroidBackButtonPress()
    {
        // Returning here keeps one press from both closing a box and leaving the tutorial.
        if (isAlive(helpTextGUIManager) && helpTextGUIManager.closeOpenBubble()) return;
        if (quitTutorialButton is { } quit && isAlive(quit) && quit.interactable && quit.sceneObject.activeInHierarchy) _script?.onEndTutorialButtonTap();
    }

    /// <summary>
    /// The handler stays after a press, since the first press may only close a help box and a
    /// second one is then needed to quit.
    /// </summary>
    public bool removeHandlerAfterBackButtonHandled() => false;
}
