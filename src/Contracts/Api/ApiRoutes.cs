/// <summary>The API's routes, named once for the client's requests and the server's route table.</summary>
public static partial class ApiRoutes
{
    public const string PartyCurrent = "api/party/current";
    public const string PartyUpdate = "api/party";
    public const string CharacterVekSlot = "api/character/vek/slot";
    public const string CharacterGearSlot = "api/character/gear/slot";
    public const string CharacterVekDisarm = "api/character/vek/disarm";
    public const string CharacterGearDisarm = "api/character/gear/disarm";
}
