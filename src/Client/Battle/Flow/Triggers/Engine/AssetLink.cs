/*
 * Observers and handlers meet here only through a trigger key, so neither refers to the other.
 * Callers add monitors, observers and handler trees, then drive everything through Execute. Each
 * call first queues an event for every monitor and observer that match, then counts the queue down
 * and passes due events to Handle. Events are borrowed from the pool and go back to it after
 * handling or in Clear, and Destroy depends on that balance.
 */
using Engine;

namespace Corvel.AssetLink;

/// <summary>
/// The trigger engine: observers test the monitors of their kind every step and raise keys; due keys run the
/// handler trees registered under them, first the tree of the raising monitor's kind, then the any-kind tree.
/// </summary>
public class AssetLink
{
    /// <summary>
    /// While set, Execute returns at once, so queued delays stand still as well; RaiseEvent still
    /// queues.
    /// </summary>
    public bool Disabled;
    internal readonly List<TriggerEvent> event_queue = new();
    internal readonly Dictionary<string, Dictionary<ActorType, HandlerNode>> nodes = new(StringComparer.Ordinal);
    private readonly List<IMonitor> actors = new();
    private readonly List<ActionObserver> observers = new();
    /// <summary>
    /// The same observers as in the list above, grouped by TargetType so a step looks up only one
    /// kind per monitor; both must change together.
    /// </summary>
    private readonly Dictionary<ActorType, List<ActionObserver>> observerReverseMap = new();
    private readonly TriggerEventPool pool = new();

    public IReadOnlyList<IMonitor> Actors => actors;

    public IReadOnlyList<ActionObserver> Observers => observers;

    public TriggerEventPool Pool => pool;

    public void Monitor(IMonitor monitor) => actors.Add(monitor);

    /// <summary>
    /// Events already queued hold their own reference to the monitor, so they still run after it is
    /// removed.
    /// </summary>
    public void Demonitor(IMonitor monitor) => actors.Remove(monitor);

    public void RegisterObserver(ActionObserver obs)
    {
        observers.Add(obs);
        if (!observerReverseMap.TryGetValue(obs.TargetType, out var list))
        {
            list = new List<ActionObserver>();
            observerReverseMap.Add(obs.TargetType, list);
        }
        list.Add(obs);
    }

    /// <summary>
    /// The group is found by the observer's present TargetType, so that must not change between
    /// registering and unregistering.
    /// </summary>
    public void UnregisterObserver(ActionObserver obs)
    {
        observers.Remove(obs);
        if (observerReverseMap.TryGetValue(obs.TargetType, out var list))
            list.Remove(obs);
    }

    /// <summary>
    /// The first node for a key and kind becomes the root and later ones its children. HandlerNode
    /// runs children first, so registering A, B, C tries B, then C, then A, and stops at the first
    /// that acts.
    /// </summary>
    public void RegisterHandler(string key, HandlerNode node)
    {
        if (!nodes.TryGetValue(key, out var byType))
        {
            byType = new Dictionary<ActorType, HandlerNode>();
            nodes.Add(key, byType);
        }
        if (byType.TryGetValue(node.TargetType, out var root))
            root.Append(node);
        else
            byType.Add(node.TargetType, node);
    }

    /// <summary>
    /// Compares key and kind only: another node of the same kind under the key also gives true.
    /// </summary>
    public bool HasHandler(string key, HandlerNode node) =>
        nodes.TryGetValue(key, out var byType) && byType.ContainsKey(node.TargetType);

    public void Unregister(string key) => nodes.Remove(key);

    /// <summary>
    /// Only queues the event; handlers run from Execute. A null observer means no delay.
    /// </summary>
    public void RaiseEvent(string key, IMonitor monitor, ActionObserver obs)
    {
        var e = pool.Fetch();
        e.Key = key;
        e.Monitor = monitor;
        e.delayFrame = obs?.Begin ?? 0;
        e.DelayTime = (obs?.Begin ?? 0) * TriggerEvent.FrameSeconds;
        event_queue.Add(e);
    }

    public void Execute(float deltaTime)
    {
        if (Disabled)
            return;
        foreach (var monitor in actors)
        {
            if (!observerReverseMap.TryGetValue(monitor.GetActorType(), out var list))
                continue;
            // An observer without Once raises a new event in every step its condition holds, not
            // just when it starts to hold.
            foreach (var obs in list)
                if (obs.Match(monitor))
                    RaiseEvent(obs.TriggerKey, monitor, obs);
        }
        // The length is read again for every event: an action may raise another within this pass.
        var index = 0;
        while (index < event_queue.Count)
        {
            var e = event_queue[index];
            // An event raised in this step loses deltaTime at once. With Begin 2 and steps of 0.02
            // s, 0.033 falls to 0.013, then below zero, so it runs in the second step.
            e.DelayTime -= deltaTime;
            if (e.DelayTime > 0f)
            {
                index++;
                continue;
            }
            Handle(e, deltaTime);
            pool.Checkin(e);
            // The index stays put because the next event moves into this place.
            event_queue.RemoveAt(index);
        }
    }

    private void Handle(TriggerEvent e, float deltaTime)
    {
        if (!nodes.TryGetValue(e.Key, out var byType))
            return;
        try
        {
            if (byType.TryGetValue(e.Monitor.GetActorType(), out var own))
                own.Execute(deltaTime, e.Monitor);
            // Runs even when the own-kind tree has acted, but not when that tree threw.
            if (byType.TryGetValue(ActorType.AnyMonitor, out var any))
                any.Execute(deltaTime, e.Monitor);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // One failing reaction ends only its own event; the others of this step still run.
            Log.Error($"trigger {e.Key} failed: {failure}");
        }
    }

    public void Clear()
    {
        foreach (var byType in nodes.Values)
        {
            foreach (var root in byType.Values)
                root.Destroy();
            byType.Clear();
        }
        nodes.Clear();
        foreach (var obs in observers)
            obs.Destroy();
        observers.Clear();
        observerReverseMap.Clear();
        // Waiting events go back unrun, so the pool's counts agree again.
        foreach (var e in event_queue)
            pool.Checkin(e);
        event_queue.Clear();
        actors.Clear();
    }

    public void Destroy()
    {
        // Must come first: the pool throws on Destroy while any event is still out.
        Clear();
        pool.Destroy();
    }
}
