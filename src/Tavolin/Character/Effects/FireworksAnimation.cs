/*
 * Runs an endless chain of bursts for each dashed circle: a circle waits, grows from nothing while
 * its stroke thins and its colour changes, and on completion starts its own next burst. The
 * circles do not wait for one another; only their random delays spread them out. The running
 * sequence of each circle is kept in a dictionary, so that destroying the component can stop the
 * chains.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;

namespace Tavolin.Character.Effects;

/// <summary>Dashed circles that burst open one after another at random places, for ever.</summary>
public sealed class FireworksAnimation : Component
{
    public UIDashedCircle?[] dashedCircles = Array.Empty<UIDashedCircle?>();
    /// <summary>
    /// Holds one entry per circle: a new burst overwrites the finished one, so these are the
    /// sequences onDestroy has to kill.
    /// </summary>
    private readonly Dictionary<UIDashedCircle, Sequence> _bursts = new();

    protected override void start() => startFireworks(0.1f, 0.4f);

    protected override void onDestroy()
    {
        foreach (var s in _bursts.Values) s.kill(false);
        _bursts.Clear();
    }

    public void startFireworks(float minDelay, float maxDelay)
    {
        // In the opening round only the circle at index 0 may sound; every later burst asks for
        // sound, and gets it if its circle has an AudioSource.
        for (int i = 0; i < dashedCircles.Length; i++)
            if (dashedCircles[i] is { } circle && isAlive(circle)) burst(circle, RandomSource.cosmetic.range(minDelay, maxDelay), i == 0);
    }

    private static readonly GridStyleId[] BURST_STYLES = { GridStyleId.RED, GridStyleId.YELLOW, GridStyleId.ORANGE };

    private static List<Color> palette()
    {
        var list = new List<Color>();
        foreach (var id in BURST_STYLES) if (GridStyles.getGridStyleForId(id) is { } style) list.Add(style.backgroundColor);
        // White is added unconditionally, so the list has a colour to pick even when no style is
        // found.
        list.Add(Color.white);
        return list;
    }

    /// <summary>The box of a burst: size 0.15..0.35, kept inside the band 0.1..0.9 of the parent.</summary>
    public static (Vector2 min, Vector2 max) burstBox(RandomSource r)
    {
        // With s = 0.35, x runs from 0.1 to 0.55 and the centre y from 0.275 to 0.725, so the far
        // edges reach 0.9 at most.
        float s = r.range(0.15f, 0.35f);
        float x = r.range(0.1f, 0.9f - s);
        float y = r.range(s / 2f + 0.1f, 0.9f - s / 2f);
        return (new Vector2(x, y - s / 2f), new Vector2(x + s, y + s / 2f));
    }

    private void burst(UIDashedCircle circle, float delay, bool withSound)
    {
        if (!isAlive(circle)) return;
        var r = RandomSource.cosmetic;
        circle.percentageBorderStrokeWidthCommon = 0.3f;
        circle.numDashes = 25;
        circle.angularDashLength = 3f;
        circle.startAngle = 0;
        circle.endAngle = 360;
        var rect = circle.rectTransform;
        rect.localScale = Vector3.Zero;
        var colours = palette();
        int first = r.range(0, colours.Count);
        // The offset from first is at least 1 and below the colour count, so the two colours sit
        // at different indices. With four colours, first = 2 and a draw of 2 give (2 + 1 + 2) % 4
        // = 1.
        int second = (first + 1 + r.range(0, colours.Count - 1)) % colours.Count;
        circle.color = colours[first];
        var (min, max) = burstBox(r);
        rect.setAnchorsZeroOffsets(min, max);

        var s = Tweens.sequence().appendInterval(delay)
            .append(rect.doScale(Vector3.One, 1f).setEase(Ease.OUT_QUAD))
            .join(circle.doColor(colours[second], 1f).setEase(Ease.OUT_QUAD))
            .join(Tweens.to(() => circle.percentageBorderStrokeWidthCommon, v => circle.percentageBorderStrokeWidthCommon = v, 0f, 1f).setEase(Ease.OUT_QUAD).setTarget(circle));
        var source = circle.getComponent<AudioSource>();
        // The half second counts from the start of the sequence, delay included: after a delay of
        // 0.1 the sound comes 0.4 seconds into the opening, after 0.4 only 0.1 seconds into it.
        if (withSound && source is not null) s.insertCallback(0.5f, () => AudioManager.playFireworkBurstSound(source));
        s.onComplete(() => burst(circle, RandomSource.cosmetic.range(0.1f, 0.4f), true));
        _bursts[circle] = s;
    }
}
