/*
 * Defines the first shape-search stages as short scripts that fill a list of timed rounds.
 * getGridsCreationInfo makes an empty SearchRoundList and passes it to the stage's rounds method,
 * which adds functions from seconds to a round; the list calls them at once, so random rules,
 * styles and lines are settled while the list is built. NormSpecShapeSearchStage adds the usual
 * pattern on top: opening rounds that show each new rule, norm rounds that mix them, then spec and
 * norm rounds in turn. Most of a stage is therefore data, namely rules, style counts, lines and
 * seconds.
 */
using Tavolin.Rules.Core.Numbers;
using static Tavolin.Stages.SearchRounds;
using static Tavolin.Stages.ShapeSearchRuleIds;
using L = Tavolin.Stages.SEARCH_LINE;
using St = Tavolin.Stages.SearchStyles;
using Z = Tavolin.Stages.GRID_SIZE;

namespace Tavolin.Stages;

/// <summary>
/// A shape-search stage of the catalogue: its id is "_" + its label + "_SS"; its rounds come from
/// <see cref="rounds"/>, and the stages that replay rules have a norm round (the stage's own rules)
/// and a spec round (an earlier stage's).
/// </summary>
public abstract class ShapeSearchCatalogueStage : BaseShapeSearchStage
{
    protected abstract string label { get; }

    /// <summary>
    /// Label "14A" gives "_14A_SS". The label is the only part that varies, so two stages with the
    /// same label would share an id.
    /// </summary>
    public override string getUniqueID() => "_" + label + "_SS";

    /// <summary>
    /// Starts from a new list on each call and draws its random values again, so two calls on one
    /// stage can give different rounds.
    /// </summary>
    public override List<BaseGridCreationInfo> getGridsCreationInfo()
    {
        var list = new SearchRoundList();
        rounds(list);
        return list;
    }

    protected abstract void rounds(SearchRoundList r);

    /// <summary>
    /// Stages that derive straight from this class, such as 1 to 4, 7 and 10, do not override this,
    /// so a norm round asked of them throws.
    /// </summary>
    public virtual BaseGridCreationInfo getNormalGridCreationInfo(int timeInSeconds, GRID_SIZE gridSize) =>
        throw new NotSupportedException($"stage {label} has no norm rounds");

    public virtual BaseGridCreationInfo getSpecialGridCreationInfo(int timeInSeconds, GRID_SIZE gridSize) =>
        throw new NotSupportedException($"stage {label} has no spec rounds");

    /// <summary>
    /// The method is looked up and run once for each number of seconds, not when norm() is called.
    /// So add(norm(), 9, 8, 7) makes three separate draws of the rule.
    /// </summary>
    protected Func<int, BaseGridCreationInfo> norm(GRID_SIZE size = Z.SIZE_3x3) => s => getNormalGridCreationInfo(s, size);

    protected Func<int, BaseGridCreationInfo> spec(GRID_SIZE size = Z.SIZE_3x3) => s => getSpecialGridCreationInfo(s, size);

    /// <summary>
    /// The rule is fixed when this is called, while drawn styles and lines are drawn anew for each
    /// round. A coin(...) passed as the id would be tossed once and shared by all the seconds that
    /// follow; to toss it per round, put it inside a lambda, as stage 3 does.
    /// </summary>
    protected static Func<int, BaseGridCreationInfo> round(string id, GRID_SIZE size, St styles, L line) => s => shape(id, s, size, styles, line);

    protected static Func<int, BaseGridCreationInfo> round(string id, St styles, L line) => round(id, Z.SIZE_3x3, styles, line);
}

/// <summary>
/// Plays a single rule in six rounds, with 60, 30 and 15 seconds on 2x2, then 30, 20 and 10 on the
/// larger default grid.
/// </summary>
public sealed class SS_Stage_1 : ShapeSearchCatalogueStage
{
    protected override string label => "1";
    public static string getOperatorCombinationID() => CONCENTRIC;

    protected override void rounds(SearchRoundList r) => r
        .add(round(getOperatorCombinationID(), Z.SIZE_2x2, St.ONE, L.RC), 60, 30, 15)
        .add(round(getOperatorCombinationID(), St.ONE, L.RC), 30, 20, 10);
}

public sealed class SS_Stage_2 : ShapeSearchCatalogueStage
{
    protected override string label => "2";
    public static string getOperatorCombinationID() => NON_EMPTY_BLOCKS;

