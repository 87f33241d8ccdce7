namespace Tavolin.Foundation.Localization;

/// <summary>
/// The device languages the game tells apart when it picks the first language. <see cref="UNKNOWN"/>
/// is what the platform reports when it cannot tell; <see cref="OTHER"/> is any language the game has
/// no table for.
/// </summary>
public enum SystemLanguage
{
    UNKNOWN = 0,
    OTHER = 1,
    ENGLISH = 10,
    FRENCH = 20,
    SPANISH = 30,
    PORTUGUESE = 40,
    HINDI = 50,
    CHINESE_SIMPLIFIED = 60,
    CHINESE_TRADITIONAL = 61,
    CHINESE = 62,
}
