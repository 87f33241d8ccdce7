/*
 * Chooses which set of game strategies (bonus, timer, score, lives and so on) a running game uses.
 * Callers pass the mode to Instance, then ask the returned object for one aspect at a time. Each
 * getter goes through modeFactory, which reads currentGameMode at that moment and picks the
 * matching mode factory, creating it on first use. The mode is shared state, so Instance must have
 * been called with the right mode before a getter is used.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Game.Bonus;
using Tavolin.Game.HighScore;
using Tavolin.Game.Levels;
using Tavolin.Game.Lives;
using Tavolin.Game.Moustache;
using Tavolin.Game.Score;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Game.Worlds;

namespace Tavolin.Game;

/// <summary>
/// The one strategy factory: every request goes to the mode factory of the mode given at the last
/// <see cref="Instance"/> call, and answers a newly made strategy (none for an unknown mode).
/// </summary>
public sealed class ManagerFactoryImpl : IManagerFactory
{
    /// <summary>
    /// Null until the first Instance call and again after a reset; the cached mode factories go
    /// with it, since they are its instance fields.
    /// </summary>
    private static ManagerFactoryImpl? _instance;

    public GAME_MODE currentGameMode;
    /// <summary>
    /// The mode factories are kept when the mode changes and reused when it returns; they hold no
    /// state, so nothing carries over from an earlier game.
    /// </summary>
    private StoryModeManagerFactory? _storyModeManagerFactory;
    private BurstModeManagerFactory? _burstModeManagerFactory;
    private InfiniteModeManagerFactory? _infiniteModeManagerFactory;
    private DailyChallengeFiniteGridsManagerFactory? _dailyChallengeFiniteGridsManagerFactory;
    private DailyChallengeFiniteTimeManagerFactory? _dailyChallengeFiniteTimeManagerFactory;
    private WordSearchStageWorldModeManagerFactory? _wordSearchStageWorldModeManagerFactory;
    private NumberSearchStageWorldModeManagerFactory? _numberSearchStageWorldModeManagerFactory;
    private ShapeSearchStageWorldModeManagerFactory? _shapeSearchStageWorldModeManagerFactory;

    /// <summary>
    /// A static constructor runs before the first use of the class, so the reset is registered
    /// before _instance can be filled.
    /// </summary>
    static ManagerFactoryImpl() => EngineStatics.registerReset(static () => _instance = null);

    /// <summary>The single factory; the mode given here governs every later request, of every caller.</summary>
    public static ManagerFactoryImpl Instance(GAME_MODE currentGameMode)
    {
        _instance ??= new ManagerFactoryImpl();
        // Set even when the instance already exists: after Instance(BURST_MODE) and then
        // Instance(STORY_MODE), a reference kept from the first call also answers with story
        // strategies.
        _instance.currentGameMode = currentGameMode;
        return _instance;
    }

    /// <summary>
    /// The three rounds modes share one factory. A mode without an arm yields null, which the
    /// getters' ?. passes on as a null strategy, so a new mode needs its arm here.
    /// </summary>
    private IManagerFactory? modeFactory() => currentGameMode switch
    {
        GAME_MODE.STAGES_WORD_SEARCH => _wordSearchStageWorldModeManagerFactory ??= new(),
        GAME_MODE.STAGES_NUM_SEARCH => _numberSearchStageWorldModeManagerFactory ??= new(),
        GAME_MODE.STAGES_SHAPE_SEARCH => _shapeSearchStageWorldModeManagerFactory ??= new(),
        GAME_MODE.STORY_MODE or GAME_MODE.ROUNDS_98 or GAME_MODE.ROUNDS_99 => _storyModeManagerFactory ??= new(),
        GAME_MODE.DAILY_CHALLENGE_STORY_MODE => _dailyChallengeFiniteGridsManagerFactory ??= new(),
        GAME_MODE.DAILY_CHALLENGE_BURST_MODE => _dailyChallengeFiniteTimeManagerFactory ??= new(),
        GAME_MODE.BURST_MODE => _burstModeManagerFactory ??= new(),
        GAME_MODE.INFINITY_MODE => _infiniteModeManagerFactory ??= new(),
        _ => null,
    };

    public IBonusManager? getBonusManager() => modeFactory()?.getBonusManager();
    public IGameManager? getGameManager() => modeFactory()?.getGameManager();
    public IGameTimerManager? getGameTimerManager() => modeFactory()?.getGameTimerManager();
    public IHighScoreManager? getHighScoreManager() => modeFactory()?.getHighScoreManager();
    public IlevelManager? getLevelManager() => modeFactory()?.getLevelManager();
    public IScoreManager? getScoreManager() => modeFactory()?.getScoreManager();
    public ICurrentGameStatisticsManager? getCurrentGameStatisticsManager() => modeFactory()?.getCurrentGameStatisticsManager();
    public IWorldManager? getWorldManager() => modeFactory()?.getWorldManager();
    public ILivesManager? getLivesManager() => modeFactory()?.getLivesManager();
    public IMoustacheLengthManager? getMoustacheLengthManager() => modeFactory()?.getMoustacheLengthManager();
}