    protected override void rounds(SearchRoundList r)
    {
        var a = round(getOperatorCombinationID(), St.TWO_DRAWN, L.RC);
        var b = round(CONCENTRIC, St.TWO_DRAWN, L.RC);
        // Ten rounds fall from 20 to 7 seconds. Four of the new rule come first; from 12 seconds
        // on, stage 1's rule takes every other round, at 12, 10 and 8.
        r.add(a, 20, 15, 14, 13).add(b, 12).add(a, 11).add(b, 10).add(a, 9).add(b, 8).add(a, 7);
    }
}

public sealed class SS_Stage_3 : ShapeSearchCatalogueStage
{
    protected override string label => "3";

    /// <summary>
    /// The closing loop gives 8, 7, 6 and 5 seconds. Rounds 0 and 2 are triangles at 8 and 6,
    /// tossed separately, and rounds 1 and 3 are block counts at 7 and 5.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(round(TRIANGLE_UP, Z.SIZE_2x2, St.ONE, L.ROW_ONLY), 15)
        .add(round(TRIANGLE_DOWN, Z.SIZE_2x2, St.ONE, L.COLUMN_ONLY), 15)
        .add(round(TRIANGLE_UP, Z.SIZE_2x2, St.ONE, L.ROCO), 10)
        .add(round(TRIANGLE_UP, St.TWO_DRAWN, L.ROCO), 15)
        .add(round(TRIANGLE_DOWN, St.TWO_DRAWN, L.ROCO), 10)
        .add(round(NON_EMPTY_BLOCKS, St.TWO_DRAWN, L.ROCO), 7)
        .loop(4, 8, 5, (i, s) => i % 2 == 0
            ? shape(coin(TRIANGLE_UP, TRIANGLE_DOWN), s, Z.SIZE_3x3, St.DRAWN, L.RND)
            : shape(NON_EMPTY_BLOCKS, s, Z.SIZE_3x3, St.DRAWN, L.ROCO));
}

public sealed class SS_Stage_4 : ShapeSearchCatalogueStage
{
    protected override string label => "4";
    public static string getOperatorCombinationID() => MONTH;

    /// <summary>A review round of the triangles of the stage before.</summary>
    public static ShapeSearchGridCreationInfo getPreviousLevelGridCreationInfo() =>
        (ShapeSearchGridCreationInfo)shape(coin(TRIANGLE_UP, TRIANGLE_DOWN), 5, Z.SIZE_3x3, St.DRAWN, L.RND);

    protected override void rounds(SearchRoundList r)
    {
        string a = getOperatorCombinationID();
        // Ignores its argument, because the review round has its own fixed 5 seconds. The zeros
        // given with prev below only tell add to make one round each.
        Func<int, BaseGridCreationInfo> prev = _ => getPreviousLevelGridCreationInfo();
        // Twelve rounds in all. After the 2x2 and 3x3 openings, the 4x4 rounds at 7, 6, 5 and 4
        // seconds have a triangle round between each two.
        r.add(round(a, Z.SIZE_2x2, St.ONE, L.RC), 30, 15).add(round(a, St.ONE, L.RND), 15, 10, 5)
            .add(round(a, Z.SIZE_4x4, St.ONE, L.RND), 7).add(prev, 0).add(round(a, Z.SIZE_4x4, St.ONE, L.RND), 6).add(prev, 0)
            .add(round(a, Z.SIZE_4x4, St.ONE, L.RND), 5).add(prev, 0).add(round(a, Z.SIZE_4x4, St.ONE, L.RND), 4);
    }
}

/// <summary>A stage whose norm rounds draw from its own rules and whose spec rounds replay an earlier stage's.</summary>
public abstract class NormSpecShapeSearchStage : ShapeSearchCatalogueStage
{
    /// <summary>
    /// A method and not a stored value because it is called for each norm round, so a coin or pick
    /// inside it can give another rule every time.
    /// </summary>
    protected abstract string normRule();
    /// <summary>
    /// Override this with St.ONE for rules played with one style, as the order rules here are.
    /// </summary>
    protected virtual St normStyles => St.DRAWN;
    protected abstract string specRule();
    /// <summary>
    /// Separate from normStyles, since the replayed rule may need another count than the stage's
    /// own. A replayed order rule needs the override again, as in stage 23.
    /// </summary>
    protected virtual St specStyles => St.DRAWN;

