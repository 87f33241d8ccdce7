/*
 * Checks that InitialNoScaleScript sets its object's scale to zero and DeactivateSelfAtStartScript
 * switches its object off by the end of the host's first step.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Templates;

namespace Tavolin.Tests.Foundation.Templates;

public class StartScriptTests
{
    [Fact]
    public void the_start_scripts_shrink_and_hide_their_objects_before_the_first_frame()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        var shrunk = new SceneObject("Grows Later", canvas);
        shrunk.addComponent<InitialNoScaleScript>();
        var hidden = new SceneObject("Shown Later", canvas);
        hidden.addComponent<DeactivateSelfAtStartScript>();
        // Adding the component changes nothing by itself; the scale stays at one until the host
        // steps.
        Assert.Equal(Vector3.One, shrunk.rectTransform.localScale);
        host.step();
        Assert.Equal(Vector3.Zero, shrunk.rectTransform.localScale);
        Assert.False(hidden.activeSelf, "deactivated itself");
    }
}
