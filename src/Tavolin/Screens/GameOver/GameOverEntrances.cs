using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;

namespace Tavolin.Screens.GameOver;

/// <summary>
/// The game-over screen's central result panel: it unfolds from a flat line, then its three detail
/// rows unfold one after another with a swish each, and the replay button spins in after the last.
/// Flat (and the replay button gone) from creation until its entrance runs.
/// </summary>
public sealed class GameOverCentralContainerAnimation : Component
{
    public const float DETAIL_DELAY = 0.2f, DETAIL_SECONDS = 0.2f, REPLAY_SCALE_SECONDS = 0.2f, REPLAY_SPIN_SECONDS = 0.4f;
    public const float REPLAY_TURN_DEGREES = -1080f;

    public RectTransform? centralContainerRectTransform, detailContainer1, detailContainer2, detailContainer3, replayButtonContainer;

    private static readonly Vector3 FLAT = new(1f, 0f, 1f);

    protected override void awake()
    {
        foreach (var rect in new[] { centralContainerRectTransform, detailContainer1, detailContainer2, detailContainer3 })
            if (isAlive(rect)) rect.localScale = FLAT;
        if (isAlive(replayButtonContainer)) replayButtonContainer.localScale = Vector3.Zero;
    }

    /// <summary>
    /// The panel to full size over <paramref name="panelUpDuration"/>; the details at +0.2 s, +0.4 s
    /// and +0.6 s; swishes at +0.3 s, +0.5 s and +0.7 s; the replay button from the last swish.
    /// </summary>
    public Sequence runAppearAnimation(float panelUpDuration, Ease ease)
    {
        var s = Tweens.sequence();
        if (isAlive(centralContainerRectTransform)) s.insert(0f, centralContainerRectTransform.doScale(1f, panelUpDuration).setEase(ease));
        else s.appendInterval(panelUpDuration);
        float at = panelUpDuration + DETAIL_DELAY;
        foreach (var detail in new[] { detailContainer1, detailContainer2, detailContainer3 })
        {
            if (isAlive(detail)) s.insert(at, detail.doScale(1f, DETAIL_SECONDS));
            s.insertCallback(at + 0.1f, AudioManager.playGameOverScreenSwishSound);
            at += DETAIL_SECONDS;
        }
        float replayAt = panelUpDuration + 0.7f;
        if (isAlive(replayButtonContainer))
        {
            s.insert(replayAt, replayButtonContainer.doScale(1f, REPLAY_SCALE_SECONDS));
            s.insert(replayAt, replayButtonContainer.doLocalRotate(REPLAY_TURN_DEGREES, REPLAY_SPIN_SECONDS, RotateMode.FAST_BEYOND_360).setEase(Ease.OUT_BOUNCE));
        }
        return s;
    }
}

/// <summary>
/// The game-over icon row between its two borders: the top border slides in from the left and the
/// bottom one from the right, the row's ground shows when they meet, and the icons grow out of
/// nothing together, icon i of n over i / n s, so they land one after another. Until the entrance
/// runs the icons are at scale 0, the borders off to their sides and the ground hidden.
/// </summary>
public sealed class IconContainerAnimation : Component
{
    public const float BORDER_SECONDS = 0.4f;

    public readonly List<RectTransform> icons = new();
    public RectTransform? topBorder, bottomBorder;
    public SceneObject? background;
    /// <summary>How far (in parent widths) the borders wait off to their sides.</summary>
    public float moveAddFactor = 1f;

    protected override void awake()
    {
        background?.setActive(false);
        foreach (var icon in icons)
            if (isAlive(icon)) icon.localScale = Vector3.Zero;
        shift(topBorder, -moveAddFactor);
        shift(bottomBorder, moveAddFactor);
    }

    private static void shift(RectTransform? border, float by)
    {
        if (!isAlive(border)) return;
        border.anchorMin += new Vector2(by, 0f);
        border.anchorMax += new Vector2(by, 0f);
    }

    public Sequence runAppearAnimation()
    {
        var s = Tweens.sequence();
        var move = new Vector2(moveAddFactor, 0f);
        if (isAlive(topBorder))
        {
            s.insert(0f, topBorder.doAnchorMin(topBorder.anchorMin + move, BORDER_SECONDS));
            s.insert(0f, topBorder.doAnchorMax(topBorder.anchorMax + move, BORDER_SECONDS));
        }
        if (isAlive(bottomBorder))
        {
            s.insert(0f, bottomBorder.doAnchorMin(bottomBorder.anchorMin - move, BORDER_SECONDS));
            s.insert(0f, bottomBorder.doAnchorMax(bottomBorder.anchorMax - move, BORDER_SECONDS));
        }
        s.insertCallback(BORDER_SECONDS, () => background?.setActive(true));
        int n = icons.Count;
        for (int i = 0; i < n; i++)
            if (isAlive(icons[i])) s.insert(0f, icons[i].doScale(1f, (i + 1f) / n).setEase(Ease.OUT_BACK));
        return s;
    }
}

/// <summary>The moustache label of the game-over screen grows sideways from its middle, like the moustache itself.</summary>
public sealed class MoustacheLengthTextAnimation : Component
{
    public const float GROW_SECONDS = 0.5f;

    public RectTransform? textTransform;

    protected override void awake()
    {
        if (isAlive(textTransform)) textTransform.localScale = new Vector3(0f, 1f, 1f);
    }

    public Sequence runAppearAnimation()
    {
        var s = Tweens.sequence();
        if (isAlive(textTransform)) s.append(textTransform.doScale(1f, GROW_SECONDS).setEase(Ease.OUT_BACK));
        return s;
    }
}
