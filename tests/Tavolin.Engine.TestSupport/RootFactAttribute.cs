namespace Tavolin.TestSupport;

/// <summary>
/// A test that mounts a small file system (to fill a disk or make it read-only for real) and so
/// needs root. Without root it is skipped, and says so in the results; when the CI variable is set
/// it runs anyway, so the build machines never pass it unrun.
/// </summary>
internal sealed class RootFactAttribute : FactAttribute
{
    public const string SKIP_REASON = "needs root: it mounts a small tmpfs to fill a disk or make it read-only";

    public RootFactAttribute()
    {
        if (!canMount()) Skip = SKIP_REASON;
    }

    internal static bool canMount() =>
        Environment.IsPrivilegedProcess || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
}

/// <summary>The table form of <see cref="RootFactAttribute"/>.</summary>
internal sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (!RootFactAttribute.canMount()) Skip = RootFactAttribute.SKIP_REASON;
    }
}
