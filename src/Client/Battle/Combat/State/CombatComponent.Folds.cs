/*
 * Turns the effects held by the character's buffer component into plain numbers and flags that the
 * combat code can multiply, add or test. The stat getters go through StatRate or StatValue, which
 * join a raise, the all-status raise and a cut; the getters for a single effect class go through
 * SingleRate or Amount. Percent and Amount sit beneath them and query the buffer component, the
 * first for percentage effects and the second for fixed amounts. Attack is folded by hand because
 * the kill bonus has to enter between raises and cuts. Nothing is cached but the component, so
 * each read queries the effects again.
 */
using ValueType = Nemor.ValueType;

// The buff folds: one number or flag per concern, folded from the character's held effects. Of ordinary effects of
// a class only the strongest counts; unique ones add up. A character without buffer component gets the neutral
// value: 1 for a rate that starts at 1, 0 otherwise, false for a flag. Rates are not clamped unless stated.
public partial class CombatComponent
{
    /// <summary>
    /// Effects hold whole percents, so 25 becomes a share of 0.25. The kill bonus and the
    /// regeneration ticks divide by this same constant, so a change here reaches them too.
    /// </summary>
    private const float PercentScale = 100f;

    /// <summary>The character's buffer component; looked up again while absent.</summary>
    public BufferComponent Buffer => buffer ??= GetComponent<BufferComponent>();

    // The kill-count bonus is folded in after the raises and before the cuts, each roll in that order.
    public float GetBufferAttackRate(BasicCharacter target, PersonalSkillCheckParam checkparam)
    {
        // This guard is needed although Percent has its own: AddKillTotals reads Buffer without a
        // null check.
        if (Buffer == null)
        {
            return 1f;
        }
        var rate = 1f;
        // Both raises are summed before the division, so they add rather than compound: 20 and 10
        // percent give 1.3, not 1.32.
        rate +=
            (Percent<AttackUpEffect>(target, checkparam) + Percent<AllStatusUpEffect>(target, checkparam))
            / PercentScale;
        // The flag true selects percentage kill effects and makes AddKillTotals divide by 100
        // itself, so the running rate goes in undivided. It also uses the shared tmpList, so this
        // getter must not be called while that list is being walked.
        rate = AddKillTotals(rate, true, target, checkparam);
        // The cut is a share of the base, not of the raised rate: 1.3 plus a kill total of 15
        // percent, less a cut of 25 percent, gives 1.2.
        rate -= Percent<AttackDownEffect>(target, checkparam) / PercentScale;
        return rate;
    }

    /// <summary>
    /// The fixed-amount twin of the attack rate, in the same order of raises, kill bonus and cuts.
    /// The result can be negative when the cut outweighs the rest.
    /// </summary>
    public float GetBufferAttackValue(BasicCharacter target, PersonalSkillCheckParam checkparam)
    {
        if (Buffer == null)
        {
            return 0f;
        }
        var value = Amount<AttackUpEffect>(target, checkparam) + Amount<AllStatusUpEffect>(target, checkparam);
        // With false the kill totals come from the fixed-amount effects and are added unscaled.
        // CountDefeat adds kills only to the percentage effects; the fixed ones grow through
        // BufferAddAttackUpKillEnemyValue.
        value = AddKillTotals(value, false, target, checkparam);
        value -= Amount<AttackDownEffect>(target, checkparam);
        return value;
    }

    /// <summary>
    /// Shares the all-status raise with the other stats, so one such effect lifts attack, defense,
    /// magic and luck alike.
    /// </summary>
    public float GetBufferDefenseRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        StatRate<DefenseUpEffect, DefenseDownEffect>(target, checkparam);

    public float GetBufferDefenseValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        StatValue<DefenseUpEffect, DefenseDownEffect>(target, checkparam);

    public float GetBufferMagicAttackRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        StatRate<MagicAttackUpEffect, MagicAttackDownEffect>(target, checkparam);

    public float GetBufferMagicAttackValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        StatValue<MagicAttackUpEffect, MagicAttackDownEffect>(target, checkparam);

    public float GetBufferMagicDefenseRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        StatRate<MagicDefenseUpEffect, MagicDefenseDownEffect>(target, checkparam);

    public float GetBufferMagicDefenseValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        StatValue<MagicDefenseUpEffect, MagicDefenseDownEffect>(target, checkparam);

    public float GetBufferLuckRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        StatRate<LuckUpEffect, LuckDownEffect>(target, checkparam);

    public float GetBufferLuckValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        StatValue<LuckUpEffect, LuckDownEffect>(target, checkparam);

