/*
 * Pairs, for each theme, a list of candidate rule entries with the static factory that turns one
 * entry into a rule. A caller asks a creator for its list, picks an entry, and hands that entry
 * back to the same creator together with the level, grid and colour limits. The abstract base
 * keeps the list in an instance field and offers two ways to fill it: taking the list a theme's
 * decider builds, or appending wrappers for identifiers spelled out in the subclass. Each subclass
 * chooses one of these and forwards instantiation unchanged to a decider's static method, so
 * creators hold no state beyond the list.
 */
using Tavolin.Rules.Core;
using static Tavolin.Rules.Factory.RuleIdentifiers;

namespace Tavolin.Worlds;

// The marathon rule-list creators: a themed world's rule list and its rule factory without the
// world's level logic. No mode creates them.

/// <summary>The shared shape of a creator: its list, built once, and its family's instantiation.</summary>
public abstract class MarathonWorldGridCombinationsCreator
{
    /// <summary>
    /// Starts empty, and emptiness is the signal both fill helpers use for "not built yet". It is
    /// public and is also the very list handed to callers, so adding or removing entries from
    /// outside changes what later calls return, and clearing it makes the next call fill it again.
    /// </summary>
    public List<WorldDiscoveryOperatorCombinationWrapper> wrappers = new();

    /// <summary>
    /// Implementations go through one of the two fill helpers, so repeated calls on one creator
    /// give the same list instance once it holds entries. Separate creators each have their own
    /// field and fill it on their own first call.
    /// </summary>
    public abstract List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers();

    /// <summary>
    /// Implementations do not read the stored list, so nothing here checks that the entry came from
    /// it; the caller has to pass an entry whose identifier the chosen factory knows. The two line
    /// flags are independent arguments and are passed on as given, even when both are true.
    /// </summary>
    public abstract OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly);

    // The reusing creators take a fresh themed list whenever theirs is empty.
    protected List<WorldDiscoveryOperatorCombinationWrapper> reused(Func<List<WorldDiscoveryOperatorCombinationWrapper>> build)
    {
        // The pattern fails for null as well as for a count of zero, so a field set to null is
        // refilled rather than throwing. The builder is passed as a delegate and runs only on this
        // branch; if it returns an empty list, the next call runs it again.
        if (wrappers is not { Count: > 0 }) wrappers = build();
        return wrappers;
    }

    // The own-list creators append their entries once, all available from the first level.
    protected List<WorldDiscoveryOperatorCombinationWrapper> own(params string[] ids)
    {
        // The guard keeps a second call from appending the same identifiers again: with 12 ids the
        // first call leaves 12 entries, and later calls return those 12 instead of 24. It tests
        // only the count, so a list that already holds anything is returned as it is, and unlike
        // the reusing helper it needs a non-null field.
        if (wrappers.Count > 0) return wrappers;
        // Entries keep the order of the arguments, and an identifier given twice would be added
        // twice. Both level arguments are the same world-start constant, so the entries of one
        // list differ only in their identifier.
        foreach (var id in ids) wrappers.Add(new WorldDiscoveryOperatorCombinationWrapper(id, WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START, WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START));
        return wrappers;
    }
}

/// <summary>
/// Takes both its list and its factory from the basic world's decider, so the identifiers and the
/// code that instantiates them change together.
/// </summary>
public class Marathon_BasicWorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    /// <summary>
    /// Only the method reference is passed here; the decider builds its list when the base finds
    /// this creator's own list empty.
    /// </summary>
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => reused(BasicWorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic);

    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        BasicWorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

public class Marathon_Numbers_I_WorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => reused(Numbers_I_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic);

    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        Numbers_I_WorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

/// <summary>
/// Combines two deciders: the entries come from the second numbers world, while the rules are made
/// by the first one's factory.
/// </summary>
public class Marathon_Numbers_II_WorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => reused(Numbers_II_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic);

    /// <summary>
    /// Goes to the Numbers_I factory, not to a Numbers_II one. An identifier added to the
    /// Numbers_II list therefore has to be one that the Numbers_I factory can instantiate.
    /// </summary>
    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        Numbers_I_WorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

public class Marathon_Alphabet_I_WorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => reused(Alphabet_I_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic);

    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        Alphabet_I_WorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

/// <summary>
/// Split in the same way as the second numbers creator: the list is the second alphabet world's,
/// the factory the first one's.
/// </summary>
public class Marathon_Alphabet_II_WorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => reused(Alphabet_II_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic);

    /// <summary>
    /// Identifiers from the Alphabet_II list are resolved by the Alphabet_I factory, so a change to
    /// that factory affects both alphabet creators.
    /// </summary>
    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        Alphabet_I_WorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

public class Marathon_Circles_WorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => reused(Circles_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic);

    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        Circles_WorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

public class Marathon_Shapes_WorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => reused(Shapes_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic);

    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        Shapes_WorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

public class Marathon_Time_WorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => reused(Time_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic);

    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        Time_WorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

/// <summary>
/// Spells out its own identifiers instead of asking the moving world's decider for a list, so a
/// change to that decider's list does not reach this one. Only instantiation is shared with it.
/// </summary>
public class Marathon_Moving_WorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    /// <summary>
    /// The argument order becomes the list order. The identifiers are evaluated on each call, but
    /// they are turned into wrappers only while the list is empty.
    /// </summary>
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => own(
        BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        ANTI_CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        ANTI_CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        NON_BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID,
        TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    /// <summary>
    /// The identifiers listed above must stay within what the moving decider's factory accepts,
    /// since the list and the factory are maintained in different classes.
    /// </summary>
    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        Moving_WorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

/// <summary>
/// Holds its own nine identifiers and relies on the number-letter-box decider only to instantiate
/// them, so a new rule has to be known to that factory as well as listed here.
/// </summary>
public class Marathon_NumberLetterBox_WorldGridCombinationsCreator : MarathonWorldGridCombinationsCreator
{
    public override List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers() => own(
        NUM_LET_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID,
        BOXED_EMPTY_OPERATOR_COMBINATION_ID,
        NUM_LET_UNDERLINED_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID,
        NUM_LET_NOT_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID,
        BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID,
        BOXED_UNBOXED_NUM_LET_MIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID,
        BOXED_UNBOXED_NUM_LET_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID,
        BOXED_UNBOXED_NUM_LET_INVERTED_COMPOSITE_OPERATOR_COMBINATION_ID,
        BOXED_UNBOXED_NUM_LET_MIRRORED_UNDERLINED_COMPOSITE_OPERATOR_COMBINATION_ID);

    public override OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        NumberLetterBox_WorldGridCreationCombinationsDecider.instantiateOperatorCombinationUsingIdStatic(entry, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}
