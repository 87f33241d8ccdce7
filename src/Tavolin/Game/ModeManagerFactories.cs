/*
 * Defines which concrete strategy each game mode uses for each aspect of play. ModeManagerFactory
 * supplies a full set of defaults, and the sealed subclasses replace only those in which their
 * mode differs, so an aspect missing from a subclass falls back to the default. ManagerFactoryImpl
 * keeps one factory per subclass and forwards its requests here. The factories have no fields and
 * remember nothing they made.
 */
using Tavolin.Game.Bonus;
using Tavolin.Game.HighScore;
using Tavolin.Game.Levels;
using Tavolin.Game.Lives;
using Tavolin.Game.Modes;
using Tavolin.Game.Moustache;
using Tavolin.Game.Score;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Game.Worlds;

namespace Tavolin.Game;

/// <summary>
/// A mode factory makes a new strategy with its no-argument constructor on every call; the defaults
/// here are the rounds modes' strategies and each mode overrides the aspects it changes.
/// </summary>
public abstract class ModeManagerFactory : IManagerFactory
{
    /// <summary>
    /// Two calls give two separate objects, so a caller that needs the strategy's state later must
    /// keep the one it received. Changing a default here changes each mode whose factory does not
    /// override that getter; the rounds modes take all of them. The return types are nullable to
    /// match the interface, yet these getters always give an object.
    /// </summary>
    public virtual IBonusManager? getBonusManager() => new DefaultBonusManager();
    public virtual IGameManager? getGameManager() => new DefaultGameManager();
    public virtual IGameTimerManager? getGameTimerManager() => new DefaultGameTimerManager();
    public virtual IHighScoreManager? getHighScoreManager() => new DefaultHighScoreManager();
    public virtual IlevelManager? getLevelManager() => new DefaultLevelManager();
    public virtual IScoreManager? getScoreManager() => new DefaultScoreManager();
    public virtual ICurrentGameStatisticsManager? getCurrentGameStatisticsManager() => new DefaultCurrentGameStatisticsManager();
    public virtual IWorldManager? getWorldManager() => new DefaultWorldManager();
    public virtual ILivesManager? getLivesManager() => new DefaultLivesManager();
    public virtual IMoustacheLengthManager? getMoustacheLengthManager() => new DefaultMoustacheLengthManager();
}

/// <summary>The rounds modes (100, 98 and 99 rounds).</summary>
public sealed class StoryModeManagerFactory : ModeManagerFactory { }

/// <summary>
/// Overrides all ten aspects, so a changed default in ModeManagerFactory does not alter which
/// strategies burst mode gets. Several of the strategies made here also serve the timed daily
/// challenge, so a change inside one of those classes reaches both modes.
/// </summary>
public sealed class BurstModeManagerFactory : ModeManagerFactory
{
    public override IBonusManager? getBonusManager() => new BurstModeBonusManager();
    public override IGameManager? getGameManager() => new BurstModeGameManager();
    public override IGameTimerManager? getGameTimerManager() => new BurstModeGameTimerManager();
    public override IHighScoreManager? getHighScoreManager() => new BurstModeHighScoreManager();
    public override IlevelManager? getLevelManager() => new BurstModeLevelManager();
    public override IScoreManager? getScoreManager() => new BurstModeScoreManager();
    public override ICurrentGameStatisticsManager? getCurrentGameStatisticsManager() => new BurstModeCurrentGameStatisticsManager();
    public override IWorldManager? getWorldManager() => new BurstModeWorldManager();
    public override ILivesManager? getLivesManager() => new BurstModeLivesManager();
    public override IMoustacheLengthManager? getMoustacheLengthManager() => new BurstModeMoustacheLengthManager();
}

/// <summary>
/// Keeps the default bonus, timer, level, score, statistics and lives strategies; only game flow,
/// high score, world and moustache length are its own.
/// </summary>
public sealed class InfiniteModeManagerFactory : ModeManagerFactory
{
    public override IGameManager? getGameManager() => new InfiniteModeGameManager();
    public override IHighScoreManager? getHighScoreManager() => new InfiniteModeHighScoreManager();
    public override IWorldManager? getWorldManager() => new InfiniteModeWorldManager();
    public override IMoustacheLengthManager? getMoustacheLengthManager() => new InfiniteModeMoustacheLengthManager();
}

/// <summary>The daily challenge played over a number of grids.</summary>
public sealed class DailyChallengeFiniteGridsManagerFactory : ModeManagerFactory
{
    public override IGameManager? getGameManager() => new DailyChallengeFiniteGridsGameManager();
    /// <summary>
    /// The timed daily challenge makes the same high-score strategy, so a change in that class
    /// affects both kinds of challenge.
    /// </summary>
    public override IHighScoreManager? getHighScoreManager() => new DailyChallengeHighScoreManager();
}

/// <summary>The daily challenge played against one clock.</summary>
public sealed class DailyChallengeFiniteTimeManagerFactory : ModeManagerFactory
{
    /// <summary>
    /// Bonus, score, statistics, world and lives come from burst mode, while game flow, timer and
    /// high score do not. Level and moustache length are not overridden, so they are the defaults
    /// and not burst mode's versions: getLevelManager gives a DefaultLevelManager here but a
    /// BurstModeLevelManager in burst mode.
    /// </summary>
    public override IBonusManager? getBonusManager() => new BurstModeBonusManager();
    public override IGameManager? getGameManager() => new DailyChallengeFiniteTimeGameManager();
    public override IGameTimerManager? getGameTimerManager() => new DailyChallengeFiniteTimeGameTimerManager();
    public override IHighScoreManager? getHighScoreManager() => new DailyChallengeHighScoreManager();
    public override IScoreManager? getScoreManager() => new BurstModeScoreManager();
    public override ICurrentGameStatisticsManager? getCurrentGameStatisticsManager() => new BurstModeCurrentGameStatisticsManager();
    public override IWorldManager? getWorldManager() => new BurstModeWorldManager();
    public override ILivesManager? getLivesManager() => new BurstModeLivesManager();
}

/// <summary>
/// Replaces the game flow alone; the other nine aspects, lives and timer among them, are those of
/// the rounds modes.
/// </summary>
public sealed class WordSearchStageWorldModeManagerFactory : ModeManagerFactory
{
    public override IGameManager? getGameManager() => new WordSearchStageWorldGameManager();
}

/// <summary>
/// Separate from the word-search factory only in the game manager it makes, so an aspect overridden
/// here would leave the other stage editions unchanged.
/// </summary>
public sealed class NumberSearchStageWorldModeManagerFactory : ModeManagerFactory
{
    public override IGameManager? getGameManager() => new NumberSearchStageWorldGameManager();
}

/// <summary>
/// As in the other two stage editions, a rule meant for all three has to be overridden in each
/// factory, because they share no base below ModeManagerFactory, whose defaults also serve the
/// rounds modes.
/// </summary>
public sealed class ShapeSearchStageWorldModeManagerFactory : ModeManagerFactory
{
    public override IGameManager? getGameManager() => new ShapeSearchStageWorldGameManager();
}
