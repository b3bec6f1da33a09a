/*
 * Drives player nodes and the charge service by hand, with no tree running. A test writes flags or
 * stick values to the board, steps the node through Init, Enter, Execute and Exit at a sixtieth of
 * a second per tick, then reads the returned status, the player, the locomotor or the board. Init
 * has to come before Enter, and Exit is where a node gives back what it changed. xUnit builds a
 * new instance for each test case, so the world is shared by the steps of one case only.
 */
using Client.Tests.Sequencer.Events;
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.AI.Nodes;

[Collection("Kernel")]
public sealed class PlayerNodeTests : IDisposable
{
    private readonly EventWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Works only while the world's character really is a Player; the cast throws otherwise.
    /// </summary>
    private Player Player => (Player)world.Character;

    [Fact]
    public void Charge_flags_raise_one_charge_event_per_update_the_begin_first()
    {
        var raised = new List<string>();
        Player.OnBeginChargeEvent.Add(() => raised.Add("begin"));
        Player.OnChargeMaxEvent.Add(() => raised.Add("max"));
        Player.OnEndChargeEvent.Add(() => raised.Add("end"));
        // Writes only the flags that are missing, so values the world has already set are kept.
        // The service needs them registered before it updates.
        foreach (
            var key in new[]
            {
                "charging",
                "charge",
                "charge.level.up",
                "charge.max",
                "skill.exec",
                "forceability.exec",
            }
        )
            if (!world.Board.Has(key))
                world.Board.SetBool(key, false);
        var service = new UpdateChargeService();
        service.Install(world.Board);
        world.Board.SetBool("charging", true);
        world.Board.SetBool("charge.max", true);
        // Both charging and charge.max are on here, yet the list gets "begin" alone: begin
        // outranks max within one update.
        service.Execute(world.Board, NodeStatus.RUNNING, 0f);
        Assert.Equal(["begin"], raised);
        world.Board.SetBool("charging", false);
        world.Board.SetBool("charge.max", false);
        world.Board.SetBool("charge", true);
        // Charging has gone off and charge has come on, which adds one "end" and no second
        // "begin".
        service.Execute(world.Board, NodeStatus.RUNNING, 0f);
        Assert.Equal(["begin", "end"], raised);
        // A flag never written fails the update even when an earlier flag already decides the event.
        world.Board.Remove("charge.max");
        world.Board.SetBool("charging", true);
        world.Board.SetBool("charge", false);
        Assert.Throws<KeyNotFoundException>(() => service.Execute(world.Board, NodeStatus.RUNNING, 0f));
        // The list is unchanged, so the failed update threw before it raised anything.
        Assert.Equal(["begin", "end"], raised);
    }

    [Fact]
    public void A_board_without_the_max_flag_fails_the_charge_update_even_when_an_earlier_flag_decides()
    {
        var raised = new List<string>();
        Player.OnBeginChargeEvent.Add(() => raised.Add("begin"));
        foreach (var key in new[] { "charging", "charge", "charge.level.up", "skill.exec", "forceability.exec" })
            if (!world.Board.Has(key))
                world.Board.SetBool(key, false);
        // Removed after the loop so that the flag is absent even if the world had registered it.
        world.Board.Remove("charge.max");
        var service = new UpdateChargeService();
        service.Install(world.Board);
        world.Board.SetBool("charging", true);
        // Install has already succeeded without the flag, so the failure belongs to the update
        // itself. ThrowsAny also accepts derived exception types.
        var error = Assert.ThrowsAny<Exception>(() => service.Execute(world.Board, NodeStatus.RUNNING, 0f));
        Assert.Equal("[charge.max] is not register on this blackboard", error.Message);
        Assert.Empty(raised);
    }

