namespace Tavolin.Foundation;

/// <summary>Enumeration names and values; names are what the game stores, so lookups are exact.</summary>
public static class EnumHelper
{
    /// <summary>The declared name of <paramref name="value"/> ("DEFAULT" for <see cref="DifficultyLevel.DEFAULT"/>), or null when no member has that value.</summary>
    public static string? getEnumNameAsString<T>(T value) where T : struct, Enum => Enum.GetName(value);

    /// <summary>
    /// The member named <paramref name="text"/> (case-sensitive; a comma-separated list of names
    /// combines them), or the member whose value a decimal text gives. Null, empty or unparsable text,
    /// and a number that is no member's value, give <paramref name="defaultValue"/>.
    /// </summary>
    public static T GetEnumValue<T>(string? text, T defaultValue) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(text)) return defaultValue;
        if (!Enum.TryParse(text, ignoreCase: false, out T value)) return defaultValue;
        // The parser takes any number as a value; a stored number that names no member is not a member.
        if (isNumericText(text) && !Enum.IsDefined(value)) return defaultValue;
        return value;
    }

    /// <summary>Every member value, in ascending numeric order (not declaration order).</summary>
    public static T[] getAllEnumValues<T>() where T : struct, Enum
    {
        // The runtime orders by the unsigned bit pattern; signed types need negatives first.
        var values = Enum.GetValues<T>();
        var underlying = Enum.GetUnderlyingType(typeof(T));
        if (underlying == typeof(int) || underlying == typeof(long) || underlying == typeof(short) || underlying == typeof(sbyte))
            Array.Sort(values, static (a, b) => Convert.ToInt64(a).CompareTo(Convert.ToInt64(b)));
        return values;
    }

    // The parser reads a text as a number when its first non-blank character is a digit or a sign.
    private static bool isNumericText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsWhiteSpace(c)) continue;
            return char.IsAsciiDigit(c) || c == '-' || c == '+';
        }
        return false;
    }
}
