using Tavolin.Engine;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// On the home screen of the builds for the Chinese stores, the back key quits the game. Before its
/// first frame it registers its own object, only in those builds, and it never leaves the stack.
/// </summary>
public sealed class HomeScreenBackButtonHandler : Component, IAndroidBackButtonHandler
{
    protected override void start()
    {
        if (ApplicationConstants.isAppTuttiChinaAndroidStore()) AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress()
    {
        if (sceneObject.activeInHierarchy) QuitApplication.quit();
    }

    public bool removeHandlerAfterBackButtonHandled() => false;
}
