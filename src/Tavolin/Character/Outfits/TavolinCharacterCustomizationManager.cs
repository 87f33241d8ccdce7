/*
 * Holds the catalogue of wearable items, records which are unlocked and keeps the look worn now.
 * On awake the component publishes itself, builds the static lists, then restores the saved look
 * through the same unlock check that later choices pass. Static callers such as the wardrobe rows
 * reach the live instance through the service slot. Changes of look go through the
 * currentAssetsInUse setter, which stores, saves and announces in that order. Unlocking only sets
 * a flag; paying and wearing are separate steps for the caller.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Character.Outfits;

/// <summary>What the wardrobe reports to analytics.</summary>
public interface ICharacterAnalytics
{
    void markCountEvent(string key);
}

/// <summary>
/// The wardrobe: twelve hats, dresses and hair colours (the ORIGINAL ones free, the others unlocked once
/// with diamonds), the preset looks, and the look worn now, which is saved and announced with
/// <see cref="NotificationNames.CHARACTER_CUSTOMIZATION_CHANGED_NOTIFICATION"/> on every change. Created once, after
/// <see cref="Colors"/>, whose moustache colours become the hair colours.
/// </summary>
public sealed class TavolinCharacterCustomizationManager : Component
{
    /// <summary>
    /// nameof makes each value equal to its constant's name, so renaming the constant changes the
    /// string too.
    /// </summary>
    public const string HAT_ASSET_ID_SAVE_KEY = nameof(HAT_ASSET_ID_SAVE_KEY);
    public const string DRESS_ASSET_ID_SAVE_KEY = nameof(DRESS_ASSET_ID_SAVE_KEY);
    public const string HAIR_COLOR_ASSET_ID_SAVE_KEY = nameof(HAIR_COLOR_ASSET_ID_SAVE_KEY);
    /// <summary>
    /// Prefix and enumerator name form the item id, for example HAT_SANTA. Ids are stored for the
    /// worn look and the unlock flags, so changing a prefix loses track of both. The prefixes also
    /// keep the hat, dress and hair colour of one theme distinct when ids are compared across
    /// kinds.
    /// </summary>
    public const string HAT_ASSET_ID_PREFIX = "HAT_";
    public const string DRESS_ASSET_ID_PREFIX = "DRESS_";
    public const string HAIR_COLOR_ASSET_ID_PREFIX = "HAIR_COLOR_";
    public const string CUSTOMIZATION_ASSET_UNLOCKED_ANALYTICS_KEY = "CUSTOM_ASSET_UNLOCK";

    /// <summary>
    /// Within a tier hair is cheapest and the dress dearest. A complete theme costs 60 in the low
    /// tier, 150 in the medium and 300 in the high.
    /// </summary>
    public const int LOW_HAIR_COLOR_UNLOCK_COST = 10, LOW_HAT_UNLOCK_COST = 20, LOW_DRESS_UNLOCK_COST = 30;
    public const int MEDIUM_HAIR_COLOR_UNLOCK_COST = 25, MEDIUM_HAT_UNLOCK_COST = 50, MEDIUM_DRESS_UNLOCK_COST = 75;
    public const int HIGH_HAIR_COLOR_UNLOCK_COST = 50, HIGH_HAT_UNLOCK_COST = 100, HIGH_DRESS_UNLOCK_COST = 150;

    /// <summary>
    /// Filled in awake and withdrawn in onDestroy; the static methods find the live wardrobe
    /// through it.
    /// </summary>
    private static readonly ServiceSlot<TavolinCharacterCustomizationManager> s_slot = new();

    /// <summary>Where unlocks are reported; the game root publishes the analytics facade here, and without one the report is dropped.</summary>
    public static readonly ServiceSlot<ICharacterAnalytics> analytics = new();

    /// <summary>
    /// Static, so the lists outlive the component. They are empty until createAllLists runs, and
    /// lookups before that return null.
    /// </summary>
    public static List<Hat> allHats { get; set; } = new();
    public static List<Dress> allDresses { get; set; } = new();
    public static List<CharacterHairColor> allColors { get; set; } = new();
    public static List<TavolinCharacter> allCharacters { get; set; } = new();

    /// <summary>
    /// Registers a reset that puts empty lists in place, so no item survives it. The lists must be
    /// built again before a lookup can succeed.
    /// </summary>
    static TavolinCharacterCustomizationManager() => EngineStatics.registerReset(static () =>
    {
        allHats = new();
        allDresses = new();
        allColors = new();
        allCharacters = new();
    });

    public static TavolinCharacterCustomizationManager? currentTavolinCharacterCustomizationManager => s_slot.current;

    public bool isInitialized;
    /// <summary>
    /// Position in allCharacters for setupNextCharacter; -1 makes the first step land on 0.
    /// Choosing a preset through setupCharacter does not move it.
    /// </summary>
    public int index = -1;
    private TavolinCharacterCustomizationAssetsDetails? _currentAssetsInUse;

    protected override void awake()
    {
        // Must come before initialize, which dresses the character through a static method that
        // finds this instance in the slot. In the other order the restored look would be dropped
        // with a warning.
        s_slot.publish(this);
        initialize(null);
    }

    protected override void onDestroy() => s_slot.withdraw(this);

    /// <summary>The look worn now. Setting it saves it and announces the change.</summary>
    public TavolinCharacterCustomizationAssetsDetails currentAssetsInUse
    {
        // Creates an empty look on first read, whose members turn into the ORIGINAL items when
        // read. This neither saves nor announces.
        get => _currentAssetsInUse ??= new TavolinCharacterCustomizationAssetsDetails();
        set
        {
            // The field is set first because the save reads it back through the getter, and
            // listeners are told last so that they find the new look already in place. There is no
            // comparison with the old look, so setting the same one saves and announces again.
            _currentAssetsInUse = value;
            saveCurrentAssetsInUse();
            sendNotificationForCustomizationChange();
        }
    }

    public void initialize(Notification? ignored)
    {
        // Makes repeated calls harmless: the catalogue is built and the look restored once per
        // instance.
        if (isInitialized) return;
        // The saved look is stored as ids that are looked up in these lists, so they have to exist
        // before it is read.
        createAllLists();
        var saved = retrievedLastSavedAssetsInUse();
        // A saved item no longer unlocked falls back to ORIGINAL here.
        setupCharacterWithAssets(saved.currentHatInUse, saved.currentDressInUse, saved.currentHairColorInUse);
        // Set last, so an exception in the steps above leaves it false and a later call starts
        // over.
        isInitialized = true;
    }

    // ---- the catalogue ----

    // The hats' and dresses' vector pictures, one per theme; OutfitPictures draws them.
    public const string SVG_HAT_1_ORIGINAL = "SVG/Hat/Original Hat";
    public const string SVG_HAT_2_SANTA = "SVG/Hat/Santa Hat";
    public const string SVG_HAT_3_SUIT_1 = "SVG/Hat/Suit 1 Hat";
    public const string SVG_HAT_4_CHEF = "SVG/Hat/Chef Hat";
    public const string SVG_HAT_5_GRADUATE = "SVG/Hat/Graduate Hat";
    public const string SVG_HAT_6_LEPRECHUAN = "SVG/Hat/Leprechuan Hat";
    public const string SVG_HAT_7_SAILOR = "SVG/Hat/Sailor Hat";
    public const string SVG_HAT_8_PIRATE = "SVG/Hat/Pirate Hat";
    public const string SVG_HAT_9_JOKER = "SVG/Hat/Joker Hat";
    public const string SVG_HAT_10_COWBOY = "SVG/Hat/Cowboy Hat";
    public const string SVG_HAT_11_KING = "SVG/Hat/King Hat";
    public const string SVG_HAT_12_MEXICAN = "SVG/Hat/Mexican Hat";

    public const string SVG_DRESS_1_ORIGINAL = "SVG/Dress/Original Dress";
    public const string SVG_DRESS_2_SANTA = "SVG/Dress/Santa Dress";
    public const string SVG_DRESS_3_SUIT_1 = "SVG/Dress/Suit 1 Dress";
    public const string SVG_DRESS_4_CHEF = "SVG/Dress/Chef Dress";
    public const string SVG_DRESS_5_GRADUATE = "SVG/Dress/Graduate Dress";
    public const string SVG_DRESS_6_LEPRECHUAN = "SVG/Dress/Leprechuan Dress";
    public const string SVG_DRESS_7_SAILOR = "SVG/Dress/Sailor Dress";
    public const string SVG_DRESS_8_PIRATE = "SVG/Dress/Pirate Dress";
    public const string SVG_DRESS_9_JOKER = "SVG/Dress/Joker Dress";
    public const string SVG_DRESS_10_COWBOY = "SVG/Dress/Cowboy Dress";
    public const string SVG_DRESS_11_KING = "SVG/Dress/King Dress";
    public const string SVG_DRESS_12_MEXICAN = "SVG/Dress/Mexican Dress";

    /// <summary>
    /// One tier per theme prices all three of its items.
    /// </summary>
    private enum Tier { FREE, LOW, MEDIUM, HIGH }

    /// <summary>
    /// FREE falls to the last arm and costs 0, which isAssetUnlocked takes as unlocked without a
    /// stored flag. The dress and hair versions work the same way.
    /// </summary>
    private static int hatCost(Tier t) => t switch { Tier.LOW => LOW_HAT_UNLOCK_COST, Tier.MEDIUM => MEDIUM_HAT_UNLOCK_COST, Tier.HIGH => HIGH_HAT_UNLOCK_COST, _ => 0 };
    private static int dressCost(Tier t) => t switch { Tier.LOW => LOW_DRESS_UNLOCK_COST, Tier.MEDIUM => MEDIUM_DRESS_UNLOCK_COST, Tier.HIGH => HIGH_DRESS_UNLOCK_COST, _ => 0 };
    private static int hairCost(Tier t) => t switch { Tier.LOW => LOW_HAIR_COLOR_UNLOCK_COST, Tier.MEDIUM => MEDIUM_HAIR_COLOR_UNLOCK_COST, Tier.HIGH => HIGH_HAIR_COLOR_UNLOCK_COST, _ => 0 };

    // One row per theme, in catalogue order: tier, hat picture, dress picture, hat anchor box, hair colour.
    private static (HAT_TYPE type, Tier tier, string hat, string dress, Vector2 min, Vector2 max, Func<Colors?, Color> hair)[] rows() => new (HAT_TYPE, Tier, string, string, Vector2, Vector2, Func<Colors?, Color>)[]
    {
        (HAT_TYPE.ORIGINAL, Tier.FREE, SVG_HAT_1_ORIGINAL, SVG_DRESS_1_ORIGINAL, new(-0.003476474f, 0f), new(1f, 1f), static c => c?.defaultMoustacheColor ?? default),
        (HAT_TYPE.SUIT_1, Tier.LOW, SVG_HAT_3_SUIT_1, SVG_DRESS_3_SUIT_1, new(-0.003476474f, 0f), new(1f, 1f), static c => c?.suit1MoustacheColor ?? default),
        (HAT_TYPE.SANTA, Tier.MEDIUM, SVG_HAT_2_SANTA, SVG_DRESS_2_SANTA, new(0.047396f, 0f), new(1.047396f, 1f), static c => c?.santaMoustacheColor ?? default),
        (HAT_TYPE.CHEF, Tier.MEDIUM, SVG_HAT_4_CHEF, SVG_DRESS_4_CHEF, new(-0.003476474f, 0f), new(1f, 1.3f), static c => c?.chefMoustacheColor ?? default),
        (HAT_TYPE.GRADUATE, Tier.MEDIUM, SVG_HAT_5_GRADUATE, SVG_DRESS_5_GRADUATE, new(-0.5034765f, -0.28f), new(1.5f, 1f), static c => c?.graduateMoustacheColor ?? default),
        (HAT_TYPE.LEPRECHUAN, Tier.HIGH, SVG_HAT_6_LEPRECHUAN, SVG_DRESS_6_LEPRECHUAN, new(-0.003476474f, 0f), new(1f, 1.3f), static c => c?.leprechuanMoustacheColor ?? default),
        (HAT_TYPE.SAILOR, Tier.HIGH, SVG_HAT_7_SAILOR, SVG_DRESS_7_SAILOR, new(-0.003476474f, 0f), new(1f, 0.8f), static c => c?.sailorMoustacheColor ?? default),
        (HAT_TYPE.PIRATE, Tier.HIGH, SVG_HAT_8_PIRATE, SVG_DRESS_8_PIRATE, new(-0.003476474f, 0f), new(1f, 1.15f), static c => c?.pirateMoustacheColor ?? default),
        (HAT_TYPE.JOKER, Tier.MEDIUM, SVG_HAT_9_JOKER, SVG_DRESS_9_JOKER, new(-0.5034765f, 0f), new(1.5f, 0.9f), static c => c?.jokerMoustacheColor ?? default),
        (HAT_TYPE.COWBOY, Tier.MEDIUM, SVG_HAT_10_COWBOY, SVG_DRESS_10_COWBOY, new(-0.003476474f, 0f), new(1f, 0.95f), static c => c?.cowboyMoustacheColor ?? default),
        (HAT_TYPE.KING, Tier.HIGH, SVG_HAT_11_KING, SVG_DRESS_11_KING, new(-0.003476474f, 0f), new(1f, 1.1f), static c => c?.kingMoustacheColor ?? default),
        (HAT_TYPE.MEXICAN, Tier.HIGH, SVG_HAT_12_MEXICAN, SVG_DRESS_12_MEXICAN, new(-0.5034765f, 0f), new(1.5f, 1.1f), static c => c?.mexicanMoustacheColor ?? default),
    };

    /// <summary>
    /// Sets the order of allCharacters and so the order setupNextCharacter steps through; it is
    /// independent of the catalogue rows. A preset left out here cannot be found by
    /// getCharacterForId. Apart from DEFAULT, each name must also exist in the three item enums.
    /// </summary>
    private static readonly TAVOLIN_CHARACTER[] PRESET_ORDER =
    {
        TAVOLIN_CHARACTER.SUIT_1, TAVOLIN_CHARACTER.GRADUATE, TAVOLIN_CHARACTER.CHEF, TAVOLIN_CHARACTER.SANTA, TAVOLIN_CHARACTER.COWBOY,
        TAVOLIN_CHARACTER.JOKER, TAVOLIN_CHARACTER.SAILOR, TAVOLIN_CHARACTER.PIRATE, TAVOLIN_CHARACTER.LEPRECHUAN, TAVOLIN_CHARACTER.MEXICAN,
        TAVOLIN_CHARACTER.KING, TAVOLIN_CHARACTER.DEFAULT,
    };

    /// <summary>Builds the three item lists and the presets, replacing any earlier ones.</summary>
    public static void createAllLists()
    {
        // Missing colours do not stop the build: the lists are still complete, and each hair item
        // gets the default Color value.
        var colors = Colors.currentColorsManager;
        if (colors is null) Log.warning("outfits: no scene colours; the hair colours are blank");
        // Filled locally and published after the loop, so an exception while building leaves the
        // earlier lists untouched.
        var hats = new List<Hat>();
        var dresses = new List<Dress>();
        var hair = new List<CharacterHairColor>();
        foreach (var row in rows())
        {
            // The rows carry only a HAT_TYPE; its name finds the matching dress and hair members.
            // Enum.Parse throws when a name is missing, so the enums must keep the same names.
            var name = row.type.ToString();
            hats.Add(new Hat(row.type, hatCost(row.tier), row.hat, row.min, row.max));
            dresses.Add(new Dress(Enum.Parse<DRESS_TYPE>(name), dressCost(row.tier), row.dress));
            hair.Add(new CharacterHairColor(Enum.Parse<HAIR_COLOR>(name), hairCost(row.tier), row.hair(colors)));
        }
        // The three lists must be assigned before the presets are built, because the lookups below
        // search them.
        allHats = hats;
        allDresses = dresses;
        allColors = hair;
        var presets = new List<TavolinCharacter>();
        foreach (var preset in PRESET_ORDER)
        {
            var look = new TavolinCharacterCustomizationAssetsDetails();
            // DEFAULT has no namesake in the item enums, so parsing it would throw. Its look stays
            // empty and yields the ORIGINAL items when read.
            if (preset != TAVOLIN_CHARACTER.DEFAULT)
            {
                // Matched by name because the numbers differ: SANTA is 1 among the presets but 10
                // among the item types.
                var name = preset.ToString();
                look.currentHatInUse = getHatFotType(Enum.Parse<HAT_TYPE>(name));
                look.currentDressInUse = getDressForType(Enum.Parse<DRESS_TYPE>(name));
                look.currentHairColorInUse = getCharacterHairColorForColorType(Enum.Parse<HAIR_COLOR>(name));
            }
            presets.Add(new TavolinCharacter(preset, look));
        }
        allCharacters = presets;
    }

    /// <summary>
    /// Joining an enum value to a string writes its name, so SUIT_1 gives HAT_SUIT_1. The item
    /// constructors take their ids from these three methods.
    /// </summary>
    public static string getHatAssetID(HAT_TYPE type) => HAT_ASSET_ID_PREFIX + type;
    public static string getDressAssetID(DRESS_TYPE type) => DRESS_ASSET_ID_PREFIX + type;
    public static string getHairColorAssetID(HAIR_COLOR type) => HAIR_COLOR_ASSET_ID_PREFIX + type;

    /// <summary>
    /// Returns null when no item matches, as do the other lookups here.
    /// </summary>
    public static Hat? getHatFotType(HAT_TYPE type) => allHats.Find(h => h.hatType == type);
    public static Dress? getDressForType(DRESS_TYPE type) => allDresses.Find(d => d.dressType == type);
    public static CharacterHairColor? getCharacterHairColorForColorType(HAIR_COLOR type) => allColors.Find(c => c.colorId == type);
    /// <summary>
    /// Ids are compared exactly, including case; a null id matches nothing.
    /// </summary>
    public static Hat? getHatFotAssetId(string? id) => allHats.Find(h => string.Equals(h.assetId, id, StringComparison.Ordinal));
    public static Dress? getDressForAssetId(string? id) => allDresses.Find(d => string.Equals(d.assetId, id, StringComparison.Ordinal));
    public static CharacterHairColor? getCharacterHairColorForAssetId(string? id) => allColors.Find(c => string.Equals(c.assetId, id, StringComparison.Ordinal));
    public static TavolinCharacter? getCharacterForId(TAVOLIN_CHARACTER id) => allCharacters.Find(c => c.character == id);

    // ---- unlocking and wearing ----

    /// <summary>Free items always; others by their stored flag, read fresh each time.</summary>
    public static bool isAssetUnlocked(BaseCustomizationAsset? asset)
    {
        if (asset is null) return false;
        // Answers for free items without consulting the preferences, so they need no flag.
        if (asset.costToUnlock <= 0) return true;
        return CharacterPreferences.outfitUnlocked.get(asset.assetId);
    }

    public static void markAssetUnlocked(BaseCustomizationAsset? asset)
    {
        if (asset is null) return;
        // Sets the flag without checking or charging the price and without calling Save; the
        // caller deducts the diamonds afterwards.
        CharacterPreferences.outfitUnlocked.set(asset.assetId, true);
        // Two counts go out per call, one for the item, such as HAT_SANTA_UNLOCK, and one shared
        // by all items.
        analytics.current?.markCountEvent(asset.assetId + "_UNLOCK");
        analytics.current?.markCountEvent(CUSTOMIZATION_ASSET_UNLOCKED_ANALYTICS_KEY);
    }

    public static bool isAssetCurrentlyInUse(BaseCustomizationAsset? asset)
    {
        // Without a wardrobe in the scene nothing counts as worn.
        if (asset is null || currentTavolinCharacterCustomizationManager is not { } manager) return false;
        var look = manager.currentAssetsInUse;
        // Compares ids rather than references, so an item from an earlier build of the lists still
        // matches. One check serves all kinds because the prefixes keep their ids apart.
        return asset.assetId == look.currentDressInUse?.assetId || asset.assetId == look.currentHairColorInUse?.assetId || asset.assetId == look.currentHatInUse?.assetId;
    }

    public static void setupCharacterWithAsset(BaseCustomizationAsset? asset)
    {
        // The item's runtime type decides which part changes; the nulls mean keep what is worn. A
        // null or an item of another type matches no case, so nothing is saved or announced.
        switch (asset)
        {
            case Hat hat: setupCharacterWithAssets(hat, null, null); break;
            case Dress dress: setupCharacterWithAssets(null, dress, null); break;
            case CharacterHairColor color: setupCharacterWithAssets(null, null, color); break;
        }
    }

    /// <summary>Wears each given item that is unlocked; each kind not given, or locked, keeps what is worn.</summary>
    public static void setupCharacterWithAssets(Hat? hat, Dress? dress, CharacterHairColor? color)
    {
        var manager = currentTavolinCharacterCustomizationManager;
        if (manager is null)
        {
            Log.warning("outfits: no wardrobe in the scene; nothing is worn");
            return;
        }
        // Worn items that are kept are not checked for being unlocked again. During initialize
        // this is a fresh, empty look, which is why a rejected saved item ends up as ORIGINAL.
        var worn = manager.currentAssetsInUse;
        // Builds a new look instead of changing the worn one, which may be a preset's own object.
        // With the SANTA preset worn, choosing an unlocked chef hat gives chef hat, Santa dress
        // and Santa hair, and the preset itself stays intact. The single assignment also means one
        // save and one announcement, even for three items.
        manager.currentAssetsInUse = new TavolinCharacterCustomizationAssetsDetails
        {
            currentHatInUse = hat is not null && isAssetUnlocked(hat) ? hat : worn.currentHatInUse,
            currentDressInUse = dress is not null && isAssetUnlocked(dress) ? dress : worn.currentDressInUse,
            currentHairColorInUse = color is not null && isAssetUnlocked(color) ? color : worn.currentHairColorInUse,
        };
    }

    /// <summary>The preset's look itself becomes the worn one, unlocked or not.</summary>
    public void setupCharacter(TAVOLIN_CHARACTER character)
    {
        // An unknown preset changes nothing. Locked items of a preset are saved like others, but
        // the next initialize checks them and puts ORIGINAL in their place.
        if (getCharacterForId(character) is { } preset) currentAssetsInUse = preset.assetDetails;
    }

    public void setupNextCharacter()
    {
        // With no presets there is no valid index to wrap to.
        if (allCharacters.Count == 0) return;
        index++;
        // Wraps after the last preset: with twelve of them, 11 becomes 12 and then 0. The lower
        // bound covers the public field having been set below -1.
        if (index < 0 || index >= allCharacters.Count) index = 0;
        currentAssetsInUse = allCharacters[index].assetDetails;
    }

    public void saveCurrentAssetsInUse()
    {
        // Reading through the getter means there is a look to save even before one was set; its
        // unset members are stored as the ORIGINAL ids.
        var look = currentAssetsInUse;
        CharacterPreferences.hatInUse.set(look.currentHatInUse?.assetId ?? "");
        CharacterPreferences.dressInUse.set(look.currentDressInUse?.assetId ?? "");
        CharacterPreferences.hairColorInUse.set(look.currentHairColorInUse?.assetId ?? "");
        // One Save after the three values, so they are written out together.
        EncryptedPreferences.Save();
    }

    /// <summary>The saved look; an id that names no item reads as ORIGINAL.</summary>
    public static TavolinCharacterCustomizationAssetsDetails retrievedLastSavedAssetsInUse()
    {
        // Starts empty, so a part with no stored id stays unset. Reading it later gives ORIGINAL.
        var look = new TavolinCharacterCustomizationAssetsDetails();
        var hat = CharacterPreferences.hatInUse.get();
        var dress = CharacterPreferences.dressInUse.get();
        var color = CharacterPreferences.hairColorInUse.get();
        // The lookup returns null for an id not in the list, which leaves the member unset just
        // like a missing id. The lists must therefore be built before this runs.
        if (!string.IsNullOrEmpty(hat)) look.currentHatInUse = getHatFotAssetId(hat);
        if (!string.IsNullOrEmpty(dress)) look.currentDressInUse = getDressForAssetId(dress);
        if (!string.IsNullOrEmpty(color)) look.currentHairColorInUse = getCharacterHairColorForAssetId(color);
        return look;
    }

    /// <summary>
    /// Sends only the notification's name, so listeners have to read the new look from the current
    /// manager.
    /// </summary>
    public static void sendNotificationForCustomizationChange() => SynchronousNotificationCenter.dispatchNotification(NotificationNames.CHARACTER_CUSTOMIZATION_CHANGED_NOTIFICATION);
}