    /// <summary>
    /// The rule is drawn while the arguments are evaluated, before shape draws the style count and
    /// the line.
    /// </summary>
    public override BaseGridCreationInfo getNormalGridCreationInfo(int timeInSeconds, GRID_SIZE gridSize) =>
        shape(normRule(), timeInSeconds, gridSize, normStyles, L.RND);

    public override BaseGridCreationInfo getSpecialGridCreationInfo(int timeInSeconds, GRID_SIZE gridSize) =>
        shape(specRule(), timeInSeconds, gridSize, specStyles, L.RND);

    /// <summary>The opening of two rules: A one style either line, A two styles, B the same.</summary>
    protected static SearchRoundList openTwo(SearchRoundList r, string a, string b, int a1, int a2, int b1, int b2, L second = L.RND) => r
        .add(round(a, St.ONE, L.RC), a1).add(round(a, St.TWO_DRAWN, second), a2)
        .add(round(b, St.ONE, L.RC), b1).add(round(b, St.TWO_DRAWN, second), b2);

    /// <summary>The opening of two one-style order rules: A either line, A row or column only, B the same.</summary>
    protected static SearchRoundList openTwoOrdered(SearchRoundList r, string a, string b, int a1, int a2, int b1, int b2) => r
        .add(round(a, St.ONE, L.RC), a1).add(round(a, St.ONE, L.ROCO), a2)
        .add(round(b, St.ONE, L.RC), b1).add(round(b, St.ONE, L.ROCO), b2);

    /// <summary>Alternating spec and norm rounds with the given seconds, spec first.</summary>
    protected SearchRoundList alternate(SearchRoundList r, params int[] specThenNorm)
    {
        // The values 3, 4, 3, 2 give spec 3, norm 4, spec 3, norm 2; an odd count ends on a spec
        // round and no values add nothing. Both kinds use the default 3x3, so stages that need
        // another size write the alternation out themselves.
        for (int i = 0; i < specThenNorm.Length; i++) r.add(i % 2 == 0 ? spec() : norm(), specThenNorm[i]);
        return r;
    }
}

public sealed class SS_Stage_5 : NormSpecShapeSearchStage
{
    protected override string label => "5";
    protected override string normRule() => coin(NUM_LET_UNDERLINED, NUM_LET_NOT_UNDERLINED);
    protected override string specRule() => MONTH;

    /// <summary>Stage 4's month rule, always 3 seconds on a 4x4 grid.</summary>
    public static BaseGridCreationInfo getSpecialGridCreationInfo() => shape(MONTH, 3, Z.SIZE_4x4, St.ONE, L.RND);

    /// <summary>
    /// Drops both arguments, so the month rule stays on 4x4 although spec() passes 3x3. The spec
    /// seconds given in rounds have no effect; changing them there would not change the time.
    /// </summary>
    public override BaseGridCreationInfo getSpecialGridCreationInfo(int timeInSeconds, GRID_SIZE gridSize) => getSpecialGridCreationInfo();

    protected override void rounds(SearchRoundList r)
    {
        r.add(round(NUM_LET_UNDERLINED, St.ONE, L.RC), 15).add(round(NUM_LET_UNDERLINED, St.TWO_DRAWN, L.RND), 10)
            .add(round(NUM_LET_NOT_UNDERLINED, St.ONE, L.RC), 15).add(round(NUM_LET_NOT_UNDERLINED, St.TWO_DRAWN, L.RND), 10)
            .add(norm(), 7, 5);
        // Spec rounds take the first, third and fifth value, here 3 each, the same as the fixed
        // time; the norm rounds get 4, 3 and 2.
        alternate(r, 3, 4, 3, 3, 3, 2);
    }
}

public sealed class SS_Stage_6 : NormSpecShapeSearchStage
{
    protected override string label => "6";
    /// <summary>
    /// Picks one of three with equal chances on each norm round, so the same rule may come up
    /// several times running.
    /// </summary>
    protected override string normRule() => pick(FILLED, BORDERED, DASHED);
    protected override string specRule() => coin(NUM_LET_UNDERLINED, NUM_LET_NOT_UNDERLINED);

