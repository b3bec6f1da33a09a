namespace Nemor.MultiplayerMode;

/// <summary>A room of the room service; <see cref="AllPlayers"/> keeps every player ever stored, also those who left.</summary>
public class RoomvaneRoom
{
    private readonly Dictionary<int, RoomvanePlayer> players = new();

    public RoomvaneRoom(string name, int maxPlayers, bool isVisible)
    {
        Name = name;
        MaxPlayers = maxPlayers;
        IsVisible = isVisible;
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsVisible { get; }

    public void StorePlayer(RoomvanePlayer player)
    {
        AllPlayers[player.ActorNumber] = player;
        players[player.ActorNumber] = player;
        player.Room = this;
        if (MasterClientId == 0)
            MasterClientId = player.ActorNumber;
    }

    /// <summary>The players in the room now, by actor number.</summary>
    public IReadOnlyDictionary<int, RoomvanePlayer> Players => players;

    /// <summary>The actor number of the room's master client: the first player in, then the lowest left; 0 when empty.</summary>
    public int MasterClientId { get; private set; }

    public Dictionary<int, RoomvanePlayer> AllPlayers { get; } = new();

    public void RemovePlayer(int actorNumber)
    {
        players.Remove(actorNumber);
        if (MasterClientId == actorNumber)
            MasterClientId = players.Count == 0 ? 0 : players.Keys.Min();
    }

    /// <summary>With <paramref name="includeDisabled"/> also players who have left.</summary>
    public RoomvanePlayer GetPlayer(int id, bool includeDisabled) =>
        includeDisabled ? AllPlayers.GetValueOrDefault(id) : players.GetValueOrDefault(id);
}
