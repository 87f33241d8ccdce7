using System.Diagnostics.CodeAnalysis;

namespace Tavolin.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed object reads as absent: it compares equal to
/// null and converts to false, so code that kept a reference sees it gone, as the game expects.
/// Use <see cref="isAlive"/> where a null-conditional (?.) would bypass that check.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed (at the end of the frame, or at once).</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>False for null and for destroyed objects.</summary>
    public static bool isAlive([NotNullWhen(true)] object? o) => o is not null && (o is not EngineObject e || !e.isDestroyed);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.isDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aliveA = a is not null && !a.isDestroyed, aliveB = b is not null && !b.isDestroyed;
        if (!aliveA && !aliveB) return true;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys a scene object or a component at the end of the frame.</summary>
    public static void destroy(EngineObject? o)
    {
        switch (o)
        {
            case SceneObject so: so.destroy(); break;
            case Component c: c.destroy(); break;
        }
    }

    /// <summary>Destroys a scene object or a component now.</summary>
    public static void destroyImmediate(EngineObject? o)
    {
        switch (o)
        {
            case SceneObject so: so.destroyImmediate(); break;
            case Component c: c.destroyImmediate(); break;
        }
    }
}
