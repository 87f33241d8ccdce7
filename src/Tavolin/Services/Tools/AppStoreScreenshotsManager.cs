#if TAVOLIN_DEVELOPER_TOOLS
using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Character.Outfits;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Factory;
using Tavolin.WordSearch;

namespace Tavolin.Services.Tools;

/// <summary>One staged store screenshot: the scene's look and the round's rule.</summary>
public sealed class ScreenshotData
{
    public string? styleWorldId;
    public float moustacheLengthProgressPercentage;
    public TAVOLIN_CHARACTER tavolinCharacter = TAVOLIN_CHARACTER.DEFAULT;
    public List<FaceAnimationTypes> allowedFaceAnimationTypes = new();
    public List<FaceMovementTypes> allowedFaceMovementTypes = new();
    public List<MouthExpressionType> allowedMouthExpressionTypes = new();
    public float maxEyebrowRotation = 30f;
    public float minEyebrowRotation = -15f;
    public string levelText = "";
    public int diamondCount = 5;
    public bool showCorrectRowColumn;
    public OperatorCombination? operatorCombination;
    /// <summary>The round's request (grid size, number source, rule), for the variants that build one.</summary>
    public GridCreationInfo? gridCreationInfo;
}

/// <summary>Settings a developer sets for test runs; only the screenshot staging writes some of them.</summary>
public sealed class TestOpCombo : Component
{
    private static readonly ServiceSlot<TestOpCombo> s_slot = new();

    public TestOpCombo() => s_slot.publish(this);

    public static TestOpCombo? currentTestOpCombo => s_slot.current;

    public bool showTutorial, showATTPrompt, startingGridNumberUtilized, pauseTimer, useWordSearchTestCriteria;
    public int startingGridNumber = -1, dayOfYearIndexForDailyChallenge = -1, startingStageNumber = -1;
    public float timePerGrid;
    public bool cheatMode = true, showCorrectRowColumn = true;
    public float moustacheLengthProgressPercentage = -1f;

    protected override void onDestroy() => s_slot.withdraw(this);
}

/// <summary>
/// The ten staged store screenshots, one fixed look and round rule each, handed out in turn. The base
/// class stages the word-search edition; the _NS and _SS variants the number- and shape-search ones.
/// </summary>
public class AppStoreScreenshotsManager : Component
{
    private static readonly ServiceSlot<AppStoreScreenshotsManager> s_slot = new();

    public const int SCREENSHOT_COUNT = 10;
    public const float SECONDS_PER_GRID = 10f;

    /// <summary>Nothing sets it, so the per-frame video step stays idle.</summary>
    public static AppStoreScreenshotsManager? currentManager => s_slot.current;

    public bool isVideo;
    public List<ScreenshotData> screenshots = new();
    public ScreenshotData? currentScreenshotInProgress;
    public int currentIndex = -1;

