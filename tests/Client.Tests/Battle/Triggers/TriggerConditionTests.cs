/*
 * Checks how the builder turns a trigger type and a text value into a bound condition, and when
 * that condition holds in a battle. Bindings lists the types with the monitor kind and node class
 * expected for each; the theories run over it directly or through Values. Monitor makes a bare
 * monitor of a kind, while Happening builds a small battle and returns the act that should make a
 * type hold. The remaining tests look at single nodes, above all at those that remember their last
 * answer and so hold once per change.
 */
using Corvel.AssetLink;
using Corvel.StageBuilder;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Triggers;

/// <summary>
/// The shared xunit collection keeps this class from running in parallel with other classes in it.
/// xunit also builds a new instance for each test case, so each case gets its own fixture and
/// disposes it.
/// </summary>
[Collection("Kernel")]
public sealed class TriggerConditionTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A row added here also reaches Values and through it Happening, whose switch throws for a
    /// type it has no arm for. A new type therefore needs a row here, an arm there, and an entry in
    /// Values if it reads its text.
    /// </summary>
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
        // Once starts as true so that the types for which the builder clears it can be told from
        // those it leaves alone.
        var obs = new ActionObserver { Once = true };

        // The text "3" can be read as a number, which the types that parse their value need; the
        // others accept it as well.
        Assert.True(SetupAssetLinkOperator.SetupCondition(obs, type, "3"));
        Assert.Equal(target, obs.TargetType);
        Assert.IsType(node, obs.condition);
        var forcedOnce = type is TriggerConditionType.COND_QUEST_START or TriggerConditionType.COND_BEFORE_QUEST_START;
        // These types have Once cleared by the builder. COND_ENTER_GIMMICK is among them and
        // COND_GIMMICK_TOUCH is not, though both get the same node class, so Once depends on the
        // type and not on the node.
        var forcedNot =
            type
            is TriggerConditionType.COND_STAGE_START
                or TriggerConditionType.COND_ENTER_GIMMICK
                or TriggerConditionType.COND_BOSS_APPEAR;
        // For COND_ENTER_GIMMICK this gives false || !true, so false is expected; for
        // COND_GIMMICK_TOUCH it gives false || !false, so the true set above must survive.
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
        SetupAssetLinkOperator.SetupCondition(obs, type, "3");
        var monitor = Monitor(target);

        // Whether the condition holds does not matter here, only that asking does not throw.
        // Record.Exception returns null in that case.
        var error = Record.Exception(() => obs.condition.Match(obs, monitor));

        Assert.IsType(node, obs.condition);
        Assert.Null(error);
    }

    /// <summary>
    /// Builds the least that a condition of each kind can be asked about. The objects are new on
    /// each call, so no health, status or time carries over from an earlier one.
    /// </summary>
    private IMonitor Monitor(ActorType target)
    {
        switch (target)
        {
            case ActorType.Player:
                // The character comes from the fixture with its combat component in place, so only
                // the player's own setup is left to do.
                var player = fixture.Character("Rell", true).GetComponent<Player>();
                player.SetupBasicComponent();
                return new PlayerMonitor(player);
            case ActorType.Enemy:
                var obj = new SceneObject("Slime");
                var enemy = obj.AddComponent<Enemy>();
                var combat = obj.AddComponent<CombatComponent>();
                // Health is given before the enemy's setup runs, so a share of health can be
                // worked out from the first question on: 100 of 100 is 1.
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
            // BasicControllerState lands here, and so would a kind without a case of its own,
            // which would then be asked through a battle monitor.
            default:
                return new BattleMonitor(fixture.Context);
        }
    }

    // The value each battle type is given in the run below: a quest id, a group, a status or a count where it reads one.
    public static TheoryData<TriggerConditionType, string> Values()
    {
        var values = new TheoryData<TriggerConditionType, string>();
        // Taking the types from Bindings keeps both tables on the same set. Each row is an array
        // of objects, so the type has to be cast back from its first entry.
        foreach (var row in Bindings())
        {
            var type = (TriggerConditionType)row[0];
            // The texts have to agree with Happening: "5" is the quest id it sets and "2" is the
            // slime's group. Types that fall to the empty text must be ones the builder accepts
            // without a number.
            values.Add(
                type,
                type switch
                {
                    TriggerConditionType.COND_QUEST_START or TriggerConditionType.COND_BEFORE_QUEST_START => "5",
                    TriggerConditionType.COND_TARGET_ENEMY_GROUP_DEAD => "2",
                    TriggerConditionType.COND_GET_BAD_STATUS => "0",
                    // The first game over of fresh stored settings.
                    TriggerConditionType.COND_GAME_OVER_COUNT => "1",
                    _ => "",
                }
            );
        }
        return values;
    }

    // What each battle type watches in a quiet battle, and what happens in it after which the type holds.
    private (IMonitor monitor, Action happen, bool primed) Happening(TriggerConditionType type)
    {
        // The whole battle is built whichever type is asked for, so each type meets the same quiet
        // state. The returned action does nothing until the test calls it. The flag primed asks
        // the test to put one question to the condition first, for a node whose first answer is
        // true in a quiet battle.
        var state = fixture.Context;
        var battle = new BattleMonitor(state);
        var playerCombat = fixture.Character("Rell", true);
        var player = playerCombat.GetComponent<Player>();
        player.SetupBasicComponent();
        var players = new PlayerMonitor(player);
        var enemyObject = new SceneObject("Slime");
        var enemy = enemyObject.AddComponent<Enemy>();
        var enemyCombat = enemyObject.AddComponent<CombatComponent>();
        enemyCombat.SetMaxHealth(100);
        enemyCombat.SetHealth(100);
        enemy.SetupBasicComponent();
        var enemies = new EnemyMonitor(enemy);
        var gimmick = new SceneObject("Chest").AddComponent<BasicGimmick>();
        var gimmicks = new GimmickMonitor(gimmick);
        var clock = new GameTimeController();
        // Ten minutes, or 600 seconds, is the base for the times passed below. After 300 seconds
        // half is left, after 420 there are 180 seconds or 3 minutes, and after 600 nothing.
        clock.InitTimeLimit(10, 0);
        var time = new GameTimeMonitor(clock);
        // Both calls are needed in this order: the first hands the clock the elapsed seconds and
        // the second applies them to the time limit.
        void Pass(float seconds)
        {
            clock.UpdateDeltaTime(seconds);
            clock.UpdateTimeLimit();
        }
        // The cast drops any fraction, so health is a whole number: a share of 0.75 of the slime's
        // 100 gives 75.
        void Hurt(CombatComponent combat, float share) => combat.SetHealth((int)(combat.MaxHealth * share));
        // Health runs out, then the death is taken, as the battle's dead handlers do when nothing revives.
        void Die(CombatComponent combat)
        {
            combat.Kill();
            combat.Dead();
        }
        // The battle's own lists: a party of one, and the slime as group 2's only member and the clear target,
        // which the stage is cleared by killing and failed by losing the party.
        state.partyManager.Add(1, player);
        (enemy.GroupNum, enemy.IncludeClearTarget) = (2, true);
        // The enemy goes into the battle's list after its group and clear flag are set. Conditions
        // on the whole battle, such as a dead group or a cleared quest, are asked through the
        // battle monitor and not through the enemy's own.
        state.enemyManager.EnemyList.Add(enemy);
        state.stageClearManager.AddClearCondition(ClearCondition.EType.KillEnemy);
        state.stageClearManager.AddFaildCondition(FaildCondition.EType.DeadAll);
        // Each arm pairs the monitor to ask with the change to make. Killing the lone player
        // serves the dead party, the game over and its count, and killing the slime serves both
        // its group and the quest clear. COND_TARGET_ENEMY_DEAD instead takes all 100 health
        // through DecreaseHealth with the player's combat component as an argument, because its
        // node asks for a kill by a player and Die names nobody.
        return type switch
        {
            TriggerConditionType.COND_QUEST_START => (
                battle,
                () => (state.QuestId, state.isEndQuestStartEffect) = (5, true),
                false
            ),
            TriggerConditionType.COND_BEFORE_QUEST_START => (battle, () => state.QuestId = 5, false),
            TriggerConditionType.COND_STAGE_START => (battle, () => state.MapHandler.ChangeToNextMap(), true),
            TriggerConditionType.COND_ENTER_GIMMICK or TriggerConditionType.COND_GIMMICK_TOUCH => (
                gimmicks,
                () => gimmick.Entered = true,
                false
            ),
            TriggerConditionType.COND_GIMMICK_CRASH => (
                gimmicks,
                () => gimmick.ChangeStatus(BasicGimmick.GimmickStatus.BREAK),
                false
            ),
            TriggerConditionType.COND_GIMMICK_OPEN => (gimmicks, () => state.GetTreasure = true, false),
            TriggerConditionType.COND_ENEMY_GROUP_APPEAR => (battle, () => state.Encountered = true, false),
            TriggerConditionType.COND_BOSS_APPEAR => (battle, () => state.BossAppeared = true, false),
            TriggerConditionType.COND_BOSS_HP_30 => (
                enemies,
                () =>
                {
                    // The slime is an ordinary enemy until now, so it is made a boss before its
                    // health falls to 30 of 100, which just meets the threshold of 0.3.
                    enemy.IsBoss = true;
                    Hurt(enemyCombat, 0.3f);
                },
                false
            ),
            TriggerConditionType.COND_TARGET_ENEMY_HP_99 => (enemies, () => Hurt(enemyCombat, 0.99f), false),
            TriggerConditionType.COND_TARGET_ENEMY_HP_75 => (enemies, () => Hurt(enemyCombat, 0.75f), false),
            TriggerConditionType.COND_TARGET_ENEMY_HP_50 => (enemies, () => Hurt(enemyCombat, 0.5f), false),
            TriggerConditionType.COND_TARGET_ENEMY_HP_25 => (enemies, () => Hurt(enemyCombat, 0.25f), false),
            TriggerConditionType.COND_TARGET_ENEMY_DEAD => (
                enemies,
                () => enemyCombat.DecreaseHealth(100, playerCombat, false, false, false),
                false
            ),
            TriggerConditionType.COND_TARGET_ENEMY_GROUP_DEAD => (battle, () => Die(enemyCombat), false),
            TriggerConditionType.COND_CHARACTER_HP_99 => (players, () => Hurt(playerCombat, 0.99f), false),
            TriggerConditionType.COND_CHARACTER_HP_75 => (players, () => Hurt(playerCombat, 0.75f), false),
            TriggerConditionType.COND_CHARACTER_HP_50 => (players, () => Hurt(playerCombat, 0.5f), false),
            TriggerConditionType.COND_CHARACTER_HP_25 => (players, () => Hurt(playerCombat, 0.25f), false),
            TriggerConditionType.COND_CHARACTER_DEAD => (players, () => Die(playerCombat), false),
            TriggerConditionType.COND_PARTY_DEAD => (battle, () => Die(playerCombat), false),
            TriggerConditionType.COND_GAME_OVER or TriggerConditionType.COND_GAME_OVER_COUNT => (
                battle,
                () => Die(playerCombat),
                false
            ),
            TriggerConditionType.COND_QUEST_WIN => (battle, () => state.IsWin = true, false),
            TriggerConditionType.COND_QUEST_CLEAR => (battle, () => Die(enemyCombat), false),
            TriggerConditionType.COND_GET_BAD_STATUS => (players, () => player.GetBadStatusOnThisFrame = true, false),
            TriggerConditionType.COND_GIVE_BAD_STATUS => (players, () => player.GiveBadStatusOnThisFrame = true, false),
            TriggerConditionType.COND_TIME_LEFT_HALF => (time, () => Pass(300f), false),
            TriggerConditionType.COND_TIME_LEFT_1_MIN => (time, () => Pass(420f), false),
            TriggerConditionType.COND_TIME_UP => (time, () => Pass(600f), false),
            TriggerConditionType.COND_DAMAGE_WEAK_ATTRIBUTE => (
                players,
                () => player.GiveWeakAttributeDamageOnThisFrame = true,
                false
            ),
            TriggerConditionType.COND_DAMAGE_REGIST_ATTRIBUTE => (
                players,
                () => player.GiveRegistAttributeDamageOnThisFrame = true,
                false
            ),
            TriggerConditionType.COND_JUST_EVASION_SUCCESS => (
                players,
                () => player.JustEvasionSucceededOnThisFrame = true,
                false
            ),
            TriggerConditionType.COND_BUFFERED_FROM_PLAYER => (
                players,
                () => player.GetGoodStatusFromPlayerOnThisFrame = true,
                false
            ),
            TriggerConditionType.COND_CHARACTER_CHANGED => (battle, () => state.CharacterChanged = true, false),
            TriggerConditionType.COND_USE_FORCE_ABILITY => (battle, () => state.ForceAbilityUsed = true, false),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no happening for this type"),
        };
    }

    // Every battle type is run once: quiet, it does not hold; after its happening it does.
    [Theory]
    [MemberData(nameof(Values))]
    public void Every_battle_type_holds_once_its_happening_has_happened(TriggerConditionType type, string value)
    {
        // Only the game over count depends on stored settings, so only that type gets a settings
        // folder, opened before anything is read. A using declaration accepts null and then
        // disposes nothing.
        using var settings = type == TriggerConditionType.COND_GAME_OVER_COUNT ? new Data.SettingsFolder() : null;
        // Two maps are needed so that COND_STAGE_START has a next one to change to. The handler is
        // put in the context before Happening runs, because the arm for that type calls it through
        // the state.
        var handler = new SceneObject("Map").AddComponent<MapHandlerComponent>();
        handler.MapList.Add(new SceneObject("A").AddComponent<MapElementComponent>());
        handler.MapList.Add(new SceneObject("B").AddComponent<MapElementComponent>());
        fixture.Context.MapHandler = handler;
        var obs = new ActionObserver();
        SetupAssetLinkOperator.SetupCondition(obs, type, value);
        // COND_STAGE_START is the type that comes back primed: its node counts the first map it
        // sees as a change. The extra question uses up that answer, so the quiet check below can
        // expect false.
        var (monitor, happen, primed) = Happening(type);
        if (primed)
            obs.condition.Match(obs, monitor);

        // The same condition object is asked before and after, so a node that remembers its last
        // answer goes through a real change from not holding to holding.
        Assert.False(obs.condition.Match(obs, monitor), "quiet");
        happen();
        Assert.True(obs.condition.Match(obs, monitor), "after its happening");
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

        // An observer is refused for these types. A handler is accepted for three of them, yet its
        // condition stays null too, so a true result from the handler overload does not mean that
        // a condition was bound.
        Assert.False(SetupAssetLinkOperator.SetupCondition(obs, type, ""));
        Assert.Equal(handlerAccepted, SetupAssetLinkOperator.SetupCondition(handler, type, ""));
        Assert.Null(obs.condition);
        Assert.Null(handler.condition);
    }

    [Theory]
    [InlineData(TriggerConditionType.COND_BOSS_HP_30, 0.3f)]
    [InlineData(TriggerConditionType.COND_TARGET_ENEMY_HP_99, 0.99f)]
    [InlineData(TriggerConditionType.COND_TARGET_ENEMY_HP_25, 0.25f)]
    [InlineData(TriggerConditionType.COND_CHARACTER_HP_75, 0.75f)]
    [InlineData(TriggerConditionType.COND_CHARACTER_DEAD, 0f)]
    [InlineData(TriggerConditionType.COND_TIME_LEFT_HALF, 0.5f)]
    [InlineData(TriggerConditionType.COND_TIME_LEFT_1_MIN, 3f)]
    [InlineData(TriggerConditionType.COND_TIME_UP, 0f)]
    public void A_type_with_a_fixed_threshold_gives_its_node_that_number(TriggerConditionType type, float threshold)
    {
        var obs = new ActionObserver();

        // The text is empty on purpose: the number comes from the type alone.
        Assert.True(SetupAssetLinkOperator.SetupCondition(obs, type, ""));
        // The cast relies on the threshold nodes deriving from ConditionNode, which holds the
        // value.
        var value = ((ConditionNode)obs.condition).value;
        // The unit depends on the type. Health and COND_TIME_LEFT_HALF use a share, so 0.5 is
        // half, while COND_TIME_LEFT_1_MIN counts minutes and is given 3. Death and time up are
        // the same comparison with a threshold of 0.
        Assert.Equal((ConditionValueType.FLOAT, threshold), (value.valueType, value.floatValue));
    }

    // The group number is kept when the text has one, and a text that is not a number stops the build; the arrival of
    // any group still holds, whatever number the node keeps.
    [Fact]
    public void A_group_appearance_keeps_the_group_of_its_text_and_holds_for_any_group()
    {
        var empty = new ActionObserver();
        var numbered = new ActionObserver();

        Assert.True(SetupAssetLinkOperator.SetupCondition(empty, TriggerConditionType.COND_ENEMY_GROUP_APPEAR, ""));
        Assert.True(SetupAssetLinkOperator.SetupCondition(numbered, TriggerConditionType.COND_ENEMY_GROUP_APPEAR, "2"));
        // An empty text leaves the value null instead of giving group 0, so code that reads the
        // value of this node has to allow for null.
        Assert.Null(((ConditionNode)empty.condition).value);
        var value = ((ConditionNode)numbered.condition).value;
        Assert.Equal((ConditionValueType.INT, 2), (value.valueType, value.intValue));
        // The state only says that some group was met and names none, yet the node that keeps
        // group 2 holds.
        fixture.Context.Encountered = true;
        Assert.True(numbered.condition.Match(numbered, new BattleMonitor(fixture.Context)));
        // The text has a digit in it, but it must be a number as a whole; the builder does not
        // pick the 2 out.
        Assert.Throws<FormatException>(() =>
            SetupAssetLinkOperator.SetupCondition(
                new ActionObserver(),
                TriggerConditionType.COND_ENEMY_GROUP_APPEAR,
                "第2群"
            )
        );
    }

    /// <summary>
    /// Unlike COND_ENEMY_GROUP_APPEAR, which accepts an empty text and keeps no value, this type
    /// cannot do without its group number, so the same empty text throws.
    /// </summary>
    [Fact]
    public void A_value_that_must_be_a_number_and_is_not_stops_the_build() =>
        Assert.Throws<FormatException>(() =>
            SetupAssetLinkOperator.SetupCondition(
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
        // Sets the health and asks at once, so the order of the calls is part of the test: the
        // node compares each answer with what it remembers from the one before.
        bool At(float share)
        {
            combat.SetHealth((int)(combat.MaxHealth * share));
            return node.Match(null, monitor);
        }

        // At 0.6 nothing happens, and 0.5 holds because the threshold is included. At 0.4 the fall
        // has already been reported. At 0.55 the answer is false, but the node is armed again, so
        // 0.45 counts as a second fall.
        Assert.Equal([false, true, false, false, true], new[] { At(0.6f), At(0.5f), At(0.4f), At(0.55f), At(0.45f) });
    }

    // The fall is remembered by the node, not by the character: a second player above the threshold re-arms it for
    // the first, who is still below.
    [Fact]
    public void One_health_node_asked_for_two_players_is_rearmed_by_either()
    {
        // Gives each call a character of its own with health set as a share of its maximum, so
        // that two monitors can be put to a single node.
        PlayerMonitor At(string name, float share)
        {
            var combat = fixture.Character(name, true);
            combat.SetHealth((int)(combat.MaxHealth * share));
            var player = combat.GetComponent<Player>();
            player.SetupBasicComponent();
            return new PlayerMonitor(player);
        }
        var low = At("Rell", 0.4f);
        var high = At("Mira", 0.8f);
        var node = new PlayerHealthLessThanEqualsConditionNode { value = ConditionValue.Float(0.5f) };

        Assert.True(node.Match(null, low));
        // The field check is the node's memory of a reported fall: it is set by the answer above
        // and makes the next question for the same player false.
        Assert.True(node.check);
        Assert.False(node.Match(null, low));
        // This player is at 0.8, above 0.5, so the answer is false and check is cleared. The next
        // question about the low player holds again although that player's health has not moved.
        Assert.False(node.Match(null, high));
        Assert.False(node.check);
        Assert.True(node.Match(null, low));
    }

    [Theory]
    [InlineData(ActorType.Player)]
    [InlineData(ActorType.Enemy)]
    [InlineData(ActorType.BasicGimmick)]
    [InlineData(ActorType.GameTimeController)]
    [InlineData(ActorType.BasicControllerState)]
    public void Every_keyed_read_of_a_monitor_fails_as_not_implemented(ActorType target)
    {
        var monitor = Monitor(target);

        // Conditions on these kinds therefore have to read the monitored object itself. A plain
        // ConditionNode, which takes its value through the monitor's reads, would throw on them.
        Assert.Throws<NotImplementedException>(() => monitor.GetInt("hp"));
        Assert.Throws<NotImplementedException>(() => monitor.GetString("name"));
        Assert.Throws<NotImplementedException>(() => monitor.GetFloat("ratio"));
        Assert.Throws<NotImplementedException>(() => monitor.GetBool("dead"));
    }

    [Fact]
    public void Target_enemy_health_reads_the_monitored_enemy_that_the_builder_binds()
    {
        var obs = new ActionObserver();
        SetupAssetLinkOperator.SetupCondition(obs, TriggerConditionType.COND_TARGET_ENEMY_HP_75, "");
        var obj = new SceneObject("Slime");
        var enemy = obj.AddComponent<Enemy>();
        var combat = obj.AddComponent<CombatComponent>();
        combat.SetMaxHealth(100);
        // 70 of 100 is a share of 0.7, below the 0.75 that the type brings with it.
        combat.SetHealth(70);
        enemy.SetupBasicComponent();

        // Asked through the observer and not through its condition, as the other tests do. The
        // first question already holds, so the node does not have to see the enemy above the
        // threshold first.
        Assert.True(obs.Match(new EnemyMonitor(enemy)));
    }

    [Fact]
    public void Gimmick_touch_and_crash_hold_once_per_gimmick_rather_than_every_step()
    {
        var gimmick = new SceneObject("Chest").AddComponent<BasicGimmick>();
        var monitor = new GimmickMonitor(gimmick);
        var touch = new GimmickEnterConditionNode();
        var crash = new GimmickIsDeadConditionNode();

        // Both nodes are asked once while nothing has happened, which shows that the first
        // question alone does not make them hold.
        Assert.False(touch.Match(null, monitor));
        Assert.False(crash.Match(null, monitor));
        gimmick.Entered = true;
        gimmick.ChangeStatus(BasicGimmick.GimmickStatus.BREAK);
        // The gimmick stays entered and broken between the two questions, so the second false
        // comes from the node's own memory and not from a change in the gimmick. Each node keeps
        // its own, so the answer of one does not use up that of the other.
        Assert.Equal([true, false], new[] { touch.Match(null, monitor), touch.Match(null, monitor) });
        Assert.Equal([true, false], new[] { crash.Match(null, monitor), crash.Match(null, monitor) });
    }

    [Fact]
    public void Time_left_conditions_measure_share_or_minutes()
    {
        var clock = new GameTimeController();
        clock.InitTimeLimit(5, 0);
        var monitor = new GameTimeMonitor(clock);
        // IsPercentage decides what the number is compared with: the share of time left when it is
        // set, and the minutes left when it is not.
        var half = new GameTimeLessThanEqualsConditionNode { value = ConditionValue.Float(0.5f), IsPercentage = true };
        var threeMinutes = new GameTimeLessThanEqualsConditionNode { value = ConditionValue.Float(3f) };

        // No time has passed on a limit of 5 minutes, so the share is 1, above 0.5, and 5 minutes
        // are more than 3. Neither condition holds.
        Assert.False(half.Match(null, monitor));
        Assert.False(threeMinutes.Match(null, monitor));
        // The node casts its monitor to the kind it reads, so a monitor of another kind throws
        // instead of counting as not holding. The type must be bound to the clock's kind for that
        // reason.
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

        // The first map a new node sees counts as a change, and the same map asked about again
        // does not. Array entries are evaluated from left to right, so the two answers come in
        // that order.
        Assert.Equal([true, false], new[] { node.Match(null, monitor), node.Match(null, monitor) });
        // The active map moves from the first entry of the list to the second, so the node sees
        // one it has not reported and holds again.
        handler.ChangeToNextMap();
        Assert.True(node.Match(null, monitor));
    }
}
