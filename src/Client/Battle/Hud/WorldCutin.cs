using Corvel.PostEffect;
using Engine;
using Engine.UI;

/// <summary>
/// The two stagings played in the battle world rather than around one character: the quest start (a camera sweep
/// over the player and the quest's banner) and the boss finish (hit slow, a fading radial blur and a flash). Both are
/// parallel tracks timed in frames from their begin; the battle's per-frame step runs them, and the start and
/// clear-wait states wait for their flags to drop.
/// </summary>
public class WorldCutin
{
    private const string QuestStartSound = "quest_start";
    private const float QuestStartSoundDelay = 0.5f;
    private const string BossFinishSound = "boss_dead";
    private const string BannerText = "Text";
    private const string BannerConditionText = "Conditions/Text";
    private const string NormalTrigger = "Normal";
    private const string ConditionTrigger = "Condition";

    public enum EStep
    {
        BEGIN_WAIT = 0,
        EXECUTE = 1,
        END = 2,
    }

    /// <summary>One track of a world staging: the seconds since its staging began and where the track stands.</summary>
    public sealed class CutinParameter
    {
        public float Elapsed;
        public EStep Step;

        public void Clear()
        {
            Elapsed = 0f;
            Step = EStep.BEGIN_WAIT;
        }

        /// <summary>Advances a track that acts once, when <paramref name="frame"/> is reached.</summary>
        public void RunOnce(float deltaTime, float frame, Action action)
        {
            Elapsed += deltaTime;
            if (Step != EStep.BEGIN_WAIT || !CutinFrames.Reached(Elapsed, frame))
                return;
            action();
            Step = EStep.END;
        }
    }

    public readonly CutinParameter QuestStartPlayCamera = new();
    public readonly CutinParameter QuestStartPlayObj = new();
    public readonly CutinParameter QuestStartEnd = new();
    public readonly CutinParameter BossFinishPlayBlur = new();
    public readonly CutinParameter BossFinishPlayFlashObj = new();
    public readonly CutinParameter BossFinishEnd = new();

    private QuestStartParams mQuestStartParams;
    private BossFinishParams mBossFinishParams;
    private bool mIsExecQuestStart;
    private bool mIsExecBossFinish;
    private Vector3 mOrgCameraPos;
    private Vector3 mCutinCameraPos;
    private Quaternion mCutinCameraQuat = Quaternion.identity;
    private Keyframe[] animationCurveTmp = [];

    /// <summary>The end frame the banner track chose; it keeps its value from one run to the next.</summary>
    public float QuestStartEndFrame;

    /// <summary>What the banner shows: the quest's name (or its id), its clear condition, and whether to show that.</summary>
    public string QuestName = "";
    public string ClearConditionText = "";
    public bool ShowClearCondition;

    public QuestStartParams QuestStart => mQuestStartParams;

    public BossFinishParams BossFinish => mBossFinishParams;

    public bool ExecQuestStart => mIsExecQuestStart;

    public bool ExecBossFinish => mIsExecBossFinish;

    private static BasicControllerState State => Kernel.I.GetControllerState<BasicControllerState>();

    public void RegisterQuestStart(QuestStartParams param) => mQuestStartParams = param;

    public void RegisterBossFinish(BossFinishParams param) => mBossFinishParams = param;

    /// <summary>The quest the banner names; a quest without a row shows its id and no condition.</summary>
    public void SetQuest(uint questId, string name, string clearConditionText, bool showClearCondition)
    {
        QuestName = name ?? questId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ClearConditionText = clearConditionText ?? "";
        ShowClearCondition = showClearCondition;
    }

    /// <summary>One frame of both stagings: the quest start's tracks, then the boss finish's.</summary>
    public void Execute(float deltaTime)
    {
        if (mIsExecQuestStart)
        {
            QuestStartCameraStep(deltaTime);
            QuestStartBannerStep(deltaTime);
            QuestStartEndStep(deltaTime);
        }
        if (mIsExecBossFinish)
        {
            BossFinishBlurStep(deltaTime);
            BossFinishFlashStep(deltaTime);
            BossFinishEnd.RunOnce(deltaTime, mBossFinishParams.EndFrame, () => mIsExecBossFinish = false);
        }
    }

