/*
 * Runs the release of equipment as a small state machine around one modal.
 * PartyTopReleaseEquipState creates the modal and passes its handle to the inner machine, whose
 * top state binds the buttons. OK copies the modal's choices into a parameter and moves to the
 * enforce state, which sends up to two requests and waits for both through a SynchronizingObject.
 * Both the return button and a finished release play the modal out and then resume the party top.
 * The outer state alone destroys the modal, on its exit, so the inner states only borrow the
 * handle.
 */
using System.Collections.Generic;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The release of equipment: a fresh modal each time, owned while the release runs.</summary>
public partial class PartyTopReleaseEquipState
{
    public UIView.Handler<ModalEquipReleaseUIView> modalEquipReleaseUIView;

    public override void OnStateEnter(PartyTopReleaseEquipStateParameter parameter)
    {
        this.parameter = parameter;
        // Must be filled before the inner machine is entered, since the transition below reads
        // this field to pass the handle on.
        modalEquipReleaseUIView = PooledViews.AddCopy<ModalEquipReleaseUIView>(
            parameter.modalEquipReleaseUIViewPriority
        );
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalEquipReleaseUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Hands down the party top's transition along with the modal, so that the inner states can
        /// leave the whole release by themselves.
        /// </summary>
        public override PartyTopReleaseEquipStateMachineParameter OnTransite(PartyTopReleaseEquipState from) =>
            new(from.parameter, from.PartyTopMainStateTransition, from.modalEquipReleaseUIView);
    }
}

public partial class PartyTopReleaseEquipStateMachine
{
    public override void OnStateMachineEnter(PartyTopReleaseEquipStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>The modal asks; return plays it out and goes back, OK goes on to the requests with the modal kept.</summary>
public partial class PartyTopReleaseEquipTopState
{
    public override void OnStateEnter(PartyTopReleaseEquipTopStateParameter parameter)
    {
        this.parameter = parameter;
        // Without the modal (its asset not loaded) there is nothing to ask with, and binding it would throw into
        // the fatal-error state: the party top comes back as after a return.
        if (parameter.modalEquipReleaseUIView?.view is not { } view)
        {
            parameter.partyTopMainStateTransition.Transite(PartyTopMainStateParameter.Resume(parameter));
            return;
        }
        // The callbacks are set before the modal is initialised and played in, so its buttons have
        // something to raise once it is usable.
        view.viewModel.actOk = OnOk;
        view.viewModel.actReturn = OnReturn;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        // As on entry, the pool may have given no modal (its template not loaded): nothing to unbind then.
        if (parameter.modalEquipReleaseUIView?.view is { } view)
        {
            // After OK the modal stays alive for the enforce state, so the callbacks are dropped
            // here; its buttons ignore a null action and cannot start a second release.
            view.viewModel.actOk = null;
            view.viewModel.actReturn = null;
        }
        parameter = null;
    }

    public void OnReturn()
    {
        // The transition and its parameter are taken into locals because the callback runs when
        // the play-out ends, and OnStateExit sets the parameter field to null.
        var back = parameter.partyTopMainStateTransition;
        var next = PartyTopMainStateParameter.Resume(parameter);
        UIUtils.SafeContaintsOutUIView<ModalEquipReleaseUIView, ModalEquipRelease>(
            parameter.modalEquipReleaseUIView,
            () => back.Transite(next)
        );
    }

    /// <summary>
    /// Reads the modal's view without a null check, which holds because OnStateEnter binds this
    /// handler only when the view exists.
    /// </summary>
    public void OnOk() =>
        PartyTopReleaseEquipEnforceStateTransition.Transite(new PartyTopReleaseEquipEnforceStateParameter(parameter));
}

public partial class PartyTopReleaseEquipEnforceStateParameter
{
    /// <summary>
    /// The numbers run opposite to ModalEquipRelease.CharacterSelect, where All is 1 and ThisParty
    /// is 0. A plain cast between the two would swap the scopes, so the constructor maps them by
    /// name.
    /// </summary>
    public enum TargetPartyType
    {
        All = 0,
        Selected = 1,
    }

    /// <summary>The modal's choices at the moment OK was pressed.</summary>
    public PartyTopReleaseEquipEnforceStateParameter(PartyTopReleaseEquipStateMachineParameter parameter)
        : base(parameter)
    {
        var model = parameter.modalEquipReleaseUIView.view.viewModel;
        targetPartyType =
            model.characterSelect == ModalEquipRelease.CharacterSelect.All
                ? TargetPartyType.All
                : TargetPartyType.Selected;
        isReleaseVEK = model.isReleaseVek;
        isReleaseGear = model.isReleaseGear;
    }
}

/// <summary>
/// Takes off the chosen kinds from the party shown, or from every character, weapons first; once every answer is
/// stored the party top is rebuilt and the modal plays out.
/// </summary>
public partial class PartyTopReleaseEquipEnforceState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest characterVEKDisarmRequest;
    public IHttpRequest characterGearDisarmRequest;

    public override void OnStateEnter(PartyTopReleaseEquipEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        // Inside this callback, parameter is the method's argument and not the field, so it stays
        // usable after OnStateExit has cleared the field.
        ReleaseEquip(() =>
        {
            parameter.partyUpdater();
            var back = parameter.partyTopMainStateTransition;
            var next = PartyTopMainStateParameter.Resume(parameter);
            UIUtils.SafeContaintsOutUIView<ModalEquipReleaseUIView, ModalEquipRelease>(
                parameter.modalEquipReleaseUIView,
                () => back.Transite(next)
            );
        });
    }

    /// <summary>
    /// Also covers leaving through an error: a request may then still be running, and the loading
    /// view is still up because the join never finished. A request field is still null if its kind
    /// was not chosen.
    /// </summary>
    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref characterVEKDisarmRequest);
        ServerUtils.SafeAbort(ref characterGearDisarmRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    /// <summary>
    /// Sends a request for each chosen kind without waiting between them, so the answers may arrive
    /// in either order; onFinished runs once the join has no token left. With neither kind chosen,
    /// no request is sent and there is nothing to wait for.
    /// </summary>
    public void ReleaseEquip(System.Action onFinished)
    {
        var join = new SynchronizingObject(() =>
        {
            SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
            onFinished();
        });
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        // Handles answers that arrive but cannot be stored; failures of the requests themselves go
        // through GetRequestRoutes instead.
        var onError = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);
        var ids = GetPartyMemberCharacterIds();
        if (parameter.isReleaseVEK)
            ReleaseVEK(join, ids, onError);
        if (parameter.isReleaseGear)
            ReleaseGear(join, ids, onError);
        // Started last, after the chosen kinds have added their tokens, so the join knows
        // everything it has to wait for.
        join.Start();
    }

