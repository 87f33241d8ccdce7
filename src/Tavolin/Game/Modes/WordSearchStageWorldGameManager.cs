using Tavolin.Engine;
using Tavolin.Screens.Celebrations;

namespace Tavolin.Game.Modes;

/// <summary>
/// The word-search edition: a denser board, 2 s before a cleared grid's blocks leave, its own stage
/// screen, and the right line marked only at the game's end (with the word chain), never at the
/// continue offer.
/// </summary>
public class WordSearchStageWorldGameManager : BaseStageWorldGameManager
{
    public const float WORD_SEARCH_MAX_BLOCK_SIZE_PERCENTAGE = 0.18f;
    public const float WORD_SEARCH_SPACE_WIDTH_PERCENTAGE = 0.02f;
    private static readonly System.Numerics.Vector2 WORD_CHAIN_ANCHOR_MIN = new(0.03f, 0.125f), WORD_CHAIN_ANCHOR_MAX = new(0.97f, 0.18f);

    protected override string stageCompletionScreenPrefabPath => StageCompletionScreenTemplates.WORD_SEARCH_STAGE_COMPLETION_SCREEN_PREFAB_PATH;

    protected override void onSceneFirstFrame()
    {
        base.onSceneFirstFrame();
        if (gridLayoutManager is { } layout)
        {
            layout.maxBlockSizePercentage = WORD_SEARCH_MAX_BLOCK_SIZE_PERCENTAGE;
            layout.spaceWidthPercentage = WORD_SEARCH_SPACE_WIDTH_PERCENTAGE;
        }
        if (parentContainerGameObject is { } root && EngineObject.isAlive(root) && !EngineObject.isAlive(wordChainDisplay))
            wordChainDisplay = WordSearch.WordChainDisplayTemplate.build(root, WORD_CHAIN_ANCHOR_MIN, WORD_CHAIN_ANCHOR_MAX);
    }

    public override float getPauseDelayTimeBeforeNextGrid() => 2f;

    /// <summary>The strip of played words this screen shows at game over.</summary>
    public WordSearch.WordChainDisplayUI? wordChainDisplay;

    public override void markCorrectRowOrColumn(bool isGameOver)
    {
        if (!isGameOver) return;
        if (EngineObject.isAlive(wordChainDisplay) && currentGridInfo?.operatorCombination is WordSearch.BasePreviousWordRelatedSearchOperatorCombination rule)
            rule.showWordChain(wordChainDisplay);
        base.markCorrectRowOrColumn(true);
    }

    /// <summary>The chain shown at the end moves onto the results, where the game-over buttons no longer cover it.</summary>
    public override void showGameOverScreen(bool showErrorDesc)
    {
        base.showGameOverScreen(showErrorDesc);
        if (!EngineObject.isAlive(wordChainDisplay) || !wordChainDisplay.sceneObject.activeSelf) return;
        if (gameOverScreen?.getComponent<Screens.GameOver.GameOverScreen>() is not { wordChainPlace: { } place } results || !EngineObject.isAlive(place)) return;
        wordChainDisplay.rectTransform.setParent(place, false);
        wordChainDisplay.rectTransform.setAnchorsZeroOffsets(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
        results.showWordChainCaption();
    }
}
