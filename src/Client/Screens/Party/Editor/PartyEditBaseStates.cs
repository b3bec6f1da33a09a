using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the editor's owner reads: the edited party, the place focused on entry and the editor's view.</summary>
public interface PartyEditBaseStateParameter
{
    int targetPartyIndex { get; }
    int targetMemberIndex { get; }
    UIView.Handler<PartyEditUIView> partyEditUIView { get; }
}

/// <summary>The owner's callbacks that the editor's states call.</summary>
public interface PartyEditBaseStateMachineParameter
{
    System.Action<CharacterSortModel> sortAndFilterSetter { get; }
    System.Action preChangeFixSetter { get; }
    System.Action equipmentChangeSetter { get; }
}

public interface PartyEditMainBaseStateParameter
    : LauncherStateParameter,
        ITitleStateTransitionRetainParameter,
        IRootStateMachineParameter
{
    UIView.Handler<PartyEditUIView> partyEditUIView { get; }
    bool isEntry { get; }
    bool isContainsInPartyEdit { get; }
    int targetPartyIndex { get; }
    int targetMemberIndex { get; }
}

public interface PartyEditEnforceBaseStateParameter
{
    int targetPartyIndex { get; }
    UIView.Handler<PartyEditUIView> partyEditUIView { get; }
}

/// <summary>
/// The owner of a party editor: its callbacks rebuild the editor's model from the store and redraw the view, keeping
/// the focus and the edited places.
/// </summary>
public abstract class PartyEditBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, PartyEditBaseStateParameter
{
    public P parameter;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public virtual UIView.Handler<PartyEditUIView> GetPartyEditUIView() => parameter.partyEditUIView;

    public void SetSortAndFilter(CharacterSortModel model)
    {
        // The quest screen's editor may have no view (the pool gives none while its template is not loaded).
        if (GetPartyEditUIView()?.view is not { } view)
            return;
        view.viewModel.characterSortModel.Clone(model);
        view.viewModel.Update(parameter.targetPartyIndex, parameter.targetMemberIndex);
        view.SetSort();
    }

    public void UpdateParty()
    {
        // As in SetSortAndFilter: the editor may have no view.
        if (GetPartyEditUIView()?.view is not { } view)
            return;
        view.viewModel.Update(parameter.targetPartyIndex, parameter.targetMemberIndex);
        view.ChangeVekIconButton();
        view.ChangeGearIconButton();
        view.UpdateMemberInfo();
    }

    // As in SetSortAndFilter: the editor may have no view.
    public void SetPreChangeFix() => GetPartyEditUIView()?.view?.SetPreChangeFix();
}

/// <summary>The editor's machine: it keeps its context while it runs.</summary>
public abstract class PartyEditBaseStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter, PartyEditBaseStateMachineParameter { }

/// <summary>
/// The editor at rest. A fresh entry builds the model and view from the stored party; a return from a modal keeps
/// the edited places and only gives touch back. The bars are wired here as on a screen's top.
/// </summary>
public abstract class PartyEditMainBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, PartyEditMainBaseStateParameter
{
    public const string SortPreferenceKey = "PartyCahracterEdit";

    // The question before a member changes places in the party editor.
    public const string ConfirmHeader = "確認";
    public const string ConfirmMessage = "キャラクターの位置を変更しますか？";

    public P parameter;

