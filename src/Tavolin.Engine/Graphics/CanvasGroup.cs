namespace Tavolin.Engine.Graphics;

/// <summary>
/// Applies to everything under its object: alpha multiplies down the tree, interactable false makes
/// widgets below ignore input, blocksRaycasts false lets rays pass through the graphics below.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Stop the groups above from applying here.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>The alpha that reaches a graphic on <paramref name="o"/>: the product of enabled groups above it.</summary>
    public static float effectiveAlpha(SceneObject o)
    {
        float a = 1f;
        for (var x = o; x is not null; x = x.parent)
        {
            var g = x.getComponent<CanvasGroup>();
            if (g is null || !g.enabled) continue;
            a *= g._alpha;
            if (g.ignoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Whether widgets on <paramref name="o"/> may take input under the enabled groups above it.</summary>
    public static bool allowsInteraction(SceneObject o)
    {
        for (var x = o; x is not null; x = x.parent)
        {
            var g = x.getComponent<CanvasGroup>();
            if (g is null || !g.enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }
}
