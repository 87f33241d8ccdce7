using BenchmarkDotNet.Attributes;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Game;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;

namespace Tavolin.Benchmarks;

/// <summary>
/// The opening screen of the rounds edition: one steady frame once its lanes have dropped in, which
/// should allocate nothing; and the road from a tap on the marathon lane until the main-game scene has
/// slid in and its start card is up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class OpeningScreenBenchmarks
{
    private HeadlessHost _host = null!;

    private static (HeadlessHost host, ScreenChangeHandler navigator) open()
    {
        var host = new HeadlessHost(1f / 60f, 5);
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameRoot.build(host.runner);
        AudioManager.audioManager!.playBackgroundMusicOnStart = false;
        host.platform.headlessRenderer.captureText = false;
        var navigator = OpeningScene.open(canvas);
        host.advance(1f);
        return (host, navigator);
    }

    [GlobalSetup(Target = nameof(steadyOpeningScreenFrame))]
    public void setUpOpening()
    {
        _host = open().host;
        _host.step(60);
    }

    [Benchmark]
    public void steadyOpeningScreenFrame() => _host.step();

    [GlobalCleanup(Target = nameof(steadyOpeningScreenFrame))]
    public void tearDownOpening() => _host.Dispose();

    [Benchmark]
    public int fromTheMarathonLaneToTheStartCard()
    {
        var (host, navigator) = open();
        using (host)
        {
            navigator.baseScreen!.getComponentInChildren<PlayButtonManager>()!.onMainGamePlayButtonClick();
            int frames = 0;
            while (GameManagerDelegatorManager.currentDelegatorManager?.currentDelegate is not DefaultGameManager { } g
                || g.getCurrentGameState() != GAME_STATE.GAME_READY_TO_START)
            {
                host.step();
                if (++frames > 600) throw new InvalidOperationException("the marathon's start card did not come up");
            }
            return frames;
        }
    }
}
