/*
 * Checks the falling-block animation behind two screens and the timed entrance of the
 * customization screen. The screens are opened in a fixture or game session, the host is advanced
 * to chosen moments, and positions, opacity and active flags are read there. The entrance test
 * depends on its order, since each advance continues from the one before and the same objects are
 * read at every stage. A block of the rain counts as falling while its pooled object is active.
 */
using System.Numerics;
using Tavolin.Character.Effects;
using Tavolin.Character.Outfits;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;
using Tavolin.Screens.GameOver;

namespace Tavolin.Tests.Economy;

/// <summary>The block rain behind the high-score and customization screens, and the customization screen's entrance steps.</summary>
public class CustomizationEntranceTests
{
    /// <summary>
    /// The pool also holds blocks that are not in use, so its size says nothing. Only active
    /// objects are counted.
    /// </summary>
    private static int falling(FallingGridBlocksAnimation rain) => rain.gridBlocksPool.Count(b => b.sceneObject.activeSelf);

    /// <summary>
    /// Faintness is judged by what reaches the screen, the graphic's own alpha times that of the
    /// canvas groups around it. For example, 0.6 under a group of 0.6 gives 0.36, the most that is
    /// allowed.
    /// </summary>
    [Fact]
    public void the_customization_screens_rain_is_a_faint_backdrop_of_the_cards_only()
    {
        using var f = new EconomyFixture();
        CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        // Long enough for the rain to be running: the entrance test finds none at 1.6 but some by
        // 3.1.
        f.host.advance(5f);
        var ui = f.host.find<CharacterCustomizationScreenUI>()!;
        var rain = ui.screenAnimationController!.fallingGridBlocksAnimation!;
        Assert.True(falling(rain) > 0, "the rain falls");
        var area = rain.sceneObject.rectTransform.screenRect;
        var preview = ui.centralPreviewCustomizedCharacter!.sceneObject.parent!.rectTransform.screenRect;
        // Down the cards' column only: nothing of it beside them, above the preview or behind the buttons and balance over it.
        Assert.InRange(area.x, preview.x - 0.5f, float.MaxValue);
        Assert.InRange(area.xMax, float.MinValue, preview.xMax + 0.5f);
        Assert.InRange(area.yMax, float.MinValue, preview.yMax + 0.5f);
        // Two rectangles overlap when each begins before the other ends on both axes. The
        // comparisons are strict, so the rain may touch the edge of a button without failing.
        foreach (var over in new[] { ui.backButton!.rectTransform, ui.currencyCountGUI!.sceneObject.parent!.rectTransform, ui.currentLookTextGUI!.rectTransform })
            Assert.False(over.screenRect.y < area.yMax && over.screenRect.yMax > area.y && over.screenRect.x < area.xMax && over.screenRect.xMax > area.x,
                $"'{over.sceneObject.name}' has rain behind it");
        // Faint: every falling block reaches the screen at a small fraction of its colour.
        foreach (var block in rain.gridBlocksPool.Where(b => b.sceneObject.activeSelf))
            foreach (var g in block.sceneObject.getComponentsInChildren<Tavolin.Engine.Graphics.Graphic>())
                Assert.InRange(g.color.a * Tavolin.Engine.Graphics.CanvasGroup.effectiveAlpha(g.sceneObject), 0f, 0.36f);
    }

    [Fact]
    public void the_customization_screen_comes_in_step_by_step_and_its_rain_starts_with_the_confetti()
    {
        using var f = new EconomyFixture();
        Assert.NotNull(CommonButtonHandlers.commonButtonHandler);
        CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        // The entrance starts on the screen's first frame, while it is still sliding in.
        var a = f.host.find<CharacterCustomizationScreenUI>()!.screenAnimationController!;
        // A single step runs the first frame, which puts the parts into their starting state.
        // Advancing further would let the steps begin and spoil the checks of that state.
        f.host.step();
        var rain = a.fallingGridBlocksAnimation!;
        var leftSide = a.leftCenterGraphic!.rectTransform;
        // Anchors are fractions of the parent, so the bar comes to rest against the left edge, 7%
        // of the width wide and between 47% and 78% of the height.
        var recordedSide = (min: new Vector2(0f, 0.47f), max: new Vector2(0.07f, 0.78f));

        // Parked: square corners, side bars hidden off the edge, foot bars turned away, worn-look grounds shut, no rain.
        Assert.Equal(0f, a.leftTopRect!.leftBottomCornerPercentageHeightRadius, 2);
        Assert.False(a.leftCenterGraphic.sceneObject.activeSelf);
        // The bar's right edge lies at or beyond the parent's left edge, so the bar is wholly
        // outside before it slides in.
        Assert.True(leftSide.anchorMax.X <= 0f);
        Assert.False(a.leftBottomGraphic!.sceneObject.activeSelf);
        Assert.Equal(90f, a.leftBottomGraphic.rectTransform.localRotation, 1);
        Assert.Equal(-90f, a.rightBottomGraphic!.rectTransform.localRotation, 1);
        Assert.Equal(0f, a.leftCurrentLookBGGraphic!.rectTransform.localScale.X);
        Assert.False(a.currentLookTavolinCharacterGO!.activeSelf);

        // First stage: the top corners are fully rounded, but the rain has not started yet.
        f.host.advance(1.6f);
        Assert.Equal(1f, a.leftTopRect.leftBottomCornerPercentageHeightRadius, 2);
        Assert.Equal(1f, a.rightTopRect!.leftBottomCornerPercentageHeightRadius, 2);
        Assert.Equal(0, falling(rain));

        // About 3.1 after the start. The side bar has reached its resting anchors, the foot bar
        // has turned level and the rain falls, while the grounds of the worn look are still
        // closed.
        f.host.advance(1.5f);
        Assert.True(falling(rain) > 0);
        Assert.True(a.leftCenterGraphic.sceneObject.activeSelf);
        Assert.Equal(recordedSide.min, leftSide.anchorMin);
        Assert.Equal(recordedSide.max, leftSide.anchorMax);
        Assert.Equal(0f, a.leftBottomGraphic.rectTransform.localRotation, 1);
        // Still zero here, which pins the order: the worn look opens only after the bars are in
        // place.
        Assert.Equal(0f, a.leftCurrentLookBGGraphic.rectTransform.localScale.X);

        // Last stage, where the three grounds reach full scale and the character and its text are
        // switched on.
        f.host.advance(2f);
        foreach (var ground in new[] { a.leftCurrentLookBGGraphic, a.rightCurrentLookBGGraphic!, a.currentLookTextBGGraphic! })
            Assert.Equal(Vector3.One, ground.rectTransform.localScale);
        Assert.True(a.currentLookTavolinCharacterGO.activeSelf);
        Assert.True(a.currentLookTextGO!.activeSelf);
    }

    [Fact]
    public void the_high_score_screen_rains_numbered_blocks_behind_its_card()
    {
        // The game scene stays closed, as the session only has to supply a canvas and a host for
        // the screen created below.
        using var g = new GameSession(seed: 3, openScene: false);
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(HighScoreScreenTemplate.PATH, g.canvas)!;
        g.host.advance(3f);
        var rain = screen.getComponentInChildren<FallingGridBlocksAnimation>()!;
        Assert.True(falling(rain) > 0);
        // Siblings are drawn in index order, so the lower index puts the rain behind the card.
        Assert.True(rain.sceneObject.getSiblingIndex() < screen.find("Card")!.getSiblingIndex());
    }
}
