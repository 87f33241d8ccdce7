/*
 * Number-search stages 1 to 50 as timetables of rounds: how many seconds a round gives, its grid
 * size, styles, line and rule. The inherited getGridsCreationInfo makes an empty SearchRoundList
 * and hands it to the stage's rounds method, which appends in play order. Stages mostly pass
 * factories taking the seconds, so random choices inside a factory are drawn when its round is
 * made, not when the chain is written. Small base classes share number sources: some keep one
 * source per stage object, others build a new one per round. The number property becomes the stage
 * id under which cleared marks are stored, so it must stay unique and unchanged.
 */
using Tavolin.Rules.Core.Numbers;
using static Tavolin.Stages.NumberSearchRuleIds;
using static Tavolin.Stages.SearchRounds;
using G = Tavolin.Rules.Core.Numbers.PossibleNumberGenerator;
using L = Tavolin.Stages.SEARCH_LINE;
using St = Tavolin.Stages.SearchStyles;
using Z = Tavolin.Stages.GRID_SIZE;

namespace Tavolin.Stages;

public sealed class NS_Stage_1 : NumberSearchCatalogueStage
{
    protected override int number => 1;
    /// <summary>
    /// One factory serves the whole list: it runs once for a listed value and takes that value as
    /// the round's seconds, so these eight rounds differ only in time.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), 60, 55, 50, 45, 40, 35, 30, 25);
}

public sealed class NS_Stage_2 : NumberSearchCatalogueStage
{
    /// <summary>
    /// Null until a round first asks for it, then kept for the life of the stage object, so a later
    /// rebuild of the rounds reuses the same source.
    /// </summary>
    private PreSelectedNumberGenerator? _numberGenerator;
    protected override int number => 2;
    private PreSelectedNumberGenerator numberGenerator => _numberGenerator ??= numbers(1, 2, 3);

    /// <summary>
    /// The first six rounds name the kept 1, 2, 3 source. The last two go through res, which passes
    /// no source, so the numbers on offer change at 30 seconds.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(s => result(s, Z.SIZE_3x3, St.TWO, numberGenerator), 60, 55, 50, 45, 40, 35).add(res(Z.SIZE_3x3, St.TWO), 30, 25);
}

/// <summary>Number-match stages over the kept source of the eleven two-digit numbers.</summary>
public abstract class NumberMatchStage : NumberSearchCatalogueStage
{
    /// <summary>
    /// Filled on first use and then shared by the rounds of this stage object; another stage object
    /// has its own.
    /// </summary>
    private PreSelectedNumberGenerator? _numberGenerator;
    public PreSelectedNumberGenerator numberGenerator => _numberGenerator ??= newNumberMatchSource();
    public static string getOperatorCombinationID() => NUMBER_MATCH;
    /// <summary>
    /// The source is wrapped in a lambda because rule takes a function: the property is read only
    /// when a round is made, and it returns the same kept object for them all.
    /// </summary>
    protected Func<int, BaseGridCreationInfo> match(Z size, L line) => rule(getOperatorCombinationID(), size, St.TWO, line, () => numberGenerator);
}

public sealed class NS_Stage_3 : NumberMatchStage
{
    protected override int number => 3;
    /// <summary>
    /// Eight rounds that get harder in steps: a 3x3 grid from 30 to 10 seconds, then 4x4 with the
    /// time back up at 20, then 4x4 with another line type from 10 down to 7.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(match(Z.SIZE_3x3, L.RC), 30, 20, 10).add(match(Z.SIZE_4x4, L.RC), 20, 15).add(match(Z.SIZE_4x4, L.ROCO), 10, 8, 7);
}

public sealed class NS_Stage_4 : NumberSearchCatalogueStage
{
    protected override int number => 4;
    public static string getOperatorCombinationID() => NON_EMPTY_BLOCKS;
    /// <summary>
    /// The rule overload without a size uses a 3x3 grid, and leaving out the source passes null for
    /// it. The line type changes after the second round, while the time keeps falling.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(rule(getOperatorCombinationID(), St.TWO_DRAWN, L.RC), 30, 28).add(rule(getOperatorCombinationID(), St.TWO_DRAWN, L.RND), 25, 22, 20, 18, 15, 12, 10);
}