    /// <summary>
    /// Starts at 1, so the result is a multiplier: a 30 percent effect gives 1.3. No opposing cut
    /// and no all-status raise enter here.
    /// </summary>
    public float GetBufferDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<DamageUpEffect>(1f, target, checkparam);

    public float GetBufferDamageUpValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<DamageUpEffect>(target, checkparam);

    public float GetBufferReceiveDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<ReceiveDamageUpEffect>(1f, target, checkparam);

    public float GetBufferReceiveDamageUpValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<ReceiveDamageUpEffect>(target, checkparam);

    public float GetBufferCriticalDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<CriticalDamageUpEffect>(1f, target, checkparam);

    public float GetBufferCriticalDamageUpValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<CriticalDamageUpEffect>(target, checkparam);

    public float GetBufferSkillDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<SkillDamageUpEffect>(1f, target, checkparam);

    public float GetBufferSkillDamageUpValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<SkillDamageUpEffect>(target, checkparam);

    /// <summary>
    /// IncreaseHealth does not ask for this rate; it adds the heal exactly as passed in.
    /// </summary>
    public float GetBufferHealUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<HealUpEffect>(1f, target, checkparam);

    public float GetBufferHealUpValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<HealUpEffect>(target, checkparam);

    /// <summary>
    /// HealMana multiplies every heal by this, mana regeneration included, so a tick of 10 with a
    /// 20 percent effect restores 12 before the maximum caps it.
    /// </summary>
    public float GetBufferManaHealUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<ManaHealUpEffect>(1f, target, checkparam);

    public float GetBufferManaHealUpValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<ManaHealUpEffect>(target, checkparam);

    public float GetBufferForcePointHealUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<ForcePointHealUpEffect>(1f, target, checkparam);

    public float GetBufferForcePointHealUpValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<ForcePointHealUpEffect>(target, checkparam);

    public float GetBufferAttackAddManaRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<AttackAddManaEffect>(1f, target, checkparam);

    public float GetBufferAttackAddManaValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<AttackAddManaEffect>(target, checkparam);

    public float GetBufferAttackAddForcePointRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<AttackAddForcePointEffect>(1f, target, checkparam);

    public float GetBufferAttackAddForcePointValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<AttackAddForcePointEffect>(target, checkparam);

    /// <summary>
    /// Starts at 0, so the result is a bare share and not a multiplier: 30 percent gives 0.3, and 0
    /// means no effect. The reduction comes back as a positive number.
    /// </summary>
    public float GetBufferDamageReduceRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<DamageReduceEffect>(0f, target, checkparam);

    public float GetBufferDamageReduceValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<DamageReduceEffect>(target, checkparam);

    /// <summary>
    /// UseMana takes this from 1 to get the cost factor: at 0.3 a skill of 50 mana costs 35.
    /// </summary>
    public float GetBufferUseManaReduceRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<UseManaReduceEffect>(0f, target, checkparam);

    public float GetBufferUseManaReduceValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<UseManaReduceEffect>(target, checkparam);

    public float GetBufferComboUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<ComboUpEffect>(0f, target, checkparam);

    public float GetBufferComboUpValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<ComboUpEffect>(target, checkparam);

    public float GetBufferWeakClassDamageUpRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<WeakClassDamageUpEffect>(0f, target, checkparam);

    public float GetBufferWeakClassDamageUpValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<WeakClassDamageUpEffect>(target, checkparam);

