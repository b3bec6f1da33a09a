using System.Collections.Generic;
using Engine;

namespace Nemor;

/// <summary>
/// Templates and pre-built views shared by the screens of one area, keyed by view class name. A pre-built view is
/// made once and shown and hidden as its users come and go.
/// </summary>
public class UIViewPool
{
    public readonly Dictionary<string, UIViewLoadHandler> loaderTable = [];
    public readonly Dictionary<string, UIView.Handler> viewTable = [];

    /// <summary>
    /// Loads the template of T once; later callers are answered from the same load. A load that fails answers every
    /// caller that waited on it with the failure and is forgotten, so that the next caller loads afresh: a failed
    /// handle kept in the table would never be loaded, and a later caller would wait on it for ever.
    /// </summary>
    public void LoadUIView<T>(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFatalError)
        where T : UIView
    {
        var name = typeof(T).Name;
        if (!loaderTable.TryGetValue(name, out var handler))
        {
            handler = UIViewLoadHandler.Create();
            loaderTable[name] = handler;
            var started = handler;
            handler.onFailed = () =>
            {
                if (loaderTable.TryGetValue(name, out var held) && held == started)
                    loaderTable.Remove(name);
            };
            handler.Load<T>(loaded => onSuccess(loaded), onFatalError);
            return;
        }
        if (handler.isLoaded)
        {
            onSuccess((IAssetLoader<T>)handler.loader);
            return;
        }
        handler.AddOnSuccessEvent(loaded => onSuccess((IAssetLoader<T>)loaded));
        handler.AddOnFailureEvent(error => onFatalError(error));
    }

    public IAssetLoader<T> GetAssetLoder<T>()
        where T : UIView
    {
        var name = typeof(T).Name;
        if (!loaderTable.TryGetValue(name, out var handler))
        {
            Log.Error("assetLoader not found:" + name);
            return null;
        }
        return handler.loader as IAssetLoader<T>;
    }

    /// <summary>The pool's own view of T, hidden; made from the loaded template on the first call.</summary>
    public T CreateViewPool<T>(string canvasName, UIViewPriority priority)
        where T : UIView
    {
        if (viewTable.TryGetValue(typeof(T).Name, out var held))
        {
            var pooled = ((UIView.Handler<T>)held).view;
            pooled.sceneObject.SetActive(false);
            return pooled;
        }
        var handle = Instantiate<T>(canvasName, priority);
        if (handle is null)
            return null;
        handle.view.SetPool(handle);
        handle.view.sceneObject.SetActive(false);
        viewTable[typeof(T).Name] = handle;
        return handle.view;
    }

    /// <summary>
    /// A new handle on the pool's view of T, shown. A view made here rather than by <see cref="CreateViewPool{T}"/>
    /// is not pooled, so it stays on screen after its user lets go, until the pool is emptied.
    /// </summary>
    public UIView.Handler<T> AddView<T>(string canvasName, UIViewPriority priority)
        where T : UIView
    {
        if (viewTable.TryGetValue(typeof(T).Name, out var held))
        {
            var shared = new UIView.Handler<T>((UIView.Handler<T>)held);
            shared.view.sceneObject.SetActive(true);
            return shared;
        }
        var handle = Instantiate<T>(canvasName, priority);
        if (handle is null)
            return null;
        viewTable[typeof(T).Name] = handle;
        return new UIView.Handler<T>(handle);
    }

    public UIView.Handler<T> GetView<T>()
        where T : UIView => viewTable.TryGetValue(typeof(T).Name, out var held) ? (UIView.Handler<T>)held : null;

    public void DestroyView<T>()
        where T : UIView
    {
        if (!viewTable.Remove(typeof(T).Name, out var held))
            return;
        held.UnsetPool();
        held.Destroy();
    }

    /// <summary>Lets go of every view and template; a view that someone else still holds lives on.</summary>
    public void UnloadAll()
    {
        foreach (var held in viewTable.Values)
        {
            held.UnsetPool();
            held.Destroy();
        }
        viewTable.Clear();
        foreach (var handler in loaderTable.Values)
            handler.Unload();
        loaderTable.Clear();
    }

    private UIView.Handler<T> Instantiate<T>(string canvasName, UIViewPriority priority)
        where T : UIView
    {
        var template = GetAssetLoder<T>()?.asset;
        if (template is null)
        {
            Log.Error("unload ui asset:" + typeof(T).Name);
            return null;
        }
        return UIView.AddView(canvasName, template, priority);
    }
}
