/*
 * Holds the timer bar's bonus widgets and the list of bonus objects for one scene, while the
 * behaviour lives in the strategy that the factory supplies for the current game mode. Calls to
 * the IBonusManager operations are forwarded to currentDelegate and do nothing when it is null.
 * BonusContainerTemplate.build fills the list and the icon's fields, and a retired delegator lets
 * go of them through clearSceneReferences.
 */
using System.Numerics;
using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;

namespace Tavolin.Game.Bonus;

/// <summary>The bonus aspect of the main-game scene: the scene's bonus objects and the icon's place on the timer bar.</summary>
public sealed class BonusDelegatorManager : AspectDelegatorManager<BonusDelegatorManager, IBonusManager>, IBonusManager
{
    public readonly List<BaseBonus> currentAvailableBonusList = new();
    public RectTransform? bonusUIContainer;
    public RectTransform? timerHandleArea;
    public RectTransform? bonusUIAssetParent;
    public Label? bonusFactorTextGUI;
    public AudioSource? audioSource;
    public HelpTextGUI? bonusHelpTextGUI;
    public Button? bonusHelptextOKButton;

    protected override IBonusManager? createStrategy(IManagerFactory factory) => factory.getBonusManager();

    protected override void clearSceneReferences()
    {
        // The list is readonly, so it is emptied in place, which a holder of the same list also
        // sees.
        currentAvailableBonusList.Clear();
        bonusUIContainer = timerHandleArea = bonusUIAssetParent = null;
        bonusFactorTextGUI = null;
        audioSource = null;
        bonusHelpTextGUI = null;
        bonusHelptextOKButton = null;
    }

    public void attemptToAttachBonus(Vector2 gridSize) => currentDelegate?.attemptToAttachBonus(gridSize);
    public void gridCleared(bool isSolvedSuccessfully) => currentDelegate?.gridCleared(isSolvedSuccessfully);
    public bool attemptToShowBonusHelpText() => currentDelegate?.attemptToShowBonusHelpText() ?? false;
    public void removeCurrentBonus() => currentDelegate?.removeCurrentBonus();
}
