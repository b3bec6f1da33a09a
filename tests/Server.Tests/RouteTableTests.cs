using System.Reflection;
using System.Text.RegularExpressions;
using Server.Api;
using Server.Routes;

namespace Server.Tests;

/// <summary>
/// Client and server speak one table of routes: every route the client's code names is answered by the server, or is
/// listed below with the work that will serve it, and neither side writes a route of its own.
/// </summary>
public sealed partial class RouteTableTests
{
    // One line a route. Remove the line when the server comes to answer it: a listed route that is served fails.
    static readonly Dictionary<string, string> NotServedYet = new() { };

    static readonly string[] ClientFolders = ["src/Client", "src/Desktop"];

    // Pages the local server renders itself, beside the API's route table.
    static bool ServedAsPage(string route) =>
        route.Contains("{}", StringComparison.Ordinal)
        && Server.Lottery.LotteryRatioPage.Claims(ApiRoutes.Fill(route, "1").Split('/'));

    [Fact]
    public void Every_route_the_client_calls_is_answered_or_named_as_not_served_yet()
    {
        var table = GameRoutes.All(developer: true);
        var named = Named();
        var called = Called(ClientFolders);
        Assert.NotEmpty(called);

        var faults = new List<string>();
        foreach (var name in called.Order(StringComparer.Ordinal))
        {
            if (!named.TryGetValue(name, out var route))
            {
                faults.Add($"the client names ApiRoutes.{name}, which the table does not have");
                continue;
            }
            var served = Serves(table, route) || ServedAsPage(route);
            var waiting = NotServedYet.ContainsKey(route);
            if (!served && !waiting)
                faults.Add($"the client calls {route} (ApiRoutes.{name}), which the server does not answer");
            if (served && waiting)
                faults.Add($"{route} is served now: take it off the list of routes not served yet");
        }
        var calledRoutes = called.Where(named.ContainsKey).Select(name => named[name]).ToHashSet();
        foreach (var route in NotServedYet.Keys.Where(route => !calledRoutes.Contains(route)))
            faults.Add($"{route} is listed as not served yet, but the client does not call it");
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_server_answers_only_routes_of_the_shared_table()
    {
        var shared = Named().Values.Select(RoutePath.Normal).ToHashSet(StringComparer.Ordinal);

        var own = GameRoutes
            .All(developer: true)
            .Routes.Select(route => route.Template)
            .Where(path => !shared.Contains(path));

        Assert.Empty(own);
    }

    [Fact]
    public void Each_server_class_has_a_name_of_its_own()
    {
        var twice = typeof(GameRoutes)
            .Assembly.GetTypes()
            .Where(type => !type.IsNested && type.Namespace?.StartsWith("Server.", StringComparison.Ordinal) == true)
            .Where(type =>
                type.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null
            )
            .GroupBy(type => type.Name, StringComparer.Ordinal)
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(", ", group.Select(type => type.FullName)));

        Assert.Empty(twice);
    }

    [Fact]
    public void No_route_is_written_as_text_outside_the_table()
    {
        var root = Repository();
        var table = Path.Combine(root, "src", "Contracts", "Api", "ApiRoutes.cs");
        var written =
            from file in CodeFiles(Path.Combine(root, "src"))
            where file != table
            from match in RouteLiteral().Matches(File.ReadAllText(file))
            select $"{Path.GetRelativePath(root, file)}: {match.Value}";

        Assert.Empty(written);
    }

    [Theory]
    [InlineData("api/player/{}", new[] { "7,9" }, "api/player/7,9")]
    [InlineData("payment/history/{}/{}", new[] { "0", "20" }, "payment/history/0/20")]
    [InlineData("api/home", new string[0], "api/home")]
    public void Fill_puts_each_value_in_its_placeholder(string route, string[] values, string filled) =>
        Assert.Equal(filled, ApiRoutes.Fill(route, values));

    [Theory]
    [InlineData("api/player/{}", new string[0])]
    [InlineData("api/player/{}", new[] { "1", "2" })]
    [InlineData("api/home", new[] { "1" })]
    public void Fill_refuses_a_count_of_values_the_route_does_not_take(string route, string[] values) =>
        Assert.Throws<ArgumentException>(() => ApiRoutes.Fill(route, values));

    // A route is served when the server has a route of the same path, by either method. The path is compared as it
    // is written, placeholders and all, so "api/player/expand" is not taken for "api/player/{}" with an id.
    static bool Serves(RouteTable table, string route) =>
        table.Routes.Any(served => served.Template == RoutePath.Normal(route));

    static Dictionary<string, string> Named() =>
        typeof(ApiRoutes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field =>
                field.IsLiteral && field.FieldType == typeof(string) && field.Name != nameof(ApiRoutes.Placeholder)
            )
            .ToDictionary(field => field.Name, field => (string)field.GetRawConstantValue()!);

    static HashSet<string> Called(string[] folders)
    {
        var root = Repository();
        return
        [
            .. from folder in folders
            from file in CodeFiles(Path.Combine(root, folder))
            from match in RouteName().Matches(File.ReadAllText(file))
            select match.Groups[1].Value,
        ];
    }

    // The C# files and the flow files, whose behaviour blocks are C# too.
    static IEnumerable<string> CodeFiles(string folder) =>
        from pattern in new[] { "*.cs", "*.flow" }
        from file in Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
        where !IsBuildOutput(file)
        select file;

    static bool IsBuildOutput(string file) =>
        file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    static string Repository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "src", "Contracts", "Api", "ApiRoutes.cs")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("the repository holding the route table");
    }

    [GeneratedRegex(@"\bApiRoutes\.(\w+)\b(?!\s*\()")]
    private static partial Regex RouteName();

    // A whole string literal that reads as a route of the API or of the payment service.
    [GeneratedRegex(@"""/?(api|payment)/[A-Za-z0-9_/{}.,-]*""")]
    private static partial Regex RouteLiteral();
}
