namespace Nemor.MultiplayerMode;

/// <summary>
/// The room service as this system has it: in the process, with a fixed list of regions and one default lobby
/// per region. It carries no game messages; clients only connect, list, create and join rooms.
/// </summary>
public class RoomvaneService
{
    public static readonly string[] DefaultRegions = ["jp", "asia", "us", "eu"];

    private readonly Dictionary<string, OrderedDictionary<string, RoomvaneRoom>> roomsByRegion = new();
    private int lastActorNumber;

    public static RoomvaneService Shared { get; } = new();

    public IReadOnlyList<string> Regions => DefaultRegions;

    public bool HasRegion(string region) => Array.IndexOf(DefaultRegions, region) >= 0;

    /// <summary>The rooms of a region in the order they were made.</summary>
    public IReadOnlyCollection<RoomvaneRoom> Rooms(string region) => RoomsOf(region).Values;

    /// <summary>
    /// Makes a room, or null when the region has one of that name. A room asked for without a name is named by the
    /// service, as the one the client then stands in reports it.
    /// </summary>
    public RoomvaneRoom Create(string region, string name, int capacity, bool isPublic)
    {
        var rooms = RoomsOf(region);
        if (string.IsNullOrEmpty(name))
            name = Guid.NewGuid().ToString("D");
        if (rooms.ContainsKey(name))
            return null;
        var room = new RoomvaneRoom(name, capacity, isPublic);
        rooms[name] = room;
        return room;
    }

    public RoomvaneRoom Find(string region, string name) => RoomsOf(region).GetValueOrDefault(name);

    public int NextActorNumber() => ++lastActorNumber;

    /// <summary>Drops a room once its last player has left.</summary>
    public void Leave(string region, RoomvaneRoom room, int actorNumber)
    {
        room.RemovePlayer(actorNumber);
        if (room.Players.Count == 0)
            RoomsOf(region).Remove(room.Name);
    }

    private OrderedDictionary<string, RoomvaneRoom> RoomsOf(string region)
    {
        if (!roomsByRegion.TryGetValue(region, out var rooms))
            roomsByRegion[region] = rooms = new OrderedDictionary<string, RoomvaneRoom>();
        return rooms;
    }
}
