using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;

namespace Tavolin.Screens.Menus;

/// <summary>A two-state button: one object shows while selected, the other while not.</summary>
public class OnOffButton : Component
{
    public SceneObject? onState;
    public SceneObject? offState;

    private bool _isSelected;

    /// <summary>Setting it stores the value and redraws the state.</summary>
    public bool isSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            changeState();
        }
    }

    public void toggleSelected()
    {
        _isSelected = !_isSelected;
        changeState();
    }

    public virtual void changeState()
    {
        if (isAlive(onState)) onState.setActive(_isSelected);
        if (isAlive(offState)) offState.setActive(!_isSelected);
    }
}

/// <summary>A difficulty level's toggle: its label and background take the selected or the deselected colours.</summary>
public sealed class DifficultyLevelToggleButton : OnOffButton
{
    public Label? buttonText;
    public Graphic? backgroundGraphic;
    public Color selectedTextColor = Color.white;
    public Color deselectedTextColor = Color.black;
    public Color selectedBackgroundColor = Color.black;
    public Color deselectedBackgroundColor = Color.white;

    public override void changeState()
    {
        if (isAlive(buttonText)) buttonText.color = isSelected ? selectedTextColor : deselectedTextColor;
        if (isAlive(backgroundGraphic)) backgroundGraphic.color = isSelected ? selectedBackgroundColor : deselectedBackgroundColor;
        if (isAlive(buttonText)) buttonText.forceMeshUpdate();
    }
}
