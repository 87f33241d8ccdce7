/*
 * Pins down which folder the preferences go in by default, and which application names are
 * refused. The per-system rules are tested through the defaultDirectory overload that takes the
 * system, an environment lookup, the home and the roaming folder as arguments, so the Windows and
 * macOS rules can be checked on any machine. The tests of the home work the same way, with
 * delegates in place of the real lookups. Two tests near the end ask the running system itself, so
 * they check only the shape of the answer.
 */
using Tavolin.Engine.Storage;
using static Tavolin.Engine.Storage.PreferenceStorePaths;

namespace Tavolin.Engine.Tests.Storage;

public class PreferenceStorePathsTests
{
    private const string HOME = "/home/player";
    /// <summary>
    /// Passed in the UNIX and MAC_OS rows too, where the expected folder shows that it has no
    /// effect.
    /// </summary>
    private const string ROAMING = "C:\\Users\\player\\AppData\\Roaming";

    // The system by name: the enum is internal to the engine and a public theory cannot take it.
    public static TheoryData<string, string?, string, string> folders() => new()
    {
        { "UNIX", "/data/xdg", ROAMING, Path.Combine("/data/xdg", "Tavolin") },
        { "UNIX", null, ROAMING, Path.Combine(HOME, ".local", "share", "Tavolin") },
        { "UNIX", "", ROAMING, Path.Combine(HOME, ".local", "share", "Tavolin") },
        // A relative XDG_DATA_HOME is invalid and ignored.
        { "UNIX", "relative/data", ROAMING, Path.Combine(HOME, ".local", "share", "Tavolin") },
        { "MAC_OS", "/data/xdg", ROAMING, Path.Combine(HOME, "Library", "Application Support", "Tavolin") },
        { "WINDOWS", "/data/xdg", ROAMING, Path.Combine(ROAMING, "Tavolin") },
        // No known folder: the APPDATA variable, then the usual place under the profile.
        { "WINDOWS", null, "", Path.Combine("D:\\from-variable", "Tavolin") },
    };

    [Theory]
    [MemberData(nameof(folders))]
    public void the_default_folder_follows_the_system(string system, string? xdgDataHome, string roaming, string expected)
    {
        // APPDATA has a value in each row, so the WINDOWS row with a roaming folder also proves
        // that the folder wins over the variable; the variable counts once roaming is empty.
        string? environment(string name) => name switch
        {
            "XDG_DATA_HOME" => xdgDataHome,
            "APPDATA" => "D:\\from-variable",
            _ => null,
        };
        // Enum.Parse is case-sensitive and throws for an unknown name, so the rows must spell the
        // enum members exactly.
        Assert.Equal(expected, defaultDirectory("Tavolin", Enum.Parse<HostSystem>(system), environment, HOME, roaming));
    }

    [Fact]
    public void windows_without_any_app_data_folder_uses_the_profile()
    {
        Assert.Equal(Path.Combine(HOME, "AppData", "Roaming", "Tavolin"), defaultDirectory("Tavolin", HostSystem.WINDOWS, _ => null, HOME, ""));
    }

    // A relative home would put the store under whatever folder the game was started from.
    [Theory]
    [InlineData("UNIX", null, null)]
    [InlineData("UNIX", "relative/data", null)]
    [InlineData("UNIX", "/data/xdg", "/data/xdg/Tavolin")]
    [InlineData("MAC_OS", "/data/xdg", null)]
    public void without_a_home_only_an_absolute_folder_named_in_its_place_is_used(string system, string? xdgDataHome, string? expected)
    {
        string? environment(string name) => name == "XDG_DATA_HOME" ? xdgDataHome : null;
        // A null result means there is no usable folder. MAC_OS gives null even with XDG_DATA_HOME
        // set, because that variable counts under UNIX alone.
        Assert.Equal(expected, defaultDirectory("Tavolin", Enum.Parse<HostSystem>(system), environment, null, ""));
    }

    /// <summary>
    /// The last delegate plays the existence check and denies only "/nonexistent". A variable of
    /// "/nonexistent" therefore falls through to "/home/entry", and when both name it the result is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("/home/set", "/home/entry", "/home/set")]
    [InlineData(null, "/home/entry", "/home/entry")]
    [InlineData("", "/home/entry", "/home/entry")]
    [InlineData(".", "/home/entry", "/home/entry")]
    [InlineData("some/where", "/home/entry", "/home/entry")]
    [InlineData("", "", null)]
    [InlineData(null, null, null)]
    [InlineData("relative", "also/relative", null)]
    // The passwd home of system users such as nobody: no folder to keep anything in.
    [InlineData("/nonexistent", "/nonexistent", null)]
    [InlineData(null, "/nonexistent", null)]
    [InlineData("/nonexistent", "/home/entry", "/home/entry")]
    public void the_home_is_an_absolute_home_variable_else_the_password_entry_whichever_exists(string? variable, string? entry, string? expected)
    {
        Assert.Equal(expected, HomeFolder.resolve(name => name == "HOME" ? variable : null, () => entry, folder => folder != "/nonexistent"));
    }

    [Fact]
    public void the_running_users_password_entry_gives_an_absolute_home()
    {
        var home = HomeFolder.passwordDatabaseHome();
        Assert.True(home is not null && Path.IsPathRooted(home), $"'{home}' should be an absolute folder");
    }

    [Fact]
    public void the_running_system_gives_an_absolute_folder_named_after_the_application()
    {
        var folder = defaultDirectory("Tavolin")!;
        Assert.True(Path.IsPathRooted(folder), $"{folder} should be absolute");
        Assert.Equal("Tavolin", Path.GetFileName(folder));
        Assert.Equal("prefs.db", fileName);
    }

    /// <summary>
    /// A backslash, a colon and a question mark are legal in Unix file names, yet they must be
    /// refused on whichever system the tests run.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("C:")]
    [InlineData("what?")]
    [InlineData("nul\0inside")]
    public void names_that_are_no_folder_name_are_refused(string name) =>
        Assert.Throws<ArgumentException>(() => defaultDirectory(name));
}
