using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;

namespace Tavolin.Screens.Menus;

/// <summary>
/// The explanation laid over every screen (off the navigator's stack): a title, a text and a close
/// button. It is the top pop-up while shown, so the back key closes it; left to the screen beneath,
/// the key closed that screen and the explanation stayed over the one under it.
/// </summary>
public sealed class GameModeExplanationScreen : Component, IAndroidBackButtonHandler
{
    public Label? titleGUI;
    public Label? explanationTextGUI;
    public Button? closeButton;

    protected override void start()
    {
        closeButton?.onClick.addListener(onExplanationScreenClose);
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
    }

    protected override void onDestroy() => AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);

    public void handleAndroidBackButtonPress() => onExplanationScreenClose();

    public bool removeHandlerAfterBackButtonHandled() => true;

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
