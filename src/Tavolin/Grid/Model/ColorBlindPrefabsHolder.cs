using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;

namespace Tavolin.Grid.Model;

/// <summary>
/// Hands out the colour-blind symbols by position within a grid's colour set: square, dashed lines,
/// rectangle, circle, triangle. The holder created last is current until it is destroyed.
/// </summary>
public sealed class ColorBlindPrefabsHolder : Component
{
    private static readonly ServiceSlot<ColorBlindPrefabsHolder> s_slot = new();

    // The symbols' template paths sit here, below the rule displays that build the symbols.
    public const string SQUARE_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Square Container";
    public const string DASHED_LINES_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Dashed Container";
    public const string RECTANGLE_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Rectangle Container";
    public const string CIRCLE_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Circle Container";
    public const string TRIANGLE_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Triangle Container";

    // Template paths by position.
    private static readonly string[] SYMBOL_PATHS = { SQUARE_PATH, DASHED_LINES_PATH, RECTANGLE_PATH, CIRCLE_PATH, TRIANGLE_PATH };

    public ColorBlindPrefabsHolder() => s_slot.publish(this);

    /// <summary>The holder created last, or null when none exists or it was destroyed.</summary>
    public static ColorBlindPrefabsHolder? currentColorBlindPrefabsHolder => s_slot.current;

    protected override void onDestroy() => s_slot.withdraw(this);

    /// <summary>
    /// The symbol templates of positions 0 to count − 1 (at most five). A position whose template is
    /// not registered gives a null entry, so later positions keep their place.
    /// </summary>
    public static List<ObjectTemplate?> getColorBlindSymbolPrefabs(int count)
    {
        int n = Math.Clamp(count, 0, SYMBOL_PATHS.Length);
        var templates = new List<ObjectTemplate?>(n);
        for (int i = 0; i < n; i++) templates.Add(Resources.loadTemplate(SYMBOL_PATHS[i]));
        return templates;
    }

}
