using System.Collections.ObjectModel;

namespace Tavolin.Rules.Core.Words;

/// <summary>
/// The letter tables the built-in word lists classify and make up letters with. The number-and-letter
/// box rules publish the same six lists as their own class-level lists; they are kept here so that
/// the word lists do not depend on a rule class, and the rules can hand these very lists out.
/// Letters are one-character strings and are compared case-sensitively.
/// </summary>
public static class LetterTables
{
    /// <summary>"a" to "z" in alphabetical order.</summary>
    public static readonly IReadOnlyList<string> ALL_LOWERCASE = letters("abcdefghijklmnopqrstuvwxyz");

    /// <summary>"a", "e", "i", "o", "u", in this order.</summary>
    public static readonly IReadOnlyList<string> VOWELS_LOWERCASE = letters("aeiou");

    /// <summary>The 19 consonants the rules use, in this order: no "q" and no "y".</summary>
    public static readonly IReadOnlyList<string> CONSONANTS_LOWERCASE = letters("bcdfghjklmnprstvwxz");

    /// <summary>"A" to "Z" in alphabetical order.</summary>
    public static readonly IReadOnlyList<string> ALL_UPPERCASE = letters("ABCDEFGHIJKLMNOPQRSTUVWXYZ");

    /// <summary>"A", "E", "I", "O", "U".</summary>
    public static readonly IReadOnlyList<string> VOWELS_UPPERCASE = letters("AEIOU");

    /// <summary>The same 19 consonants in upper case.</summary>
    public static readonly IReadOnlyList<string> CONSONANTS_UPPERCASE = letters("BCDFGHJKLMNPRSTVWXZ");

    /// <summary>Is the text exactly one of the five lower-case vowels?</summary>
    public static bool isLowercaseVowel(string? text)
    {
        if (text is null) return false;
        var vowels = VOWELS_LOWERCASE;
        for (int i = 0; i < vowels.Count; i++)
        {
            if (string.Equals(vowels[i], text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    private static ReadOnlyCollection<string> letters(string chars)
    {
        var list = new string[chars.Length];
        for (int i = 0; i < chars.Length; i++) list[i] = chars[i].ToString();
        return Array.AsReadOnly(list);
    }
}
