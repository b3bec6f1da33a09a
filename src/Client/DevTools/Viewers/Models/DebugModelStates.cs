using Engine;

namespace Nemor;

// The model viewer's machine: the developer initialiser and the root assets, the battle scene swapped in for the
// menu's, the viewer's tables and assets, the viewer, and the swap back to the debug menu. The machine owns every
// loader and view of a visit and releases them when it is left, whichever way the visit ended.

public partial class DebugModelState
{
    public override void OnStateExit() => parameter = null;

    public override void OnStateEnter(DebugModelStateParameter parameter) => this.parameter = parameter;

    public partial class ToStateMachineTransition
    {
        public override DebugModelStateMachineParameter OnTransite(DebugModelState from) =>
            // The machine makes the loaders and the view's setter as it is entered; its first state's edge fills them.
            new(from.parameter, from.NemorDebugStateTransition, null, null, null, null, null);
    }
}

public partial class DebugModelStateMachine
{
    public UIView.Handler<PlainUIView> playerUIView;
    public UIAssetLoader<DebugModelUIView> debugModelUIViewAssetLoader;
    public UIView.Handler<DebugModelUIView> debugModelUIViewHandler;
    public BattleCommonAssetLoader battleCommonAssetLoader;
    public CutSceneContainerAssetLoader cutsceneContainerAssetLoader;
    public EffectCollectionAssetLoader commonEffectsAssetLoader;

    private const string CommonEffects = "ef_ge";

    public override void OnStateMachineExit()
    {
        UIUtils.DestroyUIView(ref playerUIView);
        UIUtils.DisposeUIAsset(ref debugModelUIViewAssetLoader, ref debugModelUIViewHandler);
        battleCommonAssetLoader?.Unload();
        battleCommonAssetLoader = null;
        cutsceneContainerAssetLoader?.Unload();
        cutsceneContainerAssetLoader = null;
        commonEffectsAssetLoader?.Unload();
        commonEffectsAssetLoader = null;
        if (GameData.instance != null)
            GameData.DestroyInstance();
        parameter = null;
    }

    public override void OnStateMachineEnter(DebugModelStateMachineParameter parameter)
    {
        this.parameter = parameter;
        // The machine's exit destroys the data store, and the initialiser makes it only once per process: a second
        // visit brings it back here.
        if (GameData.instance == null)
            GameData.CreateInstance();
        playerUIView = PlainUIView.AddView(UIViewPriority.Background);
        UIView.SetBackground(playerUIView, null);
        debugModelUIViewAssetLoader = UIAssetLoader<DebugModelUIView>.Instantiate();
        battleCommonAssetLoader = BattleCommonAssetLoader.Instantiate();
        cutsceneContainerAssetLoader = CutSceneContainerAssetLoader.Instantiate();
        commonEffectsAssetLoader = EffectCollectionAssetLoader.Instantiate(CommonEffects, true);
    }

    public void UIViewSetter(UIView.Handler<DebugModelUIView> handler) => debugModelUIViewHandler = handler;

    public partial class ToStateTransition
    {
        public override DebugModelSceneLoadingWarmupStateParameter OnTransite(DebugModelStateMachine from) =>
            new(
                new DebugModelStateMachineParameter(
                    from.parameter,
                    from.parameter.nemorDebugStateTranstion,
                    from.debugModelUIViewAssetLoader,
                    from.UIViewSetter,
                    from.battleCommonAssetLoader,
                    from.cutsceneContainerAssetLoader,
                    from.commonEffectsAssetLoader
                )
            );
    }
}

/// <summary>The developer initialiser and the root assets; a failure goes back to the debug menu.</summary>
public partial class DebugModelSceneLoadingWarmupState
{
    private bool failed;

    public override void WarmupAssetBundles(Action onInitialized)
    {
        failed = false;
        DebugInitializer.Initialize(onInitialized, OnFatalError);
    }

    public override void OnToNext() =>
        DebugModelSceneLoadingStateTransition.Transite(new DebugModelSceneLoadingStateParameter(parameter));

    // Each load of the join reports its own failure: every one is logged, but only the first one leaves, as a second
    // leave would fire from a state already left and throw.
    public override void OnFatalError(Exception e)
    {
        Log.Exception(e);
        // A failure reported after the state was left finds no parameter, and leads nowhere.
        if (failed || parameter is null)
            return;
        failed = true;
        parameter.nemorDebugStateTranstion.Transite(new NemorDebugStateParameter(parameter));
    }
}

/// <summary>Swaps the battle scene in for the scene that is active on entry, found again by its name.</summary>
public partial class DebugModelSceneLoadingState
{
    // The kept scene holds the kernel and its state tree: when it is the active one there is no scene to leave.
    public override SceneOperation UnloadPreviousScene() =>
        Scenes.activeScene.name is var previous
        && previous != Scenes.KeptSceneName
        && Scenes.GetSceneByName(previous) is { } scene
            ? Scenes.UnloadAsync(scene)
            : null;

