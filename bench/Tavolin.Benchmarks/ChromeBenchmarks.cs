using BenchmarkDotNet.Attributes;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Foundation.Dialogs;
using Tavolin.Tests.Support;

namespace Tavolin.Benchmarks;

/// <summary>
/// The app chrome's costs: a steady frame with the game's rating prompt and a platform pop-up open
/// (their layout runs every frame, and the back key is read; nothing should be allocated), and a
/// screenshot's work after its frame (taking the frame's pixels, cutting them, writing a PNG).
/// </summary>
[MemoryDiagnoser]
public class ChromeBenchmarks
{
    private HeadlessHost _host = null!;
    private FramePixels _framePixels = null!;
    private PngImage _frame = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        _host.platform.headlessRenderer.captureText = false;
        GameHost.openGame(_host.runner);
        var dialogs = DialogManager.currentDialogManager!;
        var inGame = InGameCustomDialog.currentCustomDialogManager!;
        inGame.showRateUsMessage("Rate Tavolin", "Enjoying Tavolin? Please take a moment to rate it.", null, null, null);
        dialogs.showDialogBox("Delete the saved game?", "This cannot be undone.", null, null);
        // Past the entrance animations.
        _host.step(60);

        var rgb = new byte[540 * 960 * 3];
        for (int i = 0; i < rgb.Length; i++) rgb[i] = (byte)(i % 3 == 0 ? 60 : i / 5000);
        _frame = new PngImage(540, 960, rgb);
        var rgba = new byte[540 * 960 * 4];
        for (int i = 0, j = 0; j < rgb.Length; i += 4, j += 3)
        {
            rgba[i] = rgb[j];
            rgba[i + 1] = rgb[j + 1];
            rgba[i + 2] = rgb[j + 2];
            rgba[i + 3] = 255;
        }
        _framePixels = new FramePixels(540, 960, rgba);
    }

    [Benchmark]
    public void frameWithDialogsOpen() => _host.step();

    [Benchmark]
    public byte[] encodeScreenshot() => _frame.encode();

    [Benchmark]
    public byte[] cutAndWriteScreenshot() => PngImage.fromFrame(_framePixels).cropFromLowerLeft(540, 768).encode();

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();
}
