using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Grid.Model;

/// <summary>
/// The scene's registry of block colours: one style per colour, filled by the scene. The registry
/// created last is the one in use until it is destroyed.
/// </summary>
public sealed class GridStyles : Component
{
    private static readonly ServiceSlot<GridStyles> s_slot = new();
    private static bool s_warnedNoRegistry;

    static GridStyles() => EngineStatics.registerReset(resetStatics);

    /// <summary>One entry per colour; empty until the scene fills it.</summary>
    public List<GridStyle> allGridStyles = new();

    public GridStyles()
    {
        s_slot.publish(this);
        s_warnedNoRegistry = false;
    }

    /// <summary>The registry in use, or null when none exists.</summary>
    public static GridStyles? currentGridstyles => s_slot.current;

    /// <summary>
    /// The first style of the current registry with the identifier; null when the registry lacks it.
    /// Without a registry it is null as well, with one log line until a registry is created: styles
    /// are scene data and the scene that asks for them must carry the registry.
    /// </summary>
    public static GridStyle? getGridStyleForId(GridStyleId styleId)
    {
        var registry = currentGridstyles;
        if (registry is null)
        {
            if (!s_warnedNoRegistry)
            {
                s_warnedNoRegistry = true;
                Log.error($"no GridStyles registry exists: style {styleId} (and any other) cannot be looked up");
            }
            return null;
        }
        var list = registry.allGridStyles;
        if (list is null) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var style = list[i];
            if (style is not null && style.styleId == styleId) return style;
        }
        return null;
    }

    /// <summary>The BLUE style of the current registry, or null without one.</summary>
    public static GridStyle? getDefaultGridStyle() =>
        currentGridstyles is null ? null : getGridStyleForId(GridStyleId.BLUE);

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
    }

    internal static void resetStatics()
    {
        s_warnedNoRegistry = false;
    }
}
