using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Benchmarks;

/// <summary>
/// The foundation's hot spots: a post nobody listens to (the ad layer posts one every frame) must
/// allocate nothing; a post to a few listeners, and encrypted reads and writes of the kind every game
/// over makes, should stay far below a frame.
/// </summary>
[MemoryDiagnoser]
public class FoundationBenchmarks
{
    private HeadlessHost _host = null!;
    private int _received;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        new SceneObject("Centre").addComponent<SynchronousNotificationCenter>();
        for (int i = 0; i < 3; i++)
            SynchronousNotificationCenter.registerForNotification(new object(), NotificationNames.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION, _ => _received++);
        EncryptedPreferences.SetInt("BENCH_COUNT", 12345);
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public void postWithoutListeners() =>
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.REWARDED_VIDEO_AD_UNAVAILABLE_NOTIFICATION);

    [Benchmark]
    public void postToThreeListeners() =>
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION);

    [Benchmark]
    public int encryptedGetInt() => EncryptedPreferences.GetInt("BENCH_COUNT");

    [Benchmark]
    public void encryptedSetInt() => EncryptedPreferences.SetInt("BENCH_COUNT", 54321);
}
