/*
 * Runs one table-driven check over the effect classes: each Case says how to build an effect, what
 * to observe, and which values are expected before, during and after it. The small factories at
 * the top build effects and cases, Cases maps each effect type to its case, and ClassNames feeds
 * the type names to the theory, which looks the case up again and plays it on a new LiveCharacter.
 * Separate facts compare the table with the BufferEffectClasses registry and check naming and
 * icons, so a new effect class needs both a registration and an entry here.
 */
using Nemor;
using static Client.Tests.Battle.Combat.Effects.LiveCharacter;
using PV = Nemor.ValueType;

namespace Client.Tests.Battle.Combat.Effects;

/// <summary>
/// Every effect class on a live character: what can be seen of it before it comes, while it is held (two steps
/// in) and after its time is over, when it no longer sits in its character's bags.
/// </summary>
[Collection("Kernel")]
public sealed class EffectClassTableTests
{
    /// <summary>
    /// Two updates are enough for effects that act on an update, such as cures, and still well
    /// inside the ten-step duration.
    /// </summary>
    private const int HeldSteps = 2;
    /// <summary>
    /// Counted after the held steps: 2 + 20 = 22 steps in all, which leaves a wide margin past the
    /// ten-step end.
    /// </summary>
    private const int PastEndSteps = 20;
    /// <summary>
    /// Must stay longer than HeldSteps and shorter than HeldSteps + PastEndSteps, or the Held or
    /// Ended observation falls in the wrong phase. The regeneration cases also count on ten steps.
    /// </summary>
    private const float DurationSeconds = 10 * Step;

    /// <summary>One class: how to make it, what to arrange and do around it, what to look at, and what is seen.</summary>
    public sealed record Case(
        Func<BufferEffect> Make,
        Func<LiveCharacter, object> Observe,
        object Before,
        object Held,
        object Ended,
        Action<LiveCharacter> Arrange = null,
        Action<LiveCharacter> Act = null
    );

    /// <summary>
    /// A number that returns to its neutral value at the end. Values are boxed and compared without
    /// tolerance, so the fold has to give exactly the expected float, and a float never equals a
    /// boxed int of the same size.
    /// </summary>
    private static Case Rate(Func<BufferEffect> make, Func<CombatComponent, float> fold, float neutral, float held) =>
        new(make, live => fold(live.Combat), neutral, held, neutral);

    /// <summary>
    /// The flag may join several conditions with &amp;&amp;, as sleep does with three. Held then
    /// proves that all are set, but Ended only that at least one has dropped.
    /// </summary>
    private static Case Flag(Func<BufferEffect> make, Func<CombatComponent, bool> flag) =>
        new(make, live => flag(live.Combat), false, true, false);

    /// <summary>
    /// Returns a factory, not an effect: Cases is static and built once, while the effect has to be
    /// made inside the test, after its character exists and has been arranged.
    /// </summary>
    private static Func<BufferEffect> Pct<T>(float value = 20f)
        where T : BufferEffect, new() =>
        () =>
            new T
            {
                // Usually in percent points, where 20 reads as 0.2 in a rate. The slowness case
                // passes 0.25 and expects 0.25 back, so that class takes its value as a fraction
                // here.
                EffectiveValue = value,
                ValueType = PV.PERCENTAGE,
                Duration = DurationSeconds,
            };

    /// <summary>
    /// For effects whose value is used as it stands: a combo bonus of 2 reads as 2, and 5 mana per
    /// attack as 5.
    /// </summary>
    private static Func<BufferEffect> Flat<T>(float value)
        where T : BufferEffect, new() =>
        () =>
            new T
            {
                EffectiveValue = value,
                ValueType = PV.NORMAL,
                Duration = DurationSeconds,
            };

    /// <summary>
    /// For effects that need more than a value and a duration, such as a combo name, a charge type
    /// or a limit. Nothing but the row sets the duration here, so the row has to give one that
    /// outlasts two steps and is over by step 22.
    /// </summary>
    private static Func<BufferEffect> FromRow<T>(MasterSkillOptionRow row)
        where T : BufferEffect, new() =>
        () =>
        {
            var effect = new T();
            effect.SetParam(row);
            return effect;
        };

    /// <summary>
    /// For folds that act as a multiplier, neutral at 1. The default 20 percent makes 1.2 for a
    /// raising effect and 0.8 for a lowering one, so held carries the direction.
    /// </summary>
    private static Case Stat<T>(Func<CombatComponent, float> fold, float held)
        where T : BufferEffect, new() => Rate(Pct<T>(), fold, 1f, held);

