/*
 * Collects log lines through its own sink and checks that debugEnabled holds back debug lines but
 * not info lines.
 */
namespace Tavolin.Engine.Tests.Hosting;

public class LogLevelTests
{
    [Fact]
    public void developer_lines_reach_the_log_only_when_debug_lines_are_asked_for()
    {
        var lines = new List<(LogLevel level, string text)>();
        Log.setSink((level, text) => lines.Add((level, text)));
        bool before = Log.debugEnabled;
        try
        {
            Log.debugEnabled = false;
            Log.debug("a developer line");
            Log.info("a player-facing line");
            Assert.Equal(new[] { (LogLevel.INFO, "a player-facing line") }, lines);

            Log.debugEnabled = true;
            Log.debug("a developer line");
            Assert.Equal((LogLevel.DEBUG, "a developer line"), lines[^1]);
        }
        finally
        {
            // The switch and the sink are static and outlive the test, so they are reset even when
            // an assertion throws.
            Log.debugEnabled = before;
            Log.setSink(null);
        }
    }
}
