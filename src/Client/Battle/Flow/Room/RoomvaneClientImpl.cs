/*
 * Tracks one client's way through name server, master server, lobby and room, with State deciding
 * which operations are accepted. An Op method checks State and queues a closure; Service later
 * runs it against the shared RoomvaneService, and the outcome reaches the caller through
 * ChangeState, OnOperationResponse or OnEvent. A region's master server must be reached before a
 * lobby or room can be joined. An operation that returns false has queued nothing, so no callback
 * follows from it.
 */
using Engine;

namespace Nemor.MultiplayerMode;

/// <summary>
/// The client of the in-process room service. Operations are queued and answered when the client is serviced, so
/// every callback runs inside <see cref="Service"/> on the main thread. The "Instant" callbacks run at most once
/// and are then cleared; the room-list subscribers stay until a room-list answer drops them.
/// </summary>
public class RoomvaneClientImpl
{
    private readonly RoomvaneService service;
    /// <summary>
    /// Drained in arrival order. State is checked when an operation is queued and not again when it
    /// runs, so earlier entries may have changed it by then.
    /// </summary>
    private readonly Queue<Action> pending = new();
    /// <summary>
    /// Assigned in Enter just before CurrentRoom, so it is set whenever CurrentRoom is not null.
    /// </summary>
    private RoomvanePlayer localPlayer;

    public RoomvaneClientImpl(RoomvaneService service, string appId, string appVersion)
    {
        this.service = service;
        AppId = appId;
        AppVersion = appVersion;
    }

    public string AppId { get; }

    public string AppVersion { get; }

    public ClientState State { get; private set; } = ClientState.Disconnected;

    /// <summary>
    /// Null until a region connection is carried out. It selects which rooms are listed, created,
    /// found and left, and disconnecting does not reset it.
    /// </summary>
    public string Region { get; private set; }

    public List<string> AvailableRegions { get; } = [];

    public RoomvaneRoom CurrentRoom { get; private set; }

    /// <summary>The rooms the client knows of, in the service's order, as of the last room list.</summary>
    public List<RoomvaneRoom> RoomList { get; } = [];

    public bool IsConnected => State != ClientState.Disconnected;

    public Action<OperationResponse> OnErrorInstant;
    public Action OnConnectedToNameServerInstant;
    public Action OnConnectedToMasterServerInstant;
    public Action OnJoinedLobbyInstant;
    public Action OnJoinedRoomInstant;
    public Action OnDisconnectedInstant;
    public Action<OperationResponse> OnRegionListUpdatedInstant;
    public event Action OnRoomListUpdated;
    public event Action<EventData> OnLeftRoom;

    /// <summary>Carries out the queued operations and delivers their answers.</summary>
    public void Service()
    {
        // The count is read anew each round, so an operation queued by a callback still runs
        // within this same call.
        while (pending.Count > 0)
            pending.Dequeue()();
    }

    public bool ConnectToNameServer() => Queue(() => ChangeState(ClientState.ConnectedToNameServer));

    public bool ConnectToRegionMaster(string region)
    {
        // A region the service does not offer cannot be connected to; the caller reports the failed connection.
        if (!service.HasRegion(region))
            return false;
        return Queue(() =>
        {
            // Set before the state change, because the connected callback runs inside ChangeState
            // and may read it.
            Region = region;
            ChangeState(ClientState.ConnectedToMasterServer);
        });
    }

    public bool OpGetRegions() =>
        State != ClientState.Disconnected
        && Queue(() =>
        {
            // The list is refilled before the answer goes out, so the region callback finds it
            // complete.
            AvailableRegions.Clear();
            AvailableRegions.AddRange(service.Regions);
            OnOperationResponse(new OperationResponse { OperationCode = OperationResponse.GetRegions });
        });

    public bool OpJoinLobby() =>
        State == ClientState.ConnectedToMasterServer
        && Queue(() =>
        {
            OnOperationResponse(new OperationResponse { OperationCode = OperationResponse.JoinLobby });
            // The joined callback runs here, before the refresh, and so still sees the previous
            // RoomList; the event below tells subscribers once the new list is in place.
            ChangeState(ClientState.JoinedLobby);
            RefreshRoomList();
            OnEvent(new EventData { Code = EventData.RoomList });
        });

    public bool OpGetRoomList() =>
        State == ClientState.JoinedLobby
        && Queue(() =>
        {
            RefreshRoomList();
            OnOperationResponse(new OperationResponse { OperationCode = OperationResponse.GetRoomList });
        });