public sealed class NS_Stage_5 : NumberSearchCatalogueStage
{
    protected override int number => 5;
    /// <summary>
    /// Three groups for each of three operators give nine rounds: plus at 30, 20 and 10 seconds,
    /// then multiplication at the same times, then minus. The returned list can be dropped because
    /// eachOperator appends to r itself.
    /// </summary>
    protected override void rounds(SearchRoundList r) => eachOperator(r, Z.SIZE_2x2, (30, St.ONE, L.RC), (20, St.ONE, L.RND), (10, St.ONE, L.ROCO));
}

public sealed class NS_Stage_6 : NumberSearchCatalogueStage
{
    private PreSelectedNumberGenerator? _numberGenerator;
    protected override int number => 6;
    // Kept as the stage holds it, though its rounds play the default source.
    private PreSelectedNumberGenerator numberGenerator => _numberGenerator ??= numbers(1, 2, 3);
    /// <summary>
    /// The same nine-round pattern as stage 5, on 3x3 grids with two styles.
    /// </summary>
    protected override void rounds(SearchRoundList r) => eachOperator(r, Z.SIZE_3x3, (30, St.TWO, L.RC), (20, St.TWO, L.RND), (10, St.TWO, L.ROCO));
}

public sealed class NS_Stage_7 : NumberSearchCatalogueStage
{
    protected override int number => 7;
    public static string getOperatorCombinationID() => EMPTY_BLOCKS;
    protected override void rounds(SearchRoundList r) => r
        .add(rule(getOperatorCombinationID(), St.TWO_DRAWN, L.RC), 20, 15).add(rule(getOperatorCombinationID(), St.TWO_DRAWN, L.RND), 14, 13, 12, 11, 9, 7, 5);
}

public sealed class NS_Stage_8 : NumberSearchCatalogueStage
{
    protected override int number => 8;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), 15, 14, 13, 13, 12, 12, 11, 10, 9, 8);
}

public sealed class NS_Stage_9 : NumberSearchCatalogueStage
{
    protected override int number => 9;
    protected override void rounds(SearchRoundList r)
    {
        // Two timetables interleaved: even indexes hold the times of the 2x2 rounds (5, 5, 5, 4,
        // 4), odd indexes those of the 3x3 rounds (10, 9, 8, 8, 7). Inserting a single value would
        // swap the grids of all later rounds.
        int[] s = { 5, 10, 5, 9, 5, 8, 4, 8, 4, 7 };
        // Index 0 gives a 2x2 round of 5 seconds, index 1 a 3x3 round of 10 seconds, and so on.
        // Here finished records are appended one at a time, with no factory.
        for (int i = 0; i < s.Length; i++) r.Add(i % 2 == 0 ? result(s[i], Z.SIZE_2x2, St.ONE) : result(s[i], Z.SIZE_3x3, St.TWO_DRAWN));
    }
}

/// <summary>Count stages whose every round has its own fixed set of numbers.</summary>
public abstract class NumberSetsStage : NumberSearchCatalogueStage
{
    /// <summary>
    /// The one thing a derived stage chooses besides its times; getGridCreationInfo reads it for
    /// each record it builds.
    /// </summary>
    public abstract string getOperatorCombinationID();

    public static G getNumberGenerator(int[] preselectedNumbers) => numbers(preselectedNumbers);

    /// <summary>
    /// Builds a new source for the given numbers on each call, so rounds do not share one even
    /// where their number sets are equal.
    /// </summary>
    public BaseGridCreationInfo getGridCreationInfo(int timeInSeconds, int[] preselectedNumbers, L rowColumnType) =>
        SearchRounds.number(getOperatorCombinationID(), timeInSeconds, Z.SIZE_3x3, St.TWO_DRAWN, rowColumnType, getNumberGenerator(preselectedNumbers));

