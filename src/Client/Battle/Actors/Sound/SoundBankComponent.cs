using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// The sound banks of one actor (or of the whole battle) and the keyed sounds played from them, at once or after a
/// delay counted in step time. A queued call reads its bank when it runs, not when it was queued.
/// </summary>
public class SoundBankComponent : BasicComponent
{
    public SoundBank SeBank { get; set; }

    public SoundBank VoiceBank { get; set; }

    /// <summary>The banks of the character's skills by name.</summary>
    public Dictionary<string, SoundBank> SkillBanks { get; set; }

    public SoundBank FaBank { get; set; }

    private readonly List<float> delayTimes = [];
    private readonly List<Action> delayCalls = [];

    public void PlaySe(string key, float pan, float gameDeltaDelay)
    {
        if (SeBank == null)
        {
            return;
        }
        // A queued call reads the bank when it runs; a bank taken away meanwhile plays nothing.
        Run(gameDeltaDelay, () => SeBank?.Play(key, 0f, pan, false));
    }

    public void PlayVoice(
        string key,
        SceneObject sceneObject,
        float pan,
        float gameDeltaDelay,
        bool forceUseReferenceCount,
        bool isAutoPanDisabled
    )
    {
        if (VoiceBank == null)
        {
            return;
        }
        // A queued call reads the bank when it runs; a bank taken away meanwhile plays nothing.
        Run(gameDeltaDelay, () =>
            VoiceBank?.PlayVoice(key, sceneObject, 0f, pan, forceUseReferenceCount, isAutoPanDisabled)
        );
    }

    public void PlayRandomVoice(
        string key,
        SceneObject sceneObject,
        float pan,
        float gameDeltaDelay,
        bool forceUseReferenceCount,
        bool isAutoPanDisabled
    )
    {
        if (VoiceBank == null)
        {
            return;
        }
        // A queued call reads the bank when it runs; a bank taken away meanwhile plays nothing.
        Run(gameDeltaDelay, () =>
            VoiceBank?.PlayRandomVoice(key, sceneObject, 0f, pan, forceUseReferenceCount, isAutoPanDisabled)
        );
    }

    public void AddDelay(float delta, Action call)
    {
        delayTimes.Add(delta);
        delayCalls.Add(call);
    }

    /// <summary>Runs the calls whose time has gone below 0, the last queued first.</summary>
    public void UpdateDelay(float deltaTime)
    {
        for (var i = delayTimes.Count - 1; i >= 0; i--)
        {
            delayTimes[i] -= deltaTime;
            if (delayTimes[i] >= 0f)
            {
                continue;
            }
            // The entry leaves both lists before its call runs, so that a call that fails is not run again each step.
            var call = i < delayCalls.Count ? delayCalls[i] : null;
            delayTimes.RemoveAt(i);
            if (i < delayCalls.Count)
            {
                delayCalls.RemoveAt(i);
            }
            call?.Invoke();
        }
    }

    private void Run(float delay, Action call)
    {
        if (delay <= 0f)
        {
            call();
            return;
        }
        AddDelay(delay, call);
    }
}
