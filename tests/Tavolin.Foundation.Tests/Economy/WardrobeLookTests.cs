/*
 * Opens the wardrobe through the customization button handler on a headless fixture, then inspects
 * the resulting screen object instead of images. The first test lets six seconds pass so the text
 * can be read at rest. The second steps frame by frame through the entrance and compares positions
 * in the host's last drawn frame, where a later index means drawn on top. Both fetch the screen
 * after the handler has run, because the lookup is dereferenced without a null check.
 */
using Tavolin.Character.Outfits;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.ScreenKit;

namespace Tavolin.Tests.Economy;

/// <summary>The wardrobe as a player reads it: its title, what each row sells, its worn-look tab, and what its entrance and confetti leave covered.</summary>
public class WardrobeLookTests
{
    /// <summary>
    /// Strips markup so captions compare as bare words: "&lt;b&gt;Hat&lt;/b&gt;" becomes "Hat".
    /// </summary>
    private static string plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");

    [Fact]
    public void the_page_is_titled_for_what_it_sells_and_every_row_says_what_it_sells()
    {
        using var f = new EconomyFixture();
        CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        f.host.advance(6f);
        var ui = f.host.find<CharacterCustomizationScreenUI>()!;
        var title = ui.sceneObject.getComponentsInChildren<Label>().First(l => l.sceneObject.name == "Title");
        Assert.Equal("Wardrobe", plain(title.text));
        var rows = new CustomAssetUnlockUI[] { ui.hatAssetUnlockUI!, ui.dressAssetUnlockUI!, ui.hairColorAssetUnlockUI! };
        Assert.Equal(new[] { "Hat", "Outfit", "Hair Color" },
            rows.Select(r => plain(r.sceneObject.find("Item Caption")?.getComponent<Label>()?.text ?? "(no caption)")));

        // The worn look's tab: its two words at a readable size, inside their box.
        var worn = ui.currentLookTextGUI!;
        Assert.Equal("Current Look", plain(worn.text));
        Assert.True(worn.fontSizeUsed >= 32f, $"the worn-look tab reads at {worn.fontSizeUsed} canvas units");
        var box = worn.rectTransform.rect;
        // A glyph's right edge is its x position plus its advance scaled by its size. The lower
        // bound is float.MinValue, so just the right side of the box is tested, with one unit of
        // tolerance.
        foreach (var g in worn.layout.glyphs)
            Assert.InRange(g.position.X + FixedTextMeasurer.instance.glyphAdvance(g.fontName, g.style, g.codepoint) * g.size, float.MinValue, box.xMax + 1f);
    }

    [Fact]
    public void no_rising_row_covers_a_row_that_has_arrived_and_the_confetti_falls_behind_the_title_and_the_cards()
    {
        using var f = new EconomyFixture();
        CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        var ui = f.host.find<CharacterCustomizationScreenUI>()!;
        var lanes = new CustomAssetUnlockUI[] { ui.hatAssetUnlockUI!, ui.dressAssetUnlockUI!, ui.hairColorAssetUnlockUI! };
        f.host.step();
        // These anchors, read after a single step, stand for the arrived positions. A lane counts
        // as arrived in a later frame when its anchor is within 0.0001 of the value kept here.
        var rest = lanes.ToDictionary(l => l, l => l.rectTransform.anchorMin.Y);
        f.host.advance(1.8f);
        var faults = new List<string>();
        bool confettiSeen = false;
        for (int frame = 0; frame < 60; frame++)
        {
            f.host.step();
            var drawn = f.host.lastFrame;
            // FindIndex gives -1 for a graphic that is absent from the frame, so an undrawn card
            // never ranks above a drawn one.
            int orderOf(Graphic g) => drawn.ToList().FindIndex(r => ReferenceEquals(r.mesh, g.mesh));
            foreach (var arrived in lanes.Where(l => MathF.Abs(l.rectTransform.anchorMin.Y - rest[l]) < 1e-4f))
            {
                var price = arrived.costTextGUI!.rectTransform.screenRect;
                foreach (var other in lanes.Where(o => o != arrived))
                {
                    var card = other.getComponent<Tavolin.Foundation.Shapes.UIRoundedRect>()!;
                    if (other.rectTransform.screenRect.overlaps(price) && orderOf(card) > orderOf(arrived.getComponent<Tavolin.Foundation.Shapes.UIRoundedRect>()!))
                        faults.Add($"frame {frame}: the rising {other.sceneObject.name} lies over the price of {arrived.sceneObject.name}");
                }
            }
            var confetti = ((Component)ui.screenAnimationController!.confettiCelebrationController!).sceneObject.getComponentsInChildren<Graphic>().Where(g => g.sceneObject.activeInHierarchy).ToList();
            // Max throws on an empty sequence, so frames without active confetti are skipped here.
            if (confetti.Count == 0) continue;
            confettiSeen = true;
            // Comparing the topmost piece with the lowest card is enough: if that pair is in
            // order, every piece lies behind every card.
            int lastPiece = confetti.Max(orderOf);
            int firstCard = lanes.Min(l => orderOf(l.getComponent<Tavolin.Foundation.Shapes.UIRoundedRect>()!));
            var band = ui.backButton!.sceneObject.parent!.getComponent<Graphic>()!;
            if (lastPiece > firstCard || lastPiece > orderOf(band)) faults.Add($"frame {frame}: the confetti is drawn over the cards or the title band");
        }
        // Without this check the test would pass even if no confetti ever appeared, as the loop
        // would have nothing to compare.
        Assert.True(confettiSeen, "no confetti fell");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(8)));
    }
}
