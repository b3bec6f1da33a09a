/*
 * Tests what the managers' fixed step does for a character beyond movement: skill recasts,
 * regeneration and the bookkeeping of shots. Most tests set up a state, call StepCharacters a
 * counted number of times and compare the result with sixty steps to the second. The shot tests
 * also follow a sequencer that waits for SHOT_END, which is released only when the owner has no
 * shots left.
 */
using Client.Tests.Battle.Combat.Effects;
using Corvel.ActionSequencer;
using Engine;
using PV = Nemor.ValueType;

namespace Client.Tests.Battle.Actors;

/// <summary>What the party's fixed step runs on each character besides its own moves: skills, regeneration, shots.</summary>
[Collection("Kernel")]
public sealed class CharacterStepTests : IDisposable
{
    private const float Recast = 10f;

    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>A player with one skill of cost 0 that has just been used, so that its recast runs.</summary>
    private (Player player, Skill skill) Recasting(string name, bool controlled = true)
    {
        // The fixture has already initialised the player, but before the skill component existed,
        // hence the second Init.
        var player = fixture.Player(name, controlled: controlled);
        var skills = player.sceneObject.AddComponent<SkillComponent>();
        player.Init();
        var skill = new Skill { mRecastTime = Recast };
        skills.Register(0, skill);
        // ReserveSkill uses the id set here, which must match the slot the skill was registered
        // under; using it starts the recast at 10 s.
        skills.ReserveSkillId = 0;
        skills.ReserveSkill();
        return (player, skill);
    }

    [Fact]
    public void Recasts_run_on_the_field_and_in_a_reserve_slot_stop_under_a_seal_and_clear_on_condition_green_or_revival()
    {
        var (hero, heroSkill) = Recasting("Hero");
        var (reserve, reserveSkill) = Recasting("Reserve", controlled: false);
        var (benched, benchedSkill) = Recasting("Benched", controlled: false);
        // The slot is the only difference between the two inactive players: the one in it keeps
        // recasting, while the benched one stays at the full 10 s.
        fixture.Context.partyManager.SetChangeCharacterSlot(1, reserve.ChangeCharacterId);
        reserve.sceneObject.SetActive(false);
        benched.sceneObject.SetActive(false);

        // Sixty steps are one second, so the running timers go from 10 to 9.
        fixture.StepCharacters(60);
        Assert.Equal(Recast - 1f, heroSkill.getRecastTimer(), 3);
        Assert.Equal(Recast - 1f, reserveSkill.getRecastTimer(), 3);
        Assert.Equal(Recast, benchedSkill.getRecastTimer());

        hero.Combat.IsSkillSealed = true;
        // Half a second under the seal leaves the hero's timer at 9.
        fixture.StepCharacters(30);
        Assert.Equal(Recast - 1f, heroSkill.getRecastTimer(), 3);

        // The flag is acted on in the next step, whereas Revive clears the reserve's recast at
        // once, with no step in between.
        hero.Combat.ReserveConditionGreen = true;
        fixture.StepCharacters();
        reserve.Revive(reserve.Combat.MaxHealth, 0f);
        Assert.Equal((0f, 0f), (heroSkill.getRecastTimer(), reserveSkill.getRecastTimer()));
    }

    [Fact]
    public void A_regeneration_heals_through_the_characters_own_step_once_its_interval_is_over()
    {
        var hero = fixture.Player("Hero");
        hero.Combat.SetHealth(100);
        var effect = new RegeneHealthEffect();
        // The row supplies the interval and the duration; its percentage of 0 is replaced by the
        // effective value set next.
        effect.SetParam(LiveCharacter.Row(intervalFrame: 60, percentage: 0, durationFrame: 600));
        (effect.EffectiveValue, effect.ValueType) = (1f, PV.PERCENTAGE);
        hero.Buffer.Register(effect, false);

        // Thirty steps are half the interval, so nothing is healed yet. The 31 after them pass
        // frame 60 once, and 1 percent of 1000 health adds 10, making 110.
        fixture.StepCharacters(30);
        Assert.Equal(100, hero.Combat.Health);
        fixture.StepCharacters(31);
        Assert.Equal(110, hero.Combat.Health);
    }

    [Fact]
    public void A_shot_that_leaves_the_battle_area_in_the_party_step_releases_the_sequence_waiting_for_the_shots()
    {
        var hero = fixture.Player("Hero");
        // The owner stands one unit beyond the upper limit, so its shot is outside the area from
        // the start.
        hero.transform.position = new Vector3(ShotBase.limitXUpper + 1f, 1f, 0f);
        var param = Asset.Create<ShotParameter>();
        param.name = "shot";
        param.ImpactParam.detach = true;
        // A duration of 6000 frames is 100 s, so the shot cannot end by age during the test.
        param.ImpactParam.Duration = 6000;
        param.ImpactParam.radius = 0.3f;
        var source = fixture.Context.DamageSourcePool.Take();
        source.SetOwner(hero.Combat);
        hero.AddShot(source.SetupShot(param, Vector3.zero));
        var waiting = new ActionSequencer { WaitType = SequencerWaitType.SHOT_END };
        hero.mWaitSequencerAction = waiting;

        Assert.Equal(1, hero.GetShotCount());
        // The first step removes the shot, and the sequence is released in the second.
        fixture.StepCharacters();
        Assert.Equal(0, hero.GetShotCount());
        fixture.StepCharacters();
        Assert.Equal(SequencerWaitType.NONE, waiting.WaitType);
    }

    [Fact]
    public void Ending_every_shot_reserves_their_volumes_for_the_pool_and_releases_the_wait_on_them_at_once()
    {
        var hero = fixture.Player("Hero");
        var param = Asset.Create<ShotParameter>();
        param.name = "shot";
        param.ImpactParam.detach = true;
        param.ImpactParam.Duration = 6000;
        param.ImpactParam.radius = 0.3f;
        // Fires one more shot with the same parameters, each with its own volume from the pool.
        ShotBase Fire()
        {
            var source = fixture.Context.DamageSourcePool.Take();
            source.SetOwner(hero.Combat);
            var shot = source.SetupShot(param, Vector3.zero);
            hero.AddShot(shot);
            return shot;
        }
        var live = Fire();
        // This shot's object is destroyed while the hero still lists it, so DestroyAllShot has to
        // cope with a dead entry next to the live one.
        EngineObject.DestroyImmediate(Fire().sceneObject);
        var waiting = new ActionSequencer { WaitType = SequencerWaitType.SHOT_END };
        hero.mWaitSequencerAction = waiting;

        hero.DestroyAllShot();
        // The volume is only marked for destruction here, while the shot count is already zero;
        // that is enough for the wait to end without a party step.
        Assert.True(live.DamageSource.CheckDestroy());
        Assert.Equal(0, hero.GetShotCount());
        hero.UpdateSequencerWait();
        Assert.Equal(SequencerWaitType.NONE, waiting.WaitType);

        // The volume goes back to the pool; its shot, kept with it, is not stepped again.
        fixture.StepCharacters(3);
        Assert.True(live.DamageSource.IsInPool);
        Assert.Equal(0, hero.GetShotCount());
    }
}
