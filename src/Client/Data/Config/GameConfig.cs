using Engine;

/// <summary>
/// The player's options, one stored setting per option and per user, read and written straight through (no copy
/// in memory), and applied to the sound player and the push service.
/// </summary>
public static partial class GameConfig
{
    /// <summary>The voice bank of the main character, which the player can silence on its own.</summary>
    public const string MAIN_CHARACTER_VOICE_BANK = "ch0001";

    /// <summary>Raised at the end of <see cref="ApplyConfig()"/>.</summary>
    public static event Action onApplyConfig;

    /// <summary>"#user#key" once the user id is known, else the key alone.</summary>
    public static string GetPrefsKey(string key) => string.IsNullOrEmpty(XUID.xuid) ? key : "#" + XUID.xuid + "#" + key;

    /// <summary>Applies the stored sound and push options.</summary>
    public static void ApplyConfig()
    {
        ApplySoundConfig(
            System.volume,
            System.bgmEnabled,
            System.seEnabled,
            System.voiceEnabled,
            System.voiceKeshEnabled
        );
        PushvaneManager.SendListTag(System.pushNewsEnabled, System.pushEventEnabled);
        onApplyConfig?.Invoke();
    }

    /// <summary>Stores what the settings modal holds, then applies it.</summary>
    public static void ApplyConfig(Nemor.ViewModel.ModalConfig modalConfig)
    {
        var system = modalConfig.systemData;
        System.volume = system.volume;
        System.bgmEnabled = IsOn(system.bgm);
        System.seEnabled = IsOn(system.se);
        System.voiceEnabled = IsOn(system.voice);
        System.voiceKeshEnabled = IsOn(system.voiceKesh);
        System.pushNewsEnabled = IsOn(system.pushNews);
        System.pushEventEnabled = IsOn(system.pushEvent);

        var battle = modalConfig.battleData;
        Battle.inheritingAutoEnabled = IsOn(battle.continueAuto);
        Battle.inheritingLockonEnabled = IsOn(battle.continueLockOn);
        Battle.inheritingVekLauncherEnabled = IsOn(battle.continueVekLauncher);
        Battle.buttonSide = (int)battle.buttonSide;
        Battle.vekEffectEnabled = IsOn(battle.effectVek);
        Battle.bossEffectEnabled = IsOn(battle.effectBoss);
        Battle.cameraSensitivityLevelOnNormal = battle.levelCameraSensitivityOnNormal;
        Battle.cameraLookAtLevel = battle.levelCameraLookAt;
        Battle.cameraRotateSpeedLevel = battle.levelCameraRotateSpeed;
        Battle.cameraSensitivityLevelOnTargetLock = battle.levelCameraSensitivityOnTargetLock;
        Battle.cameraDistanceFixing = IsOn(battle.cameraDistanceFixing);
        ApplyConfig();
    }

    /// <summary>Sets the system volumes; the open settings modal also calls it so that a change is heard at once.</summary>
    public static void ApplySoundConfig(
        float volume,
        bool bgmEnabled,
        bool seEnalbed,
        bool voiceEnabled,
        bool voiceKeshEnabled
    )
    {
        var v = Mathf.Clamp01(volume);
        var se = seEnalbed ? v : 0f;
        SoundPlayer.I.SetBGMSystemVolume(bgmEnabled ? v : 0f);
        SoundPlayer.I.SetSeSystemVolume(se);
        SoundPlayer.I.SetSpecialSeSystemVolume(se);
        SoundPlayer.I.SetAmbientSystemVolume(se);
        SoundPlayer.I.SetVoiceSystemVolume(voiceEnabled ? v : 0f);
        SoundBank.SetVoiceBankMute(MAIN_CHARACTER_VOICE_BANK, !voiceKeshEnabled);
    }

    public static void ApplyPushConfig(bool push_announce, bool push_event) =>
        PushvaneManager.SendListTag(push_announce, push_event);

    private static bool IsOn(Nemor.ViewModel.ModalConfig.SwichType value) =>
        value == Nemor.ViewModel.ModalConfig.SwichType.On;

    private static bool GetBool(string key, bool defaultValue) =>
        Settings.GetInt(GetPrefsKey(key), defaultValue ? 1 : 0) != 0;

    private static void SetBool(string key, bool value) => Settings.SetInt(GetPrefsKey(key), value ? 1 : 0);

    private static int GetInt(string key, int defaultValue) => Settings.GetInt(GetPrefsKey(key), defaultValue);

    private static void SetInt(string key, int value, int min, int max) =>
        Settings.SetInt(GetPrefsKey(key), Math.Clamp(value, min, max));
}
