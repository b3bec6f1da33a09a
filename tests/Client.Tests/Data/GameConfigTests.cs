/*
 * Checks the game's options from the stored setting to its effect on sound, push channels and the
 * settings modal. Properties of GameConfig read and write Settings directly, under a key that
 * depends on the current user; ApplyConfig passes the stored values on, and its overload first
 * stores those of a modal. User, options and sound player are static, so the class shares a
 * collection with other tests, and both constructor and Dispose clear the user.
 */
using Client.Tests.Net.Fakes;
using Client.Tests.Platform;
using Engine;
using Nemor.ViewModel;

namespace Client.Tests.Data;

[Collection(ApiCollection.Name)]
public sealed class GameConfigTests : IDisposable
{
    private readonly SettingsFolder settings = new();

    public GameConfigTests() => XUID.xuid = null;

    public void Dispose()
    {
        XUID.xuid = null;
        PushvaneTestDevice.Remove();
        settings.Dispose();
    }

    [Fact]
    public void Options_are_kept_per_user_once_the_user_is_known()
    {
        GameConfig.System.voiceEnabled = false;
        // The fallback 9 differs from any stored flag, so 0 proves that the value was written
        // under this key.
        Assert.Equal(0, Settings.GetInt("config_system_voice_enabled", 9));

        XUID.xuid = "u42";
        // The user's own key does not exist yet, so the default true is read; the false stored
        // before the user was known is not carried over.
        Assert.True(GameConfig.System.voiceEnabled);
        GameConfig.System.voiceEnabled = false;
        Assert.Equal(0, Settings.GetInt("#u42#config_system_voice_enabled", 9));
        Assert.False(GameConfig.System.voiceEnabled);
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.Equal(
            (true, false, 2, 2, 1, 0.5f),
            (
                GameConfig.Battle.inheritingAutoEnabled,
                GameConfig.Battle.autoEnabled,
                GameConfig.Battle.cameraRotateSpeedLevel,
                GameConfig.Battle.cameraSensitivityLevelOnTargetLock,
                GameConfig.Battle.buttonSide,
                GameConfig.System.volume
            )
        );
    }

    [Fact]
    public void Written_values_are_clamped_to_their_ranges()
    {
        GameConfig.System.volume = 1.7f;
        GameConfig.Battle.cameraRotateSpeedLevel = 5;
        GameConfig.Battle.cameraLookAtLevel = 5;
        GameConfig.Battle.buttonSide = -1;
        // Volume ends at 1, the rotate speed at 3, the look-at level at 2 and the button side at
        // 0, each the nearest end of its range.
        Assert.Equal(
            (1f, 3, 2, 0),
            (
                Settings.GetFloat("config_system_volume"),
                GameConfig.Battle.cameraRotateSpeedLevel,
                GameConfig.Battle.cameraLookAtLevel,
                GameConfig.Battle.buttonSide
            )
        );

        // Limits apply only on writing through GameConfig: a 9 put straight into Settings is read
        // back unchanged.
        Settings.SetInt("config_battle_camera_look_at_level", 9);
        Assert.Equal(9, GameConfig.Battle.cameraLookAtLevel);
    }

    [Fact]
    public void The_stored_sound_options_are_read_back_and_applied()
    {
        using var sound = new Client.Tests.Sound.SoundWorld();
        GameConfig.System.volume = 0.8f;
        GameConfig.System.bgmEnabled = false;
        GameConfig.System.seEnabled = true;
        GameConfig.System.voiceEnabled = false;
        GameConfig.System.voiceKeshEnabled = true;
        Assert.Equal((0.8f, false), (GameConfig.System.volume, GameConfig.System.bgmEnabled));

        GameConfig.ApplyConfig();
        var player = SoundPlayer.I;
        // An enabled group gets the volume and a disabled one gets 0. The one sound effect switch
        // governs the effect, special effect and ambient volumes together.
        Assert.Equal(
            (0f, 0.8f, 0.8f, 0.8f, 0f),
            (
                player.bgmSystemVolume,
                player.seSystemVolume,
                player.specialSeSystemVolume,
                player.ambientSystemVolume,
                player.voiceSystemVolume
            )
        );
        Assert.False(SoundBank.isVoiceBankMuted("ch0001"));

        // The volume 3 is cut to 1. With the last flag off, the bank ch0001 is muted although
        // voices as a whole play at full volume.
        GameConfig.ApplySoundConfig(3f, true, false, true, false);
        Assert.Equal((1f, 0f, 1f), (player.bgmSystemVolume, player.seSystemVolume, player.voiceSystemVolume));
        Assert.True(SoundBank.isVoiceBankMuted("ch0001"));
        // SoundBank is asked through a static method, so the mute is not tied to this test;
        // everything is switched on again at the end.
        GameConfig.ApplySoundConfig(1f, true, true, true, true);
    }

