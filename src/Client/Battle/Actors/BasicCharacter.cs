using Corvel.ActionSequencer;
using Engine;

/// <summary>
/// A fighting character of the battle: the common part of players, enemies and fake characters. The party and
/// enemy managers call its step operations in a fixed order each fixed step; it runs its own work in a fixed
/// order (sequencer waits, hit stop, combat state, buffs), steps its hit volumes and effects even while inactive,
/// revives, blinks while invincible and keeps the per-frame condition flags of the battle's triggers.
/// </summary>
/// <remarks>
/// Its fields and their accessors are declared here, in their documented order, and so are its per-step operations,
/// in slot order; the other files of the class hold only operations and the constant tables they read.
/// </remarks>
public partial class BasicCharacter : BasicActor
{
    /// <summary>The character may execute.</summary>
    public bool Ready = true;

    /// <summary>On the party's side.</summary>
    public bool IsPlayer;

    private bool mIsFakeCharacter;

    /// <summary>Stands in for a shot or a gimmick; it has no body of its own.</summary>
    public bool IsFakeCharacter
    {
        get => mIsFakeCharacter;
        set => mIsFakeCharacter = value;
    }

    private bool mIsLockForceAbility;

    /// <summary>Special arts are locked; the effects of a running special art do not run out meanwhile.</summary>
    public bool IsLockForceAbility
    {
        get => mIsLockForceAbility;
        set => mIsLockForceAbility = value;
    }

    private bool mIsDisableBonevane;

    /// <summary>Bone physics switched off; only a debug tool sets it.</summary>
    public bool IsDisableBonevane
    {
        get => mIsDisableBonevane;
        set => mIsDisableBonevane = value;
    }

    /// <summary>The lines the character can say as a supporter; empty from its creation.</summary>
    public readonly SupporterTalkBank talk_bank = new();

    /// <summary>Every renderer of the model; weapons add theirs.</summary>
    private readonly List<Drawable> renderers = [];

    /// <summary>The model's outline colour as authored.</summary>
    private Color mDefaultOutlineColor = Color.black;

    public Color DefaultOutlineColor => mDefaultOutlineColor;

    /// <summary>The model's outline width as authored.</summary>
    private float mDefaultOutlineSize;

    /// <summary>Buffs and ailments.</summary>
    private BufferComponent m_buffer;

    public BufferComponent Buffer => m_buffer;

    /// <summary>The model's animator.</summary>
    private Animator m_animator;

    /// <summary>The bone-physics chains of the model.</summary>
    private readonly List<SpringChain> bonevanes = [];

    /// <summary>The chains made by the set-up; this character steps them after its animation.</summary>
    public List<SpringChain> Bonevanes => bonevanes;

    /// <summary>Face expressions.</summary>
    public FacialComponent Facial;

    /// <summary>The shadow object, once found.</summary>
    private ShadowmanComponent mShadowman;

    /// <summary>The character's blob shadow, none when it has no shadow component.</summary>
    public ShadowmanComponent Shadowman => mShadowman ? mShadowman : mShadowman = GetComponent<ShadowmanComponent>();

    /// <summary>The character's persistent aura, none when its template has none.</summary>
    public ActiveEffectComponent ActiveEffect;

    /// <summary>The weapon models.</summary>
    public WeaponComponent Weapon;

    /// <summary>The instantiated model, named "Model".</summary>
    public SceneObject Model;

    /// <summary>The model's bone locators by their numeric value.</summary>
    private readonly Dictionary<Nemor.CharacterLocator, Transform> mLocatorDict = new();

    /// <summary>Offset of the health gauge above the character, read by the HUD.</summary>
    public Vector3 HpBarOffset;

    /// <summary>Where ailment effects attach, from the model row.</summary>
    public Nemor.CharacterLocator AbnormalEffectLocator;

    /// <summary>Their offset from that locator.</summary>
    public Vector3 AbnormalEffectOffset;

