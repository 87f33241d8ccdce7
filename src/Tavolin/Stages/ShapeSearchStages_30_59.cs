/*
 * Fills the round lists of shape search stages 30 to 59; each stage's rounds method appends to the
 * list it is handed, in play order. Stages 30 to 49 open with named rules, go on with norm rounds
 * at falling times and finish by mixing spec rounds with norm rounds. From 31 to 49, except 36 and
 * 38, the spec rule repeats the norm rule of the stage before, so changing one stage's norm rule
 * usually calls for a change in the next. Stages 50 to 56 each walk one theme's rows, and 57 to 59
 * hand drawn rows of several themes to the mixer. The stage classes hold no fields: their
 * properties and rule methods are evaluated again at each use, so random choices are made anew.
 */
using static Tavolin.Stages.SearchRounds;
using static Tavolin.Stages.ShapeSearchRuleIds;
using L = Tavolin.Stages.SEARCH_LINE;
using St = Tavolin.Stages.SearchStyles;
using T = Tavolin.Stages.ShapeSearchGridCreationInfo;
using Z = Tavolin.Stages.GRID_SIZE;

namespace Tavolin.Stages;

/// <summary>A stage with one new rule: A one style either line, A again with its second form, then norm and spec rounds.</summary>
public abstract class OneRuleShapeSearchStage : NormSpecShapeSearchStage
{
    /// <summary>
    /// The one rule id of the stage. It feeds both the opening rounds and, through normRule, the
    /// norm rounds, so subclasses set it here and the two cannot drift apart.
    /// </summary>
    protected abstract string a { get; }
    protected override string normRule() => a;

    /// <summary>
    /// Appends two rounds of the same rule and returns the list, so that norm rounds can be chained
    /// on. firstSize reaches the first round only: stage 31 passes 2x2 and gets a 2x2 round at 30,
    /// then a second round at 30 with no size given. The line kinds are fixed, L.RC first and
    /// L.ROCO second; a stage that needs others has to write its opening out, as stage 40 does.
    /// </summary>
    protected SearchRoundList openOne(SearchRoundList r, int first, St secondStyles, int second, GRID_SIZE firstSize = Z.SIZE_3x3) => r
        .add(round(a, firstSize, St.ONE, L.RC), first).add(round(a, secondStyles, L.ROCO), second);
}

public sealed class SS_Stage_30 : OneRuleShapeSearchStage
{
    protected override string label => "30";
    protected override string a => TOTAL_LETTERS;
    protected override St normStyles => St.TWO_DRAWN;
    protected override string specRule() => coin(CIRCLE_SIZE_ORDER, DIFFERENT_CIRCLE_SIZE_ORDER);
    protected override St specStyles => St.ONE;

    /// <summary>
    /// Reads from the inside out: the list passed to alternate is an argument, so openOne and the
    /// norm rounds are appended before alternate runs. The times go 30 and 20 for the opening, then
    /// 15 down to 3 for norm, and the last six numbers belong to alternate.
    /// </summary>
    protected override void rounds(SearchRoundList r) => alternate(openOne(r, 30, St.TWO_DRAWN, 20).add(norm(), 15, 10, 8, 6, 4, 3, 3), 3, 3, 3, 3, 3, 2);
}

public sealed class SS_Stage_31 : OneRuleShapeSearchStage
{
    protected override string label => "31";
    protected override string a => TIME_EQUAL;
    protected override string specRule() => TOTAL_LETTERS;
    protected override St specStyles => St.TWO_DRAWN;

    /// <summary>
    /// The 2x2 size applies to the first opening round only, and both opening rounds get 30 where
    /// most one-rule stages drop to 20 for the second.
    /// </summary>
    protected override void rounds(SearchRoundList r) => alternate(openOne(r, 30, St.TWO_DRAWN, 30, Z.SIZE_2x2).add(norm(), 15, 10, 8, 6, 4, 3, 3), 4, 3, 3, 3, 2, 3);
}

public sealed class SS_Stage_32 : NormSpecShapeSearchStage
{
    protected override string label => "32";
    /// <summary>
    /// The choice is made inside the method, so it is repeated on each call and successive norm
    /// rounds can get different rules. The opening names both rules outright, so each of them is
    /// introduced whatever the choices turn out to be.
    /// </summary>
    protected override string normRule() => coin(ROUNDED, SHARP);
    protected override string specRule() => TIME_EQUAL;

