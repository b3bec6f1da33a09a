/*
 * Listens to the button from Awake until OnDestroy and plays the state on the Animator of its own
 * object, if there is one.
 */
using System;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.UI;

/// <summary>Plays a named animation state when its button is clicked.</summary>
public class ButtonAnimator : Behaviour
{
    public Button TargetButton;
    public string OnClickState = "";

    protected override void Awake()
    {
        if (TargetButton)
            TargetButton.onClick.AddListener(PlayClickState);
    }

    protected override void OnDestroy()
    {
        if (TargetButton)
            TargetButton.onClick.RemoveListener(PlayClickState);
    }

    /// <summary>
    /// Needs TargetButton to be set. OnDestroy removes only the component's own listener, so the
    /// caller must remove this one.
    /// </summary>
    public void AddEventListener(Action action) => TargetButton.onClick.AddListener(action);

    public void RemoveEventListener(Action action) => TargetButton.onClick.RemoveListener(action);

    private void PlayClickState()
    {
        // Starting at time zero lets a repeated click replay the state from its beginning.
        if (GetComponent<Animator>() is { } animator)
            animator.Play(OnClickState, 0, 0f);
    }
}
