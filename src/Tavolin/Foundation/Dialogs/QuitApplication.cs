using Tavolin.Engine;
using Tavolin.Engine.Widgets;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The quit button of builds for a PC store. Before its first frame it binds <see cref="quitButton"/>
/// to <see cref="onQuitButtonTap"/> and hides <see cref="quitButtonContainer"/>, showing it again only
/// when <see cref="ApplicationConstants.isBuildForPC"/>.
/// </summary>
public sealed class QuitApplication : Component
{
    public Button? quitButton;
    public SceneObject? quitButtonContainer;

    protected override void start()
    {
        quitButton?.onClick.addListener(onQuitButtonTap);
        if (!isAlive(quitButtonContainer)) return;
        quitButtonContainer.setActive(false);
        if (ApplicationConstants.isBuildForPC()) quitButtonContainer.setActive(true);
    }

    public static void onQuitButtonTap()
    {
        Log.info("Quit");
        quit();
    }

    /// <summary>Asks the running scene to end the program after this frame.</summary>
    public static void quit()
    {
        var runner = SceneRunner.current;
        if (runner is null)
        {
            Log.warning("quit: no scene is running");
            return;
        }
        runner.quitRequested = true;
    }
}
