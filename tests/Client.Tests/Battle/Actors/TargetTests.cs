/*
 * Checks how fighters choose, keep and lose their targets. Enemies pick through an enmity table,
 * which ranks registered opponents by a count; the player picks by distance through
 * ChangeCurrentTarget and may hold the choice as a lock. Further tests cover the gap between two
 * push shapes and the conversion of a weak reference. Positions matter in the distance tests,
 * since the expected winners follow from them by arithmetic.
 */
using Engine;

namespace Client.Tests.Battle.Actors;

/// <summary>
/// Tests that share a collection name run one after another in xUnit. These use static state such
/// as the event dispatcher and the log, so running them side by side would mix their events.
/// </summary>
[Collection("Kernel")]
public sealed class TargetTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Hate_never_goes_below_zero_and_ties_go_to_the_first_entered()
    {
        var slime = fixture.Enemy("Slime");
        var a = fixture.Player("A", controlled: false);
        var b = fixture.Player("B", controlled: false);
        var table = slime.GetComponent<EnmityComponent>();
        table.Register(1, a.GetComponent<EnmityComponent>());
        table.Register(2, b.GetComponent<EnmityComponent>());
        table.Get(1).Increment(5f);
        // 5 - 8 would give -3, but the count stops at 0. The later increment of 3 therefore
        // reaches 3, not 0.
        table.Get(1).Decrement(8f);
        table.Get(2).Increment(3f);
        // Key 2 is already taken by B. Registering it again with A's component changes nothing:
        // the count stays 3, and B is still found under it once A is dead.
        table.Register(2, a.GetComponent<EnmityComponent>());
        Assert.Equal((0f, 3f), (table.Get(1).Count, table.Get(2).Count));

        // Both counts are now 3, so only the order of registration decides.
        table.Get(1).Increment(3f);
        Assert.Equal(a.Combat, table.CurrentTarget);

        // The test unregisters nobody: A drops out by having no health, and B by the destruction
        // of its scene object, after which no entry is current.
        a.Combat.SetHealth(0);
        Assert.Equal(b.Combat, table.CurrentTarget);
        EngineObject.DestroyImmediate(b.sceneObject);
        Assert.Null(table.Current);
    }

    // The owner faces +z: A lies in front, B behind.
    [Theory]
    [InlineData(true, "B")]
    [InlineData(false, "B")]
    public void Near_counts_those_behind_three_times_as_far(bool frontFirst, string expected)
    {
        // The factor of three falls on the squared distance. A counts 4 x 4 = 16 and B counts 2 x
        // 2 x 3 = 12, so B wins whichever was entered first. Tripling the plain distance would
        // give 6 against 4 and pick A.
        var hero = fixture.Player("Hero");
        if (frontFirst)
        {
            fixture.Enemy("A", at: new Vector3(0f, 0f, 4f));
            fixture.Enemy("B", at: new Vector3(0f, 0f, -2f));
        }
        else
        {
            fixture.Enemy("B", at: new Vector3(0f, 0f, -2f));
            fixture.Enemy("A", at: new Vector3(0f, 0f, 4f));
        }

        hero.Combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);

        Assert.Equal(expected, hero.Combat.CurrentTarget.name);
    }

    [Fact]
    public void A_front_candidate_stays_against_one_behind_at_more_than_a_third()
    {
        var hero = fixture.Player("Hero");
        fixture.Enemy("A", at: new Vector3(0f, 0f, 4f));
        // B's squared distance is 6 and counts as 18 against A's 16, so A stays. The choice turns
        // at 16 / 3, about 5.33.
        fixture.Enemy("B", at: new Vector3(0f, 0f, -Mathf.Sqrt(6f)));

        hero.Combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);

        Assert.Equal("A", hero.Combat.CurrentTarget.name);
    }

    [Fact]
    public void Far_announces_each_new_farthest_for_the_controlled_player()
    {
        var hero = fixture.Player("Hero");
        fixture.Enemy("A", at: new Vector3(2f, 0f, 0f));
        fixture.Enemy("B", at: new Vector3(3f, 0f, 0f));
        fixture.Enemy("C", at: new Vector3(1f, 0f, 0f));
        var changes = 0;
        EventDispatcher.I.AddEventListener<BattleChangeTargetEvent>(_ => changes++);

        // The search goes through the enemies as entered: A at 2 is announced, B at 3 replaces it
        // and is announced too, and C at 1 changes nothing. That makes two events for one call.
        hero.Combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.FAR, false, true);

        Assert.Equal(2, changes);
        Assert.Equal("B", hero.Combat.CurrentTarget.name);
    }

    [Fact]
    public void A_held_living_target_stays_unless_forced_and_lock_on_events_come_once()
    {
        var hero = fixture.Player("Hero");
        var far = fixture.Enemy("Far", at: new Vector3(0f, 0f, 5f));
        fixture.Enemy("Near", at: new Vector3(0f, 0f, 1f));
        var events = new List<string>();
        hero.Combat.OnBeginLockonEvent += t => events.Add("begin " + t.name);
        hero.Combat.OnChangeLockonEvent += t => events.Add("change " + t.name);
        hero.Combat.CurrentTarget = far.Combat;
        // The value is thrown away on purpose: reading the target again must not add another
        // lock-on event to the list checked at the end.
        _ = hero.Combat.CurrentTarget;
        hero.Combat.HoldTarget(true);

        hero.Combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
        Assert.Equal("Far", hero.Combat.CurrentTarget.name);

        // The second argument forces the change. With false, just above, the held target stayed
        // although Near was closer.
        hero.Combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, true, true);
        Assert.Equal("Near", hero.Combat.CurrentTarget.name);
        _ = hero.Combat.CurrentTarget;
        Assert.Equal(["begin Far", "change Near"], events);
    }

    [Fact]
    public void A_dying_locked_target_passes_the_players_lock_to_the_next_enemy()
    {
        var hero = fixture.Player("Hero");
        var boss = fixture.Enemy("Boss", at: new Vector3(0f, 0f, 1f));
        fixture.Enemy("Other", at: new Vector3(0f, 0f, 3f));
        hero.Combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
        hero.Combat.HoldTarget(true);
        var warnings = new List<string>();
        void Heard(LogMessage m)
        {
            if (m.level == LogLevel.Warning)
                warnings.Add(m.text);
        }
        // The log event is static, so the handler comes off in the finally block; otherwise it
        // would go on hearing later tests.
        Log.messageLogged += Heard;
        try
        {
            boss.Combat.DecreaseHealth(5000, hero.Combat, true, false, false);
        }
        finally
        {
            Log.messageLogged -= Heard;
        }

        // No frame runs after the blow, so the new target, the lock and the kill count must all be
        // in place when DecreaseHealth returns.
        Assert.Equal("Other", hero.Combat.CurrentTarget.name);
        Assert.True(hero.Combat.IsHoldTargetPlayerOperation());
        Assert.Equal(1, hero.Combat.KillCount);
        // The renewed lock asks for the main camera to frame the new enemy; this battle has none, and says so.
        Assert.Contains("virtual camera type MAIN does not find.", warnings);
    }

    [Fact]
    public void Collision_distance_subtracts_both_push_shapes()
    {
        var a = fixture.Enemy("A");
        var b = fixture.Enemy("B", at: new Vector3(0.8f, 0f, 0f));
        var shapes = new CharacterColliderParameter
        {
            Colliders =
            [
                new CharacterColliderParameter.ColliderParameter
                {
                    Type = SmashEngine.SmashColliderInternal.ColliderType.SPHERE,
                    Attribute = SmashEngine.SmashColliderInternal.ColliderAttribute.PUSH,
                    Radius = 0.5f,
                },
            ],
        };
        a.BuildShapes(shapes);
        b.BuildShapes(shapes);

        // The centres are 0.8 apart and the radii add up to 1, so the distance is 0.8 - 1 = -0.2.
        // A negative result means that the shapes overlap.
        Assert.Equal(-0.2f, a.Combat.DistanceToCollision(b), 4);
    }

    [Fact]
    public void An_enmity_entry_does_not_cast_to_its_combat_state()
    {
        // The cast compiles because the reference type declares a conversion, but using it throws,
        // even with a target that was only just made.
        var entry = new WeakReference<CombatComponent>(fixture.Enemy("Slime").Combat);
        Assert.Throws<NotSupportedException>(() => (CombatComponent)entry);
    }
}