    /// <summary>
    /// Appends thirteen rounds, one per number set, taking the seconds by the same index. The array
    /// therefore needs at least thirteen entries: a shorter one throws IndexOutOfRangeException
    /// part way, with the earlier rounds already added, and extra entries are ignored.
    /// </summary>
    protected void sets(SearchRoundList r, int[] seconds)
    {
        // Starts with single numbers, widens to pairs, a triple and the full 1 to 5, then returns
        // to the single numbers 1, 3 and 5.
        int[][] pools = { new[] { 1 }, new[] { 2 }, new[] { 3 }, new[] { 4 }, new[] { 5 }, new[] { 3, 5 }, new[] { 3, 1, 5 }, new[] { 2, 4 },
            new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5 }, new[] { 1 }, new[] { 3 }, new[] { 5 } };
        // Only the first five sets, the single numbers 1 to 5, use the first line type. The later
        // single-number sets at indexes 10 to 12 use the second one.
        for (int i = 0; i < pools.Length; i++) r.Add(getGridCreationInfo(seconds[i], pools[i], i < 5 ? L.RC : L.RND));
    }
}

public sealed class NS_Stage_10 : NumberSetsStage
{
    protected override int number => 10;
    public override string getOperatorCombinationID() => POSITIVE;
    /// <summary>
    /// Paired by index with the number sets: the first round offers only 1 for 30 seconds, the
    /// sixth offers 3 and 5 for 10 seconds, and the last offers only 5 for 5 seconds.
    /// </summary>
    protected override void rounds(SearchRoundList r) => sets(r, new[] { 30, 25, 20, 15, 12, 10, 9, 8, 7, 6, 6, 6, 5 });
}

public sealed class NS_Stage_11 : NumberSearchCatalogueStage
{
    protected override int number => 11;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), 10, 9, 8, 7, 6, 5, 5, 5, 5, 4);
}

public sealed class NS_Stage_12 : NumberSetsStage
{
    protected override int number => 12;
    public override string getOperatorCombinationID() => NEGATIVE;
    /// <summary>
    /// Plays the same number sets as stage 10 with the opposite rule. Only the first five times
    /// differ, 15 to 11 here against 30 to 12 there.
    /// </summary>
    protected override void rounds(SearchRoundList r) => sets(r, new[] { 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 6, 6, 5 });
}

public sealed class NS_Stage_13 : NumberSearchCatalogueStage
{
    protected override int number => 13;
    /// <summary>
    /// times repeats a value and seconds joins the groups, so this expands to six rounds of 5
    /// seconds followed by four of 4, ten in all.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(5, 6), times(4, 4)));
}

public sealed class NS_Stage_14 : NumberSearchCatalogueStage
{
    protected override int number => 14;
    /// <summary>
    /// The rule is picked inside the lambda, so it is drawn again for each round and again on each
    /// rebuild. The time is max(17 − i, 3), which comes down to 3 at i = 14.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 15, 17, 3, () => coin(EMPTY_BLOCKS, NON_EMPTY_BLOCKS), St.TWO_DRAWN, L.RND);
}

public sealed class NS_Stage_15 : NumberSearchCatalogueStage
{
    protected override int number => 15;
    /// <summary>
    /// Fifteen rounds: one each from 10 down to 6 seconds, eight at 5 and two at 4.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(new[] { 10, 9, 8, 7, 6 }, times(5, 8), times(4, 2)));
}

public sealed class NS_Stage_16 : NumberMatchStage
{
    protected override int number => 16;
    /// <summary>
    /// Thirteen 4x4 rounds whose time never rises. The line type switches for the four rounds from
    /// 9 to 6 seconds and then switches back.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(match(Z.SIZE_4x4, L.RND), 15, 10).add(match(Z.SIZE_4x4, L.ROCO), 9, 8, 7, 6).add(match(Z.SIZE_4x4, L.RND), 5, 5, 4, 4, 3, 3, 3);
}

public sealed class NS_Stage_17 : NumberSearchCatalogueStage
{
    protected override int number => 17;
    /// <summary>
    /// The time is max(13 − i, 4), so it stays at 4 from i = 9 on.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 15, 13, 4, () => coin(POSITIVE, NEGATIVE), St.TWO_DRAWN, L.RND);
}

