using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Tests.Foundation;
using Tavolin.Tests.Rules;
using Tavolin.Worlds;

namespace Tavolin.Tests.Worlds;

/// <summary>
/// A seeded host with the game root built on it (its scene data, world registry and stage table),
/// and the log captured. Stage worlds get the stage kinds a test registers.
/// </summary>
internal sealed class WorldsFixture : IDisposable
{
    public readonly RuleRoundFixture core;
    public readonly LogCapture log = new();

    public WorldsFixture(int seed = 7)
    {
        core = new RuleRoundFixture(seed);
    }

    public static WorldsManager registry => WorldsManager.currentWorldsManager!;

    /// <summary>Starts the mode as the navigator would (no list, no start id) and returns the world in progress.</summary>
    public static World start(GAME_MODE mode)
    {
        Assert.True(WorldsManager.startWorld(mode, null, null), $"{mode} should start");
        return registry.currentWorldInProgress!;
    }

    public int fallbacks => log.countContaining(AbstractWorldGridCreationCombinationsDecider.STANDARD_RULE_FALLBACK_MESSAGE);

    public void Dispose()
    {
        log.Dispose();
        core.Dispose();
    }
}

/// <summary>A stage of a fixed id whose rounds are result grids of the given sizes and seconds.</summary>
internal sealed class TestStage : BaseNumberSearchStage
{
    private readonly string _id;
    private readonly (GRID_SIZE size, int seconds)[] _rounds;

    public static int built;

    public TestStage(string id, params (GRID_SIZE size, int seconds)[] rounds)
    {
        _id = id;
        _rounds = rounds;
    }

    public override List<BaseGridCreationInfo> getGridsCreationInfo()
    {
        built++;
        return _rounds.Select(r => (BaseGridCreationInfo)NumberSearchGridCreationInfo.setOperatorsInStageGridCreationInfo(null, null, null, null,
            NumberSearchGridCreationInfo.getGridCreationInfo(null, r.seconds, r.size, 1, 1, Tavolin.Rules.Core.Displays.OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN))).ToList();
    }

    public override string getUniqueID() => _id;

    /// <summary>n stages "_1_T" .. "_n_T", each with the given number of 3x3 rounds of 9 seconds.</summary>
    public static List<Func<IStage>> kinds(int n, int rounds = 3) =>
        Enumerable.Range(1, n).Select(i => (Func<IStage>)(() => new TestStage($"_{i}_T", Enumerable.Repeat((GRID_SIZE.SIZE_3x3, 9), rounds).ToArray()))).ToList();
}
