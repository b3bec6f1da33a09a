/*
 * Fills the settings modal's four records: the working pair the view edits, and the default pair
 * its reset buttons draw from. Both loads pass raw GameConfig values through the
 * SetByConfigParameter overloads, which turn booleans and the button side into the model's enums.
 * Reset then copies a default record over its working one with Set. Values flow only from
 * GameConfig into the model here; nothing is written back.
 */
using Nemor.ViewModel;
using SideType = Nemor.ViewModel.ModalConfig.SideType;
using SwichType = Nemor.ViewModel.ModalConfig.SwichType;

/// <summary>Moves the stored options into the settings modal's model, and gives the defaults its reset draws.</summary>
public static class ModalConfigViewModelExtension
{
    /// <summary>
    /// Run this before ModalConfigUIView.Initialize, which draws from the tab and the working
    /// records. The loads write into records that must already exist on the model; none is created
    /// here.
    /// </summary>
    public static void Initialize(this ModalConfig viewModel, ModalConfig.TabType tabType)
    {
        viewModel.tabType = tabType;
        viewModel.LoadConfig();
        viewModel.LoadDefaultConfig();
    }

    /// <summary>
    /// Overwrites the working records, so edits not yet applied to GameConfig are lost; the tab and
    /// the defaults stay as they are.
    /// </summary>
    public static void LoadConfig(this ModalConfig viewModel)
    {
        SetByConfigParameter(
            viewModel.systemData,
            GameConfig.System.volume,
            GameConfig.System.bgmEnabled,
            GameConfig.System.seEnabled,
            GameConfig.System.voiceEnabled,
            GameConfig.System.voiceKeshEnabled,
            GameConfig.System.pushNewsEnabled,
            GameConfig.System.pushEventEnabled
        );
        // Arguments are matched by position, and neighbouring booleans can be swapped without a
        // compile error, so keep them in the parameter order of the overload.
        SetByConfigParameter(
            viewModel.battleData,
            GameConfig.Battle.inheritingAutoEnabled,
            GameConfig.Battle.inheritingLockonEnabled,
            GameConfig.Battle.inheritingVekLauncherEnabled,
            GameConfig.Battle.buttonSide,
            GameConfig.Battle.vekEffectEnabled,
            GameConfig.Battle.bossEffectEnabled,
            [
                GameConfig.Battle.cameraSensitivityLevelOnNormal,
                GameConfig.Battle.cameraLookAtLevel,
                GameConfig.Battle.cameraRotateSpeedLevel,
                GameConfig.Battle.cameraSensitivityLevelOnTargetLock,
            ],
            GameConfig.Battle.cameraDistanceFixing,
            GameConfig.Battle.optimizationEnabled
        );
    }

    /// <summary>
    /// Uses the same mapping as LoadConfig, so the view can draw a default record with the very
    /// methods that draw a working one.
    /// </summary>
    public static void LoadDefaultConfig(this ModalConfig viewModel)
    {
        SetByConfigParameter(
            viewModel.systemDataDefault,
            GameConfig.System.DEFAULT_VOLUME,
            GameConfig.System.DEFAULT_BGM_ENABLED,
            GameConfig.System.DEFAULT_SE_ENABLED,
            GameConfig.System.DEFAULT_VOICE_ENABLED,
            GameConfig.System.DEFAULT_VOICE_KESH_ENABLED,
            GameConfig.System.DEFAULT_PUSH_NEWS_ENABLED,
            GameConfig.System.DEFAULT_PUSH_EVENT_ENABLED
        );
        SetByConfigParameter(
            viewModel.battleDataDefault,
            GameConfig.Battle.DEFAULT_INHERITING_AUTO_ENABLED,
            GameConfig.Battle.DEFAULT_INHERITING_LOCKON_ENABLED,
            GameConfig.Battle.DEFAULT_INHERITING_VEKLAUNCHER_ENABLED,
            GameConfig.Battle.DEFAULT_BUTTON_SIDE,
            GameConfig.Battle.DEFAULT_VEK_EFFECT_ENABLED,
            GameConfig.Battle.DEFAULT_BOSS_EFFECT_ENABLED,
            [
                GameConfig.Battle.DEFAULT_CAMERA_SENSITIVITY_LEVEL_ON_NORMAL,
                GameConfig.Battle.DEFAULT_CAMERA_LOOK_AT_LEVEL,
                GameConfig.Battle.DEFAULT_CAMERA_ROTATE_SPEED_LEVEL,
                GameConfig.Battle.DEFAULT_CAMERA_SENSITIVITY_LEVEL_ON_TARGET_LOCK,
            ],
            GameConfig.Battle.DEFAULT_CAMERA_DISTANCE_FIXING,
            GameConfig.Battle.DEFAULT_OPTIMIZATION_ENABLED
        );
    }

