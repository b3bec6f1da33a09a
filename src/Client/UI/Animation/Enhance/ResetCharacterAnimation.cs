using System;
using System.Collections.Generic;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>The effect of resetting a character's level or limit break; it ends by itself after a set time.</summary>
public class ResetCharacterAnimation : Behaviour
{
    /// <summary>What is reset.</summary>
    public enum Type
    {
        Reinforce = 0,
        Limitbreak = 1,
    }

    public float m_waitTime;
    public Animator m_targetEffecetAnimator;
    public Action m_endCallback;
    public WaitSeconds m_endWait;

    public void Initilialize() => m_endWait = new WaitSeconds(m_waitTime);

    public void StartAnimation(Type type, Action endCallback)
    {
        m_endCallback = endCallback;
        StartRoutine(Play(type));
    }

    public void Skip() => Finish();

    protected override void OnDestroy() => m_endCallback = null;

    private IEnumerator<object> Play(Type type)
    {
        // The character screens give the reset no effect state machine; then the reset only waits its time.
        m_targetEffecetAnimator?.SetTrigger(type == Type.Reinforce ? "StartEnhanceReset" : "StartLimitbreakReset");
        yield return m_endWait;
        Finish();
    }

    // Every routine stops first, this run's own among them. The callback is taken before it runs, so a new run that
    // it starts keeps both its routine and its own callback, which clearing after the call would lose.
    private void Finish()
    {
        StopAllRoutines();
        var callback = m_endCallback;
        m_endCallback = null;
        callback?.Invoke();
        // With no effect state machine there is nothing to hide.
        m_targetEffecetAnimator?.SetTrigger("HideReset");
    }
}
