using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation.Templates;

/// <summary>
/// The vector pictures by resource path ("SVG/Dress/Chef Dress"), registered in code as the object
/// templates are. A path without a picture gives null and one log line. Reset between tests.
/// </summary>
public static class VectorImages
{
    private static readonly Dictionary<string, VectorImage> s_images = new(StringComparer.Ordinal);

    static VectorImages() => EngineStatics.registerReset(resetStatics);

    /// <summary>Registers the picture under its path; the latest registration wins.</summary>
    public static void register(string path, VectorImage image)
    {
        ArgumentNullException.ThrowIfNull(path);
        s_images[path] = image ?? throw new ArgumentNullException(nameof(image));
    }

    public static bool has(string path) => s_images.ContainsKey(path);

    /// <summary>The picture at the path, or null (logged) when none is registered.</summary>
    public static VectorImage? load(string path)
    {
        if (path is not null && s_images.TryGetValue(path, out var image)) return image;
        Log.warning($"vector image '{path}' is not registered");
        return null;
    }

    internal static void resetStatics() => s_images.Clear();
}
