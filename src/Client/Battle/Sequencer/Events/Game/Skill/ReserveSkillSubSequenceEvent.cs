using Corvel.ActionSequencer;
using Engine;

/// <summary>Starts the reserved skill's weapon sequence beside the character's own, as a sub-sequence.</summary>
[SequencerEvent]
public class ReserveSkillSubSequenceEvent : ISequencerEvent
{
    private ReserveSkillSubSequenceEventParameter m_param;

    private SkillComponent mSkill;
    private SequencerActionComponent mSequencerAction;

    public ReserveSkillSubSequenceEvent() => m_param = new ReserveSkillSubSequenceEventParameter();

    public ReserveSkillSubSequenceEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (ReserveSkillSubSequenceEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(ReserveSkillSubSequenceEventParameter param);

    /// <summary>Hands the record to an editing delegate.</summary>
    public void SetParam(SetParamDelegate deleg) => deleg(m_param);

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled
    {
        get => m_param.Disabled;
        set => m_param.Disabled = value;
    }

    public int Frame
    {
        get => m_param.Frame;
        set => m_param.Frame = value;
    }

    public void OnInit(ActionSequencer seq)
    {
        mSkill = EventHelpers.OwnerComponent<SkillComponent>(seq);
        mSequencerAction = EventHelpers.OwnerComponent<SequencerActionComponent>(seq);
    }

    public void OnEnter(ActionSequencer seq)
    {
        // Enemies carry no skill part, so in their sequences there is no reserved skill whose sequence to play.
        var name = mSkill?.GetReserveSkillVekSequencerName() ?? "";
        if (name.Length == 0 || mSequencerAction == null)
            return;
        if (!mSequencerAction.SequencerList.TryGetValue(name, out var sub))
        {
            Log.Error(mSequencerAction.sceneObject.name + " doesn't have action: " + name);
            return;
        }
        sub.Init();
        sub.Reset();
        sub.Enter();
        mSequencerAction.AddSubSequence(sub, name);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