    /// <summary>Seconds since visibility last changed while blinking.</summary>
    private float mBlinkTime;

    /// <summary>The sequence whose wait this character releases; one at a time, set and cleared by its wait event.</summary>
    public ActionSequencer mWaitSequencerAction;

    /// <summary>The other form of a transforming player.</summary>
    public SceneObject MetamorphoseCharacterObj;

    /// <summary>This character is the transformed form of a party member.</summary>
    public bool IsAfterMetamorphose { get; set; }

    /// <summary>Healing orbs flying to this character.</summary>
    private readonly List<SuctionEffect> mSuctionEffectList = [];

    /// <summary>The character received an ailment during this frame.</summary>
    public bool GetBadStatusOnThisFrame;

    /// <summary>This character hit an element its target is weak to during this frame.</summary>
    public bool GiveWeakAttributeDamageOnThisFrame;

    /// <summary>This character hit an element its target resists during this frame.</summary>
    public bool GiveRegistAttributeDamageOnThisFrame;

    /// <summary>This character inflicted an ailment or debuff during this frame.</summary>
    public bool GiveBadStatusOnThisFrame;

    /// <summary>The character received a buff from a player during this frame.</summary>
    public bool GetGoodStatusFromPlayerOnThisFrame;

    /// <summary>The character evaded just in time during this frame.</summary>
    public bool JustEvasionSucceededOnThisFrame;

    /// <summary>The shader property id of the outline width, read and written by the outline operations.</summary>
    public readonly int OutlineWidthId = Shader.PropertyToID(OutlineWidthProperty);

    /// <summary>Seconds left of a time stop.</summary>
    private float mTimeStop;

    /// <summary>Counts down while the character's own clock keeps running through a time stop.</summary>
    public float TimeStop
    {
        set => mTimeStop = value;
    }

    /// <summary>Whether the model is drawn.</summary>
    private bool visible = true;

    public bool Visible
    {
        get => visible;
        set
        {
            visible = value || DontBlinkForCutin;
            foreach (var renderer in renderers)
            {
                if (renderer != null && !renderer.CompareTag(IgnoreEffectTag))
                {
                    renderer.enabled = visible;
                }
            }
            if (visible)
            {
                // A character built without a model has no face to refresh.
                Facial?.Refresh();
            }
        }
    }

    /// <summary>Keeps the character visible while a cut-in runs.</summary>
    public bool DontBlinkForCutin;

    // What debug model changes loaded and made, released together by UnloadDebugAssets.
    private readonly List<IAssetLoader> debugLoaders = [];

    private readonly List<Asset> debugAssets = [];

    private readonly List<SceneObject> debugObjects = [];

    public bool IsDead => Combat != null && Combat.IsDead;

    public override void Execute(float deltaTime)
    {
        if (!Ready)
        {
            return;
        }
        UpdateTimeStop();
        UpdateSequencerWait();
        UpdateHitStop();
        if (Mathf.Approximately(GetDeltaTime(), 0f))
        {
            return;
        }
        Combat?.Execute();
        m_buffer?.UpdateManual();
        Facial?.Execute(GetDeltaTime());
    }

    /// <summary>A death reserved in this step is raised after the physics step.</summary>
    public override void ExecuteAfter(float deltaTime, ref bool isBossDead)
    {
        if (Combat == null || !Combat.IsDeadReserve || Combat.IsDead)
        {
            return;
        }
        Combat.RaiseOnDeadEvent(null, ref isBossDead);
        if (Locomotor != null && Locomotor.IsKnockBack())
        {
            Locomotor.EndKnockBack();
        }
    }

    /// <summary>The actor's animation step, then the bone physics over the new pose.</summary>
    public override void ExecuteAnimation(float deltaTime)
    {
        base.ExecuteAnimation(deltaTime);
        if (IsDisableBonevane)
        {
            return;
        }
        foreach (var chain in bonevanes)
        {
            if (chain)
            {
                chain.Advance(GetDeltaTime());
            }
        }
    }

