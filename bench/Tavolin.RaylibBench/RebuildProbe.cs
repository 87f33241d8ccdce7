/*
 * Draws 60 frames first, so that what the screen builds at the start is left out, then notes the
 * rebuild and layout counters of the graphics and labels found under the window's roots. After the
 * requested frames it subtracts the noted values and prints what grew, at most 40 lines for each
 * kind. Objects created during the measured frames are not in the lists and so are not reported.
 */
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;

namespace Tavolin.RaylibBench;

/// <summary>
/// What a screen's frames rebuild: the graphics whose meshes were made again and the labels laid out
/// again over the frames, most first, with how often; on a screen where nothing moves there should
/// be none. <c>-- rebuild-probe NAME [frames]</c>.
/// </summary>
internal static class RebuildProbe
{
    public static int run(BusyScreen screen, int frames)
    {
        using var window = BoardBench.open(screen);
        screen.build(window);
        window.drawn(60);
        var roots = window.runner.rootObjects.ToList();
        var graphics = new List<Graphic>();
        var labels = new List<Label>();
        foreach (var root in roots)
        {
            root.getComponentsInChildren(graphics, includeInactive: true);
            root.getComponentsInChildren(labels, includeInactive: true);
        }
        // The notes are matched to the lists by index, so neither list may change order or length
        // before the subtraction below.
        var rebuilt = graphics.Select(g => g.rebuildCount).ToArray();
        var laidOut = labels.Select(l => l.layoutCount).ToArray();
        window.drawn(frames);
        Console.WriteLine($"{screen.name}: over {frames} drawn frames, of {graphics.Count} graphics and {labels.Count} labels:");
        var meshes = graphics.Select((g, i) => (g, n: g.rebuildCount - rebuilt[i])).Where(p => p.n > 0).OrderByDescending(p => p.n).ToList();
        // The cast keeps the fraction: 30 rebuilds over 60 frames print 0.5, where integer
        // division would print 0.
        Console.WriteLine($"  {meshes.Count} meshes rebuilt, {meshes.Sum(p => p.n)} rebuilds ({meshes.Sum(p => p.n) / (double)frames:F1} a frame)");
        foreach (var (g, n) in meshes.Take(40)) Console.WriteLine($"    {n,5}  {g.GetType().Name,-28} {path(g.sceneObject)}");
        var layouts = labels.Select((l, i) => (l, n: l.layoutCount - laidOut[i])).Where(p => p.n > 0).OrderByDescending(p => p.n).ToList();
        Console.WriteLine($"  {layouts.Count} labels laid out again, {layouts.Sum(p => p.n)} layouts ({layouts.Sum(p => p.n) / (double)frames:F1} a frame)");
        foreach (var (l, n) in layouts.Take(40)) Console.WriteLine($"    {n,5}  {path(l.sceneObject)} \"{Shorten(l.text)}\"");
        return 0;
    }

    /// <summary>
    /// Line feeds become spaces so that a label stays on one report line; null gives empty text.
    /// </summary>
    private static string Shorten(string? text) => text is null ? "" : text.Length <= 40 ? text.Replace("\n", " ") : text[..40].Replace("\n", " ") + "...";

    /// <summary>
    /// Walks from the object up to its root, then reverses, so the root's name comes first.
    /// </summary>
    internal static string path(SceneObject o)
    {
        var parts = new List<string>();
        for (var at = o; at is not null; at = at.parent) parts.Add(at.name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
