/*
 * Keeps two hosts alive at once and checks that createCanvas on the first uses that host's own
 * runner, not the one of the host started last.
 */
using Tavolin.Engine.Hosting;

namespace Tavolin.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void a_canvas_joins_the_scene_of_the_host_that_made_it_even_after_a_later_host_started()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();

        var canvas = first.createCanvas("first's canvas");

        Assert.Contains(canvas, first.runner.rootObjects);
        Assert.DoesNotContain(canvas, second.runner.rootObjects);
        Assert.Same(first.runner, canvas.runner);
    }
}
