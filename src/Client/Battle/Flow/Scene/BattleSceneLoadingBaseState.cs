using Engine;

namespace Nemor;

/// <summary>
/// Swaps the out-game scene for the battle scene and installs the battle scene's controller with a fresh battle
/// context. The old scene goes first; unused memory is collected once, after it is gone and before the battle scene
/// loads.
/// </summary>
public abstract class BattleSceneLoadingBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleSceneLoadingBaseStateParameter
{
    public P parameter;
    public SceneOperation unloadAsyncOperation;
    public SceneOperation loadAsyncOperation;
    public bool isFirst;

    public override void Update(float deltaTime)
    {
        if (isFirst)
        {
            LoadTipsUIView.AddSceneLoadingUIView();
            isFirst = false;
        }
        if (unloadAsyncOperation is { isDone: true })
        {
            unloadAsyncOperation = null;
            StartLoad(collect: true);
        }
        if (loadAsyncOperation is { isDone: true })
        {
            loadAsyncOperation = null;
            DropMenuBackground();
            Scenes.SetActiveScene(Scenes.GetSceneByName(OnlineScene.Name));
            InstallController();
        }
        if (loadAsyncOperation == null && unloadAsyncOperation == null)
            OnToBattleScene();
    }

    public override void OnStateExit() => parameter = null;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OnlineScene.Register();
        // The kernel holds the state tree, so it must outlive the scene it started in.
        EngineObject.KeepAcrossLoads(Kernel.I.sceneObject);
        unloadAsyncOperation = UnloadPreviousScene();
        // A developer start may come with no scene to unload (no "Game" loaded): then there is nothing to wait for or
        // collect after, and the battle scene's load starts at once rather than never.
        if (unloadAsyncOperation == null)
            StartLoad(collect: false);
        isFirst = true;
    }

    // The menus' full-screen background went with their scene; the battle draws its own world behind its views.
    private static void DropMenuBackground() => UIView.SetBackground<UIView>(null, null);

    private void StartLoad(bool collect)
    {
        // This engine's assets are plain objects: the full collection is also what releases those nothing holds.
        if (collect)
            MemoryTrim.BeforeLoading();
        loadAsyncOperation = LoadBattleScene();
    }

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
