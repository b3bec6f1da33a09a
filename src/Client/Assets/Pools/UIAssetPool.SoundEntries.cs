/*
 * Keeps named pools of sound entries and passes loads and lookups on to the pool that the caller
 * names. CreateSoundEntryPool has to come before a load, or the load fails at once. Destroying a
 * pool unloads its entries.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Nemor;

public partial class UIAssetPool
{
    public readonly Dictionary<string, SoundEntryAssetPool> soundEntryPools = [];

    public void CreateSoundEntryPool(string key)
    {
        // On a duplicate key the pool already there stays, and the new one is discarded empty.
        if (!soundEntryPools.TryAdd(key, new SoundEntryAssetPool()))
            Log.Error("sound entry pool already created:" + key);
    }

    public void DestroySoundEntryPool(string key)
    {
        if (!soundEntryPools.Remove(key, out var pool))
            return;
        pool.UnloadAll();
    }

    public SoundEntryAssetLoadHandler LoadSoundEntry(
        string poolName,
        SoundEntryType type,
        string name,
        Action<SoundEntry> onSuccess,
        Action<Exception> onFatalError
    )
    {
        if (soundEntryPools.TryGetValue(poolName, out var pool))
            return pool.Load(type, name, onSuccess, onFatalError);
        Log.Error("sound entry poolが生成されていません:" + poolName);
        onFatalError(new InvalidOperationException(LoadFailedMessage));
        return null;
    }

    /// <summary>The same load as a part of a join: a marker stays in the join until the entry has arrived.</summary>
    public SoundEntryAssetLoadHandler LoadSoundEntry(
        string poolName,
        SoundEntryType type,
        string name,
        global::SynchronizingObject join,
        Action<Exception> onFatalError
    )
    {
        // The marker goes in first because an entry already loaded calls back inside Load. Only
        // success takes it out: after a failure the caller has to go on from onFatalError.
        var marker = new object();
        join.Add(marker);
        return LoadSoundEntry(poolName, type, name, _ => join.Remove(marker), onFatalError);
    }

    /// <summary>
    /// Starts no load: the result is null without the pool, and also for an entry never requested
    /// or whose load failed.
    /// </summary>
    public SoundEntryAssetLoadHandler GetSoundEntry(string poolName, SoundEntryType type, string name)
    {
        if (soundEntryPools.TryGetValue(poolName, out var pool))
            return pool.Get(type, name);
        Log.Warning("not foud sount entry pool:" + poolName);
        return null;
    }

    public void DestroySoundEntryPoolAll()
    {
        foreach (var pool in soundEntryPools.Values)
            pool.UnloadAll();
        soundEntryPools.Clear();
    }
}
