/*
 * Turns small numeric choices into finished search rounds, theme by theme. Each menu is an array
 * of rows, and themeRound picks a row, applies its limits, draws what is left open and hands the
 * result to the number or the shape record builder. The seven getGridCreationInfo_ methods bind
 * one menu each, which gives them a common signature. getRandomizedGridCreationInfo uses that
 * signature to deal a mixed series: it turns the choice lists into a shuffled list of theme
 * markers, then walks each list with its own cursor. The lazily made number source is the one
 * piece of state that rounds share between calls.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Factory;
using static Tavolin.Stages.ShapeSearchRuleIds;
using Z = Tavolin.Stages.GRID_SIZE;

namespace Tavolin.Stages;

// The seven theme menus (numbers, circles, polygons, clocks and calendars, number-and-letter boxes,
// letters and words, animated blocks) and the mixer that deals shuffled series of them with falling times.
public partial class ShapeSearchGridCreationInfo
{
    /// <summary>
    /// Theme markers put in the order list and mapped back to a theme by Array.IndexOf, so they
    /// must differ from one another.
    /// </summary>
    public const string N = "N", C = "C", S = "S", T = "T", NLB = "NLB", A = "A", M = "M";

    private static PreSelectedNumberGenerator? _numberGenerator;

    /// <summary>
    /// Runs once, before the first use of the class and after its static field initializers have
    /// filled the menus. The registered reset drops only the number source; the next read of
    /// numberGenerator makes a new one.
    /// </summary>
    static ShapeSearchGridCreationInfo() => Engine.Hosting.EngineStatics.registerReset(static () => _numberGenerator = null);

    /// <summary>The numbers theme's shared source over the eleven number-match numbers, made on first use.</summary>
    public static PreSelectedNumberGenerator numberGenerator => _numberGenerator ??= SearchRounds.newNumberMatchSource();

    /// <summary>One row of a theme's menu: its rule, minimum seconds, style count (0 = 1 or 2 drawn) and a fixed size, if any.</summary>
    public readonly record struct ThemeRow(string id, int minSeconds, int styles, GRID_SIZE? size = null);

    /// <summary>
    /// A choice is an index into its menu, so moving or inserting a row changes which rule existing
    /// choice numbers give. Append new rows with care too, since the last row also catches every
    /// choice that is too high.
    /// </summary>
    public static readonly ThemeRow[] numbersTheme =
    {
        new(SearchRounds.MIN_NUMBER, 4, 1), new(SearchRounds.MAX_NUMBER, 4, 1), new(SearchRounds.MIN_MAX_NUMBER, 4, 1),
        new(SearchRounds.EMPTY_BLOCKS, 2, 0), new(SearchRounds.NON_EMPTY_BLOCKS, 2, 0), new(SearchRounds.NUMBER_MATCH, 3, 2, Z.SIZE_4x4),
    };

    /// <summary>
    /// The order rules are held to one style here; the other rows leave the count to be drawn as 1
    /// or 2.
    /// </summary>
    public static readonly ThemeRow[] circlesTheme =
    {
        new(CONCENTRIC, 3, 0), new(FILLED, 2, 0), new(BORDERED, 2, 0), new(DASHED, 2, 0), new(SMALL_SPECIFIC, 3, 0), new(BIG_FILLED, 3, 0),
        new(SMALL, 2, 0), new(BIG, 2, 0), new(CIRCLE_SIZE_ORDER, 3, 1), new(DIFFERENT_CIRCLE_SIZE_ORDER, 3, 1), new(CIRCLE_FILL_EQUAL, 3, 0),
        new(CIRCLE_FILL_ORDER, 3, 1), new(CONCENTRIC_ORDER, 3, 1),
    };

    public static readonly ThemeRow[] shapesTheme =
    {
        new(TRIANGLE_UP, 4, 0), new(TRIANGLE_DOWN, 4, 0), new(TRIANGLE_LEFT, 4, 0), new(TRIANGLE_RIGHT, 4, 0), new(EDGES_EQUAL, 3, 0),
        new(CLOSED, 3, 0), new(OPEN, 3, 0), new(EDGES_ORDER, 4, 1), new(ROUNDED, 3, 0), new(SHARP, 3, 0), new(EDGES_TOTAL, 4, 0), new(POLYGON_TYPE, 4, 0),
    };

    /// <summary>
    /// TIME_ORDER has the highest minimum of all the menus, so a round asked for at 5 seconds still
    /// gets 8. MONTH is put on 4x4 whatever size the caller passes.
    /// </summary>
    public static readonly ThemeRow[] timeTheme =
    {
        new(MONTH, 3, 1, Z.SIZE_4x4), new(STOPPED, 3, 0), new(MOVING, 3, 0), new(SLOWEST, 3, 1), new(FASTEST, 3, 1), new(DAYS_ORDER, 3, 1),
        new(MONTHS_ORDER, 3, 1), new(TIME_EQUAL, 3, 0), new(CLOCKWISE, 4, 0), new(ANTI_CLOCKWISE, 4, 0), new(TIME_ORDER, 8, 1),
        new(TIME_VALID, 4, 0), new(TIME_INVALID, 4, 0),
    };

    public static readonly ThemeRow[] boxesTheme =
    {
        new(NUM_LET_UNDERLINED, 2, 0), new(NUM_LET_NOT_UNDERLINED, 2, 0), new(NUM_LET_ITALIC, 2, 0), new(NUM_LET_NOT_ITALIC, 2, 0),
        new(BOXED_EMPTY, 2, 0), new(BOXED_UNBOXED, 2, 0), new(NUM_LET_INVERTED, 4, 0), new(NUM_LET_NOT_INVERTED, 4, 0),
        new(NUM_LET_UNDERLINED_ITALIC, 3, 0), new(BOXED_UNBOXED_UNDERLINED, 3, 0), new(NUM_LET_MIRRORED, 2, 0), new(NUM_LET_UNMIRRORED, 2, 0),
    };

    /// <summary>
    /// TOTAL_LETTERS fixes two styles in the grid, but the number it is judged by is still drawn,
    /// from 1 to 2.
    /// </summary>
    public static readonly ThemeRow[] lettersTheme =
    {
        new(N_LETTER_WORDS, 3, 0), new(LOWER, 2, 0), new(UPPER, 2, 0), new(LETTERS_ORDER, 3, 1), new(PALINDROME, 4, 0), new(NON_PALINDROME, 4, 0),
        new(TOTAL_LETTERS, 3, 2), new(ALPHA_REVERSE, 4, 1), new(SPECIFIC_LETTER, 4, 0), new(NON_SPECIFIC_LETTER, 4, 0, Z.SIZE_2x2),
        new(WORD_ALIGNMENT, 3, 0), new(VOWEL, 4, 0), new(CONSONANT, 4, 0, Z.SIZE_2x2), new(FIRST_LETTER, 3, 0), new(LAST_LETTER, 3, 0),
        new(PLURAL, 4, 0), new(SINGULAR, 4, 0), new(PUNCTUATION, 2, 0),
    };

    /// <summary>
    /// The four direction rules are pinned to 2x2, the size stages 14 and 22 also play them on.
    /// </summary>
    public static readonly ThemeRow[] movingTheme =
    {
        new(LEFT_TO_RIGHT, 5, 0, Z.SIZE_2x2), new(RIGHT_TO_LEFT, 5, 0, Z.SIZE_2x2), new(TOP_TO_BOTTOM, 5, 0, Z.SIZE_2x2), new(BOTTOM_TO_TOP, 5, 0, Z.SIZE_2x2),
        new(BLINKING, 3, 0), new(NON_BLINKING, 3, 0), new(BLINKING_FILLED, 5, 0), new(NON_BLINKING_FILLED, 5, 0), new(BLINKING_BORDERED, 5, 0),
        new(NON_BLINKING_BORDERED, 5, 0),
    };

    /// <summary>
    /// One round of a theme: a negative choice draws a row of the whole menu, one past the end takes the last;
    /// the seconds are at least the row's minimum; the line is drawn (either 1/2, row only 1/4, column only 1/4).
    /// </summary>
    public static BaseGridCreationInfo themeRound(ThemeRow[] menu, int timeInSeconds, GRID_SIZE gridSize, int choice)
    {
        if (choice < 0) choice = RandomSource.shared.range(0, menu.Length);
        // For numbersTheme with its six rows, choice 9 becomes index 5, the number-match row. The
        // menu must have at least one row, or the index becomes -1 and the lookup throws.
        var row = menu[Math.Min(choice, menu.Length - 1)];
        int seconds = Math.Max(timeInSeconds, row.minSeconds);
        // The row's size wins over the caller's, so a 3x3 series can still hold 4x4 and 2x2
        // rounds.
        var size = row.size ?? gridSize;
        // The style count is drawn before the line, as in SearchRounds; a row with a fixed count
        // uses up no random value here.
        int styles = row.styles > 0 ? row.styles : RandomSource.shared.range(1, 3);
        var line = OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(-1);
        // Number rules need a number source and so a different record type. Any id not named here
        // falls through to the shape builder, so a number rule added to a menu needs its own place
        // in this switch.
        return row.id switch
        {
            SearchRounds.NUMBER_MATCH => NumberSearchGridCreationInfo.getGridCreationInfo(row.id, seconds, size, 2, 2, numberGenerator, line),
            SearchRounds.MIN_NUMBER or SearchRounds.MAX_NUMBER or SearchRounds.MIN_MAX_NUMBER or SearchRounds.EMPTY_BLOCKS or SearchRounds.NON_EMPTY_BLOCKS =>
                NumberSearchGridCreationInfo.getGridCreationInfo(row.id, seconds, size, styles, PreSelectedNumberGenerator.DEFAULT, line),
            _ => getGridCreationInfo(row.id, seconds, size, styles, line),
        };
    }

    public static BaseGridCreationInfo getGridCreationInfo_N(int timeInSeconds, GRID_SIZE gridSize, int choice) => themeRound(numbersTheme, timeInSeconds, gridSize, choice);
    public static BaseGridCreationInfo getGridCreationInfo_C(int timeInSeconds, GRID_SIZE gridSize, int choice) => themeRound(circlesTheme, timeInSeconds, gridSize, choice);
    public static BaseGridCreationInfo getGridCreationInfo_S(int timeInSeconds, GRID_SIZE gridSize, int choice) => themeRound(shapesTheme, timeInSeconds, gridSize, choice);
    public static BaseGridCreationInfo getGridCreationInfo_T(int timeInSeconds, GRID_SIZE gridSize, int choice) => themeRound(timeTheme, timeInSeconds, gridSize, choice);
    public static BaseGridCreationInfo getGridCreationInfo_NLB(int timeInSeconds, GRID_SIZE gridSize, int choice) => themeRound(boxesTheme, timeInSeconds, gridSize, choice);
    public static BaseGridCreationInfo getGridCreationInfo_A(int timeInSeconds, GRID_SIZE gridSize, int choice) => themeRound(lettersTheme, timeInSeconds, gridSize, choice);
    public static BaseGridCreationInfo getGridCreationInfo_M(int timeInSeconds, GRID_SIZE gridSize, int choice) => themeRound(movingTheme, timeInSeconds, gridSize, choice);

    /// <summary>Appends the marker once per choice; nothing for an absent list.</summary>
    public static void setOrder(List<string> order, List<int>? choices, string marker)
    {
        // Only the length of the list matters at this point; the choices themselves are read
        // later, through the cursors.
        if (choices is null) return;
        foreach (var _ in choices) order.Add(marker);
    }

    /// <summary>
    /// A shuffled series of theme rounds: each theme's choices in its list's order, the themes in a
    /// shuffled order, round i getting max(maxTime − i, minTime) seconds before its row's minimum.
    /// </summary>
    public static List<BaseGridCreationInfo> getRandomizedGridCreationInfo(List<int>? n, List<int>? c, List<int>? s, List<int>? t, List<int>? nlb,
        List<int>? a, List<int>? m, bool shuffle, int maxTime, int minTime)
    {
        // lists, markers and the builders below are parallel arrays: the same index must mean the
        // same theme in all three.
        var lists = new[] { n, c, s, t, nlb, a, m };
        var markers = new[] { N, C, S, T, NLB, A, M };
        // The flag governs only the choices inside each theme, and the shuffle is done in place,
        // so the caller's own lists are reordered.
        if (shuffle)
            foreach (var list in lists) RandomSource.shared.Shuffle(list);
        var order = new List<string>();
        for (int i = 0; i < lists.Length; i++) setOrder(order, lists[i], markers[i]);
        // The themes are mixed even when shuffle is false. With no choices at all the order is
        // empty and so is the result.
        RandomSource.shared.Shuffle(order);
        var builders = new Func<int, GRID_SIZE, int, BaseGridCreationInfo>[]
        {
            getGridCreationInfo_N, getGridCreationInfo_C, getGridCreationInfo_S, getGridCreationInfo_T, getGridCreationInfo_NLB,
            getGridCreationInfo_A, getGridCreationInfo_M,
        };
        var cursors = new int[lists.Length];
        var rounds = new List<BaseGridCreationInfo>(order.Count);
        for (int i = 0; i < order.Count; i++)
        {
            int theme = Array.IndexOf(markers, order[i]);
            // A theme has as many markers as choices, so its cursor stays inside its list, and an
            // absent list has no marker to lead here. With n = {0, 5}, c = {2} and the order C, N,
            // N, the choices read are 2, 0 and 5.
            int choice = lists[theme]![cursors[theme]++];
            // With maxTime 6 and minTime 5 the rounds ask for 6, 5 and 5 seconds; themeRound may
            // raise that to the row's minimum.
            rounds.Add(builders[theme](Math.Max(maxTime - i, minTime), Z.SIZE_3x3, choice));
        }
        return rounds;
    }
}
