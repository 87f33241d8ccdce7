using Tavolin.Engine;

namespace Tavolin.Rules.Core.Displays;

/// <summary>A scene component that does nothing when it starts or on any frame.</summary>
public sealed class OperatorTest : Component
{
}
