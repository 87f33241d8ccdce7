namespace Tavolin.Rules.Core;

/// <summary>An operator with a symbol for the operator panel beside the grid (the arithmetic ones).</summary>
public interface IUISymbolOperator
{
    /// <summary>The panel's text for that side, as rich text.</summary>
    string getOperatorUISymbol();
}
