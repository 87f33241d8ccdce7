/*
 * Checks which folder is chosen for state files and for pictures on each kind of system. The
 * system, the environment lookup, the home folder and the test for existing folders are all passed
 * in as arguments, so one machine can check the rules of the others without touching its own
 * folders. Each row gives the inputs and the folder expected, or null when there is none.
 */
using Tavolin.Engine.Storage;
using static Tavolin.Engine.Storage.PreferenceStorePaths;

namespace Tavolin.Engine.Tests.Storage;

public class PlayerFoldersTests
{
    private const string HOME = "/home/player";
    private const string LOCAL = "C:\\Users\\player\\AppData\\Local";

    /// <summary>
    /// The columns are the system, the value of XDG_STATE_HOME, the local application data folder
    /// and the expected result. The MAC_OS row and the first WINDOWS row set the XDG variable to
    /// show that it has no effect there. Path.Combine builds the expected paths with the separator
    /// of the machine running the test.
    /// </summary>
    public static TheoryData<string, string?, string, string> stateFolders() => new()
    {
        { "UNIX", "/state/xdg", LOCAL, Path.Combine("/state/xdg", "Tavolin") },
        { "UNIX", null, LOCAL, Path.Combine(HOME, ".local", "state", "Tavolin") },
        // A relative XDG_STATE_HOME is invalid and ignored.
        { "UNIX", "relative/state", LOCAL, Path.Combine(HOME, ".local", "state", "Tavolin") },
        { "MAC_OS", "/state/xdg", LOCAL, Path.Combine(HOME, "Library", "Logs", "Tavolin") },
        { "WINDOWS", "/state/xdg", LOCAL, Path.Combine(LOCAL, "Tavolin") },
        // No known folder: the LOCALAPPDATA variable.
        { "WINDOWS", null, "", Path.Combine("D:\\from-variable", "Tavolin") },
    };

    [Theory]
    [MemberData(nameof(stateFolders))]
    public void the_state_folder_follows_the_system(string system, string? xdgStateHome, string localAppData, string expected)
    {
        // LOCALAPPDATA has a value in every row, so the WINDOWS row with a known folder also shows
        // that the folder passed in wins over the variable.
        string? environment(string name) => name switch
        {
            "XDG_STATE_HOME" => xdgStateHome,
            "LOCALAPPDATA" => "D:\\from-variable",
            _ => null,
        };
        Assert.Equal(expected, PlayerFolders.stateDirectory("Tavolin", Enum.Parse<HostSystem>(system), environment, HOME, localAppData));
    }

    [Theory]
    [InlineData("UNIX", null)]
    [InlineData("UNIX", "relative/state")]
    [InlineData("MAC_OS", "/state/xdg")]
    public void without_a_home_there_is_no_state_folder_unless_one_is_named(string system, string? xdgStateHome)
    {
        // The home folder is null here. A MAC_OS system gets null even with an absolute XDG
        // variable, because its folder is built from the home alone.
        Assert.Null(PlayerFolders.stateDirectory("Tavolin", Enum.Parse<HostSystem>(system), name => name == "XDG_STATE_HOME" ? xdgStateHome : null, null, ""));
        // On UNIX an absolute variable is enough without a home.
        Assert.Equal("/state/xdg/Tavolin", PlayerFolders.stateDirectory("Tavolin", HostSystem.UNIX, name => name == "XDG_STATE_HOME" ? "/state/xdg" : null, null, ""));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("a/b")]
    public void a_name_that_cannot_be_a_folder_gets_no_state_folder(string name)
    {
        // Home and local folder are both valid, so the name is the one thing that can be refused.
        // It must raise an exception, unlike a missing home, which gives null.
        Assert.Throws<ArgumentException>(() => PlayerFolders.stateDirectory(name, HostSystem.UNIX, _ => null, HOME, LOCAL));
    }

    [Theory]
    [InlineData("/pics/xdg", "/home/player/Pictures", "/pics/xdg")]
    [InlineData(null, "/home/player/Pictures", "/home/player/Pictures")]
    [InlineData("relative/pics", "/home/player/Pictures", "/home/player/Pictures")]   // a relative variable is ignored
    [InlineData("/pics/gone", "/home/player/Pictures", "/home/player/Pictures")]      // so is a folder that is not there
    [InlineData(null, "/home/player/Gone", null)]                                     // no pictures folder at all
    [InlineData(null, "", null)]
    // With HOME relative the system's answer is too; the true home's Pictures is used instead.
    [InlineData(null, "relative/Pictures", "/home/entry/Pictures")]
    public void the_pictures_folder_is_the_variables_then_the_systems_when_it_exists(string? variable, string systemPictures, string? expected)
    {
        // Stands for the disk: its Contains method is the existence test. It includes
        // "relative/Pictures", so the last row shows that a relative path is passed over even when
        // it exists.
        var existing = new HashSet<string> { "/pics/xdg", "/home/player/Pictures", "/home/entry/Pictures", "relative/Pictures" };
        string? environment(string name) => name == "XDG_PICTURES_DIR" ? variable : null;
        // The home is given just for the row with a relative system answer. In the others it is
        // null, so a null result there cannot be hidden by a folder below the home.
        string? home = systemPictures.StartsWith("relative", StringComparison.Ordinal) ? "/home/entry" : null;
        Assert.Equal(expected, PlayerFolders.picturesDirectory(environment, systemPictures, home, existing.Contains));
    }
}
