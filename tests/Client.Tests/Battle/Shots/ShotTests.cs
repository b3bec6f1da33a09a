/*
 * Fires shots from a live character and checks how they move, turn, spread, reflect and end. Fire
 * takes a volume from the pool, sets a shot up on it and adds the shot to the player's list. Step
 * then runs the player's shot and attack passes and resets the pool, so nothing moves until a test
 * calls it. Hits are made by calling AttackHit directly, without a physics contact. Log messages
 * are gathered in a list so that tests can look for expected warnings.
 */
using Client.Tests.Battle.Combat.Effects;
using Engine;
using SmashEngine;
using static Client.Tests.Battle.Combat.Effects.LiveCharacter;

namespace Client.Tests.Battle.Shots;

/// <summary>Shots fired by a live character from the battle's pool of hit volumes, stepped as its character steps them.</summary>
[Collection("Kernel")]
public sealed class ShotTests : IDisposable
{
    private const float Tolerance = 1e-3f;

    private readonly LiveCharacter live = new();
    private readonly List<string> warnings = [];

    public ShotTests()
    {
        // The pool is filled before any test body runs, because Fire takes its volume from it.
        Pool.Populate(4);
        Pool.ResetPool();
        Log.messageLogged += Record;
    }

    public void Dispose()
    {
        // The log event is static, so the handler is removed here; going first also keeps messages
        // from the character's teardown out of the list.
        Log.messageLogged -= Record;
        live.Dispose();
    }

    /// <summary>
    /// Messages of any level land here, not only warnings.
    /// </summary>
    private void Record(LogMessage message) => warnings.Add(message.text);

    private DamageSourcePool Pool => live.Context.DamageSourcePool;

    /// <summary>
    /// Builds an asset with common defaults, then runs fill last so that a test can override them.
    /// Each asset is named "shot" unless changed, which matters for spreads: one with its parent's
    /// name does not fire.
    /// </summary>
    private static ShotParameter Asset(Action<ShotParameter> fill = null)
    {
        var param = Engine.Asset.Create<ShotParameter>();
        param.name = "shot";
        param.ImpactParam.detach = true;
        param.ImpactParam.Duration = 6000;
        param.ImpactParam.radius = 0.3f;
        fill?.Invoke(param);
        return param;
    }

    private ShotBase Fire(ShotParameter param, Vector3 from = default, float delayFrames = 0f)
    {
        // The character is moved before the set-up because the shot starts from its owner, here
        // with a zero offset.
        live.Combat.transform.position = from;
        var source = Pool.Take();
        source.SetOwner(live.Combat);
        var shot = source.SetupShot(param, Vector3.zero);
        shot.SetDelay(delayFrames);
        shot.SetShotName(param.name);
        if (delayFrames > 0f)
        {
            // A delayed shot starts disabled, and its delay must run out before it shows.
            shot.SetEnable(false);
        }
        // UpdateShot goes through the player's list, so a shot left out of it would not be
        // stepped.
        live.Player.AddShot(shot);
        return shot;
    }

