using Nemor.ViewModel;

namespace Nemor;

/// <summary>The owner of a gear change, with the list of gear and its sort.</summary>
public abstract class CharacterChangeGearState<P>
    : EquipmentChangeState<P, GearEditUIView, GearEdit, Gear, GearIconButton, GearSortModel>
    where P : class, CHFSM.Parameter, CharacterChangeGearStateParameter
{
    public const string SortPreferenceKey = "CahracterGearEdit";

    public UIView.Handler<GearEditUIView> gearEditUIView;

    protected override UIView.Handler<GearEditUIView> listView
    {
        get => gearEditUIView;
        set => gearEditUIView = value;
    }

    protected override string sortPreferenceKey => SortPreferenceKey;

    protected override UIViewPriority listPriority => parameter.gearEditUIViewPriority;

    protected override GearSortModel SortOf(GearEdit model) => model.gearSortModel;

    protected override void Fill(GearEdit model, uint characterId, int focus) => model.Update(characterId, focus);
}

/// <summary>The gear change's machine: it only keeps its context while it runs.</summary>
public abstract class CharacterChangeGearStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter, CharacterChangeGearStateMachineParameter { }

/// <summary>The gear list at rest. A second piece of one gear is refused here with a message.</summary>
public abstract class CharacterChangeGearTopState<P>
    : EquipmentChangeTopState<P, GearEditUIView, GearEdit, Gear, GearIconButton>
    where P : class, CHFSM.Parameter, CharacterChangeGearTopStateParameter
{
    public const string SameGearText = "同じギアを装備することはできません";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    protected override UIView.Handler<GearEditUIView> ListOf(P parameter) => parameter.gearEditUIView;

    protected override void BindOwnCallbacks(GearEdit model, bool bound) =>
        model.actOnSelectSameGear = bound ? OnSelectSameGear : null;

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        base.OnStateExit();
    }

    /// <summary>The player picked a gear whose kind another slot already holds: the message, then the list again.</summary>
    public virtual void OnSelectSameGear()
    {
        modalGenericUIView = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.Modal);
        // Without the message's view (its template not loaded) the list takes touches again at once, as closing the
        // message would leave it, rather than stay untouchable under nothing.
        if (modalGenericUIView?.view is not { } modal)
        {
            parameter.gearEditUIView.view.SetContaintsTouchEnable(true);
            return;
        }
        var model = new ViewModel.ModalGeneric();
        model.InitializeError(SameGearText);
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
        model.actOk = CloseSameGear;
    }

    private void CloseSameGear() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalGenericUIView);
            parameter?.gearEditUIView?.view?.SetContaintsTouchEnable(true);
        });
}

/// <summary>Saves the character's three gear slots.</summary>
public abstract class CharacterChangeGearEnforceState<P>
    : EquipmentChangeEnforceState<
        P,
        GearEditUIView,
        GearEdit,
        Gear,
        GearIconButton,
        CharacterGearSlotRequestPayload,
        CharacterGearSlotSuccessResponsePayload
    >
    where P : class, CHFSM.Parameter, CharacterChangeGearEnforceStateParameter
{
    protected override string route => ApiRoutes.CharacterGearSlot;

    protected override UIView.Handler<GearEditUIView> ListOf(P parameter) => parameter.gearEditUIView;

    protected override CharacterGearSlotRequestPayload SlotsRequest(uint characterId, GearEdit model) =>
        new() { gear_slots = EquipmentSlots.GearSlots(characterId, model.allMembers, model.editMembersAfter) };

    protected override System.Exception Store(CharacterGearSlotSuccessResponsePayload response) =>
        GameData.instance.StoreCharacterGearSlotSuccessResponsePayload(response);
}
