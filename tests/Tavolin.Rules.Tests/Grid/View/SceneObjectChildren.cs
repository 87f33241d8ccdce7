using Tavolin.Engine;

namespace Tavolin.Tests.Grid.View;

/// <summary>A scene object's children as a list, for layout assertions.</summary>
internal static class SceneObjectChildren
{
    public static List<SceneObject> children(this SceneObject o)
    {
        var list = new List<SceneObject>(o.childCount);
        for (int i = 0; i < o.childCount; i++) list.Add(o.getChild(i));
        return list;
    }
}
