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
    public List<Action<Exception>> onFatalErrorEvents = [];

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
                AddOnFatalErrorEvent(onFatalError);
                return;
            }
        }
        loader = SoundEntryAssetLoader.Instantiate(type, name);
        loader.Load(loaded => Loaded(loaded.asset, onSuccess), error => Failed(error, onFatalError));
    }

    public void Unload()
    {
        loader?.Unload();
        loader = null;
    }

    public void AddOnSuccessEvent(Action<SoundEntry> callback) => onSuccessEvents.Add(callback);

    // Callers that wait on a load hear of its failure too, rather than waiting for a success that never comes.
    public void AddOnFatalErrorEvent(Action<Exception> callback)
    {
        if (callback is not null)
            onFatalErrorEvents.Add(callback);
    }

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
        onFatalErrorEvents.Clear();
        foreach (var callback in waiting)
            callback(entry);
    }

    private void Failed(Exception error, Action<Exception> onFatalError)
    {
        var waiting = onFatalErrorEvents.ToArray();
        onFatalErrorEvents.Clear();
        onSuccessEvents.Clear();
        onFatalError(error);
        foreach (var callback in waiting)
            callback(error);
    }
}
