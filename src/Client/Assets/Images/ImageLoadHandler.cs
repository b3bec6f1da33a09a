using Engine.UI;

namespace Nemor;

/// <summary>
/// One image shared by its requesters: the first load starts it, later ones wait for it. A failed load answers
/// every waiting requester's failure callback, so none is left waiting for ever.
/// </summary>
public class ImageLoadHandler
{
    public string prefix;
    public string mainAssetName;
    public string assetString;
    public int hash;
    public int refsCount;
    public ulong refsNumber;
    public ImageAssetLoader<Image> imageAssetLoader;
    public bool isLoaded;
    public bool isBusy;
    public readonly List<Action<Image>> onSuccessEvents = [];
    private readonly List<Action<Exception>> onFailedEvents = [];

    /// <summary>The image once loaded; null before and after Unload.</summary>
    public Image image => imageAssetLoader?.asset;

    public static ImageLoadHandler Create(string prefix, string mainAssetName, string assetString, bool isPooling) =>
        new()
        {
            prefix = prefix,
            mainAssetName = mainAssetName,
            assetString = assetString,
            hash = CreateHash(prefix, mainAssetName, assetString),
            imageAssetLoader = ImageAssetLoader<Image>.Instantiate(prefix, mainAssetName, assetString),
        };

    /// <summary>A string hash of "prefix/mainAssetName/assetString", the same in every run.</summary>
    public static int CreateHash(string prefix, string mainAssetName, string assetString)
    {
        var hash = 2166136261u;
        foreach (var character in $"{prefix}/{mainAssetName}/{assetString}")
            hash = (hash ^ character) * 16777619u;
        return unchecked((int)hash);
    }

    public bool Equal(string prefix, string mainAssetName, string assetString) =>
        this.prefix == prefix && this.mainAssetName == mainAssetName && this.assetString == assetString;

    public virtual void Load(Action<Image> onSuccess, Action<Exception> onFatalError)
    {
        if (image is { } loaded)
        {
            onSuccess?.Invoke(loaded);
            return;
        }
        // A load without callbacks leaves none waiting, so such a handle keeps its flags once the image is in.
        if (onSuccess is not null)
            onSuccessEvents.Add(onSuccess);
        if (onFatalError is not null)
            onFailedEvents.Add(onFatalError);
        // An unloaded handle has dropped its loader; the pool forgets a handle it evicts and the image widget makes
        // a new one per picture, so a request reaching one here is kept waiting rather than loading with nothing.
        if (isBusy || imageAssetLoader is null)
            return;
        isLoaded = false;
        isBusy = true;
        imageAssetLoader.Load(_ => OnLoaded(), OnFailed);
    }

    private void OnLoaded()
    {
        onFailedEvents.Clear();
        if (onSuccessEvents.Count == 0)
            return;
        isLoaded = true;
        isBusy = false;
        var waiting = onSuccessEvents.ToArray();
        onSuccessEvents.Clear();
        foreach (var callback in waiting)
            callback(image);
    }

    // The failed request is given back at once: while it is held, the bundle manager keeps every other load's
    // result back, and a picture that failed must not stall the screens that load after it.
    private void OnFailed(Exception exception)
    {
        isBusy = false;
        onSuccessEvents.Clear();
        imageAssetLoader.Unload();
        imageAssetLoader = ImageAssetLoader<Image>.Instantiate(prefix, mainAssetName, assetString);
        var waiting = onFailedEvents.ToArray();
        onFailedEvents.Clear();
        foreach (var callback in waiting)
            callback(exception);
    }

    public virtual void Unload()
    {
        // Every requester that shared a failed load unloads the entry, so the second and later find no loader.
        imageAssetLoader?.Unload();
        imageAssetLoader = null;
        isLoaded = false;
        isBusy = false;
        onSuccessEvents.Clear();
        onFailedEvents.Clear();
    }

    public void AddRefs(ulong number)
    {
        refsCount++;
        refsNumber = number;
    }

    public void SubRefs()
    {
        if (refsCount > 0)
            refsCount--;
    }

    public void AddOnSuccessEvent(Action<Image> onSuccess) => onSuccessEvents.Add(onSuccess);
}
