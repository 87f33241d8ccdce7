using Tavolin.Engine;

namespace Tavolin.Foundation.Platform;

/// <summary>Kept on the scene; it has no behaviour.</summary>
public sealed class MemoryGarbageCollectionManager : Component
{
}
