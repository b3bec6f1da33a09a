using System.Globalization;
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// A character's cut-ins. Declared with what the skill and special-art actions call, before the staging exists:
/// weapon cut-ins have no staging parameters yet, so they say so and start nothing; a special-art cut-in plays the
/// reserved art's own sequence (where the art takes effect) and runs while that sequence runs.
/// </summary>
public class CutinComponent : BasicComponent
{
    private const string NoVekStaging = "Vekid {0} の演出ファイルが存在しません ";

    private ActionSequencer mFASequence;

    public bool ExecFACutin => mFASequence != null;

    public bool ExecFinestArts { get; protected set; }

    public bool ExecVEKRarityLowCutin { get; protected set; }

    public bool ExecVEKRarityHighCutin { get; protected set; }

    /// <summary>The character has finest-art cut-in parameters; none are loaded yet.</summary>
    public virtual bool HasFinestArts() => false;

    public void BeginVekRarityLowCutin(int id) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, NoVekStaging, id));

    public void BeginVekRarityHighCutin(int id) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, NoVekStaging, id));

    public virtual void BeginFinestArtsCutin() { }

    /// <summary>Starts the reserved special art's sequence; nothing runs when the art names none.</summary>
    public void BeginFACutin()
    {
        GetComponent<Player>()?.ForceRestoreEndForceAbilityColor();
        var name = GetComponent<ForceAbilityComponent>()?.GetReserveSequencerName() ?? "";
        var sequencers = GetComponent<SequencerActionComponent>();
        if (name.Length == 0 || sequencers == null || !sequencers.SequencerList.TryGetValue(name, out var sequence))
        {
            return;
        }
        sequence.Init();
        sequence.Reset();
        sequence.Enter();
        mFASequence = sequence;
    }

    /// <summary>One step of the running cut-in, on the character's own time.</summary>
    public void Execute(float deltaTime)
    {
        if (mFASequence == null)
        {
            return;
        }
        mFASequence.UpdateTime();
        var status = mFASequence.Execute(deltaTime);
        if (status != SequencerStatus.RUNNING)
        {
            mFASequence.Exit();
            mFASequence = null;
        }
    }

    // What the stage build registers for the stagings.
    public MotionCharacterCameraParameter QuestClearCamera;
    public FACutinParams FAParams;
    public string ForceAbilityName = "";
    public FinestArtsCutinParams FinestArtsParams;
    public string FinestArtsName = "";
    public MotionCharacterCameraParameter FinestArtsCamera;
    public readonly List<(Skill Vek, Corvel.StageBuilder.Environment.PlayerParams Param)> VekCutins = [];

    public void RegisterQuestClearCamera(MotionCharacterCameraParameter winCam) => QuestClearCamera = winCam;

    public void RegisterFA(FACutinParams param, string forceAbilityName)
    {
        FAParams = param;
        ForceAbilityName = forceAbilityName ?? "";
    }

    public void RegisterFinestArts(
        FinestArtsCutinParams param,
        string finestArtsName,
        MotionCharacterCameraParameter cameraParam
    )
    {
        FinestArtsParams = param;
        FinestArtsName = finestArtsName ?? "";
        FinestArtsCamera = cameraParam;
    }

    public void RegisterVekCutin(Skill vek, Corvel.StageBuilder.Environment.PlayerParams param) =>
        VekCutins.Add((vek, param));
}