    /// <summary>The engine calls it after each frame's animation: the character stands upright.</summary>
    protected override void LateUpdate()
    {
        var yaw = transform.eulerAngles.y;
        transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        Motion?.UpdateSkin();
    }

    /// <summary>Starts a hit stop and holds the locomotor while it lasts.</summary>
    public override void SetHitstop(int stop)
    {
        var gate = Corvel.Gatekeeper.Gatekeeper.I;
        if (gate == null || !gate.Allowed("hitstop"))
        {
            return;
        }
        base.SetHitstop(stop);
        Locomotor?.Disable();
    }

    public override void EndHitStop()
    {
        Locomotor?.Enable();
        base.EndHitStop();
    }

    /// <summary>
    /// Brings the character back: a fresh behaviour tree, health and mana, no stiffness, and no down or
    /// knock-back left.
    /// </summary>
    public override void Revive(int hp, float mp)
    {
        // A behaviour that built no tree has nothing to reset.
        if (BehaviourComponent.BehaviourTree != null)
        {
            BehaviourComponent.Reset(BlackboardComponent.BlackBoard);
        }
        if (Combat != null)
        {
            Combat.HealHealth(hp);
            Combat.HealMana(mp, true, false);
            Combat.Reset();
            EventDispatcher.I.RaiseEvent(new BattleUpdateHPEvent(Combat, true));
            EventDispatcher.I.RaiseEvent(new BattleUpdateMPEvent(Combat));
        }
        if (Locomotor != null)
        {
            Locomotor.EndDown();
            Locomotor.EndKnockBack();
        }
    }

    public override void SetupBasicComponent()
    {
        base.SetupBasicComponent();
        // A gimmick's stand-in character has no collision body of its own to point back here; the particle
        // manager needs no making, as every actor is built with one.
        if (SmashBody != null)
        {
            SmashBody.body.BasicCharacter = this;
        }
        m_buffer = GetComponent<BufferComponent>();
        mShadowman = GetComponent<ShadowmanComponent>();
        ActiveEffect = GetComponent<ActiveEffectComponent>();
        Weapon = GetComponent<WeaponComponent>();
    }

    /// <summary>Releases the sequence that waits on this character once its condition holds.</summary>
    public void UpdateSequencerWait()
    {
        var waiting = mWaitSequencerAction;
        if (waiting == null)
        {
            return;
        }
        var release = waiting.WaitType switch
        {
            SequencerWaitType.TIME_STOP => !(UseOrgDeltaTime && Kernel.I.Time.IsStopGame),
            SequencerWaitType.SHOT_END => GetShotCount() == 0,
            SequencerWaitType.ATTACK_END => GetShotCount() == 0 || GetAttackCount() == 0,
            _ => false,
        };
        if (release)
        {
            waiting.WaitType = SequencerWaitType.NONE;
        }
    }

    public int GetShotCount() => ShotList.Count;

    public int GetAttackCount() => AttackList.Count;

    /// <summary>Runs before the active step, whether or not the character is on the field.</summary>
    public virtual void NonActiveExecutePre(float deltaTime) { }

