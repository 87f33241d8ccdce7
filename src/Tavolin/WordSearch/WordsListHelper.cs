namespace Tavolin.WordSearch;

/// <summary>
/// Word relations over a word set: anagrams, and one letter changed, added or removed. The answers
/// follow the set's order (anagrams) or the alphabet's (the letter tried at the position); none
/// stands for "no related word".
/// </summary>
public static class WordsListHelper
{
    public const string ALPHABET_LOWER_CASE = "abcdefghijklmnopqrstuvwxyz";
    public const string ALPHABET_UPPER_CASE = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>True when both hold the same characters, each as often, in any order.</summary>
    public static bool doArraysHaveAllSameCharacters(char[]? a, char[]? b)
    {
        if (a is null || b is null || a.Length != b.Length) return false;
        var left = new List<char>(b);
        foreach (char c in a)
            if (!left.Remove(c)) return false;
        return true;
    }

    /// <summary>The other words of the set made of exactly the same letters, each as often; none when nothing matches.</summary>
    public static List<string>? listWordsWithAllSameLettersForWord(string? word, IEnumerable<string>? wordSet)
    {
        if (string.IsNullOrEmpty(word) || wordSet is null) return null;
        var letters = word.ToCharArray();
        List<string>? found = null;
        foreach (var other in wordSet)
        {
            if (other is null || other.Length != word.Length || string.Equals(other, word, StringComparison.Ordinal)) continue;
            if (doArraysHaveAllSameCharacters(letters, other.ToCharArray())) (found ??= new List<string>()).Add(other);
        }
        return found;
    }

    /// <summary>The words of the set that are the word with its letter at the position replaced, trying a to z.</summary>
    public static List<string>? listWordsWithOneLetterChanged(string? word, int position, IReadOnlySet<string>? wordSet)
    {
        if (word is null || wordSet is null || wordSet.Count == 0 || position < 0 || position >= word.Length) return null;
        List<string>? found = null;
        var letters = word.ToCharArray();
        char original = letters[position];
        foreach (char c in ALPHABET_LOWER_CASE)
        {
            if (c == original) continue;
            letters[position] = c;
            var candidate = new string(letters);
            if (wordSet.Contains(candidate)) (found ??= new List<string>()).Add(candidate);
        }
        return found;
    }

    /// <summary>
    /// The words of the set that are the word with one letter inserted before the position (appended
    /// when the position is its length), trying a to z; with <paramref name="ignorePlural"/> no final
    /// "s" is tried, so a plural never counts as an added letter.
    /// </summary>
    public static List<string>? listWordsByAddingOneLetterToWord(string? word, int position, IReadOnlySet<string>? wordSet, bool ignorePlural)
    {
        if (word is null || wordSet is null || wordSet.Count == 0 || position < 0 || position > word.Length) return null;
        List<string>? found = null;
        string head = word[..position], tail = word[position..];
        foreach (char c in ALPHABET_LOWER_CASE)
        {
            if (ignorePlural && c == 's' && position == word.Length) continue;
            var candidate = head + c + tail;
            if (wordSet.Contains(candidate)) (found ??= new List<string>()).Add(candidate);
        }
        return found;
    }

    /// <summary>
    /// The word without its letter at the position, as a one-word list, when the set holds it; with
    /// <paramref name="ignorePlural"/> taking off a final "s" gives none.
    /// </summary>
    public static List<string>? listWordsByRemovingOneLetterFromWord(string? word, int position, IReadOnlySet<string>? wordSet, bool ignorePlural)
    {
        if (string.IsNullOrEmpty(word) || wordSet is null || wordSet.Count == 0 || position < 0 || position >= word.Length) return null;
        if (ignorePlural && position == word.Length - 1 && word[position] == 's') return null;
        var candidate = word.Remove(position, 1);
        return wordSet.Contains(candidate) ? new List<string> { candidate } : null;
    }
}
