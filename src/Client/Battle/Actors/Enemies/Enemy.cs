using System.Globalization;
using Corvel.BehaviourTree;
using Engine;
using Nemor;

/// <summary>
/// A character of the enemy side: set up from its master rows, stepped by the enemy manager, driven by its
/// behaviour tree, and on death either revived by a reraise buff or taken off the field after its death motion.
/// </summary>
public partial class Enemy : BasicCharacter
{
    private const float DefaultMaxSpeed = 2f;
    private const float DefaultStaggerMax = 100f;
    private const float DefaultMass = 1f;
    private const byte EnemyLayer = 255;
    private const byte EnemyPushMask = 251;
    private const byte EnemyHurtMask = 253;

    private bool follower;
    private bool mIsBoss;
    public int Id;
    public int RunningId;
    private Vector3 vpos;
    private Quaternion vrot;
    private BehaviourComponent behaviour;
    public int GroupNum;

    /// <summary>The map the enemy stands on.</summary>
    public MapElementComponent Map;
    private float mMass;
    private EnemyContainer mMasterData;
    private List<Drawable> mRimLightRenderers;
    private bool handlersRegistered;

    /// <summary>Set by the stage builder from the stage enemy's row.</summary>
    public bool IsBoss
    {
        get => mIsBoss;
        set => mIsBoss = value;
    }

    public EnemyContainer MasterData
    {
        get => mMasterData;
        set => mMasterData = value;
    }

    public uint StageEnemyId { get; set; }

    /// <summary>The enemy counts for the stage's clear conditions.</summary>
    public bool IncludeClearTarget { get; set; }

    public uint[] SelfDropItemIdList { get; set; }

    private MasterBattleLockCameraRow mLockCameraParam;

    /// <summary>The enemy's row of lock-on camera distances, stored by <c>Setup</c>; none when its master row names none.</summary>
    public MasterBattleLockCameraRow GetLockCameraParam() => mLockCameraParam;

    public List<Drawable> RimLightRenderers => mRimLightRenderers;

    public bool IsFollower => follower;

    public void SetFollowerMode() => follower = true;

    /// <summary>Copies the master row and the level's stats into the components.</summary>
    public void SetMasterData()
    {
        var e = mMasterData.EnemyMaster;
        var p = mMasterData.Parameter;
        transform.localScale = new Vector3(e.ModelScaleX, e.ModelScaleY, e.ModelScaleZ);
        mMass = e.StatusMass;
        ApplyStats(EnemyStats.From(e, p));
        var staging = GetComponent<BossAppearComponent>();
        if (staging != null)
            staging.DeadCutinType = e.DeadCutinType;
    }

    /// <summary>Registers the handlers and replaces defaults that the data leaves unusable.</summary>
    public override void Init()
    {
        behaviour = GetComponent<BehaviourComponent>();
        behaviour?.RegisterBuildCallback(WriteInitialBlackboard);
        var combat = Combat;
        var locomotor = Locomotor;
        // A revived enemy runs Init again; its handlers stay registered once, so a second death is handled once.
        if (!handlersRegistered)
        {
            handlersRegistered = true;
            if (combat != null)
            {
                combat.OnDeadEvent += OnDead;
                combat.OnDeadAfterEvent += OnDeadAfter;
            }
            if (locomotor != null)
            {
                locomotor.OnDownEndEvent += () => { };
                locomotor.OnDownBeginEvent += () =>
                {
                    if (Combat != null)
                    {
                        Combat.Stagger.Accumulate = 0f;
                    }
                };
            }
        }
        if (locomotor != null && locomotor.MaxSpeed <= 0f)
        {
            Log.Warning(Format("{0}: Please set m_locomotor.MaxSpeed", sceneObject.name));
            locomotor.MaxSpeed = DefaultMaxSpeed;
        }
        if (combat != null && combat.Stagger.Max == 0f)
        {
            combat.Stagger.Max = DefaultStaggerMax;
        }
        var body = SmashBody ?? GetComponent<SmashBodyComponent>();
        if (body != null && body.mass <= 0f)
        {
            Log.Warning(Format("{0}: Please set m_smashbody.mass", sceneObject.name));
            body.mass = DefaultMass;
        }
        IsPlayer = false;
        GetComponent<ListTargetComponent>()?.Init();
    }

