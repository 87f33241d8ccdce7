using Tavolin.Engine.Input;

namespace Tavolin.Engine.Widgets;

/// <summary>A button: a press and release over it while interactable calls <see cref="onClick"/>.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public ActionEvent onClick { get; } = new();

    public virtual void onPointerClick(PointerEventData e)
    {
        if (!isInteractable()) return;
        onClick.invoke();
    }

    /// <summary>Clicks the button as a player would (tests, keyboard shortcuts).</summary>
    public void click()
    {
        if (isInteractable()) onClick.invoke();
    }
}
