using System.Text.Json.Nodes;
using Desktop.Services;
using Microsoft.Data.Sqlite;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// The other ways a battle ends: the pause menu's restart and give-up, a defeat whose continue offer is declined,
/// and a retry from the result.
/// </summary>
public sealed class BattleEndingsScenario : Scenario
{
    public override string Name => "battle-endings";

    public override string Description => "pause, restart and give up; a declined continue; a retry from the result";

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        FieldTwoHeroes(context);
        await BattleSteps.EnterBattle(context, kernel);
        await Playing(context, kernel);

        // Restart from the pause menu: the same quest is started again and the battle scene loads anew.
        await Pause(context, kernel);
        Active<BattleOnlinePauseTopState>(kernel)!.OnRestart();
        await context.Until(() => Active<BattleRetryState>(kernel) is not null, "the restart's start requests");
        await context.Until(
            () => Active<BattleSceneLoadingState>(kernel) is not null,
            "the restart to reload the scene",
            BattleSteps.BattleBudget
        );
        await Playing(context, kernel);

        // Give up: the quest end with status 3, then the home.
        await Pause(context, kernel);
        Active<BattleOnlinePauseTopState>(kernel)!.OnResign();
        await context.Until(
            () => Active<HomeState>(kernel) is not null,
            "the give-up to leave for home",
            BattleSteps.BattleBudget
        );

        // A defeat with the continue offer declined.
        await BattleSteps.EnterBattle(context, kernel);
        await Playing(context, kernel);
        var state = kernel.GetControllerState<BasicControllerState>();
        foreach (var player in state.partyManager.PlayerList)
            player.Combat.Kill();
        await context.Until(
            () => Active<BattleOnlineContinueTopState>(kernel) is not null,
            "the continue offer",
            BattleSteps.BattleBudget
        );
        await context.Checkpoint("continue-offer");
        Active<BattleOnlineContinueTopState>(kernel)!.Resign();
        await context.Until(
            () => Active<HomeState>(kernel) is not null,
            "the declined offer to leave for home",
            BattleSteps.BattleBudget
        );

        // A cleared battle retried from its result.
        await BattleSteps.EnterBattle(context, kernel);
        await Playing(context, kernel);
        foreach (var enemy in kernel.GetControllerState<BasicControllerState>().enemyManager.EnemyList)
            enemy.Combat.Kill();
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the result",
            BattleSteps.BattleBudget
        );
        Active<BattleResultScoreState>(kernel)!.OnProgressed();
        await context.Until(() => Active<BattleResultGrowthWaitState>(kernel) is not null, "the result's last page");
        Active<BattleResultGrowthWaitState>(kernel)!.OnRetry();
        await Playing(context, kernel);
        await Stop(context, services);
    }

    // Only the first hero has battle content yet, and no weapon has its skills: the first party keeps only its leader,
    // unarmed, on the server.
    private static void FieldTwoHeroes(ScenarioContext context)
    {
        var database = Path.Combine(context.DataFolder, "server", "server.db");
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        var rows = new List<(long id, string state)>();
        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT id, state FROM players";
            using var reader = read.ExecuteReader();
            while (reader.Read())
                rows.Add((reader.GetInt64(0), reader.GetString(1)));
        }
        foreach (var (id, state) in rows)
        {
            var player = JsonNode.Parse(state)!;
            foreach (var slot in player["partySlots"]!.AsArray())
                if ((uint)slot!["party_id"]! == 1 && (uint)slot["slot_id"]! > 1)
                    slot["character_id"] = 0;
            foreach (var slot in player["vekSlots"]!.AsArray())
                slot!["vek_id"] = 0;
            using var write = connection.CreateCommand();
            write.CommandText = "UPDATE players SET state = $state WHERE id = $id";
            write.Parameters.AddWithValue("$state", player.ToJsonString());
            write.Parameters.AddWithValue("$id", id);
            write.ExecuteNonQuery();
        }
    }

    private static async Task Playing(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () =>
                Active<BattleOnlinePlayingState>(kernel) is { IsPauseButtonEnabled: true }
                || Active<BattleSceneFatalErrorState>(kernel) is not null,
            "play to begin",
            BattleSteps.BattleBudget
        );
        var fatal = Active<BattleSceneFatalErrorState>(kernel);
        ScenarioContext.Assert(fatal is null, $"the battle starts without error ({fatal?.parameter?.message})");
    }

    private static async Task Pause(ScenarioContext context, Kernel kernel)
    {
        Active<BattleOnlinePlayingState>(kernel)!.OpenPauseButton();
        await context.Until(() => Active<BattleOnlinePauseTopState>(kernel) is not null, "the pause menu");
        ScenarioContext.Assert(
            kernel.GetControllerState<BasicControllerState>().BattleProcessor.Pause && kernel.Time.IsStopGame,
            "the battle and the game clock stand still while paused"
        );
    }
}
