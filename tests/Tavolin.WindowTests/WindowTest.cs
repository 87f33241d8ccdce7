namespace Tavolin.WindowTests;

/// <summary>
/// What every window test class has: the one shared window (so it is in the window collection), the
/// test's output for the paths of the pictures it saves, and the game's frame time.
/// </summary>
[Collection(WindowCollection.NAME)]
public abstract class WindowTest(WindowFixture window, ITestOutputHelper output)
{
    protected const float FRAME = 1f / 60f;
    protected readonly WindowFixture _window = window;
    protected readonly ITestOutputHelper _output = output;
}
