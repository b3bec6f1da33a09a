/*
 * Carries a purchase from the product query to the submitted order. A chosen product passes the
 * purchase-alert query, the order query and the consent, with an alert state between them where a
 * query reports one; after submission the products are queried again. The product, its package row
 * and later the order travel from state to state in the parameters. The history, law, inquiry and
 * ticket views branch off the selection and return to it. Leaving the level goes through actions
 * held in the parameter, and a null action is skipped.
 */
namespace Nemor;

// The stand-alone shop's product-list level. Its failures go through the level's notice action, which closes the
// list before the notice shows.

public partial class GeneralHCShopPresentProductListStateMachine
{
    public partial class ToStateTransition
    {
        /// <summary>
        /// The level starts at the product query with true; the query that follows a submitted
        /// order gets false, so the flag tells a first entry from a repeat.
        /// </summary>
        public override GeneralHCShopQueryProductListStateParameter OnTransite(
            GeneralHCShopPresentProductListStateMachine from
        ) => new(from.parameter, true);
    }
}

public partial class GeneralHCShopQueryProductListState
{
    public override void OnToHCShopSelectProduct() =>
        GeneralHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class GeneralHCShopSelectProductState
{
    /// <summary>
    /// From here on the product and its package row are kept together in the parameter, since the
    /// alert, order and consent steps read both from it.
    /// </summary>
    public override void OnToHCShopQueryPurchaseAlert(
        CorvelGameLib.Product product,
        MasterGemPackageRow masterGemPackageRow
    ) => GeneralHCShopQueryPurchaseAlertStateTransition.Transite(new(parameter, product, masterGemPackageRow));

    public override void OnToHCHistory() => GeneralHCShopHCHistoryStateTransition.Transite(new(parameter));

    public override void OnToCommerceLaw() => GeneralHCShopCommerceLawViewStateTransition.Transite(new(parameter));

    public override void OnToSettlementLaw() => GeneralHCShopSettlementLawViewStateTransition.Transite(new(parameter));

    public override void OnToInquiry() => GeneralHCShopInquiryStateTransition.Transite(new(parameter));

    public override void OnToTicketVerbose(CorvelGameLib.Product product) =>
        GeneralHCShopTicketVerboseStateTransition.Transite(new(parameter, product));

    /// <summary>
    /// Going back is left to the action the outer list state supplied, so this level does not need
    /// to know where the shop leads next.
    /// </summary>
    public override void OnToBack() => parameter.onToBackAction?.Invoke();
}

public partial class GeneralHCShopTicketVerboseState
{
    public override void OnReturn() => GeneralHCShopSelectProductStateTransition.Transite(new(parameter));
}

public partial class GeneralHCShopHCHistoryState
{
    public override void OnBack() => GeneralHCShopSelectProductStateTransition.Transite(new(parameter));

    /// <summary>
    /// The text passed on is looked up from the error code; the message received with it is not
    /// used.
    /// </summary>
    public override void OnError(int code, string message) =>
        parameter.onToNoticeAction?.Invoke(FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code));
}

public partial class GeneralHCShopCommerceLawViewState
{
    public override void OnBack() => GeneralHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class GeneralHCShopSettlementLawViewState
{
    public override void OnBack() => GeneralHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class GeneralHCShopInquiryState
{
    public override void OnBack() => GeneralHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class GeneralHCShopQueryPurchaseAlertState
{
    /// <summary>
    /// With no alert to show, the flow goes straight to the order query with the same product and
    /// package row.
    /// </summary>
    public override void OnToHCShopQueryOrder() =>
        GeneralHCShopQueryOrderStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow)
        );

    /// <summary>
    /// The alert is added to the product and row, which must go along because the alert state hands
    /// them to the order query.
    /// </summary>
    public override void OnToHCShopAlertPurchase(CorvelGameLib.PurchaseAlert purchaseAlert) =>
        GeneralHCShopAlertPurchaseStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow, purchaseAlert)
        );

    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class GeneralHCShopAlertPurchaseState
{
    /// <summary>
    /// Continues to the same order query as the path without an alert; the alert itself is not
    /// passed on.
    /// </summary>
    public override void OnToHCShopQueryOrder() =>
        GeneralHCShopQueryOrderStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow)
        );

    /// <summary>
    /// Declining returns to the selection without passing on the product or the row as arguments.
    /// </summary>
    public override void OnToHCShopSelectProduct() =>
        GeneralHCShopSelectProductStateTransition.Transite(new(parameter));
}

public partial class GeneralHCShopQueryOrderState
{
    /// <summary>
    /// The order obtained by the query joins the product and row here, and is the value that
    /// submission later receives.
    /// </summary>
    public override void OnToHCShopPresentOrderConsent(CorvelGameLib.Order order) =>
        GeneralHCShopPresentOrderConsentStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow, order)
        );

    /// <summary>
    /// Takes the same four values as the consent, so that the alert state can open the consent
    /// without another order query.
    /// </summary>
    public override void OnToHCShopAlertOrder(CorvelGameLib.Order order) =>
        GeneralHCShopAlertOrderStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow, order)
        );

    /// <summary>
    /// A warning stays inside this level and leads back to the selection, whereas a notice goes out
    /// through the level's action.
    /// </summary>
    public override void OnToHCShopWarning(string message) =>
        GeneralHCShopWarningStateTransition.Transite(new(parameter, message));

    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class GeneralHCShopAlertOrderState
{
    /// <summary>
    /// Passes on the order already held in the parameter, so the consent covers the order the alert
    /// was about.
    /// </summary>
    public override void OnToHCShopPresentOrderConsent() =>
        GeneralHCShopPresentOrderConsentStateTransition.Transite(
            new(parameter, parameter.product, parameter.masterGemPackageRow, parameter.order)
        );

    public override void OnToHCShopSelectProduct() =>
        GeneralHCShopSelectProductStateTransition.Transite(new(parameter));
}

public partial class GeneralHCShopWarningState
{
    public override void OnToHCShopSelectProduct() =>
        GeneralHCShopSelectProductStateTransition.Transite(new(parameter));
}

public partial class GeneralHCShopPresentOrderConsentState
{
    /// <summary>
    /// Submission is given only the order beside the parameter; the product and row are no longer
    /// separate arguments.
    /// </summary>
    public override void OnToHCShopSubmitOrder() =>
        GeneralHCShopSubmitOrderStateTransition.Transite(new(parameter, parameter.order));

    public override void OnToHCShopSelectProduct() =>
        GeneralHCShopSelectProductStateTransition.Transite(new(parameter));

    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// The nested consent machine gets this state's confirmation view and actions. Its notice
        /// action is this state's own, not the one in the parameter, so a failure in a law view
        /// comes out here before it leaves the list level.
        /// </summary>
        public override GeneralHCShopPresentOrderConsentStateMachineParameter OnTransite(
            GeneralHCShopPresentOrderConsentState from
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

public partial class GeneralHCShopSubmitOrderState
{
    /// <summary>
    /// False marks this as a repeat query within the level, as opposed to the true passed on entry.
    /// </summary>
    public override void OnToHCShopQueryProductList() =>
        GeneralHCShopQueryProductListStateTransition.Transite(new(parameter, false));

    public override void OnToHCShopNotice(string message) => parameter.onToNoticeAction?.Invoke(message);
}
