using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the enhancement's result reads of its parameter: the target before and after, and a great success.</summary>
public interface EnhanceReinforceResultParameter<TUnit>
{
    TUnit before { get; }
    TUnit after { get; }
    bool isSupperSuccess { get; }
}

/// <summary>
/// The enhancement screen of a weapon or a gear at rest: the target's picture and a material's long press open a
/// detail, the material area the selection, reinforce the confirmation (unless a chosen material is locked), return
/// the training top. The kind's state names its records, its tips and its edges.
/// </summary>
public abstract class EnhanceReinforceMainState<P, TView, TModel, TUnit> : TrainingFlowMainState<P, TView, TModel>
    where P : class, CHFSM.Parameter, LauncherStateParameter
    where TView : ModelBasedUIView<TModel>, ITrainingScreenView
    where TModel : ViewModel.ViewModel, IEnhanceReinforceModel<TUnit>, new()
    where TUnit : ViewModel.ViewModel, new()
{
    /// <summary>The error shown when a chosen material is locked.</summary>
    protected abstract string lockedMessage { get; }

    protected abstract TutorialId tips { get; }

    /// <summary>The stored id of the flow's target.</summary>
    protected abstract uint TargetId(P parameter);

    /// <summary>The view of the stored record with the given id, at its stored level.</summary>
    protected abstract TUnit Load(uint id);

    protected abstract TUnit Copy(TUnit unit);

    protected abstract uint IdOf(TUnit unit);

    protected abstract void ToDetail(P parameter, uint id);

    protected abstract void ToSelect(P parameter);

    protected abstract void ToConfirm(P parameter, TModel model);

    /// <summary>Whether a chosen material is locked, which stops the enhancement.</summary>
    protected virtual bool ContainsLocked(TModel model) => model.ContainsLocked;

    protected virtual void OpenLocked() => OpenLockedError(lockedMessage);

    public override void OnStateEnterOverride(P parameter)
    {
        // Without the screen there is nothing to bind or fill, and filling it would throw into the fatal-error state;
        // the footer, on already, still leads away.
        if (view is not { } screen)
            return;
        var model = screen.viewModel;
        model.Bind(OnBefore, OnMaterialDetail, OnAdd, OnReinforce, OnReturn);
        SetUp(screen, () => Fill(model), tips);
    }

    public override void OnStateExitOverride()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        // A screen that never loaded was given no callbacks to undo.
        view?.viewModel.Unbind();
    }

    /// <summary>The target as stored, shown as it is and as the preview, with no materials yet.</summary>
    private void Fill(TModel model)
    {
        var now = Load(TargetId(parameter));
        var start = Copy(now);
        var preview = Load(TargetId(parameter));
        model.Reset(now, start, preview);
    }

    private void OnBefore() => ToDetail(parameter, TargetId(parameter));

    private void OnMaterialDetail(TUnit unit) => ToDetail(parameter, IdOf(unit));

    private void OnAdd() => ToSelect(parameter);

    private void OnReinforce()
    {
        var model = view.viewModel;
        if (ContainsLocked(model))
        {
            OpenLocked();
            return;
        }
        ToConfirm(parameter, model);
    }
}

