namespace Tavolin.Foundation;

/// <summary>Which of the day's two challenges is played.</summary>
public enum DAILY_CHALLENGE_NUMBER
{
    CHALLENGE_1 = 0,
    CHALLENGE_2 = 1,
}
