using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The sortie at rest: the player swipes the parties, raises the boosts, opens details and presses go. Go checks, in
/// order, the quest's period, the sortie conditions, the item it consumes and the boosts, and only then starts the
/// battle.
/// </summary>
public partial class QuestPartyTopState
{
    public const string OutOfTermText = "開催期間が終了しています";

    /// <summary>
    /// The notice for a party without a single character. Going on to the battle start as the other checks would, the
    /// server refuses such a party and the refusal ends in the fatal-error screen; the notice keeps the player here.
    /// </summary>
    public const string EmptyPartyText = "パーティにキャラクターが編成されていません";
    public const string TutorialFocusKey = "questPartyUIView";
    public const string TutorialTrigger = "init_quest_party_uiview";

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public IHttpRequest tutorialRequest;

    // A sortie view the pool could not make (it logs why) comes as none; the entry then binds nothing (see there).
    private QuestPartyUIView View => parameter.questPartyUIView?.view is { } view && view ? view : null;

    private QuestParty Model => View?.viewModel;

    public override void OnStateEnterOverride(QuestPartyTopStateParameter parameter)
    {
        var model = Model;
        // The sortie view is gone only when the screen was torn down under this state; nothing is left to bind.
        if (model is null)
            return;
        model.actGo = OnGo;
        model.actPartyEdit = OnPartyEdit;
        model.actChara = null;
        model.actVek = OnVEK;
        model.actGear = OnGear;
        model.actBoostExp = OnBoostExp;
        model.actBoostCrenn = OnBoostCrenn;
        model.actQuestDetail = () => OpenQuestDetail(parameter.partyId);
        model.actReturn = OnReturn;
        model.actSpAttack = OnSpAttackDetail;
        HeaderMenuUIView.SetHideMode();
        FooterMenuUIView.SetShowMode();
        switch (parameter.state)
        {
            case QuestPartyTopStateParameter.State.None:
                View.SetContaintsTouchEnable(true);
                break;
            case QuestPartyTopStateParameter.State.Initialize:
                if (TutorialManager.instance.IsQuestTutorial())
                    InitializeTutorial();
                break;
            case QuestPartyTopStateParameter.State.BackFromPartyEdit:
                QuestPartyWarmupState.Initialize(parameter, parameter.partyId);
                View.sceneObject.SetActive(true);
                View.Initialize();
                View.ContaintsIn();
                UIView.SetBackground(parameter.questPartyUIView, SeeThroughLoadingUIView.Background);
                break;
            case QuestPartyTopStateParameter.State.QuestDetailOpen:
                OpenQuestDetail(parameter.partyId);
                break;
        }
    }

    public override void OnStateExitOverride()
    {
        if (Model is { } model)
        {
            model.actGo = null;
            model.actPartyEdit = null;
            model.actChara = null;
            model.actVek = null;
            model.actGear = null;
            model.actBoostExp = null;
            model.actBoostCrenn = null;
            model.actReturn = null;
        }
        parameter.scenarioPlayer?.UnregisterUIFocusEventCallback(TutorialFocusKey);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        ServerUtils.SafeAbort(ref tutorialRequest);
    }

    private int SelectedParty => Model.numSelectedParty;

    private QuestPartyTopStateParameter Back() => new(parameter, QuestPartyTopStateParameter.State.None, SelectedParty);

    public void OnGo()
    {
        var model = Model;
        var selected = parameter.selectedQuestParameter;
        if (!IsInTerm(selected))
        {
            View.PlaySeOnBtnGo(false);
            OpenOutOfTermModal();
            return;
        }
        var party = model.partyList[SelectedParty];
        if (IsEmpty(party))
        {
            View.PlaySeOnBtnGo(false);
            OpenEmptyPartyModal();
            return;
        }
        var reasons = GetCannotSortieReasonNumbers(selected.masterQuestConditions, party);
        if (reasons.Count > 0)
        {
            View.PlaySeOnBtnGo(false);
            QuestPartyCannotSortieStateTransition.Transite(new QuestPartyCannotSortieStateParameter(Back(), reasons));
            return;
        }
        if (GetRequiredItem() is { } required)
        {
            View.PlaySeOnBtnGo(false);
            QuestPartyConfirmItemConsumeStateTransition.Transite(
                new QuestPartyConfirmItemConsumeStateParameter(
                    Back(),
                    required.masterItem,
                    required.necessary,
                    required.amount,
                    UseBoostItem()
                )
            );
            return;
        }
        if (UseBoostItem())
        {
            View.PlaySeOnBtnGo(false);
            QuestPartyBoostConfirmStateTransition.Transite(new QuestPartyBoostConfirmStateParameter(Back()));
            return;
        }
        UnregisterLauncher();
        View.PlaySeOnBtnGo(true);
        StartBattle(parameter, (BoostStruct[])null);
    }

