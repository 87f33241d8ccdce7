namespace Tavolin.Engine.Hosting;

/// <summary>Every static the engine keeps, reset in one call (between tests, before a new game host).</summary>
public static class EngineStatics
{
    private static readonly List<Action> s_extra = new();

    /// <summary>Registers the reset of a static kept outside the engine (the game's services); runs after the engine's own.</summary>
    public static void registerReset(Action reset)
    {
        if (!s_extra.Contains(reset)) s_extra.Add(reset);
    }

    public static void resetAll()
    {
        SceneRunner.resetStatics();
        Time.resetStatics();
        Tweens.Tweens.resetStatics();
        Input.Input.resetStatics();
        RandomSource.resetStatics();
        Resources.Resources.resetStatics();
        Text.TextServices.resetStatics();
        Storage.Preferences.resetStatics();
        for (int i = 0; i < s_extra.Count; i++) s_extra[i]();
    }
}