    protected override void rounds(SearchRoundList r) => alternate(openTwo(r, ROUNDED, SHARP, 30, 20, 30, 20).add(norm(), 15, 10, 8, 6, 5), 5, 3, 4, 3, 3, 3);
}

public sealed class SS_Stage_33 : OneRuleShapeSearchStage
{
    protected override string label => "33";
    protected override string a => ALPHA_REVERSE;
    protected override St normStyles => St.ONE;
    protected override string specRule() => coin(ROUNDED, SHARP);

    protected override void rounds(SearchRoundList r) => alternate(openOne(r, 30, St.ONE, 20).add(norm(), 15, 12, 10, 8, 6, 5, 4), 5, 4, 4, 4, 3, 3);
}

public sealed class SS_Stage_34 : NormSpecShapeSearchStage
{
    protected override string label => "34";
    protected override string normRule() => coin(NUM_LET_UNDERLINED_ITALIC, BOXED_UNBOXED_UNDERLINED);
    protected override string specRule() => ALPHA_REVERSE;
    /// <summary>
    /// Set to St.ONE to match stage 33, where ALPHA_REVERSE is the norm rule and is also played
    /// with St.ONE.
    /// </summary>
    protected override St specStyles => St.ONE;

    protected override void rounds(SearchRoundList r) =>
        alternate(openTwo(r, NUM_LET_UNDERLINED_ITALIC, BOXED_UNBOXED_UNDERLINED, 30, 20, 30, 20).add(norm(), 10, 9, 8, 7, 6, 5, 4, 3), 5, 3, 4, 2, 3, 2, 3, 2);
}

public sealed class SS_Stage_35 : NormSpecShapeSearchStage
{
    protected override string label => "35";
    protected override string normRule() => pick(BLINKING_FILLED, NON_BLINKING_FILLED, BLINKING_BORDERED, NON_BLINKING_BORDERED);
    protected override string specRule() => coin(NUM_LET_UNDERLINED_ITALIC, BOXED_UNBOXED_UNDERLINED);

    /// <summary>
    /// Four rules need introducing and openTwo takes two, so the opening is written out, one 2x2
    /// round per rule. Those four must stay the same set as in normRule, or a norm round could ask
    /// for a rule the stage has not introduced.
    /// </summary>
    protected override void rounds(SearchRoundList r) => alternate(r
        .add(round(BLINKING_FILLED, Z.SIZE_2x2, St.ONE, L.RC), 30).add(round(NON_BLINKING_FILLED, Z.SIZE_2x2, St.ONE, L.RND), 25)
        .add(round(BLINKING_BORDERED, Z.SIZE_2x2, St.ONE, L.RC), 30).add(round(NON_BLINKING_BORDERED, Z.SIZE_2x2, St.ONE, L.RND), 25)
        .add(norm(), 20, 10, 9, 8, 7), 4, 6, 3, 5, 3, 5);
}

public sealed class SS_Stage_36 : OneRuleShapeSearchStage
{
    protected override string label => "36";
    protected override string a => CIRCLE_FILL_EQUAL;
    protected override string specRule() => coin(TOP_TO_BOTTOM, BOTTOM_TO_TOP);

    /// <summary>
    /// The closing mix is written out because its spec rounds take a 2x2 size, while alternate is
    /// given nothing but times. The order is spec 4, norm 3, spec 5, norm 2, spec 4, norm 2.
    /// </summary>
    protected override void rounds(SearchRoundList r) => openOne(r, 30, St.TWO_DRAWN, 30).add(norm(), 15, 10, 8, 6, 4, 3, 3)
        .add(spec(Z.SIZE_2x2), 4).add(norm(), 3).add(spec(Z.SIZE_2x2), 5).add(norm(), 2).add(spec(Z.SIZE_2x2), 4).add(norm(), 2);
}

public sealed class SS_Stage_37 : OneRuleShapeSearchStage
{
    protected override string label => "37";
    protected override string a => CIRCLE_FILL_ORDER;
    protected override St normStyles => St.ONE;
    protected override string specRule() => CIRCLE_FILL_EQUAL;

    protected override void rounds(SearchRoundList r) => alternate(openOne(r, 30, St.ONE, 20).add(norm(), 15, 10, 9, 8, 7, 6, 5), 4, 3, 3, 3, 3, 2);
}

