/*
 * Reads a pass's gem amounts and day count from the store product, works out the totals and shows
 * them in a detail dialog. The numbers are computed once on entry and handed over as text.
 * Returning closes the dialog and then calls the subclass's transition.
 */
using System.Globalization;

namespace Nemor;

/// <summary>Shows what a premium pass gives: the gems at purchase, the free gems of each day and the sums.</summary>
public abstract class HCShopTicketVerboseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopTicketVerboseStateParameter
{
    public P parameter;
    public UIView.Handler<ModalPremiumPassDetailUIView> modalPremiumPassDetailUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var product = parameter.product;
        var charge = product.getCharge();
        var free = product.getFree();
        var days = product.getTicketValidDays();
        var perDay = product.getTicketIssuingGem();
        modalPremiumPassDetailUIView = ModalPremiumPassDetailUIView.AddView();
        var view = modalPremiumPassDetailUIView.view;
        var model = view.viewModel;
        model.productName = product.getName();
        model.purchasedChargeGemNumber = Text(charge);
        model.purchasedFreeGemNumber = Text(free);
        model.bonusDay = Text(days);
        model.bonusFreeGemNumber = Text(perDay);
        // Daily gems count once for each valid day. With 100 charged, 20 free and 10 a day for 30
        // days, the total is 20 + 300 + 100 = 420, and the free part below is 320.
        model.totalGemNumber = Text(free + days * perDay + charge);
        model.maxFreeGemNumber = Text(free + days * perDay);
        model.actReturn = OnReturnAction;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalPremiumPassDetailUIView);
        parameter = null;
    }

    public abstract void OnReturn();

    public void OnReturnAction() =>
        UIUtils.SafeContaintsOutUIView<ModalPremiumPassDetailUIView, ViewModel.ModalPremiumPassDetail>(
            modalPremiumPassDetailUIView,
            OnReturn
        );

    /// <summary>
    /// Invariant culture keeps the digits the same on every device and adds no group separators:
    /// 1234 becomes "1234".
    /// </summary>
    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
