using System.Globalization;
using Engine;
using Nemor.MultiplayerMode;

namespace Nemor;

/// <summary>
/// The base of the lobby test's states: it services the room client every tenth frame of the state, and leaving a
/// state drops the callbacks that step was waiting for.
/// </summary>
public abstract class HomeDebugMultiBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HomeDebugMultiBaseStateParameter
{
    public P parameter;
    public int intervalFrames = 10;
    public int frameCount;

    // Servicing the client runs the callback of the step's answer, which may move on to the next step: the state is
    // then left within this frame, and whatever runs after it in the frame finds no parameter.
    public override void Update(float deltaTime)
    {
        if (parameter?.client is not { } client)
            return;
        frameCount = (frameCount + 1) % intervalFrames;
        if (frameCount == 0)
            client.Update();
    }

    public override void OnStateExit()
    {
        parameter?.client?.ClearCallbacks();
        parameter = null;
    }

    public override void OnStateEnter(P parameter) => this.parameter = parameter;
}

/// <summary>The lobby test at the home's developer area: its page, the room list and the way back.</summary>
public partial class HomeDebugMultiState
{
    // The page's handle is filled by the developer area's warm-up; the page is touched only while it is there.
    HomeDebugMultiUIView View => parameter.HomeDebugMultiUIViewHandler?.view;

    public override void OnStateEnter(HomeDebugMultiStateParameter parameter)
    {
        this.parameter = parameter;
        if (View is { } view && view)
        {
            view.SetRoomName("");
            view.ClearLog();
            view.AddBackButtonClickListener(OnBackButtonClicked);
            view.Show();
        }
        // The game machine makes the client as it is entered; a parameter built without one lists no rooms.
        parameter.client?.AddRoomListUpdatedListener(OnRoomListUpdated);
    }

    public override void OnStateExit()
    {
        if (View is { } view && view)
        {
            view.RemoveBackButtonClickListener(OnBackButtonClicked);
            view.Hide();
        }
        parameter.client?.RemoveRoomListUpdatedListener(OnRoomListUpdated);
        parameter = null;
    }

    public void OnRoomListUpdated(List<string> names)
    {
        if (View is not { } view || !view)
            return;
        view.SetRoomListDropdown(names);
        var any = names.Count > 0;
        view.SetRoomListDropdownActive(any);
        view.SetJoinRoomButtonActive(any);
    }

    public void OnBackButtonClicked() =>
        HomeDebugTopStateTransition.Transite(new HomeDebugTopStateParameter(parameter));

    public partial class ToStateMachineTransition
    {
        public override HomeDebugMultiStateMachineParameter OnTransite(HomeDebugMultiState from) =>
            new(from.parameter, from.HomeDebugTopStateTransition);
    }
}

public partial class HomeDebugMultiWarmupState
{
    public override void OnStateEnter(HomeDebugMultiWarmupStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        HomeDebugMultiInitStateTransition.Transite(new HomeDebugMultiInitStateParameter(parameter));
    }
}

public partial class HomeDebugMultiInitState
{
    public partial class ToStateMachineTransition
    {
        public override HomeDebugMultiInitStateMachineParameter OnTransite(HomeDebugMultiInitState from) =>
            new(from.parameter, from.HomeDebugMultiLobbyStateTransition);
    }
}

/// <summary>The steps' shared pieces: the page's log and the fatal-error route named after the failing step.</summary>
internal static class MultiSteps
{
    public static void Log(HomeDebugStateMachineParameter parameter, string text)
    {
        parameter.HomeDebugMultiUIViewHandler.view.Log(text);
    }

    public static Action<string> ErrorRoute<T>(
        CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> route,
        ITitleStateTransitionRetainParameter retain,
        T step
    ) =>
        FatalErrorStateTransitionExtends.GetGenericErrorHandler(route, retain, text =>
            string.Format(CultureInfo.InvariantCulture, "{0}: {1}", step.GetType().Name, text)
        );
}

public partial class HomeDebugMultiInitDisconnectState
{
    public override void OnStateEnter(HomeDebugMultiInitDisconnectStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        var client = parameter.client;
        if (client is null || !client.IsConnected)
        {
            Next();
            return;
        }
        MultiSteps.Log(parameter, "Already connected to Roomvane server");
        MultiSteps.Log(parameter, "Disconnecting...");
        client.Disconnect(() =>
        {
            MultiSteps.Log(this.parameter, "Disconnected");
            Next();
        });
    }

    void Next() =>
        HomeDebugMultiInitNameServerStateTransition.Transite(new HomeDebugMultiInitNameServerStateParameter(parameter));
}

