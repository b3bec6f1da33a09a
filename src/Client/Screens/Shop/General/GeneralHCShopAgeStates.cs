/*
 * Answers the exits of the outer shop states: each override builds the next state's parameter from
 * the current one and hands it to that state's transition. The age check goes to the list, the age
 * question or a notice. The age question goes on to registration, either directly or by way of the
 * birthday, and registration ends at the list or a notice. The list state starts a nested machine
 * and gives it the callbacks by which that machine leaves.
 */
namespace Nemor;

// The stand-alone shop's outer level: the age check, the legal notices of the age question, the list and the notice.

public partial class GeneralHCShopVerifyAgeState
{
    public override void OnToHCShopPresentProductList() =>
        GeneralHCShopPresentProductListStateTransition.Transite(new(parameter));

    public override void OnToHCShopConfirmMinor() => GeneralHCShopConfirmMinorStateTransition.Transite(new(parameter));

    public override void OnToHCShopNotice(string message) =>
        GeneralHCShopNoticeStateTransition.Transite(new(parameter, message));
}

public partial class GeneralHCShopConfirmMinorState
{
    /// <summary>
    /// Registers without a birthday: false goes with a default value here, while the birthday state
    /// passes true with its own birthday.
    /// </summary>
    public override void OnToHCShopRegisterAge() =>
        GeneralHCShopRegisterAgeStateTransition.Transite(new(parameter, false, default));

    public override void OnToHCShopConfirmBirthday() =>
        GeneralHCShopConfirmBirthdayStateTransition.Transite(new(parameter));

    public override void OnToHCShopCommerceLow() =>
        GeneralHCShopPreCommerceLawViewStateTransition.Transite(new(parameter));

    public override void OnToHCShopSettlementLow() =>
        GeneralHCShopPreSettlementLawViewStateTransition.Transite(new(parameter));
}

public partial class GeneralHCShopConfirmBirthdayState
{
    public override void OnToHCShopRegisterAge() =>
        GeneralHCShopRegisterAgeStateTransition.Transite(new(parameter, true, birthday));

    /// <summary>
    /// Leaves through the callback carried in the parameter, not back to the age question; a null
    /// callback makes this do nothing.
    /// </summary>
    public override void OnToBack() => parameter.destiantionTransite?.Invoke();
}

public partial class GeneralHCShopRegisterAgeState
{
    public override void OnToHCShopPresentProductList() =>
        GeneralHCShopPresentProductListStateTransition.Transite(new(parameter));

    public override void OnToHCShopNotice(string message) =>
        GeneralHCShopNoticeStateTransition.Transite(new(parameter, message));
}

public partial class GeneralHCShopPreCommerceLawViewState
{
    public override void OnBack() => GeneralHCShopConfirmMinorStateTransition.Transite(new(parameter));

    public override void OnError(string message) =>
        GeneralHCShopNoticeStateTransition.Transite(new(parameter, message));
}

public partial class GeneralHCShopPreSettlementLawViewState
{
    public override void OnBack() => GeneralHCShopConfirmMinorStateTransition.Transite(new(parameter));

    public override void OnError(string message) =>
        GeneralHCShopNoticeStateTransition.Transite(new(parameter, message));
}

public partial class GeneralHCShopPresentProductListState
{
    public override void OnToBack() => parameter.destiantionTransite?.Invoke();

    public override void OnToNotice(string message) =>
        GeneralHCShopNoticeStateTransition.Transite(new(parameter, message));

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Each entry into the nested machine gets a new ProductList and an empty ticket
        /// collection, while the view is the one this state already holds. The two actions come
        /// from this state, so the inner states can leave without naming an outer transition.
        /// </summary>
        public override GeneralHCShopPresentProductListStateMachineParameter OnTransite(
            GeneralHCShopPresentProductListState from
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
