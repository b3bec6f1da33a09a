/*
 * Checks the decorators that gate behaviour tree nodes: random draws, counts and recasts,
 * time-outs, blackboard comparisons, and questions about the owner, its target, the enemies and
 * the controlled player. Each test builds a decorator with Made, calls Init where the test relies
 * on it, changes the world step by step and asks Execute again after each change. OnSuccess, Enter
 * and Exit are called by hand, in the place of the tree, since some decorators keep or clear state
 * there. The blackboard, the battle context and the kernel's clock are shared by the decorators
 * within a test, so the order of the steps matters.
 */
using Client.Tests.Sequencer.Events;
using Corvel.BehaviourTree;
using Engine;

namespace Client.Tests.AI.Nodes;

/// <summary>
/// The random source reseeded below is shared, so this class relies on xUnit not running it
/// alongside others of its collection.
/// </summary>
[Collection("Kernel")]
public sealed class DecoratorTests : IDisposable
{
    private readonly EventWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Stops after SetParam, so a parameter that cannot be used already throws here. Init is left
    /// to the caller, which first has to register the components the decorator needs.
    /// </summary>
    private static T Made<T>(object param)
        where T : DecoratorNode, new()
    {
        var node = new T();
        node.SetParam(param);
        return node;
    }

    [Fact]
    public void A_random_draw_leaves_its_rest_for_the_sub_decorators_of_its_key()
    {
        // A fixed seed makes the fifty draws the same on each run, so a failure can be repeated.
        RandomSource.shared.Reseed(7);
        var main = Made<RandomDecorator>(new RandomDecoratorParameter { percent = 30f, key = "pick" });
        var first = Made<RandomSubDecorator>(new RandomSubDecoratorParameter { percent = 400f, key = "pick" });
        for (var i = 0; i < 50; i++)
        {
            var passed = main.Execute(world.Board);
            // Kept in a local because the sub decorator writes to the same key. A rest of 20, for
            // example, passes a share of 400 and leaves 20 - 400 = -380 for the next one.
            var rest = world.Board.GetFloat("RandomDecorator_pick");
            Assert.Equal(passed, rest <= 0f);
            Assert.Equal(rest <= 400f, first.Execute(world.Board));
            Assert.Equal(rest - 400f, world.Board.GetFloat("RandomDecorator_pick"));
        }
        Assert.True(Made<RandomDecorator>(new RandomDecoratorParameter { percent = 100f }).Execute(world.Board));
        // Without a key the rest is stored under the bare name, with no underscore or suffix.
        Assert.True(world.Board.Has("RandomDecorator"));
        // Nobody has drawn under this key, so there is no rest to share out and the check fails.
        Assert.False(Made<RandomSubDecorator>(new RandomSubDecoratorParameter { key = "none" }).Execute(world.Board));
    }

    [Fact]
    public void Counts_and_recasts_are_spent_by_passing_checks()
    {
        // OnSuccess is called only after a pass, as a count of used passes needs. With a limit of
        // 3, the fourth and fifth tries are refused.
        var count = Made<CheckCountDecorator>(new CheckCountDecoratorParameter { limitCount = 3 });
        var passes = 0;
        for (var i = 0; i < 5; i++)
        {
            if (!count.Execute(world.Board))
                continue;
            passes++;
            count.OnSuccess(world.Board);
        }
        Assert.Equal(3, passes);

        var recast = Made<RecastDecorator>(new RecastDecoratorParameter { duration = 5f });
        // A recast starts out closed: its 5 seconds have to pass before the first use as well.
        Assert.False(recast.Execute(world.Board));
        world.Scene.Kernel.Time.UpdateDeltaTime(10f);
        Assert.True(recast.Execute(world.Board));
        // Starts the wait anew. After 4.5 s it is still closed, and at 4.5 + 0.5 = 5 s it opens,
        // so the limit itself counts as passed.
        recast.OnSuccess(world.Board);
        world.Scene.Kernel.Time.UpdateDeltaTime(4.5f);
        Assert.False(recast.Execute(world.Board));
        world.Scene.Kernel.Time.UpdateDeltaTime(0.5f);
        Assert.True(recast.Execute(world.Board));
    }

