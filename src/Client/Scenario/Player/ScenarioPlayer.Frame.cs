using System;
using Engine;

namespace Nemor;

public partial class ScenarioPlayer
{
    /// <summary>Whose turn a story frame is once a skip and the scene's fades have been seen to.</summary>
    public enum FrameTurn
    {
        /// <summary>A fade took the frame.</summary>
        Fading,

        /// <summary>A skip has faded the scene out: its owner ends the story.</summary>
        Skipped,

        /// <summary>The scene is in and not skipped: the frame goes to the script.</summary>
        Script,
    }

    /// <summary>
    /// The fades' part of a story frame, for this player and any screen that runs a story on its own: a skip fades
    /// the scene out until it may finish, and a scene not yet ready fades in.
    /// </summary>
    public static FrameTurn Fade(ScenarioScriptEnvironment env, bool skipping, float deltaTime)
    {
        if (skipping)
        {
            env.FadeOut(deltaTime);
            return env.FinishReady() ? FrameTurn.Skipped : FrameTurn.Fading;
        }
        if (!env.Ready())
        {
            env.Fadein(deltaTime);
            return FrameTurn.Fading;
        }
        return FrameTurn.Script;
    }

    /// <summary>One frame: waits out a delay, fades out a skip, fades the scene in, then ticks the script.</summary>
    public void Update(float deltaTime)
    {
        if (!isRunning || isLogShowing)
            return;
        if (delay >= 1)
        {
            delay--;
            return;
        }
        var env = Env;
        switch (Fade(env, isSkip, deltaTime))
        {
            case FrameTurn.Fading:
                return;
            case FrameTurn.Skipped:
                isSkip = false;
                OnFinished();
                return;
        }
        try
        {
            StartMainMusic(env);
            env.pressed = Input.primaryPointerUp;
            scenarioEntry.Runtime.Execute2(env, deltaTime);
            KeepTalkClear();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            OnScriptFailed(error);
        }
    }

    // A script that fails ends the story through its owner's error route, when it has one.
    void OnScriptFailed(Exception error)
    {
        Log.Warning("The story's script failed", error);
        onFatalError?.Invoke(error);
    }

    void StartMainMusic(ScenarioScriptEnvironment env)
    {
        if (isPlayingBGM)
            return;
        PlayMainMusic(env);
        isPlayingBGM = true;
    }

    /// <summary>The scene's main music, when its environment names one that its music holds.</summary>
    public static void PlayMainMusic(ScenarioScriptEnvironment env)
    {
        if (!string.IsNullOrEmpty(env.MainBGMName) && env.BGMs.TryGetValue(env.MainBGMName, out var entry) && entry)
        {
            Log.Info("Play bgm from master");
            entry.CrossPlay();
        }
    }

    void OnFinished()
    {
        isRunning = false;
        SoundPlayer.I.StopAmbientAndLoopSE();
        if (Env?.Camera)
            Env.Camera.enabled = false;
        var ui = scenarioUIView.view;
        if (ui)
        {
            ui.sceneObject.SetActive(false);
            ui.RemoveSkipButtonListener();
            ui.RemoveLogButtonListener();
            ui.RemoveAutoButtonListener();
        }
        if (scenarioMainUIView.view)
            scenarioMainUIView.view.sceneObject.SetActive(false);
        scenarioStoryLogUIView.view.RemoveCloseButtonListener();
        if (Env is not null)
            Env.UiCallback = null;
        ResetFocus();
        SetTutorialViewActive(false);
        onFinish?.Invoke();
        isFinished = true;
    }

