using Tavolin.Rules.Core.Displays;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>Factory-made rounds opened on the game's screen: what the rule display shows, and the bot's swipe landing on the right line.</summary>
public sealed class NumberRuleScreenTests : IDisposable
{
    private readonly GameHost game = new(seed: 2027);

    public void Dispose() => game.Dispose();

    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, int, string, string> screens => new()
    {
        { "ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 3, "(SWIPE COLUMN ONLY)", "Count of Blocks with Odd Numbers" },
        { "NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 4, "(SWIPE ROW or COLUMN)", "Count of Blocks with Numbers" },
        { "MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 3, "(SWIPE ROW ONLY)", "Contains the Block with the Maximum Number in the whole Grid" },
    };

    [Theory]
    [MemberData(nameof(screens))]
    public void a_round_shows_its_opening_sentence_and_results_and_takes_the_bots_swipe(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, string opening, string sentence) =>
        // The whole-grid rules show their sentence alone.
        RuleScreenRound.playAndCheck(game, id, restriction, size, opening, sentence, showsResults: !id.StartsWith("MAX_", StringComparison.Ordinal));
}
