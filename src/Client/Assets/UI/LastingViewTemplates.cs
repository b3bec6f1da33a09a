using System;
using System.Collections.Generic;

namespace Nemor;

/// <summary>
/// View templates loaded once and kept for the life of the process: each load joins the caller's join and, once
/// the template is in, sets its view's class-wide original. A view whose original is already set is not loaded again.
/// </summary>
public sealed class LastingViewTemplates
{
    private readonly List<UIAssetLoader> loaders = [];

    public void Load<T>(SynchronizingObject so, Action<Exception> onFatal, Func<T> held, Action<T> set)
        where T : UIView
    {
        if (held())
            return;
        var token = new object();
        so.Add(token);
        var loader = UIAssetLoader<T>.Instantiate();
        loaders.Add(loader);
        loader.Load(
            loaded =>
            {
                set(loaded.asset);
                so.Remove(token);
            },
            onFatal
        );
    }
}
