using Tavolin.Character.Face;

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
