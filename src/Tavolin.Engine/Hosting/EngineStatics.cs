using System.Runtime.CompilerServices;

namespace Tavolin.Engine.Hosting;

/// <summary>Every static the engine keeps, reset in one call (between tests, before a new game host).</summary>
public static class EngineStatics
{
    private static readonly Action[] s_engine =
    {
        SceneRunner.resetStatics,
        Time.resetStatics,
        Tweens.Tweens.resetStatics,
        Input.Input.resetStatics,
        RandomSource.resetStatics,
        Resources.Resources.resetStatics,
        Text.TextServices.resetStatics,
        Storage.Preferences.resetStatics,
        DateClock.resetStatics,
        Log.resetStatics,
    };

    private static readonly List<Action> s_extra = new();

    /// <summary>Registers the reset of a static kept outside the engine (the game's services); runs after the engine's own.</summary>
    public static void registerReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (s_extra)
        {
            if (!s_extra.Contains(reset)) s_extra.Add(reset);
        }
    }

    public static void resetAll()
    {
        for (int i = 0; i < s_engine.Length; i++) s_engine[i]();
        Action[] extra;
        lock (s_extra) extra = s_extra.ToArray();
        for (int i = 0; i < extra.Length; i++) extra[i]();
    }

    /// <summary>
    /// The types whose statics <see cref="resetAll"/> resets: the declaring type of every reset, a
    /// lambda counting for the type it is written in and a <see cref="ServiceSlot{T}"/> for its service.
    /// </summary>
    public static IReadOnlySet<Type> resetOwners()
    {
        var owners = new HashSet<Type>();
        foreach (var reset in s_engine) owners.Add(ownerOf(reset));
        lock (s_extra)
        {
            foreach (var reset in s_extra) owners.Add(ownerOf(reset));
        }
        return owners;
    }

    private static Type ownerOf(Action reset)
    {
        if (reset.Target is { } target && target.GetType().IsGenericType && target.GetType().GetGenericTypeDefinition() == typeof(ServiceSlot<>))
            return target.GetType().GetGenericArguments()[0];
        var type = reset.Method.DeclaringType!;
        while (type.IsDefined(typeof(CompilerGeneratedAttribute), false) && type.DeclaringType is { } outer) type = outer;
        return type;
    }
}
