using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;

namespace Tavolin.Tests.Foundation.Dialogs;

/// <summary>A browser that records what it was asked to open and starts nothing.</summary>
internal sealed class RecordingBrowser : IBrowserLauncher
{
    public readonly List<string> opened = new();
    public bool canStart = true;

    public bool tryOpen(string url)
    {
        opened.Add(url);
        return canStart;
    }
}

/// <summary>
/// The game root in English, for the dialogs: its notification centre, texts, sound, dialog manager,
/// in-game dialogs on the root canvas, back-key step and rating prompt. No browser starts.
/// </summary>
internal sealed class ChromeFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly SceneObject services;
    public readonly SceneObject canvas;
    public readonly RecordingBrowser browser = new();
    public readonly InGameCustomDialog inGameDialogs;
    public readonly DialogManager dialogManager;

    /// <param name="firstFrame">Run the first frame now; off, the test sets up what the services read at their start (the rating prompt's clock, say) and runs it.</param>
    public ChromeFixture(bool firstFrame = true)
    {
        (host, canvas) = GameHost.startGame(seed: 7, beforeRoot: static () => LocalizationManager.systemLanguage = SystemLanguage.ENGLISH, music: true);
        // After the game root, which publishes the system's browser.
        StorePage.browserLauncher.publish(browser);
        services = host.findObject(GameRoot.SERVICES_OBJECT_NAME)!;
        dialogManager = services.getComponent<DialogManager>()!;
        inGameDialogs = services.getComponent<InGameCustomDialog>()!;
        if (firstFrame) host.step();
    }

    /// <summary>Button taps played so far.</summary>
    public int tapSounds => host.platform.headlessAudio.oneShots.Count(s => s.clip == AudioManager.BUTTON_TAP_CLIP);

    public void tap(Button button)
    {
        Assert.True(button.isActiveAndEnabled, $"{button} is not shown");
        host.tap(button.rectTransform.screenRect.center);
    }

    public void tap(Vector2 point) => host.tap(point);

    public void pressBack() => host.pressKey(KeyCode.ESCAPE);

    public List<DialogueBox> openBoxes() => host.findAll<DialogueBox>().Where(b => !b.isDestroyed).ToList();

    public void Dispose() => host.Dispose();
}
