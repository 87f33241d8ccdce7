/*
 * Chooses what to measure from the first argument: a known keyword runs its own report and
 * returns, and anything else goes unchanged to BenchmarkDotNet's switcher, after which the exit
 * code is 0.
 */
using BenchmarkDotNet.Running;

namespace Tavolin.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        // "rule-percentiles 500 A" means 500 rounds for rule A only; the keyword alone means 2000
        // rounds and no limit on the rules.
        if (args is ["rule-percentiles", ..])
            return RulePercentiles.printAll(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 2000, args.Skip(2).ToHashSet());
        if (args is ["flat-cost"]) return FlatCost.run();
        if (args is ["box-mix-percentiles"])
        {
            BoxMixRuleBenchmarks.printRoundPercentiles();
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
