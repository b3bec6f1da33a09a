using System;
using System.Collections.Generic;
using Engine;

namespace Nemor;

/// <summary>The music and ambient entries of the out-game screens, each loaded once per stay, by type and name.</summary>
public class SoundEntryAssetPool
{
    public readonly Dictionary<string, SoundEntryAssetLoadHandler> loaderTable = [];

    public static string KeyOf(SoundEntryType type, string name) => type.ToString() + name;

    public SoundEntryAssetLoadHandler Load(
        SoundEntryType type,
        string name,
        Action<SoundEntry> onSuccess,
        Action<Exception> onFatalError
    )
    {
        var key = KeyOf(type, name);
        if (loaderTable.TryGetValue(key, out var held))
        {
            if (held.isLoaded)
                onSuccess(held.loader.asset);
            else
            {
                held.AddOnSuccessEvent(entry => onSuccess(entry));
                held.AddOnFatalErrorEvent(onFatalError);
            }
            return held;
        }
        var handler = SoundEntryAssetLoadHandler.Create();
        loaderTable[key] = handler;
        handler.Load(
            type,
            name,
            entry => onSuccess(entry),
            error =>
            {
                // A failed load keeps no entry, so whoever asks next loads it again instead of waiting on it.
                if (loaderTable.TryGetValue(key, out var current) && current == handler)
                    loaderTable.Remove(key);
                onFatalError(error);
            }
        );
        return handler;
    }

    public SoundEntryAssetLoadHandler Get(SoundEntryType type, string name)
    {
        var key = KeyOf(type, name);
        if (loaderTable.TryGetValue(key, out var handler))
            return handler;
        Log.Warning("not found Sound Entry handler:" + key);
        return null;
    }

    public void UnloadAll()
    {
        foreach (var handler in loaderTable.Values)
            handler.Unload();
        loaderTable.Clear();
    }
}
