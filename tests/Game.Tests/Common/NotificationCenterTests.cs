/*
 * Exercises the notification center through the order in which handlers run. Every handler made by
 * Subscribe writes its label into the shared calls list, so a single list comparison shows who
 * ran, how often and in what order. A probe's OnCall action lets a handler subscribe, unsubscribe,
 * post again or throw while a delivery is in progress, which is where the rules are least obvious.
 * xUnit builds a new instance of the class for each test, so the center and the list start out
 * empty.
 */
using Common.Notifications;
using Engine;

namespace Game.Tests.Common;

public class NotificationCenterTests
{
    private const string Name = "Receiver.Event";
    private readonly NotificationCenter center = new();
    private readonly List<string> calls = new();

    /// <summary>A subscriber whose handler records its label, and may run an action on a given call.</summary>
    private sealed class Probe(List<string> calls, string label)
    {
        /// <summary>
        /// Runs after the label is recorded and receives the call number counted from 1, so an
        /// action can tell a nested delivery from the outer one and act just once.
        /// </summary>
        public Action<int>? OnCall;
        private int count;

        public void Handle(object? sender, object? e)
        {
            calls.Add(label);
            OnCall?.Invoke(++count);
        }
    }

    /// <summary>
    /// Returns the probe because removal needs a delegate on the same object: probe.Handle written
    /// again later gives a new delegate that equals the subscribed one.
    /// </summary>
    private Probe Subscribe(string label, object? sender = null)
    {
        var probe = new Probe(calls, label);
        center.AddObserver(probe.Handle, Name, sender);
        return probe;
    }

    [Fact]
    public void PostWithoutSubscribersDoesNothingAndLogsNothing()
    {
        // Three silent cases: a post to a name nobody has used, a removal from such a name, and a
        // removal of a handler that is not in an existing list.
        using var _ = Log.Capture(out var log);
        center.PostNotification(Name, this, "x");
        center.RemoveObserver(new Probe(calls, "a").Handle, Name);
        Subscribe("a");
        center.RemoveObserver(new Probe(calls, "never").Handle, Name);
        Assert.Empty(log);
    }

