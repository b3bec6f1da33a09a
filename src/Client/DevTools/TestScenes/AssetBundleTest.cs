using System.Collections;
using Engine;

/// <summary>
/// A test scene's check of the engine's bundle loading outside the repositories: when it starts, it fetches the bundle
/// file "ui" from a local folder, logs the bundle's name, loads its asset "home" and places a copy of it under the
/// scene object "Canvas". A missing file, bundle, asset or canvas ends the routine with its error in the log.
/// </summary>
public sealed class AssetBundleTest : Behaviour
{
    public const string BundleName = "ui";
    public const string AssetName = "home";
    public const string CanvasName = "Canvas";

    /// <summary>The folder that holds the bundle file: a development installation's own bundles, unless the scene sets one.</summary>
    public string folder = Path.Combine(Application.dataPath, "AssetBundles");

    /// <summary>The copy of the asset under the canvas, once placed.</summary>
    public EngineObject placed;

    protected override void Start() => StartRoutine(LoadHome());

    private IEnumerator LoadHome()
    {
        var address = new Uri(Path.GetFullPath(Path.Combine(folder, BundleName))).AbsoluteUri;
        // A file of a developer's folder has no version to check it against.
        using var request = BundleWebRequest.GetAssetBundle(address, default, 0);
        request.Send();
        while (!request.isDone)
            yield return null;
        // A missing file, asset or canvas would otherwise end the routine on a bare null reference, which names none of
        // them: each ends it on an error that says what is missing.
        var bundle = request.bundle
            ?? throw new InvalidOperationException("No bundle at " + address + ": " + request.error);
        Log.Info(bundle.name);
        var home = bundle.LoadAllAssetsAsync().allAssets?.FirstOrDefault(asset => asset.name == AssetName)
            ?? throw new InvalidOperationException("The bundle " + bundle.name + " holds no asset " + AssetName);
        var canvas = SceneObject.Find(CanvasName)
            ?? throw new InvalidOperationException("No scene object " + CanvasName);
        placed = Instantiate(home, canvas.transform, false);
    }
}
