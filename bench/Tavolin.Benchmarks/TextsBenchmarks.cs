using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Localization;

namespace Tavolin.Benchmarks;

/// <summary>
/// Localization on the shipped English table: a plain lookup (asked by screens and cards, and by the
/// timer's unit labels) should allocate nothing; a lookup with a replacement and loading the whole
/// table show what they cost.
/// </summary>
[MemoryDiagnoser]
public class TextsBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly string[] _replacement = { "3" };

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        LocalizationManager.systemLanguage = SystemLanguage.ENGLISH;
        new SceneObject("Localization").addComponent<LocalizationManager>();
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public string plainLookup() => LocalizationManager.getLocalizedTextForCurrentLanguage("vocab.superExcellent");

    [Benchmark]
    public string missingKey() => LocalizationManager.getLocalizedTextForCurrentLanguage("no.such.key");

    [Benchmark]
    public string lookupWithReplacement() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("livesLeft.multiple", _replacement);

    [Benchmark]
    public int loadTable() => LocalizationManager.loadLocalizedDictionary("Localizations/en_US/en_US").Count;
}
