using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Input;
using Tavolin.Engine.Platform;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// Routes the back key (Escape on the desktop) to the screen on top. Screens register their scene
/// object when they open and deregister it when they close; the last one registered is on top. One
/// component in the scene reads the key each frame; the stack itself is static.
/// </summary>
public sealed class AndroidBackButton : Component
{
    private static readonly List<SceneObject> s_handlers = new();
    private static int s_lastHandledFrame = -1;

    static AndroidBackButton() => EngineStatics.registerReset(resetStatics);

    /// <summary>The registered objects, the top one last.</summary>
    public static IReadOnlyList<SceneObject> backButtonHandlers => s_handlers;

    /// <summary>Puts the object on top (a null object is ignored; the same object may be registered twice).</summary>
    public static void registerGameObjectForBackButtonHandling(SceneObject? handler)
    {
        if (handler is null) return;
        s_handlers.Add(handler);
    }

    /// <summary>Removes the object's first registration, if any.</summary>
    public static void deregisterGameObjectForBackButtonHandling(SceneObject? handler)
    {
        if (handler is null) return;
        for (int i = 0; i < s_handlers.Count; i++)
        {
            if (!ReferenceEquals(s_handlers[i], handler)) continue;
            s_handlers.RemoveAt(i);
            return;
        }
    }

    protected override void update()
    {
        if (!Input.getKeyDown(KeyCode.ESCAPE)) return;
        // A second component in the scene must not pass the same press down the stack again.
        int frame = Time.frameCount;
        if (frame == s_lastHandledFrame) return;
        s_lastHandledFrame = frame;
        handleBackButtonPress();
    }

    /// <summary>
    /// One back press: the top entry handles it and, when it asks to, leaves the stack. A top entry
    /// that is only hidden keeps the press (the screen under it is not asked): it is still open, and
    /// comes back. Entries that can never answer again (destroyed, or without a handler) are dropped on
    /// the way, so a screen that went away without deregistering cannot swallow every later press. The
    /// per-frame step calls it at most once a frame, however many of these components exist.
    /// </summary>
    public static void handleBackButtonPress()
    {
        while (s_handlers.Count > 0)
        {
            int top = s_handlers.Count - 1;
            var entry = s_handlers[top];
            if (!isAlive(entry))
            {
                s_handlers.RemoveAt(top);
                continue;
            }
            if (!entry.activeInHierarchy) return;
            var handler = entry.getComponentInChildren<IAndroidBackButtonHandler>();
            if (handler is null)
            {
                Log.warning($"back key: '{entry.name}' has no back-key handler; it is taken off the stack");
                s_handlers.RemoveAt(top);
                continue;
            }
            handler.handleAndroidBackButtonPress();
            if (handler.removeHandlerAfterBackButtonHandled()) deregisterGameObjectForBackButtonHandling(entry);
            return;
        }
    }

    internal static void resetStatics()
    {
        s_handlers.Clear();
        s_lastHandledFrame = -1;
    }
}
