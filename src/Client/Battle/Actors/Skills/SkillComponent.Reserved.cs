using Nemor;

// What the skill action and the HUD read of the reserved skill; neutral values while none is reserved.
public partial class SkillComponent
{
    public string GetReserveSkillSequencerName() => mReserveSkill?.mSequencerName ?? "";

    public string GetReserveSkillVekSequencerName() => mReserveSkill?.mVekSequencerName ?? "";

    public int GetReserveSkillMasterID() => mReserveSkill?.Id ?? 0;

    public Attributes GetReserveSkillAttributes() => mReserveSkill?.mAttribute ?? Attributes.NONE;

    public int GetReserveSkillRare() => mReserveSkill?.mRare ?? 0;

    public SkillCutInType GetCutinType() => mReserveSkill?.mCutinType ?? SkillCutInType.INVALID;

    /// <summary>Slot id to VEK master id; filled only by the debug model change.</summary>
    public Dictionary<int, int> SkillIdDic => mSkillIdDic;
}
