/*
 * Moves components through Awake, OnEnable, the queueing of Start, OnDisable and OnDestroy.
 * Switching an object on or off handles its own components first and then its children, through
 * the same Wake and Disable steps that a single component uses. Flags on the component (awoken,
 * enabledState, started, startQueued, IsDestroyed) record how far it has come, so a repeated call
 * skips what is done. Callbacks can re-enter this code, so flags are set before Awake, OnEnable
 * and OnDisable run, and lists are copied before they are walked.
 */
namespace VoriDazi.Engine;

/// <summary>The rules that move components through their lifecycle steps.</summary>
internal static class Lifecycle
{
    public static void OnComponentAdded(Component c)
    {
        var engine = GameEngine.Current;
        c.typeInfo = ComponentTypeInfo.For(c.GetType());
        if (engine.IsBuilding)
        {
            engine.DeferWake(c);
            return;
        }
        // Under an inactive object the component stays unawoken until ActivateSubtree reaches it.
        if (c.gameObject.activeInHierarchy) Wake(c);
    }

    /// <summary>Awake (once) and, when enabled, OnEnable.</summary>
    public static void Wake(Component c)
    {
        // The && binds first: a requested destruction stops only a component that has already
        // awoken.
        if (c.IsDestroyed || c.IsDestroyRequested && c.awoken) return;
        var engine = GameEngine.Current;
        if (!c.awoken)
        {
            // Set before the callback, so an Awake that leads back here does not run twice.
            c.awoken = true;
            engine.Invoke(c, static x => x.CallAwake(), "Awake");
            // Awake may have destroyed the component or switched its object off; OnEnable then
            // waits for a later activation.
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy) return;
        }
        if (c.enabled && !c.enabledState) Enable(c);
    }

    private static void Enable(Component c)
    {
        var engine = GameEngine.Current;
        c.enabledState = true;
        engine.RegisterFrameCalls(c);
        engine.Invoke(c, static x => x.CallOnEnable(), "OnEnable");
        // OnEnable may have disabled the component again, hence the second look at enabledState.
        // The other two flags keep Start from being queued again on later enables.
        if (!c.started && !c.startQueued && c.enabledState) engine.QueueStart(c);
    }

    public static void TryEnable(Component c)
    {
        // Leaves an unawoken component to the wake deferred by OnComponentAdded.
        if (GameEngine.Current.IsBuilding && !c.awoken) return;
        if (c.gameObject.activeInHierarchy) Wake(c);
    }

    public static void TryDisable(Component c)
    {
        // Tests enabledState rather than enabled, so OnDisable runs only after a matching Enable.
        if (c.enabledState) Disable(c);
    }

    private static void Disable(Component c)
    {
        var engine = GameEngine.Current;
        c.enabledState = false;
        engine.UnregisterFrameCalls(c);
        engine.Routines.StopAll(c);
        engine.Invoke(c, static x => x.CallOnDisable(), "OnDisable");
    }

    public static void ActivateSubtree(GameObject go)
    {
        var engine = GameEngine.Current;
        // Snapshots (a component may add or remove others as it wakes) come from a shared pool,
        // so switching a recycled object on and off allocates nothing once warm.
        var (snapshot, n) = Snapshot(go.components);
        try
        {
            for (var i = 0; i < n; i++)
            {
                var c = snapshot[i];
                // Still waiting for the end of the build, which will wake it.
                if (engine.IsBuilding && !c.awoken && engine.IsDeferred(c)) continue;
                Wake(c);
                // A callback switched the object off, so the remaining components and the children
                // are skipped; the finally block still returns the array.
                if (!go.activeInHierarchy) return;
            }
        }
        finally
        {
            Release(snapshot, n);
        }
        var (children, m) = Snapshot(go.transform.childList);
        try
        {
            for (var i = 0; i < m; i++)
            {
                var child = children[i];
                if (child.gameObject.activeSelf && !child.gameObject.IsDestroyed) ActivateSubtree(child.gameObject);
            }
        }
        finally
        {
            Release(children, m);
        }
    }

    public static void DeactivateSubtree(GameObject go)
    {
        var (snapshot, n) = Snapshot(go.components);
        try
        {
            for (var i = 0; i < n; i++) TryDisable(snapshot[i]);
        }
        finally
        {
            Release(snapshot, n);
        }
        var (children, m) = Snapshot(go.transform.childList);
        try
        {
            // A child that is off by its own flag was already inactive, so its subtree has nothing
            // to disable.
            for (var i = 0; i < m; i++)
                if (children[i].gameObject.activeSelf) DeactivateSubtree(children[i].gameObject);
        }
        finally
        {
            Release(children, m);
        }
    }

    private static (T[] items, int count) Snapshot<T>(List<T> list) where T : class
    {
        // The pool may hand out a longer array than asked for, such as 16 slots for 5 items, so
        // the count travels with it and callers must stop there.
        var items = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(1, list.Count));
        list.CopyTo(items);
        return (items, list.Count);
    }

    private static void Release<T>(T[] items, int count) where T : class
    {
        // Clears the used slots so the pooled array does not keep the objects alive.
        Array.Clear(items, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(items);
    }

    public static void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.IsDestroyRequested = true;
        // Disables the whole subtree before any OnDestroy runs in it.
        if (go.activeInHierarchy) DeactivateSubtree(go);
        DestroyTree(go);
        var parent = go.transform.parent;
        // Only the top object is unlinked; its descendants keep their links to one another.
        if (parent is not null) parent.childList.Remove(go.transform);
        else go.sceneRef?.RemoveRoot(go);
    }

    private static void DestroyTree(GameObject go)
    {
        var engine = GameEngine.Current;
        foreach (var c in go.components.ToArray())
        {
            c.IsDestroyRequested = true;
            // A component that never awoke gets no OnDestroy.
            if (c.awoken) engine.Invoke(c, static x => x.CallOnDestroy(), "OnDestroy");
            // Runs after the callback, so routines started in OnDestroy are stopped too.
            engine.Routines.StopAll(c);
            c.IsDestroyed = true;
        }
        go.IsDestroyed = true;
        foreach (var child in go.transform.childList.ToArray()) DestroyTree(child.gameObject);
    }

    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Transform)
        {
            DestroyObject(c.gameObject);
            return;
        }
        var engine = GameEngine.Current;
        // Set before disabling, so an OnDisable that tries to enable the component again is turned
        // away by Wake.
        c.IsDestroyRequested = true;
        TryDisable(c);
        if (c.awoken) engine.Invoke(c, static x => x.CallOnDestroy(), "OnDestroy");
        engine.Routines.StopAll(c);
        c.IsDestroyed = true;
        c.gameObject.components.Remove(c);
    }
}
