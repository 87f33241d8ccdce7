using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Grid.Model;

/// <summary>
/// A world's colour scheme: the candidate styles of one-, two- and three-colour grids and the styles
/// and colours that screens use around the grid. Roles left unset fall back on first read (primary
/// and secondary to the first colour pair, the rule colours to the standard ones) and keep that
/// value afterwards, even if the source changes.
/// </summary>
public class GridStyleInfo
{
    // The rule sentences' own default colours (normal text, highlighted words).
    private const string RULE_DISPLAY_NORMAL_COLOR_HEX_CODE = "#" + ScreenPalette.INK_HEX + "FF";
    private const string RULE_DISPLAY_HIGHLIGHT_COLOR_HEX_CODE = "#B2473EFF";

    public List<GridStyle> oneColorStyles = new();
    public List<GridStyle[]> twoColorStyles = new();
    public List<GridStyle[]> threeColorStyles = new();

    public GridStyle? _primaryStyle;
    public GridStyle? _secondaryStyle;
    public string? _ruleDisplayNormalTextColor;
    public string? _ruleDisplayHighlightTextColorHexCode;
    public GridStyle? _timerTextGridStyle;
    public Color _fadedRuleDisplayBackgroundColor = new(0.86764705f, 0.81480956f, 0.74643165f, 1f);
    public GridStyle? _levelUpMessageStyle;
    public GridStyle? _startGameButtonMessageStyle;
    public GridStyle? _worldSelectionScreenTitleStyle;

    /// <summary>The world's primary colour; unset: the first style of the first pair.</summary>
    public GridStyle primaryStyle
    {
        get => _primaryStyle ??= firstPair(0);
        set => _primaryStyle = value;
    }

    /// <summary>Unset: the second style of the first pair.</summary>
    public GridStyle secondaryStyle
    {
        get => _secondaryStyle ??= firstPair(1);
        set => _secondaryStyle = value;
    }

    /// <summary>Colour of rule text as a hex code; unset: the ink, opaque.</summary>
    public string ruleDisplayNormalTextColorHexCode
    {
        get => _ruleDisplayNormalTextColor ??= RULE_DISPLAY_NORMAL_COLOR_HEX_CODE;
        set => _ruleDisplayNormalTextColor = value;
    }

    /// <summary>Colour of highlighted words of rule text; unset: "#B2473EFF".</summary>
    public string ruleDisplayHighlightTextColorHexCode
    {
        get => _ruleDisplayHighlightTextColorHexCode ??= RULE_DISPLAY_HIGHLIGHT_COLOR_HEX_CODE;
        set => _ruleDisplayHighlightTextColorHexCode = value;
    }

    /// <summary>Style of the round timer; unset: the primary style.</summary>
    public GridStyle timerTextGridStyle
    {
        get => _timerTextGridStyle ??= primaryStyle;
        set => _timerTextGridStyle = value;
    }

    /// <summary>Background of the faded rule display.</summary>
    public Color fadedRuleDisplayBackgroundColor
    {
        get => _fadedRuleDisplayBackgroundColor;
        set => _fadedRuleDisplayBackgroundColor = value;
    }

    /// <summary>Style of the level-up card; unset: the second style of the first pair.</summary>
    public GridStyle levelUpMessageStyle
    {
        get => _levelUpMessageStyle ??= firstPair(1);
        set => _levelUpMessageStyle = value;
    }

    /// <summary>Style of the start-game message; unset: the first style of the first pair.</summary>
    public GridStyle startGameButtonMessageStyle
    {
        get => _startGameButtonMessageStyle ??= firstPair(0);
        set => _startGameButtonMessageStyle = value;
    }

    /// <summary>Style of the world's title on the world-selection screen; unset: the primary style.</summary>
    public GridStyle worldSelectionScreenTitleStyle
    {
        get => _worldSelectionScreenTitleStyle ??= primaryStyle;
        set => _worldSelectionScreenTitleStyle = value;
    }

    private GridStyle firstPair(int index)
    {
        if (twoColorStyles.Count == 0 || twoColorStyles[0] is not { Length: >= 2 } pair)
            throw new InvalidOperationException("a colour scheme needs at least one colour pair for its default roles");
        return pair[index];
    }

    /// <summary>
    /// The styles of one grid: a set of three for 3, a pair for 2, a single style otherwise (a single
    /// style is drawn whatever the count). Pairs and triples are the scheme's own arrays, not copies.
    /// When a colour-blind symbol holder exists, the i-th style of the set takes the i-th symbol.
    /// </summary>
    public GridStyle[] getGridStylesToUse(int numGridStylesToUseInGrid)
    {
        var styles = getOneColorGridStyle();
        if (numGridStylesToUseInGrid == 3) styles = getThreeColorGridStyle();
        else if (numGridStylesToUseInGrid == 2) styles = getTwoColorGridStyle();

        for (int i = 0; i < styles.Length; i++)
        {
            if (styles[i] is null)
                throw new InvalidOperationException($"the colour set chosen for {styles.Length} style(s) has no style at position {i}; is the GridStyles registry in the scene?");
        }

        var holder = ColorBlindPrefabsHolder.currentColorBlindPrefabsHolder;
        if (holder is not null)
        {
            var symbols = ColorBlindPrefabsHolder.getColorBlindSymbolPrefabs(styles.Length);
            for (int i = 0; i < styles.Length && i < symbols.Count; i++) styles[i].colorBlindSymbol = symbols[i];
        }
        return styles;
    }

    /// <summary>A uniformly drawn single style, in a new array of one.</summary>
    public GridStyle[] getOneColorGridStyle() => new[] { drawFrom(oneColorStyles, "single styles") };

    /// <summary>A uniformly drawn colour pair (the stored array).</summary>
    public GridStyle[] getTwoColorGridStyle() => drawFrom(twoColorStyles, "colour pairs");

    /// <summary>A uniformly drawn colour triple (the stored array).</summary>
    public GridStyle[] getThreeColorGridStyle() => drawFrom(threeColorStyles, "colour triples");

    private static T drawFrom<T>(List<T> candidates, string what)
    {
        if (candidates.Count == 0) throw new InvalidOperationException($"the colour scheme has no {what} to draw from");
        return candidates[RandomSource.shared.range(0, candidates.Count)];
    }
}