public sealed class SS_Stage_38 : NormSpecShapeSearchStage
{
    protected override string label => "38";
    protected override string normRule() => coin(CLOCKWISE, ANTI_CLOCKWISE);
    /// <summary>
    /// Brings back the four norm rules of stage 35, not the rule of stage 37, so this list has to
    /// follow stage 35 if that one changes.
    /// </summary>
    protected override string specRule() => pick(BLINKING_FILLED, NON_BLINKING_FILLED, BLINKING_BORDERED, NON_BLINKING_BORDERED);

    /// <summary>
    /// The norm rounds carry the 2x2 size here and the spec rounds use their default, the reverse
    /// of stages 36 and 39. The size has to be repeated on each norm call, in the closing mix too,
    /// because a bare norm() would fall back to the default.
    /// </summary>
    protected override void rounds(SearchRoundList r) => r
        .add(round(CLOCKWISE, Z.SIZE_2x2, St.ONE, L.RC), 30).add(round(ANTI_CLOCKWISE, Z.SIZE_2x2, St.ONE, L.RND), 15)
        .add(norm(Z.SIZE_2x2), 10, 8, 6, 5, 4, 4, 4)
        .add(spec(), 6).add(norm(Z.SIZE_2x2), 4).add(spec(), 5).add(norm(Z.SIZE_2x2), 4).add(spec(), 5).add(norm(Z.SIZE_2x2), 4);
}

public sealed class SS_Stage_39 : OneRuleShapeSearchStage
{
    protected override string label => "39";
    protected override string a => WORD_ALIGNMENT;
    protected override string specRule() => coin(CLOCKWISE, ANTI_CLOCKWISE);

    /// <summary>
    /// The clockwise rules are played on 2x2 grids in stage 38, and the spec rounds keep that size
    /// here, which is why the mix is written out instead of using alternate.
    /// </summary>
    protected override void rounds(SearchRoundList r) => openOne(r, 30, St.TWO_DRAWN, 20).add(norm(), 15, 10, 8, 6, 4, 3, 3)
        .add(spec(Z.SIZE_2x2), 5).add(norm(), 3).add(spec(Z.SIZE_2x2), 4).add(norm(), 3).add(spec(Z.SIZE_2x2), 4).add(norm(), 3);
}

/// <summary>Rules that always play on 2x2 grids whatever size a norm or spec round passes.</summary>
public abstract class SmallGridRuleShapeSearchStage : NormSpecShapeSearchStage
{
    /// <summary>
    /// Overrides the requested size for two rules and passes it through for others: CONSONANT with
    /// 3x3 gives 2x2, VOWEL with 3x3 stays 3x3. The pattern match needs the rule ids to be
    /// compile-time constants. A further rule that must stay small is added here, and its stage has
    /// to derive from this class for it to take effect.
    /// </summary>
    protected static GRID_SIZE sizeFor(string id, GRID_SIZE given) => id is NON_SPECIFIC_LETTER or CONSONANT ? Z.SIZE_2x2 : given;

    public override BaseGridCreationInfo getNormalGridCreationInfo(int timeInSeconds, GRID_SIZE gridSize)
    {
        // The rule is read once and kept, because normRule may choose at random. Calling it again
        // for the size or the line could pair one rule with the settings of another, such as
        // CONSONANT on the size meant for VOWEL.
        string id = normRule();
        return shape(id, timeInSeconds, sizeFor(id, gridSize), normStyles, normLine(id));
    }

    public override BaseGridCreationInfo getSpecialGridCreationInfo(int timeInSeconds, GRID_SIZE gridSize)
    {
        // Kept in a local for the same reason as in the normal grid. The line is fixed at L.RND:
        // normLine is not consulted for spec rounds.
        string id = specRule();
        return shape(id, timeInSeconds, sizeFor(id, gridSize), specStyles, L.RND);
    }

    /// <summary>
    /// Lets a stage choose the line by the rule just drawn, which is why it receives the id and
    /// must not call normRule itself.
    /// </summary>
    protected virtual L normLine(string id) => L.RND;
}

public sealed class SS_Stage_40 : SmallGridRuleShapeSearchStage
{
    protected override string label => "40";
    protected override string normRule() => coin(SPECIFIC_LETTER, NON_SPECIFIC_LETTER);
    protected override string specRule() => WORD_ALIGNMENT;

