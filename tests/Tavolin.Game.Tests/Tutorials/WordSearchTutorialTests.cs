/*
 * Checks the word-search tutorial in two ways: directly on its counter, events and grid record,
 * and by playing it on the opening screen. For the played tests, openEdition loads the words,
 * installs the short stages and completes earlier ones before the screen opens, then
 * TutorialPlayer starts the tutorial from a lane or the toolbox. playThrough drives it phase by
 * phase and returns the phases met and a snapshot of each word grid, on which the tests make their
 * assertions. The view counter decides whether the tutorial comes up again, so several tests go on
 * to start the stage afterwards and read the counter once more.
 */
using Tavolin.Engine.Storage;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.ScreenKit;
using Tavolin.Screens.Toolbox;
using Tavolin.Stages;
using Tavolin.Tests.Screens;
using Tavolin.Tutorials;
using Tavolin.Tutorials.WordSearch;
using Tavolin.WordSearch;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.Tutorials;

/// <summary>The word-search tutorial: its counter, events and grid settings, and the tutorial played on screen in its edition.</summary>
public class WordSearchTutorialTests
{
    /// <summary>
    /// A null case writes nothing, so it reads the counter as the host starts it. The -2 case shows
    /// that being due means 0 or less, not exactly 0.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(-2, true)]
    [InlineData(1, false)]
    public void the_tutorial_is_due_while_its_count_is_0_or_less(int? stored, bool due)
    {
        using var h = new GameHost();
        if (stored is { } n) Preferences.current.setInt("WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY", n);
        Assert.Equal(due, TutorialKeys.WORD_SEARCH.unseen);
    }

