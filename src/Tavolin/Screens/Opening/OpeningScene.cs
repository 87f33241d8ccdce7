using Tavolin.Engine;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;

namespace Tavolin.Screens.Opening;

/// <summary>The scene the game opens on: the opening screen of the edition and the screen navigator that owns it.</summary>
public static class OpeningScene
{
    public const string NAVIGATOR_OBJECT_NAME = "Screen Navigator";

    /// <summary>Builds the opening screen under the game's canvas with its navigator, and returns the navigator.</summary>
    public static ScreenChangeHandler open(SceneObject canvas)
    {
        var navigatorObject = new SceneObject(NAVIGATOR_OBJECT_NAME, canvas);
        // Asleep until its references are set: the navigator stacks the opening screen when it wakes.
        navigatorObject.setActive(false);
        var navigator = navigatorObject.addComponent<ScreenChangeHandler>();
        // The common handlers that screens without their own (about, achievements) close through.
        navigatorObject.addComponent<CommonButtonHandlers>();
        // The day's free diamonds are checked a few frames after the opening screen starts.
        navigatorObject.addComponent<Economy.DailyDiamondRewardManager>();
        var opening = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(OpeningScreenTemplate.PATH, canvas)
            ?? throw new InvalidOperationException("the opening screen's template is not registered");
        navigator.parentCanvas = canvas;
        navigator.baseScreen = opening;
        navigator.openingScreenMovingPartsContainer = opening.find("Opening Moving Parts");
        navigator.openingScreenStaticPartsContainer = opening.find("Opening Static Parts");
        navigatorObject.setActive(true);
        return navigator;
    }
}
