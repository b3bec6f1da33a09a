using CorvelGameLib;

namespace Nemor;

/// <summary>
/// Asks the store for the player's registered age group: none registered yet leads to the age question, any group to
/// the product list. It waits with no view open.
/// </summary>
public abstract class HCShopVerifyAgeState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopVerifyAgeStateParameter
{
    public P parameter;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        Payment.verifyAge(OnVerified, OnFailed);
    }

    public override void OnStateExit() => parameter = null;

    public abstract void OnToHCShopPresentProductList();

    public abstract void OnToHCShopConfirmMinor();

    public abstract void OnToHCShopNotice(string message);

    private void OnVerified(AgeVerification verification)
    {
        if (verification.getGroup() == AgeVerification.AGE_GROUP_UNSUBMITTED)
            OnToHCShopConfirmMinor();
        else
            OnToHCShopPresentProductList();
    }

    private void OnFailed(int code, string message) =>
        OnToHCShopNotice(FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code));
}
