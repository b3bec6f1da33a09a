/*
 * Places a balloon at a local position and fires the caller's trigger on its animator; Enabled and
 * Disabled switch the object and animator together.
 */
using Engine;
using Engine.UI;

/// <summary>One emotion balloon over a character ("exclamation" when enemies appear).</summary>
public class BattleEmotion : Behaviour, IUIObjectPool
{
    public Animator animator;
    public RectTransform rectTransform;

    public RectTransform RectTransform => rectTransform;

    /// <summary>
    /// The trigger name goes to the animator unchecked, so it must be one its controller defines.
    /// </summary>
    public void SetEmotion(string trigger, Vector3 pos)
    {
        if (animator)
            animator.SetTrigger(trigger);
        transform.localPosition = pos;
    }

    public void Enabled()
    {
        if (animator)
            animator.enabled = true;
        sceneObject.SetActive(true);
    }

    public void Disabled()
    {
        if (animator)
            animator.enabled = false;
        sceneObject.SetActive(false);
    }
}
