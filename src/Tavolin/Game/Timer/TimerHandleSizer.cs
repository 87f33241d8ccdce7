using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.Game.Timer;

/// <summary>Makes the timer's handle square once its rectangle has a height.</summary>
public sealed class TimerHandleSizer : Component
{
    public bool isSizingComplete;

    protected override void start() => size();

    protected override void update()
    {
        if (!isSizingComplete) size();
    }

    private void size()
    {
        float h = rectTransform.rect.height;
        if (h <= 0f) return;
        rectTransform.sizeDelta = new Vector2(h, rectTransform.sizeDelta.Y);
        isSizingComplete = true;
    }
}
