using Engine;
using Engine.UI;

namespace Desktop.Startup;

/// <summary>
/// What the client needs before its first frame: the built content as its resources, the component classes that
/// templates may name, and the first scene with the kernel that builds and enters the state tree.
/// </summary>
public static class GameStartup
{
    public const string FirstSceneName = "Game";
    public const string ResourcesFolder = "resources";
    public const string StreamingFolder = "streaming";
    private const string RootName = "Root";
    private const string SurfaceName = "Surface";
    private const string WorldName = "World";

    /// <summary>Points the engine at the content built into <paramref name="contentFolder"/>.</summary>
    public static void UseContent(string contentFolder)
    {
        var resources = Path.Combine(contentFolder, ResourcesFolder);
        if (!Directory.Exists(resources))
            throw new ContentMissingException(contentFolder);
        Resources.source = ResourceFolder.Source(resources);
        Application.streamingAssetsPath = Path.Combine(contentFolder, StreamingFolder);
        CheckRepositories(resources);
    }

    // The repositories' settings are the first content the game reads, before anything can be shown; a damaged file
    // would leave the window empty, so it is read once here and refused by name.
    private static void CheckRepositories(string resources)
    {
        var file = Path.Combine(resources, AssetBundleComponent.RepositoryCluster.ResourceName + ".json");
        if (!File.Exists(file))
            throw new ContentDamagedException(file, "");
        try
        {
            AssetBundleComponent.RepositoryClusterReader.Parse(File.ReadAllText(file));
        }
        catch (Exception damage)
            when (damage
                    is System.Text.Json.JsonException
                        or KeyNotFoundException
                        or InvalidOperationException
                        or FormatException
                        or System.Text.DecoderFallbackException
            )
        {
            throw new ContentDamagedException(file, damage.Message, damage);
        }
    }

    /// <summary>Every closed registry of classes that content names is filled before the first template loads.</summary>
    public static void RegisterComponents()
    {
        UIComponents.Register();
        TemplateComponents.RegisterDefaults();
        UIFrameworkComponents.Register();
        PhysicsComponents.Register();
        PrepareInstantiation();
    }

    private static Thread? preparation;

    /// <summary>
    /// Compiles, on a worker, what the first creation or copy of each component class of the game would compile on
    /// the spot, so that building a screen or a battle stage later does not stop for it. Started once.
    /// </summary>
    private static void PrepareInstantiation()
    {
        if (preparation is not null)
            return;
        preparation = new Thread(() =>
        {
            foreach (var type in ComponentClasses(typeof(Component).Assembly, typeof(Kernel).Assembly))
            {
                try
                {
                    EngineObject.PrepareInstantiation([type]);
                }
                catch (Exception)
                {
                    // A class that cannot be prepared fails the same way at its first real use, which reports it.
                    continue;
                }
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Instantiation preparation",
        };
        preparation.Start();
    }

    private static IEnumerable<Type> ComponentClasses(params System.Reflection.Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (System.Reflection.ReflectionTypeLoadException partial)
            {
                types = partial.Types;
            }
            foreach (var type in types)
                if (type is not null && type.IsSubclassOf(typeof(Component)))
                    yield return type;
        }
    }

    /// <summary>Creates the first scene and its kernel; the kernel enters the state tree on its first frame. A developer
    /// scene is built instead when one is named: its kernel runs only the scene's controller, and the state tree only
    /// for a scene whose controller moves it (see <see cref="DeveloperScenes.RunsGameFlow"/>).</summary>
    public static Kernel CreateFirstScene(string? developerScene = null)
    {
        Nemor.Resolution.Initialize();
        Nemor.SystemInitializer.Initialize();
        if (developerScene is not null)
            return CreateKernel(
                DeveloperScenes.CreateFirst(developerScene),
                DeveloperScenes.RunsGameFlow(developerScene) ? Nemor.FlowConfiguration.Create() : null,
                developerScene
            );
        var scene = Scenes.CreateScene(FirstSceneName);
        Scenes.SetActiveScene(scene);
        CreateSceneRoot(scene);
        return CreateKernel(scene, Nemor.FlowConfiguration.Create());
    }

    // A developer scene's kernel names its controller after that scene, whatever other scenes are loaded; it wakes
    // only once it knows the name.
    private static Kernel CreateKernel(Scene scene, CHFSM.Config? config, string? controllerScene = null)
    {
        var holder = new SceneObject(nameof(Kernel));
        Scenes.MoveObjectToScene(holder, scene);
        holder.SetActive(false);
        var kernel = holder.AddComponent<Kernel>();
        if (controllerScene is not null)
            kernel.ControllerName = controllerScene + "Controller";
        holder.SetActive(true);
        if (config is not null)
            kernel.config = config;
        return kernel;
    }

    // The scene controller finds its scene through the object "Root", and the game world below "Surface/World".
    private static void CreateSceneRoot(Scene scene)
    {
        var root = new SceneObject(RootName);
        Scenes.MoveObjectToScene(root, scene);
        var surface = new SceneObject(SurfaceName);
        surface.transform.SetParent(root.transform, false);
        new SceneObject(WorldName).transform.SetParent(surface.transform, false);
        // Touches reach the views only through the scene's one input system.
        var input = new SceneObject(nameof(Engine.UI.UIInput));
        input.transform.SetParent(root.transform, false);
        input.AddComponent<Engine.UI.UIInput>();
    }
}
