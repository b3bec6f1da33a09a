using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Nemor;

/// <summary>
/// Plays one story scenario on an out-game screen: loads its views and entry, stands it by (optionally running it
/// ahead to a named scene unseen), runs the script once a frame, fades it in at the start and out on a skip, and
/// handles the skip, log and auto buttons. The host creates it, loads it, plays it, updates it and destroys it.
/// </summary>
public partial class ScenarioPlayer
{
    const string ScenarioCanvasPath = "/Root/Surface/ScenarioCanvas";
    const string ScenarioCanvasName = "ScenarioCanvas";
    const float SeekFrameTime = 0.016f;
    const int ResumeDelayFrames = 10;
    const int AutoLevels = 3;
    const int StageSortingOrder = -1;
    const string ScenarioCameraName = "ScenarioCamera";

    // After the UI camera, which clears the screen, and before the canvases, which draw after every camera.

    public ScenarioAssetLoader scenarioAssetLoader;
    public ScenarioAssetLoader.Entry scenarioEntry;
    public UIAssetLoader<ScenarioUIView> scenarioUIAssetLoader;
    public UIAssetLoader<ScenarioMainUIView> scenarioMainUIAssetLoader;
    public UIAssetLoader<ScenarioStoryLogUIView> scenarioStoryLogUIAssetLoader;
    public UIAssetLoader<TutorialUIView> tutorialUIAssetLoader;
    public UIView.Handler<ScenarioUIView> scenarioUIView;
    public UIView.Handler<ScenarioMainUIView> scenarioMainUIView;
    public UIView.Handler<ScenarioStoryLogUIView> scenarioStoryLogUIView;
    public UIView.Handler<TutorialUIView> tutorialUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public bool isLoaded;
    public bool isRunning;
    public bool isPlayingBGM;
    public bool isSkip;
    public bool isLogShowing;
    public bool isStandby;
    public int delay;
    public Action<Exception> onFatalError;
    public Action onFinish;
    public UICanvas scenarioCanvas;
    bool ownsScenarioCanvas;
    public PostEffectProcessor postEffectProcessor;
    public UIViewPriority basePriority;
    public bool isTutorialMode;
    public Dictionary<string, Func<int, ViewModel.TutorialFocusObject>> onFocusEventCallbacks = new();

    public bool isSkipScenario { get; private set; }

    public bool isPlaying { get; private set; }

    public bool isFinished { get; private set; }

    public static ScenarioPlayer CreateInstance(
        UIViewPriority priority,
        Action<Exception> onFatalError,
        bool isTutorial
    )
    {
        var player = new ScenarioPlayer();
        player.Setup(priority, onFatalError, isTutorial);
        return player;
    }

    public void Setup(UIViewPriority priority, Action<Exception> onFatalError, bool isTutorial)
    {
        scenarioUIAssetLoader = UIAssetLoader<ScenarioUIView>.Instantiate();
        scenarioMainUIAssetLoader = UIAssetLoader<ScenarioMainUIView>.Instantiate();
        scenarioStoryLogUIAssetLoader = UIAssetLoader<ScenarioStoryLogUIView>.Instantiate();
        tutorialUIAssetLoader = isTutorial ? UIAssetLoader<TutorialUIView>.Instantiate() : null;
        isSkipScenario = false;
        basePriority = priority;
        this.onFatalError = onFatalError;
        isTutorialMode = isTutorial;
    }

    ScenarioScriptEnvironment Env => scenarioEntry?.Env;