public partial class HomeDebugMultiInitNameServerState
{
    public override void OnStateEnter(HomeDebugMultiInitNameServerStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        MultiSteps.Log(parameter, "Connecting to name server...");
        parameter.client.ConnectToNameServer(
            () =>
            {
                MultiSteps.Log(this.parameter, "Connected");
                HomeDebugMultiInitRegionListStateTransition.Transite(
                    new HomeDebugMultiInitRegionListStateParameter(this.parameter)
                );
            },
            MultiSteps.ErrorRoute(FatalErrorStateTransition, parameter, this)
        );
    }

    // Reaching the name server is serviced every frame, besides the base's every tenth; once the base's servicing has
    // moved on to the next step, this one is left and has nothing more to service.
    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        parameter?.client?.Update();
    }
}

public partial class HomeDebugMultiInitRegionListState
{
    const string PreferredRegion = "jp";

    public override void OnStateEnter(HomeDebugMultiInitRegionListStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        MultiSteps.Log(parameter, "Fetching available region list...");
        var onError = MultiSteps.ErrorRoute(FatalErrorStateTransition, parameter, this);
        parameter.client.GetRegionList(
            regions =>
            {
                MultiSteps.Log(this.parameter, "Done");
                MultiSteps.Log(this.parameter, "Available Regions: " + string.Join(", ", regions));
                // A service that offers no region has nowhere to connect: that is the step's failure.
                if (regions.Count == 0)
                {
                    onError("no region");
                    return;
                }
                var region = regions.Contains(PreferredRegion) ? PreferredRegion : regions[0];
                HomeDebugMultiInitMasterServerStateTransition.Transite(
                    new HomeDebugMultiInitMasterServerStateParameter(this.parameter, region)
                );
            },
            onError
        );
    }
}

public partial class HomeDebugMultiInitMasterServerState
{
    public override void OnStateEnter(HomeDebugMultiInitMasterServerStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        MultiSteps.Log(parameter, "Connecting to master server (region=" + parameter.Region + ")...");
        parameter.client.ConnectToMasterServer(
            parameter.Region,
            () =>
            {
                MultiSteps.Log(this.parameter, "Connected");
                HomeDebugMultiInitLobbyStateTransition.Transite(
                    new HomeDebugMultiInitLobbyStateParameter(this.parameter)
                );
            },
            MultiSteps.ErrorRoute(FatalErrorStateTransition, parameter, this)
        );
    }
}

public partial class HomeDebugMultiInitLobbyState
{
    public override void OnStateEnter(HomeDebugMultiInitLobbyStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        MultiSteps.Log(parameter, "Joining lobby...");
        parameter.client.JoinLobby(
            () =>
            {
                MultiSteps.Log(this.parameter, "Joined");
                this.parameter.HomeDebugMultiLobbyStateTransition.Transite(
                    new HomeDebugMultiLobbyStateParameter(this.parameter)
                );
            },
            MultiSteps.ErrorRoute(FatalErrorStateTransition, parameter, this)
        );
    }
}

public partial class HomeDebugMultiLobbyState
{
    HomeDebugMultiUIView View => parameter.HomeDebugMultiUIViewHandler.view;

    public override void OnStateEnter(HomeDebugMultiLobbyStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        var view = View;
        view.AddCreateRoomButtonClickListener(OnCreateRoomButtonClick);
        view.AddJoinRoomButtonClickListener(OnJoinRoomButtonClick);
        view.SetRoomNameFieldActive(true);
        view.SetCapacityDropdownActive(true);
        view.SetCreateRoomButtonActive(true);
    }

    public override void OnStateExit()
    {
        if (View is { } view && view)
        {
            view.RemoveCreateRoomButtonClickListener(OnCreateRoomButtonClick);
            view.RemoveJoinRoomButtonClickListener(OnJoinRoomButtonClick);
            view.SetRoomNameFieldActive(false);
            view.SetCapacityDropdownActive(false);
            view.SetCreateRoomButtonActive(false);
            view.SetRoomListDropdownActive(false);
            view.SetJoinRoomButtonActive(false);
        }
        base.OnStateExit();
    }

    public void OnCreateRoomButtonClick()
    {
        var view = View;
        HomeDebugMultiCreateRoomStateTransition.Transite(
            new HomeDebugMultiCreateRoomStateParameter(parameter, view.GetRoomNameToCreate(), view.GetCapacity(), true)
        );
    }

