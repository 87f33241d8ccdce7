using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>A circle rule's parameter: the match description (a circle or a polygon) that rings are counted against.</summary>
public class CircularShapeInfoOperatorComboAdditionInfo : BaseOperatorCombinationAdditionalInfo
{
    public CircularShapeInfo? matchInfoValue;

    public CircularShapeInfoOperatorComboAdditionInfo(CircularShapeInfo? matchInfoValue) => this.matchInfoValue = matchInfoValue;
}
