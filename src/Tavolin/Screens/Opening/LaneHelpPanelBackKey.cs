using Tavolin.Engine;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game;

namespace Tavolin.Screens.Opening;

/// <summary>
/// The lanes' help panel is a pop-up over the opening screen, so the back key closes it as it closes
/// any other: it is on the back-key stack exactly while it is shown.
/// </summary>
public sealed class LaneHelpPanelBackKey : Component, IAndroidBackButtonHandler
{
    public PlayButtonManager? lanes;

    protected override void onEnable() => AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);

    protected override void onDisable() => AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);

    public void handleAndroidBackButtonPress()
    {
        if (isAlive(lanes)) lanes.closeHelpTextScreen();
        else sceneObject.setActive(false);
    }

    // Hiding the panel takes it off the stack.
    public bool removeHandlerAfterBackButtonHandled() => false;
}