    [Fact]
    public void A_time_out_counts_the_owners_time_since_the_node_was_made_ready()
    {
        // Nothing moves a clock here, so each Execute has to add the owner's step itself. With a
        // step of 1/60 s, three calls make 0.05, within 0.06, and the fourth makes about 0.067.
        var timeout = Made<TimeoutDecorator>(new TimeoutDecoratorParameter { timeout = 0.06f });
        Assert.Equal(DecoratorFlag.ON_READY, timeout.Flag);
        timeout.Enter(world.Board);
        Assert.True(timeout.Execute(world.Board));
        Assert.True(timeout.Execute(world.Board));
        Assert.True(timeout.Execute(world.Board));
        Assert.False(timeout.Execute(world.Board));
        // Entering again must set the elapsed time back to zero, or the node would stay timed out
        // for good.
        timeout.Enter(world.Board);
        Assert.True(timeout.Execute(world.Board));
    }

    /// <summary>
    /// A missing key counts as -1 for an int and as false for a bool, so the first two rows pass
    /// with nothing on the board. The spaces round false show that the text need not be trimmed
    /// beforehand.
    /// </summary>
    [Theory]
    [InlineData(BlackBoardIsEqualDecoratorParameter.VALUE_TYPE.IS_INT, "-1", "missing", true)]
    [InlineData(BlackBoardIsEqualDecoratorParameter.VALUE_TYPE.IS_BOOL, " false ", "missing", true)]
    [InlineData(BlackBoardIsEqualDecoratorParameter.VALUE_TYPE.IS_BOOL, "True", "comboable", false)]
    [InlineData(BlackBoardIsEqualDecoratorParameter.VALUE_TYPE.IS_STRING, "attack2", "next.comboname", true)]
    [InlineData(BlackBoardIsEqualDecoratorParameter.VALUE_TYPE.IS_FLOAT, "0.5", "speed", true)]
    public void A_board_value_is_compared_with_defaults_for_missing_keys(
        BlackBoardIsEqualDecoratorParameter.VALUE_TYPE type,
        string value,
        string key,
        bool passes
    )
    {
        world.Board.SetString("next.comboname", "attack2");
        world.Board.SetFloat("speed", 0.5f);
        var equal = Made<BlackBoardIsEqualDecorator>(
            new BlackBoardIsEqualDecoratorParameter
            {
                valueType = type,
                key = key,
                value = value,
            }
        );
        equal.Init(world.Board);
        Assert.Equal(passes, equal.Execute(world.Board));
    }

    [Fact]
    public void A_value_that_does_not_convert_fails_the_build_and_a_missing_target_board_fails_the_check()
    {
        // The text is converted while the parameter is set, not at the first check, so a bad value
        // stops the build and the message names the key at fault.
        var error = Assert.Throws<InvalidOperationException>(() =>
            Made<BlackBoardIsEqualDecorator>(
                new BlackBoardIsEqualDecoratorParameter
                {
                    valueType = BlackBoardIsEqualDecoratorParameter.VALUE_TYPE.IS_INT,
                    key = "hp",
                    value = "many",
                }
            )
        );
        Assert.StartsWith("ValueType or Value of [key:hp] is invalid: ", error.Message);
        // The owner has no target here, so there is no board to read. The check has to answer
        // false instead of throwing.
        var target = Made<BlackBoardIsEqualDecorator>(
            new BlackBoardIsEqualDecoratorParameter
            {
                target = BlackBoardIsEqualDecoratorParameter.ETarget.CurrentTarget,
                key = "active",
                value = "true",
            }
        );
        target.Init(world.Board);
        Assert.False(target.Execute(world.Board));
    }

    [Fact]
    public void The_battle_wide_board_is_compared_strictly_and_a_missing_key_fails()
    {
        // The battle-wide board hangs on the root handler, so both have to exist before the
        // context can hand it out.
        world.Context.RootHandler = new SceneObject("Root").AddComponent<BattleRootHandler>();
        world.Context.RootHandler.GlobalBlackboard = new SceneObject("Global").AddComponent<BlackboardComponent>();
        var equal = Made<GlobalBlackBoardIsEqualDecorator>(
            new GlobalBlackBoardIsEqualDecoratorParameter
            {
                valueType = GlobalBlackBoardIsEqualDecoratorParameter.VALUE_TYPE.IS_INT,
                key = "phase",
                value = "-1",
            }
        );
        // The asked value is -1, the very default that the owner's board gives for a missing int.
        // Here a missing key must not match it; only a stored -1 does.
        Assert.False(equal.Execute(world.Board));
        world.Context.GlobalBlackboard.SetInt("phase", -1);
        Assert.True(equal.Execute(world.Board));
    }

