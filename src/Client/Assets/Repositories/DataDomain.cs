using Engine;

namespace AssetBundleComponent;

/// <summary>Content under the program's data folder.</summary>
public class DataDomain : Domain
{
    public string directory = "";

    protected override Uri Compute() => FolderUri(Application.dataPath, directory);
}
