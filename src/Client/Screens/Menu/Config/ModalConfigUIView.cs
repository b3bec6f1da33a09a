using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;
using SideType = Nemor.ViewModel.ModalConfig.SideType;
using SwichType = Nemor.ViewModel.ModalConfig.SwichType;

/// <summary>
/// The settings: a system tab (volume, music, effects, voices, notices) and a battle tab (what carries over to the
/// next battle, button side, presentations, camera). It edits its model in place; the owner decides what a change,
/// OK and return do. A slider's tick sounds at most once per <see cref="numSliderSeWait"/> frames.
/// </summary>
public partial class ModalConfigUIView : MenuModalUIView<ModalConfig>
{
    public const string SliderSe = "tap_btn_check";

    public static ModalConfigUIView original { get; set; }

    public TabChanger tabChanger;
    public XIUIFrame mainContainer;
    public Slider sliderVolume;
    public Slider sliderVolumeReverse;
    public RadioButtonController radioBgm;
    public RadioButtonController radioSe;
    public RadioButtonController radioVoice;
    public RadioButtonController radioVoiceKesh;
    public RadioButtonController radioPushNews;
    public RadioButtonController radioPushEvent;
    public ScrollArea scrollBattle;
    public RadioButtonController radioContinueAuto;
    public RadioButtonController radioContinueLockOn;
    public RadioButtonController radioContinueVekLauncher;
    public RadioButtonController radioButtonSide;
    public RadioButtonController radioEffectVek;
    public RadioButtonController radioEffectBoss;
    public Slider sliderCameraSensitivityOnNormal;
    public Slider sliderCameraSensitivityOnNormalReverse;
    public Slider sliderCameraLookAt;
    public Slider sliderCameraLookAtReverse;
    public Slider sliderCameraRotateSpeed;
    public Slider sliderCameraRotateSpeedReverse;
    public Slider sliderCameraSensitivityOnTargetLock;
    public Slider sliderCameraSensitivityOnTargetLockReverse;
    public RadioButtonController cameraDistanceFixing;
    public int numSliderSeWait;
    public bool isSliderSeEnabled = true;

    public static Handler<ModalConfigUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalConfigUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    // Templates cannot list references: the tab selector's and each radio group's buttons are their children, in
    // index order.
    protected override void Awake()
    {
        base.Awake();
        if (tabChanger && tabChanger.tabList.Count == 0)
            tabChanger.tabList.AddRange(tabChanger.sceneObject.GetComponentsInChildren<ButtonExtends>(true));
        foreach (var radio in Radios())
            if (radio && radio.btnList.Count == 0)
                radio.btnList.AddRange(radio.sceneObject.GetComponentsInChildren<ButtonExtends>(true));
    }

    public override void Initialize()
    {
        if (scrollBattle && scrollBattle.content)
            scrollBattle.content.anchoredPosition = Vector2.zero;
        if (tabChanger)
            tabChanger.Selected = (int)viewModel.tabType;
        ShowTab();
        DrawSystem(viewModel.systemData);
        DrawBattle(viewModel.battleData);
        SetContaintsDisabled();
    }

    // Raised by the tab selector itself, so it is there to read.
    public void OnChangeTab()
    {
        var tab = tabChanger.Selected;
        if (mainContainer)
            mainContainer.Num = tab;
        viewModel.tabType = (ModalConfig.TabType)tab;
    }

    public void OnChangeRadioSystem()
    {
        var system = viewModel.systemData;
        system.voice = Read(radioVoice, system.voice);
        system.voiceKesh = Read(radioVoiceKesh, system.voiceKesh);
        system.pushNews = Read(radioPushNews, system.pushNews);
        system.pushEvent = Read(radioPushEvent, system.pushEvent);
    }

    public void OnChangeRadioBattle()
    {
        var battle = viewModel.battleData;
        battle.continueAuto = Read(radioContinueAuto, battle.continueAuto);
        battle.continueLockOn = Read(radioContinueLockOn, battle.continueLockOn);
        battle.continueVekLauncher = Read(radioContinueVekLauncher, battle.continueVekLauncher);
        battle.buttonSide = radioButtonSide ? (SideType)radioButtonSide.Selected : battle.buttonSide;
        battle.effectVek = Read(radioEffectVek, battle.effectVek);
        battle.effectBoss = Read(radioEffectBoss, battle.effectBoss);
        battle.cameraDistanceFixing = Read(cameraDistanceFixing, battle.cameraDistanceFixing);
    }

    public void OnChangeBgm()
    {
        viewModel.systemData.bgm = Read(radioBgm, viewModel.systemData.bgm);
        viewModel.actChangeBgm?.Invoke();
    }

    public void OnChangeSe()
    {
        viewModel.systemData.se = Read(radioSe, viewModel.systemData.se);
        viewModel.actChangeSe?.Invoke();
    }

