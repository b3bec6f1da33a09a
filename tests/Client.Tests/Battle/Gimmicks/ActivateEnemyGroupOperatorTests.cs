/*
 * Checks when the operator that wakes an enemy group reports success if the group contains a boss.
 * Enter wakes the group, and Execute is then called step by step, returning RUNNING as long as a
 * boss entrance is pending or playing. Boss builds a sleeping enemy in group 1 and registers it
 * with the battle's enemy manager; whether it has an entrance depends on the test calling
 * RegisterAppear. The game clock and the event dispatcher are process-wide, so a test that touches
 * them has to restore them.
 */
using Client.Tests.Data;
using Corvel.Tessaly.Animation;
using Engine;

namespace Client.Tests.Battle.Gimmicks;

/// <summary>Waking a group that holds a boss, with boss stagings switched on.</summary>
[Collection("Kernel")]
public sealed class ActivateEnemyGroupOperatorTests : IDisposable
{
    private readonly SettingsFolder settings = new();
    private readonly GimmickFixture fixture = new();

    public ActivateEnemyGroupOperatorTests()
    {
        XUID.xuid = null;
        // A global setting that the operator depends on; it is set before each test so that the
        // outcome does not hang on an earlier one.
        GameConfig.Battle.bossEffectEnabled = true;
    }

    public void Dispose()
    {
        fixture.Dispose();
        settings.Dispose();
    }

    private BossAppearComponent Boss(int id)
    {
        var obj = new SceneObject("Boss" + id);
        obj.AddComponent<CombatComponent>();
        // The parts of the enemy template that a boss's entrance drives.
        obj.AddComponent<Corvel.BehaviourTree.BehaviourComponent>();
        obj.AddComponent<AnimationComponent>();
        obj.AddComponent<SequencerActionComponent>();
        var enemy = obj.AddComponent<Enemy>();
        // The component set-up runs after the other parts have been added, so the enemy can find
        // them on its object.
        enemy.SetupBasicComponent();
        enemy.IsBoss = true;
        enemy.GroupNum = 1;
        var appear = obj.AddComponent<BossAppearComponent>();
        // The boss starts out inactive, because waking it is the work under test.
        obj.SetActive(false);
        fixture.Context.enemyManager.Add(id, enemy);
        return appear;
    }

    [Fact]
    public void A_boss_without_an_entrance_asset_hands_the_battle_back_at_once()
    {
        Boss(1);
        var context = fixture.Context;
        // Set beforehand so that the check for false below proves the operator switched the link
        // on again, and did not just find it that way.
        context.assetLink.Disabled = true;
        var op = new ActivateEnemyGroupOperator(new ActivateEnemyGroupOperatorParameter { GroupID = 1 });

        op.Enter();

        Assert.Equal(Affordance.TraitState.SUCCESS, op.Execute(GimmickFixture.Step, null, null));
        Assert.True(context.BossAppeared);
        Assert.False(context.assetLink.Disabled);
    }

    [Fact]
    public void A_boss_with_an_entrance_asset_is_waited_for()
    {
        var appear = Boss(1);
        // With an entrance registered, a single step is not enough to end it, so the operator has
        // to keep the battle waiting.
        appear.RegisterAppear(new BossAppearParams { EndFrame = 30f });
        var op = new ActivateEnemyGroupOperator(new ActivateEnemyGroupOperatorParameter { GroupID = 1 });

        op.Enter();

        Assert.True(appear.ExecAppear);
        Assert.Equal(Affordance.TraitState.RUNNING, op.Execute(GimmickFixture.Step, null, null));
        Assert.False(fixture.Context.BossAppeared);
    }

    // A player's cut-in stops the game clock and runs in the party's step; an entrance begun then would stop the
    // party and wait on game time, and neither would ever end.
    [Fact]
    public void A_boss_woken_while_the_game_clock_stands_still_enters_once_it_runs()
    {
        var appear = Boss(1);
        appear.RegisterAppear(new BossAppearParams { EndFrame = 30f });
        var appeared = 0;
        // The delegate is kept in a variable because the same instance is needed to remove it
        // again in the finally block.
        Action<BattleBossAppearedEvent> count = _ => appeared++;
        EventDispatcher.I.AddEventListener(count);
        var op = new ActivateEnemyGroupOperator(new ActivateEnemyGroupOperatorParameter { GroupID = 1 });
        try
        {
            Kernel.I.Time.IsStopGame = true;
            op.Enter();

            // The encounter counts from Enter on, even though the entrance itself is held back
            // while the clock is stopped.
            Assert.True(fixture.Context.Encountered);
            Assert.False(appear.ExecAppear);
            Assert.Equal(Affordance.TraitState.RUNNING, op.Execute(0f, null, null));
            Assert.Equal(0, appeared);

            Kernel.I.Time.IsStopGame = false;

            // The first step with a running clock begins the entrance and raises the event; the
            // step after it must not raise it again.
            Assert.Equal(Affordance.TraitState.RUNNING, op.Execute(GimmickFixture.Step, null, null));
            Assert.True(appear.ExecAppear);
            Assert.Equal(1, appeared);
            Assert.Equal(Affordance.TraitState.RUNNING, op.Execute(GimmickFixture.Step, null, null));
            Assert.Equal(1, appeared);
        }
        finally
        {
            // The clock is set again here because a failed assertion above would otherwise leave
            // it stopped for the tests that follow.
            Kernel.I.Time.IsStopGame = false;
            EventDispatcher.I.RemoveEventListener(count);
        }
    }
}
