/*
 * Tests hit stop, the actor's own delta time and the life of damage volumes, one fixed step at a
 * time. Each test builds an actor with a combat component, takes volumes from the controller
 * state's pool, and then drives either the hit stop through the kernel clock or the volumes
 * through UpdateAttack. The kernel and the gatekeeper are reached through shared instances, so the
 * constructor installs a fresh state and Dispose puts back a gatekeeper without features.
 */
using Client.Tests.Core;
using Corvel.Gatekeeper;
using Engine;

namespace Client.Tests.Battle;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which keeps tests that
/// use Kernel.I from disturbing one another.
/// </summary>
[Collection("Kernel")]
public sealed class ActorAndVolumeTests : IDisposable
{
    private const float Step = 0.016666668f;
    private readonly KernelScene scene = new();
    private readonly BasicControllerState state = new();

    /// <summary>
    /// The pool has to be filled before Volume can take from it; xUnit runs this constructor anew
    /// for each test case.
    /// </summary>
    public ActorAndVolumeTests()
    {
        scene.Kernel.ControllerState = state;
        state.DamageSourcePool.Populate(4);
        state.DamageSourcePool.ResetPool();
    }

    public void Dispose()
    {
        // An empty gatekeeper replaces the one that AllowHitStop may have installed, so the
        // permission does not reach the next test.
        new Gatekeeper().SetInstance();
        scene.Dispose();
    }

    private static void AllowHitStop()
    {
        var gate = new Gatekeeper();
        gate.Register("hitstop", new AlwaysAllowed());
        gate.SetInstance();
    }

    private (BasicCharacter actor, CombatComponent combat) Owner(bool isPlayer)
    {
        var obj = new SceneObject("Owner");
        BasicCharacter actor = isPlayer ? obj.AddComponent<Player>() : obj.AddComponent<Enemy>();
        var combat = obj.AddComponent<CombatComponent>();
        actor.SetupBasicComponent();
        return (actor, combat);
    }

    /// <summary>
    /// The owner goes in before Setup, since the outcome of Setup depends on it: the tests below
    /// find the owner's side in the collider layer and the owner's transform as the parent.
    /// </summary>
    private DamageSource Volume(CombatComponent owner, CreateImpactEventParameter param)
    {
        var volume = state.DamageSourcePool.Take();
        volume.SetOwner(owner);
        volume.Setup(null, param);
        return volume;
    }

    /// <summary>
    /// Hit stop is advanced after the kernel clock has taken the step, so a stopped game clock
    /// holds it back as well.
    /// </summary>
    private static void GameStep(BasicActor actor)
    {
        Kernel.I.Time.UpdateDeltaTime(Step);
        actor.UpdateHitStop();
    }

    // A stopped actor's own time stands still.
    private static bool Stopped(BasicActor actor)
    {
        // A non-zero step goes in, so a zero coming out is not just the input handed back.
        actor.UpdateDeltaTime(Step);
        return actor.GetDeltaTime() == 0f;
    }

    [Fact]
    public void HitStopOfSixFramesIsNotExtendedAndEndsAfterATenthOfASecond()
    {
        AllowHitStop();
        var (actor, _) = Owner(true);
        actor.SetHitstop(6);
        // Five of the six frames pass here, so one is left and the actor still stands. Had any
        // request for 20 frames taken effect, the actor would also be stopped after the two steps
        // that follow.
        for (var i = 0; i < 5; i++)
        {
            GameStep(actor);
            actor.SetHitstop(20);
        }
        Assert.True(Stopped(actor));
        // Two steps go a frame beyond the 0.1 s, so that a rounding residue cannot decide the
        // result.
        GameStep(actor);
        GameStep(actor);
        Assert.False(Stopped(actor));
    }

    [Fact]
    public void HitStopWaitsWhileTheGameClockIsStopped()
    {
        AllowHitStop();
        var (actor, _) = Owner(true);
        actor.SetHitstop(1);
        Kernel.I.Time.IsStopGame = true;
        // Ten steps would use up a one-frame stop many times over if the game clock were running.
        for (var i = 0; i < 10; i++)
        {
            GameStep(actor);
        }
        Assert.True(Stopped(actor));
    }

    [Fact]
    public void HitStopNeedsItsFeatureSwitch()
    {
        // No "hitstop" feature is registered here, so SetHitstop leaves the actor moving.
        new Gatekeeper().SetInstance();
        var (actor, _) = Owner(true);
        actor.SetHitstop(6);
        Assert.False(Stopped(actor));
    }

    [Fact]
    public void ActorDeltaFollowsPlaySpeedCutInsAndHitStop()
    {
        AllowHitStop();
        var (actor, _) = Owner(true);
        Kernel.I.Time.IsStopGame = true;
        Kernel.I.Time.UpdateDeltaTime(0.02f);
        // The passed 0.02 is scaled to 0.02 * 0.5 = 0.01, even though the game clock is stopped.
        actor.PlaySpeed = 0.5f;
        actor.UpdateDeltaTime(0.02f);
        Assert.Equal(0.01f, actor.GetDeltaTime());
        actor.UseOrgDeltaTime = true;
        // Zero is passed in, so the 0.02 that comes out is the kernel clock's own step, without
        // the play speed. The hit stop set next overrides this mode too.
        actor.UpdateDeltaTime(0f);
        Assert.Equal(0.02f, actor.GetDeltaTime());
        actor.SetHitstop(6);
        actor.UpdateDeltaTime(0.02f);
        Assert.Equal(0f, actor.GetDeltaTime());
    }

