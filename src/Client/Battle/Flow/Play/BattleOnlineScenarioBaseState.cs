using Engine;
using Velloq;

namespace Nemor;

/// <summary>
/// A story scene inside the battle, which stands still and blurred behind it meanwhile. The scene is the clear
/// scenario it was given or the last one a trigger pushed. Where it ends is fixed when it loads: back to the start
/// staging, to play, or on to the clear; a scene that cannot be loaded goes the same way at once, so the battle never
/// waits for an end that cannot come.
/// </summary>
public abstract class BattleOnlineScenarioBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleOnlineScenarioBaseStateParameter
{
    public const float FadeSeconds = 0.16f;
    private const int LogCloseDelayFrames = 10;
    private const int AutoSpeeds = 3;
    private const int MaxWaitFrame = 3;

    public P parameter;
    public VelloqVirtualMachine runtime;
    public ScenarioScriptEnvironment env;
    public string Current;
    public UIView.Handler<ScenarioUIView> view;
    public UIView.Handler<ScenarioMainUIView> mainView;
    public UIView.Handler<ScenarioStoryLogUIView> logView;
    public ScenarioAssetLoader ScenarioLoader;
    public UIView.Handler<SeeThroughLoadingUIView> loadingUIView;
    public bool Running = true;
    public bool ToClear;
    public float elapsed;
    public bool use_fade = true;
    public int delay;

    private Action chosenExit;
    private ScenarioTap tap = new();

    /// <summary>Frames a line must have stood complete before a tap moves it on; none in an ordinary battle.</summary>
    protected virtual int TapHoldFrames => 0;