    /// <summary>One battle step of the shots: the character's shot pass, its volumes' pass, the pool's reset.</summary>
    private void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            live.Player.UpdateShot();
            live.Player.UpdateAttack(LiveCharacter.Step);
            Pool.ResetPool();
        }
    }

    [Fact]
    public void A_new_asset_is_a_still_bullet_turning_three_degrees_on_a_circle_of_one_and_a_half()
    {
        var param = Engine.Asset.Create<ShotParameter>();

        Assert.Equal(
            (ShotBase.eShotType.Bullet, 0f, 3f, 1.5f),
            (param.ShotType, param.Speed, param.OneFrameRotAngle, param.MoveCircleRadius)
        );
    }

    [Fact]
    public void A_shot_whose_owner_child_is_missing_still_takes_its_wrapper_away_when_it_ends()
    {
        // The character has no child called Muzzle, which leads to the logged message; the shot is
        // still built, with a wrapper object around its volume.
        var shot = Fire(Asset(p => p.ImpactParam.ownerTransformName = "Muzzle"));
        var source = shot.GetComponent<DamageSource>();
        var wrapper = source.ShotParentObj;
        Assert.Contains("OwnerTransformName not found: Muzzle", warnings);
        Assert.NotNull(wrapper);

        // DestroyReserve only asks for the end. The step carries it out, and the extra frame lets
        // the engine finish destroying the wrapper.
        source.DestroyReserve();
        Step();
        live.Frames(1);

        Assert.True(wrapper == null, "the shot's wrapper outlived its volume");
        // Only the wrapper is destroyed; the volume itself goes back to the pool for reuse.
        Assert.True(source.IsInPool);
    }

    [Theory]
    [InlineData(Nemor.ShotType.None, ShotBase.eShotType.Bullet)]
    [InlineData(Nemor.ShotType.Missile, ShotBase.eShotType.Missile)]
    [InlineData(Nemor.ShotType.Circle, ShotBase.eShotType.Circle)]
    public void An_attack_row_writes_its_shot_values_into_the_asset(Nemor.ShotType rowType, ShotBase.eShotType kind)
    {
        var param = Asset();
        // The values differ from one another, so a mix-up between fields would show. ShotLife 90
        // must also replace the 6000 that Asset put in Duration.
        var row = new CachedMasterAttackDataRow
        {
            ShotType = rowType,
            ShotLife = 90,
            ShotSpeed = 12,
            HitGround = true,
            CreateTargetPosLimitDistance = 4f,
        };

        DamageSource.SetAttackMasterShotParam(param, row);

        Assert.Equal(
            (kind, 90, 12f, true, 4f),
            (
                param.ShotType,
                param.ImpactParam.Duration,
                param.Speed,
                param.CheckGround,
                param.CreateTargetPosLimitDistance
            )
        );
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(-60f, 1f, 0f, -1f)]
    public void A_bullet_moves_its_speed_per_sixty_each_step_and_its_acceleration_changes_the_speed(
        float accel,
        float first,
        float second,
        float third
    )
    {
        var shot = Fire(Asset(p => (p.speed, p.accel) = (60f, accel)));
        var z = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            var before = shot.transform.position.z;
            Step();
            // Holds the distance covered in this step, not the position, so each step can be
            // checked by itself.
            z.Add(shot.transform.position.z - before);
        }

        Assert.Equal(first, z[0], Tolerance);
        Assert.Equal(second, z[1], Tolerance);
        Assert.Equal(third, z[2], Tolerance);
    }

    [Fact]
    public void A_grounded_bullet_gives_its_volume_back_to_the_pool_and_the_object_lives_on()
    {
        // The asset's speed is left at its default of 0, so gravity alone brings the shot down
        // from a height of 1.
        var shot = Fire(Asset(p => (p.check_ground, p.gravity) = (true, -6f)), new Vector3(0f, 1f, 0f));
        var source = shot.DamageSource;

        Step(30);

        Assert.Empty(live.Player.ShotList);
        Assert.True(source);
        // Take returns this very volume although the pool was filled with four, so it was handed
        // back and is next in line.
        Assert.Same(source, Pool.Take());
    }

    [Fact]
    public void A_delayed_shot_stays_hidden_and_still_for_its_delay_then_shows_and_flies()
    {
        var shot = Fire(Asset(p => p.speed = 60f), delayFrames: 30f);

        Step(29);
        // One step short of the 30-frame delay, the shot has neither appeared nor moved.
        Assert.False(shot.sceneObject.activeSelf);
        Assert.Equal(0f, shot.transform.position.z);

        // The check falls at step 31, past the end of the delay, which leaves time for a first
        // move at speed 60.
        Step(2);
        Assert.True(shot.sceneObject.activeSelf);
        Assert.True(shot.transform.position.z > 0f);
        // Its shape wakes as its set-up left it, taking part in hits.
        var shape = shot.DamageSource.Collider;
        Assert.Equal((true, true), (shape.isDelayEnable, shape.Active));
    }

    [Theory]
    [InlineData(5.01f, true)]
    [InlineData(5f, false)]
    public void A_shot_past_the_battle_area_ends_in_the_same_step(float x, bool ends)
    {
        var shot = Fire(Asset(), new Vector3(x, 1f, 0f));

        Step();

        Assert.Equal(ends, !live.Player.ShotList.Contains(shot));
    }

    [Fact]
    public void A_missile_turns_three_degrees_a_step_and_faces_a_target_within_the_bound_exactly()
    {
        var target = live.Form;
        target.sceneObject.SetActive(true);
        // The missile has no speed and stays at the origin, so the target lies exactly to the
        // right, 90 degrees from its first heading.
        target.transform.position = new Vector3(100f, 0f, 0f);
        live.Combat.ChangeCurrentTarget(target);
        var missile = Fire(Asset(p => p.shotType = ShotBase.eShotType.Missile));

        Step(29);
        // After 29 steps of 3 degrees it has turned 87 and has 3 left, hence more than 2. The
        // thirtieth step covers the rest and must land on the target's direction without
        // overshooting.
        Assert.True(Vector3.Angle(missile.transform.forward, Vector3.right) > 2f);
        Step(1);

        Assert.Equal(0f, Vector3.Angle(missile.transform.forward, Vector3.right), 0.01f);
    }

    [Fact]
    public void A_circle_of_one_and_a_half_has_nineteen_waypoints_and_ends_at_the_last()
    {
        var circle = (ShotCircleComponent)Fire(Asset(p => (p.shotType, p.speed) = (ShotBase.eShotType.Circle, 30f)));

        Assert.Equal(19, circle.mMovePoints.Count);
        // Index 18 is the last of the nineteen points and lies at the origin.
        Assert.True(circle.mMovePoints[18].magnitude < Tolerance);
        // 600 steps is an upper bound for flying the path, not the exact step of the end.
        Step(600);
        Assert.Empty(live.Player.ShotList);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_timed_spread_fires_once_and_the_parent_ends_unless_it_lives_on(bool aliveParent, int shots)
    {
        var spread = Asset(p => p.speed = 60f);
        // The spread needs a name other than "shot", or it would be refused for sharing its
        // parent's name.
        spread.name = "spread";
        var parent = Fire(
            Asset(p => (p.spread_shot, p.spread_frame, p.is_alive_parent_shot) = (spread, 5f, aliveParent))
        );

        // Ten steps are twice the spread time of 5. A parent that lives on could therefore fire
        // again, and a count of 2, parent and spread, shows that it did not.
        Step(10);

        Assert.Equal(shots, live.Player.ShotList.Count);
        Assert.Equal(aliveParent, live.Player.ShotList.Contains(parent));
        Assert.Contains(live.Player.ShotList, shot => shot.ShotName == "spread");
    }

    [Theory]
    [InlineData(100, 2)]
    [InlineData(0, 1)]
    public void A_hit_spread_fires_on_a_living_character_but_not_on_a_dying_one(int targetHealth, int shots)
    {
        var spread = Asset(p => p.speed = 60f);
        spread.name = "spread";
        var parent = Fire(Asset(p => (p.spread_shot, p.is_hit_spread, p.is_alive_parent_shot) = (spread, true, true)));
        var target = live.Form;
        target.sceneObject.SetActive(true);
        target.SetHealth(targetHealth);
        target.transform.position = new Vector3(0f, 0f, 2f);
        var critical = false;
        var hitEffect = false;

        parent.DamageSource.AttackHit(new SmashContactPoint(), target, ref critical, ref hitEffect, null);

        Assert.Equal(shots, live.Player.ShotList.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_character_hurt_only_by_turned_back_shots_takes_damage_from_a_reflected_shot_alone(
        bool reflected,
        bool hurt
    )
    {
        var shot = Fire(Asset(p => (p.speed, p.is_reflectable, p.ImpactParam.damageFactor) = (60f, true, 1f)));
        live.Form.sceneObject.SetActive(true);
        // A high attack value makes the damage large enough to show as lost health.
        live.Form.Attack = 1000f;
        var target = live.Combat;
        if (reflected)
        {
            // Either way the other character ends up as the owner and the original shooter is the
            // one hit, so the two cases differ only in whether the shot was turned back.
            shot.Reflect(live.Form.sceneObject, Quaternion.identity);
        }
        else
        {
            // The same shot fired by the other character, not turned back.
            shot.DamageSource.SetOwner(live.Form);
        }
        target.ReflectedShotOnlyDamage = true;
        target.transform.position = new Vector3(0f, 0f, 2f);
        var before = target.Health;
        var critical = false;
        var hitEffect = false;

        shot.DamageSource.AttackHit(new SmashContactPoint(), target, ref critical, ref hitEffect, null);

        Assert.Equal(hurt, target.Health < before);
    }

    [Fact]
    public void A_volume_handed_out_again_after_a_reflected_shot_carries_no_shot()
    {
        var shot = Fire(Asset(p => (p.speed, p.is_reflectable) = (60f, true)));
        shot.Reflect(live.Form.sceneObject, Quaternion.identity);
        var volume = shot.DamageSource;
        // The volume is pushed back by hand while it still carries a reflected shot, and the reset
        // must come before it is taken again.
        Pool.Push(volume);
        Pool.ResetPool();

        Assert.Same(volume, Pool.Take());
        Assert.Null(volume.Shot);
        Assert.False(volume.IsShot);
        // The shot component itself must be gone, not only the reference to it, or the next user
        // would inherit it.
        Assert.Empty(volume.GetComponents<ShotBase>());
    }

    [Fact]
    public void A_spread_of_the_shots_own_name_never_fires_and_warns()
    {
        var spread = Asset();
        // Both assets keep the name "shot" from Asset. The spread would be due at frame 1, well
        // inside the five steps, so its absence comes from the name check.
        var parent = Fire(Asset(p => (p.spread_shot, p.spread_frame) = (spread, 1f)));

        Step(5);

        Assert.Equal([parent], live.Player.ShotList);
        Assert.Contains("Warning: same name. ShotName: shot, SpreadName: shot", warnings);
    }

    [Fact]
    public void A_shot_reflected_with_the_identity_flies_back_for_its_new_side()
    {
        var shot = Fire(Asset(p => (p.speed, p.is_reflectable) = (60f, true)));
        Step();

        shot.Reflect(live.Form.sceneObject, Quaternion.identity);
        // Read after Reflect, so the comparison measures flight in the next step and not a jump
        // made by the reflection. The rotation passed in is the identity, so the turn back comes
        // from Reflect itself.
        var before = shot.transform.position.z;
        Step();

        Assert.True(shot.IsReflected);
        Assert.True(shot.transform.position.z < before);
        Assert.Same(live.Form, shot.DamageSource.Owner);
    }
}
