namespace Engine;

/// <summary>
/// Runs the component lifecycle: waking, enabling, starting, the per-frame update lists and destruction.
/// Everything here runs on the main thread, inside the frame loop or inside the call that caused it.
/// </summary>
internal static class Lifecycle
{
    internal static readonly BehaviourList Updates = new(static b => ref b.updateSlot);
    private static readonly BehaviourList FixedUpdates = new(static b => ref b.fixedUpdateSlot);
    private static readonly BehaviourList LateUpdates = new(static b => ref b.lateUpdateSlot);
    private static readonly List<Behaviour> PendingStarts = [];
    private static readonly List<SceneObject> TreeScratch = [];
    private static readonly List<Component> ComponentScratch = [];

    /// <summary>Calls a behaviour's callback; an exception is logged with the behaviour and the frame goes on.</summary>
    internal static void Guard(Behaviour target, Action<Behaviour> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
        }
    }

    /// <summary>Wakes a newly attached component if its object is live, then lets it run if it wants to.</summary>
    internal static void WakeComponent(Component component) => Sync(component);

    /// <summary>Brings a component's running state in line with its object and its own wish.</summary>
    internal static void RefreshRunning(Component component) => Sync(component);

    /// <summary>Recomputes the active flags below <paramref name="root"/> and wakes, enables or disables to match.</summary>
    internal static void RefreshTree(SceneObject root)
    {
        var start = TreeScratch.Count;
        CollectTree(root, TreeScratch);
        try
        {
            for (var i = start; i < TreeScratch.Count; i++)
            {
                var node = TreeScratch[i];
                if (node.isDestroyed)
                    continue;
                node.RecomputeActive();
                SyncComponents(node);
                if (!node.live)
                    StopRoutines(node);
            }
        }
        finally
        {
            TreeScratch.RemoveRange(start, TreeScratch.Count - start);
        }
    }

    internal static void Register(Behaviour behaviour)
    {
        if (!behaviour.started)
        {
            if (!behaviour.startPending)
            {
                behaviour.startPending = true;
                PendingStarts.Add(behaviour);
            }
            return;
        }
        JoinLists(behaviour);
    }

    internal static void Unregister(Behaviour behaviour)
    {
        Updates.Remove(behaviour);
        FixedUpdates.Remove(behaviour);
        LateUpdates.Remove(behaviour);
        var owner = behaviour.ownerOrNull;
        if (owner is null || !owner.live)
            Routines.StopAll(behaviour);
    }

    /// <summary>Runs Start for every behaviour that became enabled since the last call, in enable order.</summary>
    internal static void RunPendingStarts()
    {
        // Starts may enable further behaviours; those join the list and start in the same pass.
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var behaviour = PendingStarts[i];
            behaviour.startPending = false;
            if (!behaviour.running || behaviour.started)
                continue;
            behaviour.started = true;
            behaviour.RunStart();
            if (behaviour.running)
                JoinLists(behaviour);
        }
        PendingStarts.Clear();
    }

    internal static void RunFixedUpdates() => FixedUpdates.Run(static b => b.RunFixedUpdate());

    internal static void RunUpdates() => Updates.Run(static b => b.RunUpdate());

    internal static void RunLateUpdates() => LateUpdates.Run(static b => b.RunLateUpdate());

    /// <summary>Destroys an object and its descendants: disable all, then destroy callbacks, then leave the tree.</summary>
    internal static void DestroyTree(SceneObject root)
    {
        var start = TreeScratch.Count;
        CollectTree(root, TreeScratch);
        try
        {
            for (var i = start; i < TreeScratch.Count; i++)
                ForEachComponent(TreeScratch[i], StopForDestroy);
            for (var i = start; i < TreeScratch.Count; i++)
                ForEachComponent(TreeScratch[i], CallDestroy);
            for (var i = TreeScratch.Count - 1; i >= start; i--)
                TreeScratch[i].Dismantle();
        }
        finally
        {
            TreeScratch.RemoveRange(start, TreeScratch.Count - start);
        }
    }

    private static readonly Action<Component> StopForDestroy = static component =>
    {
        component.SetRunning(false);
        if (component is Behaviour behaviour)
            Routines.StopAll(behaviour);
    };

    private static readonly Action<Component> CallDestroy = static component =>
    {
        if (!component.awoken)
            return;
        component.awoken = false;
        component.RunDestroyCallback();
    };

    /// <summary>Calls <paramref name="action"/> for each component the object had when the call began.</summary>
    private static void ForEachComponent(SceneObject node, Action<Component> action)
    {
        var start = ComponentScratch.Count;
        ComponentScratch.AddRange(node.componentList);
        try
        {
            for (var i = start; i < ComponentScratch.Count; i++)
                action(ComponentScratch[i]);
        }
        finally
        {
            ComponentScratch.RemoveRange(start, ComponentScratch.Count - start);
        }
    }

    internal static void DestroyComponent(Component component)
    {
        component.SetRunning(false);
        if (component is Behaviour behaviour)
            Routines.StopAll(behaviour);
        if (!component.awoken)
            return;
        component.awoken = false;
        component.RunDestroyCallback();
    }

    /// <summary>Forgets every list; used when the host shuts down or a test starts afresh.</summary>
    internal static void Reset()
    {
        Updates.Clear();
        FixedUpdates.Clear();
        LateUpdates.Clear();
        PendingStarts.Clear();
        TreeScratch.Clear();
        ComponentScratch.Clear();
    }

    /// <summary>Routines end when their object stops being live, also those of a behaviour that was only disabled.</summary>
    private static void StopRoutines(SceneObject node)
    {
        foreach (var component in node.componentList)
            if (component is Behaviour { routines.Count: > 0 } behaviour)
                Routines.StopAll(behaviour);
    }

    private static void JoinLists(Behaviour behaviour)
    {
        var kind = behaviour.kind;
        if (kind.hasUpdate)
            Updates.Add(behaviour);
        if (kind.hasFixedUpdate)
            FixedUpdates.Add(behaviour);
        if (kind.hasLateUpdate)
            LateUpdates.Add(behaviour);
    }

    private static void SyncComponents(SceneObject node)
    {
        var start = ComponentScratch.Count;
        ComponentScratch.AddRange(node.componentList);
        try
        {
            for (var i = start; i < ComponentScratch.Count; i++)
            {
                // A callback may deactivate or destroy the object; the rest of its components then stay asleep.
                var component = ComponentScratch[i];
                if (component.ownerOrNull == node)
                    Sync(component);
            }
        }
        finally
        {
            ComponentScratch.RemoveRange(start, ComponentScratch.Count - start);
        }
    }

    private static void Sync(Component component)
    {
        var owner = component.ownerOrNull;
        if (owner is null || component.isDestroyed)
            return;
        if (owner.live && !component.awoken)
        {
            component.awoken = true;
            component.RunAwake();
        }
        component.SetRunning(owner.live && component.awoken && component.wantsToRun && !component.isDestroyed);
    }

    private static void CollectTree(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        var children = root.transform.childList;
        for (var i = 0; i < children.Count; i++)
            CollectTree(children[i].sceneObject, into);
    }
}
