using System.Globalization;
using Engine;

// The actor's sound calls: the pan follows the actor's place on screen.
public partial class BasicActor
{
    private const string NoVoiceBank = "voice_bankが初期化されていません {0}";
    private const string NoSeBank = "chara_bankが初期化されていません {0}";

    /// <summary>Gives the actor's sound bank component its effect and voice banks.</summary>
    public void SetupSounds(SoundBank seBank, SoundBank voiceBank)
    {
        m_sound_bank = GetComponent<SoundBankComponent>();
        // An actor made without a sound bank component (a camera, a silent gimmick) has no banks to take.
        if (m_sound_bank == null)
        {
            return;
        }
        m_sound_bank.SeBank = seBank;
        m_sound_bank.VoiceBank = voiceBank;
    }

    public void PlayVoice(
        string key,
        float gameDelataDelay = 0f,
        bool forceUseReferenceCount = false,
        bool isAutoPanDisabled = false
    )
    {
        if (m_sound_bank?.VoiceBank == null)
        {
            WarnMissing(NoVoiceBank);
            return;
        }
        m_sound_bank.PlayVoice(key, sceneObject, Pan(), gameDelataDelay, forceUseReferenceCount, isAutoPanDisabled);
    }

    public void PlayRandomVoice(
        string key,
        float gameDeltaDelay = 0f,
        bool forceUseReferenceCount = false,
        bool isAutoPanDisabled = false
    )
    {
        if (m_sound_bank?.VoiceBank == null)
        {
            WarnMissing(NoVoiceBank);
            return;
        }
        m_sound_bank.PlayRandomVoice(
            key,
            sceneObject,
            Pan(),
            gameDeltaDelay,
            forceUseReferenceCount,
            isAutoPanDisabled
        );
    }

    public void PlaySe(string key, float gameDeltaDelay = 0f)
    {
        if (m_sound_bank?.SeBank == null)
        {
            WarnMissing(NoSeBank);
            return;
        }
        m_sound_bank.PlaySe(key, Pan(), gameDeltaDelay);
    }

    public void StopSe(string key)
    {
        if (m_sound_bank?.SeBank == null)
        {
            WarnMissing(NoSeBank);
            return;
        }
        m_sound_bank.SeBank.Stop(key);
    }

    // Outside a battle's controller (the motion viewer) there is no screen to pan across: the sound stays centred.
    private float Pan() => Kernel.I.ControllerState is BasicControllerState state ? state.CalcPan(sceneObject) : 0f;

    private void WarnMissing(string format) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, format, sceneObject.name));
}
