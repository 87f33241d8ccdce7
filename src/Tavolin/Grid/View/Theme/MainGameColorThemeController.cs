using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.Model;

namespace Tavolin.Grid.View.Theme;

/// <summary>
/// Recolours the main game screen from the colour scheme of the grid in play: its graphics are
/// grouped by the role whose colour they take (scene data), and a scheme change either sets them at
/// once or fades them all together. Whole colours are set, alpha included; a label's text takes the
/// same colour. A missing style leaves its lists alone; the faded rule background is always recoloured.
/// </summary>
public sealed class MainGameColorThemeController : Component
{
    public List<Graphic> firstStylePrimaryColorGraphics = new();
    public List<Graphic> firstStyleSecondaryColorGraphics = new();
    public List<Graphic> secondStylePrimaryColorGraphics = new();
    public List<Graphic> secondStyleSecondaryColorGraphics = new();
    public List<Graphic> timerColorGraphics = new();
    public List<Graphic> fadedRuleDisplayBackgroundGraphics = new();

    /// <summary>
    /// Thin lines drawn in the faded rule colour straight on the screen: on light schemes that colour
    /// nearly vanishes there, so they take it deepened until it stands out 3:1 from <see cref="screenColor"/>.
    /// </summary>
    public List<Graphic> ruleLineGraphics = new();

    /// <summary>What the rule lines are drawn on.</summary>
    public Color screenColor = Color.white;

    /// <summary>At once, from the scheme: primary, secondary and timer styles and the faded rule background.</summary>
    public void setColorThemeWithStyles(GridStyleInfo? styleInfo)
    {
        if (styleInfo is null) return;
        setColorThemeWithStyles(styleInfo.primaryStyle, styleInfo.secondaryStyle, styleInfo.timerTextGridStyle, styleInfo.fadedRuleDisplayBackgroundColor);
    }

    /// <summary>At once, from the given styles; the lists are recoloured in order, so a graphic in two lists ends with the later one's colour.</summary>
    public void setColorThemeWithStyles(GridStyle? style1, GridStyle? style2, GridStyle? timerTextGridStyle, Color fadedRuleDisplayBackgroundGraphicsColor)
    {
        if (style1 is not null)
        {
            recolour(firstStylePrimaryColorGraphics, style1.backgroundColor);
            recolour(firstStyleSecondaryColorGraphics, style1.textColor);
        }
        if (style2 is not null)
        {
            recolour(secondStylePrimaryColorGraphics, style2.backgroundColor);
            recolour(secondStyleSecondaryColorGraphics, style2.textColor);
        }
        if (timerTextGridStyle is not null) recolour(timerColorGraphics, timerTextGridStyle.backgroundColor);
        recolour(fadedRuleDisplayBackgroundGraphics, fadedRuleDisplayBackgroundGraphicsColor);
        recolour(ruleLineGraphics, ruleLineColor(fadedRuleDisplayBackgroundGraphicsColor));
    }

    /// <summary>The faded rule colour as the rule lines draw it.</summary>
    public Color ruleLineColor(Color faded) => GridPalette.readableAgainst(faded.withAlpha(1f), screenColor, RULE_LINE_CONTRAST).withAlpha(faded.a);

    /// <summary>The contrast a thin line needs against the screen to be seen (WCAG's figure for graphics).</summary>
    public const float RULE_LINE_CONTRAST = 3f;

    /// <summary>The scheme's colours as one sequence of linear fades over <paramref name="animationDuration"/>, all starting together.</summary>
    public Sequence setColorThemeWithStyles(GridStyleInfo? styleInfo, float animationDuration)
    {
        if (styleInfo is null) return Tweens.sequence();
        return setColorThemeWithStyles(styleInfo.primaryStyle, styleInfo.secondaryStyle, styleInfo.timerTextGridStyle,
            styleInfo.fadedRuleDisplayBackgroundColor, animationDuration);
    }

    /// <summary>The given styles' colours as one sequence of linear fades, all starting together.</summary>
    public Sequence setColorThemeWithStyles(GridStyle? style1, GridStyle? style2, GridStyle? timerTextGridStyle,
        Color fadedRuleDisplayBackgroundGraphicsColor, float animationDuration)
    {
        var sequence = Tweens.sequence();
        if (style1 is not null)
        {
            fade(sequence, firstStylePrimaryColorGraphics, style1.backgroundColor, animationDuration);
            fade(sequence, firstStyleSecondaryColorGraphics, style1.textColor, animationDuration);
        }
        if (style2 is not null)
        {
            fade(sequence, secondStylePrimaryColorGraphics, style2.backgroundColor, animationDuration);
            fade(sequence, secondStyleSecondaryColorGraphics, style2.textColor, animationDuration);
        }
        if (timerTextGridStyle is not null) fade(sequence, timerColorGraphics, timerTextGridStyle.backgroundColor, animationDuration);
        fade(sequence, fadedRuleDisplayBackgroundGraphics, fadedRuleDisplayBackgroundGraphicsColor, animationDuration);
        fade(sequence, ruleLineGraphics, ruleLineColor(fadedRuleDisplayBackgroundGraphicsColor), animationDuration);
        return sequence;
    }

    // A label's colour is its text's colour here, so one assignment does for both.
    private static void recolour(List<Graphic>? graphics, Color color)
    {
        if (graphics is null) return;
        for (int i = 0; i < graphics.Count; i++)
            if (isAlive(graphics[i])) graphics[i].color = color;
    }

    private static void fade(Sequence sequence, List<Graphic>? graphics, Color color, float duration)
    {
        if (graphics is null) return;
        for (int i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (!isAlive(graphic)) continue;
            sequence.insert(0f, graphic.doColor(color, duration).setEase(Ease.LINEAR));
        }
    }
}
