using Nemor.ViewModel;
using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;

namespace Nemor;

/// <summary>
/// The party top: it shows the party top view as the background and, back from the editor, rebuilds it while the
/// carousel stays on the card the player was looking at.
/// </summary>
public partial class PartyTopState
{
    public override void OnStateEnter(PartyTopStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.partyEditUIView.view.sceneObject.SetActive(false);
        parameter.partyTopUIView.view.sceneObject.SetActive(true);
        UIView.SetBackground(parameter.partyTopUIView, SeeThroughLoadingUIView.Background);
        if (!parameter.initialize)
            UpdateParty();
    }

    /// <summary>A fresh model from the store, on the card shown, and the members that changed play their motion.</summary>
    public void UpdateParty()
    {
        var view = parameter.partyTopUIView.view;
        var model = new PartyTop();
        model.Initialize();
        var shown = view.viewModel.numSelectedParty;
        view.viewModel = model;
        model.numSelectedParty = shown;
        view.Rebuild(true);
    }

    public void SetCurrentParty(uint partyId) =>
        parameter.partyTopUIView.view.SetPanelMainPartyChanged((int)partyId - 1);

    public partial class ToStateMachineTransition
    {
        public override PartyTopStateMachineParameter OnTransite(PartyTopState from) =>
            new(from.parameter, from.PartyEditStateTransition, from.SetCurrentParty, from.UpdateParty);
    }
}

public partial class PartyTopStateMachine
{
    public partial class ToStateTransition
    {
        public override PartyTopMainStateParameter OnTransite(PartyTopStateMachine from) => new(from.parameter, true);
    }
}

public partial class PartyTopMainStateParameter
{
    /// <summary>Back from a modal or change flow: the view stays as it was and takes touches again.</summary>
    public static PartyTopMainStateParameter Resume(PartyTopStateMachineParameter parameter) => new(parameter, false);

    /// <summary>Back from the character detail: the view plays its entrance again.</summary>
    public static PartyTopMainStateParameter FromDetail(PartyTopStateMachineParameter parameter) =>
        new(parameter, true);
}

/// <summary>
/// The party top at rest: every button of the view leads on from here, the footer's party button only gives the
/// footer its touch back, and the back key goes home. The party tutorial runs its guide from here.
/// </summary>
public partial class PartyTopMainState
{
    public const string ReturnSound = "tap_btn_return";

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest tutorialUpdateHttpRequest;

    private PartyTopUIView view => parameter.partyTopUIView.view;

    public override void OnStateEnterOverride(PartyTopMainStateParameter parameter)
    {
        var top = view;
        top.sceneObject.SetActive(true);
        if (parameter.contentsIn)
        {
            UIView.SetBackground(parameter.partyTopUIView, SeeThroughLoadingUIView.Background);
            top.ContaintsIn(null);
        }
        else
            top.SetContaintsTouchEnable(true);
        Bind(top.viewModel);
        FooterMenuUIView.SetShowMode();
        // The footer is not made when its template is missing; the screen then goes on without it.
        parameter.footerUIView?.view?.SetButtonEnabled(ButtonType.Party, false);
        if (TutorialManager.instance.IsPartyTutorial())
        {
            InitializeTutorial();
            AndroidBackKey.actReturn = null;
            return;
        }
        AndroidBackKey.actReturn = OnReturn;
    }

