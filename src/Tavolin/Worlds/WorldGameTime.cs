using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>Whole seconds for one grid; the base shortens them with the grid's number in the world.</summary>
public class WorldGameTime
{
    public virtual int getTimeForCurrentGrid(int currentLevelNum, OperatorCombination? operatorCombination, int currentGridNumber, Vector2 gridSize, DifficultyLevel difficultyLevel)
    {
        int g = currentGridNumber;
        if (g <= 5) return 15;
        if (g <= 10) return 14;
        if (g <= 20) return 13;
        if (g <= 30) return 12;
        if (g <= 40) return 11;
        if (g <= 55) return 10;
        if (g <= 70) return 9;
        if (g <= 94) return 8;
        if (g <= 97) return 7;
        if (g <= 99) return 6;
        if (g == 100) return 4;
        return 8;
    }
}
