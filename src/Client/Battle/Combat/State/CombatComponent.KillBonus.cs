// The attack bonus that grows per kill: counted on the attacker's kill effects, read into the attack folds.
public partial class CombatComponent
{
    /// <summary>One more kill on the attacker's percentage kill effects.</summary>
    public void BufferAddAttackUpKillEnemyRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        CountKill(true, target, checkparam);

    /// <summary>One more kill on the attacker's fixed-amount kill effects.</summary>
    public void BufferAddAttackUpKillEnemyValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        CountKill(false, target, checkparam);

    // Adds the selected ordinary kill effect's total, then each qualifying unique one's, as shares for a rate.
    private float AddKillTotals(float into, bool percentage, BasicCharacter target, PersonalSkillCheckParam checkparam)
    {
        var scale = percentage ? PercentScale : 1f;
        var best = BestKillEffect(percentage);
        if (best != null)
        {
            into += best.GetTotal() / scale;
        }
        UniqueKillEffects(percentage, target, checkparam);
        foreach (AttackUpKillEnemyEffect effect in tmpList)
        {
            into += effect.GetTotal() / scale;
        }
        return into;
    }

    private void CountKill(bool percentage, BasicCharacter target, PersonalSkillCheckParam checkparam)
    {
        if (Buffer == null)
        {
            return;
        }
        BestKillEffect(percentage)?.AddKillEnemyCount();
        UniqueKillEffects(percentage, target, checkparam);
        foreach (AttackUpKillEnemyEffect effect in tmpList)
        {
            effect.AddKillEnemyCount();
        }
    }

    private AttackUpKillEnemyEffect BestKillEffect(bool percentage) =>
        percentage
            ? Buffer.GetEffectivePercentageMaxEffect<AttackUpKillEnemyEffect>()
            : Buffer.GetEffectiveValueMaxEffect<AttackUpKillEnemyEffect>();

    private void UniqueKillEffects(bool percentage, BasicCharacter target, PersonalSkillCheckParam checkparam)
    {
        if (percentage)
        {
            Buffer.GetEffectivePercentageMaxEffectUnique<AttackUpKillEnemyEffect>(target, checkparam, tmpList);
        }
        else
        {
            Buffer.GetEffectiveValueMaxEffectUnique<AttackUpKillEnemyEffect>(target, checkparam, tmpList);
        }
    }
}
