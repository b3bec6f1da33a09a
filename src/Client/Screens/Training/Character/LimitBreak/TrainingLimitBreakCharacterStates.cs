using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The first visit's tips of the limit break.</summary>
public partial class TrainingLimitBreakCharacterTipsState
{
    public override void OnBack() =>
        TrainingLimitBreakCharacterMainStateTransition.Transite(
            new TrainingLimitBreakCharacterMainStateParameter(parameter)
        );

    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> GetFatalErrorStateTransition() =>
        FatalErrorStateTransition;
}

public partial class TrainingLimitBreakCharacterFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override TrainingLimitBreakCharacterFooterMenuStateMachineParameter OnTransite(
            TrainingLimitBreakCharacterFooterMenuState from
        ) => new(from.parameter, from.TrainingLimitBreakCharacterMainStateTransition);
    }
}

/// <summary>The menu over the limit-break screen: the view plays out before another screen, closing comes back.</summary>
public partial class TrainingLimitBreakCharacterFooterMenuTopState
{
    public override void OnFadeOut(System.Action onFinish) =>
        UIUtils.SafeContaintsOutUIView<EnhanceLimitBreakUIView, EnhanceLimitBreak>(
            parameter.enhanceLimitBreakUIView,
            onFinish
        );

    public override FatalErrorStateTransition GetFatalErrorStateTransition() => FatalErrorStateTransition;

    public override void OnCloseMenu() =>
        parameter.trainingLimitBreakCharacterMainStateTransition.Transite(
            new TrainingLimitBreakCharacterMainStateParameter(parameter)
        );
}

public partial class TrainingLimitBreakCharacterBookState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() =>
        TrainingLimitBreakCharacterMainStateTransition.Transite(
            new TrainingLimitBreakCharacterMainStateParameter(parameter)
        );

    public override void OnChangeDress(uint characterId) =>
        TrainingLimitBreakCharacterBookChangeDressStateTransition.Transite(
            new TrainingLimitBreakCharacterBookChangeDressStateParameter(
                parameter,
                parameter.modalCharacterDetailUiViewPriority + 1,
                characterId,
                parameter.masterCharacterId
            )
        );
}

public partial class TrainingLimitBreakCharacterBookChangeDressState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;

    public override void OnChangeDress()
    {
        if (parameter.enhanceLimitBreakUIView?.view is not { } view)
            return;
        view.viewModel.before = TrainingLimitBreakCharacterMainState.AtCap(parameter.targetCharacterId, 0);
        view.UpdateCharacterModel();
    }

    public override void OnBack() =>
        TrainingLimitBreakCharacterBookStateTransition.Transite(
            new TrainingLimitBreakCharacterBookStateParameter(
                parameter,
                UIViewPriority.Modal,
                parameter.masterCharacterId
            )
        );
}

public partial class TrainingLimitBreakCharacterConfirmState
{
    public override void OnOk() =>
        TrainingLimitBreakCharacterEnforceStateTransition.Transite(
            new TrainingLimitBreakCharacterEnforceStateParameter(parameter)
        );

    public override void OnCancel() =>
        TrainingLimitBreakCharacterMainStateTransition.Transite(
            new TrainingLimitBreakCharacterMainStateParameter(parameter)
        );
}

/// <summary>Sends the limit break, stores the answer, and hands the caps before and after to the staging.</summary>
public partial class TrainingLimitBreakCharacterEnforceState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest request;

    public override void OnStateEnter(TrainingLimitBreakCharacterEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        request = ServerUtils.RequestPostAPI<
            CharacterLimitBreakRequestPayload,
            CharacterLimitBreakSuccessResponsePayload
        >(
            ApiRoutes.CharacterLimitBreak,
            new CharacterLimitBreakRequestPayload { character_id = parameter.targetCharacterId },
            OnSuccess,
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
        );
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref request);
        parameter = null;
    }

    private void OnSuccess(CharacterLimitBreakSuccessResponsePayload response)
    {
        request = null;
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        var before = TrainingLimitBreakCharacterMainState.AtCap(parameter.targetCharacterId, 0);
        if (GameData.instance.StoreCharacterLimitBreakSuccessResponsePayload(response) is { } error)
        {
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(error);
            return;
        }
        var after = TrainingLimitBreakCharacterMainState.AtCap(response.data.character.id, 0);
        TrainingLimitBreakCharacterAnimationStateTransition.Transite(
            new TrainingLimitBreakCharacterAnimationStateParameter(parameter, before, after)
        );
    }
}

/// <summary>Holds the character viewer's assets and the staging's view while the staging plays.</summary>
public partial class TrainingLimitBreakCharacterAnimationState
{
    public UIMotionPlayer.SetupHandler motionPlayerLoader;
    public UIAssetLoader<EnhanceMovieLimitBreakUIView> enhanceMovieLimitBreakUIViewAssetLoader;

