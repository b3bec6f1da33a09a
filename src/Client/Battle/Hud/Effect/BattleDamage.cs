/*
 * Shows the number of a hit or heal from start to fade. SetDamage picks size, colour and animator
 * trigger, places the number and starts the shownFor clock; Update then fades the text and, once
 * lifetime has passed, calls OnAnimationEnd, which hands this object to the caller's callback.
 * While shownFor is below zero no number is running and Update does nothing. damageSum carries
 * over from one skill hit to the next, so Disabled has to run before the object serves a new
 * total.
 */
using System;
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// One floating damage or heal number. Its size and colour tell the kind of hit; a skill's hits add up on one
/// number that counts up; it stays within its parent's width.
/// </summary>
public class BattleDamage : Behaviour, IUIObjectPool
{
    /// <summary>
    /// Rates from 1.25 up count as effective and rates down to 0.75 as resisted, both bounds
    /// included; 1.0 lies between and keeps the default look.
    /// </summary>
    private const float EffectiveRate = 1.25f;
    private const float IneffectiveRate = 0.75f;

    public Animator damageEffect;
    public Text damageText;
    public RectTransform rectTransform;
    public Behaviour damageAnimationListener;
    public Vector3 defaultScale = Vector3.one;
    public Vector3 effectiveScale = new(1.3f, 1.3f, 1f);
    public Vector3 resistScale = new(0.8f, 0.8f, 1f);
    public Color playerDamageColor = Color.white;
    public Color enemyDamageColor = Color.white;
    public Color healHpColor = Color.green;
    public Color criticalColor = Color.yellow;
    public Color healMpColor = Color.cyan;
    public Color weakDamageColor = Color.red;
    public Color registDamageColor = Color.gray;
    public RectTransform parentRectTransform;
    public SceneObject criticalImage;
    public int damageSum;
    public float lifetime = 0.9f;
    private Action<BattleDamage> onAnimationEnd;
    private float shownFor = -1f;

    public void SetDamage(
        int damage,
        bool isHealHp,
        bool isHealMp,
        bool isCritical,
        bool isTargetPlayer,
        bool isSkill,
        float effectRate,
        Vector3 pos,
        Action<BattleDamage> animationEnd
    )
    {
        // Enabled and OnAnimationEnd leave the animator off, so it is switched on before Fire sets
        // a trigger.
        if (damageEffect)
            damageEffect.enabled = true;
        onAnimationEnd = animationEnd;
        var effective = effectRate >= EffectiveRate;
        var resisted = effectRate <= IneffectiveRate;
        // Must come before ClampX, which works out the number's half width from this scale.
        transform.localScale =
            effective ? effectiveScale
            : resisted ? resistScale
            : defaultScale;
        if (damageText)
            damageText.color = ColorOf(isHealHp, isHealMp, isCritical, isTargetPlayer, effective, resisted);
        // Skill hits of 120 and then 80 on the same object show 120, then 200, and the event
        // carries the running total each time. A plain hit shows its own damage and leaves
        // damageSum alone.
        if (isSkill)
        {
            damageSum += damage;
            Write(damageSum);
            Fire("Countup");
            EventDispatcher.I.RaiseEvent(new BattleMaxDamageUpdateEvent(damageSum));
        }
        else
        {
            Write(damage);
            Fire(
                isCritical ? "Critical"
                : effective ? "Effective"
                : "Normal"
            );
        }
        if (criticalImage)
            criticalImage.SetActive(isCritical);
        pos.x = ClampX(pos.x);
        transform.localPosition = pos;
        shownFor = 0f;
    }

    /// <summary>
    /// The first match wins, so a critical hit that is also effective takes the critical colour,
    /// though its size is still the effective one.
    /// </summary>
    private Color ColorOf(bool healHp, bool healMp, bool critical, bool targetPlayer, bool effective, bool resisted)
    {
        if (healHp)
            return healHpColor;
        if (healMp)
            return healMpColor;
        if (critical)
            return criticalColor;
        if (effective)
            return weakDamageColor;
        if (resisted)
            return registDamageColor;
        return targetPlayer ? playerDamageColor : enemyDamageColor;
    }

    private void Write(int value)
    {
        if (damageText)
            damageText.text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void Fire(string trigger)
    {
        if (damageEffect)
            damageEffect.SetTrigger(trigger);
    }

    /// <summary>Keeps the number's centre inside its parent's width, or just outside when it was wholly outside.</summary>
    public float ClampX(float x)
    {
        var parentWidth = parentRectTransform.rect.width;
        var anchorX = rectTransform.anchorMin.x;
        var half = rectTransform.rect.width * transform.localScale.x / 2f;
        var centre = x + parentWidth * anchorX;
        // Wholly outside is tested before partly outside, since such a number passes both tests.
        // With a parent 1000 wide, anchor 0.5 and half 50, x = -480 has its centre at 20 and moves
        // to -450, while x = -600 has its centre at -100 and moves to -550, just out of sight.
        if (centre + half < 0f)
            return -half - parentWidth * anchorX;
        if (centre - half < 0f)
            return half - parentWidth * anchorX;
        if (centre - half > parentWidth)
            return half + parentWidth * anchorX;
        if (centre + half > parentWidth)
            return parentWidth * anchorX - half;
        return x;
    }

    // The number's animation ends with an event; with no clip authored, its own lifetime stands for that clip.
    protected override void Update()
    {
        if (shownFor < 0f)
            return;
        shownFor += Time.deltaTime;
        var rise = shownFor / lifetime;
        if (damageText)
        {
            var color = damageText.color;
            // Stays opaque for the first 0.375 of the lifetime, is at 0.8 halfway and reaches 0 at
            // the end.
            color.a = Mathf.Clamp01(1.6f - rise * 1.6f);
            damageText.color = color;
        }
        if (shownFor >= lifetime && onAnimationEnd is not null)
            OnAnimationEnd();
    }

    public void OnAnimationEnd()
    {
        // Stopped before the callback runs, so Update cannot end the same showing twice if the
        // animation's event comes first.
        shownFor = -1f;
        onAnimationEnd?.Invoke(this);
        if (damageEffect)
            damageEffect.enabled = false;
    }

    public void Enabled()
    {
        if (damageText)
            damageText.sceneObject.SetActive(true);
        if (damageEffect)
            damageEffect.enabled = false;
    }

    public void Disabled()
    {
        shownFor = -1f;
        if (damageText)
            damageText.sceneObject.SetActive(false);
        if (criticalImage)
            criticalImage.SetActive(false);
        if (damageEffect)
            damageEffect.enabled = false;
        // Without this the next skill shown on this object would count on from the old total.
        damageSum = 0;
    }
}
