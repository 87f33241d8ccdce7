namespace Tavolin.Tests.Architecture;

/// <summary>The game's tests run without a window; the ones that need one live in the window-test project.</summary>
public class HeadlessSuiteTests
{
    [Fact]
    public void the_game_tests_do_not_reference_the_window_backend() =>
        Assert.DoesNotContain(typeof(HeadlessSuiteTests).Assembly.GetReferencedAssemblies(), a => a.Name == "Tavolin.Engine.Raylib" || (a.Name?.StartsWith("Raylib", StringComparison.Ordinal) ?? false));
}
