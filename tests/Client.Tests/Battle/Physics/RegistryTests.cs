/*
 * Checks how the collision engine takes in and lets go of colliders and bodies. A test builds
 * shapes through the shared CollisionWorldFixture, lets them settle, and then runs a step, because
 * new colliders wait in a reserve list until a step or processReserves moves them into the
 * engine's lists. Ids, attribute lists and counters are read after that move. The last tests turn
 * to the attribute comparer and to the scene object that owns the physics.
 */
using Engine;
using SmashEngine;
using Attribute = SmashEngine.SmashColliderInternal.ColliderAttribute;

namespace Client.Tests.Battle.Physics;

[Collection("Kernel")]
public sealed class RegistryTests : IDisposable
{
    private readonly CollisionWorldFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ReservesApplyAtTheNextStepWithIdsCountersAndAttributeLists()
    {
        var (root, hurt) = world.Character("C", CollisionLayers.Player, Vector3.zero, 1);
        var push = root.GetComponent<SmashCapsuleCollider>();
        world.Settle();
        var engine = world.Engine;
        // The character brings two colliders, its push capsule and its hurt shape, and both are
        // still waiting here.
        Assert.Equal(2, engine.reserve_colliders.Count);
        Assert.Empty(engine.colliders);

        world.RunStep(0f);

        // Ids follow the order of this list, so push gets 1 and hurt gets 2.
        Assert.Equal([push.Collider, hurt.Collider], engine.colliders);
        Assert.Equal([1, 2], engine.colliders.Select(c => c.id));
        Assert.Equal([hurt.Collider], engine.cols[Attribute.HURT]);
        Assert.Equal([push.Collider], engine.cols[Attribute.PUSH]);
        Assert.Equal((2, 1), (engine.Stats.CollisionCount, engine.Stats.RigidBodyCount));
        Assert.Same(root.GetComponent<SmashBodyComponent>(), push.Collider.body);
        Assert.Equal(1, Assert.Single(engine.bodies).id);
        Assert.True(engine.solverBodies.ContainsKey(1));

        EngineObject.Destroy(root);
        // The destroyed character leaves the engine's lists by the end of the next step, so
        // settling and stepping both come before the checks.
        world.Settle();
        world.RunStep(0f);

        Assert.Empty(engine.colliders);
        Assert.Empty(engine.cols[Attribute.HURT]);
        Assert.Empty(engine.bodies);
        Assert.Equal((0, 0), (engine.Stats.CollisionCount, engine.Stats.RigidBodyCount));
        Assert.False(hurt.Collider.registered);
    }

    [Fact]
    public void ResetEmptiesTheEngineAndIdsStartAgain()
    {
        var (_, hurt) = world.Character("C", CollisionLayers.Player, Vector3.zero, 1);
        world.Settle();
        world.RunStep(0f);
        var engine = world.Engine;

        engine.Reset();

        Assert.False(hurt.Collider.registered);
        Assert.Empty(engine.colliders);
        // Reset empties the attribute lists but keeps their five keys, so a lookup by attribute
        // still finds a list.
        Assert.Equal(5, engine.cols.Count);
        Assert.All(engine.cols.Values, Assert.Empty);
        var again = new SmashColliderInternal { sceneObject = hurt.sceneObject };
        // The new collider is reserved first and so takes id 1, while the hurt collider,
        // registered before the reset, now takes 2.
        engine.ReserveAdd(again);
        engine.ReserveAdd(hurt.Collider);
        engine.processReserves();
        Assert.Equal([1, 2], new[] { again.id, hurt.Collider.id });
        // Counters run across battles: added minus removed.
        Assert.Equal(4, engine.Stats.CollisionCount);
    }

    [Fact]
    public void ARegisteredColliderIsNotReservedAgainAndOneWithoutObjectIsLogged()
    {
        var engine = world.Engine;
        var logged = new List<string>();
        Log.messageLogged += OnLog;
        try
        {
            var orphan = new SmashColliderInternal();
            engine.ReserveAdd(orphan);
            engine.processReserves();
            engine.ReserveAdd(orphan);
            Assert.Empty(engine.reserve_colliders);
            Assert.Contains("game object is missing", logged);
            // No assertion follows: the test fails here only if updating a collider without a
            // scene object throws.
            engine.UpdateColliders(CollisionWorldFixture.Step);
        }
        finally
        {
            Log.messageLogged -= OnLog;
        }

        void OnLog(LogMessage message) => logged.Add(message.text);
    }

    [Fact]
    public void UpdateCollidersResetsStepFlagsAndAdvancesIntervalClocksOfActiveAttacksOnly()
    {
        var attack = world.Attack(Vector3.zero, 1);
        // The interval type is set before ApplySetting, which is handed the engine's collider to
        // set up.
        attack.interval_type = SmashColliderInternal.HitColliderIntervalType.DURATION;
        attack.ApplySetting(attack.EngineCollider);
        world.Settle();
        world.RunStep(0f);
        var col = attack.Collider;
        // These values are planted by hand, as if target 7 had just been hit.
        col.hit_this_frame = true;
        col.character_is_hit[7] = true;
        col.interval_counter[7] = 0f;

        world.Engine.UpdateColliders(0.25f);
        Assert.False(col.hit_this_frame);
        Assert.Empty(col.character_is_hit);
        Assert.Equal(0.25f, col.interval_counter[7]);

        col.active = false;
        world.Engine.UpdateColliders(0.25f);
        // A clock that still ran while inactive would read 0.5 here.
        Assert.Equal(0.25f, col.interval_counter[7]);
    }

    [Fact]
    public void AttributeComparerUsesNumbersAndHashesUnknownValuesTogether()
    {
        var comparer = new ColliderAttributeComparer();
        Assert.True(comparer.Equals(Attribute.HURT, (Attribute)1));
        Assert.Equal(4, comparer.GetHashCode(Attribute.OBSTACLES));
        // 9 lies outside the known attributes, and such values share the hash -1.
        Assert.Equal(-1, comparer.GetHashCode((Attribute)9));
    }

    [Fact]
    public void ShapesAndBodiesDestroyedAfterThePhysicsIsGoneMakeNoNewPhysicsOwner()
    {
        var (root, _) = world.Character("C", CollisionLayers.Player, Vector3.zero, 1);
        world.Settle();
        world.RunStep(0f);
        var owner = SmashEngineComponent.instance;
        // The owner goes first, so the character's teardown runs with no physics left. Finding no
        // object of this name afterwards shows that the teardown made no new one.
        EngineObject.DestroyImmediate(owner.sceneObject);

        EngineObject.DestroyImmediate(root);

        Assert.Null(SceneObject.Find("[SmashEngine]"));
    }

    [Fact]
    public void TheEngineIsOnePerSceneAndASecondComponentRemovesItsObject()
    {
        var first = SmashEngineComponent.I;
        var extra = new SceneObject("extra");
        extra.AddComponent<SmashEngineComponent>();

        Assert.Same(first, SmashEngineComponent.I);
        // The variable still holds its reference, so this is the engine's own comparison, which
        // treats a destroyed object as null.
        Assert.True(extra == null);
        Assert.Equal("[SmashEngine]", first.name);
    }
}