    [Fact]
    public void The_settings_modal_stores_its_values_and_applies_them()
    {
        using var sound = new Client.Tests.Sound.SoundWorld();
        PushvaneTestDevice.Register(news: true, events: true);
        var applied = 0;
        // The delegate is kept in a variable because the event is static and removal needs the
        // same delegate; a second lambda with the same body would not match.
        Action count = () => applied++;
        GameConfig.onApplyConfig += count;
        GameConfig.Battle.autoEnabled = true;
        var modal = new ModalConfig();
        modal.systemData.volume = 0.3f;
        modal.systemData.pushNews = ModalConfig.SwichType.Off;
        modal.systemData.pushEvent = ModalConfig.SwichType.On;
        modal.battleData.buttonSide = ModalConfig.SideType.Left;
        modal.battleData.levelCameraRotateSpeed = 3;
        modal.battleData.continueAuto = ModalConfig.SwichType.Off;

        GameConfig.ApplyConfig(modal);
        GameConfig.onApplyConfig -= count;

        Assert.Equal(
            (0.3f, false, true),
            (GameConfig.System.volume, GameConfig.System.pushNewsEnabled, GameConfig.System.pushEventEnabled)
        );
        // autoEnabled stays true: switching off continueAuto changes only inheritingAutoEnabled.
        Assert.Equal(
            (0, 3, false, true),
            (
                GameConfig.Battle.buttonSide,
                GameConfig.Battle.cameraRotateSpeedLevel,
                GameConfig.Battle.inheritingAutoEnabled,
                GameConfig.Battle.autoEnabled
            )
        );
        // Both channels were registered at the start, so the switched-off news channel must have
        // been removed on applying.
        Assert.Equal(["EVENT"], PushvaneTestDevice.Channels());
        Assert.Equal(1, applied);
    }

    // The modal reads a stored button side other than 0 as the right, and reads the lightweight mode that it never
    // stores: OK leaves that flag as it was.
    [Fact]
    public void The_settings_modal_loads_any_other_side_as_the_right_and_keeps_the_lightweight_flag_it_cannot_store()
    {
        using var sound = new Client.Tests.Sound.SoundWorld();
        Settings.SetInt("config_battle_button_side", 5);
        Settings.SetInt("config_battle_optimization_enabled", 1);
        var modal = new ModalConfig();

        modal.Initialize(ModalConfig.TabType.Battle);

        Assert.Equal(
            (ModalConfig.TabType.Battle, ModalConfig.SideType.Right, ModalConfig.SwichType.On),
            (modal.tabType, modal.battleData.buttonSide, modal.battleData.lightweightMode)
        );
        // The default data ignores the stored settings: the lightweight mode is off here although
        // the stored flag is 1.
        Assert.Equal(
            (ModalConfig.SideType.Right, ModalConfig.SwichType.Off, 0.5f),
            (
                modal.battleDataDefault.buttonSide,
                modal.battleDataDefault.lightweightMode,
                modal.systemDataDefault.volume
            )
        );

        modal.battleData.lightweightMode = ModalConfig.SwichType.Off;
        GameConfig.ApplyConfig(modal);

        Assert.True(GameConfig.Battle.optimizationEnabled);
        // The side was loaded as right, so OK replaces the stored 5 with 1.
        Assert.Equal(1, GameConfig.Battle.buttonSide);
    }
}
