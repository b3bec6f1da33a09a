using System;
using System.Collections.Generic;
using System.Linq;

namespace Nemor;

/// <summary>
/// What the home keeps between its visits: one stage set, replaced when its names change, and the party's character
/// models, of which only those that left the party are let go.
/// </summary>
public class HomeAssetPool
{
    public HomeAssetLoadHandler homeAssetHandler;
    public readonly Dictionary<string, UIMotionPlayer.SetupHandler> motionPlayerHandlers = [];

    public HomeAssetLoadHandler LoadHomeAsset(
        string homeName,
        string caravanName,
        string locatorName,
        Action<HomeAssetLoader.Entry> onSuccess,
        Action<Exception> onFatalError
    )
    {
        if (
            homeAssetHandler?.loader?.asset is { } held
            && (held.homeName != homeName || held.caravanName != caravanName || held.locatorName != locatorName)
        )
            UnloadHomeAsset();
        if (homeAssetHandler is not null)
        {
            if (homeAssetHandler.isLoaded)
                onSuccess(homeAssetHandler.loader.asset);
            else
                homeAssetHandler.AddOnSuccessEvent(entry => onSuccess(entry));
            return homeAssetHandler;
        }
        homeAssetHandler = HomeAssetLoadHandler.Create();
        homeAssetHandler.Load(homeName, caravanName, locatorName, entry => onSuccess(entry), onFatalError);
        return homeAssetHandler;
    }

    public void UnloadHomeAsset()
    {
        homeAssetHandler?.Unload();
        homeAssetHandler = null;
    }

    public HomeAssetLoader.Entry GetHomeAsset() =>
        homeAssetHandler is { isLoaded: true } handler ? handler.loader.asset : null;

    /// <summary>Keeps exactly these models loaded: those that left are let go, those that joined are loaded.</summary>
    public void LoadCharacters(List<string> modelNames, Action<Exception> onFatalError)
    {
        foreach (var gone in motionPlayerHandlers.Keys.Where(name => !modelNames.Contains(name)).ToList())
        {
            motionPlayerHandlers[gone].Unload();
            motionPlayerHandlers.Remove(gone);
        }
        foreach (var name in modelNames)
        {
            if (motionPlayerHandlers.ContainsKey(name))
                continue;
            var handler = new UIMotionPlayer.SetupHandler(name, false, true);
            motionPlayerHandlers[name] = handler;
            handler.Load(_ => { }, onFatalError);
        }
    }

    public void UnloadCharacters()
    {
        foreach (var handler in motionPlayerHandlers.Values)
            handler.Unload();
        motionPlayerHandlers.Clear();
    }

    public void UnloadAll()
    {
        UnloadHomeAsset();
        UnloadCharacters();
    }
}
