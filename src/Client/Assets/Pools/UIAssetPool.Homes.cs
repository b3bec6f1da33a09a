using System.Collections.Generic;
using Engine;

namespace Nemor;

public partial class UIAssetPool
{
    // The home pools outlive the screens of one stay in the out-game state; the out-game state makes and drops them.
    public readonly Dictionary<string, HomeAssetPool> homePools = [];

    public void CreateHomePool(string key)
    {
        if (!homePools.TryAdd(key, new HomeAssetPool()))
            Log.Error("home pool already created:" + key);
    }

    public void DestroyHomePool(string key)
    {
        if (homePools.Remove(key, out var pool))
            pool.UnloadAll();
    }

    public HomeAssetPool GetHomePool(string key)
    {
        if (homePools.TryGetValue(key, out var pool))
            return pool;
        Log.Warning("not foud home pool:" + key);
        return null;
    }

    public void DestroyHomePoolAll()
    {
        foreach (var pool in homePools.Values)
            pool.UnloadAll();
        homePools.Clear();
    }
}