    public void BeginQuestStart()
    {
        if (mQuestStartParams == null)
        {
            Log.Error("クエスト開始演出ファイルが存在しません ");
            return;
        }
        QuestStartPlayCamera.Clear();
        QuestStartPlayObj.Clear();
        QuestStartEnd.Clear();
        var state = State;
        if (state.touchMachine)
            state.touchMachine.Disabled = true;
        Kernel.I.Time.StopTimeLimit();
        state.SetPauseGimmick(true);
        SetCutinCameraActive(state, true);
        mIsExecQuestStart = true;
        state.CommonSoundBank?.SeBank?.Play(QuestStartSound, QuestStartSoundDelay, 0f, false);
    }

    /// <summary>
    /// Ends the quest start. The camera always goes back to following the player: a staging that ends before its
    /// sweep does would otherwise leave the camera held where the sweep stopped for the whole battle. The gimmicks
    /// stay paused for the start and playing states to resume.
    /// </summary>
    public void ExitQuestStart()
    {
        var state = State;
        if (state.touchMachine)
            state.touchMachine.Disabled = false;
        Kernel.I.Time.BeginTimeLimit();
        SetCutinCameraActive(state, false);
        if (QuestStartPlayCamera.Step != EStep.BEGIN_WAIT)
        {
            var camera = MainCamera(state);
            if (camera)
                camera.enabled = true;
            QuestStartPlayCamera.Step = EStep.END;
        }
        mIsExecQuestStart = false;
    }

    public void BeginBossFinish()
    {
        if (mBossFinishParams == null)
        {
            Log.Error("ボスとどめ演出ファイルが存在しません ");
            return;
        }
        BossFinishPlayBlur.Clear();
        BossFinishPlayFlashObj.Clear();
        BossFinishEnd.Clear();
        var state = State;
        if (state.touchMachine)
            state.touchMachine.Disabled = true;
        Kernel.I.Time.StopTimeLimit();
        state.effectManager?.ForceEndFlash();
        state.CommonSoundBank?.SeBank?.PlaySpecialSe(BossFinishSound, 0f, 0f);
        mIsExecBossFinish = true;
    }

    /// <summary>Clears the boss finish's flag; touch and the time limit stay as the staging left them.</summary>
    public void ExitBossFinish() => mIsExecBossFinish = false;

    private void QuestStartCameraStep(float deltaTime)
    {
        var track = QuestStartPlayCamera;
        var p = mQuestStartParams;
        var curve = p.CameraAnimationCurve;
        track.Elapsed += deltaTime;
        var start = CutinFrames.Seconds(p.PlayCameraFrame);
        var state = State;
        switch (track.Step)
        {
            case EStep.BEGIN_WAIT when track.Elapsed >= start:
                var player = state.Player;
                mCutinCameraPos = player ? player.transform.position : Vector3.zero;
                mCutinCameraQuat = player ? player.transform.rotation : Quaternion.identity;
                var camera = MainCamera(state);
                if (camera)
                {
                    mOrgCameraPos = camera.transform.position;
                    camera.enabled = false;
                }
                PlaceCamera(state, curve, 0f);
                animationCurveTmp = curve.PositionX.keys;
                track.Step = EStep.EXECUTE;
                break;
            case EStep.EXECUTE:
                var end = animationCurveTmp.Length > 0 ? animationCurveTmp[^1].time : 0f;
                if (track.Elapsed >= end || end <= start)
                {
                    PlaceCamera(state, curve, end);
                    var main = MainCamera(state);
                    if (main)
                        main.enabled = true;
                    track.Step = EStep.END;
                }
                else if (track.Elapsed > start)
                {
                    var t = Mathf.Clamp(end * (track.Elapsed - start) / (end - start), 0f, end);
                    PlaceCamera(state, curve, t);
                }
                break;
        }
    }

    private void QuestStartBannerStep(float deltaTime) =>
        QuestStartPlayObj.RunOnce(deltaTime, mQuestStartParams.PlayStartObjFrame, () =>
        {
            var showCondition = ShowClearCondition;
            QuestStartEndFrame = showCondition ? mQuestStartParams.ConditionsEndFrame : mQuestStartParams.EndFrame;
            var template = mQuestStartParams.StartObject;
            var canvas = CutinCanvas(State);
            var banner = EngineObject.Instantiate(template, canvas, false);
            banner.SetActive(true);
            SetText(banner, BannerText, QuestName);
            SetText(banner, BannerConditionText, ClearConditionText);
            banner.GetComponent<Animator>()?.SetTrigger(showCondition ? ConditionTrigger : NormalTrigger);
            EngineObject.Destroy(banner, CutinFrames.Seconds(QuestStartEndFrame));
        });