    [Fact]
    public void State_decorators_read_the_battle_and_the_owner()
    {
        var npc = new CheckNPCDecorator();
        // The components have to be on the board before the Init calls below.
        world.Board.RegisterComponent(world.Owner.AddComponent<LocomotorComponent>());
        world.Board.RegisterComponent(world.Combat);
        npc.Init(world.Board);
        Assert.False(npc.Execute(world.Board));
        world.Context.AutoMode = true;
        Assert.True(npc.Execute(world.Board));

        var dead = Made<DeadDecorator>(new DeadDecoratorParameter());
        dead.Init(world.Board);
        world.Combat.SetMaxHealth(10);
        // One point of health is still alive; only zero counts as dead.
        world.Combat.SetHealth(1);
        Assert.False(dead.Execute(world.Board));
        world.Combat.SetHealth(0);
        Assert.True(dead.Execute(world.Board));

        var idle = Made<CheckIdleDecorator>(new CheckIdleDecoratorParameter { flag = DecoratorFlag.ON_RUNNING });
        // The parameter asks for ON_RUNNING, but the decorator keeps ON_READY: this flag cannot be
        // chosen through the parameter.
        Assert.Equal(DecoratorFlag.ON_READY, idle.Flag);
        idle.Init(world.Board);
        world.Animation.Play("attack1", 0, 0);
        Assert.False(idle.Execute(world.Board));
        // Running counts as idle too; of the two animations tried, only the attack is refused.
        world.Animation.Play("run", 0, 0);
        Assert.True(idle.Execute(world.Board));

        var touch = Made<IsTouchDecorator>(new IsTouchDecoratorParameter());
        world.Board.SetFloat("touch.velocity", 0f);
        Assert.False(touch.Execute(world.Board));
        world.Board.SetFloat("touch.velocity", 0.3f);
        Assert.True(touch.Execute(world.Board));

        var gate = Made<GatekeeperDecorator>(new GatekeeperDecoratorParameter { key = "unheard_of" });
        // This decorator is marked ALWAYS, unlike the idle check, and a key it does not know keeps
        // the gate shut.
        Assert.Equal(DecoratorFlag.ALWAYS, gate.Flag);
        Assert.False(gate.Execute(world.Board));
    }

    [Fact]
    public void Boss_and_lone_enemy_checks_read_the_active_enemies()
    {
        // The owner is an active enemy as well, so the lone enemy check has to leave it out of the
        // count or it could never pass.
        var self = world.Owner.AddComponent<Enemy>();
        world.Board.RegisterComponent(world.Owner.AddComponent<LocomotorComponent>());
        var other = new SceneObject("Other").AddComponent<Enemy>();
        world.Context.enemyManager.Add(1, self);
        world.Context.enemyManager.Add(2, other);
        var boss = Made<CheckActiveBossDecorator>(new CheckActiveBossDecoratorParameter());
        var alone = Made<CheckOthersActiveEnemyDecorator>(new CheckOthersActiveEnemyDecoratorParameter());
        alone.Init(world.Board);

        Assert.False(boss.Execute(world.Board));
        Assert.False(alone.Execute(world.Board));
        other.IsBoss = true;
        Assert.True(boss.Execute(world.Board));
        // Switching the object off is enough: the enemy stays in the manager and is still a boss,
        // yet neither check sees it.
        other.sceneObject.SetActive(false);
        Assert.False(boss.Execute(world.Board));
        Assert.True(alone.Execute(world.Board));
    }

    /// <summary>
    /// One of 3 is 33.3 percent, which reaches 33 but not 33.5. The last row has no maximum at all
    /// and must count as 0 percent, not break on the division.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 33f, true)]
    [InlineData(1, 3, 33.5f, false)]
    [InlineData(0, 0, 0f, true)]
    public void Health_is_compared_in_whole_percent(int health, int max, float percentage, bool passes)
    {
        world.Board.RegisterComponent(world.Combat);
        world.Combat.SetMaxHealth(max);
        world.Combat.SetHealth(health);
        // The row without a maximum asks for at most 0 percent. A floating-point 0 / 0 would be
        // NaN, which fails any such comparison, so a pass shows that a real number came out.
        var op =
            max == 0
                ? Corvel.BehaviourTree.BehaviourTree.Operator.IS_LESSTHAN_EQUALS
                : Corvel.BehaviourTree.BehaviourTree.Operator.IS_GREATERTHAN_EQUALS;
        var decorator = Made<HealthDecorator>(new HealthDecoratorParameter { percentage = percentage, type = op });
        decorator.Init(world.Board);
        Assert.Equal(passes, decorator.Execute(world.Board));
    }

