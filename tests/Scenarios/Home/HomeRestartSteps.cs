using Desktop.Services;
using Desktop.Startup;
using Engine;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Home;

/// <summary>
/// The login bonus and the forced announcement come once a day: after the server restarts on the same day, a new
/// sign-in reaches the home top without them; with the server's clock a day on, the bonus's second day is stamped
/// and the festival pops up again.
/// </summary>
public static class HomeRestartSteps
{
    // The game's day turns at midnight in Japan, and the server grants the new day's bonus on the next home visit.
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    // Longer than a day-counting scenario takes on a slow, busy machine.
    private static readonly TimeSpan DayTurnMargin = TimeSpan.FromMinutes(5);

    /// <summary>
    /// For a scenario that counts the days (no bonus on a second visit the same day, the second day's stamp, the day's
    /// missions): when the day turns within the next few minutes, waits until it has turned before the game starts.
    /// A run across the turn would meet the new day's bonus on a way home that expects none, and stamp a day more on
    /// its "next day" than it counts on.
    /// </summary>
    public static void StartClearOfTheDayTurn()
    {
        var now = TimeProvider.System.GetUtcNow();
        if (UntilTheDayTurns(now) is not { } left)
            return;
        Log.Info($"The day turns in {left.TotalSeconds:0} s: the scenario starts once it has.");
        // The clock is read again after each short sleep: the server goes by the clock, not by the sleeps.
        var turned = now + left;
        while (TimeProvider.System.GetUtcNow() < turned)
            Thread.Sleep(TimeSpan.FromSeconds(1));
        // The device's clock stood still with the game's time meanwhile: it starts again from the computer's.
        Corvel.NativeUtilities.SystemTime.startedAtUtc = TimeProvider
            .System.GetUtcNow()
            .UtcDateTime.AddSeconds(-Time.realtimeSinceStartupAsDouble);
    }

    /// <summary>How long until the day turns a moment from now, when that falls within the margin; else null.</summary>
    private static TimeSpan? UntilTheDayTurns(DateTimeOffset now)
    {
        var japan = now.ToOffset(JapanOffset);
        // A second past midnight, so that the server's clock too has turned when the game starts.
        var left = japan.Date.AddDays(1) - japan.DateTime + TimeSpan.FromSeconds(1);
        return left <= DayTurnMargin ? left : null;
    }

    public static async Task<LocalServices> SameDayAndNextDay(
        ScenarioContext context,
        Kernel kernel,
        LocalServices services
    )
    {
        services = await Restart(context, services, TimeSpan.Zero);
        var (sawBonus, sawNews) = await BackToHome(context, kernel);
        ScenarioContext.Assert(!sawBonus, "a sign-in later the same day, after a restart, shows no login bonus");
        ScenarioContext.Assert(GameData.instance.loginBonuses.Count == 0, "the server granted nothing more today");
        ScenarioContext.Assert(!sawNews, "the announcements read today are not offered again that day");

        return await NextDay(context, kernel, services);
    }

    /// <summary>The server and the device's clock a day on, a new sign-in: the bonus's second day is stamped and the
    /// day's forced announcement pops up again before the home top.</summary>
    public static async Task<LocalServices> NextDay(ScenarioContext context, Kernel kernel, LocalServices services)
    {
        services = await Restart(context, services, TimeSpan.FromDays(1));
        await Escape(context);
        await SignInAgain(context, kernel);
        await context.Until(
            () => Active<Nemor.LoginBonusState>(kernel)?.loginBonusUIView?.view is not null,
            "the next day's login bonus"
        );
        var days = Active<Nemor.LoginBonusState>(kernel)!.loginBonusUIView.view.viewModel.loginbonusFirstRewardList;
        ScenarioContext.Assert(
            days[0].isAcquired
                && days[1].acquirableDay == Nemor.ViewModel.LoginBonusReward.AcquirableDay.Today
                && days[2].acquirableDay == Nemor.ViewModel.LoginBonusReward.AcquirableDay.Next,
            "the next day, day 1 is taken, day 2 is today's and day 3 the next"
        );
        await context.Frames(2);
        await HomeSteps.TakeLoginBonus(context, kernel, "login-bonus-next-day");
        await HomeSteps.Announcements(context, kernel);
        await context.Until(() => Active<Nemor.HomeTopState>(kernel) is not null, "the home top on the next day");
        return services;
    }

    public static async Task<(bool sawBonus, bool sawNews)> BackToHome(ScenarioContext context, Kernel kernel)
    {
        await Escape(context);
        await SignInAgain(context, kernel);
        var sawBonus = false;
        var sawNews = false;
        await context.Until(
            () =>
            {
                sawBonus |= Active<Nemor.LoginBonusState>(kernel) is not null;
                sawNews |= Active<Nemor.HomeInformationState>(kernel) is not null;
                return sawNews || Active<Nemor.HomeTopState>(kernel) is not null;
            },
            "the home again after signing in"
        );
        return (sawBonus, sawNews);
    }

    internal static async Task SignInAgain(ScenarioContext context, Kernel kernel)
    {
        await context.Until(() => TitleTouchable(kernel), "the title after the back key", TitleBudget);
        ScenarioContext.Assert(
            MissionToastManager.instance is { isShowing: false, missionToastUIView: null },
            "no mission banner of the game stays over the title"
        );
        await context.Click(TitleTouch);
        await context.Until(() => Active<Nemor.HomeState>(kernel) is not null, "the sign-in chain to reach home");
    }

    /// <summary>Presses and releases Escape, the back key.</summary>
    internal static async Task Escape(ScenarioContext context)
    {
        Input.injector.KeyChanged(Key.Escape, true);
        await context.Frames(2);
        Input.injector.KeyChanged(Key.Escape, false);
        await context.Frames(1);
    }

    public static async Task<LocalServices> Restart(ScenarioContext context, LocalServices services, TimeSpan ahead)
    {
        await Stop(context, services);
        var restarted = await Real(
            context,
            LocalServices.StartAsync(
                context.DataFolder,
                Path.GetFullPath(GameCommand.DefaultTablesFolder),
                Boot.BootSteps.ContentFolder(context),
                new AheadClock(ahead),
                true
            ),
            "the local server to start again"
        );
        restarted.Server.Options.NewPlayerTutorialClears.Ids = TutorialSteps;
        // The device's clock moves on with the server's: a player who comes back tomorrow finds both a day on, and
        // the game's estimate of the server's clock starts again from the device's, as a new run's does. The server
        // refuses requests signed far from its own clock.
        Corvel.NativeUtilities.SystemTime.startedAtUtc = (
            TimeProvider.System.GetUtcNow() + ahead
        ).UtcDateTime.AddSeconds(-Time.realtimeSinceStartupAsDouble);
        ServerTime.referenceServerTime = null;
        // The new server listens elsewhere; the client learns its address from the settings again.
        Nemor.ApiClientSetup.Setup();
        return restarted;
    }

    /// <summary>The system clock moved on by a fixed span: the server's "tomorrow".</summary>
    private sealed class AheadClock(TimeSpan ahead) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + ahead;
    }
}
