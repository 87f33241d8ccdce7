/*
 * Checks that the animated character wears the right clothes in the places it appears: the
 * customization screen's large preview and small figure, the opening screen and a running game.
 * Tests change the look through the screen's rows or the static wardrobe methods, then compare the
 * figure's pictures with those loaded from the wardrobe's paths. The preview follows the page
 * being browsed, while the other figures follow the look in use. Two tests also look at the
 * animation loop, which has to pause while a figure is redressed.
 */
using Tavolin.Character.Face;
using Tavolin.Character.Outfits;
using Tavolin.Economy.Diamonds;
using Tavolin.ScreenKit;
using static Tavolin.Character.Outfits.TavolinCharacterCustomizationManager;

namespace Tavolin.Tests.Economy;

/// <summary>The customization screen's figures are the animated character: dressed in their look and alive with the idle loop.</summary>
public class DressedFigureTests
{
    /// <summary>
    /// Goes through the click handler a button would use, then runs five seconds of frames before
    /// taking the screen from the navigator. The fixture needs its opening screen for this.
    /// </summary>
    private static CharacterCustomizationScreenUI openScreen(EconomyFixture f)
    {
        Assert.NotNull(CommonButtonHandlers.commonButtonHandler);
        CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        f.host.advance(5f);
        return f.navigator.getCurrentScreen()!.getComponent<CharacterCustomizationScreenUI>()!;
    }

    /// <summary>
    /// IsType accepts only this exact class, so a figure with another or no controller fails here.
    /// </summary>
    private static TavolinCharacterOverallAnimationController loop(TavolinCharacterCustomizer figure) =>
        Assert.IsType<TavolinCharacterOverallAnimationController>(figure.characterAnimationController);

    [Fact]
    public void the_preview_wears_the_pages_look_and_plays_the_start_screen_loop()
    {
        using var f = new EconomyFixture();
        var ui = openScreen(f);
        var preview = ui.centralPreviewCustomizedCharacter!;
        // The screen opens on the first suit's page, so the expected clothes come from that preset
        // and not from the look in use.
        var suit = getCharacterForId(TAVOLIN_CHARACTER.SUIT_1)!.assetDetails;
        Assert.Same(PictureOf(suit.currentHatInUse!.svgAssetResourcePath), preview.hatImage!.vectorImage);
        Assert.Same(PictureOf(suit.currentDressInUse!.svgAssetResourcePath), preview.dressImage!.vectorImage);
        // Moustache and eyebrow take the one hair colour of the look.
        Assert.All(preview.leftMoustacheGraphics, g => Assert.Equal(suit.currentHairColorInUse!.hairColor, g!.color));
        Assert.Equal(suit.currentHairColorInUse!.hairColor, preview.leftEyebrowGraphic!.color);
        // The hat picture sits in the hat the loop shakes.
        Assert.NotNull(preview.hatImageContainerTransform!.sceneObject.getComponentInParent<TavolinCharacterOverallAnimationController>());
        var animations = loop(preview);
        Assert.True(animations.isRunningAnimations);
        Assert.Contains(FaceAnimationTypes.SQUINT_LEFT_RIGHT, animations.allowedFaceAnimationTypes!);
        Assert.Contains(MouthExpressionType.WOW, animations.allowedMouthExpressionTypes!);
    }

    [Fact]
    public void wearing_an_item_redresses_the_small_figure_pausing_its_loop_for_a_few_frames()
    {
        using var f = new EconomyFixture();
        var ui = openScreen(f);
        var small = ui.currentLookCustomizedCharacter!;
        var animations = loop(small);
        // The loop has to be running before the change, or finding it stopped later would prove
        // nothing about the pause.
        animations.runStartScreenCharacterAnimations();
        f.host.step();
        // Raises the balance well above the hat's price, so the unlock below is not refused.
        InGameCurrencyGlobal.addToCurrency(100, CURRENCY_EARN_AND_USE_SOURCES.EARN_REWARDED_VIDEO_IN_GAME_CURRENCY_OFFER);
        var hat = ui.hatAssetUnlockUI!;
        hat.onUnlockButtonTap();
        hat.onUseButtonTap();
        Assert.Same(PictureOf(currentTavolinCharacterCustomizationManager!.currentAssetsInUse.currentHatInUse!.svgAssetResourcePath), small.hatImage!.vectorImage);
        // Read before another frame runs: the new hat is already on and the loop already stopped.
        // Four frames later it must be running again.
        Assert.False(animations.isRunningAnimations, "the loop should pause while the figure redresses");
        f.host.step(4);
        Assert.True(animations.isRunningAnimations, "the loop should resume a few frames after the change");
    }

    [Fact]
    public void the_opening_screens_character_wears_the_look_in_use_and_follows_a_change()
    {
        using var f = new EconomyFixture();
        // Inactive objects are searched too, so the figure is found whether or not it is showing.
        var figure = f.navigator.baseScreen!.getComponentInChildren<TavolinCharacterCustomizer>(includeInactive: true)!;
        Assert.Same(PictureOf(currentTavolinCharacterCustomizationManager!.currentAssetsInUse.currentHatInUse!.svgAssetResourcePath), figure.hatImage!.vectorImage);
        // Unlocking comes first, because setupCharacterWithAsset leaves the worn item in place
        // when the new one is locked.
        markAssetUnlocked(getHatFotType(HAT_TYPE.COWBOY));
        setupCharacterWithAsset(getHatFotType(HAT_TYPE.COWBOY));
        Assert.Same(PictureOf(getHatFotType(HAT_TYPE.COWBOY)!.svgAssetResourcePath), figure.hatImage.vectorImage);
    }

    [Fact]
    public void the_character_in_a_game_wears_the_look_in_use()
    {
        // The scene is held back until the hat is chosen, so this checks how the figure is dressed
        // as the game opens, not how it follows a later change.
        using var g = new Tavolin.Tests.Support.GameSession(openScene: false);
        markAssetUnlocked(getHatFotType(HAT_TYPE.PIRATE));
        setupCharacterWithAsset(getHatFotType(HAT_TYPE.PIRATE));
        g.open();
        g.host.step(2);
        var figure = g.scene.getComponentInChildren<TavolinCharacterCustomizer>(includeInactive: true)!;
        Assert.Same(PictureOf(getHatFotType(HAT_TYPE.PIRATE)!.svgAssetResourcePath), figure.hatImage!.vectorImage);
    }

    /// <summary>
    /// The tests compare pictures by reference, so they rely on the loader returning the same
    /// object for the same path.
    /// </summary>
    private static Tavolin.Foundation.Templates.VectorImage? PictureOf(string path) => Tavolin.Foundation.Templates.PrefabResourcesUtil.loadSVGAsset(path);
}
