using Server.Api;
using Server.Master;
using Server.Missions;
using Server.Players;

namespace Server.Shop;

/// <summary>
/// Selling held weapons, gear and items for Crenn and tips. Only the player's own pieces are sold, never a favourite
/// or an equipped one, each at most as many as are held; a request that breaks a rule sells nothing. The gains go
/// through the grant path, which keeps the balances within the player parameters (the excess is lost, as the game
/// warns before it asks).
/// </summary>
static class SaleRoutes
{
    const string NormalCategory = "NORMAL";
    const string LimitBreakCategory = "CHARACTER_LIMIT_BREAK";

    public static void Add(RouteTable table) =>
        table.Post(ApiRoutes.VekSell, SellVeks).Post(ApiRoutes.GearSell, SellGears).Post(ApiRoutes.ItemSell, SellItems);

    // One held piece, how many of it go and how many stay.
    sealed record Sale<T>(T Record, int Amount, int Left)
    {
        public bool WholeRecord => Left == 0;
    }

    static object SellVeks(RequestContext context)
    {
        var request = context.Read<VEKSellRequestPayload>().sell_vek_amounts;
        var player = context.Player();
        var (sales, sold, weekly) = SellLevelled(
            context,
            player,
            request?.Select(entry => (entry.vek_id, entry.amount)),
            player.veks,
            vek => vek.is_favorite != 0 || player.vekSlots.Any(slot => slot.vek_id == vek.id),
            new LevelledKind<VEKStruct>(
                "VEK",
                "vek",
                "that VEK",
                vek => vek.id,
                vek => vek.master_vek_id,
                vek => vek.level,
                vek => vek.amount,
                (vek, left) => vek.amount = left
            )
        );
        return new VEKSellSuccessResponsePayload
        {
            data = new VEKSellDataStruct
            {
                player = player.profile,
                sold_vek_ids = [.. sold.Select(vek => vek.id)],
                update_vek_amounts =
                [
                    .. sales
                        .Where(sale => !sale.WholeRecord)
                        .Select(sale => new VEKAmountStruct { vek_id = sale.Record.id, amount = sale.Record.amount }),
                ],
                complete_master_weekly_mission_ids = weekly,
            },
        };
    }

    static object SellGears(RequestContext context)
    {
        var request = context.Read<GearSellRequestPayload>().sell_gear_amounts;
        var player = context.Player();
        var (sales, sold, weekly) = SellLevelled(
            context,
            player,
            request?.Select(entry => (entry.gear_id, entry.amount)),
            player.gears,
            gear => gear.is_favorite != 0 || player.gearSlots.Any(slot => slot.gear_id == gear.id),
            new LevelledKind<GearStruct>(
                "Gear",
                "gear",
                "that gear",
                gear => gear.id,
                gear => gear.master_gear_id,
                gear => gear.level,
                gear => gear.amount,
                (gear, left) => gear.amount = left
            )
        );
        return new GearSellSuccessResponsePayload
        {
            data = new GearSellDataStruct
            {
                player = player.profile,
                sold_gear_ids = [.. sold.Select(gear => gear.id)],
                update_gear_amounts =
                [
                    .. sales
                        .Where(sale => !sale.WholeRecord)
                        .Select(sale => new GearAmountStruct { gear_id = sale.Record.id, amount = sale.Record.amount }),
                ],
                complete_master_weekly_mission_ids = weekly,
            },
        };
    }

    // How a weapon and a gear piece differ to a sale: the kind's table names ("VEK": "VEKRarity", "VEKLevel"), its
    // column prefix ("vek_level", also the grant's reason and the weekly mission's "VEK_SELL"), and its record.
    sealed record LevelledKind<T>(
        string Kind,
        string Prefix,
        string What,
        Func<T, uint> Id,
        Func<T, uint> MasterId,
        Func<T, int> Level,
        Func<T, int> Held,
        Action<T, int> KeepLeft
    );

    // A weapon or gear sale: checked whole, paid through the grant path, taken from the held list, counted for the
    // weekly missions and saved.
    static (List<Sale<T>> sales, List<T> sold, uint[] weekly) SellLevelled<T>(
        RequestContext context,
        PlayerState player,
        IEnumerable<(uint id, int amount)>? entries,
        List<T> held,
        Func<T, bool> kept,
        LevelledKind<T> kind
    )
        where T : class
    {
        var catalogue = context.Catalogue;
        var masterId = kind.MasterId;
        var sales = Check(
            entries,
            id => held.FirstOrDefault(record => kind.Id(record) == id),
            kept,
            kind.Held,
            record => Master(catalogue, kind.Kind, masterId(record)),
            kind.What
        );
        var (crenn, tips) = LevelledGains(
            catalogue,
            kind.Kind,
            kind.Prefix,
            sales.Select(sale => (sale.Amount, masterId(sale.Record), kind.Level(sale.Record)))
        );
        Grant(context, player, crenn, tips, kind.Prefix + " sell");
        var sold = Take(sales, held, kind.KeepLeft);
        var weekly = WeeklyCounts.Add(
            player,
            catalogue,
            kind.Prefix.ToUpperInvariant() + "_SELL",
            sales.Sum(sale => sale.Amount),
            context.Now
        );
        context.Save(player);
        return (sales, sold, weekly);
    }