    /// <summary>
    /// For folds that give a share to be added, neutral at 0: the default 20 percent reads as 0.2.
    /// Using Stat for such a fold would fail at the first observation, which expects 1.
    /// </summary>
    private static Case Added<T>(Func<CombatComponent, float> fold)
        where T : BufferEffect, new() => Rate(Pct<T>(), fold, 0f, 0.2f);

    /// <summary>
    /// For classes observed only through the number of effects held. It proves that the effect is
    /// filed as a buff or as a bad status and leaves again, not what its value does.
    /// </summary>
    private static Case Shown<T>(bool bad)
        where T : BufferEffect, new() =>
        new(Pct<T>(), live => bad ? live.Buffer.GetBadStatusCount() : live.Buffer.GetBuffCount(), 0, 1, 0);

    /// <summary>
    /// The ailment lasts 100 seconds, far beyond the 22 steps of the test, so only the cure can
    /// explain the flag going out. Arrange runs before the first observation, which is why Before
    /// is true here, unlike in the other flag cases.
    /// </summary>
    private static Case Cure<TCure, TAilment>(Func<CombatComponent, bool> flag)
        where TCure : BufferEffect, new()
        where TAilment : BufferEffect, new() =>
        new(
            Pct<TCure>(),
            live => flag(live.Combat),
            true,
            false,
            false,
            Arrange: live => live.Buffer.Register(new TAilment { Duration = 100f }, false)
        );

    /// <summary>
    /// The type argument is used twice, to build the effect and to select the fold, so a case can't
    /// read the rate of another tribe by mistake.
    /// </summary>
    private static Case TribeKiller<T>()
        where T : BufferEffect, new() => Added<T>(c => c.GetBufferTribeKillerRate<T>(null, null));

    /// <summary>
    /// Serves the Add and the Sub classes alike. Both are expected to read +0.2, so this fold gives
    /// the size of the change and not its direction.
    /// </summary>
    private static Case Category<T>()
        where T : BufferEffect, new() => Added<T>(c => c.GetBufferAddResistAttackCategoryRate<T>(null, null));

    /// <summary>
    /// As with the categories, a Sub class reads 0.2 and not -0.2 here.
    /// </summary>
    private static Case Element<T>()
        where T : BufferEffect, new() => Added<T>(c => c.GetBufferAddResistAttackElementRate<T>(null, null));

    private static Case Killer<T>()
        where T : BufferEffect, new() => Added<T>(c => c.GetBufferKillerRate<T>(null, null));

    /// <summary>
    /// Resistances are read in percent points, so the expected value is 20 and not the 0.2 of the
    /// killer and damage shares.
    /// </summary>
    private static Case Resist<T>()
        where T : BufferEffect, new() => Rate(Pct<T>(), c => c.GetBufferResistPercentage<T>(null, null), 0f, 20f);

    /// <summary>
    /// The starting health is both arranged and expected as Before. For example, a 30 percent heal
    /// from 500 gives 800 on a maximum of 1000, and a 50 percent raise from 0 gives 500. Gained
    /// health stays after the effect ends, so Ended doesn't return to before.
    /// </summary>
    private static Case Health(Func<BufferEffect> make, int before, int held, int ended) =>
        new(make, live => live.Combat.Health, before, held, ended, Arrange: live => live.Combat.SetHealth(before));

    /// <summary>
    /// Needs no Arrange, since a new character is expected to start with 0 mana. What was gained
    /// stays after the end.
    /// </summary>
    private static Case Mana(Func<BufferEffect> make, float held, float ended) =>
        new(make, live => live.Combat.Mana, 0f, held, ended);

