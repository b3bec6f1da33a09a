/*
 * Steps the online clear-wait base state by hand and checks where it goes once the finish is over.
 * The nested subclass overrides the two exits so that each writes its destination to Next. A test
 * enters the state, updates it until Next is set, and then leaves it.
 */
using Client.Tests.Battle.Actors;
using Nemor;

namespace Client.Tests.Battle.Flow;

[Collection("Kernel")]
public sealed class ClearWaitTests : IDisposable
{
    private readonly ActorFixture fixture = new();
    private readonly Data.SettingsFolder settings = new();

    public ClearWaitTests() => XUID.xuid = null;

    public void Dispose()
    {
        settings.Dispose();
        fixture.Dispose();
    }

    private sealed class Wait : BattleOnlineClearWaitBaseState<BattleOnlineClearWaitStateParameter>
    {
        public string Next;

        public override void OnToClear() => Next = "clear";

        public override void OnToScenario(string scenario) => Next = scenario;
    }

    [Fact]
    public void A_win_with_no_enemy_felled_goes_on_to_the_clear_once_the_finish_has_played()
    {
        Assert.Null(fixture.Context.enemyManager.LastKilledEnemy);
        var wait = new Wait();
        wait.OnStateEnter(new BattleOnlineClearWaitStateParameter(BattleParameters.Online()));
        Assert.Null(wait.mBossCutin);

        // The limit of 600 updates turns a wait that never ends into a failed assertion instead of
        // a hang.
        for (var frame = 0; frame < 600 && wait.Next == null; frame++)
            wait.Update(ActorFixture.Step);

        Assert.Equal("clear", wait.Next);
        Assert.False(fixture.Context.IsWin);
        wait.OnStateExit();
    }

    [Fact]
    public void The_later_clear_scenario_asked_for_wins()
    {
        var wait = new Wait();
        wait.OnStateEnter(new BattleOnlineClearWaitStateParameter(BattleParameters.Online()));
        // Both names arrive before the first update, so the state is still waiting when the second
        // replaces the first.
        wait.Listener("first");
        wait.Listener("second");
        for (var frame = 0; frame < 600 && wait.Next == null; frame++)
            wait.Update(ActorFixture.Step);
        Assert.Equal("second", wait.Next);
        wait.OnStateExit();
    }
}
