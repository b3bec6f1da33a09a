using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Corvel.Tessaly.Animation;
using Engine;

/// <summary>
/// Stages a boss's two scenes as parallel tracks timed in frames: its appearance (the field cleared, boss and player
/// placed on the win map, a camera flight relative to the boss, its name plate and its "Appear" sequence, then
/// everything put back) and its death (the field cleared for good, a camera flight and a death sequence, or without a
/// death asset a short fallback: focus, death motion and a vanish effect).
/// </summary>
public partial class BossAppearComponent : BasicComponent
{
    private const string AppearSequenceName = "Appear";
    private const string NamePlateFormat = "<ruby= >{0}</ruby>";
    private const string ClassIconPath = "FrontUI/container/main_name_back/Class/icon_class_";

    public enum EStep
    {
        BEGIN_WAIT = 0,
        EXECUTE = 1,
        END = 2,
    }

    /// <summary>One track of a boss scene: the seconds since the scene began and where the track stands.</summary>
    public class CutinParameter
    {
        public float Elapsed;
        public EStep Step;

        public void Clear()
        {
            Elapsed = 0f;
            Step = EStep.BEGIN_WAIT;
        }
    }

    private BossAppearParams mAppearParam;
    private BossDeadParams mDeadParam;
    private BasicCharacter mBasic;
    private CombatComponent mCombat;
    private AnimationComponent mAnim;
    private SequencerActionComponent mSequencerAction;
    private Corvel.ActionSequencer.ActionSequencer mSequencer;
    private TargetMarkerComponent mTargetMarker;

    /// <summary>Death style, from the enemy's master row.</summary>
    public Nemor.DeadCutinType DeadCutinType { get; set; }
    private string mPlaySequencerName = "";
    private bool mIsExecAppear;
    private bool mIsExecDead;
    private bool mIsExecDeadNoParam;
    private float mOrgCameraFOV;
    private Vector3 mOrgBossPos;
    private Quaternion mOrgBossQuat = Quaternion.identity;
    private Vector3 mOrgPlayerPos;
    private readonly List<Vector3> mOrgNpcPosList = [];
    private Quaternion mOrgPlayerQuat = Quaternion.identity;
    private bool mOrgTargetMarker;
    private Vector3 mCutinCameraPos;
    private Quaternion mCutinCameraQuat = Quaternion.identity;
    private readonly List<BasicCharacter> mActiveZakoList = [];
    private readonly List<BasicCharacter> mActiveBossList = [];
    private readonly List<Player> mActiveNPCList = [];
    private float mNoParamVanishTime;
    public readonly CutinParameter AppearCamera = new();
    public readonly CutinParameter AppearPlayCutin = new();
    public readonly CutinParameter AppearPlaySequence = new();
    public readonly CutinParameter AppearEnd = new();
    public readonly CutinParameter DeadCamera = new();
    public readonly CutinParameter DeadPlaySequence = new();
    public readonly CutinParameter DeadEnd = new();
    public readonly CutinParameter DeadNoParamCamera = new();
    public readonly CutinParameter DeadNoParamPlayVanish = new();
    public readonly CutinParameter DeadNoParamEnd = new();

    /// <summary>Outline width of the boss while a scene runs.</summary>
    public static float CutinOutlineSize = 0.008f;

    private float mElapsed;

    public bool ExecAppear => mIsExecAppear;

    /// <summary>Either death scene runs.</summary>
    public bool ExecDead => mIsExecDead || mIsExecDeadNoParam;

    public int CurrentFrame => (int)(mElapsed / CutinFrames.FrameSeconds);

    private static BasicControllerState State => Kernel.I.GetControllerState<BasicControllerState>();

    protected override void OnEnable()
    {
        mBasic = GetComponent<BasicCharacter>();
        mCombat = GetComponent<CombatComponent>();
        mAnim = GetComponent<AnimationComponent>();
        mSequencerAction = GetComponent<SequencerActionComponent>();
        mTargetMarker = GetComponent<TargetMarkerComponent>();
    }

    /// <summary>Stores the appearance asset and switches on the class icon of the boss's name plate.</summary>
    public void RegisterAppear(BossAppearParams param)
    {
        mAppearParam = param;
        var characterClass = mCombat != null ? (int)mCombat.CharacterClass : 0;
        if (characterClass is < 1 or > 7)
            return;
        var plate = State.BossAppear;
        var icon = plate ? plate.transform.Find(ClassIconPath + characterClass) : null;
        // This game's name plate carries no class icons: a plate without the class's icon shows none.
        icon?.sceneObject.SetActive(true);
    }

    public void RegisterDead(BossDeadParams param) => mDeadParam = param;

    /// <summary>Advances the running scenes by the enemy's delta time.</summary>
    public void Execute(float deltaTime)
    {
        mElapsed += deltaTime;
        if (mIsExecAppear)
        {
            AppearCameraStep(deltaTime);
            AppearPlayCutinStep(deltaTime);
            SequenceStep(AppearPlaySequence, deltaTime, mAppearParam.PlaySequenceFrame, AppearSequenceName);
            EndStep(AppearEnd, deltaTime, mAppearParam.EndFrame, ExitAppear);
        }
        if (mIsExecDead)
        {
            DeadCameraStep(deltaTime);
            SequenceStep(DeadPlaySequence, deltaTime, mDeadParam.PlaySequenceFrame, mPlaySequencerName);
            EndStep(DeadEnd, deltaTime, mDeadParam.EndFrame, () =>
            {
                ExitDead();
                SetCutinCameraActive(false);
            });
        }
        if (mIsExecDeadNoParam)
        {
            DeadNoParamCameraStep(deltaTime);
            DeadNoParamVanishStep(deltaTime);
            DeadNoParamEndStep(deltaTime);
        }
    }

    private static void EndStep(CutinParameter track, float deltaTime, float endFrame, Action exit)
    {
        track.Elapsed += deltaTime;
        if (track.Step != EStep.BEGIN_WAIT || !CutinFrames.Reached(track.Elapsed, endFrame))
            return;
        track.Step = EStep.END;
        exit();
    }

    private void SequenceStep(CutinParameter track, float deltaTime, float frame, string name)
    {
        track.Elapsed += deltaTime;
        switch (track.Step)
        {
            case EStep.BEGIN_WAIT:
                var list = mSequencerAction.SequencerList;
                if (string.IsNullOrEmpty(name) || !list.TryGetValue(name, out var sequence))
                {
                    track.Step = EStep.END;
                    break;
                }
                if (!CutinFrames.Reached(track.Elapsed, frame))
                    break;
                mSequencer = sequence;
                sequence.Init();
                sequence.Reset();
                sequence.Enter();
                sequence.UpdateTime();
                sequence.Execute(deltaTime);
                track.Step = EStep.EXECUTE;
                break;
            case EStep.EXECUTE:
                mSequencer.UpdateTime();
                if (mSequencer.Execute(deltaTime) == SequencerStatus.RUNNING)
                    break;
                mSequencer.Exit();
                track.Step = EStep.END;
                break;
        }
    }
}