    public override void OnStateEnter(TrainingLimitBreakCharacterAnimationStateParameter parameter)
    {
        this.parameter = parameter;
        motionPlayerLoader = new UIMotionPlayer.SetupHandler(parameter.before.modelName, true, true);
        enhanceMovieLimitBreakUIViewAssetLoader = UIAssetLoader<EnhanceMovieLimitBreakUIView>.Instantiate();
    }

    public override void OnStateExit()
    {
        motionPlayerLoader?.Unload();
        motionPlayerLoader = null;
        UIUtils.UnloadUIAsset(ref enhanceMovieLimitBreakUIViewAssetLoader);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override TrainingLimitBreakCharacterAnimationStateMachineParameter OnTransite(
            TrainingLimitBreakCharacterAnimationState from
        ) =>
            new(
                from.parameter,
                from.TrainingLimitBreakCharacterResultStateTransition,
                from.motionPlayerLoader,
                from.enhanceMovieLimitBreakUIViewAssetLoader
            );
    }
}

/// <summary>Loads the character viewer's assets, with the character's voices, and the staging's view.</summary>
public partial class TrainingLimitBreakCharacterAnimationWarmupState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(TrainingLimitBreakCharacterAnimationWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var handler = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);
        var join = new SynchronizingObject(OnLoaded);
        var motion = parameter.motionPlayerLoader;
        join.Add(motion);
        motion.Load(_ => join.Remove(motion), handler);
        var loader = parameter.enhanceMovieLimitBreakUIViewAssetLoader;
        if (GameData.instance.characters.TryGetValue(parameter.before.id, out var character))
            loader.VoiceBankNames =
            [
                new VoiceBankSetting
                {
                    VoiceBankName = character.masterCharacter.VoiceBankName ?? "",
                    VoiceBankOverwriteName = character.masterCharacter.VoiceBankNameOverwrite ?? "",
                },
            ];
        UIUtils.LoadUIAsset(join, loader, handler);
        join.Start();
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    private void OnLoaded() =>
        TrainingLimitBreakCharacterAnimationMainStateTransition.Transite(
            new TrainingLimitBreakCharacterAnimationMainStateParameter(parameter)
        );
}

/// <summary>Shows the staging until it ends, then the result.</summary>
public partial class TrainingLimitBreakCharacterAnimationMainState
{
    public UIView.Handler<EnhanceMovieLimitBreakUIView> enhanceMovieLimitBreakUIView;

    public override void OnStateEnter(TrainingLimitBreakCharacterAnimationMainStateParameter parameter)
    {
        this.parameter = parameter;
        enhanceMovieLimitBreakUIView = UIView.AddView(
            parameter.enhanceMovieLimitBreakUIViewAssetLoader.asset,
            UIViewPriority.Overlay
        );
        var view = enhanceMovieLimitBreakUIView.view;
        view.viewModel.actFinished = OnFinished;
        view.viewModel.before = parameter.before;
        view.viewModel.after = parameter.after;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (enhanceMovieLimitBreakUIView?.view is { } view)
            view.viewModel.actFinished = null;
        UIUtils.DestroyUIView(ref enhanceMovieLimitBreakUIView);
        parameter = null;
    }

    private void OnFinished() =>
        enhanceMovieLimitBreakUIView.view.ContaintsOut(() =>
            parameter.trainingLimitBreakCharacterResultStateTransition.Transite(
                new TrainingLimitBreakCharacterResultStateParameter(parameter, parameter.before, parameter.after)
            )
        );
}

/// <summary>The result overlay of a limit break; a touch reads the screen again.</summary>
public partial class TrainingLimitBreakCharacterResultState
{
    public UIView.Handler<EnhanceResultUIView> enhanceResultUIView;

    public override void OnStateEnter(TrainingLimitBreakCharacterResultStateParameter parameter)
    {
        this.parameter = parameter;
        enhanceResultUIView = OutGamePooledView.Add<EnhanceResultUIView>(UIViewPriority.Overlay);
        var result = enhanceResultUIView.view;
        result.viewModel.actTouchScreen = OnTouchScreen;
        result.viewModel.titleType = EnhanceResult.TitleType.LimitBreak;
        result.viewModel.objectType = EnhanceResult.ObjectType.Character;
        result.viewModel.before = EnhanceResultViewModelExtension.ToParam(parameter.before);
        result.viewModel.after = EnhanceResultViewModelExtension.ToParam(parameter.after);
        result.Initialize();
        result.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (enhanceResultUIView?.view is { } result)
            result.viewModel.actTouchScreen = null;
        UIUtils.DestroyUIView(ref enhanceResultUIView);
        parameter = null;
    }

    private void OnTouchScreen() =>
        enhanceResultUIView.view.ContaintsOut(() =>
            TrainingLimitBreakCharacterMainStateTransition.Transite(
                new TrainingLimitBreakCharacterMainStateParameter(parameter)
                {
                    setupType = TrainingLimitBreakCharacterMainStateParameter.SetupType.Update,
                }
            )
        );
}
