using System;
using Engine;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>
/// The limit-break effect around the character preview: the effect's clip drives the character's motions through its
/// events and ends the staging with <see cref="EndAnimation"/>.
/// </summary>
public class LimitbreakCharacterAnimation : Behaviour
{
    private const string StartTrigger = "Start";
    private const string IdleMotion = "idle";
    private const string LoopSuffix = "_loop";

    public Action m_onFinish;
    public Animator m_animator;
    public CharacterRenderTexture m_characterRenderTexture;
    public bool m_isInit;

    public Action OnFinish
    {
        set => m_onFinish = value;
    }

    /// <summary>Loads the character into the preview, once.</summary>
    public void Initialize(string modelName)
    {
        if (m_isInit)
            return;
        Log.Info("load character:" + modelName);
        m_characterRenderTexture.ModelName = modelName;
        m_isInit = true;
    }

    public void StartAnimation()
    {
        Log.Info("start");
        m_animator?.SetTrigger(StartTrigger);
        m_characterRenderTexture.PlayMotion(IdleMotion);
    }

    /// <summary>Clip event: the character plays the named motion.</summary>
    public void PlayMotion(string motionName) => m_characterRenderTexture.PlayMotion(motionName);

    /// <summary>Clip event: the character blends into the named motion, then into its loop, over the event's seconds.</summary>
    public void PlayMotionCrossFade(AnimationEvent clipEvent)
    {
        var name = clipEvent.stringParameter;
        m_characterRenderTexture.CrossFade(name, clipEvent.floatParameter, 0f);
        m_characterRenderTexture.CrossFadeNext(name + LoopSuffix, clipEvent.floatParameter, 0f);
    }

    /// <summary>Clip event: the staging is over.</summary>
    public void EndAnimation()
    {
        m_onFinish?.Invoke();
        m_characterRenderTexture.OnLoad.RemoveAllListeners();
    }
}
