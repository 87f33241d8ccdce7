namespace Tavolin.Engine.Layout;

/// <summary>Overrides the size a layout group gives an object, or takes it out of the group's layout.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Not placed by layout groups at all.</summary>
    public bool ignoreLayout { get; set; }

    /// <summary>Preferred width in canvas units; negative means unset.</summary>
    public float preferredWidth { get; set; } = -1f;

    /// <summary>Preferred height in canvas units; negative means unset.</summary>
    public float preferredHeight { get; set; } = -1f;

    /// <summary>Share of the leftover space; negative means unset.</summary>
    public float flexibleWidth { get; set; } = -1f;

    public float flexibleHeight { get; set; } = -1f;
}