    /// <summary>Brings the sortie view out and enters the battle start with the chosen party, supporter and boosts.</summary>
    public static void StartBattle(QuestPartyStateMachineParameter parameter, BoostStruct[] boosts) =>
        StartBattle(parameter, () => boosts);

    /// <summary>The sortie view plays out; the boost records are made once it has, then the battle starts.</summary>
    public static void StartBattle(QuestPartyStateMachineParameter parameter, System.Func<BoostStruct[]> makeBoosts)
    {
        // A sortie view the pool could not make (it logs why) comes as none; the battle then starts on the first
        // party, without a supporter and with the story played.
        var model = parameter.questPartyUIView?.view?.viewModel;
        UIUtils.SafeContaintsOutUIView<QuestPartyUIView, QuestParty>(parameter.questPartyUIView, () =>
            parameter.questBattleStateTransition.Transite(
                new QuestBattleStateParameter(
                    parameter,
                    parameter.selectedQuestParameter,
                    model?.supporter?.PlayerId ?? 0,
                    QuestPartyExtension.GetSelectedPartyId(model),
                    model?.isStorySkip ?? false,
                    makeBoosts()
                )
            )
        );
    }

    private void UnregisterLauncher()
    {
        parameter.footerUIView?.view?.viewModel.ClearDelegate();
        var header = parameter.headerUIView?.view;
        if (header)
            header.viewModel.actGem = null;
    }

    private static bool IsInTerm(QuestGameData.SelectedQuestParameter selected)
    {
        var now = ServerTime.serverTime;
        switch (selected.questType)
        {
            case QuestType.SUB or QuestType.EVENT:
                return selected.questContainer is QuestGameData.EventQuest quest
                    && !quest.IsClosed(now)
                    && quest.eventUnit.IsOpen(now)
                    && quest.eventUnit.IsRankingOpen(now);
            case QuestType.MAIN:
                return selected.questContainer is QuestGameData.MainStoryQuest mainStory
                    && !mainStory.IsClosed(now)
                    && mainStory.mainStoryChapter.IsOpen(now);
            default:
                return true;
        }
    }

    public bool UseBoostItem()
    {
        var model = Model;
        return model.boostExpList[model.indexBoostExp].expRatio >= 2
            || model.boostCrennList[model.indexBoostCrenn].crennRatio > 1;
    }

    public void OnBoostExp()
    {
        var model = Model;
        var next = model.indexBoostExp + 1;
        if (next < model.boostExpList.Length && model.boostExpList[next].expJemUseNum != 0)
        {
            QuestPartyBoostJemStateTransition.Transite(
                new QuestPartyBoostJemStateParameter(Back(), BoostInfo.BoostType.Exp)
            );
            return;
        }
        View.ChangeBoostExp(true);
    }

    public void OnBoostCrenn()
    {
        var model = Model;
        var next = model.indexBoostCrenn + 1;
        if (next < model.boostCrennList.Length && model.boostCrennList[next].crennJemUseNum != 0)
        {
            QuestPartyBoostJemStateTransition.Transite(
                new QuestPartyBoostJemStateParameter(Back(), BoostInfo.BoostType.Crenn)
            );
            return;
        }
        View.ChangeBoostCrenn(true);
    }

    public void OpenOutOfTermModal()
    {
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        // Without the dialog the notice is passed over and the sortie goes on to the quest top as its close would,
        // as the quest lists do: returning would leave the sortie's touch off with nothing to close.
        if (!modal)
        {
            ToQuestTop();
            return;
        }
        var model = new ModalGeneric();
        model.InitializeError(OutOfTermText);
        model.actOk = model.actCancel = () =>
            UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalGenericUIView, ToQuestTop);
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();

