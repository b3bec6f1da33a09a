using Corvel.AssetLink;
using Corvel.StageBuilder;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Triggers;

[Collection("Kernel")]
public sealed class TriggerConditionTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    public static TheoryData<TriggerConditionType, ActorType, Type> Bindings() =>
        new()
        {
            { TriggerConditionType.COND_QUEST_START, ActorType.BasicControllerState, typeof(QuestStartConditionNode) },
            {
                TriggerConditionType.COND_STAGE_START,
                ActorType.BasicControllerState,
                typeof(BattleMapChangedConditionNode)
            },
            { TriggerConditionType.COND_ENTER_GIMMICK, ActorType.BasicGimmick, typeof(GimmickEnterConditionNode) },
            {
                TriggerConditionType.COND_ENEMY_GROUP_APPEAR,
                ActorType.BasicControllerState,
                typeof(EnemyGroupAppearedConditionNode)
            },
            {
                TriggerConditionType.COND_BOSS_APPEAR,
                ActorType.BasicControllerState,
                typeof(BossAppearedConditionNode)
            },
            { TriggerConditionType.COND_BOSS_HP_30, ActorType.Enemy, typeof(BossHealthLessThanEqualsConditionNode) },
            {
                TriggerConditionType.COND_TARGET_ENEMY_HP_99,
                ActorType.Enemy,
                typeof(EnemyHealthLessThanEqualsConditionNode)
            },
            {
                TriggerConditionType.COND_TARGET_ENEMY_HP_75,
                ActorType.Enemy,
                typeof(EnemyHealthLessThanEqualsConditionNode)
            },
            {
                TriggerConditionType.COND_TARGET_ENEMY_HP_50,
                ActorType.Enemy,
                typeof(EnemyHealthLessThanEqualsConditionNode)
            },
            {
                TriggerConditionType.COND_TARGET_ENEMY_HP_25,
                ActorType.Enemy,
                typeof(EnemyHealthLessThanEqualsConditionNode)
            },
            { TriggerConditionType.COND_TARGET_ENEMY_DEAD, ActorType.Enemy, typeof(EnemyKilledByPlayerConditionNode) },
            {
                TriggerConditionType.COND_TARGET_ENEMY_GROUP_DEAD,
                ActorType.BasicControllerState,
                typeof(TargetEnemyGroupDeadConditionNode)
            },
            {
                TriggerConditionType.COND_CHARACTER_HP_99,
                ActorType.Player,
                typeof(PlayerHealthLessThanEqualsConditionNode)
            },
            {
                TriggerConditionType.COND_CHARACTER_HP_75,
                ActorType.Player,
                typeof(PlayerHealthLessThanEqualsConditionNode)
            },
            {
                TriggerConditionType.COND_CHARACTER_HP_50,
                ActorType.Player,
                typeof(PlayerHealthLessThanEqualsConditionNode)
            },
            {
                TriggerConditionType.COND_CHARACTER_HP_25,
                ActorType.Player,
                typeof(PlayerHealthLessThanEqualsConditionNode)
            },
            { TriggerConditionType.COND_CHARACTER_DEAD, ActorType.Player, typeof(PlayerIsDeadConditionNode) },
            { TriggerConditionType.COND_PARTY_DEAD, ActorType.BasicControllerState, typeof(PartyIsDeadConditionNode) },
            { TriggerConditionType.COND_GAME_OVER, ActorType.BasicControllerState, typeof(IsGameOverConditionNode) },
            { TriggerConditionType.COND_QUEST_WIN, ActorType.BasicControllerState, typeof(QuestWinConditionNode) },
            { TriggerConditionType.COND_QUEST_CLEAR, ActorType.BasicControllerState, typeof(QuestClearConditionNode) },
            { TriggerConditionType.COND_GIMMICK_CRASH, ActorType.BasicGimmick, typeof(GimmickIsDeadConditionNode) },
            { TriggerConditionType.COND_GIMMICK_TOUCH, ActorType.BasicGimmick, typeof(GimmickEnterConditionNode) },
            {
                TriggerConditionType.COND_GIMMICK_OPEN,
                ActorType.BasicGimmick,
                typeof(TreasureCofferOpenedConditionNode)
            },
            { TriggerConditionType.COND_GET_BAD_STATUS, ActorType.Player, typeof(PlayerGetBadStatusConditionNode) },
            { TriggerConditionType.COND_GIVE_BAD_STATUS, ActorType.Player, typeof(PlayerGiveBadStatusConditionNode) },
            {
                TriggerConditionType.COND_TIME_LEFT_HALF,
                ActorType.GameTimeController,
                typeof(GameTimeLessThanEqualsConditionNode)
            },
            {
                TriggerConditionType.COND_TIME_LEFT_1_MIN,
                ActorType.GameTimeController,
                typeof(GameTimeLessThanEqualsConditionNode)
            },
            {
                TriggerConditionType.COND_TIME_UP,
                ActorType.GameTimeController,
                typeof(GameTimeLessThanEqualsConditionNode)
            },
            { TriggerConditionType.COND_DAMAGE_WEAK_ATTRIBUTE, ActorType.Player, typeof(DamageWeakConditionNode) },
            { TriggerConditionType.COND_DAMAGE_REGIST_ATTRIBUTE, ActorType.Player, typeof(DamageRegistConditionNode) },
            {
                TriggerConditionType.COND_JUST_EVASION_SUCCESS,
                ActorType.Player,
                typeof(JustEvasionSucceededConditionNode)
            },
            {
                TriggerConditionType.COND_BUFFERED_FROM_PLAYER,
                ActorType.Player,
                typeof(BufferedFromPlayerConditionNode)
            },
            {
                TriggerConditionType.COND_CHARACTER_CHANGED,
                ActorType.BasicControllerState,
                typeof(CharacterChangedConditionNode)
            },
            {
                TriggerConditionType.COND_USE_FORCE_ABILITY,
                ActorType.BasicControllerState,
                typeof(ForceAbilityUsedConditionNode)
            },
            {
                TriggerConditionType.COND_BEFORE_QUEST_START,
                ActorType.BasicControllerState,
                typeof(BeforeQuestStartConditionNode)
            },
            {
                TriggerConditionType.COND_GAME_OVER_COUNT,
                ActorType.BasicControllerState,
                typeof(GameOverCountConditionNode)
            },
        };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void Every_battle_type_watches_the_kind_its_condition_reads(
        TriggerConditionType type,
        ActorType target,
        Type node
    )
    {
        var obs = new ActionObserver { Once = true };

        Assert.True(TriggerConditions.SetupCondition(obs, type, "3"));
        Assert.Equal(target, obs.TargetType);
        Assert.IsType(node, obs.condition);
        var forcedOnce = type is TriggerConditionType.COND_QUEST_START or TriggerConditionType.COND_BEFORE_QUEST_START;
        var forcedNot =
            type
            is TriggerConditionType.COND_STAGE_START
                or TriggerConditionType.COND_ENTER_GIMMICK
                or TriggerConditionType.COND_BOSS_APPEAR;
        Assert.Equal(forcedOnce || !forcedNot, obs.Once);
    }

    // Each type's condition is asked once of a fresh monitor of the kind it watches: a read the monitor cannot answer
    // is refused with an exception, so a type bound to the wrong kind fails here.
    [Theory]
    [MemberData(nameof(Bindings))]
    public void Every_battle_type_reads_a_monitor_of_the_kind_it_watches(
        TriggerConditionType type,
        ActorType target,
        Type node
    )
    {
        var obs = new ActionObserver();
        TriggerConditions.SetupCondition(obs, type, "3");
        var monitor = Monitor(target);

        var error = Record.Exception(() => obs.condition.Match(obs, monitor));

        Assert.IsType(node, obs.condition);
        Assert.Null(error);
    }

    private IMonitor Monitor(ActorType target)
    {
        switch (target)
        {
            case ActorType.Player:
                var player = fixture.Character("Rell", true).GetComponent<Player>();
                player.SetupBasicComponent();
                return new PlayerMonitor(player);
            case ActorType.Enemy:
                var obj = new SceneObject("Slime");
                var enemy = obj.AddComponent<Enemy>();
                var combat = obj.AddComponent<CombatComponent>();
                combat.SetMaxHealth(100);
                combat.SetHealth(100);
                enemy.SetupBasicComponent();
                return new EnemyMonitor(enemy);
            case ActorType.BasicGimmick:
                return new GimmickMonitor(new SceneObject("Chest").AddComponent<BasicGimmick>());
            case ActorType.GameTimeController:
                var clock = new GameTimeController();
                clock.InitTimeLimit(3, 0);
                return new GameTimeMonitor(clock);
            default:
                return new BattleMonitor(fixture.Context);
        }
    }

    [Theory]
    [InlineData(TriggerConditionType.COND_NONE, true)]
    [InlineData(TriggerConditionType.COND_COUNTER_SUCCESS, true)]
    [InlineData(TriggerConditionType.COND_OPEN_GEM_SHOP, true)]
    [InlineData(TriggerConditionType.COND_OPEN_HOME, false)]
    [InlineData((TriggerConditionType)60, false)]
    public void Types_without_a_battle_meaning_bind_nothing(TriggerConditionType type, bool handlerAccepted)
    {
        var obs = new ActionObserver();
        var handler = new HandlerNode(null) { TargetType = ActorType.AnyMonitor };

        Assert.False(TriggerConditions.SetupCondition(obs, type, ""));
        Assert.Equal(handlerAccepted, TriggerConditions.SetupCondition(handler, type, ""));
        Assert.Null(obs.condition);
        Assert.Null(handler.condition);
    }

    [Fact]
    public void A_value_that_must_be_a_number_and_is_not_stops_the_build() =>
        Assert.Throws<FormatException>(() =>
            TriggerConditions.SetupCondition(
                new ActionObserver(),
                TriggerConditionType.COND_TARGET_ENEMY_GROUP_DEAD,
                ""
            )
        );

    [Fact]
    public void Player_health_at_half_raises_once_per_fall()
    {
        var combat = fixture.Character("Rell", true);
        var player = combat.GetComponent<Player>();
        player.SetupBasicComponent();
        var monitor = new PlayerMonitor(player);
        var node = new PlayerHealthLessThanEqualsConditionNode { value = ConditionValue.Float(0.5f) };
        bool At(float share)
        {
            combat.SetHealth((int)(combat.MaxHealth * share));
            return node.Match(null, monitor);
        }

        Assert.Equal([false, true, false, false, true], new[] { At(0.6f), At(0.5f), At(0.4f), At(0.55f), At(0.45f) });
    }

    [Fact]
    public void Target_enemy_health_reads_the_monitored_enemy_that_the_builder_binds()
    {
        var obs = new ActionObserver();
        TriggerConditions.SetupCondition(obs, TriggerConditionType.COND_TARGET_ENEMY_HP_75, "");
        var obj = new SceneObject("Slime");
        var enemy = obj.AddComponent<Enemy>();
        var combat = obj.AddComponent<CombatComponent>();
        combat.SetMaxHealth(100);
        combat.SetHealth(70);
        enemy.SetupBasicComponent();

        Assert.True(obs.Match(new EnemyMonitor(enemy)));
    }

    [Fact]
    public void Gimmick_touch_and_crash_hold_once_per_gimmick_rather_than_every_step()
    {
        var gimmick = new SceneObject("Chest").AddComponent<BasicGimmick>();
        var monitor = new GimmickMonitor(gimmick);
        var touch = new GimmickEnterConditionNode();
        var crash = new GimmickIsDeadConditionNode();

        Assert.False(touch.Match(null, monitor));
        Assert.False(crash.Match(null, monitor));
        gimmick.Entered = true;
        gimmick.ChangeStatus(BasicGimmick.GimmickStatus.BREAK);
        Assert.Equal([true, false], new[] { touch.Match(null, monitor), touch.Match(null, monitor) });
        Assert.Equal([true, false], new[] { crash.Match(null, monitor), crash.Match(null, monitor) });
    }

    [Fact]
    public void Time_left_conditions_measure_share_or_minutes()
    {
        var clock = new GameTimeController();
        clock.InitTimeLimit(5, 0);
        var monitor = new GameTimeMonitor(clock);
        var half = new GameTimeLessThanEqualsConditionNode { value = ConditionValue.Float(0.5f), IsPercentage = true };
        var threeMinutes = new GameTimeLessThanEqualsConditionNode { value = ConditionValue.Float(3f) };

        Assert.False(half.Match(null, monitor));
        Assert.False(threeMinutes.Match(null, monitor));
        Assert.Throws<InvalidCastException>(() => half.Match(null, new BattleMonitor(fixture.Context)));
    }

    [Fact]
    public void The_map_changed_condition_holds_once_per_new_active_map()
    {
        var handler = new SceneObject("Map").AddComponent<MapHandlerComponent>();
        handler.MapList.Add(new SceneObject("A").AddComponent<MapElementComponent>());
        handler.MapList.Add(new SceneObject("B").AddComponent<MapElementComponent>());
        fixture.Context.MapHandler = handler;
        var monitor = new BattleMonitor(fixture.Context);
        var node = new BattleMapChangedConditionNode();

        Assert.Equal([true, false], new[] { node.Match(null, monitor), node.Match(null, monitor) });
        handler.ChangeToNextMap();
        Assert.True(node.Match(null, monitor));
    }
}