public sealed class NS_Stage_18 : NumberSearchCatalogueStage
{
    protected override int number => 18;
    /// <summary>
    /// Fifteen rounds, five per operator. The time falls from 10 to 4 within one operator and jumps
    /// back to 10 when the next one starts, because eachOperator finishes an operator before moving
    /// on.
    /// </summary>
    protected override void rounds(SearchRoundList r) => eachOperator(r, Z.SIZE_3x3,
        (10, St.TWO_DRAWN, L.ROCO), (8, St.TWO_DRAWN, L.ROCO), (6, St.TWO_DRAWN, L.ROCO), (5, St.TWO_DRAWN, L.ROCO), (4, St.TWO_DRAWN, L.ROCO));
}

public sealed class NS_Stage_19 : NumberSearchCatalogueStage
{
    protected override int number => 19;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(new[] { 10, 9, 8, 7, 6 }, times(5, 10), times(4, 5)));
}

public sealed class NS_Stage_20 : NumberSearchCatalogueStage
{
    protected override int number => 20;
    public static string getOperatorCombinationID() => MIN_NUMBER;
    /// <summary>
    /// Twelve 3x3 rounds; the line type changes between 10 and 9 seconds.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(rule(getOperatorCombinationID(), St.ONE, L.RC), 30, 25, 20, 15, 10).add(rule(getOperatorCombinationID(), St.ONE, L.RND), 9, 8, 7, 6, 5, 4, 4);
}

/// <summary>Stages over the kept odd-and-even source from 1 to 10.</summary>
public abstract class OddEvenStage : NumberSearchCatalogueStage
{
    private G? _numberGenerator;
    /// <summary>
    /// A method rather than a property, so it can be handed over directly as the source function
    /// that rule expects. However often it is called, the same source comes back for this stage
    /// object.
    /// </summary>
    public G getNumberGenerator() => _numberGenerator ??= oddEven();
    /// <summary>
    /// Fixes the grid at 3x3 through the shorter rule overload and supplies the kept source, so a
    /// stage states only the rule, styles and line.
    /// </summary>
    protected Func<int, BaseGridCreationInfo> counted(string id, St styles, L line) => rule(id, styles, line, getNumberGenerator);
}

public sealed class NS_Stage_21 : OddEvenStage
{
    protected override int number => 21;
    public static string getOperatorCombinationID() => ODD_COUNT;
    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // Styles alternate from one round to the next until 6 seconds, where the last three rounds
        // keep the same setting. The line type changes once, after the 15-second round.
        r.add(counted(a, St.ONE, L.RC), 30).add(counted(a, St.TWO_DRAWN, L.RC), 25).add(counted(a, St.ONE, L.RC), 20).add(counted(a, St.TWO_DRAWN, L.RC), 15)
            .add(counted(a, St.ONE, L.RND), 13).add(counted(a, St.TWO_DRAWN, L.RND), 10).add(counted(a, St.ONE, L.RND), 9).add(counted(a, St.TWO_DRAWN, L.RND), 8)
            .add(counted(a, St.ONE, L.RND), 7).add(counted(a, St.TWO_DRAWN, L.RND), 6, 5, 5);
    }
}

public sealed class NS_Stage_22 : NumberSearchCatalogueStage
{
    protected override int number => 22;
    /// <summary>
    /// Four groups of five rounds, at 6, 5, 4 and 3 seconds.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(times(6, 5), times(5, 5), times(4, 5), times(3, 5)));
}

public sealed class NS_Stage_23 : NumberSearchCatalogueStage
{
    protected override int number => 23;
    public static string getOperatorCombinationID() => MAX_NUMBER;
    protected override void rounds(SearchRoundList r) => r
        .add(rule(getOperatorCombinationID(), St.ONE, L.RC), 15, 13, 11, 10, 9).add(rule(getOperatorCombinationID(), St.ONE, L.RND), 8, 7, 6, 6, 5, 5, 4, 4);
}

