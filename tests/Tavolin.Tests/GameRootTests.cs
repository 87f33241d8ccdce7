/*
 * Builds the game root on a headless host and checks what the rest of the game relies on: a canvas
 * of the reference size that can be found by name, the static service instances, and a working
 * text lookup.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Rating;
using Tavolin.Foundation.Localization;

namespace Tavolin.Tests;

public class GameRootTests
{
    [Fact]
    public void the_root_canvas_covers_the_reference_screen_and_services_are_published()
    {
        using var host = new HeadlessHost();
        var root = GameRoot.build(host.runner);
        // One step runs before the canvas rectangle is read; the expected size is 1080 by 1920
        // from the origin.
        host.step();
        Assert.Equal(new Rect(0, 0, 1080, 1920), root.rectTransform.screenRect);
        Assert.Same(root, host.findObject(GameRoot.ROOT_CANVAS_NAME));
        Assert.NotNull(SynchronousNotificationCenter.defaultNotificationCenter);
        Assert.NotNull(Settings.currentSettings);
        Assert.NotNull(LocalizationManager.currentLocalizationManager);
        Assert.NotNull(AudioManager.audioManager);
        Assert.NotNull(InGameCustomDialog.currentCustomDialogManager);
        Assert.NotNull(DialogManager.currentDialogManager);
        Assert.NotNull(iRate.sharedInstance);
        Assert.Equal("Yes", LocalizationManager.getLocalizedTextForCurrentLanguage("yes"));
    }
}
