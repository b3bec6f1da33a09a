using System;
using System.Collections.Generic;

namespace Nemor;

/// <summary>
/// One music or ambient entry loaded once and kept: callers that ask while it loads wait for the same load, and
/// the owner plays it when its screen starts its music.
/// </summary>
public class SoundEntryAssetLoadHandler
{
    public SoundEntryAssetLoader loader;
    public bool isLoaded;
    public List<Action<SoundEntry>> onSuccessEvents = [];

    public static SoundEntryAssetLoadHandler Create() => new();

    public void Load(SoundEntryType type, string name, Action<SoundEntry> onSuccess, Action<Exception> onFatalError)
    {
        if (loader is not null)
        {
            if (loader.asset is not null)
            {
                onSuccess?.Invoke(loader.asset);
                return;
            }
            if (loader.isBusy)
            {
                onSuccessEvents.Add(entry => onSuccess?.Invoke(entry));
                return;
            }
        }
        loader = SoundEntryAssetLoader.Instantiate(type, name);
        loader.Load(loaded => Loaded(loaded.asset, onSuccess), onFatalError);
    }

    public void Unload()
    {
        loader?.Unload();
        loader = null;
    }

    public void AddOnSuccessEvent(Action<SoundEntry> callback) => onSuccessEvents.Add(callback);

    public void Play()
    {
        if (isLoaded && loader?.asset is { } entry)
            entry.Play();
    }

    public void CrossPlay()
    {
        if (isLoaded && loader?.asset is { } entry)
            entry.CrossPlay();
    }

    private void Loaded(SoundEntry entry, Action<SoundEntry> onSuccess)
    {
        isLoaded = true;
        onSuccess?.Invoke(entry);
        var waiting = onSuccessEvents.ToArray();
        onSuccessEvents.Clear();
        foreach (var callback in waiting)
            callback(entry);
    }
}
