using System.Globalization;
using Engine;
using Engine.UI;
using Nemor;
using Velloq;

/// <summary>
/// The scenario viewer: a story scenario of the content chosen by name, played with the game's own scenario views,
/// the number of the current message beside the total, and a slider that jumps to a message when it is let go.
/// Opening the story log pauses the scenario; closing it resumes it after a short delay.
/// </summary>
public class ScenarioViewController : BasicController<ScenarioViewController>
{
    public const string SceneName = "ScenarioView";
    public const string DefaultScenario = "11010_s_01";
    private const string StageCanvasName = "ScenarioCanvas";
    private const string LogWindowPath = "[Wrenfold]/Canvas/Container/LogWindow";
    private const string BattleMark = "_b_";
    private const int StageSortingOrder = -1;
    private const int ResumeDelayFrames = 10;
    private const int AutoLevels = 3;
    private const int SeekTickLimit = 10001;
    private const float SeekFrameTime = 0.016f;
    private const float LogClosedDelay = 0.3f;

    /// <summary>
    /// The scenario scripts below the application's data folder, one folder a scenario. A development installation of
    /// this game keeps them in its content sources, "content/scenario/scripts"; it has no downloaded-bundle tree
    /// ("AssetBundles/Download/scenario/scripts") to read them from.
    /// </summary>
    public static string ScriptFolder => Path.Combine(Application.dataPath, "content", "scenario", "scripts");

    public VelloqVirtualMachine runtime;
    public ScenarioScriptEnvironment env;
    public GValue ast;
    public string Current;
    public List<string> list;
    public Text End;
    public Text Now;
    public Slider Slider;
    public bool is_system;
    public bool super_skip;
    public int expected;
    public ScenarioUIView view;
    public ScenarioMainUIView view2;
    public ScenarioStoryLogUIView view3;
    public PostEffectProcessor postEffect;
    public bool Running = true;
    public int delay;
    public bool bgm_flag;
    public ScenarioAssetLoader ScenarioLoader;
    public Camera ScenarioCamera;
    public bool log_showing;

    private ScenarioAssetLoader.Entry entry;
    private ScenarioViewUIView controls;
    private UICanvas stageCanvas;
    private bool built;

    public override void Enter(IControllerState state)
    {
        var join = new SynchronizingObject(BuildViewer);
        DebugInitializer.Initialize(
            () =>
            {
                var sound = SoundPlayerAssetLoader.Instantiate();
                join.Add(sound);
                sound.Load(
                    loaded =>
                    {
                        // One already made (the scene entered again) is kept: a second copy would only log an
                        // error and remove itself.
                        if (SoundPlayer.I is null)
                        {
                            EngineObject.KeepAcrossLoads(SoundPlayer.Instantiate(loaded.asset).sceneObject);
                        }
                        join.Remove(sound);
                    },
                    error => Log.Exception(error)
                );
                join.Start();
            },
            error => Log.Exception(error)
        );
    }

    public override void Execute(IControllerState state)
    {
        base.Execute(state);
        if (!DebugInitializer.Initialized || ScenarioLoader == null || !built)
        {
            return;
        }
        if (ScenarioLoader.isBusy)
        {
            Log.Info("busy");
            return;
        }
        // A first load that failed leaves no environment to step: the viewer waits, as the failed load has logged.
        if (log_showing || env == null)
        {
            return;
        }
        var deltaTime = Time.deltaTime;
        if (!env.Ready())
        {
            env.Fadein(deltaTime);
            return;
        }
        if (!bgm_flag && entry.MainBGM)
        {
            entry.MainBGM.CrossPlay();
            bgm_flag = true;
        }
        var released = Input.primaryPointerUp;
        if (super_skip)
        {
            if (released)
            {
                Jump();
            }
            return;
        }
        if (delay > 0)
        {
            delay--;
            Running = true;
        }
        else if (!Running)
        {
            return;
        }
        if (runtime != null && !is_system)
        {
            env.pressed = released;
            runtime.Execute2(env, deltaTime);
        }
        if (released)
        {
            super_skip = false;
        }
    }

