namespace AssetBundleComponent;

/// <summary>Content under the process's working folder.</summary>
public class ProjectDomain : Domain
{
    public string directory = "";

    protected override Uri Compute() => FolderUri(Directory.GetCurrentDirectory(), directory);
}
