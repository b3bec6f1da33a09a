/*
 * Checks what skills cost, when they can be used again and whom their effects reach, using the
 * skill component of a live character. Tests register skills in numbered slots, add buffs that
 * change cost or recast, and then reserve a slot. Reserving already spends the mana and starts the
 * recast, while UseReserveSkill applies the skill's effects. Ready events are collected through a
 * listener added in the constructor.
 */
using Client.Tests.Battle.Combat.Effects;
using Engine;
using Nemor;
using PV = Nemor.ValueType;

namespace Client.Tests.Battle.Skills;

[Collection("Kernel")]
public sealed class SkillTests : IDisposable
{
    private readonly LiveCharacter live = new();
    private readonly List<BattleSkillReadyEvent> ready = [];

    public SkillTests() => EventDispatcher.I.AddEventListener<BattleSkillReadyEvent>(ready.Add);

    public void Dispose() => live.Dispose();

    private SkillComponent Skills => live.Skills;

    private Skill Register(int slot, int cost, float recast = 10f)
    {
        var skill = new Skill { mCost = cost, mRecastTime = recast };
        Skills.Register(slot, skill);
        return skill;
    }

    /// <summary>
    /// The value counts as a percentage, so 20 means a fifth. The duration of 100 is longer than
    /// the tests need, the longest of them stepping about ten seconds.
    /// </summary>
    private void Buff<T>(float value)
        where T : BufferEffect, new() =>
        live.Buffer.Register(
            new T
            {
                EffectiveValue = value,
                ValueType = PV.PERCENTAGE,
                Duration = 100f,
            },
            false
        );

    private void Reserve(int slot)
    {
        // ReserveSkill takes no argument and works on this id, so the id has to be set first.
        Skills.ReserveSkillId = slot;
        Skills.ReserveSkill();
    }

    [Theory]
    [InlineData(40f, true, 0f)]
    [InlineData(39f, false, 39f)]
    public void A_reduced_cost_decides_availability_and_what_is_spent(float mana, bool available, float left)
    {
        Register(0, 50);
        Buff<UseManaReduceEffect>(20f);
        live.Combat.SetMana(mana);

        Assert.Equal(available, Skills.CheckSkillAvailable(0));
        Reserve(0);

        Assert.Equal(left, live.Combat.Mana, 3);
        Assert.Equal(available, Skills.CurrentSkill != null);
    }

    [Fact]
    public void A_quarter_off_a_cost_of_forty_spends_thirty()
    {
        Register(0, 40);
        Buff<UseManaReduceEffect>(25f);
        live.Combat.SetMana(100f);

        Reserve(0);

        // 40 less a quarter is 30, and 100 - 30 = 70.
        Assert.Equal(70f, live.Combat.Mana, 3);
    }

    [Fact]
    public void Free_skills_need_no_mana_and_spend_none()
    {
        Register(0, 40);
        Buff<NotUseManaEffect>(1f);

        Assert.True(Skills.CheckSkillAvailable(0));
        Reserve(0);

        // No mana is given in this test, so the skill of cost 40 is used with none at all.
        Assert.Equal(0f, live.Combat.Mana);
        Assert.NotNull(Skills.CurrentSkill);
    }

    [Fact]
    public void A_recast_raises_the_ready_event_once_in_the_step_it_would_go_below_zero()
    {
        var skill = Register(0, 0, recast: 10f);
        Reserve(0);

        var steps = 0;
        // The cap of 1000 ends the loop if the event never comes.
        while (ready.Count == 0 && steps < 1000)
        {
            Skills.UpdateManual(false, false, 7);
            steps++;
        }
        // One more update after the event, so that Single below would catch a second one.
        Skills.UpdateManual(false, false, 7);

        // Ten seconds at sixty steps a second is 600; rounding in the repeated subtraction may
        // cost one step more.
        Assert.InRange(steps, 600, 601);
        Assert.Equal(0f, skill.getRecastTimer());
        var raised = Assert.Single(ready);
        // The id is the slot, and 7 is the last argument passed to UpdateManual.
        Assert.Equal((0, 7), (raised.id, raised.changeId));
    }

    [Fact]
    public void A_sealed_character_neither_counts_its_recasts_down_nor_uses_skills()
    {
        var skill = Register(0, 0);
        Reserve(0);

        Skills.UpdateManual(false, isSkillSealed: true, 0);
        Assert.Equal(10f, skill.getRecastTimer());
        // The argument above stops the countdown, while this property on the character blocks use.
        // The timer is cleared next so that a running recast cannot be why the skill is
        // unavailable.
        live.Combat.IsSkillSealed = true;
        skill.ClearRecastTimer();

        Assert.False(Skills.CheckSkillAvailable(0));
        Assert.Empty(ready);
    }

    [Fact]
    public void Without_recast_a_skill_is_usable_again_a_tenth_of_a_second_later()
    {
        var skill = Register(0, 0, recast: 20f);
        Buff<NoRecastSkillEffect>(1f);

        Reserve(0);

        // The buff leaves a tenth of a second in place of the full 20, not zero.
        Assert.Equal(0.1f, skill.getRecastTimer());
    }

    [Theory]
    [InlineData(65f, 1)]
    [InlineData(20f, 0)]
    public void The_supporter_picks_the_first_costliest_skill_the_mana_pays_for(float mana, int slot)
    {
        Register(0, 30);
        Register(1, 60);
        Register(2, 60);
        Register(3, 70);
        live.Combat.SetMana(mana);

        Assert.Equal(slot, Skills.GetHighestManaSkillId());
    }

    [Fact]
    public void A_second_registration_of_a_slot_is_refused()
    {
        var first = Register(0, 10);

        var error = Assert.Throws<InvalidOperationException>(() => Skills.Register(0, new Skill { mCost = 99 }));

        // The message is compared letter by letter, spelling included.
        Assert.Equal("slot id 0 alreday registered", error.Message);
        Assert.Same(first, Skills.GetSkill(0));
        Assert.Equal(1, Skills.SkillCount);
    }

    [Fact]
    public void Use_registers_the_skills_effects_and_self_effects_reach_the_party_while_widened()
    {
        live.Context.partyManager.CharacterList.Add(live.Player);
        live.Context.partyManager.CharacterList.Add(live.Form.Basic);
        live.Form.sceneObject.SetActive(true);
        var skill = Register(0, 0);
        skill.mBufList.Add(
            new HealUpEffect
            {
                TargetType = TargetType.SELF,
                EffectiveValue = 20f,
                ValueType = PV.PERCENTAGE,
                Duration = 10f,
            }
        );
        // The widening buff has to be active before the skill is used, since it decides who
        // receives a SELF effect.
        Buff<BufferEffectiveGroupEffect>(1f);

        Reserve(0);
        Skills.UseReserveSkill();

        // 20 percent gives a rate of 1 + 0.2 = 1.2, on the user and on the other party member
        // alike.
        Assert.Equal(1.2f, live.Combat.GetBufferHealUpRate(null, null), 5);
        Assert.Equal(1.2f, live.Form.GetBufferHealUpRate(null, null), 5);
    }
}
