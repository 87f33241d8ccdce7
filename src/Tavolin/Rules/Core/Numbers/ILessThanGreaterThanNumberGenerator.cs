namespace Tavolin.Rules.Core.Numbers;

/// <summary>Numbers below and above a given one.</summary>
public interface ILessThanGreaterThanNumberGenerator : ILessThanNumberGenerator, IGreaterThanNumberGenerator
{
}
