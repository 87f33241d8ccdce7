using System.Collections.Frozen;
using Tavolin.Character.BoardAnimations;
using Tavolin.Character.Effects;
using Tavolin.Character.Outfits;
using Tavolin.Foundation;

namespace Tavolin.Character;

/// <summary>Every value the character keeps in the store: the outfits bought and worn, and the board hints' counts.</summary>
public static class CharacterPreferences
{
    private static readonly FrozenSet<string> s_outfitAssetIds =
        Enum.GetValues<HAT_TYPE>().Select(TavolinCharacterCustomizationManager.getHatAssetID)
            .Concat(Enum.GetValues<DRESS_TYPE>().Select(TavolinCharacterCustomizationManager.getDressAssetID))
            .Concat(Enum.GetValues<HAIR_COLOR>().Select(TavolinCharacterCustomizationManager.getHairColorAssetID))
            .ToFrozenSet(StringComparer.Ordinal);

    /// <summary>An outfit item bought, under the item's asset id.</summary>
    public static readonly StoredPreferenceFamily<bool> outfitUnlocked =
        new("<outfit asset id>", false, PreferenceFormats.BOOL, s_outfitAssetIds.Contains);

    // The worn look, as asset ids; empty when nothing of the kind was saved.
    public static readonly StoredPreference<string> hatInUse = new(TavolinCharacterCustomizationManager.HAT_ASSET_ID_SAVE_KEY, "", PreferenceFormats.STRING);
    public static readonly StoredPreference<string> dressInUse = new(TavolinCharacterCustomizationManager.DRESS_ASSET_ID_SAVE_KEY, "", PreferenceFormats.STRING);
    public static readonly StoredPreference<string> hairColorInUse = new(TavolinCharacterCustomizationManager.HAIR_COLOR_ASSET_ID_SAVE_KEY, "", PreferenceFormats.STRING);

    public static readonly StoredPreference<int> promptArrowShownCount =
        new(ViewGridPromptArrow.PROMPT_ARROW_SHOWN_COUNT_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);

    /// <summary>Uses of the view-grid buttons (game-over screen and continue offer); the prompt arrow reads it.</summary>
    public static readonly StoredPreference<int> viewGridButtonUseCount =
        new(ViewGridPromptArrow.VIEW_GRID_BUTTON_USE_COUNT_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);

    public static readonly StoredPreference<int> pauseInfoShownCount =
        new(MainGameSceneAnimation.PAUSE_INFO_SHOWN_COUNT_SAVE_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);
}
