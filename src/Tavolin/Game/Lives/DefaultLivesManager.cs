using Tavolin.Economy;
using Tavolin.Engine;

namespace Tavolin.Game.Lives;

/// <summary>
/// Builds one icon per life at game start and hides the row; a wrong answer marks the next icon dead.
/// No spare life is ever left, so a wrong answer goes on to the continue offer or the game's end.
/// </summary>
public class DefaultLivesManager : BaseManagerStrategy, ILivesManager
{
    public readonly List<LifeIndicatorIcon> allIcons = new();
    private int _livesUsedUp;

    public int livesUsedUp
    {
        get => _livesUsedUp;
        set
        {
            _livesUsedUp = value;
            for (int i = 0; i < allIcons.Count && i < _livesUsedUp; i++)
                if (EngineObject.isAlive(allIcons[i])) allIcons[i].isAlive = false;
        }
    }

    public override void ManagerStart()
    {
        int lives = getNumLivesAtStartOFGame();
        if (lives >= 1) addLives(lives);
        hideContainer();
    }

    public void addLife()
    {
        var delegator = LivesDelegatorManager.currentDelegatorManager;
        var template = delegator?.lifeIndicatorIconPrefab;
        var row = delegator?.lifeIndicatorIconsParentLayoutGroup;
        if (template is null || row is null) return;
        var icon = template.instantiate(row.sceneObject);
        var life = icon.getComponentInChildren<LifeIndicatorIcon>(true);
        if (life is null) return;
        life.isAlive = true;
        allIcons.Add(life);
    }

    public void addLives(int count)
    {
        for (int i = 0; i < count; i++) addLife();
    }

    public void markLifeUsedUp() => livesUsedUp = _livesUsedUp + 1;

    public virtual bool isAnyLifeLeft() => false;

    public virtual int getNumLivesLeft() => 0;

    public virtual void onStartButtonAnimationComplete() => hideContainer();

    public int getNumLives() => allIcons.Count;

    public static int getNumLivesAtStartOFGame() =>
        getNumLivesAtStartOFGame(BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST));

    /// <summary>The booster quantity truncated when above 0, else 1.</summary>
    public static int getNumLivesAtStartOFGame(float quantity) => quantity > 0f ? (int)quantity : 1;

    private static void hideContainer() => LivesDelegatorManager.currentDelegatorManager?.livesContainer?.setActive(false);
}

/// <summary>Burst modes keep lives as the default does.</summary>
public class BurstModeLivesManager : DefaultLivesManager
{
    public override bool isAnyLifeLeft() => false;
    public override int getNumLivesLeft() => 0;
    public override void onStartButtonAnimationComplete() => base.onStartButtonAnimationComplete();
}
