using Engine;
using Engine.UI;

/// <summary>One weak-point icon with its flash; both shown and hidden by scale.</summary>
public class BattleCockpitWeakPoint : Behaviour
{
    private const string TriggerLight = "Light";

    public Image weakIcon;
    public Animator effect;

    public void SetSprite(Sprite sprite)
    {
        if (weakIcon)
            weakIcon.sprite = sprite;
    }

    public void SetVisibleIcon(bool visible)
    {
        if (weakIcon)
            weakIcon.transform.localScale = visible ? Vector3.one : Vector3.zero;
    }

    public void PlayEffect()
    {
        SetEnabledEffectAnimator(true);
        if (effect)
            effect.SetTrigger(TriggerLight);
    }

    public void StopEffect() => SetEnabledEffectAnimator(false);

    public void SetEnabledEffectAnimator(bool enable)
    {
        // Our weak-point icons carry no flash animator; without one the icon shows still.
        if (!effect)
            return;
        effect.enabled = enable;
        effect.transform.localScale = enable ? Vector3.one : Vector3.zero;
    }

    public bool IsEnabledEffect() => effect && effect.enabled && effect.transform.localScale.x > 0f;
}
