/*
 * Checks the reference tables of the compiled game and engine assemblies for Raylib and the
 * engine's backend for it.
 */
using Tavolin.Engine;

namespace Tavolin.Tests.Architecture;

public class PlatformSeamTests
{
    [Fact]
    public void neither_the_game_nor_the_engine_references_raylib()
    {
        foreach (var assembly in new[] { typeof(GameRoot).Assembly, typeof(EngineObject).Assembly })
        {
            var references = assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
            Assert.DoesNotContain(references, name => name is not null && name.StartsWith("Raylib", StringComparison.Ordinal));
            // Starts with "Tavolin", so the prefix check above would not catch it.
            Assert.DoesNotContain("Tavolin.Engine.Raylib", references);
        }
    }
}