    public bool OpCreateRoom(string name, int capacity, bool isPublic) =>
        State is ClientState.ConnectedToMasterServer or ClientState.JoinedLobby
        && Queue(() =>
        {
            var room = service.Create(Region, name, capacity, isPublic);
            // A null room means the service refused the creation; the client then keeps its state
            // and only the error callback runs.
            if (room == null)
            {
                OnOperationResponse(
                    Failure(OperationResponse.CreateRoom, "A game with the specified id already exist.")
                );
                return;
            }
            Enter(room, OperationResponse.CreateRoom);
        });

    public bool OpJoinRoom(string name) =>
        State is ClientState.ConnectedToMasterServer or ClientState.JoinedLobby
        && Queue(() =>
        {
            var room = service.Find(Region, name);
            // A room is full once its players reach MaxPlayers: with a limit of 4, a room holding
            // 4 is refused and one holding 3 is entered.
            if (room == null || room.Players.Count >= room.MaxPlayers)
            {
                OnOperationResponse(Failure(OperationResponse.JoinRoom, "Game does not exist or is full"));
                return;
            }
            Enter(room, OperationResponse.JoinRoom);
        });

    /// <summary>
    /// Takes effect only when serviced, so IsConnected stays true until then. The room is left
    /// before CurrentRoom is cleared, since the service needs both the room and the actor number.
    /// </summary>
    public void Disconnect() =>
        Queue(() =>
        {
            if (CurrentRoom != null)
                service.Leave(Region, CurrentRoom, localPlayer.ActorNumber);
            CurrentRoom = null;
            ChangeState(ClientState.Disconnected);
        });

    /// <summary>
    /// Shared end of creating and joining. The player and CurrentRoom are in place before
    /// ChangeState, so the joined callback can already use them; the successful response itself is
    /// only logged.
    /// </summary>
    private void Enter(RoomvaneRoom room, byte operation)
    {
        localPlayer = new RoomvanePlayer(service.NextActorNumber(), "", true);
        room.StorePlayer(localPlayer);
        CurrentRoom = room;
        OnOperationResponse(new OperationResponse { OperationCode = operation });
        ChangeState(ClientState.Joined);
    }

    private void RefreshRoomList()
    {
        RoomList.Clear();
        // Rooms that are not visible are left out here, yet OpJoinRoom can still find them by
        // name.
        RoomList.AddRange(service.Rooms(Region).Where(room => room.IsVisible));
    }

    /// <summary>
    /// Returns true so that it can follow a state check with &amp;&amp;: a failed check
    /// short-circuits and nothing is queued.
    /// </summary>
    private bool Queue(Action operation)
    {
        pending.Enqueue(operation);
        return true;
    }

    private static OperationResponse Failure(byte code, string message) =>
        new()
        {
            OperationCode = code,
            ReturnCode = 32766,
            DebugMessage = message,
        };

    private void ChangeState(ClientState state)
    {
        // State changes before the callback runs, so a follow-up call from it passes its check:
        // OpJoinLobby called from the master-server callback already sees ConnectedToMasterServer.
        State = state;
        switch (state)
        {
            case ClientState.JoinedLobby:
                Once(ref OnJoinedLobbyInstant);
                break;
            case ClientState.Joined:
                Once(ref OnJoinedRoomInstant);
                break;
            case ClientState.Disconnected:
                Once(ref OnDisconnectedInstant);
                break;
            case ClientState.ConnectedToMasterServer:
                Once(ref OnConnectedToMasterServerInstant);
                break;
            case ClientState.ConnectedToNameServer:
                Once(ref OnConnectedToNameServerInstant);
                break;
        }
    }

    public void OnOperationResponse(OperationResponse response)
    {
        Log.Info("OperationResponse: " + response);
        if (response.ReturnCode != 0)
        {
            // Cleared before the call, so an error handler that starts another operation can set a
            // new handler without losing it.
            var onError = OnErrorInstant;
            OnErrorInstant = null;
            onError?.Invoke(response);
            return;
        }
        if (response.OperationCode == OperationResponse.GetRoomList)
        {
            // Subscribers are detached before they run; one that subscribes again during the call
            // is kept for the next list. OnEvent, by contrast, leaves them subscribed.
            var subscribers = OnRoomListUpdated;
            OnRoomListUpdated = null;
            subscribers?.Invoke();
        }
        else if (response.OperationCode == OperationResponse.GetRegions)
        {
            var onRegions = OnRegionListUpdatedInstant;
            OnRegionListUpdatedInstant = null;
            onRegions?.Invoke(response);
        }
    }

    public void OnEvent(EventData data)
    {
        if (data.Code is EventData.RoomList or EventData.RoomListUpdate)
            OnRoomListUpdated?.Invoke();
        else if (data.Code == EventData.Leave)
            OnLeftRoom?.Invoke(data);
    }

    private static void Once(ref Action callback)
    {
        // Taken and emptied first, so a callback that sets the same slot again keeps its new
        // value.
        var run = callback;
        callback = null;
        run?.Invoke();
    }
}
