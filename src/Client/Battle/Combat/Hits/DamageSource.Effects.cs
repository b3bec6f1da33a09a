/*
 * Handles what a hit causes besides damage: enmity between the two fighters, sounds, sparks,
 * camera shake and a slowed clock. The methods read the state Setup leaves on the volume, mainly
 * mOwner, m_param and mShotParameter, so they belong after it. A spark goes from PlayHitParticle,
 * which picks the source, to a CreateParticle overload, which instantiates, places and then plays
 * it. Missing components, banks or cameras mostly end a method early, so a hit can go without its
 * show.
 */
using Corvel.Effect;
using Engine;

// The hit's presentation and side effects: enmity, skill hit sounds, hit particles, camera shakes and the
// parry's two-phase hit slow.
public partial class DamageSource
{
    private const string CriticalHitParticle = "ef_ge_hit_cr_params";
    private const string HitParticle = "ef_ge_hit_params";
    private const string EffectNamePrefix = "cp.";
    private const string MissingBankWarning = "SE Bank is missing on ";
    private const string NullParticleWarning = "given particle object is null";
    private const string OldParticleError = "古い形式なのでEffectParameterを使用してください：{0}";
    /// <summary>
    /// Applies only to particles made by name; those made from a parameter keep their exact height.
    /// </summary>
    private const float MinParticleHeight = 1f;
    private const int CounterShakeFrame = 30;
    private const int CounterDownShakeFrame = 15;

    /// <summary>
    /// Raises the struck character's enmity toward the owner by the amount and lowers the owner's
    /// own entry by the same amount. Nothing happens if the struck one has no EnmityComponent or
    /// the volume has no owner.
    /// </summary>
    public void HateUp(CombatComponent combat, float amount)
    {
        var enmity = combat.GetComponent<EnmityComponent>();
        if (enmity == null || mOwner == null)
        {
            return;
        }
        var ownerEnmity = mOwner.GetComponent<EnmityComponent>();
        var id = mOwner.GetInstanceID();
        // Registering comes before Get(id), whose result is used without a null check. The owner's
        // component may be null here; only the decrement is then skipped.
        enmity.Register(id, ownerEnmity);
        enmity.Get(id).Increment(amount);
        ownerEnmity?.Get(combat.sceneObject.GetInstanceID())?.Decrement(amount);
    }

    /// <summary>
    /// Both sounds share one pan, worked out from the owner's object, or 0 without a context. An
    /// empty key plays nothing, so a record may fill either, both or none.
    /// </summary>
    public void PlaySkillSe()
    {
        var pan = Context?.CalcPan(mOwner.sceneObject) ?? 0f;
        PlaySkillSe(m_param.hitReactionSkillSe1, pan);
        PlaySkillSe(m_param.hitReactionSkillSe2, pan);
    }

    /// <summary>
    /// The first source that applies wins: the shot's parameter, the shot's old particle object,
    /// the record's parameter, then a named default. The critical flag matters only for that
    /// default, so a critical hit with its own effect looks like a plain one.
    /// </summary>
    public void PlayHitParticle(bool isCritical, Vector3 hitPos, Vector3 scale)
    {
        if (mShotParameter != null)
        {
            if (mShotParameter.HitEffectParameter != null)
            {
                CreateParticle(mShotParameter.HitEffectParameter, out _, mOwner, hitPos, scale);
            }
            else
            {
                CreateParticle(mShotParameter.HitEffect, mOwner, hitPos, scale);
            }
            // A shot stops here even when it has no effect at all; it never borrows the record's
            // effect or the default spark.
            return;
        }
        if (m_param.HitEffectParams != null)
        {
            CreateParticle(m_param.HitEffectParams, out _, mOwner, hitPos, scale);
            return;
        }
        CreateParticle(isCritical ? CriticalHitParticle : HitParticle, out _, mOwner, hitPos, scale);
    }

    /// <summary>A registered particle by name, unparented, never below a height of one.</summary>
    public void CreateParticle(
        string particleName,
        out SceneObject effectWrapper,
        CombatComponent combat,
        Vector3 pos,
        Vector3 scale
    )
    {
        var effect = ParticleManager.Instantiate(out effectWrapper, particleName, combat.Basic, null, false);
        if (effect == null)
        {
            return;
        }
        // A hit at height 0.4 shows its spark at 1, while one at 1.7 stays at 1.7; x and z are
        // untouched.
        Place(effectWrapper, new Vector3(pos.x, Mathf.Max(MinParticleHeight, pos.y), pos.z), combat, scale);
        effect.sceneObject.name = particleName;
        effect.Init();
        effect.Play();
    }