    private static readonly (string? world, float moustache, TAVOLIN_CHARACTER look, int diamonds, FaceAnimationTypes face, FaceMovementTypes movement, MouthExpressionType[] mouths)[] s_looks =
    {
        (null, 93, TAVOLIN_CHARACTER.SUIT_1, 30, FaceAnimationTypes.DEFAULT_LOOK, FaceMovementTypes.LOOK_STRAIGHT_CENTER, new[] { MouthExpressionType.NORMAL_GRIN }),
        ("CIRCLES_WORLD_ID", 9, TAVOLIN_CHARACTER.LEPRECHUAN, 2, FaceAnimationTypes.DEFAULT_LOOK, FaceMovementTypes.LOOK_STRAIGHT_CENTER, new[] { MouthExpressionType.LAUGH }),
        ("ALPHABET_II_WORLD_ID", 24, TAVOLIN_CHARACTER.JOKER, 7, FaceAnimationTypes.HUGE_GRIN, FaceMovementTypes.LOOK_STRAIGHT_CENTER, new[] { MouthExpressionType.BIG_GRIN }),
        ("NUMBERS_II_WORLD_ID", 22, TAVOLIN_CHARACTER.GRADUATE, 7, FaceAnimationTypes.SQUINT_RIGHT, FaceMovementTypes.LOOK_RIGHT, new[] { MouthExpressionType.SMIRK_LEFT }),
        ("TIME_WORLD_ID", 40, TAVOLIN_CHARACTER.KING, 13, FaceAnimationTypes.DEFAULT_LOOK, FaceMovementTypes.LOOK_STRAIGHT_CENTER, new[] { MouthExpressionType.BIG_GRIN }),
        ("BASIC_WORLD_ID", 56, TAVOLIN_CHARACTER.DEFAULT, 18, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceMovementTypes.LOOK_UP, new[] { MouthExpressionType.SMIRK_RIGHT }),
        ("ALPHABET_I_WORLD_ID", 76, TAVOLIN_CHARACTER.MEXICAN, 25, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceMovementTypes.LOOK_STRAIGHT_CENTER, new[] { MouthExpressionType.SMIRK_RIGHT }),
        ("SHAPES_WORLD_ID", 87, TAVOLIN_CHARACTER.CHEF, 29, FaceAnimationTypes.DEFAULT_LOOK, FaceMovementTypes.LOOK_DOWN, new[] { MouthExpressionType.NORMAL_GRIN }),
        ("NUMBERS_I_WORLD_ID", 16, TAVOLIN_CHARACTER.PIRATE, 5, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceMovementTypes.LOOK_STRAIGHT_CENTER, new[] { MouthExpressionType.SMIRK_LEFT }),
        ("NUMBERS_LETTERS_BOX_WORLD_ID", 61, TAVOLIN_CHARACTER.COWBOY, 20, FaceAnimationTypes.WINK_LEFT, FaceMovementTypes.LOOK_STRAIGHT_CENTER,
            new[] { MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT }),
    };

    protected override void start()
    {
        if (TestOpCombo.currentTestOpCombo is { } test) test.startingStageNumber = 0;
    }

    protected override void onDestroy() => s_slot.withdraw(this);

    public void createScreenshotObjects()
    {
        screenshots = new List<ScreenshotData>(SCREENSHOT_COUNT);
        for (int i = 0; i < SCREENSHOT_COUNT; i++)
        {
            var data = new ScreenshotData();
            getStylePropertiesForIndex(i, data);
            screenshots.Add(data);
        }
    }

    public void reset() => currentIndex = -1;

    public ScreenshotData? getCurrentScreenshotData()
    {
        if (screenshots.Count == 0) return null;
        currentIndex = currentIndex < 0 || currentIndex + 1 >= screenshots.Count ? 0 : currentIndex + 1;
        var data = currentScreenshotInProgress = screenshots[currentIndex];
        if (TestOpCombo.currentTestOpCombo is { } test)
        {
            test.timePerGrid = SECONDS_PER_GRID;
            test.showCorrectRowColumn = !isVideo && data.showCorrectRowColumn;
        }
        return data;
    }

    public static void stylizeGameScene() { }

    /// <summary>The main game's character plays the staged expressions, without blinking, at the timer-start pace.</summary>
    public static void runMainGameCharacterAnimationsForTimerStart(List<FaceAnimationTypes> faces, List<FaceMovementTypes> movements, List<MouthExpressionType> mouths,
        float maxEyebrowRotation, float minEyebrowRotation)
    {
        if (GameManagerDelegatorManager.currentDelegatorManager?.tavolinCharacterAnimationController is not { } character || !isAlive(character)) return;
        character.runCharacterAnimationWithProperties(faces.ToArray(), movements.ToArray(), mouths.ToArray(), maxEyebrowRotation, minEyebrowRotation,
            1f, 0.8f, 2f, 1f, 2.5f, 1.5f, 5f, -5f, 1f, 1.5f, 0.75f, 1f, 0.5f, 5f, 2.5f, false);
    }

    public void getStylePropertiesForIndex(int i, ScreenshotData data)
    {
        var look = s_looks[i];
        data.styleWorldId = look.world;
        data.moustacheLengthProgressPercentage = look.moustache;
        data.tavolinCharacter = look.look;
        data.diamondCount = look.diamonds;
        data.allowedFaceAnimationTypes = new List<FaceAnimationTypes> { look.face };
        data.allowedFaceMovementTypes = new List<FaceMovementTypes> { look.movement };
        data.allowedMouthExpressionTypes = new List<MouthExpressionType>(look.mouths);
        if (i == 8) data.maxEyebrowRotation = data.minEyebrowRotation = -20f;
        switch (i)
        {
            case 0: getOpcombo0(data); break;
            case 1: getOpcombo1(data); break;
            case 2: getOpcombo2(data); break;
            case 3: getOpcombo3(data); break;
            case 4: getOpcombo4(data); break;
            case 5: getOpcombo5(data); break;
            case 6: getOpcombo6(data); break;
            case 7: getOpcombo7(data); break;
            case 8: getOpcombo8(data); break;
            default: getOpcombo9(data); break;
        }
    }

