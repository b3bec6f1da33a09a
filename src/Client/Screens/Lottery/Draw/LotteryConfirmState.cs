using Engine;
using Nemor.ViewModel;
using ConsumedType = Nemor.ViewModel.ModalUseItemConfirm.ConsumedType;

namespace Nemor;

/// <summary>What a host's confirmation needs: the pressed price and the item its button would spend, if any.</summary>
public interface LotteryConfirmStateParameter
{
    GameData.LotteryPrice lotteryPrice { get; }
    GameData.Item item { get; }
}

/// <summary>
/// Asks before a draw, by what the price in force takes: a free draw asks once; a dedicated ticket shows what is
/// spent, or says that too few are held; gems (or a general ticket in their place) show what is spent, or offer the
/// gem shop when too few are held. The host decides where OK, return and the shop lead.
/// </summary>
public abstract class LotteryConfirmState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, LotteryConfirmStateParameter
{
    public const string FreeQuestion = "無料１１連ガチャを引きますか？";
    public const string TicketMissing = "専用のガチャチケットが必要です\n必要な数を所持していません";
    public const string TicketQuestion = "専用ガチャチケットを使用して\nガチャを引きますか？";
    public const string GeneralTicketQuestion =
        "ガチャチケットが使用可能です\nガチャチケットを使用してガチャを引きますか？";
    public const string GemQuestion = "ジェムを消費して\n{0}ガチャを引きますか？";
    public const string GemShortage = "ジェムが足りません\nジェムショップで購入しますか？";

    public P parameter;
    public UIView.Handler<ModalUseItemConfirmUIView> modalUseItemConfirmUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (modalUseItemConfirmUIView?.view is { } useItem)
        {
            var model = useItem.viewModel;
            model.actOk = model.actReturn = model.actGemHistory = model.actLaw = null;
        }
        UIUtils.DestroyUIView(ref modalUseItemConfirmUIView);
        if (modalGenericUIView?.view is { } generic)
            generic.viewModel.actOk = generic.viewModel.actCancel = null;
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var price = parameter.lotteryPrice.masterLotteryPrice;
        switch (price.ConsumeType)
        {
            case LotteryConsumeType.FREE:
                ShowFree();
                break;
            case LotteryConsumeType.ITEM:
                ShowDedicatedTicket(price);
                break;
            default:
                ShowGemsOrTicket(price);
                break;
        }
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnOk();

    public abstract void OnReturn();

    public abstract void OnShop();

    public virtual UIView.Handler<ModalUseItemConfirmUIView> CreateModalUseItemUIView() =>
        OutGamePooledView.Add<ModalUseItemConfirmUIView>(UIViewPriority.Modal);

    private void ShowFree()
    {
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var view = modalGenericUIView.view;
        view.viewModel = new ModalGeneric
        {
            modalType = ModalGeneric.ModalType.OK_CANCEL,
            textHeader = "確認",
            textMain = FreeQuestion,
            actOk = OnClickOkFree,
            actCancel = OnClickReturnGenric,
        };
        view.Initialize();
        view.ContaintsIn();
    }

    // Without the ticket held and without its row there is no name or picture to show, reading them would throw: the
    // player is told of the missing ticket instead.
    private void ShowDedicatedTicket(MasterLotteryPriceRow price)
    {
        var row = parameter.item?.masterItem ?? MasterItemExtension.GetLoader().asset?.Find(price.MasterItemId);
        var held = parameter.item?.server.amount ?? 0;
        if (row == null || held < price.Price)
        {
            modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
            var error = modalGenericUIView.view;
            error.viewModel = new ModalGeneric();
            error.viewModel.InitializeError(TicketMissing);
            error.viewModel.actOk = error.viewModel.actCancel = OnClickReturnGenric;
            error.Initialize();
            error.ContaintsIn();
            return;
        }
        ShowUseItem(OnClickOk, model =>
        {
            model.consumedType = ConsumedType.Other;
            model.consumedAmount = (int)price.Price;
            model.possessionOtherAmount = held;
            model.assetStringOtherIcon = row.ImageName;
            model.isEnoughPossesionGem = true;
            model.ticketName = row.Name;
            model.confirmMessage = TicketQuestion;
        });
    }

    private void ShowGemsOrTicket(MasterLotteryPriceRow price)
    {
        if (parameter.item is { } ticket && ticket.server.amount > 0)
        {
            ShowUseItem(OnClickOk, model =>
            {
                model.consumedType = ConsumedType.Other;
                model.consumedAmount = 1;
                model.possessionOtherAmount = ticket.server.amount;
                model.assetStringOtherIcon = ticket.masterItem.ImageName;
                model.isEnoughPossesionGem = true;
                model.ticketName = ticket.masterItem.Name;
                model.confirmMessage = GeneralTicketQuestion;
            });
            return;
        }
        var balance = GameData.instance.balance;
        var paidOnly = price.ConsumeType == LotteryConsumeType.CHARGE_GEM;
        var canPay = paidOnly ? balance.charge >= price.Price : (long)balance.charge + balance.free >= price.Price;
        var count = price.CountType == LotteryCountType.ELEVEN ? "11連" : "1回";
        ShowUseItem(canPay ? OnClickOk : OnClickShop, model =>
        {
            model.consumedAmount = (int)price.Price;
            model.possessionChargeGemAmount = balance.charge;
            model.possessionFreeGemAmount = balance.free;
            model.assetStringGemIcon = UIUtils.GetGemImageAssetString();
            model.consumedType = paidOnly ? ConsumedType.ChargeGem : ConsumedType.AllGems;
            model.isEnoughPossesionGem = canPay;
            model.confirmMessage = canPay ? Format(GemQuestion, count) : GemShortage;
        });
    }

    // The modal is made first, then its buttons are bound and what it shows is filled in.
    private void ShowUseItem(System.Action onOk, System.Action<ModalUseItemConfirm> fill)
    {
        modalUseItemConfirmUIView = CreateModalUseItemUIView();
        var view = modalUseItemConfirmUIView?.view;
        // Without its modal nothing would take a tap and the price buttons would stay off for good: the draw is
        // answered as if returned from.
        if (!view)
        {
            OnReturn();
            return;
        }
        var model = new ModalUseItemConfirm { actOk = onOk, actReturn = OnClickReturnUseItemConfirm };
        fill(model);
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    private static string Format(string format, string value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);

    public void OnClickOk() => CloseUseItem(OnOk);

    public void OnClickOkFree() => CloseGeneric(OnOk);

    public void OnClickReturnUseItemConfirm() => CloseUseItem(OnReturn);

    public void OnClickReturnGenric() => CloseGeneric(OnReturn);

    public void OnClickShop() => CloseUseItem(OnShop);

    private void CloseUseItem(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalUseItemConfirmUIView, ModalUseItemConfirm>(modalUseItemConfirmUIView, then);

    private void CloseGeneric(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalGenericUIView, then);
}
