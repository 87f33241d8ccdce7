using Tavolin.Foundation.Localization;
using Tavolin.Rules.Core;
using Tavolin.WordSearch;

namespace Tavolin.Tutorials.WordSearch;

/// <summary>
/// The word-search edition's tutorial: the character's introduction, the word "cat" hidden in four
/// 3x3 letter grids, once in each swipe direction, then the aids and the end. Its grids are real
/// word-search rounds, built afresh at each showing, so the word's line changes from one to the next.
/// </summary>
public sealed class TutorialWordSearchGridGameManager : TutorialNonMathGridGameManager
{
    public const string TUTORIAL_WORD = "cat";
    public const int WORD_GRID_SIZE = 3;

    protected override TutorialKeys keys => TutorialKeys.WORD_SEARCH;

    protected override Action[] phaseSteps() =>
    [
        startTavolinIntroduction,
        () => { promptForTrackingAuthorization(); startWordSearchGrid_L_R_I(); },
        startWordSearchGrid_R_L_I,
        startWordSearchGrid_T_B_I,
        startWordSearchGrid_B_T_I,
        () => startPowerupsExplainPhase(null),
        () => startEndTutorialPhase(null, null),
    ];

    // Every end counts, finished or quit, from the toolbox or before a game.
    public override void markTutorialViewed() => keys.countView();

    public void startWordSearchGrid_L_R_I() => wordGridStep(SwipeDirection.LEFT_TO_RIGHT, "tutorial.ws.phase2");

    public void startWordSearchGrid_R_L_I() => wordGridStep(SwipeDirection.RIGHT_TO_LEFT, "tutorial.ws.phase3");

    public void startWordSearchGrid_T_B_I() => wordGridStep(SwipeDirection.TOP_TO_BOTTOM, "tutorial.ws.phase4");

    public void startWordSearchGrid_B_T_I() => wordGridStep(SwipeDirection.BOTTOM_TO_TOP, "tutorial.ws.phase5");

    /// <summary>A 3x3 board of three-letter words whose answer runs only in the given direction.</summary>
    public static WordSearchOpComboCreationAdditionalInfo wordGridRecord(SwipeDirection direction) => new()
    {
        allowedLengths = [WORD_LENGTH.THREE],
        minMaxPrimaryCorrectSwipeDirectionDimension = (WORD_GRID_SIZE, WORD_GRID_SIZE),
        minMaxSecondaryDimension = (WORD_GRID_SIZE, WORD_GRID_SIZE),
        allowedDirections = [direction],
        extraBlockStatus = EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS,
    };

    private void wordGridStep(SwipeDirection direction, string keys)
    {
        var rule = WordSearchTutorialRule.createCompleteWordRule(TUTORIAL_WORD, WordsManager.ALL_WORDS_IN_DICTIONARY, wordGridRecord(direction));
        bool backwards = direction == SwipeDirection.RIGHT_TO_LEFT;
        gridStep(rule, WORD_GRID_SIZE, WORD_GRID_SIZE, PANEL.TEXT_ONLY,
            P + localized(keys + ".ruletext.line1") + J70 + localized(keys + ".ruletext.line2", TextUtil.getUpperCaseText(TUTORIAL_WORD)),
            backwards ? P + localized("tutorial.ws.phase3.ruletext.swipeWarning") : null,
            backwards, RESULTS.NONE, backwards ? CAPS.RULE_AND_HELP : CAPS.RULE, characterPreset: true);
    }
}

/// <summary>The word-search rule the tutorial's grids are made of.</summary>
public static class WordSearchTutorialRule
{
    /// <summary>A complete-word rule hiding <paramref name="word"/>, with no earlier words and repeats allowed.</summary>
    public static OperatorCombination createCompleteWordRule(string word, IReadOnlySet<string> checklist, WordSearchOpComboCreationAdditionalInfo record) =>
        new CompleteWordMatchOperatorCombination(word, null, checklist, true, record);
}
