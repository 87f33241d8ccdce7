using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>One drawable mouth of the face and the scales it shrinks to and grows to.</summary>
public sealed class MouthContainer
{
    public MouthExpressionType expressionType;
    public SceneObject? mouth;
    public float minimizedXScale, maximizedXScale = 1f, minimizedYScale, maximizedYScale = 1f;
}

/// <summary>Swaps the mouth on show: the old one shrinks away, the new one grows in.</summary>
public sealed class MouthAnimationController : Component
{
    public readonly List<MouthContainer> allContainers = new();
    public MouthContainer? currentShowingContainer;
    private readonly Action _deactivateMouths;

    public MouthAnimationController() => _deactivateMouths = deactivateMouths;
    public bool _isInitialized;
    public bool isInitialized => _isInitialized;

    protected override void start()
    {
        foreach (var c in allContainers)
        {
            if (!isAlive(c.mouth)) continue;
            c.mouth.rectTransform.localScale = new Vector3(c.minimizedXScale, c.minimizedYScale, 1f);
            c.mouth.setActive(true);
            c.mouth.setActive(false);
        }
        // Every tween the app makes from here on without an easing of its own is linear.
        Tweens.defaultEase = Ease.LINEAR;
        _isInitialized = true;
    }

    public MouthContainer? getMouthContainerOfType(MouthExpressionType expressionType)
    {
        foreach (var c in allContainers) if (c.expressionType == expressionType) return c;
        return null;
    }

    // Declared so the callbacks below are made with the first mouth, when the character is built, not
    // at the first mouth change, which may come minutes into a screen.
    static MouthAnimationController()
    {
    }

    private static readonly Action<object?> s_hideContainer = static c => deactivateMouth(((MouthContainer)c!).mouth);

    private static readonly Action<object?> s_showContainer = static c =>
    {
        var container = (MouthContainer)c!;
        activateMouth(container.mouth, container.minimizedXScale, container.minimizedYScale);
    };

    public Sequence showMouthOfExpressionType(MouthExpressionType expressionType, float d)
    {
        var s = Tweens.sequence();
        var showing = currentShowingContainer;
        bool wasShowing = showing is not null && isAlive(showing.mouth);
        if (wasShowing)
        {
            s.append(scaleMouth(showing!.mouth, showing.minimizedXScale, showing.minimizedYScale, d / 3f));
            s.appendCallback(s_hideContainer, showing);
        }
        // A mouth swap is built with every expression: its callbacks capture nothing.
        s.appendCallback(_deactivateMouths);
        var next = getMouthContainerOfType(expressionType);
        if (next is null || !isAlive(next.mouth)) return s;
        s.appendInterval(0.1f).appendCallback(s_showContainer, next);
        s.append(scaleMouth(next.mouth, next.maximizedXScale, next.maximizedYScale, wasShowing ? d - d / 3f : d));
        currentShowingContainer = next;
        return s;
    }

    public static Sequence scaleMouth(SceneObject? mouth, float xScale, float yScale, float d) =>
        isAlive(mouth) ? Tweens.sequence().append(mouth.rectTransform.doScale(new Vector3(xScale, yScale, 1f), d)) : Tweens.sequence();

    public static Sequence activateMouthSequence(SceneObject? mouth, float startXcale, float startYScale) =>
        Tweens.sequence().appendCallback(() => activateMouth(mouth, startXcale, startYScale));

    public static Sequence deactivateMouthSequence(SceneObject? mouth) => Tweens.sequence().appendCallback(() => deactivateMouth(mouth));

    public Sequence deactivateAllMouthsSequence() => Tweens.sequence().appendCallback(_deactivateMouths);

    public static void activateMouth(SceneObject? mouth, float startXcale, float startYScale)
    {
        if (!isAlive(mouth)) return;
        mouth.rectTransform.localScale = new Vector3(startXcale, startYScale, 1f);
        mouth.setActive(true);
    }

    public static void deactivateMouth(SceneObject? mouth)
    {
        if (isAlive(mouth)) mouth.setActive(false);
    }

    public void deactivateMouths()
    {
        foreach (var c in allContainers) deactivateMouth(c.mouth);
    }
}
