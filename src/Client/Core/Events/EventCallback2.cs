/// <summary>A listener of the named channel.</summary>
public delegate void EventCallback2<T>(T cb)
    where T : IEventBag;
