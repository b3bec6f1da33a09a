using Engine;

// Shots on a hit volume: the three kind set-ups, the shot's own set-up and destroy reaction, and sending shots back.
public partial class DamageSource
{
    private const string DestroyVisualName = "ef_ge_shot_destroy_params";

    public ShotBulletComponent SetupBullet(ShotParameter param, Vector3 shotScale)
    {
        var shot = TakeShot<ShotBulletComponent>();
        shot.Setup(param, mOwner, CurrentTarget());
        SetupShotCommon(param, shotScale, shot, shot.SetupRotate);
        return shot;
    }

    public ShotMissileComponent SetupMissile(ShotParameter param, Vector3 shotScale)
    {
        var shot = TakeShot<ShotMissileComponent>();
        shot.Setup(param, mOwner, CurrentTarget());
        SetupShotCommon(param, shotScale, shot, shot.SetupRotate);
        return shot;
    }

    public ShotCircleComponent SetupCircle(ShotParameter param, Vector3 shotScale)
    {
        var shot = TakeShot<ShotCircleComponent>();
        shot.Setup(param, mOwner, CurrentTarget());
        SetupShotCommon(param, shotScale, shot, shot.SetupRotate);
        return shot;
    }

    /// <summary>The set-up of the asset's kind.</summary>
    public ShotBase SetupShot(ShotParameter param, Vector3 shotScale) =>
        param.ShotType switch
        {
            ShotBase.eShotType.Circle => SetupCircle(param, shotScale),
            ShotBase.eShotType.Missile => SetupMissile(param, shotScale),
            _ => SetupBullet(param, shotScale),
        };

    /// <summary>Passes a reflection on to the shot.</summary>
    public void ShotReflect(SceneObject newOwner, ShotBase shot, Quaternion rotation) =>
        shot.Reflect(newOwner, rotation);

    /// <summary>The volume's end effect and sound; the collision layer runs it at most once per use.</summary>
    public void CallDestroyReaction()
    {
        if (m_collider_internal != null)
        {
            m_collider_internal.CallDestroyReactionIfNotCalled();
        }
    }

    private T TakeShot<T>()
        where T : ShotBase, new()
    {
        mIsShot = true;
        // A volume set up twice within one use keeps its shot when the kind is the same; another kind replaces it.
        if (mShot != null && mShot is not T)
        {
            EngineObject.Destroy(mShot);
            mShot = null;
        }
        var shot = mShot as T ?? sceneObject.AddComponent<T>();
        shot.enabled = true;
        mShot = shot;
        return shot;
    }

    private void SetupShotCommon(ShotParameter param, Vector3 shotScale, ShotBase shot, Action rotate)
    {
        // A shot's body is the engine body itself, not a collision body component: the volume comes from the hit
        // volume pool that also serves melee impacts, and a collision body left on it would push with the next impact
        // that takes the volume and set a shot falling past the ground back at its height. What is written to the
        // engine body holds at once, so there are no settings to apply here nor again after the visual is made.
        var body = GetComponent<PhysicsBody>();
        if (body != null)
        {
            body.isKinematic = true;
        }
        Setup(sceneObject, param.ImpactParam, param);
        rotate();
        shot.SetupParticle(param, out mParticleObj, out mShotParentObj);
        shot.SetupScale(mShotParentObj, shotScale);
    }

    private CombatComponent CurrentTarget() => mOwner?.CurrentTarget;

    /// <summary>The shot's part of the set-up: its end reaction, its active time and its own hurt volume.</summary>
    private void setupShot(ShotParameter shotParam)
    {
        if (shotParam == null)
        {
            return;
        }
        m_collider_internal.DestroyReaction = _ => ShotDestroyReaction();
        mAttackActiveTime = shotParam.AttackActiveFrame * FrameSeconds;
        if (shotParam.IncludeTarget)
        {
            var fake = GetComponent<FakeCharacter>() ?? sceneObject.AddComponent<FakeCharacter>();
            fake.Setup(mOwner != null && mOwner.Basic != null && mOwner.Basic.IsPlayer, shotParam);
            mIsFake = true;
        }
    }

