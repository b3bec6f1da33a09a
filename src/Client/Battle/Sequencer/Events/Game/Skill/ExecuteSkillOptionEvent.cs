using Corvel.ActionSequencer;
using Nemor;

/// <summary>Applies one skill option's effects at the start frame, each to the targets it names.</summary>
[SequencerEvent]
public class ExecuteSkillOptionEvent : GameSequencerEvent<ExecuteSkillOptionEventParameter>
{
    private BufferComponent mBuffer;
    private CombatComponent mCombat;
    private SkillBuffMaster mSkillBuffMaster;

    public ExecuteSkillOptionEvent()
        : base(new ExecuteSkillOptionEventParameter()) { }

    /// <summary>The option's effects are made once; every run registers the same ones again.</summary>
    public override void OnInit(ActionSequencer seq)
    {
        mBuffer = OwnerComponent<BufferComponent>(seq);
        mCombat = OwnerComponent<CombatComponent>(seq);
        var table = Battle?.SkillOptionMaster;
        mSkillBuffMaster =
            table != null
                ? SkillOptionExtension.CreateSkillBuffMaster(table, (uint)m_param.skillOptionId, mCombat)
                : new SkillBuffMaster { Id = m_param.skillOptionId };
    }

    public override void OnEnter(ActionSequencer seq)
    {
        foreach (var effect in mSkillBuffMaster.Buffs)
        {
            var target = effect.TargetType;
            if (target == TargetType.SELF && mCombat.BufferEffectiveGroup)
                target = TargetType.PARTY;
            effect.Register(mCombat, mBuffer, target, false);
        }
    }
}