    /// <summary>The characters of the party shown, each once, or every owned character.</summary>
    public uint[] GetPartyMemberCharacterIds()
    {
        var store = GameData.instance;
        if (parameter.targetPartyType == PartyTopReleaseEquipEnforceStateParameter.TargetPartyType.All)
            return [.. store.characters.Keys];
        // The selected index counts from 0 and party ids from 1, so index 1 means party 2. Slots
        // of that party holding 5, 0, 5, 7 give 5 and 7, as 0 marks an empty slot. A party with no
        // members gives an empty array.
        var partyId = (uint)(parameter.selectedPartyIndex + 1);
        var ids = new List<uint>();
        foreach (var slot in store.partySlots)
            if (slot.party_id == partyId && slot.character_id != 0 && !ids.Contains(slot.character_id))
                ids.Add(slot.character_id);
        return [.. ids];
    }

    /// <summary>
    /// Adds its token before sending and removes it only after the answer is stored. A storing
    /// error goes to onError and leaves the token in place, so the release does not count as
    /// finished and the party top is not resumed from here.
    /// </summary>
    public void ReleaseVEK(SynchronizingObject join, uint[] ids, System.Action<System.Exception> onError)
    {
        var token = new object();
        join.Add(token);
        characterVEKDisarmRequest = ServerUtils.RequestPostAPI<
            CharacterVEKDisarmPostRequestPayload,
            CharacterVEKDisarmPostSuccessResponsePayload
        >(
            ApiRoutes.CharacterVekDisarm,
            new CharacterVEKDisarmPostRequestPayload { character_ids = ids },
            response =>
            {
                if (GameData.instance.StoreCharacterVEKDisarmPostSuccessResponsePayload(response) is { } error)
                {
                    onError(error);
                    return;
                }
                join.Remove(token);
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
        );
    }

    /// <summary>
    /// Works as ReleaseVEK does, with its own token, so that the join can tell the two requests
    /// apart, and its own request field, so that OnStateExit can abort each one.
    /// </summary>
    public void ReleaseGear(SynchronizingObject join, uint[] ids, System.Action<System.Exception> onError)
    {
        var token = new object();
        join.Add(token);
        characterGearDisarmRequest = ServerUtils.RequestPostAPI<
            CharacterGearDisarmPostRequestPayload,
            CharacterGearDisarmPostSuccessResponsePayload
        >(
            ApiRoutes.CharacterGearDisarm,
            new CharacterGearDisarmPostRequestPayload { character_ids = ids },
            response =>
            {
                if (GameData.instance.StoreCharacterGearDisarmPostSuccessResponsePayload(response) is { } error)
                {
                    onError(error);
                    return;
                }
                join.Remove(token);
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
        );
    }
}
