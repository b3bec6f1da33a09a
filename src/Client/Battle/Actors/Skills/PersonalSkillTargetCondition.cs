using Nemor;

/// <summary>What a personal skill asks of the other character of the action; 0 means it is not asked.</summary>
public class PersonalSkillTargetCondition
{
    private readonly MasterPersonalSkillTargetConditionRow mRow;

    public PersonalSkillTargetCondition(MasterPersonalSkillTargetConditionRow row) => mRow = row;

    public Tribe Tribe => mRow.Tribe;

    public TargetEnemyType TargetEnemyType => mRow.Boss;

    public TargetSpecialCondition TargetSpecialCondition => mRow.TargetSpecialCondition;

    public AbnormalState AbnormalState => mRow.AbnormalState;
}
