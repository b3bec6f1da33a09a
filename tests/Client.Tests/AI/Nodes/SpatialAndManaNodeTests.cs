/*
 * Checks decorators, services and move actions that depend on positions, mana or elapsed time. The
 * constructor puts the combat and locomotor components on the board, world.Made builds a node from
 * its parameter, and the test then places the owner, the target or a board point and asks the node
 * for its verdict. Positions are chosen so that the distance or angle can be worked out by hand,
 * often right at a limit. Nodes that remember earlier calls are executed several times in a row,
 * and there the order of the moves is part of the test.
 */
using Client.Tests.Sequencer.Events;
using Corvel.BehaviourTree;
using Engine;
using Op = Corvel.BehaviourTree.BehaviourTree.Operator;

namespace Client.Tests.AI.Nodes;

[Collection("Kernel")]
public sealed class SpatialAndManaNodeTests : IDisposable
{
    private readonly EventWorld world = new();

    public SpatialAndManaNodeTests()
    {
        world.Board.RegisterComponent(world.Combat);
        world.Board.RegisterComponent(world.Character.Locomotor);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(350f, 10f, 20f, Op.IS_LESSTHAN_EQUALS, true)]
    [InlineData(350f, 10f, 19f, Op.IS_LESSTHAN_EQUALS, false)]
    [InlineData(0f, 90f, 45f, Op.IS_GREATERTHAN, true)]
    public void The_turn_to_the_target_is_the_short_way_round(
        float facing,
        float toward,
        float angle,
        Op op,
        bool passes
    )
    {
        // From 350 to 10 degrees the plain difference is 340 but the short turn is 20, so a limit
        // of 20 passes and 19 fails. From 0 to 90 the turn is 90, which is over 45.
        world.Owner.transform.rotation = Quaternion.Euler(0f, facing, 0f);
        // Turning a forward vector of length 5 puts the target at the wanted bearing as seen from
        // the origin.
        world.TargetAt(Quaternion.Euler(0f, toward, 0f) * new Vector3(0f, 0f, 5f));
        var decorator = world.Made<AngleDecorator>(new AngleDecoratorParameter { angle = angle, type = op });
        Assert.Equal(passes, ((DecoratorNode)decorator).Execute(world.Board));
    }

    /// <summary>
    /// The row with the cast value 7 passes an equality test against 0 while mana is 25, so for
    /// that mode the measured value is 0 and not the mana.
    /// </summary>
    [Theory]
    [InlineData(ManaDecorator.eValueService.Percentage, 25f, Op.IS_EQUALS, true)]
    [InlineData(ManaDecorator.eValueService.Immediate, 25f, Op.IS_GREATERTHAN_EQUALS, true)]
    [InlineData((ManaDecorator.eValueService)7, 0f, Op.IS_EQUALS, true)]
    public void Mana_is_measured_in_points_or_percent(
        ManaDecorator.eValueService service,
        float value,
        Op op,
        bool passes
    )
    {
        // With a maximum of 100, 25 points are also 25 percent, so the same figure serves both
        // modes.
        world.Combat.SetMaxMana(100f);
        world.Combat.SetMana(25f);
        var decorator = world.Made<ManaDecorator>(
            new ManaDecoratorParameter
            {
                value = value,
                type = op,
                valueService = service,
            }
        );
        Assert.Equal(passes, ((DecoratorNode)decorator).Execute(world.Board));
    }

    [Fact]
    public void A_frame_interval_spends_mana_every_half_second_of_tree_time()
    {
        world.Combat.SetMaxMana(100f);
        world.Combat.SetMana(100f);
        // An interval of 30 frames counts as 30/60, or half a second, of the delta time handed to
        // Execute.
        var service = new ConsumeManaService();
        service.SetParam(
            new ConsumeManaServiceParameter
            {
                type = ConsumeManaServiceParameter.eIntervalType.FRAME,
                interval = 30,
                value = 10,
            }
        );
        service.Install(world.Board);
        // 61 ticks run just past one second, so rounding in the summed sixtieths cannot hide the
        // second payment. Two payments of 10 take 100 down to 80.
        for (var i = 0; i < 61; i++)
            service.Execute(world.Board, NodeStatus.RUNNING, 1f / 60f);
        Assert.Equal(80f, world.Combat.Mana);
    }

