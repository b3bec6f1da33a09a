/*
 * Drives the home's developer pages by clicking their buttons and waiting on the kernel's active
 * state as the pages change. FromMenu starts at the debug menu and brings the player to the home
 * top, where Run must begin. Run visits the pages one after another, coming back to the menu
 * between them, and leaves the second lobby visit to JoinPeerRoom. That order matters:
 * JoinPeerRoom expects the connection left by Run's own lobby visit, and must end on the menu
 * because Run presses the menu's Back next.
 */
using Engine;
using Nemor;
using Nemor.MultiplayerMode;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.DevTools;

/// <summary>
/// The home's developer area, from the home top's developer entry: the player status, the quest launcher, the
/// lobby test twice (a room made, then another device's room joined), and back to the home.
/// </summary>
public static class DeveloperHomeSteps
{
    const string PeerRoom = "beacon";

    /// <summary>
    /// The four states are tried in turn and the first active one supplies the parameter that
    /// carries the page views. With none active the result is null, so wait for a state before
    /// dereferencing it, or use a null-conditional as the first lobby wait does. The lobby and
    /// battle steps have no branch of their own; reading this during them relies on
    /// HomeDebugMultiState still counting as active.
    /// </summary>
    static HomeDebugStateMachineParameter Area(Kernel kernel) =>
        (HomeDebugStateMachineParameter)Active<HomeDebugTopState>(kernel)?.parameter
        ?? Active<HomeDebugPlayerStatusState>(kernel)?.parameter
        ?? (HomeDebugStateMachineParameter)Active<HomeDebugQuestState>(kernel)?.parameter
        ?? Active<HomeDebugMultiState>(kernel)?.parameter;

    /// <summary>
    /// A null view gives false before sceneObject is read, so this can be polled while a page is
    /// still being made.
    /// </summary>
    static bool Shown(UIView view) => view && view.sceneObject.activeInHierarchy;

    /// <summary>From the debug menu: the normal start, a new player signed in, then the home's developer area.</summary>
    public static async Task FromMenu(ScenarioContext context, Kernel kernel)
    {
        // The debug menu must be on screen here. The press only begins the normal start, so
        // signing in waits until the kernel has reached BodyState.
        await DeveloperSteps.Press(context, "開始");
        await context.Until(
            () => kernel.GetStateMachine().current is BodyState,
            "the normal start from the menu",
            2000
        );
        await SignIn(context, kernel);
        await Boot.HomeSteps.ToTop(context, kernel);
        await Run(context, kernel);
    }

    // At home the developer entry opens the developer menu; its tools grant, sync and connect; back twice returns
    // to a home whose bars are whole.
    public static async Task Run(ScenarioContext context, Kernel kernel)
    {
        var top = Boot.HomeSteps.Top(kernel)!;
        var home = top.parameter.homeUIView.view;
        ScenarioContext.Assert(home.debugButton.activeSelf, "a developer start shows the developer entry at home");
        // Taken before the first click, since the final check compares the header with how it
        // stood at home and not with a fixed value; the footer is simply required to show.
        var headerBefore = HeaderMenuUIView.isShowing;
        await context.Click(Center(home, "Contents/Debug"));
        await context.Until(
            () => Active<HomeDebugTopState>(kernel) is { } s && Shown(Area(kernel).HomeDebugUIViewHandler.view),
            "the home's developer menu"
        );
        // This view is kept and clicked again after each return to the menu, so the menu must come
        // back as the same view object.
        var menu = Area(kernel).HomeDebugUIViewHandler.view;
        ScenarioContext.Assert(
            menu.HomeModelField.text.Length > 0 && !menu.SoundButton.sceneObject.activeSelf,
            "the menu shows the open home background and hides the sound test"
        );
        await context.Frames(5);
        await context.Checkpoint("home-debug");

        await context.Click(Center(menu, "Contents/PlayerStatus"));
        await context.Until(() => Active<HomeDebugPlayerStatusState>(kernel) is not null, "the player status page");
        var status = Area(kernel).HomeDebugPlayerStatusUIViewHandler.view;
        await context.Click(Center(status, "Contents/ExecReward"));
        // The log is compared whole, so it must hold only the latest message. Waiting for this one
        // before the next press keeps the quest release from overwriting it unseen.
        await context.Until(() => status.LogInputField.text == "成功: 全VEK付与", "every weapon granted");
        await context.Click(Center(status, "Contents/QuestRelease"));
        await context.Until(() => status.LogInputField.text == "成功: クエスト全開放", "every quest opened");
        await context.Checkpoint("player-status");
        await context.Click(Center(status, "Contents/Back"));

        await context.Until(() => Active<HomeDebugTopState>(kernel) is not null, "the menu after the player status");
        await context.Frames(5);
        await context.Click(Center(menu, "Contents/Quest"));
        await context.Until(() => Active<HomeDebugQuestState>(kernel)?.View is { } v && Shown(v), "the quest launcher");
        var launcher = Active<HomeDebugQuestState>(kernel)!.View;
        await context.Frames(3);
        await context.Click(Center(launcher, "Contents/Sync"));
        await context.Until(
            () => launcher.Character0.CharacterId != 0 && launcher.SyncPartyButton.interactable,
            "the blocks filled with party 1"
        );
        await context.Checkpoint("quest-launcher");
        await context.Click(Center(launcher, "Contents/Back"));

        await context.Until(() => Active<HomeDebugTopState>(kernel) is not null, "the menu after the launcher");
        await context.Frames(5);
        await context.Click(Center(menu, "Contents/Multi"));
        // Polled across the change of page, when the parameter or the view handler may still be
        // null, hence the null-conditionals; the wait ends only once the page's log says Joined.
        await context.Until(
            () => Area(kernel)?.HomeDebugMultiUIViewHandler?.view is { } v && v.LogText.text.Contains("Joined"),
            "the lobby joined",
            2000
        );
        var multi = Area(kernel).HomeDebugMultiUIViewHandler.view;
        await context.Frames(3);
        await context.Click(Center(multi, "Contents/CreateRoom"));
        await context.Until(() => multi.LogText.text.Contains("Ready to go!!"), "a room of one ready", 2000);
        ScenarioContext.Assert(
            multi.RoomNameField.text.Length > 0 && multi.LogText.text.Contains("Waiting... 1/1"),
            "the room made without a name shows the name the service gave it, and a room of one is full at once"
        );
        await context.Checkpoint("lobby-test");
        await context.Click(Center(multi, "Contents/Back"));
        await context.Until(() => Active<HomeDebugTopState>(kernel) is not null, "the menu after the lobby test");
        await context.Frames(5);
        await JoinPeerRoom(context, kernel, menu);
        await context.Click(Center(menu, "Contents/Back"));
        await context.Until(() => Boot.HomeSteps.Top(kernel) is not null, "the home top after the developer area");
        var back = Boot.HomeSteps.Top(kernel)!;
        ScenarioContext.Assert(
            HeaderMenuUIView.isShowing == headerBefore
                && FooterMenuUIView.isShowing
                && Touchable(back.parameter.footerUIView.view),
            "the home comes back with its header and footer"
        );
        await context.Frames(30);
        await context.Checkpoint("home-after");
    }

