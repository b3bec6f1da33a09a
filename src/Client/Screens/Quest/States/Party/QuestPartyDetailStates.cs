namespace Nemor;

/// <summary>A weapon of a party member (the player's, with its lock) or of the supporter (shown only).</summary>
public partial class QuestPartyVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void Initialize()
    {
        var vek = parameter.vek;
        modalVekDetailUIView.view.viewModel.Initialize(vek, vek.isLocked, parameter.isSelf);
    }

    public override void OnClickFavorite()
    {
        if (parameter.isSelf)
            base.OnClickFavorite();
    }

    public override void OnChangeFavorite(bool favorite)
    {
        if (!parameter.isSelf)
            return;
        QuestPartyExtension.SetVEKFavorite(QuestPartyModal.Model(parameter), parameter.vekId, favorite);
        parameter.questPartyUIView.view.ChangeVekIconButton();
    }

    public override void OnBack() => QuestPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));
}

/// <summary>A gear of a party member (the player's, with its lock) or of the supporter (shown only).</summary>
public partial class QuestPartyGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void Initialize()
    {
        var gear = parameter.gear;
        modalGearDetailUIView.view.viewModel.Initialize(gear, gear.isLocked, parameter.isSelf);
    }

    public override void OnClickFavorite()
    {
        if (parameter.isSelf)
            base.OnClickFavorite();
    }

    public override void OnChangeFavorite(bool favorite)
    {
        if (!parameter.isSelf)
            return;
        QuestPartyExtension.SetGearFavorite(QuestPartyModal.Model(parameter), parameter.gearId, favorite);
        parameter.questPartyUIView.view.ChangeGearIconButton();
    }

    public override void OnBack() => QuestPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));
}

/// <summary>The quest detail over the sortie; return goes back on the party it was opened for.</summary>
public partial class QuestPartyQuestDetailState
{
    public override void OnReturn() =>
        QuestPartyTopStateTransition.Transite(
            new QuestPartyTopStateParameter(parameter, QuestPartyTopStateParameter.State.None, parameter.partyId)
        );
}

/// <summary>The quest's conditions over the sortie (no screen opens it; the sortie lists failed ones itself).</summary>
public partial class QuestPartyQuestConditionState
{
    public override void OnReturn() => QuestPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));
}

/// <summary>A character's special attack and event-point bonus over the sortie.</summary>
public partial class QuestPartySpAttackDetailState
{
    public UIView.Handler<ModalSpAttackUIView> modalSpAttackUIView;

    public override void OnStateEnter(QuestPartySpAttackDetailStateParameter parameter)
    {
        this.parameter = parameter;
        modalSpAttackUIView = OutGamePooledView.Add<ModalSpAttackUIView>(UIViewPriority.Modal);
        // Without its view the modal would leave the sortie under nothing that takes a tap: it goes straight back.
        if (modalSpAttackUIView?.view is not { } modal)
        {
            OnBack();
            return;
        }
        var model = new ViewModel.ModalSpAttack();
        model.Initialize(parameter.characterId, parameter.selectedQuestParameter.masterEventId);
        model.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalSpAttackUIView, ViewModel.ModalSpAttack>(modalSpAttackUIView, OnBack);
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalSpAttackUIView);
        parameter = null;
    }

    public void OnBack() =>
        QuestPartyTopStateTransition.Transite(
            new QuestPartyTopStateParameter(parameter, QuestPartyTopStateParameter.State.None, parameter.partyId)
        );
}

public partial class QuestPartyFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override QuestPartyFooterMenuStateMachineParameter OnTransite(QuestPartyFooterMenuState from) =>
            new(from.parameter, from.QuestPartyTopStateTransition);
    }
}

/// <summary>The menu over the sortie: the sortie plays out before another screen; closing returns to it.</summary>
public partial class QuestPartyFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.questPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));
}