    protected override void rounds(SearchRoundList r)
    {
        r.add(round(FILLED, St.ONE, L.RC), 15).add(round(BORDERED, St.ONE, L.RC), 13).add(round(DASHED, St.ONE, L.RC), 10)
            .add(norm(), 9, 8, 7, 6, 5, 4);
        alternate(r, 2, 2, 2, 2, 2, 2);
    }
}

/// <summary>
/// Has no opening and replays nothing. The loop runs from 12 seconds down to 3, and the floor of 3
/// is reached just at the tenth round, since 12 - 9 = 3.
/// </summary>
public sealed class SS_Stage_7 : ShapeSearchCatalogueStage
{
    protected override string label => "7";

    protected override void rounds(SearchRoundList r) =>
        r.loop(10, 12, 3, (_, s) => shape(coin(EMPTY_BLOCKS, NON_EMPTY_BLOCKS), s, Z.SIZE_3x3, St.DRAWN, L.RND));
}

public sealed class SS_Stage_8 : NormSpecShapeSearchStage
{
    protected override string label => "8";
    protected override string normRule() => N_LETTER_WORDS;
    /// <summary>
    /// Replays the rules of stage 6, as stage 7 is all block counts and has no norm rule of its
    /// own.
    /// </summary>
    protected override string specRule() => pick(FILLED, BORDERED, DASHED);

    protected override void rounds(SearchRoundList r)
    {
        // Both openings accept a row or a column; only from the norm rounds on is the line drawn.
        r.add(round(N_LETTER_WORDS, St.ONE, L.RC), 15).add(round(N_LETTER_WORDS, St.TWO_DRAWN, L.RC), 10).add(norm(), 9, 7, 5, 4);
        alternate(r, 2, 3, 2, 3, 2, 3);
    }
}

/// <summary>
/// Replays the word rule of stage 8 and gives norm and spec rounds the same 3 seconds at the end.
/// </summary>
public sealed class SS_Stage_9 : NormSpecShapeSearchStage
{
    protected override string label => "9";
    protected override string normRule() => EDGES_EQUAL;
    protected override string specRule() => N_LETTER_WORDS;

    protected override void rounds(SearchRoundList r)
    {
        r.add(round(EDGES_EQUAL, St.ONE, L.RC), 15).add(round(EDGES_EQUAL, St.TWO_DRAWN, L.RC), 10).add(norm(), 9, 7, 5, 4);
        alternate(r, 3, 3, 3, 3, 3, 3);
    }
}

public sealed class SS_Stage_10 : ShapeSearchCatalogueStage
{
    /// <summary>
    /// Made on first use and kept for the life of this stage object, so its rounds, and any later
    /// list it builds, draw on one source.
    /// </summary>
    private PreSelectedNumberGenerator? _numberGenerator;

    protected override string label => "10";
    public static string getOperatorCombinationID() => NUMBER_MATCH;
    public PreSelectedNumberGenerator numberGenerator => _numberGenerator ??= newNumberMatchSource();

    protected override void rounds(SearchRoundList r)
    {
        // Hands over the stage's own source; without it shape would make a new one for each round.
        // The local function takes the line, so the three groups below differ only in line and
        // seconds.
        Func<int, BaseGridCreationInfo> a(L line) => s => shape(getOperatorCombinationID(), s, Z.SIZE_4x4, St.TWO, line, numberGenerator);
        r.add(a(L.RND), 15, 10).add(a(L.ROCO), 9, 8, 7, 6).add(a(L.RND), 5, 5, 4, 4, 3, 3, 3, 3, 3);
    }
}

public sealed class SS_Stage_11 : NormSpecShapeSearchStage
{
    private PreSelectedNumberGenerator? _numberGenerator;

    protected override string label => "11";
    public PreSelectedNumberGenerator numberGenerator => _numberGenerator ??= newNumberMatchSource();
    protected override string normRule() => flip(MOVING, STOPPED);
    protected override string specRule() => NUMBER_MATCH;

    /// <summary>
    /// Overrides the base version only to pass the stage's source, which the base call has no way
    /// to supply.
    /// </summary>
    public override BaseGridCreationInfo getSpecialGridCreationInfo(int timeInSeconds, GRID_SIZE gridSize) =>
        shape(NUMBER_MATCH, timeInSeconds, gridSize, St.TWO, L.RND, numberGenerator);

