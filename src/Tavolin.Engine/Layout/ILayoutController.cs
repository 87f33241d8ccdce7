namespace Tavolin.Engine.Layout;

/// <summary>
/// A component that places or sizes rectangles. The frame calls <see cref="setLayout"/> on every
/// active controller in tree order (parents before children) after late updates and before drawing.
/// </summary>
public interface ILayoutController
{
    void setLayout();
}
