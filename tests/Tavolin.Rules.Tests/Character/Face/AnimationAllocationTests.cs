using System.Reflection;
using System.Runtime.Loader;

namespace Tavolin.Tests.Character.Face;

/// <summary>
/// The character's idle life and its dance run for as long as a screen shows; after a few seconds
/// they allocate nothing, so the collector has nothing to gather however long a player leaves it.
/// </summary>
public class AnimationAllocationTests
{
    public static TheoryData<string> presets => new()
    {
        "start screen", "timer start", "timer nearing worry", "timer nearing end", "game over", "continue options", "dance", "game-over hand-over",
    };

    private static void begin(CharacterFixture f, string preset)
    {
        var loop = f.loop;
        switch (preset)
        {
            case "start screen": loop.runStartScreenCharacterAnimations(); break;
            case "timer start": loop.runMainGameCharacterAnimationsForTimerStart(); break;
            case "timer nearing worry": loop.runMainGameCharacterAnimationsForTimerNearingWorry(); break;
            case "timer nearing end": loop.runMainGameCharacterAnimationsForTimerNearingEnd(); break;
            case "game over": loop.runGameOverScreenCharacterAnimations(); break;
            case "continue options": loop.runCharacterAnimationsForContinueGameOptionsScreen(); break;
            case "dance": f.character.dance.startDancing(); break;
            default: loop.startGameOverCharacterAnimation(); break;
        }
    }

    [Theory]
    [MemberData(nameof(presets))]
    public void minutes_of_each_preset_allocate_nothing_after_the_first_seconds(string preset)
    {
        using var f = new CharacterFixture();
        begin(f, preset);
        f.host.advance(10f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.host.advance(600f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(preset == "dance" ? f.character.dance.killableSequences.Count > 0 : f.loop.isRunningAnimations, "the animation should still be playing");
    }

    public static TheoryData<string, int> presetsAndSeeds()
    {
        // Seeds whose idle loops reach a rarely picked expression, eye movement or mouth only after the first seconds.
        var data = new TheoryData<string, int>();
        foreach (var preset in presets)
            foreach (var seed in new[] { 7, 12, 15 })
                data.Add(preset, seed);
        return data;
    }

    /// <summary>
    /// As in a game just started: the game's assemblies loaded afresh, so no static is made yet and no
    /// earlier test has made one for it. What the character's types make on first use has to be made
    /// with the character, not at an expression picked for the first time minutes later.
    /// </summary>
    [Theory]
    [MemberData(nameof(presetsAndSeeds))]
    public void a_fresh_game_allocates_nothing_after_the_first_seconds_of_each_preset(string preset, int seed)
    {
        var here = typeof(AnimationAllocationTests).Assembly.Location;
        var fresh = new FreshGameContext(Path.GetDirectoryName(here)!);
        var run = fresh.LoadFromAssemblyPath(here).GetType(typeof(AnimationAllocationTests).FullName!)!
            .GetMethod(nameof(bytesAllocatedAfterWarmUp), BindingFlags.Public | BindingFlags.Static)!;
        Assert.Equal(0L, (long)run.Invoke(null, [preset, seed])!);
    }

    /// <summary>Ten seconds of the preset, then what ten minutes more allocate (called inside the fresh context).</summary>
    public static long bytesAllocatedAfterWarmUp(string preset, int seed)
    {
        using var f = new CharacterFixture(seed);
        begin(f, preset);
        f.host.advance(10f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.host.advance(600f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // The game's and the tests' own assemblies loaded again (fresh statics); the framework and xunit are shared.
    private sealed class FreshGameContext(string folder) : AssemblyLoadContext("fresh game")
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name is { } n && n.StartsWith("Tavolin", StringComparison.Ordinal) ? LoadFromAssemblyPath(Path.Combine(folder, n + ".dll")) : null;
    }

    [Fact]
    public void the_clock_changing_the_preset_mid_round_allocates_nothing()
    {
        using var f = new CharacterFixture();
        // A round as the clock runs it: the start preset, then worry, then the end.
        void round()
        {
            f.loop.runMainGameCharacterAnimationsForTimerStart();
            f.host.advance(10f);
            f.loop.runMainGameCharacterAnimationsForTimerNearingWorry();
            f.host.advance(10f);
            f.loop.runMainGameCharacterAnimationsForTimerNearingEnd();
            f.host.advance(10f);
        }
        round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(f.loop.isRunningAnimations);
    }
}
