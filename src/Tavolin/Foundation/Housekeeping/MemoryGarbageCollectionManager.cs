using Tavolin.Engine;

namespace Tavolin.Foundation.Housekeeping;

/// <summary>Kept on the scene; it has no behaviour.</summary>
public sealed class MemoryGarbageCollectionManager : Component
{
}
