using Engine;

namespace Nemor;

/// <summary>
/// Leaves the game for the effect viewer: its scene replaces every loaded scene, and its controller then runs the
/// application. The state has no way out. The kernel, which holds the state tree, stays across the load.
/// </summary>
public partial class DebugEffectState
{
    private SceneOperation loading;

    public override void OnStateEnter(DebugEffectStateParameter parameter)
    {
        this.parameter = parameter;
        // The developer scenes are built in code, so the viewer's scene is known to the engine only once registered.
        DeveloperScenes.Register();
        // A load in place of every scene would take the kernel with it, and the viewer runs on the kernel's frames.
        EngineObject.KeepAcrossLoads(Kernel.I.sceneObject);
        // Left from the root's idle state, before any game scene was loaded, there is none to unload.
        if (Scenes.GetSceneByName(OutGameScene.Name) is { } game)
            Scenes.Unload(game);
        loading = Scenes.LoadAsync(EffectViewController.SceneName, LoadSceneMode.Single);
    }

    // The kernel makes a scene controller only for the scene the application starts in, so the viewer's scene opened
    // from here would stand still: the state starts the viewer's controller, as the kernel would, once its scene is in.
    public override void Update(float deltaTime)
    {
        if (loading is not { isDone: true })
        {
            return;
        }
        loading = null;
        Scenes.SetActiveScene(Scenes.GetSceneByName(EffectViewController.SceneName));
        Kernel.I.StartController(new EffectViewController());
    }

    public override void OnStateExit()
    {
        parameter = null;
    }
}

/// <summary>Made from the root's parameter or copied, it takes nothing along: the viewer's scene needs none of it.</summary>
public partial class DebugEffectStateParameter
{
    public DebugEffectStateParameter(RootStateMachineParameter root) { }
}
