/*
 * Drives components from Awake to OnDestroy, with flags on each (Awoken, EnabledCalled, Started)
 * recording how far it has come. ComponentAdded or RefreshEnabled leads to Wake, then Enable,
 * which queues the component for RunStarts; once started, Register puts it in the update lists its
 * type needs. Disabling takes it out of those lists, and a later enable puts it back without a
 * second Start. Queued destroys wait for FlushDestroyed. Hooks run through Call, so a fault in one
 * is logged and the rest go on.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Loop;

/// <summary>
/// Calls the component hooks in their order: created, enabled, first frame, then frame,
/// physics step and late frame; disabled and destroyed at the end.
/// </summary>
public sealed class Lifecycle
{
    private readonly CallbackList updates = new();
    private readonly CallbackList fixedUpdates = new();
    private readonly CallbackList lateUpdates = new();
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> pendingAwake = [];
    private readonly List<object> destroyQueue = [];
    private int buildDepth;

    internal Lifecycle()
    {
    }

    public int UpdateCount => updates.Count;

    /// <summary>
    /// While a build scope is open, new components wait to wake until it closes, so a
    /// template or scene can set every field and reference first.
    /// </summary>
    public IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    /// <summary>
    /// A component on an inactive object is left unwoken here; RefreshEnabled wakes it once it
    /// should run.
    /// </summary>
    internal void ComponentAdded(Component component)
    {
        if (buildDepth > 0)
        {
            pendingAwake.Add(component);
            return;
        }
        if (component.Object.ActiveInHierarchy)
            Wake(component);
    }

    /// <summary>
    /// Compares what the component should be with what its flags say and acts only on a difference,
    /// so repeated calls do nothing more.
    /// </summary>
    internal void RefreshEnabled(Component component)
    {
        if (component.IsDestroyedInternal)
            return;
        var shouldRun = component.Enabled && component.Object.ActiveInHierarchy;
        if (shouldRun && !component.Awoken)
        {
            // A component still waiting for the open build is left to EndBuild; one that was added
            // earlier wakes at once, even during a build.
            if (buildDepth == 0 || !pendingAwake.Contains(component))
                Wake(component);
            return;
        }
        if (!component.Awoken)
            return;
        if (shouldRun && !component.EnabledCalled)
            Enable(component);
        else if (!shouldRun && component.EnabledCalled)
            Disable(component);
    }

    internal void QueueDestroy(object target) => destroyQueue.Add(target);

    internal void RunStarts()
    {
        if (pendingStart.Count == 0)
            return;
        // Starts can add components whose starts also run before their first frame.
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var component in batch)
            {
                // A component disabled before its start is dropped here and queued again by its
                // next Enable. One queued twice, by a disable and enable in between, starts once.
                if (component.Started || !component.IsActiveAndEnabled)
                    continue;
                // Set before the hook, so a Start that throws is not retried and the component
                // still gets its frame hooks.
                component.Started = true;
                Call(component, static c => c.InvokeStart(), "Start");
                Register(component);
            }
        }
    }

    internal void RunUpdates() => updates.Run(static c => Call(c, static x => x.InvokeUpdate(), "Update"));
    internal void RunFixedUpdates() => fixedUpdates.Run(static c => Call(c, static x => x.InvokeFixedUpdate(), "FixedUpdate"));
    internal void RunLateUpdates() => lateUpdates.Run(static c => Call(c, static x => x.InvokeLateUpdate(), "LateUpdate"));

    internal void FlushDestroyed()
    {
        // Loops because OnDisable and OnDestroy hooks can queue more destroys, which then go in
        // the same flush.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is SceneObject obj)
                    DestroyNow(obj);
                else if (target is Component component)
                    DestroyNow(component);
            }
        }
    }

    internal void Broadcast(Action<Component> call, string hook, IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots.ToArray())
        {
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (component.Awoken && !component.IsDestroyedInternal)
                    Call(component, call, hook);
            }
        }
    }

    /// <summary>Destroys at once; used for scene unloads, where the objects go with the scene.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        obj.MarkedForDestroy = true;
        // Children go first, from a copy, since each one is detached from this transform as it
        // goes.
        foreach (var child in obj.Transform.Children.ToArray())
            DestroyNow(child.Object);
        var components = obj.Components.ToArray();
        // Every component is disabled before any is destroyed, so disable hooks (trigger exits)
        // still find their neighbours on the object.
        foreach (var component in components)
        {
            if (component.EnabledCalled && !component.IsDestroyedInternal)
                Disable(component);
        }
        foreach (var component in components)
            DestroyNow(component);
        obj.MarkDestroyed();
        obj.Transform.Parent?.DetachChildForDestroy(obj.Transform);
        obj.RootScene?.RemoveRoot(obj);
        obj.RootScene = null;
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyedInternal)
            return;
        if (component.EnabledCalled)
            Disable(component);
        Unregister(component);
        pendingStart.Remove(component);
        pendingAwake.Remove(component);
        if (component.Awoken)
            Call(component, static c => c.InvokeOnDestroy(), "OnDestroy");
        component.IsDestroyedInternal = true;
        component.Object.RemoveComponent(component);
    }

    private void Wake(Component component)
    {
        // Set first, so a RefreshEnabled during Awake does not wake it again. Such a call may also
        // enable it, hence the EnabledCalled check below.
        component.Awoken = true;
        Call(component, static c => c.InvokeAwake(), "Awake");
        if (component.IsDestroyedInternal)
            return;
        if (component.Enabled && component.Object.ActiveInHierarchy && !component.EnabledCalled)
            Enable(component);
    }

    private void Enable(Component component)
    {
        component.EnabledCalled = true;
        Call(component, static c => c.InvokeOnEnable(), "OnEnable");
        // OnEnable may have disabled the component again; going on would queue or register a
        // disabled one.
        if (!component.EnabledCalled)
            return;
        if (!component.Started)
            pendingStart.Add(component);
        else
            Register(component);
    }

    private void Disable(Component component)
    {
        // Cleared before the hook, so a RefreshEnabled or destroy from inside OnDisable does not
        // run it twice.
        component.EnabledCalled = false;
        Unregister(component);
        Call(component, static c => c.InvokeOnDisable(), "OnDisable");
    }

    private void Register(Component component)
    {
        // Start can disable or destroy its own component, and RunStarts calls this right after it.
        if (!component.EnabledCalled || component.IsDestroyedInternal)
            return;
        var hooks = HookTable.For(component.GetType());
        if ((hooks & Hooks.Update) != 0) updates.Add(component);
        if ((hooks & Hooks.FixedUpdate) != 0) fixedUpdates.Add(component);
        if ((hooks & Hooks.LateUpdate) != 0) lateUpdates.Add(component);
    }

    private void Unregister(Component component)
    {
        updates.Remove(component);
        fixedUpdates.Remove(component);
        lateUpdates.Remove(component);
    }

    private void EndBuild()
    {
        // Scopes nest: closing the inner of two leaves the depth at 1 and wakes nothing.
        buildDepth--;
        if (buildDepth > 0)
            return;
        // Components on inactive objects leave the list unwoken and wait for RefreshEnabled. The
        // depth is already 0, so ones an Awake adds to active objects wake at once.
        while (pendingAwake.Count > 0)
        {
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var component in batch)
            {
                if (!component.IsDestroyedInternal && !component.Awoken && component.Object.ActiveInHierarchy)
                    Wake(component);
            }
        }
    }

    /// <summary>
    /// Keeps a hook's exception from stopping the caller's loop. Cancellation is dropped silently
    /// if the object is destroyed or marked for it; otherwise it is logged like other faults.
    /// </summary>
    private static void Call(Component component, Action<Component> hook, string name)
    {
        try
        {
            hook(component);
        }
        catch (OperationCanceledException) when (component.Object.IsDestroyed || component.Object.MarkedForDestroy)
        {
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{component.GetType().Name}.{name} on '{component.Object.Name}'");
        }
    }

    private sealed class BuildScope(Lifecycle owner) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // A second Dispose would lower the depth again and could close an outer scope early.
            if (disposed)
                return;
            disposed = true;
            owner.EndBuild();
        }
    }
}