    // The controls, the three scenario views and the first scenario; the views load from the content first.
    // A scene of this game carries no view objects to copy (every view, the viewer's controls too, is a view asset),
    // so the viewer loads the four assets and makes the stage's canvas itself instead of finding them in its scene.
    private void BuildViewer()
    {
        var controlsLoader = UIAssetLoader<ScenarioViewUIView>.Instantiate();
        var talk = UIAssetLoader<ScenarioUIView>.Instantiate();
        var stage = UIAssetLoader<ScenarioMainUIView>.Instantiate();
        var story = UIAssetLoader<ScenarioStoryLogUIView>.Instantiate();
        var loads = new SynchronizingObject(OnViewsLoaded);
        foreach (var loader in new UIAssetLoader[] { controlsLoader, talk, stage, story })
        {
            loads.Add(loader);
        }
        controlsLoader.Load(_ => loads.Remove(controlsLoader), error => Log.Exception(error));
        talk.Load(_ => loads.Remove(talk), error => Log.Exception(error));
        stage.Load(_ => loads.Remove(stage), error => Log.Exception(error));
        story.Load(_ => loads.Remove(story), error => Log.Exception(error));
        loads.Start();

        void OnViewsLoaded()
        {
            controls = UIView.AddView(controlsLoader.asset, UIViewPriority.Overlay).view;
            End = controls.End;
            Now = controls.Now;
            Slider = controls.Slider;
            Slider.onValueChanged.AddListener(OnSliderChanged);
            controls.Button.onClick.AddListener(() => controls.Controller.SetActive(!controls.Controller.activeSelf));
            list = ScanScenarios();
            controls.Dropdown.ClearOptions();
            controls.Dropdown.AddOptions(list);
            controls.Dropdown.onValueChanged.AddListener(index =>
            {
                Current = list[index];
                LoadScenario(Current, _ => { });
            });
            stageCanvas = UICanvasManager.CreateCanvas(StageCanvasName, UICameraManager.DefaultCameraName);
            stageCanvas.sceneObject.name = StageCanvasName;
            if (stageCanvas.canvas)
            {
                stageCanvas.canvas.sortingOrder = StageSortingOrder;
            }
            UICanvasManager.RegisterCanvas(stageCanvas);
            view = UIView.AddView(UICanvasManager.DefaultCanvasName, talk.asset, UIViewPriority.Background).view;
            view2 = UIView.AddView(StageCanvasName, stage.asset, UIViewPriority.Background).view;
            view3 = UIView.AddView(UICanvasManager.DefaultCanvasName, story.asset, UIViewPriority.Background).view;
            // The story log starts closed rather than waiting for the first load to close it: with no scenario to
            // load (an empty list, a failed load) it would stay open over the talk window with no close bound.
            view3.sceneObject.SetActive(false);
            postEffect = view2.GetPostEffectProcessor();
            var events = EventDispatcher.I;
            events.AddEventListener("reload_script", _ => LoadScenario(Current, null));
            events.AddEventListener("dump_functions", _ => Log.Info(""));
            events.AddEventListener("log.pressed", _ => SetLogWindow(true));
            events.AddEventListener("log.closed", _ =>
            {
                SetLogWindow(false, keepShowing: true);
                Kernel.I.DoOnce(LogClosedDelay, () => log_showing = false);
            });
            view.sceneObject.SetActive(true);
            built = true;
            if (list.Count == 0)
            {
                return;
            }
            var position = Math.Max(0, list.IndexOf(DefaultScenario));
            controls.Dropdown.SetValueWithoutNotify(position);
            // The entry selected first is loaded too, also when it is the list's first. Waiting for the writer to pick
            // one would leave a list of one scenario unplayable: picking the entry already selected raises no change,
            // and a longer list would need a detour through another entry to load its first.
            Current = list[position];
            LoadScenario(Current, _ => { });
        }
    }

    private void SetLogWindow(bool open, bool keepShowing = false)
    {
        SceneObject.Find(LogWindowPath)?.SetActive(open);
        if (open)
        {
            log_showing = true;
        }
        else if (!keepShowing)
        {
            log_showing = false;
        }
    }

