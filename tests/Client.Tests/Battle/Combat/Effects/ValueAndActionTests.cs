/*
 * Checks what single effects do to a character: the rates and values they add up to, and the
 * actions they take on entering and ending, such as switching weapons, clearing recast times or
 * handing control to the transformed form. A test registers effects on the live character, ticks
 * past their duration where the ending matters, and reads the combat, blackboard or scene state.
 * One tick is a sixtieth of a second, so tick counts follow from the durations given in seconds.
 */
using Engine;
using Nemor;
using PV = Nemor.ValueType;

namespace Client.Tests.Battle.Combat.Effects;

[Collection("Kernel")]
public sealed class ValueAndActionTests : IDisposable
{
    private readonly LiveCharacter live = new();

    public void Dispose() => live.Dispose();

    private static T Pct<T>(float value, float seconds = 1f)
        where T : BufferEffect, new() =>
        new()
        {
            EffectiveValue = value,
            ValueType = PV.PERCENTAGE,
            Duration = seconds,
        };

    /// <summary>
    /// Asks the buffer again at each reading, so a test can compare the rate before and after a
    /// change. 1 means no bonus.
    /// </summary>
    private float AttackRate => live.Combat.GetBufferAttackRate(null, null);

    /// <summary>
    /// The objects are parented to the character before AddModel, which receives only their names.
    /// The second flag is what differs between the two: true for the sword that is shown, false for
    /// the hidden lance.
    /// </summary>
    private (SceneObject sword, SceneObject lance) SwordShownLanceHidden()
    {
        var weapons = live.Combat.GetComponent<WeaponComponent>();
        var sword = new SceneObject("sword");
        var lance = new SceneObject("lance");
        sword.transform.SetParent(live.Combat.transform, false);
        lance.transform.SetParent(live.Combat.transform, false);
        weapons.AddModel("sword", true, true, false, CharacterLocator.INVALID, null);
        weapons.AddModel("lance", true, false, false, CharacterLocator.INVALID, null);
        return (sword, lance);
    }

    [Fact]
    public void A_row_with_a_percentage_and_a_value_gives_a_percentage_effect()
    {
        var effect = new AttackUpEffect();

        effect.SetParam(LiveCharacter.Row(percentage: 20));

        // The percentage is kept in whole percents, 20 and not 0.2, and the value type follows
        // from the row's percentage being set.
        Assert.Equal((20f, PV.PERCENTAGE), (effect.EffectiveValue, effect.ValueType));
    }

    /// <summary>
    /// Ordinary effects of one class do not add up: 10 and 30 give 1.3, not 1.4. After 31 ticks,
    /// about 0.517 s, the stronger has ended and the weaker, still within its 1 s, takes over.
    /// </summary>
    [Fact]
    public void Two_ordinary_attack_ups_count_the_stronger_each_ending_on_its_own()
    {
        live.Buffer.Register(Pct<AttackUpEffect>(10f, 1f), false);
        live.Buffer.Register(Pct<AttackUpEffect>(30f, 0.5f), false);

        Assert.Equal(1.3f, AttackRate, 5);
        live.Tick(31);
        Assert.Equal(1.1f, AttackRate, 5);
    }

    [Fact]
    public void All_status_up_and_attack_up_add_and_a_down_takes_back_an_up()
    {
        live.Buffer.Register(Pct<AllStatusUpEffect>(10f), false);
        live.Buffer.Register(Pct<AttackUpEffect>(20f), false);
        // Different classes do add up, 10 + 20 for attack, while defense gets only the 10 of the
        // all-status effect.
        Assert.Equal((1.3f, 1.1f), (AttackRate, live.Combat.GetBufferDefenseRate(null, null)));

        var down = new AttackDownEffect { Duration = 1f };
        down.SetAttackOptionParam(new AddAttackOptionParam { Percentage = 30f });
        live.Buffer.Register(down, false);

        // The down is subtracted from the sum, 30 - 30, and not multiplied onto it, which would
        // give 1.3 x 0.7 = 0.91.
        Assert.Equal(1f, AttackRate, 5);
    }

