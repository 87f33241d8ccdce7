namespace Tavolin.Statistics;

/// <summary>
/// The four aids. Values and names are stored (the names go into statistics keys), so they never change.
/// </summary>
// STAND-IN(BasePowerUp): the aid type lives beside the statistics until the aids are built; they take it over.
public enum POWERUP_TYPE
{
    TIME_FREEZE = 0,
    TIME_ADD = 10,
    TWO_HINT = 20,
    TWO_SWIPE = 30,
}
