/*
 * Showers confetti by letting pooled pieces fall through vertical lanes of a parent rectangle.
 * While the shower is on, `update` paces calls to `startNextPiece`, which takes an idle piece or
 * makes one, then gives it a lane, colours, a duration and flips. `lateUpdate` moves the falling
 * pieces by their anchors and returns each landed one to the pool by deactivating it. It does so
 * whether or not the shower is on, so an ordinary stop lets airborne pieces finish before the pool
 * is cleared. `start` must have run first, since it sets the piece size the others use.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.ScreenKit;

namespace Tavolin.Character.Effects;

/// <summary>
/// A shower of small rounded pieces falling in random lanes, spinning, flipping and changing colour.
/// Pieces are pooled; every random value comes from the cosmetic source, so a seeded game's grids are
/// the same with or without the shower.
/// </summary>
public sealed class ConfettiCelebration : Component, IConfettiCelebration
{
    public RectTransform? fallingConfettiBlocksParent;
    public int maxCountInPool = 200;
    public List<SceneObject> confettiBlocksPool = new();
    /// <summary>
    /// When set, the per-frame colour blend is skipped and a piece keeps its starting colour.
    /// </summary>
    public bool usePerformanceImprovement;
    public List<int> remainingLanes = new();
    public int maxNumLanes = 30;
    /// <summary>
    /// Piece size as fractions of the parent's width and height, the unit the anchors use.
    /// </summary>
    public float normalizedWidth, normalizedHeight;
    public float maxTimeToFallDownCompletely = 1f, minTimeToFallDownCompletely = 0.7f;
    public float maxTimeToStartNextConfettiBlock = 0.04f, minTimeToStartNextConfettiBlock = 0.02f;
    public float nextConfettiBlockFallInDuration, currentWaitDuration;
    public bool showerConfetti;

    private readonly List<Color> _colours = new();
    /// <summary>
    /// Kept in a field so `update` does not create a new delegate each frame.
    /// </summary>
    private Func<bool>? _startNextPiece;

    protected override void start()
    {
        if (!isAlive(fallingConfettiBlocksParent)) fallingConfettiBlocksParent = rectTransform;
        var size = fallingConfettiBlocksParent.rect;
        normalizedWidth = 1f / maxNumLanes;
        // Makes a piece 4/3 as tall as it is wide on screen: in a 900 by 1500 parent with 30 lanes
        // it is 30 by 40, so the height is 40 / 1500, about 0.027. A parent without height falls
        // back to the width fraction.
        normalizedHeight = size.height > 0f ? size.width / maxNumLanes * 1.3333334f / size.height : normalizedWidth;
    }

    protected override void update()
    {
        if (!showerConfetti) return;
        FallingLanes.pace(ref currentWaitDuration, ref nextConfettiBlockFallInDuration, minTimeToStartNextConfettiBlock, maxTimeToStartNextConfettiBlock,
            _startNextPiece ??= startNextPiece);
    }

    public void startConfettiShower()
    {
        showerConfetti = true;
        // A clear still pending from an earlier stop would destroy the new shower's pieces.
        cancelInvoke(clearIfStillOff);
    }

    public void stopConfettiShower()
    {
        showerConfetti = false;
        currentWaitDuration = 0f;
        cancelInvoke(clearIfStillOff);
        // The longest possible fall, so the pieces in the air land before they are destroyed.
        invoke(clearIfStillOff, maxTimeToFallDownCompletely);
    }

    private void clearIfStillOff()
    {
        if (!showerConfetti) clearConfettiItems();
    }

    public void stopConfettiShowerImmediate()
    {
        showerConfetti = false;
        currentWaitDuration = 0f;
        cancelInvoke(clearIfStillOff);
        clearConfettiItems();
    }

    /// <summary>
    /// Destroys the pieces and empties both lists together, as they must stay in step.
    /// </summary>
    public void clearConfettiItems()
    {
        foreach (var piece in confettiBlocksPool) if (isAlive(piece)) piece.destroy();
        confettiBlocksPool.Clear();
        _pieces.Clear();
    }

    protected override void onDestroy() => clearConfettiItems();

    /// <summary>Every lane once per pass, in random order.</summary>
    public int nextLane() => FallingLanes.next(remainingLanes, maxNumLanes);

    /// <summary>One falling piece: where it falls, for how long, its two colours and when it flips.</summary>
    public sealed class Piece
    {
        public SceneObject obj = null!;
        public UIRoundedRect? shape;
        public int lane, flips, flipsDone;
        public float elapsed, duration;
        public Color from, to;
        public bool falling;
    }

    private readonly List<Piece> _pieces = new();

    /// <summary>The state of each pooled piece, in pool order.</summary>
    public IReadOnlyList<Piece> pieces => _pieces;

    /// <summary>
    /// Prefers a landed piece over making one; null when the pool is full, the parent is gone or
    /// the prefab gives no instance.
    /// </summary>
    private Piece? takeFromPool()
    {
        foreach (var piece in _pieces)
            if (!piece.falling && isAlive(piece.obj))
            {
                piece.obj.setActive(true);
                return piece;
            }
        if (confettiBlocksPool.Count >= maxCountInPool || !isAlive(fallingConfettiBlocksParent)) return null;
        var made = PrefabResourcesUtil.instantiatePrefabInstance(PrefabResourcesUtil.loadPrefabInstance(ConfettiTemplate.PATH, true), fallingConfettiBlocksParent.sceneObject);
        if (made is null) return null;
        made.setActive(true);
        confettiBlocksPool.Add(made);
        var state = new Piece { obj = made, shape = made.getComponent<UIRoundedRect>() };
        _pieces.Add(state);
        return state;
    }

    // The falls are advanced here rather than by tweens, so a shower allocates nothing frame by frame.
    protected override void lateUpdate()
    {
        float dt = Time.deltaTime;
        float w = normalizedWidth, h = normalizedHeight;
        foreach (var p in _pieces)
        {
            if (!p.falling) continue;
            if (!isAlive(p.obj))
            {
                p.falling = false;
                continue;
            }
            p.elapsed += dt;
            float t = p.duration > 0f ? MathF.Min(1f, p.elapsed / p.duration) : 1f;
            var rect = p.obj.rectTransform;
            // The top edge runs from 1 + h, with the piece just above the parent, to 0, just below
            // it; with h = 0.03 it is at 0.515 half-way.
            float top = 1f + h - t * (1f + h);
            rect.anchorMin = new Vector2(w * (p.lane - 1), top - h);
            rect.anchorMax = new Vector2(w * p.lane, top);
            // The blend ends after two thirds of the fall: at 0.6 s of 0.9 s.
            if (!usePerformanceImprovement && p.shape is not null)
                p.shape.color = Color.lerp(p.from, p.to, MathF.Min(1f, p.elapsed / (p.duration / 1.5f)));
            // Flips are spread evenly: two in a 0.9 s fall come at 0.3 s and 0.6 s. The loop
            // catches up when one long frame passes several.
            while (p.flipsDone < p.flips && p.elapsed >= p.duration * (p.flipsDone + 1) / (p.flips + 1))
            {
                p.flipsDone++;
                rect.localScale = new Vector3(-rect.localScale.X, 1f, 1f);
            }
            if (t < 1f) continue;
            p.falling = false;
            p.obj.setActive(false);
        }
    }

    private List<Color> colours()
    {
        if (_colours.Count > 0) return _colours;
        foreach (var id in Enum.GetValues<GridStyleId>())
            if (GridStyles.getGridStyleForId(id) is { } style && style.backgroundColor.a > 0f && !_colours.Contains(style.backgroundColor)) _colours.Add(style.backgroundColor);
        // White also keeps the palette from being empty, so drawing an index from it works.
        _colours.Add(Color.white);
        return _colours;
    }

    /// <summary>One piece starts falling; false when the pool is exhausted (the next frame tries again).</summary>
    public bool startNextPiece()
    {
        var piece = takeFromPool();
        // Checked before a lane is drawn, so a failed try uses none up.
        if (piece is null) return false;
        var r = RandomSource.cosmetic;
        piece.lane = nextLane();
        var rect = piece.obj.rectTransform;
        rect.anchorMin = new Vector2(normalizedWidth * (piece.lane - 1), 1f);
        rect.anchorMax = new Vector2(normalizedWidth * piece.lane, 1f + normalizedHeight);
        rect.offsetMin = rect.offsetMax = Vector2.Zero;
        // A reused piece may still be mirrored from its last flips.
        rect.localScale = Vector3.One;
        rect.localRotation = r.range(-15, 16);

        var palette = colours();
        int first = r.range(0, palette.Count);
        // An offset of 1 to Count - 1 avoids picking the first entry again: with 5 colours, first
        // = 3 and a draw of 2 give (3 + 1 + 2) % 5 = 1.
        int second = palette.Count > 1 ? (first + 1 + r.range(0, palette.Count - 1)) % palette.Count : first;
        piece.from = palette[first];
        piece.to = palette[second];
        if (piece.shape is not null) piece.shape.color = piece.from;

        piece.duration = r.range(minTimeToFallDownCompletely, maxTimeToFallDownCompletely);
        piece.elapsed = 0f;
        piece.flipsDone = 0;
        piece.flips = r.range(0, 100) < 65 ? r.range(2, 6) : 0;
        piece.falling = true;
        return true;
    }
}
