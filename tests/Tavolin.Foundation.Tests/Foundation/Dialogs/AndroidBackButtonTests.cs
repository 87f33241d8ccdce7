/*
 * Exercises the stack of scene objects that AndroidBackButton keeps for the back key, which the
 * host simulates with Escape. Screens are registered bottom to top, a key press is sent, and the
 * tests compare how often each counting handler was called and which entries remain. A handler
 * decides after its press whether its entry leaves the stack. The stack is static and tests leave
 * entries on it, so they rely on it being empty when a test begins. The last two tests cover the
 * quit button and the home screen's handler.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Foundation.Dialogs;

namespace Tavolin.Tests.Foundation.Dialogs;

/// <summary>A screen's back-key handler that counts its presses and leaves the stack when asked to.</summary>
public sealed class CountingBackHandler : Component, IAndroidBackButtonHandler
{
    public int presses;
    public bool removeAfterPress;
    /// <summary>
    /// Runs during the press, before the stack asks whether to remove this handler, so a test can
    /// change the stack in the middle of a press.
    /// </summary>
    public Action? onPress;

    public void handleAndroidBackButtonPress()
    {
        presses++;
        onPress?.Invoke();
    }

    public bool removeHandlerAfterBackButtonHandled() => removeAfterPress;
}

public class AndroidBackButtonTests
{
    /// <summary>
    /// Builds a stack with upper above lower, plus the component that listens for the key.
    /// Registration order decides who is on top. The host is returned undisposed, so each caller
    /// takes it over with a using declaration.
    /// </summary>
    private static (HeadlessHost host, CountingBackHandler lower, CountingBackHandler upper) twoScreens()
    {
        var host = new HeadlessHost();
        new SceneObject("Back Key").addComponent<AndroidBackButton>();
        var canvas = host.createCanvas();
        var lower = new SceneObject("Lower", canvas).addComponent<CountingBackHandler>();
        // The upper screen's handler sits on a child, as a screen's root may carry none itself.
        var upperScreen = new SceneObject("Upper", canvas);
        var upper = new SceneObject("Content", upperScreen).addComponent<CountingBackHandler>();
        AndroidBackButton.registerGameObjectForBackButtonHandling(lower.sceneObject);
        AndroidBackButton.registerGameObjectForBackButtonHandling(upperScreen);
        // One frame passes so that the new components are running before a key is pressed.
        host.step();
        return (host, lower, upper);
    }

    [Fact]
    public void escape_reaches_only_the_top_handler()
    {
        var (host, lower, upper) = twoScreens();
        using var _ = host;
        host.pressKey(KeyCode.ESCAPE);
        Assert.Equal((0, 1), (lower.presses, upper.presses));
        // Another key must change nothing, so the counts stay at 0 and 1.
        host.pressKey(KeyCode.ENTER);
        Assert.Equal((0, 1), (lower.presses, upper.presses));
        // removeAfterPress is false by default, so answering a press leaves both entries in place.
        Assert.Equal(2, AndroidBackButton.backButtonHandlers.Count);
    }

    [Fact]
    public void a_handler_that_asks_to_leave_is_popped_and_the_next_press_goes_below()
    {
        var (host, lower, upper) = twoScreens();
        using var _ = host;
        upper.removeAfterPress = true;
        host.pressKey(KeyCode.ESCAPE);
        Assert.Equal((0, 1), (lower.presses, upper.presses));
        // The entry removed is the registered screen object, although the handler that asked to
        // leave sits on its child.
        Assert.Equal(new[] { lower.sceneObject }, AndroidBackButton.backButtonHandlers);
        host.pressKey(KeyCode.ESCAPE);
        Assert.Equal((1, 1), (lower.presses, upper.presses));
    }

    public static TheoryData<string> GONE_TOPS => new() { "destroyed", "without a handler" };

    [Theory]
    [MemberData(nameof(GONE_TOPS))]
    public void a_top_entry_that_cannot_answer_is_dropped_and_the_press_goes_to_the_live_one_below(string how)
    {
        var (host, lower, upper) = twoScreens();
        using var _ = host;
        // The stack holds the parent, not the child carrying the handler, so the parent is what
        // gets destroyed or is left without a handler.
        var upperScreen = upper.sceneObject.parent!;
        switch (how)
        {
            case "destroyed": upperScreen.destroy(); break;
            // Here the screen object lives on but no handler can be found on it or below it.
            case "without a handler": upper.destroy(); break;
        }
        host.step();
        host.pressKey(KeyCode.ESCAPE);
        // One press both drops the dead entry and reaches the live screen, so the player need not
        // press twice.
        Assert.Equal((1, 0), (lower.presses, upper.presses));
        Assert.Equal(new[] { lower.sceneObject }, AndroidBackButton.backButtonHandlers);
        host.pressKey(KeyCode.ESCAPE);
        Assert.Equal(2, lower.presses);
    }

    [Fact]
    public void a_hidden_top_entry_keeps_the_press_from_the_screen_below_and_answers_once_shown_again()
    {
        var (host, lower, upper) = twoScreens();
        using var _ = host;
        var upperScreen = upper.sceneObject.parent!;
        upperScreen.setActive(false);
        host.step();
        host.pressKey(KeyCode.ESCAPE);
        // Hidden differs from destroyed: the entry keeps its place and absorbs the press, so
        // neither handler is called.
        Assert.Equal((0, 0), (lower.presses, upper.presses));
        Assert.Equal(new[] { lower.sceneObject, upperScreen }, AndroidBackButton.backButtonHandlers);

        upperScreen.setActive(true);
        host.step();
        host.pressKey(KeyCode.ESCAPE);
        Assert.Equal((0, 1), (lower.presses, upper.presses));
    }

    [Fact]
    public void the_same_object_may_be_registered_twice_and_deregistering_removes_one_entry()
    {
        using var host = new HeadlessHost();
        var screen = new SceneObject("Screen").addComponent<CountingBackHandler>().sceneObject;
        AndroidBackButton.registerGameObjectForBackButtonHandling(screen);
        // Null is ignored, so the count below is 2 and not 3.
        AndroidBackButton.registerGameObjectForBackButtonHandling(null);
        AndroidBackButton.registerGameObjectForBackButtonHandling(screen);
        Assert.Equal(2, AndroidBackButton.backButtonHandlers.Count);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(screen);
        Assert.Equal(new[] { screen }, AndroidBackButton.backButtonHandlers);
        // Deregistering null must not take away the remaining entry.
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(null);
        Assert.Single(AndroidBackButton.backButtonHandlers);
    }

    [Fact]
    public void a_handler_that_opens_another_screen_keeps_the_new_one_on_top()
    {
        var (host, lower, upper) = twoScreens();
        using var _ = host;
        var next = new SceneObject("Next").addComponent<CountingBackHandler>();
        upper.removeAfterPress = true;
        upper.onPress = () => AndroidBackButton.registerGameObjectForBackButtonHandling(next.sceneObject);
        host.pressKey(KeyCode.ESCAPE);
        // The press pushes next above upper before upper is removed. Removal must therefore take
        // out upper's own entry; popping whatever is on top would lose next and keep upper.
        Assert.Equal(new[] { lower.sceneObject, next.sceneObject }, AndroidBackButton.backButtonHandlers);
        host.pressKey(KeyCode.ESCAPE);
        Assert.Equal((0, 1, 1), (lower.presses, upper.presses, next.presses));
    }

    [Fact]
    public void a_second_back_key_component_does_not_pass_the_same_press_down_again()
    {
        var (host, lower, upper) = twoScreens();
        using var _ = host;
        // Two components now see the same key press. After the first removes upper, lower is on
        // top, and a second delivery would make the counts 1 and 1.
        new SceneObject("Another Back Key").addComponent<AndroidBackButton>();
        upper.removeAfterPress = true;
        host.step();
        host.pressKey(KeyCode.ESCAPE);
        Assert.Equal((0, 1), (lower.presses, upper.presses));
    }

    [Fact]
    public void the_quit_button_stays_hidden_outside_pc_builds_and_quits_when_tapped()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        var container = new SceneObject("Quit Container", canvas);
        var button = new SceneObject("Quit", container).addComponent<Tavolin.Engine.Widgets.Button>();
        var quit = canvas.addComponent<QuitApplication>();
        quit.quitButton = button;
        quit.quitButtonContainer = container;
        // The container is hidden by the component once it runs, so the fields have to be assigned
        // before this step.
        host.step();
        Assert.False(container.activeSelf, "the store build has no quit button");
        // Capturing begins before the tap so that the quit message is counted.
        using var log = new LogCapture();
        // Called directly, as the button sits in a hidden container.
        QuitApplication.onQuitButtonTap();
        Assert.True(host.runner.quitRequested, "the program is asked to end");
        Assert.Equal(1, log.countContaining("Quit"));
    }

    [Fact]
    public void the_home_screen_handler_stays_off_the_stack_outside_the_chinese_stores()
    {
        using var host = new HeadlessHost();
        new SceneObject("Home").addComponent<HomeScreenBackButtonHandler>();
        host.step();
        // Though the handler component is present and a frame has run, it must not have registered
        // itself.
        Assert.Empty(AndroidBackButton.backButtonHandlers);
    }
}