    /// <summary>Target placement: the shot starts at the owner's target, or as far toward it as allowed.</summary>
    private void PlaceAtTarget(ShotParameter shotParam)
    {
        if (shotParam == null || !shotParam.CreateTargetPos || mOwner == null)
        {
            return;
        }
        var target = CurrentTarget();
        if (target == null)
        {
            return;
        }
        var toTarget = target.transform.position - transform.position;
        if (toTarget.magnitude <= shotParam.CreateTargetPosLimitDistance)
        {
            transform.position = target.transform.position;
            return;
        }
        transform.position = mOwner.transform.position + toTarget.normalized * shotParam.CreateTargetPosLimitDistance;
    }

    /// <summary>The shot's end: its destroy particle, then its destroy sound.</summary>
    private void ShotDestroyReaction()
    {
        if (mShotParameter == null)
        {
            return;
        }
        if (mShotParameter.DestroyEffectParameter != null || mShotParameter.DestroyEffect != null)
        {
            CreateDestroyParticle();
        }
        PlaySkillDestroySe();
    }

    /// <summary>The shot's destroy effect where the volume ends, turned like its owner.</summary>
    private void CreateDestroyParticle()
    {
        if (mShotParameter.DestroyEffectParameter != null)
        {
            if (mOwner != null)
            {
                CreateParticle(
                    mShotParameter.DestroyEffectParameter,
                    out _,
                    mOwner,
                    transform.position,
                    transform.localScale
                );
            }
            return;
        }
        Log.Error(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                OldParticleError,
                mShotParameter.DestroyEffect.name
            )
        );
    }

    /// <summary>The destroy sound from the bank of the owner's reserved weapon skill, panned to the owner.</summary>
    private void PlaySkillDestroySe()
    {
        if (mOwner == null)
        {
            return;
        }
        var pan = Kernel.I.GetControllerState<BasicControllerState>().CalcPan(mOwner.sceneObject);
        if (string.IsNullOrEmpty(m_param.destroySkillSe))
        {
            return;
        }
        var banks = mSoundBank != null ? mSoundBank.SkillBanks : null;
        if (banks == null)
        {
            Log.Warning(MissingBankWarning + mOwner.sceneObject.name);
            return;
        }
        var vek = mSkill != null ? mSkill.GetReserveSkillVekSequencerName() : "";
        if (banks.TryGetValue(vek, out var bank) && bank != null)
        {
            bank.PlaySpecialSe(m_param.destroySkillSe, 0f, pan);
        }
    }

    /// <summary>A nullifying volume that reflects turns a reflectable shot back toward its own side.</summary>
    private void nullifyReaction(SmashEngine.SmashContactPoint contact)
    {
        var other = contact?.otherCollider?.sceneObject;
        var otherSource = other != null ? other.GetComponent<DamageSource>() : null;
        var shot = otherSource?.Shot;
        if (!mIsReflect || shot == null || !shot.IsReflectable || mOwner == null)
        {
            return;
        }
        shot.Reflect(mOwner.sceneObject, Quaternion.identity);
    }

    /// <summary>What ending leaves of a shot: its visual back to the pool and its wrapper destroyed.</summary>
    private void EndShotParts()
    {
        if (mParticleObj != null)
        {
            var effect = mParticleObj.GetComponentInChildren<Corvel.Effect.EffectSystem>(true);
            if (effect != null)
            {
                Kernel.I.GetControllerState<BasicControllerState>().ParticlePool.Push(effect);
            }
            mParticleObj = null;
        }
        if (mShotParameter != null && mShotParentObj != null)
        {
            EngineObject.Destroy(mShotParentObj);
        }
        mShotParentObj = null;
    }

    private void ResetShot()
    {
        // The shot goes with its use: a volume handed out again for a melee attack must carry no shot that a parry
        // could turn back or that reads as reflected. Destroyed now, so the next shot set-up finds only its own.
        if (mIsShot)
        {
            foreach (var shot in GetComponents<ShotBase>())
            {
                EngineObject.DestroyImmediate(shot);
            }
            mShot = null;
        }
        mIsShot = false;
        mIsFake = false;
        mShotParameter = null;
        mParticleObj = null;
        mShotParentObj = null;
    }
}
