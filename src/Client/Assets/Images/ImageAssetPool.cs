using Engine.UI;

namespace Nemor;

/// <summary>
/// A bounded cache of images: entries count the requesters holding them, and once the pool is full the least
/// recently referenced unreferenced entry is evicted, one per request. A failed entry leaves the pool at once, so
/// a later request tries again.
/// </summary>
public class ImageAssetPool
{
    public const int DefaultPoolNum = 100;

    public int maxPoolNum = DefaultPoolNum;
    public ulong refsNumber;
    public readonly List<ImageLoadHandler> imageAssets = [];

    public static ImageAssetPool Create(int poolNum) => new() { maxPoolNum = poolNum };

    public ImageLoadHandler LoadImage(
        string prefix,
        string mainAssetName,
        string assetString,
        Action<Image> onSuccess,
        Action<Exception> onFatalError
    )
    {
        AutoUnload();
        refsNumber++;
        var handle = Find(prefix, mainAssetName, assetString);
        if (handle is null)
        {
            handle = ImageLoadHandler.Create(prefix, mainAssetName, assetString, true);
            handle.refsNumber = refsNumber;
            handle.refsCount = 1;
            imageAssets.Add(handle);
            var created = handle;
            handle.Load(onSuccess, error => Forget(created, error, onFatalError));
            return handle;
        }
        if (handle.isLoaded)
        {
            handle.AddRefs(refsNumber);
            onSuccess(handle.image);
            return handle;
        }
        // A request that joins an entry still loading only waits for it: it takes no reference and leaves the stamp,
        // and its requester's own hold of the bundle keeps the picture while the entry may go.
        handle.Load(onSuccess, onFatalError);
        return handle;
    }

    private void Forget(ImageLoadHandler handle, Exception error, Action<Exception> onFatalError)
    {
        imageAssets.Remove(handle);
        onFatalError(error);
    }

    public ImageLoadHandler Find(string prefix, string mainAssetName, string assetString)
    {
        var hash = ImageLoadHandler.CreateHash(prefix, mainAssetName, assetString);
        return imageAssets.FirstOrDefault(handle =>
            handle.hash == hash && handle.Equal(prefix, mainAssetName, assetString)
        );
    }

    public bool IsLoaded(string prefix, string mainAssetName, string assetString) =>
        Find(prefix, mainAssetName, assetString) is not null;

    // A request that joined an entry still loading took no reference, so the pool may have evicted that entry while
    // its requester held it; then there is no reference left to drop.
    public void UnloadImage(ImageLoadHandler handle) =>
        Find(handle.prefix, handle.mainAssetName, handle.assetString)?.SubRefs();

    /// <summary>Evicts at most one unreferenced entry, the least recently referenced, once the pool is full.</summary>
    public void AutoUnload()
    {
        if (imageAssets.Count < maxPoolNum)
            return;
        ImageLoadHandler oldest = null;
        foreach (var handle in imageAssets)
            if (handle.refsCount <= 0 && (oldest is null || handle.refsNumber < oldest.refsNumber))
                oldest = handle;
        if (oldest is null)
            return;
        oldest.Unload();
        imageAssets.Remove(oldest);
    }

    public void UnloadAll()
    {
        foreach (var handle in imageAssets)
            handle.Unload();
        imageAssets.Clear();
    }
}
