namespace Tavolin.Game.Timer;

/// <summary>The timer aspect of the main-game scene; holds the scene's <see cref="GameTimer"/>.</summary>
public sealed class GameTimerDelegatorManager : GameTimerDelegator<GameTimerDelegatorManager>
{
    protected override IGameTimerManager? createStrategy(IManagerFactory factory) => factory.getGameTimerManager();
}
