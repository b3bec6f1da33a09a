using Engine;

namespace Nemor.MultiplayerMode;

/// <summary>
/// The game's room-service client behind callback-style operations: name server, regions, master server, lobby
/// and rooms. Only the developer tools drive it; no game message travels through it.
/// </summary>
public class RoomvaneClient
{
    public const string AppIdSetting = "roomvane_app_id";
    public const string AppVersion = "v1";

    private readonly Dictionary<Action<List<string>>, Action> roomListListeners = new();

    // Listeners may be added and removed from any thread; the pairs are kept under this lock.
    private readonly object listenerLock = new();

    public RoomvaneClient()
        : this(RoomvaneService.Shared) { }

    // The service runs in this process and hands values over as they are, so there is no wire format in which a
    // byte-array type would need registering (nor a transport or lobby-joining choice to make).
    public RoomvaneClient(RoomvaneService service) =>
        Client = new RoomvaneClientImpl(service, Settings.GetString(AppIdSetting), AppVersion);

    public RoomvaneClientImpl Client { get; }

    public Dictionary<Action<List<string>>, Action> RoomListUPdatedListeners => roomListListeners;

    public void Update() => Client.Service();

    public void ConnectToNameServer(Action onConnected, Action<string> onError)
    {
        Client.OnConnectedToNameServerInstant = onConnected;
        Client.OnErrorInstant = ErrorOf(onError);
        if (!Client.ConnectToNameServer())
            onError?.Invoke("Failed to connect to name server");
    }

    public void ConnectToMasterServer(string region, Action onConnected, Action<string> onError)
    {
        Client.OnConnectedToMasterServerInstant = onConnected;
        Client.OnErrorInstant = ErrorOf(onError);
        if (!Client.ConnectToRegionMaster(region))
            onError?.Invoke("Failed to connect to master server");
    }

    public void GetRegionList(Action<List<string>> onSuccess, Action<string> onError)
    {
        Client.OnRegionListUpdatedInstant = _ => onSuccess?.Invoke([.. Client.AvailableRegions]);
        Client.OnErrorInstant = ErrorOf(onError);
        if (!Client.OpGetRegions())
            onError?.Invoke("Failed to get region list");
    }

    public void JoinLobby(Action onSuccess, Action<string> onError)
    {
        Client.OnJoinedLobbyInstant = onSuccess;
        Client.OnErrorInstant = ErrorOf(onError);
        if (!Client.OpJoinLobby())
            onError?.Invoke("Failed to join lobby");
    }

    public void CreateRoom(string roomName, int capacity, bool isPublic, Action onSuccess, Action<string> onError)
    {
        Client.OnJoinedRoomInstant = onSuccess;
        Client.OnErrorInstant = ErrorOf(onError);
        if (!Client.OpCreateRoom(roomName, capacity, isPublic))
            onError?.Invoke(string.Format("Failed to create room: {0}", roomName));
    }

    public void JoinRoom(string roomName, Action onSuccess, Action<string> onError)
    {
        Client.OnJoinedRoomInstant = onSuccess;
        Client.OnErrorInstant = ErrorOf(onError);
        if (!Client.OpJoinRoom(roomName))
            onError?.Invoke(string.Format("Failed to join room: {0}", roomName));
    }

    /// <summary>Only a connected client disconnects; otherwise nothing happens and nothing is called back.</summary>
    public void Disconnect(Action onDisconnected)
    {
        if (!Client.IsConnected)
            return;
        Client.OnDisconnectedInstant = onDisconnected;
        Client.Disconnect();
    }

    public bool IsConnected => Client.IsConnected;

    public RoomvaneRoom CurrentRoom => Client.CurrentRoom;

    // Outside a room there is no current room: no players, and none by any number.
    public IReadOnlyDictionary<int, RoomvanePlayer> Players => Client.CurrentRoom?.Players;

    public RoomvanePlayer GetPlayer(int id) => Client.CurrentRoom?.GetPlayer(id, false);

    public void ClearCallbacks()
    {
        Client.OnErrorInstant = null;
        Client.OnConnectedToNameServerInstant = null;
        Client.OnConnectedToMasterServerInstant = null;
        Client.OnJoinedLobbyInstant = null;
        Client.OnJoinedRoomInstant = null;
        Client.OnDisconnectedInstant = null;
        Client.OnRegionListUpdatedInstant = null;
    }

    public void AddRoomListUpdatedListener(Action<List<string>> onUpdated)
    {
        Action callback = () =>
        {
            if (onUpdated != null)
                onUpdated([.. Client.RoomList.Select(room => room.Name)]);
        };
        lock (listenerLock)
        {
            Client.OnRoomListUpdated += callback;
            // A null listener cannot be named to remove it again, so its pair is not kept.
            if (onUpdated != null)
                roomListListeners[onUpdated] = callback;
        }
    }

    public void RemoveRoomListUpdatedListener(Action<List<string>> onUpdated)
    {
        // A null listener is never remembered, and the map of pairs cannot be asked for one.
        if (onUpdated == null)
            return;
        lock (listenerLock)
        {
            if (roomListListeners.Remove(onUpdated, out var callback))
                Client.OnRoomListUpdated -= callback;
        }
    }

    private static Action<OperationResponse> ErrorOf(Action<string> onError) =>
        response =>
            onError?.Invoke(
                string.Format("{0} ({1}, {2})", response.DebugMessage, response.OperationCode, response.ReturnCode)
            );
}
