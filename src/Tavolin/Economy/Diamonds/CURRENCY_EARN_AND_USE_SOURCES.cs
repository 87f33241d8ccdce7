namespace Tavolin.Economy.Diamonds;

/// <summary>Where diamonds come from or go to; each name is also the save key of that source's running total.</summary>
public enum CURRENCY_EARN_AND_USE_SOURCES
{
    EARN_IN_GAME = 0,
    EARN_FREE_GIFT = 20,
    EARN_FREE_GIFT_REWARDED_VIDEO_VIEW = 30,
    EARN_FACEBOOK_LOGIN_INCENTIVE = 40,
    EARN_REWARDED_VIDEO_IN_GAME_CURRENCY_OFFER = 50,
    EARN_ONE_TIME_AT_STARTUP = 60,
    USE_POWERUP_BOUGHT_IN_STORE = 1000,
    USE_CONTINUE_GAME = 1100,
    USE_UNLOCK_UPGRADES = 1200,
    USE_UNLOCK_WORLDS = 1300,
    USE_UNLOCK_CHARACTER_CUSTOMIZATIONS = 1400,
}
