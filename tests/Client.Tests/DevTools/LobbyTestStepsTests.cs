using System.Runtime.CompilerServices;
using Client.Tests.Data;
using Nemor;
using Nemor.MultiplayerMode;
using Xunit;

namespace Client.Tests.DevTools;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class LobbyTestStepsTests : IDisposable
{
    private readonly SettingsFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_step_that_its_own_answer_moves_on_services_nothing_more_in_that_frame()
    {
        var client = new RoomvaneClient(new RoomvaneService());
        // The step reads only the client of its parameter here; the rest of the long chain above it stays unset.
        var parameter = (HomeDebugMultiInitNameServerStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(HomeDebugMultiInitNameServerStateParameter));
        parameter.client = client;
        var step = new HomeDebugMultiInitNameServerState { parameter = parameter, frameCount = 9 };
        // The answer comes in the base's tenth-frame servicing, and moving on leaves the step there and then.
        client.ConnectToNameServer(step.OnStateExit, error => Assert.Fail(error));

        step.Update(0f);
        Assert.Null(step.parameter);
        Assert.True(client.IsConnected);

        // A step already left does nothing in the frames that still reach it.
        step.Update(0f);
        step.OnStateExit();
    }

    [Fact]
    public void The_test_opens_lists_rooms_and_closes_without_a_page_or_a_client()
    {
        // Neither the page's handle nor the client is set on this parameter.
        var parameter = (HomeDebugMultiStateParameter)
            RuntimeHelpers.GetUninitializedObject(typeof(HomeDebugMultiStateParameter));
        var state = new HomeDebugMultiState();

        state.OnStateEnter(parameter);
        state.OnRoomListUpdated(["room"]);
        state.OnStateExit();

        Assert.Null(state.parameter);
    }
}