    [Fact]
    public void DelayedDetachedImpactWakesWhenItsDelayRunsOutAndLivesItsDurationPlusTheDelay()
    {
        var (actor, combat) = Owner(true);
        var volume = Volume(
            combat,
            new CreateImpactEventParameter
            {
                duration = 30,
                attackDelayFrame = 6,
                detach = true,
            }
        );
        // Six single-precision steps leave a residue of about 1e-8 of the 0.1 s delay, so it runs out in the seventh.
        for (var i = 0; i < 6; i++)
        {
            actor.UpdateAttack(Step);
            Assert.False(volume.m_collider_internal.active || volume.Collider.EngineCollider.enabled);
        }
        actor.UpdateAttack(Step);
        Assert.True(volume.m_collider_internal.active);
        Assert.True(volume.Collider.EngineCollider.enabled);

        // Seven steps are already spent on the delay. Delay and duration make 6 + 30 = 36 steps,
        // and the range allows two more for rounding; the limit of 100 keeps a volume that never
        // ends from hanging the test.
        var steps = 7;
        while (!volume.IsInPool && steps < 100)
        {
            actor.UpdateAttack(Step);
            steps++;
        }
        Assert.InRange(steps, 36, 38);
        Assert.DoesNotContain(actor.AttackList, v => v.enabled);
    }

    [Fact]
    public void AttachedImpactOutlivesItsDurationUntilItsEventEnds()
    {
        var (actor, combat) = Owner(true);
        // The volume is not detached, so it hangs on its owner and the two frames of duration do
        // not end it. Only DestroyReserve does: the next step returns it to the pool, and the one
        // after that clears it from the attack list.
        var volume = Volume(combat, new CreateImpactEventParameter { duration = 2 });
        Assert.Same(combat.transform, volume.transform.parent);
        for (var i = 0; i < 10; i++)
        {
            actor.UpdateAttack(Step);
        }
        Assert.False(volume.IsInPool);
        volume.DestroyReserve();
        actor.UpdateAttack(Step);
        Assert.True(volume.IsInPool);
        actor.UpdateAttack(Step);
        Assert.Empty(actor.AttackList);
    }

    [Fact]
    public void GrowingRadiusReachesItsEndAtTheEndOfItsLife()
    {
        var (actor, combat) = Owner(true);
        var param = new CreateImpactEventParameter
        {
            duration = 60,
            radius = 1f,
            radiusEnd = 3f,
            isVaryRadius = true,
            isNullify = true,
        };
        var volume = Volume(combat, param);
        // Half of the 60 frames gives 1 + (3 - 1) * 0.5 = 2.
        for (var i = 0; i < 30; i++)
        {
            actor.UpdateAttack(Step);
        }
        Assert.Equal(2f, volume.Collider.radius, 3);
        // Growing re-applies the shape to its record: a nullifying volume stays one.
        Assert.True(volume.Collider.Collider.hit_nullify);
        // Seventy steps in all run past the duration, which shows that the radius stops at
        // radiusEnd. The volume is attached, so it is still there to be read.
        for (var i = 0; i < 40; i++)
        {
            actor.UpdateAttack(Step);
        }
        Assert.Equal(3f, volume.Collider.radius);
        Assert.Same(volume.SmashSphereCollider, volume.Collider);
    }

    /// <summary>
    /// Confusion changes only the enemy's rows: the layer goes from 2 to 255, while a player's
    /// volume keeps 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 2)]
    [InlineData(false, true, 255)]
    public void VolumeHitsTheOtherSideOrEveryoneWhenItsEnemyOwnerIsConfused(bool player, bool confused, int side)
    {
        var (_, combat) = Owner(player);
        combat.IsConfusion = confused;
        var volume = Volume(
            combat,
            new CreateImpactEventParameter { collisionType = CreateImpactEventParameter.eCollisionType.OBB }
        );
        Assert.Equal(side, volume.Collider.layer);
        Assert.Same(volume.SmashBoxCollider, volume.Collider);
    }

    [Fact]
    public void VolumeCarriesTheOptionsOfEveryGroupOfItsId()
    {
        var poison = new AddAttackOptionParam { AttackOptionType = Nemor.AttackOptionType.Poison };
        var slow = new AddAttackOptionParam { AttackOptionType = Nemor.AttackOptionType.Slow };
        var other = new AddAttackOptionParam { AttackOptionType = Nemor.AttackOptionType.Sleep };
        // Id 3 occurs twice with another id between, so a lookup that stopped at its first match
        // would lose the slow option. The expected list keeps the order of the table.
        state.AttackOptionMaster =
        [
            new AttackOptionMaster { Id = 3, Options = [poison] },
            new AttackOptionMaster { Id = 4, Options = [other] },
            new AttackOptionMaster { Id = 3, Options = [slow] },
        ];
        var (_, combat) = Owner(true);
        var volume = Volume(combat, new CreateImpactEventParameter { attackOptionId = 3 });
        Assert.Equal([poison, slow], volume.mAttackOptionList);
    }

    [Fact]
    public void DisabledVolumeLeavesTheListUnstepped()
    {
        var (actor, combat) = Owner(true);
        var volume = Volume(combat, new CreateImpactEventParameter { duration = 60, detach = true });
        // Disabling is not the same as ending: the next step drops the volume from the list but
        // does not hand it back to the pool.
        volume.enabled = false;
        actor.UpdateAttack(Step);
        Assert.Empty(actor.AttackList);
        Assert.False(volume.IsInPool);
    }

    /// <summary>
    /// Grants whatever feature it is registered for, whatever the configuration.
    /// </summary>
    public sealed class AlwaysAllowed : IGatekeeperResolver
    {
        public void SetParam(object param) { }

        public void AddDependency(string feature) { }

        public bool Resolve(Gatekeeper gatekeeper, string feature, object config) => true;
    }
}