    /// <summary>
    /// A dying character's revival buffs: a share of the maximum health (rounded up) first, else a flat amount,
    /// both capped at the maximum and with the mana it has. True when it revives.
    /// </summary>
    protected bool TryReraise()
    {
        var combat = Combat;
        var rate = combat.GetBufferReraiseHealHpRate();
        if (rate > 0f)
        {
            Revive(Math.Min((int)MathF.Ceiling(rate * combat.MaxHealth), combat.MaxHealth), combat.Mana);
            return true;
        }
        var value = combat.GetBufferReraiseHealHpValue();
        if (value > 0f)
        {
            Revive(Math.Min((int)value, combat.MaxHealth), combat.Mana);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Runs for characters on and off the field: shots, hit volumes, drained-health orbs, effects and the combat
    /// state's idle work.
    /// </summary>
    public virtual void NonActiveExecute(float deltaTime)
    {
        var dt = GetDeltaTime();
        UpdateShot();
        UpdateAttack(dt);
        UpdateSuctionEffects(dt);
        ParticleManager.Execute(dt);
        Combat?.NonActiveExecute();
    }

    /// <summary>
    /// The viewers' step in place of the managers': time, waits, effects, shots, hit volumes, buffs, sequences,
    /// skill recasts and the face.
    /// </summary>
    public virtual void ActionViewExecute()
    {
        UpdateDeltaTime(mDeltaTime);
        UpdateTimeStop();
        UpdateSequencerWait();
        var dt = GetDeltaTime();
        ParticleManager.Execute(dt);
        UpdateShot();
        UpdateAttack(dt);
        m_buffer.UpdateManual();
        SequencerAction?.Execute(dt);
        var skills = GetComponent<SkillComponent>();
        if (skills != null)
        {
            foreach (var skill in skills.getSkillDic().Values)
            {
                skill.UpdateRecastTime(dt);
            }
        }
        // A character built without a model has no face.
        Facial?.Execute(dt);
    }

    /// <summary>Ends the damage reactions of the combat state and the locomotor.</summary>
    public virtual void ClearDamageReaction()
    {
        Combat?.ClearDamageReaction();
        Locomotor?.ClearDamageReaction();
    }

    /// <summary>Shows the battle-log line of an effect that reached this character; the character kinds show it.</summary>
    public virtual void ShowBufferEffectLog(
        string logText,
        BufferEffect.ECategory category,
        Nemor.ViewModel.Battle.BufferEffect effect
    ) { }

    /// <summary>Clears the per-frame condition flags once the battle's triggers have read them.</summary>
    public void CleanupAssetLinkConditions()
    {
        GetBadStatusOnThisFrame = false;
        GiveWeakAttributeDamageOnThisFrame = false;
        GiveRegistAttributeDamageOnThisFrame = false;
        GiveBadStatusOnThisFrame = false;
        GetGoodStatusFromPlayerOnThisFrame = false;
        JustEvasionSucceededOnThisFrame = false;
    }

    public void RestartParticle() => ParticleManager.Restart();

    public void AllParticleRendererEnabled(bool isActive) => ParticleManager.AllRendererEnabled(isActive);

    /// <summary>Plays a loaded effect at a place, with no parent; an effect that is not loaded is skipped.</summary>
    public Corvel.Effect.EffectSystem PlayEffectAt(string name, Vector3 position)
    {
        var effect = MakeEffect(name, null);
        if (effect == null)
        {
            return null;
        }
        effect.transform.position = position;
        effect.Init();
        effect.Play();
        return effect;
    }

    /// <summary>Plays a loaded effect hung under the character; an effect that is not loaded is skipped.</summary>
    public Corvel.Effect.EffectSystem PlayEffectOn(string name)
    {
        var effect = MakeEffect(name, transform);
        if (effect == null)
        {
            return null;
        }
        effect.Init();
        effect.Play();
        return effect;
    }

    private Corvel.Effect.EffectSystem MakeEffect(string name, Transform parent)
    {
        if (!ParticleManager.IsPreloaded(name))
        {
            return null;
        }
        return ParticleManager.Instantiate(out _, name, this, parent, false);
    }

    private void UpdateTimeStop()
    {
        if (!UseOrgDeltaTime || mTimeStop <= 0f)
        {
            return;
        }
        mTimeStop -= GetDeltaTime();
        if (mTimeStop <= 0f)
        {
            UseOrgDeltaTime = false;
            Kernel.I.Time.IsStopGame = false;
            mTimeStop = 0f;
        }
    }
}