    // The end waits for the banner track to choose the end frame, so a banner after the first frame does not end
    // the staging at once with the previous run's value.
    private void QuestStartEndStep(float deltaTime)
    {
        QuestStartEnd.Elapsed += deltaTime;
        if (QuestStartEnd.Step != EStep.BEGIN_WAIT)
            return;
        if (QuestStartPlayObj.Step != EStep.END)
            return;
        if (!CutinFrames.Reached(QuestStartEnd.Elapsed, QuestStartEndFrame))
            return;
        ExitQuestStart();
        QuestStartEnd.Step = EStep.END;
    }

    private void BossFinishBlurStep(float deltaTime)
    {
        var p = mBossFinishParams;
        var track = BossFinishPlayBlur;
        track.Elapsed += deltaTime;
        var state = State;
        var endSeconds = CutinFrames.Seconds(p.BlurEndFrame);
        switch (track.Step)
        {
            case EStep.BEGIN_WAIT when CutinFrames.Reached(track.Elapsed, p.PlayBlurFrame):
                Kernel.I.Time.SetHitSlow(p.HitSlowRate, (int)p.HitSlowFrame, 0);
                var blur = RadialBlur(state, true);
                if (blur)
                {
                    blur.Mix = p.BlurMix;
                    blur.Sample = p.BlurSample;
                    blur.BlurRadius4 = p.BlurRadius4;
                    blur.CenterPostion = p.BlurCenterPostion;
                    blur.enabled = true;
                }
                track.Step = EStep.EXECUTE;
                break;
            case EStep.EXECUTE:
                var running = RadialBlur(state, false);
                if (track.Elapsed >= endSeconds)
                {
                    if (running)
                        running.enabled = false;
                    track.Step = EStep.END;
                }
                else if (track.Elapsed > CutinFrames.Seconds(p.PlayBlurFrame) && running)
                    running.Mix = p.BlurMix * (1f - Mathf.Clamp01(track.Elapsed / endSeconds));
                break;
        }
    }

    private void BossFinishFlashStep(float deltaTime) =>
        BossFinishPlayFlashObj.RunOnce(deltaTime, mBossFinishParams.PlayFlashObjFrame, () =>
        {
            var template = mBossFinishParams.FlashObject;
            var canvas = CutinCanvas(State);
            var flash = EngineObject.Instantiate(template, canvas, false);
            flash.SetActive(true);
            EngineObject.Destroy(flash, CutinFrames.Seconds(mBossFinishParams.EndFrame));
        });

    private void PlaceCamera(BasicControllerState state, CameraCurveObject curve, float time)
    {
        var camera = MainCamera(state);
        if (!camera)
            return;
        var (position, rotation) = curve.Evaluate(time, mCutinCameraPos, mCutinCameraQuat);
        camera.transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Where the main camera stood when the quest-start sweep took it over.</summary>
    public Vector3 OrgCameraPos => mOrgCameraPos;

    private static VirtualCamera MainCamera(BasicControllerState state) =>
        state.VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN);

    // The radial blur of the main rendering camera; starting it switches the camera's post-effect chain on.
    private static RadialBlurPostEffect RadialBlur(BasicControllerState state, bool enableChain)
    {
        var render = state.VirtualCameraManager.manager?.GetCamera(CameraRenderingPipeline.CameraType.MAIN);
        if (!render)
            return null;
        if (enableChain && render.GetComponent<PostEffectProcessor>() is { } processor)
            processor.enabled = true;
        return render.GetComponent<RadialBlurPostEffect>();
    }

    private static Transform CutinCanvas(BasicControllerState state) =>
        state.RootHandler?.CutinCanvas ? state.RootHandler.CutinCanvas.transform : null;

    private static void SetCutinCameraActive(BasicControllerState state, bool active)
    {
        var pipeline = state.VirtualCameraManager.manager;
        if (
            pipeline != null
            && pipeline.cameras.TryGetValue(CameraRenderingPipeline.CameraType.UI_CUTIN, out var camera)
        )
            camera.sceneObject.SetActive(active);
    }

    private static void SetText(SceneObject root, string path, string value)
    {
        var text = root.transform.Find(path)?.sceneObject.GetComponent<Text>();
        if (text != null)
            text.text = value;
    }
}
