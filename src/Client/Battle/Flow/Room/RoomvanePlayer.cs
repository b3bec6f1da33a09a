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
}
