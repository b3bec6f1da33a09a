using Engine;
using SmashEngine;

// What the collision layer calls when this volume's HIT shape meets a HURT shape that it may hit.
public partial class DamageSource
{
    private const string CriticalHitSound = "critical_hit";

    /// <summary>True when the contact counts against the volume's hit limit.</summary>
    public bool OnHit(SmashContactPoint contact)
    {
        var touched = contact.otherCollider?.sceneObject;
        var damageCombat = touched != null ? touched.GetComponentInParent<CombatComponent>() : null;
        var isCritical = false;
        var execHitEffect = false;
        var point = contact.point;
        var verdict = AttackHit(damageCombat, point, ref isCritical, ref execHitEffect);
        if (!execHitEffect)
        {
            return verdict;
        }
        if (!string.IsNullOrEmpty(m_param.hitReactionClipName) && mActor != null)
        {
            mActor.PlaySe(m_param.hitReactionClipName);
            if (isCritical)
            {
                mActor.PlaySe(CriticalHitSound);
            }
        }
        return verdict;
    }
}
