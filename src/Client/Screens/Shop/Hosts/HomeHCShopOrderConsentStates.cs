namespace Nemor;

// The home's in-place purchase flow: order-consent level: the two legal notices open above the confirmation and come back to it.

public partial class HomeHCShopGetOrderConsentState
{
    public override void OnToHCShopCommerceLaw() =>
        HomeHCShopPostCommerceLawViewStateTransition.Transite(new(parameter));

    public override void OnToHCShopSettlementLaw() =>
        HomeHCShopPostSettlementLawViewStateTransition.Transite(new(parameter));
}

public partial class HomeHCShopPostCommerceLawViewState
{
    public override void OnBack() => HomeHCShopGetOrderConsentStateTransition.Transite(new(parameter));

    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}

public partial class HomeHCShopPostSettlementLawViewState
{
    public override void OnBack() => HomeHCShopGetOrderConsentStateTransition.Transite(new(parameter));

    public override void OnError(string message) => parameter.onToNoticeAction?.Invoke(message);
}
