// The engine keeps frame time, the current runner and the tween registry in statics, so test classes run one at a time.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