public sealed class NS_Stage_24 : OddEvenStage
{
    protected override int number => 24;
    public static string getOperatorCombinationID() => EVEN_COUNT;
    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // The same alternation as stage 21 with the even rule and tighter times: thirteen rounds
        // from 15 down to 4 seconds, the last five of them on one setting.
        r.add(counted(a, St.ONE, L.RC), 15).add(counted(a, St.TWO_DRAWN, L.RC), 13).add(counted(a, St.ONE, L.RC), 11).add(counted(a, St.TWO_DRAWN, L.RC), 9)
            .add(counted(a, St.ONE, L.RND), 8).add(counted(a, St.TWO_DRAWN, L.RND), 7).add(counted(a, St.ONE, L.RND), 6).add(counted(a, St.TWO_DRAWN, L.RND), 5)
            .add(counted(a, St.ONE, L.RND), 5).add(counted(a, St.TWO_DRAWN, L.RND), 5, 5, 4, 4);
    }
}

public sealed class NS_Stage_25 : NumberSearchCatalogueStage
{
    protected override int number => 25;
    protected override void rounds(SearchRoundList r)
    {
        // Five times for each of three operators, so fifteen rounds.
        eachOperator(r, Z.SIZE_3x3, (5, St.TWO_DRAWN, L.ROCO), (5, St.TWO_DRAWN, L.ROCO), (4, St.TWO_DRAWN, L.ROCO), (3, St.TWO_DRAWN, L.ROCO), (3, St.TWO_DRAWN, L.ROCO));
        // A second call starts the operator order again and appends after the first, adding plus,
        // multiplication and minus once each at 4 seconds, for eighteen rounds in total. Merging
        // this group into the call above would move those rounds to the end of each operator's
        // block.
        eachOperator(r, Z.SIZE_3x3, (4, St.TWO_DRAWN, L.ROCO));
    }
}

public sealed class NS_Stage_26 : NumberSearchCatalogueStage
{
    protected override int number => 26;
    public static string getOperatorCombinationID() => MIN_MAX_NUMBER;
    protected override void rounds(SearchRoundList r) => r
        .add(rule(getOperatorCombinationID(), St.ONE, L.RC), 30, 25, 20, 15, 12).add(rule(getOperatorCombinationID(), St.ONE, L.RND), 11, 10, 9, 8, 7, 6, 5);
}

public sealed class NS_Stage_27 : OddEvenStage
{
    protected override int number => 27;
    /// <summary>
    /// The rule changes by draw from round to round, but the number source does not: both rules
    /// work on the kept mix of odd and even numbers. The time is max(15 − i, 4).
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 15, 15, 4, () => coin(EVEN_COUNT, ODD_COUNT), St.DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_28 : NumberSearchCatalogueStage
{
    protected override int number => 28;
    /// <summary>
    /// Twenty rounds: five at 4 seconds, ten at 3, four at 2 and a single closing round at 1.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(4, 5), times(3, 10), times(2, 4), new[] { 1 }));
}

/// <summary>Stages over the kept source of 1 to 9.</summary>
public abstract class OneToNineStage : NumberSearchCatalogueStage
{
    private G? _numberGenerator;
    /// <summary>
    /// Built on the first request and returned unchanged after that, so later rounds and rebuilds
    /// on this stage object use one source.
    /// </summary>
    public G getNumberGenerator() => _numberGenerator ??= oneToNine();
    protected Func<int, BaseGridCreationInfo> ordered(string id, L line) => rule(id, St.ONE, line, getNumberGenerator);
}

public sealed class NS_Stage_29 : OneToNineStage
{
    protected override int number => 29;
    public static string getOperatorCombinationID() => ASC_DESC;
    protected override void rounds(SearchRoundList r) => r
        .add(ordered(getOperatorCombinationID(), L.RC), 30, 25, 20, 18, 15).add(ordered(getOperatorCombinationID(), L.RND), 10, 9, 8, 7, 6, 5, 4, 3);
}

public sealed class NS_Stage_30 : NumberSearchCatalogueStage
{
    protected override int number => 30;
    /// <summary>
    /// One of three rules is drawn per round. The time max(15 − i, 4) reaches its floor at i = 11.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 15, 15, 4, () => pick(MIN_NUMBER, MAX_NUMBER, MIN_MAX_NUMBER), St.ONE, L.RND);
}

public sealed class NS_Stage_31 : NumberMatchStage
{
    protected override int number => 31;
    /// <summary>
    /// Three blocks of five 4x4 rounds, one block per line type.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(match(Z.SIZE_4x4, L.RND), 10, 9, 8, 7, 6).add(match(Z.SIZE_4x4, L.ROCO), 5, 4, 4, 4, 4).add(match(Z.SIZE_4x4, L.RC), 3, 3, 3, 3, 3);
}

public sealed class NS_Stage_32 : NumberSearchCatalogueStage
{
    protected override int number => 32;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(times(5, 5), times(4, 5), times(3, 8), times(2, 2)));
}

