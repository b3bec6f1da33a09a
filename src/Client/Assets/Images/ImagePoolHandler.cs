using Engine.UI;

namespace Nemor;

/// <summary>
/// One requester's hold on a pooled image: a reference on the pool's entry and, after the first success, a private
/// hold of the same bundle, so the pool may evict its entry while the image is still on screen.
/// </summary>
public class ImagePoolHandler
{
    public ImageLoadHandler handler;
    public ImageLoadHandler refsHandler;
    public Action<Image> onSuccess;
    private ImageAssetPool pool;
    private string prefix;
    private string mainAssetName;
    private string assetString;
    private bool released;

    public static ImagePoolHandler Create(
        ImageAssetPool pool,
        string prefix,
        string mainAssetName,
        string assetString,
        Action<Image> onSuccess,
        Action<Exception> onFatalError
    )
    {
        var created = new ImagePoolHandler
        {
            pool = pool,
            prefix = prefix,
            mainAssetName = mainAssetName,
            assetString = assetString,
        };
        created.Load(onSuccess, onFatalError);
        return created;
    }

    public void Load(Action<Image> onSuccess, Action<Exception> onFatalError)
    {
        released = false;
        this.onSuccess = onSuccess;
        if (handler is not null)
        {
            if (handler.image is { } image)
                onSuccess?.Invoke(image);
            else
                handler.AddOnSuccessEvent(onSuccess);
            return;
        }
        // A picture that fails at once (no such bundle) has failed before the entry could be kept: the failure
        // has let the entry go, and keeping it afterwards would hold a spent entry the pool no longer lists.
        var failed = false;
        var entry = pool.LoadImage(prefix, mainAssetName, assetString, Loaded, error =>
        {
            failed = true;
            Failed(error, onFatalError);
        });
        if (!failed)
            handler = entry;
    }

    private void Loaded(Image image)
    {
        // A requester that let go before the picture arrived takes no hold of its own: its Unload has already run,
        // so nothing would ever release that hold and the picture's bundle would stay loaded for the rest of the stay.
        if (released)
            return;
        if (refsHandler is null)
        {
            refsHandler = ImageLoadHandler.Create(prefix, mainAssetName, assetString, false);
            refsHandler.Load(null, null);
        }
        onSuccess?.Invoke(image);
    }

    private void Failed(Exception error, Action<Exception> onFatalError)
    {
        // Nor does its failure reach it: the requester may have asked for another picture since.
        if (released)
            return;
        // A picture that fails at once fails before the entry is kept, so there is no entry to unload then.
        handler?.Unload();
        handler = null;
        onFatalError?.Invoke(error);
    }

    public void Unload()
    {
        released = true;
        onSuccess = null;
        if (handler is not null && UIAssetPool.I is { } registry)
            registry.UnloadImage(handler);
        // The private hold is taken on the first success only; a requester let go before it has none.
        refsHandler?.Unload();
        refsHandler = null;
    }
}
