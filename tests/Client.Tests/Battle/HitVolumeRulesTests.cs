/*
 * Sets up DamageSource volumes and checks what their records turn into on the shapes and in the
 * collision engine, then how a contact with a gimmick is answered. Most tests follow one path:
 * create the component or take it from the pool, call SetOwner, then Setup with a record, and read
 * the resulting collider. The tests about a volume's end go on to step it with Execute, some after
 * DestroyReserve. The attacker made in the constructor owns the volumes.
 */
using Engine;
using Nemor;
using SmashEngine;

namespace Client.Tests.Battle;

/// <summary>What a volume's set-up hands the collision layer, and how its hit callback treats gimmicks.</summary>
[Collection("Kernel")]
public sealed class HitVolumeRulesTests : IDisposable
{
    private readonly CombatFixture fixture = new();
    private readonly CombatComponent attacker;

    public HitVolumeRulesTests()
    {
        attacker = fixture.Character("Attacker", isPlayer: true, new Vector3(0f, 0f, 2f));
    }

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(true, 1, SmashColliderInternal.HitColliderIntervalType.NOTHING, 0)]
    [InlineData(true, 4, SmashColliderInternal.HitColliderIntervalType.DURATION, 5)]
    [InlineData(false, 1, SmashColliderInternal.HitColliderIntervalType.NOTHING, 0)]
    public void The_records_hit_rules_reach_the_collision_layer(
        bool limited,
        int count,
        SmashColliderInternal.HitColliderIntervalType interval,
        int frames
    )
    {
        // This volume comes from neither the pool nor InitForPool, so Setup itself has to provide
        // a working shape.
        var volume = new SceneObject("Volume").AddComponent<DamageSource>();
        volume.SetOwner(attacker);
        volume.Setup(
            null,
            new CreateImpactEventParameter
            {
                radius = 0.8f,
                hasHitLimit = limited,
                count = count,
                hitColliderCounterType = SmashColliderInternal.HitColliderCounterType.OBJECT_COUNTER,
                hitColliderIntervalType = interval,
                hitInterval = frames,
                collisionPivot = new BinaryUtils.MyVector3(0f, 0.2f, 0f),
            }
        );
        var shape = volume.m_collider_internal;
        Assert.Equal(limited, shape.has_hit_limit);
        Assert.Equal(count, shape.count);
        Assert.Equal(SmashColliderInternal.HitColliderCounterType.OBJECT_COUNTER, shape.hit_collider_counter_type);
        Assert.Equal(interval, shape.interval_type);
        Assert.Equal(frames, shape.interval);
        // The shape carries the id of the owner's scene object, not that of its CombatComponent.
        Assert.Equal(attacker.sceneObject.GetInstanceID(), shape.character_id);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), shape.pivot);
        Assert.Equal(1, shape.layer);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_volume_from_outside_the_pool_takes_its_own_object_along_only_for_a_melee_hit(
        bool shot,
        bool objectStays
    )
    {
        var volume = new SceneObject("Volume").AddComponent<DamageSource>();
        volume.SetOwner(attacker);
        var asset = shot ? Engine.Asset.Create<ShotParameter>() : null;
        // The asset exists only for a shot, and then the record must be the one inside it. A melee
        // hit has a record of its own and passes a null asset to Setup.
        var param = shot ? asset.ImpactParam : new CreateImpactEventParameter();
        param.radius = 0.5f;
        volume.Setup(null, param, asset);
        // Kept in a local so that the object can still be asked about after the volume has ended.
        var obj = volume.sceneObject;
        volume.DestroyReserve();
        volume.Execute(0.016f);
        // Ending takes three steps: DestroyReserve marks the volume, Execute acts on the mark, and
        // a frame lets a pending destruction of the object happen.
        fixture.Frames(1);
        // The reference itself is not null in either row; the cast to bool asks whether the object
        // still exists.
        Assert.Equal(objectStays, (bool)obj);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pooled_volume_whose_owner_child_is_missing_grows_no_shape_and_ends_normally(bool usedBefore)
    {
        var pool = fixture.Context.DamageSourcePool;
        // With a single volume in the pool, the second Take after a reset must hand out the same
        // one, which the usedBefore row relies on.
        pool.Populate(1);
        pool.ResetPool();
        var volume = pool.Take();
        if (usedBefore)
        {
            // Gives the volume a complete first life with a sphere of radius 0.5, so the second
            // one starts with whatever the first left behind. The expectations below are the same
            // for a used and an unused volume.
            volume.SetOwner(attacker);
            volume.Setup(null, new CreateImpactEventParameter { radius = 0.5f });
            volume.DestroyReserve();
            volume.Execute(0.016f);
            pool.ResetPool();
            Assert.Same(volume, pool.Take());
        }
        var warnings = new List<string>();
        // Keeps warnings only, so the text looked for below cannot be matched by a message of
        // another level. The log event is static, hence the removal in the finally block.
        void Collect(LogMessage m)
        {
            if (m.level == LogLevel.Warning)
            {
                warnings.Add(m.text);
            }
        }
        Log.messageLogged += Collect;
        try
        {
            volume.SetOwner(attacker);
            // The owner has no child called Hand_R. The changing radius, from 1 to 3, gives each
            // step a reason to touch a shape that is not there.
            var param = new CreateImpactEventParameter
            {
                Duration = 3,
                detach = true,
                isVaryRadius = true,
                radius = 1f,
                radiusEnd = 3f,
                ownerTransformName = "Hand_R",
            };
            volume.Setup(null, param);
            // Four steps are one more than the Duration of 3, so the volume must have ended by the
            // checks below.
            for (var step = 0; step < 4; step++)
            {
                volume.Execute(0.016666668f);
            }
        }
        finally
        {
            Log.messageLogged -= Collect;
        }
        Assert.Contains("OwnerTransformName not found: Hand_R", warnings);
        Assert.Null(volume.Collider);
        Assert.True(volume.IsInPool);
        // Neither the record's 1 nor its 3 may reach the sphere: the radius is still 0.5, which in
        // the used case is also the value from the first life.
        Assert.Equal(0.5f, volume.SmashSphereCollider.radius);
    }

    [Fact]
    public void A_record_without_a_pivot_sets_up_and_leaves_the_shapes_pivot()
    {
        var volume = new SceneObject("Volume").AddComponent<DamageSource>();
        volume.SetOwner(attacker);
        volume.Setup(null, new CreateImpactEventParameter { radius = 0.8f, collisionPivot = null });
        // With a null pivot the shape keeps the one it already had. The layer check shows that the
        // rest of the set-up still ran.
        Assert.Equal(new Vector3(0f, 0.5f, 0f), volume.m_collider_internal.pivot);
        Assert.Equal(1, volume.m_collider_internal.layer);
    }

    [Fact]
    public void Only_the_shape_in_use_is_switched_on_down_to_its_engine_collider()
    {
        var volume = new SceneObject("Volume").AddComponent<DamageSource>();
        volume.SetOwner(attacker);
        volume.Setup(null, new CreateImpactEventParameter { radius = 0.8f });
        Assert.Same(volume.SmashSphereCollider, volume.Collider);
        // The shape and its engine collider each have an enabled flag, and both have to be on.
        Assert.True(volume.SmashSphereCollider.enabled && volume.SmashSphereCollider.EngineCollider.enabled);
        foreach (var idle in new[] { volume.SmashBoxCollider, volume.SmashCapsuleCollider })
        {
            // An idle shape is off at three levels: its own component, the engine collider and the
            // internal collider the collision engine works with.
            Assert.False(idle.enabled);
            Assert.False(idle.EngineCollider.enabled);
            Assert.False(idle.Collider.active);
        }
    }

    [Fact]
    public void A_volumes_shape_joins_the_collision_world_once_on_a_body_that_neither_falls_nor_turns()
    {
        var volume = new SceneObject("Volume").AddComponent<DamageSource>();
        volume.SetOwner(attacker);
        volume.Setup(null, new CreateImpactEventParameter { radius = 0.8f });
        var engine = SmashEngineComponent.I.Engine;
        // Setup only puts the shape on the waiting list; it joins the engine's colliders when the
        // reserves are processed.
        Assert.Contains(volume.m_collider_internal, engine.reserve_colliders);
        var body = volume.sceneObject.GetComponent<PhysicsBody>();
        Assert.False(body.useGravity);
        Assert.Equal(FrozenAxes.All, body.frozen);
        Assert.True(body.isKinematic);

        // The shape's own start reserves it as well before the reserves are applied.
        fixture.Frames(1);
        // Has to come after the frame, so that both reservations have been made. If each of them
        // added the shape, the Single checks below would find two.
        engine.processReserves();

        Assert.Single(engine.colliders, c => c == volume.m_collider_internal);
        // The engine also keeps a list for each attribute, and the shape must be in the HIT list
        // just once as well.
        Assert.Single(engine.cols[SmashColliderInternal.ColliderAttribute.HIT], c => c == volume.m_collider_internal);
    }

    [Theory]
    [InlineData(CreateImpactEventParameter.eCollisionType.Sphere)]
    [InlineData(CreateImpactEventParameter.eCollisionType.Capsule)]
    [InlineData(CreateImpactEventParameter.eCollisionType.OBB)]
    public void Each_shape_takes_only_its_own_dimensions_from_the_record(CreateImpactEventParameter.eCollisionType kind)
    {
        var volume = new SceneObject("Volume").AddComponent<DamageSource>();
        // Makes the three shapes available before Setup, so their starting dimensions can be read
        // first.
        volume.InitForPool();
        var shape = kind switch
        {
            CreateImpactEventParameter.eCollisionType.OBB => volume.SmashBoxCollider,
            CreateImpactEventParameter.eCollisionType.Capsule => volume.SmashCapsuleCollider,
            _ => volume.SmashSphereCollider,
        };
        // Read before Setup: the dimensions a kind does not use must still have these values
        // afterwards.
        var (radius, height, size) = (shape.radius, shape.height, shape.size);
        volume.SetOwner(attacker);
        volume.Setup(
            null,
            new CreateImpactEventParameter
            {
                collisionType = kind,
                radius = 0.7f,
                height = 3.5f,
                size = new BinaryUtils.MyVector3(4f, 5f, 6f),
            }
        );

        Assert.Same(shape, volume.Collider);
        // The record fills in all three dimensions, but a box takes only the size (4, 5, 6), a
        // capsule the 0.7 and 3.5, and a sphere just the 0.7.
        var expected = kind switch
        {
            CreateImpactEventParameter.eCollisionType.OBB => (radius, height, new Vector3(4f, 5f, 6f)),
            CreateImpactEventParameter.eCollisionType.Capsule => (0.7f, 3.5f, size),
            _ => (0.7f, height, size),
        };
        Assert.Equal(expected, (shape.radius, shape.height, shape.size));
    }

    [Fact]
    public void A_capsule_keeps_the_records_axis_while_its_engine_capsule_lies_along_z()
    {
        var volume = new SceneObject("Volume").AddComponent<DamageSource>();
        volume.SetOwner(attacker);
        volume.Setup(
            null,
            new CreateImpactEventParameter
            {
                collisionType = CreateImpactEventParameter.eCollisionType.Capsule,
                collisionAxis = SmashColliderInternal.Direction.X_AXIS,
                radius = 0.5f,
                height = 2f,
            }
        );
        Assert.Equal(SmashColliderInternal.Direction.X_AXIS, volume.Collider.direction);
        Assert.Equal(SmashColliderInternal.Direction.X_AXIS, volume.m_collider_internal.direction);
        // Axis 2 is z, counting x as 0. The engine capsule does not follow the record's X_AXIS,
        // which lives on in the two direction fields checked above.
        Assert.Equal(2, volume.sceneObject.GetComponent<CapsuleShape>().axis);
    }

    [Theory]
    [InlineData(BasicGimmick.GimmickStatus.DEFAULT, true)]
    [InlineData(BasicGimmick.GimmickStatus.BREAK, false)]
    public void A_gimmick_takes_the_hit_until_it_is_broken(BasicGimmick.GimmickStatus status, bool counts)
    {
        var gimmick = new SceneObject("Barrel").AddComponent<BasicGimmick>();
        gimmick.ChangeStatus(status);
        // The contact is with a child object that has no gimmick of its own, so AttackHit has to
        // find the gimmick through the parent.
        var hurt = new SceneObject("Hurt");
        hurt.transform.SetParent(gimmick.transform);
        var volume = fixture.Source(attacker, new CreateImpactEventParameter { damageFactor = 1f });
        // A contact made by hand reaches the hit callback without running the collision engine.
        var contact = new SmashContactPoint { otherCollider = new SmashColliderInternal { sceneObject = hurt } };
        var critical = false;
        var hitEffect = false;
        // An unbroken gimmick makes the contact count and asks for a hit effect; a broken one does
        // neither.
        Assert.Equal(counts, volume.AttackHit(contact, null, ref critical, ref hitEffect, null));
        Assert.Equal(counts, hitEffect);
    }
}
