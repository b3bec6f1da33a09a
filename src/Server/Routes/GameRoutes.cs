/*
 * Assembles the server's routing by passing one RouteTable through the Add method of each route
 * class, which registers its own paths and handlers. The table is built anew on each call and
 * returned once filled. A new route class answers nothing until its Add is called here.
 */
using Server.Accounts;
using Server.Api;
using Server.Developer;
using Server.Events;
using Server.Home;
using Server.Hosting;
using Server.Lottery;
using Server.Missions;
using Server.Party;
using Server.Players;
using Server.Quests;
using Server.Shop;
using Server.Social;
using Server.Training;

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
        LotteryRoutes.Add(table);
        PartyRoutes.Add(table);
        SaleRoutes.Add(table);
        TrainingRoutes.Add(table);
        ExpandRoutes.Add(table);
        QuestRoutes.Add(table);
        MissionRoutes.Add(table);
        EventRoutes.Add(table);
        // Without the flag these paths are never registered. The echo in DeveloperRoutes also
        // checks Options.DeveloperMode on each call, so it answers only when both the flag and
        // that option are set.
        if (developer)
        {
            DebugRoutes.Add(table);
            DeveloperRoutes.Add(table);
        }
        return table;
    }
}