    [Fact]
    public void Distance_checks_measure_to_the_targets_body_or_to_the_stage_centre()
    {
        // Three units from the origin, inside the 3.5 allowed to the stage centre.
        world.Owner.transform.position = new Vector3(0f, 0f, 3f);
        var centre = world.Made<DistanceCheckDecorator>(
            new DistanceCheckDecoratorParameter
            {
                target = DistanceCheckDecoratorParameter.ETarget.StageCenter,
                range = 3.5f,
            }
        );
        Assert.True(((DecoratorNode)centre).Execute(world.Board));
        var near = world.Made<DistanceCheckDecorator>(
            new DistanceCheckDecoratorParameter
            {
                target = DistanceCheckDecoratorParameter.ETarget.CurrentTarget,
                range = 2f,
            }
        );
        // No target has been placed yet, and the check fails instead of throwing.
        Assert.False(((DecoratorNode)near).Execute(world.Board));
        // One unit from the owner at z 3, so within the range of 2; the same node now passes.
        world.TargetAt(new Vector3(0f, 0f, 4f));
        Assert.True(((DecoratorNode)near).Execute(world.Board));
    }

    [Fact]
    public void An_ally_move_starts_only_more_than_a_unit_away_on_the_ground()
    {
        var move = world.Made<AllyMoveToAction>(new AllyMoveToActionParameter());
        // On the ground this is about 0.71 away, though the height of 4 would make it more than 4.
        // The refusal shows that height is ignored.
        world.Board.SetVector3("target_point", new Vector3(0.5f, 4f, 0.5f));
        Assert.False(move.Check(world.Board));
        // About 1.41 away on the ground, just over the limit of one unit.
        world.Board.SetVector3("target_point", new Vector3(1f, 0f, 1f));
        Assert.True(move.Check(world.Board));
    }

