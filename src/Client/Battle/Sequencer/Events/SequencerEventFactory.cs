using Corvel.ActionSequencer;

/// <summary>
/// Fills the event entries of a loaded definition copy with live events made by class name, and
/// has each load its assets. The sequence loader calls this for every definition it loads.
/// </summary>
public static class SequencerEventFactory
{
    public const string ClassNotFound = "SequencerEvent class not found: ";

    /// <summary>
    /// Makes every event of the definition in order; calls onSuccess once all have loaded, or
    /// onFailed with the first failure. Returns the sub-loaders the events started.
    /// </summary>
    public static List<IAssetLoader> Instantiate(
        SequencerDataFormat definition,
        string modelName,
        Action onSuccess,
        Action<Exception> onFailed
    )
    {
        var loaders = new List<IAssetLoader>();
        var pending = 1;
        var failed = false;
        void Done()
        {
            if (!failed && --pending == 0)
                onSuccess();
        }
        void Fail(Exception error)
        {
            if (failed)
                return;
            failed = true;
            onFailed(error);
        }
        try
        {
            foreach (var sequence in definition.Definitions)
            {
                // A definition without events, which the sequence component passes over as well, makes nothing.
                if (sequence?.Events == null)
                    continue;
                foreach (var entry in sequence.Events)
                {
                    var ev = Make(entry.Name);
                    ev.SetParam(entry.Parameter.Parameter);
                    entry.Instance = ev;
                    pending++;
                    var started = ev.LoadAssets(modelName, Done, Fail);
                    if (started == null)
                        Done();
                    else
                        loaders.AddRange(started);
                }
            }
        }
        catch (Exception error)
        {
            Fail(error);
            return loaders;
        }
        Done();
        return loaders;
    }

    public static ISequencerEvent Make(string name) => Resolve(name).Create();

    /// <summary>The event class of <paramref name="name"/>; a name without one fails the load that asked.</summary>
    public static ClassRegistry<ISequencerEvent>.Entry Resolve(string name) =>
        SequencerEventClasses.Events.TryGet(name, out var entry)
            ? entry
            : throw new InvalidOperationException(ClassNotFound + name);
}
