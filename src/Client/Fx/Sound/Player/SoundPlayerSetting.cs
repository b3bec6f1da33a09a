using Engine;

/// <summary>The track set-up of the sound player: one entry per track manager, in the order they are stepped.</summary>
public class SoundPlayerSetting : Asset
{
    public SoundPlayer.Setting[] settings = [];
}
