using AssetBundleComponent;
using Engine;
using Scenarios.Runner;

namespace Scenarios.Combat;

/// <summary>The content build's built-in bundles, opened as the game's asset repository, so loaders find them.</summary>
public static class BuiltContent
{
    private const int Budget = 600;

    public static async Task<RepositoryCluster> Mount(ScenarioContext context, string output)
    {
        Resources.source = ResourceFolder.Source(Path.Combine(output, "resources"));
        TemplateComponents.RegisterDefaults();
        Application.streamingAssetsPath = Path.Combine(output, "streaming");
        var cluster = RepositoryCluster.Use(RepositoryClusterReader.Load(RepositoryCluster.ResourceName));
        var opened = false;
        Exception failure = null;
        cluster.LoadAsync(
            0,
            Application.platform,
            BuildinManifestKeyFactory.Instantiate(),
            _ => opened = true,
            error => failure = error
        );
        await context.Until(() => opened || failure is not null, "the built-in bundles to open", Budget);
        ScenarioContext.Assert(failure is null, $"the built-in bundles open: {failure}");
        await Gate(context);
        return cluster;
    }

    /// <summary>The battle's feature switches, as the warm-up loads them.</summary>
    private static async Task Gate(ScenarioContext context)
    {
        if (Corvel.Gatekeeper.Gatekeeper.I != null)
            return;
        var loader = GatekeeperAssetLoader.Instantiate(Environment.UserName);
        var done = false;
        Exception failure = null;
        loader.Load(_ => done = true, error => failure = error);
        await context.Until(() => done || failure is not null, "the feature switches to load", Budget);
        ScenarioContext.Assert(
            failure is null && Corvel.Gatekeeper.Gatekeeper.I != null,
            $"the switches load: {failure}"
        );
        // The arena loads no master tables, so its attacks use the numbers their sequences carry.
        Corvel.Gatekeeper.Gatekeeper.I.OverrideConfig("use_attack_master", false);
    }
}
