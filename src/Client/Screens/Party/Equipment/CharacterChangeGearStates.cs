using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The owner of a gear change: opens the list for the character with its stored sort, owns it while the change runs
/// and drops it when the flow is left. Its callbacks act on the list for the states inside.
/// </summary>
public abstract class CharacterChangeGearState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterChangeGearStateParameter
{
    public const string SortPreferenceKey = "CahracterGearEdit";

    public P parameter;
    public UIView.Handler<GearEditUIView> gearEditUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        gearEditUIView = InitializeUIView();
        if (gearEditUIView?.view is { } view)
        {
            view.Initialize();
            view.ContaintsIn();
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride(parameter);
        UIUtils.DestroyUIView(ref gearEditUIView);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride(P parameter) { }

    public virtual UIView.Handler<GearEditUIView> CreateUIView() =>
        PooledViews.AddCopy<GearEditUIView>(parameter.gearEditUIViewPriority);

    /// <summary>Makes the list and fills its model for the character, the given slot focused.</summary>
    public virtual UIView.Handler<GearEditUIView> InitializeUIView()
    {
        var handle = CreateUIView();
        if (handle?.view is { } view)
        {
            view.viewModel.gearSortModel.LoadFromPlayerPrefs(SortPreferenceKey);
            view.viewModel.Update(parameter.targetCharacterId, parameter.index);
        }
        return handle;
    }

    /// <summary>A new sort or filter: the list re-ordered, the pending slots and focus kept.</summary>
    public void SetSortAndFilter(GearSortModel model)
    {
        if (gearEditUIView?.view is not { } view)
            return;
        view.viewModel.gearSortModel.Clone(model);
        view.viewModel.Update(parameter.targetCharacterId, view.viewModel.indexFocus);
        view.SetSort();
    }

    public void SetPreChangeFix() => gearEditUIView?.view?.SetPreChangeFix();
}

/// <summary>The gear change's machine: it only keeps its context while it runs.</summary>
public abstract class CharacterChangeGearStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, CharacterChangeGearStateMachineParameter
{
    public P parameter;

    public override void OnStateMachineEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateMachineEnterOverride(parameter);
    }

    public override void OnStateMachineExit()
    {
        OnStateMachineExitOverride();
        parameter = null;
    }

    public virtual void OnStateMachineEnterOverride(P parameter) { }

    public virtual void OnStateMachineExitOverride() { }
}

/// <summary>
/// The gear list at rest: its buttons lead into the flow; every return here makes it usable again. A second piece of
/// one gear is refused here with a message.
/// </summary>
public abstract class CharacterChangeGearTopState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterChangeGearTopStateParameter
{
    public const string SameGearText = "同じギアを装備することはできません";

    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        if (parameter.gearEditUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actOnPreChange = OnPreChange;
            model.actOnSelectSameGear = OnSelectSameGear;
            model.actSort = OnSort;
            model.actReturn = OnReturn;
            model.actOk = OnOk;
            model.actLongPressIcon = OnLongPressIcon;
            model.actRecommned = OnRecommend;
            view.SetContaintsTouchEnable(true);
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        if (parameter?.gearEditUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actOnPreChange = null;
            model.actOnSelectSameGear = null;
            model.actSort = null;
            model.actReturn = null;
            model.actOk = null;
            model.actLongPressIcon = null;
            model.actRecommned = null;
        }
        OnStateExitOverride();
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>The player picked a gear another character wears.</summary>
    public abstract void OnPreChange(GearIconButton icon);

    /// <summary>The player picked a gear whose kind another slot already holds: the message, then the list again.</summary>
    public virtual void OnSelectSameGear()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        modalGenericUIView = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.Modal);
        if (modalGenericUIView?.view is not { } modal)
        {
            parameter.gearEditUIView?.view?.SetContaintsTouchEnable(true);
            return;
        }
        var model = new ViewModel.ModalGeneric();
        model.InitializeError(SameGearText);
        model.actOk = CloseSameGear;
        model.actCancel = CloseSameGear;
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
    }

    public abstract void OnSort();

    /// <summary>Leaves the flow without saving.</summary>
    public abstract void OnBack();

    public abstract void OnOk();

    public abstract void OnLongPressIcon(GearIconButton icon);

    public abstract void OnRecommend();

    /// <summary>The list plays out, then the flow is left.</summary>
    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<GearEditUIView, GearEdit>(parameter.gearEditUIView, OnBack);

    private void CloseSameGear() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalGenericUIView);
            parameter?.gearEditUIView?.view?.SetContaintsTouchEnable(true);
        });
}

/// <summary>
/// Saves the list's arrangement as the character's three gear slots, the chosen ones moved up, then refreshes the
/// opening screen and leaves the flow once the list has played out.
/// </summary>
public abstract class CharacterChangeGearEnforceState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterChangeGearEnforceStateParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var model = parameter.gearEditUIView.view.viewModel;
        var request = new CharacterGearSlotRequestPayload
        {
            gear_slots = EquipmentSlots.GearSlots(
                parameter.targetCharacterId,
                model.allMembers,
                model.editMembersAfter
            ),
        };
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView(UIViewPriority.SeeThroughLoading);
        httpRequest = ServerUtils.RequestPostAPI<
            CharacterGearSlotRequestPayload,
            CharacterGearSlotSuccessResponsePayload
        >(
            ApiRoutes.CharacterGearSlot,
            request,
            OnSaved,
            FatalErrorStateTransitionExtends.GetRequestRoutes(
                fatalErrorStateTransition,
                titleStateTransitionRetainParameter
            )
        );
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        OnStateExitOverride();
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnBack();

    public abstract ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter { get; }

    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<GearEditUIView, GearEdit>(parameter.gearEditUIView, OnBack);

    private void OnSaved(CharacterGearSlotSuccessResponsePayload response)
    {
        httpRequest = null;
        var error = GameData.instance.StoreCharacterGearSlotSuccessResponsePayload(response);
        if (error is not null)
        {
            FatalErrorStateTransitionExtends.ExceptionErrorTransite(
                fatalErrorStateTransition,
                titleStateTransitionRetainParameter,
                error
            );
            return;
        }
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter.equipmentSetter?.Invoke();
        OnReturn();
    }
}