/// <summary>
/// Sends the enhancement: the gems for a shortfall priced again from the same cost, the request, then the answer
/// stored once the gem balance has been asked again (a failed query ends in the fatal error, and the title's reload
/// brings the enhancement the server made).
/// The kind's state names its route, payload and store.
/// </summary>
public abstract class EnhanceReinforceEnforceState<P, TModel, TUnit, TRequest, TResponse> : TrainingEnforceState<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
    where TModel : ViewModel.ViewModel, IEnhanceReinforceModel<TUnit>
    where TUnit : ViewModel.ViewModel
    where TRequest : class, IPayload
    where TResponse : SuccessResponsePayload
{
    protected abstract string route { get; }

    /// <summary>The screen's model, which priced the step.</summary>
    protected abstract TModel ModelOf(P parameter);

    protected abstract uint TargetId(P parameter);

    protected abstract TRequest Payload(P parameter, int gems);

    /// <summary>Stores the answer; the error that stopped it, or null.</summary>
    protected abstract System.Exception Store(TResponse response);

    protected abstract bool IsGreat(TResponse response);

    protected abstract TUnit Load(uint id);

    /// <summary>Enters the result with the target before and after, and whether it was a great success.</summary>
    protected abstract void OnToResult(P parameter, TUnit before, TUnit after, bool great);

    public override void OnStateEnter(P parameter)
    {
        Begin(parameter);
        request = ServerUtils.RequestPostAPI<
            TRequest,
            TResponse,
            CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
        >(route, Payload(parameter, GetQuantityGemRequired()), OnSuccessReinforce, FatalErrorEdge, parameter);
    }

    /// <summary>The gems that pay what the player's Crenn does not cover of the screen's cost; 0 when it does.</summary>
    public int GetQuantityGemRequired() => GameDataUtils.CalcQuantityGemRequired(ModelOf(parameter).numNeedCrenn);

    private void OnSuccessReinforce(TResponse response)
    {
        TUnit before = null;
        TUnit after = null;
        // The gem count is never negative (a shortfall is paid with a positive count, none with 0), so the balance is
        // asked again after every success, also when no gems were spent.
        AfterBalance(
            () =>
            {
                before = Load(TargetId(parameter));
                if (Store(response) is { } error)
                    return error;
                after = Load(TargetId(parameter));
                return null;
            },
            () => OnToResult(parameter, before, after, IsGreat(response))
        );
    }
}

/// <summary>
/// The materials fly into the target, then the result counts up; a touch goes on: to the training top once the
/// target is full, else back to the screen with its figures renewed. A kind may show more before it goes on.
/// </summary>
public abstract class EnhanceReinforceResultState<P, TView, TModel, TUnit, TButton> : TrainingResultState<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter, EnhanceReinforceResultParameter<TUnit>
    where TView : EnhanceReinforceUIView<TModel, TUnit, TButton>
    where TModel : ViewModel.ViewModel, IEnhanceReinforceModel<TUnit>, new()
    where TUnit : ViewModel.ViewModel, new()
    where TButton : ModelBasedIconButton<TUnit>
{
    protected abstract EnhanceResult.ObjectType objectType { get; }

    protected abstract UIView.Handler<TView> ScreenOf(P parameter);

    protected abstract EnhanceResult.Param ResultOf(TUnit unit);

    /// <summary>Whether the target can be enhanced no further.</summary>
    protected abstract bool IsFull(TUnit after);

    protected abstract void ToTop(P parameter);

    protected abstract void ToUpdatedMain(P parameter);

    /// <summary>
    /// Whether the animation's end is bound before the result is made (and let go before the result is dropped), as
    /// the weapon's result does; the gear's result makes its result first and binds the end after it.
    /// </summary>
    protected virtual bool bindsFinishedFirst => true;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var screen = ScreenOf(parameter).view;
        if (bindsFinishedFirst)
            screen.viewModel.actReinforceFinished = OnReinforceFinished;
        var values = (ResultOf(parameter.before), ResultOf(parameter.after));
        var title = TrainingResultOverlay.ReinforceTitle(parameter.isSupperSuccess);
        // Without the result (its absence has already left for the fatal error) there is nothing to play towards.
        if (ShowResult(title, objectType, values, OnTouchScreen) is null)
            return;
        if (!bindsFinishedFirst)
            screen.viewModel.actReinforceFinished = OnReinforceFinished;
        screen.StartReinforce();
    }

    public override void OnStateExit()
    {
        var model = ScreenOf(parameter).view.viewModel;
        if (bindsFinishedFirst)
        {
            model.actReinforceFinished = null;
            TrainingResultOverlay.Close(ref enhanceResultUIView);
        }
        else
        {
            TrainingResultOverlay.Close(ref enhanceResultUIView);
            model.actReinforceFinished = null;
        }
    }

    private void OnReinforceFinished() => enhanceResultUIView.view.ContaintsIn();

    /// <summary>The first touch on the result; it goes on unless the kind has more to show.</summary>
    protected virtual void OnTouchScreen() => GoOn();

    protected void GoOn()
    {
        if (IsFull(parameter.after))
            UIUtils.SafeContaintsOutUIView<TView, TModel>(ScreenOf(parameter), () => ToTop(parameter));
        else
            ToUpdatedMain(parameter);
    }
}
