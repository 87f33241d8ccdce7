using Tavolin.Engine;

namespace Tavolin.Foundation.Platform;

/// <summary>Keeps a phone's screen from dimming while the game runs. A desktop's screen saver is the user's business, so on the desktop it does nothing.</summary>
public sealed class ScreenTimeout : Component
{
    protected override void start() { }
}
