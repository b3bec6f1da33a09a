/*
 * Checks the two global effects BattleState has between OnStateEnter and OnStateExit: it takes
 * physics stepping away from the engine, and it logs low memory warnings together with the
 * battle's ids. Log lines are collected through the static log event, and the player id comes from
 * the static GameData instance, so both are undone after each test.
 */
using Client.Tests.Game;
using Engine;
using Nemor;
using Xunit;

namespace Client.Tests.Battle.Flow;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class BattleStateLowMemoryTests : IDisposable
{
    private readonly List<LogMessage> logged = [];

    public BattleStateLowMemoryTests()
    {
        GameData.instance = new GameData { player = new PlayerStruct { id = 8801 } };
        Log.messageLogged += logged.Add;
    }

    public void Dispose()
    {
        // Each mention of logged.Add makes a new delegate, but delegates with the same target and
        // method compare equal, so this removes the one added in the constructor.
        Log.messageLogged -= logged.Add;
        GameData.instance = null;
    }

    private static BattleStateParameter Battle() =>
        new(GameParameters.Game(), 1203, 2, 0, EventType.INVALID, 0, QuestType.MAIN, 0, 7, false, null, null);

    private List<string> LowMemoryLines() =>
        logged.Where(m => m.text.StartsWith("LowMemory!!", StringComparison.Ordinal)).Select(m => m.text).ToList();

    [Fact]
    public void The_engine_steps_physics_by_itself_again_only_once_the_battle_is_left()
    {
        var battle = new BattleState();
        var before = PhysicsWorld.stepsEachFixedStep;
        // Set to true first, so that the false after entering is a real change and leaving has a
        // true to return to.
        PhysicsWorld.stepsEachFixedStep = true;
        try
        {
            battle.OnStateEnter(Battle());
            Assert.False(PhysicsWorld.stepsEachFixedStep);
            battle.OnStateExit();
            Assert.True(PhysicsWorld.stepsEachFixedStep);
        }
        finally
        {
            // The switch is static, so it is put back even when an assertion fails; later tests
            // would otherwise run with the wrong stepping.
            PhysicsWorld.stepsEachFixedStep = before;
        }
    }

    [Fact]
    public void A_low_memory_warning_is_logged_with_the_battle_only_while_the_battle_runs()
    {
        var battle = new BattleState();
        // Sent before the battle is entered, when nothing may be logged yet.
        Application.NotifyLowMemory();
        Assert.Empty(LowMemoryLines());

        battle.OnStateEnter(Battle());
        Application.NotifyLowMemory();
        Assert.Equal(["LowMemory!! player_id:8801, quest_id:1203, level:2, party_id:7"], LowMemoryLines());
        Assert.Equal(
            LogLevel.Error,
            logged.Single(m => m.text.StartsWith("LowMemory", StringComparison.Ordinal)).level
        );

        battle.OnStateExit();
        Application.NotifyLowMemory();
        // Still the one line from the running battle. A second would mean the handler outlived the
        // exit.
        Assert.Single(LowMemoryLines());
    }
}
