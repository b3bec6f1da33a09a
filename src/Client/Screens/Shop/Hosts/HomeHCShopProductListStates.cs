/*
 * Runs the purchase steps inside the home's product list. The query opens the selection, and a
 * chosen product goes through the alert query, the order query and the consent to submission,
 * which leads back to the query. Alerts and warnings are detours: an alert can continue or return
 * to the selection, a warning only returns. Each state copies the product, package row and order
 * it holds into the next parameter. Back and failure use the parameter's actions, and do nothing
 * where the action is null.
 */
namespace Nemor;

// The home's in-place purchase flow: product-list level. Its failures go through the level's notice action, which closes the
// list before the notice shows.

public partial class HomeHCShopPresentProductListStateMachine
{
    public partial class ToStateTransition
    {
        /// <summary>
        /// True marks the query made on entering the level; the one made after a submission passes
        /// false.
        /// </summary>
        public override HomeHCShopQueryProductListStateParameter OnTransite(
            HomeHCShopPresentProductListStateMachine from
        ) => new(from.parameter, true);
    }
}

public partial class HomeHCShopQueryProductListState
{
    public override void OnToHCShopSelectProduct() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class HomeHCShopSelectProductState
{
    /// <summary>
    /// The product and the package row start their way through the flow here, and later states read
    /// them from their own parameters.
    /// </summary>
    public override void OnToHCShopQueryPurchaseAlert(
        CorvelGameLib.Product product,
        MasterGemPackageRow masterGemPackageRow
    ) => HomeHCShopQueryPurchaseAlertStateTransition.Transite(new(parameter, product, masterGemPackageRow));

    public override void OnToHCHistory() => HomeHCShopHCHistoryStateTransition.Transite(new(parameter));

    public override void OnToCommerceLaw() => HomeHCShopCommerceLawViewStateTransition.Transite(new(parameter));

    public override void OnToSettlementLaw() => HomeHCShopSettlementLawViewStateTransition.Transite(new(parameter));

    public override void OnToInquiry() => HomeHCShopInquiryStateTransition.Transite(new(parameter));

    /// <summary>
    /// The ticket view needs only the product, so no package row is passed; its return leads to the
    /// selection.
    /// </summary>
    public override void OnToTicketVerbose(CorvelGameLib.Product product) =>
        HomeHCShopTicketVerboseStateTransition.Transite(new(parameter, product));

    /// <summary>
    /// Invokes the outer list state's action, so the way out is decided there and not in this
    /// level.
    /// </summary>
    public override void OnToBack() => parameter.onToBackAction?.Invoke();
}

public partial class HomeHCShopTicketVerboseState
{
    public override void OnReturn() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));
}

public partial class HomeHCShopHCHistoryState
{
    public override void OnBack() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));

    /// <summary>
    /// Only the error code decides the text shown, through the lookup; the message argument is left
    /// unused.
    /// </summary>
    public override void OnError(int code, string message) =>
        parameter.onToNoticeAction?.Invoke(FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code));
}

public partial class HomeHCShopCommerceLawViewState
{
    public override void OnBack() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class HomeHCShopSettlementLawViewState
{
    public override void OnBack() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class HomeHCShopInquiryState
{
    public override void OnBack() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class HomeHCShopQueryPurchaseAlertState
{
    /// <summary>
    /// Used when there is no purchase alert to show: the product and row go on unchanged to the
    /// order query.
    /// </summary>
    public override void OnToHCShopQueryOrder() =>
        HomeHCShopQueryOrderStateTransition.Transite(new(parameter, parameter.product, parameter.masterGemPackageRow));

    /// <summary>
    /// The product and row accompany the alert because the next step, the order query, takes them
    /// from the alert state's parameter.
    /// </summary>
    public override void OnToHCShopAlertPurchase(CorvelGameLib.PurchaseAlert purchaseAlert) =>
        HomeHCShopAlertPurchaseStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow, purchaseAlert)
        );

    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class HomeHCShopAlertPurchaseState
{
    /// <summary>
    /// Accepting the alert joins the path taken without one, with the same product and row.
    /// </summary>
    public override void OnToHCShopQueryOrder() =>
        HomeHCShopQueryOrderStateTransition.Transite(new(parameter, parameter.product, parameter.masterGemPackageRow));

    public override void OnToHCShopSelectProduct() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));
}

public partial class HomeHCShopQueryOrderState
{
    /// <summary>
    /// The order is passed beside the product and row, and stays in the parameter until the
    /// submission takes it.
    /// </summary>
    public override void OnToHCShopPresentOrderConsent(CorvelGameLib.Order order) =>
        HomeHCShopPresentOrderConsentStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow, order)
        );

    /// <summary>
    /// The order goes to the alert state whole, so that accepting the alert can open the consent
    /// with this same order.
    /// </summary>
    public override void OnToHCShopAlertOrder(CorvelGameLib.Order order) =>
        HomeHCShopAlertOrderStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow, order)
        );

    /// <summary>
    /// Shows the message without closing the list level; the warning's only exit here is the
    /// selection.
    /// </summary>
    public override void OnToHCShopWarning(string message) =>
        HomeHCShopWarningStateTransition.Transite(new(parameter, message));

    /// <summary>
    /// Unlike a warning, this goes out of the level through the parameter's action.
    /// </summary>
    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class HomeHCShopAlertOrderState
{
    /// <summary>
    /// Reuses the order from the parameter instead of querying again, so the order consented to is
    /// the one alerted.
    /// </summary>
    public override void OnToHCShopPresentOrderConsent() =>
        HomeHCShopPresentOrderConsentStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow, parameter.order)
        );

    public override void OnToHCShopSelectProduct() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));
}

public partial class HomeHCShopWarningState
{
    public override void OnToHCShopSelectProduct() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));
}

public partial class HomeHCShopPresentOrderConsentState
{
    /// <summary>
    /// Reached once the nested consent machine calls the submit action; the order sent is the one
    /// this state was entered with.
    /// </summary>
    public override void OnToHCShopSubmitOrder() =>
        HomeHCShopSubmitOrderStateTransition.Transite(new(parameter, parameter.order));

    public override void OnToHCShopSelectProduct() => HomeHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Lends the nested machine this state's confirmation view and its three ways out: submit,
        /// return to the selection, or notice. The notice action is this state's own, so a failure
        /// inside passes through this state before reaching the list level's action.
        /// </summary>
        public override HomeHCShopPresentOrderConsentStateMachineParameter OnTransite(
            HomeHCShopPresentOrderConsentState from
        ) =>
            new(from.parameter)
            {
                modalShopConfirm = from.modalShopConfirm,
                onToHCShopSubmitOrderAction = from.OnToHCShopSubmitOrderAction,
                onToHCShopSelectProductAction = from.OnToHCShopSelectProductAction,
                onToNoticeAction = from.OnToHCShopNoticeAction,
            };
    }
}

public partial class HomeHCShopSubmitOrderState
{
    /// <summary>
    /// Queries the products again after the order, with false because the level is already open.
    /// </summary>
    public override void OnToHCShopQueryProductList() =>
        HomeHCShopQueryProductListStateTransition.Transite(new(parameter, false));

    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);
}
