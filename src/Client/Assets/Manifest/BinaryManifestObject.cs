/*
 * Fetches the bundle that lists a repository's content and turns its first object into manifest
 * entries. The constructor fixes the version and composes the address; LoadAsync then asks the
 * bundle manager for the file, and Decode hands the loaded bytes to ManifestEntryReader. The
 * entries stay null until a decode succeeds, so code that reads manifestEntryCollection must wait
 * for onSuccess.
 */
using Engine;

namespace AssetBundleComponent;

/// <summary>A manifest fetched as the bundle "Manifest" whose first object holds the entry record stream.</summary>
public class BinaryManifestObject : IManifestObject
{
    public const string Identifier = "Manifest";

    public AssetBundleManager assetBundleManager;
    public BundleCacheFolder cache;
    private readonly string manifestUrl;
    private readonly Hash128 manifestHash;
    private readonly uint manifestCrc;
    private readonly long manifestLength;
    private IManifestEntry[] entries;

    public BinaryManifestObject(
        AssetBundleManager manager,
        BundleCacheFolder cache,
        ManifestUri manifestUri,
        string platform,
        Hash128 hash,
        uint crc,
        long length
    )
    {
        assetBundleManager = manager;
        this.cache = cache;
        manifestHash = hash;
        manifestCrc = crc;
        manifestLength = length;
        manifestUrl = manifestUri.GetFilePath(platform, hash.ToString());
    }

    public virtual string url => manifestUrl;

    public virtual Hash128 hash => manifestHash;

    public virtual uint crc => manifestCrc;

    public virtual long length => manifestLength;

    public virtual IManifestEntry[] manifestEntryCollection => entries;

    public virtual LoadManifestRequest LoadAsync(Action<IManifestObject> onSuccess, Action<Exception> onFailed)
    {
        var request = new LoadManifestRequest();
        request.loadRequest = assetBundleManager.Load(
            cache,
            Identifier,
            url,
            hash,
            crc,
            handler => Decode(handler, onSuccess, onFailed),
            onFailed
        );
        return request;
    }

    /// <summary>
    /// Ends in onSuccess or, for a missing or malformed list, in onFailed, which may be null.
    /// </summary>
    private void Decode(AssetBundleHandler handler, Action<IManifestObject> onSuccess, Action<Exception> onFailed)
    {
        if (handler.assetCollection.FirstOrDefault() is not TextAsset text)
        {
            onFailed?.Invoke(new ManifestFormatException($"The manifest {url} holds no entry list."));
            return;
        }
        try
        {
            // Assigned only after the whole stream has been read, so a malformed one leaves the
            // earlier value in place.
            entries = ManifestEntryReader.Read(text.bytes);
        }
        catch (ManifestFormatException exception)
        {
            onFailed?.Invoke(exception);
            return;
        }
        // Stays outside the try, so a ManifestFormatException thrown by the caller's own callback
        // is not reported as a bad manifest.
        onSuccess(this);
    }
}
