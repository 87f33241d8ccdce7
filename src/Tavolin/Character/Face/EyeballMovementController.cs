using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>Moves the eyeballs inside their eyes; positions are the eyeball's centre.</summary>
public sealed class EyeballMovementController : Component
{
    public SceneObject? leftEyeBall, rightEyeBall;
    public Vector2 _defaultPositionAnchorMaxLeftEyeBall, _defaultPositionAnchorMinLeftEyeBall;
    public float _defaultAnchorHeightEyeBall, _defaultAnchorWidthEyeBall;
    public bool _isInitialized;
    public bool isInitialized => _isInitialized;

    protected override void start()
    {
        if (!isAlive(leftEyeBall) || !isAlive(rightEyeBall)) return;
        var r = leftEyeBall.rectTransform;
        _defaultPositionAnchorMaxLeftEyeBall = r.anchorMax;
        _defaultPositionAnchorMinLeftEyeBall = r.anchorMin;
        _defaultAnchorWidthEyeBall = r.anchorMax.X - r.anchorMin.X;
        _defaultAnchorHeightEyeBall = r.anchorMax.Y - r.anchorMin.Y;
        _isInitialized = true;
    }

    // Declared so the accessors below are made with the first controller, when the character is built,
    // not at the first eye movement, which may come minutes into a screen.
    static EyeballMovementController()
    {
    }

    private static readonly Func<object, Vector2> s_readCorner = static b => ((EyeballRectTransform)b).limitingAnchorMax;
    private static readonly Action<object, Vector2> s_writeCorner = static (b, v) => ((EyeballRectTransform)b).limitingAnchorMax = v;

    public Sequence moveEyeBallSequence(SceneObject? eyeBall, Vector2 normalizedCenterPosition, float d)
    {
        var s = Tweens.sequence();
        var ball = isAlive(eyeBall) ? eyeBall.getComponent<EyeballRectTransform>() : null;
        if (ball is null) return s;
        ball.initialize();
        var c = Vector2.Clamp(normalizedCenterPosition, Vector2.Zero, Vector2.One);
        var target = c + new Vector2(_defaultAnchorWidthEyeBall, _defaultAnchorHeightEyeBall) / 2f;
        return s.append(Tweens.to(ball, s_readCorner, s_writeCorner, target, d).setTarget(ball));
    }

    /// <summary>Back to the centre over a third, then on to the position over the rest.</summary>
    public Sequence moveEyeBall(SceneObject? eyeBall, Vector2 position, float d) =>
        Tweens.sequence().append(moveEyeBallSequence(eyeBall, new Vector2(0.5f, 0.5f), d / 3f)).append(moveEyeBallSequence(eyeBall, position, d * 0.6666667f));

    public Sequence moveEyeBallLeft(Vector2 position, float d) => moveEyeBall(leftEyeBall, position, d);
    public Sequence moveEyeBallRight(Vector2 position, float d) => moveEyeBall(rightEyeBall, position, d);
    public Sequence moveEyeBallsBoth(Vector2 position, float d) => Tweens.sequence().append(moveEyeBallLeft(position, d)).join(moveEyeBallRight(position, d));

    // Straight to the left eyeball's recorded corners, past the limiting property, which keeps its last value.
    public Sequence resetToDefaultEyeBall(SceneObject? eyeBall, float d) =>
        isAlive(eyeBall) ? AnchorBox.move(eyeBall.rectTransform, _defaultPositionAnchorMinLeftEyeBall, _defaultPositionAnchorMaxLeftEyeBall, d) : Tweens.sequence();

    public Sequence resetToDefaultLeftEyeBall(float d) => resetToDefaultEyeBall(leftEyeBall, d);
    public Sequence resetToDefaultRightEyeBall(float d) => resetToDefaultEyeBall(rightEyeBall, d);
    public Sequence resetToDefaultBothEyeballs(float d) => Tweens.sequence().append(resetToDefaultLeftEyeBall(d)).join(resetToDefaultRightEyeBall(d));
}