    public override void OnStateExit()
    {
        ScreenBars.Unbind(parameter);
        // As on entry, the quest screen's editor may have no view: nothing to unbind then.
        if (parameter.partyEditUIView?.view is { } view)
            Unbind(view.viewModel);
        OnStateExitOverride();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // The quest screen's editor takes its view from the out-game pool, which gives none (and logs why) when the
        // template is not loaded; the bars are still wired so the player can leave.
        var view = parameter.partyEditUIView?.view;
        if (view)
        {
            view.sceneObject.SetActive(true);
            // The see-through loading factory is the one every screen registers, made once for the whole game.
            UIView.SetBackground(parameter.partyEditUIView, SeeThroughLoadingUIView.Background);
            if (parameter.isEntry)
            {
                view.viewModel.characterSortModel.LoadFromPlayerPrefs(SortPreferenceKey);
                view.viewModel.Initialize(parameter.targetPartyIndex, parameter.targetMemberIndex);
                view.Initialize();
                view.ContaintsIn();
            }
            else if (parameter.isContainsInPartyEdit)
                view.ContaintsIn();
            else
                view.SetContaintsTouchEnable(true);
        }
        ScreenBars.Bind(parameter, OnFadeOut, OnMenuOpen);
        if (view)
            Bind(view.viewModel);
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnMenuOpen();

    public virtual void OnFadeOut(System.Action onFinish) => onFinish?.Invoke();

    public abstract void OnPreChange();

    public abstract void OnInfo(int memberIndex);

    public abstract void OnSort();

    public abstract void OnReturn();

    public abstract void OnOk();

    public abstract void OnClickVek(VekIconButton icon, int memberIndex);

    public abstract void OnClickBlankVek(int memberIndex);

    public abstract void OnLongPressVek(VekIconButton icon);

    public abstract void OnClickGear(GearIconButton icon, int memberIndex);

    public abstract void OnClickBlankGear(int memberIndex);

    public abstract void OnLongPressGear(GearIconButton icon);

    public abstract void OnLongPressChara(CharacterIconButton icon);

    public void OnToHome() => ScreenBars.ToHome(parameter);

    public void OnToQuest() => ScreenBars.ToQuest(parameter);

    public void OnToTraining() => ScreenBars.ToTraining(parameter);

    public void OnToParty() => ScreenBars.ToParty(parameter);

    public void OnToLottery() => ScreenBars.ToLottery(parameter);

    public void OpenMenuModal()
    {
        ModalMenuUIView.Show();
        OnMenuOpen();
    }

    public void OnToGemShop() => ScreenBars.ToGemShop(parameter);

    /// <summary>The member at an index of the editor's model, or null (the view passes -1 with no one chosen).</summary>
    protected PartyMember MemberAt(int memberIndex) =>
        parameter?.partyEditUIView?.view?.viewModel.allMembers is { } members
        && memberIndex >= 0
        && memberIndex < members.Length
            ? members[memberIndex]
            : null;

    /// <summary>
    /// A member's button acts on the member it belongs to; with no member chosen it has nothing to act on. Doing
    /// nothing at all would leave the editor locked: its view takes its own touches away before it calls here, so
    /// they are given back.
    /// </summary>
    protected void WithMember(int memberIndex, System.Action<PartyMember> act)
    {
        if (MemberAt(memberIndex) is not { } member)
        {
            GiveTouchBack();
            return;
        }
        act(member);
    }

    // As on entry, the quest screen's editor may have no view.
    protected void GiveTouchBack() => parameter.partyEditUIView?.view?.SetContaintsTouchEnable(true);

    private void Bind(PartyEdit model)
    {
        model.actOnPreChange = OnPreChange;
        model.actInfo = OnInfo;
        model.actSort = OnSort;
        model.actReturn = OnReturn;
        model.actOk = OnOk;
        model.actLongPressVek = OnLongPressVek;
        model.actClickVek = OnClickVek;
        model.actBlankVek = OnClickBlankVek;
        model.actLongPressGear = OnLongPressGear;
        model.actClickGear = OnClickGear;
        model.actBlankGear = OnClickBlankGear;
        model.actLongPressChara = OnLongPressChara;
    }

    private static void Unbind(PartyEdit model)
    {
        model.actOnPreChange = null;
        model.actInfo = null;
        model.actSort = null;
        model.actReturn = null;
        model.actOk = null;
        model.actLongPressVek = null;
        model.actClickVek = null;
        model.actBlankVek = null;
        model.actLongPressGear = null;
        model.actClickGear = null;
        model.actBlankGear = null;
        model.actLongPressChara = null;
    }
}

/// <summary>
/// Saves the edited party: its members from place 1 on, zeros after them, for party index + 1. The store takes the
/// sent places once the server has answered.
/// </summary>
public abstract class PartyEditEnforceBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, PartyEditEnforceBaseStateParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        OnStateExitOverride();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var model = parameter.partyEditUIView.view.viewModel;
        var sent = new PartyUpdateRequestPayload
        {
            party_characters = PartySlots(parameter.targetPartyIndex, model.allMembers, model.editMembersAfter),
        };
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var routes = FatalErrorStateTransitionExtends.GetRequestRoutes(
            fatalErrorStateTransition,
            titleStateTransitionRetainParameter
        );
        httpRequest = ServerUtils.RequestPostAPI<PartyUpdateRequestPayload, PartyUpdateSuccessResponsePayload>(
            ApiRoutes.Party,
            sent,
            _ => OnSaved(sent),
            routes
        );
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnToPartyTopMain();

    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public abstract ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter { get; }

    // The store takes the places that were sent; a store error ends in the fatal error with the cover still up.
    private void OnSaved(PartyUpdateRequestPayload sent)
    {
        if (GameData.instance.StorePartyUpdate(sent.party_characters) is { } error)
        {
            FatalErrorStateTransitionExtends.ExceptionErrorTransite(
                fatalErrorStateTransition,
                titleStateTransitionRetainParameter,
                error
            );
            return;
        }
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        OnToPartyTopMain();
    }

    /// <summary>The three places of the party, the chosen members moved up to close gaps.</summary>
    public static PartySlotStruct[] PartySlots(int targetPartyIndex, PartyMember[] members, int[] chosen)
    {
        var slots = new PartySlotStruct[PartyEdit.SlotCount];
        for (var i = 0; i < slots.Length; i++)
        {
            var index = i < chosen.Length ? chosen[i] : ViewModel.ViewModel.INVALID_ARRAY_INDEX;
            slots[i] = new PartySlotStruct
            {
                player_id = GameData.instance.player.id,
                party_id = (uint)(targetPartyIndex + 1),
                slot_id = (uint)i + 1,
                character_id =
                    index != ViewModel.ViewModel.INVALID_ARRAY_INDEX
                        ? members[index].character.id
                        : ViewModel.ViewModel.INVALID_ID,
            };
        }
        return slots;
    }
}
