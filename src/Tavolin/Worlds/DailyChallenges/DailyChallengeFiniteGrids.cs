
/*
 * Models the daily challenges played over a set number of grids, with or without a score to reach.
 * The abstract base supplies the level count and builds the info text from a list of virtual line
 * methods, so a subclass changes the text by overriding one line or by adding to the list. The
 * concrete class receives its strategies for grid combinations, grid size and seconds ready made
 * through its constructor. The high-score class adds a target score, which decides completion and
 * is shown to the player.
 */
namespace Tavolin.Worlds.DailyChallenges;

/// <summary>A challenge of a fixed number of grids, one per level.</summary>
public abstract class BaseDailyChallengeFiniteGrids : BaseDailyChallengeWorld
{
    public int numberOfLevels;

    protected BaseDailyChallengeFiniteGrids(int numberOfLevels, int rewardOnCompletion, int continueGameCost, DateTime challengeDate, string worldId)
        : base(rewardOnCompletion, continueGameCost, challengeDate, worldId)
    {
        this.numberOfLevels = numberOfLevels;
    }

    public override int getNumLevelsInWorld() => numberOfLevels;

    public override string? getDailyChallengeInfoText() => getFormattedMultipleLinesText(getDailyChallengeInfoLines());

    /// <summary>Grids, seconds, grid kind, completion, reward; empty lines are left out when formatted.</summary>
    public virtual List<string?> getDailyChallengeInfoLines() => new()
    {
        getNumGridsText(), getGameTimeText(), getGridTypeText(), getChallengeCompletionCriteriaText(), getRewardText(),
    };

    public virtual string? getNumGridsText() => localized("numGridsText", getTotalNumberOfGridsInWorld());

    /// <summary>"5-8" for stepped seconds, "4" for fixed ones; nothing for another kind of game time.</summary>
    public virtual string? getGameTimeText() => gameTime switch
    {
        MinMaxEqualDivisionGameTime t => localized("secondsPerGrid",
            Math.Min(t.startTimeInSeconds, t.endTimeInSeconds) + "-" + Math.Max(t.startTimeInSeconds, t.endTimeInSeconds)),
        SingularGameTime t => localized("secondsPerGrid", t.timeInSeconds),
        _ => null,
    };

    /// <summary>
    /// Null adds no line to the info text, because empty lines are dropped when it is formatted; a
    /// subclass overrides this to describe its grids.
    /// </summary>
    public virtual string? getGridTypeText() => null;

    public virtual string? getChallengeCompletionCriteriaText() => localized("gridChallenge.helptext", getTotalNumberOfGridsInWorld());
}

public class DailyChallengeFiniteGrids : BaseDailyChallengeFiniteGrids
{
    protected readonly AbstractWorldGridCreationCombinationsDecider _worldGridCreationCombinationsDecider;

    public DailyChallengeFiniteGrids(AbstractWorldGridCreationCombinationsDecider decider, WorldGridSizeDecider sizeDecider, WorldGameTime gameTime,
        int numberOfLevels, int rewardOnCompletion, int continueGameCost, DateTime challengeDate, string worldId)
        : base(numberOfLevels, rewardOnCompletion, continueGameCost, challengeDate, worldId)
    {
        _worldGridCreationCombinationsDecider = decider;
        // These two are inherited members, set only once the base constructor has finished.
        // getGameTimeText looks at the runtime type of gameTime, so the object passed in also
        // decides how the seconds are worded.
        gridSizeDecider = sizeDecider;
        this.gameTime = gameTime;
    }

    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() => _worldGridCreationCombinationsDecider;
}

/// <summary>A fixed number of grids with a score to reach: complete once the game's score reaches it.</summary>
public class DailyChallengeFiniteGridsHighScore : DailyChallengeFiniteGrids
{
    /// <summary>
    /// Compared with the total score in isWorldComplete and shown in the criteria line; a negative
    /// value behaves like 0.
    /// </summary>
    public int highScoreToReach;

    public DailyChallengeFiniteGridsHighScore(int highScoreToReach, AbstractWorldGridCreationCombinationsDecider decider, WorldGridSizeDecider sizeDecider,
        WorldGameTime gameTime, int numberOfLevels, int rewardOnCompletion, int continueGameCost, DateTime challengeDate, string worldId)
        : base(decider, sizeDecider, gameTime, numberOfLevels, rewardOnCompletion, continueGameCost, challengeDate, worldId)
    {
        this.highScoreToReach = highScoreToReach;
    }

    /// <summary>The score target reached; a target of 0 is never reached.</summary>
    public override bool isWorldComplete(ICurrentGameWorldRecord? currentGameStatistics) =>
        highScoreToReach > 0 && currentGameStatistics is { } stats && stats.totalScore >= highScoreToReach;

    public override List<string?> getDailyChallengeInfoLines()
    {
        // The base makes a new list on each call, so adding to it does not pile up lines between
        // calls. The help text comes last, after the reward.
        var lines = base.getDailyChallengeInfoLines();
        lines.Add(getChallengeHelpText());
        return lines;
    }

    /// <summary>
    /// Takes the fourth place in the base class's list through virtual dispatch, so the target
    /// score stands where the number of grids would.
    /// </summary>
    public override string? getChallengeCompletionCriteriaText() => localized("totalScoreForChallengeComplete", highScoreToReach);

    public virtual string? getChallengeHelpText() => localized("scoreChallenge.helptext");
}