    protected override void rounds(SearchRoundList r)
    {
        // Ends with repeat and not alternate, because the number-match rounds need 4x4 while the
        // norm rounds stay on 3x3. Each pass adds one of each at 3 seconds, six rounds in all.
        r.add(round(STOPPED, St.ONE, L.RC), 30).add(round(MOVING, St.ONE, L.RC), 30)
            .add(round(STOPPED, St.TWO_DRAWN, L.RC), 20).add(round(MOVING, St.TWO_DRAWN, L.RC), 20).add(norm(), 9, 7, 5, 4, 4)
            .repeat(3, x => x.add(spec(Z.SIZE_4x4), 3).add(norm(), 3));
    }
}

public sealed class SS_Stage_12 : NormSpecShapeSearchStage
{
    protected override string label => "12";
    /// <summary>
    /// flip draws 0 or 1: 1 gives UPPER and 0 gives LOWER, with even chances.
    /// </summary>
    protected override string normRule() => flip(UPPER, LOWER);
    protected override string specRule() => flip(MOVING, STOPPED);

    protected override void rounds(SearchRoundList r)
    {
        r.add(round(LOWER, St.ONE, L.RC), 20).add(round(UPPER, St.ONE, L.RC), 20)
            .add(round(LOWER, St.TWO_DRAWN, L.RC), 10).add(round(UPPER, St.TWO_DRAWN, L.RC), 10).add(norm(), 8, 5, 4, 3, 3);
        // The replayed clock rules of stage 11 get 3 seconds and the letter-case rules 2.
        alternate(r, 3, 2, 3, 2, 3, 2);
    }
}

/// <summary>
/// Shows each italic rule twice, first with one style and either line, then with two styles and a
/// drawn line, before the norm rounds mix the two.
/// </summary>
public sealed class SS_Stage_13 : NormSpecShapeSearchStage
{
    protected override string label => "13";
    protected override string normRule() => coin(NUM_LET_ITALIC, NUM_LET_NOT_ITALIC);
    protected override string specRule() => flip(UPPER, LOWER);

    protected override void rounds(SearchRoundList r)
    {
        r.add(round(NUM_LET_ITALIC, St.ONE, L.RC), 15).add(round(NUM_LET_ITALIC, St.TWO_DRAWN, L.RND), 10)
            .add(round(NUM_LET_NOT_ITALIC, St.ONE, L.RC), 15).add(round(NUM_LET_NOT_ITALIC, St.TWO_DRAWN, L.RND), 10)
            .add(norm(), 7, 6, 5, 4, 3);
        alternate(r, 2, 2, 2, 2, 2, 2);
    }
}

public sealed class SS_Stage_14 : NormSpecShapeSearchStage
{
    protected override string label => "14";
    protected override string normRule() => coin(LEFT_TO_RIGHT, RIGHT_TO_LEFT);
    protected override string specRule() => coin(NUM_LET_ITALIC, NUM_LET_NOT_ITALIC);

    /// <summary>
    /// The direction rules are played on 2x2 throughout, so the closing part names the size for
    /// norm and lets spec fall back to 3x3. Each of the three passes adds 2 seconds of an italic
    /// rule and 5 of a direction rule.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(round(LEFT_TO_RIGHT, Z.SIZE_2x2, St.ONE, L.RC), 30).add(round(RIGHT_TO_LEFT, Z.SIZE_2x2, St.ONE, L.RND), 25)
        .add(norm(Z.SIZE_2x2), 20, 10, 8, 7, 6)
        .repeat(3, x => x.add(spec(), 2).add(norm(Z.SIZE_2x2), 5));
}

public sealed class SS_Stage_14A : NormSpecShapeSearchStage
{
    protected override string label => "14A";
    protected override string normRule() => coin(TRIANGLE_LEFT, TRIANGLE_RIGHT);
    /// <summary>
    /// Goes back to the rule of stage 9, not to stage 14 just before it.
    /// </summary>
    protected override string specRule() => EDGES_EQUAL;

    protected override void rounds(SearchRoundList r)
    {
        // The four numbers go to the first rule, then the second: left gets 30 and 25, right gets
        // 20 and 15. openTwo returns the same list, so the norm rounds follow on directly.
        openTwo(r, TRIANGLE_LEFT, TRIANGLE_RIGHT, 30, 25, 20, 15).add(norm(), 10, 8, 7, 6, 5);
        alternate(r, 5, 4, 4, 3, 3, 3);
    }
}

