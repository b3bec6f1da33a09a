/*
 * Moves between the order confirmation and the two law views; closing a view enters the
 * confirmation again with a parameter built from the view's own.
 */
namespace Nemor;

// The stand-alone shop's order-consent level: the two legal notices open above the confirmation and come back to it.

public partial class GeneralHCShopGetOrderConsentState
{
    public override void OnToHCShopCommerceLaw() =>
        GeneralHCShopPostCommerceLawViewStateTransition.Transite(new(parameter));

    public override void OnToHCShopSettlementLaw() =>
        GeneralHCShopPostSettlementLawViewStateTransition.Transite(new(parameter));
}

public partial class GeneralHCShopPostCommerceLawViewState
{
    public override void OnBack() => GeneralHCShopGetOrderConsentStateTransition.Transite(new(parameter));

    /// <summary>
    /// A failure does not go back to the confirmation: it is passed to the parameter's notice
    /// action, and is dropped if that action is null.
    /// </summary>
    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class GeneralHCShopPostSettlementLawViewState
{
    public override void OnBack() => GeneralHCShopGetOrderConsentStateTransition.Transite(new(parameter));

    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}
