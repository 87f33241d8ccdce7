using Tavolin.Grid.Model;

namespace Tavolin.ScreenKit;

/// <summary>The falling confetti of a celebration.</summary>
public interface IConfettiCelebration
{
    void startConfettiShower();
    void stopConfettiShower();
    void stopConfettiShowerImmediate();
}

/// <summary>The character's dance.</summary>
public interface ICharacterDance
{
    void startDancing();
    void stopDancing();
}

/// <summary>The character's idle expression loop.</summary>
public interface ICharacterIdleAnimations
{
    bool isRunningAnimations { get; }
    bool prev_isRunningAnimations { get; set; }
    void stopAnimations();
    void runAnimations();
}

/// <summary>The rain of grid blocks behind a celebration, drawn in one grid style.</summary>
public interface IFallingGridBlocksAnimation
{
    GridStyle? gridStyleToUse { get; set; }
    void startAnimation();
}
