/*
 * Pins how SynchronousNotificationCenter delivers posts: in registration order, within the
 * dispatch call itself, and to the centre that is currently the default. Registering,
 * deregistering and posting are static calls that act on that default centre, so each test creates
 * a HeadlessHost first and then, through createCentre, a centre of its own. Observers append to a
 * list or raise a counter, and the tests compare the exact sequence. Several of them change the
 * observer list from inside a callback, which is where the order of delivery is easiest to break.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

public class NotificationCenterTests
{
    private const string NAME = "TEST_NOTIFICATION";

    /// <summary>
    /// Adding the component is enough to make the new centre the default one that the static calls
    /// use. The component is returned so tests can ask for its observer counts.
    /// </summary>
    private static SynchronousNotificationCenter createCentre(string objectName = "Notification Centre") =>
        new SceneObject(objectName).addComponent<SynchronousNotificationCenter>();

    /// <summary>
    /// A registration made while there is no centre is neither queued nor handed to a centre
    /// created later, so listeners have to register after the centre exists.
    /// </summary>
    [Fact]
    public void registering_before_the_centre_exists_is_dropped()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var listener = new object();
        SynchronousNotificationCenter.registerForNotification(listener, NAME, _ => calls.Add("early"));
        createCentre();
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Empty(calls);
    }

    [Fact]
    public void posts_reach_observers_in_registration_order_with_one_shared_notification()
    {
        using var host = new HeadlessHost();
        createCentre();
        var seen = new List<(string who, Notification n)>();
        var payload = new Dictionary<string, object> { ["K"] = 3 };
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, n => seen.Add(("first", n)));
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, n => seen.Add(("second", n)));
        // Listens under another name to show that a post reaches only the observers of its own
        // name.
        SynchronousNotificationCenter.registerForNotification(new object(), "OTHER", n => seen.Add(("other", n)));

        SynchronousNotificationCenter.dispatchNotification(NAME, payload);

        Assert.Equal(new[] { "first", "second" }, seen.Select(s => s.who));
        // Both observers get the same Notification instance, and it holds the caller's dictionary
        // itself, not a copy, so a change made by one observer would be visible to the next.
        Assert.Same(seen[0].n, seen[1].n);
        Assert.Same(payload, seen[0].n.data);
        Assert.Equal(NAME, seen[0].n.notificationType);
        Assert.True(seen[0].n.tryGetData("K", out int k), "payload integer readable");
        Assert.Equal(3, k);
        // Asking for the stored integer as a string returns false instead of throwing.
        Assert.False(seen[0].n.tryGetData("K", out string _), "a value of another type is not handed out");
    }

    /// <summary>
    /// Registrations are not merged by object: two give two calls per post. Deregistering works on
    /// the pair of object and name and removes every match, so one call is enough to undo both.
    /// </summary>
    [Fact]
    public void the_same_object_registered_twice_is_called_twice_and_one_deregistration_removes_both()
    {
        using var host = new HeadlessHost();
        var centre = createCentre();
        var listener = new object();
        int calls = 0;
        SynchronousNotificationCenter.registerForNotification(listener, NAME, _ => calls++);
        SynchronousNotificationCenter.registerForNotification(listener, NAME, _ => calls++);
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(2, calls);

        SynchronousNotificationCenter.deregisterForNotification(listener, NAME);
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(2, calls);
        Assert.Equal(0, centre.getObserverCount(NAME));
        // A count of zero therefore does not mean the name is unknown: the empty list is kept
        // after its last observer leaves.
        Assert.True(centre.hasObserverList(NAME), "an emptied list stays registered under its name");
    }

    [Fact]
    public void deregistering_one_object_leaves_the_other_and_other_names_alone()
    {
        using var host = new HeadlessHost();
        createCentre();
        var a = new object();
        var b = new object();
        var calls = new List<string>();
        SynchronousNotificationCenter.registerForNotification(a, NAME, _ => calls.Add("a"));
        SynchronousNotificationCenter.registerForNotification(b, NAME, _ => calls.Add("b"));
        SynchronousNotificationCenter.registerForNotification(a, "OTHER", _ => calls.Add("a-other"));

        // Only the pair of a and NAME is removed. The same object stays registered under OTHER,
        // and b stays under NAME.
        SynchronousNotificationCenter.deregisterForNotification(a, NAME);
        SynchronousNotificationCenter.dispatchNotification(NAME);
        SynchronousNotificationCenter.dispatchNotification("OTHER");

        Assert.Equal(new[] { "b", "a-other" }, calls);
    }

    /// <summary>
    /// Removing the first entry moves the second into its place while the list is being walked. A
    /// walk that simply went on to the next index would skip "second", so the position has to be
    /// corrected for the removal.
    /// </summary>
    [Fact]
    public void an_observer_that_removes_itself_during_dispatch_does_not_cost_the_next_one_its_turn()
    {
        using var host = new HeadlessHost();
        var centre = createCentre();
        var oneShot = new object();
        var calls = new List<string>();
        SynchronousNotificationCenter.registerForNotification(oneShot, NAME, _ =>
        {
            SynchronousNotificationCenter.deregisterForNotification(oneShot, NAME);
            calls.Add("one-shot");
        });
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls.Add("second"));
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls.Add("third"));

        // The first post gives three calls; the second gives two, since the one-shot observer is
        // gone by then.
        SynchronousNotificationCenter.dispatchNotification(NAME);
        SynchronousNotificationCenter.dispatchNotification(NAME);

        Assert.Equal(new[] { "one-shot", "second", "third", "second", "third" }, calls);
        Assert.Equal(2, centre.getObserverCount(NAME));
    }

    /// <summary>
    /// Removal takes effect within the running dispatch: the victim is registered but has not had
    /// its turn when the first observer removes it, so it must not be called from an earlier copy
    /// of the list.
    /// </summary>
    [Fact]
    public void an_observer_removed_by_another_before_its_turn_is_not_called()
    {
        using var host = new HeadlessHost();
        createCentre();
        var victim = new object();
        var calls = new List<string>();
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ =>
        {
            calls.Add("remover");
            SynchronousNotificationCenter.deregisterForNotification(victim, NAME);
        });
        SynchronousNotificationCenter.registerForNotification(victim, NAME, _ => calls.Add("victim"));
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls.Add("last"));

        SynchronousNotificationCenter.dispatchNotification(NAME);

        Assert.Equal(new[] { "remover", "last" }, calls);
    }

    /// <summary>
    /// The walk also covers entries appended while it runs, so an observer that registered a new
    /// one on each call would keep the dispatch going.
    /// </summary>
    [Fact]
    public void an_observer_added_during_dispatch_is_called_last_in_the_same_dispatch()
    {
        using var host = new HeadlessHost();
        createCentre();
        var calls = new List<string>();
        bool added = false;
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ =>
        {
            calls.Add("adder");
            // Limits the test to one newcomer, however often this callback is run.
            if (added) return;
            added = true;
            SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls.Add("newcomer"));
        });
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls.Add("existing"));

        SynchronousNotificationCenter.dispatchNotification(NAME);

        Assert.Equal(new[] { "adder", "existing", "newcomer" }, calls);
    }

    /// <summary>
    /// An exception stays with the observer that threw it: it does not reach the caller of the post
    /// and does not stop the walk.
    /// </summary>
    [Fact]
    public void a_throwing_observer_is_logged_and_the_others_are_still_called()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        createCentre();
        var calls = new List<string>();
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ =>
        {
            calls.Add("broken");
            throw new InvalidOperationException("listener fault");
        });
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls.Add("second"));
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls.Add("third"));

        // Posting twice shows that the throwing observer stays registered; it is called, and its
        // fault logged, both times.
        SynchronousNotificationCenter.dispatchNotification(NAME);
        SynchronousNotificationCenter.dispatchNotification(NAME);

        Assert.Equal(new[] { "broken", "second", "third", "broken", "second", "third" }, calls);
        Assert.Equal(2, log.countContaining("listener fault"));
        // The log may hold nothing but errors, so a warning or an information entry from the
        // centre would fail here too.
        Assert.All(log.entries, e => Assert.Equal(LogLevel.ERROR, e.level));
    }

    [Fact]
    public void a_nested_post_of_the_same_name_with_a_removal_keeps_every_turn()
    {
        using var host = new HeadlessHost();
        var centre = createCentre();
        var calls = new List<string>();
        var oneShot = new object();
        int depth = 0;
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ =>
        {
            calls.Add($"outer{depth}");
            // The counter is raised before the nested post starts, so the inner call sees 1 and
            // does not post again; only the first call nests.
            if (depth++ == 0) SynchronousNotificationCenter.dispatchNotification(NAME);
        });
        SynchronousNotificationCenter.registerForNotification(oneShot, NAME, _ =>
        {
            calls.Add("one-shot");
            SynchronousNotificationCenter.deregisterForNotification(oneShot, NAME);
        });
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls.Add("tail"));

        SynchronousNotificationCenter.dispatchNotification(NAME);

        // The inner post runs to the end first; the one-shot it removed is skipped by the outer walk.
        Assert.Equal(new[] { "outer0", "outer1", "one-shot", "tail", "tail" }, calls);
        // The outer and the tail observer remain; the one-shot was removed once, during the inner
        // post.
        Assert.Equal(2, centre.getObserverCount(NAME));
    }

    /// <summary>
    /// Entries with a null observer or a null callback count as registered, which is why the list
    /// holds three, but only the complete one is called.
    /// </summary>
    [Fact]
    public void null_observers_and_callbacks_are_kept_but_skipped()
    {
        using var host = new HeadlessHost();
        var centre = createCentre();
        int calls = 0;
        SynchronousNotificationCenter.registerForNotification(null, NAME, _ => calls++);
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, null);
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls++);

        SynchronousNotificationCenter.dispatchNotification(NAME);

        Assert.Equal(1, calls);
        Assert.Equal(3, centre.getObserverCount(NAME));
    }

    /// <summary>
    /// The centre does not check whether an observer has been destroyed, so a listener has to
    /// deregister itself before it goes, or its callback keeps running.
    /// </summary>
    [Fact]
    public void a_destroyed_scene_object_still_registered_is_still_called()
    {
        using var host = new HeadlessHost();
        createCentre();
        var observer = new SceneObject("Listener");
        int calls = 0;
        SynchronousNotificationCenter.registerForNotification(observer, NAME, _ => calls++);
        observer.destroyImmediate();

        SynchronousNotificationCenter.dispatchNotification(NAME);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void a_destroyed_centre_drops_everything_and_a_newer_centre_starts_empty()
    {
        using var host = new HeadlessHost();
        var first = createCentre("First");
        int calls = 0;
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls++);

        // The newer centre takes over as the default at once. The registration made on the first
        // is not carried over, so the post below calls nobody.
        var second = createCentre("Second");
        Assert.Same(second, SynchronousNotificationCenter.defaultNotificationCenter);
        SynchronousNotificationCenter.dispatchNotification(NAME);
        Assert.Equal(0, calls);

        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls++);
        // Destroying the default leaves none: the older centre, though still alive, does not
        // become the default again, and the post and the registration that follow are dropped.
        second.sceneObject.destroyImmediate();
        Assert.Null(SynchronousNotificationCenter.defaultNotificationCenter);
        SynchronousNotificationCenter.dispatchNotification(NAME);
        SynchronousNotificationCenter.registerForNotification(new object(), NAME, _ => calls++);
        Assert.Equal(0, calls);
        // The first centre still holds just its original registration, so neither of the later two
        // ended up there.
        Assert.Equal(1, first.getObserverCount(NAME));
    }

    /// <summary>
    /// Looking up a name must not create a list for it, and neither call may log anything, so
    /// posting without listeners is an ordinary case and not an error.
    /// </summary>
    [Fact]
    public void posting_a_name_nobody_listens_to_does_nothing()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var centre = createCentre();
        SynchronousNotificationCenter.dispatchNotification(NAME);
        SynchronousNotificationCenter.deregisterForNotification(new object(), NAME);
        Assert.False(centre.hasObserverList(NAME), "neither a post nor a deregistration creates a list");
        Assert.Empty(log.entries);
    }
}
