using BenchmarkDotNet.Running;

namespace Tavolin.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["box-mix-percentiles"])
        {
            BoxMixRuleBenchmarks.printRoundPercentiles();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