    /// <summary>
    /// The opening rounds name their rule directly and do not pass through sizeFor, so the 2x2 size
    /// of NON_SPECIFIC_LETTER is stated by hand. The norm rounds need no size, since the base class
    /// shrinks the grid when that rule is drawn.
    /// </summary>
    protected override void rounds(SearchRoundList r) => alternate(r
        .add(round(SPECIFIC_LETTER, St.ONE, L.RC), 30).add(round(SPECIFIC_LETTER, St.TWO_DRAWN, L.RND), 20)
        .add(round(NON_SPECIFIC_LETTER, Z.SIZE_2x2, St.ONE, L.RC), 30).add(round(NON_SPECIFIC_LETTER, Z.SIZE_2x2, St.TWO_DRAWN, L.RND), 20)
        .add(norm(), 15, 10, 8, 6, 5), 5, 4, 4, 3, 3, 3);
}

/// <summary>
/// The small-grid base matters here for the spec rounds, which can draw NON_SPECIFIC_LETTER;
/// EDGES_TOTAL keeps whatever size it is given.
/// </summary>
public sealed class SS_Stage_41 : SmallGridRuleShapeSearchStage
{
    protected override string label => "41";
    protected override string normRule() => EDGES_TOTAL;
    protected override string specRule() => coin(SPECIFIC_LETTER, NON_SPECIFIC_LETTER);

    protected override void rounds(SearchRoundList r) => alternate(r
        .add(round(EDGES_TOTAL, St.ONE, L.RC), 30).add(round(EDGES_TOTAL, St.TWO_DRAWN, L.ROCO), 20)
        .add(norm(), 15, 10, 8, 6, 4, 3, 3), 5, 3, 4, 3, 3, 2);
}

public sealed class SS_Stage_42 : NormSpecShapeSearchStage
{
    protected override string label => "42";
    protected override string normRule() => TIME_ORDER;
    protected override string specRule() => EDGES_TOTAL;

    /// <summary>
    /// Replaces the inherited builder to play norm rounds on L.ROCO with St.ONE. It names
    /// TIME_ORDER itself and reads neither normRule nor normStyles, so a change of rule must be
    /// made here, in normRule and in the opening round.
    /// </summary>
    public override BaseGridCreationInfo getNormalGridCreationInfo(int timeInSeconds, GRID_SIZE gridSize) =>
        shape(TIME_ORDER, timeInSeconds, gridSize, St.ONE, L.ROCO);

    protected override void rounds(SearchRoundList r) => alternate(r
        .add(round(TIME_ORDER, St.ONE, L.ROCO), 30, 20).add(norm(), 15, 14, 13, 12, 11, 10, 9), 5, 8, 4, 7, 4, 6);
}

public sealed class SS_Stage_43 : SmallGridRuleShapeSearchStage
{
    protected override string label => "43";
    protected override string normRule() => coin(VOWEL, CONSONANT);
    protected override string specRule() => TIME_ORDER;
    protected override St specStyles => St.ONE;
    /// <summary>
    /// Affects norm rounds only: a drawn CONSONANT plays on L.ROCO and a drawn VOWEL on L.RND,
    /// while the opening rounds below state their own lines.
    /// </summary>
    protected override L normLine(string id) => id == CONSONANT ? L.ROCO : L.RND;

    protected override void rounds(SearchRoundList r) => alternate(r
        .add(round(VOWEL, St.ONE, L.RC), 30).add(round(VOWEL, St.TWO_DRAWN, L.RND), 20)
        .add(round(CONSONANT, Z.SIZE_2x2, St.ONE, L.RC), 30).add(round(CONSONANT, Z.SIZE_2x2, St.TWO_DRAWN, L.RND), 20)
        .add(norm(), 15, 10, 8, 6, 5), 10, 4, 8, 3, 8, 3);
}

/// <summary>
/// Neither mirrored rule is resized by sizeFor, so norm rounds behave as given; the base class is
/// needed for CONSONANT in the spec rounds.
/// </summary>
public sealed class SS_Stage_44 : SmallGridRuleShapeSearchStage
{
    protected override string label => "44";
    protected override string normRule() => coin(NUM_LET_MIRRORED, NUM_LET_UNMIRRORED);
    protected override string specRule() => coin(VOWEL, CONSONANT);