    void OnSkip()
    {
        if (isTutorialMode || isSkip)
            return;
        scenarioUIView.view.SetContaintsTouchEnable(false);
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            isDisplayHeader = false,
            textHeader = "",
            modalType = ViewModel.ModalGeneric.ModalType.YES_NO,
            textMain = "シーンをスキップしますか？",
            actOk = onSkipOK,
            actCancel = onSkipCancel,
        };
        modal.Initialize();
        modal.ContaintsIn();
        isRunning = false;
    }

    void onSkipOK() =>
        modalGenericUIView.view.ContaintsOut(() =>
        {
            modalGenericUIView.Destroy();
            modalGenericUIView = null;
            isSkip = true;
            isSkipScenario = true;
            isRunning = true;
            scenarioUIView.view.SetContaintsTouchEnable(false);
            SoundPlayer.I.FadeoutSeAll(1f);
        });

    void onSkipCancel() =>
        modalGenericUIView.view.ContaintsOut(() =>
        {
            modalGenericUIView.Destroy();
            modalGenericUIView = null;
            scenarioUIView.view.SetContaintsTouchEnable(true);
            isRunning = true;
            delay = ResumeDelayFrames;
        });

    void OnOpenLog()
    {
        if (isLogShowing)
            return;
        scenarioUIView.view.SetContaintsTouchEnable(false);
        Env.auto_speed = 0;
        Env.auto = false;
        scenarioUIView.view.ResetAutoMode();
        // The log takes touches as it opens, not at the end of its fade-in: a touch can only scroll or close it, and
        // either does the same while it fades in as once it is shown.
        scenarioStoryLogUIView.view.SetContaintsTouchEnable(true);
        scenarioStoryLogUIView.view.Show();
        isLogShowing = true;
        // The guide's layer, drawn above the log with whatever it has lifted, stands aside while the log is read.
        guideAside = tutorialUIView?.view is { } guide && guide && guide.sceneObject.activeSelf;
        if (guideAside)
            SetTutorialViewActive(false);
    }

    bool guideAside;

    void OnCloseLog()
    {
        if (!isLogShowing)
            return;
        scenarioUIView.view.SetContaintsTouchEnable(true);
        scenarioStoryLogUIView.view.SetContaintsTouchEnable(false);
        scenarioStoryLogUIView.view.Hide();
        isLogShowing = false;
        if (guideAside)
            SetTutorialViewActive(true);
        guideAside = false;
        delay = ResumeDelayFrames;
    }

    internal void OnSwitchAuto()
    {
        Env.auto_speed = (Env.auto_speed + 1) % AutoLevels;
        Env.auto = Env.auto_speed is 1 or 2;
        Application.sleepTimeout = Env.auto ? Application.NeverSleep : Application.SystemSetting;
    }

    void DisableGlow()
    {
        if (!postEffectProcessor)
            return;
        var glow = postEffectProcessor.GetPostEffect<Corvel.PostEffect.ScenarioGlowPostEffect>();
        if (glow)
            glow.enabled = false;
    }

    public void Pause()
    {
        DisableGlow();
        if (Env?.Camera)
            Env.Camera.enabled = false;
        scenarioUIView.view.sceneObject.SetActive(false);
        scenarioMainUIView.view.sceneObject.SetActive(false);
        SetTutorialViewActive(false);
        isRunning = false;
    }

    public void Resume()
    {
        DisableGlow();
        if (Env?.Camera)
            Env.Camera.enabled = true;
        scenarioUIView.view.sceneObject.SetActive(true);
        scenarioMainUIView.view.sceneObject.SetActive(true);
        SetTutorialViewActive(true);
        isRunning = true;
    }

    public void Destroy()
    {
        // A scene left with auto on gives the device its own sleep back.
        if (Env is { auto: true })
            Application.sleepTimeout = Application.SystemSetting;
        if (postEffectProcessor)
        {
            if (scenarioUIView?.view is { } ui && ui)
            {
                ui.SetMainImageActive(false);
                ui.ResetMainImage();
            }
            DisableGlow();
        }
        postEffectProcessor = null;
        // The views go before the stage canvas, which takes with it the views still on it when it was made here.
        // A host whose loading failed leaves before the views were added: there are none to destroy then.
        scenarioUIView?.Destroy();
        scenarioMainUIView?.Destroy();
        scenarioStoryLogUIView?.Destroy();
        tutorialUIView?.Destroy();
        tutorialUIView = null;
        scenarioUIView = null;
        scenarioMainUIView = null;
        scenarioStoryLogUIView = null;
        scenarioMainUIAssetLoader.Unload();
        scenarioUIAssetLoader.Unload();
        scenarioStoryLogUIAssetLoader.Unload();
        tutorialUIAssetLoader?.Unload();
        scenarioAssetLoader?.Unload();
        scenarioAssetLoader = null;
        ReleaseScenarioCanvas(scenarioCanvas, ownsScenarioCanvas);
        scenarioCanvas = null;
        isLoaded = false;
        isRunning = false;
        isPlayingBGM = false;
        isSkip = false;
        isLogShowing = false;
    }
}