    /// <summary>Draws the defaults of the chosen tab into its record.</summary>
    public static void Reset(this ModalConfig viewModel)
    {
        // Battle resets the battle record and any other tab the system record; the other tab's
        // edits are kept. Only the model is touched: no control is redrawn and no change callback
        // is invoked from here.
        if (viewModel.tabType == ModalConfig.TabType.Battle)
            Set(viewModel.battleData, viewModel.battleDataDefault);
        else
            Set(viewModel.systemData, viewModel.systemDataDefault);
    }

    /// <summary>
    /// Copies values instead of sharing the record: the view edits systemData in place, so a shared
    /// reference would let the next edit after a reset alter the defaults too. A field added to the
    /// record needs a line here, or a reset skips it.
    /// </summary>
    public static void Set(ModalConfig.SystemData target, ModalConfig.SystemData source)
    {
        target.volume = source.volume;
        target.bgm = source.bgm;
        target.se = source.se;
        target.voice = source.voice;
        target.voiceKesh = source.voiceKesh;
        target.pushNews = source.pushNews;
        target.pushEvent = source.pushEvent;
    }

    public static void Set(ModalConfig.BattleData target, ModalConfig.BattleData source)
    {
        target.continueAuto = source.continueAuto;
        target.continueLockOn = source.continueLockOn;
        target.continueVekLauncher = source.continueVekLauncher;
        target.buttonSide = source.buttonSide;
        target.effectVek = source.effectVek;
        target.effectBoss = source.effectBoss;
        target.levelCameraSensitivityOnNormal = source.levelCameraSensitivityOnNormal;
        target.levelCameraLookAt = source.levelCameraLookAt;
        target.levelCameraRotateSpeed = source.levelCameraRotateSpeed;
        target.levelCameraSensitivityOnTargetLock = source.levelCameraSensitivityOnTargetLock;
        target.cameraDistanceFixing = source.cameraDistanceFixing;
        // ModalConfigUIView neither draws nor edits this option, yet a battle reset returns it to
        // its default with the rest.
        target.lightweightMode = source.lightweightMode;
    }

    /// <summary>Fills a record from raw setting values, mapped as the stored options are.</summary>
    public static void SetByConfigParameter(
        ModalConfig.SystemData target,
        float volume,
        bool bgm,
        bool se,
        bool voice,
        bool voiceKesh,
        bool pushNews,
        bool pushEvent
    )
    {
        // Taken over as given, with no clamping to a range.
        target.volume = volume;
        target.bgm = ToSwitchType(bgm);
        target.se = ToSwitchType(se);
        target.voice = ToSwitchType(voice);
        target.voiceKesh = ToSwitchType(voiceKesh);
        target.pushNews = ToSwitchType(pushNews);
        target.pushEvent = ToSwitchType(pushEvent);
    }

    /// <summary>
    /// cameraLevels needs at least four entries; a shorter array throws an index error after the
    /// fields before it have already been written.
    /// </summary>
    public static void SetByConfigParameter(
        ModalConfig.BattleData target,
        bool continueAuto,
        bool continueLockOn,
        bool continueVekLauncher,
        int buttonSide,
        bool effectVek,
        bool effectBoss,
        int[] cameraLevels,
        bool cameraDistanceFixing,
        bool lightweightMode
    )
    {
        target.continueAuto = ToSwitchType(continueAuto);
        target.continueLockOn = ToSwitchType(continueLockOn);
        target.continueVekLauncher = ToSwitchType(continueVekLauncher);
        // Zero is left and every other number right: 0 gives Left, while 1 and -1 both give Right.
        target.buttonSide = buttonSide != 0 ? SideType.Right : SideType.Left;
        target.effectVek = ToSwitchType(effectVek);
        target.effectBoss = ToSwitchType(effectBoss);
        // The positions are a contract with the arrays built in both loads: normal sensitivity,
        // look-at, rotate speed, target-lock sensitivity. With [3, 5, 2, 4], look-at becomes 5 and
        // rotate speed 2; a changed order would swap levels silently, as all are plain integers.
        target.levelCameraSensitivityOnNormal = cameraLevels[0];
        target.levelCameraLookAt = cameraLevels[1];
        target.levelCameraRotateSpeed = cameraLevels[2];
        target.levelCameraSensitivityOnTargetLock = cameraLevels[3];
        target.cameraDistanceFixing = ToSwitchType(cameraDistanceFixing);
        target.lightweightMode = ToSwitchType(lightweightMode);
    }

    /// <summary>
    /// The view casts the result to a radio button index and back, so the enum's numbers must agree
    /// with the order of the buttons in each group.
    /// </summary>
    public static SwichType ToSwitchType(bool enabled) => enabled ? SwichType.On : SwichType.Off;
}
