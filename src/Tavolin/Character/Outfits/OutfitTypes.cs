using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.Character.Outfits;

// The three kinds share their enumerators; the names go into the asset ids, which are stored.

public enum HAT_TYPE { ORIGINAL = 0, SANTA = 10, SUIT_1 = 20, CHEF = 30, GRADUATE = 40, LEPRECHUAN = 50, SAILOR = 60, PIRATE = 70, JOKER = 80, COWBOY = 90, KING = 100, MEXICAN = 110 }

public enum DRESS_TYPE { ORIGINAL = 0, SANTA = 10, SUIT_1 = 20, CHEF = 30, GRADUATE = 40, LEPRECHUAN = 50, SAILOR = 60, PIRATE = 70, JOKER = 80, COWBOY = 90, KING = 100, MEXICAN = 110 }

public enum HAIR_COLOR { ORIGINAL = 0, SANTA = 10, SUIT_1 = 20, CHEF = 30, GRADUATE = 40, LEPRECHUAN = 50, SAILOR = 60, PIRATE = 70, JOKER = 80, COWBOY = 90, KING = 100, MEXICAN = 110 }

/// <summary>The preset looks, one per outfit theme and the bare default.</summary>
public enum TAVOLIN_CHARACTER { DEFAULT = 0, SANTA = 1, SUIT_1 = 2, CHEF = 3, GRADUATE = 4, LEPRECHUAN = 5, SAILOR = 6, PIRATE = 7, JOKER = 8, COWBOY = 9, KING = 10, MEXICAN = 11 }

/// <summary>An item of the wardrobe: its id and its diamond price (0 or less: always unlocked).</summary>
public class BaseCustomizationAsset(string assetId, int costToUnlock)
{
    public string assetId { get; } = assetId;
    public int costToUnlock { get; } = costToUnlock;

    public override string ToString() => assetId;
}

/// <summary>An item drawn from a vector picture.</summary>
public class CustomizationSVGAsset(string assetId, int costToUnlock, string svgAssetResourcePath) : BaseCustomizationAsset(assetId, costToUnlock)
{
    public string svgAssetResourcePath { get; } = svgAssetResourcePath;
}

/// <summary>A hat, with the anchor box the figure's hat container takes while it is worn.</summary>
public sealed class Hat(HAT_TYPE hatType, int costToUnlock, string svgAssetResourcePath, Vector2 anchorMin, Vector2 anchorMax)
    : CustomizationSVGAsset(TavolinCharacterCustomizationManager.getHatAssetID(hatType), costToUnlock, svgAssetResourcePath)
{
    public HAT_TYPE hatType { get; } = hatType;
    public Vector2 anchorMin { get; } = anchorMin;
    public Vector2 anchorMax { get; } = anchorMax;
}

public sealed class Dress(DRESS_TYPE dressType, int costToUnlock, string svgAssetResourcePath)
    : CustomizationSVGAsset(TavolinCharacterCustomizationManager.getDressAssetID(dressType), costToUnlock, svgAssetResourcePath)
{
    public DRESS_TYPE dressType { get; } = dressType;
}

/// <summary>A hair colour; it also colours the moustache, the eyebrows and the sideburns.</summary>
public sealed class CharacterHairColor(HAIR_COLOR colorId, int costToUnlock, Color hairColor)
    : BaseCustomizationAsset(TavolinCharacterCustomizationManager.getHairColorAssetID(colorId), costToUnlock)
{
    public HAIR_COLOR colorId { get; } = colorId;
    public Color hairColor { get; } = hairColor;
}

/// <summary>A look: hat, dress and hair colour. A member read while unset becomes the ORIGINAL item of its kind.</summary>
public sealed class TavolinCharacterCustomizationAssetsDetails
{
    private Hat? _hat;
    private Dress? _dress;
    private CharacterHairColor? _hairColor;

    public Hat? currentHatInUse
    {
        get => _hat ??= TavolinCharacterCustomizationManager.getHatFotType(HAT_TYPE.ORIGINAL);
        set => _hat = value;
    }

    public Dress? currentDressInUse
    {
        get => _dress ??= TavolinCharacterCustomizationManager.getDressForType(DRESS_TYPE.ORIGINAL);
        set => _dress = value;
    }

    public CharacterHairColor? currentHairColorInUse
    {
        get => _hairColor ??= TavolinCharacterCustomizationManager.getCharacterHairColorForColorType(HAIR_COLOR.ORIGINAL);
        set => _hairColor = value;
    }
}

/// <summary>A preset look of the customization screen's pages.</summary>
public sealed class TavolinCharacter(TAVOLIN_CHARACTER character, TavolinCharacterCustomizationAssetsDetails assetDetails)
{
    public TAVOLIN_CHARACTER character { get; } = character;
    public TavolinCharacterCustomizationAssetsDetails assetDetails { get; } = assetDetails;
}

/// <summary>Marks the object that holds a figure's hat pictures; it has no behaviour.</summary>
public sealed class HatSVGAssets : Component { }

/// <summary>Marks the object that holds a figure's dress pictures; it has no behaviour.</summary>
public sealed class DressSVGAssets : Component { }
