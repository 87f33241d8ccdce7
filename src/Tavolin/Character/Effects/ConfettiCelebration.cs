using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Screens;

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
    public bool usePerformanceImprovement;
    public List<int> remainingLanes = new();
    public int maxNumLanes = 30;
    public float normalizedWidth, normalizedHeight;
    public float maxTimeToFallDownCompletely = 1f, minTimeToFallDownCompletely = 0.7f;
    public float maxTimeToStartNextConfettiBlock = 0.04f, minTimeToStartNextConfettiBlock = 0.02f;
    public float nextConfettiBlockFallInDuration, currentWaitDuration;
    public bool showerConfetti;

    private readonly List<Color> _colours = new();

    protected override void start()
    {
        if (!isAlive(fallingConfettiBlocksParent)) fallingConfettiBlocksParent = rectTransform;
        var size = fallingConfettiBlocksParent.rect;
        normalizedWidth = 1f / maxNumLanes;
        normalizedHeight = size.height > 0f ? size.width / maxNumLanes * 1.3333334f / size.height : normalizedWidth;
    }

    protected override void update()
    {
        if (!showerConfetti) return;
        currentWaitDuration += Time.deltaTime;
        if (currentWaitDuration < nextConfettiBlockFallInDuration) return;
        if (!startNextPiece()) return;
        currentWaitDuration = 0f;
        nextConfettiBlockFallInDuration = RandomSource.cosmetic.range(minTimeToStartNextConfettiBlock, maxTimeToStartNextConfettiBlock);
    }

    public void startConfettiShower()
    {
        showerConfetti = true;
        cancelInvoke(clearIfStillOff);
    }

    public void stopConfettiShower()
    {
        showerConfetti = false;
        currentWaitDuration = 0f;
        cancelInvoke(clearIfStillOff);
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

    public void clearConfettiItems()
    {
        foreach (var piece in confettiBlocksPool)
        {
            if (!isAlive(piece)) continue;
            Tweens.kill(piece.rectTransform);
            piece.destroy();
        }
        confettiBlocksPool.Clear();
    }

    protected override void onDestroy() => clearConfettiItems();

    /// <summary>Every lane once per pass, in random order.</summary>
    public int nextLane()
    {
        if (remainingLanes.Count == 0) for (int i = 1; i <= maxNumLanes; i++) remainingLanes.Add(i);
        int index = RandomSource.cosmetic.range(0, remainingLanes.Count);
        int lane = remainingLanes[index];
        remainingLanes.RemoveAt(index);
        return lane;
    }

    private SceneObject? takeFromPool()
    {
        foreach (var piece in confettiBlocksPool)
            if (isAlive(piece) && !piece.activeSelf)
            {
                piece.setActive(true);
                return piece;
            }
        if (confettiBlocksPool.Count >= maxCountInPool || !isAlive(fallingConfettiBlocksParent)) return null;
        var made = PrefabResourcesUtil.instantiatePrefabInstance(PrefabResourcesUtil.loadPrefabInstance(PrefabResourcesUtil.CONFETTI_BLOCK_PREFAB_PATH, true), fallingConfettiBlocksParent.sceneObject);
        if (made is null) return null;
        made.setActive(true);
        confettiBlocksPool.Add(made);
        return made;
    }

    private List<Color> colours()
    {
        if (_colours.Count > 0) return _colours;
        foreach (var id in Enum.GetValues<GridStyleId>())
            if (GridStyles.getGridStyleForId(id) is { } style && style.backgroundColor.a > 0f && !_colours.Contains(style.backgroundColor)) _colours.Add(style.backgroundColor);
        _colours.Add(Color.white);
        return _colours;
    }

    /// <summary>One piece starts falling; false when the pool is exhausted (the next frame tries again).</summary>
    public bool startNextPiece()
    {
        var piece = takeFromPool();
        if (piece is null) return false;
        var r = RandomSource.cosmetic;
        int lane = nextLane();
        float w = normalizedWidth, h = normalizedHeight;
        var rect = piece.rectTransform;
        Tweens.kill(rect);
        rect.anchorMin = new Vector2(w * (lane - 1), 1f);
        rect.anchorMax = new Vector2(w * lane, 1f + h);
        rect.offsetMin = rect.offsetMax = Vector2.Zero;
        rect.localScale = Vector3.One;
        rect.localRotation = r.range(-15, 16);

        var palette = colours();
        int first = r.range(0, palette.Count);
        int second = palette.Count > 1 ? (first + 1 + r.range(0, palette.Count - 1)) % palette.Count : first;
        var shape = piece.getComponent<UIRoundedRect>();
        if (shape is not null) shape.color = palette[first];

        float d = r.range(minTimeToFallDownCompletely, maxTimeToFallDownCompletely);
        var fall = Tweens.sequence()
            .append(rect.doAnchorMin(new Vector2(w * (lane - 1), -h), d).setEase(Ease.LINEAR))
            .join(rect.doAnchorMax(new Vector2(w * lane, 0f), d).setEase(Ease.LINEAR));
        if (!usePerformanceImprovement && shape is not null) fall.insert(0f, shape.doColor(palette[second], d / 1.5f).setEase(Ease.LINEAR));
        if (r.range(0, 100) < 65)
        {
            int flips = r.range(2, 6);
            for (int i = 1; i <= flips; i++)
                fall.insertCallback(d * i / (flips + 1), () => rect.localScale = new Vector3(-rect.localScale.X, 1f, 1f));
        }
        fall.setTarget(rect).onComplete(() => { if (isAlive(piece)) piece.setActive(false); });
        if (usePerformanceImprovement)
        {
            var elements = PerformanceImprovement.getCanvasElements(piece);
            PerformanceImprovement.improvePerformanceOfAnimationStartingFromDisableState(fall, elements, elements);
        }
        return true;
    }
}
