using System.Collections;
using Engine;

/// <summary>
/// A test scene's check of the engine's bundle loading outside the repositories: when it starts, it fetches the bundle
/// file "ui" from a local folder, logs the bundle's name, loads its asset "home" and places a copy of it under the
/// scene object "Canvas". A missing file, bundle, asset or canvas ends the routine with the engine's error.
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
        // The routine has no failure path of its own: a missing file, asset or canvas ends it on the engine's own error.
        var bundle = request.bundle!;
        Log.Info(bundle.name);
        // This engine's bundles decode their objects all at once: the one named "home" is taken from them.
        var home = bundle.LoadAllAssetsAsync().allAssets?.FirstOrDefault(asset => asset.name == AssetName);
        var canvas = SceneObject.Find(CanvasName)!;
        placed = Instantiate(home, canvas.transform, false);
    }
}
