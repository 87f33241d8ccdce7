using Tavolin.Engine;

namespace Tavolin.Foundation.Dialogs;

/// <summary>A row of a <see cref="DialogPanelLayout"/> that asks for its own gap above it instead of the panel's spacing, and for side margins of its own.</summary>
public sealed class DialogRow : Component
{
    /// <summary>Canvas units between this row and the one above it.</summary>
    public float spaceBefore;

    /// <summary>Canvas units kept free on each side, inside the panel's padding.</summary>
    public float horizontalInset;
}
