/// <summary>
/// Every route of the game server and of the payment service, named once for the client's requests and the server's
/// route table alike. A route with an argument holds "{}" for each one; <see cref="Fill"/> puts the values in. Add a
/// route to its area's group, one line each.
/// </summary>
public static class ApiRoutes
{
    /// <summary>The placeholder of one path argument.</summary>
    public const string Placeholder = "{}";

    // Maintenance window (unsigned)
    public const string Maintenance = "maintenance";

    // Payment service: account, balance, products and purchases
    public const string PaymentAccount = "payment/account";
    public const string PaymentBalance = "payment/balance";
    public const string PaymentProducts = "payment/products";
    public const string PaymentOrder = "payment/order";
    public const string PaymentPurchase = "payment/purchase";
    public const string PaymentTickets = "payment/tickets";
    public const string PaymentHistory = "payment/history/{}/{}";
    public const string PaymentAge = "payment/age";

    // Payment service: taking the account over to another device
    public const string PaymentTakeOverCode = "payment/takeover/code";
    public const string PaymentTakeOverPassword = "payment/takeover/password";
    public const string PaymentTakeOverVerify = "payment/takeover/verify";
    public const string PaymentTakeOverApply = "payment/takeover/apply";
    public const string PaymentAuthorize = "payment/authorize";
    public const string PaymentDevice = "payment/device";

    // Developer tools: served only by a server started for developers
    public const string Test = "api/test";

    // Start-up, client version and tutorial
    public const string Start = "api/start";
    public const string AssetClientVersion = "api/asset/client_version";
    public const string Tutorial = "api/tutorial";
    public const string TutorialUpdate = "api/tutorial/update";

    // Player
    public const string PlayerInitialize = "api/player/initialize";
    public const string PlayerEdit = "api/player/edit";
    public const string PlayerExpand = "api/player/expand";
    public const string PlayerById = "api/player/{}";
    public const string PlayerLookup = "/api/player/na/{}";

    // Home
    public const string Home = "api/home";
    public const string HomeCount = "api/home/count";

    // Profile: emblems and titles
    public const string Emblem = "api/emblem";
    public const string Title = "api/title";

    // Friends
    public const string FriendRelation = "api/friend/relation";
    public const string FriendFollow = "api/friend/follow";
    public const string FriendUnfollow = "api/friend/unfollow";
    public const string FriendFollowerDelete = "api/friend/follower/delete";

    // Units: weapons, gear, items, characters
    public const string Vek = "api/vek";
    public const string VekFavorite = "api/vek/favorite";
    public const string VekUnfavorite = "api/vek/unfavorite";
    public const string VekSell = "api/vek/sell";
    public const string VekReinforce = "api/vek/reinforce";
    public const string VekEvolve = "api/vek/evolve";
    public const string Gear = "api/gear";
    public const string GearFavorite = "api/gear/favorite";
    public const string GearUnfavorite = "api/gear/unfavorite";
    public const string GearSell = "api/gear/sell";
    public const string GearReinforce = "api/gear/reinforce";
    public const string Item = "api/item";
    public const string ItemSell = "api/item/sell";
    public const string Character = "api/character";
    public const string CharacterVariation = "api/character/variation";
    public const string CharacterReinforce = "api/character/reinforce";
    public const string CharacterLimitBreak = "api/character/limit-break";
    public const string CharacterInitLevel = "api/character/init/level";
    public const string CharacterInitLimit = "api/character/init/limit";
    public const string CharacterVekSlot = "api/character/vek/slot";
    public const string CharacterGearSlot = "api/character/gear/slot";
    public const string CharacterVekDisarm = "api/character/vek/disarm";
    public const string CharacterGearDisarm = "api/character/gear/disarm";

    // Party: the list is fetched and a party's places saved on the same route
    public const string Party = "api/party";
    public const string PartyCurrent = "api/party/current";

    // Shop
    public const string Shop = "api/shop";
    public const string ShopVisit = "api/shop/visit";
    public const string ShopBuy = "api/shop/buy";

    // Gifts
    public const string Gift = "api/gift";
    public const string GiftBulk = "api/gift/bulk";

    // Quests
    public const string Quest = "api/quest";
    public const string QuestStart = "api/quest/start";
    public const string QuestEnd = "api/quest/end";
    public const string QuestContinue = "api/quest/continue";
    public const string QuestSceneEnd = "api/quest/scene/end";
    public const string QuestSupporter = "api/quest/supporter";

    // Missions and events
    public const string Mission = "/api/mission/";
    public const string MissionReceive = "/api/mission/receive";
    public const string DailyMission = "/api/daily-mission/";
    public const string DailyMissionReceive = "/api/daily-mission/receive";
    public const string WeeklyMission = "/api/weekly-mission/";
    public const string WeeklyMissionDraw = "/api/weekly-mission/draw";
    public const string WeeklyMissionReceive = "/api/weekly-mission/receive";
    public const string WeeklyMissionRetire = "/api/weekly-mission/retire";
    public const string Event = "api/event/{}";

    /// <summary>One page of an event's ranking; the page goes in the query under <see cref="ApiQueries.EventRankingPage"/>.</summary>
    public const string EventRanking = "api/event/{}/ranking";

    // Lottery: the player's lotteries, the draw, and the rates page in the web view
    public const string Lottery = "api/lottery";
    public const string LotteryDraw = "api/lottery/draw";
    public const string LotteryRatio = "web/lottery/ratio/{}";

    /// <summary>
    /// <paramref name="route"/> with its placeholders replaced by <paramref name="arguments"/>, in order. The count
    /// must match: a route sent with a placeholder left in, or with a value too many, would reach no route.
    /// </summary>
    public static string Fill(string route, params ReadOnlySpan<string> arguments)
    {
        var filled = new System.Text.StringBuilder(route.Length + 16);
        var next = 0;
        var start = 0;
        int found;
        while ((found = route.IndexOf(Placeholder, start, System.StringComparison.Ordinal)) >= 0)
        {
            if (next == arguments.Length)
                throw new System.ArgumentException($"The route {route} takes more than {arguments.Length} values.");
            filled.Append(route, start, found - start).Append(arguments[next++]);
            start = found + Placeholder.Length;
        }
        if (next != arguments.Length)
            throw new System.ArgumentException($"The route {route} takes {next} values, not {arguments.Length}.");
        return filled.Append(route, start, route.Length - start).ToString();
    }

    // Developer tools: served only by a server started in developer mode. Their texts keep the leading slash the
    // client has always sent; the server compares routes by segments.
    public const string DebugQuestRelease = "/api/debug/quest/release";
    public const string DebugReward = "/api/debug/reward";
}
