using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// A battle actor. The battle loop steps it, never the engine's own per-frame calls; it keeps the delta time of
/// the current step for its components, its hit stop, its live hit volumes and its named child transforms.
/// </summary>
public partial class BasicActor : Behaviour
{
    private const float FrameSeconds = 0.016666668f;
    private const string HitstopGate = "hitstop";

    public uint ModelId;

    private CombatComponent m_combat;
    private BehaviourComponent m_behaviour;
    private BlackboardComponent m_blackboard;
    private SequencerActionComponent m_sequencer;
    private AnimationComponent m_animation;
    private SmashBodyComponent m_smashbody;
    private Corvel.MotionEngine.MotionComponent m_anim2;
    private LocomotorComponent m_locomotor;
    private SoundBankComponent m_sound_bank;
    private readonly Dictionary<string, Transform> transformRepository = new();

    /// <summary>Named motions and meshes of the actor, made with it; the battle itself neither fills nor reads them.</summary>
    public readonly Dictionary<string, Corvel.MotionEngine.MotionState> motionRepository = new();
    public readonly Dictionary<string, Mesh> MeshRepository = new();

    private readonly List<DamageSource> mAttackList = [];
    private float mPlaySpeed = 1f;

    /// <summary>The actor's delta time of the current battle step; 1/60 s before its first step.</summary>
    protected float mDeltaTime = FrameSeconds;
    private bool mUseOrgDeltaTime;
    private float hitstop_time;
    private float hitstop_end_time;
    private bool mNotHitStop;
    private bool hitstop_working;
    private float mBaseDamageStiff = 40f;
    private List<SmashEngine.SmashCollider> mPushColliders;

    public CombatComponent Combat => m_combat;

    public BehaviourComponent BehaviourComponent => m_behaviour;

    public BlackboardComponent BlackboardComponent => m_blackboard;

    public SequencerActionComponent SequencerAction => m_sequencer;

    public AnimationComponent Animation => m_animation;

    public LocomotorComponent Locomotor => m_locomotor;

    public SmashBodyComponent SmashBody => m_smashbody;

    /// <summary>The motion player whose root motion moves the actor's body.</summary>
    public Corvel.MotionEngine.MotionComponent Motion => m_anim2;

    public SoundBankComponent SoundBank => m_sound_bank;

    /// <summary>Multiplies the game delta time for this actor.</summary>
    public float PlaySpeed
    {
        get => mPlaySpeed;
        set => mPlaySpeed = value;
    }

    /// <summary>Take the clock's unscaled step, so the actor moves on while a cut-in stops the game.</summary>
    public bool UseOrgDeltaTime
    {
        get => mUseOrgDeltaTime;
        set => mUseOrgDeltaTime = value;
    }

    /// <summary>The actor ignores hit stops.</summary>
    public bool NotHitStop
    {
        get => mNotHitStop;
        set => mNotHitStop = value;
    }

    /// <summary>The actor's live hit volumes.</summary>
    public List<DamageSource> AttackList => mAttackList;

    /// <summary>The actor's PUSH colliders, collected on first use.</summary>
    public List<SmashEngine.SmashCollider> PushColliders =>
        mPushColliders ??= sceneObject
            .GetComponentsInChildren<SmashEngine.SmashCollider>(true)
            .Where(c => c.Attribute == SmashEngine.SmashColliderInternal.ColliderAttribute.PUSH)
            .ToList();

    /// <summary>Drops the collected push colliders, so that the next use collects the shapes that replaced them.</summary>
    public void ForgetPushColliders() => mPushColliders = null;

    public virtual void Init() { }

    /// <summary>Sets the animation and motion components directly, as gimmicks and rebuilt models do.</summary>
    public void SetAnimationComponents(AnimationComponent anim1, Corvel.MotionEngine.MotionComponent anim2)
    {
        m_animation = anim1;
        m_anim2 = anim2;
    }

    /// <summary>The base step only takes the delta time; the actor kinds do their work on top.</summary>
    public virtual void Execute(float deltaTime) => UpdateDeltaTime(deltaTime);

    /// <summary>After collision and physics; a dying boss sets <paramref name="isBossDead"/>.</summary>
    public virtual void ExecuteAfter(float deltaTime, ref bool isBossDead) { }