    private void OnSliderChanged(float value)
    {
        Now.text = ((int)value).ToString(CultureInfo.InvariantCulture);
        // The mouse's left button is the game's primary pointer button, which a finger counts as everywhere the
        // game reads pointer buttons; the drag here, and the release that jumps, read it the same way.
        if (!is_system && Input.primaryPointerHeld)
        {
            expected = (int)value;
            super_skip = true;
        }
    }

    // A missing folder (any installation without the content sources) is an empty list, told once. The names come in
    // the order the file system lists the folders.
    private static List<string> ScanScenarios()
    {
        if (!Directory.Exists(ScriptFolder))
        {
            Log.Warning("No scenario folder at " + ScriptFolder + ": the scenario viewer lists nothing.");
            return [];
        }
        return Directory.GetDirectories(ScriptFolder).Select(Path.GetFileName).ToList();
    }

    public void ResetView()
    {
        view.ResetContents();
        view2.ResetContents();
        view3.DestoryAllLog();
    }

    /// <summary>The number of messages of a compiled script.</summary>
    public int GetMessageCount(GValue ast) => ScenarioMessageCount.GetMessageCount(ast);

    /// <summary>The total length of the message texts of a syntax tree.</summary>
    public int GetTextLength(VelloqAst ast) => ScenarioMessageCount.GetTextLength(ast);

    /// <summary>The number of "k" commands of a syntax tree.</summary>
    public int GetTomeCount(VelloqAst ast) => ScenarioMessageCount.GetTomeCount(ast);

    public void LoadScenario(string scenarioName, Action<ScenarioAssetLoader.Entry> callback)
    {
        SoundPlayer.I.StopAll();
        // The last scenario's ambient and looping sounds go with its music, or they would play on under the next one.
        SoundPlayer.I.StopAmbientAndLoopSE();
        bgm_flag = false;
        ResetView();
        ScenarioLoader?.Unload();
        if (ScenarioCamera != null)
        {
            EngineObject.Destroy(ScenarioCamera.sceneObject);
            ScenarioCamera = null;
        }
        if (env != null)
        {
            foreach (var cutin in env.Cutins.Values)
            {
                EngineObject.Destroy(cutin);
            }
            env.Cutins.Clear();
        }
        ScenarioLoader = ScenarioAssetLoader.Instantiate(scenarioName, view, view2, view3, postEffect, false, false);
        ScenarioLoader.Load(
            loaded => OnScenarioLoaded(scenarioName, loaded.asset, callback),
            error =>
            {
                Log.Error("error ocurred while processing");
                Log.Error(error.Message);
            }
        );
    }

    private void OnScenarioLoaded(
        string scenarioName,
        ScenarioAssetLoader.Entry loaded,
        Action<ScenarioAssetLoader.Entry> callback
    )
    {
        entry = loaded;
        ast = loaded.Ast;
        env = loaded.Env;
        runtime = loaded.Runtime;
        env.isLineFeed = true;
        env.maxWaitFrame = 3;
        // An entry without a camera of its own would fail here: its stage stays on the canvas's own camera.
        if (loaded.Camera)
        {
            // The stage draws into the scenario's camera, whose filter chain ends on screen; the chain is put
            // together while the camera is off, as its processor needs its effects before it wakes.
            ScenarioCamera = EngineObject.Instantiate(loaded.Camera);
            ScenarioCamera.sceneObject.SetActive(false);
            var processor = PostEffectChains.Scenario(ScenarioCamera);
            processor.Init();
            // A surface of no size gives the chain no picture to draw into (its set-up warns of it): the stage then
            // stays on the canvas's own camera and the scenario's effects are off.
            if (processor.m_colorTex)
            {
                ScenarioCamera.outputTexture = processor.m_colorTex;
                if (stageCanvas.canvas)
                {
                    stageCanvas.canvas.targetCamera = ScenarioCamera;
                }
                env.postEffect = processor;
            }
            ScenarioCamera.sceneObject.SetActive(true);
            env.Camera = ScenarioCamera;
        }
        var count = GetMessageCount(ast);
        End.text = count.ToString(CultureInfo.InvariantCulture);
        // The viewer's own return of the slider to 0 is flagged as the viewer's move, which is what is_system marks:
        // a load that ends while the mouse is held would otherwise read as a drag to message 0 and jump again.
        is_system = true;
        Slider.maxValue = count;
        Slider.value = 0;
        is_system = false;
        Now.text = "0";
        view3.SetActiveLog(false);
        var battle = scenarioName.Contains(BattleMark, StringComparison.Ordinal);
        view.SetOverlay(!battle);
        view2.SetBackgroundLayer1Color(battle ? new Color32(0, 0, 0, 0) : new Color32(255, 255, 255, 255));
        env.MessageCallback = OnMessage;
        view.SetAutoButtonListener(OnAuto);
        view.SetLogButtonListener(OnShowStoryLog);
        view3.SetCloseButtonListener(OnCloseStoryLog);
        // The stage and the talk window are shown and opened to touch as the story player does when a scenario
        // starts; this viewer has no player to do it. The reload also resumes a scenario that the story log had
        // paused: the reset above closed that log, so nothing else would ever resume it.
        view2.SortCharacters();
        view2.sceneObject.SetActive(true);
        view.ShowUI();
        view.SetContaintsTouchEnable(true);
        view.ResetAutoMode();
        Running = true;
        callback?.Invoke(loaded);
    }