    public override void Execute(float deltaTime)
    {
        base.Execute(deltaTime);
        if (TargetMarker)
            TargetMarker.Execute(deltaTime);
        var combat = Combat;
        if (combat != null && combat.IsDeadReserve && mIsNormalDead)
        {
            StepDisappearance(deltaTime);
        }
        if (IsHeldInPlace())
        {
            return;
        }
        RunTree(deltaTime);
        if (combat != null && (combat.CurrentTarget == null || !combat.CurrentTarget.sceneObject.activeInHierarchy))
        {
            combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, true, true);
        }
    }

    /// <summary>The base revival, then the master data and handlers again.</summary>
    public override void Revive(int hp, float mp)
    {
        base.Revive(hp, mp);
        if (mMasterData != null)
        {
            // Copying the rows again refills health to the maximum, which would make every reraise a full heal;
            // the share the reraise granted is put back, so a 30% reraise rises with 30%.
            var revived = Combat != null ? Combat.Health : 0;
            SetMasterData();
            Combat?.SetHealth(revived);
        }
        Init();
    }

    public bool IsHpHalf() => Combat != null && (float)Combat.Health <= 0.5f * Combat.MaxHealth;

    public string GetSecondName() => mMasterData?.EnemyMaster?.SecondName ?? "";

    /// <summary>Where a follower is put when its tree next finishes.</summary>
    public void SetCurrentMasterPosition(Vector3 pos, Quaternion rot)
    {
        vpos = pos;
        vrot = rot;
        BlackboardComponent?.SetBool("should_sync", true);
    }

    private bool IsHeldInPlace()
    {
        var combat = Combat;
        var locomotor = Locomotor;
        if (Mathf.Approximately(GetDeltaTime(), 0f))
        {
            return true;
        }
        if (locomotor != null && (locomotor.IsDown() || locomotor.IsKnockBack() || locomotor.IsDamageAir))
        {
            return true;
        }
        if (combat != null && (combat.IsDeadReserve || combat.IsStiff() || combat.IsStiffDebuff()))
        {
            return true;
        }
        return behaviour != null && !behaviour.Enabled;
    }

    private void RunTree(float deltaTime)
    {
        if (behaviour == null)
        {
            return;
        }
        if (!follower)
        {
            behaviour.UpdateManual(deltaTime);
            return;
        }
        if (RunningId <= 0 || behaviour.BehaviourTree == null)
        {
            return;
        }
        var board = BlackboardComponent.BlackBoard;
        var status = behaviour.BehaviourTree.Execute(RunningId, board, deltaTime);
        if (status != Corvel.BehaviourTree.NodeStatus.RUNNING)
        {
            RunningId = 0;
            behaviour.Reset(board);
        }
    }

    private void WriteInitialBlackboard(BlackBoard board)
    {
        board.SetSceneObject("owner", sceneObject);
        board.SetVector3("home", transform.position);
        foreach (
            var key in new[]
            {
                "should_sync",
                "charge",
                "parry.success",
                "counter.success",
                "exec.counter.next.action",
                "active",
            }
        )
        {
            board.SetBool(key, false);
        }
        board.SetString("counter.next.name", "");
        board.SetString("assetbundle.path", "");
        if (Combat != null)
        {
            board.RegisterComponent(Combat);
        }
        if (Locomotor != null)
        {
            board.RegisterComponent(Locomotor);
        }
        if (behaviour != null)
        {
            board.RegisterComponent(behaviour);
        }
    }

    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
