/*
 * Records a component's callbacks and its routine's progress in one list, then compares the whole
 * order over six frames, from creation to destruction.
 */
using System.Collections;

namespace Engine.Tests;

public class SmokeTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void OnCreate() => Calls.Add("create");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void OnStart() { Calls.Add("start"); StartRoutine(Body()); }
        protected internal override void OnUpdate() => Calls.Add("update");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
        /// <summary>
        /// At 60 frames a second 0.04 s needs three steps, 0.05 s in all. Begun in frame 1, the
        /// routine goes on in frame 4, so "r1" follows the fourth "update".
        /// </summary>
        private IEnumerator Body() { Calls.Add("r0"); yield return Wait.Seconds(0.04f); Calls.Add("r1"); }
    }

    [Fact]
    public void LifecycleRunsInOrder()
    {
        using var host = new HeadlessHost();
        var o = host.World.CreateObject("A");
        var p = o.AddComponent<Probe>();
        host.RunFrames(5);
        // Destroy only marks the object: it still gets its update in the sixth frame, then
        // "disable" and "destroy" come at the end of it.
        o.Destroy();
        host.RunFrames(1);
        Assert.Equal(["create", "enable", "start", "r0", "update", "update", "update", "update", "r1", "update", "update", "disable", "destroy"], p.Calls);
        Assert.False(o.IsAlive);
    }
}
