using Desktop.Startup;
using Engine;
using Engine.Immediate;
using Engine.UI;
using Scenarios.Runner;
using SceneUnitTest;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.DevTools;

/// <summary>
/// A developer start's tools and the developer scenes. From the debug menu: a test battle whose start the server
/// fails, the model viewer, and a test battle with its hub of panels, its pause and its lost play's result. Then
/// each developer scene as `--developer-scene NAME` starts it: the in-game unit tests run their sample case to the
/// end and report it in green; the model viewer's scene runs the state tree that its controller releases; the
/// game-flow test drives a root machine of its own and shows the chain of its states.
/// </summary>
public sealed class DeveloperViewersScenario : Scenario
{
    public override string Name => "developer-viewers";

    public override string Description =>
        "a developer start's test battles, then the developer scenes, viewers and in-game tests";

    public override IReadOnlyCollection<string> ExpectedErrors =>
        [.. BattleHubSteps.FailedStartErrors, .. BattleHubSteps.MissingQuestErrors];

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true, developer: true);
        kernel = await BattleHubSteps.FailedStart(context, kernel);
        await ModelViewerSteps.Run(context, kernel);
        await BattleHubSteps.Run(context, kernel);
        await Next(context, UnitTestScene.Name);
        await UnitTests(context);
        await HttpTests(context);
        await EffectViewer(context);
        await ScenarioViewer(context);
        await ActionViewerSteps.Run(context);
        await ModelViewerScene(context);
        await GameFlowTest(context);
        await Stop(context, services);
    }

    // Each scene starts as the program's first, on the same server: the one before goes whole, its kernel with it.
    internal static async Task<Kernel> Next(ScenarioContext context, string? scene)
    {
        var previous = Scenes.activeScene;
        if (Kernel.I is { } kernel)
            EngineObject.DestroyImmediate(kernel.sceneObject);
        foreach (var root in previous.GetRootObjects())
            EngineObject.DestroyImmediate(root);
        // A new program starts without a data store: the debug menu's battle leaves one behind.
        if (GameData.instance != null)
            GameData.DestroyInstance();
        // The views live on the shared canvases, which outlast any one scene.
        foreach (var view in EngineObject.FindComponents<UIView>())
            EngineObject.DestroyImmediate(view.sceneObject);
        await context.Frames(1);
        return GameStartup.CreateFirstScene(scene);
    }

    // The model viewer's scene: its controller moves the root machine out of idle into the debug menu, from whose
    // test page the viewer opens and returns.
    private static async Task ModelViewerScene(ScenarioContext context)
    {
        var kernel = await Next(context, DeveloperScenes.DebugModelSceneName);
        await context.Until(
            () => kernel.GetStateMachine()?.current is Nemor.NemorDebugState,
            "the game's state tree under the model viewer's scene, moved out of idle into the debug menu"
        );
        ScenarioContext.Assert(
            kernel.GetController() is DebugModelController,
            "the scene's controller is the model viewer's"
        );
        await ModelViewerSteps.Visit(context, kernel);
    }

    // The game-flow test: a root machine run by the test's own behaviour, the kernel running none, moved out of idle
    // at once; the chain of its machines and states is drawn each frame, one line each.
    private static async Task GameFlowTest(ScenarioContext context)
    {
        var kernel = await Next(context, GameFlowTestScene.Name);
        await context.Until(
            () => EngineObject.FindComponent<GameFlowUnitTest>() is { stateMachine.current: Nemor.NemorDebugState },
            "the game-flow test's machine to leave idle for the debug menu"
        );
        ScenarioContext.Assert(!kernel.hasStateMachine, "the kernel of the game-flow test runs no tree of its own");
        await context.Until(
            () =>
                Gui.controls.Any(control => control.text == typeof(Nemor.RootStateMachine).FullName)
                && Gui.controls.Any(control => control.text == typeof(Nemor.NemorDebugState).FullName),
            "the chain of the test's machine and its current state"
        );
        await context.Frames(5);
        await context.Checkpoint("game-flow-test");
    }

    // Drags with the left button held from one surface point to another, then lets go.
    private static async Task Drag(ScenarioContext context, Vector2 from, Vector2 to)
    {
        Input.injector.PointerMoved(from);
        Input.injector.PointerButton(0, true);
        await context.Frames(2);
        const int Steps = 12;
        for (var i = 1; i <= Steps; i++)
        {
            Input.injector.PointerMoved(Vector2.Lerp(from, to, (float)i / Steps));
            await context.Frames(1);
        }
        Input.injector.PointerButton(0, false);
        await context.Frames(1);
    }

    // The scenario viewer plays the prologue chosen from its list, counts its messages, and jumps by its slider.
    private static async Task ScenarioViewer(ScenarioContext context)
    {
        var kernel = await Next(context, ScenarioViewScene.Name);
        var viewer = await Viewer(
            context,
            () => kernel.GetController() is ScenarioViewController { env: not null } controller ? controller : null,
            "the scenario viewer's first scenario"
        );
        var controls = EngineObject.FindComponent<ScenarioViewUIView>()!;
        var prologue = viewer.list.IndexOf("story_prologue");
        ScenarioContext.Assert(prologue >= 0, "the list holds the content's scenarios, the prologue among them");
        await Choose(context, controls, controls.Dropdown, prologue);
        await context.Until(
            () =>
                viewer.Current == "story_prologue" && viewer.ScenarioLoader is { isBusy: false } && viewer.env.Ready(),
            "the prologue to load and fade in",
            2400
        );
        var total = int.Parse(controls.End.text, System.Globalization.CultureInfo.InvariantCulture);
        ScenarioContext.Assert(total > 5, "the prologue counts its messages: " + controls.End.text);
        var talk = viewer.view;
        for (var i = 0; i < 60 && controls.Now.text == "0"; i++)
        {
            await context.Click(new Vector2(375f, 420f));
            await context.Frames(10);
        }
        ScenarioContext.Assert(controls.Now.text != "0", "a tap moves the prologue on to its first message");
        await context.Frames(30);
        await context.Checkpoint("scenario-view");
        var slider = (RectTransform)controls.Slider.transform;
        var corners = new Vector3[4];
        slider.GetWorldCorners(corners);
        var left = CenterOf(controls, slider) - new Vector2(CenterOf(controls, slider).x, 0f);
        var from = CenterOf(controls, (RectTransform)controls.transform.Find("Controller/Slider/Handle")!);
        var width = CenterOf(controls, slider).x * 2f;
        var to = new Vector2(
            CenterOf(controls, slider).x + (5f / total - 0.5f) * SliderWidth(controls, slider),
            from.y
        );
        await Drag(context, from, to);
        await context.Until(() => viewer.expected == 0 && !viewer.super_skip, "the jump");
        await context.Until(
            () => int.Parse(controls.Now.text, System.Globalization.CultureInfo.InvariantCulture) >= 4,
            "the prologue to stand near the message the slider was let go at"
        );
        await context.Frames(20);
        await context.Checkpoint("scenario-view-jump");
    }

    private static float Bottom(UIView view, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[0]).y;
    }

    private static float SliderWidth(UIView view, RectTransform slider)
    {
        var corners = new Vector3[4];
        slider.GetWorldCorners(corners);
        var leftAt = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[0]);
        var rightAt = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[2]);
        return rightAt.x - leftAt.x;
    }

    private static async Task<T> Viewer<T>(ScenarioContext context, Func<T?> find, string what)
        where T : class
    {
        await context.Until(() => find() is not null, what);
        return find()!;
    }

    // Chooses an option of a drop-down by mouse: open it, then press the option's row.
    internal static async Task Choose(ScenarioContext context, UIView view, Dropdown dropdown, int index)
    {
        await context.Click(CenterOf(view, (RectTransform)dropdown.transform));
        await context.Until(() => dropdown.isExpanded, "the list of " + dropdown.name);
        var row = dropdown.list!.transform.Find(
            "Viewport/Content/Item " + index.ToString(System.Globalization.CultureInfo.InvariantCulture)
        )!;
        var viewport = (RectTransform)dropdown.list!.transform.Find("Viewport")!;
        await context.Frames(2);
        // A row below the open list's edge is scrolled to with the wheel over the list.
        for (var turn = 0; turn < 40 && CenterOf(view, (RectTransform)row).y < Bottom(view, viewport) + 30f; turn++)
        {
            Input.injector.PointerMoved(CenterOf(view, viewport));
            Input.injector.Wheel(new Vector2(0f, -1f));
            await context.Frames(2);
        }
        await context.Click(CenterOf(view, (RectTransform)row));
        await context.Until(() => !dropdown.isExpanded, "the list of " + dropdown.name + " to close");
    }

    // The effect viewer lists the general effects, plays the one chosen at the centre, and steps through the list.
    private static async Task EffectViewer(ScenarioContext context)
    {
        var kernel = await Next(context, EffectViewScene.Name);
        var viewer = await Viewer(
            context,
            () =>
                kernel.GetController() is EffectViewController { view: not null } controller
                && controller.view.EffectList.options.Count > 0
                    ? controller
                    : null,
            "the effect viewer's list"
        );
        var view = viewer.view;
        // The folders come in the order the file system lists them, which differs between machines.
        var folders = view.prefixDropdown.options.Select(option => option.text).ToList();
        ScenarioContext.Assert(
            folders.Order(StringComparer.Ordinal).SequenceEqual(["ef_ch", "ef_ge"]),
            "the folders are the effect folders of the content: " + string.Join(", ", folders)
        );
        await Choose(context, view, view.prefixDropdown, folders.IndexOf("ef_ge"));
        await context.Until(
            () => view.EffectList.options.Any(option => option.text == "ef_ge_area_clear_params"),
            "the general effects"
        );
        await Choose(context, view, view.EffectList, 1);
        await context.Until(() => viewer.system != null, "the chosen effect to play");
        var first = viewer.parameter.name;
        await context.Frames(20);
        await context.Checkpoint("effect-view");
        await context.Click(Center(view, "Panel/Buttons/Next"));
        await context.Until(() => viewer.parameter?.name != first && viewer.system != null, "the next effect");
        await context.Click(Center(view, "Panel/Buttons/Previous"));
        await context.Until(() => viewer.parameter?.name == first, "the previous effect again");
        var count = view.EffectList.options.Count;
        for (var i = 0; i < count; i++)
            await context.Click(Center(view, "Panel/Buttons/Next"));
        await context.Until(() => viewer.parameter?.name == first, "a full round of next back to the first");
        await context.Click(Center(view, "Panel/Buttons/Exec"));
        await context.Until(() => viewer.system != null && viewer.system.frame < 3, "the replay");
        await context.Frames(12);
        await context.Checkpoint("effect-view-replay");
    }

    private static GuiControl? Control(string kind, string text) =>
        Gui.controls.FirstOrDefault(control => control.kind == kind && control.text == text) is { text: not null } found
            ? found
            : null;

    private static async Task Press(ScenarioContext context, string label)
    {
        await context.Until(() => Control("button", label) is not null, "the button " + label);
        await context.Click(Control("button", label)!.Value.rect.center);
    }

    // The test page signs in as the game does, then echoes the test request and shows the answer line by line.
    private static Task HttpTests(ScenarioContext context)
    {
        var heard = new List<string>();
        return LogListening.While(message => heard.Add(message.text), () => HttpTests(context, heard));
    }

    private static async Task HttpTests(ScenarioContext context, List<string> heard)
    {
        await Next(context, HttpTestScene.Name);
        var page = EngineObject.FindComponent<HttpTest>()!;
        await context.Until(() => GameData.instance?.start != null, "the test page's sign-in chain");
        await Press(context, HttpTest.PostTestLabel);
        await context.Until(() => page.message.Length > 0, "the echo's answer");
        var lines = page.message.Split('\n');
        ScenarioContext.Assert(
            lines.Length == 5 && lines.Contains("int_value=100") && lines.Contains("string_value=hogehoge"),
            "the answer shows its five fields with the echoed values: " + page.message
        );
        await context.Frames(2);
        await context.Checkpoint("http-test");
        await Press(context, HttpTest.ServerErrorTestLabel);
        // The bare host is no route of the API: the client's default handler reports the server's error.
        await context.Until(
            () => heard.Any(text => text.StartsWith("ServerError 4", StringComparison.Ordinal)),
            "the bare host's refusal"
        );
        await Press(context, HttpTest.ClearLabel);
        await context.Until(() => page.message.Length == 0, "the cleared outcome");
    }

    private static async Task UnitTests(ScenarioContext context)
    {
        var heard = new List<string>();
        await LogListening.While(
            message => heard.Add(message.text),
            async () =>
            {
                await context.Until(() => TestRunner.instance is { IsTestFinished: true }, "the unit tests to finish");
                var suite = TestRunner.instance!.RunSuite;
                ScenarioContext.Assert(suite.Bar == TestBase.Pass, "the sample suite ends in the pass colour");
                ScenarioContext.Assert(
                    heard.Contains("[UnitTest]Test Success! TestCount:2"),
                    "the run logs its success line with both sample tests"
                );
                await context.Frames(2);
                ScenarioContext.Assert(
                    Gui.controls.Any(control => control.kind == "label" && control.text == nameof(Test1))
                        && Gui.controls.Any(control => control.kind == "label" && control.text == "Samples"),
                    "the result view lists the suite and its test case"
                );
                await context.Checkpoint("unit-tests");
                var sample = EngineObject.FindComponents<Test>().Single();
                sample.Hoge();
                ScenarioContext.Assert(heard.Contains("hoge"), "the sample behaviour beside the runner logs its word");
            }
        );
    }
}
