using Tavolin.Engine;

namespace Tavolin.Grid.Model;

/// <summary>
/// What a block shows. Contents are plain data made by the rules and, for results, by the operators;
/// the view draws each kind through its content drawing table.
/// <para>
/// Equality: a content that does not override <see cref="Equals(object?)"/> equals every other
/// content; only the numeric family compares values, and it asks whether the other side is numeric.
/// Comparing a numeric content with another kind is therefore true in one direction and false in
/// the other. The swipe check depends on these verdicts, so they stay; because any content may equal
/// any other, every content has the same hash code, which keeps hashing consistent with equality.
/// Contents are not meant as dictionary keys: the verdicts are not symmetric across kinds.
/// </para>
/// </summary>
public abstract class BaseGridBlockContentInfo
{
    // One value for every content: see the class remarks.
    private const int CONTENT_HASH = 0x5A17;

    /// <summary>True for any content of any kind; false for null and for anything else.</summary>
    public override bool Equals(object? obj) => obj is BaseGridBlockContentInfo;

    public override int GetHashCode() => CONTENT_HASH;

    /// <summary>
    /// Builds the visual elements of a kind the view's drawing table has no row for, as children of the
    /// block's content container, in the cell's style. The game's kinds are drawn by the view and add
    /// nothing here.
    /// </summary>
    public virtual void addGridBlockContentUIElements(SceneObject parentContentContainer, GridStyle gridStyle) { }

    /// <summary>Called once when the block has finished appearing; contents with appear animations start them here.</summary>
    public virtual void onGridBlockAppearOnStage() { }

    /// <summary>Called when the block is destroyed; contents with running tweens stop them here.</summary>
    public virtual void OnDestroy() { }
}