    [Fact]
    public void The_kill_bonus_counts_kills_since_it_entered_up_to_its_limit()
    {
        var bonus = new AttackUpKillEnemyEffect();
        bonus.SetParam(LiveCharacter.Row(limitPercentage: 30, percentage: 5, durationFrame: 6));
        live.Buffer.Register(bonus, false);

        // Eight kills at 5 % would make 40; the limit holds the total at 30.
        for (var kills = 0; kills < 8; kills++)
        {
            live.Combat.BufferAddAttackUpKillEnemyRate(null, null);
        }
        Assert.Equal(30f, bonus.GetTotal());
        // Ten ticks outlast the 6 frames, so the bonus has ended. Registering the same object
        // again must start its count at 0 and not carry over the old 30.
        live.Tick(10);
        live.Buffer.Register(bonus, false);

        Assert.Equal(0f, bonus.GetTotal());
    }

    [Fact]
    public void A_fixed_kill_bonus_adds_its_amount_per_kill_to_the_attack_value_up_to_its_limit()
    {
        var bonus = new AttackUpKillEnemyEffect();
        // The row can only bring in the limit here; the fixed amount is set by hand afterwards so
        // that SetParam does not overwrite it.
        bonus.SetParam(LiveCharacter.Row(limitPercentage: 30, percentage: 0));
        (bonus.EffectiveValue, bonus.ValueType) = (12f, PV.NORMAL);
        live.Buffer.Register(bonus, false);
        float AttackValue() => live.Combat.GetBufferAttackValue(null, null);

        // The percentage count passes a fixed bonus by.
        live.Combat.BufferAddAttackUpKillEnemyRate(null, null);
        Assert.Equal(0f, AttackValue());

        live.Combat.BufferAddAttackUpKillEnemyValue(null, null);
        live.Combat.BufferAddAttackUpKillEnemyValue(null, null);
        // Two kills give 2 x 12 = 24 on the value and leave the rate alone. The third would make
        // 36 and is held to 30.
        Assert.Equal((24f, 1f), (AttackValue(), AttackRate));
        live.Combat.BufferAddAttackUpKillEnemyValue(null, null);
        Assert.Equal(30f, AttackValue());
    }

    /// <summary>
    /// A limit of 0 is a real cap at 0 and does not mean unlimited.
    /// </summary>
    [Fact]
    public void A_kill_bonus_without_a_limit_adds_nothing()
    {
        var bonus = new AttackUpKillEnemyEffect();
        bonus.SetParam(LiveCharacter.Row(limitPercentage: 0, percentage: 5));
        live.Buffer.Register(bonus, false);

        live.Combat.BufferAddAttackUpKillEnemyRate(null, null);

        Assert.Equal(1f, AttackRate);
    }

    [Theory]
    [InlineData(1000f, false)]
    [InlineData(1000.5f, true)]
    public void The_defensive_mode_breaks_only_past_its_threshold(float sum, bool breaks)
    {
        // With a maximum of 10000 the effect's 10 % puts the threshold at 1000. A sum of exactly
        // 1000 still holds; 1000.5 breaks the mode, which sets the break key, removes the effect
        // and puts the sum back to 0.
        live.Combat.SetMaxHealth(10000);
        live.Buffer.Register(Pct<DefensiveModeEffect>(10f, 10f), false);

        live.Board.SetFloat(DefensiveModeEffect.CumulativeKey, sum);
        live.Tick();
        live.Tick();

        Assert.Equal(breaks, live.Board.BlackBoard.Has(DefensiveModeEffect.BreakKey));
        Assert.Equal(breaks, live.Buffer.GetEffect<DefensiveModeEffect>() == null);
        Assert.Equal(breaks ? 0f : sum, live.Board.GetFloat(DefensiveModeEffect.CumulativeKey));
    }

