/*
 * Chooses an icon from an effect category with a single switch that keeps no state. Some
 * categories have an icon of their own, some groups share one, and two runs of status ailments are
 * converted by their offset from the first member. Effects such as healing, raising and curing
 * give NONE, while a category that no arm names falls back to BuffCommon instead of failing, so a
 * newly added category shows the common buff icon until it gets an arm.
 */
using static BufferEffect;
using Icon = Nemor.ViewModel.Battle.BufferEffect;

// The cockpit icon of each effect category.
public static partial class GameFlowUtils
{
    /// <summary>
    /// The range arms compare enum numbers, so a member inserted between two bounds silently takes
    /// that range's icon. The ResistPoison and Poison arms also add the distance from the first
    /// member: a category two after Poison gives the icon two after StatusAilmentPoison. Both enums
    /// must therefore list those runs in the same order and without differing gaps. Resistance to
    /// all elements shares BuffResistUp with the attack-category resistances, whereas each single
    /// element has its own icon.
    /// </summary>
    public static Icon GetViewBufferEffect(ECategory category) =>
        category switch
        {
            ECategory.AttackUp => Icon.BuffAttackUp,
            ECategory.DefenseUp => Icon.BuffDefenseUp,
            ECategory.MagicAttackUp => Icon.BuffMagicAttackUp,
            ECategory.MoveSpeedUp => Icon.BuffSpeedUp,
            ECategory.LuckUp => Icon.BuffLuckUp,
            ECategory.ResistClassDamageDown
            or ECategory.AddResistAttackCategoryBlow
            or ECategory.AddResistAttackCategorySlash
            or ECategory.AddResistAttackCategoryGun
            or ECategory.AddResistAttackCategoryMagic
            or ECategory.AddResistAttackElementAll => Icon.BuffResistUp,
            ECategory.DamageUp or ECategory.WeakClassDamageUp => Icon.BuffDamageUp,
            ECategory.SkillRecastSpeedUp => Icon.BuffRecastUp,
            ECategory.RegeneHealth or ECategory.RegeneMana => Icon.BuffRegen,
            ECategory.HealUp => Icon.BuffBoostRecoveryHP,
            ECategory.ManaHealUp or ECategory.AttackAddMana => Icon.BuffBoostRecoveryMP,
            ECategory.ForcePointHealUp or ECategory.AttackAddForcePoint => Icon.BuffBoostRecoveryFP,
            ECategory.UseManaReduce => Icon.BuffReductionConumeMP,
            ECategory.DamageReduce => Icon.BuffReductionDamage,
            >= ECategory.PoisonKiller and <= ECategory.FlamesKiller => Icon.BuffKillerStatusAilment,
            >= ECategory.TribeKillerNone and <= ECategory.TribeKillerHomunculus => Icon.BuffKillerTribe,
            ECategory.ComboUp => Icon.BuffComboUp,
            ECategory.ComboUninterrupted or ECategory.ComboTimeUnlimited => Icon.BuffComboTimeUnlimited,
            ECategory.SuperArmor => Icon.BuffSuperArmor,
            ECategory.ChargeTimeReduce => Icon.BuffChargeTimeReduce,
            ECategory.Reraise => Icon.BuffReraise,
            >= ECategory.ResistPoison and <= ECategory.ResistFlames => Icon.ResistPoison
                + (category - ECategory.ResistPoison),
            ECategory.ResistDebuffAll => Icon.ResistAll,
            ECategory.AddResistAttackElementLight => Icon.ResistElementBlight,
            ECategory.AddResistAttackElementDark => Icon.ResistElementDark,
            ECategory.AddResistAttackElementFire => Icon.ResistElementFire,
            ECategory.AddResistAttackElementWater => Icon.ResistElementWater,
            ECategory.AddResistAttackElementEarth => Icon.ResistElementEarth,
            ECategory.AddResistAttackElementWind => Icon.ResistElementWind,
            ECategory.AttackDown => Icon.DebuffAttackDown,
            ECategory.DefenseDown => Icon.DebuffDefenseDown,
            ECategory.MagicAttackDown => Icon.DebuffMagicAttackDown,
            ECategory.LuckDown => Icon.DebuffLuckDown,
            >= ECategory.SubResistAttackCategoryBlow and <= ECategory.SubResistAttackElementDark =>
                Icon.DebuffResistDown,
            ECategory.MagicDefenseDown or ECategory.EnduranceDown or ECategory.ReceiveDamageUp => Icon.DebuffCommon,
            >= ECategory.Poison and <= ECategory.Flames => Icon.StatusAilmentPoison + (category - ECategory.Poison),
            ECategory.Raise or ECategory.Heal or ECategory.HealNoCalc or ECategory.HealMana => Icon.NONE,
            >= ECategory.CurePoison and <= ECategory.CureFlames => Icon.NONE,
            _ => Icon.BuffCommon,
        };
}
