using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Grid.Model;

/// <summary>
/// The scene's registry of block colours: one style per colour, filled by the scene. The registry
/// created last is the one in use until it is destroyed.
/// </summary>
public sealed class GridStyles : Component
{
    private static GridStyles? s_current;

    static GridStyles() => EngineStatics.registerReset(resetStatics);

    /// <summary>One entry per colour; empty until the scene fills it.</summary>
    public List<GridStyle> allGridStyles = new();

    public GridStyles() => s_current = this;

    /// <summary>The registry in use, or null when none exists.</summary>
    public static GridStyles? currentGridstyles => isAlive(s_current) ? s_current : null;

    /// <summary>
    /// The first style of the current registry with the identifier; null when the registry lacks it.
    /// Without a registry it is null as well, with a log line: styles are scene data and the scene
    /// that asks for them must carry the registry.
    /// </summary>
    public static GridStyle? getGridStyleForId(GridStyleId styleId)
    {
        var registry = currentGridstyles;
        if (registry is null)
        {
            Log.error($"no GridStyles registry exists: style {styleId} cannot be looked up");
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
        if (ReferenceEquals(s_current, this)) s_current = null;
    }

    internal static void resetStatics() => s_current = null;
}
