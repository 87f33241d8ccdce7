/*
 * Starts the character's dance, or single moves of it, and compares boxes, rotations, scales and
 * durations. The boxes recorded by the dance itself serve as the rest position, which stopping
 * must restore. The two timing tests build a move directly and read its length without playing it
 * through.
 */
using System.Numerics;
using Tavolin.Character.Face;

namespace Tavolin.Tests.Character.Face;

/// <summary>The dance: it changes, it moves, and stopping it leaves the figure at rest.</summary>
public class DanceTests
{
    [Fact]
    public void stopping_the_dance_leaves_every_part_at_its_recorded_box_upright_and_unscaled()
    {
        using var f = new CharacterFixture();
        var d = f.character.dance;
        // Head, head background, body and whole figure, in the same order as the parts array
        // below, which is compared by index.
        var rest = new[] { d._eggheadCompleteAnchorMinMax, d._eggheadBackgroundAnchorMinMax, d._bodyAnchorMinMax, d._tavolinAnchorMinMax };
        d.startDancing();
        bool moved = false;
        // Looks four times a second for at most 10 s and ends at the first change, so the stop
        // comes in the middle of a move.
        for (int i = 0; i < 40 && !moved; i++)
        {
            f.host.advance(0.25f);
            moved = AnchorBox.record(d.body!) != rest[2] || AnchorBox.record(d.eggheadComplete!) != rest[0] || AnchorBox.record(d.tavolin!) != rest[3]
                || d.body!.localRotation != 0f || d.eggheadComplete!.localRotation != 0f;
        }
        Assert.True(moved, "the character should dance");
        d.stopDancing();
        var parts = new[] { d.eggheadComplete!, d.eggheadBackground!, d.body!, d.tavolin! };
        for (int i = 0; i < parts.Length; i++)
        {
            Assert.Equal(rest[i], AnchorBox.record(parts[i]));
            Assert.Equal(0f, parts[i].localRotation);
            Assert.Equal(Vector3.One, parts[i].localScale);
        }
        // Waits on after the stop, so a tween or delayed call left running would show by moving
        // the figure.
        f.host.advance(3f);
        Assert.Equal(rest[3], AnchorBox.record(d.tavolin!));
        Assert.Empty(d.killableSequences);
    }

    [Theory]
    [InlineData(0.4f, 1.2f)]
    [InlineData(0f, 0.801f)]
    public void the_head_tilts_take_their_step_time(float joinDelay, float secondsPerStep)
    {
        using var f = new CharacterFixture();
        var d = f.character.dance;
        d.doDanceTypeIV(joinDelay);
        // The tilt is the sequence added last. With a 0.4 s delay it lasts 0.01 + 4 × 1.2 = 4.81
        // s, and without one 0.01 + 4 × 0.801 = 3.214 s.
        var tilt = d.killableSequences[^1];
        // One 0.01 s turn to upright, then four steps (a look carries its twirl's 1 ms snap).
        Assert.Equal(0.01f + 4f * secondsPerStep, tilt.duration(false), 2);
    }

    [Fact]
    public void a_move_with_rotation_takes_two_passes_of_one_point_two_seconds_and_ends_turned()
    {
        using var f = new CharacterFixture();
        var d = f.character.dance;
        var move = d.moveLeftRightWithRotation(d.tavolin!, 5f, 0.3f, 2);
        Assert.Equal(2.4f, move.duration(), 3);
        // Jumps to the end without advancing the host, leaving the figure at the 5 degrees passed
        // in.
        move.complete();
        Assert.Equal(5f, d.tavolin!.localRotation, 3);
    }
}
