/*
 * Chooses the rule of the next grid for the basic and themed worlds. getOperatorCombination looks
 * first for entries due for introduction, then for usable ones, and hands its pick to choose,
 * which has the family factory build the rule and records the pick. Those records steer later
 * calls: the per-level lists stop a second introduction within a level, and the counts halve the
 * weight of entries already picked. They live in the decider object, so a new decider starts
 * without them. Numbers_I replaces the order of choice, and the classes below it change only the
 * rule list and, for some, the family.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;

namespace Tavolin.Worlds;

/// <summary>
/// The basic world's decider and the base of every themed decider: it introduces the world's rules
/// one at a time as the level grows (a rule never answered comes first, in its row-or-column form,
/// once its level is reached), then draws among the rules met, an undrawn one with twice the weight.
/// The basic world itself shows the standard result rule on most grids that discover nothing.
/// </summary>
public class BasicWorldGridCreationCombinationsDecider : NumberGeneratorGridCreationCombinationsDecider_OLD_UNUSED
{
    /// <summary>Three operators of a result rule; nothing refers to it.</summary>
    public sealed record OperatorsCombo(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator);

    /// <summary>
    /// Empty until getPossibleOperatorCombinationWrappers is first called, so read the rules
    /// through that method and not from the field.
    /// </summary>
    public List<WorldDiscoveryOperatorCombinationWrapper> wrappers;
    /// <summary>
    /// Entries picked in each level, keyed by level number. Drawn rules are added as well as
    /// introduced ones, so an entry can appear more than once; the introduction test asks only
    /// whether it is present.
    /// </summary>
    public readonly Dictionary<int, List<WorldDiscoveryOperatorCombinationWrapper>> operatorsUsedInlevel = new();
    /// <summary>
    /// How often choose has picked each entry, introductions included. An entry without a key
    /// counts as zero.
    /// </summary>
    public readonly Dictionary<WorldDiscoveryOperatorCombinationWrapper, int> probabilityMatrix = new();

    public BasicWorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
        // Calling the virtual buildRuleList here would run a subclass's override before that
        // subclass's constructor body, so the list is left empty and filled on first use.
        wrappers = new List<WorldDiscoveryOperatorCombinationWrapper>();
    }

    /// <summary>
    /// Static methods cannot be overridden, so a subclass hides this one with its own list and must
    /// override buildRuleList too. With the hiding method alone, its instances would still use the
    /// parent's list.
    /// </summary>
    public static List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.Basic();

    /// <summary>The world's rule list, built on first use and rebuilt only when found empty.</summary>
    public virtual List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappers()
    {
        // The kept list itself is handed out, not a copy, so a caller that adds or removes entries
        // changes later draws.
        if (wrappers is not { Count: > 0 }) wrappers = buildRuleList();
        return wrappers;
    }

    /// <summary>A new list of the decider's own rules (its class's static list).</summary>
    protected virtual List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();

    /// <summary>The family whose factory makes this decider's rules.</summary>
    protected virtual RULE_FAMILY ruleFamily => RULE_FAMILY.BASIC;

    /// <summary>The entries due for introduction: level reached, rule never answered, not already offered in this level.</summary>
    public virtual List<WorldDiscoveryOperatorCombinationWrapper> getOperatorCombinationWrappersToDiscoverInLevel(int currentLevelNum)
    {
        // When nothing has been picked in this level yet, used is null and the test below skips
        // the lookup.
        operatorsUsedInlevel.TryGetValue(currentLevelNum, out var used);
        var due = new List<WorldDiscoveryOperatorCombinationWrapper>();
        // An entry with discovery level 3 is due at level 5 while it is unanswered. Once picked
        // there it is left out for the rest of level 5, but it is due again at level 6 if it is
        // still unanswered. List order is kept, and it decides which rule is introduced first.
        foreach (var entry in getPossibleOperatorCombinationWrappers())
            if (currentLevelNum >= entry.levelOnWhichToDiscover && !entry.isOperatorCombinationDiscovered() && (used is null || !used.Contains(entry)))
                due.Add(entry);
        return due;
    }

    /// <summary>The entries that may be drawn now.</summary>
    public virtual List<WorldDiscoveryOperatorCombinationWrapper> getOperatorCombinationWrappersToUseForLevel(int currentLevelNum, bool useOnlyDiscovered, bool ignoreMinLevelAfterDiscovery)
    {
        var usable = new List<WorldDiscoveryOperatorCombinationWrapper>();
        // An entry with a minimum level of 6 is refused at level 4 unless
        // ignoreMinLevelAfterDiscovery is set. With useOnlyDiscovered false, unanswered entries
        // pass as well, so the result is not limited to rules the player has met.
        foreach (var entry in getPossibleOperatorCombinationWrappers())
            if ((currentLevelNum >= entry.minLevelOnWhichToUseAfterDiscovery || ignoreMinLevelAfterDiscovery) && (!useOnlyDiscovered || entry.isOperatorCombinationDiscovered()))
                usable.Add(entry);
        return usable;
    }

    /// <summary>
    /// The basic form: a rule to introduce first; else, on every fourth grid of the world once it has
    /// begun, a drawn basic rule in a random restriction; else the standard result rule.
    /// </summary>
    public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate,
        int maxColorStylesToUse, int maxResultColorStyles, bool useOnlyDiscoveredIfNoUndiscoveredExists, bool ignoreMinLevelAfterDiscovery)
    {
        // With two entries due in a level, the first grid takes the first one; choose records it,
        // so the next grid finds the second at the front.
        var discover = getOperatorCombinationWrappersToDiscoverInLevel(currentLevelNum);
        if (discover.Count > 0)
            return choose(discover[0], false, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStylesToUse, maxResultColorStyles);
        var use = getOperatorCombinationWrappersToUseForLevel(currentLevelNum, useOnlyDiscoveredIfNoUndiscoveredExists, ignoreMinLevelAfterDiscovery);
        // The test adds the two counters: grid 3 of a level with a total of 5 gives 8, which
        // divides by four, so a rule is drawn, while a total of 6 gives 9 and falls through. A
        // total of 0 never draws. The count check keeps an empty list from being indexed.
        if (totalGridCountInWorldTillDate >= 1 && (gridNumberInLevel + totalGridCountInWorldTillDate) % 4 == 0 && use.Count > 0)
            return choose(use[selectRandomIndex(use)], true, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStylesToUse, maxResultColorStyles);
        // This path does not go through choose, so standard rules leave the counts and the
        // per-level lists untouched.
        return getStandardOperatorCombination(currentLevelNum, maxColorStylesToUse, maxResultColorStyles, null);
    }

    /// <summary>The entry made into a rule, counted and remembered for the level. Both flags true let the factory choose the restriction.</summary>
    protected OperatorCombination choose(WorldDiscoveryOperatorCombinationWrapper entry, bool restrict, int currentLevelNum, int gridNumberInLevel, int total, int maxColorStyles, int maxResultColorStyles)
    {
        // One value is passed for both restriction flags: false for an introduction, true for a
        // draw. The rule is made before anything is recorded, so an exception in the factory
        // leaves the records as they were.
        var rule = instantiateOperatorCombinationUsingId(entry, currentLevelNum, gridNumberInLevel, total, maxColorStyles, maxResultColorStyles, restrict, restrict);
        // The entry is counted even when the factory had nothing for it and the grid got the
        // standard rule instead. That also keeps such an entry from being introduced again and
        // again within one level.
        probabilityMatrix[entry] = probabilityMatrix.GetValueOrDefault(entry) + 1;
        if (!operatorsUsedInlevel.TryGetValue(currentLevelNum, out var used)) operatorsUsedInlevel[currentLevelNum] = used = new List<WorldDiscoveryOperatorCombinationWrapper>();
        used.Add(entry);
        return rule;
    }

    /// <summary>A new rule of the entry from the decider's family factory; level, grid number and total are not used.</summary>
    public virtual OperatorCombination instantiateOperatorCombinationUsingId(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate,
        int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        instantiateInFamily(ruleFamily, entry, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);

    /// <summary>
    /// A static method cannot read the virtual ruleFamily, so the family is written out here. A
    /// subclass with another family hides this method and names its own.
    /// </summary>
    public static OperatorCombination instantiateOperatorCombinationUsingIdStatic(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate,
        int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        instantiateInFamily(RULE_FAMILY.BASIC, entry, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);

    // Every listed identifier is built by its family; should one ever not be, the grid still gets a rule.
    protected static OperatorCombination instantiateInFamily(RULE_FAMILY family, WorldDiscoveryOperatorCombinationWrapper entry, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly)
    {
        // The same identifier is looked up in whichever family is passed, so list and family must
        // match. A null result means that this family has no rule for it, and the fallback below
        // then applies.
        var rule = RuleFamilyFactory.instantiate(family, entry.operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, null);
        if (rule is not null) return rule;
        Log.error($"the themed rule '{entry.operatorCombinationId}' could not be made; the grid gets the standard rule");
        return getStandardOperatorCombination(0, maxColorStyles, maxResultColorStyles, null);
    }

    /// <summary>An index drawn with weight 40 for an entry this decider has not chosen yet and 20 for one it has.</summary>
    public virtual int selectRandomIndex(List<WorldDiscoveryOperatorCombinationWrapper> entries)
    {
        // Zero is no valid index into an empty list, so callers must make sure there is an entry
        // before they use the result.
        if (entries.Count == 0) return 0;
        int total = 0;
        foreach (var entry in entries) total += weight(entry);
        // Weights of 40, 20 and 40 make a total of 100: a draw of 1 to 40 gives index 0, 41 to 60
        // gives index 1, and 61 to 100 gives index 2. Starting at 1 goes with the "at most" test
        // in the loop, which gives each entry exactly as many values as its weight.
        int r = RandomSource.shared.range(1, total + 1);
        int running = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            running += weight(entries[i]);
            if (r <= running) return i;
        }
        // Reached only if the draw exceeds the sum of the weights, since each value from 1 to the
        // total returns inside the loop.
        return RandomSource.shared.range(0, entries.Count);
    }

    /// <summary>
    /// Only the first pick matters: a count of 1 and a count of 10 both give 20. An introduced rule
    /// is therefore already at the lower weight when it first takes part in a draw.
    /// </summary>
    private int weight(WorldDiscoveryOperatorCombinationWrapper entry) => probabilityMatrix.GetValueOrDefault(entry) > 0 ? 20 : 40;
}

/// <summary>The family form of the themed deciders: introduce, else draw among the usable entries (the whole list when none), in a random restriction.</summary>
public class Numbers_I_WorldGridCreationCombinationsDecider : BasicWorldGridCreationCombinationsDecider
{
    public Numbers_I_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public static new List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.Numbers_I();

    /// <summary>
    /// The unqualified name is bound at compile time to this class's own static method. A subclass
    /// with its own list must therefore repeat this override, though the text is the same; the
    /// inherited one would go on returning the Numbers_I list.
    /// </summary>
    protected override List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();

    /// <summary>
    /// Read by the inherited instance method that makes rules, so overriding it is enough to send a
    /// subclass's identifiers to another factory.
    /// </summary>
    protected override RULE_FAMILY ruleFamily => RULE_FAMILY.NUMBER;

    public static new OperatorCombination instantiateOperatorCombinationUsingIdStatic(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate,
        int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        instantiateInFamily(RULE_FAMILY.NUMBER, entry, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);

    /// <summary>
    /// Unlike the basic form, this one never chooses the standard rule itself; that appears only
    /// when the factory cannot make the entry. The grid size, the style and the total do not affect
    /// which entry is picked.
    /// </summary>
    public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate,
        int maxColorStylesToUse, int maxResultColorStyles, bool useOnlyDiscoveredIfNoUndiscoveredExists, bool ignoreMinLevelAfterDiscovery)
    {
        var list = getPossibleOperatorCombinationWrappers();
        var discover = getOperatorCombinationWrappersToDiscoverInLevel(currentLevelNum);
        if (discover.Count > 0)
            return choose(discover[0], false, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStylesToUse, maxResultColorStyles);
        var use = getOperatorCombinationWrappersToUseForLevel(currentLevelNum, useOnlyDiscoveredIfNoUndiscoveredExists, ignoreMinLevelAfterDiscovery);
        // The whole list ignores both the minimum level and the discovered test, so a grid can get
        // a rule the player has not met when nothing else is usable. The rule list must hold at
        // least one entry, because the pool is indexed without a further check.
        var pool = use.Count > 0 ? use : list;
        return choose(pool[selectRandomIndex(pool)], true, currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate, maxColorStylesToUse, maxResultColorStyles);
    }
}

/// <summary>
/// Changes the rule list only. The NUMBER family, for instances and for the static method alike,
/// comes from Numbers_I.
/// </summary>
public class Numbers_II_WorldGridCreationCombinationsDecider : Numbers_I_WorldGridCreationCombinationsDecider
{
    public Numbers_II_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public static new List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.Numbers_II();

    protected override List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();
}

/// <summary>
/// Changes list and family together, since its identifiers are resolved by the ALPHABET factory;
/// the order of choice stays that of Numbers_I.
/// </summary>
public class Alphabet_I_WorldGridCreationCombinationsDecider : Numbers_I_WorldGridCreationCombinationsDecider
{
    public Alphabet_I_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public static new List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.Alphabet_I();

    protected override List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();

    protected override RULE_FAMILY ruleFamily => RULE_FAMILY.ALPHABET;

    public static new OperatorCombination instantiateOperatorCombinationUsingIdStatic(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate,
        int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        instantiateInFamily(RULE_FAMILY.ALPHABET, entry, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

/// <summary>
/// Derives from Alphabet_I to keep the ALPHABET family. Under Numbers_I it would need its own
/// ruleFamily and its own static method, or its identifiers would go to the NUMBER factory.
/// </summary>
public class Alphabet_II_WorldGridCreationCombinationsDecider : Alphabet_I_WorldGridCreationCombinationsDecider
{
    public Alphabet_II_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public static new List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.Alphabet_II();

    protected override List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();
}

public class Circles_WorldGridCreationCombinationsDecider : Numbers_I_WorldGridCreationCombinationsDecider
{
    public Circles_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public static new List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.Circles();

    protected override List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();

    protected override RULE_FAMILY ruleFamily => RULE_FAMILY.CIRCLE;

    /// <summary>
    /// Which family a static call uses depends on the class named in the call, not on any decider
    /// object: the same entry passed through Numbers_I would be looked up in NUMBER.
    /// </summary>
    public static new OperatorCombination instantiateOperatorCombinationUsingIdStatic(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate,
        int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        instantiateInFamily(RULE_FAMILY.CIRCLE, entry, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

public class Shapes_WorldGridCreationCombinationsDecider : Numbers_I_WorldGridCreationCombinationsDecider
{
    public Shapes_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public static new List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.Shapes();

    protected override List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();

    /// <summary>
    /// Must name the same family as the static method below; nothing ties the two together, so
    /// change both at once.
    /// </summary>
    protected override RULE_FAMILY ruleFamily => RULE_FAMILY.SHAPE;

    public static new OperatorCombination instantiateOperatorCombinationUsingIdStatic(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate,
        int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        instantiateInFamily(RULE_FAMILY.SHAPE, entry, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

/// <summary>
/// Follows the pattern of the other themed deciders: its own list, the override that returns it,
/// and the TIME family in both the instance and the static route.
/// </summary>
public class Time_WorldGridCreationCombinationsDecider : Numbers_I_WorldGridCreationCombinationsDecider
{
    public Time_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public static new List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.Time();

    protected override List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();

    protected override RULE_FAMILY ruleFamily => RULE_FAMILY.TIME;

    public static new OperatorCombination instantiateOperatorCombinationUsingIdStatic(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate,
        int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        instantiateInFamily(RULE_FAMILY.TIME, entry, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

public class NumberLetterBox_WorldGridCreationCombinationsDecider : Numbers_I_WorldGridCreationCombinationsDecider
{
    public NumberLetterBox_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>
    /// Serves callers that have no decider object; instances reach the same rules through
    /// buildRuleList and then keep them.
    /// </summary>
    public static new List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.NumberLetterBox();

    protected override List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();

    protected override RULE_FAMILY ruleFamily => RULE_FAMILY.NUM_LET_BOX;

    public static new OperatorCombination instantiateOperatorCombinationUsingIdStatic(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate,
        int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        instantiateInFamily(RULE_FAMILY.NUM_LET_BOX, entry, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}

public class Moving_WorldGridCreationCombinationsDecider : Numbers_I_WorldGridCreationCombinationsDecider
{
    public Moving_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    public static new List<WorldDiscoveryOperatorCombinationWrapper> getPossibleOperatorCombinationWrappersStatic() => ThemedWorldRuleLists.Moving();

    protected override List<WorldDiscoveryOperatorCombinationWrapper> buildRuleList() => getPossibleOperatorCombinationWrappersStatic();

    protected override RULE_FAMILY ruleFamily => RULE_FAMILY.MOVING;

    /// <summary>
    /// Records nothing, unlike choose: a rule made this way changes no weight and does not count as
    /// offered in its level.
    /// </summary>
    public static new OperatorCombination instantiateOperatorCombinationUsingIdStatic(WorldDiscoveryOperatorCombinationWrapper entry, int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate,
        int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly) =>
        instantiateInFamily(RULE_FAMILY.MOVING, entry, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly);
}
