/// <summary>
/// The process-wide synchronous event hub. Named listeners receive an <see cref="EventBag"/>; typed
/// listeners receive their own copy of a record. Listeners run inside the raising call, in registration order.
/// </summary>
public class EventDispatcher
{
    private const string DebugReset = "kernel.debug_reset";
    private const string SoundPlayerPlay = "soundplayer.play";

    private Dictionary<string, List<EventCallback2<EventBag>>> dict2 = new();
    private static EventDispatcher instance;
    private Dictionary<Type, object> dict4 = new();

    /// <summary>The process-wide dispatcher; none before <see cref="SetInstance"/>.</summary>
    public static EventDispatcher I => instance;

    public void SetInstance() => instance = this;

    public void ClearListeners()
    {
        dict2 = new Dictionary<string, List<EventCallback2<EventBag>>>();
        dict4 = new Dictionary<Type, object>();
    }

    public void AddEventListener(string name, EventCallback2<EventBag> cb)
    {
        if (!dict2.TryGetValue(name, out var list))
        {
            list = [];
            dict2[name] = list;
        }
        list.Add(cb);
    }

    /// <summary>Removes every listener of the name.</summary>
    public void RemoveEventListener(string name) => dict2.Remove(name);

    /// <summary>
    /// Calls the listeners of the name. A listener added to the same name meanwhile is called by this raise
    /// too; a list taken out of the map meanwhile is still walked to its end.
    /// </summary>
    public void RaiseEvent(string name, EventBag cb)
    {
        if (name == DebugReset || name == SoundPlayerPlay)
        {
            throw new InvalidOperationException(name + " is obsoleted.");
        }
        if (!dict2.TryGetValue(name, out var list))
        {
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            list[i](cb);
        }
    }

    public void AddEventListener<T>(Action<T> cb)
        where T : struct, IEventBag => Listeners<T>(create: true).Add(cb);

    /// <summary>Removes the earliest registration of the callback; the list stays even when empty.</summary>
    public void RemoveEventListener<T>(Action<T> cb)
        where T : struct, IEventBag => Listeners<T>(create: false)?.Remove(cb);

    /// <summary>
    /// Calls the listeners registered when the raise began, each with its own copy of the record. A listener
    /// removed meanwhile shortens the walk rather than letting it run past the end.
    /// </summary>
    public void RaiseEvent<T>(T param)
        where T : struct, IEventBag
    {
        var list = Listeners<T>(create: false);
        if (list == null)
        {
            return;
        }
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            list[i](param);
        }
    }

    private List<Action<T>> Listeners<T>(bool create)
        where T : struct, IEventBag
    {
        if (dict4.TryGetValue(typeof(T), out var found))
        {
            return (List<Action<T>>)found;
        }
        if (!create)
        {
            return null;
        }
        var list = new List<Action<T>>();
        dict4[typeof(T)] = list;
        return list;
    }
}
