using Tavolin.Engine;

namespace Tavolin.Foundation.Platform;

/// <summary>Kept on the PC scenes; it has no behaviour.</summary>
public sealed class ScreenResolutionPC : Component
{
}