    /// <summary>
    /// Entries use the indexer form, so a repeated key silently replaces the earlier entry instead
    /// of throwing. The theory finds entries by simple type name, which therefore has to be unique
    /// as well. Most cases fall back to neutral; those whose Ended equals Held leave something
    /// lasting behind, such as health, mana, a cleared recast timer or the broken guard key. The
    /// reraise rate is read in Act, while the effect is held, and kept in LastReraise, so it still
    /// reads 0.5 after the end.
    /// </summary>
    public static readonly Dictionary<Type, Case> Cases = new()
    {
        // Ailments: their flags, and the speed share slowness takes.
        [typeof(PoisonEffect)] = Flag(Pct<PoisonEffect>(), c => c.IsPoison),
        [typeof(SkillSealedEffect)] = Flag(Pct<SkillSealedEffect>(), c => c.IsSkillSealed && c.IsForceAbilitySealed),
        [typeof(SleepEffect)] = Flag(Pct<SleepEffect>(), c => c.IsSleep && c.IsCriticalDamage && c.IsSuperArmour),
        [typeof(ParalyzeEffect)] = Flag(Pct<ParalyzeEffect>(), c => c.IsParalyze && c.IsSuperArmour),
        [typeof(ConfusionEffect)] = Flag(Pct<ConfusionEffect>(), c => c.IsConfusion),
        [typeof(SickEffect)] = Flag(Pct<SickEffect>(), c => c.IsSick),
        [typeof(DisconsolateEffect)] = Flag(Pct<DisconsolateEffect>(), c => c.IsDisconsolate),
        [typeof(SlowEffect)] = Rate(Pct<SlowEffect>(0.25f), c => c.Locomotor.DebuffSpeedRate, 0f, 0.25f),
        [typeof(FlamesEffect)] = Flag(Pct<FlamesEffect>(), c => c.IsFlames),
        // Cures: the ailment held before is gone by the next update.
        [typeof(CurePoisonEffect)] = Cure<CurePoisonEffect, PoisonEffect>(c => c.IsPoison),
        [typeof(CureSkillSealedEffect)] = Cure<CureSkillSealedEffect, SkillSealedEffect>(c => c.IsSkillSealed),
        [typeof(CureSleepEffect)] = Cure<CureSleepEffect, SleepEffect>(c => c.IsSleep),
        [typeof(CureParalyzeEffect)] = Cure<CureParalyzeEffect, ParalyzeEffect>(c => c.IsParalyze),
        [typeof(CureConfusionEffect)] = Cure<CureConfusionEffect, ConfusionEffect>(c => c.IsConfusion),
        [typeof(CureSickEffect)] = Cure<CureSickEffect, SickEffect>(c => c.IsSick),
        [typeof(CureDisconsolateEffect)] = Cure<CureDisconsolateEffect, DisconsolateEffect>(c => c.IsDisconsolate),
        [typeof(CureSlowEffect)] = Cure<CureSlowEffect, SlowEffect>(c => c.IsSlow),
        [typeof(CureFlamesEffect)] = Cure<CureFlamesEffect, FlamesEffect>(c => c.IsFlames),
        // Resistances and killers: the folds the hit and the damage formula read.
        [typeof(ResistPoisonEffect)] = Resist<ResistPoisonEffect>(),
        [typeof(ResistSkillSealedEffect)] = Resist<ResistSkillSealedEffect>(),
        [typeof(ResistSleepEffect)] = Resist<ResistSleepEffect>(),
        [typeof(ResistParalyzeEffect)] = Resist<ResistParalyzeEffect>(),
        [typeof(ResistConfusionEffect)] = Resist<ResistConfusionEffect>(),
        [typeof(ResistSickEffect)] = Resist<ResistSickEffect>(),
        [typeof(ResistDisconsolateEffect)] = Resist<ResistDisconsolateEffect>(),
        [typeof(ResistSlowEffect)] = Resist<ResistSlowEffect>(),
        [typeof(ResistFlamesEffect)] = Resist<ResistFlamesEffect>(),
        [typeof(ResistDebuffAllEffect)] = Resist<ResistDebuffAllEffect>(),
        [typeof(ResistClassDamageDownEffect)] = Added<ResistClassDamageDownEffect>(c =>
            c.GetBufferResistClassDamageDownRate(null, null)
        ),
        [typeof(PoisonKillerEffect)] = Killer<PoisonKillerEffect>(),
        [typeof(SleepKillerEffect)] = Killer<SleepKillerEffect>(),
        [typeof(ParalyzeKillerEffect)] = Killer<ParalyzeKillerEffect>(),
        [typeof(ConfusionKillerEffect)] = Killer<ConfusionKillerEffect>(),
        [typeof(SlowKillerEffect)] = Killer<SlowKillerEffect>(),
        [typeof(FlamesKillerEffect)] = Killer<FlamesKillerEffect>(),
        // Heals, regeneration, drain and revival.
        [typeof(HealEffect)] = new(
            () =>
                new HealEffect
                {
                    EffectiveValue = 50f,
                    ValueType = PV.PERCENTAGE,
                    Duration = DurationSeconds,
                },
            live => live.Combat.Health > 500,
            false,
            true,
            true,
            Arrange: live => live.Combat.SetHealth(500)
        ),
        [typeof(HealNoCalcEffect)] = Health(Pct<HealNoCalcEffect>(30f), 500, 800, 800),
        [typeof(HealManaEffect)] = Mana(Pct<HealManaEffect>(), 20f, 20f),
        [typeof(RegeneHealthEffect)] = Health(
            () => Regeneration<RegeneHealthEffect>(),
            500,
            500 + HeldSteps * RegenerationStep,
            500 + 10 * RegenerationStep
        ),
        [typeof(RegeneManaEffect)] = Mana(
            () => Regeneration<RegeneManaEffect>(),
            HeldSteps * RegenerationStep,
            10 * RegenerationStep
        ),
        [typeof(DrainLifeEffect)] = Health(Drain, 500, 501, 501),
        [typeof(RaiseEffect)] = Health(Pct<RaiseEffect>(50f), 0, 500, 500),
        [typeof(ReraiseEffect)] = new(
            Pct<ReraiseEffect>(50f),
            live => live.LastReraise,
            0f,
            0.5f,
            0.5f,
            Act: live => live.LastReraise = live.Combat.GetBufferReraiseHealHpRate()
        ),
        // Stats: the attack, defence, magic and luck folds, up and down.
        [typeof(AttackUpEffect)] = Stat<AttackUpEffect>(c => c.GetBufferAttackRate(null, null), 1.2f),
        [typeof(AttackDownEffect)] = Stat<AttackDownEffect>(c => c.GetBufferAttackRate(null, null), 0.8f),
        [typeof(DefenseUpEffect)] = Stat<DefenseUpEffect>(c => c.GetBufferDefenseRate(null, null), 1.2f),
        [typeof(DefenseDownEffect)] = Stat<DefenseDownEffect>(c => c.GetBufferDefenseRate(null, null), 0.8f),
        [typeof(MagicAttackUpEffect)] = Stat<MagicAttackUpEffect>(c => c.GetBufferMagicAttackRate(null, null), 1.2f),
        [typeof(MagicAttackDownEffect)] = Stat<MagicAttackDownEffect>(
            c => c.GetBufferMagicAttackRate(null, null),
            0.8f
        ),
        [typeof(MagicDefenseUpEffect)] = Stat<MagicDefenseUpEffect>(c => c.GetBufferMagicDefenseRate(null, null), 1.2f),
        [typeof(MagicDefenseDownEffect)] = Stat<MagicDefenseDownEffect>(
            c => c.GetBufferMagicDefenseRate(null, null),
            0.8f
        ),
        [typeof(LuckUpEffect)] = Stat<LuckUpEffect>(c => c.GetBufferLuckRate(null, null), 1.2f),
        [typeof(LuckDownEffect)] = Stat<LuckDownEffect>(c => c.GetBufferLuckRate(null, null), 0.8f),
        [typeof(EnduranceUpEffect)] = Shown<EnduranceUpEffect>(bad: false),
        [typeof(EnduranceDownEffect)] = Shown<EnduranceDownEffect>(bad: true),
        [typeof(AllStatusUpEffect)] = Stat<AllStatusUpEffect>(c => c.GetBufferDefenseRate(null, null), 1.2f),
        [typeof(AttackUpKillEnemyEffect)] = new(
            FromRow<AttackUpKillEnemyEffect>(Row(limitPercentage: 30, percentage: 5)),
            live => live.Combat.GetBufferAttackRate(null, null),
            1f,
            1.1f,
            1f,
            Act: live =>
            {
                // Each call adds the row's 5 percent, so two calls give 1 + 2 * 0.05 = 1.1, well
                // under the limit of 30 percent. Without them the rate would show nothing of this
                // effect.
                live.Combat.BufferAddAttackUpKillEnemyRate(null, null);
                live.Combat.BufferAddAttackUpKillEnemyRate(null, null);
            }
        ),
        [typeof(MoveSpeedUpEffect)] = Rate(
            Pct<MoveSpeedUpEffect>(),
            c => c.Buffer.GetEffectivePercentageMax<MoveSpeedUpEffect>(),
            0f,
            20f
        ),
        [typeof(DamageUpEffect)] = Stat<DamageUpEffect>(c => c.GetBufferDamageUpRate(null, null), 1.2f),
        [typeof(CriticalDamageUpEffect)] = Stat<CriticalDamageUpEffect>(
            c => c.GetBufferCriticalDamageUpRate(null, null),
            1.2f
        ),
        [typeof(DamageReduceEffect)] = Added<DamageReduceEffect>(c => c.GetBufferDamageReduceRate(null, null)),
        [typeof(ReceiveDamageUpEffect)] = Stat<ReceiveDamageUpEffect>(
            c => c.GetBufferReceiveDamageUpRate(null, null),
            1.2f
        ),
        [typeof(SkillDamageUpEffect)] = Stat<SkillDamageUpEffect>(c => c.GetBufferSkillDamageUpRate(null, null), 1.2f),
        [typeof(WeakClassDamageUpEffect)] = Added<WeakClassDamageUpEffect>(c =>
            c.GetBufferWeakClassDamageUpRate(null, null)
        ),
        [typeof(HealUpEffect)] = Stat<HealUpEffect>(c => c.GetBufferHealUpRate(null, null), 1.2f),
        [typeof(ManaHealUpEffect)] = Stat<ManaHealUpEffect>(c => c.GetBufferManaHealUpRate(null, null), 1.2f),
        [typeof(ForcePointHealUpEffect)] = Stat<ForcePointHealUpEffect>(
            c => c.GetBufferForcePointHealUpRate(null, null),
            1.2f
        ),
        // Resistance up and down by attack category and element.
        [typeof(AddResistAttackCategoryBlowEffect)] = Category<AddResistAttackCategoryBlowEffect>(),
        [typeof(AddResistAttackCategorySlashEffect)] = Category<AddResistAttackCategorySlashEffect>(),
        [typeof(AddResistAttackCategoryGunEffect)] = Category<AddResistAttackCategoryGunEffect>(),
        [typeof(AddResistAttackCategoryMagicEffect)] = Category<AddResistAttackCategoryMagicEffect>(),
        [typeof(SubResistAttackCategoryBlowEffect)] = Category<SubResistAttackCategoryBlowEffect>(),
        [typeof(SubResistAttackCategorySlashEffect)] = Category<SubResistAttackCategorySlashEffect>(),
        [typeof(SubResistAttackCategoryGunEffect)] = Category<SubResistAttackCategoryGunEffect>(),
        [typeof(SubResistAttackCategoryMagicEffect)] = Category<SubResistAttackCategoryMagicEffect>(),
        [typeof(AddResistAttackElementEarthEffect)] = Element<AddResistAttackElementEarthEffect>(),
        [typeof(AddResistAttackElementWindEffect)] = Element<AddResistAttackElementWindEffect>(),
        [typeof(AddResistAttackElementWaterEffect)] = Element<AddResistAttackElementWaterEffect>(),
        [typeof(AddResistAttackElementFireEffect)] = Element<AddResistAttackElementFireEffect>(),
        [typeof(AddResistAttackElementLightEffect)] = Element<AddResistAttackElementLightEffect>(),
        [typeof(AddResistAttackElementDarkEffect)] = Element<AddResistAttackElementDarkEffect>(),
        [typeof(AddResistAttackElementAllEffect)] = Element<AddResistAttackElementAllEffect>(),
        [typeof(SubResistAttackElementEarthEffect)] = Element<SubResistAttackElementEarthEffect>(),
        [typeof(SubResistAttackElementWindEffect)] = Element<SubResistAttackElementWindEffect>(),
        [typeof(SubResistAttackElementWaterEffect)] = Element<SubResistAttackElementWaterEffect>(),
        [typeof(SubResistAttackElementFireEffect)] = Element<SubResistAttackElementFireEffect>(),
        [typeof(SubResistAttackElementLightEffect)] = Element<SubResistAttackElementLightEffect>(),
        [typeof(SubResistAttackElementDarkEffect)] = Element<SubResistAttackElementDarkEffect>(),
        // Tribe killers, one per tribe.
        [typeof(TribeKillerNoneEffect)] = TribeKiller<TribeKillerNoneEffect>(),
        [typeof(TribeKillerMaleEffect)] = TribeKiller<TribeKillerMaleEffect>(),
        [typeof(TribeKillerFemaleEffect)] = TribeKiller<TribeKillerFemaleEffect>(),
        [typeof(TribeKillerDragonEffect)] = TribeKiller<TribeKillerDragonEffect>(),
        [typeof(TribeKillerGuardianEffect)] = TribeKiller<TribeKillerGuardianEffect>(),
        [typeof(TribeKillerDisasterEffect)] = TribeKiller<TribeKillerDisasterEffect>(),
        [typeof(TribeKillerAsmodianEffect)] = TribeKiller<TribeKillerAsmodianEffect>(),
        [typeof(TribeKillerGolemEffect)] = TribeKiller<TribeKillerGolemEffect>(),
        [typeof(TribeKillerMachineEffect)] = TribeKiller<TribeKillerMachineEffect>(),
        [typeof(TribeKillerNanomachineEffect)] = TribeKiller<TribeKillerNanomachineEffect>(),
        [typeof(TribeKillerEnchantEffect)] = TribeKiller<TribeKillerEnchantEffect>(),
        [typeof(TribeKillerHumanEffect)] = TribeKiller<TribeKillerHumanEffect>(),
        [typeof(TribeKillerGobEffect)] = TribeKiller<TribeKillerGobEffect>(),
        [typeof(TribeKillerDemihumanEffect)] = TribeKiller<TribeKillerDemihumanEffect>(),
        [typeof(TribeKillerSylvanEffect)] = TribeKiller<TribeKillerSylvanEffect>(),
        [typeof(TribeKillerUndeadEffect)] = TribeKiller<TribeKillerUndeadEffect>(),
        [typeof(TribeKillerAnimalEffect)] = TribeKiller<TribeKillerAnimalEffect>(),
        [typeof(TribeKillerBirdEffect)] = TribeKiller<TribeKillerBirdEffect>(),
        [typeof(TribeKillerReptileEffect)] = TribeKiller<TribeKillerReptileEffect>(),
        [typeof(TribeKillerAmamphibiaEffect)] = TribeKiller<TribeKillerAmamphibiaEffect>(),
        [typeof(TribeKillerArthropodEffect)] = TribeKiller<TribeKillerArthropodEffect>(),
        [typeof(TribeKillerMolluscEffect)] = TribeKiller<TribeKillerMolluscEffect>(),
        [typeof(TribeKillerPlantEffect)] = TribeKiller<TribeKillerPlantEffect>(),
        [typeof(TribeKillerFairyEffect)] = TribeKiller<TribeKillerFairyEffect>(),
        [typeof(TribeKillerDemonEffect)] = TribeKiller<TribeKillerDemonEffect>(),
        [typeof(TribeKillerDemigodEffect)] = TribeKiller<TribeKillerDemigodEffect>(),
        [typeof(TribeKillerChaosEffect)] = TribeKiller<TribeKillerChaosEffect>(),
        [typeof(TribeKillerTranscendEffect)] = TribeKiller<TribeKillerTranscendEffect>(),
        [typeof(TribeKillerDeferentworldEffect)] = TribeKiller<TribeKillerDeferentworldEffect>(),
        [typeof(TribeKillerNightbornEffect)] = TribeKiller<TribeKillerNightbornEffect>(),
        [typeof(TribeKillerHomunculusEffect)] = TribeKiller<TribeKillerHomunculusEffect>(),
        // Transformation: control passes to the transformed form and comes back when its time is over.
        [typeof(MetamorphoseEffect)] = new(Pct<MetamorphoseEffect>(), Controlled, "Hero", "Form", "Hero"),
        // Held by the hero as a transformed form, whose base form is the other.
        [typeof(MetamorphoseAfterEffect)] = new(Pct<MetamorphoseAfterEffect>(), Controlled, "Hero", "Hero", "Form"),
        // Action-changing effects.
        [typeof(ComboUpEffect)] = Rate(Flat<ComboUpEffect>(2f), c => c.GetBufferComboUpValue(null, null), 0f, 2f),
        [typeof(ComboUninterruptedEffect)] = Flag(Pct<ComboUninterruptedEffect>(), c => c.BufferComboUninterrupted),
        [typeof(ComboTimeUnlimitedEffect)] = Flag(Pct<ComboTimeUnlimitedEffect>(), c => c.BufferComboTimeUnlimited),
        [typeof(SuperArmorEffect)] = Flag(Pct<SuperArmorEffect>(), c => c.BufferSuperArmor),
        [typeof(ChargeTimeReduceEffect)] = Stat<ChargeTimeReduceEffect>(c => c.GetBufferChargeTimeReduceRate(), 0.8f),
        [typeof(ChangeComboEffect)] = new(
            FromRow<ChangeComboEffect>(Row(comboName: "twin")),
            live => live.Board.BlackBoard.Has(ChangeComboEffect.ComboTypeKey) ? live.Board.GetString("combo.type") : "",
            "",
            "twin",
            ""
        ),
        [typeof(ChangeChargeTypeEffect)] = new(
            FromRow<ChangeChargeTypeEffect>(Row(chargeType: ChangeChargeType.Guard)),
            live => live.Player.ChargeType,
            Player.eChargeType.None,
            Player.eChargeType.Guard,
            Player.eChargeType.None,
            Arrange: live => live.Player.ChangeChargeType(Player.eChargeType.None)
        ),
        [typeof(DefensiveModeEffect)] = new(
            Pct<DefensiveModeEffect>(10f),
            live => live.Board.BlackBoard.Has(DefensiveModeEffect.BreakKey),
            false,
            true,
            true,
            Act: live => live.Board.SetFloat(DefensiveModeEffect.CumulativeKey, 101f)
        ),
        // Mana, recast, special-art points and added hits.
        [typeof(NotUseManaEffect)] = Flag(Pct<NotUseManaEffect>(), c => c.BufferNotUseMana),
        [typeof(UseManaReduceEffect)] = Added<UseManaReduceEffect>(c => c.GetBufferUseManaReduceRate(null, null)),
        [typeof(NoRecastSkillEffect)] = Flag(Pct<NoRecastSkillEffect>(), c => c.BufferNoRecastSkill),
        [typeof(ClearSkillRecastTimeEffect)] = new(
            Pct<ClearSkillRecastTimeEffect>(),
            live => live.Skills.GetSkill(0).getRecastTimer(),
            10f,
            0f,
            0f,
            Arrange: live => live.Skills.Register(0, new Skill { mRecastTime = 10f, mRecastTimer = 10f })
        ),
        [typeof(SkillRecastSpeedUpEffect)] = Shown<SkillRecastSpeedUpEffect>(bad: false),
        [typeof(AttackAddManaEffect)] = Rate(
            Flat<AttackAddManaEffect>(5f),
            c => c.GetBufferAttackAddManaValue(null, null),
            0f,
            5f
        ),
        [typeof(AttackAddForcePointEffect)] = Stat<AttackAddForcePointEffect>(
            c => c.GetBufferAttackAddForcePointRate(null, null),
            1.2f
        ),
        [typeof(AddDamageEffect)] = Rate(
            Pct<AddDamageEffect>(),
            c => c.Buffer.GetEffectivePercentageMaxEffect<AddDamageEffect>()?.EffectiveValue ?? 0f,
            0f,
            20f
        ),
        [typeof(AttackAllCriticalEffect)] = Flag(Pct<AttackAllCriticalEffect>(), c => c.BufferAttackAllCritical),
        [typeof(BufferEffectiveGroupEffect)] = Flag(Pct<BufferEffectiveGroupEffect>(), c => c.BufferEffectiveGroup),
    };