    protected override void rounds(SearchRoundList r) =>
        alternate(openTwo(r, NUM_LET_MIRRORED, NUM_LET_UNMIRRORED, 30, 20, 30, 20).add(norm(), 10, 9, 8, 7, 6, 5, 4, 3), 5, 3, 4, 2, 3, 2, 3, 2);
}

public sealed class SS_Stage_45 : NormSpecShapeSearchStage
{
    protected override string label => "45";
    protected override string normRule() => coin(FIRST_LETTER, LAST_LETTER);
    protected override string specRule() => coin(NUM_LET_MIRRORED, NUM_LET_UNMIRRORED);

    protected override void rounds(SearchRoundList r) => alternate(openTwo(r, FIRST_LETTER, LAST_LETTER, 30, 20, 30, 20).add(norm(), 15, 10, 8, 6, 5), 4, 3, 3, 3, 2, 2);
}

public sealed class SS_Stage_46 : NormSpecShapeSearchStage
{
    protected override string label => "46";
    protected override string normRule() => coin(TIME_VALID, TIME_INVALID);
    protected override string specRule() => coin(FIRST_LETTER, LAST_LETTER);

    protected override void rounds(SearchRoundList r) => alternate(openTwo(r, TIME_VALID, TIME_INVALID, 30, 20, 30, 20).add(norm(), 15, 10, 8, 6, 5), 4, 4, 3, 4, 3, 4);
}

public sealed class SS_Stage_47 : NormSpecShapeSearchStage
{
    protected override string label => "47";
    protected override string normRule() => coin(PLURAL, SINGULAR);
    protected override string specRule() => coin(TIME_VALID, TIME_INVALID);

    protected override void rounds(SearchRoundList r) => alternate(openTwo(r, PLURAL, SINGULAR, 30, 20, 30, 20).add(norm(), 15, 10, 8, 6, 5), 5, 4, 4, 4, 4, 3);
}

public sealed class SS_Stage_48 : OneRuleShapeSearchStage
{
    protected override string label => "48";
    protected override string a => POLYGON_TYPE;
    protected override string specRule() => coin(PLURAL, SINGULAR);

    protected override void rounds(SearchRoundList r) => alternate(openOne(r, 30, St.TWO_DRAWN, 20).add(norm(), 15, 10, 8, 6, 4, 4, 4), 5, 4, 4, 3, 4, 3);
}

public sealed class SS_Stage_49 : OneRuleShapeSearchStage
{
    protected override string label => "49";
    protected override string a => PUNCTUATION;
    protected override string specRule() => POLYGON_TYPE;

    protected override void rounds(SearchRoundList r) => alternate(openOne(r, 30, St.TWO_DRAWN, 20).add(norm(), 15, 10, 5, 4, 4, 3, 2), 5, 2, 4, 2, 4, 2);
}

/// <summary>A stage that runs one theme through every row of its menu, then through random rows at their minimum seconds.</summary>
public abstract class ThemeShapeSearchStage : ShapeSearchCatalogueStage
{
    /// <summary>
    /// Builds one round from seconds, grid size and menu row, in that order. Seconds and row are
    /// both int, so swapping them would still compile.
    /// </summary>
    protected abstract Func<int, GRID_SIZE, int, BaseGridCreationInfo> theme { get; }

    /// <summary>(seconds, choice) of the rounds that play every row once.</summary>
    protected abstract (int seconds, int choice)[] menu { get; }

    protected abstract int randomRounds { get; }

    /// <summary>
    /// Yields menu.Length + randomRounds rounds: stage 50 has 6 + 14 = 20, stage 55 has 18 + 12 =
    /// 30. The menu comes first so that each row is seen before random rows begin.
    /// </summary>
    protected override void rounds(SearchRoundList r)
    {
        foreach (var (seconds, choice) in menu) r.Add(theme(seconds, Z.SIZE_3x3, choice));
        // The row -1 asks for a random row, and the 1 is a request below what a row may need,
        // leaving the row's own minimum to decide.
        for (int i = 0; i < randomRounds; i++) r.Add(theme(1, Z.SIZE_3x3, -1));
    }

    /// <summary>
    /// Pairs each row with 5 seconds, keeping the order: fives(3, 12) gives (5, 3), (5, 12).
    /// </summary>
    protected static (int, int)[] fives(params int[] choices) => choices.Select(c => (5, c)).ToArray();
}

