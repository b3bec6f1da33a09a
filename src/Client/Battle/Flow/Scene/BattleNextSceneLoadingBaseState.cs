using Engine;

namespace Nemor;

/// <summary>
/// Every way out of the battle scene: the out-game scene comes back (loaded first, since the engine never unloads
/// its last scene), the battle scene and its context go, and the concrete state routes on.
/// </summary>
public abstract class BattleNextSceneLoadingBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleNextSceneLoadingBaseStateParameter
{
    public P parameter;
    public SceneOperation unloadAsyncOperation;
    public SceneOperation loadAsyncOperation;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        BattleDebugUIView.Release();
        BattleOverlayDebugUIView.Release();
        LoadTipsUIView.AddSceneLoadingUIView();
        OnlineScene.Register();
        loadAsyncOperation = Scenes.LoadAsync(OutGameScene.Name, LoadSceneMode.Additive);
    }

    public override void Update(float deltaTime)
    {
        if (loadAsyncOperation is { isDone: true })
        {
            loadAsyncOperation = null;
            Scenes.SetActiveScene(Scenes.GetSceneByName(OutGameScene.Name));
            var battle = Scenes.GetSceneByName(OnlineScene.Name);
            if (battle != null)
                unloadAsyncOperation = Scenes.UnloadAsync(battle);
            else
                DropBattleContext();
        }
        if (unloadAsyncOperation is { isDone: true })
        {
            unloadAsyncOperation = null;
            DropBattleContext();
        }
        if (loadAsyncOperation == null && unloadAsyncOperation == null)
            OnToNext();
    }

    public override void OnStateExit() => parameter = null;

    public abstract void OnToNext();

    /// <summary>Keeps the loaded assets of the stage for the next play and marks its environment for retry.</summary>
    public void SetupRetry()
    {
        var environment = parameter.stageBuilderEnvironment;
        if (environment == null)
            return;
        environment.Unload(true);
        environment.SetRetry();
    }

    private static void DropBattleContext()
    {
        Kernel.I.ControllerState = null;
        Kernel.I.SetController(null);
        // This engine's assets are plain objects: the full collection is also what releases those nothing holds.
        MemoryTrim.AfterLoading();
    }
}
