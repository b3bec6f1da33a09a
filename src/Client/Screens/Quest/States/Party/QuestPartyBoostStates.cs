using System.Collections.Generic;
using System.Globalization;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>A modal over the sortie: its return leads back to the sortie on the party shown.</summary>
public static class QuestPartyModal
{
    // A sortie view the pool could not make (it logs why) comes as none: the sortie then comes back on the first
    // party, and the modals that need its model go straight back.
    public static QuestPartyTopStateParameter Back(QuestPartyStateMachineParameter parameter) =>
        new(
            parameter,
            QuestPartyTopStateParameter.State.None,
            parameter.questPartyUIView?.view?.viewModel?.numSelectedParty ?? 0
        );

    public static QuestParty Model(QuestPartyStateMachineParameter parameter) =>
        parameter.questPartyUIView?.view?.viewModel;
}

/// <summary>
/// Chooses a boost step with gems: the modal opens at the current step with the gems left after the other boost; OK
/// takes the step, or leads to the shortage notice when the gems do not reach.
/// </summary>
public partial class QuestPartyBoostJemState
{
    public UIView.Handler<ModalBoostGemUIView> modalBoostGemUIView;

    public override void OnStateEnter(QuestPartyBoostJemStateParameter parameter)
    {
        this.parameter = parameter;
        var sortie = QuestPartyModal.Model(parameter);
        modalBoostGemUIView = OutGamePooledView.Add<ModalBoostGemUIView>(UIViewPriority.Modal);
        if (sortie is null || modalBoostGemUIView?.view is not { } modal)
        {
            // Without its view the modal would leave the sortie under nothing that takes a tap: it goes straight back.
            OnReturn();
            return;
        }
        var isExp = parameter.boostType == BoostInfo.BoostType.Exp;
        // A player who has never bought or been granted gems has no balance stored yet: none held.
        var total = GameData.instance.balance?.total ?? 0;
        modal.viewModel = new ModalBoostGem
        {
            boostExpList = isExp ? sortie.boostExpList : sortie.boostCrennList,
            indexBoostExp = isExp ? sortie.indexBoostExp : sortie.indexBoostCrenn,
            numPossession =
                total
                - (
                    isExp
                        ? sortie.boostCrennList[sortie.indexBoostCrenn].crennJemUseNum
                        : sortie.boostExpList[sortie.indexBoostExp].expJemUseNum
                ),
            actOk = () => UIUtils.SafeContaintsOutUIView<ModalBoostGemUIView, ModalBoostGem>(modalBoostGemUIView, OnOk),
            actReturn = () =>
                UIUtils.SafeContaintsOutUIView<ModalBoostGemUIView, ModalBoostGem>(modalBoostGemUIView, OnReturn),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    public void OnOk()
    {
        var sortie = QuestPartyModal.Model(parameter);
        var model = modalBoostGemUIView.view.viewModel;
        var step = model.boostExpList[model.indexBoostExp];
        if (step.expJemUseNum > model.numPossession || step.crennJemUseNum > model.numPossession)
        {
            QuestPartyBoostGemShortageStateTransition.Transite(new QuestPartyBoostGemShortageStateParameter(parameter));
            return;
        }
        var view = parameter.questPartyUIView.view;
        if (parameter.boostType == BoostInfo.BoostType.Exp)
        {
            sortie.indexBoostExp = model.indexBoostExp;
            view.ChangeBoostExp(false);
        }
        else
        {
            sortie.indexBoostCrenn = model.indexBoostExp;
            view.ChangeBoostCrenn(false);
        }
        OnReturn();
    }

    public void OnReturn() => QuestPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));

    public override void OnStateExit()
    {
        // A modal the pool could not make (see the entry) has no actions to clear.
        if (modalBoostGemUIView?.view is { } modal && modal)
        {
            modal.viewModel.actOk = null;
            modal.viewModel.actReturn = null;
        }
        UIUtils.DestroyUIView(ref modalBoostGemUIView);
        parameter = null;
    }
}

/// <summary>Too few gems for the step: the notice leads into the shop over the sortie, or back.</summary>
public partial class QuestPartyBoostGemShortageState
{
    public UIView.Handler<ModalBoostGemShortageUIView> modalBoostGemShortageUIView;

    public override void OnStateEnter(QuestPartyBoostGemShortageStateParameter parameter)
    {
        this.parameter = parameter;
        modalBoostGemShortageUIView = ModalBoostGemShortageUIView.AddView(UIViewPriority.Modal);
        if (modalBoostGemShortageUIView?.view is not { } modal || !modal)
        {
            // Without its view the modal would leave the sortie under nothing that takes a tap: it goes straight back.
            OnReturn();
            return;
        }
        modal.viewModel.actOk = () => modal.ContaintsOut(OnToShop);
        modal.viewModel.actReturn = () => modal.ContaintsOut(OnReturn);
        modal.Initialize();
        modal.ContaintsIn();
    }