public sealed class SS_Stage_50 : ThemeShapeSearchStage
{
    protected override string label => "50";
    protected override Func<int, GRID_SIZE, int, BaseGridCreationInfo> theme => T.getGridCreationInfo_N;
    /// <summary>
    /// Rows 0 to 5 appear once each, with the seconds falling from 10 to 5. A row added to the
    /// theme has to be added here too, or it is left to the random rounds.
    /// </summary>
    protected override (int, int)[] menu => new[] { (10, 0), (9, 4), (8, 1), (7, 5), (6, 2), (5, 3) };
    protected override int randomRounds => 14;
}

public sealed class SS_Stage_51 : ThemeShapeSearchStage
{
    protected override string label => "51";
    protected override Func<int, GRID_SIZE, int, BaseGridCreationInfo> theme => T.getGridCreationInfo_C;
    protected override (int, int)[] menu => new[] { (10, 0), (9, 2), (8, 1), (7, 4), (6, 7) }.Concat(fives(3, 12, 5, 11, 8, 10, 6, 9)).ToArray();
    protected override int randomRounds => 12;
}

public sealed class SS_Stage_52 : ThemeShapeSearchStage
{
    protected override string label => "52";
    protected override Func<int, GRID_SIZE, int, BaseGridCreationInfo> theme => T.getGridCreationInfo_S;
    protected override (int, int)[] menu => new[] { (10, 0), (9, 2), (8, 4), (7, 7), (6, 3) }.Concat(fives(5, 11, 1, 8, 10, 6, 9)).ToArray();
    protected override int randomRounds => 13;
}

public sealed class SS_Stage_53 : ThemeShapeSearchStage
{
    protected override string label => "53";
    protected override Func<int, GRID_SIZE, int, BaseGridCreationInfo> theme => T.getGridCreationInfo_T;
    protected override (int, int)[] menu => new[] { (10, 0), (9, 2), (8, 4), (7, 7), (6, 3) }.Concat(fives(5, 11, 1, 8, 10, 6, 9, 12)).ToArray();
    protected override int randomRounds => 12;
}

public sealed class SS_Stage_54 : ThemeShapeSearchStage
{
    protected override string label => "54";
    protected override Func<int, GRID_SIZE, int, BaseGridCreationInfo> theme => T.getGridCreationInfo_NLB;
    protected override (int, int)[] menu => new[] { (10, 0), (9, 2), (8, 4), (7, 7), (6, 3) }.Concat(fives(5, 11, 1, 8, 10, 6, 9)).ToArray();
    protected override int randomRounds => 13;
}

public sealed class SS_Stage_55 : ThemeShapeSearchStage
{
    protected override string label => "55";
    protected override Func<int, GRID_SIZE, int, BaseGridCreationInfo> theme => T.getGridCreationInfo_A;
    /// <summary>
    /// Five rows at 10 down to 6 seconds and thirteen at 5 cover rows 0 to 17 once each. Check for
    /// gaps and repeats when reordering, because nothing verifies the list.
    /// </summary>
    protected override (int, int)[] menu => new[] { (10, 0), (9, 2), (8, 4), (7, 16), (6, 7) }.Concat(fives(3, 13, 5, 15, 11, 1, 14, 8, 10, 6, 17, 9, 12)).ToArray();
    protected override int randomRounds => 12;
}

public sealed class SS_Stage_56 : ThemeShapeSearchStage
{
    protected override string label => "56";
    protected override Func<int, GRID_SIZE, int, BaseGridCreationInfo> theme => T.getGridCreationInfo_M;
    protected override (int, int)[] menu => new[] { (10, 0), (9, 2), (8, 4), (6, 7) }.Concat(fives(3, 5, 1, 8, 6, 9)).ToArray();
    protected override int randomRounds => 15;
}

/// <summary>A stage dealt by the theme mixer from choice lists; a (a, b) entry is drawn from a to b when the list is built.</summary>
public abstract class MixedShapeSearchStage : ShapeSearchCatalogueStage
{
    /// <summary>
    /// Must hold seven entries, since rounds reads indexes 0 to 6 and a shorter array would throw.
    /// The row ranges used at each position match the menus of stages 50 to 56 in order: 0 to 5
    /// first, 0 to 12 second, 0 to 9 last. A null entry is passed on as null.
    /// </summary>
    protected abstract (int a, int b)[]?[] choiceLists { get; }
    protected abstract int maxTime { get; }
    protected virtual int minTime => 1;

