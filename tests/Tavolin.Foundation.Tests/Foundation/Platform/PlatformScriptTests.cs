/*
 * Runs small platform components inside a HeadlessHost and checks what they leave behind: a frame
 * rate set on creation, and a canvas left untouched.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Platform;

namespace Tavolin.Tests.Foundation.Platform;

public class PlatformScriptTests
{
    [Fact]
    public void the_frame_rate_script_asks_for_60_frames_when_created()
    {
        using var host = new HeadlessHost();
        // Starts from 25 so that the 60 asserted below can only come from the script's creation.
        host.platform.targetFrameRate = 25;
        new SceneObject("Frame Rate").addComponent<FrameRateScript>();
        Assert.Equal(60, host.platform.targetFrameRate);
    }

    [Fact]
    public void the_components_without_work_on_the_desktop_do_nothing()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        canvas.addComponent<ScreenTimeout>();
        canvas.addComponent<ScreenResolutionPC>();
        canvas.addComponent<MemoryGarbageCollectionManager>();
        canvas.addComponent<SetCanvasShaderChannels>().canvas = canvas.getComponent<Canvas>();
        // Three steps give per-frame work a chance to show, not only what happens on adding.
        host.step(3);
        Assert.True(canvas.activeSelf, "nothing was switched off");
        Assert.Equal(1f, IOSAppUtil.getIOSRetinaScale());
    }
}