    // Another device in the same region has made a room for two. The second visit first drops the connection the
    // first one left (and with it the room of one), finds that room in the lobby's list, joins it and so fills it:
    // the battle step then readies the kernel with the game's client.
    static async Task JoinPeerRoom(ScenarioContext context, Kernel kernel, HomeDebugUIView menu)
    {
        // The peer runs in this same process on the shared service. Update follows each request,
        // and the check after the third expects the room to exist already, so no frames are
        // awaited between the steps. The variable failed keeps the latest error, and any text in
        // it fails the check even if the room was made.
        var peer = new RoomvaneClient(RoomvaneService.Shared);
        var failed = "";
        peer.ConnectToNameServer(null, error => failed = error);
        peer.Update();
        peer.ConnectToMasterServer("jp", null, error => failed = error);
        peer.Update();
        peer.CreateRoom(PeerRoom, 2, true, null, error => failed = error);
        peer.Update();
        ScenarioContext.Assert(
            peer.CurrentRoom?.Name == PeerRoom && failed == "",
            "the other device's room: " + failed
        );
        // The peer has to stay connected until the joined room has been checked, and has to leave
        // even when a check throws, or it would go on holding its room on the shared service.
        try
        {
            await context.Click(Center(menu, "Contents/Multi"));
            var multi = Area(kernel).HomeDebugMultiUIViewHandler.view;
            await context.Until(
                () => Active<HomeDebugMultiLobbyState>(kernel) is not null && multi.JoinRoomButton.interactable,
                "the lobby listing the other device's room",
                2000
            );
            // Matching the start of the log, not just a part of it, also shows that the log began
            // anew: the first visit's lines, with their own Ready to go!!, must not come before
            // these.
            ScenarioContext.Assert(
                multi.LogText.text.StartsWith(
                    "Already connected to Roomvane server\nDisconnecting...\nDisconnected\nConnecting to name server...\n",
                    StringComparison.Ordinal
                ),
                "a client left connected is disconnected first: " + multi.LogText.text
            );
            // The whole list is compared, so a room left over from the first visit would make a
            // second entry and fail the check.
            ScenarioContext.Assert(
                multi.RoomListDropdown.options.Select(option => option.text).SequenceEqual([PeerRoom])
                    && multi.GetRoomNameToJoin() == PeerRoom,
                "the lobby lists only the other device's room, the room of one having gone with its player"
            );
            ScenarioContext.Assert(multi.RoomNameField.text.Length == 0, "a new visit clears the room name");
            await context.Frames(3);
            await context.Checkpoint("lobby-list");
            await context.Click(Center(multi, "Contents/JoinRoom"));
            await context.Until(
                () => Active<HomeDebugMultiBattleState>(kernel) is not null,
                "the room of two full and the battle step",
                2000
            );
            // The peer is one player and this client the second, so the log must count 2/2 where
            // the first visit was full at 1/1. Both clients must also report the same CurrentRoom,
            // and the container must hand out this very client.
            var client = Area(kernel).client;
            ScenarioContext.Assert(
                multi.LogText.text.Contains(
                    "Joining room (name=" + PeerRoom + ")...\nJoined\nWaiting... 2/2\nReady to go!!"
                )
                    && client.CurrentRoom == peer.CurrentRoom
                    && Kernel.I.Container.Get<RoomvaneClient>("multiplayermode.client") == client
                    && Kernel.I.Container.Get<string>("quest.base") == "fd0001_v00",
                "joined, the room is full and the kernel holds the client and the battle's maps: " + multi.LogText.text
            );
            await context.Frames(3);
            await context.Checkpoint("lobby-joined");
            await context.Click(Center(multi, "Contents/Back"));
            await context.Until(() => Active<HomeDebugTopState>(kernel) is not null, "the menu after the joined room");
            await context.Frames(5);
        }
        finally
        {
            peer.Disconnect(null);
            peer.Update();
        }
    }
}
