namespace Tavolin.Game.Modes;

/// <summary>Infinite mode plays exactly like the rounds modes.</summary>
public class InfiniteModeGameManager : DefaultGameManager
{
}
