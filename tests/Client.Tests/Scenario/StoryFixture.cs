/*
 * Builds a scenario environment in memory, so that tests can run story commands without loading
 * scenes or assets. The constructor makes the text screen first, then an environment over it, a
 * virtual machine over that environment and the state of one process. Tests then drive a command
 * by calling Tick repeatedly with the same state, each call standing for one frame, and read the
 * outcome from the returned value, the environment or the visible text lengths. The static helpers
 * build syntax tuples for arguments and messages.
 */
using Engine;
using Engine.UI;
using Velloq;

namespace Client.Tests.Scenario;

/// <summary>A scenario environment over a text screen built in code, with a process to run commands in.</summary>
sealed class StoryFixture
{
    public StoryFixture(bool stage = false)
    {
        View = BuildView();
        // Without the stage flag the second argument is null, so commands and helpers that touch
        // the stage need a fixture made with stage: true.
        Env = new ScenarioScriptEnvironment(View, stage ? BuildStage() : null, null, null);
        Vm = new VelloqVirtualMachine { env = Env };
        // One frame at 60 per second. Each Tick reuses this state, so a test that counts frames
        // sets its own deltaTime before the first call.
        State = new ScenarioState { deltaTime = 1f / 60f };
    }

    public ScenarioUIView View { get; }
    public ScenarioScriptEnvironment Env { get; }
    public VelloqVirtualMachine Vm { get; }
    public ScenarioState State { get; }

    public float Visible => View.generatorTalkNovel.VisibleLength;

    /// <summary>How much of the full-screen narration shows.</summary>
    public float Narrated => View.generatorFullScreenNovel.VisibleLength;

    /// <summary>A message of the table, as the content compiler writes it: a call of "message" with its pieces.</summary>
    public void Message(string id, params GValue[] pieces) => Env.Messages[id] = Call("message", pieces);

    /// <summary>
    /// Wraps the text as a constant node instead of passing the bare string, for commands that take
    /// their argument as syntax.
    /// </summary>
    public static GValue Text(string text) => Const(GValue.String(text));

    public static GValue Seconds(float seconds) => Call("wait", Const(GValue.Float(seconds)));

    /// <summary>
    /// The shape is kind, name, argument list: Seconds(0.5f) becomes a CALL_FUNCTION tuple naming
    /// "wait" whose list holds one LOAD_CONST tuple with the float 0.5.
    /// </summary>
    public static GValue Call(string name, params GValue[] arguments) =>
        GValue.Tuple([GValue.Atom((int)AstNodeType.CALL_FUNCTION), GValue.String(name), GValue.List(arguments)]);

    static GValue Const(GValue value) => GValue.Tuple([GValue.Atom((int)AstNodeType.LOAD_CONST), value]);

    /// <summary>Calls a command once, as one tick of its process does.</summary>
    public GValue Tick(string command, params GValue[] arguments) => Tick(State, command, arguments);

    /// <summary>Calls a command once in the process of another state.</summary>
    public GValue Tick(ScenarioState state, string command, params GValue[] arguments)
    {
        // Takes the first entry registered under the name and calls it directly. Nothing here
        // compares the arguments with the entry's arity or evaluates them, so a command receives
        // exactly the values the test passes, even when it declares none.
        var entry = Env.ModuleManager.Get(VelloqModuleManager.GLOBAL).m_Functions[command][0];
        return entry.builtinFunction.commandObject.Callback(arguments, Vm, state);
    }

    /// <summary>
    /// Fills each view field by hand with the component it expects. Child gives every object a
    /// RectTransform, which is why some fields only need GetComponent while the others add their
    /// own component.
    /// </summary>
    static ScenarioUIView BuildView()
    {
        var root = new SceneObject("ScenarioUIView");
        root.AddComponent<RectTransform>();
        var view = root.AddComponent<ScenarioUIView>();
        view.containtsCanvasGroup = Child(root, "Contents").AddComponent<CanvasGroup>();
        view.talkWindow = Child(root, "Window").GetComponent<RectTransform>();
        view.textTalkerName = Child(view.talkWindow.sceneObject, "Name").AddComponent<Text>();
        var talk = Child(view.talkWindow.sceneObject, "Text");
        view.textTalkNovel = talk.AddComponent<Text>();
        view.generatorTalkNovel = talk.AddComponent<NovelTextGenerator>();
        // The generator and the Text it writes to sit on the same object, but the link between
        // them still has to be set here; the full-screen pair below is wired the same way.
        view.generatorTalkNovel.text = view.textTalkNovel;
        var narration = Child(root, "FullScreen");
        view.textFullScreenNovel = narration.AddComponent<Text>();
        view.generatorFullScreenNovel = narration.AddComponent<NovelTextGenerator>();
        view.generatorFullScreenNovel.text = view.textFullScreenNovel;
        view.escapementIcon = Child(root, "Marker").GetComponent<RectTransform>();
        view.blackScreen = Child(root, "Black").AddComponent<Image>();
        view.whiteScreen = Child(root, "White").AddComponent<Image>();
        view.choicesButtonContainer = Child(root, "Choices").GetComponent<RectTransform>();
        view.choicesButtonContainer.sceneObject.AddComponent<CanvasGroup>();
        // Three choices, each a button helper with its label on a child object, so a test can
        // offer at most three options with this view.
        for (var i = 0; i < 3; i++)
        {
            var choice = Child(view.choicesButtonContainer.sceneObject, "Choice" + i);
            choice.AddComponent<ChoiceButtonHelper>();
            Child(choice, "Label").AddComponent<Text>();
        }
        return view;
    }

    // The stage's containers and two of its locators, as the layout places them.
    static ScenarioMainUIView BuildStage()
    {
        var root = new SceneObject("ScenarioMainUIView");
        root.AddComponent<RectTransform>();
        var stage = root.AddComponent<ScenarioMainUIView>();
        stage.mainContainer = Child(root, "Main").GetComponent<RectTransform>();
        stage.CharacterList = Child(stage.mainContainer.sceneObject, "Characters").GetComponent<RectTransform>();
        stage.ObjectList = Child(stage.mainContainer.sceneObject, "Objects").GetComponent<RectTransform>();
        stage.Locator = Child(stage.mainContainer.sceneObject, "Locators").GetComponent<RectTransform>();
        // The position is set after Child has attached the locator to its parent. Left and Center
        // share the height 250 and differ only in x, -190 against 0.
        Child(stage.Locator.sceneObject, "Left").GetComponent<RectTransform>().anchoredPosition = new Vector2(
            -190f,
            250f
        );
        Child(stage.Locator.sceneObject, "Center").GetComponent<RectTransform>().anchoredPosition = new Vector2(
            0f,
            250f
        );
        return stage;
    }

    /// <summary>An effect object on the stage, switched off, as the loader leaves it.</summary>
    public ScenarioActor PlaceEffect(string layout)
    {
        // Needs a fixture built with stage: true, because the effect is hung under the stage's
        // ObjectList. The object takes the layout's name.
        var effect = Child(Env.mainView.ObjectList.sceneObject, layout);
        var actor = effect.AddComponent<ScenarioActor>();
        // The actor is added before the object is switched off; a test that wants the effect to
        // play must call SetActive(true) itself.
        effect.SetActive(false);
        return actor;
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.AddComponent<RectTransform>();
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
