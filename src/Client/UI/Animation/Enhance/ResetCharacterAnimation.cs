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

    public void Skip()
    {
        StopAllRoutines();
        Finish();
    }

    protected override void OnDestroy() => m_endCallback = null;

    private IEnumerator<object> Play(Type type)
    {
        m_targetEffecetAnimator?.SetTrigger(type == Type.Reinforce ? "StartEnhanceReset" : "StartLimitbreakReset");
        yield return m_endWait ?? new WaitSeconds(m_waitTime);
        // The run ends with this step; a routine that stops itself from inside upsets the scheduler.
        Finish();
    }

    // Routines are stopped before this, so a callback that starts a new run keeps it.
    private void Finish()
    {
        var callback = m_endCallback;
        m_endCallback = null;
        callback?.Invoke();
        m_targetEffecetAnimator?.SetTrigger("HideReset");
    }
}