    // The word-search edition's staged rounds: one fixed word, grid and direction each.
    public virtual void getOpcombo0(ScreenshotData data) =>
        wordRound(data, new CompleteWordMatchOperatorCombination("boom", noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.FOUR, 4, 4, SwipeDirection.LEFT_TO_RIGHT, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, r => r.fontsToUse = new() { TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME })), false);

    public virtual void getOpcombo1(ScreenshotData data) =>
        wordRound(data, new StartingWithLetterWordMatchOperatorCombination(3, "hat", noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.THREE, 3, 3, SwipeDirection.TOP_TO_BOTTOM, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS)), true);

    public virtual void getOpcombo2(ScreenshotData data) =>
        wordRound(data, new CompleteWordMatchOperatorCombination("cat", noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.THREE, 4, 3, SwipeDirection.LEFT_TO_RIGHT, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, r => r.fontsToUse = new() { TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME })), false);

    public virtual void getOpcombo3(ScreenshotData data) =>
        wordRound(data, new SameLettersWordMatchOperatorCombination("apt", "pat", noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.THREE, 3, 3, SwipeDirection.RIGHT_TO_LEFT, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS)), true);

    public virtual void getOpcombo4(ScreenshotData data) =>
        wordRound(data, new CompleteWordMatchOperatorCombination("mat", noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.THREE, 3, 4, SwipeDirection.BOTTOM_TO_TOP, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, r => r.allowedRotations = new() { INVERTED_Y_AXIS_STATUS.ROTATE_270 })), false);

    public virtual void getOpcombo5(ScreenshotData data) =>
        wordRound(data, new CompleteWordNotMatchOperatorCombination_RowOnly("bat", noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.THREE, 3, 3, SwipeDirection.LEFT_TO_RIGHT, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, r =>
            {
                r.wordNotMatchGridType = WORD_NOT_MATCH_GRID_TYPE.NORMAL;
                r.rowColumnType = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY;
            })), true);

    public virtual void getOpcombo6(ScreenshotData data) =>
        wordRound(data, new ChangeOneLetterWordMatchOperatorCombination(2, "fan", "fat", noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.THREE, 4, 4, SwipeDirection.TOP_TO_BOTTOM, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, r => r.allowedCases = new() { ALPHABET_CASE_STATUS.LOWERCASE })), false);

    public virtual void getOpcombo7(ScreenshotData data) =>
        wordRound(data, new CompleteWordMatchOperatorCombination("word", noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.FOUR, 5, 5, SwipeDirection.BOTTOM_TO_TOP, EXTRA_BLOCKS_STATUS.MIXED_BLANK_LETTERS_HASH)), true);

    public virtual void getOpcombo8(ScreenshotData data) =>
        wordRound(data, new AddOneLetterWordMatchOperatorCombination("eat", "beat", 0, noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.THREE, 4, 4, SwipeDirection.LEFT_TO_RIGHT, EXTRA_BLOCKS_STATUS.BLANK, r => r.fontsToUse = new() { TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME })), true);

    public virtual void getOpcombo9(ScreenshotData data) =>
        wordRound(data, new EndingWithLetterWordMatchOperatorCombination(3, "sat", noWords(), dictionary, true,
            wordRecord(WORD_LENGTH.THREE, 4, 4, SwipeDirection.TOP_TO_BOTTOM, EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, r => r.fontsToUse = new() { TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME })), false);

    // Staged rounds play no earlier words and check against the whole dictionary.
    private static List<string> noWords() => new();

    private static IReadOnlySet<string> dictionary => WordsManager.ALL_WORDS_IN_DICTIONARY;

    /// <summary>A word-search round's settings: the decoys' length, lines and their length, the one direction and the filling of the other blocks.</summary>
    protected static WordSearchOpComboCreationAdditionalInfo wordRecord(WORD_LENGTH length, int primary, int secondary, SwipeDirection direction, EXTRA_BLOCKS_STATUS extraBlocks,
        Action<WordSearchOpComboCreationAdditionalInfo>? other = null)
    {
        var record = WordSearchOpComboCreationAdditionalInfo.DEFAULT;
        record.allowedLengths = new() { length };
        record.minMaxPrimaryCorrectSwipeDirectionDimension = (primary, primary);
        record.minMaxSecondaryDimension = (secondary, secondary);
        record.allowedDirections = new() { direction };
        record.extraBlockStatus = extraBlocks;
        other?.Invoke(record);
        return record;
    }

    protected static void wordRound(ScreenshotData data, OperatorCombination rule, bool markLine)
    {
        data.operatorCombination = rule;
        data.showCorrectRowColumn = markLine;
    }

    /// <summary>A staged number round: its request with a 10-second grid and the rule of the identifier.</summary>
    protected static void numberRound(ScreenshotData data, string identifier, int rows, int columns, int styles, int resultStyles,
        PossibleNumberGenerator numbers, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, bool markLine)
    {
        var rule = identifier == RuleIdentifiers.RESULT_MATCH_OPERATOR_COMBINATION_ID
            ? OpComboInstanceUtil.getStandardOperatorCombination(styles, resultStyles, null, rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY)
            : OpComboInstanceUtil.instantiateOperatorCombinationUsingId(identifier, styles, resultStyles, rowColumnType, null);
        data.operatorCombination = rule;
        data.gridCreationInfo = new GridCreationInfo
        {
            probableGridSize = new Vector2(rows, columns),
            probableNumberGenerator = numbers,
            operatorCombination = rule,
        };
        data.showCorrectRowColumn = markLine;
    }
}

