using System.Collections.Generic;

namespace Nemor;

/// <summary>A pool's hold on the template of one view class: it loads once and answers everyone who asks.</summary>
public class UIViewLoadHandler
{
    public UIAssetLoader loader;
    public bool isLoaded;
    public readonly List<Action<UIAssetLoader>> onSuccessEvents = [];
    public readonly List<Action<Exception>> onFailureEvents = [];

    /// <summary>Called once a load has failed and every waiting caller has been told, so the holder forgets it.</summary>
    public Action onFailed;

    public static UIViewLoadHandler Create() => new();

    public void Load<T>(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFatalError)
        where T : UIView
    {
        if (loader is UIAssetLoader<T> existing)
        {
            if (existing.asset is not null)
            {
                onSuccess?.Invoke(existing);
                return;
            }
            if (existing.isBusy)
            {
                onSuccessEvents.Add(loaded => onSuccess?.Invoke((IAssetLoader<T>)loaded));
                return;
            }
        }
        var fresh = UIAssetLoader<T>.Instantiate();
        loader = fresh;
        fresh.Load(loaded => Loaded(fresh, onSuccess), error => Failed(error, onFatalError));
    }

    // Everyone who waited on the load hears of its failure, not only the caller that started it; a waiting caller
    // would otherwise wait for ever.
    private void Failed(Exception error, Action<Exception> onFatalError)
    {
        var waiting = onFailureEvents.ToArray();
        onSuccessEvents.Clear();
        onFailureEvents.Clear();
        onFailed();
        onFatalError(error);
        foreach (var call in waiting)
            call(error);
    }

    private void Loaded<T>(UIAssetLoader<T> loaded, Action<IAssetLoader<T>> onSuccess)
        where T : UIView
    {
        isLoaded = true;
        onSuccess?.Invoke(loaded);
        foreach (var waiting in onSuccessEvents)
            waiting(loaded);
        onSuccessEvents.Clear();
        onFailureEvents.Clear();
    }

    public void Unload()
    {
        loader?.Unload();
        loader = null;
    }

    public void AddOnSuccessEvent(Action<UIAssetLoader> call) => onSuccessEvents.Add(call);

    public void AddOnFailureEvent(Action<Exception> call) => onFailureEvents.Add(call);
}