    /// <summary>
    /// Gained per step, for health and mana alike: 2 held steps give 14 and the full ten steps 70,
    /// so health goes from 500 to 514 and ends at 570. As a constant it can be used in Cases above,
    /// whatever the order of the static fields.
    /// </summary>
    private const int RegenerationStep = 7;

    /// <summary>
    /// Gives names rather than cases because a Case holds delegates, which xUnit can't serialize.
    /// With plain strings each class is listed and can be run as a test of its own.
    /// </summary>
    public static TheoryData<string> ClassNames()
    {
        var data = new TheoryData<string>();
        foreach (var type in Cases.Keys)
        {
            data.Add(type.Name);
        }
        return data;
    }

    [Fact]
    public void Every_effect_class_a_skill_option_can_name_has_a_case()
    {
        // Sets of names are compared in both directions, so a failure prints exactly which classes
        // lack a case, or which cases have no registered class.
        var registered = BufferEffectClasses.Effects.Names.ToHashSet();
        var covered = Cases.Keys.Select(type => type.Name).ToHashSet();

        // Pins the size of the registry itself. Removing a class from both the registry and the
        // table would pass the two comparisons below, but not this count.
        Assert.Equal(139, registered.Count);
        Assert.Empty(registered.Except(covered));
        Assert.Empty(covered.Except(registered));
    }

