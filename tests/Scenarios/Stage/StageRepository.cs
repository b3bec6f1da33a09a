/*
 * Serves a scenario's assets from the local disk through the game's two bundle repositories.
 * Install gathers the staged assets and the compiled characters, publishes them as bundles under
 * the scenario's data folder, and points the engine's resources and the download repository's
 * addresses there. It then opens repository 0 and repository 1 in turn, the second with the key
 * that publishing returned.
 */
using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Engine;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Stage;

/// <summary>
/// The compiled sample content as the built-in repository, and the staged battle assets as the download
/// repository, so every load of the build goes through the game's bundle loaders.
/// </summary>
public static class StageRepository
{
    private const string Platform = "Desktop";

    public static async Task Install(ScenarioContext context)
    {
        var built = await Scenarios.Boot.BootSteps.Content(context);
        // The list is materialised because it is walked twice, once to stage the objects and once
        // to name their bundles.
        var assets = StagedBattleAssets.All.Concat(Characters(new CompiledCharacters(built))).ToList();
        foreach (var (bundle, name, make) in assets)
            StagedObjects.Stage(bundle + "/" + name, make);
        var staged = Path.Combine(context.DataFolder, "staged");
        var key = BundlePublisher.Publish(
            Path.Combine(staged, Platform),
            [.. assets.Select(asset => StagedObjects.Bundle(asset.Bundle, asset.Name))]
        );
        Resources.source = ResourceFolder.Source(Path.Combine(built, "resources"));
        Application.streamingAssetsPath = Path.Combine(built, "streaming");
        TemplateComponents.RegisterDefaults();
        var settings = RepositoryClusterReader.Load(RepositoryCluster.ResourceName);
        var download = settings.repositoryCollection[1];
        var host = new ServerDomain { url = new Uri(staged + "/").AbsoluteUri };
        ((BinaryManifestObjectInstantiator)download.manifestObjectInstantiator).manifestUri.domain = host;
        download.bundleObjectInstantiator.bundleUri.domain = host;
        var cluster = RepositoryCluster.Use(settings);
        await Open(context, cluster, 0, BuildinManifestKeyFactory.Instantiate());
        await Open(context, cluster, 1, new JsonManifestKey { hash128 = key });
    }

    // The compiled models and motion sets, with the cameras their recipes carry.
    private static IEnumerable<(string Bundle, string Name, Func<EngineObject> Make)> Characters(
        CompiledCharacters characters
    )
    {
        foreach (var model in StagedBattleAssets.Models)
        {
            var set = CompiledCharacters.MotionSetOf(model);
            // The factories run only when invoked, and each captures its own loop variable.
            yield return ($"characters/models/{model}", model + ".model", () => characters.Container(model));
            yield return ($"characters/motions/{set}", set + ".motion", () => characters.motionSets[set]);
        }
    }

    private static async Task Open(ScenarioContext context, RepositoryCluster cluster, int index, IManifestKey key)
    {
        var opened = false;
        Exception failure = null;
        cluster.LoadAsync(index, Platform, key, _ => opened = true, error => failure = error);
        // Either callback ends the wait, so a failed load is reported with its error at once.
        await context.Until(() => opened || failure is not null, $"repository {index} to open");
        ScenarioContext.Assert(failure is null, $"repository {index} opens: {failure}");
    }
}
