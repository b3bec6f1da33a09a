/*
 * Calls the enter and exit methods of the game and out-game machines by hand and checks what they
 * own in between. Entering creates or takes over a room client and the asset loaders, a transition
 * object copies these into the warm-up's parameter, and exiting drops them. The last test needs no
 * machine: it builds a deep chain of nested parameters and checks what a screen move carries over
 * from it. View templates and GameData.instance are static, so their state is set explicitly
 * before it is judged.
 */
using Client.Tests.Support;
using Client.Tests.UI;
using Engine;
using Nemor;
using Nemor.MultiplayerMode;
using Xunit;

namespace Client.Tests.Game;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class GameMachineTests : UIScene
{
    // A room client reads its settings when it is made, so these tests need a data folder even when run alone.
    public GameMachineTests()
    {
        AnyDataFolder.Ensure();
    }

    /// <summary>
    /// Builds the chain from the root parameter down to the game's. With client left null the
    /// machine makes its own on entry, otherwise it uses the one given.
    /// </summary>
    private static GameStateMachineParameter GameParameter(RoomvaneClient client = null) =>
        new(
            new GameStateParameter(
                new BodyStateMachineParameter(new BodyStateParameter(new RootStateMachineParameter()))
            ),
            new TitleStateTransition(),
            new GameStateTransition(),
            client
        );

    [Fact]
    public void Each_entry_of_the_game_machine_has_a_fresh_room_client_that_the_warm_up_gets_and_the_exit_drops()
    {
        // Cleared first, so that the null found after the exit does not depend on an earlier test.
        GameData.instance = null;
        // No download repository to clear here.
        AssetBundleComponent.RepositoryCluster.ResetForTests();
        var machine = new GameStateMachine();
        var parameter = GameParameter();
        machine.OnStateMachineEnter(parameter);
        var first = machine.client;
        Assert.NotNull(first);
        // The transition reads the machine as it stands, so it has to run between enter and exit,
        // while the client and loaders exist.
        var warmup = new GameStateMachine.ToStateTransition().OnTransite(machine);
        Assert.Same(first, warmup.client);
        Assert.Same(parameter.titleStateTransition, warmup.titleStateTransition);
        Assert.Same(machine.modalWebViewUIViewAssetLoader, warmup.modalWebViewUIViewAssetLoader);

        machine.OnStateMachineExit();
        Assert.Null(machine.client);
        Assert.Null(machine.missionToastUIAssetLoader);
        Assert.Null(GameData.instance);

        // The second entry must not reuse the first client, which is why first is still held here
        // for comparison.
        machine.OnStateMachineEnter(GameParameter());
        Assert.NotNull(machine.client);
        Assert.NotSame(first, machine.client);
        machine.OnStateMachineExit();

        // A parameter that brings its own client keeps it.
        var own = new RoomvaneClient();
        machine.OnStateMachineEnter(GameParameter(own));
        Assert.Same(own, machine.client);
        machine.OnStateMachineExit();
    }

    [Fact]
    public void Leaving_the_out_game_machine_forgets_the_bars_and_dialogs_and_drops_every_loader()
    {
        var machine = new OutGameStateMachine();
        var outGame = new OutGameStateMachineParameter(new OutGameStateParameter(GameParameter()), null, null);
        machine.OnStateMachineEnter(outGame);
        var warmup = new OutGameStateMachine.ToStateTransition().OnTransite(machine);
        // These pairs tie a machine's loader to the parameter member that receives it. Several
        // names differ between the two sides, so a swapped argument would show only here.
        Assert.Same(machine.headerUIAssetLoader, warmup.headerUIAssetLoader);
        Assert.Same(machine.modalProfileUIViewUIAssetLoader, warmup.modalProfileUIAssetLoader);
        Assert.Same(machine.vekDetailWholeUIView, warmup.vekDetailWholeUIAssetLoader);
        Assert.Same(machine.modalGearDetaiUIAssetLoader, warmup.modalGearDetailUIAssetLoader);
        Assert.Same(machine.modalChangeDressUIAssetLoader, warmup.modalChangeDressUIAssetLoader);
        // Templates are filled in before the exit, since a null found afterwards proves nothing
        // about a field that was null all along.
        HeaderMenuUIView.original = Template<HeaderMenuUIView>();
        FooterMenuUIView.original = Template<FooterMenuUIView>();
        StatusBarUIView.original = Template<StatusBarUIView>();
        ModalMenuUIView.original = Template<ModalMenuUIView>();
        ModalConfigUIView.original = Template<ModalConfigUIView>();
        ModalAgeCategoryUIView.original = Template<ModalAgeCategoryUIView>();
        ModalHCShopBackgroundUIView.original = Template<ModalHCShopBackgroundUIView>();
        ModalChangeDressUIView.original = Template<ModalChangeDressUIView>();
        // Creates the status bar's shared instance from the template just set, giving the exit an
        // instance to forget as well as a template.
        Assert.NotNull(StatusBarUIView.SetActive(true));

        machine.OnStateMachineExit();

        // Mixes static view fields with the machine's own members, because leaving has to clear
        // both kinds.
        object[] cleared =
        [
            StatusBarUIView.instance,
            HeaderMenuUIView.original,
            FooterMenuUIView.original,
            StatusBarUIView.original,
            ModalMenuUIView.original,
            ModalConfigUIView.original,
            ModalAgeCategoryUIView.original,
            ModalHCShopBackgroundUIView.original,
            ModalChangeDressUIView.original,
            machine.headerUIAssetLoader,
            machine.modalTakeOverCompletedUIView,
            machine.modalChangeDressUIAssetLoader,
            machine.parameter,
        ];
        Assert.All(cleared, Assert.Null);
    }

    [Fact]
    public void A_screen_move_rebuilds_the_out_game_parameter_with_the_callers_ways_and_client_and_no_quest()
    {
        var client = new RoomvaneClient();
        var battle = new BattleStateTransition();
        var tutorial = new TutorialBattleStateTransition();
        // A screen six levels below the out-game parameter, whose client, battle and tutorial ways
        // must be found from the bottom. The quest is made without running its constructor: only a
        // non-null reference is needed, to show that the new parameter does not take it along.
        var screen = new HomeTopStateParameter(
            new HomeBodyStateMachineParameter(
                new HomeBodyStateParameter(
                    new HomeStateMachineParameter(
                        new HomeStateParameter(
                            new OutGameStateMachineParameter(
                                new OutGameStateParameter(GameParameter(client))
                                {
                                    restoreQuestParameter = (QuestGameData.SelectedQuestParameter)
                                        System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(
                                            typeof(QuestGameData.SelectedQuestParameter)
                                        ),
                                },
                                battle,
                                tutorial
                            )
                        )
                    )
                ),
                null,
                null,
                null,
                null,
                null
            ),
            false
        );

        // Passed as the general launcher parameter, so the method has to work from what such a
        // parameter offers and not from the home screen's type.
        var next = OutGameStateMachineParameter.CreateParameter((LauncherStateParameter)screen);

        // Compares the exact type, which a derived parameter would not satisfy.
        Assert.Equal(typeof(OutGameStateMachineParameter), next.GetType());
        Assert.Null(next.restoreQuestParameter);
        Assert.Same(client, next.client);
        Assert.Same(battle, next.battleStateTransition);
        Assert.Same(tutorial, next.tutorialBattleStateTransition);
        Assert.Same(screen.titleStateTransition, next.titleStateTransition);
        Assert.Same(screen.gameStateTransition, next.gameStateTransition);
    }
}