    [Fact]
    public void Every_skill_option_type_makes_the_effect_of_its_name_filed_under_the_category_of_that_name()
    {
        // INVALID is left out because it stands for no effect; every other value has to yield one.
        foreach (var type in Enum.GetValues<SkillOptionType>().Where(type => type != SkillOptionType.INVALID))
        {
            var effect = BufferEffectClasses.Create(type);

            Assert.NotNull(effect);
            // The option name fixes the class name: an option called Poison has to make a
            // PoisonEffect.
            Assert.Equal(type + "Effect", effect.GetType().Name);
            // The two are different enums, so they can only be matched by name. Renaming a member
            // in one of them breaks this check even if its number stays the same.
            Assert.Equal(type.ToString(), effect.Category.ToString());
        }
    }

    /// <summary>
    /// A sample of the mapping and not the whole of it: one tribe killer that shows the general
    /// tribe icon, classes with an icon of their own, a cure that shows none, an effect with the
    /// common buff icon, and a lowered element resistance.
    /// </summary>
    [Theory]
    [InlineData(BufferEffect.ECategory.TribeKillerGob, Nemor.ViewModel.Battle.BufferEffect.BuffKillerTribe)]
    [InlineData(BufferEffect.ECategory.ResistSlow, Nemor.ViewModel.Battle.BufferEffect.ResistSlow)]
    [InlineData(BufferEffect.ECategory.Flames, Nemor.ViewModel.Battle.BufferEffect.StatusAilmentFlames)]
    [InlineData(BufferEffect.ECategory.CureSick, Nemor.ViewModel.Battle.BufferEffect.NONE)]
    [InlineData(BufferEffect.ECategory.DefensiveMode, Nemor.ViewModel.Battle.BufferEffect.BuffCommon)]
    [InlineData(
        BufferEffect.ECategory.SubResistAttackElementDark,
        Nemor.ViewModel.Battle.BufferEffect.DebuffResistDown
    )]
    public void An_effect_shows_the_cockpit_icon_of_its_category(
        BufferEffect.ECategory category,
        Nemor.ViewModel.Battle.BufferEffect icon
    ) => Assert.Equal(icon, GameFlowUtils.GetViewBufferEffect(category));

