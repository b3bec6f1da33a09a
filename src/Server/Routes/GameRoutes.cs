using Server.Api;
using Server.Quests;

namespace Server.Routes;

/// <summary>Every route the server answers. Routes of screens that are not built yet answer the unknown-route failure.</summary>
static class GameRoutes
{
    /// <summary>The routes; with <paramref name="developer"/>, the developer routes as well.</summary>
    public static RouteTable All(bool developer = false)
    {
        var table = new RouteTable();
        MaintenanceRoutes.Add(table);
        AccountRoutes.Add(table);
        PaymentRoutes.Add(table);
        AgeRoutes.Add(table);
        TakeOverRoutes.Add(table);
        StartRoutes.Add(table);
        TutorialRoutes.Add(table);
        PlayerRoutes.Add(table);
        HomeRoutes.Add(table);
        HomeCountRoutes.Add(table);
        ShopRoutes.Add(table);
        ListRoutes.Add(table);
        ProfileRoutes.Add(table);
        GiftRoutes.Add(table);
        FriendRoutes.Add(table);
        MarketRoutes.Add(table);
        UnitRoutes.Add(table);
        Lottery.LotteryRoutes.Add(table);
        PartyRoutes.Add(table);
        SaleRoutes.Add(table);
        ExpandRoutes.Add(table);
        QuestRoutes.Add(table);
        Missions.MissionRoutes.Add(table);
        Events.EventRoutes.Add(table);
        if (developer)
        {
            DebugRoutes.Add(table);
            DeveloperRoutes.Add(table);
        }
        return table;
    }
}
