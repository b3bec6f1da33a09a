/// <summary>The shared steps of the feature loaders that load several parts side by side.</summary>
internal static class FeatureParts
{
    /// <summary>
    /// Adds a present part to the join and starts it; its success stores the asset and leaves the join. A failure
    /// goes to <paramref name="onFailed"/> and keeps the part in the join, so that load never finishes.
    /// </summary>
    public static void Start<T>(
        SynchronizingObject join,
        IAssetLoader<T> part,
        Action<T> store,
        Action<Exception> onFailed
    )
    {
        if (part is null)
            return;
        join.Add(part);
        part.Load(
            done =>
            {
                // A member that builds its entry at completion stores nothing part by part.
                store?.Invoke(done.asset);
                join.Remove(done);
            },
            onFailed
        );
    }

    /// <summary>True when any present part is busy.</summary>
    public static bool AnyBusy(params IAssetLoader[] parts) => parts.Any(part => part is not null && part.isBusy);

    /// <summary>The mean progress of the present parts; 0 with none.</summary>
    public static float Mean(params IAssetLoader[] parts)
    {
        var sum = 0f;
        var count = 0;
        foreach (var part in parts)
        {
            if (part is null)
                continue;
            sum += part.progress;
            count++;
        }
        return count == 0 ? 0f : sum / count;
    }

    /// <summary>Calls the caller's success inside a catch-all that hands its own failure to the error route.</summary>
    public static void Deliver<TLoader>(TLoader loader, Action<TLoader> onSuccess, Action<Exception> onFailed)
    {
        if (onSuccess is null)
            return;
        try
        {
            onSuccess(loader);
        }
        catch (Exception exception) when (onFailed is not null)
        {
            onFailed(exception);
        }
        catch (Exception exception)
        {
            // Dropping it would pass a broken success handler off as a finished load, and nothing would ever tell;
            // without an error route of the caller's, the log carries it.
            Engine.Log.Exception(exception);
        }
    }
}
