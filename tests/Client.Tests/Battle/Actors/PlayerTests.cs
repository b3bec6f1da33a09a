/*
 * Checks a party member's life in battle: mana and health at rest, death, revival, switching with
 * a reserve, and what the cockpit shows of it. Tests make players through the fixture, the
 * controlled one first, and move time on with StepCharacters. Being off the field means having an
 * inactive scene object. Death and revival are worked out in the step after the health loss, so a
 * step usually stands between the blow and the assertions. Tests that look at the interface must
 * call Cockpit first, because it puts the view into the battle context.
 */
using Engine;
using Nemor;
using ValueType = Nemor.ValueType;

namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class PlayerTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    // A bare cockpit, handed to the battle's UI container as the battle's own would be.
    private BattleUIView Cockpit()
    {
        var cockpit = new SceneObject("Cockpit").AddComponent<BattleUIView>();
        // The container must be in the context before its view is set, because the next statement
        // writes into this very instance.
        fixture.Context.UI = new BattleUIContainer(false, false, []);
        // The view field is private, so reflection fills it. The field is looked up by its name as
        // text, so renaming it breaks these tests at run time and not when they are compiled.
        typeof(BattleUIContainer)
            .GetField(
                "battleUIView",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(fixture.Context.UI, new UIView.Handler<BattleUIView>(cockpit));
        return cockpit;
    }

    /// <summary>
    /// The duration is long enough for the effect to be still active when the blow falls.
    /// </summary>
    private static ReraiseEffect Reraise(float value, ValueType type) =>
        new()
        {
            ValueType = type,
            EffectiveValue = value,
            Duration = 100f,
        };

    [Fact]
    public void Mana_starts_at_half_the_status_rounded_down()
    {
        var player = fixture.Player("Hero");

        // The fixture's status gives 7 mana at most, and 7 / 2 = 3.5 becomes 3.
        Assert.Equal((3f, 7f), (player.Combat.Mana, player.Combat.MaxMana));
    }

    /// <summary>
    /// A hundredth of 1000 is 10. A hundredth of 99 is below one and is cut to 0, so such a small
    /// reserve regains nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, 10)]
    [InlineData(99, 0)]
    public void A_reserve_regains_a_hundredth_each_second_off_the_field(int maxHealth, int gained)
    {
        fixture.Player("Hero");
        var reserve = fixture.Player("Reserve", hp: maxHealth, controlled: false);
        // Starting at half leaves room to regain, so the maximum does not hide a gain.
        reserve.Combat.SetHealth(maxHealth / 2);
        reserve.sceneObject.SetActive(false);

        // After 61 steps the first gain is in, after 121 the health is unchanged, and step 122
        // brings the second.
        fixture.StepCharacters(61);
        Assert.Equal(maxHealth / 2 + gained, reserve.Combat.Health);
        fixture.StepCharacters(60);
        Assert.Equal(maxHealth / 2 + gained, reserve.Combat.Health);
        fixture.StepCharacters(1);
        Assert.Equal(maxHealth / 2 + 2 * gained, reserve.Combat.Health);
    }

    // The countdown keeps the step's time whatever the fallen character's own clock does (a hit stop stops it).
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_dead_player_falls_and_the_party_switches_to_a_living_reserve_after_three_seconds(float playSpeed)
    {
        var hero = fixture.Player("Hero");
        hero.PlaySpeed = playSpeed;
        var reserve = fixture.Player("Reserve", controlled: false);
        reserve.sceneObject.SetActive(false);
        // The switch picks its member from the party's slots, so the reserve has to be put in one
        // first.
        fixture.Context.partyManager.SetChangeCharacterSlot(1, reserve.ChangeCharacterId);
        var cockpit = Cockpit();
        cockpit.reserveMember1 = new SceneObject("Reserve1").AddComponent<BattleCockpitReserveMember>();

        // The blow is far above the hero's health. The fall, the death count and the pending
        // switch are read after the next step.
        hero.Combat.DecreaseHealth(5000, null, true, false, false);
        fixture.StepCharacters();

        Assert.True(hero.Combat.IsDead);
        Assert.Equal("down_begin", hero.Animation.GetNowPlayingAnimeName());
        Assert.True(hero.IsDeadCharacterChange);
        Assert.Equal(1, fixture.Context.battleStatistics.DeadCount);
        // With the step above, this makes 180 steps, or three seconds, and the hero is still the
        // one in play. The switch comes within the next two.
        fixture.StepCharacters(179);
        Assert.Same(hero, fixture.Context.Player);
        Assert.False(cockpit.reserveMember1.isDeath);
        fixture.StepCharacters(2);
        Assert.Same(reserve, fixture.Context.Player);
        Assert.Same(reserve, fixture.Context.partyManager.CurrentCharacter);
        Assert.True(reserve.sceneObject.activeSelf);
        Assert.False(hero.sceneObject.activeSelf);
        // The fallen member now waits in the slot the reserve left, and its card says so.
        Assert.Equal(hero.ChangeCharacterId, fixture.Context.partyManager.CharacterSlot[1]);
        Assert.True(cockpit.reserveMember1.isDeath);

        // Reviving the member who waits in the slot must also take the death mark off its card,
        // with no step in between.
        hero.Revive(hero.Combat.MaxHealth, 0f);
        Assert.False(cockpit.reserveMember1.isDeath);
    }

    [Fact]
    public void A_reserves_switch_button_answers_only_once_its_change_cool_time_has_run_out()
    {
        fixture.Player("Hero");
        var reserve = fixture.Player("Reserve", controlled: false);
        reserve.sceneObject.SetActive(false);
        fixture.Context.partyManager.SetChangeCharacterSlot(2, reserve.ChangeCharacterId);
        var cockpit = Cockpit();
        cockpit.reserveMember2 = new SceneObject("Reserve2").AddComponent<BattleCockpitReserveMember>();
        // Half a second is 30 steps. After one the button is still off, and after 31 the time has
        // run out.
        reserve.SetCharacterChangeCoolTime(0.5f);

        fixture.StepCharacters();
        Assert.False(cockpit.reserveMember2.isEnabled);
        fixture.StepCharacters(30);
        Assert.True(cockpit.reserveMember2.isEnabled);
    }

    // With nobody on the field (every member hidden) a forced switch puts the slot's member there on its own.
    [Fact]
    public void A_forced_switch_with_nobody_on_the_field_brings_the_slots_member_on()
    {
        var hero = fixture.Player("Hero");
        var reserve = fixture.Player("Reserve", controlled: false);
        // CurrentCharacter looks for a member on the field, so with both hidden it is null, even
        // though the hero was made as the controlled player.
        hero.sceneObject.SetActive(false);
        reserve.sceneObject.SetActive(false);
        var party = fixture.Context.partyManager;
        party.SetChangeCharacterSlot(1, reserve.ChangeCharacterId);
        Assert.Null(party.CurrentCharacter);

        // The number is that of the slot filled above. The hero stays hidden, as there is nobody
        // to trade places with.
        Assert.True(party.ChangeCharacter(1, true));

        Assert.True(reserve.sceneObject.activeSelf);
        Assert.Same(reserve, party.CurrentCharacter);
        Assert.Same(reserve, fixture.Context.Player);
        Assert.False(hero.sceneObject.activeSelf);
    }

    [Fact]
    public void A_skill_seal_on_the_controlled_player_seals_the_cockpit_and_its_end_unseals_it()
    {
        var hero = fixture.Player("Hero");
        var reserve = fixture.Player("Reserve", controlled: false);
        var cockpit = Cockpit();
        cockpit.battleForceAbility = new SceneObject("Fa").AddComponent<BattleCockpitForceAbility>();

        // The seal takes hold of the reserve itself, but the cockpit shows the controlled player
        // and so stays open.
        reserve.Buffer.Register(new SkillSealedEffect { Duration = 100f }, false);
        Assert.True(reserve.Combat.IsSkillSealed);
        Assert.False(cockpit.battleForceAbility.IsSealed);

        hero.Buffer.Register(new SkillSealedEffect { Duration = 100f }, false);
        Assert.True(hero.Combat.IsSkillSealed && hero.Combat.IsForceAbilitySealed);
        Assert.True(cockpit.battleForceAbility.IsSealed);

        // Clearing the effects lifts the seal from both the hero and the cockpit at once, without
        // waiting for a step.
        hero.Buffer.Clear(false);
        Assert.False(hero.Combat.IsSkillSealed);
        Assert.False(cockpit.battleForceAbility.IsSealed);
    }

    [Fact]
    public void Without_a_living_reserve_no_switch_is_pending()
    {
        var hero = fixture.Player("Hero");

        hero.Combat.DecreaseHealth(5000, null, true, false, false);
        fixture.StepCharacters();

        Assert.True(hero.Combat.IsDead);
        // The hero is dead, but with no one to switch to the countdown must not be started.
        Assert.False(hero.IsDeadCharacterChange);
    }

    /// <summary>
    /// 25% of 1001 is 250.25, rounded up to 251. 150% would be 1501.5 and is held at the maximum of
    /// 1001. The plain value 80.9 loses its fraction and gives 80.
    /// </summary>
    [Theory]
    [InlineData(25f, ValueType.PERCENTAGE, 251)]
    [InlineData(150f, ValueType.PERCENTAGE, 1001)]
    [InlineData(80.9f, ValueType.NORMAL, 80)]
    public void A_reraise_revives_with_its_share_of_health(float value, ValueType type, int health)
    {
        var hero = fixture.Player("Hero", hp: 1001);
        hero.Buffer.Register(Reraise(value, type), false);

        hero.Combat.DecreaseHealth(5000, null, true, false, false);
        // After this step the blow has already turned into a revival: the hero is not dead but is
        // still reviving. The health is checked once that has finished.
        fixture.StepCharacters();
        Assert.False(hero.Combat.IsDead);
        Assert.True(hero.IsReviving);
        fixture.StepCharacters(5);

        Assert.False(hero.IsReviving);
        Assert.Equal(health, hero.Combat.Health);
        // A range is used because the invincible time runs down while the steps go by.
        Assert.InRange(hero.Combat.InvincibleTime, 1.8f, 2f);
    }

    [Fact]
    public void Reviving_a_dead_controlled_player_rises_through_its_motion_and_a_reserve_at_once()
    {
        var hero = fixture.Player("Hero");
        var reserve = fixture.Player("Reserve", controlled: false);
        hero.Combat.DecreaseHealth(5000, null, true, false, false);
        reserve.Combat.DecreaseHealth(5000, null, true, false, false);
        fixture.StepCharacters();

        // Both are dead by now, and the same call acts differently on them: the hero on the field
        // has to play its rise, while the reserve has its 1000 health back without a step.
        hero.ReviveCompletely();
        reserve.ReviveCompletely();

        Assert.True(hero.IsReviving);
        Assert.Equal("down_end", hero.Animation.GetNowPlayingAnimeName());
        Assert.False(reserve.IsReviving);
        Assert.Equal(1000, reserve.Combat.Health);
        // These steps carry the hero past the end of its rise, when it no longer counts as
        // reviving.
        fixture.StepCharacters(31);
        Assert.False(hero.IsReviving);
        Assert.Equal((1000, false), (hero.Combat.Health, hero.Combat.IsDead));
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void A_lethal_hit_after_the_clear_leaves_one_health_and_drops_condition_green(
        bool stageCleared,
        int health,
        bool dead
    )
    {
        var hero = fixture.Player("Hero");
        // The win flag lives for one trigger pass only; the stage's own clear test decides.
        fixture.Context.IsWin = true;
        // The KillEnemy condition is what makes the stage count as cleared, and no enemy has been
        // made here. In the other row IsWin is set as well, yet the hero dies, so that flag alone
        // saves nobody.
        if (stageCleared)
            fixture.Context.stageClearManager.AddClearCondition(ClearCondition.EType.KillEnemy);
        hero.Combat.ReserveConditionGreen = true;

        hero.Combat.DecreaseHealth(5000, null, true, false, false);
        fixture.StepCharacters();

        Assert.Equal((health, dead), (hero.Combat.Health, hero.Combat.IsDead));
        // The reserved condition is dropped in both rows, whether the hero is left with one health
        // or dies.
        Assert.False(hero.Combat.ReserveConditionGreen);
    }

    [Fact]
    public void The_initial_blackboard_is_written_when_the_tree_is_built()
    {
        var hero = fixture.Player("Hero", at: new Vector3(1f, 0f, 2f));
        // The board is taken before the tree is built and read afterwards, so SetConfig has to
        // fill this same board and not put a new one in its place.
        var board = hero.BlackboardComponent.BlackBoard;

        hero.BehaviourComponent.SetConfig(
            new Corvel.BehaviourTree.RootNodeYamlRepresentation
            {
                Rule = new Corvel.BehaviourTree.NodeYamlRepresentation { Node = "Corvel.BehaviourTree.SelectorNode" },
            }
        );

        Assert.True(board.GetBool("evasionable"));
        Assert.True(board.GetBool("chargeable"));
        Assert.False(board.GetBool("ally"));
        // Home is the place where the hero was put at the start.
        Assert.Equal(new Vector3(1f, 0f, 2f), board.GetVector3("home"));
        Assert.Same(hero.sceneObject, board.GetSceneObject("owner"));
        Assert.Same(hero.Combat, board.GetComponent<CombatComponent>());
    }

    [Fact]
    public void The_weapon_buttons_follow_a_cost_cut_as_it_joins_and_ends()
    {
        var hero = fixture.Player("Hero");
        var cockpit = Cockpit();
        cockpit.battleCockpitVek = new SceneObject("Veks").AddComponent<BattleCockpitVek>();
        var button = new SceneObject("Vek").AddComponent<BattleCockpitVekAdapter>();
        button.disableImage = new SceneObject("Disabled");
        button.sealedImage = new SceneObject("Sealed");
        button.blankImage = new SceneObject("Blank");
        // The button costs 10 mana and belongs to the hero's change id, which the next call uses
        // to choose the weapon it shows.
        button.Init(null, new Nemor.ViewModel.VEK { masterId = 7, needMp = 10 }, hero.ChangeCharacterId, 0);
        button.SwitchVekByChangeId(hero.ChangeCharacterId, false);
        // The cockpit reaches its buttons through this list, so the button must be in it before
        // any mana is passed on.
        cockpit.battleCockpitVek.vekAdapterList.Add(button);
        hero.Combat.SetMana(7f);
        // 7 mana does not cover the full cost of 10, so the button starts out disabled.
        cockpit.SetActiveVeksByMP(hero.Combat.Mana, 0f);
        Assert.False(button.IsEnabled);

        // Half the cost is 5, within the hero's 7 mana.
        hero.Buffer.Register(
            new UseManaReduceEffect
            {
                ValueType = Nemor.ValueType.PERCENTAGE,
                EffectiveValue = 50f,
                Probability = 10000,
                Duration = ActorFixture.Step,
            },
            false
        );
        Assert.True(button.IsEnabled);
        fixture.StepCharacters(3);
        Assert.False(button.IsEnabled);
    }
}
