/*
 * Fills icon slots with the icons of other worlds through the inherited showWorldInHolder, which
 * empties the holder, creates the icon and starts its animation. The first class picks random
 * worlds and keeps swapping them in update; the second picks three set worlds once in start. The
 * icons inside the slots animate by themselves, so isAnimationAllowed only controls the swapping.
 */
using Tavolin.Engine;
using Tavolin.Worlds;

namespace Tavolin.Screens.WorldSelection;

/// <summary>Four slots of other worlds' icons, each changing to another free world every 3 to 6 seconds once the animation is allowed.</summary>
public sealed class EndlessWorldIcon : AbstractBaseWorldIcon
{
    /// <summary>
    /// One entry per slot; the arrays below are parallel to it and sized in start, which has to run
    /// before update indexes them.
    /// </summary>
    public SceneObject?[] iconParents = Array.Empty<SceneObject?>();
    public string?[] currentWorldIds = Array.Empty<string?>();
    public float[] visibilityDurations = Array.Empty<float>(), elapsedDurations = Array.Empty<float>();
    public bool isAnimationAllowed;

    protected override void start()
    {
        int n = iconParents.Length;
        currentWorldIds = new string?[n];
        visibilityDurations = new float[n];
        elapsedDurations = new float[n];
        for (int i = 0; i < n; i++) refill(i);
    }

    private void refill(int i)
    {
        // Picked while the slot's old id is still recorded, so the world on show is left out and
        // the slot really changes. With five worlds and four slots, the only candidate is the
        // fifth.
        string? id = freeWorldId();
        currentWorldIds[i] = id is not null && showWorldInHolder(iconParents[i], id) is not null ? id : null;
        elapsedDurations[i] = 0f;
        visibilityDurations[i] = RandomSource.cosmetic.range(3f, 6f);
    }

    public override void runIconAnimation() => isAnimationAllowed = true;
    public override void runIconAnimation(float duration) => isAnimationAllowed = true;

    protected override void update()
    {
        if (!isAnimationAllowed) return;
        for (int i = 0; i < iconParents.Length; i++)
        {
            elapsedDurations[i] += Time.deltaTime;
            if (elapsedDurations[i] >= visibilityDurations[i]) refill(i);
        }
    }

    /// <summary>A world none of the slots shows; null when there is none.</summary>
    public string? freeWorldId()
    {
        var ids = WorldsManager.getAllWorldIdsExcludingLastEndlessWorldAndBonusWorlds();
        ids.RemoveAll(id => Array.IndexOf(currentWorldIds, id) >= 0);
        return ids.Count == 0 ? null : ids[RandomSource.cosmetic.range(0, ids.Count)];
    }
}

/// <summary>Three fixed slots: the calculator and the two numbers worlds' icons; a slot whose world is missing stays empty.</summary>
public sealed class NumbersOnlyWorldIcon : AbstractBaseWorldIcon
{
    public const string BASIC_WORLD_ID = "BASIC_WORLD_ID", NUMBERS_I_WORLD_ID = "NUMBERS_I_WORLD_ID", NUMBERS_II_WORLD_ID = "NUMBERS_II_WORLD_ID";

    public SceneObject? iconParent1, iconParent2, iconParent3;
    public string? currentIconParent1WorldId, currentIconParent2WorldId, currentIconParent3WorldId;

    protected override void start()
    {
        currentIconParent1WorldId = showWorldInHolder(iconParent1, BASIC_WORLD_ID) is not null ? BASIC_WORLD_ID : null;
        currentIconParent2WorldId = showWorldInHolder(iconParent2, NUMBERS_I_WORLD_ID) is not null ? NUMBERS_I_WORLD_ID : null;
        currentIconParent3WorldId = showWorldInHolder(iconParent3, NUMBERS_II_WORLD_ID) is not null ? NUMBERS_II_WORLD_ID : null;
    }

    /// <summary>
    /// Nothing to start here: the slots do not change, and each icon was set going when it was
    /// placed.
    /// </summary>
    public override void runIconAnimation() { }
    public override void runIconAnimation(float duration) { }
}
