namespace Server.Routes;

/// <summary>The gem balance as the payment library reads it.</summary>
sealed class BalanceSuccessResponsePayload : SuccessResponsePayload
{
    public int balance_charge_gem;
    public int balance_free_gem;
    public int balance_total_gem;
}
