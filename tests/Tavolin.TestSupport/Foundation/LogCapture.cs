using Tavolin.Engine;

namespace Tavolin.Tests.Foundation;

/// <summary>Collects what the engine log receives while it lives, then restores the default sink.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(LogLevel level, string message)> entries = new();

    public LogCapture() => Log.setSink((level, message) => entries.Add((level, message)));

    public int countContaining(string text) => entries.Count(e => e.message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.setSink(null);
}