    [Fact]
    public void Wandering_picks_a_point_of_the_square_round_home_on_the_ground()
    {
        // Home at 4 with a distance of 2 gives the bounds 2 to 6 on x and z.
        world.Board.SetVector3("home", new Vector3(4f, 0f, 4f));
        var around = world.Made<MoveAroundAction>(new MoveAroundActionParameter { distance = 2f, limitTime = 1f });
        around.Enter(world.Board);
        // The chosen point is a private field, so it is read by reflection under its exact name;
        // renaming the field breaks this test at run time, not at compile time. Enter has to run
        // first, as it picks the point.
        var goal = (Vector3)
            typeof(MoveAroundAction)
                .GetField(
                    "decided",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!
                .GetValue(around)!;
        Assert.InRange(goal.x, 2f, 6f);
        Assert.InRange(goal.z, 2f, 6f);
        Assert.Equal(0f, goal.y);
    }

    [Theory]
    [InlineData(PositionDetectionDecoratorParameter.eCheckPosition.RIGHT_SIDE, 90, 5f, 2f, true)]
    [InlineData(PositionDetectionDecoratorParameter.eCheckPosition.RIGHT_SIDE, 90, 2f, 5f, false)]
    [InlineData(PositionDetectionDecoratorParameter.eCheckPosition.FORWARD_SIDE, 0, 0f, 0f, false)]
    public void A_side_test_compares_the_direction_with_a_threshold_linear_in_the_angle(
        PositionDetectionDecoratorParameter.eCheckPosition side,
        int angle,
        float x,
        float z,
        bool passes
    )
    {
        var decorator = world.Made<PositionDetectionDecorator>(
            new PositionDetectionDecoratorParameter
            {
                checkPosition = side,
                angle = angle,
                target = PositionDetectionDecoratorParameter.eTarget.STAGE_CENTER,
            }
        );
        // Standing at the negated point makes the direction to the centre exactly (x, z). The two
        // right-side rows have the same length, so only their bearing decides, and the zero
        // direction of the last row fails.
        world.Owner.transform.position = new Vector3(-x, 0f, -z);
        Assert.Equal(passes, ((DecoratorNode)decorator).Execute(world.Board));
    }

    [Fact]
    public void A_move_check_passes_from_a_range_away_while_moving_and_fails_when_still()
    {
        var target = world.TargetAt(new Vector3(0f, 0f, 5f));
        var check = world.Made<MoveCheck>(
            new MoveCheckParameter { target = MoveCheckParameter.ETarget.CurrentTarget, range = 2f }
        );
        var decorator = (DecoratorNode)check;
        // The first call has no earlier movement to judge, so it fails.
        Assert.False(decorator.Execute(world.Board));
        target.transform.position = new Vector3(1f, 0f, 5f);
        Assert.False(decorator.Execute(world.Board));
        // Two moves of 1 bring the target 2 units from its start. Reaching the range is enough; it
        // need not be exceeded.
        target.transform.position = new Vector3(2f, 0f, 5f);
        Assert.True(decorator.Execute(world.Board));
        // Once the range has been reached, a small step of 0.1 still passes.
        target.transform.position = new Vector3(2.1f, 0f, 5f);
        Assert.True(decorator.Execute(world.Board));
        // Nothing moved since the call before, so the same position now fails.
        Assert.False(decorator.Execute(world.Board));
    }

    [Fact]
    public void A_move_check_on_the_player_fails_once_there_is_no_controlled_player()
    {
        var player = (Player)world.Character;
        world.Context.Player = player;
        var check = (DecoratorNode)
            world.Made<MoveCheck>(new MoveCheckParameter { target = MoveCheckParameter.ETarget.Player, range = 2f });
        Assert.False(check.Execute(world.Board));
        // A move of 3 exceeds the range of 2 in one step.
        player.transform.position += new Vector3(3f, 0f, 0f);
        Assert.True(check.Execute(world.Board));
        // The character still exists and moves on below, but the check follows the context's
        // player and fails without one.
        world.Context.Player = null;
        player.transform.position += new Vector3(1f, 0f, 0f);
        Assert.False(check.Execute(world.Board));
    }

    [Theory]
    [InlineData(ChargeAllyMoveToActionParameter.eMoveSpeed.Normal, 0f, 4f)]
    [InlineData(ChargeAllyMoveToActionParameter.eMoveSpeed.Quarter, 0f, 1f)]
    [InlineData(ChargeAllyMoveToActionParameter.eMoveSpeed.Percentage, 40f, 1.6f)]
    [InlineData(ChargeAllyMoveToActionParameter.eMoveSpeed.None, 0f, 0f)]
    public void A_charging_ally_move_plays_the_charge_at_its_cut_speed_and_gives_the_speed_back(
        ChargeAllyMoveToActionParameter.eMoveSpeed speed,
        float percentage,
        float whileCharging
    )
    {
        var locomotor = world.Character.Locomotor;
        world.Board.RegisterComponent(locomotor);
        // A round base for the rows: a quarter of 4 is 1, 40 percent is 1.6, and None is 0.
        locomotor.MaxSpeed = 4f;
        var move = world.Made<ChargeAllyMoveToAction>(
            new ChargeAllyMoveToActionParameter { moveSpeed = speed, moveSpeedPercentage = percentage }
        );
        // About 0.71 away on the ground, too near to start; the point at (3, 3) is about 4.24
        // away.
        world.Board.SetVector3("target_point", new Vector3(0.5f, 0f, 0.5f));
        Assert.False(move.Check(world.Board));
        world.Board.SetVector3("target_point", new Vector3(3f, 0f, 3f));
        Assert.True(move.Check(world.Board));
        move.Enter(world.Board);
        Assert.True(world.Animation.IsPlaying("charge_begin"));
        Assert.Equal(whileCharging, locomotor.MaxSpeed, 0.001f);
        // Left without a single Execute, so the speed has to come back even when the move is
        // broken off at once.
        move.Exit(world.Board);
        Assert.Equal(4f, locomotor.MaxSpeed);
    }
}