    [Fact]
    public void A_stick_moves_the_player_until_it_is_let_go_and_a_confused_player_runs_mirrored()
    {
        world.Board.SetFloat("touch.velocity", 1f);
        world.Board.SetFloat("angle", 0f);
        world.Combat.IsConfusion = true;
        var move = new MoveByInputAction();
        move.SetParam(new MoveByInputActionParameter());
        move.Init(world.Board);
        move.Enter(world.Board);
        Assert.Equal(NodeStatus.RUNNING, move.Execute(world.Board, 1f / 60f));
        // Only the sign is checked: stick angle 0 under confusion has to give a negative x.
        Assert.True(world.Character.Locomotor.mMoveDirection.x < 0f);
        world.Board.SetFloat("touch.velocity", 0f);
        Assert.Equal(NodeStatus.SUCCESS, move.Execute(world.Board, 1f / 60f));
        move.Exit(world.Board);
        // Read after Exit, so a finished move must leave no direction behind for the locomotor to
        // follow.
        Assert.Equal(Vector3.zero, world.Character.Locomotor.mMoveDirection);
    }

    [Theory]
    [InlineData(ChargeMoveByInputActionParameter.eMoveSpeed.Percentage, 40f, 0.4f)]
    [InlineData(ChargeMoveByInputActionParameter.eMoveSpeed.Quarter, 0f, 0.25f)]
    [InlineData(ChargeMoveByInputActionParameter.eMoveSpeed.None, 0f, 0f)]
    public void A_charge_walk_cuts_the_maximum_speed_and_gives_it_back(
        ChargeMoveByInputActionParameter.eMoveSpeed speed,
        float percentage,
        float share
    )
    {
        var locomotor = world.Character.Locomotor;
        world.Board.SetFloat("touch.velocity", 0f);
        world.Board.SetBool("charging", true);
        // Taken before Enter, which cuts the maximum. Percentage 40 leaves 0.4 of it, Quarter 0.25
        // and None nothing; after Exit the value must equal this one exactly, with no tolerance.
        var full = locomotor.MaxSpeed;
        var walk = new ChargeMoveByInputAction();
        walk.SetParam(new ChargeMoveByInputActionParameter { moveSpeed = speed, moveSpeedPercentage = percentage });
        walk.Init(world.Board);
        walk.Enter(world.Board);
        Assert.Equal(full * share, locomotor.MaxSpeed, 0.001f);
        // The stick is at zero, so it is the charging flag that keeps the walk running.
        Assert.Equal(NodeStatus.RUNNING, walk.Execute(world.Board, 1f / 60f));
        world.Board.SetBool("charging", false);
        Assert.Equal(NodeStatus.SUCCESS, walk.Execute(world.Board, 1f / 60f));
        walk.Exit(world.Board);
        Assert.Equal(full, locomotor.MaxSpeed);
    }

    [Fact]
    public void A_released_dash_brakes_until_its_speed_falls_below_zero()
    {
        world.Board.SetFloat("touch.velocity", 0f);
        world.Board.SetBool("touch.pressed", false);
        var dash = new PlayerDashAction();
        dash.SetParam(new PlayerDashActionParameter { maxSpeed = 1f, decel = 0.25f });
        dash.Init(world.Board);
        dash.Enter(world.Board);
        Assert.True(Player.IsDash);
        Assert.Equal(NodeStatus.RUNNING, dash.Execute(world.Board, 1f / 60f));
        Assert.True(Player.IsBrake);
        // Starts at 1 because the Execute above was already a braking tick. Five running ticks fit
        // the speeds 1, 0.75, 0.5, 0.25 and 0: the 0.25 comes off per tick, zero still runs, and
        // the next step falls below it.
        var brakeTicks = 1;
        while (dash.Execute(world.Board, 1f / 60f) == NodeStatus.RUNNING)
            brakeTicks++;
        Assert.Equal(5, brakeTicks);
        dash.Exit(world.Board);
        Assert.False(Player.IsDash);
        Assert.True(world.Board.GetBool("evasionable"));
    }
}
