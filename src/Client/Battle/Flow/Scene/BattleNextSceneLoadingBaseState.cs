using Engine;

namespace Nemor;

/// <summary>
/// Every way out of the battle scene: the battle scene and its context go, memory is collected, the out-game scene
/// comes back, and the concrete state routes on.
/// </summary>
public abstract class BattleNextSceneLoadingBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleNextSceneLoadingBaseStateParameter
{
    public P parameter;
    public SceneOperation unloadAsyncOperation;
    public SceneOperation loadAsyncOperation;

    public override void Update(float deltaTime)
    {
        if (unloadAsyncOperation is { isDone: true })
        {
            DropBattle();
            unloadAsyncOperation = null;
            LoadOutGame();
        }
        if (loadAsyncOperation is { isDone: true })
        {
            loadAsyncOperation = null;
            Scenes.SetActiveScene(Scenes.GetSceneByName(OutGameScene.Name));
        }
        if (loadAsyncOperation == null && unloadAsyncOperation == null)
            OnToNext();
    }

    public override void OnStateExit() => parameter = null;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // The developer panels a battle opened are loaded for that battle: left standing, they would outlive it
        // over the out-game screens.
        BattleDebugUIView.Release();
        BattleOverlayDebugUIView.Release();
        LoadTipsUIView.AddSceneLoadingUIView();
        // The engine finds a scene by its name only once the scene is known to it.
        OnlineScene.Register();
        var battle = Scenes.GetSceneByName(OnlineScene.Name);
        if (battle != null)
            unloadAsyncOperation = Scenes.UnloadAsync(battle);
        else
        {
            // A scene is unloaded through its loaded instance: with none there is nothing to wait for, and the
            // out-game scene's load starts at once rather than never.
            DropBattle();
            LoadOutGame();
        }
    }

    public abstract void OnToNext();

    /// <summary>Keeps the loaded assets of the stage for the next play and marks its environment for retry.</summary>
    public void SetupRetry()
    {
        var environment = parameter.stageBuilderEnvironment;
        // A retry offered before the first warm-up built its stage has no environment to keep; the stage is then built anew.
        if (environment == null)
            return;
        environment.Unload(true);
        environment.SetRetry();
    }

    private static void DropBattle()
    {
        Kernel.I.ControllerState = null;
        // The battle scene's controller holds the battle context too; it goes with the scene.
        Kernel.I.SetController(null);
        // This engine's assets are plain objects: the full collection is also what releases those nothing holds.
        MemoryTrim.AfterLoading();
    }

    private void LoadOutGame() => loadAsyncOperation = Scenes.LoadAsync(OutGameScene.Name, LoadSceneMode.Additive);
}
