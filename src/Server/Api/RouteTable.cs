/*
 * Collects routes through chained Get and Post calls, then resolves a request to the first that
 * fits, so a "{}" route hides a later literal one it also matches.
 */
namespace Server.Api;

/// <summary>The routes the server answers, matched in the order they were added.</summary>
sealed class RouteTable
{
    readonly List<Route> routes = [];

    /// <summary>Every route, in the order they were added.</summary>
    public IReadOnlyList<Route> Routes => routes;

    public RouteTable Get(string template, Func<RequestContext, object> handler, bool needsPlayer = true)
    {
        routes.Add(new(HttpMethods.Get, template, needsPlayer, handler));
        return this;
    }

    public RouteTable Post(string template, Func<RequestContext, object> handler, bool needsPlayer = true)
    {
        routes.Add(new(HttpMethods.Post, template, needsPlayer, handler));
        return this;
    }

    public (Route route, string[] arguments)? Find(string method, string path)
    {
        // Split once for the whole scan; "/a//b/" becomes "a", "b".
        var segments = RoutePath.Segments(path);
        foreach (var route in routes)
        {
            if (!string.Equals(route.Method, method, StringComparison.OrdinalIgnoreCase))
                continue;
            // A route without placeholders gives an empty array, not null, so it still counts as
            // found.
            if (route.Match(segments) is { } arguments)
                return (route, arguments);
        }
        // A known path under another method also ends here.
        return null;
    }

    static class HttpMethods
    {
        public const string Get = "GET";
        public const string Post = "POST";
    }
}
