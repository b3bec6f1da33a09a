/*
 * Stages a sample character as real bundles on disk and points the client's loaders and tables at
 * them. Install builds the content, registers the model, motion set and shadow with StagedObjects,
 * publishes them as bundles, loads the resulting manifest and fills the master tables, then
 * returns the compiled characters for callers that spawn figures directly. The other methods
 * produce the staged objects and the table row. Install changes global state (the streaming path,
 * the repository cluster and the tables), so it has to finish before anything loads the character.
 */
using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Client.Tests.Data;
using Engine;
using Google.FlatBuffers;
using Nemor;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Filming;

/// <summary>
/// A menu character served through real bundles: the first sample hero as the content build makes it, with its
/// motions as the home motion set, a ground shadow, and the model table row that names it.
/// </summary>
public static class StagedCharacter
{
    public const string ModelName = "ch101";
    private const string Platform = "Desktop";
    private static readonly string HomeSet = CharacterMotionAssetLoader.MotionSetName(
        ModelName,
        CharacterMotionAssetLoader.ParameterType.Home
    );

    public static async Task<CompiledCharacters> Install(ScenarioContext context)
    {
        var built = await Scenarios.Boot.BootSteps.Content(context);
        var characters = new CompiledCharacters(built);
        // Each staged path is a bundle name followed by a file name, and the same pairs are passed
        // to StagedObjects.Bundle below, so the two lists must change together.
        StagedObjects.Stage($"characters/models/{ModelName}/{ModelName}.model", () =>
            WithoutShadow(characters.Container(ModelName))
        );
        StagedObjects.Stage($"characters/motions/{HomeSet}/{HomeSet}.motion", () =>
            characters.motionSets[CompiledCharacters.MotionSetOf(ModelName)]
        );
        StagedObjects.Stage("battle/shadowman/shadowman", Shadow);
        var root = Path.Combine(context.DataFolder, "viewer");
        Application.streamingAssetsPath = Path.Combine(root, "streaming");
        // The target folder has to agree with the streaming path set above, the "bundles/"
        // directory in Settings and the Platform given to LoadAsync. The returned key is what
        // LoadAsync needs to pick this manifest.
        var key = BundlePublisher.Publish(
            Path.Combine(root, "streaming", "bundles", Platform),
            StagedObjects.Bundle($"characters/models/{ModelName}", $"{ModelName}.model"),
            StagedObjects.Bundle($"characters/motions/{HomeSet}", $"{HomeSet}.motion"),
            StagedObjects.Bundle("battle/shadowman", "shadowman")
        );
        // Nothing is downloaded; the download repository is there because the loaders ask it whether it lists a table.
        var download = new Uri(Path.Combine(root, "server") + "/").AbsoluteUri;
        // Replace fills in both {download} marks and leaves {0} and {1} for the repositories;
        // string.Format would consume those as well.
        var cluster = RepositoryCluster.Use(RepositoryClusterReader.Parse(Settings.Replace("{download}", download)));
        var done = false;
        Exception? failure = null;
        cluster.LoadAsync(
            0,
            Platform,
            new JsonManifestKey { hash128 = key },
            _ => done = true,
            error => failure = error
        );
        // The wait ends on success or failure, so a broken manifest shows up at once with its
        // message in the assertion and not as a timeout.
        await context.Until(() => done || failure is not null, "the staged bundles' manifest");
        ScenarioContext.Assert(failure is null, "the staged manifest loads: " + failure?.Message);
        // Clearing first drops rows left by earlier scenarios. The weapon table is put in with no
        // rows, so it exists but is empty.
        MasterTables.Clear();
        MasterTables.Put(Models, MasterModel.GetRootAsMasterModel);
        MasterTables.Put(_ => [], MasterWeaponModel.GetRootAsMasterWeaponModel);
        return characters;
    }

    private const string Settings = """
        {
          "bundleDownloadPipelineSize": 4, "bundleLoadPipelineSize": 4,
          "timeoutCollection": [20], "forceTimeoutInterval": 30,
          "repositoryCollection": [
            { "identifier": "Buildin", "numberOfBundlesToProgress": 8,
              "manifest": { "domain": { "kind": "StreamingAssetsDomain", "directory": "bundles/" }, "format": "manifest_{0}" },
              "bundle": { "domain": { "kind": "StreamingAssetsDomain", "directory": "bundles/" }, "format": "{0}_{1}" } },
            { "identifier": "Download", "numberOfBundlesToProgress": 8,
              "manifest": { "domain": { "kind": "ServerDomain", "url": "{download}" }, "format": "manifest_{0}" },
              "bundle": { "domain": { "kind": "ServerDomain", "url": "{download}" }, "format": "{0}_{1}" } }
          ]
        }
        """;

    /// <summary>
    /// Writes a single row that carries the model's name. The string is created as an argument,
    /// before the row is begun, because FlatBuffers does not allow a string to be written inside an
    /// open table.
    /// </summary>
    private static int[] Models(FlatBufferBuilder b) =>
        [MasterModelRow.CreateMasterModelRow(b, id: 700, model_nameOffset: b.CreateString(ModelName))];

    /// <summary>A figure moved out of the scene, so that it serves as a template like a loaded model.</summary>
    public static SceneObject Template(SceneObject live)
    {
        // Passing through the template holder takes the object out of the scene, and the second
        // SetParent leaves it without a parent. Local position, rotation and scale are kept in
        // both moves.
        var holder = SceneObject.CreateTemplate("Holder");
        live.transform.SetParent(holder.transform, worldPositionStays: false);
        live.transform.SetParent(null, worldPositionStays: false);
        return live;
    }

    // The viewer gives the character the ground shadow itself.
    private static CharacterModelParameterContainer WithoutShadow(CharacterModelParameterContainer container)
    {
        // Changes the container's own model in place. The child is destroyed immediately so that
        // it is gone before the container is bundled; a model without a "Shadow" child is returned
        // as it is.
        if (container.Model.transform.Find("Shadow") is { } own)
            EngineObject.DestroyImmediate(own.sceneObject);
        return container;
    }

    private static EngineObject Shadow()
    {
        // The figure is built only for its shadow, so its colours do not matter.
        var figure = Figure.Build("shadow source", default, default, default);
        var shadow = figure.transform.Find("Shadow")!.sceneObject;
        // The shadow must be detached before the figure is destroyed, or it would be destroyed
        // along with its parent.
        shadow.transform.SetParent(null, worldPositionStays: false);
        EngineObject.DestroyImmediate(figure);
        shadow.name = "shadowman";
        return Template(shadow);
    }
}
