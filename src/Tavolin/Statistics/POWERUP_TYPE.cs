namespace Tavolin.Statistics;

/// <summary>
/// The four aids. Values and names are stored (the names go into statistics keys), so they never change.
/// </summary>
// It stays beside the statistics, whose stored keys are named after it; the aids (Game/Aids) answer it.
public enum POWERUP_TYPE
{
    TIME_FREEZE = 0,
    TIME_ADD = 10,
    TWO_HINT = 20,
    TWO_SWIPE = 30,
}
