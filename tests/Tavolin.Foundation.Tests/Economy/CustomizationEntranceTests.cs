using System.Numerics;
using Tavolin.Character.Effects;
using Tavolin.Character.Outfits;
using Tavolin.Engine;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Menus;
using Tavolin.Tests.Support;

namespace Tavolin.Tests.Economy;

/// <summary>The block rain behind the high-score and customization screens, and the customization screen's entrance steps.</summary>
public class CustomizationEntranceTests
{
    private static int falling(FallingGridBlocksAnimation rain) => rain.gridBlocksPool.Count(b => b.sceneObject.activeSelf);

    [Fact]
    public void the_customization_screen_comes_in_step_by_step_and_its_rain_starts_with_the_confetti()
    {
        using var f = new EconomyFixture();
        Assert.NotNull(CommonButtonHandlers.commonButtonHandler);
        CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        // The entrance starts on the screen's first frame, while it is still sliding in.
        var a = f.host.find<CharacterCustomizationScreenUI>()!.screenAnimationController!;
        f.host.step();
        var rain = a.fallingGridBlocksAnimation!;
        var leftSide = a.leftCenterGraphic!.rectTransform;
        var recordedSide = (min: new Vector2(0f, 0.56f), max: new Vector2(0.035f, 0.78f));

        // Parked: square corners, side bars hidden off the edge, foot bars turned away, worn-look grounds shut, no rain.
        Assert.Equal(0f, a.leftTopRect!.leftBottomCornerPercentageHeightRadius, 2);
        Assert.False(a.leftCenterGraphic.sceneObject.activeSelf);
        Assert.True(leftSide.anchorMax.X <= 0f);
        Assert.False(a.leftBottomGraphic!.sceneObject.activeSelf);
        Assert.Equal(90f, a.leftBottomGraphic.rectTransform.localRotation, 1);
        Assert.Equal(-90f, a.rightBottomGraphic!.rectTransform.localRotation, 1);
        Assert.Equal(0f, a.leftCurrentLookBGGraphic!.rectTransform.localScale.X);
        Assert.False(a.currentLookTavolinCharacterGO!.activeSelf);

        f.host.advance(1.6f);
        Assert.Equal(1f, a.leftTopRect.leftBottomCornerPercentageHeightRadius, 2);
        Assert.Equal(1f, a.rightTopRect!.leftBottomCornerPercentageHeightRadius, 2);
        Assert.Equal(0, falling(rain));

        f.host.advance(1.5f);
        Assert.True(falling(rain) > 0);
        Assert.True(a.leftCenterGraphic.sceneObject.activeSelf);
        Assert.Equal(recordedSide.min, leftSide.anchorMin);
        Assert.Equal(recordedSide.max, leftSide.anchorMax);
        Assert.Equal(0f, a.leftBottomGraphic.rectTransform.localRotation, 1);
        Assert.Equal(0f, a.leftCurrentLookBGGraphic.rectTransform.localScale.X);

        f.host.advance(2f);
        foreach (var ground in new[] { a.leftCurrentLookBGGraphic, a.rightCurrentLookBGGraphic!, a.currentLookTextBGGraphic! })
            Assert.Equal(Vector3.One, ground.rectTransform.localScale);
        Assert.True(a.currentLookTavolinCharacterGO.activeSelf);
        Assert.True(a.currentLookTextGO!.activeSelf);
    }

    [Fact]
    public void the_high_score_screen_rains_numbered_blocks_behind_its_card()
    {
        using var g = new GameSession(seed: 3, openScene: false);
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(HighScoreScreenTemplate.PATH, g.canvas)!;
        g.host.advance(3f);
        var rain = screen.getComponentInChildren<FallingGridBlocksAnimation>()!;
        Assert.True(falling(rain) > 0);
        Assert.True(rain.sceneObject.getSiblingIndex() < screen.find("Card")!.getSiblingIndex());
    }
}