    protected BasicControllerState Context => Kernel.I.GetControllerState<BasicControllerState>();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        tap = new ScenarioTap(TapHoldFrames);
        var state = Context;
        state.UIContaintsOut(false);
        use_fade = !state.ScenarioUIOff;
        ToClear = !string.IsNullOrEmpty(parameter.ScenarioAsset);
        if (BossCamera(state) is { } boss)
        {
            boss.mIsNotRotate = true;
            // The won battle's scene stands over the frozen field: it is filmed on the hero, not on the lock's
            // point between her and the foe that fell last (see SettleOnPlayer).
            if (ToClear)
                boss.SettleOnPlayer();
        }
        state.SetPause(true);
        SetBlur(state, true, 1f);
        if (ToClear)
        {
            state.ScenarioQueue.Clear();
            state.ScenarioQueue.Push(parameter.ScenarioAsset);
        }
        var scene = state.ScenarioQueue.Count > 0 ? state.ScenarioQueue.Pop() : null;
        var cockpit = state.UI?.BattleUIView?.view;
        if (cockpit)
            cockpit.ContaintsOut(null);
        view = state.UI?.ScenarioUIView;
        mainView = state.UI?.ScenarioMainUIView;
        logView = state.UI?.ScenarioLogUIView;
        SetActive(view?.view, false);
        SetActive(mainView?.view, false);
        SetActive(logView?.view, false);
        SeeThroughLoadingUIView.Show(ref loadingUIView);
        chosenExit =
            parameter.IsFromBattleStart ? OnToBattleStart
            : ToClear ? OnToBattleClear
            : OnToBattleOnlinePlaying;
        LoadScenario(scene);
        // A scene that could not be loaded may already have left this state; nothing of it is bound then.
        if (this.parameter == null)
            return;
        OnStateEnterOverride(parameter);
        elapsed = 0f;
        Running = true;
    }

    private static VirtualBossCamera BossCamera(BasicControllerState state) =>
        state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) as VirtualBossCamera;

    private static void SetActive(UIView target, bool active)
    {
        if (target)
            target.sceneObject.SetActive(active);
    }

    // The frozen battle shows blurred behind the scene.
    private static void SetBlur(BasicControllerState state, bool enabled, float mix)
    {
        var camera = state.CameraRenderingPipeline?.GetCamera(CameraRenderingPipeline.CameraType.MAIN);
        var processor = camera != null ? camera.GetComponent<PostEffectProcessor>() : null;
        var blur = processor != null ? processor.GetPostEffect<Corvel.PostEffect.TapBlurPostEffect>() : null;
        if (blur == null)
            return;
        // The effect draws only through the camera's post-effect chain, so showing it switches the chain on.
        if (enabled)
            processor.enabled = true;
        blur.enabled = enabled;
        blur.Mix = mix;
    }

    public void LoadScenario(string name)
    {
        if (ScenarioLoader != null)
        {
            Log.Error("ScenarioLoaderが解放されていません");
            return;
        }
        if (string.IsNullOrEmpty(name) || !view?.view || !mainView?.view)
        {
            OnScenarioUnavailable(name, null);
            return;
        }
        ScenarioLoader = ScenarioAssetLoader.Instantiate(
            name,
            view.view,
            mainView.view,
            logView?.view,
            null,
            true,
            false
        );
        ScenarioLoader.Load(OnLoadScenario, error => OnScenarioUnavailable(name, error));
    }

    // The loader's error is not thrown again: it arrives from the asset loading's completion, where nothing would
    // catch it and the game would stop mid-battle. The scene is logged and skipped, and the battle goes where its
    // end would have led; a scene without a name or without its two views is skipped the same way.
    private void OnScenarioUnavailable(string name, Exception error)
    {
        Log.Error($"in-battle scene {name} cannot be played: {error?.Message ?? "no scene or views"}");
        ScenarioLoader?.Unload();
        ScenarioLoader = null;
        Running = false;
        chosenExit?.Invoke();
    }

    public virtual void OnLoadScenario(ScenarioAssetLoader loader)
    {
        // A load that completes after the state was left has no scene to bind to.
        if (parameter == null)
            return;
        var stage = mainView.view;
        var messages = view.view;
        SetActive(stage, true);
        SetActive(messages, true);
        env = loader.asset.Env;
        runtime = loader.asset.Runtime;
        if (loadingUIView?.view is { } loading && loading)
            loading.sceneObject.SetActive(false);
        env.isLineFeed = true;
        env.maxWaitFrame = MaxWaitFrame;
        if (loader.asset.Camera != null)
        {
            env.Camera = EngineObject.Instantiate(loader.asset.Camera);
            if (stage.canvas != null)
                stage.canvas.worldCamera = env.Camera;
            env.postEffect = env.Camera.GetComponent<PostEffectProcessor>();
        }
        messages.SetOverlay(false);
        // The story screen's opening white screen has no place here: the scene opens straight over the battle.
        messages.SetWhiteScreen(false);
        stage.GetBackgroundLayer1Image()?.sceneObject.SetActive(false);
        // The stage's plain night layer is for story screens; here the frozen, blurred battle is the background.
        stage.GetBackgroundLayer0Image()?.sceneObject.SetActive(false);
        messages.SetContaintsTouchEnable(true);
        stage.SortCharacters();
        env.EndCallback = () => chosenExit();
        env.UiCallback = OnUICallback;
        env.MessageCallback = info => logView?.view?.AddLog(info.Name, info.Message);
        messages.SetSkipButtonListener(() => chosenExit());
        messages.SetLogButtonListener(OnLogOpenButtonClicked);
        if (logView?.view is { } log && log)
        {
            log.SetCloseButtonListener(OnLogCloseButtonClicked);
            log.DestoryAllLog();
        }
        messages.ResetAutoMode();
        messages.SetAutoButtonListener(OnAutoButtonClicked);
        messages.SetAlpha(0f);
        for (var i = 0; i < Context.ScenarioAutoLevel; i++)
            messages.OnClickAutoButton();
    }

    public override void Update(float deltaTime)
    {
        if (ScenarioLoader == null || ScenarioLoader.isBusy || env == null)
            return;
        var tapped = tap.Observe(ScenarioTap.Waiting(view?.view));
        if (delay > 0)
        {
            if (--delay == 0)
                Running = true;
            return;
        }
        if (!Running)
            return;
        if (use_fade)
        {
            if (!env.Ready())
            {
                elapsed += Time.deltaTime;
                view.view.SetAlpha(Easing.InCubic(elapsed, FadeSeconds));
                if (elapsed <= FadeSeconds)
                    return;
                env.SetReady();
                elapsed = 0f;
                Log.Info("READY");
            }
        }
        else if (!env.Ready())
            env.SetReady();
        env.pressed = tapped;
        runtime.Execute2(env, Time.deltaTime);
    }

    public void OnLogOpenButtonClicked()
    {
        view.view.SetContaintsTouchEnable(false);
        if (logView?.view is { } log && log)
        {
            log.SetContaintsTouchEnable(true);
            log.Show();
            GuideAside(true);
        }
        env.auto_speed = 0;
        env.auto = false;
        view.view.ResetAutoMode();
        Running = false;
    }

    public void OnLogCloseButtonClicked()
    {
        view.view.SetContaintsTouchEnable(true);
        if (logView?.view is { } log && log)
        {
            log.SetContaintsTouchEnable(false);
            log.Hide();
        }
        GuideAside(false);
        delay = LogCloseDelayFrames;
    }

    // A tutorial's guide layer is drawn above the log, and so is any control lifted onto it: while the log is read
    // the layer is put aside, and it comes back as it was when the log closes.
    private SceneObject guideAside;

    private void GuideAside(bool aside)
    {
        if (!aside)
        {
            if (guideAside)
                guideAside.SetActive(true);
            guideAside = null;
            return;
        }
        if (Context.UI?.TutorialUIView?.view is { } guide && guide && guide.sceneObject.activeSelf)
        {
            guideAside = guide.sceneObject;
            guideAside.SetActive(false);
        }
    }

    /// <summary>Cycles the auto-advance speed 0, 1, 2; the screen stays awake while the scene reads itself.</summary>
    public void OnAutoButtonClicked()
    {
        env.auto_speed = (env.auto_speed + 1) % AutoSpeeds;
        env.auto = env.auto_speed > 0;
        Application.sleepTimeout = env.auto ? Application.NeverSleep : Application.SystemSetting;
    }

    /// <summary>Fades the scene out before the battle goes on: the characters leave and the text slides away.</summary>
    public void ContentsOut(Action callback)
    {
        Running = false;
        var characters = mainView?.view ? mainView.view.GetCharacterList() : null;
        if (characters != null)
            foreach (var child in characters)
                child.sceneObject.SetActive(false);
        if (!view?.view)
        {
            callback?.Invoke();
            return;
        }
        view.view.SetContaintsTouchEnable(false);
        view.view.ContaintsOut(FadeSeconds, callback);
    }

    public override void OnStateExit()
    {
        var state = Context;
        SetBlur(state, false, 0f);
        if (BossCamera(state) is { } boss)
            boss.mIsNotRotate = false;
        if (env != null)
        {
            state.ScenarioAuto = env.auto;
            state.ScenarioAutoLevel = env.auto_speed;
            if (env.Camera)
                env.Camera.enabled = false;
        }
        state.SetPause(false);
        if (!ToClear && !parameter.IsFromBattleStart)
            state.UIContaintsIn();
        if (view?.view is { } messages && messages)
        {
            messages.RemoveSkipButtonListener();
            messages.RemoveAutoButtonListener();
            messages.ResetContents();
            messages.sceneObject.SetActive(false);
        }
        if (mainView?.view is { } stage && stage)
        {
            stage.GetBackgroundLayer0Image()?.sceneObject.SetActive(true);
            stage.ResetContents();
            stage.sceneObject.SetActive(false);
        }
        // A scene that could not be played has already given its loader back.
        ScenarioLoader?.Unload();
        ScenarioLoader = null;
        GuideAside(false);
        OnStateExitOverride();
        runtime = null;
        env = null;
        parameter = null;
        mainView = null;
        logView = null;
        view = null;
        chosenExit = null;
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() => UIUtils.DestroyUIView(ref loadingUIView);

    public abstract void OnToBattleStart();

    public abstract void OnToBattleOnlinePlaying();

    public abstract void OnToBattleClear();

    public abstract void OnUICallback(string value, string arg1, int arg2);
}
