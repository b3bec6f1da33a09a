/*
 * Runs the home top state through its tutorial steps and through the notice for an ended event.
 * NextStep queues one step, Parameter builds the nested parameters the state expects, and
 * ExecuteOnStateEnter then hooks the guide, footer and menu together. OnFinishTutorialScenario
 * sends the report, and the fake server's answer lets the state machine move on to the lottery or
 * the quest. Templates and the tutorial list are static, so Dispose resets them after a test.
 */
using System.Text;
using Client.Tests.Net.Fakes;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;
using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;

namespace Client.Tests.Home;

/// <summary>
/// The home top during its two tutorial steps, in a machine of its own whose lottery and quest edges lead to plain
/// states: the guide's player (with no script loaded, so the test ends its scene itself), the footer and the home
/// menu from templates, and the step's report answered by a fake server.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class HomeTutorialTests : UIScene, IDisposable
{
    private const string UpdateRoute = "api/tutorial/update";
    /// <summary>
    /// The success body; the tests pass it through Signed before it is handed to the waiting
    /// request.
    /// </summary>
    private const string Ok = """{"code":200,"server_time":1800000000,"data":{}}""";

    private readonly ApiContext api = new();
    private readonly CHFSM.StateMachine machine = new();
    private readonly HomeTopState home = new();
    private readonly LotteryState lottery = new();
    private readonly QuestState quest = new();
    private readonly ScenarioPlayer guide = ScenarioPlayer.CreateInstance(UIViewPriority.Tutorial, null, true);
    private readonly UIView.Handler<FooterMenuUIView> footer;
    private readonly UIView.Handler<HomeMenuUIView> menu;

    public HomeTutorialTests()
    {
        GameData.instance.player = new PlayerStruct { id = 1 };
        var footerTemplate = Template<FooterMenuUIView>();
        footerTemplate.containtsCanvasGroup = footerTemplate.sceneObject.AddComponent<CanvasGroup>();
        FooterMenuUIView.original = footerTemplate;
        footer = FooterMenuUIView.CreateInstance();
        // Registers the footer's own transform as focus object 0, which the guide later asks for
        // by index; the menu gets the same below.
        footer.view.AddTutorialFocusObject(footer.view.transform, null, null);
        var menuTemplate = Template<HomeMenuUIView>();
        menuTemplate.containtsCanvasGroup = menuTemplate.sceneObject.AddComponent<CanvasGroup>();
        menu = UIView.AddView(menuTemplate, UIViewPriority.Background);
        menu.view.AddTutorialFocusObject(menu.view.transform, null, null);
        SeeThroughLoadingUIView.original = Template<SeeThroughLoadingUIView>();
        var dialog = Template<ModalGenericUIView>();
        dialog.containtsCanvasGroup = dialog.sceneObject.AddComponent<CanvasGroup>();
        ModalGenericUIView.original = dialog;
        // The machine is only told that it stands on the home. Entering is left to the tests,
        // which must queue a step first.
        machine.current = home;
    }

    /// <summary>
    /// Implementing the interface again makes xUnit call this method, and the inherited Dispose has
    /// to be called from here. The empty Build removes the queued step, so that it does not reach
    /// another test.
    /// </summary>
    void IDisposable.Dispose()
    {
        TutorialManager.instance.Build([]);
        FooterMenuUIView.SetActive(false);
        FooterMenuUIView.original = null;
        SeeThroughLoadingUIView.original = null;
        ModalGenericUIView.original = null;
        api.Dispose();
        Dispose();
    }

    /// <summary>
    /// Build receives just this one trigger, so it is the next step. The scene name is the enum
    /// name in lower case: HOME_1 gives "home_1".
    /// </summary>
    private static void NextStep(TutorialId id) =>
        TutorialManager.instance.Build([
            new TutorialManager.TriggerInfo
            {
                masterTutorialId = id,
                order = 300,
                scenarioName = "home_tutorial",
                scenarioScene = id.ToString().ToLowerInvariant(),
            },
        ]);

    private HomeTopStateParameter Parameter()
    {
        // Parameters are nested from the root inwards, each level wrapping the one above it, so
        // they have to be created in this order.
        var body = new BodyStateMachineParameter(new BodyStateParameter(new RootStateMachineParameter()));
        var game = new GameStateMachineParameter(new GameStateParameter(body), null, null, null);
        var outGame = new OutGameStateMachineParameter(new OutGameStateParameter(game), null, null);
        var screen = new HomeStateMachineParameter(new HomeStateParameter(outGame))
        {
            scenarioPlayer = guide,
            launcherTransition = new LauncherTransition(
                null,
                new QuestStateTransition
                {
                    stateMachine = machine,
                    from = home,
                    to = quest,
                },
                null,
                null,
                new LotteryStateTransition
                {
                    stateMachine = machine,
                    from = home,
                    to = lottery,
                },
                null,
                null,
                null,
                null,
                null,
                null
            ),
        };
        return new HomeTopStateParameter(
            new HomeBodyStateMachineParameter(new HomeBodyStateParameter(screen), null, footer, menu, null, null),
            true
        );
    }

    [Theory]
    [InlineData(TutorialId.HOME_1, ButtonType.Lottery)]
    [InlineData(TutorialId.HOME_2, ButtonType.Quest)]
    public void A_home_step_lifts_its_footer_button_for_the_guide_and_lends_the_guide_both_views(
        TutorialId step,
        ButtonType lifted
    )
    {
        NextStep(step);
        home.ExecuteOnStateEnter(Parameter());

        // Only the button the guide talks about answers, and it hands the focus back to the guide.
        var buttons = footer.view.viewModel.buttons;
        // Delegates compare by target and method, so this holds only if the button calls
        // ResetFocus on this very guide.
        Assert.Equal(guide.ResetFocus, buttons[lifted].actClick);
        Assert.All(buttons.Where(pair => pair.Key != lifted), pair => Assert.Null(pair.Value.actClick));
        Assert.Same(menu.view.GetTutorialFocusObject(0), guide.onFocusEventCallbacks[HomeTopState.HomeFocusKey](0));
        Assert.Same(footer.view.GetTutorialFocusObject(0), guide.onFocusEventCallbacks[HomeTopState.FooterFocusKey](0));

        // Exit is called by hand here, with the machine emptied first. The callbacks must go,
        // because the guide belongs to the screen and would otherwise keep reaching into views of
        // a state that has been left.
        machine.current = null;
        home.ExecuteOnStateExit();
        Assert.Empty(guide.onFocusEventCallbacks);
    }

    /// <summary>
    /// The number reported to the server is 6 for HOME_1 and 11 for HOME_2.
    /// </summary>
    [Theory]
    [InlineData(TutorialId.HOME_1, 6u, "lottery")]
    [InlineData(TutorialId.HOME_2, 11u, "quest")]
    public void The_guides_end_reports_the_step_and_once_it_is_stored_the_home_fades_out_into_its_screen(
        TutorialId step,
        uint reported,
        string screen
    )
    {
        NextStep(step);
        home.ExecuteOnStateEnter(Parameter());

        // The guide has no script that could come to an end, so the test calls the end handler
        // itself.
        home.OnFinishTutorialScenario();

        var sent = Assert.Single(api.http.Transfers);
        Assert.Equal(ApiContext.Host + UpdateRoute, sent.Request.Url);
        Assert.Contains($"\"master_tutorial_id\":{reported}", Encoding.UTF8.GetString(sent.Body ?? []));
        // Until the answer arrives the loading view is up and the home stays current; the step
        // must be stored before the screen changes.
        Assert.NotNull(home.seeThroughLoadingUIView);
        Assert.Same(home, machine.current);

        api.http.InFlight.Respond(api.server.Signed(Ok));
        Assert.Null(home.seeThroughLoadingUIView);
        Assert.True(TutorialManager.instance.IsCleared(step));
        // The answer clears the step at once, but the change of state needs frames to run.
        Frames(2);

        CHFSM.State expected = screen == "lottery" ? lottery : quest;
        Assert.Same(expected, machine.current);
        // This time the machine itself left the home, and its exit dropped the parameter and the
        // guide's callbacks.
        Assert.Null(home.parameter);
        Assert.Empty(guide.onFocusEventCallbacks);
    }

    [Fact]
    public void A_banner_whose_event_has_ended_says_so_as_an_error_and_closing_it_gives_the_menu_its_touch_back()
    {
        NextStep(TutorialId.HOME_1);
        home.ExecuteOnStateEnter(Parameter());
        // Touch is switched off beforehand so that the final check shows closing the dialog
        // switched it on again.
        menu.view.SetContaintsTouchEnable(false);

        home.OpenOutOfTerm();

        var dialog = home.modalGenericUIView.view;
        Assert.Equal(UIViewPriority.ErrorModal, dialog.priority);
        Assert.Equal(Nemor.ViewModel.ModalGeneric.ModalType.CLOSE, dialog.viewModel.modalType);
        Assert.Equal(("エラー", "開催期間が終了しています"), (dialog.viewModel.textHeader, dialog.viewModel.textMain));
        // Calls the button's action directly in place of a tap; the dialog is gone and touch is
        // back after the frames that follow.
        dialog.viewModel.actOk();
        Frames(2);
        Assert.Null(home.modalGenericUIView);
        Assert.True(menu.view.containtsCanvasGroup.blocksRaycasts);
    }
}
