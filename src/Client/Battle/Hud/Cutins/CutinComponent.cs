using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Corvel.Effect;
using Corvel.Tessaly.Animation;
using Engine;

/// <summary>
/// Stages a player character's short scenes (finest arts, force ability, weapon-skill cut-ins of both rarities and
/// the quest clear) as parallel tracks timed in frames. Passive between scenes: a kind ends only by clearing
/// its flag, which the callers poll.
/// </summary>
/// <remarks>
/// Its fields are declared here in their documented order, the tracks of each kind among them; the files of the
/// kinds hold their operations and accessors.
/// </remarks>
public partial class CutinComponent : BasicComponent
{
    /// <summary>Finest-arts tuning; none until registered.</summary>
    private FinestArtsCutinParams mFinestArtsCutinParam;

    /// <summary>Force-ability tuning: the cut-in that plays next, with its name plate.</summary>
    internal FACutinParams mFACutinParam;

    /// <summary>Low-rarity tuning by skill id; an entry may be none.</summary>
    private readonly Dictionary<int, VEKRarityLowCutinParams> mVEKRarityLowCutinParamDict = [];

    /// <summary>The low-rarity motion name prefix by skill id.</summary>
    private readonly Dictionary<int, string> mVEKMotionNameDict = [];

    /// <summary>High-rarity tuning by skill id; an entry may be none.</summary>
    private readonly Dictionary<int, VEKRarityHighCutinParams> mVEKRarityHighCutinParamDict = [];

    /// <summary>The high-rarity sequence name by skill id.</summary>
    private readonly Dictionary<int, string> mVEKSequenceNameDict = [];

    /// <summary>The weapon card the card step shows, by skill id.</summary>
    private readonly Dictionary<int, SceneObject> mVEKCardDict = [];

    /// <summary>Quest-clear tuning; none until registered.</summary>
    internal QuestClearParams mQuestClearParams;

    /// <summary>The character.</summary>
    private BasicCharacter mBasic;

    /// <summary>The character's action sequences by name.</summary>
    private SequencerActionComponent mSequencerAction;

    private ActionSequencer mSequencer;

    /// <summary>The character's force ability.</summary>
    private ForceAbilityComponent mFA;

    private bool mIsExecFinestArts;

    private bool mIsExecFA;

    /// <summary>The low-rarity cut-in runs.</summary>
    private bool mIsExecVEKRarityLow;

    private bool mIsExecVEKRarityHigh;

    private bool mIsExecQuestClear;

    private bool mIsInitQuestClear;

    private SceneObject mSpaceObj;

    /// <summary>The name plate made by the last name-plate step.</summary>
    private SceneObject mShowNameObject;

    private EffectSystem mHighVekCastEffect;

    /// <summary>The skill id of the running weapon cut-in.</summary>
    private int mExecVekId;

    private Vector3 mOrgCameraPos;

    private float mOrgCameraFOV;

    private Vector3 mCutinCameraPos;

    private Quaternion mCutinCameraQuat = Quaternion.identity;

    private readonly List<BasicCharacter> mActiveEnemyList = [];

    private readonly List<Player> mActiveNPCList = [];

    private readonly List<TargetMarkerComponent> mActiveTargetMarkerList = [];

    private readonly List<NaviCursorComponent> mActiveNaviCursorList = [];

    // The tracks, one per step of every kind, in the order each kind runs them: finest arts, force ability, low and high rarity, quest clear.

    public readonly CutinParameter FinestArtsShowName = new();

    public readonly CutinParameter FinestArtsFadeOutWorld = new();

    public readonly CutinParameter FinestArtsFadeInSpace = new();

    public readonly CutinParameter FinestArtsPlayCamera = new();

    public readonly CutinParameter FinestArtsPlaySequence = new();

    public readonly CutinParameter FinestArtsFadeOutSpace = new();

    public readonly CutinParameter FinestArtsFadeInWorld = new();

    public readonly CutinParameter FinestArtsReturnCamera = new();

    public readonly CutinParameter FinestArtsEnd = new();

    public readonly CutinParameter FACamera = new();

    public readonly CutinParameter FAShowName = new();

    public readonly CutinParameter FAFadeOutWorld = new();

    public readonly CutinParameter FAFadeInSpace = new();

    public readonly CutinParameter FAPlayCharge = new();

    public readonly CutinParameter FAPlayShot = new();

