/*
 * Runs four letter and word rules through RuleScreenRound.playAndCheck, which does the checking;
 * the class supplies only the cases and the host game. xUnit makes a new instance for each case,
 * so every round starts from seed 2027 and its game is disposed afterwards.
 */
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>Factory-made letter and word rounds opened on the game's screen: the sentence and results shown, the bot's swipe taken.</summary>
public sealed class LetterRuleScreenTests : IDisposable
{
    private readonly GameHost game = new(seed: 2027);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The opening text has to agree with the restriction in the same row: COLUMN_ONLY goes with
    /// "(SWIPE COLUMN ONLY)". The number is the grid size, so 3 stands for a 3x3 round.
    /// </summary>
    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, int, string, string> screens => new()
    {
        { "LAST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 3, "(SWIPE COLUMN ONLY)", "Count of Words with Last Letter Consonant" },
        { "BLOCKS_WITH_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 3, "(SWIPE ROW ONLY)", "Count of Blocks having Min 1 Palindrome" },
        { "LETTERS_IN_WORD_COUNT_ORDER_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 4, "(SWIPE ROW or COLUMN)", "Order of Words based on Count of Letters" },
        { "LAST_LETTER_ALPHA_REVERSE_ORDER_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 2, "(SWIPE ROW or COLUMN)", "Order of Last Letters of Words" },
    };

    [Theory]
    [MemberData(nameof(screens))]
    public void a_round_shows_its_opening_sentence_and_results_and_takes_the_bots_swipe(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, string opening, string sentence) =>
        RuleScreenRound.playAndCheck(game, id, restriction, size, opening, sentence);
}