    public void OnJoinRoomButtonClick()
    {
        var name = View.GetRoomNameToJoin();
        if (string.IsNullOrEmpty(name))
        {
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
                new InvalidOperationException("Room name is not selected")
            );
            return;
        }
        HomeDebugMultiJoinRoomStateTransition.Transite(new HomeDebugMultiJoinRoomStateParameter(parameter, name));
    }
}

public partial class HomeDebugMultiCreateRoomState
{
    public override void OnStateEnter(HomeDebugMultiCreateRoomStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        MultiSteps.Log(parameter, "Creating room...");
        parameter.client.CreateRoom(
            parameter.RoomName,
            parameter.Capacity,
            parameter.IsPublic,
            () =>
            {
                var room = this.parameter.client.CurrentRoom;
                this.parameter.HomeDebugMultiUIViewHandler.view.SetRoomName(room.Name);
                MultiSteps.Log(
                    this.parameter,
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Created (RoomName={0}, Capacity={1})",
                        room.Name,
                        (byte)room.MaxPlayers
                    )
                );
                HomeDebugMultiWaitingStateTransition.Transite(new HomeDebugMultiWaitingStateParameter(this.parameter));
            },
            MultiSteps.ErrorRoute(FatalErrorStateTransition, parameter, this)
        );
    }
}

public partial class HomeDebugMultiJoinRoomState
{
    public override void OnStateEnter(HomeDebugMultiJoinRoomStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        MultiSteps.Log(
            parameter,
            string.Format(CultureInfo.InvariantCulture, "Joining room (name={0})...", parameter.RoomName)
        );
        parameter.client.JoinRoom(
            parameter.RoomName,
            () =>
            {
                MultiSteps.Log(this.parameter, "Joined");
                HomeDebugMultiWaitingStateTransition.Transite(new HomeDebugMultiWaitingStateParameter(this.parameter));
            },
            MultiSteps.ErrorRoute(FatalErrorStateTransition, parameter, this)
        );
    }
}

public partial class HomeDebugMultiWaitingState
{
    public int PreviousPlayerCount;

    HomeDebugMultiUIView View => parameter.HomeDebugMultiUIViewHandler.view;

    public override void OnStateEnter(HomeDebugMultiWaitingStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        PreviousPlayerCount = -1;
        if (View is { } view && view)
        {
            view.AddGoButtonClickListener(OnGoButtonClicked);
            view.SetGoButtonActive(true);
        }
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        // A client that has left or lost its room has none to count; the wait then shows nothing more. A wait left
        // by the base's servicing has no parameter left to read.
        if (parameter?.client?.CurrentRoom is not { } room)
            return;
        var players = (byte)room.Players.Count;
        var capacity = (byte)room.MaxPlayers;
        if (PreviousPlayerCount < 0 || PreviousPlayerCount != players)
        {
            MultiSteps.Log(
                parameter,
                string.Format(CultureInfo.InvariantCulture, "Waiting... {0}/{1}", players, capacity)
            );
            PreviousPlayerCount = players;
        }
        if (players != capacity)
            return;
        MultiSteps.Log(parameter, "Ready to go!!");
        HomeDebugMultiBattleStateTransition.Transite(new HomeDebugMultiBattleStateParameter(parameter));
    }

    public void OnGoButtonClicked() =>
        HomeDebugMultiBattleStateTransition.Transite(new HomeDebugMultiBattleStateParameter(parameter));

    public override void OnStateExit()
    {
        if (View is { } view && view)
        {
            view.RemoveGoButtonClickListener(OnGoButtonClicked);
            view.SetGoButtonActive(false);
        }
        base.OnStateExit();
    }
}

/// <summary>
/// Readies the kernel for an online battle with the room: the client and the battle's maps in the container. It
/// starts no battle, so it neither hides the header, footer and status bars nor turns the loading screen into the
/// tips view, as a battle's start does: hiding a bar destroys it, the home that Back returns to has no way to make
/// it again, and with the tips as the loading screen every later load of the home would show them. Both happen
/// when a battle actually starts.
/// </summary>
public partial class HomeDebugMultiBattleState
{
    public override void OnStateEnter(HomeDebugMultiBattleStateParameter parameter)
    {
        base.OnStateEnter(parameter);
        var container = Kernel.I.Container;
        container.Set("multiplayermode.client", parameter.client);
        container.Set("quest.base", "fd0001_v00");
        container.Set("quest.extra", "battle_001_01");
    }
}

public partial class HomeDebugMultiStateMachine
{
    public override void OnStateMachineEnter(HomeDebugMultiStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

public partial class HomeDebugMultiInitStateMachine
{
    public override void OnStateMachineEnter(HomeDebugMultiInitStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}