    public void OnToShop() => QuestPartyHCShopStateTransition.Transite(new QuestPartyHCShopStateParameter(parameter));

    public void OnReturn() => QuestPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));

    public override void OnStateExit()
    {
        if (modalBoostGemShortageUIView.view is { } modal && modal)
        {
            modal.viewModel.actOk = null;
            modal.viewModel.actReturn = null;
        }
        UIUtils.DestroyUIView(ref modalBoostGemShortageUIView);
        parameter = null;
    }
}

/// <summary>The shop over the sortie; leaving it comes back to the same party.</summary>
public partial class QuestPartyHCShopState
{
    public void OnToQuestPartyTop() => QuestPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));
}

/// <summary>What the sortie with boosts consumes; OK starts the battle with the boost records.</summary>
public partial class QuestPartyBoostConfirmState
{
    public UIView.Handler<ModalBoostConfirmUIView> modalBoostConfirmUIView;

    public override void OnStateEnter(QuestPartyBoostConfirmStateParameter parameter)
    {
        this.parameter = parameter;
        var sortie = QuestPartyModal.Model(parameter);
        modalBoostConfirmUIView = OutGamePooledView.Add<ModalBoostConfirmUIView>(UIViewPriority.Modal);
        if (sortie is null || modalBoostConfirmUIView?.view is not { } modal)
        {
            // Without its view the modal would leave the sortie under nothing that takes a tap: it goes straight back.
            OnReturn();
            return;
        }
        var exp = sortie.boostExpList[sortie.indexBoostExp];
        var crenn = sortie.boostCrennList[sortie.indexBoostCrenn];
        modal.viewModel = new ModalBoostConfirm
        {
            boostExp = exp,
            boostCrenn = crenn,
            numGemUse = exp.expJemUseNum + crenn.crennJemUseNum,
            // A player who has never bought or been granted gems has no balance stored yet: none held.
            numGemPossesion = GameData.instance.balance?.total ?? 0,
            actOk = () =>
                UIUtils.SafeContaintsOutUIView<ModalBoostConfirmUIView, ModalBoostConfirm>(
                    modalBoostConfirmUIView,
                    OnOk
                ),
            actReturn = () =>
                UIUtils.SafeContaintsOutUIView<ModalBoostConfirmUIView, ModalBoostConfirm>(
                    modalBoostConfirmUIView,
                    OnReturn
                ),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    public void OnOk()
    {
        var sortie = QuestPartyModal.Model(parameter);
        QuestPartyTopState.StartBattle(parameter, () =>
            CreateBoosts(sortie.boostExpList[sortie.indexBoostExp], sortie.boostCrennList[sortie.indexBoostCrenn])
        );
    }

    public void OnReturn() => QuestPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));

    public override void OnStateExit()
    {
        // A modal the pool could not make (see the entry) has no actions to clear.
        if (modalBoostConfirmUIView?.view is { } modal && modal)
        {
            modal.viewModel.actOk = null;
            modal.viewModel.actReturn = null;
        }
        UIUtils.DestroyUIView(ref modalBoostConfirmUIView);
        parameter = null;
    }

    /// <summary>
    /// The boost records of the sortie: per boost, one record of the items it uses and one of the steps paid in gems;
    /// experience first. Without the item table the sortie goes without boosts.
    /// </summary>
    public static BoostStruct[] CreateBoosts(BoostInfo exp, BoostInfo crenn)
    {
        var items = MasterItemExtension.GetLoader().asset;
        if (items is null)
            return null;
        var boosts = new List<BoostStruct>();
        Add(
            boosts,
            GetBoostMasterItemId(exp.item, ItemCategory.BOOST_EXP, items),
            exp.expItemUseNum,
            exp.expJemUseNum,
            exp.expRatio
        );
        Add(
            boosts,
            GetBoostMasterItemId(crenn.item, ItemCategory.BOOST_CRENN, items),
            crenn.crennItemUseNum,
            crenn.crennJemUseNum,
            crenn.crennRatio
        );
        return [.. boosts];
    }

    private const int PaidWithItems = 1;
    private const int PaidWithGems = 2;

    private static void Add(List<BoostStruct> boosts, uint itemId, int itemUse, int gemUse, int ratio)
    {
        if (itemUse > 0)
            boosts.Add(
                new BoostStruct
                {
                    type = PaidWithItems,
                    master_item_id = itemId,
                    amount = itemUse,
                }
            );
        if (gemUse > 0)
            boosts.Add(
                new BoostStruct
                {
                    type = PaidWithGems,
                    master_item_id = itemId,
                    amount = ratio - itemUse - 1,
                }
            );
    }