    [Theory]
    [InlineData(true, "WS_TUT_COMP_VIEW")]
    [InlineData(false, "WS_TUT_PART_VIEW")]
    public void every_end_counts_a_view_and_sends_the_event_of_how_far_it_got(bool reachedTheEnd, string expectedEvent)
    {
        using var h = new GameHost();
        var events = new RecordingAnalytics();
        ScreenServices.analytics.publish(events);
        // No phase is played here: the flag is set by hand, so it alone decides which event
        // endTutorial sends.
        var script = new TutorialWordSearchGridGameManager { isTutorialCompletelyViewed = reachedTheEnd };
        script.endTutorial(null);
        // The view is counted in both cases, so leaving early also stops the tutorial from being
        // due.
        Assert.Equal(1, TutorialKeys.WORD_SEARCH.views);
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
        // Minimum and maximum are both 3 in each dimension, so the board size is fixed and a
        // three-letter word fills its whole line.
        var record = TutorialWordSearchGridGameManager.wordGridRecord(direction);
        Assert.Equal([WORD_LENGTH.THREE], record.allowedLengths);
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

    // ---- played on screen, in the word-search edition ----

    private const string WORDS = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;

    /// <summary>A short stage of the word-search world: three words found left to right on a 4x4 board.</summary>
    private sealed class ShortStage : BaseWordSearchStage
    {
        public override string getUniqueID() => "_tutorial_ws_1";

        public override StageCreationInfo? getStageCreationInfo()
        {
            // These fields are set before the base call so that they are in place when the base
            // builds the record. The chain starts at "cat", and each later word changes one letter
            // of the word before it.
            startWord = "cat";
            chainLength = 3;
            useSpecificWordFindOptionForStartWord = true;
            generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
            generatorinfoToUse = new() { new() { findOption = FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD } };
            var record = base.getStageCreationInfo();
            // This has to follow the base call, which supplies the rounds. Replacing each round's
            // creation info gives the stage 4x4 boards swiped left to right, unlike the tutorial's
            // 3x3 ones.
            foreach (var round in record!.gridsCreationInfo!.Cast<WordSearchGridCreationInfo>())
                round.link!.creationInfo = getCreationAdditionalInfoSquareGrid(60, 4, [SwipeDirection.LEFT_TO_RIGHT], null, null);
            return record;
        }
    }

    /// <summary>
    /// Stage numbers start at 0, so a test may open stages 0 to 4; a higher number would have no
    /// stage kind behind it.
    /// </summary>
    private const int STAGES = 5;

    /// <summary>The edition with its word lists in, a few stages, and the player past every stage before <paramref name="stage"/>.</summary>
    private static OpeningScreenHost openEdition(int stage = 0, Action? more = null) => new(WORDS, beforeOpening: () =>
    {
        // Asserting the load makes a failure show up here instead of later as a board that never
        // appears.
        Assert.True(WordsManager.loadWordListsNow());
        // The same delegate is repeated, but each call of it makes a new ShortStage, so the stages
        // share no instance.
        StageCreationInfoManager.setStageKindsForWorld(StageCreationInfoManager.WORD_SEARCH_WORLD_ID, Enumerable.Repeat<Func<IStage>>(() => new ShortStage(), STAGES).ToArray());
        // Stage 3 completes 0, 1 and 2 and leaves the player at 3; stage 0 completes nothing. The
        // stage kinds must be set first, because each stage's creation info is looked up here.
        for (int s = 0; s < stage; s++)
            StageCreationInfoManager.markStageCompleted(s, StageCreationInfoManager.getStageCreationInfoForStageNumber(StageCreationInfoManager.WORD_SEARCH_WORLD_ID, s), StageCreationInfoManager.WORD_SEARCH_WORLD_ID);
        // Extra setup runs last but still before the screen opens, so an analytics recorder
        // published here is in place for the whole run.
        more?.Invoke();
    });

    private static int views => TutorialKeys.WORD_SEARCH.views;

    /// <summary>
    /// The casts and null-forgiving operators throw when no stage world is in progress, so read
    /// this only once the main game is up.
    /// </summary>
    private static int currentStage => ((BaseStageWorld)WorldsManager.currentWorldsManager!.currentWorldInProgress!).currentStage;

    /// <summary>
    /// Index i belongs to the i-th word grid, from PHASE_2 on. The first two are horizontal, which
    /// the i &lt; 2 check in the lane test relies on.
    /// </summary>
    private static readonly SwipeDirection[] PHASE_DIRECTIONS =
        [SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT, SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP];

    private static SwipeDirection reverse(SwipeDirection d) => d switch
    {
        SwipeDirection.LEFT_TO_RIGHT => SwipeDirection.RIGHT_TO_LEFT,
        SwipeDirection.RIGHT_TO_LEFT => SwipeDirection.LEFT_TO_RIGHT,
        SwipeDirection.TOP_TO_BOTTOM => SwipeDirection.BOTTOM_TO_TOP,
        _ => SwipeDirection.TOP_TO_BOTTOM,
    };

    /// <summary>The letters of a line of the board on screen, read in the given direction.</summary>
    private static string read(SwipeRowColumnInfoWrapper line, SwipeDirection direction)
    {
        // Reads the live board, so call it while the grid is still on screen. The first index is
        // the row, the second the column.
        var cells = TutorialPlayer.screenHost!.currentGridInfo!.currentGridBlockInfoObjects!;
        var letters = new List<string>();
        // A line is either a row or a column; the index that does not apply holds NO_LINE. A row
        // is walked across the columns, so its length is dimension 1.
        bool row = line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE;
        int n = row ? cells.GetLength(1) : cells.GetLength(0);
        for (int i = 0; i < n; i++)
        {
            var cell = row ? cells[line.correctRowNum, i] : cells[i, line.correctColNum];
            letters.Add(((WordSearchGridBlockContentInfo)cell!.gridBlockContentInfo!).gridBlockContentCreationInfo![0][0].text!);
        }
        // Letters are gathered left to right or top to bottom, so the other two directions need
        // them turned round. Cells T, A, C read right to left give "cat".
        if (direction is SwipeDirection.RIGHT_TO_LEFT or SwipeDirection.BOTTOM_TO_TOP) letters.Reverse();
        return string.Concat(letters).ToLowerInvariant();
    }

    /// <summary>What a word grid showed the player: its board size, its line and direction, the word read along it, the help line.</summary>
    private sealed record WordGrid(TUTORIAL_PHASES phase, int rows, int columns, SwipeRowColumnInfoWrapper line, string readThatWay, string readTheOtherWay, string panel, string? helpLine);

    /// <summary>
    /// Plays the tutorial as a player: taps each panel's button and, on each word grid, first swipes the
    /// word's line the wrong way (the tutorial stays), then the right way.
    /// </summary>
    private static (List<TUTORIAL_PHASES> phases, List<WordGrid> grids) playThrough(OpeningScreenHost g, TutorialPlayer player, TUTORIAL_PHASES? quitAt = null)
    {
        // The script is taken once and used to the end, so the tutorial must already be showing
        // when this is called.
        var script = TutorialPlayer.script;
        var phases = new List<TUTORIAL_PHASES>();
        var grids = new List<WordGrid>();
        // The guard ends the loop after 20 phases, well above the seven expected, so a tutorial
        // that kept changing phase could not run forever.
        for (int guard = 0; guard < 20 && !script.hasEnded; guard++)
        {
            Assert.True(player.waitForGridOrButton(out bool grid), $"phase {script.currentPhase + 1} asked for nothing");
            var phase = script.currentPhase;
            phases.Add(phase);
            // The phase is recorded before quitting, so the caller finds it last in the list.
            // Nothing is awaited after the quit; the caller waits for whatever should follow.
            if (phase == quitAt)
            {
                player.tapQuit();
                break;
            }
            if (grid)
            {
                var host = TutorialPlayer.screenHost!;
                // The line and the whole snapshot are taken before any swipe, because the right
                // swipe moves the tutorial on from this board.
                var line = player.correctLine;
                var cells = host.currentGridInfo!.currentGridBlockInfoObjects!;
                // The help line is stored only while its container is active, so a leftover text
                // in a hidden container counts as none.
                grids.Add(new WordGrid(phase, cells.GetLength(0), cells.GetLength(1), line,
                    read(line, line.correctSwipeDirection), read(line, reverse(line.correctSwipeDirection)), TutorialPlayer.panelText,
                    host.swipeOrUseGridButtonHelpTextContainer!.activeInHierarchy ? host.swipeOrUseGridButtonHelpTextGUI!.text : null));
                player.swipe(line.correctRowNum, line.correctColNum, reverse(line.correctSwipeDirection));
                // Input going off shows that the swipe was taken. Without this wait the next one
                // could pass at once, since input is still on just after the swipe.
                Assert.True(g.host.runUntil(() => !script.acceptGridButtonsInput, 1f), "the backwards swipe was not judged");
                Assert.True(g.host.runUntil(() => script.acceptGridButtonsInput, 5f), "the board did not take a swipe again after the backwards one");
                Assert.Equal(phase, script.currentPhase);
                player.swipeCorrectLine();
            }
            else player.tapPanelButton();
            // Waiting for the phase to change keeps the next pass from recording the same phase
            // twice. The last phase has no successor, so there the end of the script counts
            // instead.
            Assert.True(g.host.runUntil(() => script.hasEnded || script.currentPhase != phase, 5f), $"phase {phase + 1} did not move on");
        }
        return (phases, grids);
    }

    /// <summary>
    /// Stage 3 shows that the tutorial depends on its view count and not on the stage being the
    /// first one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void a_new_player_meets_the_tutorial_before_the_stage_finds_cat_four_ways_and_then_the_stage_starts(int stage)
    {
        var events = new RecordingAnalytics();
        using var g = openEdition(stage, () => ScreenServices.analytics.publish(events));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(player.waitForFirstPhase(), "the word-search tutorial should come before the stage");
        Assert.IsType<TutorialWordSearchGridGameManager>(TutorialPlayer.script);

        var (phases, grids) = playThrough(g, player);

        // All seven phases come once and in order. Phases 2 to 5 are the word grids; 1, 6 and 7
        // are passed by tapping a button.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => (TUTORIAL_PHASES)i), phases);
        Assert.Equal([TUTORIAL_PHASES.PHASE_2, TUTORIAL_PHASES.PHASE_3, TUTORIAL_PHASES.PHASE_4, TUTORIAL_PHASES.PHASE_5], grids.Select(x => x.phase));
        for (int i = 0; i < 4; i++)
        {
            var grid = grids[i];
            Assert.Equal((3, 3), (grid.rows, grid.columns));
            Assert.Equal(PHASE_DIRECTIONS[i], grid.line.correctSwipeDirection);
            bool horizontal = i < 2;
            // Together these two checks demand exactly one line index: a horizontal grid has a row
            // and no column, a vertical one a column and no row.
            Assert.Equal(horizontal, grid.line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE);
            Assert.Equal(horizontal, grid.line.correctColNum == SwipeRowColumnInfoWrapper.NO_LINE);
            Assert.Equal("cat", grid.readThatWay);
            // The wrong way spells "tac", so the backwards swipe in playThrough covers the right
            // cells and is wrong by direction only.
            Assert.Equal("tac", grid.readTheOtherWay);
            Assert.Contains("CAT", grid.panel.ToUpperInvariant());
            // Only the right-to-left grid warns under the board.
            Assert.Equal(i == 1, grid.helpLine is not null);
        }
        Assert.False(string.IsNullOrWhiteSpace(grids[1].helpLine));

        Assert.True(g.waitForMainGame(), "the stage follows its tutorial");
        Assert.Equal(GAME_MODE.STAGES_WORD_SEARCH, Tavolin.Foundation.Settings.currentGameMode);
        Assert.Equal(stage, currentStage);
        Assert.Null(g.navigator.currentRunningTutorialScene);
        Assert.Equal(1, views);
        Assert.Equal(["WS_TUT_COMP_VIEW"], events.counts);

        // Seen once, it stands before no stage again.
        g.navigator.showHomeFromGameOver(true);
        // Lets a second of game time pass so that the home screen is up before the lane is tapped
        // again.
        g.host.advance(1f);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        Assert.Null(g.navigator.currentRunningTutorialScene);
        Assert.Equal(1, views);
    }

    /// <summary>
    /// Quitting ends only the tutorial: the stage the player asked for still starts, and the view
    /// still counts.
    /// </summary>
    [Fact]
    public void quitting_on_the_right_to_left_grid_counts_it_seen_reports_a_partial_view_and_goes_on_into_the_stage()
    {
        var events = new RecordingAnalytics();
        using var g = openEdition(more: () => ScreenServices.analytics.publish(events));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(player.waitForFirstPhase());

        var (phases, _) = playThrough(g, player, quitAt: TUTORIAL_PHASES.PHASE_3);

        Assert.Equal(TUTORIAL_PHASES.PHASE_3, phases[^1]);
        Assert.True(g.waitForMainGame(), "the stage follows the quit tutorial");
        Assert.Equal(0, currentStage);
        Assert.Equal(1, views);
        Assert.Equal(["WS_TUT_PART_VIEW"], events.counts);
    }

    [Fact]
    public void opened_from_the_toolbox_it_plays_through_closes_back_to_the_toolbox_and_the_stage_then_starts_without_it()
    {
        var events = new RecordingAnalytics();
        using var g = openEdition(more: () => ScreenServices.analytics.publish(events));
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        Assert.IsType<TutorialWordSearchGridGameManager>(TutorialPlayer.script);

        var (phases, grids) = playThrough(g, player);

        Assert.Equal(7, phases.Count);
        Assert.Equal(4, grids.Count);
        // The script ends before its screen is gone, so the closing gets up to three seconds.
        Assert.True(g.host.runUntil(() => g.navigator.currentRunningTutorialScene is null, 3f), "the tutorial screen should close");
        Assert.Null(g.navigator.currentMainGameScene);
        // SingleOrDefault gives null for no active toolbox and throws for two, so this passes only
        // with exactly one.
        Assert.NotNull(g.host.findAll<ToolboxScreen>(includeInactive: false).SingleOrDefault());
        Assert.Equal(1, views);
        Assert.Equal(["WS_TUT_COMP_VIEW"], events.counts);

        // Back on the opening screen, the lane starts the stage at once.
        g.pressBack();
        g.host.advance(1f);
        // Asks the table directly first, so a tutorial still due is told apart from a lane that
        // fails to start the stage.
        Assert.Null(TutorialTable.dueRow(GAME_MODE.STAGES_WORD_SEARCH, 0));
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame(), "the stage should start without the tutorial");
        Assert.Null(g.navigator.currentRunningTutorialScene);
        Assert.Equal(0, currentStage);
    }

