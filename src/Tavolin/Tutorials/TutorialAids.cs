using Tavolin.Engine.Hosting;

namespace Tavolin.Tutorials;

/// <summary>Whether the aids may be used; the tutorials bar them while they run.</summary>
public interface IAidUsageGate
{
    bool allowPowerUpUsage { get; set; }
}

/// <summary>
/// The aids' usage switch as the tutorials reach it. A tutorial bars the aids while it runs and puts
/// the switch back as it found it when it ends, so a game paused under a tutorial keeps its aids.
/// </summary>
public static class TutorialAids
{
    private static IAidUsageGate? s_gate;
    private static bool s_localAllow = true;

    static TutorialAids() => EngineStatics.registerReset(static () =>
    {
        s_gate = null;
        s_localAllow = true;
    });

    // STAND-IN(aids): the aid buttons install their usage switch here; until then the switch is this flag alone.
    /// <summary>The aids' own switch; null keeps the local flag.</summary>
    public static IAidUsageGate? gate
    {
        get => s_gate;
        set => s_gate = value;
    }

    public static bool allowPowerUpUsage
    {
        get => s_gate?.allowPowerUpUsage ?? s_localAllow;
        set
        {
            if (s_gate is { } g) g.allowPowerUpUsage = value;
            else s_localAllow = value;
        }
    }
}
