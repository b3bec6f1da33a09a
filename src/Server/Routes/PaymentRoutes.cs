using Server.Api;

namespace Server.Routes;

/// <summary>The payment service's own routes beside the account: the gem balance of the one ledger.</summary>
static class PaymentRoutes
{
    public static void Add(RouteTable table) => table.Get("payment/balance", Balance);

    static object Balance(RequestContext context)
    {
        var player = context.Player();
        var (paid, free) = context.Gems.Balance(player.profile.id);
        return new BalanceSuccessResponsePayload
        {
            balance_charge_gem = paid,
            balance_free_gem = free,
            balance_total_gem = paid + free,
        };
    }
}