public sealed class SS_Stage_15 : NormSpecShapeSearchStage
{
    protected override string label => "15";
    protected override string normRule() => coin(SMALL, BIG);
    protected override string specRule() => coin(LEFT_TO_RIGHT, RIGHT_TO_LEFT);

    /// <summary>
    /// Here it is the replayed rule that needs 2x2, so the size is given to spec and norm keeps
    /// 3x3, the reverse of stage 14.
    /// </summary>
    protected override void rounds(SearchRoundList r) =>
        openTwo(r, SMALL, BIG, 15, 10, 15, 10).add(norm(), 7, 6, 5, 4, 3)
            .repeat(3, x => x.add(spec(Z.SIZE_2x2), 5).add(norm(), 2));
}

public sealed class SS_Stage_16 : NormSpecShapeSearchStage
{
    protected override string label => "16";
    protected override string normRule() => coin(SMALL_SPECIFIC, BIG_FILLED);
    protected override string specRule() => coin(SMALL, BIG);

    protected override void rounds(SearchRoundList r)
    {
        openTwo(r, SMALL_SPECIFIC, BIG_FILLED, 15, 10, 15, 10).add(norm(), 7, 6, 5, 4, 3);
        // The replayed size rules of stage 15 get 2 seconds, the stage's own rules 3.
        alternate(r, 2, 3, 2, 3, 2, 3);
    }
}

public sealed class SS_Stage_17 : NormSpecShapeSearchStage
{
    protected override string label => "17";
    protected override string normRule() => pick(MIN_NUMBER, MAX_NUMBER, MIN_MAX_NUMBER);
    /// <summary>
    /// Agrees with shape, which plays the three extreme-number rules with one style whatever is
    /// passed.
    /// </summary>
    protected override St normStyles => St.ONE;
    protected override string specRule() => coin(SMALL_SPECIFIC, BIG_FILLED);

    protected override void rounds(SearchRoundList r)
    {
        // All three rules are shown with either line at 30 seconds before any is narrowed to rows
        // only or columns only at 15; norm rounds then mix them from 12 down to 4.
        r.add(round(MIN_NUMBER, St.ONE, L.RC), 30).add(round(MAX_NUMBER, St.ONE, L.RC), 30).add(round(MIN_MAX_NUMBER, St.ONE, L.RC), 30)
            .add(round(MIN_NUMBER, St.ONE, L.ROCO), 15).add(round(MAX_NUMBER, St.ONE, L.ROCO), 15).add(round(MIN_MAX_NUMBER, St.ONE, L.ROCO), 15)
            .add(norm(), 12, 9, 7, 6, 5, 4);
        // Mixes two record types in one list: norm rounds are number records, while the replayed
        // circle rules are shape records.
        alternate(r, 3, 4, 3, 4, 3, 4);
    }
}

public sealed class SS_Stage_18 : NormSpecShapeSearchStage
{
    protected override string label => "18";
    protected override string normRule() => coin(SLOWEST, FASTEST);
    protected override St normStyles => St.ONE;
    protected override string specRule() => pick(MIN_NUMBER, MAX_NUMBER, MIN_MAX_NUMBER);
    protected override St specStyles => St.ONE;

    protected override void rounds(SearchRoundList r)
    {
        r.add(round(SLOWEST, St.ONE, L.RC), 15).add(round(FASTEST, St.ONE, L.RC), 15)
            .add(round(SLOWEST, St.ONE, L.ROCO), 10).add(round(FASTEST, St.ONE, L.ROCO), 10).add(norm(), 7, 6, 5, 4, 3);
        // The replayed number rules of stage 17 get 4 seconds and the clock rules 3.
        alternate(r, 4, 3, 4, 3, 4, 3);
    }
}

public sealed class SS_Stage_19 : NormSpecShapeSearchStage
{
    protected override string label => "19";
    protected override string normRule() => coin(CLOSED, OPEN);
    protected override string specRule() => coin(SLOWEST, FASTEST);
    /// <summary>
    /// Keeps the replayed speed rules at one style, as stage 18 plays them, while the stage's own
    /// rules use drawn styles.
    /// </summary>
    protected override St specStyles => St.ONE;

    protected override void rounds(SearchRoundList r)
    {
        openTwo(r, CLOSED, OPEN, 15, 10, 15, 10).add(norm(), 7, 6, 5, 4, 3);
        alternate(r, 3, 3, 3, 3, 3, 3);
    }
}