/// <summary>Stages whose every round gets a new multiples source.</summary>
public abstract class MultiplesStage : NumberSearchCatalogueStage
{
    /// <summary>
    /// Unlike the kept sources, each call makes a new one with its own drawn factor, so one round
    /// may use multiples of 3 and the next multiples of 7.
    /// </summary>
    public static G getNumberGenerator() => multiples();
    /// <summary>
    /// The method is passed uncalled and runs once per round made. Calling it here instead would
    /// fix one factor for all the rounds listed in the same add.
    /// </summary>
    protected static Func<int, BaseGridCreationInfo> multiple(string id, St styles, L line) => rule(id, styles, line, getNumberGenerator);
}

public sealed class NS_Stage_33 : MultiplesStage
{
    protected override int number => 33;
    public static string getOperatorCombinationID() => MULTIPLES;
    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // Thirteen rounds. Four keep one setting while the time drops to 15, then styles alternate
        // down to 5 seconds, and the last three use the DRAWN setting.
        r.add(multiple(a, St.ONE, L.RC), 30, 25, 20, 15).add(multiple(a, St.TWO_DRAWN, L.RC), 10).add(multiple(a, St.TWO_DRAWN, L.RND), 9)
            .add(multiple(a, St.ONE, L.RND), 8).add(multiple(a, St.TWO_DRAWN, L.RND), 7).add(multiple(a, St.ONE, L.RND), 6).add(multiple(a, St.TWO_DRAWN, L.RND), 5)
            .add(multiple(a, St.DRAWN, L.RND), 5, 4, 4);
    }
}

public sealed class NS_Stage_34 : NumberSearchCatalogueStage
{
    protected override int number => 34;
    /// <summary>
    /// The time max(8 − i, 3) reaches 3 at i = 5, so most of the fifteen rounds run at the floor.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 15, 8, 3, () => coin(EMPTY_BLOCKS, NON_EMPTY_BLOCKS), St.TWO_DRAWN, L.RND);
}

public sealed class NS_Stage_35 : MultiplesStage
{
    protected override int number => 35;
    public static string getOperatorCombinationID() => NON_MULTIPLES;
    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // Also thirteen rounds, but with more time than the multiples rule of stage 33: this one
        // ends at 6 seconds, that one at 4.
        r.add(multiple(a, St.ONE, L.RC), 30, 25, 20, 15, 14).add(multiple(a, St.TWO_DRAWN, L.RC), 13).add(multiple(a, St.TWO_DRAWN, L.RND), 12)
            .add(multiple(a, St.ONE, L.RND), 11).add(multiple(a, St.TWO_DRAWN, L.RND), 10).add(multiple(a, St.ONE, L.RND), 9).add(multiple(a, St.TWO_DRAWN, L.RND), 8)
            .add(multiple(a, St.ONE, L.RND), 7).add(multiple(a, St.TWO_DRAWN, L.RND), 6);
    }
}

public sealed class NS_Stage_36 : NumberSearchCatalogueStage
{
    protected override int number => 36;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(times(5, 5), times(4, 5), times(3, 10), times(2, 5)));
}

