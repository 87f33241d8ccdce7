using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// A dialog panel's entrance: it grows from slightly small to its size while fading in. It runs on
/// unscaled time, so a dialog shown while the game is paused still appears.
/// </summary>
public sealed class PopInAnimation : Component
{
    public float duration = 0.2f;
    public float startScale = 0.9f;

    protected override void awake()
    {
        var rect = rectTransform;
        rect.localScale = new Vector3(startScale, startScale, 1f);
        rect.doScale(1f, duration).setEase(Ease.OUT_BACK).setIgnoreTimeScale();
        var group = getComponent<CanvasGroup>();
        if (group is null) return;
        group.alpha = 0f;
        group.doFade(1f, duration * 0.75f).setIgnoreTimeScale();
    }

    protected override void onDestroy()
    {
        rectTransform.doKill();
        getComponent<CanvasGroup>()?.doKill();
    }
}
