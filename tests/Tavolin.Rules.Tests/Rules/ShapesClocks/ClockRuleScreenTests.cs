/*
 * Opens rounds on the game host and compares what the screen shows with what the rule holds. The
 * screens table gives a round's identifier, swipe restriction, grid size, sentence start and
 * whether results are displayed. One theory opens the round and checks the sentence, the result
 * display and the blocks. Only then does it try the correct line and the bot's swipe, so the
 * earlier checks read the round as it was opened.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.ShapesClocks;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>Factory-made clock, day and month rounds opened on the game's screen: the sentence, the display, and the bot's swipe taken.</summary>
public sealed partial class ClockRuleScreenTests : IDisposable
{
    private readonly GameHost game = new(seed: 3030);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A sentence start stops before any value the rule supplies, such as the time or the month's
    /// ordinal; the test checks those endings itself.
    /// </summary>
    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, int, string, bool> screens => new()
    {
        { "TIME_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, "Count of Times which are Greater than ", true },
        { "TIME_INVALID_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 3, "Count of Times which are Invalid", true },
        { "STOPPED_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 4, "Count of Clocks which are Stopped", true },
        { "SLOWING_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 3, "Contains the Clock which is Running the Slowest", false },
        { "ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 4, "Chronological order of Days", true },
        { "SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 4, "Contains the Block with the ", false },
    };

    [Theory]
    [MemberData(nameof(screens))]
    public void a_round_shows_its_sentence_and_display_and_takes_the_bots_swipe(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, string sentenceStart, bool showsResults)
    {
        var rule = RuleScreenRound.open(game, id, restriction, size, WorldGridStylesUtil.getGridStyleInfo_Option8());

        string sentence = RuleScreenRound.shownSentence(game);
        Assert.StartsWith(sentenceStart, sentence);
        // Minutes are split into two-digit hours and minutes, so 150 is expected as 02:30.
        if (rule is TimeLessThanCountMatchOperatorCombination compare)
            Assert.EndsWith($"{compare.minutesToCompare() / 60:00}:{compare.minutesToCompare() % 60:00}", sentence);
        // Months count from 1 and the array from 0, so month 3 takes index 2, Third.
        if (rule is SpecificMonthMatchOperatorCombination month)
            Assert.Equal($"Contains the Block with the {new[] { "First", "Second", "Third", "Fourth", "Fifth", "Sixth", "Seventh", "Eighth", "Ninth", "Tenth", "Eleventh", "Twelfth" }[month.monthToCompare - 1]} Month of the Year", sentence);

        var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
        var shown = RuleScreenRound.shownResults(game);
        // Where the round shows no results the screen must give an empty list, even though the
        // wrapper may hold result blocks for the rule.
        Assert.Equal(showsResults ? expected.Cast<GridBlockUIContentInfoHolder?>().ToList() : [], shown);
        Assert.Equal((size, size), (game.info.currentGridBlocks!.GetLength(0), game.info.currentGridBlocks.GetLength(1)));
        Assert.All(game.screen.model!.Cast<GridBlockUIContentInfoHolder>(), c =>
            Assert.True(c.gridBlockContentInfo is ClockTimeDisplayGridBlockContentInfo or DayTextGridBlockContentInfo or MonthTextGridBlockContentInfo));

        RuleScreenRound.assertCorrectLineAccepted(game, rule);
        RuleScreenRound.takeBotsSwipe(game);
    }
}