    // Every changed record goes back with its new amount, 0 included: the game drops a stack only when told so.
    static object SellItems(RequestContext context)
    {
        var request = context.Read<ItemSellPostRequestPayload>().item_amounts;
        var player = context.Player();
        var catalogue = context.Catalogue;
        var sales = Check(
            request?.Select(entry => (entry.item_id, entry.amount)),
            id => player.items.FirstOrDefault(item => item.id == id),
            item => Master(catalogue, "Item", item.master_item_id)?.Text("category") == LimitBreakCategory,
            item => item.amount,
            item => Master(catalogue, "Item", item.master_item_id),
            "that item",
            stackable: true
        );
        long crenn = 0;
        long tips = 0;
        foreach (var sale in sales)
        {
            var master = Master(catalogue, "Item", sale.Record.master_item_id)!;
            crenn += (long)sale.Amount * master.Int("sell_gain_crenn");
            tips += (long)sale.Amount * master.Int("sell_gain_tip");
        }
        Grant(context, player, crenn, tips, "item sell");
        foreach (var sale in sales)
            sale.Record.amount -= sale.Amount;
        player.items.RemoveAll(item => item.amount <= 0);
        context.Save(player);
        return new ItemSellPostSuccessResponsePayload
        {
            data = new ItemSellPostDataStruct
            {
                player = player.profile,
                items = [.. sales.Select(sale => sale.Record)],
            },
        };
    }

    // The rules every sale shares; the first broken one refuses the whole request before anything changes.
    static List<Sale<T>> Check<T>(
        IEnumerable<(uint id, int amount)>? entries,
        Func<uint, T?> find,
        Func<T, bool> kept,
        Func<T, int> held,
        Func<T, Row?> master,
        string what,
        bool stackable = false
    )
        where T : class
    {
        var list = entries?.ToList();
        if (list == null || list.Count == 0)
            throw ApiFailure.Malformed("Nothing to sell.");
        if (list.Select(entry => entry.id).Distinct().Count() != list.Count)
            throw ApiFailure.Malformed("A piece is named twice.");
        var sales = new List<Sale<T>>();
        foreach (var (id, amount) in list)
        {
            var record = find(id) ?? throw ApiFailure.NotOwned(what);
            var row = master(record) ?? throw ApiFailure.Impossible("A held piece has no master row.");
            if (kept(record))
                throw ApiFailure.Impossible("A favourite, equipped or unsellable piece cannot be sold.");
            var count = held(record);
            if (amount < 1 || amount > count)
                throw ApiFailure.Malformed("An amount is not within what is held.");
            // Gear writes its categories in lower case.
            var unique =
                !stackable && string.Equals(row.Text("category"), NormalCategory, StringComparison.OrdinalIgnoreCase);
            if (unique && amount != count)
                throw ApiFailure.Malformed("A unique piece is sold whole.");
            sales.Add(new Sale<T>(record, amount, count - amount));
        }
        return sales;
    }

    // A weapon or gear piece sells for its rarity's Crenn and its level's, and its rarity's tips, each per piece. The
    // tables are named after the kind ("VEK": "VEKRarity", "VEKLevel"), their columns after its prefix ("vek_level").
    static (long crenn, long tips) LevelledGains(
        Catalogue catalogue,
        string kind,
        string prefix,
        IEnumerable<(int amount, uint masterId, int level)> sales
    )
    {
        long crenn = 0;
        long tips = 0;
        foreach (var (amount, masterId, level) in sales)
        {
            var master = Master(catalogue, kind, masterId)!;
            var rarity = Master(catalogue, kind + "Rarity", master.UInt("master_" + prefix + "_rarity_id"));
            var levelRow = catalogue
                .Rows(kind + "Level")
                .FirstOrDefault(row =>
                    row.UInt("id") == master.UInt("master_" + prefix + "_level_id")
                    && row.Int(prefix + "_level") == level
                );
            crenn += (long)amount * ((rarity?.Int("sell_gain_crenn") ?? 0) + (levelRow?.Int("sell_gain_crenn") ?? 0));
            tips += (long)amount * (rarity?.Int("gain_tip") ?? 0);
        }
        return (crenn, tips);
    }

    static void Grant(RequestContext context, PlayerState player, long crenn, long tips, string reason)
    {
        var rewards = context.RewardsFor(player);
        rewards.Grant("CRENN", 0, 1, (int)Math.Min(crenn, int.MaxValue), reason);
        rewards.Grant("TIP", 0, 1, (int)Math.Min(tips, int.MaxValue), reason);
    }

    // Whole records leave the list; the others keep what is left.
    static List<T> Take<T>(List<Sale<T>> sales, List<T> held, Action<T, int> keepLeft)
        where T : class
    {
        var sold = new List<T>();
        foreach (var sale in sales)
        {
            if (sale.WholeRecord)
            {
                held.Remove(sale.Record);
                sold.Add(sale.Record);
            }
            else
                keepLeft(sale.Record, sale.Left);
        }
        return sold;
    }

    static Row? Master(Catalogue catalogue, string table, uint id) =>
        catalogue.Rows(table).FirstOrDefault(row => row.UInt("id") == id);
}
