namespace Tavolin.Rules.Core;

/// <summary>
/// The base of every operator: it only holds the chained index. An operator supplies a function over
/// values and hands it to the engine (<see cref="OperatorUtil"/>) with its index.
/// </summary>
public abstract class BaseOperator
{
    private int _chainedIndex;

    public virtual int chainedIndex
    {
        get => _chainedIndex;
        set => _chainedIndex = value;
    }
}