    public void OnChangeVolume(float value)
    {
        SetTwin(sliderVolumeReverse, sliderVolume, value);
        if (value == viewModel.systemData.volume)
            return;
        PlaySliderSe();
        viewModel.systemData.volume = value;
        viewModel.actChangeVolume?.Invoke();
    }

    public void OnChangeVolumeReverse(float value) => SetFromTwin(sliderVolume, sliderVolumeReverse, value);

    public void OnClickResetSystem()
    {
        DrawSystem(viewModel.systemDataDefault);
        OnChangeRadioSystem();
        OnChangeBgm();
        OnChangeSe();
    }

    public void OnClickResetBattle()
    {
        DrawBattle(viewModel.battleDataDefault);
        OnChangeRadioBattle();
        OnChangeCameraSensitivityOnNormal(Value(sliderCameraSensitivityOnNormal));
        OnChangeCameraLookAt(Value(sliderCameraLookAt));
        OnChangeCameraRotateSpeed(Value(sliderCameraRotateSpeed));
        OnChangeCameraSensitivityOnTargetLock(Value(sliderCameraSensitivityOnTargetLock));
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    /// <summary>Plays the slider's tick unless one played within the last <see cref="numSliderSeWait"/> frames.</summary>
    public void PlaySliderSe()
    {
        if (!isSliderSeEnabled)
            return;
        PlaySe(SliderSe);
        isSliderSeEnabled = false;
        StartRoutine(WaitSliderSe());
    }

    // The wait's routine stops when the view is put away (the battle keeps one copy and hides it between pauses); the
    // wait ends with it, or the tick would stay silent on every later showing.
    protected override void OnDisable()
    {
        base.OnDisable();
        isSliderSeEnabled = true;
    }

    // Counts the wait a frame a step; below one frame the tick is free again on the first step.
    private IEnumerator<object> WaitSliderSe()
    {
        for (var frames = 0; frames < numSliderSeWait; frames++)
            yield return null;
        isSliderSeEnabled = true;
    }

    private void ShowTab()
    {
        if (mainContainer)
            mainContainer.Num = (int)viewModel.tabType;
    }

    private void DrawSystem(ModalConfig.SystemData data)
    {
        SetSlider(sliderVolume, sliderVolumeReverse, data.volume);
        Select(radioBgm, (int)data.bgm);
        Select(radioSe, (int)data.se);
        Select(radioVoice, (int)data.voice);
        Select(radioVoiceKesh, (int)data.voiceKesh);
        Select(radioPushNews, (int)data.pushNews);
        Select(radioPushEvent, (int)data.pushEvent);
    }

    private void DrawBattle(ModalConfig.BattleData data)
    {
        Select(radioContinueAuto, (int)data.continueAuto);
        Select(radioContinueLockOn, (int)data.continueLockOn);
        Select(radioContinueVekLauncher, (int)data.continueVekLauncher);
        Select(radioButtonSide, (int)data.buttonSide);
        Select(radioEffectVek, (int)data.effectVek);
        Select(radioEffectBoss, (int)data.effectBoss);
        Select(cameraDistanceFixing, (int)data.cameraDistanceFixing);
        SetSlider(
            sliderCameraSensitivityOnNormal,
            sliderCameraSensitivityOnNormalReverse,
            data.levelCameraSensitivityOnNormal
        );
        SetSlider(sliderCameraLookAt, sliderCameraLookAtReverse, data.levelCameraLookAt);
        SetSlider(sliderCameraRotateSpeed, sliderCameraRotateSpeedReverse, data.levelCameraRotateSpeed);
        SetSlider(
            sliderCameraSensitivityOnTargetLock,
            sliderCameraSensitivityOnTargetLockReverse,
            data.levelCameraSensitivityOnTargetLock
        );
    }

    private RadioButtonController[] Radios() =>
        [
            radioBgm,
            radioSe,
            radioVoice,
            radioVoiceKesh,
            radioPushNews,
            radioPushEvent,
            radioContinueAuto,
            radioContinueLockOn,
            radioContinueVekLauncher,
            radioButtonSide,
            radioEffectVek,
            radioEffectBoss,
            cameraDistanceFixing,
        ];

    private static SwichType Read(RadioButtonController radio, SwichType current) =>
        radio ? (SwichType)radio.Selected : current;

    private static void Select(RadioButtonController radio, int index)
    {
        if (radio)
            radio.Selected = index;
    }

    // Setting a slider raises its change event, so the model and the twin follow. The same value raises none, so the
    // twin is set here as well: a level drawn at the value the slider already had would leave it where it was made.
    private static void SetSlider(Slider slider, Slider twin, float value)
    {
        if (!slider)
            return;
        slider.value = value;
        SetTwin(twin, slider, slider.value);
    }

    private static float Value(Slider slider) => slider ? slider.value : 0f;

    private static void SetTwin(Slider twin, Slider main, float value)
    {
        if (twin && main)
            twin.value = main.maxValue - value;
    }

    private static void SetFromTwin(Slider main, Slider twin, float value)
    {
        if (main && twin)
            main.value = twin.maxValue - value;
    }
}
