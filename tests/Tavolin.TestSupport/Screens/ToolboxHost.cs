using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;

namespace Tavolin.Tests.Screens;

/// <summary>
/// A start of the program on a store file that outlives it, the opening screen, and the toolbox
/// reached from its toolbox button as a player taps it.
/// </summary>
internal sealed class ToolboxHost : IDisposable
{
    public readonly HeadlessHost host;
    public readonly ScreenChangeHandler navigator;

    public ToolboxHost(IPreferenceStore store, string bundleId = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, string? resources = null)
    {
        (host, var canvas) = GameHost.startGame(seed: 5, bundleId: bundleId, store: store, resources: resources);
        navigator = OpeningScene.open(canvas);
        // Until the opening screen's start-up has shown the menu buttons.
        host.advance(4.5f);
        // From the second start on, the day's free diamonds are announced first; the player answers OK.
        foreach (var box in host.findAll<DialogueBox>(includeInactive: false)) box.button1?.click();
        host.step();
    }

    public HeadlessAudio audio => host.platform.headlessAudio;

    public void tap(SceneObject o) => host.tap(o.rectTransform.screenRect.center);

    public SceneObject openToolbox()
    {
        tap(navigator.baseScreen!.find("Opening Static Parts/Menu/Toolbox Button")!);
        host.advance(1f);
        return navigator.getCurrentScreen() ?? throw new InvalidOperationException("the toolbox did not open");
    }

    public SceneObject part(string path) => (navigator.getCurrentScreen() ?? throw new InvalidOperationException("no screen is open")).find(path)
        ?? throw new InvalidOperationException($"the open screen has no '{path}'");

    public void Dispose() => host.Dispose();
}
