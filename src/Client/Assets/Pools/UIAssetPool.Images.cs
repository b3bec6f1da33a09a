/*
 * Sorts image prefixes into named pools and loads pictures from them, either for a caller that
 * gets the handle back or ahead of use under a join. A pool must first be created under the name
 * that GetImagePoolName gives for the prefix, or the load fails at once. Handles from PreloadImage
 * are kept here by pool name and unloaded when that pool, or the whole set, is destroyed. A handle
 * from LoadImage is only returned to its caller.
 */
using Engine;
using Engine.UI;

namespace Nemor;

public partial class UIAssetPool
{
    public const string ASSET_PREFIX_VEK_ICON = "ImgVek";
    public const string ASSET_PREFIX_ITEM_ICON = "ImgItem";
    public const string ASSET_PREFIX_GEAR_ICON = "ImgGear";
    public const string ASSET_PREFIX_VEK_ICON2 = "ImgVek2";
    public const string ASSET_PREFIX_ITEM_ICON2 = "ImgItem2";
    public const string ASSET_PREFIX_GEAR_ICON2 = "ImgGear2";
    public const string ASSET_PREFIX_EMBLEM = "ImgEmblem";
    public const string ASSET_PREFIX_SHOP_ITEM = "ImgShopItem";
    public const string ASSET_PREFIX_EVENT_MENU = "ImgEventMenu";
    public const string ASSET_PREFIX_ITEM3 = "ImgItem3";
    public const string ASSET_PREFIX_LOTTERT_BALOON = "ImgLotteryBalloon";
    public const string ASSET_PREFIX_LOTTERT_MAIN = "ImgLotteryMain";
    public const string ASSET_POOL_NAME_ICON = "_ImgIconPool";
    public const string ASSET_POOL_NAME_ICON2 = "_ImgIcon2Pool";
    public const string ASSET_POOL_NAME_EMBLEM = "_EmblemIconPool";
    public const string ASSET_POOL_NAME_SHOP_ITEM = "_ShopItemIconPool";
    /// <summary>
    /// Carried by the exception for a missing pool, for images and sound entries alike; which
    /// prefix or pool was asked for goes to the log only.
    /// </summary>
    public const string LoadFailedMessage = "アセット読み込みに失敗しました";

    public readonly Dictionary<string, ImageAssetPool> imagePools = [];
    /// <summary>
    /// Keyed by pool name, not by image prefix, so that DestroyImagePool finds the preloaded
    /// handles with the key it is given.
    /// </summary>
    public readonly Dictionary<string, List<ImagePoolHandler>> imagePoolHandlers = [];

    /// <summary>The name of the pool that serves images of <paramref name="prefix"/>.</summary>
    public static string GetImagePoolName(string prefix) =>
        prefix switch
        {
            ASSET_PREFIX_VEK_ICON or ASSET_PREFIX_ITEM_ICON or ASSET_PREFIX_GEAR_ICON => ASSET_POOL_NAME_ICON,
            ASSET_PREFIX_VEK_ICON2 or ASSET_PREFIX_ITEM_ICON2 or ASSET_PREFIX_GEAR_ICON2 => ASSET_POOL_NAME_ICON2,
            ASSET_PREFIX_EMBLEM => ASSET_POOL_NAME_EMBLEM,
            ASSET_PREFIX_SHOP_ITEM => ASSET_POOL_NAME_SHOP_ITEM,
            _ => prefix,
        };

    public void CreateImagePool(string key, int maxPoolNum)
    {
        // A second create keeps the first pool; overwriting it would drop its images from the
        // table without unloading them.
        if (imagePools.ContainsKey(key))
        {
            Log.Error("image pool already created:" + key);
            return;
        }
        imagePools.Add(key, ImageAssetPool.Create(maxPoolNum));
    }

    public void DestroyImagePool(string key)
    {
        // Taking the list out along with the pool lets a later pool of the same name start without
        // stale handles.
        if (imagePoolHandlers.Remove(key, out var handles))
            foreach (var handle in handles)
                handle.Unload();
        if (imagePools.Remove(key, out var pool))
            pool.UnloadAll();
    }

    public bool ContainsImagePool(string key) => imagePools.ContainsKey(key);

    public ImagePoolHandler LoadImage(
        string prefix,
        string mainAssetName,
        string assetString,
        Action<Image> onSuccess,
        Action<Exception> onFatalError
    )
    {
        // The lookup goes by pool name: "ImgVek" and "ImgItem" both need "_ImgIconPool", while an
        // unmapped prefix such as "ImgEventMenu" needs a pool of exactly that name.
        if (!imagePools.TryGetValue(GetImagePoolName(prefix), out var pool))
        {
            Log.Error("image poolが生成されていません:" + prefix);
            onFatalError(new InvalidOperationException(LoadFailedMessage));
            return null;
        }
        return ImagePoolHandler.Create(pool, prefix, mainAssetName, assetString, onSuccess, onFatalError);
    }

    /// <summary>Loads an image ahead of use under the join; nothing when the pool already holds it, loaded or loading.</summary>
    public void PreloadImage(
        string prefix,
        string mainAssetName,
        string assetString,
        global::SynchronizingObject join,
        Action<Exception> onFatalError
    )
    {
        var poolName = GetImagePoolName(prefix);
        // A missing pool is not caught here; it falls through to LoadImage, which reports it.
        if (imagePools.TryGetValue(poolName, out var pool) && pool.IsLoaded(prefix, mainAssetName, assetString))
            return;
        // A new object for each call keeps two preloads apart in one join. It goes in before the
        // load because a callback can run inside LoadImage, as the failure for a missing pool
        // does.
        var marker = new object();
        join.Add(marker);
        var handle = LoadImage(
            prefix,
            mainAssetName,
            assetString,
            _ => join.Remove(marker),
            error =>
            {
                // Reported before the marker goes, not after: freed first, the last marker would finish the join and
                // start the next step as if the picture had come. A fatal route has left the warm-up by then; a route
                // that only warns (the home's close-up icon) still lets the join go on.
                onFatalError(error);
                join.Remove(marker);
            }
        );
        // Without a pool the error callback has already run and taken the marker out, so there is
        // no handle to keep.
        if (handle is null)
            return;
        if (!imagePoolHandlers.TryGetValue(poolName, out var handles))
            imagePoolHandlers[poolName] = handles = [];
        handles.Add(handle);
    }

    public void UnloadImage(ImageLoadHandler handle)
    {
        // The pool is looked up again from the handle's prefix, so a handle that outlives its pool
        // is passed by.
        if (imagePools.TryGetValue(GetImagePoolName(handle.prefix), out var pool))
            pool.UnloadImage(handle);
    }

    /// <summary>
    /// Leaves both tables empty, so the same pool names can be created again.
    /// </summary>
    public void DestroyImagePoolAll()
    {
        foreach (var handles in imagePoolHandlers.Values)
        foreach (var handle in handles)
            handle.Unload();
        imagePoolHandlers.Clear();
        foreach (var pool in imagePools.Values)
            pool.UnloadAll();
        imagePools.Clear();
    }
}
