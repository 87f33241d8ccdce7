/*
 * Pins down what the number generators may draw: general, pre-selected, odd/even, multiple and
 * digit-containing ones. Pools are made visible in two ways: by drawing as many values as a pool
 * holds with repeat probability 0, or by collecting many random draws and checking their bounds.
 * Other tests cover the repeat rules, the odd/even and sign splits, the digit helpers, bounds
 * changed after construction, and shallow copies. Empty pools get their own tests, where a
 * LogCapture opened before the draw shows whether a fallback was logged.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Tests.Foundation;

namespace Tavolin.Tests.Rules.Core.Numbers;

public sealed class NumberGeneratorTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 23);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A null result, which several pool methods give when they have no candidate, reads "none" and
    /// cannot be mistaken for an empty draw.
    /// </summary>
    private static string sorted(IEnumerable<int>? numbers) => numbers is null ? "none" : string.Join(" ", numbers.OrderBy(n => n));

    /// <summary>
    /// Both ends are included: range(13, 93, 10) gives 13, 23 and so on up to 93. The text has the
    /// form that sorted returns, so the two can be compared directly.
    /// </summary>
    private static string range(int from, int to, int step = 1)
    {
        var list = new List<int>();
        for (int n = from; n <= to; n += step) list.Add(n);
        return string.Join(" ", list);
    }

    // Each case draws exactly as many values as its pool holds, without repeats, so the draw is the pool.
    public static TheoryData<string, string> wholePools => new()
    {
        { "general -5..5 odd", "-5 -3 -1 1 3 5" },
        { "general -5..5 even", "-4 -2 0 2 4" },
        { "general 3..8 any", "3 4 5 6 7 8" },
        { "preselected odd", "-3 3 7" },
        { "preselected even", "-8 4 4" },
        { "odd/even 1..10 odd", "1 3 5 7 9" },
        { "odd/even 1..10 even", "2 4 6 8 10" },
        { "odd/even -5..10 odd", "-5 -3 -1 1 3 5 7 9" },
        { "odd/even -5..10 even", "-4 -2 0 2 4 6 8 10" },
        { "odd/even -9..-5 odd", "-9 -7 -5" },
        { "odd/even -9..-5 even", "-8 -6" },
        { "multiples of 4 in 1..50", range(4, 48, 4) },
        { "multiples of 3 in -10..10", "-9 -6 -3 0 3 6 9" },
        { "non-multiples of 4 in 1..10", "1 2 3 5 6 7 9 10" },
        { "odd multiples of 3 in 1..30", "3 9 15 21 27" },
        { "even multiples of 3 in 1..30", "6 12 18 24 30" },
        { "odd numbers of multiple 4 in 1..10", "1 3 5 7 9" },
        { "multiples of 4 starting with 4 in 1..50", "40 44 48" },
        { "multiples of 4 ending with 4 in 1..50", "4 24 44" },
        { "non-multiples of 4 starting with 4 in 1..50", "41 42 43 45 46 47 49" },
        { "non-multiples of 4 ending with 4 in 1..50", "14 34" },
        { "multiples of 12 ending with 12 in 1..1000", "12 312 612 912" },
        { "non-multiples of 12 ending with 12 in 1..1000", "112 212 412 512 712 812" },
        { "multiples of 12 starting with 12 in 1..1000", "120" },
        { "multiples of 10 ending with 10 in 1..300", "10 110 210" },
        { "first digit 3 in 10..99", range(30, 39) },
        { "last digit 3 in 10..99", range(13, 93, 10) },
        { "digit 3 twice in 10..99", "33" },
        { "digit 0 twice in 1..120", "100" },
        { "less than 10", range(-10, 9) },
        { "greater than 10", range(11, 30) },
        { "less than 0", range(-5, -1) },
        { "greater than 0", range(1, 5) },
        { "less than -4", range(-12, -5) },
        { "greater than -4", range(-3, 4) },
    };

    /// <summary>
    /// Each key must match a name in wholePools; an unknown one throws, so a mistyped case fails
    /// instead of passing unseen. The count asked for has to equal the pool size: one fewer would
    /// leave out a random value and one more would repeat one. For the multiples of 4 in 1..50 that
    /// is 12, from 4 to 48.
    /// </summary>
    private static int[]? drawWholePool(string pool)
    {
        // The 4 stands in the list twice, and "without repeats" goes by list entry and not by
        // value, so three even draws give -8 4 4.
        var preselected = new PreSelectedNumberGenerator(new[] { 3, -3, 4, 4, -8, 7 }, 0);
        // Some pools need working out. 100k + 12 divides by 12 only when k is a multiple of 3,
        // hence 12, 312, 612 and 912. A multiple of 4 is never odd, so odd draws there come from
        // the plain numbers 1 to 9. Explicit odd or even calls ignore the preferred NUMBER_TYPE.
        // Less-than and greater-than draws leave the generator's own 1..2 aside and exclude the
        // limit: 20 numbers below 10 run from -10 to 9.
        return pool switch
        {
            "general -5..5 odd" => new GeneralNumberGenerator(-5, 5, 0).generateRandomOddNumbers(6),
            "general -5..5 even" => new GeneralNumberGenerator(-5, 5, 0).generateRandomEvenNumbers(5),
            "general 3..8 any" => new GeneralNumberGenerator(3, 8, 0).generateRandomNumbers(6),
            "preselected odd" => preselected.generateRandomOddNumbers(3),
            "preselected even" => preselected.generateRandomEvenNumbers(3),
            "odd/even 1..10 odd" => new OddEvenNumberGenerator(1, 10, 0, NUMBER_TYPE.ODD).generateRandomNumbers(5),
            "odd/even 1..10 even" => new OddEvenNumberGenerator(1, 10, 0, NUMBER_TYPE.EVEN).generateRandomNumbers(5),
            "odd/even -5..10 odd" => new OddEvenNumberGenerator(-5, 10, 0, NUMBER_TYPE.ODD).generateRandomOddNumbers(8),
            "odd/even -5..10 even" => new OddEvenNumberGenerator(-5, 10, 0, NUMBER_TYPE.ODD).generateRandomEvenNumbers(8),
            "odd/even -9..-5 odd" => new OddEvenNumberGenerator(-9, -5, 0, NUMBER_TYPE.ODD).generateRandomOddNumbers(3),
            "odd/even -9..-5 even" => new OddEvenNumberGenerator(-9, -5, 0, NUMBER_TYPE.ODD).generateRandomEvenNumbers(2),
            "multiples of 4 in 1..50" => new MultipleNumberGenerator(1, 50, 0, 4).getRandomMultiplesOfNumber(12),
            "multiples of 3 in -10..10" => new MultipleNumberGenerator(-10, 10, 0, 3).generateRandomNumbers(7),
            "non-multiples of 4 in 1..10" => new MultipleNumberGenerator(1, 10, 0, 4).getRandomNonMultiplesOfNumber(8),
            "odd multiples of 3 in 1..30" => new MultipleNumberGenerator(1, 30, 0, 3).generateRandomOddNumbers(5),
            "even multiples of 3 in 1..30" => new MultipleNumberGenerator(1, 30, 0, 3).generateRandomEvenNumbers(5),
            "odd numbers of multiple 4 in 1..10" => new MultipleNumberGenerator(1, 10, 0, 4).generateRandomOddNumbers(5),
            "multiples of 4 starting with 4 in 1..50" => new MultipleNumberGenerator(1, 50, 0, 4).getMultiplesStartingWithMultipleNumber(3),
            "multiples of 4 ending with 4 in 1..50" => new MultipleNumberGenerator(1, 50, 0, 4).getMultiplesEndingWithMultipleNumber(3),
            "non-multiples of 4 starting with 4 in 1..50" => new MultipleNumberGenerator(1, 50, 0, 4).getNonMultiplesStartingWithMultipleNumber(7),
            "non-multiples of 4 ending with 4 in 1..50" => new MultipleNumberGenerator(1, 50, 0, 4).getNonMultiplesEndingWithMultipleNumber(2),
            "multiples of 12 ending with 12 in 1..1000" => new MultipleNumberGenerator(1, 1000, 0, 12).getMultiplesEndingWithMultipleNumber(4),
            "non-multiples of 12 ending with 12 in 1..1000" => new MultipleNumberGenerator(1, 1000, 0, 12).getNonMultiplesEndingWithMultipleNumber(6),
            "multiples of 12 starting with 12 in 1..1000" => new MultipleNumberGenerator(1, 1000, 0, 12).getMultiplesStartingWithMultipleNumber(1),
            "multiples of 10 ending with 10 in 1..300" => new MultipleNumberGenerator(1, 300, 0, 10).getMultiplesEndingWithMultipleNumber(3),
            "first digit 3 in 10..99" => new DigitContainingNumberGenerator(3, 10, 99, 0).getFirstDigitContainingNumbers(10),
            "last digit 3 in 10..99" => new DigitContainingNumberGenerator(3, 10, 99, 0).getLastDigitContainingNumbers(9),
            "digit 3 twice in 10..99" => new DigitContainingNumberGenerator(3, 10, 99, 0).getNumbersContainingSelectedDigitTwoTimes(1),
            "digit 0 twice in 1..120" => new DigitContainingNumberGenerator(0, 1, 120, 0).getNumbersContainingSelectedDigitTwoTimes(1),
            "less than 10" => new GeneralNumberGenerator(1, 2, 0).generateRandomLessThanNumbers(20, 10),
            "greater than 10" => new GeneralNumberGenerator(1, 2, 0).generateRandomGreaterThanNumbers(20, 10),
            "less than 0" => new GeneralNumberGenerator(1, 2, 0).generateRandomLessThanNumbers(5, 0),
            "greater than 0" => new GeneralNumberGenerator(1, 2, 0).generateRandomGreaterThanNumbers(5, 0),
            "less than -4" => new GeneralNumberGenerator(1, 2, 0).generateRandomLessThanNumbers(8, -4),
            "greater than -4" => new GeneralNumberGenerator(1, 2, 0).generateRandomGreaterThanNumbers(8, -4),
            _ => throw new ArgumentException(pool),
        };
    }

    [Theory]
    [MemberData(nameof(wholePools))]
    public void a_draw_as_large_as_the_pool_without_repeats_gives_the_whole_pool(string pool, string expected)
    {
        // The capture has to start before the draw. An empty log then proves that the numbers came
        // from the pool itself, because a fallback to other numbers writes a line.
        using var log = new LogCapture();
        Assert.Equal(expected, sorted(drawWholePool(pool)));
        Assert.Empty(log.entries);
    }

    [Fact]
    public void without_repeats_a_pool_is_used_up_before_any_value_comes_again()
    {
        var generator = new PreSelectedNumberGenerator(new[] { 5, 6, 7, 8 }, 0);
        for (int round = 0; round < 20; round++)
        {
            var six = generator.generateRandomNumbers(6);
            // Order matters here: the first four values must be the whole list in some order, and
            // only the last two may repeat one of them.
            Assert.Equal("5 6 7 8", sorted(six.Take(4)));
            Assert.All(six.Skip(4), n => Assert.Contains(n, new[] { 5, 6, 7, 8 }));
        }
    }

    [Fact]
    public void with_repeat_probability_100_every_value_is_an_independent_pick()
    {
        var generator = new PreSelectedNumberGenerator(new[] { 5, 6, 7, 8 }, 100);
        int withRepeat = 0;
        for (int round = 0; round < 50; round++)
        {
            var four = generator.generateRandomNumbers(4);
            // A draw repeats with chance 1 - 24/256, about 0.91, so some 45 of the 50 rounds
            // should count. The lower bound of 30 leaves ample room for luck.
            if (four.Distinct().Count() < 4) withRepeat++;
        }
        // Four distinct picks of four happen with chance 24/256; most draws repeat a value.
        Assert.InRange(withRepeat, 30, 50);
    }

    /// <summary>
    /// The bounds fit a least of count / 4 and a most of count × 3 / 4 - 1, in whole numbers and
    /// never under 1. For 9 that is 2 and 6 - 1 = 5; for 16 it is 4 and 12 - 1 = 11; for 1 both
    /// come out as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 1, 2)]
    [InlineData(9, 2, 5)]
    [InlineData(16, 4, 11)]
    public void the_odd_even_split_gives_a_quarter_to_three_quarters_odd_numbers(int count, int leastOdd, int mostOdd)
    {
        // The multiples of 3 in 1..60 include only ten odd ones, so a split with eleven odd
        // numbers has to repeat a value. The test therefore counts parity and not distinct
        // numbers.
        var generators = new IOddEvenNumberGenerator[]
        {
            new GeneralNumberGenerator(1, 40, 0),
            new OddEvenNumberGenerator(1, 40, 0, NUMBER_TYPE.MIXED_ODD_EVEN),
            new MultipleNumberGenerator(1, 60, 0, 3),
        };
        foreach (var generator in generators)
        {
            // Collects each odd count met in 200 rounds. The final comparison is with the full
            // range, so both ends must occur and nothing may fall outside: for 16 numbers, every
            // count from 4 to 11.
            var seen = new HashSet<int>();
            for (int round = 0; round < 200; round++)
            {
                var numbers = generator.generateRandomOddEvenNumbers(count);
                Assert.Equal(count, numbers.Length);
                seen.Add(numbers.Count(n => (n & 1) == 1));
            }
            Assert.Equal(range(leastOdd, mostOdd), sorted(seen));
        }
    }

    [Fact]
    public void sign_variants_make_zero_positive_or_minus_one_and_keep_the_magnitude()
    {
        // Three draws without repeats use up the list, so each entry shows its changed form: -7
        // becomes 7 on the positive side, 3 becomes -3 on the negative side, and 0 stays 0 or
        // turns into -1, since it has no negative of its own.
        var generator = new PreSelectedNumberGenerator(new[] { 0, -7, 3 }, 0);
        Assert.Equal("0 3 7", sorted(generator.generateRandomPositiveNumbers(3)));
        Assert.Equal("-7 -3 -1", sorted(generator.generateRandomNegativeNumbers(3)));

        var zero = new PreSelectedNumberGenerator(new[] { 0 }, 0);
        for (int i = 0; i < 10; i++) Assert.Equal(-1, zero.generateRandomNegativeNumber());
        Assert.Equal(0, zero.generateRandomPositiveNumber());

        // No 32-bit number is |−2147483648|: the nearest one stands in instead of an overflow error.
        Assert.Equal(int.MaxValue, PossibleNumberGenerator.makePositive(int.MinValue));
        Assert.Equal(int.MinValue, PossibleNumberGenerator.makeNegative(int.MinValue));
    }

    [Fact]
    public void a_positive_negative_mix_holds_at_least_one_positive_and_the_rest_negative()
    {
        var generator = new GeneralNumberGenerator(1, 9, 0);
        for (int round = 0; round < 100; round++)
        {
            var numbers = generator.generateRandomPositiveNegativeNumbers(8);
            int positives = numbers.Count(n => n > 0);
            // The same split as for odd numbers: 8 / 4 = 2 at least and 8 × 3 / 4 - 1 = 5 at most.
            Assert.InRange(positives, 2, 5);
            // Positives and negatives must add up to eight, which rules out a zero among the
            // numbers.
            Assert.Equal(8 - positives, numbers.Count(n => n < 0));
        }
        // A quarter of one rounds down to zero, yet the single number must still be positive. A
        // count of zero gives an empty array, so the minimum of one positive does not apply there.
        Assert.Single(generator.generateRandomPositiveNegativeNumbers(1), n => n > 0);
        Assert.Empty(generator.generateRandomPositiveNegativeNumbers(0));
    }

    [Fact]
    public void the_odd_even_generator_follows_its_preferred_kind()
    {
        // Repeat probability 30 lets values come again, and the preferred kind has to hold for the
        // repeated ones too.
        var odd = new OddEvenNumberGenerator(1, 20, 30, NUMBER_TYPE.ODD);
        var even = new OddEvenNumberGenerator(1, 20, 30, NUMBER_TYPE.EVEN);
        var mixed = new OddEvenNumberGenerator(1, 20, 30, NUMBER_TYPE.MIXED_ODD_EVEN);
        var singles = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            Assert.Equal(1, odd.generateRandomNumber() & 1);
            Assert.Equal(0, even.generateRandomNumber() & 1);
            Assert.All(odd.generateRandomNumbers(4), n => Assert.Equal(1, n & 1));
            Assert.All(even.generateRandomNumbers(4), n => Assert.Equal(0, n & 1));
            // Single draws from the mixed generator have no split to follow, so over 60 rounds
            // both parities must turn up.
            singles.Add(mixed.generateRandomNumber() & 1);
            int oddInMix = mixed.generateRandomNumbers(8).Count(n => (n & 1) == 1);
            Assert.InRange(oddInMix, 2, 5);
        }
        Assert.Equal("0 1", sorted(singles));
    }

    [Fact]
    public void a_multiple_generator_s_even_and_odd_draws_stay_in_their_pools()
    {
        // Every multiple of 4 is even, so even draws from fours cover all its multiples, while the
        // multiples of 3 split into an even and an odd half.
        var fours = new MultipleNumberGenerator(1, 50, 20, 4);
        var threes = new MultipleNumberGenerator(1, 30, 20, 3);
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(0, fours.generateRandomEvenNumber() % 4);
            Assert.Contains(threes.generateRandomEvenNumber(), new[] { 6, 12, 18, 24, 30 });
            Assert.Contains(threes.generateRandomOddNumber(), new[] { 3, 9, 15, 21, 27 });
            Assert.NotEqual(0, fours.getRandomNonMultipleOfNumber() % 4);
            Assert.Equal(4, fours.getMultipleNumber());
        }
    }

    /// <summary>
    /// The multiple's digits must come first and at least one more digit must follow. So 350 starts
    /// with 3 but 3 does not, and 12 leads 1234 but not 132, which begins with 13. A negative
    /// number never matches here: -45 is refused although its digits begin with 4.
    /// </summary>
    [Theory]
    [InlineData(3, 35, true)]
    [InlineData(3, 350, true)]
    [InlineData(3, 35000, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, 43, false)]
    [InlineData(7, 7, false)]
    [InlineData(12, 125, true)]
    [InlineData(12, 1234, true)]
    [InlineData(12, 12, false)]
    [InlineData(12, 132, false)]
    [InlineData(10, 105, true)]
    [InlineData(4, -45, false)]
    public void starting_with_the_multiple_means_its_digits_lead_a_longer_number(int multiple, int number, bool expected)
    {
        // The bounds 1..10 play no part in this check, which also judges numbers far outside them,
        // such as 35000.
        var generator = new MultipleNumberGenerator(1, 10, 0, multiple);
        // Pairing the result with a sentence makes a failure name the number and the multiple
        // instead of only True and False.
        Assert.Equal(($"{number} starts with {multiple}", expected), ($"{number} starts with {multiple}", generator.isStartWithMultiple(number)));
    }

    /// <summary>
    /// The number's remainder by 10, 100 and so on, according to the multiple's length, must equal
    /// the multiple: 2012 leaves 12 by 100, while 100 leaves 0 and not 10. Unlike the starting
    /// check, the multiple itself counts, so 7 ends with 7. Negative numbers do not match, as -27
    /// leaves -7.
    /// </summary>
    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 27, true)]
    [InlineData(7, 107, true)]
    [InlineData(7, 1007, true)]
    [InlineData(7, 70, false)]
    [InlineData(12, 12, true)]
    [InlineData(12, 112, true)]
    [InlineData(12, 2012, true)]
    [InlineData(12, 2, false)]
    [InlineData(12, 122, false)]
    [InlineData(10, 110, true)]
    [InlineData(10, 100, false)]
    [InlineData(25, 1025, true)]
    [InlineData(7, -7, false)]
    [InlineData(7, -27, false)]
    public void ending_with_the_multiple_compares_as_many_trailing_digits_as_the_multiple_has(int multiple, int number, bool expected)
    {
        var generator = new MultipleNumberGenerator(1, 10, 0, multiple);
        Assert.Equal(($"{number} ends with {multiple}", expected), ($"{number} ends with {multiple}", generator.isEndWithMultiple(number)));
    }

    [Fact]
    public void confusing_draws_prefer_numbers_that_start_or_end_with_the_multiple_and_fall_back_to_plain_ones()
    {
        var fours = new MultipleNumberGenerator(1, 50, 0, 4);
        // The union of two pools: 40, 44 and 48 start with 4, while 4, 24 and 44 end with it. 44
        // belongs to both.
        var confusingMultiples = new[] { 4, 24, 40, 44, 48 };
        // 14 and 34 end with 4, and the rest start with it; none of them divides by 4.
        var confusingNonMultiples = new[] { 14, 34, 41, 42, 43, 45, 46, 47, 49 };
        for (int i = 0; i < 40; i++)
        {
            Assert.Contains(fours.getConfusingMultipleOfNumber(), confusingMultiples);
            Assert.Contains(fours.getConfusingNonMultipleOfNumber(), confusingNonMultiples);
            // Six numbers are asked for and only five confusing multiples exist, so the draw
            // cannot be six distinct confusing ones. The test therefore asks only for the full
            // length and for divisibility by 4.
            var six = fours.getConfusingMultiplesOfNumber(6);
            Assert.Equal(6, six.Length);
            Assert.All(six, n => Assert.Equal(0, n % 4));
            var nonSix = fours.getConfusingNonMultiplesOfNumber(6);
            Assert.Equal(6, nonSix.Length);
            Assert.All(nonSix, n => Assert.NotEqual(0, n % 4));
        }

        // In 1..60 no non-multiple ends with 12 and no multiple starts with 12: plain draws fill in.
        var twelves = new MultipleNumberGenerator(1, 60, 0, 12);
        // Even a request for a single number gives null when the pool is empty. The confusing
        // draws below have to cope with that null and still return non-multiples.
        Assert.Null(twelves.getNonMultiplesEndingWithMultipleNumber(1));
        Assert.Null(twelves.getMultiplesStartingWithMultipleNumber(1));
        Assert.All(twelves.getConfusingNonMultiplesOfNumber(5), n => Assert.NotEqual(0, n % 12));
        Assert.NotEqual(0, twelves.getConfusingNonMultipleOfNumber() % 12);
    }

    [Fact]
    public void digit_lists_sort_each_number_by_where_and_how_often_the_digit_occurs()
    {
        var zeros = new DigitContainingNumberGenerator(0, 1, 120, 0);
        // 100 belongs to two kinds of list at once, one for how often the digit occurs and one for
        // where it stands. 101 has a single zero and ends in 1, so it takes the opposite place in
        // both.
        Assert.Contains(100, zeros.numbersContainingSelectedDigitTwoTimes);
        Assert.Contains(100, zeros.possibleLastDigitNumbers);
        Assert.Contains(101, zeros.numbersContainingSelectedDigitSingleTime);
        Assert.Contains(101, zeros.possibleNonLastDigitNumbers);
        // Each of the 120 numbers is in the first-digit list or its counterpart, so the two sizes
        // add up to the whole range.
        Assert.Equal(120, zeros.possibleFirstDigitNumbers.Count + zeros.possibleNonFirstDigitNumbers.Count);

        var threes = new DigitContainingNumberGenerator(3, 10, 99, 0);
        // 30 to 39 gives ten numbers and 13, 23 to 93 gives nine, with 33 in both: 18 numbers hold
        // a 3, and 17 of them hold it once.
        Assert.Equal(17, threes.numbersContainingSelectedDigitSingleTime.Count);
        Assert.Equal(90 - 18, threes.nonDigitContainingNumbers.Count);
        Assert.Empty(threes.numbersContainingSelectedDigitThreeTimes);
        // The arguments are how many numbers to draw, how many digits they have and how often the
        // digit occurs. An occurrence of -1 accepts any number of times, hence all 18 below. Three
        // digits find nothing in a range that ends at 99, and the result is null.
        Assert.Equal("33", sorted(threes.getDigitContainingNumbersWithNumDigits(1, 2, 2)));
        Assert.Equal(18, threes.getDigitContainingNumbersWithNumDigits(18, 2, -1)!.Distinct().Count());
        Assert.Null(threes.getDigitContainingNumbersWithNumDigits(4, 3, 1));
        Assert.Null(threes.getNumbersContainingSelectedDigitThreeTimes(2));

        // The first-digit list has numbers, but none of three digits: no candidate, never a draw from nothing.
        Assert.Null(threes.getFirstDigitContainingNumbersWithNumDigits(2, 3));
        Assert.Equal(range(30, 39), sorted(threes.getFirstDigitContainingNumbersWithNumDigits(10, 2)));

        // Setting the digit sorts the range again.
        threes.selectedDigit = 7;
        // The first-digit list must now follow 7 and hold none of the earlier 30 to 39.
        Assert.Equal(range(70, 79), sorted(threes.possibleFirstDigitNumbers));
    }

    /// <summary>
    /// The values probe the edges of a digit walk: zero, which still has one digit, inner and
    /// trailing zeros, the step from nine to ten digits, and both int limits. int.MinValue is there
    /// because its negation does not fit in an int.
    /// </summary>
    public static TheoryData<int> digitWalkNumbers => new() { 0, 7, 305, 1000, -5, -10, -12, -105, 2147483647, -999999999, -1000000000, int.MinValue };

    [Theory]
    [MemberData(nameof(digitWalkNumbers))]
    public void the_digit_helpers_give_the_digits_of_the_decimal_text_as_the_utilities_do(int number)
    {
        // Util gives the reference digits, and each helper must agree with them on count, first,
        // last and occurrences.
        var digits = Util.getDigitsInNumber(number);
        Assert.Equal(digits, DigitContainingNumberGenerator.getDigitsInNumber(number));
        Assert.Equal(digits.Length, DigitContainingNumberGenerator.getDigitsCountInNumber(number));
        Assert.Equal(digits[0], DigitContainingNumberGenerator.getFirstDigitOfDigits(number));
        Assert.Equal(digits[^1], DigitContainingNumberGenerator.getLastDigitOfDigits(number));
        // The digits run from -9 because those of a negative number are negated: -5 gives 0 and
        // -5, so looking for 5 in it finds nothing while -5 is found once.
        for (int d = -9; d <= 9; d++)
            Assert.Equal(($"digit {d} in {number}", digits.Count(x => x == d)), ($"digit {d} in {number}", DigitContainingNumberGenerator.getCountOfDigitsInNumber(d, number)));
    }

    [Fact]
    public void negative_numbers_sort_by_their_leading_zero_and_negated_digits()
    {
        // A negative number's digits begin with a 0 in place of its sign: -12 gives 0, -1, -2. So
        // all three numbers have 0 as first digit, and -10, with digits 0, -1, 0, also ends in 0
        // and holds it twice.
        var zeros = new DigitContainingNumberGenerator(0, -12, -10, 0);
        Assert.Equal("-12 -11 -10", sorted(zeros.possibleFirstDigitNumbers));
        Assert.Equal("-10", sorted(zeros.possibleLastDigitNumbers));
        Assert.Equal("-10", sorted(zeros.numbersContainingSelectedDigitTwoTimes));
        Assert.Equal("-12 -11", sorted(zeros.numbersContainingSelectedDigitSingleTime));
        Assert.Equal(new[] { 0, -5 }, DigitContainingNumberGenerator.getDigitsInNumber(-5));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void each_number_of_the_range_lands_in_the_lists_its_digits_call_for(int digit)
    {
        // The range reaches past 1000 on both sides so that a digit can occur more than three
        // times: 1111 holds 1 four times, and -1000 holds 0 four times through its leading zero.
        var generator = new DigitContainingNumberGenerator(digit, -1200, 1200, 0);
        for (int n = -1200; n <= 1200; n++)
        {
            var digits = Util.getDigitsInNumber(n);
            // Compares signed digits, so for digit 1 the number -11 counts as holding it zero
            // times and belongs in the list without the digit.
            int times = digits.Count(d => d == digit);
            // The last case takes three occurrences and more, so 1111 must be in the list named
            // for three times.
            var countList = times switch
            {
                0 => generator.nonDigitContainingNumbers,
                1 => generator.numbersContainingSelectedDigitSingleTime,
                2 => generator.numbersContainingSelectedDigitTwoTimes,
                _ => generator.numbersContainingSelectedDigitThreeTimes,
            };
            Assert.True(countList.Contains(n), $"{n} holds {digit} {times} time(s)");
            Assert.Equal(($"{n} first digit {digits[0]}", digits[0] == digit), ($"{n} first digit {digits[0]}", generator.possibleFirstDigitNumbers.Contains(n)));
            Assert.Equal(($"{n} last digit {digits[^1]}", digits[^1] == digit), ($"{n} last digit {digits[^1]}", generator.possibleLastDigitNumbers.Contains(n)));
        }
        // 1200 negative numbers, zero and 1200 positive ones. The loop has shown that each number
        // is in its proper list; equal totals then rule out extra entries, such as a number held
        // by two count lists.
        int total = 2401;
        Assert.Equal(total, generator.possibleFirstDigitNumbers.Count + generator.possibleNonFirstDigitNumbers.Count);
        Assert.Equal(total, generator.possibleLastDigitNumbers.Count + generator.possibleNonLastDigitNumbers.Count);
        Assert.Equal(total, generator.nonDigitContainingNumbers.Count + generator.numbersContainingSelectedDigitSingleTime.Count
            + generator.numbersContainingSelectedDigitTwoTimes.Count + generator.numbersContainingSelectedDigitThreeTimes.Count);
    }

    [Fact]
    public void bounds_set_through_the_base_type_take_effect_in_every_generator()
    {
        PossibleNumberGenerator oddEven = new OddEvenNumberGenerator(1, 10, 0, NUMBER_TYPE.ODD);
        // Setting the lower bound first leaves the range at 21..10 for a moment. The generator has
        // to get through that state and draw from 21..29 once both bounds are set.
        oddEven.minNumber = 21;
        oddEven.maxNumber = 29;
        Assert.Equal("21 23 25 27 29", sorted(oddEven.generateRandomNumbers(5)));

        PossibleNumberGenerator multiple = new MultipleNumberGenerator(1, 10, 0, 5);
        // The upper bound goes first here, so the range stays in order throughout: 1..30, then
        // 16..30, which holds 20, 25 and 30.
        multiple.maxNumber = 30;
        multiple.minNumber = 16;
        Assert.Equal("20 25 30", sorted(multiple.generateRandomNumbers(3)));

        PossibleNumberGenerator digits = new DigitContainingNumberGenerator(4, 1, 10, 0);
        digits.maxNumber = 50;
        // The variable has the base type, which shows that the setter reaches the digit lists; the
        // cast is needed only for the digit-specific draw.
        Assert.Equal("4 14 24 34 44", sorted(((DigitContainingNumberGenerator)digits).getLastDigitContainingNumbers(5)));
    }

    [Fact]
    public void an_empty_pool_is_never_drawn_from_the_draw_falls_back_with_one_log_line()
    {
        // One capture spans the whole test, so the level check at the end covers the warnings of
        // every fallback above it.
        using var log = new LogCapture();

        // 2..2 has no odd number: the whole range stands in.
        Assert.Equal(new[] { 2, 2, 2 }, new GeneralNumberGenerator(2, 2, 0).generateRandomOddNumbers(3));
        // Three numbers were drawn but one line logged: the warning belongs to the call and is not
        // repeated for each number.
        Assert.Equal(1, log.countContaining("no odd numbers"));

        // A pre-selected list without even numbers falls back to its own numbers.
        Assert.Equal("3 5", sorted(new PreSelectedNumberGenerator(new[] { 3, 5 }, 0).generateRandomEvenNumbers(2)));
        Assert.Equal(1, log.countContaining("no even numbers"));

        // An odd/even range without odd numbers, and a multiple range without multiples, draw within their bounds.
        Assert.Equal(new[] { 4, 4 }, new OddEvenNumberGenerator(4, 4, 0, NUMBER_TYPE.ODD).generateRandomNumbers(2));
        // 1..5 contains no multiple of 7, so the numbers stay within the bounds but are not
        // multiples. A caller cannot rely on divisibility after a fallback.
        Assert.All(new MultipleNumberGenerator(1, 5, 0, 7).getRandomMultiplesOfNumber(4), n => Assert.InRange(n, 1, 5));
        Assert.InRange(new MultipleNumberGenerator(1, 5, 0, 7).generateRandomNumber(), 1, 5);

        // Every number is a multiple of 1, so there is no non-multiple.
        Assert.All(new MultipleNumberGenerator(1, 5, 0, 1).getRandomNonMultiplesOfNumber(3), n => Assert.InRange(n, 1, 5));

        // The primitive itself, handed nothing.
        Assert.All(new GeneralNumberGenerator(8, 6, 0).generateNumbers(3, new List<int>()), n => Assert.InRange(n, 6, 8));
        // Bounds given in reverse, 8 before 6, still draw from 6 to 8 without an exception.
        Assert.All(new GeneralNumberGenerator(8, 6, 0).generateRandomNumbers(3), n => Assert.InRange(n, 6, 8));
        Assert.All(log.entries, e => Assert.Equal(LogLevel.WARNING, e.level));
    }

    [Fact]
    public void a_multiple_below_one_divides_nothing_and_draws_fall_back_to_the_range()
    {
        using var log = new LogCapture();
        // A remainder by zero throws in C#, so a zero multiple must be handled before any
        // division. Draws of multiples and of non-multiples then both come from 1..10.
        var zero = new MultipleNumberGenerator(1, 10, 0, 0);
        Assert.All(zero.getRandomMultiplesOfNumber(3), n => Assert.InRange(n, 1, 10));
        Assert.All(zero.getRandomNonMultiplesOfNumber(3), n => Assert.InRange(n, 1, 10));
        Assert.All(zero.getConfusingMultiplesOfNumber(3), n => Assert.InRange(n, 1, 10));
        Assert.InRange(zero.generateRandomOddNumber(), 1, 10);
        // The last digit of 10 is 0, yet the answer is no, because a multiple below one matches
        // nothing.
        Assert.False(zero.isEndWithMultiple(10));
        Assert.NotEmpty(log.entries);
    }

    [Fact]
    public void the_shared_default_is_made_once_and_copies_share_their_lists()
    {
        var first = PreSelectedNumberGenerator.DEFAULT;
        Assert.Same(first, PreSelectedNumberGenerator.DEFAULT);
        Assert.Equal(new[] { 1, 2, 3, 4 }, first.preselectedNumbers);
        Assert.Equal(30, first.repeatProbability);
        // The bounds span all of int although the list holds only 1 to 4, so they say nothing
        // about which numbers this generator draws.
        Assert.Equal((int.MinValue, int.MaxValue), (first.minNumber, first.maxNumber));

        var copy = (PreSelectedNumberGenerator)first.createShallowCopy();
        Assert.NotSame(first, copy);
        // The copy refers to the same number list, so a change to the list's contents through
        // either generator would be seen by both, while plain values such as the repeat
        // probability are separate.
        Assert.Same(first.preselectedNumbers, copy.preselectedNumbers);
        copy.repeatProbability = 0;
        Assert.Equal(30, first.repeatProbability);

        var multiple = new MultipleNumberGenerator(1, 50, 0, 4);
        var multipleCopy = (MultipleNumberGenerator)multiple.createShallowCopy();
        // A new multiple on the copy must leave the source alone: it keeps 4 with multipliers 1 to
        // 12, the last being 50 / 4 rounded down.
        multipleCopy.multiple = 5;
        Assert.Equal(4, multiple.getMultipleNumber());
        Assert.Equal((1, 12), (multiple.startMultiplier, multiple.endMultiplier));
    }

    [Fact]
    public void a_digit_generator_draws_plain_numbers_uniformly_over_its_whole_range()
    {
        // Only 13 holds the digit 3 in this range, so the other four values show that plain draws
        // do not go through the digit lists.
        var generator = new DigitContainingNumberGenerator(3, 10, 14, 0);
        var seen = new HashSet<int>();
        for (int i = 0; i < 100; i++) seen.Add(generator.generateRandomNumber());
        // A batch of 50 is ten times the pool, so besides single draws this covers a draw that has
        // to go on after using up all five values.
        foreach (var n in generator.generateRandomNumbers(50)) seen.Add(n);
        Assert.Equal("10 11 12 13 14", sorted(seen));
    }
}
