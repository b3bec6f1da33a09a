/*
 * Checks behaviour tree nodes that turn or move a character (a timed turn, an arc round the
 * target, walks to a gimmick or a target), the auto mode decorator, and the distance culling of
 * gimmick sounds. An action test builds its node from a parameter object, calls Check where the
 * start condition matters, then Enter, then Execute with a fixed step, and Exit where the clean-up
 * matters. The nodes work from the blackboard held by the world, so positions, target and board
 * keys are set up before Check or Enter. The sound tests drive a sequencer event instead and judge
 * it by the warnings it logs.
 */
using Client.Tests.AI.Pathfinding;
using Client.Tests.Sequencer.Events;
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Corvel.GOAP;
using Engine;

namespace Client.Tests.AI.Nodes;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the tests
/// touch static state such as the log event. It also builds a new instance for each test case, so
/// every theory row starts with its own world.
/// </summary>
[Collection("Kernel")]
public sealed class ArcTurnAndGimmickNodeTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly EventWorld world = new();

    /// <summary>
    /// Nodes are handed the board rather than the character, so these components have to be
    /// registered on it before a Check or Enter looks them up.
    /// </summary>
    public ArcTurnAndGimmickNodeTests()
    {
        world.Board.RegisterComponent(world.Combat);
        world.Board.RegisterComponent(world.Character.Locomotor);
        world.Board.RegisterComponent(world.Character.BehaviourComponent);
    }

    public void Dispose() => world.Dispose();

    private void Heading(float yaw) => world.Owner.transform.rotation = Quaternion.Euler(0f, yaw, 0f);

    /// <summary>
    /// Expected headings are on a scale of 0 to 360: a quarter turn to the left of zero reads 270,
    /// not -90.
    /// </summary>
    private float Yaw() => world.Owner.transform.rotation.eulerAngles.y;

    /// <summary>
    /// The angle is added to the starting heading and taken the shorter way round. From 0, an angle
    /// of 270 is a turn of -90, which passes 315 and stops at 270. From 300, an angle of 120
    /// reaches 420, which reads as 60, and passes 0 halfway.
    /// </summary>
    [Theory]
    [InlineData(0f, 270f, 315f, 270f)]
    [InlineData(0f, 90f, 45f, 90f)]
    [InlineData(300f, 120f, 0f, 60f)]
    public void A_turn_takes_the_short_way_and_ends_on_the_tick_after_its_time(
        float from,
        float angle,
        float halfway,
        float end
    )
    {
        Heading(from);
        var turn = world.Made<RotateAction>(new RotateActionParameter { angle = angle, exitTime = 0.5f });
        turn.Enter(world.Board);
        var ticks = 0;
        while (turn.Execute(world.Board, Step) == NodeStatus.RUNNING)
        {
            ticks++;
            // Fifteen steps are 0.25 s, half of the exit time. A turn of 90 degrees moves 3
            // degrees a tick, so the tolerance of one degree still catches a turn that is a tick
            // early or late.
            if (ticks == 15)
                Assert.Equal(halfway, Yaw(), 1f);
        }
        // Thirty steps of 1/60 s in single precision pass the half second; the next call reports the end.
        Assert.Equal(30, ticks);
        Assert.Equal(end, Yaw(), 0.01f);
    }

    [Fact]
    public void A_turn_of_no_length_snaps_at_once_and_ends_on_its_second_tick()
    {
        Heading(10f);
        var turn = world.Made<RotateAction>(new RotateActionParameter { angle = 100f, exitTime = 0f });
        turn.Enter(world.Board);
        // The first call applies the whole angle (10 + 100 = 110) but still reports RUNNING, so
        // even an instant turn costs its caller a second tick.
        Assert.Equal(NodeStatus.RUNNING, turn.Execute(world.Board, Step));
        Assert.Equal(110f, Yaw(), 0.01f);
        Assert.Equal(NodeStatus.SUCCESS, turn.Execute(world.Board, Step));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_end_of_a_turn_made_without_the_animator_clears_its_turn_flag(bool useAnimator, bool flagAfter)
    {
        var animator = world.Owner.AddComponent<Animator>();
        // The flag is raised by hand, so the test sees only whether the node lowers it: a turn
        // made without the animator must, a turn made with it must leave the flag alone.
        animator.SetBool("Rotate", true);
        var turn = world.Made<RotateAction>(
            new RotateActionParameter
            {
                angle = 90f,
                exitTime = 0.1f,
                useAnimator = useAnimator,
            }
        );
        turn.Enter(world.Board);
        while (turn.Execute(world.Board, Step) == NodeStatus.RUNNING) { }
        turn.Exit(world.Board);
        Assert.Equal(flagAfter, animator.GetBool("Rotate"));
    }

    /// <summary>
    /// Lays 21 by 21 points one unit apart at height 0 and gives the locomotor a pathfinder over
    /// them. The returned Path is the one an arc fills, so a test may take it first and read its
    /// points after Enter.
    /// </summary>
    private Corvel.AStarPathfinder.Path ArcFloor()
    {
        var floor = new List<Vector3>();
        for (var x = -10; x <= 10; x++)
        for (var z = -10; z <= 10; z++)
            floor.Add(new Vector3(x, 0f, z));
        world.Character.Locomotor.SetupPathfinder(GridFixture.Mesh(floor));
        return world.Character.Locomotor.Path;
    }

    [Theory]
    [InlineData(MoveInArcActionParameter.MOVE_DIRECTION.LEFT, 1f)]
    [InlineData(MoveInArcActionParameter.MOVE_DIRECTION.RIGHT, -1f)]
    public void An_arc_lays_two_points_a_unit_of_arc_round_the_target_in_its_sense(
        MoveInArcActionParameter.MOVE_DIRECTION direction,
        float sense
    )
    {
        var path = ArcFloor();
        world.Owner.transform.position = new Vector3(4f, 0f, 0f);
        world.TargetAt(Vector3.zero);
        var arc = world.Made<MoveInArcAction>(new MoveInArcActionParameter { angle = 90f, direction = direction });
        Assert.True(arc.Check(world.Board));
        arc.Enter(world.Board);
        var points = path.GetPath();
        // The radius is 4, so a quarter circle is 4 * pi / 2 = 6.28 units long. Two points a unit
        // make 12.57, which comes to 13 whole points.
        Assert.Equal(13, points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            Assert.Equal(4f, points[i].magnitude, 0.001f);
            var degrees = Mathf.Atan2(points[i].z, points[i].x) * Mathf.Rad2Deg;
            // The owner stands at angle 0 and its own place is not a point: the first lies 90 / 13
            // = 6.92 degrees along, the thirteenth at the full 90. LEFT runs towards +z, RIGHT
            // towards -z.
            Assert.Equal(sense * 90f / 13f * (i + 1), degrees, 0.01f);
        }
    }

    [Fact]
    public void An_arc_closes_to_its_radius_and_reverse_arcs_alternate_their_sense()
    {
        var path = ArcFloor();
        world.Owner.transform.position = new Vector3(4f, 0f, 0f);
        world.TargetAt(Vector3.zero);
        var arc = world.Made<MoveInArcAction>(
            new MoveInArcActionParameter
            {
                angle = 60f,
                distance = 2f,
                direction = MoveInArcActionParameter.MOVE_DIRECTION.REVERSE,
            }
        );
        arc.Enter(world.Board);
        var first = path.GetPath().ToList();
        // The arc starts at radius 4 and must reach the requested 2 by its last point, closing in
        // on the way rather than jumping there at the first point.
        Assert.Equal(2f, first[^1].magnitude, 0.001f);
        Assert.True(first[0].magnitude > first[^1].magnitude);
        // The start lies on the x axis, so the sign of z alone tells the sense. Which sense comes
        // first is left open; the second only has to be its opposite.
        var firstSense = Mathf.Sign(first[0].z);
        arc.Exit(world.Board);
        // The same node is entered again from the same place, so the memory of the last sense has
        // to survive Exit.
        arc.Enter(world.Board);
        Assert.Equal(-firstSense, Mathf.Sign(path.GetPath()[0].z));
    }

    [Fact]
    public void An_arc_with_a_speed_factor_holds_the_slower_speed_only_while_it_runs()
    {
        ArcFloor();
        world.Owner.transform.position = new Vector3(4f, 0f, 0f);
        world.TargetAt(Vector3.zero);
        var locomotor = world.Character.Locomotor;
        var full = locomotor.MaxSpeed;
        var arc = world.Made<MoveInArcAction>(new MoveInArcActionParameter { angle = 45f, speed = 0.5f });
        arc.Enter(world.Board);
        Assert.Equal(full * 0.5f, locomotor.MaxSpeed, 0.001f);
        arc.Exit(world.Board);
        // No tolerance here: a small drift left by Exit would add up over repeated arcs.
        Assert.Equal(full, locomotor.MaxSpeed);
        // An arc of no angle has nothing to walk and must succeed on its first Execute instead of
        // staying in RUNNING.
        var none = world.Made<MoveInArcAction>(new MoveInArcActionParameter { angle = 0f });
        none.Enter(world.Board);
        Assert.Equal(NodeStatus.SUCCESS, none.Execute(world.Board, Step));
    }

    [Fact]
    public void An_arc_needs_a_current_target()
    {
        // No target has been set, so the arc has no centre to go round and Check has to refuse it
        // before Enter.
        var arc = world.Made<MoveInArcAction>(new MoveInArcActionParameter { angle = 90f });
        Assert.False(arc.Check(world.Board));
    }

    [Theory]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void Auto_mode_passes_only_for_a_member_whose_planner_is_on(
        bool autoMode,
        bool hasPlanner,
        bool plannerOn,
        bool passes
    )
    {
        world.Context.AutoMode = autoMode;
        // Without hasPlanner no component is added and plannerOn has no effect, so the second row
        // covers a missing planner and the third a disabled one.
        if (hasPlanner)
            ((Player)world.Character).AddGOAPComponent().enabled = plannerOn;
        var check = world.Made<CheckAutoModeDecorator>(new CheckAutoModeDecoratorParameter());
        Assert.Equal(DecoratorFlag.ON_READY, check.Flag);
        Assert.Equal(passes, check.Execute(world.Board));
    }

    /// <summary>
    /// The object's name matters: the sound tests expect it at the end of the bank's warning.
    /// </summary>
    private BasicGimmick Gimmick(Vector3 at)
    {
        var obj = new SceneObject("gate");
        obj.transform.position = at;
        return obj.AddComponent<BasicGimmick>();
    }

    [Fact]
    public void The_gimmick_walk_starts_only_with_a_gimmick_named_on_the_board()
    {
        var approach = world.Made<ApproachGimmickAction>(new ApproachGimmickActionParameter { distance = 0.5f });
        Assert.False(approach.Check(world.Board));
        // An object under the right key is not enough: without a BasicGimmick on it the walk must
        // still be refused.
        world.Board.SetSceneObject("goap.find.gimmick.sceneobject", new SceneObject("plain"));
        Assert.False(approach.Check(world.Board));
        var gate = Gimmick(new Vector3(3f, 0f, 4f));
        world.Board.SetSceneObject("goap.find.gimmick.sceneobject", gate.sceneObject);
        Assert.True(approach.Check(world.Board));
        // The root is the gimmick's own position; the distance of 0.5 is not taken off it.
        Assert.Equal(new Vector3(3f, 0f, 4f), approach.CalculateRoot());
    }

    [Fact]
    public void A_member_that_stands_still_gives_up_the_gimmick_walk_on_its_eleventh_still_tick()
    {
        ArcFloor();
        world.Owner.transform.position = new Vector3(1f, 0f, 1f);
        // The gimmick is about 7.07 units away, far beyond the distance of 0.5, so arrival cannot
        // be what ends the loop.
        var gate = Gimmick(new Vector3(6f, 0f, 6f));
        world.Board.SetSceneObject("goap.find.gimmick.sceneobject", gate.sceneObject);
        var approach = world.Made<ApproachGimmickAction>(new ApproachGimmickActionParameter { distance = 0.5f });
        Assert.True(approach.Check(world.Board));
        approach.Enter(world.Board);
        // Nothing steps the body here, so the member never leaves its place: the first tick notes where it stands.
        var ticks = 1;
        while (approach.Execute(world.Board, Step) == NodeStatus.RUNNING)
            ticks++;
        // Starting from 1, the count takes in the final call too: one tick to note the place and
        // eleven still ones make 12.
        Assert.Equal(12, ticks);
        approach.Exit(world.Board);
    }

    [Fact]
    public void A_walk_to_a_board_point_fails_when_the_character_it_serves_falls()
    {
        ArcFloor();
        world.Owner.transform.position = new Vector3(1f, 0f, 1f);
        // The target stands well away from the board point. The walk heads for the point, yet the
        // target's health still decides whether it may go on.
        var target = world.TargetAt(new Vector3(-4f, 0f, -4f));
        world.Board.SetVector3("sling.spot", new Vector3(6f, 0f, 6f));
        var approach = world.Made<ApproachTargetAction>(
            new ApproachTargetActionParameter
            {
                fixPosition = true,
                positionBlackboardKey = "sling.spot",
                distance = 0.5f,
            }
        );
        Assert.True(approach.Check(world.Board));
        approach.Enter(world.Board);
        Assert.Equal(NodeStatus.RUNNING, approach.Execute(world.Board, Step));
        target.SetHealth(0);
        Assert.Equal(NodeStatus.FAILURE, approach.Execute(world.Board, Step));
        approach.Exit(world.Board);
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 0f)]
    public void An_approach_with_a_speed_offset_aims_ahead_of_the_target_by_its_share_of_full_speed(
        float share,
        float ahead
    )
    {
        var target = world.TargetAt(new Vector3(-4f, 0f, 2f));
        // Facing along +x, the target's own forward offset lands on the world's x axis.
        target.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        // The share is Speed over MaxSpeed. At 3 of 6 the offset of 2 shrinks to 1 and the goal
        // moves from x = -4 to -3; a target at rest gets no lead.
        target.Locomotor.MaxSpeed = 6f;
        target.Locomotor.Speed = 6f * share;
        var approach = world.Made<ApproachTargetAction>(
            new ApproachTargetActionParameter
            {
                _offset = new BinaryUtils.MyVector3(0f, 0f, 2f),
                _offsetSpeed = true,
                distance = 3f,
                range = 1f,
            }
        );
        Assert.True(approach.Check(world.Board));
        var goal = approach.CalculateRoot();
        Assert.Equal(-4f + ahead, goal.x, 3);
        Assert.Equal(2f, goal.z, 3);
    }

    /// <summary>
    /// The owner starts at x = -2, so the goals lie 10 and 6 units away against a range of 10: the
    /// first gets the rate of 1.5, the second none.
    /// </summary>
    [Theory]
    [InlineData(8f, 1.5f)]
    [InlineData(4f, 0f)]
    public void An_approach_runs_at_full_power_only_while_far_from_its_goal(float goalX, float rate)
    {
        ArcFloor();
        world.Owner.transform.position = new Vector3(-2f, 0f, 0f);
        world.TargetAt(new Vector3(-6f, 0f, -6f));
        world.Board.SetVector3("sling.spot", new Vector3(goalX, 0f, 0f));
        var approach = world.Made<ApproachTargetAction>(
            new ApproachTargetActionParameter
            {
                fixPosition = true,
                positionBlackboardKey = "sling.spot",
                distance = 0.5f,
                fullPowerMoveRange = 10f,
                fullPowerMoveRate = 1.5f,
            }
        );
        Assert.True(approach.Check(world.Board));
        approach.Enter(world.Board);
        Assert.Equal(NodeStatus.RUNNING, approach.Execute(world.Board, Step));
        Assert.Equal(rate, world.Character.Locomotor.FullPowerSpeedRate);
        approach.Exit(world.Board);
        // The rate sits on the locomotor, which outlives the walk, so Exit has to clear it or the
        // next action would inherit it.
        Assert.Equal(0f, world.Character.Locomotor.FullPowerSpeedRate);
    }

    private static List<string> Warnings(Action action)
    {
        var seen = new List<string>();
        void Note(LogMessage m)
        {
            if (m.level == LogLevel.Warning)
                seen.Add(m.text);
        }
        Log.messageLogged += Note;
        try
        {
            action();
        }
        finally
        {
            // The event is static, so a handler left behind by a throwing action would go on
            // collecting the messages of later tests.
            Log.messageLogged -= Note;
        }
        return seen;
    }

    /// <summary>
    /// The limit is inclusive: at exactly 5 units of 5 the sound still plays, at 6 it is dropped.
    /// </summary>
    [Theory]
    [InlineData(5f, 4f, true)]
    [InlineData(5f, 5f, true)]
    [InlineData(5f, 6f, false)]
    [InlineData(0f, 0f, true)]
    public void A_gimmick_sound_is_culled_beyond_its_distance_from_the_controlled_player(
        float culling,
        float distance,
        bool plays
    )
    {
        var gate = Gimmick(new Vector3(distance, 0f, 0f));
        gate.soundCullingDistance = culling;
        gate.sceneObject.AddComponent<SoundBankComponent>();
        var sound = EventWorld.Event<GimmickSoundEvent, GimmickSoundEventParameter>(
            new GimmickSoundEventParameter { key = "open" }
        );
        var seq = new ActionSequencer();
        seq.RegisterEvent(sound);
        seq.SetOwner(gate.sceneObject);
        seq.Init();
        // The gimmick has no bank: a sound that gets past the culling is refused with the bank's warning.
        var warnings = Warnings(() => sound.OnEnter(seq));
        // Read this the other way round from usual: the warning proves that the sound was let
        // through, and silence means it was culled.
        Assert.Equal(plays ? ["SE Bank is missing on gate"] : [], warnings);
    }

    [Fact]
    public void Without_a_controlled_player_gimmick_sounds_are_never_culled()
    {
        world.Context.Player = null;
        // At 100 units there is still no player to measure from, so the event goes on to the bank
        // and logs its one warning.
        var gate = Gimmick(new Vector3(100f, 0f, 0f));
        gate.sceneObject.AddComponent<SoundBankComponent>();
        var sound = EventWorld.Event<GimmickSoundEvent, GimmickSoundEventParameter>(new GimmickSoundEventParameter());
        var seq = new ActionSequencer();
        seq.RegisterEvent(sound);
        seq.SetOwner(gate.sceneObject);
        seq.Init();
        Assert.Single(Warnings(() => sound.OnEnter(seq)));
    }
}
