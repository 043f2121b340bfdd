/*
 * Takes a behaviour from being added to its object, through create, enable and queued start, to
 * disable and destroy, and catches what its callbacks throw so that one failure does not stop the
 * rest. Adding a component, activating an object and switching a behaviour on lead to
 * ActivateBehaviour, or, while activation is suspended, to a list of objects that ResumeActivation
 * works off. The two DestroyNow methods disable first and leave the final callbacks to
 * DestroyComponentCore. The frame code walks the lists filled here, calls OnStart from the start
 * queue and later sweeps out dead entries.
 */
using System.Reflection;

namespace Engine;

// Creation, enabling, disabling and destruction of behaviours, and the guarded calls into them.
public sealed partial class World
{
    internal long NextObjectId() => ++nextObjectId;

    internal void Register(SceneObject o)
    {
        // The slot is the index the add is about to give, so it is read first; Unregister uses it
        // to clear the entry without a search.
        o.WorldSlot = objects.Count;
        objects.Add(o);
    }

    internal void MarkStructuralWork() => structuralWork = true;

    internal void SuspendActivation() => suspend++;

    internal void ResumeActivation()
    {
        // Suspensions nest: when a template builder instantiates another template, the inner
        // resume takes the count from 2 to 1 and returns, and the outer one activates both trees.
        if (--suspend > 0) return;
        // Copied and cleared before any callback runs, since a callback may instantiate a template
        // and so fill and drain this list again.
        var pending = pendingActivation.ToArray();
        pendingActivation.Clear();
        foreach (var o in pending)
        {
            o.ActivationQueued = false;
            // Objects destroyed or switched off since they were queued, such as those of a failed
            // builder, get no callback.
            if (o.IsAlive && o.ActiveInHierarchy) ActivateComponents(o);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b)
        {
            try { c.OnAttached(); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.Object.Name}' failed to attach: {e}", c); }
            return;
        }
        b.Callbacks = CallbacksOf(b.GetType());
        behaviours.Add(b);
        // Inactive behaviours are listed too; the frame walk skips them by their Running flag. A
        // type without the override never enters the list.
        if ((b.Callbacks & BehaviourCallbacks.Update) != 0) updaters.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.LateUpdate) != 0) lateUpdaters.Add(b);
        if ((b.Callbacks & BehaviourCallbacks.FixedUpdate) != 0) fixedUpdaters.Add(b);
        if (!b.Object.ActiveInHierarchy) return;
        if (suspend > 0) { QueueActivation(b.Object); return; }
        ActivateBehaviour(b);
    }

    internal void OnObjectActivated(SceneObject o)
    {
        if (suspend > 0) { QueueActivation(o); return; }
        ActivateComponents(o);
    }

    private void QueueActivation(SceneObject o)
    {
        if (o.ActivationQueued) return;
        o.ActivationQueued = true;
        pendingActivation.Add(o);
    }

    private void ActivateComponents(SceneObject o)
    {
        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
        {
            // Checked before each component, because the previous one's callback may have
            // destroyed or deactivated the object.
            if (!o.IsAlive || !o.ActiveInHierarchy) return;
            if (list[i] is Behaviour b && b.IsAlive) ActivateBehaviour(b);
        }
    }

    /// <summary>
    /// Runs OnCreate once, even for a disabled behaviour on an active object, then enables it if it
    /// is still alive, enabled and active after that callback.
    /// </summary>
    private void ActivateBehaviour(Behaviour b)
    {
        if (b.Dying) return;
        if (!b.Created)
        {
            // Set before the call, so that a create callback which leads back here does not run
            // OnCreate a second time.
            b.Created = true;
            b.InCreate = true;
            Invoke(b, static x => x.OnCreate());
            b.InCreate = false;
        }
        if (b.IsAlive && b.Enabled && !b.Running && b.Object.ActiveInHierarchy) EnableBehaviour(b);
        // Routines started by the create callback of a component that did not come on end with it.
        else if (!b.Running) b.StopAllRoutines();
    }

    private void EnableBehaviour(Behaviour b)
    {
        b.Running = true;
        // A behaviour switched off and on again before the queue runs keeps its one entry. If it
        // is off when RunStarts reaches it, the entry is dropped and the next enable queues it
        // anew.
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            startQueue.Add(b);
        }
        Invoke(b, static x => x.OnEnable());
    }

    private void DisableBehaviour(Behaviour b)
    {
        if (!b.Running) return;
        // Cleared before OnDisable, so that a nested disable from the callback returns at the
        // check above.
        b.Running = false;
        b.StopAllRoutines();
        Invoke(b, static x => x.OnDisable());
    }

    internal void OnObjectDeactivated(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
            if (c is Behaviour b) DisableBehaviour(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Object.ActiveInHierarchy) return;
        if (b.Enabled)
        {
            if (suspend > 0) { QueueActivation(b.Object); return; }
            ActivateBehaviour(b);
        }
        else DisableBehaviour(b);
    }

    /// <summary>
    /// The item lives on until EndOfFrame drains the queue. Queuing it twice does no harm, as
    /// DestroyNow returns at once for a dead one.
    /// </summary>
    internal void QueueDestroy(object item)
    {
        destroyQueue.Add(item);
    }

    internal void DestroyNow(SceneObject o)
    {
        if (!o.IsAlive) return;
        // The whole tree is disabled before any part of it is destroyed, so an OnDestroy does not
        // run while other behaviours of the tree still await their OnDisable.
        DeactivateTree(o);
        DestroyTree(o);
        if (o.Parent != null) o.Transform.DetachFromParent();
        else o.Scene.RemoveRoot(o);
        // Only the root was unlinked; descendants stay under it, which is how this call reaches
        // their store entries.
        o.Transform.ReleaseSubtree();
        anyDead = true;
    }

    // The whole tree, not only its active part: a destroy asked from a disable callback finds the tree half switched off.
    private void DeactivateTree(SceneObject o)
    {
        o.SetInactiveFlag();
        OnObjectDeactivated(o);
        foreach (var child in o.Transform.Children.ToArray()) DeactivateTree(child.Object);
    }

    private void DestroyTree(SceneObject o)
    {
        if (!o.IsAlive) return;
        o.MarkDead();
        if (pressedObject == o) pressedObject = null;
        foreach (var c in o.Components.ToArray()) DestroyComponentCore(c);
        foreach (var child in o.Transform.Children.ToArray()) DestroyTree(child.Object);
    }

    internal void DestroyNow(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b)
        {
            // A disable callback that switches the component back on must not undo the destroy.
            b.Dying = true;
            DisableBehaviour(b);
        }
        DestroyComponentCore(c);
        c.Object.RemoveComponent(c);
        anyDead = true;
    }

    private void DestroyComponentCore(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b)
        {
            b.Dying = true;
            // Still running when a disable callback switched its object back on: destroy always follows disable.
            DisableBehaviour(b);
            // Needed again although disabling stops routines: OnDisable runs after that stop and
            // may have started new ones.
            b.StopAllRoutines();
            // A behaviour that never had OnCreate gets no OnDestroy either, so a tree destroyed
            // while activation is suspended goes silently.
            if (b.Created) Invoke(b, static x => x.OnDestroy());
            // EndOfFrame sweeps the lists once the dead reach an eighth: of 100 behaviours, 12
            // dead wait (96 < 100) and 13 are swept (104).
            deadBehaviours++;
        }
        else
        {
            try { c.OnDetached(); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.Object.Name}' failed to detach: {e}", c); }
        }
        c.MarkDead();
        anyDead = true;
    }

    /// <summary>Calls the behaviours of one object that take the callback; disabled ones too when asked (visibility).</summary>
    internal void Broadcast(SceneObject o, BehaviourCallbacks flag, Action<Behaviour> call, bool includeDisabled = false)
    {
        foreach (var c in o.Components.ToArray())
            if (c is Behaviour b && b.IsAlive && (b.Callbacks & flag) != 0 && (b.Running || includeDisabled && b.Created))
                Invoke(b, call);
    }

    private void BroadcastAll(BehaviourCallbacks flag, Action<Behaviour> call)
    {
        // The count is fixed up front, so behaviours added by a callback miss this broadcast.
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Running && (b.Callbacks & flag) != 0) Invoke(b, call);
        }
    }

    private static void Invoke(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { LogFailure(b, e); }
    }

    private static void LogFailure(Behaviour b, Exception e)
    {
        var name = b.IsAlive ? b.Object.Name : "(destroyed)";
        Log.Error($"{b.GetType().Name} on '{name}': {e}", b);
    }

    private void SafeSystem<TSystem>(TSystem s, Action<TSystem, World> call) where TSystem : class
    {
        try { call(s, this); }
        catch (Exception e) { Log.Error($"{s.GetType().Name}: {e}"); }
    }

    private static BehaviourCallbacks CallbacksOf(Type type) => CallbackCache.GetOrAdd(type, static t =>
    {
        var flags = BehaviourCallbacks.None;
        if (Overrides(t, nameof(Behaviour.OnUpdate))) flags |= BehaviourCallbacks.Update;
        if (Overrides(t, nameof(Behaviour.OnLateUpdate))) flags |= BehaviourCallbacks.LateUpdate;
        if (Overrides(t, nameof(Behaviour.OnFixedUpdate))) flags |= BehaviourCallbacks.FixedUpdate;
        if (Overrides(t, nameof(Behaviour.OnFocusChanged))) flags |= BehaviourCallbacks.Focus;
        if (Overrides(t, nameof(Behaviour.OnQuit))) flags |= BehaviourCallbacks.Quit;
        if (Overrides(t, nameof(Behaviour.OnLowMemory))) flags |= BehaviourCallbacks.LowMemory;
        // Press and release share one flag, so a type overriding just one of them is called for
        // both.
        if (Overrides(t, nameof(Behaviour.OnPointerPress)) || Overrides(t, nameof(Behaviour.OnPointerRelease))) flags |= BehaviourCallbacks.Pointer;
        if (Overrides(t, nameof(Behaviour.OnBecameVisible))) flags |= BehaviourCallbacks.Visible;
        return flags;
    });

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, method == nameof(Behaviour.OnFocusChanged) ? [typeof(bool)] : Type.EmptyTypes, null);
        // DeclaringType is the most derived class that defines the method, so an override
        // inherited from an intermediate base class counts as well.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
