/*
 * Checks what GameRoot.build sets up in an empty headless host. Each test builds the root on the
 * host's runner and steps a frame before it looks at anything. The first then reads the screen
 * layout and the services through their static access points; the second checks that the data
 * shared by grids lives on one scene object.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Rating;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core.Displays;
using Tavolin.Worlds;

namespace Tavolin.Tests;

public class GameRootTests
{
    [Fact]
    public void the_root_canvas_covers_the_reference_screen_and_services_are_published()
    {
        using var host = new HeadlessHost();
        var root = GameRoot.build(host.runner);
        host.step();
        // The screens stand above the placeholder banner, which takes the bottom strip of the reference screen.
        float banner = Tavolin.Services.Ads.AdServiceProvider.currentAdServiceProvider!.adHeight();
        // The arguments are x, y, width and height, with y counted from the bottom. The root
        // therefore starts where the banner ends and loses the banner's height from its 1920, so
        // the two neither overlap nor leave a gap.
        Assert.Equal(new Rect(0, banner, 1080, 1920 - banner), root.rectTransform.screenRect);
        Assert.Equal(new Rect(0, 0, 1080, banner), host.findObject(Tavolin.Services.Ads.LocalAdService.BANNER_NAME)!.rectTransform.screenRect);
        Assert.Same(root, host.findObject(GameRoot.ROOT_CANVAS_NAME));
        Assert.NotNull(SynchronousNotificationCenter.defaultNotificationCenter);
        Assert.NotNull(Settings.currentSettings);
        Assert.NotNull(LocalizationManager.currentLocalizationManager);
        Assert.NotNull(AudioManager.audioManager);
        Assert.NotNull(InGameCustomDialog.currentCustomDialogManager);
        Assert.NotNull(DialogManager.currentDialogManager);
        Assert.NotNull(iRate.sharedInstance);
        // Goes beyond the null checks: the lookup works only if the texts have been loaded too.
        Assert.Equal("Yes", LocalizationManager.getLocalizedTextForCurrentLanguage("yes"));
    }

    [Fact]
    public void the_scene_data_every_grid_reads_is_made_once_on_its_own_object()
    {
        using var host = new HeadlessHost();
        GameRoot.build(host.runner);
        host.step();
        var data = host.findObject(GameRoot.SCENE_DATA_OBJECT_NAME)!;
        Assert.NotNull(data);
        // Comparing by identity shows that the static reference leads to the component on this
        // very object, and not to one made elsewhere.
        Assert.Same(data, GridStyles.currentGridstyles!.sceneObject);
        Assert.Same(data, WorldGridStylesUtil.currentStylesUtil!.sceneObject);
        Assert.Same(data, ColorBlindPrefabsHolder.currentColorBlindPrefabsHolder!.sceneObject);
        Assert.Same(data, RuleDisplayContainerPrefabsHolder.currentPrefabHolder!.sceneObject);
        Assert.Same(data, PerformanceImprovement.singletonInstance!.sceneObject);
        Assert.Same(data, Colors.currentColorsManager!.sceneObject);
        // A second GridStyles on another object would pass the identity checks above, so the whole
        // scene is searched for it.
        Assert.Single(host.findAll<GridStyles>());
        // Every style of the palette is registered, and the start-up scheme takes the screens' dark colour.
        Assert.All(GridPalette.entries, e => Assert.NotNull(GridStyles.getGridStyleForId(e.id)));
        Assert.Equal(ScreenPalette.NIGHT, WorldGridStylesUtil.getGridStyleInfo_World_StartUp().oneColorStyles[0].backgroundColor);
    }
}
