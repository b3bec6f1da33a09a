/*
 * Checks how a character's buffer settles two questions for the battle formulas: which held effect
 * of a class counts, and whether a personal skill's condition lets its effect count. The lookup
 * tests register effects on the live character, ask for a value and, where the lookup consumes
 * bags, run a tick before looking at what is left. The condition tests write a one-row table with
 * Execute, usually hang it on a bag through PersonalBag, and read the outcome from the attack rate
 * or from the bag itself.
 */
using Engine;
using Google.FlatBuffers;
using Nemor;
using PV = Nemor.ValueType;

namespace Client.Tests.Battle.Combat.Effects;

[Collection("Kernel")]
public sealed class LookupAndConditionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test and each theory row, so bags, health
    /// and party members never carry over.
    /// </summary>
    private readonly LiveCharacter live = new();

    public void Dispose() => live.Dispose();

    private static ReraiseEffect Reraise(float value, PV type, bool unique = false, float seconds = 10f) =>
        new()
        {
            EffectiveValue = value,
            ValueType = type,
            IsUnique = unique,
            Duration = seconds,
        };

    /// <summary>
    /// Turns the given fields into a real table row, because the condition is built from a row.
    /// What a test leaves out stays INVALID or 0, so only the named part of the condition is under
    /// test. With PERCENTAGE the value is in hundredths of a percent: 5000 stands for 50 %.
    /// </summary>
    private static PersonalSkillExecuteCondition Execute(
        ConditionStatus status = ConditionStatus.INVALID,
        uint value = 0,
        PV type = PV.INVALID,
        ValueCondition condition = ValueCondition.INVALID,
        ExcuterState state = ExcuterState.INVALID
    )
    {
        var builder = new FlatBufferBuilder(64);
        var row = MasterPersonalSkillExecuteConditionRow.CreateMasterPersonalSkillExecuteConditionRow(
            builder,
            id: 1,
            condition_status: status,
            value: value,
            value_type: type,
            value_condition: condition,
            excuter_state: state
        );
        // The row has to be finished before this vector starts, as FlatBuffers cannot nest one
        // object's construction in another. The vector holds a single 4-byte offset, the one to
        // the row.
        builder.StartVector(4, 1, 4);
        builder.AddOffset(row);
        var data = builder.EndVector();
        builder.StartTable(1);
        // Slot 0 of the root table points to the row vector; GetData(0) below reads the row back
        // through it.
        builder.AddOffset(0, data.Value, 0);
        builder.Finish(builder.EndTable());
        var table = MasterPersonalSkillExecuteCondition.GetRootAsMasterPersonalSkillExecuteCondition(
            new ByteBuffer(builder.SizedByteArray())
        );
        return new PersonalSkillExecuteCondition(table.GetData(0));
    }

    /// <summary>
    /// Registers a unique attack-up that counts only while the condition holds, by the personal
    /// skill path instead of the plain Register. With the default value of 10 the attack rate reads
    /// 1.1 when the condition is met and 1 when it is not, which is how several tests below see the
    /// result. Each call leaves another bag in the same buffer.
    /// </summary>
    private BufferBag PersonalBag(PersonalSkillExecuteCondition condition, float value = 10f)
    {
        var bag = new BufferBag(live.Buffer, live.Player);
        bag.SetPersonalSkillExecuteCondition(condition);
        var effect = new AttackUpEffect
        {
            EffectiveValue = value,
            ValueType = PV.PERCENTAGE,
            IsUnique = true,
            IsPersonalSKill = true,
            IsNotDeleted = true,
        };
        bag.Attach(effect);
        live.Buffer.RegisterPersonalSkill(bag, effect.Category);
        return bag;
    }

    /// <summary>
    /// The lookup walks the bags in order of registration and cancels one whenever it raises the
    /// best so far: 30 beats 0 and goes, 20 does not beat 30 and stays, 50 beats 30 and goes. A
    /// different order of registration would leave other bags.
    /// </summary>
    [Fact]
    public void The_value_lookup_that_consumes_cancels_only_the_bags_it_rolled_above_the_best()
    {
        foreach (var value in new[] { 30f, 20f, 50f })
        {
            live.Buffer.Register(Reraise(value, PV.NORMAL), false);
        }

        Assert.Equal(50f, live.Buffer.GetEffectiveValueMaxAndCancel<ReraiseEffect>());
        // Cancelling only marks a bag for removal; the buffer update in the tick drops it, so the
        // count is read after that.
        live.Tick();

        Assert.Equal(20f, live.Buffer.GetEffect<ReraiseEffect>().EffectiveValue);
        Assert.Equal(1, live.Buffer.EffectCount);
    }

    [Fact]
    public void The_lookups_that_sort_nothing_allocate_nothing()
    {
        foreach (var value in new[] { 30f, 20f, 50f })
        {
            live.Buffer.Register(Reraise(value, PV.NORMAL), false);
            live.Buffer.Register(Reraise(value, PV.PERCENTAGE, unique: true), false);
        }
        // A local function called directly needs no delegate, so asking adds no allocation of its
        // own to the measurement.
        float Ask() =>
            live.Buffer.GetEffectivePercentageMax<ReraiseEffect>()
            + (live.Buffer.GetEffectiveValueMaxEffect<ReraiseEffect>()?.EffectiveValue ?? 0f)
            + live.Buffer.GetTotalEffecttivePercentageUnique<ReraiseEffect>()
            + live.Buffer.GetEffectivePercentageMaxAndCancel<ReraiseEffect>()
            + live.Buffer.GetEffectiveValueMaxAndCancel<ReraiseEffect>();
        // The first round absorbs what the runtime sets up once per generic method, so the
        // measured round shows the lookups alone. No tick runs in between, so the bags are not
        // removed by an update.
        Ask();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var total = Ask();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty success: lookups that found no effect would also allocate
        // nothing.
        Assert.True(total > 0f);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Unlike the fixed-value lookup, this one also uses up the weaker bags: 20 never becomes the
    /// best, yet after the tick nothing is left for a second revival.
    /// </summary>
    [Fact]
    public void The_percentage_lookup_that_consumes_cancels_every_bag_it_looks_at()
    {
        foreach (var value in new[] { 30f, 20f, 50f })
        {
            live.Buffer.Register(Reraise(value, PV.PERCENTAGE), false);
        }

        Assert.Equal(50f, live.Buffer.GetEffectivePercentageMaxAndCancel<ReraiseEffect>());
        live.Tick();

        Assert.Null(live.Buffer.GetEffect<ReraiseEffect>());
    }

    /// <summary>
    /// Each call takes one bag. The 2 s bag goes before the 5 s one, and the bag marked
    /// IsNotDeleted waits until last although its 1 s is the shortest. The three ticks last only
    /// 0.05 s together, so bags disappear because they were taken and not because their time ran
    /// out. Being taken removes even the kept bag.
    /// </summary>
    [Fact]
    public void A_unique_reraise_is_taken_soonest_ending_first_and_a_kept_one_last()
    {
        var kept = Reraise(70f, PV.PERCENTAGE, unique: true, seconds: 1f);
        kept.IsNotDeleted = true;
        live.Buffer.Register(kept, false);
        live.Buffer.Register(Reraise(40f, PV.PERCENTAGE, unique: true, seconds: 5f), false);
        live.Buffer.Register(Reraise(20f, PV.PERCENTAGE, unique: true, seconds: 2f), false);

        Assert.Equal(20f, live.Buffer.GetTotalEffecttivePercentageUniqueAndCancel<ReraiseEffect>());
        live.Tick();
        Assert.Equal(40f, live.Buffer.GetTotalEffecttivePercentageUniqueAndCancel<ReraiseEffect>());
        live.Tick();
        Assert.Equal(70f, live.Buffer.GetTotalEffecttivePercentageUniqueAndCancel<ReraiseEffect>());
        live.Tick();

        Assert.Null(live.Buffer.GetEffect<ReraiseEffect>());
    }

    /// <summary>
    /// With a probability of 0 the roll cannot succeed, and a bag whose roll fails adds nothing, so
    /// the best stays at 0 although a 50 % effect is held.
    /// </summary>
    [Fact]
    public void Rolls_that_all_fail_count_nothing()
    {
        live.Buffer.Register(
            new AttackUpEffect
            {
                EffectiveValue = 50f,
                ValueType = PV.PERCENTAGE,
                Probability = 0,
                Duration = 1f,
            },
            false
        );

        Assert.Equal(0f, live.Buffer.GetEffectivePercentageMax<AttackUpEffect>());
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(1000, true)]
    [InlineData(499, false)]
    public void A_health_share_of_at_least_half_holds_at_half_and_not_at_forty_nine_point_nine(int health, bool holds)
    {
        live.Combat.SetHealth(health);
        // MORE_THAN admits equality. Of a maximum of 1000, 500 is exactly 50 % and passes, while
        // 499 is 49.9 % and is not rounded up to pass.
        PersonalBag(Execute(ConditionStatus.HP, 5000, PV.PERCENTAGE, ValueCondition.MORE_THAN));

        Assert.Equal(holds ? 1.1f : 1f, live.Combat.GetBufferAttackRate(null, null), 5);
    }

    // A share threshold is in hundredths of a percent, cut to whole percents; a count has no share at all.
    [Theory]
    [InlineData(ConditionStatus.HP, 5050, PV.PERCENTAGE, 500, true)]
    [InlineData(ConditionStatus.HP, 5100, PV.PERCENTAGE, 500, false)]
    [InlineData(ConditionStatus.ALIVE_COUNT, 0, PV.NORMAL, 1000, true)]
    [InlineData(ConditionStatus.ALIVE_COUNT, 0, PV.PERCENTAGE, 1000, false)]
    public void Share_thresholds_round_down_to_whole_percents_and_a_count_never_compares_as_a_share(
        ConditionStatus status,
        int value,
        PV type,
        int health,
        bool holds
    )
    {
        live.Combat.SetHealth(health);
        // 5050 is cut to 50 % and met by 500 of 1000; 5100 is 51 % and is not. The count rows use
        // a threshold of 0, which any count reaches, so the value type alone decides them.
        PersonalBag(Execute(status, (uint)value, type, ValueCondition.MORE_THAN));

        Assert.Equal(holds ? 1.1f : 1f, live.Combat.GetBufferAttackRate(null, null), 5);
    }

    [Fact]
    public void The_alive_count_counts_the_party_members_that_are_no_npcs()
    {
        var npc = new SceneObject("Supporter");
        npc.AddComponent<CombatComponent>();
        npc.AddComponent<Player>().is_npc = true;
        live.Context.partyManager.Add(1, live.Player);
        live.Context.partyManager.Add(2, npc.GetComponent<Player>());
        // SAME needs exactly 1. Two members are in the party, so counting the NPC as well would
        // give 2 and the attack rate would stay at 1.
        PersonalBag(Execute(ConditionStatus.ALIVE_COUNT, 1, PV.NORMAL, ValueCondition.SAME));

        Assert.Equal(1, live.Context.partyManager.AliveCharacterCount);
        Assert.Equal(1.1f, live.Combat.GetBufferAttackRate(null, null), 5);
    }

    /// <summary>
    /// The condition is judged anew from the hit passed to each call, and the bag keeps no earlier
    /// answer. The same bag fails for null, passes for a skill hit, and fails again once Reset has
    /// emptied the very same parameter object.
    /// </summary>
    [Fact]
    public void A_skill_attack_condition_fails_without_a_hit_and_holds_for_a_skill_hit()
    {
        var bag = PersonalBag(Execute(state: ExcuterState.SKILL_ATTACK));
        var check = new PersonalSkillCheckParam { AtkParam = new CreateImpactEventParameter { isSkill = true } };

        Assert.False(bag.CheckPersonalSkillExecuteCondition(null));
        Assert.True(bag.CheckPersonalSkillExecuteCondition(check));
        Assert.Equal(1.1f, live.Combat.GetBufferAttackRate(null, check), 5);
        check.Reset();
        Assert.False(bag.CheckPersonalSkillExecuteCondition(check));
    }

    /// <summary>
    /// The state picks which part of the hit is compared: the elemental states look at
    /// attackElement, the others here at the attack category. NORMAL_ATTACK is met by a slash that
    /// does not have isSkill set.
    /// </summary>
    [Theory]
    [InlineData(ExcuterState.FIRE_ATTACK, Attributes.FIRE, AttackCategory.BLOW, true)]
    [InlineData(ExcuterState.DARK_DAMAGE, Attributes.DARKNESS, AttackCategory.BLOW, true)]
    [InlineData(ExcuterState.WATER_ATTACK, Attributes.FIRE, AttackCategory.BLOW, false)]
    [InlineData(ExcuterState.SHOOT_DAMAGE, Attributes.NONE, AttackCategory.SHOOT, true)]
    [InlineData(ExcuterState.NORMAL_ATTACK, Attributes.NONE, AttackCategory.SLASH, true)]
    [InlineData((ExcuterState)34, Attributes.NONE, AttackCategory.SLASH, false)]
    public void Action_states_test_the_hit(ExcuterState state, Attributes element, AttackCategory category, bool met)
    {
        var bag = PersonalBag(Execute(state: state));
        var check = new PersonalSkillCheckParam
        {
            AtkParam = new CreateImpactEventParameter { attackElement = element, attackCategory = category },
        };

        Assert.Equal(met, bag.CheckPersonalSkillExecuteCondition(check));
    }

    [Fact]
    public void A_condition_on_a_bag_whose_owner_is_no_player_fails_and_says_so()
    {
        var errors = new List<string>();
        void Record(LogMessage message) => errors.Add(message.text);
        // The log event is static, so the handler is taken off again before the asserts; left on,
        // it would go on collecting messages from later tests.
        Log.messageLogged += Record;
        var enemy = new SceneObject("Foe");
        enemy.AddComponent<Enemy>();
        enemy.AddComponent<CombatComponent>();
        var buffer = enemy.AddComponent<BufferComponent>();
        var bag = new BufferBag(buffer, enemy.GetComponent<Enemy>());
        bag.SetPersonalSkillExecuteCondition(Execute(ConditionStatus.HP, 1, PV.NORMAL, ValueCondition.MORE_THAN));

        var passed = bag.CheckPersonalSkillExecuteConditionBase();
        Log.messageLogged -= Record;

        Assert.False(passed);
        // Contains compares whole list entries, so the logged text, with the owner's name at its
        // end, has to match exactly.
        Assert.Contains("Player以外がここにきているのはおかしい：name Foe", errors);
    }

    /// <summary>
    /// A condition without a state counts as passive and draws its icon. The FORCE_ABILITY bag is
    /// asked twice without being changed: its answer turns only because an effect registered as
    /// force ability has entered the buffer meanwhile.
    /// </summary>
    [Fact]
    public void The_icon_is_drawn_for_passive_and_damage_states_and_for_force_ability_only_while_one_runs()
    {
        Assert.True(PersonalBag(Execute()).CheckExcuterStateDrawIcon());
        Assert.False(PersonalBag(Execute(state: ExcuterState.CRITICAL)).CheckExcuterStateDrawIcon());
        Assert.True(PersonalBag(Execute(state: ExcuterState.FIRE_DAMAGE)).CheckExcuterStateDrawIcon());
        var force = PersonalBag(Execute(state: ExcuterState.FORCE_ABILITY));
        Assert.False(force.CheckExcuterStateDrawIcon() || force.CheckPersonalSkillExecuteConditionForView());

        live.Buffer.Register(new AttackUpEffect { Duration = 1f }, isForceAbility: true);

        Assert.True(force.CheckExcuterStateDrawIcon() && force.CheckPersonalSkillExecuteConditionForView());
    }

    /// <summary>
    /// Both effects have equal fields, so only the comparison by reference can tell which one was
    /// returned.
    /// </summary>
    [Fact]
    public void The_plain_lookup_of_a_class_gives_the_last_effect_held()
    {
        var first = new AttackUpEffect { Duration = 10f };
        var second = new AttackUpEffect { Duration = 10f };
        live.Buffer.Register(first, false);
        live.Buffer.Register(second, false);

        Assert.Same(second, live.Buffer.GetEffect<AttackUpEffect>());
    }
}
