/// <summary>
/// The effect classes that skill option rows may name, by the name "{0}Effect" of their skill option type. Names
/// resolve only among these.
/// </summary>
/// <remarks>
/// Every class here is a buffer effect, most of them through the base of their family (value, ailment, cure and the
/// like), which holds the entry, exit and take-over that the whole family shares; nothing reads an effect's direct
/// base, so the families are kept rather than each class repeating them.
/// </remarks>
public static class BufferEffectClasses
{
    /// <summary>
    /// The initializer runs before the body of the static constructor, so the registry exists when
    /// the first Register call reaches it.
    /// </summary>
    public static readonly ClassRegistry<BufferEffect> Effects = new();

    /// <summary>
    /// The runtime runs this once, before the class is first used, so the table is filled by the
    /// time Create looks anything up. A class left out here is not found, and Create then gives
    /// null for its option type instead of failing, so a new effect needs a line here as well as
    /// its class.
    /// </summary>
    static BufferEffectClasses()
    {
        // An option type that prints as AttackUp is looked up as AttackUpEffect. Renaming only the
        // enum member or only the class breaks that match, and the compiler does not report it.
        Effects.Register<AttackUpEffect>();
        Effects.Register<DefenseUpEffect>();
        Effects.Register<MagicAttackUpEffect>();
        Effects.Register<MagicDefenseUpEffect>();
        Effects.Register<EnduranceUpEffect>();
        Effects.Register<LuckUpEffect>();
        Effects.Register<MoveSpeedUpEffect>();
        Effects.Register<DamageUpEffect>();
        Effects.Register<CriticalDamageUpEffect>();
        // Six of the nine ailments have a killer class; none is listed for SkillSealed, Sick or
        // Disconsolate.
        Effects.Register<PoisonKillerEffect>();
        Effects.Register<SleepKillerEffect>();
        Effects.Register<ParalyzeKillerEffect>();
        Effects.Register<ConfusionKillerEffect>();
        Effects.Register<SlowKillerEffect>();
        Effects.Register<FlamesKillerEffect>();
        Effects.Register<DamageReduceEffect>();
        Effects.Register<HealUpEffect>();
        Effects.Register<ManaHealUpEffect>();
        Effects.Register<ForcePointHealUpEffect>();
        Effects.Register<AttackAddManaEffect>();
        Effects.Register<AttackAddForcePointEffect>();
        Effects.Register<RegeneHealthEffect>();
        Effects.Register<RegeneManaEffect>();
        Effects.Register<UseManaReduceEffect>();
        Effects.Register<SkillRecastSpeedUpEffect>();
        // The nine ailments from Poison to Flames stand here in the same order as in the cure and
        // ailment groups below, so the three lists can be checked against each other when an
        // ailment is added.
        Effects.Register<ResistPoisonEffect>();
        Effects.Register<ResistSkillSealedEffect>();
        Effects.Register<ResistSleepEffect>();
        Effects.Register<ResistParalyzeEffect>();
        Effects.Register<ResistConfusionEffect>();
        Effects.Register<ResistSickEffect>();
        Effects.Register<ResistDisconsolateEffect>();
        Effects.Register<ResistSlowEffect>();
        Effects.Register<ResistFlamesEffect>();
        Effects.Register<ResistDebuffAllEffect>();
        // ComboUp, ComboUninterrupted, ComboTimeUnlimited and SuperArmor, like ChargeTimeReduce
        // below, carry no logic of their own: each gives its category and turns LogsMigrate off,
        // and leaves the rest to ValueEffect.
        Effects.Register<ComboUpEffect>();
        Effects.Register<ComboUninterruptedEffect>();
        Effects.Register<ComboTimeUnlimitedEffect>();
        Effects.Register<SuperArmorEffect>();
        Effects.Register<WeakClassDamageUpEffect>();
        Effects.Register<ResistClassDamageDownEffect>();
        Effects.Register<RaiseEffect>();
        Effects.Register<ReraiseEffect>();
        Effects.Register<ChargeTimeReduceEffect>();
        // The lookup has only the option type to go by, so each tribe takes a class of its own.
        // None is registered like the others and therefore resolves to an effect, not to null.
        Effects.Register<TribeKillerNoneEffect>();
        Effects.Register<TribeKillerMaleEffect>();
        Effects.Register<TribeKillerFemaleEffect>();
        Effects.Register<TribeKillerDragonEffect>();
        Effects.Register<TribeKillerGuardianEffect>();
        Effects.Register<TribeKillerDisasterEffect>();
        Effects.Register<TribeKillerAsmodianEffect>();
        Effects.Register<TribeKillerGolemEffect>();
        Effects.Register<TribeKillerMachineEffect>();
        Effects.Register<TribeKillerNanomachineEffect>();
        Effects.Register<TribeKillerEnchantEffect>();
        Effects.Register<TribeKillerHumanEffect>();
        Effects.Register<TribeKillerGobEffect>();
        Effects.Register<TribeKillerDemihumanEffect>();
        Effects.Register<TribeKillerSylvanEffect>();
        Effects.Register<TribeKillerUndeadEffect>();
        Effects.Register<TribeKillerAnimalEffect>();
        Effects.Register<TribeKillerBirdEffect>();
        Effects.Register<TribeKillerReptileEffect>();
        // The spelling is part of the lookup name, so it must agree with the enum member; changing
        // one side alone makes Create return null.
        Effects.Register<TribeKillerAmamphibiaEffect>();
        Effects.Register<TribeKillerArthropodEffect>();
        Effects.Register<TribeKillerMolluscEffect>();
        Effects.Register<TribeKillerPlantEffect>();
        Effects.Register<TribeKillerFairyEffect>();
        Effects.Register<TribeKillerDemonEffect>();
        Effects.Register<TribeKillerDemigodEffect>();
        Effects.Register<TribeKillerChaosEffect>();
        Effects.Register<TribeKillerTranscendEffect>();
        Effects.Register<TribeKillerDeferentworldEffect>();
        Effects.Register<TribeKillerNightbornEffect>();
        Effects.Register<TribeKillerHomunculusEffect>();
        Effects.Register<AddResistAttackCategoryBlowEffect>();
        Effects.Register<AddResistAttackCategorySlashEffect>();
        Effects.Register<AddResistAttackCategoryGunEffect>();
        Effects.Register<AddResistAttackCategoryMagicEffect>();
        Effects.Register<AddResistAttackElementEarthEffect>();
        Effects.Register<AddResistAttackElementWindEffect>();
        Effects.Register<AddResistAttackElementWaterEffect>();
        Effects.Register<AddResistAttackElementFireEffect>();
        Effects.Register<AddResistAttackElementLightEffect>();
        Effects.Register<AddResistAttackElementDarkEffect>();
        Effects.Register<HealEffect>();
        Effects.Register<AddResistAttackElementAllEffect>();
        Effects.Register<CurePoisonEffect>();
        Effects.Register<CureSkillSealedEffect>();
        Effects.Register<CureSleepEffect>();
        Effects.Register<CureParalyzeEffect>();
        Effects.Register<CureConfusionEffect>();
        Effects.Register<CureSickEffect>();
        Effects.Register<CureDisconsolateEffect>();
        Effects.Register<CureSlowEffect>();
        Effects.Register<CureFlamesEffect>();
        Effects.Register<DrainLifeEffect>();
        Effects.Register<HealNoCalcEffect>();
        Effects.Register<SkillDamageUpEffect>();
        Effects.Register<NotUseManaEffect>();
        Effects.Register<MetamorphoseEffect>();
        Effects.Register<MetamorphoseAfterEffect>();
        Effects.Register<NoRecastSkillEffect>();
        Effects.Register<BufferEffectiveGroupEffect>();
        // This effect remembers which weapons it hid from its holder, so one instance cannot serve
        // two holders; Create makes a new one for each call.
        Effects.Register<ChangeComboEffect>();
        Effects.Register<HealManaEffect>();
        Effects.Register<ClearSkillRecastTimeEffect>();
        Effects.Register<AttackAllCriticalEffect>();
        // The holder's charge type is stored on entry and put back on exit, so this too needs an
        // instance for each holder.
        Effects.Register<ChangeChargeTypeEffect>();
        Effects.Register<AddDamageEffect>();
        Effects.Register<AllStatusUpEffect>();
        Effects.Register<AttackUpKillEnemyEffect>();
        Effects.Register<AttackDownEffect>();
        Effects.Register<DefenseDownEffect>();
        Effects.Register<MagicAttackDownEffect>();
        Effects.Register<MagicDefenseDownEffect>();
        Effects.Register<EnduranceDownEffect>();
        Effects.Register<LuckDownEffect>();
        Effects.Register<ReceiveDamageUpEffect>();
        Effects.Register<SubResistAttackCategoryBlowEffect>();
        Effects.Register<SubResistAttackCategorySlashEffect>();
        Effects.Register<SubResistAttackCategoryGunEffect>();
        Effects.Register<SubResistAttackCategoryMagicEffect>();
        Effects.Register<SubResistAttackElementEarthEffect>();
        Effects.Register<SubResistAttackElementWindEffect>();
        Effects.Register<SubResistAttackElementWaterEffect>();
        Effects.Register<SubResistAttackElementFireEffect>();
        Effects.Register<SubResistAttackElementLightEffect>();
        Effects.Register<SubResistAttackElementDarkEffect>();
        // Of this group, Poison, Paralyze, Confusion, Disconsolate and Flames derive from
        // AilmentEffect, which refuses a second effect of the same category. The bases between,
        // DamageOverTimeEffect and KnockDownEffect, are abstract and cannot be created, so they
        // are not listed.
        Effects.Register<PoisonEffect>();
        Effects.Register<SkillSealedEffect>();
        Effects.Register<SleepEffect>();
        // On its exit this asks the holder for a SleepEffect and plays the get-up motion only when
        // there is none, so the two knock-downs can overlap.
        Effects.Register<ParalyzeEffect>();
        Effects.Register<ConfusionEffect>();
        Effects.Register<SickEffect>();
        Effects.Register<DisconsolateEffect>();
        Effects.Register<SlowEffect>();
        Effects.Register<FlamesEffect>();
        // The stance cancels itself once the summed damage is strictly above its threshold. With
        // 2000 maximum health and a value of 25 percent the threshold is 500: a sum of 500 holds
        // and 501 breaks, after which the sum returns to 0.
        Effects.Register<DefensiveModeEffect>();
    }

    /// <summary>A new effect of the class named by a skill option type, or none when no class has that name.</summary>
    public static BufferEffect Create(Nemor.SkillOptionType type) =>
        Effects.TryGet(type + "Effect", out var entry) ? entry.Create() : null;
}