    /// <summary>
    /// The animation step in the actor's own time: the animation component, then the motion with its root motion
    /// turned into a velocity of the body, then the locomotor. Nothing moves while no motion plays.
    /// </summary>
    public virtual void ExecuteAnimation(float deltaTime)
    {
        if (m_animation != null)
        {
            m_animation.Execute();
            if (!m_animation.IsPlaying())
            {
                return;
            }
        }
        if (m_anim2 != null)
        {
            m_anim2.Execute(mDeltaTime);
            if (m_anim2.ApplyRootMotion)
            {
                ApplyRootMotion();
            }
        }
        m_locomotor?.Execute(mDeltaTime);
    }

    // The late per-frame hook, and the hooks run when the component is disabled and when it is created, are the
    // engine component's own, empty here until an actor kind overrides them.

    /// <summary>Freezes the actor for <paramref name="stop"/> frames; a running hit stop is neither extended nor restarted.</summary>
    public virtual void SetHitstop(int stop)
    {
        // Without the feature gate (a viewer or test battle that made none) nothing is allowed.
        if (Corvel.Gatekeeper.Gatekeeper.I == null || !Corvel.Gatekeeper.Gatekeeper.I.Allowed(HitstopGate))
        {
            return;
        }
        if (mNotHitStop || hitstop_working)
        {
            return;
        }
        hitstop_time = 0f;
        hitstop_working = true;
        hitstop_end_time = stop * FrameSeconds;
    }

    /// <summary>Counts the hit stop in game time; it ends in the first step past its length.</summary>
    public virtual void UpdateHitStop()
    {
        if (!hitstop_working)
        {
            return;
        }
        hitstop_time += Kernel.I.Time.GameDeltaTime;
        if (hitstop_end_time < hitstop_time)
        {
            EndHitStop();
        }
    }

    public virtual void EndHitStop() => hitstop_working = false;

    public virtual float GetDeltaTime() => mDeltaTime;

    // Not one of the actor's own overridable steps; it stays open so that a test battle can record the order in
    // which the managers hand out the delta time.
    /// <summary>The game delta time by the play speed; the unscaled step during cut-ins; 0 during a hit stop.</summary>
    public virtual void UpdateDeltaTime(float deltaTime)
    {
        mDeltaTime = mPlaySpeed * deltaTime;
        if (mUseOrgDeltaTime)
        {
            mDeltaTime = Kernel.I.Time.OrgDeltaTime;
        }
        if (hitstop_working)
        {
            mDeltaTime = 0f;
        }
        m_sound_bank?.UpdateDelay(deltaTime);
    }

    public float GetBaseDamageStiff() => mBaseDamageStiff;

    public void SetBaseDamageStiff(float value) => mBaseDamageStiff = value;

    public virtual void Revive(int hp, float mp) { }

    /// <summary>Looks up the sibling components; each absent one stays empty.</summary>
    public virtual void SetupBasicComponent()
    {
        m_sound_bank = GetComponent<SoundBankComponent>();
        m_behaviour = GetComponent<BehaviourComponent>();
        m_blackboard = GetComponent<BlackboardComponent>();
        m_sequencer = GetComponent<SequencerActionComponent>();
        m_animation = GetComponent<AnimationComponent>();
        m_anim2 = GetComponent<Corvel.MotionEngine.MotionComponent>();
        m_combat = GetComponent<CombatComponent>();
        m_locomotor = GetComponent<LocomotorComponent>();
        m_smashbody = GetComponent<SmashBodyComponent>();
    }

    /// <summary>
    /// The engine's root-motion deltas are in the animated model's own space; this is the rotation that carries
    /// them into the world.
    /// </summary>
    protected virtual Quaternion RootMotionFrame => transform.rotation;

    private void ApplyRootMotion()
    {
        var delta = m_anim2.deltaPosition;
        if (m_locomotor != null)
        {
            delta = Vector3.Scale(delta, m_locomotor.RootMotionScale);
        }
        if (m_smashbody != null)
        {
            m_smashbody.AddForce(RootMotionFrame * delta * (1f / Time.fixedDeltaTime));
        }
        transform.rotation *= m_anim2.deltaRotation;
    }

    public void AddAttack(DamageSource attack) => mAttackList.Add(attack);

    /// <summary>Steps the live hit volumes; a destroyed or disabled one leaves the list unstepped.</summary>
    public void UpdateAttack(float deltaTime)
    {
        var i = 0;
        while (i < mAttackList.Count)
        {
            var attack = mAttackList[i];
            if (!attack || !attack.enabled)
            {
                mAttackList.RemoveAt(i);
                continue;
            }
            attack.Execute(deltaTime);
            i++;
        }
    }

    public Transform FindChild(string path) => transformRepository.TryGetValue(path, out var t) ? t : null;

    public void RegisterChild(string path, Transform t) => transformRepository[path] = t;
}
