/*
 * Runs the automatic play of a party member from facts to actions. The constructor gives the
 * member a walkable floor and a goal planner with four actions, and sets the goal that no enemy,
 * unchecked gimmick, unchecked treasure or player control remains. Each test changes the event
 * world, calls planner.Execute once per simulated frame and reads the plan's action names and the
 * blackboard flags. Dispose releases the world after each test.
 */
using Client.Tests.AI.Pathfinding;
using Client.Tests.Sequencer.Events;
using Corvel.GOAP;
using Engine;

namespace Client.Tests.AI.Planning;

[Collection("Kernel")]
public sealed class AutoPlayTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly EventWorld world = new();
    private readonly Player member;
    private readonly GOAPComponent planner;

    public AutoPlayTests()
    {
        member = (Player)world.Character;
        // The floor runs from -6 to 12 on both axes, 19 x 19 nodes, so the targets used below
        // stand inside it and clear of the blocked rim.
        var floor = new List<Vector3>();
        for (var x = -6; x <= 12; x++)
        for (var z = -6; z <= 12; z++)
            floor.Add(new Vector3(x, 0f, z));
        member.Locomotor.SetupPathfinder(GridFixture.Mesh(floor));
        planner = member.AddGOAPComponent();
        planner.Init();
        planner.AddAction(new TravelingGimmickAction(member));
        planner.AddAction(new DefeatEnemyAction(member));
        planner.AddAction(new FindTreasureAction(member));
        planner.AddAction(new UpdatePlayerControlAction(member));
        // Each fact is wanted false, so a fact that turns true is an unmet goal and calls for the
        // action that clears it.
        foreach (
            var fact in new[]
            {
                WorldState.UncheckedGimmickExists,
                WorldState.EnemyExists,
                WorldState.UncheckedTreasureExists,
                WorldState.PlayerControlExists,
            }
        )
            planner.GoalState[fact] = false;
    }

    public void Dispose() => world.Dispose();

    private bool Flag(string key) => member.BlackboardComponent.GetBool(key);

    /// <summary>
    /// Copies the action names in plan order, so a test can compare the whole plan in one
    /// assertion.
    /// </summary>
    private string[] Plan() =>
        Enumerable.Range(0, planner.Planner.Count).Select(i => planner.Planner[i].Name).ToArray();

    private BasicGimmick Exit(Vector3 at, string name = "exit")
    {
        var obj = new SceneObject(name);
        obj.transform.position = at;
        var gimmick = obj.AddComponent<BasicGimmick>();
        var affordance = new ChangeMapAffordance();
        affordance.Setup(name, obj, null, new ChangeMapAffordanceParameter());
        // The affordance is set up and attached before Register, so the gimmick is complete by the
        // time the planner looks for a way on.
        gimmick.affordance = affordance;
        world.Context.newGimmickManager.Register(name, gimmick, 1);
        return gimmick;
    }

    /// <summary>
    /// This action is driven by hand, outside the planner, and so needs Init and Enter before its
    /// first Execute.
    /// </summary>
    [Fact]
    public void A_treasure_search_with_no_treasure_ends_at_its_first_step()
    {
        var search = new FindTreasureAction(member);
        search.Init();
        search.Enter();

        search.Execute(Step);

        Assert.Equal(GOAPAction.ActionStatus.Done, search.Status);
        Assert.False(Flag("goap.find.treasure"));
    }

    [Fact]
    public void A_switched_off_planner_does_nothing_and_auto_mode_switches_it_with_the_trees_reset()
    {
        // An enemy is present, so an enabled planner would have planned at this step; the empty
        // plan comes from the switch alone.
        planner.enabled = false;
        world.TargetAt(new Vector3(3f, 0f, 3f));
        planner.Execute(Step);
        Assert.Equal(0, planner.Planner.Count);
        Assert.False(Flag("goap.activate.enemy"));

        // Setting AutoMode is only half of the change: ChangeAutoMode applies it. The planner's
        // enabled flag and the behaviour tree's ResetOnFinish always end up opposite in this test.
        world.Context.AutoMode = true;
        world.Context.ChangeAutoMode();
        Assert.True(planner.enabled);
        Assert.False(member.BehaviourComponent.BehaviourTree.ResetOnFinish);
        Assert.True(world.Context.UsedAutoMode);
        world.Context.AutoMode = false;
        world.Context.ChangeAutoMode();
        Assert.False(planner.enabled);
        Assert.True(member.BehaviourComponent.BehaviourTree.ResetOnFinish);
    }

    [Fact]
    public void Enemies_first_then_the_way_on_and_nothing_to_do_plans_again_at_every_step()
    {
        // With no facts true the plan is empty. The next Execute still picks up the enemy and the
        // exit, so an empty plan does not stop later planning.
        planner.Execute(Step);
        Assert.Empty(Plan());

        var enemy = world.TargetAt(new Vector3(3f, 0f, 3f));
        var exit = Exit(new Vector3(8f, 0f, 8f));
        planner.Execute(Step);
        Assert.Equal(["DefeatEnemyAction", "TravelingGimmickAction"], Plan());
        Assert.True(Flag("goap.activate.enemy"));
        Assert.False(world.Context.IsPlayerControlContinue);

        // An inactive enemy no longer counts, and one step is enough to drop its action and clear
        // its flag.
        enemy.sceneObject.SetActive(false);
        planner.Execute(Step);
        Assert.Equal(["TravelingGimmickAction"], Plan());
        Assert.False(Flag("goap.activate.enemy"));
        // Finding the way on may take several frames. The limit of 200 turns a search that never
        // ends into a failed assertion instead of a hang.
        for (var i = 0; i < 200 && !Flag("goap.execute.move"); i++)
            planner.Execute(Step);
        Assert.True(Flag("goap.execute.move"));
        Assert.Same(
            exit.sceneObject,
            member.BlackboardComponent.BlackBoard.GetSceneObject("goap.find.gimmick.sceneobject")
        );

        // Losing the target in the middle of the move must clear both the move flag and the stored
        // scene object, or the behaviour tree would keep a stale goal.
        exit.sceneObject.SetActive(false);
        planner.Execute(Step);
        Assert.Empty(Plan());
        Assert.False(Flag("goap.execute.move"));
        Assert.Null(member.BlackboardComponent.BlackBoard.GetSceneObject("goap.find.gimmick.sceneobject"));
    }

    /// <summary>
    /// The enemy stays throughout, so its action is what the planner should return to once the
    /// player lets go.
    /// </summary>
    [Fact]
    public void A_touch_hands_control_to_the_player_until_a_quarter_second_passes_without_input()
    {
        world.TargetAt(new Vector3(3f, 0f, 3f));
        planner.Execute(Step);
        Assert.Equal(["DefeatEnemyAction"], Plan());

        world.Context.IsPlayerControl = true;
        planner.Execute(Step);
        Assert.Equal(["UpdatePlayerControlAction"], Plan());
        Assert.True(Flag("goap.player.control"));
        Assert.True(world.Context.IsPlayingUpdatePlayerControlAction);

        // Held input keeps the spell going.
        for (var i = 0; i < 30; i++)
            planner.Execute(Step);
        Assert.True(Flag("goap.player.control"));

        world.Context.IsPlayerControl = false;
        // Fifteen steps of 1/60 s come to about 0.25 s, which is not yet more than the limit. The
        // cap of 60 only guards against an endless loop.
        var steps = 0;
        while (Flag("goap.player.control") && steps < 60)
        {
            planner.Execute(Step);
            steps++;
        }
        // More than 0.25 s without input ends it (the sixteenth quiet step), and the next step exits it.
        Assert.Equal(17, steps);
        Assert.False(world.Context.IsPlayerControlContinue);
        Assert.False(world.Context.IsPlayingUpdatePlayerControlAction);
        planner.Execute(Step);
        Assert.Equal(["DefeatEnemyAction"], Plan());
    }

    /// <summary>
    /// The enemy appears while IsUseVek is set and must go unnoticed until the flag is cleared; the
    /// very next step then plans for it.
    /// </summary>
    [Fact]
    public void Facts_freeze_while_the_controlled_player_uses_a_weapon_skill()
    {
        planner.Execute(Step);
        member.IsUseVek = true;
        world.TargetAt(new Vector3(3f, 0f, 3f));
        planner.Execute(Step);
        Assert.Empty(Plan());
        member.IsUseVek = false;
        planner.Execute(Step);
        Assert.Equal(["DefeatEnemyAction"], Plan());
    }

    [Fact]
    public void The_way_on_is_the_nearest_of_many_gimmicks_however_many_stand_equally_far()
    {
        // Exits four units off on every side, enough for the sort to partition rather than insert, and one nearer.
        var far = new[]
        {
            new Vector3(4f, 0f, 0f),
            new Vector3(0f, 0f, 4f),
            new Vector3(-4f, 0f, 0f),
            new Vector3(0f, 0f, -4f),
        };
        // Six exits share each of the four spots, all at distance 4. The nearer one stands at
        // about 2.83 and is registered last, so neither registration order nor ties can make it
        // win.
        for (var i = 0; i < 24; i++)
            Exit(far[i % far.Length], "exit" + i);
        var nearest = Exit(new Vector3(2f, 0f, 2f), "near");
        for (var i = 0; i < 200 && !Flag("goap.execute.move"); i++)
            planner.Execute(Step);
        Assert.Same(
            nearest.sceneObject,
            member.BlackboardComponent.BlackBoard.GetSceneObject("goap.find.gimmick.sceneobject")
        );
    }
}
