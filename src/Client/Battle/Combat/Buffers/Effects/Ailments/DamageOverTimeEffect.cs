/// <summary>
/// An ailment that takes a share of the maximum health every interval, as slip damage: it never kills and stops
/// at 1 health. The first tick comes one interval after it begins.
/// </summary>
public abstract class DamageOverTimeEffect : AilmentEffect, IEffectPeriodicalHandler, IAttackOptionEffect
{
    private const string SlipSound = "slip_damage";
    private const float FramesPerSecond = 60f;

    public abstract void SetAttackOptionParam(AddAttackOptionParam param);

    public abstract void Execute();

    /// <summary>Takes the option's percentage as this effect's value; gives the option's interval in seconds.</summary>
    protected float TakeOption(AddAttackOptionParam param)
    {
        EffectiveValue = param.Percentage;
        ValueType = Nemor.ValueType.PERCENTAGE;
        return param.IntervalFrame / FramesPerSecond;
    }

    /// <summary>The health that one tick takes: the effect's share of the maximum health.</summary>
    protected float DamagePerTick(CombatComponent combat) => combat.MaxHealth * (EffectiveValue / 100f);

    /// <summary>One update: a tick once the interval has strictly passed, and the clock starts again.</summary>
    protected static void Step(
        CombatComponent combat,
        BasicCharacter character,
        float damage,
        ref float timer,
        float interval
    )
    {
        timer += character.GetDeltaTime();
        if (!(timer > interval))
        {
            return;
        }
        if (combat.Health > 1)
        {
            Tick(combat, character, damage);
        }
        timer = 0f;
    }

    private static void Tick(CombatComponent combat, BasicCharacter character, float damage)
    {
        var dealt = (int)damage;
        BattleCalculator.DispDamage(
            new BattleCalculator.DispDamageContainer
            {
                target = character,
                value = Math.Min(dealt, combat.Health - 1),
                pos = combat.transform.position,
            }
        );
        combat.DecreaseHealth(dealt, null, raise_event: true, isSkill: false, isSlipDamage: true);
        character.PlaySe(SlipSound);
    }
}
