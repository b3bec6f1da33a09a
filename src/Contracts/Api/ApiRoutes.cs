/// <summary>The API's routes, named once for the client's requests and the server's route table alike.</summary>
public static class ApiRoutes
{
    public const string VekSell = "api/vek/sell";
    public const string GearSell = "api/gear/sell";
    public const string ItemSell = "api/item/sell";
    public const string PlayerExpand = "api/player/expand";
}
