using Engine;

namespace Nemor;

/// <summary>
/// Swaps the out-game scene for the battle scene and installs the battle scene's controller with a fresh battle
/// context. The engine never unloads its last scene, so the battle scene is loaded before the old one goes; unused
/// memory is collected once, between the unload and the controller's start.
/// </summary>
public abstract class BattleSceneLoadingBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleSceneLoadingBaseStateParameter
{
    public P parameter;
    public SceneOperation unloadAsyncOperation;
    public SceneOperation loadAsyncOperation;
    public bool isFirst;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OnlineScene.Register();
        // The kernel holds the state tree, so it must outlive the scene it started in.
        EngineObject.KeepAcrossLoads(Kernel.I.sceneObject);
        loadAsyncOperation = LoadBattleScene();
        isFirst = true;
    }

    public override void Update(float deltaTime)
    {
        if (isFirst)
        {
            LoadTipsUIView.AddSceneLoadingUIView();
            isFirst = false;
        }
        if (loadAsyncOperation is { isDone: true })
        {
            loadAsyncOperation = null;
            Scenes.SetActiveScene(Scenes.GetSceneByName(OnlineScene.Name));
            unloadAsyncOperation = UnloadPreviousScene();
            if (unloadAsyncOperation == null)
            {
                DropMenuBackground();
                InstallController();
            }
        }
        if (unloadAsyncOperation is { isDone: true })
        {
            unloadAsyncOperation = null;
            DropMenuBackground();
            // This engine's assets are plain objects: the full collection is also what releases those nothing holds.
            MemoryTrim.BeforeLoading();
            InstallController();
        }
        if (loadAsyncOperation == null && unloadAsyncOperation == null)
            OnToBattleScene();
    }

    public override void OnStateExit() => parameter = null;

    // The menus' full-screen background went with their scene; the battle draws its own world behind its views.
    private static void DropMenuBackground() => UIView.SetBackground<UIView>(null, null);

    public abstract SceneOperation UnloadPreviousScene();

    public abstract SceneOperation LoadBattleScene();

    public abstract void OnToBattleScene();

    private static void InstallController()
    {
        var kernel = Kernel.I;
        var controller = new OnlineController();
        kernel.ControllerState = controller.Init(kernel.ControllerState);
        kernel.SetController(controller);
    }
}
