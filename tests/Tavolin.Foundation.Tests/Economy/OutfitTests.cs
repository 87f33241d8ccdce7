/*
 * Covers the wardrobe's catalogue and the screen where its items are bought and worn. Some tests
 * call the static wardrobe methods directly, others open the screen and tap its rows. Unlocking
 * and wearing are separate steps: an item is unlocked by buying or marking it, and only then can
 * it be put on. The look in use, the unlocked items and the balance are kept in the stored
 * preferences, which is why several tests restart the fixture and read the look again.
 */
using Tavolin.Character.Outfits;
using Tavolin.Economy.Diamonds;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using static Tavolin.Character.Outfits.TavolinCharacterCustomizationManager;

namespace Tavolin.Tests.Economy;

/// <summary>The wardrobe and the customization screen, reached from the navigator as the player opens it.</summary>
public class OutfitTests
{
    /// <summary>
    /// Looked up anew at each use, so after a restart it reads the manager of that start and not an
    /// earlier one.
    /// </summary>
    private static TavolinCharacterCustomizationAssetsDetails worn => currentTavolinCharacterCustomizationManager!.currentAssetsInUse;

    /// <summary>
    /// Opens the screen through the click handler and gives it five seconds of frames before its
    /// component is fetched; the fixture must have been made with its opening screen.
    /// </summary>
    private static CharacterCustomizationScreenUI openScreen(EconomyFixture f)
    {
        Assert.NotNull(CommonButtonHandlers.commonButtonHandler);
        CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        f.host.advance(5f);
        return f.navigator.getCurrentScreen()!.getComponent<CharacterCustomizationScreenUI>()!;
    }

    [Fact]
    public void the_catalogue_holds_twelve_of_each_kind_at_their_tier_prices_and_a_fresh_install_wears_and_saves_the_originals()
    {
        using var f = new EconomyFixture(openingScreen: false);
        Assert.Equal(12, allHats.Count);
        Assert.Equal(12, allDresses.Count);
        Assert.Equal(12, allColors.Count);
        // The three price lists share one pattern of tiers: a dress costs one and a half times the
        // hat at the same place, and a hair colour half of it, as in 50, 75 and 25. The original
        // comes first in each list and is free.
        Assert.Equal(new[] { 0, 20, 50, 50, 50, 100, 100, 100, 50, 50, 100, 100 }, allHats.Select(h => h.costToUnlock));
        Assert.Equal(new[] { 0, 30, 75, 75, 75, 150, 150, 150, 75, 75, 150, 150 }, allDresses.Select(d => d.costToUnlock));
        Assert.Equal(new[] { 0, 10, 25, 25, 25, 50, 50, 50, 25, 25, 50, 50 }, allColors.Select(c => c.costToUnlock));
        // Loads every picture in the catalogue, so a wrong path fails here and not when a player
        // reaches that page.
        Assert.All(allHats, h => Assert.NotNull(Tavolin.Foundation.Templates.VectorImages.load(h.svgAssetResourcePath)));
        Assert.All(allDresses, d => Assert.NotNull(Tavolin.Foundation.Templates.VectorImages.load(d.svgAssetResourcePath)));
        Assert.Equal("HAT_SANTA", getHatFotType(HAT_TYPE.SANTA)!.assetId);
        Assert.Equal(("HAT_ORIGINAL", "DRESS_ORIGINAL", "HAIR_COLOR_ORIGINAL"), (worn.currentHatInUse!.assetId, worn.currentDressInUse!.assetId, worn.currentHairColorInUse!.assetId));
        // The ids are stored although nobody has chosen anything yet.
        Assert.Equal("HAT_ORIGINAL", EncryptedPreferences.GetString(HAT_ASSET_ID_SAVE_KEY));
        Assert.Equal("DRESS_ORIGINAL", EncryptedPreferences.GetString(DRESS_ASSET_ID_SAVE_KEY));
        Assert.Equal("HAIR_COLOR_ORIGINAL", EncryptedPreferences.GetString(HAIR_COLOR_ASSET_ID_SAVE_KEY));
        Assert.True(isAssetUnlocked(getDressForType(DRESS_TYPE.ORIGINAL)));
        Assert.False(isAssetUnlocked(getHatFotType(HAT_TYPE.KING)));
        Assert.Equal(Colors.currentColorsManager!.santaMoustacheColor, getCharacterHairColorForColorType(HAIR_COLOR.SANTA)!.hairColor);
    }

