namespace Tavolin.Rules.Core.Displays;

/// <summary>The lines a round lets the player swipe.</summary>
public enum OPERATOR_COMBINATION_ROW_COLUMN_TYPE
{
    ROW_ONLY = 0,
    COLUMN_ONLY = 1,
    ROW_OR_COLUMN = 2,
}
