/*
 * Exercises ServiceSlot, which hands out the service published last, and the engine reset that
 * empties slots. SlotService publishes itself in awake and withdraws in onDestroy, so adding or
 * destroying the component drives the slot. That slot is static and shared by its instances.
 */
using Tavolin.Engine.Hosting;

namespace Tavolin.Engine.Tests.Hosting;

internal sealed class SlotService : Component
{
    internal static readonly ServiceSlot<SlotService> slot = new();

    protected internal override void awake() => slot.publish(this);
    protected internal override void onDestroy() => slot.withdraw(this);
}

[Collection("Engine")]
public class ServiceSlotTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void the_latest_service_is_current_and_an_earlier_one_destroyed_later_leaves_it_in_place()
    {
        var first = new SceneObject("first").addComponent<SlotService>();
        var second = new SceneObject("second").addComponent<SlotService>();
        Assert.Same(second, SlotService.slot.current);

        // The slot now holds the second service, so the withdraw made by the first one's onDestroy
        // must leave it alone.
        first.sceneObject.destroy();
        _host.step();
        Assert.Same(second, SlotService.slot.current);

        second.sceneObject.destroy();
        _host.step();
        Assert.Null(SlotService.slot.current);
        Assert.Null(SlotService.slot.published);
    }

    [Fact]
    public void a_destroyed_service_that_was_never_withdrawn_reads_as_absent_but_stays_published()
    {
        // Nothing withdraws the object from this local slot, so current has to notice the
        // destruction by itself.
        var slot = new ServiceSlot<SceneObject>();
        var o = new SceneObject("kept");
        slot.publish(o);
        o.destroyImmediate();
        Assert.Null(slot.current);
        Assert.Same(o, slot.published);
    }

    [Fact]
    public void resetting_the_engine_empties_every_slot()
    {
        var service = new SceneObject("service").addComponent<SlotService>();
        Assert.Same(service, SlotService.slot.current);
        EngineStatics.resetAll();
        Assert.Null(SlotService.slot.current);
        Assert.Contains(typeof(SlotService), EngineStatics.resetOwners());
    }

    [Fact]
    public void a_lambda_reset_counts_for_the_type_it_is_written_in()
    {
        // A lambda's method sits in a hidden nested class, so its owner has to be traced to the
        // enclosing type.
        EngineStatics.registerReset(static () => { });
        Assert.Contains(typeof(ServiceSlotTests), EngineStatics.resetOwners());
    }
}
