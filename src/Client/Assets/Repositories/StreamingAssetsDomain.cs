using Engine;

namespace AssetBundleComponent;

/// <summary>
/// Content shipped beside the program as plain files; on Android they sit inside the application package, under its
/// "assets" folder.
/// </summary>
public class StreamingAssetsDomain : Domain
{
    public const string AndroidPlatform = "Android";

    public string directory = "";

    protected override Uri Compute() =>
        Application.platform == AndroidPlatform
            ? new Uri(new Uri("jar:file://" + Application.dataPath + "!/assets/"), directory)
            : FolderUri(Application.streamingAssetsPath, directory);
}
