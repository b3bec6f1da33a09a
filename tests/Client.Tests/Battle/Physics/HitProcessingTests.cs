/*
 * Checks which overlaps between an attack shape and a character's hurt shapes become hits, and
 * what each hit costs the attack. A test places shapes through the fixture, attaches reactions
 * that record into a list, calls Settle so that the shapes reserve themselves, and then runs
 * steps. Two limits interact: the static FrameChecker record, which EndFrame clears, and the
 * attack's own hit budget, counted per character or globally. A test that wants a repeated hit
 * must therefore end the frame between steps.
 */
using Engine;
using SmashEngine;
using Counter = SmashEngine.SmashColliderInternal.HitColliderCounterType;

namespace Client.Tests.Battle.Physics;

[Collection("Kernel")]
public sealed class HitProcessingTests : IDisposable
{
    private const byte PlayerSide = 1;
    private const byte EnemySide = 2;
    private readonly CollisionWorldFixture world = new();
    private readonly List<string> events = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A character's hurt_layer is the complement of its side, so side 1 gives 254. Attack side 2
    /// shares a bit with 254 and hurts, side 1 shares none, and 255 shares seven.
    /// </summary>
    [Theory]
    [InlineData(EnemySide, true)]
    [InlineData(PlayerSide, false)]
    [InlineData((byte)255, true)]
    public void TeamMasksDecideWhetherAnAttackHurtsAPlayer(byte attackSide, bool hurts)
    {
        var (player, hurt) = world.Character("P", CollisionLayers.Player, Vector3.zero, PlayerSide);
        var attack = world.Attack(new Vector3(0.3f, 1f, 0f), attackSide);
        Listen(attack, hurt);
        world.Settle();

        world.RunStep();

        // The order matters: the attack's hit reaction runs before the target's hurt reaction.
        // FrameChecker is keyed by the character's root object and holds the ids of the attacks
        // that struck it.
        Assert.Equal(hurts ? ["hit attack->P/hurt", "hurt P/hurt<-attack"] : [], events);
        if (hurts)
            Assert.Contains(attack.GetInstanceID(), SmashCollider.FrameChecker[player.GetInstanceID()]);
    }

    [Fact]
    public void OneAttackHitsACharacterOncePerFrameWhateverTheStepsAndVolumes()
    {
        var (enemy, hurt) = world.Character("E", CollisionLayers.Enemy, Vector3.zero, EnemySide);
        var second = SecondHurtVolume(enemy, hurt);
        var attack = world.Attack(new Vector3(0f, 1f, 0f), PlayerSide, radius: 1.5f);
        attack.count = 3;
        // Attack has already applied its settings once, so fields changed afterwards need another
        // ApplySetting to reach the collider record.
        attack.ApplySetting(attack.EngineCollider);
        Listen(attack, hurt, second);
        world.Settle();

        world.RunStep();
        world.RunStep();
        // Two steps over two hurt volumes could give four hits, or eight events. One hit and one
        // hurt remain, because both volumes carry the same character id and the frame has not
        // ended.
        Assert.Equal(2, events.Count);

        for (var frame = 0; frame < 4; frame++)
        {
            CollisionWorldFixture.EndFrame();
            world.RunStep();
        }
        // The budget of three hits on that character is spent in three frames; the fourth passes no check.
        Assert.Equal(6, events.Count);
        // The counter is keyed by character, not by volume, and went 3, 2, 1, 0; the remaining
        // frames leave it at 0.
        Assert.Equal(0, attack.Collider.per_object_counter[enemy.GetInstanceID()]);
    }

