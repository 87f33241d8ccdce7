namespace Tavolin.Game;

// STAND-IN(mode game managers): each mode's overrides of the round loop come with the mode-managers
// issue; until then every mode plays its grids with the rounds modes' game flow.

public class BurstModeGameManager : DefaultGameManager { }

public class InfiniteModeGameManager : DefaultGameManager { }

public class DailyChallengeFiniteGridsGameManager : DefaultGameManager { }

public class DailyChallengeFiniteTimeGameManager : DefaultGameManager { }

public class WordSearchStageWorldGameManager : DefaultGameManager { }

public class NumberSearchStageWorldGameManager : DefaultGameManager { }

public class ShapeSearchStageWorldGameManager : DefaultGameManager { }