    protected override void rounds(SearchRoundList r)
    {
        // The upper bound of range is exclusive, hence the + 1: (4, 5) becomes range(4, 6) and
        // gives 4 or 5, while (7, 7) gives 7. ToList makes the draws at once and fixes them; a
        // lazy query would draw again each time it was enumerated.
        var lists = choiceLists.Select(l => l?.Select(e => Engine.RandomSource.shared.range(e.a, e.b + 1)).ToList()).ToArray();
        // The longer time goes before the shorter one, and both are int, so the compiler would not
        // catch a swap.
        r.AddRange(T.getRandomizedGridCreationInfo(lists[0], lists[1], lists[2], lists[3], lists[4], lists[5], lists[6], true, maxTime, minTime));
    }

    /// <summary>
    /// Turns fixed rows into pairs with equal ends, so the draw can return only that row: one(2)
    /// gives (2, 2), then range(2, 3), then 2.
    /// </summary>
    protected static (int, int)[] one(params int[] choices) => choices.Select(c => (c, c)).ToArray();
}

public sealed class SS_Stage_57 : MixedShapeSearchStage
{
    protected override string label => "57";
    protected override int maxTime => 5;
    /// <summary>
    /// Uses positions 0, 4, 5 and 6, with 6 + 6 + 13 + 5 = 30 entries. Stage 58 takes the three
    /// positions left null here.
    /// </summary>
    protected override (int a, int b)[]?[] choiceLists => new[]
    {
        one(0, 1, 2, 3, 4, 5), null, null, null,
        new[] { (0, 1), (2, 3), (4, 5), (6, 7), (8, 9), (10, 11) },
        new[] { (0, 0), (1, 1), (2, 2), (3, 3), (4, 5), (6, 6), (7, 7), (8, 9), (10, 10), (11, 12), (13, 14), (15, 16), (17, 17) },
        new[] { (0, 1), (2, 3), (4, 5), (6, 7), (8, 9) },
    };
}

public sealed class SS_Stage_58 : MixedShapeSearchStage
{
    protected override string label => "58";
    protected override int maxTime => 5;
    protected override (int a, int b)[]?[] choiceLists => new[]
    {
        null,
        new[] { (0, 0), (1, 3), (4, 5), (6, 7), (8, 9), (10, 10), (11, 11), (12, 12), (0, 12), (0, 12) },
        new[] { (0, 1), (2, 3), (4, 4), (5, 6), (7, 7), (8, 9), (10, 10), (11, 11), (0, 11), (0, 11) },
        new[] { (0, 0), (1, 2), (3, 4), (5, 6), (7, 7), (8, 9), (10, 10), (11, 12), (0, 12), (0, 12) },
        null, null, null,
    };
}

public sealed class SS_Stage_59 : MixedShapeSearchStage
{
    protected override string label => "59";
    protected override int maxTime => 15;
    /// <summary>
    /// All seven positions are filled, with 3 + 8 + 8 + 8 + 6 + 12 + 5 = 50 entries. Ranges within
    /// a list do not overlap, so no row comes up twice in the same list, but a range such as (0, 2)
    /// leaves two of its rows out of that play.
    /// </summary>
    protected override (int a, int b)[]?[] choiceLists => new[]
    {
        new[] { (0, 2), (3, 4), (5, 5) },
        new[] { (0, 0), (1, 3), (4, 5), (6, 7), (8, 9), (10, 10), (11, 11), (12, 12) },
        new[] { (0, 1), (2, 3), (4, 4), (5, 6), (7, 7), (8, 9), (10, 10), (11, 11) },
        new[] { (0, 0), (1, 2), (3, 4), (5, 6), (7, 7), (8, 9), (10, 10), (11, 12) },
        new[] { (0, 1), (2, 3), (4, 5), (6, 7), (8, 9), (10, 11) },
        new[] { (0, 0), (1, 2), (3, 3), (4, 5), (6, 6), (7, 7), (8, 9), (10, 10), (11, 12), (13, 14), (15, 16), (17, 17) },
        new[] { (0, 1), (2, 3), (4, 5), (6, 7), (8, 9) },
    };
}