    [Fact]
    public void GlobalBudgetDropsOncePerStepFiresDestroyOnceAndThenDeactivates()
    {
        // Both hurt spheres lie 0.6 from the attack's centre, well within the combined radius of
        // 1.3, so every step with budget left strikes both enemies.
        var (_, first) = world.Character("E1", CollisionLayers.Enemy, new Vector3(-0.6f, 0f, 0f), EnemySide);
        var (_, second) = world.Character("E2", CollisionLayers.Enemy, new Vector3(0.6f, 0f, 0f), EnemySide);
        var attack = world.Attack(new Vector3(0f, 1f, 0f), PlayerSide, radius: 0.8f);
        attack.hit_collider_counter_type = Counter.GLOBAL_COUNTER;
        attack.count = 2;
        attack.ApplySetting(attack.EngineCollider);
        var destroyed = 0;
        attack.SetOnDestroyReaction(_ => destroyed++);
        Listen(attack, first, second);
        world.Settle();

        world.RunStep();
        // Two hits give four events, yet the global budget falls only from 2 to 1, since it is
        // charged per step and not per target.
        Assert.Equal(4, events.Count);
        Assert.Equal(1, attack.Collider.count);

        CollisionWorldFixture.EndFrame();
        world.RunStep();
        Assert.Equal(0, attack.Collider.count);
        Assert.Equal(1, destroyed);

        CollisionWorldFixture.EndFrame();
        world.RunStep();
        // The destroy reaction already ran in the step that brought the count to 0; this further
        // step must find the shape inactive and must not run the reaction again.
        Assert.False(attack.Collider.active);
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void DurationIntervalAllowsTheNextHitHalfASecondOfGameTimeLater()
    {
        world.Character("E", CollisionLayers.Enemy, Vector3.zero, EnemySide);
        var attack = world.Attack(new Vector3(0f, 1f, 0f), PlayerSide, radius: 1.5f);
        // A budget of 10 is more than the run can use, so only the interval can delay the second
        // hit.
        attack.count = 10;
        attack.interval_type = SmashColliderInternal.HitColliderIntervalType.DURATION;
        attack.interval = 30;
        attack.ApplySetting(attack.EngineCollider);
        var hits = new List<int>();
        // Declared outside the loop because the reaction captures it and records the step in which
        // each hit happens.
        var step = 0;
        attack.SetHitReaction(_ =>
        {
            hits.Add(step);
            return true;
        });
        world.Settle();

        for (step = 0; step < 42; step++)
        {
            // Ten stopped steps in the middle: no physics step and no clock.
            world.RunStep(step is >= 10 and < 20 ? 0f : CollisionWorldFixture.Step);
            // Ending the frame after each step keeps the once-per-frame record from hiding a hit
            // that the interval would allow.
            CollisionWorldFixture.EndFrame();
        }

        // Thirty running steps after the first hit, not counting the ten stopped ones (float sums may need one more).
        Assert.Equal(0, hits[0]);
        // After the hit in step 0, steps 1 to 9 give nine running steps and steps 20 to 40 give
        // twenty-one, which makes thirty at step 40.
        Assert.InRange(hits[1], 40, 41);
    }

    [Fact]
    public void AHitThatDoesNotCountSpendsNoBudgetButStillHurtsAndIsRecorded()
    {
        var (enemy, hurt) = world.Character("E", CollisionLayers.Enemy, Vector3.zero, EnemySide);
        var attack = world.Attack(new Vector3(0f, 1f, 0f), PlayerSide);
        // Returning false says that the hit does not count: the budget stays at 1 and
        // character_is_hit stays false, but the hurt reaction and the frame record still happen.
        attack.SetHitReaction(_ => false);
        hurt.SetOnHurtReaction(p => events.Add("hurt " + p.otherCollider.sceneObject.name));
        world.Settle();

        world.RunStep();

        Assert.Equal(["hurt attack"], events);
        Assert.Equal(1, attack.Collider.per_object_counter[enemy.GetInstanceID()]);
        Assert.False(attack.Collider.character_is_hit[enemy.GetInstanceID()]);
        Assert.Single(SmashCollider.FrameChecker[enemy.GetInstanceID()]);
    }

    [Fact]
    public void ANullifyingAttackCallsBothNullifyReactionsWithOnePointAndSpendsItsBudget()
    {
        var (enemy, hurt) = world.Character("E", CollisionLayers.Enemy, Vector3.zero, EnemySide);
        var attack = world.Attack(new Vector3(0f, 1f, 0f), PlayerSide);
        attack.hit_nullify = true;
        attack.ApplySetting(attack.EngineCollider);
        Listen(attack, hurt);
        var points = new List<SmashContactPoint>();
        attack.SetNullifyReaction(points.Add);
        hurt.SetNullifyReaction(points.Add);
        world.Settle();

        world.RunStep();

        Assert.Empty(events);
        Assert.Equal(2, points.Count);
        // Both sides receive the same point object, so the enemy's reaction also sees the attack
        // as thisCollider. The ordinary hit and hurt reactions stay silent although the budget
        // goes from 1 to 0.
        Assert.Same(points[0], points[1]);
        Assert.Same(attack.Collider, points[0].thisCollider);
        Assert.Equal(0, attack.Collider.per_object_counter[enemy.GetInstanceID()]);
    }

    [Fact]
    public void AnAttackDoesNotHurtItsOwnCharacter()
    {
        var (enemy, hurt) = world.Character("E", CollisionLayers.Enemy, Vector3.zero, EnemySide);
        // Side 255 passes the enemy's mask, as the team test shows for such an attack, so the
        // silence must come from the attack belonging to the enemy. Parenting with true keeps its
        // world position, and with it the overlap.
        var attack = world.Attack(new Vector3(0f, 1f, 0f), 255);
        enemy.AddComponent<RecordingActor>();
        attack.transform.SetParent(enemy.transform, true);
        Listen(attack, hurt);
        world.Settle();

        world.RunStep();

        Assert.Empty(events);
    }

    [Fact]
    public void AStoppedStepAppliesReservesButMakesNoHits()
    {
        var (_, hurt) = world.Character("E", CollisionLayers.Enemy, Vector3.zero, EnemySide);
        var attack = world.Attack(new Vector3(0f, 1f, 0f), PlayerSide);
        Listen(attack, hurt);
        world.Settle();

        world.RunStep(0f);

        // Registration is applied even when no time passes, while contact processing is skipped
        // and leaves no pair behind.
        Assert.True(attack.Collider.registered);
        Assert.Empty(events);
        Assert.Empty(SmashCollider.hit_hurt_pairs);
    }

    private SmashCollider SecondHurtVolume(SceneObject character, SmashCollider like)
    {
        var other = new SceneObject("E/hurt2") { layer = CollisionLayers.HURT };
        other.transform.SetParent(character.transform, false);
        var shape = other.AddComponent<SmashSphereCollider>();
        shape.attr = SmashColliderInternal.ColliderAttribute.HURT;
        shape.radius = 0.4f;
        shape.center = new Vector3(0f, 0.4f, 0f);
        shape.layer = like.layer;
        shape.hurt_layer = like.hurt_layer;
        // A new shape takes its own object's id as character id. Without this copy the second
        // volume would count as another character with its own budget.
        shape.character_id = like.character_id;
        shape.ApplySetting(shape.EngineCollider);
        return shape;
    }

    private void Listen(SmashCollider attack, params SmashCollider[] targets)
    {
        // Returning true makes the hit count against the budget. In each reaction thisCollider is
        // the receiver's own shape, which is why the names swap places between hit and hurt
        // entries.
        attack.SetHitReaction(p =>
        {
            events.Add($"hit {p.thisCollider.sceneObject.name}->{p.otherCollider.sceneObject.name}");
            return true;
        });
        foreach (var target in targets)
            target.SetOnHurtReaction(p =>
                events.Add($"hurt {p.thisCollider.sceneObject.name}<-{p.otherCollider.sceneObject.name}")
            );
    }

    private sealed class RecordingActor : BasicActor { }
}
