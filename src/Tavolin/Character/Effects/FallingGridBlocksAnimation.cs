using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.ScreenKit;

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
        gridBlocksPool.Clear();
        _drops.Clear();
        _idle.Clear();
        fallingGridBlocksParent = null;
    }

    /// <summary>Every lane once per pass, in random order.</summary>
    public int nextLane() => FallingLanes.next(remainingLanes, maxNumLanes);

    /// <summary>One pooled block: its lane box, what it was drawn with, and its fall.</summary>
    private sealed class Drop
    {
        public GridBlock block = null!;
        public RectTransform box = null!;
        public int number;
        public GridStyle? style;
        public Vector2 fromMin, fromMax, toMin, toMax;
        public float elapsed, duration;
        public int startFrame;
        public bool falling;
    }

    private readonly List<Drop> _drops = new();
    private readonly List<Drop> _idle = new();

    /// <summary>
    /// One block starts falling; false when the pool is exhausted or there is nowhere to fall. The block
    /// is one of the resting ones, picked at random: each keeps the number it was drawn with, so a fall
    /// redraws nothing, and the numbers stay evenly mixed because those still falling are not picked.
    /// </summary>
    public bool startNextBlock()
    {
        var r = RandomSource.cosmetic;
        _idle.Clear();
        foreach (var d in _drops)
            if (!d.falling && isAlive(d.block) && isAlive(d.box)) _idle.Add(d);
        if (_idle.Count == 0)
        {
            if (!addBlock()) return false;
            _idle.Add(_drops[^1]);
        }
        var drop = _idle[r.range(0, _idle.Count)];
        _idle.Clear();
        var style = gridStyleToUse ?? GridStyles.getGridStyleForId(gridBlockGridStyleId);
        if (style is not null && (drop.style != style || drop.block.gridBlockInfo is null)) draw(drop, style);
        var box = drop.box;
        box.sceneObject.setActive(true);
        int lane = nextLane();
        float a = 1f / maxNumLanes;
        drop.fromMin = new Vector2(a * (lane - 1), 1f);
        drop.fromMax = new Vector2(a * lane, 1f + BOX_HEIGHT);
        drop.toMin = new Vector2(a * (lane - 1), -BOX_HEIGHT);
        drop.toMax = new Vector2(a * lane, 0f);
        box.anchorMin = drop.fromMin;
        box.anchorMax = drop.fromMax;
        box.offsetMin = box.offsetMax = Vector2.Zero;
        box.localRotation = r.range(-5, 6);
        drop.duration = r.range(minTimeToFallDownCompletely, maxTimeToFallDownCompletely);
        drop.elapsed = 0f;
        drop.falling = true;
        // Started now, moved from the next frame on, as a tween made now would be.
        drop.startFrame = Time.frameCount;
        return true;
    }

    // The falls are advanced here rather than by tweens, so the rain allocates nothing frame by frame.
    protected override void lateUpdate()
    {
        // While it rains the pool fills one block a frame, before the first block is due.
        if (allowAnimation && _drops.Count < maxCountInPool) addBlock();
        float dt = Time.deltaTime;
        foreach (var d in _drops)
        {
            if (!d.falling || d.startFrame == Time.frameCount) continue;
            if (!isAlive(d.box))
            {
                d.falling = false;
                continue;
            }
            d.elapsed += dt;
            float t = d.duration > 0f ? MathF.Min(1f, d.elapsed / d.duration) : 1f;
            d.box.anchorMin = Vector2.Lerp(d.fromMin, d.toMin, t);
            d.box.anchorMax = Vector2.Lerp(d.fromMax, d.toMax, t);
            if (t < 1f) continue;
            d.falling = false;
            d.box.sceneObject.setActive(false);
        }
    }

    private static void draw(Drop drop, GridStyle style)
    {
        drop.block.gridBlockInfo = new GridBlockUIContentInfoHolder(0, 0, new NumericIntGridBlockContentInfo(drop.number), style);
        drop.block.useColorBlindMode = false;
        drop.block.setUIProperties();
        drop.style = style;
        var elements = PerformanceImprovement.getCanvasElements(drop.box.sceneObject);
        PerformanceImprovement.improvePerformanceOfAnimationStartingFromDisableState(null, elements, elements);
    }

    // A pooled block sits in a lane box that moves; the block keeps itself square inside it. Blocks are
    // numbered 1 to 5 in turn as they are made; a new one rests until picked.
    private bool addBlock()
    {
        if (_drops.Count >= maxCountInPool || !isAlive(fallingGridBlocksParent)) return false;
        var holder = new SceneObject("Falling Grid Block", fallingGridBlocksParent);
        var made = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(GridBlockTemplate.PATH, holder);
        if (made?.getComponent<GridBlock>() is not { } gridBlock)
        {
            holder.destroy();
            return false;
        }
        var fitter = made.addComponent<AspectRatioFitter>();
        fitter.aspectMode = AspectMode.FIT_IN_PARENT;
        fitter.aspectRatio = 1f;
        made.setActive(true);
        PerformanceImprovement.improveRoundedRect(made, 3);
        var drop = new Drop { block = gridBlock, box = holder.rectTransform, number = MIN_NUMBER + _drops.Count % (MAX_NUMBER - MIN_NUMBER + 1) };
        if ((gridStyleToUse ?? GridStyles.getGridStyleForId(gridBlockGridStyleId)) is { } style) draw(drop, style);
        // Built once at a lane's size while it rests, so its first fall grows no buffers.
        float a = 1f / maxNumLanes;
        holder.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 1f), new Vector2(a, 1f + BOX_HEIGHT));
        Tavolin.Engine.Graphics.Graphic.prebuildAll(holder);
        holder.setActive(false);
        gridBlocksPool.Add(gridBlock);
        _drops.Add(drop);
        return true;
    }
}
