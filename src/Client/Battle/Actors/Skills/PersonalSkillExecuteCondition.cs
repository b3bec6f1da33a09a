using Nemor;
using ValueType = Nemor.ValueType;

/// <summary>What a personal skill asks of its owner and its action; 0 in a property means it is not asked.</summary>
public class PersonalSkillExecuteCondition
{
    private readonly MasterPersonalSkillExecuteConditionRow mRow;

    public PersonalSkillExecuteCondition(MasterPersonalSkillExecuteConditionRow row) => mRow = row;

    public Gender Gender => mRow.Gender;

    public uint CharacterMasterId => mRow.MasterCharacterId;

    public uint CharacterGroupId => mRow.MasterCharacterGroupId;

    public ConditionStatus ConditionStatus => mRow.ConditionStatus;

    /// <summary>The value compared with; hundredths of a percent for percentages.</summary>
    public uint Value => mRow.Value;

    public ValueType ValueType => mRow.ValueType;

    public ValueCondition ValueCondition => mRow.ValueCondition;

    public AbnormalState AbnormalState => mRow.AbnormalState;

    public ExcuterState ExcuterState => mRow.ExcuterState;
}
