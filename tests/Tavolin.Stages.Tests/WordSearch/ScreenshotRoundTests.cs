// The staged screenshots are developer tools, compiled out of Release builds.
#if TAVOLIN_DEVELOPER_TOOLS
using Tavolin.Engine;
using Tavolin.Rules.Core;
using Tavolin.Services.Tools;
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch;

/// <summary>The word-search edition's staged store screenshots: each a real round of its rule, word, grid and direction.</summary>
public class ScreenshotRoundTests
{
    public static TheoryData<int, Type, string, int, int, SwipeDirection, bool> shots => new()
    {
        { 0, typeof(CompleteWordMatchOperatorCombination), "boom", 4, 4, SwipeDirection.LEFT_TO_RIGHT, false },
        { 1, typeof(StartingWithLetterWordMatchOperatorCombination), "hat", 3, 3, SwipeDirection.TOP_TO_BOTTOM, true },
        { 2, typeof(CompleteWordMatchOperatorCombination), "cat", 4, 3, SwipeDirection.LEFT_TO_RIGHT, false },
        { 3, typeof(SameLettersWordMatchOperatorCombination), "apt", 3, 3, SwipeDirection.RIGHT_TO_LEFT, true },
        { 4, typeof(CompleteWordMatchOperatorCombination), "mat", 3, 4, SwipeDirection.BOTTOM_TO_TOP, false },
        { 5, typeof(CompleteWordNotMatchOperatorCombination_RowOnly), "bat", 3, 3, SwipeDirection.LEFT_TO_RIGHT, true },
        { 6, typeof(ChangeOneLetterWordMatchOperatorCombination), "fan", 4, 4, SwipeDirection.TOP_TO_BOTTOM, false },
        { 7, typeof(CompleteWordMatchOperatorCombination), "word", 5, 5, SwipeDirection.BOTTOM_TO_TOP, true },
        { 8, typeof(AddOneLetterWordMatchOperatorCombination), "beat", 4, 4, SwipeDirection.LEFT_TO_RIGHT, true },
        { 9, typeof(EndingWithLetterWordMatchOperatorCombination), "sat", 4, 4, SwipeDirection.TOP_TO_BOTTOM, false },
    };

    [Theory]
    [MemberData(nameof(shots))]
    public void each_staged_round_builds_its_word_in_its_grid_with_its_one_correct_direction(int index, Type kind, string word, int lines, int length, SwipeDirection direction, bool marked)
    {
        using var game = new GameHost(seed: index + 1);
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        var staging = new SceneObject("Tools").addComponent<AppStoreScreenshotsManager>();
        game.host.step();
        staging.createScreenshotObjects();
        var shot = staging.screenshots[index];
        Assert.Equal(marked, shot.showCorrectRowColumn);

        var rule = Assert.IsAssignableFrom<BaseWordSearchOperatorCombination>(shot.operatorCombination);
        Assert.IsType(kind, rule);
        Assert.Equal(word, rule.currentWordToSearch);
        rule.generateGridBlockInfoObjects(0, 0, Tavolin.Worlds.WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors());
        var grid = rule.gridBlockInfoWrapper!.gridBlockInfoObjects!;
        var line = rule.gridBlockInfoWrapper.correctRowColumnInfo!;
        Assert.Equal(direction, line.correctSwipeDirection);
        Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"screenshot {index}: the correct swipe {line} is refused");
        bool along = line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE;
        Assert.Equal((lines, length), along ? (grid.GetLength(0), grid.GetLength(1)) : (grid.GetLength(1), grid.GetLength(0)));
    }
}
#endif
