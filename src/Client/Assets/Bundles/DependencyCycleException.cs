namespace AssetBundleComponent;

/// <summary>A bundle that, through its dependencies, depends on itself.</summary>
public class DependencyCycleException : Exception
{
    public DependencyCycleException(IEnumerable<string> cycle)
        : base("Bundle dependencies form a cycle: " + string.Join(" -> ", cycle)) { }
}