    [Fact]
    public void wearing_a_locked_dress_keeps_the_worn_one_but_still_saves_and_announces_and_a_hair_colour_keeps_hat_and_dress()
    {
        using var f = new EconomyFixture(openingScreen: false);
        int changes = 0;
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.CHARACTER_CUSTOMIZATION_CHANGED_NOTIFICATION, _ => changes++);
        // This dress was never unlocked, so the call leaves the original on, yet the change is
        // still announced once.
        setupCharacterWithAsset(getDressForType(DRESS_TYPE.SANTA));
        Assert.Equal("DRESS_ORIGINAL", worn.currentDressInUse!.assetId);
        Assert.Equal(1, changes);

        markAssetUnlocked(getHatFotType(HAT_TYPE.COWBOY));
        markAssetUnlocked(getCharacterHairColorForColorType(HAIR_COLOR.JOKER));
        setupCharacterWithAsset(getHatFotType(HAT_TYPE.COWBOY));
        setupCharacterWithAsset(getCharacterHairColorForColorType(HAIR_COLOR.JOKER));
        Assert.Equal(("HAT_COWBOY", "DRESS_ORIGINAL", "HAIR_COLOR_JOKER"), (worn.currentHatInUse!.assetId, worn.currentDressInUse!.assetId, worn.currentHairColorInUse!.assetId));
        // One announcement for the refused dress, one for the hat and one for the hair colour;
        // marking the two items unlocked added none.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void a_stored_look_restores_only_what_is_unlocked_and_an_unknown_id_reads_as_original()
    {
        using var f = new EconomyFixture(openingScreen: false);
        markAssetUnlocked(getHatFotType(HAT_TYPE.PIRATE));
        // Writes the saved look behind the manager's back, which takes effect only at the restart.
        // The hat is unlocked, the dress exists but is locked, and the hair colour's id is not in
        // the catalogue, so the last two fall back to the originals.
        EncryptedPreferences.SetString(HAT_ASSET_ID_SAVE_KEY, "HAT_PIRATE");
        EncryptedPreferences.SetString(DRESS_ASSET_ID_SAVE_KEY, "DRESS_KING");
        EncryptedPreferences.SetString(HAIR_COLOR_ASSET_ID_SAVE_KEY, "HAIR_COLOR_PURPLE");
        f.restart(openingScreen: false);
        Assert.Equal(("HAT_PIRATE", "DRESS_ORIGINAL", "HAIR_COLOR_ORIGINAL"), (worn.currentHatInUse!.assetId, worn.currentDressInUse!.assetId, worn.currentHairColorInUse!.assetId));
    }

    [Fact]
    public void setup_next_character_walks_the_presets_from_suit_to_default_and_round_again()
    {
        using var f = new EconomyFixture(openingScreen: false);
        var manager = currentTavolinCharacterCustomizationManager!;
        var seen = new List<string>();
        // There are twelve presets, so the thirteenth call is the first of the second round.
        // Nothing is unlocked here: the presets are put on regardless, unlike items passed to
        // setupCharacterWithAsset.
        for (int i = 0; i < 13; i++)
        {
            manager.setupNextCharacter();
            seen.Add(worn.currentHatInUse!.assetId);
        }
        Assert.Equal("HAT_SUIT_1", seen[0]);
        Assert.Equal("HAT_ORIGINAL", seen[11]);
        Assert.Equal("HAT_SUIT_1", seen[12]);
    }

    [Fact]
    public void the_screen_opens_on_suit_with_only_next_and_shows_three_locked_rows_at_20_30_and_10_and_ends_on_default_all_worn()
    {
        using var f = new EconomyFixture();
        var ui = openScreen(f);
        Assert.Equal(0, ui.currentIndex);
        Assert.True(ui.nextBtnContainerGO!.activeSelf);
        Assert.False(ui.prevBtnContainerGO!.activeSelf);
        // The first page shows the second entry of each price list, the first being the free
        // original.
        Assert.Equal(("20", "30", "10"), (ui.hatAssetUnlockUI!.costTextGUI!.text, ui.dressAssetUnlockUI!.costTextGUI!.text, ui.hairColorAssetUnlockUI!.costTextGUI!.text));
        Assert.All(new CustomAssetUnlockUI[] { ui.hatAssetUnlockUI, ui.dressAssetUnlockUI, ui.hairColorAssetUnlockUI }, r =>
        {
            Assert.True(r.unlockButton!.sceneObject.activeSelf);
            Assert.False(r.useButton!.sceneObject.activeSelf);
            Assert.Equal(Colors.currentColorsManager!.customizationScreenLockColor, r.rhsBackgroundGraphic!.color);
        });
        Assert.Same(Tavolin.Foundation.Templates.VectorImages.load(getHatFotType(HAT_TYPE.SUIT_1)!.svgAssetResourcePath), ui.centralPreviewCustomizedCharacter!.hatImage!.vectorImage);

        // Eleven taps lead from page 0 to page 11, the last, where only the way back remains.
        for (int i = 0; i < 11; i++) f.tap(ui.nextButton!);
        Assert.Equal(11, ui.currentIndex);
        Assert.False(ui.nextBtnContainerGO.activeSelf);
        Assert.True(ui.prevBtnContainerGO.activeSelf);
        // A fresh install wears the originals, which are the items of this last page, so its rows
        // are marked as selected without any purchase.
        Assert.All(new CustomAssetUnlockUI[] { ui.hatAssetUnlockUI, ui.dressAssetUnlockUI, ui.hairColorAssetUnlockUI }, r =>
            Assert.True(r.selectedStateMarker!.activeSelf, "the default page's items are all worn"));
    }

