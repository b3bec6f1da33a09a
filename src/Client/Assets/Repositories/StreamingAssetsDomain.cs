using Engine;

namespace AssetBundleComponent;

/// <summary>Content shipped beside the program as plain files.</summary>
public class StreamingAssetsDomain : Domain
{
    public string directory = "";

    protected override Uri Compute() => FolderUri(Application.streamingAssetsPath, directory);
}