    [Theory]
    [MemberData(nameof(ClassNames))]
    public void An_effect_shows_its_own_effect_on_a_live_character_and_ends(string className)
    {
        // Single throws if no entry or more than one has this name, so an ambiguous name fails
        // here instead of testing the wrong class.
        var (type, test) = Cases.Single(entry => entry.Key.Name == className);
        using var live = new LiveCharacter();
        test.Arrange?.Invoke(live);
        // Observed before the effect is even made. It shows that the Held value comes from the
        // effect and wasn't there already.
        Assert.Equal(test.Before, test.Observe(live));
        var effect = test.Make();
        // Demands the exact type, not a subclass, which catches an entry whose key and factory
        // name different classes.
        Assert.IsType(type, effect);

        // Register returns false when it refuses an effect; without this check a refusal would
        // only show up later as a puzzling Held value.
        Assert.True(live.Buffer.Register(effect, false));
        // Comes after registration and before the first update, so what it does meets an effect
        // that is held but hasn't been updated yet. The defensive mode case relies on this: the
        // cumulative value is set here and the break key is looked for after the ticks.
        test.Act?.Invoke(live);
        live.Tick(HeldSteps);
        Assert.Equal(test.Held, test.Observe(live));

        live.Tick(PastEndSteps);
        Assert.Equal(test.Ended, test.Observe(live));
        // A value back at neutral doesn't prove that the effect has left, so the bags are checked
        // as well.
        Assert.False(HeldAnywhere(live, type));
    }

