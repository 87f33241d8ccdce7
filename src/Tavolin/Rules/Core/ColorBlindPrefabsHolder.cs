using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;

namespace Tavolin.Rules.Core;

/// <summary>
/// Hands out the colour-blind symbols by position within a grid's colour set: square, dashed lines,
/// rectangle, circle, triangle. The holder created last is current; destroying it does not clear it,
/// but a destroyed holder counts as absent.
/// </summary>
public sealed class ColorBlindPrefabsHolder : Component
{
    private static ColorBlindPrefabsHolder? s_current;

    static ColorBlindPrefabsHolder() => EngineStatics.registerReset(resetStatics);

    // Template paths by position; they are the object-template paths of the symbols.
    private static readonly string[] SYMBOL_PATHS =
    {
        "Prefabs/Colorblind Mode Symbols/ColorBlind Square Container",
        "Prefabs/Colorblind Mode Symbols/ColorBlind Dashed Container",
        "Prefabs/Colorblind Mode Symbols/ColorBlind Rectangle Container",
        "Prefabs/Colorblind Mode Symbols/ColorBlind Circle Container",
        "Prefabs/Colorblind Mode Symbols/ColorBlind Triangle Container",
    };

    public ColorBlindPrefabsHolder() => s_current = this;

    /// <summary>The holder created last, or null when none exists or it was destroyed.</summary>
    public static ColorBlindPrefabsHolder? currentColorBlindPrefabsHolder => isAlive(s_current) ? s_current : null;

    /// <summary>
    /// The symbol templates of positions 0 to count − 1 (at most five). A position whose template is
    /// not registered gives a null entry, so later positions keep their place.
    /// </summary>
    public List<ObjectTemplate?> getColorBlindSymbolPrefabs(int count)
    {
        int n = Math.Clamp(count, 0, SYMBOL_PATHS.Length);
        var templates = new List<ObjectTemplate?>(n);
        for (int i = 0; i < n; i++) templates.Add(Resources.loadTemplate(SYMBOL_PATHS[i]));
        return templates;
    }

    /// <summary>Builds a copy of a symbol template (null for none).</summary>
    public static SceneObject? instantiatePrefab(ObjectTemplate? template) => OperatorCombinationUtil.instantiateRuleDisplayGameObject(template);

    internal static void resetStatics() => s_current = null;
}
