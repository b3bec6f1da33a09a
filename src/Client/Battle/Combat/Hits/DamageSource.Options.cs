using Engine;
using Nemor;

// Attack options: after a damaging hit each option rolls against the hit character's resistances and, when it
// gets through, becomes an effect on that character (or, for a drain, on the attacker).
public partial class DamageSource
{
    private const string UnknownOption = "未実装のアタックオプションです";
    private const float FullChance = 100f;
    private const uint AlwaysPasses = 10000;
    private const string DebuffVoice = "damaged_debuff";

    public void ExecuteAttackOption(
        CombatComponent damageCombat,
        List<AddAttackOptionParam> list,
        PersonalSkillCheckParam checkParam,
        float finalDamage,
        Vector3 hitPos
    )
    {
        foreach (var option in list)
        {
            if (damageCombat.IsDeadReserve && option.AttackOptionType != AttackOptionType.DrainLife)
            {
                continue;
            }
            var chance = ResistDebuff(option, damageCombat, checkParam);
            if (chance >= BattleCalculator.Random.Range(1, (int)FullChance + 1))
            {
                AddAttackOption(option, damageCombat, finalDamage, hitPos);
            }
        }
    }

    /// <summary>The option's chance in percent on this character; negative when its resistances outweigh it.</summary>
    public float ResistDebuff(AddAttackOptionParam param, CombatComponent damageCombat, PersonalSkillCheckParam check)
    {
        var resist = damageCombat.GetResistDebuffDict()[param.AttackOptionType];
        var chance = (FullChance - resist) / FullChance * param.AddPercentage;
        var attacker = mOwner.Basic;
        chance -= AilmentResistance(param.AttackOptionType, damageCombat, attacker, check);
        chance -= damageCombat.GetBufferResistPercentage<ResistDebuffAllEffect>(attacker, check);
        return chance;
    }

    /// <summary>Makes the option's effect and registers it; types without an effect only log.</summary>
    public void AddAttackOption(
        AddAttackOptionParam param,
        CombatComponent damageCombat,
        float finalDamage,
        Vector3 hitPos
    )
    {
        var name = OptionName(param.AttackOptionType);
        var effect = AttackOptionEffects.Create(param.AttackOptionType);
        if (effect == null)
        {
            Log.Warning(UnknownOption);
            return;
        }
        effect.Name = name;
        switch (effect)
        {
            case DrainLifeEffect drain:
                drain.SetAttackOptionParam(param, finalDamage, hitPos);
                break;
            case IAttackOptionEffect filled:
                filled.SetAttackOptionParam(param);
                break;
        }
        effect.Duration = param.Duration * FrameSeconds;
        effect.Probability = AlwaysPasses;
        // An option made by hand rather than from its table may carry no text; the log then shows none.
        effect.LogText = param.LogText ?? "";
        effect.ViewBufferEffect = GameFlowUtils.GetViewBufferEffect(effect.Category);
        var receiver = param.AttackOptionType == AttackOptionType.DrainLife ? mOwner : damageCombat;
        // A character without a buffer component takes no effect, which counts as a refused registration.
        var attached = receiver.Buffer != null && receiver.Buffer.Register(effect, false);
        if (damageCombat.Basic is not Player player)
        {
            return;
        }
        // The player cries out at every option that gets through, whether or not it took hold.
        player.PlayRandomVoice(DebuffVoice, 0f, false, false);
        if (attached)
        {
            Kernel.I.GetControllerState<BasicControllerState>().battleStatistics.StatusAilmentsCount++;
        }
    }

    /// <summary>The option type's display name from its table; empty while the table is not loaded or has no row for
    /// the type.</summary>
    private static string OptionName(AttackOptionType type)
    {
        var table = MasterAttackOptionTypeExtension.GetInstance();
        if (table == null)
        {
            return "";
        }
        return table.Find(row => row.AttackOptionType == type)?.Name ?? "";
    }

    private static float AilmentResistance(
        AttackOptionType type,
        CombatComponent damageCombat,
        BasicCharacter attacker,
        PersonalSkillCheckParam check
    ) =>
        type switch
        {
            AttackOptionType.Poison => damageCombat.GetBufferResistPercentage<ResistPoisonEffect>(attacker, check),
            AttackOptionType.SkillSealed => damageCombat.GetBufferResistPercentage<ResistSkillSealedEffect>(
                attacker,
                check
            ),
            AttackOptionType.Sleep => damageCombat.GetBufferResistPercentage<ResistSleepEffect>(attacker, check),
            AttackOptionType.Paralyze => damageCombat.GetBufferResistPercentage<ResistParalyzeEffect>(attacker, check),
            AttackOptionType.Confusion => damageCombat.GetBufferResistPercentage<ResistConfusionEffect>(
                attacker,
                check
            ),
            AttackOptionType.Sick => damageCombat.GetBufferResistPercentage<ResistSickEffect>(attacker, check),
            AttackOptionType.Disconsolate => damageCombat.GetBufferResistPercentage<ResistDisconsolateEffect>(
                attacker,
                check
            ),
            AttackOptionType.Slow => damageCombat.GetBufferResistPercentage<ResistSlowEffect>(attacker, check),
            AttackOptionType.Flames => damageCombat.GetBufferResistPercentage<ResistFlamesEffect>(attacker, check),
            _ => 0f,
        };
}
