/*
 * Exercises openWindowWhileBuilding against a real window, once with a build that succeeds and
 * once with one that throws. Both tests pass the display gate first, then hand their body to
 * WindowTestRunner, which runs it on a fresh thread between two resets of the engine statics and
 * rethrows a failed assertion to the test.
 */
using Tavolin.Foundation.Localization;
using Tavolin.RaylibBench;
using Tavolin.TestSupport;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>The scene built on a worker while the window opens, as the desktop program starts.</summary>
[Collection(WindowCollection.NAME)]
public class WindowStartTests
{
    private static RaylibPlatform platform() => new(new RaylibPlatformOptions
    {
        fontRoles = FontRoles.table,
        targetFrameRate = 0,
        openAudioDevice = false,
        captureFrames = true,
    });

    [Fact]
    public void the_scene_is_built_on_another_thread_without_a_window_and_drawn_once_it_is_open()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var window = platform();
            var runner = new SceneRunner(window);
            int caller = Environment.CurrentManagedThreadId, builder = 0;
            // Starts true, so the later Assert.False passes only if the callback ran and stored
            // false.
            bool sawPixels = true;
            TestScene.Parts? parts = null;
            // The callback fills the captured locals on the worker; they are asserted only after
            // this call returns.
            window.openWindowWhileBuilding(() =>
            {
                builder = Environment.CurrentManagedThreadId;
                sawPixels = window.tryGetPixelSize(out _, out _);
                parts = TestScene.build(runner);
                return new[] { parts.root };
            });
            Assert.NotEqual(caller, builder);
            Assert.False(sawPixels, "the build sees no window, as a build before the window opens does");
            Assert.True(window.isWindowOpen);
            Assert.True(window.tryGetPixelSize(out _, out _));
            // The labels were laid out on the worker; the frame draws them.
            Assert.NotEmpty(parts!.title.layout.glyphs);
            // One step of about 16.7 ms; it has to precede readLastFrame, which expects a captured
            // frame.
            runner.tick(1f / 60f);
            Assert.NotNull(window.readLastFrame());
        });
    }

    [Fact]
    public void a_failed_build_is_thrown_to_the_caller_and_leaves_no_window_open()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var window = platform();
            // Assert.Throws accepts only the exact type, so an AggregateException wrapped around
            // the worker's error would fail here.
            var e = Assert.Throws<InvalidOperationException>(() =>
                window.openWindowWhileBuilding(() => throw new InvalidOperationException("the template is missing")));
            Assert.Equal("the template is missing", e.Message);
            // Checked before the using disposes the platform, so the failed call itself must have
            // closed the window.
            Assert.False(window.isWindowOpen);
            Assert.False(window.tryGetPixelSize(out _, out _));
            // The window that opened meanwhile was closed again.
            Assert.False(Raylib_cs.Raylib.IsWindowReady());
        });
    }
}
