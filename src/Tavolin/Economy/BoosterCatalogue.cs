/*
 * Lists the factories from which BoosterManager.create builds the player's boosters. Each entry
 * adds one BaseBooster subclass to the object it is given, and nothing is built until the manager,
 * already on that object, runs the entries in turn.
 */
using Tavolin.Engine;

namespace Tavolin.Economy;

/// <summary>One booster of every type, in the order of their types; the manager's object carries them all.</summary>
public static class BoosterCatalogue
{
    /// <summary>
    /// A booster missing here is never added by BoosterManager.create, so getBoosterForType finds
    /// none for its type and, with no other quantity source installed, the quantity reads as
    /// NONE_MARKER. Keep one entry per booster type: the lookup returns the first match, so a
    /// second booster of the same type would be built but not reached by it.
    /// </summary>
    public static readonly IReadOnlyList<Func<SceneObject, BaseBooster>> all = new Func<SceneObject, BaseBooster>[]
    {
        static o => o.addComponent<InitialBonusScoreBoost>(),
        static o => o.addComponent<ScoreMultiplierBoost>(),
        static o => o.addComponent<DiamondMultiplierBoost>(),
        static o => o.addComponent<DiamondsPerNumGridsBoost>(),
        static o => o.addComponent<TimeAddBoost>(),
        static o => o.addComponent<ReduceCostContinueGameBoost>(),
        static o => o.addComponent<MultipleContinueGameOptionBoost>(),
        static o => o.addComponent<ReduceCostTimeFreezeAidBoost>(),
        static o => o.addComponent<ReduceCostTimeAddAidBoost>(),
        static o => o.addComponent<ReduceCostMultipleSwipeAidBoost>(),
        static o => o.addComponent<ReduceCostHintAidBoost>(),
        static o => o.addComponent<IncreaseLimitOfTimeFreezeAidBoost>(),
        static o => o.addComponent<IncreaseLimitOfTimeAddAidBoost>(),
        static o => o.addComponent<IncreaseLimitOfMultipleSwipeAidBoost>(),
        static o => o.addComponent<IncreaseLimitOfHintAidBoost>(),
        static o => o.addComponent<IncreaseTimeAddedInTimeAddAidBoost>(),
        static o => o.addComponent<IncreaseSwipesInMultipleSwipeAidBoost>(),
        static o => o.addComponent<ReduceHintOptionsInHintAidBoost>(),
        static o => o.addComponent<FrequencyOfContinueGameOptionBoost>(),
        static o => o.addComponent<FreeUnitsOfTimeFreezeAidPerGameBoost>(),
        static o => o.addComponent<FreeUnitsOfTimeAddAidPerGameBoost>(),
        static o => o.addComponent<FreeUnitsOfMultipleSwipeAidPerGameBoost>(),
        static o => o.addComponent<FreeUnitsOfHintAidPerGameBoost>(),
        static o => o.addComponent<LivesBoost>(),
    };
}
