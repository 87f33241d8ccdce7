using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.View.Clocks;

namespace Tavolin.Grid.Model.Clocks;

/// <summary>
/// A clock cell: one or more times laid out in rows of at most <see cref="maxColumns"/>, each a face or
/// digital text. The cell owns its tweens: the appear animations are prepared paused by the layout and
/// played when the block has appeared; a face's endless rotations are added when its hands arrive.
/// A rebuild and <see cref="OnDestroy"/> kill them all without completing them.
/// </summary>
public class ClockTimeDisplayGridBlockContentInfo : BaseGridBlockContentInfo
{
    /// <summary>The cell's clocks in display order; shared with the rule and the operators, which only read them.</summary>
    public List<ClockTimeInfo?>? gridBlockContentCreationInfo;

    /// <summary>Most clocks per row (rules set 1 for a single column); values below 1 lay out as 1.</summary>
    public int maxColumns = 2;

    /// <summary>Gap between rows and between the clocks of a row, in layout units.</summary>
    public float spacing;

    /// <summary>The appear animations and endless rotations this cell runs.</summary>
    public List<Tween> tweens = new();

    /// <summary>Text clocks only: false shows the stored time at once (impossible minutes stay as stored).</summary>
    public bool allowAppearAnimation = true;

    public ClockTimeDisplayGridBlockContentInfo(List<ClockTimeInfo?>? gridBlockContentCreationInfo) =>
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;

    public override void addGridBlockContentUIElements(SceneObject parentContentContainer, GridStyle gridStyle)
    {
        ArgumentNullException.ThrowIfNull(parentContentContainer);
        ArgumentNullException.ThrowIfNull(gridStyle);
        killTweens();
        ClockBlockLayout.layOut(this, parentContentContainer, gridStyle);
    }

    public override void onGridBlockAppearOnStage() => playTweens();

    public override void OnDestroy() => killTweens();

    /// <summary>Plays every prepared tween.</summary>
    public void playTweens()
    {
        var list = tweens;
        for (int i = 0; i < list.Count; i++) list[i].play();
    }

    /// <summary>Kills every tween without completing it and starts a fresh, empty list.</summary>
    public void killTweens()
    {
        var list = tweens;
        for (int i = 0; i < list.Count; i++) list[i].kill();
        tweens = new List<Tween>();
    }

    /// <summary>Prepares the face's sweep to the clock's time, paused; its endless rotations follow when it ends.</summary>
    public Sequence setAppearAnimation(ClockTimeDisplayUI face, ClockTimeInfo info)
    {
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(info);
        var owner = tweens;
        var sweep = face.setClockTime(info.hour, info.minutes, info.startUpAnimationTimeDuration);
        sweep.onComplete(() => onClockStartupAnimationComplete(face, info, owner));
        sweep.pause();
        tweens.Add(sweep);
        return sweep;
    }

    /// <summary>Prepares the text's count-up from 00:00 to the clock's time, paused.</summary>
    public Tween setAppearAnimation(Label textGUI, ClockTimeInfo info)
    {
        var countUp = ClockTimeInfo.getTimeAsTextAnimationSequence(textGUI, info);
        countUp.pause();
        tweens.Add(countUp);
        return countUp;
    }

    /// <summary>
    /// Starts the face's endless rotations, in list order, and adds them to <paramref name="tweens"/>.
    /// Nothing when the face has gone or the list was replaced by a rebuild meanwhile.
    /// </summary>
    public static void onClockStartupAnimationComplete(ClockTimeDisplayUI face, ClockTimeInfo info, List<Tween> tweens)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(tweens);
        if (!EngineObject.isAlive(face)) return;
        var animations = info.clockAnimations;
        if (animations is null) return;
        for (int i = 0; i < animations.Count; i++)
        {
            switch (animations[i])
            {
                case CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE:
                    tweens.Add(face.runRotatingClockwiseInfiniteAnimation(info.clockAnimationDuration));
                    break;
                case CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE:
                    tweens.Add(face.runRotatingAntiClockwiseInfiniteAnimation(info.clockAnimationDuration));
                    break;
            }
        }
    }
}
