/// <summary>
/// The routes of the game's API, named once for the client that asks and the server that answers. A route with an
/// id keeps the server's "{}" placeholder; <see cref="Fill"/> puts the id in.
/// </summary>
public static class ApiRoutes
{
    public const string Lottery = "api/lottery";
    public const string LotteryDraw = "api/lottery/draw";

    /// <summary>The rates page of a lottery, shown in the game's web view.</summary>
    public const string LotteryRatio = "web/lottery/ratio/{}";

    /// <summary>The route with its placeholder replaced by the id, written in invariant decimal.</summary>
    public static string Fill(string route, uint id) =>
        route.Replace(
            "{}",
            id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            System.StringComparison.Ordinal
        );
}
