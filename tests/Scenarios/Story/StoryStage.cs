using AssetBundleComponent;
using Desktop.Startup;
using Engine;
using Engine.UI;
using Scenarios.Runner;

namespace Scenarios.Story;

/// <summary>
/// What a story needs around it on a fresh data folder: the built content opened as the built-in repository, a scene
/// with the one input system, the sound player and the generic dialog's layout.
/// </summary>
public static class StoryStage
{
    private const int LoadBudget = 6000;

    public static async Task Open(ScenarioContext context)
    {
        var output = await Scenarios.Boot.BootSteps.Content(context);
        GameStartup.UseContent(output);
        GameStartup.RegisterComponents();
        var cluster = RepositoryCluster.Use(RepositoryClusterReader.Load(RepositoryCluster.ResourceName));
        await Views.ViewsScenario.Open(context, cluster, 0, BuildinManifestKeyFactory.Instantiate(), LoadBudget);
        CreateScene();
        await LoadSoundPlayer(context);
    }

    private static void CreateScene()
    {
        var scene = Scenes.CreateScene("Story");
        Scenes.SetActiveScene(scene);
        var root = new SceneObject("Root");
        Scenes.MoveObjectToScene(root, scene);
        new SceneObject("Surface").transform.SetParent(root.transform, false);
        var input = new SceneObject(nameof(UIInput));
        input.transform.SetParent(root.transform, false);
        input.AddComponent<UIInput>();
    }

    private static async Task LoadSoundPlayer(ScenarioContext context)
    {
        var loader = SoundPlayerAssetLoader.Instantiate();
        SoundPlayer loaded = null;
        Exception failure = null;
        loader.Load(done => loaded = done.asset, e => failure = e);
        await context.Until(() => loaded is not null || failure is not null, "the sound player to load", LoadBudget);
        ScenarioContext.Assert(failure is null, $"the sound player loads: {failure}");
        if (SoundPlayer.I is null)
            SoundPlayer.Instantiate(loaded);
    }

    // The skip button asks through the generic dialog, whose layout the game loads once at start-up.
    public static async Task LoadDialog(ScenarioContext context)
    {
        var loader = UIAssetLoader<ModalGenericUIView>.Instantiate();
        ModalGenericUIView loaded = null;
        Exception failure = null;
        loader.Load(done => loaded = done.asset, e => failure = e);
        await context.Until(() => loaded is not null || failure is not null, "the generic dialog to load", LoadBudget);
        ScenarioContext.Assert(failure is null, $"the generic dialog's layout loads: {failure}");
        ModalGenericUIView.original = loaded;
    }
}
