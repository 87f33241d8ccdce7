using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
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
/// A headless scene with the app services the dialogs use: notification centre, English texts, sound,
/// the dialog manager, the in-game dialogs on a game canvas and the back-key step. No browser starts.
/// </summary>
internal sealed class ChromeFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly SceneObject services;
    public readonly SceneObject canvas;
    public readonly RecordingBrowser browser = new();
    public readonly InGameCustomDialog inGameDialogs;
    public readonly DialogManager dialogManager;

    public ChromeFixture()
    {
        host = new HeadlessHost(seed: 7);
        TemplateCatalogue.registerAll();
        StorePage.browserLauncher.publish(browser);
        LocalizationManager.systemLanguage = SystemLanguage.ENGLISH;
        services = new SceneObject("AppServices");
        services.addComponent<SynchronousNotificationCenter>();
        services.addComponent<LocalizationManager>();
        AudioManager.create(services);
        dialogManager = services.addComponent<DialogManager>();
        services.addComponent<AndroidBackButton>();
        canvas = host.createCanvas("GameCanvas");
        inGameDialogs = services.addComponent<InGameCustomDialog>();
        inGameDialogs.customDialogParentContainer = canvas;
        host.step();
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
