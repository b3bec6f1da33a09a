/*
 * Defines the calls that a sound bank answers by key, with bodies that do nothing, so a bank
 * overrides the kinds of sound it offers and the rest stay silent.
 */
using Engine;
using Nemor;

/// <summary>A loaded bank of sound entries by key; each entry holds one or more clips.</summary>
public partial class SoundBank
{
    public string bankName = "";

    public BankPriority basePriority;

    public bool useReferenceCount;

    public virtual bool ExistKey(string key) => false;

    public virtual void Play(string key, float delay, float pan, bool isAutoPanDisabled) { }

    public virtual void Stop(string key) { }

    /// <summary>
    /// The base starts nothing and returns null, so a caller must check the result before using the
    /// record.
    /// </summary>
    public virtual SoundPlayer.SoundState PlayLoop(string key, float delay, float pan) => null;

    public virtual void PlayVoice(
        string key,
        SceneObject owner,
        float delay,
        float pan,
        bool forceUseReferenceCount,
        bool isAutoPanDisabled
    ) { }

    public virtual void PlayRandomVoice(
        string key,
        SceneObject owner,
        float delay,
        float pan,
        bool forceUseReferenceCount,
        bool isAutoPanDisabled
    ) { }

    public virtual void StopVoice(string key) { }
}
