using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View;

/// <summary>
/// The operator panel on one side of the grid: the operator's symbol and the side's swipe buttons.
/// Its looks only change alphas, and only of parts that are visible (alpha above 0), so parts meant
/// to be invisible stay so: enabled and unmuted show everything fully; disabled dims the graphics to
/// <see cref="mutedGraphicsAlpha"/> of 255 and hides the symbol; muted dims the same way with the
/// symbol at half alpha.
/// </summary>
public sealed class OperatorUI : Component
{
    public List<Graphic> uiGraphics = new();

    /// <summary>The label with the operator's symbol.</summary>
    public Label? operatorTextContainer;

    private GridSwipeButton[]? _operatorSwipeButtons;
    private bool _isActive = true;

    /// <summary>Alpha of dimmed graphics on a 0..255 scale.</summary>
    public float mutedGraphicsAlpha = 75f;

    /// <summary>Setting the current value does nothing; otherwise it enables or disables the panel.</summary>
    public bool isActive
    {
        get => _isActive;
        set
        {
            if (value == _isActive) return;
            if (value) enableOperator();
            else disableOperator();
        }
    }

    /// <summary>The side's buttons; setting them applies the panel's state to them at once.</summary>
    public GridSwipeButton[]? operatorSwipeButtons
    {
        get => _operatorSwipeButtons;
        set
        {
            _operatorSwipeButtons = value;
            if (_isActive) enableOperator();
            else disableOperator();
        }
    }

    public void enableOperator()
    {
        _isActive = true;
        apply(1f, 255, 1f);
        forEachButton(static b => b.isActive = true);
    }

    public void disableOperator()
    {
        _isActive = false;
        apply(mutedGraphicsAlpha / 255f, dimmedStroke, 0f);
        forEachButton(static b => b.isActive = false);
    }

    public void showMuted()
    {
        apply(mutedGraphicsAlpha / 255f, dimmedStroke, 0.5f);
        forEachButton(static b => b.muteGraphic());
    }

    public void showUnmuted()
    {
        apply(1f, 255, 1f);
        forEachButton(static b => b.unmuteGraphic());
    }

    private byte dimmedStroke => (byte)Math.Clamp((int)mutedGraphicsAlpha, 0, 255);

    private void apply(float graphicsAlpha, byte strokeAlpha, float symbolAlpha)
    {
        for (int i = 0; i < uiGraphics.Count; i++)
        {
            var g = uiGraphics[i];
            if (!isAlive(g)) continue;
            if (g.color.a > 0f) g.color = g.color.withAlpha(graphicsAlpha);
            if (g is UIRoundedRect rounded && rounded.strokeColor.a > 0)
            {
                var stroke = rounded.strokeColor;
                stroke.a = strokeAlpha;
                rounded.strokeColor = stroke;
            }
        }
        if (isAlive(operatorTextContainer)) operatorTextContainer.color = operatorTextContainer.color.withAlpha(symbolAlpha);
    }

    /// <summary>The first of the panel's buttons on the row; none without buttons.</summary>
    public GridSwipeButton? getGridSwipeButtonForRow(int rowNum)
    {
        var buttons = _operatorSwipeButtons;
        if (buttons is null) return null;
        for (int i = 0; i < buttons.Length; i++)
            if (isAlive(buttons[i]) && buttons[i].row == rowNum) return buttons[i];
        return null;
    }

    /// <summary>The first of the panel's buttons on the column; none without buttons.</summary>
    public GridSwipeButton? getGridSwipeButtonForColumn(int colNum)
    {
        var buttons = _operatorSwipeButtons;
        if (buttons is null) return null;
        for (int i = 0; i < buttons.Length; i++)
            if (isAlive(buttons[i]) && buttons[i].column == colNum) return buttons[i];
        return null;
    }

    public void disableSwipeButtons() => forEachButton(static b => b.disableSwipeButton());
    public void muteAllGridSwipeButtons() => forEachButton(static b => b.muteGraphic());
    public void unmuteAllGridSwipeButtons() => forEachButton(static b => b.unmuteGraphic());

    private void forEachButton(Action<GridSwipeButton> action)
    {
        var buttons = _operatorSwipeButtons;
        if (buttons is null) return;
        for (int i = 0; i < buttons.Length; i++)
            if (isAlive(buttons[i])) action(buttons[i]);
    }
}
