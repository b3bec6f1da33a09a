using System.Globalization;
using CorvelGameLib;

namespace Nemor;

/// <summary>
/// Registers the player's answer with the store: an adult, or a minor with a birthday. An adult's birthday is the
/// zero date and goes out as "0001-01-01". It waits with no view open.
/// </summary>
public abstract class HCShopRegisterAgeState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopRegisterAgeStateParameter
{
    private const string BirthdayFormat = "yyyy-MM-dd";

    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var birthday = parameter.birthday.ToString(BirthdayFormat, CultureInfo.InvariantCulture);
        Payment.registerAge(parameter.isMinor, birthday, OnRegistered, OnFailed);
    }

    public override void OnStateExit() => parameter = null;

    public abstract void OnToHCShopPresentProductList();

    public abstract void OnToHCShopNotice(string message);

    private void OnRegistered()
    {
        TrackvaneManager.RegisterAge();
        OnToHCShopPresentProductList();
    }

    private void OnFailed(int code, string message) =>
        OnToHCShopNotice(FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code));
}
