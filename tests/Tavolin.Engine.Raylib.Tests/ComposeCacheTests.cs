/*
 * Checks that ComposeCache.use returns false and makes no folder when the variable is already set,
 * or when root runs the game. The variable belongs to the whole process, so each test instance
 * remembers its value on creation and puts it back in Dispose.
 */
namespace Tavolin.Engine.Raylib.Tests;

/// <summary>X11's compiled compose table goes to the game's cache folder only where the player chose none.</summary>
[Collection(ConsoleCollection.NAME)]
public sealed class ComposeCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-compose-" + Guid.NewGuid().ToString("N"));
    private readonly string? _before = Environment.GetEnvironmentVariable(ComposeCache.VARIABLE);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(ComposeCache.VARIABLE, _before);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void a_folder_the_player_chose_is_left_alone()
    {
        Environment.SetEnvironmentVariable(ComposeCache.VARIABLE, "/elsewhere");
        Assert.False(ComposeCache.use(_folder));
        Assert.False(Directory.Exists(_folder));
    }

    [Fact]
    public void the_superuser_gets_no_folder_because_x11_keeps_none_for_it()
    {
        // Null removes the variable, so a value set outside cannot be what causes the refusal.
        Environment.SetEnvironmentVariable(ComposeCache.VARIABLE, null);
        Assert.SkipUnless(Environment.UserName == "root", "the tests run as another user");
        Assert.False(ComposeCache.use(_folder));
        Assert.False(Directory.Exists(_folder));
    }
}
