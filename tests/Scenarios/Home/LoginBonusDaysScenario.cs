using Desktop.Services;
using Engine;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Home;

/// <summary>
/// Later days of the login bonus, whose rewards a new player's first days do not reach: a saved player takes the
/// first day's bonus, then, with the server's record of it set as if the player had come on every day up to day 9,
/// signs in again for day 10's weapon and once more for day 11's gear, each with its close-up. The server keeps
/// running between: a restarted one listens elsewhere, and the game keeps the content host it read at its start, so
/// the pictures of a weapon and a gear it had not loaded yet would not come.
/// </summary>
public sealed class LoginBonusDaysScenario : Scenario
{
    // The shipped bonus's weapon on day 10 and its gear on day 11.
    private const uint BonusWeapon = 12;
    private const uint BonusGear = 13;

    public override string Name => "login-bonus-days";

    public override string Description =>
        "takes the login bonus's first day, then its tenth day's weapon and its eleventh day's gear with their close-ups";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        HomeRestartSteps.StartClearOfTheDayTurn();
        var (kernel, services) = await SignedIn(context, kit => kit);
        await HomeSteps.ToTop(context, kernel);
        var weapons = Held(context, "veks", "master_vek_id", BonusWeapon);
        var gear = Held(context, "gears", "master_gear_id", BonusGear);
        NotYetHomeToday(context, dayCount: 9);
        await BonusDay(context, kernel, 10, Nemor.ViewModel.LoginBonusAcquireReward.RewardIconType.Vek, "weapon");
        ScenarioContext.Assert(
            Held(context, "veks", "master_vek_id", BonusWeapon) == weapons + 1,
            "the server granted day 10's weapon"
        );
        NotYetHomeToday(context, dayCount: null);
        await BonusDay(context, kernel, 11, Nemor.ViewModel.LoginBonusAcquireReward.RewardIconType.Gear, "gear");
        ScenarioContext.Assert(
            Held(context, "gears", "master_gear_id", BonusGear) == gear + 1,
            "the server granted day 11's gear"
        );
        await Stop(context, services);
    }

    // The player's stored state as on a new day: no home visit today, and the bonus at the day count given (else as
    // it stands), so that the next home visit grants the bonus's next day.
    private static void NotYetHomeToday(ScenarioContext context, int? dayCount)
    {
        var edited = Battle.ServerDatabase.EditPlayers(context, (_, player) =>
        {
            player["lastHomeDay"] = "";
            if (dayCount is { } count)
                foreach (var bonus in player["loginBonuses"]!.AsArray())
                    bonus!["day_count"] = count;
        });
        ScenarioContext.Assert(edited == 1, $"the one player is set to a new day ({edited})");
    }

    // A sign-in on a later day of the bonus: today's cell is the day given, the close-up shows its reward's kind, and
    // the home top follows (after the day's forced announcement, when there is one).
    private static async Task BonusDay(
        ScenarioContext context,
        Kernel kernel,
        int day,
        Nemor.ViewModel.LoginBonusAcquireReward.RewardIconType kind,
        string reward
    )
    {
        await HomeRestartSteps.Escape(context);
        await HomeRestartSteps.SignInAgain(context, kernel);
        await context.Until(
            () => Active<Nemor.LoginBonusState>(kernel)?.loginBonusUIView?.view is not null,
            $"the login bonus of day {day}"
        );
        var state = Active<Nemor.LoginBonusState>(kernel)!;
        var today = state.loginBonusUIView.view.viewModel.loginbonusFirstRewardList.Single(cell =>
            cell.acquirableDay == Nemor.ViewModel.LoginBonusReward.AcquirableDay.Today
        );
        ScenarioContext.Assert(today.day == $"{day}", $"day {day} is today's, not {today.day}");
        var closeUp = state.loginBonusAcquireRewardUIView.view.viewModel;
        ScenarioContext.Assert(
            closeUp.rewardType == kind,
            $"day {day}'s close-up shows a {kind}, not a {closeUp.rewardType}"
        );
        await context.Frames(2);
        await HomeSteps.TakeLoginBonus(context, kernel, "login-bonus-" + reward);
        var sawNews = false;
        await context.Until(
            () =>
            {
                sawNews |= Active<Nemor.HomeInformationState>(kernel) is not null;
                return sawNews || Active<Nemor.HomeTopState>(kernel) is not null;
            },
            $"the home after day {day}'s bonus"
        );
        if (sawNews)
            await HomeSteps.Announcements(context, kernel);
        await context.Until(() => Active<Nemor.HomeTopState>(kernel) is not null, $"the home top on day {day}");
    }

    // How many pieces of one master row the one player holds, in the server's stored state.
    private static int Held(ScenarioContext context, string list, string key, uint masterId)
    {
        var state = System.Text.Json.Nodes.JsonNode.Parse(
            Durability.ServerRecords.Read(context.DataFolder, 0).Players.Single().State
        )!;
        return state[list]!.AsArray().Count(piece => (uint)piece![key]! == masterId);
    }
}
