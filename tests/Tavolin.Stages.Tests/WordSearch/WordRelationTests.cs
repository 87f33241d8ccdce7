/*
 * Checks the string helpers behind the related-word tables over a small set of words, and the
 * settings record of a round. The helpers take a word, a set and, for most of them, a zero-based
 * letter position, and they answer null when nothing fits or the position is out of range. The
 * settings tests pin which calls make a new record and which change the one they are given.
 */
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch;

/// <summary>The string relations the dictionary's related-word tables are built from.</summary>
public class WordRelationTests
{
    private static readonly HashSet<string> SET = new() { "bat", "cat", "hat", "scat", "cats", "eat", "tea", "tee", "act" };

    /// <summary>
    /// Both words must hold each letter equally often: aab and abb use the same two letters but
    /// differ in their counts, so they do not match.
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
        // The word itself is not in its own answer, and tee fails because it has two e's and no a.
        Assert.Equal(new[] { "eat" }, WordsListHelper.listWordsWithAllSameLettersForWord("tea", SET)!);
        // Results come sorted, with eat before hat, although the set was written in another order.
        Assert.Equal(new[] { "bat", "eat", "hat" }, WordsListHelper.listWordsWithOneLetterChanged("cat", 0, SET)!);
        Assert.Null(WordsListHelper.listWordsWithOneLetterChanged("cat", 3, SET));
        // With the flag set, adding a final s is not counted, so cats is found only when the flag
        // is false. Removing the s from cats follows the same rule.
        Assert.Null(WordsListHelper.listWordsByAddingOneLetterToWord("cat", 3, SET, true));
        Assert.Equal(new[] { "cats" }, WordsListHelper.listWordsByAddingOneLetterToWord("cat", 3, SET, false)!);
        Assert.Equal(new[] { "scat" }, WordsListHelper.listWordsByAddingOneLetterToWord("cat", 0, SET, true)!);
        Assert.Null(WordsListHelper.listWordsByRemovingOneLetterFromWord("cats", 3, SET, true));
        Assert.Equal(new[] { "cat" }, WordsListHelper.listWordsByRemovingOneLetterFromWord("scat", 0, SET, true)!);
        Assert.Null(WordsListHelper.listWordsByRemovingOneLetterFromWord("scat", -1, SET, true));
        Assert.Null(WordsListHelper.listWordsWithAllSameLettersForWord("", SET));
        Assert.Null(WordsListHelper.listWordsWithOneLetterChanged("cat", 0, new HashSet<string>()));
    }
}

/// <summary>A word-search round's settings record and its chainable setters.</summary>
public class RoundSettingsTests
{
    [Fact]
    public void default_is_a_new_record_every_time_and_a_setter_without_one_starts_from_it()
    {
        var a = WordSearchOpComboCreationAdditionalInfo.DEFAULT;
        var b = WordSearchOpComboCreationAdditionalInfo.DEFAULT;
        Assert.NotSame(a, b);
        // Clearing one record's list must not touch the other's, so the list inside has to be new
        // as well as the record.
        a.allowedDirections!.Clear();
        Assert.Equal(2, b.allowedDirections!.Count);
        // With null in place of a record, the setter starts from DEFAULT and changes only the
        // time, so both dimensions stay at 3 to 5.
        var timed = WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithTime(30, null);
        Assert.Equal((30, (3, 5), (3, 5)), (timed.timeInSeconds, timed.minMaxPrimaryCorrectSwipeDirectionDimension, timed.minMaxSecondaryDimension));
        Assert.Equal(new[] { Tavolin.Rules.Core.SwipeDirection.LEFT_TO_RIGHT, Tavolin.Rules.Core.SwipeDirection.TOP_TO_BOTTOM }, timed.allowedDirections);
        Assert.Equal(new[] { WORD_LENGTH.ANY }, timed.allowedLengths);
        // Given a record, the setter changes it in place and returns it. A record shared between
        // rounds would therefore change for all of them.
        Assert.Same(timed, WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithGridSize((4, 4), (5, 5), timed));
        Assert.Equal(((4, 4), (5, 5)), (timed.minMaxPrimaryCorrectSwipeDirectionDimension, timed.minMaxSecondaryDimension));
        // The bare constructor does not apply the defaults: it leaves the sizes at 0, the time at
        // -1 and the directions null.
        var plain = new WordSearchOpComboCreationAdditionalInfo();
        Assert.Equal(((0, 0), -1), (plain.minMaxPrimaryCorrectSwipeDirectionDimension, plain.timeInSeconds));
        Assert.Null(plain.allowedDirections);
    }
}