    private void OnMessage(MessageInfo info)
    {
        is_system = true;
        var n = int.Parse(Now.text, CultureInfo.InvariantCulture) + 1;
        Slider.value = n;
        Now.text = n.ToString(CultureInfo.InvariantCulture);
        is_system = false;
        if (info.IsQuestion)
        {
            view3.AddChoiceLog("", info.Message);
        }
        else
        {
            view3.AddLog(info.Name, info.Message);
        }
    }

    private void OnAuto()
    {
        env.auto_speed = (env.auto_speed + 1) % AutoLevels;
        env.auto = env.auto_speed > 0;
        Application.sleepTimeout = env.auto ? Application.NeverSleep : Application.SystemSetting;
    }

    private void OnShowStoryLog()
    {
        Running = false;
        view3.Show();
        env.auto_speed = 0;
        env.auto = false;
        view.ResetAutoMode();
    }

    private void OnCloseStoryLog()
    {
        view3.Hide();
        delay = ResumeDelayFrames;
    }

    public override void Exit(IControllerState state)
    {
        // Left before its first scenario was loaded (no scenario folder, or the start-up still running), the viewer
        // has no loader to unload.
        ScenarioLoader?.Unload();
        ScenarioLoader = null;
        base.Exit(state);
    }

    // The seek waits for the reload. Run straight after the reload is asked for, it would step the old scenario, which
    // the reload, once loaded, resets to its start: the jump would end on message 0.
    private void Jump()
    {
        Log.Info(expected.ToString(CultureInfo.InvariantCulture));
        var target = expected;
        LoadScenario(Current, loaded =>
        {
            Now.text = "0";
            load_finished = true;
            runtime.Reset<ScenarioState>(loaded.Ast, loaded.Env, loaded.State);
            Seek(target);
        });
        super_skip = false;
    }

    private void Seek(int target)
    {
        if (!load_finished)
        {
            return;
        }
        load_finished = false;
        if (target == 0)
        {
            is_system = false;
            super_skip = false;
            return;
        }
        env.DebugSeekMode = true;
        try
        {
            for (var ticks = 1; ; ticks++)
            {
                runtime.Execute2(env, SeekFrameTime);
                if (ticks >= SeekTickLimit)
                {
                    Log.Info("TOO MUCH");
                    break;
                }
                var n = int.Parse(Now.text, CultureInfo.InvariantCulture);
                if (n >= target)
                {
                    Now.text = n.ToString(CultureInfo.InvariantCulture);
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Success {0}, {1}", n, target));
                    break;
                }
                if (env.Processes.Count == 0)
                {
                    Log.Info("Process is zero");
                    break;
                }
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error(error.Message);
        }
        env.DebugSeekMode = false;
        super_skip = false;
        is_system = false;
        expected = 0;
    }

    public override List<string> GetDependencies() => [];
}
