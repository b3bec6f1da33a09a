using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// The bridge from animation clips to code: clip events raise key events to registered handlers, fire triggers on
/// other state machines, hold the own state machine for some frames, and play sounds through the owning view.
/// </summary>
public class AnimationKeyEvent : Behaviour
{
    private const float FramesPerSecond = 60f;
    private const int SelfIndex = -1;

    public delegate void KeyEventHandler(AnimationEvent animationEvent);

    public Animator selfAnimator;
    public List<Animator> animatorList = [];
    public UIView m_UIView;

    // Adding and removing replace the whole array, so an event being raised keeps the handlers it started with.
    private KeyEventHandler[] keyEvent = [];

    public event KeyEventHandler KeyEvent
    {
        add => keyEvent = [.. keyEvent, value];
        remove
        {
            var index = Array.LastIndexOf(keyEvent, value);
            if (index >= 0)
                keyEvent = [.. keyEvent[..index], .. keyEvent[(index + 1)..]];
        }
    }

    private readonly List<KeyEventHandler> handlerList = [];
    private readonly Dictionary<string, KeyEventHandler> oneShotHandlerMap = new();
    private string m_prevVoiceKey = "";
    private string m_prevScenarioVoiceKey = "";
    private readonly List<string> m_useSoundKeyList = [];

    public void SetTrigger(AnimationEvent animationEvent)
    {
        var index = animationEvent.intParameter;
        var target =
            index == SelfIndex ? selfAnimator
            : index >= 0 && index < animatorList.Count ? animatorList[index]
            : null;
        if (!target)
        {
            Log.Warning(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "target {0} is missing (probably hierarchy changed?)",
                    index
                )
            );
            return;
        }
        target.SetTrigger(animationEvent.stringParameter);
    }

    public void Wait(AnimationEvent animationEvent) =>
        StartRoutine(Hold(animationEvent.intParameter / FramesPerSecond));

    // An object whose own state machine was never set holds nothing, and its clip still waits out the frames.
    private IEnumerator Hold(float seconds)
    {
        if (selfAnimator)
            selfAnimator.speed = 0f;
        yield return new WaitSeconds(seconds);
        if (selfAnimator)
            selfAnimator.speed = 1f;
    }

    /// <summary>Every handler registered when the event is raised receives it, even one removed meanwhile.</summary>
    public void Send(AnimationEvent animationEvent)
    {
        foreach (var handler in keyEvent)
            handler(animationEvent);
    }

    public void AddEventListener(KeyEventHandler handler)
    {
        KeyEvent += handler;
        handlerList.Add(handler);
    }

    public void RemoveEventListener(KeyEventHandler handler)
    {
        KeyEvent -= handler;
        handlerList.Remove(handler);
    }

    /// <summary>Calls the action on the first key event of that name, then forgets it.</summary>
    public void AddOneShotEventHandler(string eventName, Action action)
    {
        KeyEventHandler handler = null;
        handler = animationEvent =>
        {
            if (!string.Equals(animationEvent.stringParameter, eventName, StringComparison.Ordinal))
                return;
            action?.Invoke();
            KeyEvent -= handler;
            oneShotHandlerMap.Remove(eventName);
        };
        KeyEvent += handler;
        oneShotHandlerMap[eventName] = handler;
    }

    public void ClearEventListener()
    {
        foreach (var handler in handlerList)
            KeyEvent -= handler;
        handlerList.Clear();
        foreach (var handler in oneShotHandlerMap.Values)
            KeyEvent -= handler;
        oneShotHandlerMap.Clear();
    }

    // A clip may name a sound on an object whose view was never set (a copy made outside a view): it then plays
    // and stops nothing rather than fail the clip's playback.
    public void PlaySeUIView(string key)
    {
        if (m_UIView)
            m_UIView.PlaySe(key);
        m_useSoundKeyList.Add(key);
    }

    public void PlayVoiceUIView(string key)
    {
        // Authored copies outside a view (the lantern effect, the training pop-up) carry no view: nothing plays.
        if (!m_UIView)
            return;
        var parts = key.Split(',');
        if (parts.Length == 2)
            m_UIView.PlayVoice(parts[0], parts[1]);
        else
            m_UIView.PlayVoice(key, "");
    }

    // Authored copies outside a view (the lantern effect, the training pop-up) carry no view: nothing plays or
    // stops, and the key is still recorded.
    public void PlaySingleVoiceUIVIew(string key)
    {
        if (m_UIView && m_prevVoiceKey.Length > 0)
            m_UIView.StopVoice(m_prevVoiceKey, "");
        m_prevVoiceKey = key;
        if (m_UIView)
            m_UIView.PlayVoice(key, "");
    }

    public void PlayScenarioVoiceUIView(string key)
    {
        if (m_UIView)
            m_UIView.PlayScenarioVoice(key);
    }

    // Authored copies outside a view carry no view: nothing plays or stops, and the key is still recorded.
    public void PlaySingleScenarioVoiceUIVIew(string key)
    {
        if (m_UIView && m_prevScenarioVoiceKey.Length > 0)
            m_UIView.StopScenarioVoice(m_prevScenarioVoiceKey);
        m_prevScenarioVoiceKey = key;
        if (m_UIView)
            m_UIView.PlayScenarioVoice(key);
    }

    public void StopScenarioVoice()
    {
        if (m_UIView && m_prevScenarioVoiceKey.Length > 0)
            m_UIView.StopScenarioVoice(m_prevScenarioVoiceKey);
        m_prevScenarioVoiceKey = "";
    }

    /// <summary>Stops the voice that <see cref="PlaySingleVoiceUIVIew"/> played last and forgets it.</summary>
    public void StopVoice()
    {
        if (m_UIView && m_prevVoiceKey.Length > 0)
            m_UIView.StopVoice(m_prevVoiceKey, "");
        m_prevVoiceKey = "";
    }

    // Handlers of a view that is gone must not hold the screens that registered them.
    protected override void OnDestroy() => ClearEventListener();

    public void StopSound()
    {
        if (m_UIView)
            foreach (var key in m_useSoundKeyList)
                m_UIView.StopSe(key);
        m_useSoundKeyList.Clear();
    }

    public void StopSoundOne(string key)
    {
        if (m_UIView)
            m_UIView.StopSe(key);
        m_useSoundKeyList.Remove(key);
    }
}