    [Fact]
    public void Target_decorators_look_at_the_current_target_and_fail_without_one()
    {
        world.Board.RegisterComponent(world.Combat);
        var lost = Made<LostTargetDecorator>(new LostTargetDecoratorParameter());
        var attacking = Made<AttackingCheckDecorator>(new AttackingCheckDecoratorParameter());
        var invincible = Made<CheckInvincibleDecorator>(new CheckInvincibleDecoratorParameter());
        var healthOfTarget = Made<HealthDecorator>(
            new HealthDecoratorParameter { target = HealthDecorator.Target.CurrentTarget, percentage = 0f }
        );
        // Init runs before there is a target, so the decorators have to look the target up at each
        // Execute; one remembered from Init would stay empty.
        foreach (var d in new DecoratorNode[] { lost, attacking, invincible, healthOfTarget })
            d.Init(world.Board);
        // With no target the lost check is the one that passes, while a question about the
        // target's state is answered with false.
        Assert.True(lost.Execute(world.Board));
        Assert.False(attacking.Execute(world.Board));
        var target = new SceneObject("Target").AddComponent<CombatComponent>();
        world.Combat.CurrentTarget = target;
        target.IsAttacking = true;
        Assert.False(lost.Execute(world.Board));
        Assert.True(attacking.Execute(world.Board));
        Assert.False(invincible.Execute(world.Board));
        target.Invincible = true;
        Assert.True(invincible.Execute(world.Board));
        Assert.False(healthOfTarget.Execute(world.Board));
    }

    [Fact]
    public void Boss_resistances_never_pass_the_boss_buffer_check()
    {
        world.Owner.AddComponent<BufferComponent>();
        // Takes the locomotor the owner already has and adds one only if there is none, so that
        // the owner does not end up with two.
        world.Board.RegisterComponent(
            world.Owner.GetComponent<LocomotorComponent>() ?? world.Owner.AddComponent<LocomotorComponent>()
        );
        // Asks for a fire resistance, one of the boss-only effects, and expects a refusal.
        var check = Made<CheckBossUniqueBufferDecorator>(
            new CheckBossUniqueBufferDecoratorParameter { type = BufferEffect.EBossUnique.AddResistAttackElementFire }
        );
        check.Init(world.Board);
        Assert.False(check.Execute(world.Board));
    }

    [Fact]
    public void State_decorators_answer_from_the_target_the_owner_and_the_controlled_player()
    {
        // A target standing, then floored.
        var down = Made<IsDownDecorator>(new IsDownDecoratorParameter());
        down.Init(world.Board);
        // No target is a plain false, the same answer as for a target on its feet.
        Assert.False(down.Execute(world.Board));
        var target = world.TargetAt(new Vector3(0f, 0f, 2f));
        Assert.False(down.Execute(world.Board));
        target.Locomotor.SetSpecialDown();
        Assert.True(down.Execute(world.Board));

        // The owner's charge type against the one asked for.
        var player = (Player)world.Character;
        var charge = Made<CheckChargeTypeDecorator>(
            new CheckChargeTypeDecoratorParameter { checkType = Player.eChargeType.Guard }
        );
        charge.Init(world.Board);
        // The charge type has not been set yet, and whatever it starts as must not pass for Guard.
        Assert.False(charge.Execute(world.Board));
        player.ChangeChargeType(Player.eChargeType.Guard);
        Assert.True(charge.Execute(world.Board));

        // The controlled player's weapon skill, which the decorator's exit ends.
        world.Context.Player = player;
        var vek = Made<CheckPlayerUseVekDecorator>(new CheckPlayerUseVekDecoratorParameter());
        Assert.False(vek.Execute(world.Board));
        player.IsUseVek = true;
        Assert.True(vek.Execute(world.Board));
        // Exit changes the player and not just the decorator: it takes the flag down, so it has to
        // come after the check that needs the flag up.
        vek.Exit(world.Board);
        Assert.False(player.IsUseVek);

        // Outside the first battle tutorial.
        Assert.False(Made<IsTutorialDecorator>(new IsTutorialDecoratorParameter()).Execute(world.Board));
    }
}