    public override void OnStateExitOverride()
    {
        AndroidBackKey.actReturn = null;
        // As on entry, the footer may be missing.
        if (parameter.footerUIView?.view is { } footer)
            footer.SetButtonEnable(true);
        TerminateTutorial();
        Unbind(view.viewModel);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref tutorialUpdateHttpRequest);
    }

    public override void OnFadeOut(System.Action onFinish)
    {
        AndroidBackKey.actReturn = null;
        SetLauncherContaintsTouchEnable(false);
        UIUtils.SafeContaintsOutUIView<PartyTopUIView, PartyTop>(parameter.partyTopUIView, onFinish);
        HeaderMenuUIView.Hide();
    }

    // The player is on the party screen already.
    public override void OnFooterPartyButtonClick() => parameter.footerUIView?.view?.SetContaintsTouchEnable(true);

    public override void OnMenuOpen() =>
        PartyTopFooterMenuStateTransition.Transite(new PartyTopFooterMenuStateParameter(parameter));

    /// <summary>The back key: home.</summary>
    public void OnReturn()
    {
        view.PlaySe(ReturnSound);
        OnFadeOut(OnToHome);
    }

    public void OnChange(PartyTop.ParamsFrame frame) { }

    public void OnChangeParty(int partyIndex) { }

    public void OnCharaList()
    {
        var garage = parameter.launcherTransition?.garageStateTransition;
        // A bundle without the garage edge has nowhere to go: firing it would throw, and doing nothing would leave
        // the view, which turned its touch off for the press, untouchable; the press only gives the touch back.
        if (garage is null)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        garage.Transite(
            new GarageStateParameter(
                parameter,
                GarageState.GarageType.FromPartyTop,
                ViewModel.ViewModel.IconButtonType.Chara
            )
        );
    }

    public void OnPartyEdit(int partyIndex) => OpenEditor(partyIndex, ViewModel.ViewModel.INVALID_ARRAY_INDEX);

    public void OnClickMember(int partyIndex, int memberIndex) => OpenEditor(partyIndex, memberIndex);

    public void OnMainParty(int partyIndex) =>
        PartyTopChangeEnforceStateTransition.Transite(new PartyTopChangeEnforceStateParameter(parameter, partyIndex));

    public void OnLongPressMember(int partyIndex, int memberIndex)
    {
        var member = Member(partyIndex, memberIndex);
        if (member is null || member.character.id == ViewModel.ViewModel.INVALID_CHARACTER_ID)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        PartyTopCharacterDetailStateTransition.Transite(
            new PartyTopCharacterDetailStateParameter(
                parameter,
                (UIViewPriority)1,
                member.character.id,
                parameter.partyUpdater
            )
        );
    }

    public void OnClickVek(VekIconButton icon, int partyIndex, int memberIndex)
    {
        var id = Member(partyIndex, memberIndex)?.character.id ?? 0;
        ChangeVek(id, GameDataUtils.GetVEKSlotIndex(id, icon.viewModel.id));
    }

    public void OnClickBlankVek(int partyIndex, int memberIndex) =>
        ChangeVek(Member(partyIndex, memberIndex)?.character.id ?? 0, ViewModel.ViewModel.INVALID_ARRAY_INDEX);

    public void OnLongPressVek(VekIconButton icon) =>
        PartyTopVEKDetailStateTransition.Transite(
            new PartyTopVEKDetailStateParameter(parameter, UIViewPriority.Overlay, icon.viewModel.id)
        );

    public void OnClickGear(GearIconButton icon, int partyIndex, int memberIndex)
    {
        var id = Member(partyIndex, memberIndex)?.character.id ?? 0;
        ChangeGear(id, GameDataUtils.GetGearSlotIndex(id, icon.viewModel.id));
    }

    public void OnClickBlankGear(int partyIndex, int memberIndex) =>
        ChangeGear(Member(partyIndex, memberIndex)?.character.id ?? 0, ViewModel.ViewModel.INVALID_ARRAY_INDEX);

    public void OnLongPressGear(GearIconButton icon) =>
        PartyTopGearDetailStateTransition.Transite(
            new PartyTopGearDetailStateParameter(parameter, UIViewPriority.Overlay, icon.viewModel.id)
        );

    public void OnEquipRelease() =>
        PartyTopReleaseEquipStateTransition.Transite(
            new PartyTopReleaseEquipStateParameter(parameter, UIViewPriority.Overlay, view.viewModel.numSelectedParty)
        );

    // An empty place has no one to change the equipment of: entering the change flow for character 0 would log the
    // missing character and open an empty list, so the tap only gives the view its touch back.
    private void ChangeVek(uint characterId, int index)
    {
        if (characterId == ViewModel.ViewModel.INVALID_CHARACTER_ID)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        PartyTopChangeVEKStateTransition.Transite(
            new PartyTopChangeVEKStateParameter(parameter, UIViewPriority.Overlay, characterId, index)
        );
    }

    // The same for gear.
    private void ChangeGear(uint characterId, int index)
    {
        if (characterId == ViewModel.ViewModel.INVALID_CHARACTER_ID)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        PartyTopChangeGearStateTransition.Transite(
            new PartyTopChangeGearStateParameter(parameter, UIViewPriority.Overlay, characterId, index)
        );
    }

    // The editor is entered with the screen's shared context only.
    private void OpenEditor(int partyIndex, int memberIndex)
    {
        UIUtils.SafeContaintsOutUIView<PartyTopUIView, PartyTop>(parameter.partyTopUIView, () =>
            parameter.partyEditStateTransition.Transite(new PartyEditStateParameter(parameter, partyIndex, memberIndex))
        );
    }

    private PartyMember Member(int partyIndex, int memberIndex)
    {
        var parties = view.viewModel.partyList;
        if (parties is null || partyIndex < 0 || partyIndex >= parties.Length)
            return null;
        var members = parties[partyIndex].partyMembers;
        return memberIndex >= 0 && memberIndex < members.Length ? members[memberIndex] : null;
    }

    private void Bind(PartyTop model)
    {
        model.actChange = OnChange;
        model.actChangeParty = OnChangeParty;
        model.actCharaList = OnCharaList;
        model.actPartyEdit = OnPartyEdit;
        model.actClickMember = OnClickMember;
        model.actMainParty = OnMainParty;
        model.actLongPressMember = OnLongPressMember;
        model.actClickVek = OnClickVek;
        model.actBlankVek = OnClickBlankVek;
        model.actLongPressVek = OnLongPressVek;
        model.actClickGear = OnClickGear;
        model.actBlankGear = OnClickBlankGear;
        model.actLongPressGear = OnLongPressGear;
        model.actEquipRelease = OnEquipRelease;
    }

    private static void Unbind(PartyTop model)
    {
        model.actChange = null;
        model.actChangeParty = null;
        model.actCharaList = null;
        model.actPartyEdit = null;
        model.actClickMember = null;
        model.actMainParty = null;
        model.actLongPressMember = null;
        model.actClickVek = null;
        model.actBlankVek = null;
        model.actLongPressVek = null;
        model.actClickGear = null;
        model.actBlankGear = null;
        model.actLongPressGear = null;
        model.actEquipRelease = null;
    }
}
