/*
 * Draws each wardrobe picture from rounded rectangles, triangles and circles placed by anchor
 * fractions, so no image assets are needed. images() pairs a path constant of the customization
 * manager with a VectorImage, whose callback adds the parts to the object it is handed. Hats and
 * dresses share the helpers rect and triangle. Separately, applyColors fills the scene's colours;
 * it has to run before the manager builds its lists, because the hair colours are read from there
 * at that moment.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;

namespace Tavolin.Character.Outfits;

/// <summary>
/// The hats and dresses, drawn in code: a hat is a crown over a brim with a band, a dress a body with
/// a collar and two buttons, each theme in its own colours. Registered under the wardrobe's picture paths.
/// </summary>
public static class OutfitPictures
{
    /// <summary>
    /// Picks only the shape above the brim. ROUND has no case of its own in hat() and is drawn by
    /// the default branch, as any new member without a case would be.
    /// </summary>
    private enum Crown { ROUND, TALL, FLAT_TOP, POINTED, SPIKES, WIDE }

    /// <summary>
    /// Callers pass six hex digits without a leading mark, such as "3A3F4B".
    /// </summary>
    private static Color c(string hex) => Util.hexToColor(hex);

    /// <summary>
    /// An iterator: nothing is created until a caller enumerates it, and enumerating it twice
    /// builds a second set of images. The paths must be the same constants the manager's catalogue
    /// rows use, since the items look their pictures up by them. A new theme therefore needs an
    /// entry here as well as a row there.
    /// </summary>
    public static IEnumerable<(string path, VectorImage image)> images()
    {
        // After the crown shape come the body colour, which also paints the brim, then the band
        // colour and the crown width, a factor that hat() scales to fractions of the picture.
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_1_ORIGINAL, hat("Original Hat", Crown.ROUND, c("3A3F4B"), c("E8743B"), 0.8f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_2_SANTA, hat("Santa Hat", Crown.POINTED, c("D23B3B"), c("FFFFFF"), 0.9f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_3_SUIT_1, hat("Suit 1 Hat", Crown.TALL, c("1E2026"), c("8A8F99"), 0.8f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_4_CHEF, hat("Chef Hat", Crown.TALL, c("FAFAF7"), c("DADAD2"), 0.7f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_5_GRADUATE, hat("Graduate Hat", Crown.FLAT_TOP, c("22252C"), c("E5B53A"), 0.6f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_6_LEPRECHUAN, hat("Leprechuan Hat", Crown.TALL, c("2E8B4E"), c("E5B53A"), 0.9f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_7_SAILOR, hat("Sailor Hat", Crown.ROUND, c("FAFAF7"), c("24406E"), 0.75f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_8_PIRATE, hat("Pirate Hat", Crown.POINTED, c("1E2026"), c("F2F2F2"), 1f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_9_JOKER, hat("Joker Hat", Crown.SPIKES, c("7A3FA0"), c("3E9A6A"), 0.9f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_10_COWBOY, hat("Cowboy Hat", Crown.ROUND, c("8B5A2B"), c("4A2F17"), 1f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_11_KING, hat("King Hat", Crown.SPIKES, c("E5B53A"), c("C0392B"), 0.7f));
        yield return (TavolinCharacterCustomizationManager.SVG_HAT_12_MEXICAN, hat("Mexican Hat", Crown.WIDE, c("E2C37A"), c("C0392B"), 1f));

        // The three colours are body, collar and buttons, in that order; swapping two of them
        // compiles without complaint.
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_1_ORIGINAL, dress("Original Dress", c("2F7FB8"), c("FFFFFF"), c("F4EFE7")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_2_SANTA, dress("Santa Dress", c("D23B3B"), c("FFFFFF"), c("1E2026")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_3_SUIT_1, dress("Suit 1 Dress", c("1E2026"), c("FFFFFF"), c("C0392B")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_4_CHEF, dress("Chef Dress", c("FAFAF7"), c("DADAD2"), c("3A3F4B")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_5_GRADUATE, dress("Graduate Dress", c("22252C"), c("E5B53A"), c("E5B53A")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_6_LEPRECHUAN, dress("Leprechuan Dress", c("2E8B4E"), c("E5B53A"), c("E5B53A")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_7_SAILOR, dress("Sailor Dress", c("FAFAF7"), c("24406E"), c("24406E")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_8_PIRATE, dress("Pirate Dress", c("7B2B2B"), c("F2F2F2"), c("E5B53A")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_9_JOKER, dress("Joker Dress", c("7A3FA0"), c("3E9A6A"), c("F2C14E")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_10_COWBOY, dress("Cowboy Dress", c("C19A6B"), c("8B5A2B"), c("4A2F17")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_11_KING, dress("King Dress", c("A0262C"), c("FAFAF7"), c("E5B53A")));
        yield return (TavolinCharacterCustomizationManager.SVG_DRESS_12_MEXICAN, dress("Mexican Dress", c("E8743B"), c("3E9A6A"), c("FAFAF7")));
    }

    /// <summary>
    /// Draws upwards from the brim in fractions of the picture's box, with y growing upwards. The
    /// crown parts are added first, then the brim, then the band, and each piece overlaps or
    /// touches its neighbour so that no gap shows.
    /// </summary>
    private static VectorImage hat(string name, Crown crown, Color body, Color band, float crownWidth) => new(name, 1.6f, o =>
    {
        float half = crownWidth * 0.3f;
        switch (crown)
        {
            case Crown.POINTED:
                triangle(o, new Vector2(0.5f - half, 0.2f), new Vector2(0.5f + half, 0.98f), body);
                break;
            case Crown.SPIKES:
                // The block reaches 0.55 while the spikes start at 0.5, so the overlap hides the
                // seam between them.
                rect(o, new Vector2(0.5f - half, 0.2f), new Vector2(0.5f + half, 0.55f), body, 0.1f);
                for (int i = 0; i < 3; i++)
                {
                    // Three equal spikes share the full crown width. For a crownWidth of 0.7, half
                    // is 0.21 and w is 0.14, so they span 0.29 to 0.43, 0.43 to 0.57 and 0.57 to
                    // 0.71.
                    float w = 2f * half / 3f;
                    triangle(o, new Vector2(0.5f - half + i * w, 0.5f), new Vector2(0.5f - half + (i + 1) * w, 0.95f), body);
                }
                break;
            case Crown.FLAT_TOP:
                rect(o, new Vector2(0.5f - half, 0.2f), new Vector2(0.5f + half, 0.6f), body, 0.15f);
                // The board lies exactly on the block's top at 0.6 and keeps its width of 0.08 to
                // 0.92 whatever crownWidth is.
                rect(o, new Vector2(0.08f, 0.6f), new Vector2(0.92f, 0.72f), body, 0.2f);
                break;
            case Crown.TALL:
                rect(o, new Vector2(0.5f - half, 0.2f), new Vector2(0.5f + half, 0.98f), body, 0.15f);
                break;
            case Crown.WIDE:
                // The crown is narrowed to 0.6 of half: with crownWidth 1 it spans 0.32 to 0.68,
                // while the band below still uses the full half and spans 0.2 to 0.8.
                rect(o, new Vector2(0.5f - half * 0.6f, 0.2f), new Vector2(0.5f + half * 0.6f, 0.8f), body, 0.45f);
                break;
            default:
                rect(o, new Vector2(0.5f - half, 0.2f), new Vector2(0.5f + half, 0.75f), body, 0.45f);
                break;
        }
        // WIDE lets the brim fill the whole width; the other crowns leave a tenth free on each
        // side.
        float brim = crown == Crown.WIDE ? 0f : 0.1f;
        // The brim's top at 0.22 lies above the crowns' bottom at 0.2, which joins the two.
        rect(o, new Vector2(brim, 0.05f), new Vector2(1f - brim, 0.22f), body, 0.5f);
        // Starts where the brim ends and is added last, after the crown it crosses.
        rect(o, new Vector2(0.5f - half, 0.22f), new Vector2(0.5f + half, 0.32f), band, 0.2f);
    });

    /// <summary>
    /// Body, collar and buttons are added in that order, each later part lying within or across the
    /// body.
    /// </summary>
    private static VectorImage dress(string name, Color body, Color collar, Color buttons) => new(name, 1.2f, o =>
    {
        rect(o, new Vector2(0.05f, 0f), new Vector2(0.95f, 0.85f), body, 0.25f);
        // The collar points down and rises to 0.9, slightly above the body's top edge at 0.85. Its
        // tip at 0.5 stays clear of the buttons.
        triangle(o, new Vector2(0.32f, 0.5f), new Vector2(0.68f, 0.9f), collar, down: true);
        for (int i = 0; i < 2; i++)
        {
            var b = new SceneObject("Button", o);
            // The step of 0.16 exceeds the button height of 0.1, so the two stay apart: 0.12 to
            // 0.22 and 0.28 to 0.38.
            b.rectTransform.setAnchorsZeroOffsets(new Vector2(0.46f, 0.12f + i * 0.16f), new Vector2(0.54f, 0.22f + i * 0.16f));
            b.addComponent<UICircle2>().color = buttons;
        }
    });

    /// <summary>
    /// min and max are anchors within the parent with no offsets, so the part scales with the
    /// picture. The radius is a relative value, 0.1 to 0.5 in the calls here, not a length in
    /// pixels.
    /// </summary>
    private static void rect(SceneObject parent, Vector2 min, Vector2 max, Color color, float radius)
    {
        var o = new SceneObject("Part", parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = color;
        shape.commonPercentageHeightRadius = radius;
    }

    /// <summary>
    /// min and max are the box around the triangle, not its corners.
    /// </summary>
    private static void triangle(SceneObject parent, Vector2 min, Vector2 max, Color color, bool down = false)
    {
        var o = new SceneObject("Part", parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var shape = o.addComponent<UITriangle>();
        shape.color = color;
        // The direction is held in two separate flags, so both must change; without down the
        // shape's own defaults stay in force.
        if (down)
        {
            shape.pointUp = false;
            shape.pointDown = true;
        }
    }

    /// <summary>The hair colour of each theme, given to the scene's colours, and the wardrobe screen's row colours.</summary>
    public static void applyColors(Colors colors)
    {
        // createAllLists copies these into the hair colour items, so a later change reaches the
        // items only when the lists are built again.
        colors.defaultMoustacheColor = c("3B2A20");
        colors.suit1MoustacheColor = c("1E1E1E");
        colors.santaMoustacheColor = c("F2F2F2");
        colors.chefMoustacheColor = c("6B4A2E");
        colors.graduateMoustacheColor = c("4A3B6B");
        colors.leprechuanMoustacheColor = c("D9662B");
        colors.sailorMoustacheColor = c("C9A45C");
        colors.pirateMoustacheColor = c("2B1B14");
        colors.kingMoustacheColor = c("B8B8B8");
        colors.jokerMoustacheColor = c("3E9A6A");
        colors.cowboyMoustacheColor = c("8B5A2B");
        colors.mexicanMoustacheColor = c("141414");
        // The wardrobe rows read these three each time they are set up, so a change shows at a
        // row's next setupUI.
        colors.customizationScreenLockColor = c("C9CED6");
        colors.customizationScreenReadyToUseColor = c("F2C14E");
        colors.customizationScreenCurrentlyInUseColor = c("3E9A6A");
    }
}