    [Fact]
    public void A_combo_change_naming_the_visible_weapon_hides_the_others_and_leaves_it_visible_after()
    {
        var (sword, lance) = SwordShownLanceHidden();
        var change = new ChangeComboEffect();
        change.SetParam(LiveCharacter.Row(comboName: "twin", weaponName: "sword"));

        live.Buffer.Register(change, false);
        Assert.Equal((true, false), (sword.activeSelf, lance.activeSelf));
        // The row lasts 10 frames by default, so 20 ticks see the effect end. The sword was
        // visible before the change, so ending must not hide it.
        live.Tick(20);

        Assert.Equal((true, false), (sword.activeSelf, lance.activeSelf));
        Assert.Equal("", live.Board.GetString(ChangeComboEffect.ComboTypeKey));
    }

    [Fact]
    public void A_combo_change_to_another_weapon_shows_only_that_one_and_brings_the_old_back()
    {
        var (sword, lance) = SwordShownLanceHidden();
        var change = new ChangeComboEffect();
        change.SetParam(LiveCharacter.Row(weaponName: "lance"));

        live.Buffer.Register(change, false);
        Assert.Equal((false, true), (sword.activeSelf, lance.activeSelf));
        // The ending has to undo both switches: hide the lance that the effect brought out and
        // show the sword that it put away.
        live.Tick(20);

        Assert.Equal((true, false), (sword.activeSelf, lance.activeSelf));
    }

    [Fact]
    public void A_charge_time_reduction_of_a_hundred_percent_or_more_leaves_no_charge_time()
    {
        live.Buffer.Register(Pct<ChargeTimeReduceEffect>(80f), false);
        live.Buffer.Register(
            new ChargeTimeReduceEffect
            {
                EffectiveValue = 40f,
                ValueType = PV.PERCENTAGE,
                IsUnique = true,
                Duration = 1f,
            },
            false
        );

        // The unique 40 adds to the ordinary 80, so 120 % is taken off. The result is the share of
        // charge time that remains, and it stops at 0 instead of falling to -0.2.
        Assert.Equal(0f, live.Combat.GetBufferChargeTimeReduceRate());
    }

    /// <summary>
    /// The clearing happens at registration and needs no tick. Registering the same effect again,
    /// while its first bag still has most of its 10 s left, clears a timer that has started anew.
    /// </summary>
    [Fact]
    public void Clearing_recast_makes_every_skill_ready_again_on_each_registration()
    {
        var skills = live.Skills;
        skills.Register(0, new Skill { mRecastTime = 20f, mRecastTimer = 20f });
        skills.Register(1, new Skill { mRecastTime = 20f, mRecastTimer = 5f });
        var clear = Pct<ClearSkillRecastTimeEffect>(1f, 10f);

        live.Buffer.Register(clear, false);
        Assert.Equal((0f, 0f), (skills.GetSkill(0).getRecastTimer(), skills.GetSkill(1).getRecastTimer()));
        skills.GetSkill(0).mRecastTimer = 20f;
        live.Buffer.Register(clear, false);

        Assert.Equal(0f, skills.GetSkill(0).getRecastTimer());
    }

