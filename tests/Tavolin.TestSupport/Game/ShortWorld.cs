using Tavolin.Worlds;

namespace Tavolin.Tests.Game;

/// <summary>A 100-round world cut down to a few levels, counting how often it is marked completed.</summary>
internal sealed class ShortWorld : Round100_World
{
    private readonly int _levels;
    public int completedMarks;

    public ShortWorld(int levels) => _levels = levels;

    public override int getNumLevelsInWorld() => _levels;

    public override void markWorldAsCompletedAtleastOnce()
    {
        completedMarks++;
        base.markWorldAsCompletedAtleastOnce();
    }
}
