namespace Tavolin.Grid.Model.Clocks;

/// <summary>
/// A clock cell: one or more times laid out in rows of at most <see cref="maxColumns"/>, each a face or
/// digital text. The cell owns its tweens: the appear animations are prepared paused by the view's clock
/// layout and played when the block has appeared; a face's endless rotations are added when its hands
/// arrive. A rebuild and the block's end kill them all without completing them.
/// </summary>
public class ClockTimeDisplayGridBlockContentInfo : TweenOwningGridBlockContentInfo
{
    /// <summary>The cell's clocks in display order; shared with the rule and the operators, which only read them.</summary>
    public List<ClockTimeInfo?>? gridBlockContentCreationInfo;

    /// <summary>Most clocks per row (rules set 1 for a single column); values below 1 lay out as 1.</summary>
    public int maxColumns = 2;

    /// <summary>Gap between rows and between the clocks of a row, in layout units.</summary>
    public float spacing;

    /// <summary>Text clocks only: false shows the stored time at once (impossible minutes stay as stored).</summary>
    public bool allowAppearAnimation = true;

    public ClockTimeDisplayGridBlockContentInfo(List<ClockTimeInfo?>? gridBlockContentCreationInfo) =>
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;
}