    /// <summary>Loads the three views (four in tutorial mode) and then the scenario entry; the join holds a token
    /// until both are in. A failed load leaves the host through its fatal-error transition.</summary>
    public void Load<T>(
        string scenarioName,
        SynchronizingObject join,
        T fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter retain
    )
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        if (isLoaded)
            return;
        Load(
            scenarioName,
            join,
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(fatalErrorStateTransition, retain)
        );
    }

    /// <summary>The load with its error route made already: a story played with no machine around it.</summary>
    internal void Load(string scenarioName, SynchronizingObject join, Action<Exception> onError)
    {
        if (isLoaded)
            return;
        isLoaded = true;
        var token = new object();
        join?.Add(token);
        var views = tutorialUIAssetLoader is null ? 3 : 4;
        void ViewLoaded()
        {
            if (--views == 0)
                LoadEntry(scenarioName, join, token, onError);
        }
        scenarioUIAssetLoader.Load(_ => ViewLoaded(), onError);
        scenarioMainUIAssetLoader.Load(_ => ViewLoaded(), onError);
        scenarioStoryLogUIAssetLoader.Load(_ => ViewLoaded(), onError);
        tutorialUIAssetLoader?.Load(_ => ViewLoaded(), onError);
    }

    void LoadEntry(string scenarioName, SynchronizingObject join, object token, Action<Exception> onError)
    {
        scenarioCanvas ??= FindScenarioCanvas();
        scenarioMainUIView = UIView.AddView(
            scenarioCanvas.sceneObject.name,
            scenarioMainUIAssetLoader.asset,
            basePriority
        );
        scenarioUIView = UIView.AddView(UICanvasManager.DefaultCanvasName, scenarioUIAssetLoader.asset, basePriority);
        scenarioStoryLogUIView = UIView.AddView(
            UICanvasManager.DefaultCanvasName,
            scenarioStoryLogUIAssetLoader.asset,
            basePriority
        );
        scenarioStoryLogUIView.view.sceneObject.SetActive(false);
        scenarioMainUIView.view.sceneObject.SetActive(false);
        scenarioUIView.view.sceneObject.SetActive(false);
        if (tutorialUIAssetLoader is not null)
        {
            tutorialUIView = UIView.AddView(
                UICanvasManager.DefaultCanvasName,
                tutorialUIAssetLoader.asset,
                basePriority
            );
            tutorialUIView.view.sceneObject.SetActive(false);
        }
        scenarioAssetLoader = ScenarioAssetLoader.Instantiate(
            scenarioName,
            scenarioUIView.view,
            scenarioMainUIView.view,
            scenarioStoryLogUIView.view,
            postEffectProcessor,
            false,
            true
        );
        scenarioAssetLoader.Load(
            loaded =>
            {
                // The stage canvas draws through a copy of the scene's camera and its filter chain. An entry whose camera
                // asset is missing, or a chain that could make no colour texture, leaves the scene on the canvas's own
                // drawing, with no camera or filters of its own.
                if (scenarioCanvas.canvas && loaded.asset.Camera)
                {
                    var processor = CreateScenarioCamera(scenarioCanvas.canvas, loaded.asset.Camera);
                    if (processor)
                        loaded.asset.Env.Camera = processor.camera;
                    loaded.asset.Env.postEffect = processor;
                }
                scenarioEntry = loaded.asset;
                join?.Remove(token);
            },
            onError
        );
    }

    UICanvas FindScenarioCanvas() => RegisterScenarioCanvas(out ownsScenarioCanvas);

    /// <summary>
    /// The canvas the scene's stage draws on, registered under its name: the screen's own when its scene has one,
    /// else one made for the story, behind the interface canvas that the text screen and the log are on. The game's
    /// out-game scenes are built with a bare surface and no stage canvas, so without the made one no story could
    /// load on them.
    /// </summary>
    public static UICanvas RegisterScenarioCanvas(out bool created)
    {
        var found = SceneObject.Find(ScenarioCanvasPath)?.GetComponent<UICanvas>();
        created = !found;
        var canvas = found
            ? found
            : UICanvasManager.CreateCanvas(ScenarioCanvasName, UICameraManager.DefaultCameraName);
        canvas.sceneObject.name = ScenarioCanvasName;
        if (created && canvas.canvas)
            canvas.canvas.sortingOrder = StageSortingOrder;
        return UICanvasManager.RegisterCanvas(canvas);
    }

    /// <summary>Takes the stage's canvas off the manager, and away with it when it was made for the story.</summary>
    public static void ReleaseScenarioCanvas(UICanvas canvas, bool created)
    {
        if (!canvas)
            return;
        var own = created ? canvas.sceneObject : null;
        UICanvasManager.DeregisterCanvas(canvas.sceneObject.name);
        if (own)
            EngineObject.Destroy(own);
    }

    // The stage's own canvas draws into the story camera, whose chain (sepia, diffusion and the rest) ends on screen
    // before the interface canvas draws: the filters change the scene's picture, and the text and buttons stay sharp.
    // The camera (content: it sees no world) goes with the scene's environment.
    public static PostEffectProcessor CreateScenarioCamera(Canvas canvas, Camera template)
    {
        var camera = EngineObject.Instantiate(template);
        var holder = camera.sceneObject;
        holder.name = ScenarioCameraName;
        holder.SetActive(false);
        var processor = PostEffectChains.Scenario(camera);
        processor.Init();
        if (!processor.m_colorTex)
        {
            EngineObject.Destroy(holder);
            return null;
        }
        camera.outputTexture = processor.m_colorTex;
        holder.SetActive(true);
        canvas.targetCamera = camera;
        return processor;
    }

    void SetTutorialViewActive(bool active)
    {
        if (tutorialUIView?.view is { } view && view)
            view.sceneObject.SetActive(active);
    }

    /// <summary>The talk view becomes the screen's background, over which the next loading shows the tips.</summary>
    public void SetBackground()
    {
        if (scenarioUIView?.view)
            UIView.SetBackground(scenarioUIView, LoadTipsFactory);
    }

    static readonly UIView.UIViewFactory LoadTipsFactory = (canvas, priority) =>
        LoadTipsUIView.AddView(canvas, priority);

    // A load still under way has no entry yet, so no script to run: it counts as not loaded.
    bool Guarded()
    {
        if (!isLoaded || scenarioEntry is null)
        {
            Log.Error("シナリオが読み込まれていません");
            return false;
        }
        return !isRunning && !isFinished;
    }

    /// <summary>Readies a run; with a scene name the script runs ahead to that scene within this call.</summary>
    public void Standby(string sceneName)
    {
        if (!Guarded())
            return;
        var env = Env;
        var ui = scenarioUIView.view;
        postEffectProcessor = env.postEffect;
        if (postEffectProcessor)
        {
            postEffectProcessor.Init();
            // A guide's stage reaches the screen only through the text screen's main picture, above the host's views:
            // its chain ends in its own texture. Ending on the screen would draw it once more under those views, and a
            // chain that only copies would have the camera draw there straight, leaving that texture stale.
            postEffectProcessor.UseFinalPass = !isTutorialMode;
            if (isTutorialMode)
                DisableGlow();
        }
        env.isLineFeed = true;
        env.isTutorial = isTutorialMode;
        env.maxWaitFrame = 3;
        scenarioMainUIView.view.SortCharacters();
        scenarioStoryLogUIView.view.sceneObject.SetActive(false);
        ui.SetWhiteScreen(!isTutorialMode);
        ui.SetOverlay(!isTutorialMode);
        ui.HideUI();
        ui.SetEnabledSkipButton(false);
        if (isTutorialMode && postEffectProcessor)
        {
            // Over a host screen the stage shows only what it draws: its camera clears to nothing.
            if (env.Camera)
                env.Camera.backgroundColor = Color.clear;
            ui.SetMainImage(postEffectProcessor.m_colorTex);
            ui.SetMainImageActive(true);
        }
        env.EndCallback = OnFinished;
        env.MessageCallback = AddLog;
        scenarioMainUIView.view.sceneObject.SetActive(true);
        ui.sceneObject.SetActive(true);
        SetTutorialViewActive(false);
        ui.ShowUI();
        // A guide talks over a menu screen, whose footer the button row would cover.
        ui.floor = isTutorialMode ? () => FooterMenuUIView.Bar : null;
        ui.StandAbove(ui.floor?.Invoke());
        // Nor may its talk hide the control it is about to ask for.
        ui.guided = isTutorialMode ? GuidedControls : null;
        ui.SetSkipButtonListener(OnSkip);
        ui.SetLogButtonListener(OnOpenLog);
        ui.SetAutoButtonListener(OnSwitchAuto);
        ui.SetContaintsTouchEnable(true);
        ui.ResetAutoMode();
        scenarioStoryLogUIView.view.SetCloseButtonListener(OnCloseLog);
        if (!string.IsNullOrEmpty(sceneName) && !Seek(sceneName))
            return;
        env.UiCallback = OnUICallback;
        ui.ClearMessage();
        ui.HideTalkWindow();
        // A guide's button row stands in its talk window: it waits, put away as after a put-away talk, for the
        // first speaker's talk window, and shows with it.
        if (isTutorialMode)
            ui.SetBottomButtonContaienr(false);
        SetTutorialViewActive(true);
        isStandby = true;
    }

    internal bool Seek(string sceneName)
    {
        var env = Env;
        env.UiCallback = null;
        env.DebugSeekMode = true;
        while (env.CurrentScene != sceneName)
        {
            if (env.Processes.Count == 0)
            {
                Log.Error("scenario scene not found:" + sceneName);
                onFatalError?.Invoke(new Exception("システムエラーが発生しました."));
                return false;
            }
            // The seek runs the script as a frame does, so a failing script takes the frame's error route here too
            // rather than escaping from the screen that asked for the stand-by; the player stays not stood by.
            try
            {
                scenarioEntry.Runtime.Execute2(env, SeekFrameTime);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                OnScriptFailed(error);
                return false;
            }
        }
        env.DebugSeekMode = false;
        return true;
    }

    public void Play(Action onFinish, string sceneName)
    {
        if (!isStandby)
            Standby(sceneName);
        if (!isLoaded || scenarioEntry is null)
        {
            Log.Error("シナリオが読み込まれていません");
            return;
        }
        if (isFinished)
            return;
        // A guide that runs across screens is asked to play again by each screen it reaches: it goes on where it
        // is, and its end is reported to the screen that asked last, the one still on show.
        if (isRunning)
        {
            this.onFinish = onFinish;
            return;
        }
        isSkip = false;
        isPlaying = true;
        isRunning = true;
        this.onFinish = onFinish;
    }

    void AddLog(MessageInfo info) => AddLog(scenarioStoryLogUIView.view, info);

    /// <summary>A shown message into the story log: a question as a choice, anything else under its talker's name.</summary>
    public static void AddLog(ScenarioStoryLogUIView log, MessageInfo info)
    {
        // The quest screen hands over its log view as it stands, none when it has no log: the message goes unlogged.
        if (!log)
            return;
        if (info.IsQuestion)
            log.AddChoiceLog("", info.Message);
        else
            log.AddLog(info.Name, info.Message);
    }
}