    public override SceneOperation LoadBattleScene() => Scenes.LoadAsync(OnlineScene.Name, LoadSceneMode.Additive);

    public override void OnToBattleScene() =>
        DebugModelWarmupStateTransition.Transite(new DebugModelWarmupStateParameter(parameter));
}

/// <summary>The viewer's tables, its view and the common battle, cut-scene and effect assets.</summary>
public partial class DebugModelWarmupState
{
    private bool failed;

    public override void OnStateExit() => parameter = null;

    public override void OnStateEnter(DebugModelWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        failed = false;
        var join = new SynchronizingObject(OnToNext);
        MasterUtils.LoadMaster(MasterModel.GetRootAsMasterModel, join, OnFatalError);
        MasterUtils.LoadMaster(MasterCharacter.GetRootAsMasterCharacter, join, OnFatalError);
        MasterUtils.LoadMaster(MasterCharacterVariation.GetRootAsMasterCharacterVariation, join, OnFatalError);
        MasterUtils.LoadMaster(MasterWeaponModel.GetRootAsMasterWeaponModel, join, OnFatalError);
        MasterUtils.LoadMaster(MasterEnemy.GetRootAsMasterEnemy, join, OnFatalError);
        MasterUtils.LoadMaster(MasterEnemyParameter.GetRootAsMasterEnemyParameter, join, OnFatalError);
        MasterUtils.LoadMaster(MasterVEK.GetRootAsMasterVEK, join, OnFatalError);
        MasterUtils.LoadMaster(MasterVEKRarity.GetRootAsMasterVEKRarity, join, OnFatalError);
        MasterUtils.LoadMaster(MasterGear.GetRootAsMasterGear, join, OnFatalError);
        MasterUtils.LoadMaster(MasterGearRarity.GetRootAsMasterGearRarity, join, OnFatalError);
        MasterUtils.LoadMaster(MasterEnemySkill.GetRootAsMasterEnemySkill, join, OnFatalError);
        MasterUtils.LoadMaster(MasterAttackData.GetRootAsMasterAttackData, join, OnFatalError);
        MasterUtils.LoadMaster(MasterAttackOption.GetRootAsMasterAttackOption, join, OnFatalError);
        MasterUtils.LoadMaster(MasterSkillOption.GetRootAsMasterSkillOption, join, OnFatalError);
        MasterUtils.LoadMaster(MasterAttackOptionType.GetRootAsMasterAttackOptionType, join, OnFatalError);
        MasterUtils.LoadMaster(MasterSkillOptionType.GetRootAsMasterSkillOptionType, join, OnFatalError);
        MasterUtils.LoadMaster(MasterSystemMessage.GetRootAsMasterSystemMessage, join, OnFatalError);
        UIUtils.LoadUIAsset(join, parameter.debugModelUIViewAssetLoader, OnFatalError);
        Join(join, parameter.battleCommonAssetLoader);
        Join(join, parameter.commonEffectAssetLoader);
        Join(join, parameter.cutSceneContainerAssetLoader);
        join.Start();
    }

    private void Join<T>(SynchronizingObject join, IAssetLoader<T> loader)
    {
        join.Add(loader);
        loader.Load(_ => join.Remove(loader), OnFatalError);
    }

    private void OnToNext()
    {
        // Loads that finish after the warm-up was left must not add the view or open the viewer over the menu.
        if (parameter is null)
            return;
        var handler = UIView.AddView(parameter.debugModelUIViewAssetLoader.asset, UIViewPriority.Overlay);
        parameter.uiViewSetter(handler);
        DebugModelTopStateTransition.Transite(
            new DebugModelTopStateParameter(
                parameter,
                handler,
                parameter.battleCommonAssetLoader.asset,
                parameter.cutSceneContainerAssetLoader.asset,
                parameter.commonEffectAssetLoader.asset
            )
        );
    }

    // Every failure is logged; only the first one leaves, as a second leave would fire from a state already left and
    // throw. Straight to the debug menu, "Online" would stay loaded and
    // active with the battle controller installed, and the menu's start would run the out-game inside the battle
    // scene; so the way back is the regular one, which swaps "Game" in again and drops the battle context first.
    private void OnFatalError(Exception e)
    {
        Log.Exception(e);
        // A failure reported after the state was left finds no parameter, and leads nowhere.
        if (failed || parameter is null)
            return;
        failed = true;
        DebugModelNextSceneLoadingStateTransition.Transite(
            new DebugModelNextSceneLoadingStateParameter(parameter, null)
        );
    }
}

/// <summary>Swaps the menu's scene back in and returns to the debug menu.</summary>
public partial class DebugModelNextSceneLoadingState
{
    public override void OnToNext()
    {
        LoadTipsUIView.RemoveSceneLoadingUIView();
        parameter.nemorDebugStateTranstion.Transite(new NemorDebugStateParameter(parameter));
    }
}
