using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>The parameter of the outer/inner counts: one match description for the outer shape, one for the inner.</summary>
public class OuterInnerCircularShapeInfoOperatorComboAdditionInfo : BaseOperatorCombinationAdditionalInfo
{
    public ShapeInfo? outerMatchInfoValue;
    public ShapeInfo? innerMatchInfoValue;

    public OuterInnerCircularShapeInfoOperatorComboAdditionInfo(ShapeInfo? outerMatchInfoValue, ShapeInfo? innerMatchInfoValue)
    {
        this.outerMatchInfoValue = outerMatchInfoValue;
        this.innerMatchInfoValue = innerMatchInfoValue;
    }
}
