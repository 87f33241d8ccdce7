using System.Globalization;
using Tavolin.Economy;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View.Markers;

namespace Tavolin.Character.Outfits;

/// <summary>
/// One row of the customization screen: an item in one of three states. Worn (marked selected),
/// unlocked (a wear button) or locked (its price on an unlock button).
/// </summary>
public abstract class CustomAssetUnlockUI : Component
{
    public Button? unlockButton;
    public Button? useButton;
    public Label? costTextGUI;
    public Label? readyForSelectionTextGUI;
    public SceneObject? costStateMarker;
    public SceneObject? selectedStateMarker;
    public SceneObject? readyForSelectionStateMarker;
    public Graphic? rhsBackgroundGraphic;
    public BaseCustomizationAsset? asset;

    protected override void start()
    {
        unlockButton?.onClick.addListener(onUnlockButtonTap);
        useButton?.onClick.addListener(onUseButtonTap);
    }

    /// <summary>Shows the item's state; without an item only the markers are hidden.</summary>
    public virtual void setupUI(BaseCustomizationAsset? item)
    {
        asset = item;
        show(costStateMarker, false);
        show(selectedStateMarker, false);
        show(readyForSelectionStateMarker, false);
        if (item is null) return;
        var colors = Colors.currentColorsManager;
        if (TavolinCharacterCustomizationManager.isAssetCurrentlyInUse(item))
        {
            show(selectedStateMarker, true);
            toggleUnlockButton(false);
            toggleUseButton(false);
            paint(colors?.customizationScreenCurrentlyInUseColor);
        }
        else if (TavolinCharacterCustomizationManager.isAssetUnlocked(item))
        {
            show(readyForSelectionStateMarker, true);
            if (isAlive(readyForSelectionTextGUI)) readyForSelectionTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("customization.readyForSelection");
            toggleUnlockButton(false);
            toggleUseButton(true);
            paint(colors?.customizationScreenReadyToUseColor);
        }
        else
        {
            show(costStateMarker, true);
            if (isAlive(costTextGUI)) costTextGUI.text = item.costToUnlock.ToString(CultureInfo.InvariantCulture);
            toggleUnlockButton(true);
            toggleUseButton(false);
            paint(colors?.customizationScreenLockColor);
        }
    }

    public void toggleUnlockButton(bool shown) => toggle(unlockButton, shown);

    public void toggleUseButton(bool shown) => toggle(useButton, shown);

    /// <summary>Unlocks a locked item for its price; too few diamonds says so and changes nothing. Unlocking does not wear it.</summary>
    public virtual void onUnlockButtonTap()
    {
        var item = asset;
        if (item is null || TavolinCharacterCustomizationManager.isAssetUnlocked(item)) return;
        if (InGameCurrencyGlobal.currentCurrencyCount < item.costToUnlock)
        {
            EconomyMessages.notEnoughDiamonds();
            return;
        }
        AudioManager.playButtonTap();
        // The flag is written first, so the one save of the price carries both.
        TavolinCharacterCustomizationManager.markAssetUnlocked(item);
        InGameCurrencyGlobal.deductFromCurrency(item.costToUnlock, CURRENCY_EARN_AND_USE_SOURCES.USE_UNLOCK_CHARACTER_CUSTOMIZATIONS);
        AudioManager.playDiamondDingSound();
        setupUI(item);
    }

    public virtual void onUseButtonTap()
    {
        AudioManager.playButtonTap();
        TavolinCharacterCustomizationManager.setupCharacterWithAsset(asset);
        setupUI(asset);
    }

    private void paint(Color? color)
    {
        if (color is { } c && isAlive(rhsBackgroundGraphic)) rhsBackgroundGraphic.color = c;
    }

    private static void show(SceneObject? o, bool shown)
    {
        if (isAlive(o)) o.setActive(shown);
    }

    private static void toggle(Button? button, bool shown)
    {
        if (!isAlive(button)) return;
        button.sceneObject.setActive(shown);
        button.interactable = shown;
    }
}

/// <summary>A row of a hat or a dress, with the item's picture.</summary>
public sealed class CustomSVGAssetUnlockUI : CustomAssetUnlockUI
{
    public VectorImageView? assetImage;

    public override void setupUI(BaseCustomizationAsset? item)
    {
        if (item is null) return;
        base.setupUI(item);
        if (item is CustomizationSVGAsset picture && isAlive(assetImage)) assetImage.vectorImage = PrefabResourcesUtil.loadSVGAsset(picture.svgAssetResourcePath);
    }
}

/// <summary>A row of a hair colour, whose swatches take the colour.</summary>
public sealed class CustomColorAssetUnlockUI : CustomAssetUnlockUI
{
    public List<Graphic> coloredAssets = new();

    public override void setupUI(BaseCustomizationAsset? item)
    {
        if (item is null) return;
        base.setupUI(item);
        if (item is CharacterHairColor hair)
            foreach (var g in coloredAssets)
                if (isAlive(g)) g.color = hair.hairColor;
    }
}