/// <summary>The number-search edition's staged rounds.</summary>
public sealed class AppStoreScreenshotsManager_NS : AppStoreScreenshotsManager
{
    private static PreSelectedNumberGenerator preselected(params int[] numbers) => new(numbers, 0);

    public override void getOpcombo0(ScreenshotData data) => numberRound(data, RuleIdentifiers.RESULT_MATCH_OPERATOR_COMBINATION_ID, 2, 2, 1, 1, PreSelectedNumberGenerator.DEFAULT, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, true);
    public override void getOpcombo1(ScreenshotData data) => numberRound(data, RuleIdentifiers.NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, 3, 3, 2, 2, preselected(2, 4), OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, false);
    public override void getOpcombo2(ScreenshotData data) => numberRound(data, RuleIdentifiers.POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, 3, 3, 2, 2, preselected(1), OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, true);
    public override void getOpcombo3(ScreenshotData data) => numberRound(data, RuleIdentifiers.NUMBER_MATCH_OPERATOR_COMBINATION_ID, 4, 4, 2, 2, preselected(11, 21, 22, 12), OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, false);
    public override void getOpcombo4(ScreenshotData data) => numberRound(data, RuleIdentifiers.ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID, 3, 3, 1, 1, new PreSelectedNumberGenerator(1, 9, 0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }), OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, true);
    public override void getOpcombo5(ScreenshotData data) => numberRound(data, RuleIdentifiers.MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID, 3, 3, 1, 1, PreSelectedNumberGenerator.DEFAULT, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, false);
    public override void getOpcombo6(ScreenshotData data) => numberRound(data, RuleIdentifiers.ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID, 3, 3, 1, 1, new OddEvenNumberGenerator(1, 10, 0, NUMBER_TYPE.MIXED_ODD_EVEN), OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, true);
    public override void getOpcombo7(ScreenshotData data) => numberRound(data, RuleIdentifiers.MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID, 3, 3, 2, 2, new MultipleNumberGenerator(2, 100, 0, RandomSource.cosmetic.range(3, 10)), OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, false);
    public override void getOpcombo8(ScreenshotData data) => numberRound(data, RuleIdentifiers.DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID, 3, 3, 2, 2, Rules.NumbersLetters.DigitRuleGenerators.create(RandomSource.cosmetic.range(0, 10), 0, 10000), OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, true);
    public override void getOpcombo9(ScreenshotData data) => numberRound(data, RuleIdentifiers.RESULT_MATCH_OPERATOR_COMBINATION_ID, 3, 3, 2, 2, PreSelectedNumberGenerator.DEFAULT, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, false);
}
#endif