public sealed class SS_Stage_20 : NormSpecShapeSearchStage
{
    protected override string label => "20";
    protected override string normRule() => CONCENTRIC_ORDER;
    protected override St normStyles => St.ONE;
    /// <summary>
    /// Replays stage 1's rule, but with drawn styles, so here it can appear with two styles, unlike
    /// in stage 1.
    /// </summary>
    protected override string specRule() => CONCENTRIC;

    protected override void rounds(SearchRoundList r)
    {
        r.add(round(CONCENTRIC_ORDER, St.ONE, L.RC), 30).add(round(CONCENTRIC_ORDER, St.ONE, L.ROCO), 20).add(norm(), 15, 12, 10, 8, 6);
        // Eight values make four pairs: the spec rounds get 5, 4, 4 and 3 seconds, the norm rounds
        // 4, 4, 3 and 3.
        alternate(r, 5, 4, 4, 4, 4, 3, 3, 3);
    }
}

public sealed class SS_Stage_21 : NormSpecShapeSearchStage
{
    protected override string label => "21";
    protected override string normRule() => coin(BOXED_EMPTY, BOXED_UNBOXED);
    protected override string specRule() => coin(CLOSED, OPEN);

    protected override void rounds(SearchRoundList r)
    {
        openTwo(r, BOXED_EMPTY, BOXED_UNBOXED, 15, 10, 15, 10).add(norm(), 7, 6, 5, 4, 3, 3, 3, 3);
        // Spec rounds stay at 3 seconds while the norm rounds get 2, 2, 2 and finally 1, the
        // shortest time set in these stages.
        alternate(r, 3, 2, 3, 2, 3, 2, 3, 1);
    }
}

public sealed class SS_Stage_22 : NormSpecShapeSearchStage
{
    protected override string label => "22";
    protected override string normRule() => coin(TOP_TO_BOTTOM, BOTTOM_TO_TOP);
    protected override string specRule() => coin(BOXED_EMPTY, BOXED_UNBOXED);

    /// <summary>
    /// The closing pairs are written out because the norm rounds need 2x2, which alternate does not
    /// give, and their seconds change from 6 to 5, which a plain repeat could not do.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(round(TOP_TO_BOTTOM, Z.SIZE_2x2, St.ONE, L.RC), 30).add(round(BOTTOM_TO_TOP, Z.SIZE_2x2, St.ONE, L.RND), 25)
        .add(norm(Z.SIZE_2x2), 20, 10, 9, 8, 7)
        .add(spec(), 2).add(norm(Z.SIZE_2x2), 6).add(spec(), 2).add(norm(Z.SIZE_2x2), 5)
        .add(spec(), 2).add(norm(Z.SIZE_2x2), 5).add(spec(), 2).add(norm(Z.SIZE_2x2), 5);
}

public sealed class SS_Stage_23 : NormSpecShapeSearchStage
{
    protected override string label => "23";
    protected override string normRule() => LETTERS_ORDER;
    protected override St normStyles => St.ONE;
    protected override string specRule() => CONCENTRIC_ORDER;
    /// <summary>
    /// The replayed order rule of stage 20 needs one style here too; the inherited default could
    /// draw two.
    /// </summary>
    protected override St specStyles => St.ONE;

    protected override void rounds(SearchRoundList r)
    {
        // Harder opening rounds come from narrowing the line, not from more styles: either line at
        // 30 seconds, then rows only or columns only at 20.
        r.add(round(LETTERS_ORDER, St.ONE, L.RC), 30).add(round(LETTERS_ORDER, St.ONE, L.ROCO), 20).add(norm(), 15, 12, 10, 8, 6);
        alternate(r, 5, 4, 4, 4, 4, 3, 3, 2);
    }
}

/// <summary>
/// Both its own rule and the one replayed from stage 23 are order rules, so both style counts are
/// overridden.
/// </summary>
public sealed class SS_Stage_24 : NormSpecShapeSearchStage
{
    protected override string label => "24";
    protected override string normRule() => EDGES_ORDER;
    protected override St normStyles => St.ONE;
    protected override string specRule() => LETTERS_ORDER;
    protected override St specStyles => St.ONE;