    [Fact]
    public void with_25_diamonds_the_suit_dress_is_refused_the_hair_colour_bought_for_10_and_worn_only_on_use_and_the_look_persists_after_a_restart()
    {
        using var f = new EconomyFixture();
        var ui = openScreen(f);
        // 25 is less than the dress's 30 but more than the hair colour's 10, so one balance serves
        // for both the refusal and the purchase.
        EconomyFixture.setBalance(25);
        // Read before any purchase, so that the later check measures only what the hair colour
        // adds.
        int spent = EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.USE_UNLOCK_CHARACTER_CUSTOMIZATIONS);
        f.tap(ui.dressAssetUnlockUI!.unlockButton!);
        f.host.step();
        Assert.Contains(("Sorry", "You don't have enough diamonds."), f.inGameBoxes());
        Assert.Equal(25, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.False(isAssetUnlocked(getDressForType(DRESS_TYPE.SUIT_1)));
        f.closeBoxes();

        var hair = ui.hairColorAssetUnlockUI!;
        f.tap(hair.unlockButton!);
        Assert.Equal(15, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(spent + 10, EconomyFixture.total(CURRENCY_EARN_AND_USE_SOURCES.USE_UNLOCK_CHARACTER_CUSTOMIZATIONS));
        // Compares the digits alone, because the label may hold other characters beside the
        // number.
        Assert.Equal("15", new string(ui.currencyCountGUI!.text.Where(char.IsDigit).ToArray()));
        Assert.True(hair.readyForSelectionStateMarker!.activeSelf);
        Assert.True(hair.useButton!.sceneObject.activeSelf);
        // Paying only makes the colour ready to wear; the original stays on until the use button
        // is tapped.
        Assert.Equal("HAIR_COLOR_ORIGINAL", worn.currentHairColorInUse!.assetId);

        var small = ui.currentLookCustomizedCharacter!;
        var preview = ui.centralPreviewCustomizedCharacter!;
        // The preview shows the page's own look, so wearing the colour must recolour the small
        // figure and leave this one as it was.
        var previewHair = preview.leftMoustacheGraphics[0]!.color;
        f.tap(hair.useButton!);
        var suitHair = getCharacterHairColorForColorType(HAIR_COLOR.SUIT_1)!.hairColor;
        Assert.Equal("HAIR_COLOR_SUIT_1", worn.currentHairColorInUse!.assetId);
        Assert.True(hair.selectedStateMarker!.activeSelf);
        Assert.Equal(suitHair, small.leftMoustacheGraphics[0]!.color);
        Assert.Equal(previewHair, preview.leftMoustacheGraphics[0]!.color);

        f.restart();
        // After the restart the worn colour, its unlocking and the balance of 15 all have to come
        // from what was saved.
        Assert.Equal("HAIR_COLOR_SUIT_1", worn.currentHairColorInUse!.assetId);
        Assert.True(isAssetUnlocked(getCharacterHairColorForColorType(HAIR_COLOR.SUIT_1)));
        Assert.Equal(15, InGameCurrencyGlobal.currentCurrencyCount);
    }

    [Fact]
    public void the_back_key_closes_the_screen()
    {
        using var f = new EconomyFixture();
        openScreen(f);
        f.host.pressKey(Tavolin.Engine.Platform.KeyCode.ESCAPE);
        f.host.advance(1f);
        // Null means no screen is left open above the opening one.
        Assert.Null(f.navigator.getCurrentScreen());
    }
}