    public float GetBufferResistClassDamageDownRate(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        SingleRate<ResistClassDamageDownEffect>(0f, target, checkparam);

    public float GetBufferResistClassDamageDownValue(BasicCharacter target, PersonalSkillCheckParam checkparam) =>
        Amount<ResistClassDamageDownEffect>(target, checkparam);

    /// <summary>
    /// The caller picks the element by the effect class it passes as T; the constraint accepts any
    /// BufferEffect, so a wrong class compiles and simply folds that class instead.
    /// </summary>
    public float GetBufferAddResistAttackElementRate<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => SingleRate<T>(0f, target, checkparam);

    public float GetBufferAddResistAttackElementValue<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => Amount<T>(target, checkparam);

    public float GetBufferAddResistAttackCategoryRate<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => SingleRate<T>(0f, target, checkparam);

    public float GetBufferAddResistAttackCategoryValue<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => Amount<T>(target, checkparam);

    /// <summary>
    /// Folds only the class passed as T, so a caller with several classes to consider must ask for
    /// each and combine the shares itself.
    /// </summary>
    public float GetBufferKillerRate<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => SingleRate<T>(0f, target, checkparam);

    public float GetBufferKillerValue<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => Amount<T>(target, checkparam);

    public float GetBufferTribeKillerRate<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => SingleRate<T>(0f, target, checkparam);

    public float GetBufferTribeKillerValue<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => Amount<T>(target, checkparam);

    /// <summary>An ailment resistance in percent, not divided.</summary>
    public float GetBufferResistPercentage<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => Percent<T>(target, checkparam);

    /// <summary>The factor on the charge time, floored at 0; personal-skill conditions are not asked.</summary>
    public float GetBufferChargeTimeReduceRate()
    {
        if (Buffer == null)
        {
            return 1f;
        }
        // Neither query takes a target or a check parameter, so this can be read before a target
        // is known.
        var reduction = Buffer.GetEffectiveMax<ChargeTimeReduceEffect>(ValueType.PERCENTAGE);
        reduction += Buffer.GetTotalEffecttivePercentageUnique<ChargeTimeReduceEffect>();
        // A strongest effect of 30 plus unique ones of 20 leaves 0.5 of the time; a total of 120
        // would give -0.2 and is held at 0, so the factor never turns negative.
        return Math.Max(1f - reduction / PercentScale, 0f);
    }

    /// <summary>
    /// While this is set, UpdateHitCount neither runs the timer down nor clears the count, but a
    /// direct call to ClearHitCount still clears it.
    /// </summary>
    public bool BufferComboTimeUnlimited => Buffer?.GetEffect<ComboTimeUnlimitedEffect>() != null;

    /// <summary>
    /// Stronger than the unlimited flag: it stops the timer and also makes ClearHitCount return
    /// without clearing.
    /// </summary>
    public bool BufferComboUninterrupted => Buffer?.GetEffect<ComboUninterruptedEffect>() != null;

    public bool BufferNotUseMana => Buffer?.GetEffect<NotUseManaEffect>() != null;

    public bool BufferNoRecastSkill => Buffer?.GetEffect<NoRecastSkillEffect>() != null;

    public bool BufferEffectiveGroup => Buffer?.GetEffect<BufferEffectiveGroupEffect>() != null;

    public bool BufferAttackAllCritical => Buffer?.GetEffect<AttackAllCriticalEffect>() != null;

    public bool BufferSuperArmor => Buffer?.GetEffect<SuperArmorEffect>() != null;

    /// <summary>
    /// Joins one raise class, the all-status raise and one cut class into a multiplier. With raises
    /// of 20 and 10 and a cut of 50, it returns 1 + 0.3 - 0.5 = 0.8.
    /// </summary>
    private float StatRate<TUp, TDown>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where TUp : BufferEffect
        where TDown : BufferEffect
    {
        if (Buffer == null)
        {
            return 1f;
        }
        var rate = 1f;
        rate += (Percent<TUp>(target, checkparam) + Percent<AllStatusUpEffect>(target, checkparam)) / PercentScale;
        rate -= Percent<TDown>(target, checkparam) / PercentScale;
        return rate;
    }

    /// <summary>
    /// Works as StatRate does, but on fixed amounts: it starts at 0 and does not divide. Raises of
    /// 50 and 10 with a cut of 80 return -20, so callers must expect a negative amount.
    /// </summary>
    private float StatValue<TUp, TDown>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where TUp : BufferEffect
        where TDown : BufferEffect
    {
        if (Buffer == null)
        {
            return 0f;
        }
        var value = Amount<TUp>(target, checkparam) + Amount<AllStatusUpEffect>(target, checkparam);
        value -= Amount<TDown>(target, checkparam);
        return value;
    }

    /// <summary>
    /// The start decides the meaning of the result, 1 for a multiplier and 0 for a share, and is
    /// also what a character without buffer component gets. Changing it for a getter changes the
    /// formula its callers need.
    /// </summary>
    private float SingleRate<T>(float start, BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect => Buffer == null ? start : start + Percent<T>(target, checkparam) / PercentScale;

    /// <summary>Max% plus Uni% of class T.</summary>
    private float Percent<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect =>
        Buffer == null
            ? 0f
            : Buffer.GetEffectiveMax<T>(ValueType.PERCENTAGE)
                + Buffer.GetTotalEffectiveUnique<T>(ValueType.PERCENTAGE, target, checkparam);

    /// <summary>Max# plus Uni# of class T.</summary>
    private float Amount<T>(BasicCharacter target, PersonalSkillCheckParam checkparam)
        where T : BufferEffect =>
        Buffer == null
            ? 0f
            : Buffer.GetEffectiveMax<T>(ValueType.NORMAL)
                + Buffer.GetTotalEffectiveUnique<T>(ValueType.NORMAL, target, checkparam);
}
