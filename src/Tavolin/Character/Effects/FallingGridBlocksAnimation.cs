using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Screens.Celebrations;

namespace Tavolin.Character.Effects;

/// <summary>
/// A slow rain of grid blocks numbered 1 to 5 in one style behind a screen. Blocks are pooled and
/// fall down lanes that are each used once per pass; every random value comes from the cosmetic
/// source, so a seeded game's grids are the same with or without the rain.
/// </summary>
public sealed class FallingGridBlocksAnimation : Component, IFallingGridBlocksAnimation
{
    public const int MIN_NUMBER = 1, MAX_NUMBER = 5;
    public const float BOX_HEIGHT = 0.1f;

    public SceneObject? fallingGridBlocksParent;
    public float maxTimeToFallDownCompletely = 7f, minTimeToFallDownCompletely = 6f;
    public float maxTimeToStartNextGridBlock = 0.7f, minTimeToStartNextGridBlock = 0.3f;
    public GridStyleId gridBlockGridStyleId = GridStyleId.HIGH_SCORE_BACKGROUND_BLOCK;
    public GridStyle? gridStyleToUse { get; set; }
    public readonly List<GridBlock> gridBlocksPool = new();
    public int maxCountInPool = 20;
    public bool allowAnimation = true;
    public readonly List<int> remainingLanes = new();
    public int maxNumLanes = 5;
    public float nextGridBlockFallInDuration, currentWaitDuration;

    private Func<bool>? _startNextBlock;

    /// <summary>Turns the rain on.</summary>
    public void startAnimation() => allowAnimation = true;

    /// <summary>A rain over the box (min, max) of the parent, clipped to it; its blocks fall inside that object.</summary>
    public static FallingGridBlocksAnimation placeUnder(SceneObject parent, Vector2 min, Vector2 max)
    {
        var area = new SceneObject("Falling Grid Blocks", parent);
        area.rectTransform.setAnchorsZeroOffsets(min, max);
        area.addComponent<Tavolin.Engine.Graphics.RectMask>();
        var rain = area.addComponent<FallingGridBlocksAnimation>();
        rain.fallingGridBlocksParent = area;
        return rain;
    }

    protected override void awake()
    {
        if (!isAlive(fallingGridBlocksParent)) fallingGridBlocksParent = sceneObject;
    }

    protected override void update()
    {
        if (!allowAnimation) return;
        FallingLanes.pace(ref currentWaitDuration, ref nextGridBlockFallInDuration, minTimeToStartNextGridBlock, maxTimeToStartNextGridBlock,
            _startNextBlock ??= startNextBlock);
    }

    protected override void onDestroy()
    {
        foreach (var block in gridBlocksPool)
            if (isAlive(block)) Tweens.kill(block);
        gridBlocksPool.Clear();
        fallingGridBlocksParent = null;
    }

    /// <summary>Every lane once per pass, in random order.</summary>
    public int nextLane() => FallingLanes.next(remainingLanes, maxNumLanes);

    /// <summary>One block starts falling; false when the pool is exhausted or there is nowhere to fall.</summary>
    public bool startNextBlock()
    {
        var block = takeFromPool();
        if (block?.rectTransform.parent is not { } box) return false;
        var r = RandomSource.cosmetic;
        var style = gridStyleToUse ?? GridStyles.getGridStyleForId(gridBlockGridStyleId);
        if (style is not null)
        {
            block.gridBlockInfo = new GridBlockUIContentInfoHolder(0, 0, new NumericIntGridBlockContentInfo(r.range(MIN_NUMBER, MAX_NUMBER + 1)), style);
            block.useColorBlindMode = false;
            block.setUIProperties();
        }
        int lane = nextLane();
        float a = 1f / maxNumLanes;
        box.anchorMin = new Vector2(a * (lane - 1), 1f);
        box.anchorMax = new Vector2(a * lane, 1f + BOX_HEIGHT);
        box.offsetMin = box.offsetMax = Vector2.Zero;
        box.localRotation = r.range(-5, 6);
        float duration = r.range(minTimeToFallDownCompletely, maxTimeToFallDownCompletely);
        var fall = AnchorBox.move(box, new Vector2(a * (lane - 1), -BOX_HEIGHT), new Vector2(a * lane, 0f), duration);
        fall.setEase(Ease.LINEAR).setTarget(block).onComplete(() =>
        {
            if (isAlive(box)) box.sceneObject.setActive(false);
        });
        var elements = PerformanceImprovement.getCanvasElements(box.sceneObject);
        PerformanceImprovement.improvePerformanceOfAnimationStartingFromDisableState(fall, elements, elements);
        return true;
    }

    // A pooled block sits in a lane box that moves; the block keeps itself square inside it.
    private GridBlock? takeFromPool()
    {
        foreach (var block in gridBlocksPool)
        {
            if (!isAlive(block) || block.rectTransform.parent is not { } box || box.sceneObject.activeSelf) continue;
            box.sceneObject.setActive(true);
            return block;
        }
        if (gridBlocksPool.Count >= maxCountInPool || !isAlive(fallingGridBlocksParent)) return null;
        var holder = new SceneObject("Falling Grid Block", fallingGridBlocksParent);
        var made = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(PrefabResourcesUtil.GRID_BLOCK_PREFAB_PATH, holder);
        if (made?.getComponent<GridBlock>() is not { } gridBlock)
        {
            holder.destroy();
            return null;
        }
        var fitter = made.addComponent<AspectRatioFitter>();
        fitter.aspectMode = AspectMode.FIT_IN_PARENT;
        fitter.aspectRatio = 1f;
        made.setActive(true);
        PerformanceImprovement.improveRoundedRect(made, 3);
        gridBlocksPool.Add(gridBlock);
        return gridBlock;
    }
}
