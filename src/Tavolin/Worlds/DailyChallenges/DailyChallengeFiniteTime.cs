/*
 * Models the daily challenges played against one total clock, where the player solves grids until
 * a target count is reached. The abstract base holds the clock, the seconds won or lost per grid
 * and the target, and turns them into the info text. The concrete class adds the strategies it is
 * given and replaces the base's default grid size.
 */
namespace Tavolin.Worlds.DailyChallenges;

/// <summary>As many grids as possible against one clock for the whole game; the target count is its levels.</summary>
public abstract class BaseDailyChallengeFiniteTime : BaseDailyChallengeWorld
{
    /// <summary>
    /// Serves both as the world's level count and as the target in the info text, so changing it
    /// moves the two together.
    /// </summary>
    public int numberOfMaxLevelsToReachForChallengeCompletion;
    public int secondsToAddForCorrectGrid;
    /// <summary>
    /// A positive number of seconds to take away, not a negative change; the info text shows it as
    /// the penalty.
    /// </summary>
    public int secondsToSubtractForIncorrectGrid;
    public int maxTimeInSecondsGivenToPlayerInChallenge;

    protected BaseDailyChallengeFiniteTime(int maxTimeInSecondsGivenToPlayerInChallenge, int secondsToAddForCorrectGrid, int secondsToSubtractForIncorrectGrid,
        int numberOfMaxLevelsToReachForChallengeCompletion, int rewardOnCompletion, int continueGameCost, DateTime challengeDate, string worldId)
        : base(rewardOnCompletion, continueGameCost, challengeDate, worldId)
    {
        this.maxTimeInSecondsGivenToPlayerInChallenge = maxTimeInSecondsGivenToPlayerInChallenge;
        this.secondsToAddForCorrectGrid = secondsToAddForCorrectGrid;
        this.secondsToSubtractForIncorrectGrid = secondsToSubtractForIncorrectGrid;
        this.numberOfMaxLevelsToReachForChallengeCompletion = numberOfMaxLevelsToReachForChallengeCompletion;
        // A default of 3x3 for subclasses that choose no size; DailyChallengeFiniteTime overwrites
        // it as soon as this constructor returns.
        gridSizeDecider = new DailyChallengeWorldGridSizeDecider_3x3();
    }

    public override int getNumLevelsInWorld() => numberOfMaxLevelsToReachForChallengeCompletion;

    public virtual int getSecondsToAddForCorrectGrid() => secondsToAddForCorrectGrid;

    public virtual int getSecondsToSubtractForIncorrectGrid() => secondsToSubtractForIncorrectGrid;

    /// <summary>
    /// The info text reads the total and the penalty through these virtual getters, so an override
    /// changes what the player is told as well.
    /// </summary>
    public virtual int getMaxTimeInSecondsGivenToPlayerInChallenge() => maxTimeInSecondsGivenToPlayerInChallenge;

    /// <summary>
    /// Each concrete subclass has to decide on this line; null leaves it out of the text.
    /// </summary>
    public abstract string? getGridTypeText();

    public override string? getDailyChallengeInfoText() => getFormattedMultipleLinesText(new List<string?>
    {
        localized("secondsTotal", getMaxTimeInSecondsGivenToPlayerInChallenge()),
        localized("solveAsManyGrids"),
        localized("secPenalty", getSecondsToSubtractForIncorrectGrid()),
        getGridTypeText(),
        localized("solveGridsForChallengeComplete", numberOfMaxLevelsToReachForChallengeCompletion),
        getRewardText(),
    });
}

public class DailyChallengeFiniteTime : BaseDailyChallengeFiniteTime
{
    protected readonly AbstractWorldGridCreationCombinationsDecider _worldGridCreationCombinationsDecider;

    public DailyChallengeFiniteTime(AbstractWorldGridCreationCombinationsDecider decider, WorldGridSizeDecider sizeDecider, WorldGameTime gameTime,
        int maxTimeInSecondsGivenToPlayerInChallenge, int secondsToAddForCorrectGrid, int secondsToSubtractForIncorrectGrid,
        int numberOfMaxLevelsToReachForChallengeCompletion, int rewardOnCompletion, int continueGameCost, DateTime challengeDate, string worldId)
        : base(maxTimeInSecondsGivenToPlayerInChallenge, secondsToAddForCorrectGrid, secondsToSubtractForIncorrectGrid,
            numberOfMaxLevelsToReachForChallengeCompletion, rewardOnCompletion, continueGameCost, challengeDate, worldId)
    {
        _worldGridCreationCombinationsDecider = decider;
        gridSizeDecider = sizeDecider;
        // The info text does not use these seconds; it shows the total clock instead.
        this.gameTime = gameTime;
    }

    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() => _worldGridCreationCombinationsDecider;

    public override string? getGridTypeText() => null;
}