    [Fact]
    public void SameObjectAndMethodIsOneSubscriptionAndOneRemovalEndsIt()
    {
        var probe = Subscribe("a");
        // A second delegate object with the same target and method equals the first, so this add
        // changes nothing. One post then records "a" once, and a single removal is enough to end
        // the subscription.
        center.AddObserver(new Action<object?, object?>(probe.Handle), Name);
        center.PostNotification(Name);
        Assert.Equal(["a"], calls);

        center.RemoveObserver(new Action<object?, object?>(probe.Handle), Name);
        center.PostNotification(Name);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void SenderFilteredHandlersRunFirstThenAnySenderHandlersInSubscriptionOrder()
    {
        // The any-sender and filtered subscriptions are interleaved on purpose. A plain
        // subscription order would give any1, s1, any2, s2, while the center runs the list for the
        // sender first.
        var s = new object();
        Subscribe("any1");
        Subscribe("s1", s);
        Subscribe("any2");
        Subscribe("s2", s);

        center.PostNotification(Name, s);
        Assert.Equal(["s1", "s2", "any1", "any2"], calls);

        calls.Clear();
        // Neither an unknown sender nor a missing one matches the filter on s, so both posts reach
        // the two any-sender handlers alone.
        center.PostNotification(Name, new object());
        center.PostNotification(Name);
        Assert.Equal(["any1", "any2", "any1", "any2"], calls);
    }

    /// <summary>
    /// A record, so that two instances with the same Id are equal by Equals yet remain different
    /// references. A lookup keyed on Equals would deliver the post below.
    /// </summary>
    private sealed record ValueSender(int Id);

    [Fact]
    public void SendersAreMatchedByIdentityNotByValueEquality()
    {
        Subscribe("filtered", new ValueSender(1));
        center.PostNotification(Name, new ValueSender(1));
        Assert.Empty(calls);
    }

    [Fact]
    public void HandlerReceivesThePosterAndTheArgument()
    {
        object? seenSender = null, seenArg = null;
        center.AddObserver((s, e) => { seenSender = s; seenArg = e; }, Name);
        var poster = new object();
        var arg = new InfoEventArgs<int>(7);
        center.PostNotification(Name, poster, arg);
        Assert.Same(poster, seenSender);
        Assert.Same(arg, seenArg);
    }

    [Fact]
    public void HandlerThatUnsubscribesItselfLetsTheRestRunAndIsNotCalledAgain()
    {
        var a = Subscribe("a");
        Subscribe("b");
        // The removal happens while the list is being walked. If it shifted the entries under the
        // walk, b would be skipped in the first post.
        a.OnCall = _ => center.RemoveObserver(a.Handle, Name);

        center.PostNotification(Name);
        center.PostNotification(Name);
        Assert.Equal(["a", "b", "b"], calls);
    }

    [Fact]
    public void HandlerSubscribedDuringAPostRunsFromTheNextPost()
    {
        var a = Subscribe("a");
        var late = new Probe(calls, "late");
        // The add happens during the walk, so late is absent from the first post. In the second
        // post a adds it again, which changes nothing because it is already subscribed.
        a.OnCall = _ => center.AddObserver(late.Handle, Name);

        center.PostNotification(Name);
        Assert.Equal(["a"], calls);
        center.PostNotification(Name);
        Assert.Equal(["a", "a", "late"], calls);
    }

    /// <summary>
    /// Columns are the change b makes, the calls of the first post and those of the next one. The
    /// first post reads a1, then nested a2, b1, c1, then outer b2, c2, which is the same for both
    /// changes.
    /// </summary>
    public static TheoryData<string, string[], string[]> ChangesAfterANestedPost => new()
    {
        // b, back in the outer delivery, removes c: the outer walk still reaches c.
        { "remove", ["a", "a", "b", "c", "b", "c"], ["a", "b"] },
        // b, back in the outer delivery, adds d: d is not called in that walk.
        { "add", ["a", "a", "b", "c", "b", "c"], ["a", "b", "c", "d"] },
    };

    [Theory]
    [MemberData(nameof(ChangesAfterANestedPost))]
    public void NestedPostOfTheSameNameKeepsTheOuterDeliveryOnItsList(string change, string[] firstPost, string[] nextPost)
    {
        var a = Subscribe("a");
        var b = Subscribe("b");
        var c = Subscribe("c");
        var d = new Probe(calls, "d");
        // Posts again on the first call only; without that guard each nested delivery would start
        // another one without end.
        a.OnCall = n => { if (n == 1) center.PostNotification(Name); };
        b.OnCall = n =>
        {
            // Call 1 of b belongs to the nested delivery and call 2 to the outer one. Changing the
            // list at call 2 checks that the end of the nested post did not end the protection of
            // the outer walk.
            if (n != 2) return;
            if (change == "remove") center.RemoveObserver(c.Handle, Name);
            else center.AddObserver(d.Handle, Name);
        };

        center.PostNotification(Name);
        Assert.Equal(firstPost, calls);

        calls.Clear();
        // Both counters have now passed the values that trigger an action, so this post shows the
        // changed list without changing it again.
        center.PostNotification(Name);
        Assert.Equal(nextPost, calls);
    }

    [Fact]
    public void HandlerFailureReachesThePosterAndLeavesTheListUsable()
    {
        Subscribe("a");
        var thrower = new Action<object?, object?>((_, _) => throw new InvalidOperationException("boom"));
        center.AddObserver(thrower, Name);
        var c = Subscribe("c");

        // The exception passes through PostNotification to the caller and stops the walk, so c is
        // not reached. The delivery state must still be cleared, or later changes would be treated
        // as made during a post.
        Assert.Throws<InvalidOperationException>(() => center.PostNotification(Name));
        Assert.Equal(["a"], calls);
        Assert.False(center.IsDelivering(Name));

        // The failed delivery is over: changes apply in place and the next post sees them.
        center.RemoveObserver(thrower, Name);
        center.RemoveObserver(c.Handle, Name);
        Subscribe("d");
        calls.Clear();
        center.PostNotification(Name);
        Assert.Equal(["a", "d"], calls);
    }

    [Fact]
    public void FailureInANestedPostCaughtByTheOuterHandlerKeepsTheOuterWalkIntact()
    {
        var a = Subscribe("a");
        var b = Subscribe("b");
        var c = Subscribe("c");
        var deliveringAfterNestedFailure = false;
        // Trace: a1 posts, nested a2 returns, nested b1 throws and a1 catches it; the outer walk
        // goes on with b2, which removes c, and still reaches c. That gives a, a, b, b, c.
        a.OnCall = n =>
        {
            if (n != 1) return;
            try { center.PostNotification(Name); }
            catch (InvalidOperationException) { }
            // Read inside the outer handler: the failed nested post must undo its own level of
            // delivery and leave the outer one marked as running.
            deliveringAfterNestedFailure = center.IsDelivering(Name);
        };
        b.OnCall = n =>
        {
            if (n == 1) throw new InvalidOperationException("nested");
            center.RemoveObserver(c.Handle, Name);
        };

        center.PostNotification(Name);
        Assert.Equal(["a", "a", "b", "b", "c"], calls);
        Assert.True(deliveringAfterNestedFailure);
        Assert.False(center.IsDelivering(Name));
    }

    [Fact]
    public void CleanDropsOnlyNamesWithoutHandlers()
    {
        var gone = new Probe(calls, "gone");
        center.AddObserver(gone.Handle, "Gone.Event");
        center.RemoveObserver(gone.Handle, "Gone.Event");
        Subscribe("kept");

        center.Clean();
        // Subscribes again to a name that Clean has dropped, now with a sender filter, to show
        // that the name can be built up afresh.
        center.AddObserver(gone.Handle, "Gone.Event", this);
        center.PostNotification("Gone.Event", this);
        center.PostNotification(Name);
        Assert.Equal(["gone", "kept"], calls);
    }

    [Fact]
    public void CleanRemovesEmptiedListsAndNamesAndKeepsTheRest()
    {
        var s = new object();
        var gone = Subscribe("gone");
        var filtered = Subscribe("filtered", s);
        Subscribe("kept");
        center.AddObserver(gone.Handle, "Gone.Event");
        center.RemoveObserver(gone.Handle, "Gone.Event");
        // Empties the list for sender s while the any-sender list of the same name keeps a
        // handler. Clean must therefore drop one list of the name and not the name itself.
        center.RemoveObserver(filtered.Handle, Name, s);
        center.RemoveObserver(gone.Handle, Name);

        // Emptied lists stay until Clean.
        Assert.True(center.HasList("Gone.Event") && center.HasList(Name, s));
        center.Clean();

        Assert.False(center.HasName("Gone.Event"));
        Assert.False(center.HasList(Name, s));
        Assert.True(center.HasList(Name));
        center.PostNotification(Name, s);
        Assert.Equal(["kept"], calls);
    }

    /// <summary>
    /// Each case must log one error and return without throwing, since the test makes the call
    /// unguarded.
    /// </summary>
    public static TheoryData<string, Action<NotificationCenter>, string> Misuse => new()
    {
        { "add, empty name", c => c.AddObserver((_, _) => { }, ""), "Can't observe an unnamed notification" },
        { "add, null name", c => c.AddObserver((_, _) => { }, null), "Can't observe an unnamed notification" },
        { "remove, empty name", c => c.RemoveObserver((_, _) => { }, ""), "A notification name is required to stop observation" },
        { "remove, null name", c => c.RemoveObserver((_, _) => { }, null, new object()), "A notification name is required to stop observation" },
        { "post, empty name", c => c.PostNotification(""), "A notification name is required" },
        { "post, null name", c => c.PostNotification(null, new object(), null), "A notification name is required" },
        { "add, null handler", c => c.AddObserver(null, "A.B"), "Can't add a null event handler for notification, A.B" },
        { "remove, null handler", c => c.RemoveObserver(null, "A.B"), "Can't remove a null event handler for notification, A.B" },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void MisuseLogsExactlyOneErrorLine(string label, Action<NotificationCenter> call, string expected)
    {
        using var _ = Log.Capture(out var log);
        call(center);
        var entry = Assert.Single(log);
        // The label is passed as the failure message so that a wrong level names the case.
        Assert.True(entry.Level == LogLevel.Error, label);
        Assert.Equal(expected, entry.Message);
    }
}