    [Fact]
    public void each_showing_hides_the_word_on_a_fresh_board()
    {
        using var g = openEdition();
        var lines = new List<int>();
        for (int showing = 0; showing < 2; showing++)
        {
            var player = new TutorialPlayer(g);
            if (showing == 0) player.openFromToolbox();
            else
            {
                // The first showing closes back to the toolbox, which is therefore already open,
                // and the tutorial's button can be tapped directly.
                g.tap(g.host.findAll<Button>().First(b => b.sceneObject.name == "Tutorial Button"));
                Assert.True(player.waitForFirstPhase());
            }
            var (_, grids) = playThrough(g, player);
            Assert.All(grids, x => Assert.Equal("cat", x.readThatWay));
            // One of the two indexes is NO_LINE, and Max picks the other as long as NO_LINE is
            // below any real index. Row 2 without a column gives 2.
            lines.AddRange(grids.Select(x => Math.Max(x.line.correctRowNum, x.line.correctColNum)));
            Assert.True(g.host.runUntil(() => g.navigator.currentRunningTutorialScene is null, 3f));
        }
        Assert.All(lines, l => Assert.InRange(l, 0, 2));
        // A board fixed once would put the word on the same line every time.
        Assert.True(lines.Distinct().Count() > 1, $"the word sat on line {lines[0]} in all {lines.Count} boards");
    }

    [Fact]
    public void from_the_toolbox_its_boards_are_made_even_while_the_word_lists_have_not_loaded()
    {
        // openEdition is not used because it insists on loaded word lists. Here the loaders are
        // destroyed before the screen opens, inactive ones included, so they cannot fill the
        // lists.
        using var g = new OpeningScreenHost(WORDS, beforeOpening: () =>
        {
            foreach (var root in Tavolin.Engine.SceneRunner.current!.rootObjects)
                foreach (var loader in root.getComponentsInChildren<WordsManager>(includeInactive: true))
                    loader.destroyImmediate();
        });
        // Without this check the test could pass with the lists loaded and prove nothing.
        Assert.False(WordsManager.isWordsListsPopulated);
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        var (phases, grids) = playThrough(g, player);
        Assert.Equal(7, phases.Count);
        Assert.All(grids, x => Assert.Equal("cat", x.readThatWay));
    }
}
