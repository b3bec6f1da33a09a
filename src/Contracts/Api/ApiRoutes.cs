/// <summary>
/// Routes of the game server, named once for the client's requests and the server's route table alike. A route with
/// an argument holds "{}" for each one.
/// </summary>
public static class ApiRoutes
{
    // Player
    public const string PlayerById = "api/player/{}";

    // Friends
    public const string FriendRelation = "api/friend/relation";
    public const string FriendFollow = "api/friend/follow";
    public const string FriendUnfollow = "api/friend/unfollow";
    public const string FriendFollowerDelete = "api/friend/follower/delete";

    // Shop
    public const string Shop = "api/shop";
    public const string ShopBuy = "api/shop/buy";

    // Gifts
    public const string Gift = "api/gift";
    public const string GiftBulk = "api/gift/bulk";

    // Missions
    public const string Mission = "api/mission";
    public const string MissionReceive = "/api/mission/receive";
    public const string DailyMission = "/api/daily-mission/";
    public const string DailyMissionReceive = "/api/daily-mission/receive";
    public const string WeeklyMission = "/api/weekly-mission/";
    public const string WeeklyMissionDraw = "/api/weekly-mission/draw";
    public const string WeeklyMissionReceive = "/api/weekly-mission/receive";
    public const string WeeklyMissionRetire = "/api/weekly-mission/retire";
}
