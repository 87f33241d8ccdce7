using Tavolin.Foundation.Templates;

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

    protected override string stageCompletionScreenPrefabPath => PrefabResourcesUtil.WORD_SEARCH_STAGE_COMPLETION_SCREEN_PREFAB_PATH;

    protected override void onSceneFirstFrame()
    {
        base.onSceneFirstFrame();
        if (gridLayoutManager is { } layout)
        {
            layout.maxBlockSizePercentage = WORD_SEARCH_MAX_BLOCK_SIZE_PERCENTAGE;
            layout.spaceWidthPercentage = WORD_SEARCH_SPACE_WIDTH_PERCENTAGE;
        }
    }

    public override float getPauseDelayTimeBeforeNextGrid() => 2f;

    public override void markCorrectRowOrColumn(bool isGameOver)
    {
        // STAND-IN(word-search engine): at the game's end the rule's word chain is shown on the word-chain
        // display first; the display and the chain rules come with the word-search engine.
        if (isGameOver) base.markCorrectRowOrColumn(true);
    }
}
