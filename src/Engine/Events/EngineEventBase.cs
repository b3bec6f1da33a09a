namespace Engine;

/// <summary>
/// An event with stored listeners (data, copied and remapped by clones) and run-time listeners (delegates, which a
/// clone does not take). Invoking calls the stored ones first, in order, then the run-time ones. A listener that
/// throws is logged and the rest still run.
/// </summary>
[Serializable]
public abstract class EngineEventBase : IDeepCopy
{
    public List<StoredListener> stored = [];

    /// <summary>How many stored listeners there are.</summary>
    public int storedCount => stored.Count;

    /// <summary>Adds a stored listener that calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public StoredListener AddStored(
        EngineObject target,
        string method,
        ListenerArgument argument = ListenerArgument.EventValue
    )
    {
        var listener = new StoredListener
        {
            target = target,
            method = method,
            argument = argument,
        };
        stored.Add(listener);
        return listener;
    }

    object IDeepCopy.DeepCopy(ValueCopier copier)
    {
        var copy = (EngineEventBase)CopyPlan.MakerFor(GetType())!();
        foreach (var listener in stored)
            copy.stored.Add((StoredListener)copier.Copy(listener)!);
        return copy;
    }

    /// <summary>Calls every stored listener; <paramref name="eventValue"/> is the event's argument, if any.</summary>
    private protected void InvokeStored(object? eventValue, Type? eventType)
    {
        foreach (var listener in stored.ToArray())
        {
            var target = listener.target;
            if (!target)
                continue;
            var (argument, type) = Argument(listener, eventValue, eventType);
            var method = ListenerMethods.Find(target!.GetType(), listener.method, type);
            if (method is null)
            {
                Log.Error(
                    $"\"{target.name}\" has no public method {listener.method}({type?.Name}) for a listener.",
                    target
                );
                continue;
            }
            Guard(() => method.Invoke(target, type is null ? null : [argument]));
        }
    }

    private protected static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (System.Reflection.TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            Log.Exception(wrapped.InnerException);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static (object? value, Type? type) Argument(StoredListener listener, object? eventValue, Type? eventType) =>
        listener.argument switch
        {
            ListenerArgument.None => (null, null),
            ListenerArgument.Int => (listener.intArgument, typeof(int)),
            ListenerArgument.Float => (listener.floatArgument, typeof(float)),
            ListenerArgument.String => (listener.stringArgument, typeof(string)),
            ListenerArgument.Bool => (listener.boolArgument, typeof(bool)),
            ListenerArgument.Object => (
                listener.objectArgument,
                listener.objectArgument?.GetType() ?? typeof(EngineObject)
            ),
            _ => (eventValue, eventType),
        };
}
