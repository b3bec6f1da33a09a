using Engine;
using SmashEngine;

// What the collision layer calls when this volume's HIT shape meets a HURT shape that it may hit, or a wall: the hit
// on a character, a gimmick or a fake character, and what a shot does on it (spread, end on hit, stop at a wall).
public partial class DamageSource
{
    private const string WallLayerName = "Wall";
    private const string CriticalHitSound = "critical_hit";

    /// <summary>True when the contact counts against the volume's hit limit.</summary>
    public bool OnHit(SmashContactPoint contact)
    {
        var shotParam = mShotParameter;
        var touched = contact.otherCollider?.sceneObject;
        var damageCombat = touched != null ? touched.GetComponentInParent<CombatComponent>() : null;
        var isCritical = false;
        var execHitEffect = false;
        var verdict = AttackHit(contact, damageCombat, ref isCritical, ref execHitEffect, shotParam);
        if (shotParam != null && shotParam.IsHitEndDestroy)
        {
            if (!verdict)
            {
                return false;
            }
            mIsDestroyReserve = true;
        }
        else if (!execHitEffect)
        {
            return verdict;
        }
        else
        {
            PlayHitParticle(contact, damageCombat, isCritical);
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

    /// <summary>The hit spark where the contact is, twice as large on a blow that kills.</summary>
    private void PlayHitParticle(SmashContactPoint contact, CombatComponent damageCombat, bool isCritical)
    {
        var scale = Vector3.one;
        if (damageCombat != null && damageCombat.IsDeadReserve)
        {
            scale *= 2f;
        }
        if (contact.point == Vector3.zero)
        {
            contact.point = transform.position;
        }
        PlayHitParticle(isCritical, contact.point, scale);
    }

    // A hit volume's overlap reports no contact point; the hit then lands on the target's body, at its middle, so that
    // what shows where it landed (the damage number) stands on the one who took it.
    private const float BodyMiddle = 0.8f;

    private static Vector3 BodyPoint(CombatComponent target) => target.transform.position + Vector3.up * BodyMiddle;

    /// <summary>The contact's target: a character takes the hit; a wall stops a shot that does not pass walls.</summary>
    public bool AttackHit(
        SmashContactPoint contact,
        CombatComponent damageCombat,
        ref bool isCritical,
        ref bool execHitEffect,
        ShotParameter shotParam
    )
    {
        if (damageCombat != null && damageCombat == mOwner)
        {
            return false;
        }
        var touched = contact.otherCollider?.sceneObject;
        // A gimmick applies the hit through its own hurt handling; a broken one takes no more.
        var gimmick = touched != null ? touched.GetComponentInParent<BasicGimmick>() : null;
        if (gimmick != null)
        {
            if (gimmick.GetStatus() == BasicGimmick.GimmickStatus.BREAK)
            {
                return false;
            }
            execHitEffect = true;
            return true;
        }
        if (touched != null && touched.GetComponentInParent<FakeCharacter>() != null)
        {
            execHitEffect = true;
            return true;
        }
        if (damageCombat != null)
        {
            var point = contact.point != Vector3.zero ? contact.point : BodyPoint(damageCombat);
            return AttackHit(damageCombat, point, ref isCritical, ref execHitEffect);
        }
        if (touched == null || touched.layer != Layers.NameToLayer(WallLayerName) || mShot == null)
        {
            return false;
        }
        if (shotParam == null || shotParam.IsNotHitWall)
        {
            return false;
        }
        if (mShot.CheckCreateSpread(ShotBase.ESpreadCheckType.Hit))
        {
            mShot.CreateSpread();
        }
        if (m_collider_internal.DestroyReaction != null && !m_collider_internal.destroy_reaction_called)
        {
            m_collider_internal.destroy_reaction_called = true;
            m_collider_internal.DestroyReaction(contact);
        }
        execHitEffect = true;
        return true;
    }
}
