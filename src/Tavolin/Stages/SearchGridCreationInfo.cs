using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Stages;

/// <summary>A round named by its rule identifier, with the lines it allows and the rule's creation record.</summary>
public class SearchGridCreationInfo : BaseGridCreationInfo
{
    public string? operatorCombinationId;
    public OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN;
    public OpComboCreationAdditionalInfo? creationInfo;

    /// <summary>A random matching count from 1 to the styles count, both included.</summary>
    internal static int drawMatchingCount(int styles) => Engine.RandomSource.shared.range(1, Math.Max(1, styles) + 1);

    public override string ToString() =>
        $"{GetType().Name}({operatorCombinationId ?? "no id"}, {rowColumnType}, rows {creationInfo?.minMaxNumRows}, columns {creationInfo?.minMaxNumColumns}, styles {creationInfo?.numGridStylesToUseInGrid}/{creationInfo?.numGridStylesToUseForResultMatching})";
}
