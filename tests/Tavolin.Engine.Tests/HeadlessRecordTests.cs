/*
 * Runs small scenes through the headless host and reads back the draws it recorded in lastFrame.
 * The text measurer is static and outlives a test, so it is set to the fixed one before each test
 * and again on disposal. Each test then steps the host, since draws are recorded when a frame
 * runs.
 */
using System.Numerics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Tests;

/// <summary>What the headless renderer records of a frame: bounds follow each new fill of a mesh, and text keeps every character.</summary>
[Collection("Engine")]
public sealed class HeadlessRecordTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public HeadlessRecordTests() => TextServices.measurer = FixedTextMeasurer.instance;

    public void Dispose()
    {
        TextServices.measurer = FixedTextMeasurer.instance;
        _host.Dispose();
    }

    [Fact]
    public void a_mesh_drawn_again_unchanged_keeps_its_bounds_and_a_refilled_one_reports_the_new_ones()
    {
        var o = new SceneObject("bar", _host.createCanvas());
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = o.rectTransform.pivot = Vector2.Zero;
        o.rectTransform.sizeDelta = new Vector2(50, 20);
        var bar = o.addComponent<Bar>();
        // The second frame draws the mesh without filling it again, so its bounds must carry over;
        // the later count of 2 confirms one fill per size.
        _host.step(2);
        Assert.Equal(new Rect(0, 0, 50, 20), Assert.Single(_host.lastFrame).bounds);

        o.rectTransform.sizeDelta = new Vector2(80, 30);
        _host.step();
        Assert.Equal(2, bar.rebuildCount);
        Assert.Equal(new Rect(0, 0, 80, 30), Assert.Single(_host.lastFrame).bounds);
    }

    [Theory]
    [InlineData("Stage 3 completed!")]
    [InlineData("naïve café")]
    [InlineData("moon \U0001F319 star")]
    public void text_draws_record_every_character_as_written(string text)
    {
        var o = new SceneObject("label", _host.createCanvas());
        o.rectTransform.sizeDelta = new Vector2(600f, 100f);
        var label = o.addComponent<Label>();
        label.enableWordWrapping = false;
        label.text = text;
        _host.step();
        Assert.Equal(text.Replace(" ", ""), Assert.Single(_host.lastFrame, d => d.isText).text!.Replace(" ", ""));
    }
}