    /// <summary>A particle from its parameter at the exact position, run by the owner's character.</summary>
    public void CreateParticle(
        EffectParameter param,
        out SceneObject effectWrapper,
        CombatComponent combat,
        Vector3 pos,
        Vector3 scale
    )
    {
        var effect = ParticleManager.Instantiate(out effectWrapper, param, null, false);
        if (effect == null)
        {
            return;
        }
        Place(effectWrapper, pos, combat, scale);
        effect.sceneObject.name = EffectNamePrefix + param.name;
        // The manager is set before the effect is handed to the character and started.
        effect.manager = Context?.effectManager;
        // A stage gimmick's attack has no character to keep the effect with; it plays on its own.
        mOwner?.Basic?.AddEffectSystem(effect);
        effect.Init();
        effect.Play();
    }

    /// <summary>The old particle-object form is no longer shown; it only says so.</summary>
    public void CreateParticle(SceneObject particle, CombatComponent combat, Vector3 pos, Vector3 scale)
    {
        if (particle == null)
        {
            Log.Warning(NullParticleWarning);
            return;
        }
        // The message asks for an EffectParameter instead, with the particle's name filled in.
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, OldParticleError, particle.name));
    }

    /// <summary>A two-phase slow of the game clock; nothing in the battle calls it.</summary>
    public void ParryHitStop()
    {
        // With no debug values set, the first phase has rate 0 for 20 frames with no delay, and
        // the second rate 0.2 for 40 frames with a delay of 5. Frame and delay values are cut to
        // whole numbers, so 20.9 counts as 20.
        var clock = Kernel.I.Time;
        clock.SetHitSlow(
            DebugFloat("debug.parry.hitslow.rate.first", 0f),
            (int)DebugFloat("debug.parry.hitslow.frame.first", 20f),
            (int)DebugFloat("debug.parry.hitslow.delay.first", 0f)
        );
        clock.SetHitSlowNext(
            DebugFloat("debug.parry.hitslow.rate.second", 0.2f),
            (int)DebugFloat("debug.parry.hitslow.frame.second", 40f),
            (int)DebugFloat("debug.parry.hitslow.delay.second", 5f)
        );
    }

    /// <summary>The controlled player's hits shake the boss camera: counters hardest, then the record's own.</summary>
    private void ShakeCamera(CombatComponent damageCombat)
    {
        var context = Context;
        // Hits by anyone but the controlled player, or with no enemies left in the manager, leave
        // the camera still.
        if (
            context?.Player == null
            || context.Player.Combat != mOwner
            || context.enemyManager == null
            || context.enemyManager.IsClear()
        )
        {
            return;
        }
        var cameraObject = SceneObject.Find(ChangeCameraZoom.MainCameraPath);
        var camera = cameraObject ? cameraObject.GetComponent<VirtualBossCamera>() : null;
        if (camera == null)
        {
            return;
        }
        // A counter hit without charge does not stop here; it falls through to the checks below.
        if (mIsCounterHitDamage && m_param.isCharge)
        {
            camera.Shake(Nemor.ShakeLevel.STRONG, true, true, true, CounterShakeFrame);
        }
        else if (damageCombat.Locomotor != null && damageCombat.Locomotor.IsCounterHitDown)
        {
            camera.Shake(Nemor.ShakeLevel.STRONG, true, true, true, CounterDownShakeFrame);
        }
        else if (m_param.cameraShakeX || m_param.cameraShakeY || m_param.cameraShakeZ)
        {
            // One axis flag is enough to get here, and only the flagged axes are passed as true. A
            // record with all three off gives no shake.
            camera.Shake(
                m_param.cameraShakeLevel,
                m_param.cameraShakeX,
                m_param.cameraShakeY,
                m_param.cameraShakeZ,
                m_param.cameraShakeFrame
            );
        }
    }

    private void PlaySkillSe(string key, float pan)
    {
        if (string.IsNullOrEmpty(key) || mOwner == null)
        {
            return;
        }
        // The warning comes once for each filled key, so an owner without banks can log it twice
        // for one hit.
        var banks = mOwner.GetComponent<SoundBankComponent>()?.SkillBanks;
        if (banks == null)
        {
            Log.Warning(MissingBankWarning + mOwner.sceneObject.name);
            return;
        }
        var vek = mOwner.GetComponent<SkillComponent>()?.GetReserveSkillVekSequencerName() ?? "";
        // The bank is chosen by the reserved skill's sequencer name; a name with no bank is
        // silent, unlike missing banks.
        if (banks.TryGetValue(vek, out var bank) && bank != null)
        {
            bank.Play(key, 0f, pan, false);
        }
    }

    /// <summary>
    /// The wrapper takes the character's rotation, not the direction of the hit.
    /// </summary>
    private static void Place(SceneObject wrapper, Vector3 pos, CombatComponent combat, Vector3 scale)
    {
        if (wrapper == null)
        {
            return;
        }
        wrapper.transform.position = pos;
        wrapper.transform.rotation = combat.transform.rotation;
        wrapper.transform.localScale = scale;
    }

    /// <summary>
    /// Only a value stored as a float counts: an int 20 under the key fails the type test and gives
    /// the fallback, as does a missing kernel or container.
    /// </summary>
    private static float DebugFloat(string key, float fallback) =>
        Kernel.I?.Container?.Get(key, null) is float value ? value : fallback;
}
