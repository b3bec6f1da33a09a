using Nemor;

/// <summary>The skill entry of a party member's VEK in battle; it makes the VEK's skill.</summary>
public class SkillContainer
{
    public MasterVEKRow VekParam;

    public int VekRarity;

    /// <summary>A skill from the VEK row, with the effects of its skill option group used by <paramref name="owner"/>.</summary>
    public Skill CreateSkill(CombatComponent owner)
    {
        var row = VekParam;
        // A row may leave a text out (read as none): the skill keeps the empty text it is made with.
        var skill = new Skill
        {
            Id = (int)row.Id,
            mCost = (int)row.SkillMpRequired,
            mRecastTime = row.SkillRecastTime,
            mCharaImageName = row.ImageName ?? "",
            mAttribute = row.Attributes,
            mType = row.Type,
            mAttackCategory = row.AttackCategory,
            mSequencerName = row.SequencerName ?? "",
            mVekSequencerName = row.VekSequencerName ?? "",
            mDispName = row.SkillName ?? "",
            mCutinType = row.SkillCutInType,
            mRare = VekRarity,
        };
        Nemor.UIUtils.GetVEKSkillDescription(row, out _, out var shortDescription);
        skill.mDispDescription = shortDescription;
        // The battle holds the loaded skill option table itself once its masters are read; a weapon armed before
        // that (a training ground, the action viewer) takes the same loaded table directly.
        var table = Kernel.I.GetControllerState<BasicControllerState>()?.SkillOptionMaster
            ?? SkillOptionExtension.GetInstance();
        if (table != null)
        {
            skill.mBufList = SkillOptionExtension.CreateSkillBuffMaster(table, row.SkillOptionGroupId, owner).Buffs;
        }
        return skill;
    }
}
