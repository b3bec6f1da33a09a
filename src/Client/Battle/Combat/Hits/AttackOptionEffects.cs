/*
 * Turns an attack option type into a new effect object through a single switch, with no state kept
 * between calls. The effects are built without arguments, so the type alone decides the class and
 * nothing about the hit, its owner or its target is passed in here.
 */
using Nemor;

/// <summary>The effect class each attack option type makes; none for the types without one.</summary>
public static class AttackOptionEffects
{
    /// <summary>
    /// Some names differ between the two sides: SorceryDown makes MagicAttackDownEffect,
    /// MagicResistUp makes MagicDefenseUpEffect and VitarityDown makes EnduranceDownEffect. A type
    /// with no arm falls to the last one and gives null without an error, so check the result
    /// before use.
    /// </summary>
    public static BufferEffect Create(AttackOptionType type) =>
        type switch
        {
            AttackOptionType.Poison => new PoisonEffect(),
            AttackOptionType.SkillSealed => new SkillSealedEffect(),
            AttackOptionType.Sleep => new SleepEffect(),
            AttackOptionType.Paralyze => new ParalyzeEffect(),
            AttackOptionType.Confusion => new ConfusionEffect(),
            AttackOptionType.Sick => new SickEffect(),
            AttackOptionType.Disconsolate => new DisconsolateEffect(),
            AttackOptionType.Slow => new SlowEffect(),
            AttackOptionType.Flames => new FlamesEffect(),
            AttackOptionType.AttackDown => new AttackDownEffect(),
            AttackOptionType.SorceryDown => new MagicAttackDownEffect(),
            AttackOptionType.DefenseDown => new DefenseDownEffect(),
            AttackOptionType.MagicResistDown => new MagicDefenseDownEffect(),
            AttackOptionType.LuckDown => new LuckDownEffect(),
            AttackOptionType.VitarityDown => new EnduranceDownEffect(),
            AttackOptionType.AttackUp => new AttackUpEffect(),
            AttackOptionType.SorceryUp => new MagicAttackUpEffect(),
            AttackOptionType.DefenseUp => new DefenseUpEffect(),
            AttackOptionType.MagicResistUp => new MagicDefenseUpEffect(),
            AttackOptionType.LuckUp => new LuckUpEffect(),
            AttackOptionType.VitarityUp => new EnduranceUpEffect(),
            AttackOptionType.DrainLife => new DrainLifeEffect(),
            _ => null,
        };
}