public sealed class NS_Stage_37 : NumberSearchCatalogueStage
{
    protected override int number => 37;
    /// <summary>
    /// Twenty-five rounds: five at 4 seconds, five at 3, ten at 2 and five at 1.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(4, 5), times(3, 5), times(2, 10), times(1, 5)));
}

public sealed class NS_Stage_38 : MultiplesStage
{
    protected override int number => 38;

    // A non-multiples round never gets fewer than 5 seconds.
    protected override void rounds(SearchRoundList r) => r.loop(15, 8, 4, (_, s) =>
    {
        // Drawn once into a local because both the rule and the time limit depend on it; a second
        // draw could pair one rule with the other's time.
        string id = coin(MULTIPLES, NON_MULTIPLES);
        // With s at 4, a multiples round gets 4 seconds and a non-multiples round 5. The loop is
        // written out here because the shared loop helper chooses only the rule and cannot adjust
        // the seconds.
        return SearchRounds.number(id, id == NON_MULTIPLES ? Math.Max(s, 5) : s, Z.SIZE_3x3, St.DRAWN, L.RND, getNumberGenerator());
    });
}

public sealed class NS_Stage_39 : NumberSearchCatalogueStage
{
    protected override int number => 39;
    protected override void rounds(SearchRoundList r) => loop(r, 15, 10, 4, () => coin(POSITIVE, NEGATIVE), St.TWO_DRAWN, L.RND);
}

public sealed class NS_Stage_40 : OneToNineStage
{
    protected override int number => 40;
    public static string getOperatorCombinationID() => ASC_DESC;
    /// <summary>
    /// Fifteen rounds: 10 down to 5 seconds once each, then three at 4, four at 3 and two at 2.
    /// </summary>
    protected override void rounds(SearchRoundList r) =>
        r.add(ordered(getOperatorCombinationID(), L.RND), seconds(new[] { 10, 9, 8, 7, 6, 5 }, times(4, 3), times(3, 4), times(2, 2)));
}

public sealed class NS_Stage_41 : NumberSearchCatalogueStage
{
    protected override int number => 41;
    public static string getOperatorCombinationID() => TOTAL_DIGITS;
    /// <summary>
    /// Draws a digit from 0 to 9 on each call. The rounds below pass this method itself, so each
    /// one gets its own digit over the numbers 0 to 1000.
    /// </summary>
    public static G getNumberGenerator() => digit(0, 1000);

    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // Twenty rounds. The 10-second time appears twice in a row because the grid grows from 2x2
        // to 3x3 there, and only afterwards do the styles and then the line type change.
        r.add(rule(a, Z.SIZE_2x2, St.ONE, L.RC, getNumberGenerator), 30, 25, 20, 15, 10).add(rule(a, St.ONE, L.RC, getNumberGenerator), 10, 9)
            .add(rule(a, St.TWO_DRAWN, L.RC, getNumberGenerator), 8, 7, 6).add(rule(a, St.TWO_DRAWN, L.RND, getNumberGenerator), 5, 5)
            .add(rule(a, St.DRAWN, L.RND, getNumberGenerator), 5, 5, 5, 4, 3, 3, 3, 3);
    }
}

public sealed class NS_Stage_42 : NumberSearchCatalogueStage
{
    protected override int number => 42;
    public static string getOperatorCombinationID() => SPECIFIC_DIGIT;
    /// <summary>
    /// Works as in stage 41, but over numbers up to 10000, which allows longer digit strings.
    /// </summary>
    public static G getNumberGenerator() => digit(0, 10000);

    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // Twenty rounds. The fifth stays on the 2x2 grid and changes only the line type, before
        // the grid grows to 3x3 at the same 10 seconds.
        r.add(rule(a, Z.SIZE_2x2, St.ONE, L.RC, getNumberGenerator), 30, 25, 20, 15).add(rule(a, Z.SIZE_2x2, St.ONE, L.ROCO, getNumberGenerator), 10)
            .add(rule(a, St.ONE, L.RC, getNumberGenerator), 10, 9).add(rule(a, St.TWO_DRAWN, L.RC, getNumberGenerator), 8)
            .add(rule(a, St.TWO_DRAWN, L.RND, getNumberGenerator), 7, 6, 6, 6).add(rule(a, St.DRAWN, L.RND, getNumberGenerator), 5, 5, 5, 5, 5, 4, 4, 4);
    }
}