        void ToQuestTop()
        {
            UIUtils.DestroyUIView(ref modalGenericUIView);
            OnFadeOut(() =>
                parameter.questTopStateTransition.Transite(
                    new QuestTopStateParameter(parameter, parameter.selectedQuestParameter)
                )
            );
        }
    }

    /// <summary>True when no slot of the party holds a character.</summary>
    public static bool IsEmpty(Party party) =>
        party?.partyMembers == null
        || System.Array.TrueForAll(party.partyMembers, member => member?.character?.id is null or 0);

    /// <summary>The empty-party notice: it closes back onto the sortie screen, where the party can be edited.</summary>
    public void OpenEmptyPartyModal()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        var model = new ModalGeneric();
        model.InitializeError(EmptyPartyText);
        model.actOk = model.actCancel = () =>
            UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalGenericUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalGenericUIView);
                View.SetContaintsTouchEnable(true);
            });
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
    }

    public void OnPartyEdit() =>
        UIUtils.SafeContaintsOutUIView<QuestPartyUIView, QuestParty>(parameter.questPartyUIView, () =>
            QuestPartyEditStateTransition.Transite(
                new QuestPartyEditStateParameter(parameter, SelectedParty, -1, null, null)
            )
        );

    public void OnReturn()
    {
        var back = parameter.onBack;
        var current = parameter;
        OnFadeOut(() => back(current));
    }

    public override void OnFadeOut(System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<QuestPartyUIView, QuestParty>(parameter.questPartyUIView, onFinish);
        HeaderMenuUIView.Hide();
    }

    public override void OnMenuOpen() =>
        QuestPartyFooterMenuStateTransition.Transite(new QuestPartyFooterMenuStateParameter(parameter));

    public void OpenQuestDetail(int partyId) =>
        QuestPartyQuestDetailStateTransition.Transite(
            new QuestPartyQuestDetailStateParameter(parameter, UIViewPriority.Modal, partyId)
        );

    // A long press on an empty slot, or on indices outside the parties, names no weapon or gear: the detail would
    // open on nothing, so the sortie takes touches again instead.
    public void OnVEK(int partyIndex, int memberIndex, int slotIndex)
    {
        var vek =
            partyIndex < 0 ? At(Model.supporter.Veks, slotIndex)
            : Member(partyIndex, memberIndex)?.veks is { } veks ? At(veks, slotIndex)
            : null;
        if (vek is null)
        {
            View.SetContaintsTouchEnable(true);
            return;
        }
        QuestPartyVEKDetailStateTransition.Transite(
            new QuestPartyVEKDetailStateParameter(Back(), UIViewPriority.Modal, vek.id, partyIndex >= 0, vek)
        );
    }

    public void OnGear(int partyIndex, int memberIndex, int slotIndex)
    {
        var gear =
            partyIndex < 0 ? At(Model.supporter.Gears, slotIndex)
            : Member(partyIndex, memberIndex)?.gears is { } gears ? At(gears, slotIndex)
            : null;
        if (gear is null)
        {
            View.SetContaintsTouchEnable(true);
            return;
        }
        QuestPartyGearDetailStateTransition.Transite(
            new QuestPartyGearDetailStateParameter(Back(), UIViewPriority.Modal, gear.id, partyIndex >= 0, gear)
        );
    }

    private PartyMember Member(int partyIndex, int memberIndex)
    {
        var parties = Model.partyList;
        // Indices outside the parties name no member (see the long presses above).
        if (partyIndex < 0 || partyIndex >= parties.Length)
            return null;
        return At(parties[partyIndex].partyMembers, memberIndex);
    }

    private static T At<T>(T[] list, int index)
        where T : class => list is not null && index >= 0 && index < list.Length ? list[index] : null;

    // Out of range only logs; the sortie takes touches again, as nothing opened over it.
    public void OnSpAttackDetail(int partyIndex, int memberIndex)
    {
        var parties = Model.partyList;
        if (partyIndex < 0 || partyIndex >= parties.Length)
        {
            Log.Error("partyIndex overflow:" + partyIndex + "/size=" + parties.Length);
            View.SetContaintsTouchEnable(true);
            return;
        }
        var members = parties[partyIndex].partyMembers;
        if (memberIndex < 0 || memberIndex >= members.Length)
        {
            Log.Error("memberIndex overflow:" + memberIndex + "/size=" + members.Length);
            View.SetContaintsTouchEnable(true);
            return;
        }
        QuestPartySpAttackDetailStateTransition.Transite(
            new QuestPartySpAttackDetailStateParameter(Back(), parameter.partyId, members[memberIndex].character.id)
        );
    }

    public void InitializeTutorial()
    {
        var player = parameter.scenarioPlayer;
        // The guide comes only with the quest tutorial (the quest machine makes it then), and with no sortie view
        // there is nothing to point at: the sortie stays as it is.
        if (player is null || Model is not { } model)
            return;
        model.actGo = OnTutorialGo;
        player.RegisterUIFocusEventCallback(TutorialFocusKey, index => View.GetTutorialFocusObject(index));
        player.SendEventTrigger(TutorialTrigger);
    }

    private void OnTutorialGo()
    {
        var player = parameter.scenarioPlayer;
        player.ResetFocus();
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        tutorialRequest = TutorialManager.instance.RequestTutorialUpdate(
            TutorialId.QUEST_1,
            player.isSkip,
            _ =>
            {
                // The answered request is over: leaving the state afterwards has nothing left to abort.
                tutorialRequest = null;
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                OnGo();
            },
            parameter.fatalErrorStateTransition,
            parameter
        );
    }
}
