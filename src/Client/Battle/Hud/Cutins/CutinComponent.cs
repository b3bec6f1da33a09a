using Corvel.BehaviourTree;
using Corvel.Tessaly.Animation;
using Engine;

/// <summary>
/// Stages a player character's short scenes (finest arts, force ability, weapon-skill cut-ins of both rarities and
/// the quest clear) as parallel tracks timed in frames. Passive between scenes: a kind ends only by clearing
/// its flag, which the callers poll.
/// </summary>
public partial class CutinComponent : BasicComponent
{
    private readonly Dictionary<int, VEKRarityLowCutinParams> mVEKRarityLowCutinParamDict = [];

    private readonly Dictionary<int, string> mVEKMotionNameDict = [];
    private readonly Dictionary<int, VEKRarityHighCutinParams> mVEKRarityHighCutinParamDict = [];
    private readonly Dictionary<int, string> mVEKSequenceNameDict = [];
    private readonly Dictionary<int, SceneObject> mVEKCardDict = [];
    private BasicCharacter mBasic;
    private SequencerActionComponent mSequencerAction;
    private ForceAbilityComponent mFA;
    private ForceAbilityComponent FA => mFA ? mFA : mFA = GetComponent<ForceAbilityComponent>();
    private bool mIsExecVEKRarityLow;
    private SceneObject mShowNameObject;

    /// <summary>The name plate made by the last name-plate step.</summary>
    public SceneObject ShowNameObject => mShowNameObject;

    private Transform mCutinCanvas;

    /// <summary>The canvas that shows name plates and cards: the battle's cut-in canvas unless set otherwise.</summary>
    public Transform CutinCanvas
    {
        get =>
            mCutinCanvas != null ? mCutinCanvas
            : Battle.RootHandler?.CutinCanvas ? Battle.RootHandler.CutinCanvas.transform
            : null;
        set => mCutinCanvas = value;
    }

    /// <summary>The battle this character fights in; the running battle's context unless set otherwise.</summary>
    public BasicControllerState Battle;

    public bool ExecVEKRarityLowCutin => mIsExecVEKRarityLow;

    /// <summary>True while any of the four cut-ins (not the quest clear) runs.</summary>
    public bool IsCutinWorking => ExecFinestArts || ExecFACutin || mIsExecVEKRarityLow || mIsExecVEKRarityHigh;

    private int mExecVekId;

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

    /// <summary>Outline width of the character while a cut-in runs.</summary>
    public static float CutinOutlineSize = 0.008f;

    /// <summary>One update of every running kind, in the character's delta time.</summary>
    public void Execute()
    {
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
