/*
 * Checks when right answers earn a praise key and which of three sets the key comes from. The
 * choice of set is tested directly by level and draw; the timing runs in seeded hosts, where
 * createVocabulary adds the component and steps once, and retrievePhraseIfTime is then called once
 * per right answer. The count of answers without praise is static and outlives the component,
 * which the last test relies on.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Localization;

namespace Tavolin.Tests.Foundation.Localization;

public class PositiveWordsVocabularyTests
{
    private static void createVocabulary(HeadlessHost host)
    {
        new SceneObject("Praise").addComponent<PositiveWordsVocabulary>();
        host.step(); // the gap is drawn before the first frame
    }

    /// <summary>
    /// From level 5 a draw up to 40 gives the first set and a higher one the second. From level 10
    /// the limits are 20 and 50, with the third set above them. The pairs 40/41, 20/21 and 50/51
    /// sit on either side of these limits.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(4, 100, 1)]   // below level 5 every draw gives the first set
    [InlineData(5, 40, 1)]
    [InlineData(5, 41, 2)]
    [InlineData(9, 100, 2)]
    [InlineData(10, 20, 1)]
    [InlineData(10, 21, 2)]
    [InlineData(10, 50, 2)]
    [InlineData(10, 51, 3)]
    [InlineData(99, 100, 3)]
    public void the_level_and_the_draw_choose_the_set(int level, int draw, int expectedSet)
    {
        var expected = expectedSet switch { 1 => PositiveWordsVocabulary.set1, 2 => PositiveWordsVocabulary.set2, _ => PositiveWordsVocabulary.set3 };
        Assert.Same(expected, PositiveWordsVocabulary.chooseSet(level, draw));
    }

    [Fact]
    public void the_sets_hold_the_praise_keys()
    {
        Assert.Equal(9, PositiveWordsVocabulary.set1.Count);
        Assert.Equal(8, PositiveWordsVocabulary.set2.Count);
        Assert.Equal(new[] { "vocab.superDuper", "vocab.superExcellent", "vocab.acedIt", "vocab.splendid", "vocab.onFire" }, PositiveWordsVocabulary.set3);
        Assert.Equal("vocab.good", PositiveWordsVocabulary.set1[0]);
        Assert.Equal("vocab.comeOn", PositiveWordsVocabulary.set2[^1]);
    }

    /// <summary>The indices of the right answers (from 1) that brought a praise, and the praise keys.</summary>
    private static List<(int answer, string key)> praiseOver(int answers, int level)
    {
        var praised = new List<(int, string)>();
        for (int i = 1; i <= answers; i++)
        {
            // Each call counts as one right answer, and null means that praise is not due yet.
            if (PositiveWordsVocabulary.retrievePhraseIfTime(level) is { } key) praised.Add((i, key));
        }
        return praised;
    }

    [Fact]
    public void a_praise_follows_every_4th_to_7th_right_answer_and_repeats_under_a_seed()
    {
        List<(int answer, string key)> first, second;
        using (var host = new HeadlessHost(seed: 1234))
        {
            createVocabulary(host);
            first = praiseOver(400, level: 12);
        }
        using (var host = new HeadlessHost(seed: 1234))
        {
            createVocabulary(host);
            second = praiseOver(400, level: 12);
        }

        Assert.Equal(first, second);
        // A gap is the distance to the previous praised answer, the first one measured from 0:
        // praise at answers 5 and 11 gives gaps of 5 and 6.
        var gaps = first.Select((p, i) => p.answer - (i == 0 ? 0 : first[i - 1].answer)).ToList();
        Assert.InRange(gaps.Min(), 4, 7);
        Assert.InRange(gaps.Max(), 4, 7);
        // Four distinct values between 4 and 7 mean that each length occurs. With gaps of at most
        // 7, 400 answers bring at least 57 praises to show them.
        Assert.Equal(4, gaps.Distinct().Count());
        // At level 12 all three sets are drawn from.
        Assert.Contains(first, p => PositiveWordsVocabulary.set1.Contains(p.key));
        Assert.Contains(first, p => PositiveWordsVocabulary.set2.Contains(p.key));
        Assert.Contains(first, p => PositiveWordsVocabulary.set3.Contains(p.key));
    }

    [Fact]
    public void at_level_4_every_praise_comes_from_the_first_set()
    {
        using var host = new HeadlessHost(seed: 99);
        createVocabulary(host);
        var praised = praiseOver(300, level: 4);
        Assert.NotEmpty(praised);
        Assert.All(praised, p => Assert.Contains(p.key, PositiveWordsVocabulary.set1));
    }

    [Fact]
    public void praise_draws_leave_the_game_random_source_alone()
    {
        using var host = new HeadlessHost(seed: 7);
        // Takes the first draw of seed 7, then the reseed puts the source back at its start. Had
        // the praise drawn from it, the draw compared at the end would be a later one.
        uint firstGameDraw = RandomSource.shared.nextUInt();
        RandomSource.reseed(7);

        createVocabulary(host);
        praiseOver(50, level: 10);

        Assert.Equal(firstGameDraw, RandomSource.shared.nextUInt());
    }

    [Fact]
    public void the_count_runs_on_into_the_next_game()
    {
        using var host = new HeadlessHost(seed: 5);
        createVocabulary(host);
        PositiveWordsVocabulary.retrievePhraseIfTime(1);
        PositiveWordsVocabulary.retrievePhraseIfTime(1);
        // Two calls cannot bring a praise yet, since the shortest gap is 4, so both count as
        // misses.
        Assert.Equal(2, PositiveWordsVocabulary.currentNumMisses);

        // A new game scene draws a new gap but keeps the count.
        createVocabulary(host);
        Assert.Equal(2, PositiveWordsVocabulary.currentNumMisses);
        Assert.InRange(PositiveWordsVocabulary.nextPhraseAfterNumMisses, PositiveWordsVocabulary.minMisses, PositiveWordsVocabulary.maxMisses);
    }
}