    /// <summary>
    /// Looks at the hero and at the transformed form, because a transformation hands control from
    /// one to the other and an effect could be left on either. The patterns reject null, so an
    /// empty bag counts as not held.
    /// </summary>
    private static bool HeldAnywhere(LiveCharacter live, Type type) =>
        live.Buffer.GetEffect<BufferEffect>() is { } held && held.GetType() == type
        || live.Form.Buffer.GetEffect<BufferEffect>() is { } after && after.GetType() == type;

    /// <summary>
    /// The name of the player now in control, which tells the hero from the form. The
    /// transformation goes Hero, Form, Hero; its counterpart starts on the hero and ends on the
    /// form.
    /// </summary>
    private static object Controlled(LiveCharacter live) => live.Context.Player.name;

    private static BufferEffect Regeneration<T>()
        where T : BufferEffect, new()
    {
        var effect = new T();
        // An interval of 1 makes the effect act on every step. The duration comes from this row
        // too, and the expected totals need it to allow exactly ten gains.
        effect.SetParam(Row(intervalFrame: 1, percentage: 0));
        // Set after SetParam, so that the row's zero percentage doesn't replace it; together with
        // NORMAL it makes a flat gain of 7 points, independent of the maximum.
        effect.EffectiveValue = RegenerationStep;
        effect.ValueType = PV.NORMAL;
        return effect;
    }

    private static BufferEffect Drain()
    {
        var drain = new DrainLifeEffect { Duration = DurationSeconds };
        // Ten percent of 5 would be only 0.5, yet the case expects health to go from 500 to 501, a
        // whole point. It is gained once: the value is still 501 after the end.
        drain.SetAttackOptionParam(new AddAttackOptionParam { Percentage = 10f }, 5f, default);
        return drain;
    }
}