    public static uint GetBoostMasterItemId(GameData.Item item, ItemCategory category, MasterItem items)
    {
        if (item is not null)
            return item.masterItem.Id;
        return items.Find(row => row.Category == category)?.Id ?? 0;
    }
}

/// <summary>A quest that consumes an item asks first; OK goes on to the boosts or into the battle.</summary>
public partial class QuestPartyConfirmItemConsumeState
{
    public const string ConfirmFormat = "{0}を消費して出撃しますか？";

    public UIView.Handler<ModalUseItemConfirmUIView> modalUseItemConfirmUIView;

    public override void OnStateEnter(QuestPartyConfirmItemConsumeStateParameter parameter)
    {
        this.parameter = parameter;
        modalUseItemConfirmUIView = OutGamePooledView.Add<ModalUseItemConfirmUIView>(UIViewPriority.Modal);
        if (modalUseItemConfirmUIView?.view is not { } modal)
        {
            // Without its view the modal would leave the sortie under nothing that takes a tap: it goes straight back.
            OnReturn();
            return;
        }
        modal.viewModel = new ModalUseItemConfirm
        {
            itemType = parameter.useBoostItem
                ? ModalUseItemConfirm.ItemType.Normal
                : ModalUseItemConfirm.ItemType.Duplicator,
            consumedType = ModalUseItemConfirm.ConsumedType.Other,
            consumedAmount = parameter.necessary,
            possessionOtherAmount = parameter.amount,
            assetStringOtherIcon = parameter.masterItem.ImageName,
            confirmMessage = string.Format(CultureInfo.InvariantCulture, ConfirmFormat, parameter.masterItem.Name),
            isEnoughPossesionGem = parameter.amount >= parameter.necessary,
            actOk = () =>
                UIUtils.SafeContaintsOutUIView<ModalUseItemConfirmUIView, ModalUseItemConfirm>(
                    modalUseItemConfirmUIView,
                    OnOk
                ),
            actReturn = () =>
                UIUtils.SafeContaintsOutUIView<ModalUseItemConfirmUIView, ModalUseItemConfirm>(
                    modalUseItemConfirmUIView,
                    OnReturn
                ),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    public void OnOk()
    {
        if (parameter.useBoostItem)
        {
            QuestPartyBoostConfirmStateTransition.Transite(new QuestPartyBoostConfirmStateParameter(parameter));
            return;
        }
        QuestPartyTopState.StartBattle(parameter, (BoostStruct[])null);
    }

    public void OnReturn() => QuestPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));

    public override void OnStateExit()
    {
        // A modal the pool could not make (see the entry) has no actions to clear.
        if (modalUseItemConfirmUIView?.view is { } modal && modal)
        {
            modal.viewModel.actOk = null;
            modal.viewModel.actReturn = null;
        }
        UIUtils.DestroyUIView(ref modalUseItemConfirmUIView);
        parameter = null;
    }
}

/// <summary>The party does not meet the quest's conditions: every condition is listed, the failed ones marked.</summary>
public partial class QuestPartyCannotSortieState
{
    public UIView.Handler<ModalQuestConditionUIView> modalQuestConditionUIView;

    public override void OnStateEnter(QuestPartyCannotSortieStateParameter parameter)
    {
        this.parameter = parameter;
        modalQuestConditionUIView = OutGamePooledView.Add<ModalQuestConditionUIView>(UIViewPriority.Modal);
        if (modalQuestConditionUIView?.view is not { } modal)
        {
            // Without its view the modal would leave the sortie under nothing that takes a tap: it goes straight back.
            OnReturn();
            return;
        }
        var model = new ModalQuestCondition();
        foreach (var row in parameter.selectedQuestParameter.masterQuestConditions)
        {
            var condition = new QuestCondition();
            MasterQuestExtension.Update(condition, row);
            if (parameter.cannotSortieReasonNumbers.Contains(row.Number))
                condition.isCleard = false;
            model.condtionList.Add(condition);
        }
        model.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalQuestConditionUIView, ModalQuestCondition>(
                modalQuestConditionUIView,
                OnReturn
            );
        modal.viewModel = model;
        modal.Initialize();
        modal.ContaintsIn();
    }

    public void OnReturn() => QuestPartyTopStateTransition.Transite(QuestPartyModal.Back(parameter));

    public override void OnStateExit()
    {
        // A modal the pool could not make (see the entry) has no actions to clear.
        if (modalQuestConditionUIView?.view is { } modal && modal)
            modal.viewModel.actReturn = null;
        UIUtils.DestroyUIView(ref modalQuestConditionUIView);
        parameter = null;
    }
}
