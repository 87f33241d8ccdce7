namespace Tavolin.Grid.Model;

/// <summary>
/// An operator's result for one colour style, at row and column −1. Expected results are kept by the
/// rule and shown beside the grid; swiped results are compared with them.
/// </summary>
public class ResultGridBlockInfo : GridBlockUIContentInfoHolder
{
    public ResultGridBlockInfo(GridStyle? gridStyle, BaseGridBlockContentInfo? resultGridBlockContentInfo)
        : base(-1, -1, resultGridBlockContentInfo, gridStyle)
    {
    }

    /// <summary>
    /// True when <paramref name="obj"/> is a result block whose style equals this one's and whose
    /// content says it equals this one's content. Both questions go from the other block to this one,
    /// so a non-numeric content on the other side accepts any content here. A plain cell never equals
    /// a result block.
    /// </summary>
    public override bool Equals(object? obj)
    {
        if (obj is not ResultGridBlockInfo other) return false;
        if (!askEquals(other.gridStyle, gridStyle)) return false;
        return askEquals(other.gridBlockContentInfo, gridBlockContentInfo);
    }

    // The asker's own equality decides; two missing values are equal, one missing value is not.
    private static bool askEquals(object? asker, object? asked)
    {
        if (asker is null) return asked is null;
        return asked is not null && asker.Equals(asked);
    }

    // Equal results always share a style identifier, and every content hashes alike (see
    // BaseGridBlockContentInfo), so the style alone keeps hashing consistent with equality.
    public override int GetHashCode() => gridStyle?.GetHashCode() ?? 0;

    public override string ToString() => $"Result({gridBlockContentInfo}, {gridStyle})";
}