public sealed class NS_Stage_43 : NumberSearchCatalogueStage
{
    protected override int number => 43;
    /// <summary>
    /// The operator is drawn per round, so unlike stages 18 and 25 the twenty rounds have no fixed
    /// operator order or share. The time max(13 − i, 3) reaches 3 at i = 10.
    /// </summary>
    protected override void rounds(SearchRoundList r) => operatorLoop(r, 20, 13, 3, Z.SIZE_3x3, St.TWO_DRAWN);
}

public sealed class NS_Stage_44 : NumberSearchCatalogueStage
{
    protected override int number => 44;
    /// <summary>
    /// The same timetable as stage 36; the two are told apart by their ids, and so are their
    /// cleared marks.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(times(5, 5), times(4, 5), times(3, 10), times(2, 5)));
}

public sealed class NS_Stage_45 : NumberSearchCatalogueStage
{
    protected override int number => 45;
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_2x2, St.ONE), seconds(times(4, 5), times(3, 10), times(2, 10), times(1, 5)));
}

public sealed class NS_Stage_46 : NumberSearchCatalogueStage
{
    protected override int number => 46;
    public static G getNumberGenerator() => digit(0, 10000);
    /// <summary>
    /// Two draws per round, the rule and the digit of a new source. Both rules take the same kind
    /// of source, so either choice fits it.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 15, 13, 3, () => coin(SPECIFIC_DIGIT, TOTAL_DIGITS), St.DRAWN, L.RND, getNumberGenerator);
}

public sealed class NS_Stage_47 : NumberSearchCatalogueStage
{
    protected override int number => 47;
    /// <summary>
    /// Like stage 30 but with eighteen rounds: the time reaches its floor of 4 at i = 11 and stays
    /// there.
    /// </summary>
    protected override void rounds(SearchRoundList r) => loop(r, 18, 15, 4, () => pick(MIN_NUMBER, MAX_NUMBER, MIN_MAX_NUMBER), St.ONE, L.RND);
}

public sealed class NS_Stage_48 : OneToNineStage
{
    protected override int number => 48;
    public static string getOperatorCombinationID() => ASC_DESC;
    /// <summary>
    /// Uses the rule, source and line type of stage 40 with a quicker start: 8, 7, 6, then three
    /// rounds at 5, three at 4, four at 3 and two at 2.
    /// </summary>
    protected override void rounds(SearchRoundList r) =>
        r.add(ordered(getOperatorCombinationID(), L.RND), seconds(new[] { 8, 7, 6 }, times(5, 3), times(4, 3), times(3, 4), times(2, 2)));
}

public sealed class NS_Stage_49 : NumberSearchCatalogueStage
{
    protected override int number => 49;
    /// <summary>
    /// Twenty-five rounds: 8 down to 5 seconds once each, then six at 4, ten at 3 and five at 2.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r.add(res(Z.SIZE_3x3, St.TWO_DRAWN), seconds(new[] { 8, 7, 6, 5 }, times(4, 6), times(3, 10), times(2, 5)));
}

public sealed class NS_Stage_50 : NumberSearchCatalogueStage
{
    protected override int number => 50;
    public static string getOperatorCombinationID() => LESS_THAN;
    public static G getNumberGenerator() => PreSelectedNumberGenerator.DEFAULT;

    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // Eighteen 3x3 rounds. The styles change after the 9-second round and the line type after
        // the 6-second one, and the time then holds at 5 for six rounds before closing on 4 and 3.
        r.add(rule(a, St.ONE, L.RC), 30, 25, 20, 15, 10, 10, 9).add(rule(a, St.TWO_DRAWN, L.RC), 8, 7, 6).add(rule(a, St.TWO_DRAWN, L.RND), 5, 5, 5, 5, 5, 5, 4, 3);
    }
}
