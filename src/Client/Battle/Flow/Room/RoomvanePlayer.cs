namespace Nemor.MultiplayerMode;

/// <summary>A player of a room: nick name, actor number, whether it is this client, and its properties.</summary>
public class RoomvanePlayer
{
    public RoomvanePlayer(int actorNumber, string nickName, bool isLocal)
    {
        ActorNumber = actorNumber;
        NickName = nickName;
        IsLocal = isLocal;
    }

    public int ActorNumber { get; }

    public string NickName { get; }

    public bool IsLocal { get; }

    public Dictionary<string, object> CustomProperties { get; } = new();

    /// <summary>The actor number under another name.</summary>
    public int ID => ActorNumber;

    /// <summary>What plays for this player in the room's battle (its character), once the battle has made it.</summary>
    public object Owner { get; set; }

    /// <summary>The room this player was stored in last.</summary>
    public RoomvaneRoom Room { get; internal set; }

    /// <summary>Whether this player is the room's master client.</summary>
    public bool IsMasterClient => Room != null && Room.MasterClientId == ActorNumber;
}
