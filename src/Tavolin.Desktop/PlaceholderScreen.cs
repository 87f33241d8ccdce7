/*
 * Fills a canvas with a static picture made of four sibling objects: a full-size backdrop, a wide
 * band, and two labels that sit over the band. Everything is set once in a single pass, and no
 * reference is kept here for later changes or removal. Each object turns raycastTarget off, so the
 * picture does not take pointer hits.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;

namespace Tavolin.Desktop;

/// <summary>
/// What the window shows until the game's opening screen exists: a backdrop, the game's name in its
/// title font and a line under it, built on the game's root canvas.
/// </summary>
internal static class PlaceholderScreen
{
    public const string TITLE_FONT = "Monoton-Regular SDF";
    public const string TEXT_FONT = "Heebo-Regular SDF";

    /// <summary>
    /// Each call adds a fresh set of objects under rootCanvas, so a second call would stack a
    /// duplicate.
    /// </summary>
    public static void build(SceneObject rootCanvas)
    {
        var background = new SceneObject("PlaceholderBackground", rootCanvas);
        background.rectTransform.stretchToParent();
        var image = background.addComponent<Image>();
        image.color = new Color(0.13f, 0.15f, 0.22f, 1f);
        image.raycastTarget = false;

        var band = new SceneObject("PlaceholderBand", rootCanvas);
        band.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        band.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        // The anchors span the full width at mid-height, so x = 0 adds nothing to the parent's
        // width and 520 is the height. With a centred pivot and the 80 offset, the band runs from
        // -180 to 340 about the middle.
        band.rectTransform.sizeDelta = new Vector2(0f, 520f);
        band.rectTransform.anchoredPosition = new Vector2(0f, 80f);
        var bandImage = band.addComponent<Image>();
        bandImage.color = new Color(0.96f, 0.55f, 0.26f, 1f);
        bandImage.raycastTarget = false;

        var title = new SceneObject("PlaceholderTitle", rootCanvas);
        title.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        title.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        // 80 narrower than the canvas; centred at 140, it covers -10 to 290, inside the band.
        title.rectTransform.sizeDelta = new Vector2(-80f, 300f);
        title.rectTransform.anchoredPosition = new Vector2(0f, 140f);
        var titleLabel = title.addComponent<Label>();
        titleLabel.fontName = TITLE_FONT;
        titleLabel.fontSize = 200f;
        titleLabel.alignment = TextAlignment.CENTER;
        // Same colour as the backdrop, so the title is readable only over the band.
        titleLabel.color = new Color(0.13f, 0.15f, 0.22f, 1f);
        titleLabel.text = "Tavolin";
        titleLabel.raycastTarget = false;

        var line = new SceneObject("PlaceholderLine", rootCanvas);
        line.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        line.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        line.rectTransform.sizeDelta = new Vector2(-120f, 120f);
        // Covers -150 to -30, which leaves 20 below the title's box and 30 above the band's lower
        // edge.
        line.rectTransform.anchoredPosition = new Vector2(0f, -90f);
        var lineLabel = line.addComponent<Label>();
        lineLabel.fontName = TEXT_FONT;
        lineLabel.fontSize = 64f;
        lineLabel.alignment = TextAlignment.CENTER;
        lineLabel.color = Color.white;
        lineLabel.text = "swipe the <b>rule</b>";
        lineLabel.raycastTarget = false;
    }
}
