/*
 * Connects the outer states of the purchase flow run over the home. Each override turns one exit
 * of a state into a transition, with a parameter built from the current one. An age check that
 * needs no question goes straight to the list; otherwise the age question leads to registration,
 * with or without a birthday, and then to the list. Failures end in the notice state, and the list
 * state opens a nested machine that reports back through callbacks.
 */
namespace Nemor;

// The home's in-place purchase flow: outer level: the age check, the legal notices of the age question, the list and the notice.

public partial class HomeHCShopVerifyAgeState
{
    public override void OnToHCShopPresentProductList() =>
        HomeHCShopPresentProductListStateTransition.Transite(new(parameter));

    public override void OnToHCShopConfirmMinor() => HomeHCShopConfirmMinorStateTransition.Transite(new(parameter));

    public override void OnToHCShopNotice(string message) =>
        HomeHCShopNoticeStateTransition.Transite(new(parameter, message));
}

public partial class HomeHCShopConfirmMinorState
{
    /// <summary>
    /// False and a default value mean that no birthday is given; the path through the birthday
    /// state passes true and its birthday instead.
    /// </summary>
    public override void OnToHCShopRegisterAge() =>
        HomeHCShopRegisterAgeStateTransition.Transite(new(parameter, false, default));

    public override void OnToHCShopConfirmBirthday() =>
        HomeHCShopConfirmBirthdayStateTransition.Transite(new(parameter));

    public override void OnToHCShopCommerceLow() =>
        HomeHCShopPreCommerceLawViewStateTransition.Transite(new(parameter));

    public override void OnToHCShopSettlementLow() =>
        HomeHCShopPreSettlementLawViewStateTransition.Transite(new(parameter));
}

public partial class HomeHCShopConfirmBirthdayState
{
    public override void OnToHCShopRegisterAge() =>
        HomeHCShopRegisterAgeStateTransition.Transite(new(parameter, true, birthday));

    /// <summary>
    /// Backing out of the birthday ends the flow through the parameter's callback instead of
    /// returning to the age question; nothing happens if it is null.
    /// </summary>
    public override void OnToBack() => parameter.destiantionTransite?.Invoke();
}

public partial class HomeHCShopRegisterAgeState
{
    public override void OnToHCShopPresentProductList() =>
        HomeHCShopPresentProductListStateTransition.Transite(new(parameter));

    public override void OnToHCShopNotice(string message) =>
        HomeHCShopNoticeStateTransition.Transite(new(parameter, message));
}

public partial class HomeHCShopPreCommerceLawViewState
{
    /// <summary>
    /// Closing the law view asks the age question again, as nothing has been registered at this
    /// point.
    /// </summary>
    public override void OnBack() => HomeHCShopConfirmMinorStateTransition.Transite(new(parameter));

    public override void OnError(string message) => HomeHCShopNoticeStateTransition.Transite(new(parameter, message));
}

public partial class HomeHCShopPreSettlementLawViewState
{
    public override void OnBack() => HomeHCShopConfirmMinorStateTransition.Transite(new(parameter));

    public override void OnError(string message) => HomeHCShopNoticeStateTransition.Transite(new(parameter, message));
}

public partial class HomeHCShopPresentProductListState
{
    public override void OnToBack() => parameter.destiantionTransite?.Invoke();

    public override void OnToNotice(string message) =>
        HomeHCShopNoticeStateTransition.Transite(new(parameter, message));

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Sets up the nested machine with a new ProductList, an empty ticket collection and the
        /// view this state holds. Its back and notice actions are taken from this state, which
        /// keeps the outer transitions out of the inner states.
        /// </summary>
        public override HomeHCShopPresentProductListStateMachineParameter OnTransite(
            HomeHCShopPresentProductListState from
        ) =>
            new(from.parameter)
            {
                productList = new CorvelGameLib.ProductList(null),
                ticketList = [],
                modalHCShopUIView = from.modalHCShopUIView,
                onToBackAction = from.OnToBackAction,
                onToNoticeAction = from.OnToNoticeAction,
            };
    }
}
