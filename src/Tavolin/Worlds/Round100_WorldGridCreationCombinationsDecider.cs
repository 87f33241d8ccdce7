using Tavolin.Rules.Core.Numbers;
using Tavolin.Stages;

namespace Tavolin.Worlds;

/// <summary>
/// The rule of every one of the 100 rounds: the 40 result rounds of <see cref="RoundTables.RESULT_ROUNDS_100"/>
/// are 3x3 arithmetic grids, the other 60 come from <see cref="RoundTables.ROUNDS_100"/>.
/// </summary>
public class Round100_WorldGridCreationCombinationsDecider : Round99_WorldGridCreationCombinationsDecider
{
    public Round100_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>The record of round index + 1; none outside rounds 1 to 100.</summary>
    public override BaseGridCreationInfo? getGridCreationInfoForIndex(int index)
    {
        int round = index + 1;
        if (RoundTables.RESULT_ROUNDS_100.Contains(round)) return getResultGridCreationInfo(TABLE_RECORD_SECONDS);
        return RoundTables.getRound100Row(round) is { } row ? buildRecord(RoundTables.drawChoice(row), TABLE_RECORD_SECONDS) : null;
    }

    /// <summary>A 3x3 arithmetic grid of one or two styles over the default numbers.</summary>
    public static NumberSearchGridCreationInfo getResultGridCreationInfo(int time) =>
        resultMatchGridCreationInfo(time, GRID_SIZE.SIZE_3x3, getRandomColorStylesCount(-1), PreSelectedNumberGenerator.DEFAULT);
}
