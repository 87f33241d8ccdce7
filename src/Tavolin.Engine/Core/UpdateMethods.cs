using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tavolin.Engine;

/// <summary>
/// Which of <see cref="Component.update"/> and <see cref="Component.lateUpdate"/> a kind of component
/// has of its own, found once a kind: the frame calls only those, as the empty ones do nothing.
/// </summary>
internal static class UpdateMethods
{
    public const int UPDATE = 1, LATE_UPDATE = 2;

    /// <summary>What the look-up reads of every component kind; <see cref="Component"/> keeps it for them all.</summary>
    public const DynamicallyAccessedMemberTypes LOOKED_UP = DynamicallyAccessedMemberTypes.NonPublicMethods | DynamicallyAccessedMemberTypes.PublicMethods;

    private const BindingFlags INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, int> s_kinds = new();

    /// <summary>The component's kind's <see cref="UPDATE"/> and <see cref="LATE_UPDATE"/>, kept on it after the first look.</summary>
    public static int of(Component c)
    {
        if (c._ownUpdates >= 0) return c._ownUpdates;
        var kind = c.GetType();
        if (!s_kinds.TryGetValue(kind, out int own))
        {
            own = find(kind);
            s_kinds.TryAdd(kind, own);
        }
        return c._ownUpdates = own;
    }

    private static int find([DynamicallyAccessedMembers(LOOKED_UP)] Type kind) =>
        (ownMethod(kind, nameof(Component.update)) ? UPDATE : 0) | (ownMethod(kind, nameof(Component.lateUpdate)) ? LATE_UPDATE : 0);

    /// <summary>
    /// Whether the kind's method of this name without parameters is not the base's empty one; where it
    /// cannot be told, it is called.
    /// </summary>
    private static bool ownMethod([DynamicallyAccessedMembers(LOOKED_UP)] Type kind, string name)
    {
        try
        {
            return kind.GetMethod(name, INSTANCE, null, Type.EmptyTypes, null) is not { } method || method.DeclaringType != typeof(Component);
        }
        catch (AmbiguousMatchException)
        {
            return true;
        }
    }
}
