/*
 * Checks physical contact between characters, walls and triggers, and the reactions that contact
 * sets off. Each test places overlapping or approaching shapes, calls Settle so that they reserve
 * themselves, and reads positions or recorded reactions after one or more steps. Pushing depends
 * on the collision layers, while hit processing depends on the shapes' attributes and trigger
 * flags.
 */
using Engine;
using SmashEngine;

namespace Client.Tests.Battle.Physics;

[Collection("Kernel")]
public sealed class PushAndWallTests : IDisposable
{
    private readonly CollisionWorldFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void OverlappingEnemiesArePushedApartAndEachEnterReactionRunsOncePerSide()
    {
        // The capsules have radius 0.5 and their centres are 0.6 apart, so they overlap by 0.4.
        // Full separation would be 1, and the check accepts more than 0.9 after a single step.
        var (left, _) = world.Character("L", CollisionLayers.Enemy, new Vector3(-0.3f, 0f, 0f), 2);
        var (right, _) = world.Character("R", CollisionLayers.Enemy, new Vector3(0.3f, 0f, 0f), 2);
        var entered = new List<string>();
        // The part before the colon names the shape that owns the reaction, and the part after it
        // names thisCollider, so the list shows both who was called and from whose side.
        foreach (var push in new[] { left, right }.Select(o => o.GetComponent<SmashCapsuleCollider>()))
            push.SetOnEnterReaction(p => entered.Add($"{push.name}:{p.thisCollider.sceneObject.name}"));
        world.Settle();

        world.RunStep();

        Assert.True(right.transform.position.x - left.transform.position.x > 0.9f);
        // Each delivery calls the receiver's reaction, then the other's, with the receiving shape as this side.
        Assert.Equal(["L:L", "R:L", "R:R", "L:R"], entered);
    }

    /// <summary>
    /// The sides are 1 and 2 in every case, so only the layers can explain the different results.
    /// Unpushed pairs keep a gap near 0.6, below the 0.9 limit.
    /// </summary>
    [Theory]
    [InlineData(CollisionLayers.Player, CollisionLayers.NPC, false)]
    [InlineData(CollisionLayers.Player, CollisionLayers.Player, false)]
    [InlineData(CollisionLayers.Enemy, CollisionLayers.NPC, true)]
    [InlineData(CollisionLayers.Enemy, CollisionLayers.Player, true)]
    public void CharactersPushOnlyWhereTheLayerMatrixLetsThemMeet(int first, int second, bool pushed)
    {
        var (a, _) = world.Character("A", first, new Vector3(-0.3f, 0f, 0f), 1);
        var (b, _) = world.Character("B", second, new Vector3(0.3f, 0f, 0f), 2);
        world.Settle();

        world.RunStep();

        var gap = b.transform.position.x - a.transform.position.x;
        Assert.Equal(pushed, gap > 0.9f);
    }

    [Fact]
    public void AWallStopsACharacterWalkingIntoItAndHorizontalMotionEndsWithTheStep()
    {
        world.Wall(new Vector3(1.5f, 1f, 0f), new Vector3(1f, 2f, 4f));
        var (walker, _) = world.Character("W", CollisionLayers.Player, Vector3.zero, 1);
        var body = walker.GetComponent<SmashBodyComponent>();
        world.Settle();

        for (var i = 0; i < 60; i++)
        {
            // Horizontal force is gone after each step, as the check below confirms, so walking
            // means adding it again every time. The vertical part is not checked here.
            body.AddForce(new Vector3(6f, 0f, 0f));
            world.RunStep();
            Assert.Equal(0f, body.GetForce().x);
        }

        // The wall's face is at x = 1 and the capsule's radius 0.5; the engine leaves a small slop.
        Assert.InRange(walker.transform.position.x, 0.4f, 0.55f);
    }

    [Fact]
    public void AnAttackTriggerMeetingAWallIsProcessedAgainstTheWallShape()
    {
        var wall = world.Wall(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f));
        // The attack's sphere of radius 0.6 around x = 0.4 reaches into the wall, which spans x
        // from -0.5 to 0.5.
        var attack = world.Attack(new Vector3(0.4f, 1f, 0f), 1);
        attack.isTrigger = true;
        attack.ApplySetting(attack.EngineCollider);
        var seen = new List<string>();
        attack.SetHitReaction(p =>
        {
            seen.Add("hit " + p.otherCollider.sceneObject.name);
            return true;
        });
        attack.SetOnEnterReaction(p => seen.Add("enter " + p.otherCollider.sceneObject.name));
        wall.SetOnEnterReaction(p => seen.Add("wall enter " + p.otherCollider.sceneObject.name));
        world.Settle();

        world.RunStep();

        // The wall has the OBSTACLES attribute and not HURT, yet the attack's hit reaction runs.
        // Contains leaves the order of the reactions open, while the single pair shows that the
        // contact is recorded once.
        Assert.Contains("hit wall", seen);
        Assert.Contains("enter wall", seen);
        Assert.Contains("wall enter attack", seen);
        Assert.Single(SmashCollider.hit_hurt_pairs);
    }

    [Fact]
    public void AnAttackTriggerMeetingAnotherTriggerOnlyCallsEnterReactions()
    {
        var sensor = new SceneObject("sensor") { layer = CollisionLayers.HURT };
        var shape = sensor.AddComponent<SmashSphereCollider>();
        shape.attr = SmashColliderInternal.ColliderAttribute.HURT;
        shape.isTrigger = true;
        shape.ApplySetting(shape.EngineCollider);
        var attack = world.Attack(new Vector3(0.2f, 0f, 0f), 1);
        var seen = new List<string>();
        attack.SetHitReaction(_ =>
        {
            seen.Add("hit");
            return true;
        });
        attack.SetOnEnterReaction(p => seen.Add("enter " + p.otherCollider.sceneObject.name));
        world.Settle();

        world.RunStep();

        // Comparing the whole list proves two things: the hit reaction stayed silent although the
        // sensor has the HURT attribute, and the enter reaction ran exactly once.
        Assert.Equal(["enter sensor"], seen);
    }
}
