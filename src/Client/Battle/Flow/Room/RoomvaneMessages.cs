namespace Nemor.MultiplayerMode;

/// <summary>An answer of the room service to one operation; a non-zero return code is a failure.</summary>
public sealed class OperationResponse
{
    public const byte GetRoomList = 217;
    public const byte GetRegions = 220;
    public const byte JoinLobby = 229;
    public const byte CreateRoom = 227;
    public const byte JoinRoom = 226;

    public byte OperationCode;
    public short ReturnCode;
    public string DebugMessage = "";

    public override string ToString() =>
        $"OperationResponse {OperationCode}: ReturnCode: {ReturnCode} ({DebugMessage})";
}

/// <summary>A message the room service sends without being asked.</summary>
public sealed class EventData
{
    public const byte RoomList = 230;
    public const byte RoomListUpdate = 229;
    public const byte Leave = 254;

    public byte Code;
    public int Sender;
}

/// <summary>Where the client stands with the service.</summary>
public enum ClientState
{
    Disconnected,
    ConnectedToNameServer,
    ConnectedToMasterServer,
    JoinedLobby,
    Joined,
}
