/*
 * Drives the room client against an in-memory room service, and checks the room and player rules
 * directly on room objects. One service instance is shared by the clients of a test, which is how
 * a room made by one becomes visible to another. Requests are queued and their answers arrive on
 * the next Update, so the tests pair each call with an Update before they assert. InLobby walks a
 * new client through the name server, master server and lobby, the state from which rooms are
 * created, listed and joined.
 */
using Client.Tests.Data;
using Nemor.MultiplayerMode;
using Xunit;

namespace Client.Tests.Battle.Flow;

/// <summary>
/// Tests in one collection do not run in parallel with each other, which keeps process-wide engine
/// state from being changed by two of them at once.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class RoomvaneClientTests : IDisposable
{
    private readonly SettingsFolder folder = new();
    private readonly RoomvaneService service = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call gives a separate client on the same service and in the same region, "jp", so a
    /// host and a guest from here can meet.
    /// </summary>
    private RoomvaneClient InLobby()
    {
        var client = new RoomvaneClient(service);
        // Each step waits for the answer to the one before, as a caller does through the callbacks.
        client.ConnectToNameServer(null, null);
        client.Update();
        client.ConnectToMasterServer("jp", null, null);
        client.Update();
        client.JoinLobby(null, null);
        client.Update();
        return client;
    }

    [Fact]
    public void A_room_battle_gets_a_fixed_member_per_room_player_and_a_friend()
    {
        var host = InLobby();
        host.CreateRoom("beacon", 2, true, null, error => Assert.Fail(error));
        host.Update();

        var list = new Corvel.StageBuilder.InitPlayerListOperator().GetFixedPlayerParamsForMulti(host);

        // The room seats two but holds only its host, so 101 goes to the host and 102 to the
        // friend that fills the second place.
        Assert.Equal(new uint[] { 101, 102 }, list.Select(p => p.CharacterInfo.master_character_id));
        Assert.Same(host.CurrentRoom.Players.Values.Single(), list[0].Client);
        var friend = list[1].Client;
        Assert.Equal(("friend1", 2, false), (friend.NickName, friend.ActorNumber, friend.IsLocal));
        Assert.Equal(2u, list[1].PartySlotInfo.slot_id);
    }

    [Fact]
    public void A_room_made_by_one_client_is_listed_and_joined_by_another()
    {
        var host = InLobby();
        var joined = false;
        host.CreateRoom("beacon", 2, true, () => joined = true, error => Assert.Fail(error));
        host.Update();
        Assert.True(joined);

        var guest = InLobby();
        List<string> names = null;
        guest.AddRoomListUpdatedListener(list => names = list);
        // The list is requested through the inner client, and the answer comes back to the
        // listener added above during Update.
        guest.Client.OpGetRoomList();
        guest.Update();
        Assert.Equal(["beacon"], names);

        guest.JoinRoom("beacon", null, error => Assert.Fail(error));
        guest.Update();
        Assert.Equal(2, guest.CurrentRoom.Players.Count);
        // Both clients hold the same room object, so a player stored by one is seen by the other
        // without any message.
        Assert.Same(host.CurrentRoom, guest.CurrentRoom);
    }

    [Fact]
    public void A_room_asked_for_without_a_name_is_named_by_the_service()
    {
        // Empty and null names take separate turns here because both must lead to a generated
        // name, and two generated names must differ within one region.
        var first = InLobby();
        first.CreateRoom("", 2, true, null, error => Assert.Fail(error));
        first.Update();
        var second = InLobby();
        second.CreateRoom(null, 2, true, null, error => Assert.Fail(error));
        second.Update();

        Assert.False(string.IsNullOrEmpty(first.CurrentRoom?.Name));
        Assert.False(string.IsNullOrEmpty(second.CurrentRoom?.Name));
        Assert.NotEqual(first.CurrentRoom.Name, second.CurrentRoom.Name);
        Assert.Same(first.CurrentRoom, service.Find("jp", first.CurrentRoom.Name));
    }

    [Fact]
    public void A_room_list_answer_drops_the_listeners_but_keeps_their_pairs()
    {
        var client = InLobby();
        var calls = 0;
        Action<List<string>> listener = _ => calls++;
        client.AddRoomListUpdatedListener(listener);
        client.Client.OpGetRoomList();
        client.Update();
        // A second list event is raised by hand. The count staying at 1 shows that the first
        // answer already detached the listener, while its dictionary entry remains until it is
        // removed explicitly.
        client.Client.OnEvent(new EventData { Code = EventData.RoomListUpdate });

        Assert.Equal(1, calls);
        Assert.True(client.RoomListUPdatedListeners.ContainsKey(listener));
    }

    [Fact]
    public void Listeners_added_and_removed_from_many_threads_leave_no_pair_behind()
    {
        var client = InLobby();
        Parallel.For(0, 8, _ =>
        {
            for (var i = 0; i < 20000; i++)
            {
                // The copy lives inside the loop body, so each pass captures a fresh variable and
                // yields a delegate unequal to the others. Eight workers thus add and remove
                // 160,000 distinct keys on one dictionary.
                var n = i;
                Action<List<string>> listener = names => _ = n;
                client.AddRoomListUpdatedListener(listener);
                client.RemoveRoomListUpdatedListener(listener);
            }
        });

        Assert.Empty(client.RoomListUPdatedListeners);
    }

    [Fact]
    public void Failures_reach_the_error_callback_as_message_operation_and_code()
    {
        var client = InLobby();
        string error = null;
        client.JoinRoom("nowhere", null, text => error = text);
        client.Update();
        Assert.Equal("Game does not exist or is full (226, 32766)", error);

        string unknownRegion = null;
        new RoomvaneClient(service).ConnectToMasterServer("moon", null, text => unknownRegion = text);
        // No Update runs before this check, so the failure has to be reported inside the connect
        // call itself.
        Assert.Equal("Failed to connect to master server", unknownRegion);
    }

    [Fact]
    public void Disconnecting_a_client_that_is_not_connected_calls_nothing_back()
    {
        var client = new RoomvaneClient(service);
        var called = false;
        client.Disconnect(() => called = true);
        client.Update();
        Assert.False(called);

        // The flag is still false here, so the same variable can now prove that a connected client
        // does get its callback.
        var connected = InLobby();
        connected.Disconnect(() => called = true);
        connected.Update();
        Assert.True(called);
        Assert.False(connected.IsConnected);
    }

    [Fact]
    public void A_player_who_left_is_still_found_among_all_players()
    {
        var room = new RoomvaneRoom("r", 4, true);
        room.StorePlayer(new RoomvanePlayer(7, "a", false));
        // Removal takes the player out of the current ones only. The second argument of GetPlayer
        // chooses whether those who left are searched too.
        room.RemovePlayer(7);

        Assert.Null(room.GetPlayer(7, false));
        Assert.Equal("a", room.GetPlayer(7, true).NickName);
    }

    [Fact]
    public void The_first_player_in_is_the_master_client_until_it_leaves_to_the_lowest_left()
    {
        var room = new RoomvaneRoom("r", 4, true);
        // The numbers are out of order on purpose: when 5 leaves, 9 has been in the room longer
        // but 7 is lower, so the result shows that the number decides and not the arrival.
        var players = new[] { 5, 9, 7 }.Select(n => new RoomvanePlayer(n, "p", false)).ToList();
        players.ForEach(room.StorePlayer);
        Assert.Equal([true, false, false], players.Select(p => p.IsMasterClient));

        room.RemovePlayer(5);

        Assert.Equal([false, false, true], players.Select(p => p.IsMasterClient));
        Assert.Equal(7, players[2].ID);
    }
}
