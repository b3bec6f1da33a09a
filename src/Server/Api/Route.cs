namespace Server.Api;

/// <summary>
/// One API route: a method and a path of segments, where "{}" takes any one segment as an argument. A route that
/// needs a player only answers signed requests.
/// </summary>
sealed class Route(string method, string template, bool needsPlayer, Func<RequestContext, object> handler)
{
    readonly string[] segments = RoutePath.Segments(template);

    public string Method { get; } = method;

    /// <summary>The path as the route table names it, "{}" for each argument, without leading or trailing slashes.</summary>
    public string Template { get; } = RoutePath.Normal(template);
    public bool NeedsPlayer { get; } = needsPlayer;
    public Func<RequestContext, object> Handler { get; } = handler;

    /// <summary>The arguments taken from <paramref name="path"/>, or null when it is not this route's path.</summary>
    public string[]? Match(string[] path)
    {
        if (path.Length != segments.Length)
            return null;
        var arguments = new List<string>();
        for (var i = 0; i < path.Length; i++)
        {
            if (segments[i] == ApiRoutes.Placeholder)
                arguments.Add(path[i]);
            else if (!string.Equals(segments[i], path[i], StringComparison.Ordinal))
                return null;
        }
        return [.. arguments];
    }
}
