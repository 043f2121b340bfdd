/*
 * Pins the rules of the state machine: which transition an event takes, in which order actions are
 * entered, updated and exited, and what misuse logs or throws. Tests create states first, then
 * transitions and actions, and call Start before events can have an effect. Track attaches actions
 * that write to the shared journal, whose order is then compared, while refused calls are read
 * back through Log.Capture. The idle test also runs host frames, since IdleAction waits for time
 * to pass.
 */
using Common.AI.Fsm;
using Common.Timer;
using Engine;

namespace Game.Tests.Common.Fsm;

using Fsm = global::Common.AI.Fsm.Fsm;

public sealed class FsmTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Shared by the tracked actions of a test, so it also shows the order of calls across
    /// different states.
    /// </summary>
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>An action that writes its calls to the journal and may run something on enter or exit.</summary>
    private FsmAction Track(FsmState state, string label, Action? onEnter = null, Action? onExit = null)
    {
        // The label is written before the callback runs, so whatever a callback triggers appears
        // after the call that caused it.
        var action = new FsmDelegateAction(state,
            _ => { journal.Add(label + ".enter"); onEnter?.Invoke(); },
            _ => journal.Add(label + ".update"),
            _ => { journal.Add(label + ".exit"); onExit?.Invoke(); });
        state.AddAction(action);
        return action;
    }

    [Fact]
    public void OwnTransitionsWinOverGlobalOnesAndGlobalOnesServeEveryState()
    {
        var fsm = new Fsm("walker");
        var a = fsm.AddState("A");
        var b = fsm.AddState("B");
        var c = fsm.AddState("C");
        a.AddTransition("go", b);
        fsm.AddGlobalTransition("go", c);
        // A second global transition for the same event does not replace the first: from B, "go"
        // leads to C and not back to A.
        fsm.AddGlobalTransition("go", a);
        fsm.Start("A");

        fsm.SendEvent("go");
        // A has its own "go" to B, which beats the global one. B has none, so the next event falls
        // through to the global transition.
        Assert.Same(b, fsm.GetCurrentState());
        fsm.SendEvent("go");
        Assert.Same(c, fsm.GetCurrentState());
    }

    [Fact]
    public void ADuplicateTransitionKeepsTheFirstAndLogsAnError()
    {
        var fsm = new Fsm("m");
        var a = fsm.AddState("A");
        var b = fsm.AddState("B");
        using var capture = Log.Capture(out var entries);
        a.AddTransition("go", b);
        a.AddTransition("go", a);
        Assert.Same(b, a.GetTransition("go"));
        // Compared as a whole entry, so level, text and the null context must match together.
        Assert.Equal(new LogEntry(LogLevel.Error, "The state A already contains a transition for event go.", null), Assert.Single(entries));
    }

    [Fact]
    public void ActionsAreRefusedTwiceOrFromAnotherState()
    {
        var fsm = new Fsm("m");
        var a = fsm.AddState("A");
        var b = fsm.AddState("B");
        using var capture = Log.Capture(out var entries);
        var action = Track(a, "x");
        // Track has already added this action, so this is the second attempt. The next one is
        // refused because its owner is b, and the state keeps a single action.
        a.AddAction(action);
        a.AddAction(new FsmDelegateAction(b, null));
        Assert.Single(a.GetActions());
        Assert.Equal(["The state already contains the specified action", "The owner of the action should be this state."],
            entries.Select(e => e.Message));
    }

    [Fact]
    public void AnActionThatLeavesOnEnterEndsThePassOfItsState()
    {
        var fsm = new Fsm("m");
        var a = fsm.AddState("A");
        var b = fsm.AddState("B");
        a.AddTransition("leave", b);
        Track(a, "a1", onEnter: () => fsm.SendEvent("leave"));
        Track(a, "a2");
        Track(b, "b1");
        fsm.Start("A");
        // Leaving exits the actions of A, including a2, which was never entered, while the rest of
        // the enter pass is dropped. An exit handler must therefore cope with having seen no
        // enter.
        Assert.Equal(["a1.enter", "a1.exit", "a2.exit", "b1.enter"], journal);

        fsm.Update();
        Assert.Equal("b1.update", journal[^1]);
    }

    [Fact]
    public void ChangingToTheCurrentStateExitsAndReEntersIt()
    {
        var fsm = new Fsm("m");
        var a = fsm.AddState("A");
        a.AddTransition("again", a);
        Track(a, "a");
        fsm.Start("A");
        // A transition to the same state is a full change, not a no-op, so actions restart.
        fsm.SendEvent("again");
        Assert.Equal(["a.enter", "a.exit", "a.enter"], journal);
    }

    [Fact]
    public void AChangeDuringAnExitFailsAtOnce()
    {
        var fsm = new Fsm("m");
        var a = fsm.AddState("A");
        var b = fsm.AddState("B");
        a.AddTransition("go", b);
        // The event needs a destination to count as a change during the exit; without one it would
        // just be warned about. Being global, it is found whichever state is current.
        fsm.AddGlobalTransition("bounce", a);
        Track(a, "a", onExit: () => fsm.SendEvent("bounce"));
        fsm.Start("A");
        // The exception from the nested event passes through the exit callback and out of the
        // outer SendEvent.
        var error = Assert.Throws<InvalidOperationException>(() => fsm.SendEvent("go"));
        Assert.Equal("State cannot be changed on exit of the specified state.", error.Message);
    }

    [Theory]
    [InlineData(null, "The specified event ID cannot be empty.")]
    [InlineData("", "The current state A has no transition for event ")]
    [InlineData("nowhere", "The current state A has no transition for event nowhere")]
    public void EventsWithoutADestinationAreWarnedAboutAndChangeNothing(string? eventId, string lastWarning)
    {
        var fsm = new Fsm("m");
        var a = fsm.AddState("A");
        fsm.Start("A");
        using var capture = Log.Capture(out var entries);
        fsm.SendEvent(eventId);
        Assert.Same(a, fsm.GetCurrentState());
        Assert.All(entries, e => Assert.Equal(LogLevel.Warning, e.Level));
        // Just the last entry is compared, so earlier warnings are allowed. Null ends with the
        // complaint about the ID, whereas an empty ID gets as far as the lookup of a transition.
        Assert.Equal(lastWarning, entries[^1].Message);
    }

    [Fact]
    public void BeforeStartEventsAndUpdatesDoNothing()
    {
        var fsm = new Fsm("idle");
        var a = fsm.AddState("A");
        Track(a, "a");
        using var capture = Log.Capture(out var entries);
        fsm.SendEvent("go");
        fsm.Update();
        fsm.FixedUpdate();
        Assert.Null(fsm.GetCurrentState());
        Assert.Empty(journal);
        // The event and both updates together leave one entry, so idle machines can be updated
        // without filling the log.
        Assert.Equal("Fsm idle doesn't have a current state.", Assert.Single(entries).Message);
    }

    [Fact]
    public void StartingInAnUnknownStateWarnsAndChangesNothing()
    {
        var fsm = new Fsm("m");
        fsm.AddState("A");
        using var capture = Log.Capture(out var entries);
        fsm.Start("Z");
        Assert.Null(fsm.GetCurrentState());
        Assert.Equal("FSM doesn't contain a state: Z", Assert.Single(entries).Message);
    }

    [Fact]
    public void ASecondStateOfTheSameNameReplacesTheFirst()
    {
        var fsm = new Fsm("m");
        fsm.AddState("A");
        using var capture = Log.Capture(out var entries);
        // Unlike a duplicate transition, where the first is kept, the later state takes over the
        // name, although the duplicate is logged.
        var second = fsm.AddState("A");
        fsm.Start("A");
        Assert.Same(second, fsm.GetCurrentState());
        Assert.Equal("The FSM already contains: A", Assert.Single(entries).Message);
    }

    [Fact]
    public void IdleActionSendsItsEventThenRunsItsCallbackAndRestartsOnReEntry()
    {
        var reference = TimeReferencePool.GetInstance().Add("IdleTest");
        var fsm = new Fsm("m");
        var wait = fsm.AddState("Wait");
        var done = fsm.AddState("Done");
        wait.AddTransition("done", done);
        done.AddTransition("back", wait);
        var idle = new IdleAction(wait, reference.Name);
        // The callback records the state it finds. "callback:Done" proves that the event has
        // already moved the machine when the callback runs.
        idle.Init(2f, "done", () => journal.Add("callback:" + fsm.GetCurrentState()!.GetName()));
        wait.AddAction(idle);
        Track(done, "done");

        for (var round = 0; round < 2; round++)
        {
            // The second round starts from Done and must wait the full 2 s again, about 120
            // frames; time left over from the first round would shorten it.
            fsm.Start("Wait");
            var frames = 0;
            while (fsm.GetCurrentState() == wait && frames < 500)
            {
                host.Frame();
                fsm.Update();
                frames++;
            }
            Assert.InRange(frames, 119, 121);
            // The journal is not cleared between rounds, so just its last two entries belong to
            // the end of this one.
            Assert.Equal(["done.enter", "callback:Done"], journal.TakeLast(2));
        }
    }
}
