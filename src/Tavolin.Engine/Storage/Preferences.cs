namespace Tavolin.Engine.Storage;

/// <summary>
/// Where the game finds its preference store. The desktop program installs a
/// <see cref="SqlitePreferenceStore"/> at start-up (and disposes it at quit); until then, and in
/// tests, it is a <see cref="MemoryPreferenceStore"/>.
/// </summary>
public static class Preferences
{
    private static IPreferenceStore s_current = new MemoryPreferenceStore();

    public static IPreferenceStore current
    {
        get => s_current;
        set => s_current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Installs a fresh empty memory store. The previous store is not disposed: its owner does that.</summary>
    internal static void resetStatics() => s_current = new MemoryPreferenceStore();
}
