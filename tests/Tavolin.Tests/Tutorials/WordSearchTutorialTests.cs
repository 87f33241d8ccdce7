/*
 * Checks the word-search tutorial without playing its grids: when its stored view count makes it
 * due, what ending it records, what grid it requests and whether it is offered at all. Each test
 * that touches stored or shared state opens a GameHost first, while the grid record is built by a
 * static method and needs none.
 */
using Tavolin.Engine.Storage;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Screens;
using Tavolin.Tests.Support;
using Tavolin.Tutorials.WordSearch;
using Tavolin.WordSearch;

namespace Tavolin.Tests.Tutorials;

/// <summary>The word-search tutorial's counter, events and grid settings; its grids wait for the word-search rule.</summary>
public class WordSearchTutorialTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(-2, true)]
    [InlineData(1, false)]
    public void the_tutorial_is_due_while_its_count_is_0_or_less(int? stored, bool due)
    {
        using var h = new GameHost();
        // The null case writes nothing, which covers a player whose count was never stored.
        if (stored is { } n) Preferences.current.setInt("WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY", n);
        Assert.Equal(due, TutorialWordSearchGridGameManager.shouldWordSearchTutorialBeShown());
    }

    [Theory]
    [InlineData(true, "WS_TUT_COMP_VIEW")]
    [InlineData(false, "WS_TUT_PART_VIEW")]
    public void every_end_counts_a_view_and_sends_the_event_of_how_far_it_got(bool reachedTheEnd, string expectedEvent)
    {
        using var h = new GameHost();
        var events = new RecordingAnalytics();
        ScreenServices.analytics = events;
        // The completion flag is set by hand, so `endTutorial` can be tested for both outcomes
        // without playing the phases.
        var script = new TutorialWordSearchGridGameManager { isTutorialCompletelyViewed = reachedTheEnd };
        script.endTutorial(null);
        // A tutorial left early counts as a view just like a finished one; with a count of 1 it is
        // no longer due. Only the event tells the two apart.
        Assert.Equal(1, TutorialWordSearchGridGameManager.getCurrentCountOfWordSearchTutorialViews());
        Assert.Equal([expectedEvent], events.counts);
        Assert.Equal(7, script.phaseCount);
    }

    [Theory]
    [InlineData(SwipeDirection.LEFT_TO_RIGHT)]
    [InlineData(SwipeDirection.RIGHT_TO_LEFT)]
    [InlineData(SwipeDirection.TOP_TO_BOTTOM)]
    [InlineData(SwipeDirection.BOTTOM_TO_TOP)]
    public void a_word_grid_asks_for_a_3x3_board_of_three_letter_words_answered_in_its_one_direction(SwipeDirection direction)
    {
        var record = TutorialWordSearchGridGameManager.wordGridRecord(direction);
        Assert.Equal([WORD_LENGTH.THREE], record.allowedLengths);
        // Each pair is a minimum and a maximum, so equal values leave no choice: both dimensions
        // are exactly 3, which fits the three-letter words.
        Assert.Equal((3, 3), record.minMaxPrimaryCorrectSwipeDirectionDimension);
        Assert.Equal((3, 3), record.minMaxSecondaryDimension);
        Assert.Equal([direction], record.allowedDirections);
        Assert.Equal(EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, record.extraBlockStatus);
        // The creation defaults stay.
        Assert.Equal(-1, record.timeInSeconds);
        Assert.Equal(OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, record.rowColumnType);
        Assert.Equal(WORDS_FILL_START_END_STATUS.RANDOM, record.startEndStatus);
        Assert.Null(record.fontsToUse);
    }

    /// <summary>
    /// The same condition must close each way in: no script in the table, no tutorial created for
    /// the toolbox and no row due before a stages game. An entry left open would start a tutorial
    /// whose grids cannot be made.
    /// </summary>
    [Fact]
    public void while_its_word_grids_cannot_be_made_the_tutorial_is_offered_neither_before_a_game_nor_from_the_toolbox()
    {
        using var h = new GameHost();
        Assert.False(WordSearchTutorialRule.canMakeWordGrids);
        Assert.False(TutorialTable.hasScript(TUTORIAL_SCRIPT.WORD_SEARCH_GRID));
        Assert.Null(CompleteTutorials.create(COMPLETE_TUTORIAL.WORD_SEARCH));
        Assert.Null(TutorialTable.dueRow(Tavolin.Foundation.GAME_MODE.STAGES_WORD_SEARCH, 0));
    }
}
