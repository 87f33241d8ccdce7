namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// The base of the number sources that numeric rules fill their grids from. The grid request hands
/// one to number rules; the generators themselves (ranges, pools, repeats) build on this type.
/// </summary>
public abstract class PossibleNumberGenerator
{
}
