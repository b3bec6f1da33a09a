// The buff folds the damage and heal formulas ask for. Until the buffer component files effects on a character,
// every fold answers its neutral value, which is the fold of a character without buffs: 1 for the rates that start
// at 1, 0 for the others, false for a flag. They are virtual so that the buffer framework can fold real effects.
public partial class CombatComponent
{
    public virtual float GetBufferAttackRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferAttackValue(BasicCharacter target, PersonalSkillCheckParam checkparam) => 0f;

    public virtual float GetBufferDefenseRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferDefenseValue(BasicCharacter target, PersonalSkillCheckParam checkparam) => 0f;

    public virtual float GetBufferMagicAttackRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferMagicAttackValue(BasicCharacter target, PersonalSkillCheckParam checkparam) => 0f;

    public virtual float GetBufferMagicDefenseRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferMagicDefenseValue(BasicCharacter target, PersonalSkillCheckParam checkparam) => 0f;

    public virtual float GetBufferLuckRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferLuckValue(BasicCharacter target, PersonalSkillCheckParam checkparam) => 0f;

    public virtual float GetBufferDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferReceiveDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferCriticalDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferSkillDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferHealUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 1f;

    public virtual float GetBufferDamageReduceRate(BasicCharacter target, PersonalSkillCheckParam checkparam) => 0f;

    public virtual float GetBufferWeakClassDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        0f;

    public virtual float GetBufferResistClassDamageDownRate(
        BasicCharacter target,
        PersonalSkillCheckParam checkparam
    ) => 0f;

    public virtual float GetBufferAddResistAttackElementRate<T>(
        BasicCharacter target,
        PersonalSkillCheckParam checkparam
    )
        where T : BufferEffect => 0f;

    public virtual float GetBufferAddResistAttackCategoryRate<T>(
        BasicCharacter target,
        PersonalSkillCheckParam checkparam
    )
        where T : BufferEffect => 0f;

    public virtual float GetBufferKillerRate<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => 0f;

    public virtual float GetBufferTribeKillerRate<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => 0f;

    /// <summary>Every non-skill hit of this character is critical.</summary>
    public virtual bool BufferAttackAllCritical => false;
}
