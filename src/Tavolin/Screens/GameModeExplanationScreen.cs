using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;

namespace Tavolin.Screens;

/// <summary>The explanation laid over every screen (off the stack): a title, a text and a close button. The back key does not close it.</summary>
public sealed class GameModeExplanationScreen : Component
{
    public Label? titleGUI;
    public Label? explanationTextGUI;
    public Button? closeButton;

    protected override void start() => closeButton?.onClick.addListener(onExplanationScreenClose);

    public void onExplanationScreenClose()
    {
        AudioManager.playButtonTap();
        sceneObject.destroy();
    }
}

/// <summary>A mode's button group on the world-selection screen; data only.</summary>
public sealed class GameModeButton : Component
{
    public SceneObject? parentButtonContainer;
    public Label? gameModeNameTextGUI;
    public Button? playButton;
    public Button? helpTextButton;
    public SceneObject? parentContainer;
    public List<Graphic> textColorGraphics = new();
    public List<Graphic> backgroundColorGraphics = new();
}
