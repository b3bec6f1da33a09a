using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The first visit's tips of character enhancement; closing them comes back with the screen as it was.</summary>
public partial class TrainingEnhanceCharacterTipsState
{
    public override void OnBack() =>
        TrainingEnhanceCharacterMainStateTransition.Transite(new TrainingEnhanceCharacterMainStateParameter(parameter));

    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> GetFatalErrorStateTransition() =>
        FatalErrorStateTransition;
}

/// <summary>The menu layer's shell over the screen; its machine carries the edge back to the main state.</summary>
public partial class TrainingEnhanceCharacterFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override TrainingEnhanceCharacterFooterMenuStateMachineParameter OnTransite(
            TrainingEnhanceCharacterFooterMenuState from
        ) => new(from.parameter, from.TrainingEnhanceCharacterMainStateTransition);
    }
}

/// <summary>The menu over the screen: the view plays out before another screen, closing comes back.</summary>
public partial class TrainingEnhanceCharacterFooterMenuTopState
{
    public override void OnFadeOut(System.Action onFinish) =>
        UIUtils.SafeContaintsOutUIView<EnhanceReinforceCharacterUIView, EnhanceReinforceCharacter>(
            parameter.enhanceReinforceCharacterUIView,
            onFinish
        );

    public override FatalErrorStateTransition GetFatalErrorStateTransition() => FatalErrorStateTransition;

    public override void OnCloseMenu() =>
        parameter.trainingEnhanceCharacterMainStateTransition.Transite(
            new TrainingEnhanceCharacterMainStateParameter(parameter)
        );
}

/// <summary>The character's book over the screen; dress-up opens the change of dress above it.</summary>
public partial class TrainingEnhanceCharacterBookState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() =>
        TrainingEnhanceCharacterMainStateTransition.Transite(new TrainingEnhanceCharacterMainStateParameter(parameter));

    public override void OnChangeDress(uint characterId) =>
        TrainingEnhanceCharacterBookChangeDressStateTransition.Transite(
            new TrainingEnhanceCharacterBookChangeDressStateParameter(
                parameter,
                parameter.modalCharacterDetailUiViewPriority + 1,
                characterId,
                parameter.masterCharacterId
            )
        );
}

/// <summary>The change of dress from the book: a new dress shows on the screen's model; back returns to the book.</summary>
public partial class TrainingEnhanceCharacterBookChangeDressState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;

    public override void OnChangeDress()
    {
        if (parameter.enhanceReinforceCharacterUIView?.view is not { } view)
            return;
        view.viewModel.before = TrainingEnhanceCharacterMainState.Current(parameter.targetCharacterId);
        view.UpdateCharacterModel();
    }

    public override void OnBack() =>
        TrainingEnhanceCharacterBookStateTransition.Transite(
            new TrainingEnhanceCharacterBookStateParameter(parameter, UIViewPriority.Modal, parameter.masterCharacterId)
        );
}

/// <summary>Asks before the chosen lamp oil is spent; OK sends the rows with an amount, small to large.</summary>
public partial class TrainingEnhanceCharacterConfirmState
{
    public override void OnOk()
    {
        var items = parameter
            .enhanceReinforceCharacterUIView.view.viewModel.items.Where(item => item.numUse != 0)
            .Select(item => new CharacterReinforceItemStruct { id = item.id, amount = item.numUse })
            .ToArray();
        TrainingEnhanceCharacterEnforceStateTransition.Transite(
            new TrainingEnhanceCharacterEnforceStateParameter(parameter, items)
        );
    }

    public override void OnCancel() =>
        TrainingEnhanceCharacterMainStateTransition.Transite(new TrainingEnhanceCharacterMainStateParameter(parameter));
}

/// <summary>Sends the enhancement, stores the answer, and hands the character before and after to the result.</summary>
public partial class TrainingEnhanceCharacterEnforceState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest request;

    public override void OnStateEnter(TrainingEnhanceCharacterEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        request = ServerUtils.RequestPostAPI<
            CharacterReinforceRequestPayload,
            CharacterReinforceSuccessResponsePayload
        >(
            ApiRoutes.CharacterReinforce,
            new CharacterReinforceRequestPayload
            {
                character_id = parameter.targetCharacterId,
                items = parameter.materialItems,
            },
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

    private void OnSuccess(CharacterReinforceSuccessResponsePayload response)
    {
        request = null;
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        var before = TrainingEnhanceCharacterMainState.Current(parameter.targetCharacterId);
        if (GameData.instance.StoreCharacterReinforceSuccessResponsePayload(response) is { } error)
        {
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(error);
            return;
        }
        var after = TrainingEnhanceCharacterMainState.Current(parameter.targetCharacterId);
        TrainingEnhanceCharacterResultStateTransition.Transite(
            new TrainingEnhanceCharacterResultStateParameter(parameter, before, after)
        );
    }
}

/// <summary>
/// The lamp oil flies into the character, then the result overlay comes in over the screen; a touch on it reads the
/// character again with no amounts chosen.
/// </summary>
public partial class TrainingEnhanceCharacterResultState
{
    public UIView.Handler<EnhanceResultUIView> enhanceResultUIView;

    public override void OnStateEnter(TrainingEnhanceCharacterResultStateParameter parameter)
    {
        this.parameter = parameter;
        var screen = parameter.enhanceReinforceCharacterUIView.view;
        screen.viewModel.actReinforceFinished = OnReinforceFinished;
        enhanceResultUIView = OutGamePooledView.Add<EnhanceResultUIView>(UIViewPriority.Overlay);
        var result = enhanceResultUIView.view;
        result.viewModel.actTouchScreen = OnTouchScreen;
        result.viewModel.titleType = EnhanceResult.TitleType.Reinforce;
        result.viewModel.objectType = EnhanceResult.ObjectType.Character;
        result.viewModel.before = EnhanceResultViewModelExtension.ToParam(parameter.before);
        result.viewModel.after = EnhanceResultViewModelExtension.ToParam(parameter.after);
        result.Initialize();
        screen.StartReinforce();
    }

    public override void OnStateExit()
    {
        if (parameter?.enhanceReinforceCharacterUIView?.view is { } screen)
            screen.viewModel.actReinforceFinished = null;
        if (enhanceResultUIView?.view is { } result)
            result.viewModel.actTouchScreen = null;
        UIUtils.DestroyUIView(ref enhanceResultUIView);
        parameter = null;
    }

    private void OnReinforceFinished() => enhanceResultUIView?.view?.ContaintsIn();

    private void OnTouchScreen() =>
        enhanceResultUIView.view.ContaintsOut(() =>
            TrainingEnhanceCharacterMainStateTransition.Transite(
                new TrainingEnhanceCharacterMainStateParameter(parameter)
                {
                    setupType = TrainingEnhanceCharacterMainStateParameter.SetupType.Update,
                }
            )
        );
}
