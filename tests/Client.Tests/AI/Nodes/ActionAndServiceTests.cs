/*
 * Runs single actions and services directly against a board, without a tree around them. The usual
 * path is to prepare the world, make a node with its parameter, call Init so that it can resolve
 * what it needs from the board, and then drive it with the Tick helper. The world with its owner,
 * board and clock is new for each test case and disposed afterwards. The shared random source is
 * reseeded where a result depends on it, so the draws repeat from run to run.
 */
using Client.Tests.Sequencer.Events;
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.AI.Nodes;

[Collection("Kernel")]
public sealed class ActionAndServiceTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, because xUnit creates a new instance of the class and disposes
    /// it at the end.
    /// </summary>
    private readonly EventWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Gives the owner sequences made of placeholders that end after the given frame.</summary>
    private SequencerActionComponent Sequences(params (string name, int lastFrame)[] sequences)
    {
        var definition = new SequencerDataFormat();
        foreach (var (name, lastFrame) in sequences)
        {
            // The only event of a sequence sits at its last frame and thereby sets the length.
            var container = new PseudoEventParameterContainer
            {
                parameter = new PseudoEventParameter { frame = lastFrame },
            };
            definition.Definitions.Add(
                new SequencerActionDataFormat
                {
                    Name = name,
                    Events = [new SequencerActionEventDataFormat { Name = nameof(PseudoEvent), Parameter = container }],
                }
            );
        }
        var component = world.Owner.GetComponent<SequencerActionComponent>();
        // The order counts: the definition is set, its events are created, and only then is the
        // list built that actions look their sequences up in. A loading error is thrown on, so it
        // fails the test at its source.
        component.SetConfig(definition);
        SequencerEventFactory.Instantiate(definition, "hero", () => { }, e => throw e);
        component.SetupSequencerList();
        return component;
    }

    /// <summary>
    /// Plays the tree's part for one action: enter if it is not running yet, execute for a sixtieth
    /// of a second, exit once it has ended. The status stays on the node, so the next call knows
    /// whether to enter again. Check is not called here; tests that need it call it themselves.
    /// </summary>
    private static NodeStatus Tick(ActionNode node, BlackBoard board)
    {
        if (node.Status != NodeStatus.RUNNING)
            node.Enter(board);
        node.Status = node.Execute(board, 1f / 60f);
        if (node.Status != NodeStatus.RUNNING)
            node.Exit(board);
        return node.Status;
    }

    /// <summary>
    /// Leaves Init to the caller, since some actions read the board there and the test has to fill
    /// it first.
    /// </summary>
    private static T Made<T>(object param)
        where T : Node, new()
    {
        var node = new T();
        node.SetParam(param);
        return node;
    }

    [Fact]
    public void A_sequence_action_plays_its_sequence_and_holds_back_for_its_recast_after_a_success()
    {
        Sequences(("attack1", 2));
        var action = Made<SequencerAction>(new SequencerActionParameter { id = "attack1", recast = 3f });
        action.Init(world.Board);
        // The recast of 3 also holds right after Init, so the clock has to move on before the
        // first use.
        Assert.False(action.Check(world.Board));
        world.Scene.Kernel.Time.UpdateDeltaTime(10f);
        Assert.True(action.Check(world.Board));
        // The sequence ends after frame 2, so two ticks answer RUNNING and the third SUCCESS.
        Assert.Equal(NodeStatus.RUNNING, Tick(action, world.Board));
        Assert.Equal(NodeStatus.RUNNING, Tick(action, world.Board));
        Assert.Equal(NodeStatus.SUCCESS, Tick(action, world.Board));
        Assert.False(action.Check(world.Board));
        // Just over the recast of 3, counted from the success.
        world.Scene.Kernel.Time.UpdateDeltaTime(3.01f);
        Assert.True(action.Check(world.Board));
    }

    [Fact]
    public void A_sequence_named_through_the_board_is_read_once_and_an_unknown_name_fails_the_build()
    {
        Sequences(("attack1", 1), ("attack2", 1));
        // Has to be on the board before Init, where the name between the percent signs is looked
        // up.
        world.Board.SetString("opening", "attack2");
        var action = Made<SequencerAction>(new SequencerActionParameter { id = "%%opening%%" });
        action.Init(world.Board);
        // Changed after Init, so the action must still hold "attack2".
        world.Board.SetString("opening", "attack1");
        Assert.Same(world.Owner.GetComponent<SequencerActionComponent>().SequencerList["attack2"], action.Sequencer);
        var missing = Made<SequencerAction>(new SequencerActionParameter { id = "attack9" });
        // A wrong name shows up in Init, before the action is ever entered.
        var error = Assert.Throws<InvalidOperationException>(() => missing.Init(world.Board));
        Assert.Equal("can't find attack9 action: Owner", error.Message);
    }

    [Fact]
    public void The_counter_follow_up_consumes_its_request()
    {
        Sequences(("counter_attack", 1));
        world.Board.SetString("counter.next.name", "counter_attack");
        world.Board.SetBool("exec.counter.next.action", true);
        var action = Made<CounterNextSequencerAction>(new CounterNextSequencerActionParameter());
        action.Init(world.Board);
        Assert.Equal(NodeStatus.RUNNING, Tick(action, world.Board));
        // The name and the request are already cleared after the first tick, while the sequence is
        // still running, so the same request cannot start a second one.
        Assert.Equal("", world.Board.GetString("counter.next.name"));
        Assert.False(world.Board.GetBool("exec.counter.next.action"));
        Assert.Equal(NodeStatus.SUCCESS, Tick(action, world.Board));
    }

    // The owner faces +z, which the stick reads as an angle of a quarter turn.
    [Theory]
    [InlineData(EvasionEventParameter.eMoveType.back, 0f, false, "EvasionBack")]
    [InlineData(EvasionEventParameter.eMoveType.front, 0f, false, "EvasionFront")]
    [InlineData(EvasionEventParameter.eMoveType.left, 0f, false, "EvasionFront")]
    [InlineData(EvasionEventParameter.eMoveType.right, 0f, false, "EvasionFront")]
    [InlineData(EvasionEventParameter.eMoveType.flick, 90f + 135f, false, "EvasionBack")]
    [InlineData(EvasionEventParameter.eMoveType.flick, 90f - 135f, false, "EvasionBack")]
    [InlineData(EvasionEventParameter.eMoveType.flick, 90f + 134f, false, "EvasionFront")]
    [InlineData(EvasionEventParameter.eMoveType.flick, 90f, true, "EvasionBack")]
    [InlineData(EvasionEventParameter.eMoveType.flick, 90f + 180f, true, "EvasionFront")]
    public void An_evasion_plays_the_back_sequence_from_135_degrees_off_the_facing_on(
        EvasionEventParameter.eMoveType type,
        float stickDegrees,
        bool confused,
        string expected
    )
    {
        // Both sequences exist in each case, so a wrong choice shows up as the other one and not
        // as a failed lookup.
        Sequences(("EvasionFront", 3), ("EvasionBack", 3));
        // The cases give degrees and the board holds radians. With the facing at 90, a stick at
        // 225 is 135 off and plays the back sequence, 224 is 134 off and plays the front one; -45
        // is 135 off on the other side and again plays back.
        world.Board.SetFloat("angle", stickDegrees * Mathf.Deg2Rad);
        // Confusion turns the stick around: a stick along the facing counts as 180 degrees off,
        // and one pointing backwards as 0.
        world.Combat.IsConfusion = confused;
        var action = Made<EvasionAction>(new EvasionActionParameter { moveType = type });
        action.Init(world.Board);
        Assert.Equal(NodeStatus.RUNNING, Tick(action, world.Board));
        var list = world.Owner.GetComponent<SequencerActionComponent>().SequencerList;
        Assert.Same(list[expected], action.Sequencer);
        Assert.False(world.Board.GetBool("chargeable"));
    }

    [Fact]
    public void Waits_count_the_owners_time_and_settle_into_idle()
    {
        // The value named by intervalReferenceName wins over the interval of 5: 0.05 seconds at 60
        // ticks a second make 3 ticks.
        var wait = Made<WaitAction>(new WaitActionParameter { interval = 5f, intervalReferenceName = "pause" });
        world.Board.SetFloat("pause", 0.05f);
        wait.Init(world.Board);
        // Something other than idle has to be playing first, or the check for "idle" would prove
        // nothing.
        world.Animation.Play("attack1", 0, 0);
        // Starts at 1 because the loop counts only RUNNING answers and the final tick belongs to
        // the wait as well.
        var ticks = 1;
        while (Tick(wait, world.Board) == NodeStatus.RUNNING)
            ticks++;
        Assert.Equal(3, ticks);
        Assert.Equal("idle", world.Animation.PlayingName);

        // Fixes the draw between 30 and 31 frames, so the exact count below can be expected.
        RandomSource.shared.Reseed(3);
        var random = Made<RandomWaitAction>(new RandomWaitActionParameter { waitMinFrame = 30, waitMaxFrame = 31 });
        random.Init(world.Board);
        ticks = 1;
        while (Tick(random, world.Board) == NodeStatus.RUNNING)
            ticks++;
        Assert.Equal(30, ticks);
    }

    [Theory]
    [InlineData(BlackboardSetActionParameter.VALUE_TYPE.IS_BOOL, "TRUE", true)]
    [InlineData(BlackboardSetActionParameter.VALUE_TYPE.IS_FLOAT, "1.5", 1.5f)]
    [InlineData(BlackboardSetActionParameter.VALUE_TYPE.IS_INT, "-4", -4)]
    [InlineData(BlackboardSetActionParameter.VALUE_TYPE.IS_STRING, "home", "home")]
    public void A_board_write_converts_its_text_once_per_run(
        BlackboardSetActionParameter.VALUE_TYPE type,
        string text,
        object expected
    )
    {
        var write = Made<BlackboardSetAction>(
            new BlackboardSetActionParameter
            {
                blackboardName = "mode",
                valueType = type,
                value = text,
            }
        );
        Assert.Equal(NodeStatus.SUCCESS, Tick(write, world.Board));
        // GetAny returns the stored value with its type, so this also proves the conversion: "1.5"
        // has to be a float and "TRUE" a bool.
        Assert.Equal(expected, world.Board.GetAny("mode"));
    }

    [Fact]
    public void A_write_of_another_type_to_a_key_fails_and_the_battle_wide_board_takes_its_own_writes()
    {
        // Gives the key a float first, so that the write of "2" below meets a key of another type.
        world.Board.SetFloat("mode", 1f);
        var write = Made<BlackboardSetAction>(
            new BlackboardSetActionParameter { blackboardName = "mode", value = "2" }
        );
        Assert.Throws<InvalidOperationException>(() => Tick(write, world.Board));
        // The battle-wide board is reached through the context's root handler, so both have to
        // exist before the action ticks.
        world.Context.RootHandler = new SceneObject("Root").AddComponent<BattleRootHandler>();
        world.Context.RootHandler.GlobalBlackboard = new SceneObject("Global").AddComponent<BlackboardComponent>();
        var global = Made<GlobalBlackboardSetAction>(
            new GlobalBlackboardSetActionParameter { blackboardName = "phase", value = "2" }
        );
        Tick(global, world.Board);
        Assert.Equal(2, world.Context.GlobalBlackboard.GetInt("phase"));
        // The character's own board must not receive a copy.
        Assert.False(world.Board.Has("phase"));
    }

    [Fact]
    public void Placeholders_succeed_at_once()
    {
        var emotion = Made<EmotionAction>(new EmotionActionParameter { triggerName = "smile" });
        emotion.Init(world.Board);
        Assert.Equal(NodeStatus.SUCCESS, Tick(emotion, world.Board));
        // Needs neither a parameter nor Init.
        Assert.Equal(NodeStatus.SUCCESS, Tick(new PseudoAction(), world.Board));
    }

    [Fact]
    public void A_service_writes_or_removes_a_value_at_every_update()
    {
        var service = new SetBlackboardService();
        service.SetParam(
            new SetBlackboardServiceParameter
            {
                valueType = SetBlackboardServiceParameter.VALUE_TYPE.IS_BOOL,
                key = "guard",
                value = "yes",
            }
        );
        service.Execute(world.Board, NodeStatus.RUNNING, 0f);
        // The text "yes" does not count as true and is written as false; it causes no exception.
        Assert.False(world.Board.GetBool("guard"));
        var remove = new SetBlackboardService();
        remove.SetParam(
            new SetBlackboardServiceParameter
            {
                valueType = SetBlackboardServiceParameter.VALUE_TYPE.IS_INT,
                key = "guard",
                value = "",
            }
        );
        // Removes the key although this service is typed as int and the key was written as a bool.
        // It also acts on READY, where the first one acted on RUNNING.
        remove.Execute(world.Board, NodeStatus.READY, 0f);
        Assert.False(world.Board.Has("guard"));
    }

    [Fact]
    public void A_random_decision_is_weighted_and_drawn_only_when_its_node_starts()
    {
        RandomSource.shared.Reseed(11);
        var service = new RandomDecisionService();
        // The weights add up to 4, so of 4000 draws about 1000, 1000 and 2000 are expected; the
        // ranges below leave room for chance. The blank after the first comma is accepted.
        service.SetParam(
            new RandomDecisionServiceParameter { blackboardName = "choice", commaSeparatedWeights = "1, 1,2" }
        );
        // The weights are parsed here, so this has to come before the first Execute, and a
        // malformed list fails at this point.
        service.Install(world.Board);
        var counts = new int[3];
        for (var i = 0; i < 4000; i++)
        {
            // READY marks a node that is about to start, and that is when a number is drawn.
            service.Execute(world.Board, NodeStatus.READY, 0f);
            counts[world.Board.GetInt("choice")]++;
        }
        Assert.InRange(counts[0], 850, 1150);
        Assert.InRange(counts[2], 1800, 2200);
        // 9 lies outside the possible results 0 to 2, so a draw during RUNNING would be certain to
        // show.
        world.Board.SetInt("choice", 9);
        service.Execute(world.Board, NodeStatus.RUNNING, 0f);
        Assert.Equal(9, world.Board.GetInt("choice"));
        var broken = new RandomDecisionService();
        // The trailing comma leaves an empty last weight, which cannot be parsed as a number.
        broken.SetParam(new RandomDecisionServiceParameter { blackboardName = "c", commaSeparatedWeights = "1,2," });
        Assert.Throws<FormatException>(() => broken.Install(world.Board));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_down_action_floors_the_owner_and_ends_a_broken_defensive_mode(bool defensiveBreak)
    {
        world.Context.Player = (Player)world.Character;
        if (defensiveBreak)
            world.Board.SetBool("DefensiveModeBreak", true);
        var down = new DownAction();
        down.SetParam(new DownActionParameter { downTime = 1.5f });
        down.Init(world.Board);
        Assert.True(down.Check(world.Board));
        // One tick is enough: the action does not wait for the 1.5 of downTime to pass.
        Assert.Equal(NodeStatus.SUCCESS, Tick(down, world.Board));
        Assert.True(world.Character.Locomotor.IsDown());
        // Accepts a removed key as well as one set to false, which also covers the case where the
        // flag was never set.
        Assert.False(world.Board.Has("DefensiveModeBreak") && world.Board.GetBool("DefensiveModeBreak"));
    }

    [Fact]
    public void Moves_toward_the_target_or_a_random_way_head_for_their_point_until_their_time_limit()
    {
        // A flat floor of 17 by 23 points, reaching further in +z because the target stands there.
        var floor = new List<Vector3>();
        for (var x = -8; x <= 8; x++)
        for (var z = -8; z <= 14; z++)
            floor.Add(new Vector3(x, 0f, z));
        var locomotor = world.Character.Locomotor;
        // The pathfinder and the registration on the board come before Init, since the actions are
        // handed nothing but the board.
        locomotor.SetupPathfinder(Client.Tests.AI.Pathfinding.GridFixture.Mesh(floor));
        world.Board.RegisterComponent(locomotor);
        // At 8 units the target is well beyond the wanted distance of 3, even with the range of
        // 0.4, so a body that stands still can only run out of time.
        world.TargetAt(world.Owner.transform.position + new Vector3(0f, 0f, 8f));
        // Nothing moves the body between the ticks here, so each runs out its time heading for its point.
        var approach = new MoveToTargetAction();
        approach.SetParam(
            new MoveToTargetActionParameter
            {
                distance = 3f,
                range = 0.4f,
                limitTime = 2f,
            }
        );
        approach.Init(world.Board);
        var ticks = 0;
        // The cap of 600 ticks keeps the test from hanging if the action never ends.
        while (Tick(approach, world.Board) == NodeStatus.RUNNING && ticks < 600)
        {
            ticks++;
            Assert.True(locomotor.IsHeading);
        }
        // A limit of 2 seconds at 60 ticks a second is 120 ticks; the margin absorbs rounding in
        // the summed time, and the final tick is not counted.
        Assert.InRange(ticks, 118, 121);

        // The direction is random, so the seed makes the same way come up each time.
        RandomSource.shared.Reseed(3);
        var wander = new RandomMoveAction();
        wander.SetParam(
            new RandomMoveActionParameter
            {
                distance = 2f,
                range = 0.3f,
                limitTime = 0.5f,
            }
        );
        wander.Init(world.Board);
        ticks = 0;
        while (Tick(wander, world.Board) == NodeStatus.RUNNING && ticks < 600)
            ticks++;
        // Half a second is 30 ticks, with the same kind of margin.
        Assert.InRange(ticks, 28, 31);
        // Running out of time must also drop the heading, or the body would go on toward the old
        // point.
        Assert.False(locomotor.IsHeading);
    }
}
