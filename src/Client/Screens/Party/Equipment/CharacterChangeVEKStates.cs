using Nemor.ViewModel;

namespace Nemor;

/// <summary>The owner of a weapon change, with the list of weapons and their sort and filter.</summary>
public abstract class CharacterChangeVEKState<P>
    : EquipmentChangeState<P, VekEditUIView, VekEdit, VEK, VekIconButton, VEKSortModel>
    where P : class, CHFSM.Parameter, CharacterChangeVEKStateParameter
{
    public const string SortPreferenceKey = "CahracterVEKEdit";

    public UIView.Handler<VekEditUIView> vekEditUIView;

    protected override UIView.Handler<VekEditUIView> listView
    {
        get => vekEditUIView;
        set => vekEditUIView = value;
    }

    protected override string sortPreferenceKey => SortPreferenceKey;

    protected override UIViewPriority listPriority => parameter.vekEditUIViewPriority;

    protected override VEKSortModel SortOf(VekEdit model) => model.vekSortModel;

    protected override void Fill(VekEdit model, uint characterId, int focus) => model.Update(characterId, focus);
}

/// <summary>The weapon change's machine: it only keeps its context while it runs.</summary>
public abstract class CharacterChangeVEKStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter, CharacterChangeVEKStateMachineParameter { }

/// <summary>The weapon list at rest. Its recommendation only gives touch back unless the change leads somewhere.</summary>
public abstract class CharacterChangeVEKTopState<P>
    : EquipmentChangeTopState<P, VekEditUIView, VekEdit, VEK, VekIconButton>
    where P : class, CHFSM.Parameter, CharacterChangeVEKTopStateParameter
{
    protected override UIView.Handler<VekEditUIView> ListOf(P parameter) => parameter.vekEditUIView;

    public override void OnRecommend() => parameter.vekEditUIView.view.SetContaintsTouchEnable(true);
}

/// <summary>Saves the character's three weapon slots.</summary>
public abstract class CharacterChangeVEKEnforceState<P>
    : EquipmentChangeEnforceState<
        P,
        VekEditUIView,
        VekEdit,
        VEK,
        VekIconButton,
        CharacterVEKSlotRequestPayload,
        CharacterVEKSlotSuccessResponsePayload
    >
    where P : class, CHFSM.Parameter, CharacterChangeVEKEnforceStateParameter
{
    protected override string route => ApiRoutes.CharacterVekSlot;

    protected override UIView.Handler<VekEditUIView> ListOf(P parameter) => parameter.vekEditUIView;

    protected override CharacterVEKSlotRequestPayload SlotsRequest(uint characterId, VekEdit model) =>
        new() { vek_slots = EquipmentSlots.VekSlots(characterId, model.allMembers, model.editMembersAfter) };

    protected override System.Exception Store(CharacterVEKSlotSuccessResponsePayload response) =>
        GameData.instance.StoreCharacterVEKSlotSuccessResponsePayload(response);
}
