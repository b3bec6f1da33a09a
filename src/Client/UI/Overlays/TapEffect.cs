using System;
using Engine;
using Engine.UI;

/// <summary>One touch effect: it plays its animation and tells its listeners when the animation has finished.</summary>
public class TapEffect : Behaviour
{
    public RectTransform rectTransform;
    public Animator animator;
    public EngineEvent<TapEffect> callback = new();

    public void AddEventListener(Action<TapEffect> listener) => callback.AddListener(listener);

    public void RemoveEventListener(Action<TapEffect> listener) => callback.RemoveListener(listener);

    /// <summary>Restarts the animation from its beginning.</summary>
    public void Play()
    {
        if (animator)
            animator.Play("", 0, 0f);
    }

    /// <summary>Called by the animation's last key.</summary>
    public void OnEventCallback() => callback.Invoke(this);
}
