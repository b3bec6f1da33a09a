using System;
using System.Collections.Generic;

namespace Nemor;

/// <summary>One home stage set's load: callers that ask while it loads are told when it has arrived.</summary>
public class HomeAssetLoadHandler
{
    public HomeAssetLoader loader;
    public bool isLoaded;
    public readonly List<Action<HomeAssetLoader.Entry>> onSuccessEvents = [];

    public static HomeAssetLoadHandler Create() => new();

    public void Load(
        string homeName,
        string caravanName,
        string locatorName,
        Action<HomeAssetLoader.Entry> onSuccess,
        Action<Exception> onFatalError
    )
    {
        if (loader is not null)
        {
            // The entry exists from the start of the load with its parts still null: a caller that asks before they
            // have arrived waits for them rather than being handed an empty set as loaded. After a failed load a
            // later caller hears nothing: the failure has already gone to the first caller's fatal error, and the
            // empty set did not arrive.
            if (isLoaded && loader.asset is { } entry)
                onSuccess?.Invoke(entry);
            else if (loader.isBusy)
                AddOnSuccessEvent(loaded => onSuccess?.Invoke(loaded));
            return;
        }
        loader = HomeAssetLoader.Instantiate(homeName, caravanName, locatorName);
        loader.Load(
            loaded =>
            {
                isLoaded = true;
                onSuccess?.Invoke(loaded.asset);
                foreach (var waiting in onSuccessEvents)
                    waiting(loaded.asset);
                onSuccessEvents.Clear();
            },
            onFatalError
        );
    }

    public void AddOnSuccessEvent(Action<HomeAssetLoader.Entry> callback) => onSuccessEvents.Add(callback);

    public void Unload()
    {
        loader?.Unload();
        loader = null;
        // Unloaded is no longer loaded: a later load of this handle must not hand out the new, still empty set.
        isLoaded = false;
        onSuccessEvents.Clear();
    }
}
