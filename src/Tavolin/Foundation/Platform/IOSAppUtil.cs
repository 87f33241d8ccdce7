using Tavolin.Engine;

namespace Tavolin.Foundation.Platform;

/// <summary>Facts of the other phone platform; on every other platform the plain answers.</summary>
public sealed class IOSAppUtil : Component
{
    /// <summary>The display's scale factor: 1.</summary>
    public static float getIOSRetinaScale() => 1f;
}