    protected override void rounds(SearchRoundList r)
    {
        r.add(round(EDGES_ORDER, St.ONE, L.RC), 30).add(round(EDGES_ORDER, St.ONE, L.ROCO), 20).add(norm(), 15, 12, 10, 8, 6);
        alternate(r, 5, 4, 4, 4, 4, 3, 3, 3);
    }
}

public sealed class SS_Stage_25 : NormSpecShapeSearchStage
{
    protected override string label => "25";
    protected override string normRule() => coin(PALINDROME, NON_PALINDROME);
    protected override string specRule() => EDGES_ORDER;
    protected override St specStyles => St.ONE;

    protected override void rounds(SearchRoundList r)
    {
        openTwo(r, PALINDROME, NON_PALINDROME, 30, 20, 30, 20).add(norm(), 15, 10, 8, 6, 5);
        // The norm rounds keep 4 seconds throughout while the spec rounds fall from 5 to 4 to 3,
        // so the last round is longer than the one before it.
        alternate(r, 5, 4, 4, 4, 3, 4);
    }
}

public sealed class SS_Stage_26 : NormSpecShapeSearchStage
{
    protected override string label => "26";
    protected override string normRule() => coin(DAYS_ORDER, MONTHS_ORDER);
    protected override St normStyles => St.ONE;
    protected override string specRule() => coin(PALINDROME, NON_PALINDROME);

    protected override void rounds(SearchRoundList r)
    {
        // Uses the ordered opening because both rules keep one style: each is shown with either
        // line at 30 seconds, then with rows only or columns only at 20.
        openTwoOrdered(r, DAYS_ORDER, MONTHS_ORDER, 30, 20, 30, 20).add(norm(), 15, 10, 8, 6, 5);
        alternate(r, 5, 4, 5, 4, 4, 3);
    }
}

public sealed class SS_Stage_27 : NormSpecShapeSearchStage
{
    protected override string label => "27";
    protected override string normRule() => coin(NUM_LET_INVERTED, NUM_LET_NOT_INVERTED);
    protected override string specRule() => coin(DAYS_ORDER, MONTHS_ORDER);
    /// <summary>
    /// Days and months order are one-style rules in stage 26, and this keeps them so when they are
    /// replayed.
    /// </summary>
    protected override St specStyles => St.ONE;

    protected override void rounds(SearchRoundList r)
    {
        openTwo(r, NUM_LET_INVERTED, NUM_LET_NOT_INVERTED, 30, 20, 30, 20).add(norm(), 15, 10, 8, 6, 5);
        alternate(r, 5, 4, 4, 4, 3, 3);
    }
}

public sealed class SS_Stage_28 : NormSpecShapeSearchStage
{
    protected override string label => "28";
    protected override string normRule() => coin(BLINKING, NON_BLINKING);
    protected override string specRule() => coin(NUM_LET_INVERTED, NUM_LET_NOT_INVERTED);

    protected override void rounds(SearchRoundList r)
    {
        // Only the two openings are on 2x2; unlike the direction rules, blinking moves to 3x3 for
        // its seven norm rounds, so the grid grows as the time drops to 10 seconds.
        r.add(round(BLINKING, Z.SIZE_2x2, St.ONE, L.RC), 30).add(round(NON_BLINKING, Z.SIZE_2x2, St.ONE, L.RND), 15).add(norm(), 10, 8, 6, 5, 4, 4, 3);
        alternate(r, 5, 3, 4, 2, 3, 2);
    }
}

public sealed class SS_Stage_29 : NormSpecShapeSearchStage
{
    protected override string label => "29";
    protected override string normRule() => coin(CIRCLE_SIZE_ORDER, DIFFERENT_CIRCLE_SIZE_ORDER);
    protected override St normStyles => St.ONE;
    /// <summary>
    /// Replayed with the inherited drawn styles, so a blinking round may have one or two, while the
    /// circle order rules stay at one.
    /// </summary>
    protected override string specRule() => coin(BLINKING, NON_BLINKING);

    protected override void rounds(SearchRoundList r)
    {
        openTwoOrdered(r, CIRCLE_SIZE_ORDER, DIFFERENT_CIRCLE_SIZE_ORDER, 30, 20, 30, 20).add(norm(), 15, 10, 8, 6, 4);
        // Spec rounds get 4, 3 and 3 seconds and norm rounds 3, 3 and 2, which makes fifteen
        // rounds with the four openings and five norm rounds above.
        alternate(r, 4, 3, 3, 3, 3, 2);
    }
}
