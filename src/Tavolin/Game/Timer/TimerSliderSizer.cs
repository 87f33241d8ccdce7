/*
 * Sets the slider parts' horizontal anchors from its height-to-width ratio, trying in start and
 * again on each update until the rectangle has a size and isSizingComplete ends the retries.
 */
using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.Game.Timer;

/// <summary>Sizes the timer slider's parts to its height-to-width ratio once its rectangle has a size.</summary>
public sealed class TimerSliderSizer : Component
{
    public RectTransform? leftPanel;
    public RectTransform? fillArea;
    public RectTransform? handleSlideArea;
    public bool isSizingComplete;

    protected override void start() => size();

    protected override void update()
    {
        if (!isSizingComplete) size();
    }

    private void size()
    {
        var r = rectTransform.rect;
        if (r.height <= 0f || r.width <= 0f) return;
        // At 40 high and 400 wide the ratio is 0.1: the left panel spans 0 to 0.1, the fill 0.1 to
        // 0.9 and the handle area 0.15 to 0.95.
        float ratio = r.height / r.width;
        if (leftPanel is not null)
        {
            leftPanel.anchorMin = Vector2.Zero;
            leftPanel.anchorMax = new Vector2(ratio, leftPanel.anchorMax.Y);
        }
        if (fillArea is not null)
        {
            fillArea.anchorMin = new Vector2(ratio, fillArea.anchorMin.Y);
            fillArea.anchorMax = new Vector2(1f - ratio, fillArea.anchorMax.Y);
        }
        if (handleSlideArea is not null)
        {
            handleSlideArea.anchorMin = new Vector2(1.5f * ratio, handleSlideArea.anchorMin.Y);
            handleSlideArea.anchorMax = new Vector2(1f - 0.5f * ratio, handleSlideArea.anchorMax.Y);
        }
        // Set even when a part is null, so a part assigned later stays unsized unless this is
        // cleared.
        isSizingComplete = true;
    }
}
