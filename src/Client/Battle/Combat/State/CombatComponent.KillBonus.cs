// The attack bonus that grows per kill: counted on the attacker's kill effects, read into the attack folds.
public partial class CombatComponent
{
    private readonly List<BufferEffect> mKillEffects = [];

    /// <summary>The selected ordinary kill effect and every unique one whose conditions hold, as percent.</summary>
    public float GetBufferAttackUpKillEnemyRate(BasicCharacter target, PersonalSkillCheckParam checkparam)
    {
        var total = 0f;
        foreach (var effect in KillEffects(target, checkparam))
        {
            total += effect.GetTotal();
        }
        return total / PercentScale;
    }

    /// <summary>One more kill on the attacker's percentage kill effects.</summary>
    public void BufferAddAttackUpKillEnemyRate(BasicCharacter killed, PersonalSkillCheckParam checkparam)
    {
        foreach (var effect in KillEffects(killed, checkparam))
        {
            effect.AddKillEnemyCount();
        }
    }

    private List<AttackUpKillEnemyEffect> KillEffects(BasicCharacter target, PersonalSkillCheckParam checkparam)
    {
        var result = new List<AttackUpKillEnemyEffect>();
        if (Buffer == null)
        {
            return result;
        }
        var best = Buffer.GetEffectivePercentageMaxEffect<AttackUpKillEnemyEffect>();
        if (best != null)
        {
            result.Add(best);
        }
        Buffer.GetEffectivePercentageMaxEffectUnique<AttackUpKillEnemyEffect>(target, checkparam, mKillEffects);
        foreach (var effect in mKillEffects)
        {
            result.Add((AttackUpKillEnemyEffect)effect);
        }
        return result;
    }
}
