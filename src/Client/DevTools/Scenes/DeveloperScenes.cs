using Engine;

/// <summary>
/// The scenes a developer can start the program in. Each one is built in code, like the battle scene: the viewers'
/// scenes have a controller that the kernel makes from the scene's name, the test scenes hold the behaviours they
/// exercise. None of them is on the road of the game.
/// </summary>
public static class DeveloperScenes
{
    /// <summary>The model viewer's scene: its controller is named after it, and it holds no more than its root.</summary>
    public const string DebugModelSceneName = "DebugModel";

    private static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal)
    {
        [UnitTestScene.Name] = UnitTestScene.Build,
        [HttpTestScene.Name] = HttpTestScene.Build,
        [EffectViewScene.Name] = EffectViewScene.Build,
        [ScenarioViewScene.Name] = ScenarioViewScene.Build,
        [ActionViewScene.Name] = ActionViewScene.Build,
        [GameFlowTestScene.Name] = GameFlowTestScene.Build,
        [DebugModelSceneName] = scene => CreateRoot(scene),
    };

    private static readonly Dictionary<string, Func<object>> controllers = new(StringComparer.Ordinal)
    {
        ["EffectViewController"] = () => new EffectViewController(),
        ["EffectViewBundle.Actions.EntryAction"] = () => new EffectViewBundle.Actions.EntryAction(),
        ["ScenarioViewController"] = () => new ScenarioViewController(),
        ["ScenarioViewBundle.Actions.EntryAction"] = () => new ScenarioViewBundle.Actions.EntryAction(),
        ["ActionViewController"] = () => new ActionViewController(),
        ["ActionViewBundle.Actions.EntryAction"] = () => new ActionViewBundle.Actions.EntryAction(),
        ["DebugModelController"] = () => new DebugModelController(),
        ["DebugModelBundle.Actions.EntryAction"] = () => new DebugModelBundle.Actions.EntryAction(),
    };

    /// <summary>Every developer scene's name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names => [.. builders.Keys.Order(StringComparer.Ordinal)];

    public static bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>
    /// Whether the named scene needs the game's state tree under its kernel. The model viewer lives in the root
    /// machine, and its scene's controller does no more than release the machine's idle step: without a tree it would
    /// stand on an empty scene. With one, the developer start's idle step opens the debug menu, whose test page leads
    /// to the viewer and back.
    /// </summary>
    public static bool RunsGameFlow(string name) => name == DebugModelSceneName;

    /// <summary>Makes the scenes known to the engine and their controllers to the kernel's registry.</summary>
    public static void Register()
    {
        DeveloperLayers.Define();
        foreach (var (name, build) in builders)
        {
            Scenes.Register(name, build);
        }
        foreach (var (name, create) in controllers)
        {
            SceneClasses.Register(name, create);
        }
    }

    /// <summary>Builds the named scene as the program's first scene and makes it the active one.</summary>
    public static Scene CreateFirst(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException("No developer scene is named \"" + name + "\".", nameof(name));
        }
        Register();
        // No root state machine runs here to set the API client up; the scenes' initialiser needs it.
        Nemor.ApiClientSetup.Setup();
        var scene = Scenes.CreateScene(name);
        Scenes.SetActiveScene(scene);
        build(scene);
        return scene;
    }

    /// <summary>The root every developer scene starts from: "Root/Surface/World" and the scene's input.</summary>
    internal static SceneObject CreateRoot(Scene scene) => OutGameScene.CreateRoot(scene);
}
