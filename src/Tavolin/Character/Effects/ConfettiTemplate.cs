using Tavolin.Engine;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Character.Effects;

/// <summary>One confetti piece: a small rounded rectangle that takes no taps.</summary>
public static class ConfettiTemplate
{
    public const string PATH = "Prefabs/Confetti/Confetti";

    public static SceneObject build(SceneObject? parent)
    {
        var o = new SceneObject("Confetti", parent);
        var shape = o.addComponent<UIRoundedRect>();
        shape.commonPercentageWidthRadius = 0.25f;
        shape.raycastTarget = false;
        return o;
    }
}

/// <summary>A shower over its whole parent, drawn above what was built before it.</summary>
public static class ConfettiCelebrationTemplate
{
    public static ConfettiCelebration build(SceneObject parent)
    {
        var o = new SceneObject("Confetti Celebration", parent);
        o.rectTransform.stretchToParent();
        var shower = o.addComponent<ConfettiCelebration>();
        shower.fallingConfettiBlocksParent = o.rectTransform;
        return shower;
    }
}
