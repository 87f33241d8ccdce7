using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;

namespace Tavolin.Foundation.Templates;

/// <summary>
/// Loads the game's templates and vector pictures by path; each path is kept by the template or the
/// table that owns it (a screen's path is also its identifier). A scene component: when created it publishes
/// itself in <see cref="currentPrefabResourceUtil"/>, whose cache of loaded templates the static
/// operations use (without a component nothing is cached). Templates are built by the engine's
/// template registry; vector pictures come from <see cref="VectorImages"/>.
/// </summary>
public sealed class PrefabResourcesUtil : Component
{
    private static readonly ServiceSlot<PrefabResourcesUtil> s_slot = new();

    /// <summary>Path to loaded template, owned by this component; starts empty.</summary>
    public readonly Dictionary<string, ObjectTemplate> prefabCache = new(StringComparer.Ordinal);

    /// <summary>The component in use (the most recently created), or null.</summary>
    public static PrefabResourcesUtil? currentPrefabResourceUtil => s_slot.current;

    protected override void awake() => s_slot.publish(this);

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
    }

    /// <summary>
    /// The template of the path: the cached one when the path is cached, else the registry's (null,
    /// logged, when none is registered). With <paramref name="doCache"/> a loaded template is kept in
    /// the cache; without it the cache is never filled, though a cached template is still returned.
    /// The template itself comes back, not a copy.
    /// </summary>
    public static ObjectTemplate? loadPrefabInstance(string path, bool doCache)
    {
        var cache = currentPrefabResourceUtil?.prefabCache;
        if (cache is not null && cache.TryGetValue(path, out var cached)) return cached;
        var template = Resources.loadTemplate(path);
        if (template is not null && doCache && cache is not null) cache[path] = template;
        return template;
    }

    /// <summary>Loads the template of the path without caching and builds a copy under the parent; null when there is no template.</summary>
    public static SceneObject? loadAndInstantiatePrefabInstance(string path, SceneObject? parent) =>
        instantiatePrefabInstance(loadPrefabInstance(path, false), parent);

    /// <summary>Builds a copy of the template attached to the parent, keeping its own local layout; null without a template.</summary>
    public static SceneObject? instantiatePrefabInstance(ObjectTemplate? template, SceneObject? parent) => template?.instantiate(parent);

    /// <summary>The vector picture at the path, or null (logged) when there is none. Never cached.</summary>
    public static VectorImage? loadSVGAsset(string path) => VectorImages.load(path);

    /// <summary>Forgets the cached template of the path; with a null path, every cached template.</summary>
    public static void clearCache(string? path)
    {
        var cache = currentPrefabResourceUtil?.prefabCache;
        if (cache is null) return;
        if (path is null) cache.Clear();
        else cache.Remove(path);
    }

    /// <summary>Asks the engine to drop resources nothing uses any more, then runs a full garbage collection.</summary>
    public static void unloadAllUnusedAssets()
    {
        Resources.unloadUnusedAssets();
        GC.Collect();
    }

}
