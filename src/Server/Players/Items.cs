/*
 * Takes an amount of one item from a player's held stack, or throws NotEnough, leaving the save to
 * the caller.
 */
using Server.Api;

namespace Server.Players;

/// <summary>Spending held items.</summary>
static class Items
{
    public static void Spend(PlayerState player, uint masterItemId, int amount)
    {
        var held = player.items.FirstOrDefault(item => item.master_item_id == masterItemId);
        if (held == null || held.amount < amount)
            throw new ApiFailure(FailureCode.NotEnough, "Too few items.");
        // A stack spent to 0 stays in the list until the caller removes it.
        held.amount -= amount;
    }
}
