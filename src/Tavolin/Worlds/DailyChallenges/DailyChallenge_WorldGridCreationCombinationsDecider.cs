/*
 * Picks a rule for each grid of a daily challenge, building it through the inherited factory and
 * falling back to the arithmetic rule. Control enters at getOperatorCombination, which asks the
 * subclass for its worlds' lists, lets getNextRoundDetails choose one entry by grid position or
 * chance, and passes that entry's world and rule id on. The lists sit in static fields, are filled
 * on first use and are emptied by a registered reset, while each concrete decider also keeps its
 * own gathered selection of them. World ids therefore have to be set before a decider makes its
 * first grid.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using W = Tavolin.Worlds.DailyChallenges.DailyChallengeWorldIds;

namespace Tavolin.Worlds.DailyChallenges;

/// <summary>
/// The rule source of every daily challenge: each themed world of the day's combination brings a fixed
/// list of rule identifiers. The lists are shared by every decider and built once per run.
/// </summary>
public abstract class BaseDailyChallenge_WorldGridCreationCombinationsDecider : RapidFireRounds_WorldGridCreationCombinationsDecider
{
    /// <summary>Up to this level every rule allows both axes; later grids may be row-only or column-only.</summary>
    public const int UNRESTRICTED_LEVELS = 2;

    /// <summary>
    /// Null means not built yet: each property below fills its field with ??= on first read and
    /// then hands out the same List object. Callers must treat the lists as read-only, since an
    /// edit would reach every decider that holds them.
    /// </summary>
    private static List<RapidFireRoundDetails>? _roundDetails100_MathGrid, _roundDetails100_BasicWorld, _roundDetails100_CirclesWorld,
        _roundDetails100_NumbersWorld, _roundDetails100_AlphabetWorld, _roundDetails100_TimeWorld, _roundDetails100_ShapesWorld,
        _roundDetails100_MovingWorld, _roundDetails100_NumberLetterBoxWorld;

    /// <summary>
    /// The static constructor runs once, before the first instance or the first use of a static
    /// property here, so the reset is registered before any list exists. It clears only these
    /// static fields; a decider that has already gathered its lists keeps references to the old
    /// ones.
    /// </summary>
    static BaseDailyChallenge_WorldGridCreationCombinationsDecider() => EngineStatics.registerReset(static () =>
    {
        _roundDetails100_MathGrid = _roundDetails100_BasicWorld = _roundDetails100_CirclesWorld = _roundDetails100_NumbersWorld = null;
        _roundDetails100_AlphabetWorld = _roundDetails100_TimeWorld = _roundDetails100_ShapesWorld = null;
        _roundDetails100_MovingWorld = _roundDetails100_NumberLetterBoxWorld = null;
    });

    protected BaseDailyChallenge_WorldGridCreationCombinationsDecider() : base("")
    {
    }

    /// <summary>
    /// The selection below never calls this single-list hook, because a challenge can span several
    /// worlds. It throws so that code relying on the one-list contract stops at once instead of
    /// playing without the worlds' rules.
    /// </summary>
    public override List<RapidFireRoundDetails>? getRapidFireRoundDetails() =>
        throw new NotImplementedException("a daily challenge picks its rules from its worlds' lists");

    /// <summary>
    /// Null leads getNextRoundDetails to return null, so a subclass that doesn't override this gets
    /// the arithmetic rule for every grid.
    /// </summary>
    public virtual List<List<RapidFireRoundDetails>>? getRapidFireRoundDetailsDifferentWorldLists() => null;

    public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo,
        int totalGridCountInWorldTillDate, int maxColorStylesToUse, int maxResultColorStyles)
    {
        var details = getNextRoundDetails(getRapidFireRoundDetailsDifferentWorldLists(), currentLevelNum, gridNumberInLevel, gridSize, totalGridCountInWorldTillDate);
        // Both the world and the rule id must be non-empty before a themed rule is tried. The
        // single entry of the math grid list carries nulls, so it fails this pattern on purpose
        // and drops through to the arithmetic rule without a warning.
        if (details is { worldId: { Length: > 0 } world, operatorCombinationId: { Length: > 0 } id })
        {
            // Levels 1 and 2 give false and level 3 is the first to give true. The one flag is
            // passed twice below, so both restrictions switch on together.
            bool restricted = currentLevelNum > UNRESTRICTED_LEVELS;
            var rule = getOperatorCombinationForWorldIdAndComboId(world, id, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate,
                maxColorStylesToUse, maxResultColorStyles, restricted, restricted, details.creationInfo);
            if (rule is not null) return rule;
            Log.warning($"daily challenge: the rule {id} could not be made; the grid gets the arithmetic rule");
        }
        // Reached in three cases: no entry was found, the entry names no themed rule, or the
        // themed rule came back null. The entry's creationInfo is still passed on when there is an
        // entry.
        return getStandardOperatorCombination(currentLevelNum, maxColorStylesToUse, maxResultColorStyles, details?.creationInfo);
    }

    /// <summary>
    /// The odd grids of the world (g even) walk the lists in order, the even ones draw one at random;
    /// inside a list of several the entry is random, a single list is walked in order on its turns.
    /// </summary>
    public static RapidFireRoundDetails? getNextRoundDetails(List<List<RapidFireRoundDetails>>? lists, int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, int totalGridCountInWorldTillDate)
    {
        // An empty outer list counts as no list, which also protects the modulo by the list count
        // further down. The inner lists are not checked, so callers must leave out empty ones, as
        // the concrete decider does.
        if (lists is not { Count: > 0 }) return null;
        // Zero-based running position across levels: grid 1 with 0 earlier grids gives 0, and grid
        // 2 with 5 earlier grids gives 6. The sum should not go below zero, because h becomes an
        // index through a modulo that keeps the sign.
        int g = gridNumberInLevel + totalGridCountInWorldTillDate - 1;
        bool even = g % 2 != 1;
        // Halving turns the even positions 0, 2, 4, 6 into 0, 1, 2, 3, so the ordered walk visits
        // every index. With g itself and four lists, the even turns would only reach lists 0 and
        // 2.
        int h = g / 2;
        var random = RandomSource.shared;
        if (lists.Count == 1)
        {
            var only = lists[0];
            // With three entries, g = 0, 2, 4, 6 takes entries 0, 1, 2, 0, and the odd positions
            // between them draw freely, so a rule can repeat on neighbouring grids.
            return only[even ? h % only.Count : random.range(0, only.Count)];
        }
        int k = lists.Count;
        // The random branch gives each list a band of 100 numbers: with k = 3, a draw of 0 to 99
        // means list 0, 100 to 199 list 1 and 200 to 299 list 2. Math.Min keeps the index valid
        // should the draw ever equal 300, which would divide to 3.
        var list = even ? lists[h % k] : lists[Math.Min(random.range(0, 100 * k) / 100, k - 1)];
        return list[random.range(0, list.Count)];
    }

    // ---- the nine lists ----

    public static List<RapidFireRoundDetails> roundDetails100_MathGrid => _roundDetails100_MathGrid ??= new() { new RapidFireRoundDetails(null, null, null) };

    /// <summary>
    /// Order matters in this and the other lists: when the world is the challenge's only one, the
    /// ordered turns follow it, so inserting or moving an id changes which rule a given grid gets.
    /// </summary>
    public static List<RapidFireRoundDetails> roundDetails100_BasicWorld => _roundDetails100_BasicWorld ??= list(W.BASIC_WORLD_ID,
        "EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID", "NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID");

    public static List<RapidFireRoundDetails> roundDetails100_CirclesWorld => _roundDetails100_CirclesWorld ??= list(W.CIRCLES_WORLD_ID,
        "CONCENTRIC_CIRCLES_COUNT_MATCH_OPERATOR_COMBINATION_ID", "CONCENTRIC_CIRCLES_COUNT_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID",
        "FILLED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", "BORDERED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "DASHED_CIRCLE_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", "SMALL_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", "BIG_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "CIRCLE_FILL_SIZE_EQUAL_COUNT_MATCH_OPERATOR_COMBINATION_ID", "DIFFERENT_TYPE_CIRCLE_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID",
        "SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", "BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "CIRCLE_FILL_SIZE_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID");

    /// <summary>
    /// Only a marker for the list builder, which cuts it off before storing the id, so it never
    /// reaches the rule lookup.
    /// </summary>
    private const string II = "II:";

    /// <summary>
    /// Five of these eighteen ids carry the marker and are stored under NUMBERS_II_WORLD_ID, so one
    /// list serves both number worlds.
    /// </summary>
    public static List<RapidFireRoundDetails> roundDetails100_NumbersWorld => _roundDetails100_NumbersWorld ??= list(W.NUMBERS_I_WORLD_ID,
        "POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID",
        "NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", II + "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        II + "ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", "MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID",
        II + "MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID", "DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        II + "NON_MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID", "MIN_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID",
        "LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "DIGITS_COUNT_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", "FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID", II + "FIRST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID");

    public static List<RapidFireRoundDetails> roundDetails100_AlphabetWorld => _roundDetails100_AlphabetWorld ??= list(W.ALPHABET_I_WORLD_ID,
        II + "LOWER_CASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "BLOCKS_WITH_N_LETTER_WORDS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "LETTERS_IN_WORD_COUNT_ORDER_MATCH_OPERATOR_COMBINATION_ID", II + "UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "TOTAL_LETTERS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "PLURAL_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "SINGULAR_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID", II + "SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "WORD_ALIGNMENT_COUNT_MATCH_OPERATOR_COMBINATION_ID", II + "PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        II + "NON_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", "PUNCTUATION_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID");

    public static List<RapidFireRoundDetails> roundDetails100_TimeWorld => _roundDetails100_TimeWorld ??= list(W.TIME_WORLD_ID,
        "STOPPED_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID",
        "MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID",
        "ASC_DESC_MONTHS_MATCH_OPERATOR_COMBINATION_ID", "FASTEST_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "SLOWING_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "TIME_EQUAL_TO_COUNT_MATCH_OPERATOR_COMBINATION_ID");

    public static List<RapidFireRoundDetails> roundDetails100_ShapesWorld => _roundDetails100_ShapesWorld ??= list(W.SHAPES_WORLD_ID,
        "TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", "TRIANGLE_POINT_DOWN_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "CLOSED_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID", "NUM_EDGES_TOTAL_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "NUM_EDGES_ASC_DESC_ORDER_MATCH_OPERATOR_COMBINATION_ID", "OPEN_SHAPE_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "TRIANGLE_POINT_LEFT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", "ROUNDED_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "TRIANGLE_POINT_RIGHT_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID", "SHARP_CORNERS_CONTAINING_SHAPES_COUNT_MATCH_OPERATOR_COMBINATION_ID");

    public static List<RapidFireRoundDetails> roundDetails100_MovingWorld => _roundDetails100_MovingWorld ??= list(W.MOVING_WORLD_ID,
        "BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", "LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", "RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", "TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID");

    public static List<RapidFireRoundDetails> roundDetails100_NumberLetterBoxWorld => _roundDetails100_NumberLetterBoxWorld ??= list(W.NUMBERS_LETTERS_BOX_WORLD_ID,
        "BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID", "BOXED_EMPTY_OPERATOR_COMBINATION_ID",
        "BOXED_UNBOXED_NUM_LET_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID", "NUM_LET_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID",
        "NUM_LET_UNDERLINED_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID");

    // An id marked "II:" belongs to the theme's second world (numbers II, alphabet II).
    private static List<RapidFireRoundDetails> list(string worldId, params string[] ids)
    {
        var entries = new List<RapidFireRoundDetails>(ids.Length);
        foreach (var id in ids)
        {
            bool second = id.StartsWith(II, StringComparison.Ordinal);
            string world = !second ? worldId : worldId == W.NUMBERS_I_WORLD_ID ? W.NUMBERS_II_WORLD_ID : W.ALPHABET_II_WORLD_ID;
            entries.Add(new RapidFireRoundDetails(world, second ? id[II.Length..] : id, null));
        }
        return entries;
    }
}

/// <summary>The decider of one challenge: the lists of its combination's worlds, in the order after the date's rotation.</summary>
public class DailyChallenge_WorldGridCreationCombinationsDecider : BaseDailyChallenge_WorldGridCreationCombinationsDecider
{
    /// <summary>
    /// Order is significant, as it sets the order in which the even turns visit the lists.
    /// Replacing one set of ids with another after the first grid has no effect, because the
    /// gathered lists are cached; setting null or an empty list still does, as that is checked
    /// before the cache.
    /// </summary>
    public List<string>? worldIds;
    private List<List<RapidFireRoundDetails>>? _roundDetails;

    public DailyChallenge_WorldGridCreationCombinationsDecider(List<string>? worldIds) => this.worldIds = worldIds;

    public override List<List<RapidFireRoundDetails>>? getRapidFireRoundDetailsDifferentWorldLists()
    {
        if (worldIds is not { Count: > 0 }) return null;
        if (_roundDetails is not null) return _roundDetails;
        _roundDetails = new List<List<RapidFireRoundDetails>>();
        // Unknown ids are skipped, and so are empty lists, which the random and modulo indexing
        // could not handle. If nothing remains, the empty result is cached and getNextRoundDetails
        // treats it like null.
        foreach (var id in worldIds)
            if (getRoundDetailsForWorld(id) is { Count: > 0 } list) _roundDetails.Add(list);
        return _roundDetails;
    }

    /// <summary>
    /// Both number worlds map to one list, and so do both alphabet worlds. A combination naming
    /// both halves therefore holds that list twice: numbers I, numbers II and basic give three
    /// slots, two of them numbers. A new world id needs a case here, or it falls to null and is
    /// left out of the challenge.
    /// </summary>
    public static List<RapidFireRoundDetails>? getRoundDetailsForWorld(string? worldId) => worldId switch
    {
        W.BASIC_WORLD_ID => roundDetails100_BasicWorld,
        W.NUMBERS_I_WORLD_ID or W.NUMBERS_II_WORLD_ID => roundDetails100_NumbersWorld,
        W.ALPHABET_I_WORLD_ID or W.ALPHABET_II_WORLD_ID => roundDetails100_AlphabetWorld,
        W.SHAPES_WORLD_ID => roundDetails100_ShapesWorld,
        W.CIRCLES_WORLD_ID => roundDetails100_CirclesWorld,
        W.TIME_WORLD_ID => roundDetails100_TimeWorld,
        W.NUMBERS_LETTERS_BOX_WORLD_ID => roundDetails100_NumberLetterBoxWorld,
        W.MOVING_WORLD_ID => roundDetails100_MovingWorld,
        W.MATHEMATICAL_GRID_ONLY_WORLD_ID => roundDetails100_MathGrid,
        _ => null,
    };
}
