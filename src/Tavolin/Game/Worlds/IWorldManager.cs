namespace Tavolin.Game.Worlds;

/// <summary>Whether a level end moves the game to another world (never, in this game), and the change-over screen.</summary>
public interface IWorldManager : IBaseManager
{
    bool isWorldChangeRequired();
    void startNewWorld();
    void onWorldChangeOverScreenClose();
}