    [Fact]
    public void A_transformation_hands_control_over_and_back_with_full_health_mana_and_a_short_invincibility()
    {
        var events = new List<BattleMetamorphoseCharacterEvent>();
        EventDispatcher.I.AddEventListener<BattleMetamorphoseCharacterEvent>(events.Add);
        live.Combat.SetMana(60f);
        // A nearly dead form shows that the handover fills its health to 1000, while mana is
        // carried across as it stands, 60 here and 25 on the way back.
        live.Form.SetHealth(10);
        live.Combat.transform.position = new Vector3(3f, 0f, 4f);

        live.Buffer.Register(Pct<MetamorphoseEffect>(1f, 0.5f), isForceAbility: true);

        Assert.Same(live.Form.Basic, live.Context.Player);
        Assert.Equal((1000, 60f), (live.Form.Health, live.Form.Mana));
        Assert.Equal(new Vector3(3f, 0f, 4f), live.Form.transform.position);
        Assert.False(live.Combat.sceneObject.activeSelf);
        live.Form.SetMana(25f);
        // 40 ticks are about 0.67 s, past the 0.5 s of the transformation. The invincibility still
        // reads its full 0.5 because a tick here runs only the buffer updates and the
        // regeneration.
        live.Tick(40);

        Assert.Same(live.Combat.Basic, live.Context.Player);
        Assert.Equal(25f, live.Combat.Mana);
        Assert.Equal(0.5f, live.Combat.InvincibleTime);
        Assert.True(live.Combat.sceneObject.activeSelf);
        // One event is sent per switch, so the second names the form as the one that leaves.
        Assert.Equal(2, events.Count);
        Assert.Same(live.Form.Basic, events[1].before);
        // Control is already back with the hero here; the bag itself is gone after one more
        // update.
        live.Tick();
        Assert.Null(live.Buffer.GetEffect<MetamorphoseEffect>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_transformed_form_takes_a_locked_target(bool lockedByPlayer)
    {
        var foe = new Engine.SceneObject("Foe").AddComponent<CombatComponent>();
        // The target is set in both cases, so what decides whether the form takes it is the
        // player's own lock. HoldKeep moves over either way, and the hero keeps neither.
        live.Combat.ChangeCurrentTarget(foe);
        live.Combat.HoldKeep = true;
        if (lockedByPlayer)
        {
            live.Combat.HoldTarget(true);
        }

        live.Buffer.Register(Pct<MetamorphoseEffect>(1f, 10f), isForceAbility: true);

        Assert.Equal(lockedByPlayer, live.Form.CurrentTarget == foe);
        Assert.Equal(lockedByPlayer, live.Form.IsHoldTargetPlayerOperation());
        Assert.False(live.Combat.IsHoldTargetPlayerOperation());
        Assert.Equal((true, false), (live.Form.HoldKeep, live.Combat.HoldKeep));
    }

    [Fact]
    public void A_revival_clear_keeps_the_transformation_and_a_death_clear_ends_it()
    {
        live.Buffer.Register(Pct<MetamorphoseEffect>(1f, 10f), false);

        // The clear is called on the form's buffer although the effect sits in the hero's. Only
        // the flag decides whether that reaches the transformation, and with true control returns
        // at once, without a tick.
        live.Form.Buffer.Clear(isMetamorphoseClear: false);
        Assert.Same(live.Form.Basic, live.Context.Player);
        live.Form.Buffer.Clear(isMetamorphoseClear: true);

        Assert.Same(live.Combat.Basic, live.Context.Player);
    }

    [Fact]
    public void The_navigation_cursor_shows_on_whichever_form_stands_in_the_battle()
    {
        // Gives a form its own cursor with one marker; the marker's enabled state is the starting
        // point for what Active reports.
        NaviCursorComponent Cursor(CombatComponent form, bool shown)
        {
            var cursor = form.sceneObject.AddComponent<NaviCursorComponent>();
            var marker = new Engine.SceneObject(form.name + "Marker").AddComponent<Engine.MeshDrawable>();
            marker.enabled = shown;
            cursor.MarkerRenderers = [marker];
            return cursor;
        }
        var heroCursor = Cursor(live.Combat, shown: true);
        var formCursor = Cursor(live.Form, shown: false);

        live.Buffer.Register(Pct<MetamorphoseEffect>(1f, 0.5f), isForceAbility: true);
        // The cursors are compared after an update has run. The 40 further ticks outlast the 0.5
        // s, so the hero is back and both cursors must have switched again.
        live.Tick();
        Assert.Equal((false, true), (heroCursor.Active, formCursor.Active));
        live.Tick(40);

        Assert.Same(live.Combat.Basic, live.Context.Player);
        Assert.Equal((true, false), (heroCursor.Active, formCursor.Active));
    }
}
