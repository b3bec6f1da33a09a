using System.Collections.Generic;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The owner of a weapon change: opens the list for the character with its stored sort, owns it while the change runs
/// and drops it when the flow is left. Its callbacks act on the list for the states inside.
/// </summary>
public abstract class CharacterChangeVEKState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterChangeVEKStateParameter
{
    public const string SortPreferenceKey = "CahracterVEKEdit";

    public P parameter;
    public UIView.Handler<VekEditUIView> vekEditUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        vekEditUIView = InitializeUIView();
        if (vekEditUIView?.view is { } view)
        {
            view.Initialize();
            view.ContaintsIn();
        }
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride(parameter);
        UIUtils.DestroyUIView(ref vekEditUIView);
        parameter = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride(P parameter) { }

    public virtual UIView.Handler<VekEditUIView> CreateUIView() =>
        PooledViews.AddCopy<VekEditUIView>(parameter.vekEditUIViewPriority);

    /// <summary>Makes the list and fills its model for the character, the given slot focused.</summary>
    public virtual UIView.Handler<VekEditUIView> InitializeUIView()
    {
        var handle = CreateUIView();
        if (handle?.view is { } view)
        {
            view.viewModel.vekSortModel.LoadFromPlayerPrefs(SortPreferenceKey);
            view.viewModel.Update(parameter.targetCharacterId, parameter.index);
        }
        return handle;
    }

    /// <summary>A new sort or filter: the list re-ordered, the pending slots and focus kept.</summary>
    public void SetSortAndFilter(VEKSortModel model)
    {
        if (vekEditUIView?.view is not { } view)
            return;
        view.viewModel.vekSortModel.Clone(model);
        view.viewModel.Update(parameter.targetCharacterId, view.viewModel.indexFocus);
        view.SetSort();
    }

    public void SetPreChangeFix() => vekEditUIView?.view?.SetPreChangeFix();
}

/// <summary>The weapon change's machine: it only keeps its context while it runs.</summary>
public abstract class CharacterChangeVEKStateMachine<P> : CHFSM.StateMachine<P>
    where P : class, CHFSM.Parameter, CharacterChangeVEKStateMachineParameter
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

/// <summary>The weapon list at rest: its buttons lead into the flow; every return here makes it usable again.</summary>
public abstract class CharacterChangeVEKTopState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterChangeVEKTopStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        if (parameter.vekEditUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actOnPreChange = OnPreChange;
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
        if (parameter?.vekEditUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actOnPreChange = null;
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

    /// <summary>The player picked a weapon another character wears.</summary>
    public abstract void OnPreChange(VekIconButton icon);

    public abstract void OnSort();

    /// <summary>Leaves the flow without saving.</summary>
    public abstract void OnBack();

    public abstract void OnOk();

    public abstract void OnLongPressIcon(VekIconButton icon);

    public virtual void OnRecommend() => parameter?.vekEditUIView?.view?.SetContaintsTouchEnable(true);

    /// <summary>The list plays out, then the flow is left.</summary>
    public void OnReturn() => UIUtils.SafeContaintsOutUIView<VekEditUIView, VekEdit>(parameter.vekEditUIView, OnBack);
}

/// <summary>
/// Saves the list's arrangement as the character's three weapon slots, the chosen ones moved up, then refreshes the
/// opening screen and leaves the flow once the list has played out.
/// </summary>
public abstract class CharacterChangeVEKEnforceState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterChangeVEKEnforceStateParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var model = parameter.vekEditUIView.view.viewModel;
        var request = new CharacterVEKSlotRequestPayload
        {
            vek_slots = EquipmentSlots.VekSlots(parameter.targetCharacterId, model.allMembers, model.editMembersAfter),
        };
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView(UIViewPriority.SeeThroughLoading);
        httpRequest = ServerUtils.RequestPostAPI<
            CharacterVEKSlotRequestPayload,
            CharacterVEKSlotSuccessResponsePayload
        >(
            ApiRoutes.CharacterVekSlot,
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

    public void OnReturn() => UIUtils.SafeContaintsOutUIView<VekEditUIView, VekEdit>(parameter.vekEditUIView, OnBack);

    private void OnSaved(CharacterVEKSlotSuccessResponsePayload response)
    {
        httpRequest = null;
        var error = GameData.instance.StoreCharacterVEKSlotSuccessResponsePayload(response);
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

/// <summary>The three slot records a save sends: the chosen items in slot order from slot 1, empty slots after.</summary>
public static class EquipmentSlots
{
    public const int SlotCount = 3;

    public static VEKSlotStruct[] VekSlots(uint characterId, VEK[] members, int[] chosen)
    {
        var player = GameData.instance.player.id;
        var slots = new VEKSlotStruct[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            slots[i] = new VEKSlotStruct
            {
                player_id = player,
                character_id = characterId,
                slot_id = (uint)i + 1,
                vek_id = ChosenId(members, chosen, i, vek => vek.id),
            };
        return slots;
    }

    public static GearSlotStruct[] GearSlots(uint characterId, Gear[] members, int[] chosen)
    {
        var player = GameData.instance.player.id;
        var slots = new GearSlotStruct[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            slots[i] = new GearSlotStruct
            {
                player_id = player,
                character_id = characterId,
                slot_id = (uint)i + 1,
                gear_id = ChosenId(members, chosen, i, gear => gear.id),
            };
        return slots;
    }

    /// <summary>Slot records for items the store holds, best first, the slots after them emptied.</summary>
    public static VEKSlotStruct[] VekSlots(uint characterId, IReadOnlyList<GameData.VEK> items)
    {
        var slots = VekSlots(characterId, [], []);
        for (var i = 0; i < SlotCount && i < items.Count; i++)
            slots[i].vek_id = items[i].server.id;
        return slots;
    }

    public static GearSlotStruct[] GearSlots(uint characterId, IReadOnlyList<GameData.Gear> items)
    {
        var slots = GearSlots(characterId, [], []);
        for (var i = 0; i < SlotCount && i < items.Count; i++)
            slots[i].gear_id = items[i].server.id;
        return slots;
    }

    private static uint ChosenId<T>(T[] members, int[] chosen, int slot, System.Func<T, uint> idOf)
    {
        if (chosen is null || slot >= chosen.Length)
            return ViewModel.ViewModel.INVALID_ID;
        var index = chosen[slot];
        return index >= 0 && index < members.Length ? idOf(members[index]) : ViewModel.ViewModel.INVALID_ID;
    }
}