    public readonly CutinParameter FAPlaySequence = new();

    public readonly CutinParameter FAFadeOutSpace = new();

    public readonly CutinParameter FAFadeInWorld = new();

    public readonly CutinParameter FAEnd = new();

    public readonly CutinParameter LowPlayCard = new();

    public readonly CutinParameter LowShowName = new();

    public readonly CutinParameter LowPlayMotion = new();

    public readonly CutinParameter LowFadeInBlack = new();

    public readonly CutinParameter LowFadeOutBlack = new();

    public readonly CutinParameter LowEnd = new();

    public readonly CutinParameter HighPlayCard = new();

    public readonly CutinParameter HighShowName = new();

    public readonly CutinParameter HighFadeOutWorld = new();

    public readonly CutinParameter HighFadeInSpace = new();

    public readonly CutinParameter HighPlayCamera = new();

    public readonly CutinParameter HighPlayEffect = new();

    public readonly CutinParameter HighPlayEffectLine = new();

    public readonly CutinParameter HighPlaySequence = new();

    public readonly CutinParameter HighPlayCastEffect = new();

    public readonly CutinParameter HighFadeOutSpace = new();

    public readonly CutinParameter HighFadeInWorld = new();

    public readonly CutinParameter HighReturnCamera = new();

    public readonly CutinParameter HighEnd = new();

    public readonly CutinParameter QuestClearPlayCamera = new();

    public readonly CutinParameter QuestClearShowText = new();

    public readonly CutinParameter QuestClearPlaySequence = new();

    public readonly CutinParameter QuestClearEnd = new();

    /// <summary>Outline width of the character while a cut-in runs.</summary>
    public static float CutinOutlineSize = 0.008f;

    // The force ability's own sequence when it runs without a cut-in, the canvas the plates are put on when set otherwise, and the battle the character fights in.

    private ActionSequencer mBareFASequence;

    private Transform mCutinCanvas;

    /// <summary>The battle this character fights in; the running battle's context unless set otherwise.</summary>
    public BasicControllerState Battle;

    private ForceAbilityComponent FA => mFA ? mFA : mFA = GetComponent<ForceAbilityComponent>();

    /// <summary>The name plate made by the last name-plate step.</summary>
    public SceneObject ShowNameObject => mShowNameObject;

    /// <summary>The canvas that shows name plates and cards: the battle's cut-in canvas unless set otherwise.</summary>
    public Transform CutinCanvas
    {
        get =>
            mCutinCanvas != null ? mCutinCanvas
            : Battle.RootHandler?.CutinCanvas ? Battle.RootHandler.CutinCanvas.transform
            : null;
        set => mCutinCanvas = value;
    }

    public bool ExecVEKRarityLowCutin => mIsExecVEKRarityLow;

    /// <summary>True while any of the four cut-ins (not the quest clear) runs.</summary>
    public bool IsCutinWorking => ExecFinestArts || ExecFACutin || mIsExecVEKRarityLow || mIsExecVEKRarityHigh;

    protected override void OnEnable()
    {
        mBasic = GetComponent<BasicCharacter>();
        mSequencerAction = GetComponent<SequencerActionComponent>();
        mFA = GetComponent<ForceAbilityComponent>();
        Battle ??= Kernel.I.GetControllerState<BasicControllerState>();
    }

    // Both are fetched when the component is enabled; one added to the character after that is found on first use.
    private SequencerActionComponent SequencerAction =>
        mSequencerAction ? mSequencerAction : mSequencerAction = GetComponent<SequencerActionComponent>();

    /// <summary>One update of every running kind, in the character's delta time.</summary>
    public void Execute()
    {
        // A component whose object carries no character has no time of its own: its tracks stand still.
        var deltaTime = mBasic ? mBasic.GetDeltaTime() : 0f;
        if (mIsExecFinestArts)
            ExecuteFinestArts(deltaTime);
        if (mIsExecFA)
            ExecuteFA(deltaTime);
        else if (mBareFASequence != null)
            ExecuteBareForceAbility(deltaTime);
        if (mIsExecVEKRarityLow)
            ExecuteVekRarityLow(deltaTime);
        if (mIsExecVEKRarityHigh)
            ExecuteVekRarityHigh(deltaTime);
        if (mIsExecQuestClear)
            ExecuteQuestClear(deltaTime);
    }
}
