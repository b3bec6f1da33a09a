namespace Client.Tests.Assets.Support;

// The bundle system, the engine host and the data folder are process-wide; these tests run alone.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BundleCollection
{
    public const string Name = "Bundle system statics";
}
