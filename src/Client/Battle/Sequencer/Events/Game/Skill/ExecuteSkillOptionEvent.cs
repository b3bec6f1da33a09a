using Corvel.ActionSequencer;
using Nemor;

/// <summary>Applies one skill option's effects at the start frame, each to the targets it names.</summary>
[SequencerEvent]
public class ExecuteSkillOptionEvent : ISequencerEvent
{
    private ExecuteSkillOptionEventParameter m_param;

    private BufferComponent mBuffer;
    private CombatComponent mCombat;
    private SkillBuffMaster mSkillBuffMaster;

    public ExecuteSkillOptionEvent() => m_param = new ExecuteSkillOptionEventParameter();

    public ExecuteSkillOptionEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (ExecuteSkillOptionEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(ExecuteSkillOptionEventParameter param);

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

    /// <summary>The option's effects are made once; every run registers the same ones again.</summary>
    public void OnInit(ActionSequencer seq)
    {
        mBuffer = EventHelpers.OwnerComponent<BufferComponent>(seq);
        mCombat = EventHelpers.OwnerComponent<CombatComponent>(seq);
        // In a character viewer there is no battle and so no option table: the event then puts nothing on.
        var table = EventHelpers.Battle?.SkillOptionMaster;
        mSkillBuffMaster =
            table != null
                ? SkillOptionExtension.CreateSkillBuffMaster(table, (uint)m_param.skillOptionId, mCombat)
                : new SkillBuffMaster { Id = m_param.skillOptionId };
    }

    public void OnEnter(ActionSequencer seq)
    {
        foreach (var effect in mSkillBuffMaster.Buffs)
        {
            var target = effect.TargetType;
            if (target == TargetType.SELF && mCombat.BufferEffectiveGroup)
                target = TargetType.PARTY;
            effect.Register(mCombat, mBuffer, target, false);
        }
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
