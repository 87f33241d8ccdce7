/*
 * Checks the string relations of WordsListHelper in two groups: a table of pairs for the letter
 * comparison, and the list-building calls run over one small set. The list calls are expected to
 * leave out the word they start from and to return null, not an empty list, when nothing matches.
 */
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch;

/// <summary>The string relations the dictionary's related-word tables are built from.</summary>
public class WordRelationTests
{
    private static readonly HashSet<string> SET = new() { "bat", "cat", "hat", "scat", "cats", "eat", "tea", "tee", "act" };

    /// <summary>
    /// Letters are compared with their counts: "aab" and "abb" both use a and b, but two a's
    /// against one makes them differ.
    /// </summary>
    [Theory]
    [InlineData("tea", "eat", true)]
    [InlineData("tee", "tea", false)]
    [InlineData("aab", "abb", false)]
    [InlineData("", "", true)]
    [InlineData("ab", "abc", false)]
    public void same_characters_counts_each_letter(string a, string b, bool same) =>
        Assert.Equal(same, WordsListHelper.doArraysHaveAllSameCharacters(a.ToCharArray(), b.ToCharArray()));

    [Fact]
    public void relations_over_a_small_set()
    {
        Assert.Equal(new[] { "eat" }, WordsListHelper.listWordsWithAllSameLettersForWord("tea", SET)!);
        // The expected order is alphabetical, although SET names hat before eat.
        Assert.Equal(new[] { "bat", "eat", "hat" }, WordsListHelper.listWordsWithOneLetterChanged("cat", 0, SET)!);
        // Index 3 is past the last letter of "cat", so there is nothing to change.
        Assert.Null(WordsListHelper.listWordsWithOneLetterChanged("cat", 3, SET));
        Assert.Null(WordsListHelper.listWordsByAddingOneLetterToWord("cat", 3, SET, true));
        Assert.Equal(new[] { "cats" }, WordsListHelper.listWordsByAddingOneLetterToWord("cat", 3, SET, false)!);
        Assert.Equal(new[] { "scat" }, WordsListHelper.listWordsByAddingOneLetterToWord("cat", 0, SET, true)!);
        Assert.Null(WordsListHelper.listWordsByRemovingOneLetterFromWord("cats", 3, SET, true));
        Assert.Equal(new[] { "cat" }, WordsListHelper.listWordsByRemovingOneLetterFromWord("scat", 0, SET, true)!);
        // A negative index gives null and does not throw.
        Assert.Null(WordsListHelper.listWordsByRemovingOneLetterFromWord("scat", -1, SET, true));
        Assert.Null(WordsListHelper.listWordsWithAllSameLettersForWord("", SET));
        Assert.Null(WordsListHelper.listWordsWithOneLetterChanged("cat", 0, new HashSet<string>()));
    }
}
