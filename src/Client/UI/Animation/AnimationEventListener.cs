/*
 * Each handler takes a whole clip event and passes on just the one parameter its listeners accept,
 * or none for the plain event; a relay event left null is skipped.
 */
using System;
using Engine;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>Relays animation clip events to events set in the template.</summary>
public class AnimationEventListener : Behaviour
{
    /// <summary>
    /// Closes the generic event over string, giving the field below a concrete serializable type.
    /// </summary>
    [Serializable]
    public class StringEvent : EngineEvent<string> { }

    [Serializable]
    public class IntEvent : EngineEvent<int> { }

    [Serializable]
    public class FloatEvent : EngineEvent<float> { }

    [Serializable]
    public class ObjectEvent : EngineEvent<EngineObject> { }

    public EngineEvent onEvent;
    public StringEvent onStringEvent;
    public IntEvent onIntEvent;
    public FloatEvent onFloatEvent;
    public ObjectEvent onObjectEvent;

    /// <summary>
    /// The clip event's parameters are dropped here, so listeners learn only that it happened.
    /// </summary>
    public void OnEvent(AnimationEvent animationEvent) => onEvent?.Invoke();

    public void OnStringEvent(AnimationEvent animationEvent) => onStringEvent?.Invoke(animationEvent.stringParameter);

    public void OnIntEvent(AnimationEvent animationEvent) => onIntEvent?.Invoke(animationEvent.intParameter);

    public void OnFloatEvent(AnimationEvent animationEvent) => onFloatEvent?.Invoke(animationEvent.floatParameter);

    public void OnObjectEvent(AnimationEvent animationEvent) =>
        onObjectEvent?.Invoke(animationEvent.objectReferenceParameter);
}
